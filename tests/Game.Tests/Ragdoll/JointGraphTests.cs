/*
 * Checks the joint graph that bfConnectedBodiesManager keeps between ragdoll parts, where each
 * part lists its direct neighbours and a link stands in both lists. Counting, hit reactions, heals
 * and poison start at one part and travel along those links, so cutting a part loose changes who
 * is reached. Hits, heals and poison carry an id, which lets a part tell a new event from one it
 * has already had. Most tests build the eleven parts with Body, act on one of them and then read
 * the others.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Tests.Ragdoll.DamageFixture;

namespace Bonkfall.Game.Tests.Ragdoll;

public class JointGraphTests
{
    /// <summary>
    /// Eleven parts as a ragdoll joins them, plus one extra link between the chest and the pelvis's
    /// thigh so that the graph has a cycle.
    /// </summary>
    private static Dictionary<string, GameObject> Body(DamageFixture f, bool skeletons = false)
    {
        string[] names = ["head", "chest", "pelvis", "upperArmL", "lowerArmL", "upperArmR", "lowerArmR", "thighL", "shinL", "thighR", "shinR"];
        var parts = new Dictionary<string, GameObject>();
        foreach (string n in names) parts[n] = f.Part(n, null, 100f, head: n == "head", skeleton: skeletons);
        Join(parts["head"], parts["chest"]);
        Join(parts["chest"], parts["pelvis"]);
        Join(parts["chest"], parts["upperArmL"]);
        Join(parts["upperArmL"], parts["lowerArmL"]);
        Join(parts["chest"], parts["upperArmR"]);
        Join(parts["upperArmR"], parts["lowerArmR"]);
        Join(parts["pelvis"], parts["thighL"]);
        Join(parts["thighL"], parts["shinL"]);
        Join(parts["pelvis"], parts["thighR"]);
        Join(parts["thighR"], parts["shinR"]);
        // Closes the loop chest, pelvis, left thigh. A walk that did not notice parts already
        // visited would count them twice or never end.
        Join(parts["chest"], parts["thighL"]);
        return parts;
    }

    [Fact]
    public void Every_part_counts_the_whole_body_and_two_counts_in_a_row_agree()
    {
        using var f = new DamageFixture();
        var parts = Body(f);
        foreach (var p in parts.Values)
        {
            Assert.Equal(11, Cbm(p).GetAllConnectedBodiesCount());
            // The second count must not be upset by anything the first one left on the parts.
            Assert.Equal(11, Cbm(p).GetAllConnectedBodiesCount());
        }
        Cbm(parts["lowerArmR"]).DetachAllConnectedBodies();
        Assert.Equal(1, Cbm(parts["lowerArmR"]).GetAllConnectedBodiesCount());
        // The arm was cut off at its end, so the other ten parts remain joined.
        Assert.Equal(10, Cbm(parts["head"]).GetAllConnectedBodiesCount());
    }

    [Fact]
    public void A_hit_on_a_hand_shows_the_face_while_joined_and_not_after_the_head_came_off()
    {
        using var f = new DamageFixture();
        var parts = Body(f);
        Hm(parts["lowerArmL"]).AddDamage(5f, false);
        Assert.Same(f.Hurt, LookOf(parts["head"]).SharedMaterial);
        foreach (var p in parts.Values) Assert.Equal(Cbm(parts["head"]).m_lastHitId, Cbm(p).m_lastHitId);

        // 60 steps are 1.2 seconds, long enough for the hurt look to wear off. Without that, the
        // last check could not tell an old hit from a new one.
        f.Steps(60);
        Assert.Same(f.Normal, LookOf(parts["head"]).SharedMaterial);
        Cbm(parts["head"]).DetachAllConnectedBodies();
        Hm(parts["chest"]).AddDamage(5f, false);
        Assert.Same(f.Normal, LookOf(parts["head"]).SharedMaterial);
    }

    [Fact]
    public void A_heal_reaches_every_joined_part_once_and_never_above_its_maximum()
    {
        using var f = new DamageFixture();
        var parts = Body(f);
        // Each part ends at exactly 50: a hit shows on the joined parts, but its damage stays on
        // the part that was hit.
        foreach (var p in parts.Values) Hm(p).AddDamage(50f, false);
        Hm(parts["shinR"]).m_hitPoints = 95f;
        Cbm(parts["lowerArmR"]).DetachAllConnectedBodies();

        // 95 + 20 would be 115 and stops at 100, the loose lower arm is not reached and stays at
        // 50, and the rest go from 50 to 70.
        Cbm(parts["pelvis"]).Heal(20f, 0);
        foreach (var (name, p) in parts)
        {
            float expected = name switch { "shinR" => 100f, "lowerArmR" => 50f, _ => 70f };
            Assert.Equal(expected, Hm(p).m_hitPoints);
        }
        // The same id does nothing again; a new pack heals again.
        Cbm(parts["head"]).Heal(20f, 0);
        Assert.Equal(70f, Hm(parts["head"]).m_hitPoints);
        // Started from the head this time, yet the thigh gets its 20 as well, because the id is
        // new to the whole graph.
        Cbm(parts["head"]).Heal(20f, 1);
        Assert.Equal(90f, Hm(parts["head"]).m_hitPoints);
        Assert.Equal(90f, Hm(parts["thighL"]).m_hitPoints);
    }

    [Fact]
    public void Poison_makes_the_whole_ragdoll_fall_apart_at_the_end_of_the_frame()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var parts = Body(f, skeletons: true);
        Hm(parts["shinL"]).AddDamage(60f, false);
        // The limit lies above the 50 that poison leaves, so damage to parts still joined could
        // set off the detach step. This makes the order of cutting and hurting visible.
        foreach (var p in parts.Values) Hm(p).m_detachLimit = 90f;
        f.Steps(1);
        // Drops what the hit on the shin played, so only the poison's sounds are counted below.
        f.Sounds.Clear();

        Cbm(parts["lowerArmL"]).Poison(0);
        // Nothing falls apart before the frame's updates are over.
        Assert.Equal(11, Cbm(parts["head"]).GetAllConnectedBodiesCount());
        f.Steps(1);
        foreach (var (name, p) in parts)
        {
            Assert.True(Cbm(p).IsDetached(), name);
            // The id returns to -1 once the poison has done its work.
            Assert.Equal(-1, Cbm(p).m_poisonId);
            Assert.True(Hm(p).m_hitPoints <= 50f, name);
            Assert.True(Hm(p).HasTurnedToSkeleton(), name);
        }
        // The shin was already below 50 and is left alone: poison brings parts down to a ceiling
        // and does not subtract a fixed amount.
        Assert.Equal(40f, Hm(parts["shinL"]).m_hitPoints);
        Assert.Equal(0, gc.m_pendingPain);
        // Cut loose before the damage: no detach step and no laughter.
        Assert.Equal(0, f.CountSounds("PlayLaughter"));
    }

    [Fact]
    public void Detaching_a_part_takes_it_out_of_each_neighbours_list()
    {
        using var f = new DamageFixture();
        var parts = Body(f);
        Cbm(parts["chest"]).DetachAllConnectedBodies();
        Assert.True(Cbm(parts["chest"]).IsDetached());
        // The chest was the head's only neighbour, so the head is now loose without being cut
        // itself.
        Assert.True(Cbm(parts["head"]).IsDetached());
        Assert.DoesNotContain(parts["chest"], Cbm(parts["pelvis"]).GetConnectedBodies());
        Assert.DoesNotContain(parts["chest"], Cbm(parts["thighL"]).GetConnectedBodies());
        // The pelvis, both thighs and both shins remain. The extra link from the chest to the left
        // thigh is gone too.
        Assert.Equal(5, Cbm(parts["pelvis"]).GetAllConnectedBodiesCount());
    }

    [Fact]
    public void A_destroyed_part_is_forgotten_by_its_neighbours()
    {
        using var f = new DamageFixture();
        var parts = Body(f);
        Hm(parts["upperArmR"]).AddDamage(1000f, false);
        // Destruction takes effect at the end of the frame, so the links are checked after a step.
        f.Steps(1);
        Assert.True(parts["upperArmR"].IsDestroyed);
        Assert.True(Cbm(parts["lowerArmR"]).IsDetached());
        // Eleven less the destroyed upper arm and the lower arm that hung on it.
        Assert.Equal(9, Cbm(parts["chest"]).GetAllConnectedBodiesCount());
    }

    [Fact]
    public void Destroying_the_whole_ragdoll_does_not_cut_it_apart_part_by_part()
    {
        using var f = new DamageFixture();
        var root = new GameObject("Ragdoll");
        var a = f.Part("a", root.Transform, 100f);
        var b = f.Part("b", root.Transform, 100f);
        Join(a, b);
        // Destroying the root takes both parts in one go, and the empty sound list shows that this
        // did not run as a series of detachments.
        EngineObject.Destroy(root);
        f.Steps(1);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Empty(f.Sounds);
    }
}
