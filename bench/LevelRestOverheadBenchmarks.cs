using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using ASolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Bonkfall.Bench;

/// <summary>
/// What the engine costs on top of the solver in a world-1 level at rest (the title and the hint
/// gone, the ragdoll hanging from its start point): <see cref="Frame"/> is one whole frame without
/// drawing at 1/60 s, <see cref="RawStep"/> steps the same world for the same game time with the
/// solver alone (the module's iterations and sub-steps, nothing else). Their ratio, and Frame minus
/// RawStep as the engine's own work, are the figures to watch. Each benchmark has an engine of its
/// own, so the raw world does not run ahead of the frame's.
/// </summary>
[MemoryDiagnoser]
public class LevelRestOverheadBenchmarks
{
    /// <summary>Past the level name (2 s) and the hint (5 s) at the level's time scale, with the ragdoll settled.</summary>
    private const int REST_FRAMES = 420;
    private const double FRAME = 1.0 / 60.0;

    private Engine _engine = null!;
    private AWorld _world = null!;
    private ASolverIterations _iterations;
    private int _subSteps;
    private double _accumulator;

    public static IEnumerable<string> WorldOne() => LevelScenes.All().Take(6);

    [ParamsSource(nameof(WorldOne))]
    public string Level { get; set; } = "";

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame() => _engine = LevelScenes.Running(Level, REST_FRAMES);

    [GlobalSetup(Target = nameof(RawStep))]
    public void SetupRaw()
    {
        _engine = LevelScenes.Running(Level, REST_FRAMES);
        PhysicsModule physics = _engine.GetModule<PhysicsModule>()!;
        _world = physics.World;
        _subSteps = Math.Max(1, physics.SubSteps);
        _iterations = physics.SolverIterations;
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    [Benchmark]
    public void Frame()
    {
        _engine.RunFrame(FRAME);
        _engine.EndFrameWithoutRender();
    }

    [Benchmark]
    public void RawStep()
    {
        EngineClock clock = _engine.Clock;
        double step = clock.FixedDeltaTime;
        _accumulator += FRAME * clock.TimeScale;
        float h = (float)(step / _subSteps);
        while (_accumulator + 1e-9 >= step)
        {
            _accumulator -= step;
            for (int s = 0; s < _subSteps; s++) _world.Step(h, ref _iterations);
            _world.ClearForces();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
