using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests;

/// <summary>The UI test scene in a real window, judged on its screenshots at two window shapes.</summary>
public class UiTestWindowTests : IDisposable
{
    private static readonly Color32 ACCENT = Color.FromHex(0xF2B233).ToColor32();

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-ui-" + Guid.NewGuid().ToString("N"));

    public UiTestWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private string Shoot(string name, string size, string? script)
    {
        string shot = Path.Combine(_dir, name + ".png");
        var args = new List<string> { "--scene", "UI Test", "--frames", "30", "--size", size, "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json") };
        if (script is not null)
        {
            string input = Path.Combine(_dir, name + ".txt");
            File.WriteAllText(input, script);
            args.Add("--input");
            args.Add(input);
        }
        GameProcess.Result r = GameProcess.Run(args.ToArray());
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "ui-" + name + ".png"), true);
        }
        return shot;
    }

    // The button (220 x 80 units) sits right of the panel's centre; the title is accent-coloured text
    // near the panel's top. At 1280 x 720 and at 720 x 1280 the canvas scale is 1, so both land at
    // the same offsets from the window's centre.
    [WindowFact]
    public void The_UI_test_scene_draws_its_widgets_at_both_window_shapes_and_a_held_press_darkens_the_button()
    {
        foreach ((string name, int w, int h) in new[] { ("landscape", 1280, 720), ("portrait", 720, 1280) })
        {
            string shot = Shoot(name, $"{w}x{h}", null);
            Raylib_cs.Image img = Rl.LoadImage(shot);
            try
            {
                Assert.Equal((w, h), (img.Width, img.Height));
                int cx = w / 2, cy = h / 2;
                // Button face: the upper-left of the 220 x 80 button at (cx + 150, cy + 10) from the top left.
                Color32 face = At(img, cx + 150 - 100, cy + 10 - 30);
                Assert.True(Distance(face, ACCENT) < 30, $"{name}: the button face is {face}, not the accent colour");
                // The title: many accent pixels in its box, and their centre in the middle of the window.
                (int x, int count) = Centroid(img, cx - 200, cx + 200, cy - 250, cy - 190, c => Distance(c, ACCENT) < 60);
                Assert.True(count > 800, $"{name}: only {count} title pixels");
                Assert.InRange(x, cx - 12, cx + 12);
                // The mirrored checker (120 units at (cx - 30, cy + 10)) shows its red corner top right, not top left.
                Color32 right = At(img, cx + 15, cy - 35), left = At(img, cx - 75, cy - 35);
                Assert.True(right.R > right.G + 60 && left.R < left.G + 30, $"{name}: mirrored corners read {left} (left) and {right} (right)");
            }
            finally
            {
                Rl.UnloadImage(img);
            }
        }

        string pressed = Shoot("pressed", "1280x720", "20 press 790 370\n");
        Raylib_cs.Image p = Rl.LoadImage(pressed);
        try
        {
            Color32 face = At(p, 690, 350);
            var expected = new Color32((byte)(ACCENT.R * 0.72f), (byte)(ACCENT.G * 0.72f), (byte)(ACCENT.B * 0.72f));
            Assert.True(Distance(face, expected) < 12, $"the held button is {face}, expected the pressed tint {expected}");
        }
        finally
        {
            Rl.UnloadImage(p);
        }
    }

    private static Color32 At(Raylib_cs.Image img, int x, int y)
    {
        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
        return new Color32(c.R, c.G, c.B);
    }

    private static (int x, int count) Centroid(Raylib_cs.Image img, int x0, int x1, int y0, int y1, Func<Color32, bool> match)
    {
        long sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(At(img, x, y))) { sum += x; n++; }
        return (n == 0 ? -1 : (int)(sum / n), n);
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
