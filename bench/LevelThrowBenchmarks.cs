using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench;

/// <summary>
/// The first two seconds after a throw, without drawing, in every built level: the ragdoll is let go
/// from its start point at 12 m/s up and to the right. Each iteration runs a fresh engine with a
/// freshly loaded level (a reloaded scene would also measure what earlier loads left behind). One
/// operation is the throw and 120 frames of 1/60 s at the level's time scale; the figures are per frame.
/// </summary>
[MemoryDiagnoser]
public class LevelThrowBenchmarks
{
    public const int FRAMES = 120;

    private Engine _engine = null!;
    private readonly List<Rigidbody> _parts = new();

    [ParamsSource(typeof(LevelScenes), nameof(LevelScenes.All))]
    public string Scene { get; set; } = "";

    [IterationSetup]
    public void Load() => _engine = LevelScenes.Running(Scene, 30);

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void ThrowFrames()
    {
        LevelScenes.Throw(_parts);
        for (int f = 0; f < FRAMES; f++)
        {
            _engine.RunFrame(1.0 / 60.0);
            _engine.EndFrameWithoutRender();
        }
    }

    [IterationCleanup]
    public void Cleanup() => _engine.Dispose();
}
