using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests;

/// <summary>
/// A fresh headless engine with one scene built by the test. The run's statics that the game keeps
/// from scene to scene are put back to their start values first, and disposing unloads the scene so
/// that nothing of it (cameras above all) leaks into the next test.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    private const string EmptyScene = "__empty";

    public GameFixture(Action<Scene> build, int width = 1280, int height = 720, int seed = 1, string sceneName = "Test")
        : this(r => r.Register(sceneName, build), sceneName, width, height, seed)
    {
    }

    /// <summary>A scene registered by its own code under <paramref name="sceneName"/>.</summary>
    public GameFixture(Action<SceneRegistry> register, string sceneName, int width = 1280, int height = 720, int seed = 1)
    {
        ResetStatics();
        Log.Clear();
        Log.Writer = null;
        Engine = Bonkfall.Platform.Host.EngineFactory.Create(new EngineOptions { Headless = true, ScreenWidth = width, ScreenHeight = height, Seed = seed });
        Engine.Scenes.Register(EmptyScene, _ => { });
        register(Engine.Scenes);
        Engine.Scenes.LoadSceneNow(sceneName);
    }

    public Engine Engine { get; }

    public static void ResetStatics()
    {
        Dragable.sm_dragging = false;
        bfCameraFOVManager.sm_adjustZ = 0f;
        bfGameController.sm_instance = null;
        bfGameController.sm_levelsUnlocked[0] = 1;
        bfGameController.sm_levelsUnlockedZemlo[0] = 1;
        bfGameController.sm_pulls = bfGameController.NEW_GAME_PULLS;
        bfGameController.sm_plus3PullsReplays = 0;
        bfGameController.sm_times2ScoreReplays = 0;
        bfGameController.sm_characterID = bfGameController.DEFAULT_CHARACTER;
        bfHealthPack.sm_healId = 1;
        bfPoisonBottle.sm_poisonId = 1;
    }

    public void Step(int frames = 1, double frameTime = 1.0 / 60.0) => Engine.Step(frames, frameTime);

    public void Dispose()
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadSceneNow(EmptyScene);
        Engine.Dispose();
        ResetStatics();
    }
}
