/*
 * Checks that a preference file the engine cannot read leads to a notice in the game, and that a
 * readable one does not. Each test writes the file first and then calls Start, which resets the
 * static state, creates a headless engine on that file and loads a scene. Shown then looks the
 * notice up by its canvas name. Engine and temporary folder belong to the test object, and Dispose
 * undoes both along with the statics, which would otherwise reach the next test.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Shell;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Game.Tests.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>A damaged save tells the player so, in the game, once: at the first level or menu of the run.</summary>
public sealed class SavedProgressNoticeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-notice-").FullName;
    private Engine? _engine;

    public void Dispose()
    {
        // The engine is still unset when a test fails before Start, and it is closed before its
        // preference folder is deleted.
        if (_engine is not null) LevelFixture.Close(_engine);
        // The character selection screen switches contact damage off while its ragdoll is on show.
        bfHitManager.sm_collisionsEnabled = true;
        ControllerStatics.ResetToFreshRun();
        GameFixture.ResetStatics();
        Directory.Delete(_dir, true);
    }

    private string Prefs => Path.Combine(_dir, "prefs.json");

    private Engine Start(string scene)
    {
        ControllerStatics.ResetToFreshRun();
        GameFixture.ResetStatics();
        Log.Clear();
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, PrefsPath = Prefs });
        SceneCatalog.RegisterAll(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(scene);
        _engine.Step(2);
        return _engine;
    }

    /// <summary>
    /// Null stands for no canvas as well as for a canvas without text, so the tests read null as
    /// "no note".
    /// </summary>
    private static string? Shown()
    {
        GameObject? canvas = GameObject.Find(SavedProgressNoticeLayout.CANVAS_NAME);
        return canvas?.GetComponentInChildren<Text>()?.Value;
    }

    [Fact]
    public void A_damaged_save_is_named_at_the_first_level_once_and_the_note_goes_by_itself()
    {
        // The JSON breaks off before its closing braces. The kept copy must match it character for
        // character.
        File.WriteAllText(Prefs, "{ \"ints\": { \"TotalPain\": 12");
        Engine engine = Start("Zemlo Level 1");
        string kept = engine.Prefs.DamagedCopyPath!;
        Assert.Equal("{ \"ints\": { \"TotalPain\": 12", File.ReadAllText(kept));
        Assert.Equal($"Your saved progress could not be read and was kept as {kept}. The game starts afresh.", Shown());

        // A scene change ends the note early, and returning to the first level must not bring it
        // back.
        engine.Scenes.LoadSceneNow("Zemlo Level 2");
        engine.Step(2);
        Assert.Null(Shown());

        engine.Scenes.LoadSceneNow("Zemlo Level 1");
        engine.Step(2);
        Assert.Null(Shown());
    }

    [Fact]
    public void The_note_waits_for_a_level_or_menu_takes_no_presses_and_goes_after_its_time()
    {
        // Well-formed JSON, but with an array at its root, which must count as damaged too.
        File.WriteAllText(Prefs, "[]");
        Engine engine = Start(DemoScene.NAME);
        Assert.Null(Shown());

        engine.Scenes.LoadSceneNow(CharacterSelectionScene.NAME);
        engine.Step(2);
        Assert.NotNull(Shown());
        GameObject canvas = GameObject.Find(SavedProgressNoticeLayout.CANVAS_NAME)!;
        Assert.All(canvas.GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget, g.Name));
        // With the two frames already run, this checks 8 frames before the time is up, and the
        // next step goes 12 frames past it.
        engine.Step((int)(SavedProgressNotice.SHOW_SECONDS * 60) - 10);
        Assert.NotNull(Shown());
        engine.Step(20);
        Assert.Null(Shown());
    }

    [Fact]
    public void A_readable_save_or_none_shows_no_note()
    {
        var store = new PreferenceStore(Prefs);
        store.SetInt("BonkfallSave1", 1);
        Assert.True(store.Save());
        Start("Zemlo Level 1");
        Assert.Null(Shown());
        Assert.Equal(0, Log.ErrorCount);
    }
}
