using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench;

/// <summary>
/// The first two seconds after a throw in level 1-3, without drawing: the ragdoll is let go from its
/// start point at 12 m/s up and to the right, into the saws and onto the pistons. One operation is
/// the throw and 120 frames of 1/60 s at the level's time scale; divide by 120 for a frame.
/// </summary>
[MemoryDiagnoser]
public class LevelThrowBenchmarks
{
    public const int FRAMES = 120;

    private Engine _engine = null!;
    private readonly List<Rigidbody> _parts = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(_engine.Scenes);
    }

    [IterationSetup]
    public void Reload()
    {
        _engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + 3);
        _engine.Step(30);
        _parts.Clear();
        bfGameController.sm_instance!.m_ragdoll!.GetComponentsInChildren(_parts);
    }

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void ThrowFrames()
    {
        bfGameController.sm_instance!.RemoveStartJoint();
        for (int i = 0; i < _parts.Count; i++) _parts[i].Velocity = new Vector3(8f, 9f, 0f);
        for (int f = 0; f < FRAMES; f++)
        {
            _engine.RunFrame(1.0 / 60.0);
            _engine.EndFrameWithoutRender();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
