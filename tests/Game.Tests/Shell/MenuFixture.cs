using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>
/// A headless engine with every scene of the game, started in an empty scene so that a test can
/// store preferences before a menu is created. Puts the menus' run-wide statics back on disposal.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly GameFixture _game;
    private readonly string _version = Application.Version;

    public MenuFixture(int width = 1280, int height = 720)
    {
        ResetStatics();
        _game = new GameFixture(SceneCatalog.RegisterAll, "__empty", width, height);
    }

    public Engine Engine => _game.Engine;

    public string? SceneName => Engine.Scenes.ActiveScene?.Name;

    public void Load(string scene) => Engine.Scenes.LoadSceneNow(scene);

    public void Step(int frames = 1, double frameTime = 1.0 / 60.0) => _game.Step(frames, frameTime);

    public static T Find<T>(string objectName) where T : class
        => GameObject.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");

    /// <summary>Clicks the button on the named object as a player's click would reach it.</summary>
    public static void Click(string buttonName) => Find<Button>(buttonName).Click();

    public static bool Active(string objectName) => GameObject.Find(objectName) is { ActiveInHierarchy: true };

    private static void ResetStatics()
    {
        bfSettingsManager.sm_volumeSFX = 50f;
        bfSettingsManager.sm_volumeBGM = 50f;
        bfMainManager.sm_setPricesToZero = false;
        bfGameController.sm_hasGameBeenLoaded = false;
        bfGameController.sm_particleColor = new Platform.Rendering.Color(1f, 1f, 1f, 1f);
        bfGameController.sm_particleSize = 0.5f;
        zuBGMManager.sm_instance = null;
        zuBGMManager.sm_play = zuBGMManager.Track.None;
        zuBGMManager.sm_playing = zuBGMManager.Track.None;
        zuBGMManager.sm_paused = false;
        bfSFXManager.sm_instance = null;
        AppServices.StartUpHandler = null;
    }

    public void Dispose()
    {
        _game.Dispose();
        Application.Version = _version;
        ResetStatics();
    }
}
