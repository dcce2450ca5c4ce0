using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Control;

/// <summary>Zemlo Level 1 in real windows of the sizes players have, from 800 x 600 to 4K and in portrait.</summary>
public class HudWindowSizesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-sizes-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void The_score_scales_with_the_window_and_the_toss_hint_shows_under_the_hanging_ragdoll()
    {
        foreach ((int w, int h, float scale) in new[] { (800, 600, 0.625f), (1280, 720, 1f), (1920, 1080, 1.5f), (3840, 2160, 3f), (720, 1280, 1f), (1080, 1920, 1.5f) })
        {
            string shot = Path.Combine(_dir, $"zemlo-1-{w}x{h}.png");
            GameProcess.Result r = GameProcess.Run("--scene", "Zemlo Level 1", "--frames", "5", "--size", $"{w}x{h}", "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json"));
            Assert.True(r.ExitCode == 0, $"{w}x{h}: exit {r.ExitCode}: {r.Stderr}");
            if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), true);
            }
            Raylib_cs.Image img = Rl.LoadImage(shot);
            try
            {
                Assert.Equal((w, h), (img.Width, img.Height));
                // "SCORE $0" in white, in the score panel at the top left, as large as the scale makes it.
                int white = Count(img, (int)(30 * scale), (int)(320 * scale), (int)(26 * scale), (int)(70 * scale), c => c.R > 235 && c.G > 235 && c.B > 235);
                Assert.True(white > 400 * scale * scale, $"{w}x{h}: {white} white pixels of the score text");
                // The toss hint: a blue panel in the lower half, across the middle.
                int blue = Count(img, w / 2 - 4, w / 2 + 4, h / 2, h, c => c.B > 150 && c.R < 120 && c.G < 170);
                Assert.True(blue > 8 * 60 * scale, $"{w}x{h}: the toss hint shows {blue / 8} rows under the middle");
            }
            finally
            {
                Rl.UnloadImage(img);
            }
        }
    }

    private static int Count(Raylib_cs.Image img, int x0, int x1, int y0, int y1, Func<Raylib_cs.Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(Rl.GetImageColor(img, x, y))) n++;
        return n;
    }
}
