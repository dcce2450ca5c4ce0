using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench.Ragdoll;

/// <summary>
/// The damage model in steady play: a burning ragdoll lying on the crash room's fire pit (contacts
/// every step, smoke, sparkles, burn damage and fire passing along its joints), and one contact's
/// damage computation on its own.
/// </summary>
[MemoryDiagnoser]
public class DamageFrameBenchmark
{
    private Engine _engine = null!;
    private GameObject _head = null!, _wall = null!;
    private bfContact _contact;

    [GlobalSetup]
    public void Setup()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        TestScenes.Register(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(TestScenes.CRASH);
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<CrashTestThrower>()!.GameObject);
        GameObject r = CrashTestThrower.Throw((int)bfRagdoll.CharacterID.BasicBuddy, Vector3.Zero);
        foreach (Rigidbody rb in r.GetComponentsInChildren<Rigidbody>()) rb.Position += new Vector3(6.6f, 0.3f, 0f);
        r.Transform.Find("Box - Chest")!.GetComponent<bfBurnManager>()!.SetInFlames(true);
        // Enough hit points that the fire does not burn the body away over millions of frames.
        foreach (bfHitManager hm in r.GetComponentsInChildren<bfHitManager>())
        {
            hm.m_indestructable = true;
            hm.m_detachLimit = 0f;
            hm.m_canTurnToSkeleton = false;
            hm.SetHitPoints(1e12f);
        }
        _engine.Step(120, 1.0 / 60.0);
        _head = r.Transform.Find(RagdollTemplates.HEAD)!.GameObject;
        _wall = GameObject.Find("Wall")!;
        _contact = bfContact.Single(new Vector3(12f, -3f, 0f), new Vector3(3.4f, 1f, 0f), Vector3.UnitX, _wall);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "Frame with a burning ragdoll on the fire")]
    public void BurningFrame() => _engine.RunFrame(1.0 / 60.0);

    [Benchmark(Description = "Damage of one stay contact")]
    public float CollideStay() => bfHitManager.CollideObjects(_head, _wall, in _contact, true);
}
