using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench;

/// <summary>
/// One steady frame of level 1-1 without drawing, after the level was loaded once and after it was
/// loaded 500 times in a row (a player retrying for an afternoon). The two rows should read the
/// same: a retry must leave nothing behind that later frames pay for. The setup prints the live
/// heap and the physics counts after the loads, for the same comparison.
/// </summary>
[MemoryDiagnoser]
public class RetryFrameBenchmarks
{
    private Engine _engine = null!;

    [Params(1, 500)]
    public int Loads { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(_engine.Scenes);
        for (int i = 0; i < Loads; i++)
        {
            _engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + 1);
            _engine.Step(2);
        }
        _engine.Clock.TimeScale = 1.2f;
        _engine.Step(300);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        PhysicsModule physics = _engine.GetModule<PhysicsModule>()!;
        Console.WriteLine($"// after {Loads} loads: live heap {GC.GetTotalMemory(true) / 1024} KiB, bodies {physics.BodyCount}, colliders {physics.ColliderCount}, joints {physics.JointCount}, {_engine.TakeCensus()}");
    }

    [Benchmark]
    public void Level1Frame()
    {
        _engine.RunFrame(1.0 / 60.0);
        _engine.EndFrameWithoutRender();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
