using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench;

/// <summary>
/// Time to load a world-1 level scene: the previous scene is torn down, then the camera, templates
/// table, controller and backdrop are made and the level class builds every object of the level.
/// The shared templates are made once, in the setup.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBenchmarks
{
    private Engine _engine = null!;

    [Params(1, 2, 3, 4, 5, 6)]
    public int Level { get; set; }

    private string _scene = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(_engine.Scenes);
        _scene = ZemloLevelScenes.SCENE_PREFIX + Level;
        _engine.Scenes.LoadSceneNow(_scene);
        _engine.Step(1);
    }

    [Benchmark]
    public int LoadLevelScene()
    {
        _engine.Scenes.LoadSceneNow(_scene);
        return _engine.Scenes.ActiveScene!.RootObjects.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
