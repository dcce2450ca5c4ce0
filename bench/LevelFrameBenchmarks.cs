using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench;

/// <summary>
/// One steady frame of level 1-3 without drawing (fixed steps, updates, late updates), with its
/// thirteen pistons, six saws and three rotors running: 1/60 s a frame at the level's time scale
/// of 1.2, so one or two fixed steps each. The allocated column should read 0 B once warm.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + 3);
        _engine.Clock.TimeScale = 1.2f;
        _engine.Step(300);
    }

    [Benchmark]
    public void Level3Frame()
    {
        _engine.RunFrame(1.0 / 60.0);
        _engine.EndFrameWithoutRender();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
