using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Tests.PhysicsLayer;

namespace Bonkfall.Bench.Physics;

/// <summary>
/// Cost and allocation of one fixed step (FixedUpdate, physics, reports, the rest of a frame) in the
/// stress scene of the physics tests: a box of 40 crates, a spinning crank and ragdolls.
/// <see cref="ThrownStep"/> throws every body again each 100 steps (fast bodies: swept collision);
/// <see cref="SettledStep"/> lets the scene run on with only the crank driving it.
/// </summary>
[MemoryDiagnoser]
public class StressStepBenchmark
{
    private const int StepsPerInvoke = 100;
    private Engine _engine = null!;
    private readonly List<Rigidbody> _bodies = new();
    private int _throws;

    [Params(2, 6, 20)]
    public int Ragdolls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = PhysicsScenes.Start(scene => PhysicsScenes.Stress(scene, Ragdolls));
        _engine.Physics().GetAllBodies(_bodies);
        _engine.Steps(200);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void SettledStep()
    {
        _engine.MakeCurrent();
        _engine.Step(StepsPerInvoke, _engine.Clock.FixedDeltaTime);
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void ThrownStep()
    {
        _engine.MakeCurrent();
        _throws++;
        float sign = _throws % 2 == 0 ? 1f : -1f;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            if (rb.Mass < 0.2f || rb.Name == "Motor" || rb.Name == "Stick" || rb.Name == "Platform") continue;
            rb.Velocity = new Vector3(sign * 12f, 8f, 0f);
        }
        _engine.Step(StepsPerInvoke, _engine.Clock.FixedDeltaTime);
    }
}
