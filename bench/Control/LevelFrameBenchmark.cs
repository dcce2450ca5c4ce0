using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench.Control;

/// <summary>
/// One frame of the test level, headless: the level controller, its HUD and the hanging ragdoll.
/// Idle and tilt frames must allocate 0 B; a frame that counts pain up rebuilds the three "$"
/// texts it changed, and that is all it allocates.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private Engine _engine = null!;
    private bfGameController _controller = null!;

    [Params(false, true)]
    public bool Tilt { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        bool tilt = Tilt;
        _engine.Scenes.Register("Bench Level", _ => TestLevel.BuildLevel(0, false, tilt));
        _engine.Scenes.LoadSceneNow("Bench Level");
        _engine.Step(400); // past the title and hint timers, the ragdoll at rest
        _controller = bfGameController.sm_instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void IdleFrame()
    {
        _engine.RunFrame(1.0 / 60.0);
        _engine.EndFrameWithoutRender();
    }

    [Benchmark]
    public void CountingFrame()
    {
        _controller.AddPain(1);
        _engine.RunFrame(1.0 / 60.0);
        _engine.EndFrameWithoutRender();
    }
}
