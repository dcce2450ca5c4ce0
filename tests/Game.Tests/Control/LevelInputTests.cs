/*
 * Runs the test level in a headless engine and feeds it scripted keys and presses, then looks at
 * the active scene, the zoom offset and the prefs file. Each test gets a new engine and prefs file
 * from the constructor. The controller and zoom state are static and outlive an engine, so they
 * are reset around it. Frame numbers in a script count from the start of the engine, not from the
 * call to Play.
 */
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;

namespace Bonkfall.Game.Tests.Control;

/// <summary>The level's keys and held zoom buttons, played from an input script in a headless run of the test level.</summary>
public class LevelInputTests : IDisposable
{
    private readonly TempPrefsFile _file = new();
    private readonly Engine _engine;

    public LevelInputTests()
    {
        ControllerStatics.ResetToFreshRun();
        bfCameraFOVManager.sm_adjustZ = 0f;
        Log.Clear();
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, PrefsPath = _file.FilePath });
        TestLevel.Register(_engine.Scenes);
        // Empty scenes give the keys somewhere to go without building real levels.
        foreach (string name in new[] { "Main", "Level 2", "Level 11", "Zemlo World Selection" }) _engine.Scenes.Register(name, _ => { });
        _engine.Scenes.LoadSceneNow(TestLevel.SCENE_NAME);
    }

    public void Dispose()
    {
        _engine.Dispose();
        bfCameraFOVManager.sm_adjustZ = 0f;
        _file.Dispose();
    }

    private void Play(string script, int frames)
    {
        _engine.GetModule<InputModule>()!.SetScript(InputScript.Parse(script));
        _engine.Step(frames);
    }

    private string Running => _engine.Scenes.ActiveScene!.Name;

    [Theory]
    [InlineData("ESCAPE", "Main")]
    [InlineData("LEFT", "Level 11")]
    [InlineData("RIGHT", "Level 2")]
    public void Keys_leave_the_level_after_saving(string key, string scene)
    {
        // The key goes down on frame 5, and the remaining frames leave time for the scene change.
        Play($"5 key {key}\n6 keyup {key}\n", 10);
        Assert.Equal(scene, Running);
        // A new store on the same path shows that the save reached the file.
        Assert.True(new PreferenceStore(_file.FilePath).HasKey("BonkfallSave1"));
    }

    [Fact]
    public void R_retries_only_once_the_attempt_has_started()
    {
        Play("5 key R\n6 keyup R\n", 10);
        bfGameController first = bfGameController.sm_instance!;
        Assert.Equal(TestLevel.SCENE_NAME, Running);
        Assert.False(new PreferenceStore(_file.FilePath).HasKey("BonkfallSave1"));

        first.LevelStarted();
        Play("15 key R\n16 keyup R\n", 10);
        // A retry loads the scene of the same name, so only a new controller instance proves the
        // reload.
        Assert.NotSame(first, bfGameController.sm_instance);
        Assert.Equal(TestLevel.SCENE_NAME, Running);
        Assert.True(new PreferenceStore(_file.FilePath).HasKey("BonkfallSave1"));
    }

    [Fact]
    public void Up_and_down_held_zoom_five_units_a_second_and_the_zoom_buttons_share_the_flags()
    {
        // Up held for 30 frames of 0.02 s of scaled time: +3.
        Play("10 key UP\n40 keyup UP\n", 45);
        Assert.Equal(3f, bfCameraFOVManager.sm_adjustZ, 3);

        // The zoom-out button (right middle, 50 units below the centre) held for 20 frames: -2.
        Play("50 press 1224 410\n70 release\n", 30);
        // 20 frames x 0.02 s x 5 units = 2, taken from the 3 reached before.
        Assert.Equal(1f, bfCameraFOVManager.sm_adjustZ, 3);

        // Held far enough the zoom stops at its end.
        Play("80 key UP\n", 100);
        // The key is held to the end, long enough for over 9 units, but the offset stops at
        // exactly 6 and the zooming flag stays set.
        Assert.Equal(6f, bfCameraFOVManager.sm_adjustZ);
        Assert.True(bfGameController.sm_instance!.m_zoomingIn);
    }
}
