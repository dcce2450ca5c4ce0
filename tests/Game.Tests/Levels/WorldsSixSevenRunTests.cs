using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// The levels of worlds 6 and 7 and the walled rooms played as a player would: the game itself,
/// headless for a long soak of scripted throws and in a real window for a look at each start. Every
/// scene runs in its own process, several at once, so that the whole pack takes seconds.
/// </summary>
public class WorldsSixSevenRunTests : IDisposable
{
    public static readonly string[] Scenes =
    {
        "Zemlo Level 23", "Zemlo Level 24", "Zemlo Level 25", "Zemlo Level 26", "Zemlo Level 27",
        "Zemlo Level 28", "Zemlo Level 29", "Zemlo Level 30", "Zemlo Level 31", "Zemlo Level 32",
        "Zemlo Level 33", "Zemlo Level 34", "Zemlo Level 35", "Zemlo Level 36", "Zemlo Level 37",
        "Zemlo Level 38", "Zemlo Level 39", "Zemlo Level 40", "Zemlo Level 41", "Zemlo Level 42",
        WalledRoomScenes.ROOM, WalledRoomScenes.ROOM_WITH_SHELF, WalledRoomScenes.TALL_ROOM,
    };

    /// <summary>
    /// Four throws in 3,000 frames (50 s): the chest of the hanging ragdoll up and to the right, the
    /// head (where the camera holds it) down to the left and then up to the left, a retry, and one more
    /// throw of the chest across. Window pixels at 1280 x 720.
    /// </summary>
    public const string THROWS = """
        60 press 640 335
        62 move 700 300
        64 move 1100 60
        130 release
        600 press 640 292
        602 move 600 330
        604 move 150 650
        670 release
        1200 press 640 292
        1202 move 600 260
        1204 move 100 40
        1270 release
        1800 key R
        1801 keyup R
        1900 press 640 335
        1902 move 600 345
        1904 move 60 380
        1970 release
        2500 press 640 292
        2502 move 680 300
        2504 move 1250 420
        2570 release
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-w67-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A saved game in which every level of both packs is open, so that every level can be grabbed.</summary>
    private string OpenPrefs(string name)
    {
        string path = Path.Combine(_dir, name + ".json");
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("ints");
            w.WriteNumber(bfGameController.SAVE_MARKER_KEY, 1);
            for (int i = 0; i < bfGameController.ZEMLO_LEVELS; i++) w.WriteNumber(bfGameController.LEVEL_UNLOCKED_ZEMLO_PREFIX + i.ToString(CultureInfo.InvariantCulture), 1);
            w.WriteNumber(bfGameController.LEVEL_UNLOCKED_PREFIX + "0", 1);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            w.WriteEndObject();
            w.WriteEndObject();
        }
        File.WriteAllBytes(path, buffer.ToArray());
        return path;
    }

    private static int Parallelism => Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    [Fact]
    public void Every_scene_survives_3000_frames_of_scripted_throws_and_earns_pain()
    {
        string input = Path.Combine(_dir, "throws.txt");
        File.WriteAllText(input, THROWS);
        var failures = new ConcurrentBag<string>();
        var totals = new ConcurrentDictionary<string, long>();
        Parallel.ForEach(Scenes, new ParallelOptions { MaxDegreeOfParallelism = Parallelism }, scene =>
        {
            string prefs = OpenPrefs("soak-" + scene.Replace(' ', '-'));
            GameProcess.Result r = GameProcess.Run("--scene", scene, "--headless", "--frames", "3000", "--seed", "11",
                "--input", input, "--prefs", prefs, "--report");
            if (r.ExitCode != 0)
            {
                failures.Add($"{scene}: exit {r.ExitCode}: {r.Stderr}");
                return;
            }
            JsonElement report = JsonDocument.Parse(r.Stdout.Trim().Split('\n')[^1]).RootElement;
            int errors = report.GetProperty("errors").GetInt32(), nan = report.GetProperty("nanBodies").GetInt32();
            long total = report.GetProperty("total").GetInt64();
            totals[scene] = total;
            if (errors != 0) failures.Add($"{scene}: {errors} error lines: {r.Stderr}");
            if (nan != 0) failures.Add($"{scene}: {nan} bodies at NaN");
            if (total <= 0) failures.Add($"{scene}: the throws earned no pain");
            if (r.Stderr.Contains("Exception", StringComparison.Ordinal)) failures.Add($"{scene}: {r.Stderr}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        Assert.Equal(Scenes.Length, totals.Count);
    }

    [WindowFact]
    public void Every_scene_opens_on_its_scenery_over_the_backdrop()
    {
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(Scenes, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Parallelism, 4) }, scene =>
        {
            string shot = Path.Combine(_dir, scene.Replace(' ', '-') + ".png");
            GameProcess.Result r = GameProcess.Run("--scene", scene, "--frames", "20", "--screenshot", shot, "--prefs", OpenPrefs("shot-" + scene.Replace(' ', '-')));
            if (r.ExitCode != 0 || !File.Exists(shot))
            {
                failures.Add($"{scene}: exit {r.ExitCode}, no screenshot: {r.Stderr}");
                return;
            }
            if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), true);
            }
            string? problem = Judge(shot);
            if (problem is not null) failures.Add($"{scene}: {problem}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    private static readonly object s_imageLock = new();

    /// <summary>A start frame shows the backdrop, some scenery in front of it and is no blank or flat frame.</summary>
    private static string? Judge(string shot)
    {
        lock (s_imageLock)
        {
            Raylib_cs.Image img = Rl.LoadImage(shot);
            try
            {
                if ((img.Width, img.Height) != (1280, 720)) return $"size {img.Width} x {img.Height}";
                int samples = 0, backdrop = 0, other = 0;
                var colours = new HashSet<int>();
                for (int y = 0; y < 720; y += 6)
                {
                    for (int x = 0; x < 1280; x += 6)
                    {
                        Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                        samples++;
                        colours.Add(c.R << 16 | c.G << 8 | c.B);
                        if (c.B > c.R + 15 && c.G > c.R + 10) backdrop++;
                        else other++;
                    }
                }
                if (colours.Count <= 200) return $"only {colours.Count} colours, the frame looks blank";
                if (backdrop < samples / 10) return $"backdrop covers {backdrop} of {samples} samples";
                if (other < samples / 20) return $"scenery and HUD cover only {other} of {samples} samples";
                return null;
            }
            finally
            {
                Rl.UnloadImage(img);
            }
        }
    }
}
