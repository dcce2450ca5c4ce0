using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.UI;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// The first pack played as a player would script it: the built game run headless with --input and
/// --report, one process per run (so that the game's run-long statics are each run's own).
/// </summary>
public class FirstPackRunTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Frames of one throw cycle: grab, pull, let go, watch, retry.</summary>
    public const int CYCLE = 250;

    // Where the hanging head shows at the start of every first-pack level in a 1280 x 720 window
    // (the scene tests hold the levels to it).
    private const int HEAD_X = 640, HEAD_Y = 291;

    // Pull directions in window pixels, so that the throws go down, sideways and up in turn.
    private static readonly (int dx, int dy)[] s_pulls = { (420, 380), (-420, 380), (460, 120), (-460, 120), (300, -300), (-300, -300), (0, 400), (460, 300) };

    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-pack1-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Throw cycles from <paramref name="first"/> on: grab the hanging head, pull it far in one of the
    /// directions, let go, wait, and (with <paramref name="retry"/>) press R for a new attempt.
    /// </summary>
    public static string ThrowCycles(int cycles, long first = 0, bool retry = true)
    {
        var sb = new StringBuilder();
        for (int k = 0; k < cycles; k++)
        {
            long f = first + (long)k * CYCLE;
            (int dx, int dy) = s_pulls[k % s_pulls.Length];
            sb.Append(CultureInfo.InvariantCulture, $"{f + 10} press {HEAD_X} {HEAD_Y}\n");
            sb.Append(CultureInfo.InvariantCulture, $"{f + 12} move {HEAD_X + dx / 10} {HEAD_Y + dy / 10}\n");
            sb.Append(CultureInfo.InvariantCulture, $"{f + 14} move {HEAD_X + dx} {HEAD_Y + dy}\n");
            sb.Append(CultureInfo.InvariantCulture, $"{f + 90} release\n");
            if (!retry) continue;
            sb.Append(CultureInfo.InvariantCulture, $"{f + 240} key R\n{f + 241} keyup R\n");
        }
        return sb.ToString();
    }

    private string WritePrefs(string name, bool unlockAll)
    {
        string path = Path.Combine(_dir, name);
        if (!unlockAll) return path;
        var store = new PreferenceStore(path);
        store.SetInt(bfGameController.SAVE_MARKER_KEY, 1);
        for (int i = 0; i < bfGameController.FIRST_PACK_LEVELS; i++) store.SetInt(bfGameController.LEVEL_UNLOCKED_PREFIX + i, 1);
        Assert.True(store.Save());
        return path;
    }

    private string WriteScript(string name, string script)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllText(path, script);
        return path;
    }

    private static JsonElement Report(GameProcess.Result r, string what)
    {
        Assert.True(r.ExitCode == 0, $"{what}: exit {r.ExitCode}\n{r.Stderr}");
        string[] lines = r.Stdout.Trim().Split('\n');
        return JsonDocument.Parse(lines[^1]).RootElement.Clone();
    }

    [Fact]
    public void Every_level_soaks_3000_frames_of_scripted_throws_without_an_error_or_NaN_and_hurts_in_each()
    {
        string script = WriteScript("cycles.txt", ThrowCycles(3000 / CYCLE));
        var results = new ConcurrentDictionary<int, (GameProcess.Result run, double seconds)>();
        var clock = Stopwatch.StartNew();
        Parallel.For(1, bfGameController.FIRST_PACK_LEVELS + 1, new ParallelOptions { MaxDegreeOfParallelism = bfGameController.FIRST_PACK_LEVELS }, n =>
        {
            string prefs = WritePrefs($"soak-{n}.json", unlockAll: true);
            var one = Stopwatch.StartNew();
            GameProcess.Result r = GameProcess.Run("--scene", "Level " + n, "--headless", "--frames", "3000", "--seed", n.ToString(CultureInfo.InvariantCulture),
                "--input", script, "--prefs", prefs, "--report");
            results[n] = (r, one.Elapsed.TotalSeconds);
        });
        output.WriteLine($"eleven soaks in parallel: {clock.Elapsed.TotalSeconds:0.0} s");

        for (int n = 1; n <= bfGameController.FIRST_PACK_LEVELS; n++)
        {
            (GameProcess.Result r, double seconds) = results[n];
            JsonElement report = Report(r, "Level " + n);
            output.WriteLine($"Level {n}: {seconds:0.0} s, total {report.GetProperty("total")}, {report.GetProperty("msPerFrame").GetProperty("total")} ms a frame");
            Assert.Equal("Level " + n, report.GetProperty("scene").GetString());
            Assert.Equal(3000, report.GetProperty("frames").GetInt32());
            Assert.Equal(0, report.GetProperty("errors").GetInt32());
            Assert.Equal(0, report.GetProperty("nanBodies").GetInt32());
            Assert.True(report.GetProperty("total").GetInt64() > 0, $"Level {n}: no pain in 3000 frames of throws");
            foreach (string line in r.Stderr.Split('\n'))
            {
                Assert.False(line.Contains("Exception", StringComparison.Ordinal) || line.Contains("error", StringComparison.OrdinalIgnoreCase) || line.Contains("NaN", StringComparison.Ordinal),
                    $"Level {n}: {line}");
            }
        }
    }

    /// <summary>Where the unlock button of a locked level shows in a 1280 x 720 window, in pixels from the top left.</summary>
    private static (int x, int y) UnlockButtonOnWindow()
    {
        ControllerStatics.ResetToFreshRun();
        GameFixture.ResetStatics();
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, ScreenWidth = 1280, ScreenHeight = 720 });
        try
        {
            SceneCatalog.RegisterAll(engine.Scenes);
            engine.Scenes.LoadSceneNow("Level 2");
            engine.Step(2);
            Button unlock = bfGameController.sm_instance!.m_buttonUnlock!;
            Assert.True(unlock.GameObject.ActiveInHierarchy);
            Vector2 c = unlock.GetComponent<RectTransform>()!.ScreenRect.Center;
            return ((int)MathF.Round(c.X), (int)MathF.Round(720f - c.Y));
        }
        finally
        {
            LevelFixture.Close(engine);
            ControllerStatics.ResetToFreshRun();
            GameFixture.ResetStatics();
        }
    }

    [Fact]
    public void A_new_player_earns_the_price_of_level_2_in_level_1_unlocks_it_plays_it_and_a_second_run_reads_the_save_back()
    {
        (int ux, int uy) = UnlockButtonOnWindow();
        const int EARN_CYCLES = 30;
        long right = EARN_CYCLES * CYCLE;
        string first = ThrowCycles(EARN_CYCLES)
            + $"{right} key RIGHT\n{right + 1} keyup RIGHT\n"
            + $"{right + 30} press {ux} {uy}\n{right + 32} release\n"
            + ThrowCycles(1, right + 60, retry: false);
        string prefs = WritePrefs("new-player.json", unlockAll: false);
        JsonElement played = Report(GameProcess.Run("--scene", "Level 1", "--headless", "--frames", (right + 400).ToString(CultureInfo.InvariantCulture),
            "--seed", "11", "--input", WriteScript("earn.txt", first), "--prefs", prefs, "--report"), "first run");

        // The run ends in level 2, bought and played: a pull spent on a throw that hurt.
        Assert.Equal("Level 2", played.GetProperty("scene").GetString());
        Assert.Equal(0, played.GetProperty("errors").GetInt32());
        Assert.Equal(2, played.GetProperty("pullsLeft").GetInt32());
        long level2Score = played.GetProperty("score").GetInt64();
        Assert.True(level2Score > 0, "the throw in level 2 earned nothing");

        // The unlock saved the progress, and leaving the game saved it again: level 2 bought (level 3
        // not), the price taken from the total, the best scores of both levels kept.
        var saved = new PreferenceStore(prefs);
        Assert.Equal(1, saved.GetInt(bfGameController.LEVEL_UNLOCKED_PREFIX + "1"));
        Assert.Equal(0, saved.GetInt(bfGameController.LEVEL_UNLOCKED_PREFIX + "2"));
        int savedTotal = saved.GetInt(bfGameController.TOTAL_PAIN_KEY);
        Assert.Equal(played.GetProperty("total").GetInt64(), savedTotal);
        int level1Best = saved.GetInt(bfGameController.BEST_PAIN_PREFIX + "0");
        Assert.True(level1Best > 0);
        Assert.Equal(level2Score, saved.GetInt(bfGameController.BEST_PAIN_PREFIX + "1"));
        // Everything earned in level 1 less the price: the total after the level 2 throw is what was left plus that throw.
        Assert.True(savedTotal - level2Score >= 0, $"total {savedTotal} after a throw of {level2Score}");
        output.WriteLine($"left after buying level 2: {savedTotal - level2Score}; level 2 throw: {level2Score}");

        // A second run of the game starts in level 2 straight away: the save says it is bought, so the grab works.
        JsonElement again = Report(GameProcess.Run("--scene", "Level 2", "--headless", "--frames", "300", "--seed", "12",
            "--input", WriteScript("again.txt", ThrowCycles(1, retry: false)), "--prefs", prefs, "--report"), "second run");
        Assert.Equal("Level 2", again.GetProperty("scene").GetString());
        Assert.Equal(2, again.GetProperty("pullsLeft").GetInt32());
        long score = again.GetProperty("score").GetInt64();
        Assert.True(score > 0, "the throw of the second run earned nothing");
        Assert.Equal(savedTotal + score, again.GetProperty("total").GetInt64());
        Assert.Equal(Math.Max(score, level2Score), again.GetProperty("best").GetInt64());
        Assert.Equal(0, again.GetProperty("errors").GetInt32());
    }
}
