/*
 * Checks what bfHitManager.CollideObjects returns as damage and which sounds it asks for when two
 * bodies touch. A test builds bodies through DamageFixture, passes them with a contact from Hit
 * and a flag that is true while a contact continues, then reads the returned number and the
 * recorded f.Sounds. Hit takes the raw speed term directly, so the numbers in the tests are damage
 * before clamping and multipliers. The fixture resets the static state that the damage code
 * shares, so it has to exist before the first collision. The rubber tests also look at the
 * bfSpeedBooster left on a part.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Ragdoll.bfMaterial;
using static Bonkfall.Game.Tests.Ragdoll.DamageFixture;

namespace Bonkfall.Game.Tests.Ragdoll;

public class CollideObjectsTests
{
    [Fact]
    public void Collisions_switched_off_yield_nothing_and_play_nothing()
    {
        using var f = new DamageFixture();
        var a = f.Body("a", MaterialType.Meat);
        var b = f.Body("b", MaterialType.Saw);
        // The switch is static and outlives the fixture, so it goes back on in the finally block
        // even if an assertion fails.
        bfHitManager.sm_collisionsEnabled = false;
        try
        {
            Assert.Equal(0f, bfHitManager.CollideObjects(a, b, Hit(50f), false));
            Assert.Empty(f.Sounds);
        }
        finally
        {
            bfHitManager.sm_collisionsEnabled = true;
        }
        // The same pair and contact now give the full 50, which shows that the zero above came
        // from the switch and not from the bodies.
        Assert.Equal(50f, bfHitManager.CollideObjects(a, b, Hit(50f), false));
    }

    [Fact]
    public void A_body_without_a_material_neither_deals_nor_takes_damage()
    {
        using var f = new DamageFixture();
        var a = f.Body("a", MaterialType.Meat);
        // Made without f.Body, so it carries no bfMaterial. Both argument orders are tried because
        // the missing material may be on either side.
        var bare = new GameObject("bare");
        Assert.Equal(0f, bfHitManager.CollideObjects(a, bare, Hit(50f), false));
        Assert.Equal(0f, bfHitManager.CollideObjects(bare, a, Hit(50f), false));
        Assert.Empty(f.Sounds);
    }

    [Theory]
    [InlineData(MaterialType.Pillow, MaterialType.Meat, false)]
    [InlineData(MaterialType.Meat, MaterialType.Pillow, false)]
    [InlineData(MaterialType.Pillow, MaterialType.Saw, true)]
    [InlineData(MaterialType.Saw, MaterialType.Pillow, true)]
    public void A_pillow_on_either_side_yields_nothing_whatever_the_roots(MaterialType own, MaterialType other, bool withRoots)
    {
        using var f = new DamageFixture();
        var a = f.Body("a", own);
        var b = f.Body("b", other);
        // Two different roots would normally let the bodies hurt each other, so with them in place
        // the zero can only come from the pillow.
        if (withRoots)
        {
            a.AddComponent<bfRoot>().m_root = new GameObject("root a");
            b.AddComponent<bfRoot>().m_root = new GameObject("root b");
        }
        Assert.Equal(0f, bfHitManager.CollideObjects(a, b, Hit(80f), false));
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void Bodies_of_one_root_or_with_both_roots_unset_do_not_hurt_each_other()
    {
        using var f = new DamageFixture();
        var root = new GameObject("root");
        var a = f.Body("a", MaterialType.Meat);
        var b = f.Body("b", MaterialType.Meat);
        a.AddComponent<bfRoot>().SetRoot(root);
        b.AddComponent<bfRoot>().SetRoot(root);
        Assert.Equal(0f, bfHitManager.CollideObjects(a, b, Hit(30f), false));

        var c = f.Body("c", MaterialType.Meat);
        var d = f.Body("d", MaterialType.Meat);
        // Neither bfRoot gets a root here. Two unset roots compare as equal and so count as one
        // body.
        c.AddComponent<bfRoot>();
        d.AddComponent<bfRoot>();
        Assert.Equal(0f, bfHitManager.CollideObjects(c, d, Hit(30f), false));
        Assert.Empty(f.Sounds);

        // One root set and the other not: different bodies, full damage.
        d.GetComponent<bfRoot>()!.SetRoot(root);
        Assert.Equal(30f, bfHitManager.CollideObjects(c, d, Hit(30f), false));
        // Only one side carrying a root does not protect.
        var e = f.Body("e", MaterialType.Meat);
        // Body a has a root while e has no bfRoot component at all, which is a different case from
        // a bfRoot left unset.
        Assert.Equal(30f, bfHitManager.CollideObjects(a, e, Hit(30f), false));
    }

    [Fact]
    public void The_speed_term_is_clamped_to_100_before_the_multipliers_and_that_is_the_sound_strength()
    {
        using var f = new DamageFixture();
        var a = f.Body("a", MaterialType.Stone, 2f);
        var b = f.Body("b", MaterialType.Stone, 3f);
        // The raw 250 is cut to 100 first and then multiplied by both bodies: 100 × 2 × 3 = 600.
        // Clamping after the multipliers would give 100 instead.
        Assert.Equal(600f, bfHitManager.CollideObjects(a, b, Hit(250f), false));
        var s = Assert.Single(f.Sounds);
        Assert.Equal("PlayHitGeneral", s.kind);
        // The strength handed to the sound is the clamped term before the multipliers, so it is
        // 100 and not 600.
        Assert.Equal(100f, s.strength);
        // This is the default contact point of Hit, so the sound is placed where the bodies touch.
        Assert.Equal(new Vector3(1f, 2f, 0f), s.at);
    }

    [Fact]
    public void A_contact_below_1_after_the_multipliers_still_sounds_but_does_no_damage()
    {
        using var f = new DamageFixture();
        var a = f.Body("a", MaterialType.Meat, 0.1f);
        var b = f.Body("b", MaterialType.Stone, 0.5f);
        // 8 × 0.1 × 0.5 = 0.4.
        Assert.Equal(0f, bfHitManager.CollideObjects(a, b, Hit(8f), false));
        // Checked before the second collision, which is a first contact too and would add a sound
        // of its own.
        Assert.Equal(["PlayHit"], f.SoundKinds());
        // 20 × 0.05 = 1: the threshold itself counts.
        Assert.Equal(1f, bfHitManager.CollideObjects(a, b, Hit(20f), false), 4);
    }

    /// <summary>
    /// The rows fix a priority for the single hit sound. Bone wins over rubber, rubber over meat,
    /// and other pairs fall back to PlayHitGeneral. A saw on either side adds PlaySaw in front
    /// without replacing the hit sound, so saw against bone gives two entries.
    /// </summary>
    [Theory]
    [InlineData(MaterialType.Saw, MaterialType.Bone, "PlaySaw,PlayBoneHit")]
    [InlineData(MaterialType.Bone, MaterialType.Saw, "PlaySaw,PlayBoneHit")]
    [InlineData(MaterialType.Saw, MaterialType.Meat, "PlaySaw,PlayHit")]
    [InlineData(MaterialType.Saw, MaterialType.Stone, "PlaySaw,PlayHitGeneral")]
    [InlineData(MaterialType.Meat, MaterialType.Rubber, "PlayRubberHit")]
    [InlineData(MaterialType.Rubber, MaterialType.Bone, "PlayBoneHit")]
    [InlineData(MaterialType.Meat, MaterialType.Stone, "PlayHit")]
    [InlineData(MaterialType.Stone, MaterialType.Stone, "PlayHitGeneral")]
    [InlineData(MaterialType.HeadGoal, MaterialType.Snow, "PlayHitGeneral")]
    public void First_contacts_play_the_saw_sound_and_exactly_one_hit_sound(MaterialType own, MaterialType other, string expected)
    {
        using var f = new DamageFixture();
        var a = f.Body("a", own);
        var b = f.Body("b", other);
        bfHitManager.CollideObjects(a, b, Hit(10f), false);
        // Joining the kinds into one string checks their order and number as well, so a repeated
        // or extra sound fails the test.
        Assert.Equal(expected, string.Join(",", f.SoundKinds()));
    }

    [Fact]
    public void Continued_contact_plays_no_sound_but_still_hurts()
    {
        using var f = new DamageFixture();
        var a = f.Body("a", MaterialType.Meat);
        var b = f.Body("b", MaterialType.Saw);
        // The last argument marks the contact as continued. As a first contact this pair would
        // give PlaySaw and PlayHit.
        Assert.Equal(10f, bfHitManager.CollideObjects(a, b, Hit(10f), true));
        Assert.Empty(f.Sounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Snow_hurts_on_first_contact_and_not_while_the_contact_lasts(bool player)
    {
        using var f = new DamageFixture();
        var a = f.Body("a", MaterialType.Meat);
        var snow = f.Body("snow", MaterialType.Snow);
        // The tag must make no difference: both rows expect the same numbers.
        if (player) a.Tag = "Player";
        Assert.Equal(12f, bfHitManager.CollideObjects(a, snow, Hit(12f), false));
        Assert.Equal(0f, bfHitManager.CollideObjects(a, snow, Hit(12f), true));
        // Swapping the arguments shows that snow is recognised on either side.
        Assert.Equal(0f, bfHitManager.CollideObjects(snow, a, Hit(12f), true));
        // Continued contact with anything else keeps hurting.
        var stone = f.Body("stone", MaterialType.Stone);
        Assert.Equal(12f, bfHitManager.CollideObjects(a, stone, Hit(12f), true));
    }

    [Fact]
    public void Rubber_arms_the_part_boost_with_the_joint_graph_count_on_first_contact_only()
    {
        using var f = new DamageFixture();
        var head = f.Part("head", null, 100f, head: true);
        var chest = f.Part("chest", null, 100f);
        var arm = f.Part("arm", null, 100f);
        // The chain is head, chest, arm. The arm touches only the chest, so a count of 3 needs the
        // walk to go on through the chest to the head.
        Join(head, chest);
        Join(chest, arm);
        var rubber = f.Body("rubber", MaterialType.Rubber);
        var normal = new Vector3(0.6f, 0.8f, 0f);

        // The continued contact has to come first. After a first contact the arm would already
        // have a booster and the null check would prove nothing.
        bfHitManager.CollideObjects(arm, rubber, Hit(10f, normal: normal), true);
        Assert.Null(arm.GetComponent<bfSpeedBooster>());

        Assert.Equal(10f, bfHitManager.CollideObjects(arm, rubber, Hit(10f, normal: normal), false));
        var booster = arm.GetComponent<bfSpeedBooster>();
        Assert.NotNull(booster);
        Assert.True(booster!.Boost);
        // The boost amount is the number of parts joined to the arm, itself included, and not the
        // strength of the hit.
        Assert.Equal(3, booster.BoostAmount);
        // The part is the first argument, so the contact normal is stored as it came.
        Assert.Equal(normal, booster.Normal);
    }

    [Fact]
    public void Rubber_running_the_computation_boosts_the_part_away_from_itself()
    {
        using var f = new DamageFixture();
        var chest = f.Part("chest", null, 100f);
        var arm = f.Part("arm", null, 100f);
        Join(chest, arm);
        var rubber = f.Body("rubber", MaterialType.Rubber);
        // Seen from the rubber, the normal points at the rubber; the part must leave the other way.
        var towardRubber = new Vector3(0f, -1f, 0f);
        bfHitManager.CollideObjects(rubber, arm, Hit(10f, normal: towardRubber), false);
        var booster = arm.GetComponent<bfSpeedBooster>()!;
        // The part is the second argument here, so the normal is reversed: (0, -1, 0) becomes (0,
        // 1, 0).
        Assert.Equal(Vector3.UnitY, booster.Normal);
        Assert.Equal(2, booster.BoostAmount);
        // Only the ragdoll part gets a booster, even though the rubber is the body that ran the
        // computation.
        Assert.Null(rubber.GetComponent<bfSpeedBooster>());
    }

    [Fact]
    public void A_detached_limb_or_a_soft_contact_is_not_boosted()
    {
        using var f = new DamageFixture();
        var limb = f.Part("limb", null, 100f);
        var rubber = f.Body("rubber", MaterialType.Rubber);
        // The limb has no joints, so its graph count is 1, and a lone part is not boosted even by
        // a hit of 10.
        bfHitManager.CollideObjects(limb, rubber, Hit(10f), false);
        Assert.Null(limb.GetComponent<bfSpeedBooster>());

        var chest = f.Part("chest", null, 100f);
        var arm = f.Part("arm", null, 100f);
        Join(chest, arm);
        // This arm is joined and could be boosted, so only the weak contact stops it: 0.5 lies
        // below the damage threshold of 1.
        bfHitManager.CollideObjects(arm, rubber, Hit(0.5f), false);
        Assert.Null(arm.GetComponent<bfSpeedBooster>());
    }

    [Fact]
    public void Rubber_does_not_boost_bodies_that_are_not_ragdoll_parts()
    {
        using var f = new DamageFixture();
        var box = f.Body("box", MaterialType.Stone);
        // The box gets a joint graph with a neighbour so that a count of 1 cannot be the reason
        // for the missing boost. What it lacks is the hit manager of a ragdoll part.
        box.AddComponent<bfConnectedBodiesManager>().m_connectedBodies.Add(new GameObject("x"));
        var rubber = f.Body("rubber", MaterialType.Rubber);
        Assert.Equal(10f, bfHitManager.CollideObjects(box, rubber, Hit(10f), false));
        Assert.Null(box.GetComponent<bfSpeedBooster>());
    }

    [Fact]
    public void The_general_hit_manager_runs_the_rules_for_their_side_effects()
    {
        using var f = new DamageFixture();
        var saw = f.Body("saw", MaterialType.Saw);
        var general = saw.AddComponent<bfHitManagerGeneral>();
        var part = f.Part("part", null, 100f);
        general.Collide(part, Hit(10f), false);
        Assert.Equal(["PlaySaw", "PlayHit"], f.SoundKinds());
        // Collide plays the sounds but takes no hit points from the part it touches, so the part
        // stays at 100.
        Assert.Equal(100f, Hm(part).m_hitPoints);
    }
}
