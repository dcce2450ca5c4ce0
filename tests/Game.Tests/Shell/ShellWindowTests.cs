using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>
/// The character and boosters screens, the colour picker and the advert card in a real window, and
/// a scripted run from a level through the character screen and back, judged on screenshots. The
/// screens' canvas is 1024 x 576 units, so at 1280 x 720 one unit is 1.25 pixels from the middle.
/// </summary>
public class ShellWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-shell-" + Guid.NewGuid().ToString("N"));

    public ShellWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    // A saved game with money, the first built level and the default character unlocked.
    private const string SAVED = "{ \"version\": 1, \"ints\": { \"BonkfallSave1\": 1, \"TotalPain\": 300000, \"LevelUnlockedZemlo0\": 1, \"CharacterUnlocked2\": 1, \"SelectedCharacter\": 2, \"PullsPerAttempt\": 3 }, \"floats\": {} }";

    private static (int X, int Y) Screen(float ux, float uy) => ((int)(640 + ux * 1.25f), (int)(360 - uy * 1.25f));

    private static string Click((int X, int Y) p, int frame) => $"{frame} move {p.X} {p.Y}\n{frame + 1} press {p.X} {p.Y}\n{frame + 3} release\n";

    private (string shot, string prefs) Run(string name, string scene, int frames, string script)
    {
        string shot = Path.Combine(_dir, name + ".png");
        string prefs = Path.Combine(_dir, name + "-prefs.json");
        string input = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(prefs, SAVED);
        File.WriteAllText(input, script);
        GameProcess.Result r = GameProcess.Run("--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--input", input, "--screenshot", shot, "--prefs", prefs);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "shell-" + name + ".png"), true);
        }
        return (shot, prefs);
    }

    [WindowFact]
    public void The_character_screen_shows_the_hanging_character_its_texts_and_its_buttons()
    {
        (string shot, _) = Run("character", "Character Selection", 40, "# nothing\n");
        Check(shot, img =>
        {
            // The name in white across the top middle, the total in gold at the top right.
            Assert.True(Count(img, 500, 780, 30, 95, c => c.R > 235 && c.G > 235 && c.B > 235) > 600, "no name");
            Assert.True(Count(img, 1000, 1260, 25, 70, c => Distance(c, Gold) < 80) > 300, "no total");
            // The green select button on the right, the orange buy-a-pull under it, the red colour button low left.
            (int x, int y) = Screen(345f - 120f, 150f);
            Assert.True(At(img, x, y).G > 140 && At(img, x, y).R < 120, $"select reads {At(img, x, y)}");
            (x, y) = Screen(345f - 120f, -120f);
            Assert.True(At(img, x, y).R > 180 && At(img, x, y).B < 90, $"buy a pull reads {At(img, x, y)}");
            (x, y) = Screen(-375f - 100f, -226f);
            Assert.True(At(img, x, y).R > 170 && At(img, x, y).G < 100, $"blood colour reads {At(img, x, y)}");
            // The character: brown twigs hanging under the middle.
            Assert.True(Count(img, 590, 690, 200, 440, c => c.R > 80 && c.R < 170 && c.G > 40 && c.G < 110 && c.B < 70) > 400, "no hanging character");
        });
    }

    [WindowFact]
    public void The_boosters_screen_shows_two_cards_with_their_advert_buttons()
    {
        (string shot, _) = Run("boosters", "Boosters", 40, "# nothing\n");
        Check(shot, img =>
        {
            foreach (float ux in new[] { -210f, 210f })
            {
                (int x, int y) = Screen(ux - 110f, -102f);
                Color32 c = At(img, x, y);
                Assert.True(c.R > 110 && c.B > 170 && c.G < 120, $"advert button at {ux} reads {c}");
            }
            Assert.True(Count(img, 480, 800, 40, 110, c => c.R > 235 && c.G > 235 && c.B > 235) > 800, "no title");
        });
    }

    [WindowFact]
    public void The_colour_picker_shows_the_palette_pixel_for_pixel()
    {
        (string shot, _) = Run("picker", "Character Selection", 40, Click(Screen(-375f, -226f), 15));
        Check(shot, img =>
        {
            // Palette centre at (-87.8, -32.6) units, three units a palette unit: pure hues at mid height.
            (int x, int y) = Screen(-87.8f + 3f * (2.5f / 256f * 100f - 50f), -32.6f + 3f * (120.5f / 256f * 100f - 50f));
            Color32 red = At(img, x, y);
            Assert.True(red.R > 200 && red.G < 60 && red.B < 60, $"the red end of the palette reads {red}");
            (x, y) = Screen(-87.8f + 3f * (240.5f / 256f * 100f - 50f), -32.6f + 3f * (30.5f / 256f * 100f - 50f));
            Color32 grey = At(img, x, y);
            Assert.True(Math.Abs(grey.R - 30) < 12 && grey.R == grey.G && grey.G == grey.B, $"the grey ramp reads {grey}");
        });
    }

    // Window frames take real time: the shot comes about 25 frames after the click, after the
    // advert's 0.3 s load at 60 frames a second and before its 8 s end even at 3 frames a second.
    [WindowFact]
    public void An_advert_covers_the_screen_with_its_card_and_countdown()
    {
        (string shot, _) = Run("advert", "Character Selection", 47, Click(Screen(345f, -6f), 20));
        Check(shot, img =>
        {
            // Dark all round, the sunburst card in the middle, the gold countdown at the top right.
            Color32 edge = At(img, 20, 400);
            Assert.True(edge.R < 30 && edge.G < 30 && edge.B < 40, $"the screen behind the card reads {edge}");
            Color32 middle = At(img, 640, 400);
            Assert.True(middle.R > 180 && middle.G > 90 && middle.B < 90, $"the card's middle reads {middle}");
            Assert.True(Count(img, 1020, 1240, 15, 55, c => Distance(c, Gold) < 80) > 150, "no countdown");
        });
    }

    [WindowFact]
    public void From_a_level_the_player_buys_a_pull_picks_red_blood_goes_back_and_the_next_throw_bleeds_red()
    {
        const string throwAt0 = "0 press 640 326\n2 move 773 443\n4 move 1085 714\n70 release\n";
        string script = "# a first throw earns pain\n" + Shift(throwAt0, 60)
            + "# the level's RAGDOLL button\n" + Click((1216, 656), 200)
            + "# buy a pull, open the picker, pick red, done, back\n"
            + Click(Screen(345f, -120f), 240)
            + Click(Screen(-375f, -226f), 270)
            + Click(Screen(-87.8f + 3f * (2.5f / 256f * 100f - 50f), -32.6f + 3f * (100.5f / 256f * 100f - 50f)), 300)
            + Click(Screen(170f, -168f), 320)
            + Click(Screen(-450f, 226f), 350)
            + "# throw again\n" + Shift(throwAt0, 420);
        (string shot, string prefs) = Run("red-blood", "Zemlo Level 1", 450, script);

        using (var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefs)))
        {
            Assert.Equal(4, saved.RootElement.GetProperty("ints").GetProperty("PullsPerAttempt").GetInt32());
            Assert.True(saved.RootElement.GetProperty("floats").GetProperty("ParticleColorR").GetSingle() > 0.8f);
            Assert.True(saved.RootElement.GetProperty("floats").GetProperty("ParticleColorG").GetSingle() < 0.1f);
        }
        Check(shot, img =>
        {
            int red = Count(img, 0, 1280, 0, 720, c => c.R > 150 && c.G < 50 && c.B < 50);
            Assert.True(red > 150, $"only {red} red pixels: no red blood drops");
            // The level is back, with the pull bought: one spent of four leaves three (gold "PULLS 3").
            Assert.True(Count(img, 30, 200, 80, 115, c => Distance(c, Gold) < 70) > 200, "no pulls text");
        });
    }

    private static string Shift(string script, int by)
    {
        var sb = new System.Text.StringBuilder();
        foreach (string line in script.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int space = line.IndexOf(' ');
            sb.Append(int.Parse(line[..space], System.Globalization.CultureInfo.InvariantCulture) + by).Append(line[space..]).Append('\n');
        }
        return sb.ToString();
    }

    private static readonly Color32 Gold = Color.FromHex(0xFFD54A).ToColor32();

    private static void Check(string shot, Action<Raylib_cs.Image> check)
    {
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (img.Width, img.Height));
            check(img);
        }
        finally
        {
            Rl.UnloadImage(img);
        }
    }

    private static Color32 At(Raylib_cs.Image img, int x, int y)
    {
        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
        return new Color32(c.R, c.G, c.B);
    }

    private static int Count(Raylib_cs.Image img, int x0, int x1, int y0, int y1, Func<Color32, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(At(img, x, y))) n++;
        return n;
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
