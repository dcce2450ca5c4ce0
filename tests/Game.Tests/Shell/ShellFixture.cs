using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Game.Shell;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Scenes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>
/// A headless engine with every scene of the game, a preference file of its own (so that a second
/// fixture on the same file is a second run of the app) and stand-ins for the first pack's level
/// scenes that the screens lead back to. The run's statics start as in a fresh run of the app.
/// </summary>
internal sealed class ShellFixture : IDisposable
{
    private const string EmptyScene = "__empty";

    public ShellFixture(string prefsPath, string? scene = null, Action<Engine>? beforeLoad = null, int width = 1280, int height = 720)
    {
        FreshRun();
        Log.Clear();
        Log.Writer = null;
        Engine = EngineFactory.Create(new EngineOptions { Headless = true, ScreenWidth = width, ScreenHeight = height, Seed = 1, PrefsPath = prefsPath });
        Engine.Scenes.Register(EmptyScene, _ => { });
        SceneCatalog.RegisterAll(Engine.Scenes);
        for (int n = 1; n <= bfGameController.FIRST_PACK_LEVELS; n++)
        {
            string name = bfGameController.LevelSceneName(n, false);
            if (!Engine.Scenes.IsKnown(name)) Engine.Scenes.Register(name, _ => new GameObject("First Pack Stand-In"));
        }
        beforeLoad?.Invoke(Engine);
        Engine.Scenes.LoadSceneNow(scene ?? EmptyScene);
    }

    public Engine Engine { get; }

    public string SceneName => Engine.Scenes.ActiveScene?.Name ?? "";

    /// <summary>The statics of a run of the app that has just started.</summary>
    public static void FreshRun()
    {
        GameFixture.ResetStatics();
        bfGameController.sm_hasGameBeenLoaded = false;
        bfGameController.sm_totalPain = 0;
        bfGameController.sm_levelID = 0;
        bfGameController.sm_isZemlo = false;
        Array.Clear(bfGameController.sm_characterLevels);
        Array.Clear(bfGameController.sm_charactersUnlocked);
        bfHitManager.sm_collisionsEnabled = true;
        bfMainManager.sm_setPricesToZero = false;
        bfSFXManager.sm_instance = null;
        zuBGMManager.sm_instance = null;
        zuBGMManager.sm_play = zuBGMManager.Track.None;
        zuBGMManager.sm_playing = zuBGMManager.Track.None;
        zuBGMManager.sm_paused = false;
    }

    public void Step(int frames = 1) => Engine.Step(frames, 1.0 / 60.0);

    public void StepSeconds(double seconds) => Engine.Step((int)Math.Ceiling(seconds * 60.0), 1.0 / 60.0);

    public T Find<T>() where T : Component
    {
        T? found = null;
        Scene? scene = Engine.Scenes.ActiveScene;
        if (scene is not null)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                found = root.GetComponentInChildren<T>(true);
                if (found is not null) break;
            }
        }
        return found ?? throw new InvalidOperationException($"No {typeof(T).Name} in scene '{SceneName}'.");
    }

    public GameObject Object(string name)
    {
        Scene? scene = Engine.Scenes.ActiveScene;
        if (scene is not null)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                GameObject? hit = FindIn(root.Transform, name);
                if (hit is not null) return hit;
            }
        }
        throw new InvalidOperationException($"No object '{name}' in scene '{SceneName}'.");
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject? hit = FindIn(t.GetChild(i), name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Clicks a button as the player would: press and release over its middle.</summary>
    public void Click(string buttonName)
    {
        GameObject go = Object(buttonName);
        RectF r = go.GetComponent<RectTransform>()!.ScreenRect;
        ClickAt(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
    }

    /// <summary>Press and release at a point of the window (pixels, origin bottom left).</summary>
    public void ClickAt(Vector2 at)
    {
        long f = Engine.Clock.FrameCount;
        int x = (int)MathF.Round(at.X), y = (int)MathF.Round(Engine.ScreenHeight - at.Y);
        Play($"{f + 1} move {x} {y}\n{f + 1} press {x} {y}\n{f + 2} release\n");
        Step(2);
    }

    /// <summary>A key going down for one frame, then up.</summary>
    public void Key(string key)
    {
        long f = Engine.Clock.FrameCount;
        Play($"{f + 1} key {key}\n{f + 2} keyup {key}\n");
        Step(2);
    }

    private void Play(string script)
        => Engine.GetModule<InputModule>()!.SetScript(InputScript.Parse(script));

    public void Dispose()
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadSceneNow(EmptyScene);
        Engine.Dispose();
        FreshRun();
    }
}
