using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Control;

/// <summary>The level HUD in a real window, judged on screenshots in landscape and portrait, unlocked and locked.</summary>
public class LevelHudWindowTests : IDisposable
{
    private static readonly Color32 GOLD = Color.FromHex(0xFFD54A).ToColor32();
    private static readonly Color32 WHITE = new(255, 255, 255);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-hud-" + Guid.NewGuid().ToString("N"));

    public LevelHudWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private string Shoot(string name, string size, bool locked)
    {
        string shot = Path.Combine(_dir, name + ".png");
        string prefs = Path.Combine(_dir, name + "-prefs.json");
        // A saved game with money and, when locked, without the first level unlocked.
        File.WriteAllText(prefs, "{ \"version\": 1, \"ints\": { \"BonkfallSave1\": 1, \"TotalPain\": 1234567"
            + (locked ? "" : ", \"LevelUnlocked0\": 1, \"BestPain0\": 4321") + " }, \"floats\": {} }");
        GameProcess.Result r = GameProcess.Run("--scene", "Test Room", "--frames", "30", "--size", size, "--screenshot", shot, "--prefs", prefs);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "hud-" + name + ".png"), true);
        }
        return shot;
    }

    // The canvas is 1280 x 720 units in landscape and 720 x 1280 in portrait (scale 1 in both), so
    // window pixels are UI units measured from the top left.
    [WindowFact]
    public void The_hud_shows_its_texts_and_buttons_where_they_belong_in_both_orientations()
    {
        foreach ((string name, int w, int h) in new[] { ("landscape", 1280, 720), ("portrait", 720, 1280) })
        {
            Raylib_cs.Image img = Rl.LoadImage(Shoot(name, $"{w}x{h}", locked: false));
            try
            {
                Assert.Equal((w, h), (img.Width, img.Height));
                // "SCORE $0" in white in the score panel, "PULLS 3" in gold under it.
                Assert.True(Count(img, 30, 320, 26, 70, c => Distance(c, WHITE) < 40) > 400, $"{name}: no score text");
                Assert.True(Count(img, 30, 200, 80, 115, c => Distance(c, GOLD) < 70) > 200, $"{name}: no pulls text");
                // The total in gold at the top right.
                Assert.True(Count(img, w - 260, w - 30, 26, 90, c => Distance(c, GOLD) < 70) > 300, $"{name}: no total text");
                // Boosters (orange) and character selection (blue) faces at the bottom right.
                Color32 boost = At(img, w - 180 - 38, h - 64);
                Assert.True(boost.R > 180 && boost.B < 90, $"{name}: the boosters button reads {boost}");
                Color32 character = At(img, w - 64 - 38, h - 64);
                Assert.True(character.B > 150 && character.R < 120, $"{name}: the character button reads {character}");
                // The toss hint sign: a blue panel under the centre, between the hanging ragdoll and the bottom row.
                int signRows = Count(img, w / 2 - 252, w / 2 - 248, h / 2, h - 130, c => c.B > 150 && c.R < 120);
                Assert.True(signRows > 4 * 80, $"{name}: the toss sign covers {signRows / 4} rows under the centre");
                // No unlock block in an unlocked level: nothing gold around the bottom centre.
                int stepY = name == "portrait" ? 176 : 60;
                Assert.True(Count(img, w / 2 - 150, w / 2 + 150, h - stepY - 110, h - stepY - 50, c => Distance(c, GOLD) < 70) < 20, $"{name}: an unlock price shows in an unlocked level");
            }
            finally
            {
                Rl.UnloadImage(img);
            }
        }
    }

    [WindowFact]
    public void A_locked_level_shows_the_green_unlock_button_between_the_level_steppers()
    {
        Raylib_cs.Image img = Rl.LoadImage(Shoot("locked", "1280x720", locked: true));
        try
        {
            Color32 unlock = At(img, 640 + 60, 720 - 60 + 30);
            Assert.True(unlock.G > 140 && unlock.R < 120 && unlock.B < 120, $"the unlock button reads {unlock}");
            // No boosters button in the locked layout.
            Color32 boost = At(img, 1280 - 180 - 38, 720 - 64);
            Assert.False(boost.R > 180 && boost.B < 90, $"the boosters button shows in a locked level ({boost})");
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
