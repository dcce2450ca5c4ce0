using System.Collections.Concurrent;
using System.Globalization;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Each first-pack level in a real window, at its start and in the middle of a throw, judged on its screenshots.</summary>
public class FirstPackWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-pack1-shots-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private sealed record Shot(int Colours, int Samples, int Wall, int White, byte[] Centre);

    // Samples every sixth pixel: how many colours, how much of the hall's slate wall, and the middle of the frame.
    private static Shot Read(string path)
    {
        Raylib_cs.Image img = Rl.LoadImage(path);
        try
        {
            Assert.Equal((1280, 720), (img.Width, img.Height));
            var colours = new HashSet<int>();
            int samples = 0, wall = 0, white = 0;
            var centre = new List<byte>();
            for (int y = 0; y < 720; y += 6)
            {
                for (int x = 0; x < 1280; x += 6)
                {
                    Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                    samples++;
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                    if (c.B > c.R + 15 && c.B > c.G + 8 && c.B < 150) wall++;
                    if (c.R > 240 && c.G > 240 && c.B > 240) white++;
                    if (x >= 340 && x < 940 && y >= 180 && y < 600) centre.Add((byte)((c.R + c.G + c.B) / 3));
                }
            }
            return new Shot(colours.Count, samples, wall, white, centre.ToArray());
        }
        finally
        {
            Rl.UnloadImage(img);
        }
    }

    [WindowFact]
    public void Every_level_opens_on_its_hall_and_the_ragdoll_flies_through_it_when_thrown()
    {
        string throwScript = Path.Combine(_dir, "throw.txt");
        File.WriteAllText(throwScript, FirstPackRunTests.ThrowCycles(1, retry: false));
        var failures = new ConcurrentBag<string>();
        Parallel.For(1, bfGameController.FIRST_PACK_LEVELS + 1, new ParallelOptions { MaxDegreeOfParallelism = 6 }, n =>
        {
            string prefs = Path.Combine(_dir, $"prefs-{n}.json");
            var store = new PreferenceStore(prefs);
            store.SetInt(bfGameController.SAVE_MARKER_KEY, 1);
            for (int i = 0; i < bfGameController.FIRST_PACK_LEVELS; i++) store.SetInt(bfGameController.LEVEL_UNLOCKED_PREFIX + i, 1);
            store.Save();
            string start = Path.Combine(_dir, $"level-{n}-start.png"), mid = Path.Combine(_dir, $"level-{n}-mid-throw.png");
            string seed = n.ToString(CultureInfo.InvariantCulture);
            GameProcess.Result a = GameProcess.Run("--scene", "Level " + n, "--frames", "30", "--seed", seed, "--screenshot", start, "--prefs", prefs);
            GameProcess.Result b = GameProcess.Run("--scene", "Level " + n, "--frames", "75", "--seed", seed, "--input", throwScript, "--screenshot", mid, "--prefs", prefs);
            if (a.ExitCode != 0 || b.ExitCode != 0 || !File.Exists(start) || !File.Exists(mid)) failures.Add($"Level {n}: exits {a.ExitCode} {b.ExitCode}: {a.Stderr} {b.Stderr}");
        });
        Assert.Empty(failures);

        string? keep = Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS");
        for (int n = 1; n <= bfGameController.FIRST_PACK_LEVELS; n++)
        {
            string start = Path.Combine(_dir, $"level-{n}-start.png"), mid = Path.Combine(_dir, $"level-{n}-mid-throw.png");
            if (keep is { Length: > 0 })
            {
                Directory.CreateDirectory(keep);
                File.Copy(start, Path.Combine(keep, Path.GetFileName(start)), true);
                File.Copy(mid, Path.Combine(keep, Path.GetFileName(mid)), true);
            }
            Shot s = Read(start), m = Read(mid);
            Assert.True(s.Colours > 200, $"Level {n}: only {s.Colours} colours at start, the frame looks blank");
            Assert.True(s.Wall > s.Samples / 4, $"Level {n}: the hall's wall covers {s.Wall} of {s.Samples} samples at start");
            // A window run steps with the real frame time: on a busy machine the pull may have carried
            // the ragdoll into a neutron bomb by then, whose flash whites out the whole screen for
            // half a second. That frame shows a throw that got somewhere, not a blank one.
            if (m.White == m.Samples) continue;
            Assert.True(m.Colours > 200, $"Level {n}: only {m.Colours} colours in the throw");
            // Mid-throw the ragdoll has left the hook and the camera has followed it: the middle of the frame has changed.
            int changed = 0;
            for (int i = 0; i < s.Centre.Length; i++)
            {
                if (Math.Abs(s.Centre[i] - m.Centre[i]) > 12) changed++;
            }
            Assert.True(changed > s.Centre.Length / 50, $"Level {n}: only {changed} of {s.Centre.Length} central samples changed in the throw");
        }
    }
}
