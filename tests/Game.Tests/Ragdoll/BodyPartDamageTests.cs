/*
 * Tests what damage does to a ragdoll part: blood and splinters, pain, detaching, the hurt face,
 * turning to a skeleton, poison and removal, and how a ragdoll shares out its hit points. A test
 * builds parts, walls and particle systems through DamageFixture, then hits a part with Collide or
 * calls AddDamage directly, and reads back hit points, particle counts, materials and recorded
 * sounds. Time passes through Steps, which advances physics steps, so hurt-face timing is counted
 * in those. Several settings and the sound observer are static members that tests set before the
 * hit.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Ragdoll.bfMaterial;
using static Bonkfall.Game.Tests.Ragdoll.DamageFixture;

namespace Bonkfall.Game.Tests.Ragdoll;

public class BodyPartDamageTests
{
    /// <summary>A contact whose damage after the multipliers is exactly <paramref name="damage"/>, beyond the clamp too.</summary>
    private static (GameObject wall, bfContact contact) Wall(DamageFixture f, float damage)
    {
        // The hit itself stays at 100 or less and the wall's multiplier supplies the rest: 500
        // becomes a hit of 100 on a wall with multiplier 5.
        float mult = damage > 100f ? damage / 100f : 1f;
        var wall = f.Body("wall", MaterialType.Stone, mult);
        return (wall, Hit(damage / mult));
    }

    /// <summary>
    /// Drops stop at two, and pain loses its fraction: 1.9 gives one drop and 1 pain, 500 gives two
    /// drops and 500 pain. Hit points lose the exact amount, so 1.9 leaves 998.1.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1, 1)]
    [InlineData(2.5f, 2, 2)]
    [InlineData(500f, 2, 500)]
    public void A_contact_bleeds_one_or_two_drops_and_counts_its_whole_damage_as_pain(float damage, int drops, int pain)
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var blood = f.Particles(bfParticles.BLOOD);
        var part = f.Part("arm", null, 1000f);
        f.Steps(1);
        var (wall, contact) = Wall(f, damage);
        Hm(part).Collide(wall, contact, false);
        Assert.Equal(drops, blood.ParticleCount);
        Assert.Equal(pain, gc.m_pendingPain);
        Assert.Equal(1000f - damage, Hm(part).m_hitPoints, 3);
    }

    [Fact]
    public void A_part_at_zero_hit_points_ignores_contacts()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var blood = f.Particles(bfParticles.BLOOD);
        var part = f.Part("arm", null, 100f);
        f.Steps(1);
        // Set directly, because taking the part to zero with AddDamage can set off its removal,
        // and the part has to remain to be hit.
        Hm(part).m_hitPoints = 0f;
        var (wall, contact) = Wall(f, 10f);
        Hm(part).Collide(wall, contact, false);
        Assert.Equal(0, blood.ParticleCount);
        Assert.Equal(0, gc.m_pendingPain);
        Assert.Empty(f.Sounds);
    }

    /// <summary>
    /// The flag takes effect after the blood and before the loss of hit points and the pain, so a
    /// hit of 10 still sheds its two drops.
    /// </summary>
    [Fact]
    public void An_indestructible_part_bleeds_but_takes_no_damage_from_contacts()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var blood = f.Particles(bfParticles.BLOOD);
        var part = f.Part("arm", null, 100f);
        Hm(part).m_indestructable = true;
        f.Steps(1);
        var (wall, contact) = Wall(f, 10f);
        Hm(part).Collide(wall, contact, false);
        Assert.Equal(2, blood.ParticleCount);
        Assert.Equal(100f, Hm(part).m_hitPoints);
        Assert.Equal(0, gc.m_pendingPain);
        // Poison still works on it.
        Hm(part).Poison();
        // Poison cuts the part to half of its maximum, here from 100 to 50, and does not heed the
        // flag.
        Assert.Equal(50f, Hm(part).m_hitPoints);
    }

    [Fact]
    public void Blood_takes_the_stored_colour_and_size_and_flies_at_a_fifth_to_a_third_of_the_contact_speed()
    {
        using var f = new DamageFixture();
        var blood = f.Particles(bfParticles.BLOOD);
        var part = f.Part("arm", null, 1000f);
        bfGameController.sm_particleColor = new Color(1f, 0f, 0f);
        bfGameController.sm_particleSize = 1f;
        f.Steps(1);
        var wall = f.Body("wall");
        Hm(part).Collide(wall, Hit(10f, point: new Vector3(3f, 4f, 0f)), false);
        // The part keeps its emit parameters in a field, which lets the test read them after the
        // hit.
        var p = Hm(part).m_emitParams;
        Assert.Equal(new Color(1f, 0f, 0f), p.StartColor);
        // The drop gets half of the stored size of 1.
        Assert.Equal(0.5f, p.StartSize, 5);
        Assert.Equal(2f, p.StartLifetime);
        // X and Y come from the contact point, while Z is replaced by the fixed particle depth.
        Assert.Equal(new Vector3(3f, 4f, bfHitManager.PARTICLE_POSITION_Z), p.Position);
        // At a contact speed of 40 this is 8 to 12.
        Assert.InRange(p.Velocity.X, 40f * 0.2f, 40f * 0.3f);
        Assert.Equal(0f, p.Velocity.Z);
        Assert.InRange(p.StartFrame!.Value, 0, 9);
    }

    [Fact]
    public void Detaching_needs_the_hit_points_strictly_below_the_limit_and_a_head_laughs_once()
    {
        using var f = new DamageFixture();
        var head = f.Part("head", null, 100f, head: true, detachLimit: 60f);
        var chest = f.Part("chest", null, 1000f);
        Join(head, chest);
        // 100 - 40 leaves exactly 60, which is not below the limit of 60; the next point of damage
        // leaves 59 and cuts the head off.
        Hm(head).AddDamage(40f, false);
        Assert.False(Cbm(head).IsDetached());
        Assert.Equal(0, f.CountSounds("PlayLaughter"));
        Hm(head).AddDamage(1f, false);
        Assert.True(Cbm(head).IsDetached());
        // The cut counts for both ends of the joint, although the chest took no damage.
        Assert.True(Cbm(chest).IsDetached());
        Assert.Equal(1, f.CountSounds("PlayLaughter"));
        // The head is already detached, so more damage below the limit does not bring a second
        // laugh.
        Hm(head).AddDamage(5f, false);
        Assert.Equal(1, f.CountSounds("PlayLaughter"));
    }

    [Fact]
    public void A_part_turns_to_a_skeleton_at_exactly_half_and_then_splinters_white_with_bone_sounds()
    {
        using var f = new DamageFixture();
        var blood = f.Particles(bfParticles.BLOOD);
        var splinters = f.Particles(bfParticles.HIT_PARTICLES);
        var head = f.Part("head", null, 100f, head: true, skeleton: true);
        var arm = f.Part("arm", null, 100f, skeleton: true);
        Join(head, arm);
        f.Steps(1);
        // Leaves 50.5 of 100, just above half; the next 0.5 lands on exactly 50, and here, unlike
        // with the detach limit, equality is enough.
        Hm(arm).AddDamage(49.5f, false);
        Assert.False(Hm(arm).HasTurnedToSkeleton());
        Hm(arm).AddDamage(0.5f, false);
        Assert.True(Hm(arm).HasTurnedToSkeleton());
        Assert.Same(f.Bones, LookOf(arm).SharedMaterial);
        Assert.Equal(MaterialType.Bone, arm.GetComponent<bfMaterial>()!.m_material);
        // The old look peeled off and fades; the bones stay as the first child.
        Assert.Equal(1, arm.Transform.ChildCount);
        // The filter on m_run picks out the sprite that is fading. It has no parent, so it no
        // longer moves with the arm.
        var peel = Assert.Single(EngineObject.FindObjectsOfType<bfVanishSprite>(), v => v.m_run);
        Assert.Null(peel.Transform.Parent);

        // Damage to the arm also gave the joined head its hurt face. Sixty steps outlast that
        // second, so the head is back to normal before the bone hit is tested.
        f.Steps(60);
        Assert.Same(f.Normal, LookOf(head).SharedMaterial);
        // Drops the sounds made so far, so the list below holds those of this one hit.
        f.Sounds.Clear();
        var wall = f.Body("wall", MaterialType.Stone);
        Hm(arm).Collide(wall, Hit(10f), false);
        Assert.Equal(0, blood.ParticleCount);
        Assert.Equal(2, splinters.ParticleCount);
        Assert.Equal(Color.White, Hm(arm).m_emitParams.StartColor);
        // Splinters take this size unchanged, where blood takes half of sm_particleSize.
        Assert.Equal(bfGameController.sm_pixelParticleSize, Hm(arm).m_emitParams.StartSize);
        Assert.Equal(["PlayBoneHit"], f.SoundKinds());
        // A skeleton's hits no longer start a hurt-face walk.
        Assert.Same(f.Normal, LookOf(head).SharedMaterial);
    }

    [Fact]
    public void A_skeleton_head_no_longer_pulls_a_hurt_face()
    {
        using var f = new DamageFixture();
        var head = f.Part("head", null, 100f, head: true, skeleton: true);
        Join(head, f.Part("chest", null, 100f));
        // 100 - 60 leaves 40, below half, so the head is bone before the hurt face is asked for.
        Hm(head).AddDamage(60f, false);
        Assert.True(Hm(head).HasTurnedToSkeleton());
        Hm(head).SwitchToDamageSprite();
        Assert.Same(f.Bones, LookOf(head).SharedMaterial);
    }

    /// <summary>
    /// A single call crosses the detach limit, the half mark and zero together. The observer runs
    /// inside AddDamage, so its asserts see the state between the stages, which could not be seen
    /// once the call has returned.
    /// </summary>
    [Fact]
    public void One_hit_from_full_on_the_head_runs_pain_face_detach_laugh_skeleton_vanish_crunch_and_removal_in_order()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var head = f.Part("head", null, 100f, head: true, detachLimit: 30f, skeleton: true);
        var chest = f.Part("chest", null, 100f);
        Join(head, chest);
        f.Steps(1);
        var seen = new List<string>();
        bfSounds.sm_observer = (kind, _, _) =>
        {
            if (kind == "PlayLaughter")
            {
                // Pain and the hurt face came first, the cut has been made, the bones not yet.
                Assert.Equal(150, gc.m_pendingPain);
                Assert.Same(f.Hurt, LookOf(head).SharedMaterial);
                Assert.True(Cbm(head).IsDetached());
                Assert.False(Hm(head).HasTurnedToSkeleton());
            }
            if (kind == "PlayBoneCrush")
            {
                Assert.True(Hm(head).HasTurnedToSkeleton());
                // The bone look has peeled off too and the part is not yet removed.
                Assert.Equal(0, head.Transform.ChildCount);
                Assert.False(head.IsDestroyPending);
            }
            seen.Add(kind);
        };
        // With true the damage is added to the pending pain; the poison test below passes false
        // and the pain stays at zero.
        Hm(head).AddDamage(150.7f, true);
        Assert.Equal(["PlayLaughter", "PlayBoneCrush"], seen);
        // Removal is only pending when the call returns and takes effect in the next step.
        Assert.True(head.IsDestroyPending);
        // Two looks are fading: the normal one shed on turning to bone, and the bone one shed at
        // zero hit points.
        Assert.Equal(2, EngineObject.FindObjectsOfType<bfVanishSprite>().Count(v => v.m_run));
        f.Steps(1);
        Assert.True(head.IsDestroyed);
        Assert.True(Cbm(chest).IsDetached());
    }

    [Fact]
    public void A_second_hurt_face_within_the_second_restarts_the_second_without_swapping_again()
    {
        using var f = new DamageFixture();
        var head = f.Part("head", null, 100f, head: true);
        f.Steps(1);
        var hm = Hm(head);
        hm.SwitchToDamageSprite();
        Assert.Same(f.Hurt, LookOf(head).SharedMaterial);
        f.Steps(25);
        var marker = new Material("marker");
        // The marker makes a second swap visible: had the call swapped again, the hurt material
        // would have replaced it.
        LookOf(head).SharedMaterial = marker;
        hm.SwitchToDamageSprite();
        Assert.Same(marker, LookOf(head).SharedMaterial);
        Assert.Equal(1f, hm.m_damageSpriteTimer);
        // Now 73 steps after the first call but 48 after the second. The face still holds, so the
        // time counts from the second call; three more steps take it past the end, which fits
        // steps of 0.02 s.
        f.Steps(48);
        Assert.Same(marker, LookOf(head).SharedMaterial);
        f.Steps(3);
        // The normal look returns and not the marker, so the second call did not save the current
        // material as the one to restore.
        Assert.Same(f.Normal, LookOf(head).SharedMaterial);
    }

    [Fact]
    public void Poison_of_a_part_at_or_below_half_does_nothing()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var part = f.Part("arm", null, 100f);
        // Leaves exactly half, which poison must not lower further.
        Hm(part).AddDamage(50f, false);
        Hm(part).Poison();
        Assert.Equal(50f, Hm(part).m_hitPoints);
        // Healing stops at the maximum, so 50 + 1000 gives 100, and poison works again.
        Hm(part).Heal(1000f);
        Assert.Equal(100f, Hm(part).m_hitPoints);
        Hm(part).Poison();
        Assert.Equal(50f, Hm(part).m_hitPoints);
        // Neither poison nor damage passed with false has added pain here.
        Assert.Equal(0, gc.m_pendingPain);
    }

    /// <summary>
    /// This head was never joined to anything, and that alone counts as detached. Three drops a
    /// step give 3 after the first step and 3 + 4 * 3 = 15 after the fifth.
    /// </summary>
    [Fact]
    public void A_detached_head_spurts_three_drops_every_physics_step_from_below_its_centre()
    {
        using var f = new DamageFixture();
        var blood = f.Particles(bfParticles.BLOOD);
        var head = f.Part("head", null, 100f, head: true);
        head.Transform.Position = new Vector3(2f, 5f, 0f);
        f.Steps(1);
        Assert.Equal(3, blood.ParticleCount);
        f.Steps(4);
        Assert.Equal(15, blood.ParticleCount);
        var p = Hm(head).m_emitParams;
        // The drops start 0.6 below the centre: 5 - 0.6 = 4.4.
        Assert.Equal(new Vector3(2f, 4.4f, bfHitManager.PARTICLE_POSITION_Z), p.Position);
        Assert.InRange(-p.Velocity.Y, 8f, 10f);
        // A head still joined does not bleed.
        var joined = f.Part("head 2", null, 100f, head: true);
        Join(joined, f.Part("chest", null, 100f));
        int before = blood.ParticleCount;
        f.Steps(1);
        // Three more drops and not six: they come from the loose head, and the joined one adds
        // none.
        Assert.Equal(before + 3, blood.ParticleCount);
    }

    /// <summary>
    /// The hit points 10, 30 and 60 add up to 100 and so serve as shares of the character's total.
    /// The parts are created as head, chest, leg, and the test below indexes them in that order.
    /// </summary>
    private static GameObject ThreePartTemplate(DamageFixture f, bfRagdoll.CharacterID id)
    {
        var root = Template("Ragdoll");
        root.AddComponent<bfRagdoll>().m_characterID = id;
        var head = f.Part("Sphere - Head", root.Transform, 10f, head: true);
        var chest = f.Part("Chest", root.Transform, 30f);
        var leg = f.Part("Leg", root.Transform, 60f);
        Join(head, chest);
        Join(chest, leg);
        // The parts carry the character's number too and must agree with the ragdoll; true
        // includes inactive parts.
        foreach (var hm in root.GetComponentsInChildren<bfHitManager>(true)) hm.m_characterID = (int)id;
        return root;
    }

    /// <summary>
    /// Level 4 gives 10 percent more than level 0. The head's tenth is then 7,000 or 7,700 and the
    /// leg's share 42,000 or 46,200. The sum would come out too high if the points were spread more
    /// than once.
    /// </summary>
    [Theory]
    [InlineData(0, 70000f)]
    [InlineData(4, 77000f)]
    public void A_ragdoll_spreads_the_characters_hit_points_by_share_and_level_once(int level, float total)
    {
        using var f = new DamageFixture();
        // The level is set before Instantiate, so it is in place when the new ragdoll works out
        // its hit points.
        bfGameController.sm_characterLevels[(int)bfRagdoll.CharacterID.IronGrizzly] = level;
        var ragdoll = EngineObject.Instantiate(ThreePartTemplate(f, bfRagdoll.CharacterID.IronGrizzly));
        var parts = ragdoll.GetComponentsInChildren<bfHitManager>();
        float sum = 0f;
        foreach (var p in parts) sum += p.m_hitPoints;
        Assert.Equal(total, sum, 1);
        Assert.Equal(total * 0.1f, parts[0].m_hitPoints, 1);
        Assert.Equal(total * 0.6f, parts[2].m_maxHitPoints, 1);
    }

    [Fact]
    public void The_roster_has_nine_characters_with_names_descriptions_and_70000_hit_points()
    {
        Assert.Equal(9, bfRagdoll.RAGDOLL_NAMES.Length);
        Assert.Equal(9, bfRagdoll.RAGDOLL_PROPERTIES.Length);
        Assert.All(bfRagdoll.RAGDOLL_HITPOINTS_BASE, hp => Assert.Equal(70000, hp));
        // The arrays are indexed by CharacterID, so their order has to follow the enum's.
        Assert.Equal("Twig Figure", bfRagdoll.RAGDOLL_NAMES[(int)bfRagdoll.CharacterID.TwigFigure]);
        Assert.Equal("Breaks up easily,\nignites fast", bfRagdoll.RAGDOLL_PROPERTIES[(int)bfRagdoll.CharacterID.BurlapBundle]);
    }
}
