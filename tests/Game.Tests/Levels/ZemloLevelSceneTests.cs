using Bonkfall.Game.Content;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The world-1 level scenes, loaded by name in a headless engine with every module.</summary>
public class ZemloLevelSceneTests(ITestOutputHelper output)
{
    private static Engine Load(int level, int seed = 1)
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
        ZemloLevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
        return engine;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Level_runs_3000_frames_without_errors_or_NaN(int level)
    {
        Engine engine = Load(level);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 30; i++)
        {
            engine.Step(100);
            bodies.Clear();
            Physics.GetAllBodies(bodies);
            foreach (Rigidbody b in bodies)
            {
                Vector3 p = b.Position;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsInfinity(p.X) || float.IsInfinity(p.Y), $"{b.Name} at frame {(i + 1) * 100}: {p}");
            }
        }
        foreach (LogEntry e in Log.Entries) output.WriteLine($"{e.Level}: {e.Message}");
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }
}
public class ZemloDebugProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        Log.Clear();
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadSceneNow("Zemlo Level 1");
        engine.Step(2);
        engine.RenderFrame();
        var rm = engine.GetModule<Bonkfall.Platform.Rendering.RenderModule>()!;
        output.WriteLine($"renderers {rm.Renderers.Count} drawn {rm.LastDrawCount} roots {engine.Scenes.ActiveScene!.RootObjects.Count}");
        output.WriteLine($"camera {Bonkfall.Platform.Rendering.Camera.Main?.Transform.Position}");
        foreach (var go in engine.Scenes.ActiveScene!.RootObjects.Take(12)) output.WriteLine($"{go.Name} {go.Transform.Position} {go.Transform.LocalScale} active {go.ActiveInHierarchy}");
        foreach (LogEntry e in Log.Entries) output.WriteLine($"{e.Level}: {e.Message}");
    }
}
