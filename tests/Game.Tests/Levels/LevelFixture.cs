using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Engines for builder tests: a scene with a templates table and a bare level object.</summary>
internal static class LevelFixture
{
    /// <summary>A fresh headless engine whose scene "Builder" holds <paramref name="templates"/> and a plain <see cref="Test"/>.</summary>
    public static (Engine engine, Test level) BareBuilder(Action<PrefabsManager> templates, int seed = 1)
    {
        Log.Clear();
        Log.Writer = null;
        var engine = new Engine(new EngineOptions { Headless = true, Seed = seed });
        Test? level = null;
        engine.Scenes.Register("Builder", _ =>
        {
            var table = new GameObject("Templates").AddComponent<PrefabsManager>();
            templates(table);
            level = new GameObject("Level").AddComponent<Test>();
        });
        engine.Scenes.LoadSceneNow("Builder");
        return (engine, level!);
    }

    /// <summary>
    /// Destroys the scene's objects before disposing the engine: cameras register in a process-wide
    /// list, and a camera left over from an earlier test would otherwise be the next test's main camera.
    /// </summary>
    public static void Close(Engine engine)
    {
        engine.MakeCurrent();
        Scene? scene = engine.Scenes.ActiveScene;
        if (scene is not null)
        {
            var roots = new List<GameObject>(scene.RootObjects);
            foreach (GameObject go in roots) EngineObject.DestroyImmediate(go);
        }
        engine.Dispose();
    }

    /// <summary>A template root named <paramref name="name"/> carrying a handle.</summary>
    public static GameObject Plain(string name)
    {
        GameObject t = GameObject.CreateTemplate(name);
        t.AddComponent<b2Body>();
        return t;
    }

    /// <summary>Runs the creation step of a level class with the call log on and nothing built; returns its calls.</summary>
    public static List<LevelCall> RecordCalls<T>(int seed = 1) where T : Test, new()
    {
        Log.Clear();
        Log.Writer = null;
        var calls = new List<LevelCall>();
        Test.sm_callLog = calls;
        Test.sm_callLogOnly = true;
        try
        {
            var engine = new Engine(new EngineOptions { Headless = true, Seed = seed });
            engine.Scenes.Register("Record", _ => new GameObject("Level").AddComponent<T>());
            engine.Scenes.LoadSceneNow("Record");
            Close(engine);
        }
        finally
        {
            Test.sm_callLog = null;
            Test.sm_callLogOnly = false;
        }
        return calls;
    }
}
