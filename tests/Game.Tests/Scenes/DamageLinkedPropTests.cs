/*
 * Drives a live ragdoll into a pickup and reads the outcome from its parts and joints. Each test
 * takes a fixture already stepped past its start, moves the ragdoll so that the head meets the
 * pickup from below, and steps until the pickup is gone. The effect is then read over the whole
 * ragdoll, since more than the touching part must change.
 */
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Scenes;

/// <summary>The pickups and the head goal as they act through the damage model on a real character.</summary>
public class DamageLinkedPropTests
{
    private static PropsSceneFixture Settled()
    {
        var s = new PropsSceneFixture();
        s.Step(30);
        return s;
    }

    private static List<bfHitManager> Parts(PropsSceneFixture s)
    {
        var parts = new List<bfHitManager>();
        s.Ragdoll.GetComponentsInChildren(parts);
        return parts;
    }

    [Fact]
    public void A_health_pack_heals_every_part_still_joined_to_the_one_that_touches_it_up_to_its_maximum()
    {
        using var s = Settled();
        GameObject shin = s.Part("Box - Shin L");
        // The shin is cut loose to act as the control: with no joint leading to it from the head,
        // it must keep its 1 hit point.
        shin.GetComponent<bfConnectedBodiesManager>()!.DetachAllConnectedBodies();
        s.Step();
        var before = new Dictionary<bfHitManager, float>();
        foreach (bfHitManager part in Parts(s))
        {
            // Deeply hurt, except one part that is nearly whole: it may not go above its maximum.
            part.m_hitPoints = part.GameObject.Name == "Box - Chest" ? part.m_maxHitPoints - 10f : 1f;
            before[part] = part.m_hitPoints;
        }
        s.MoveRagdoll(s.Part("Sphere - Head"), PropsTestScene.HealthPackAt + new Vector3(0f, -0.6f, 0f), new Vector3(0f, 3f, 0f));
        s.Step(20);
        Assert.True(EngineObject.FindObjectOfType<bfHealthPack>() == null, "the pack was not taken");
        foreach ((bfHitManager part, float hp) in before)
        {
            // Dictionary keys cannot be null, so this holds only through the engine's own
            // equality, for a part destroyed during the steps.
            if (part == null) continue;
            float expected = part.GameObject == shin ? hp : MathF.Min(part.m_maxHitPoints, hp + 1000f);
            Assert.True(MathF.Abs(part.m_hitPoints - expected) < 200f, $"{part.Name}: {part.m_hitPoints}, expected about {expected}");
        }
        // The chest began only 10 below its maximum, so the slack of 200 above would pass it even
        // unhealed. Comparing rounded to whole points is what proves both the healing and the cap.
        Assert.Equal(s.Part("Box - Chest").GetComponent<bfHitManager>()!.m_maxHitPoints, s.Part("Box - Chest").GetComponent<bfHitManager>()!.m_hitPoints, 0);
    }

    [Fact]
    public void Poison_makes_the_whole_ragdoll_fall_apart()
    {
        using var s = Settled();
        s.MoveRagdoll(s.Part("Sphere - Head"), PropsTestScene.PoisonBottleAt + new Vector3(0f, -0.6f, 0f), new Vector3(0f, 3f, 0f));
        s.Step(20);
        Assert.True(EngineObject.FindObjectOfType<bfPoisonBottle>() == null, "the bottle was not taken");
        var joints = new List<HingeJoint>();
        s.Ragdoll.GetComponentsInChildren(joints);
        Assert.Empty(joints);
        foreach (bfConnectedBodiesManager part in s.Ragdoll.GetComponentsInChildren<bfConnectedBodiesManager>())
            Assert.True(part.IsDetached(), $"{part.Name} is still joined");
    }
}
