/*
 * Starts the game once per level in its own process, lets it draw 20 frames and save a screenshot,
 * then judges the pictures by counting sampled colours. The runs go in parallel, at most four at a
 * time, and the judging follows one level after another when all have ended. The level list and
 * the unlocked save come from WorldsTwoToFiveSoakTests. Saves and pictures carry the level number,
 * so parallel runs can share one temporary folder.
 */
using System.Collections.Concurrent;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Each level of worlds 2 to 5 in a real window at its start, judged on its screenshot.</summary>
public class WorldsTwoToFiveWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-levels-" + Guid.NewGuid().ToString("N"));

    public WorldsTwoToFiveWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void Every_level_opens_on_its_scenery_over_the_backdrop()
    {
        // Parallel bodies write here at the same time, hence the concurrent dictionary.
        // Parallel.ForEach returns when all levels are done, so the loop below finds an entry for
        // each.
        var runs = new ConcurrentDictionary<int, GameProcess.Result>();
        Parallel.ForEach(WorldsTwoToFiveSoakTests.LEVELS, new ParallelOptions { MaxDegreeOfParallelism = 4 }, level =>
        {
            // Unlocked, so that the level shows without the lock's panel over it.
            string prefs = Path.Combine(_dir, $"prefs-{level}.json");
            WorldsTwoToFiveSoakTests.WriteUnlockedPrefs(prefs);
            runs[level] = GameProcess.Run("--scene", "Zemlo Level " + level, "--frames", "20", "--screenshot", Path.Combine(_dir, $"zemlo-{level}.png"), "--prefs", prefs);
        });

        foreach (int level in WorldsTwoToFiveSoakTests.LEVELS)
        {
            string shot = Path.Combine(_dir, $"zemlo-{level}.png");
            GameProcess.Result r = runs[level];
            Assert.True(r.ExitCode == 0, $"level {level}: exit {r.ExitCode}: {r.Stderr}");
            Assert.True(File.Exists(shot), $"level {level}: no screenshot written");
            // Leaving off the first letter lets one case-sensitive check catch both "Error" and
            // "error".
            Assert.DoesNotContain("rror", r.Stderr);
            // An unset or empty variable keeps nothing. The copy is made before the picture is
            // judged, so a picture that fails is kept too.
            if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), true);
            }

            Raylib_cs.Image img = Rl.LoadImage(shot);
            try
            {
                Assert.Equal((1280, 720), (img.Width, img.Height));
                int samples = 0, scenery = 0, backdrop = 0, ragdoll = 0;
                var colours = new HashSet<int>();
                // Every sixth pixel both ways gives 120 rows of 214, or 25,680 samples. Scenery
                // and backdrop are counted separately, so one sample can count as both: (100, 115,
                // 120) does.
                for (int y = 0; y < 720; y += 6)
                {
                    for (int x = 0; x < 1280; x += 6)
                    {
                        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                        samples++;
                        colours.Add(c.R << 16 | c.G << 8 | c.B);
                        // Stone: a cool grey darker than the sky; snow: near white with a blue cast.
                        if (Math.Abs(c.R - c.G) < 24 && Math.Abs(c.B - c.G) < 30 && c.R < 170 && c.R > 30) scenery++;
                        else if (c.R > 200 && c.G > 210 && c.B > 225) scenery++;
                        // The backdrop: a hazy blue-green.
                        if (c.B > c.R + 15 && c.G > c.R + 10) backdrop++;
                        // The hanging character, in the middle of the screen: warm browns.
                        if (x > 560 && x < 720 && y > 250 && y < 420 && c.R > c.B + 40) ragdoll++;
                    }
                }
                Assert.True(colours.Count > 200, $"level {level}: only {colours.Count} colours, the frame looks blank");
                // Integer division makes the limit 513 samples here and 4,280 for the backdrop
                // below.
                Assert.True(scenery > samples / 50, $"level {level}: scenery covers {scenery} of {samples} samples");
                Assert.True(backdrop > samples / 6, $"level {level}: backdrop covers {backdrop} of {samples} samples");
                // The centre rectangle holds 26 by 28 sample points, 728 in all, of which at least
                // 11 must be warm brown.
                Assert.True(ragdoll > 10, $"level {level}: the hanging ragdoll does not show at the centre ({ragdoll} samples)");
            }
            finally
            {
                Rl.UnloadImage(img);
            }
        }
    }
}
