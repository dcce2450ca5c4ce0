/*
 * Runs a scene through HostRunner inside the test process and checks the JSON report it prints.
 * Run passes the temporary preference file and string writers to the host, demands exit code 0 and
 * hands back the parsed root; the tests differ in scene and in what they store beforehand. The
 * constructor resets the controller's statics because the host shares them with the other tests in
 * the process.
 */
using System.Text.Json;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Tests.Control;

public class RunReportTests : IDisposable
{
    private readonly TempPrefsFile _file = new();

    public RunReportTests()
    {
        ControllerStatics.ResetToFreshRun();
        Log.Clear();
    }

    public void Dispose() => _file.Dispose();

    private JsonElement Run(string scene, int frames)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var options = new HostOptions { Scene = scene, Headless = true, Frames = frames, Report = true, PrefsPath = _file.FilePath };
        int code = HostRunner.Run(options, SceneCatalog.RegisterAll, SceneCatalog.START_SCENE, stdout, stderr);
        Assert.True(code == 0, stderr.ToString());
        // The whole of stdout is parsed, so the host must print nothing there but the report.
        return JsonDocument.Parse(stdout.ToString()).RootElement;
    }

    [Fact]
    public void A_level_run_reports_score_total_best_and_pulls_from_the_saved_game()
    {
        var store = new PreferenceStore(_file.FilePath);
        // Without the marker LoadGame would start a new game and the values below would not be
        // used.
        store.SetInt("BonkfallSave1", 1);
        store.SetInt("TotalPain", 43210);
        store.SetInt("PullsPerAttempt", 5);
        store.SetInt("BestPain0", 777);
        store.SetInt("LevelUnlocked0", 1);
        Assert.True(store.Save());

        JsonElement report = Run(TestLevel.SCENE_NAME, 30);
        Assert.Equal("Test Room", report.GetProperty("scene").GetString());
        // No pain is earned in these 30 frames, so the score is 0 while total and best repeat the
        // stored numbers.
        Assert.Equal(0, report.GetProperty("score").GetInt32());
        Assert.Equal(43210, report.GetProperty("total").GetInt32());
        Assert.Equal(777, report.GetProperty("best").GetInt32());
        Assert.Equal(5, report.GetProperty("pullsLeft").GetInt32());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void A_scene_without_a_level_controller_reports_nulls()
    {
        JsonElement report = Run(DemoScene.NAME, 5);
        Assert.Equal(JsonValueKind.Null, report.GetProperty("score").ValueKind);
        Assert.Equal(JsonValueKind.Null, report.GetProperty("pullsLeft").ValueKind);
    }
}
