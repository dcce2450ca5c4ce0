using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Content;

/// <summary>The roster and hurt test scenes in a real window, judged on their screenshots.</summary>
public class CharacterWindowTests : IDisposable
{
    private const int W = 1280, H = 720;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-characters-" + Guid.NewGuid().ToString("N"));

    public CharacterWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Runs the scene in a window until <paramref name="limit"/> ("--frames" or "--seconds" of game
    /// time) reaches <paramref name="value"/> and loads its last frame.
    /// </summary>
    private Raylib_cs.Image Shoot(string scene, string limit, string value)
    {
        string shot = Path.Combine(_dir, scene.Replace(' ', '-') + ".png");
        GameProcess.Result r = GameProcess.Run("--scene", scene, limit, value, "--size", $"{W}x{H}", "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), true);
        }
        return Rl.LoadImage(shot);
    }

    /// <summary>Pixel of a world point in the plane z = 0 seen by a camera at <paramref name="cam"/> with a 60° field of view.</summary>
    private static (int x, int y) ToScreen(Vector3 cam, float wx, float wy)
    {
        float half = MathF.Tan(MathF.PI / 6f) * -cam.Z;
        float sx = W / 2f + (wx - cam.X) / (half * W / H) * (W / 2f);
        float sy = H / 2f - (wy - cam.Y) / half * (H / 2f);
        return ((int)sx, (int)sy);
    }

    private static Color32 At(Raylib_cs.Image img, int x, int y)
    {
        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
        return new Color32(c.R, c.G, c.B);
    }

    /// <summary>Mean colour of a box of pixels, and how many of them differ from the backdrop at the same height.</summary>
    private static (Vector3 mean, int figure) Box(Raylib_cs.Image img, int x0, int x1, int y0, int y1, int backdropX)
    {
        Vector3 sum = Vector3.Zero;
        int n = 0, figure = 0;
        for (int y = y0; y < y1; y++)
        {
            Color32 bg = At(img, backdropX, y);
            for (int x = x0; x < x1; x++)
            {
                Color32 c = At(img, x, y);
                sum += new Vector3(c.R, c.G, c.B);
                n++;
                if (Math.Abs(c.R - bg.R) + Math.Abs(c.G - bg.G) + Math.Abs(c.B - bg.B) > 40) figure++;
            }
        }
        return (sum / n, figure);
    }

    [WindowFact]
    public void The_roster_shows_nine_distinct_characters_standing_side_by_side()
    {
        Raylib_cs.Image img = Shoot(TestScenes.ROSTER, "--frames", "20");
        try
        {
            var cam = new Vector3(0f, 0.35f, -6.7f);
            var means = new List<Vector3>();
            for (int i = 0; i < 9; i++)
            {
                float wx = -5.4f + i * 1.35f;
                var (x0, y0) = ToScreen(cam, wx - 0.3f, 1.0f);
                var (x1, y1) = ToScreen(cam, wx + 0.3f, -1.0f);
                var (mean, figure) = Box(img, x0, x1, y0, y1, 4);
                int area = (x1 - x0) * (y1 - y0);
                Assert.True(figure > area / 5, $"character {i} covers only {figure} of {area} pixels");
                // Between two characters there is only the backdrop.
                var (g0, _) = ToScreen(cam, wx + 0.62f, 0.9f);
                var (_, gapFigure) = Box(img, g0, g0 + 4, y0, ToScreen(cam, 0f, 0.6f).y, 4);
                Assert.True(gapFigure < 12, $"something stands between characters {i} and {i + 1}");
                means.Add(mean);
            }
            for (int a = 0; a < 9; a++)
                for (int b = a + 1; b < 9; b++)
                    Assert.True(Vector3.Distance(means[a], means[b]) > 12f, $"characters {a} and {b} look alike ({means[a]} and {means[b]})");
        }
        finally
        {
            Rl.UnloadImage(img);
        }
    }

    [WindowFact]
    public void The_hurt_character_shows_bones_on_its_left_a_darkened_burning_chest_and_a_sound_right_arm()
    {
        // Four seconds of game time, however slowly the window draws: the fire keeps spreading, and
        // on a loaded machine 240 frames of real time let it reach the bones of the left arm.
        Raylib_cs.Image img = Shoot(TestScenes.HURT, "--seconds", "4");
        try
        {
            var cam = new Vector3(0f, 0.1f, -3.4f);
            Color32 shirt = Color.FromHex(0x3B7DD8).ToColor32();
            // The right upper arm (screen right) is still its blue sleeve, not burnt yet.
            var (rx, ry) = ToScreen(cam, 0.305f, 0.36f);
            Color32 sleeve = At(img, rx, ry);
            Assert.True(Math.Abs(sleeve.R - shirt.R) + Math.Abs(sleeve.G - shirt.G) + Math.Abs(sleeve.B - shirt.B) < 70, $"right sleeve reads {sleeve}");
            // The left upper arm is a pale bone shaft, thinner than the sleeve: its centre is bone, a little off it the backdrop shows.
            var (lx, ly) = ToScreen(cam, -0.305f, 0.36f);
            Color32 bone = At(img, lx, ly);
            Assert.True(bone.R > 110 && Math.Abs(bone.R - bone.B) < 60, $"left arm reads {bone}, not bone");
            // The burning chest is the shirt at half brightness.
            var (cx, cy) = ToScreen(cam, -0.1f, 0.45f);
            Color32 chest = At(img, cx, cy);
            Assert.True(chest.B < shirt.B - 50 && chest.B > chest.R, $"chest reads {chest}, not a darkened shirt");
        }
        finally
        {
            Rl.UnloadImage(img);
        }
    }
}
