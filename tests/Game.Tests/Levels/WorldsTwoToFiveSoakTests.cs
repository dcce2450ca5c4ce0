using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// Every level of worlds 2 to 5 played headless for 3,000 frames by the game itself, with scripted
/// throws, one process per level, all at once: the run ends cleanly, no body goes NaN, nothing is
/// logged as an error and the throws earn pain.
/// </summary>
public class WorldsTwoToFiveSoakTests : IDisposable
{
    internal static readonly int[] LEVELS = { 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22 };

    /// <summary>
    /// The first throw grabs the hanging chest (the camera starts on the head); the later ones press
    /// where the camera keeps the head, and pull each time another way.
    /// </summary>
    internal static string Throws()
    {
        var s = new System.Text.StringBuilder();
        (int frame, int x, int y, int dx, int dy)[] throws =
        {
            (60, 640, 326, 420, -160), (700, 640, 292, -380, -260), (1300, 640, 292, 300, -330),
            (1900, 640, 292, -420, -120), (2500, 640, 292, 200, -340),
        };
        foreach ((int frame, int x, int y, int dx, int dy) in throws)
        {
            s.Append(CultureInfo.InvariantCulture, $"{frame} press {x} {y}\n");
            s.Append(CultureInfo.InvariantCulture, $"{frame + 2} move {x + dx / 3} {y + dy / 3}\n");
            s.Append(CultureInfo.InvariantCulture, $"{frame + 4} move {x + dx} {y + dy}\n");
            s.Append(CultureInfo.InvariantCulture, $"{frame + 70} release\n");
        }
        return s.ToString();
    }

    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-soak-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A saved game in which every level of the pack is unlocked.</summary>
    internal static void WriteUnlockedPrefs(string path)
    {
        var prefs = new PreferenceStore(path);
        prefs.SetInt(bfGameController.SAVE_MARKER_KEY, 1);
        prefs.SetInt(bfGameController.CHARACTER_KEY, bfGameController.DEFAULT_CHARACTER);
        prefs.SetInt(bfGameController.PULLS_KEY, bfGameController.NEW_GAME_PULLS);
        prefs.SetInt(bfGameController.CHARACTER_UNLOCKED_PREFIX + bfGameController.DEFAULT_CHARACTER.ToString(CultureInfo.InvariantCulture), 1);
        for (int i = 0; i < 42; i++) prefs.SetInt(bfGameController.LEVEL_UNLOCKED_ZEMLO_PREFIX + i.ToString(CultureInfo.InvariantCulture), 1);
        Assert.True(prefs.Save());
    }

    [Fact]
    public void Every_level_takes_3000_frames_of_throws_without_fault_and_pays_pain()
    {
        string input = Path.Combine(_dir, "throws.txt");
        File.WriteAllText(input, Throws());
        var results = new ConcurrentDictionary<int, GameProcess.Result>();
        Parallel.ForEach(LEVELS, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, level =>
        {
            string prefs = Path.Combine(_dir, $"prefs-{level}.json");
            WriteUnlockedPrefs(prefs);
            results[level] = GameProcess.Run("--scene", "Zemlo Level " + level, "--headless", "--frames", "3000", "--seed", "3",
                "--input", input, "--prefs", prefs, "--report");
        });

        var faults = new List<string>();
        foreach (int level in LEVELS)
        {
            GameProcess.Result r = results[level];
            if (r.ExitCode != 0)
            {
                faults.Add($"level {level}: exit {r.ExitCode}: {r.Stderr}");
                continue;
            }
            string[] lines = r.Stdout.Trim().Split('\n');
            JsonElement report = JsonDocument.Parse(lines[^1]).RootElement;
            Assert.Equal("Zemlo Level " + level, report.GetProperty("scene").GetString());
            Assert.Equal(3000, report.GetProperty("frames").GetInt32());
            if (report.GetProperty("errors").GetInt32() != 0) faults.Add($"level {level}: {report.GetProperty("errors")} error lines: {r.Stderr}");
            if (report.GetProperty("nanBodies").GetInt32() != 0) faults.Add($"level {level}: {report.GetProperty("nanBodies")} bodies at NaN");
            if (report.GetProperty("score").GetInt64() <= 0) faults.Add($"level {level}: the throws earned no pain");
            if (report.GetProperty("pullsLeft").GetInt32() >= 3) faults.Add($"level {level}: no throw took a pull");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
