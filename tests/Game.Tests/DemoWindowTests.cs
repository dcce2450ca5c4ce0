/*
 * Runs the demo scene for 30 frames in a game process, has it write a screenshot, and tests the
 * picture's pixels. The single test checks in turn that the frame is not blank, that a corner
 * shows the background colour, that red lies left and purple right of the centre, and that the red
 * cube is shaded. The local function At reads a pixel through Raylib and feeds both Centroid and
 * the direct scans.
 */
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests;

/// <summary>The demo scene in a real window, judged on its screenshot.</summary>
public class DemoWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-demo-" + Guid.NewGuid().ToString("N"));

    public DemoWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void TheDemoScreenshotShowsLitSolidsOnTheFloorWithPlusXOnTheRight()
    {
        // The shots folder is not created here, so the game has to make it before it writes.
        string shot = Path.Combine(_dir, "shots", "demo.png");
        GameProcess.Result r = GameProcess.Run("--scene", DemoScene.NAME, "--frames", "30", "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written");
        // When the variable names a folder, the picture is copied there, since Dispose deletes the
        // temporary one.
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "demo.png"), true);
        }

        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (img.Width, img.Height));
            Color32 At(int x, int y)
            {
                Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                return new Color32(c.R, c.G, c.B);
            }

            // Not blank: many distinct colours across the frame.
            var seen = new HashSet<int>();
            // Taking every eighth pixel both ways gives 160 * 90 = 14,400 samples.
            for (int y = 0; y < 720; y += 8)
                for (int x = 0; x < 1280; x += 8)
                {
                    Color32 c = At(x, y);
                    seen.Add(c.R << 16 | c.G << 8 | c.B);
                }
            Assert.True(seen.Count > 50, $"only {seen.Count} colours: the frame looks blank");

            Color32 sky = At(20, 20);
            // 0x2B3A55 is 43, 58, 85; the differences of the three channels together must stay
            // below 20.
            Color32 background = Color.FromHex(0x2B3A55).ToColor32();
            Assert.True(Distance(sky, background) < 20, $"the corner should show the camera's background, got {sky}");

            // The red cube stands left of centre (x = -3.2) and the purple prism right of it (x = 5.2).
            (int redX, int redCount) = Centroid(At, c => c.R > 60 && c.R > 1.8f * c.G && c.R > 1.8f * c.B && c.G < 120);
            (int purpleX, int purpleCount) = Centroid(At, c => c.R > 90 && c.B > 130 && c.G < 140 && c.B > c.G + 30 && c.R > c.G + 15);
            // Centroid samples a grid of 4 pixels, so 100 hits stand for about 1,600 pixels.
            Assert.True(redCount > 100, "no red cube on screen");
            Assert.True(purpleCount > 50, "no purple prism on screen");
            Assert.True(redX < 640 && purpleX > 640, $"red at x={redX}, purple at x={purpleX}: +x should be on the right");

            // Lit: the red cube shows faces of clearly different brightness.
            int minR = 255, maxR = 0;
            for (int y = 0; y < 720; y += 2)
                for (int x = 0; x < 560; x += 2)
                {
                    Color32 c = At(x, y);
                    if (c.R > 60 && c.R > 1.8f * c.G && c.R > 1.8f * c.B) { minR = Math.Min(minR, c.R); maxR = Math.Max(maxR, c.R); }
                }
            // With no match minR stays 255 and maxR 0, so the difference is -255 and the assertion
            // fails.
            Assert.True(maxR - minR > 40, $"the red cube's faces span red {minR}..{maxR}: it does not read as a lit solid");
        }
        finally
        {
            // LoadImage keeps the pixels in native memory, which the garbage collector does not
            // free.
            Rl.UnloadImage(img);
        }
    }

    /// <summary>
    /// Averages the x of the matching samples and counts them. With no match it gives x = -1, which
    /// avoids a division by zero, so the caller checks the count before it uses x.
    /// </summary>
    private static (int x, int count) Centroid(Func<int, int, Color32> at, Func<Color32, bool> match)
    {
        long sum = 0;
        int n = 0;
        for (int y = 0; y < 720; y += 4)
            for (int x = 0; x < 1280; x += 4)
                if (match(at(x, y))) { sum += x; n++; }
        return (n == 0 ? -1 : (int)(sum / n), n);
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
