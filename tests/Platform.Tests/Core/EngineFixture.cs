using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

/// <summary>A fresh engine with one registered scene per test; the log is cleared.</summary>
internal static class EngineFixture
{
    public static Engine WithScene(string name, Action<Scene> build, EngineOptions? options = null)
    {
        Log.Clear();
        Log.Writer = null;
        var engine = new Engine(options ?? new EngineOptions { Headless = true });
        engine.Scenes.Register(name, build);
        engine.Scenes.LoadSceneNow(name);
        return engine;
    }
}
