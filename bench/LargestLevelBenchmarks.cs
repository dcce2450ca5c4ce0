using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench;

/// <summary>
/// The largest levels: 3-3 ("Zemlo Level 12", 108 building calls, the largest of worlds 2 to 5),
/// thrown to the right over the volcano's lava and burning blobs, and 7-15 ("Zemlo Level 42", 136
/// calls, the largest of the pack), thrown down the mountain. Each measures the time to load its
/// scene and a frame of the throw without drawing: a throw operation is the throw and 120 frames of
/// 1/60 s at the level's time scale, so its mean is the cost of one frame.
/// </summary>
[MemoryDiagnoser]
public class LargestLevelBenchmarks
{
    public const int FRAMES = 120;

    [Params("3-3 Eruptions", "7-15 Great Mountain")]
    public string Level { get; set; } = "";

    private string SCENE => ZemloLevelScenes.SCENE_PREFIX + (Level.StartsWith("3-3", StringComparison.Ordinal) ? "12" : "42");

    private Vector3 ThrowVelocity => Level.StartsWith("3-3", StringComparison.Ordinal) ? new Vector3(14f, 6f, 0f) : new Vector3(-10f, 4f, 0f);

    private Engine _engine = null!;
    private readonly List<Rigidbody> _parts = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(SCENE);
        _engine.Step(1);
    }

    [Benchmark]
    public int LoadLevelScene()
    {
        _engine.Scenes.LoadSceneNow(SCENE);
        return _engine.Scenes.ActiveScene!.RootObjects.Count;
    }

    [IterationSetup(Target = nameof(ThrowFrames))]
    public void Reload()
    {
        _engine.Scenes.LoadSceneNow(SCENE);
        _engine.Step(30);
        _parts.Clear();
        bfGameController.sm_instance!.m_ragdoll!.GetComponentsInChildren(_parts);
    }

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void ThrowFrames()
    {
        bfGameController.sm_instance!.RemoveStartJoint();
        for (int i = 0; i < _parts.Count; i++) _parts[i].Velocity = ThrowVelocity;
        for (int f = 0; f < FRAMES; f++)
        {
            _engine.RunFrame(1.0 / 60.0);
            _engine.EndFrameWithoutRender();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
