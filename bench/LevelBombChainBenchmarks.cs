using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;

namespace Bonkfall.Bench;

/// <summary>
/// A chain of bombs in every built level, without drawing: the first live bomb (a cherry bomb where
/// there is one) bursts, and its fragments set off whatever they reach. Each iteration runs a fresh
/// engine with a freshly loaded level. One operation is the burst and the 60 frames after it, the
/// busiest of the chain; the figures are per frame. A level without bombs measures 60 plain frames.
/// </summary>
[MemoryDiagnoser]
public class LevelBombChainBenchmarks
{
    public const int FRAMES = 60;

    private Engine _engine = null!;

    [ParamsSource(typeof(LevelScenes), nameof(LevelScenes.All))]
    public string Scene { get; set; } = "";

    [IterationSetup]
    public void Load() => _engine = LevelScenes.Running(Scene, 60);

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void ChainFrames()
    {
        LevelScenes.BurstFirstBomb(_engine);
        for (int f = 0; f < FRAMES; f++)
        {
            _engine.RunFrame(1.0 / 60.0);
            _engine.EndFrameWithoutRender();
        }
    }

    [IterationCleanup]
    public void Cleanup() => _engine.Dispose();
}
