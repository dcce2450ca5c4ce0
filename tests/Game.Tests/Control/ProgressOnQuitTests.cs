/*
 * Checks that counted pain reaches the preference file even when no scene change happens. One test
 * runs the game twice as a process on one file and compares the totals in the two JSON reports.
 * The other steps an engine inside the test, plants values in the controller's static fields,
 * tells the audio module of a lost focus or a quit, and reads the file back. Dispose resets the
 * statics that would otherwise carry over to later tests.
 */
using System.Text.Json;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Tests.Scenes;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Tests.Control;

/// <summary>The progress earned since the last scene change survives the end of the app and a lost focus.</summary>
public class ProgressOnQuitTests : IDisposable
{
    private readonly TempPrefsFile _prefs = new();

    public void Dispose()
    {
        GameFixture.ResetStatics();
        bfGameController.sm_hasGameBeenLoaded = false;
        bfGameController.sm_totalPain = 0;
        _prefs.Dispose();
    }

    private static JsonElement Report(GameProcess.Result r)
    {
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        // Only the last line is parsed, so other output may come before the report; Trim keeps a
        // closing newline from making that line empty.
        string[] lines = r.Stdout.Trim().Split('\n');
        return JsonDocument.Parse(lines[^1]).RootElement;
    }

    [Fact]
    public void The_total_counted_in_a_run_that_ends_at_its_frame_limit_is_read_back_by_the_next_run()
    {
        string input = Path.Combine(_prefs.Directory, "throw.txt");
        File.WriteAllText(input, HeadlessThrowRunTests.THROW);

        // A throw into the saw and no scene change: before, the run's end left the total unsaved.
        JsonElement first = Report(GameProcess.Run("--scene", PropsTestScene.NAME, "--headless", "--frames", "300", "--seed", "7",
            "--input", input, "--prefs", _prefs.FilePath, "--report"));
        long total = first.GetProperty("total").GetInt64();
        Assert.True(total > 0, $"the throw earned nothing: {first}");

        // No input is given here, so a total equal to the first run's can only have come from the
        // file.
        JsonElement second = Report(GameProcess.Run("--scene", ZemloLevelScenes.SCENE_PREFIX + "1", "--headless", "--frames", "2",
            "--prefs", _prefs.FilePath, "--report"));
        Assert.Equal(total, second.GetProperty("total").GetInt64());
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("quit")]
    public void Losing_the_focus_or_quitting_saves_the_counted_total_but_not_the_pending_pain(string how)
    {
        GameFixture.ResetStatics();
        bfGameController.sm_hasGameBeenLoaded = false;
        Log.Clear();
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, PrefsPath = _prefs.FilePath });
        try
        {
            SceneCatalog.RegisterAll(engine.Scenes);
            engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + "1");
            engine.Step(5);
            bfGameController c = bfGameController.sm_instance!;
            bfGameController.sm_totalPain = 4321;
            bfGameController.sm_bestPainZemlo[0] = 4321;
            // Pending pain is not yet part of the total: the file must hold 4321, not 4321 + 900 =
            // 5221.
            c.m_pendingPain = 900;

            AudioModule audio = engine.GetModule<AudioModule>()!;
            if (how == "focus") audio.OnFocusChanged(false);
            else audio.OnQuit();

            // A second store reads the file while the engine is still alive, so a save made during
            // Dispose cannot make the test pass.
            var stored = new PreferenceStore(_prefs.FilePath);
            Assert.Equal(1, stored.GetInt(bfGameController.SAVE_MARKER_KEY, 0));
            Assert.Equal(4321, stored.GetInt(bfGameController.TOTAL_PAIN_KEY, -1));
            Assert.Equal(4321, stored.GetInt(bfGameController.BEST_PAIN_ZEMLO_PREFIX + "0", -1));
        }
        finally
        {
            engine.Dispose();
        }
    }
}
