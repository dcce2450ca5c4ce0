/*
 * Opens the world-1 levels one after another in the real game, has each save a screenshot after 20
 * frames, and counts sampled colours to tell whether stone and backdrop are both in view. A level
 * is run and judged before the next one starts, so the first failure ends the test. Because no two
 * runs overlap, they can share one preferences file in the temporary folder, which Dispose removes
 * with the pictures.
 */
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Each world-1 level in a real window at its start, judged on its screenshot.</summary>
public class ZemloLevelWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-levels-" + Guid.NewGuid().ToString("N"));

    public ZemloLevelWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void Every_world_one_level_opens_on_its_scenery_over_the_backdrop()
    {
        for (int level = 1; level <= 6; level++)
        {
            string shot = Path.Combine(_dir, $"zemlo-{level}.png");
            GameProcess.Result r = GameProcess.Run("--scene", "Zemlo Level " + level, "--frames", "20", "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json"));
            Assert.True(r.ExitCode == 0, $"level {level}: exit {r.ExitCode}: {r.Stderr}");
            Assert.True(File.Exists(shot), $"level {level}: no screenshot written");
            // Copying comes before the colour checks, so a picture that fails them can still be
            // looked at in the chosen folder.
            if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), true);
            }

            Raylib_cs.Image img = Rl.LoadImage(shot);
            try
            {
                Assert.Equal((1280, 720), (img.Width, img.Height));
                int samples = 0, rock = 0, backdrop = 0;
                var colours = new HashSet<int>();
                for (int y = 0; y < 720; y += 6)
                {
                    for (int x = 0; x < 1280; x += 6)
                    {
                        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                        samples++;
                        // Red, green and blue are packed into one number so that the set counts
                        // distinct colours: (1, 2, 3) becomes 66051. Alpha is left out.
                        colours.Add(c.R << 16 | c.G << 8 | c.B);
                        // The stone of the scenery: a cool grey, darker than the sky behind it.
                        if (Math.Abs(c.R - c.G) < 24 && Math.Abs(c.B - c.G) < 30 && c.R < 170 && c.R > 30) rock++;
                        // The backdrop: a hazy blue-green.
                        if (c.B > c.R + 15 && c.G > c.R + 10) backdrop++;
                    }
                }
                Assert.True(colours.Count > 200, $"level {level}: only {colours.Count} colours, the frame looks blank");
                Assert.True(rock > samples / 50, $"level {level}: scenery covers {rock} of {samples} samples");
                // Of the 25,680 samples more than 6,420 must look like backdrop, and more than 513
                // like stone.
                Assert.True(backdrop > samples / 4, $"level {level}: backdrop covers {backdrop} of {samples} samples");
            }
            finally
            {
                // The pixels live in native memory that the garbage collector does not free, so
                // they are released even when an assertion throws.
                Rl.UnloadImage(img);
            }
        }
    }
}
