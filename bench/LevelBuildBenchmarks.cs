using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;

namespace Bonkfall.Bench;

/// <summary>
/// Time to load a built level and run its first frame (the start calls of every component, the first
/// physics step) in a fresh engine: the camera, templates table, controller, HUD and backdrop are
/// made, the level class builds every object, and the first frame starts them. The shared templates
/// and pictures, made once a run, are made in the warm-up.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBenchmarks
{
    private Engine _engine = null!;

    [ParamsSource(typeof(LevelScenes), nameof(LevelScenes.All))]
    public string Scene { get; set; } = "";

    [IterationSetup]
    public void NewEngine() => _engine = LevelScenes.NewEngine();

    [Benchmark]
    public int LoadAndFirstFrame()
    {
        _engine.Scenes.LoadSceneNow(Scene);
        _engine.Step(1);
        return _engine.Scenes.ActiveScene!.RootObjects.Count;
    }

    [IterationCleanup]
    public void Cleanup() => _engine.Dispose();
}
