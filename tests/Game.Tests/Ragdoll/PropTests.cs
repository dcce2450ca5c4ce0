/*
 * Checks how flies, meatballs and vases take damage, show it, sound and score. The fixture runs
 * without physics here, so the tests call Collide or AddDamage themselves with contacts of known
 * strength. Each test builds its prop and steps once so that its components start, then hits it
 * and reads hit points, materials, sound counts and the controller's pending pain. Removal of a
 * dead prop takes effect only with the next step, so some checks look at a prop that is already
 * marked for destruction.
 */
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Ragdoll.bfMaterial;
using static Bonkfall.Game.Tests.Ragdoll.DamageFixture;

namespace Bonkfall.Game.Tests.Ragdoll;

public class PropTests
{
    /// <summary>
    /// The PrefabsManager is created only when a template is given. Tests in which the fly survives
    /// leave it out; a fly that is to die needs it, since its meatball comes from there.
    /// </summary>
    private static bfFly Fly(DamageFixture f, float hitPoints, GameObject? meatballTemplate = null)
    {
        if (meatballTemplate is not null)
        {
            var table = new GameObject("Prefabs").AddComponent<PrefabsManager>();
            table.m_prefabMeatBall = meatballTemplate;
        }
        var go = f.Body("Fly", MaterialType.Meat);
        go.Transform.Position = new Vector3(4f, 3f, 0f);
        var fly = go.AddComponent<bfFly>();
        fly.m_materialFly1 = new Material("wing 1");
        fly.m_materialFly2 = new Material("wing 2");
        fly.m_meshRenderer = Look(go, f.Normal).GetComponent<MeshRenderer>();
        fly.m_hitPoints = hitPoints;
        return fly;
    }

    /// <summary>
    /// The meatball gets 20 hit points of its own, independent of what the fly had.
    /// </summary>
    private static GameObject MeatballTemplate()
    {
        var t = Template("Meatball");
        t.AddComponent<bfMaterial>().m_shape = ShapeType.Circle;
        t.AddComponent<bfMeatball>().m_hitPoints = 20f;
        return t;
    }

    [Fact]
    public void A_fly_earns_pain_for_each_hit_and_at_exactly_zero_turns_into_a_meatball()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var fly = Fly(f, 10f, MeatballTemplate());
        f.Steps(1);
        var wall = f.Body("wall");
        // The first hit takes 10 to 6 and earns 4 pain, with no meatball yet. The second takes 6
        // to exactly 0 and brings the pain to 10, so death comes at zero and not only below it.
        fly.Collide(wall, Hit(4f), false);
        Assert.Equal(4, gc.m_pendingPain);
        Assert.Equal(6f, fly.m_hitPoints);
        Assert.Empty(EngineObject.FindObjectsOfType<bfMeatball>());

        fly.Collide(wall, Hit(6f), false);
        Assert.Equal(10, gc.m_pendingPain);
        Assert.Equal(1, f.CountSounds("PlayFlyDies"));
        var meatball = Assert.Single(EngineObject.FindObjectsOfType<bfMeatball>());
        Assert.Equal(new Vector3(4f, 3f, 0f), meatball.Transform.Position);
        // The fly was not burning, so its meatball must not be given a burn manager. The burning
        // case is the next test.
        Assert.Null(meatball.GetComponent<bfBurnManager>());
        f.Steps(1);
        Assert.True(fly.IsDestroyed);
        // The dead fly's look peeled off to vanish.
        Assert.Contains(EngineObject.FindObjectsOfType<bfVanishSprite>(), v => v.m_run);
    }

    [Fact]
    public void A_burning_fly_leaves_a_burning_darkened_meatball()
    {
        using var f = new DamageFixture();
        var template = MeatballTemplate();
        var fly = Fly(f, 10f, template);
        // The sprite is added to the template after the fly was built. That works because the
        // template is copied only when the fly dies.
        var look = new GameObject("Sprite", template.Transform);
        look.AddComponent<MeshRenderer>().SharedMaterial = f.Normal;
        f.Steps(1);
        fly.Fire().SetInFlames(true);
        fly.AddDamage(10f, false);
        var meatball = Assert.Single(EngineObject.FindObjectsOfType<bfMeatball>());
        var fire = meatball.GetComponent<bfBurnManager>();
        Assert.NotNull(fire);
        Assert.True(fire!.IsBurning());
        // The colour is compared with half of f.Normal, so the darkening must go to the meatball's
        // own material. If it changed the shared one, f.Normal would be halved as well and the two
        // would not match.
        Assert.Equal(f.Normal.Color.R * 0.5f, meatball.Transform.GetChild(0).GetComponent<MeshRenderer>()!.Material.Color.R, 5);
    }

    [Fact]
    public void A_fly_flips_its_wing_frame_six_times_a_second()
    {
        using var f = new DamageFixture();
        var fly = Fly(f, 10f);
        f.Steps(1);
        int flips = 0;
        Material? last = fly.m_meshRenderer!.SharedMaterial;
        // 500 steps of 0.02 s make 10 s, so six flips a second give 60. One flip either way is
        // allowed for where the count begins and ends.
        for (int i = 0; i < 500; i++)
        {
            f.Steps(1);
            // Materials are compared by reference, since a flip swaps one material object for the
            // other.
            if (!ReferenceEquals(last, fly.m_meshRenderer.SharedMaterial)) flips++;
            last = fly.m_meshRenderer.SharedMaterial;
        }
        Assert.InRange(flips, 59, 61);
        Assert.Contains(fly.m_meshRenderer.SharedMaterial, fly.GetMaterials());
    }

    /// <summary>
    /// The three strengths stand for a hit too weak to show (0.5), an ordinary one (1.5) and a
    /// strong one (7).
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(7f, 2)]
    [InlineData(0.5f, 0)]
    public void Prop_hits_emit_one_or_two_particles(float damage, int expected)
    {
        using var f = new DamageFixture();
        // The particle system has to exist before the hit, because the prop emits into it during
        // Collide.
        var hits = f.Particles(bfParticles.HIT_PARTICLES);
        var meat = f.Body("Meatball", MaterialType.Meat).AddComponent<bfMeatball>();
        meat.m_hitPoints = 100f;
        meat.m_hitParticleColor = new Color(0.6f, 0.3f, 0.1f);
        f.Steps(1);
        meat.Collide(f.Body("wall"), Hit(damage), false);
        Assert.Equal(expected, hits.ParticleCount);
        if (expected > 0) Assert.Equal(new Color(0.6f, 0.3f, 0.1f), meat.m_emitParams.StartColor);
    }

    [Fact]
    public void A_prop_without_hit_points_never_takes_damage_or_emits()
    {
        using var f = new DamageFixture();
        var hits = f.Particles(bfParticles.HIT_PARTICLES);
        var meat = f.Body("Meatball", MaterialType.Meat).AddComponent<bfMeatball>();
        // m_hitPoints is left at 0 on purpose. Zero at the start means the prop cannot be damaged,
        // not that it is already dead, so even a hit of 50 leaves it at 0 and in place.
        f.Steps(1);
        meat.Collide(f.Body("wall"), Hit(50f), false);
        Assert.Equal(0, hits.ParticleCount);
        Assert.Equal(0f, meat.m_hitPoints);
        Assert.False(meat.GameObject.IsDestroyPending);
    }

    /// <summary>
    /// Hands out the two crack materials so that a test can check by reference which stage is
    /// showing. The intact stage uses f.Normal, the same material the look is created with, so an
    /// undamaged vase shows no change.
    /// </summary>
    private static bfVase Vase(DamageFixture f, float hitPoints, out Material crack1, out Material crack2)
    {
        var go = f.Body("Vase", MaterialType.Stone);
        var vase = go.AddComponent<bfVase>();
        crack1 = new Material("crack 1");
        crack2 = new Material("crack 2");
        vase.m_materialVase1 = f.Normal;
        vase.m_materialVase2 = crack1;
        vase.m_materialVase3 = crack2;
        vase.m_hitPoints = hitPoints;
        Look(go, f.Normal);
        return vase;
    }

    [Fact]
    public void A_vase_cracks_at_two_thirds_and_one_third()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var vase = Vase(f, 90f, out var crack1, out var crack2);
        f.Steps(1);
        var wall = f.Body("wall");
        // With 90 hit points the limits are 60 and 30. This hit leaves 61, just above the first,
        // and nothing changes; the next leaves exactly 60 and shows the first crack; the last
        // leaves exactly 30 and shows the second. Reaching a limit is therefore enough.
        vase.Collide(wall, Hit(29f), false);
        Assert.Same(f.Normal, LookOf(vase.GameObject).SharedMaterial);
        vase.Collide(wall, Hit(1f), false);
        Assert.Same(crack1, LookOf(vase.GameObject).SharedMaterial);
        Assert.Equal(1, f.CountSounds("PlayVaseCrack"));
        vase.Collide(wall, Hit(30f), false);
        Assert.Same(crack2, LookOf(vase.GameObject).SharedMaterial);
        Assert.Equal(2, f.CountSounds("PlayVaseCrack"));
        // Every new contact plays the glass sound, whether or not it cracks the vase, and damage
        // alone earns no pain.
        Assert.Equal(3, f.CountSounds("PlayGlassHit"));
        Assert.Equal(0, gc.m_pendingPain);
    }

    [Fact]
    public void One_big_hit_shows_the_second_crack_at_once_and_plays_the_crack_twice()
    {
        using var f = new DamageFixture();
        var vase = Vase(f, 90f, out _, out var crack2);
        f.Steps(1);
        // 90 - 65 = 25 lies below both limits, so both stages are passed in one call. Each plays
        // its sound, but only the second material is left showing.
        vase.Collide(f.Body("wall"), Hit(65f), false);
        Assert.Same(crack2, LookOf(vase.GameObject).SharedMaterial);
        Assert.Equal(2, f.CountSounds("PlayVaseCrack"));
    }

    [Fact]
    public void Breaking_a_vase_earns_exactly_500_and_nothing_for_the_damage()
    {
        using var f = new DamageFixture();
        var gc = f.Controller();
        var vase = Vase(f, 90f, out _, out _);
        f.Steps(1);
        // 95 is more than the 90 hit points, so one hit passes both cracks and breaks the vase.
        // The pain is 500 and not 595, as the damage is not added to it.
        vase.Collide(f.Body("wall"), Hit(95f), false);
        Assert.Equal(2, f.CountSounds("PlayVaseCrack"));
        Assert.Equal(1, f.CountSounds("PlayVaseBreak"));
        Assert.Equal(500, gc.m_pendingPain);
        Assert.True(vase.GameObject.IsDestroyPending);
        // Hits after the break change nothing.
        vase.Collide(f.Body("wall 2"), Hit(95f), false);
        Assert.Equal(500, gc.m_pendingPain);
    }

    [Fact]
    public void A_lasting_contact_plays_no_glass_sound_but_counts_and_a_soft_one_does_nothing()
    {
        using var f = new DamageFixture();
        var vase = Vase(f, 90f, out _, out _);
        f.Steps(1);
        // The last argument marks the contact as lasting: the 10 damage still counts, leaving 80,
        // but the glass stays silent.
        vase.Collide(f.Body("wall"), Hit(10f), true);
        Assert.Equal(80f, vase.m_hitPoints);
        Assert.Equal(0, f.CountSounds("PlayGlassHit"));
        // The next hit has the same strength and is a new contact, so it is the switch alone that
        // stops both damage and sound. The switch is static and must be turned on again for the
        // other tests.
        bfHitManager.sm_collisionsEnabled = false;
        vase.Collide(f.Body("wall"), Hit(10f), false);
        bfHitManager.sm_collisionsEnabled = true;
        Assert.Equal(80f, vase.m_hitPoints);
        Assert.Equal(0, f.CountSounds("PlayGlassHit"));
    }
}

internal static class FlyTestExtensions
{
    /// <summary>
    /// Goes through BurnManagerOf, so that a test sets fire to the manager belonging to the fly's
    /// own object, the one that counts when the fly dies.
    /// </summary>
    public static bfBurnManager Fire(this bfFly fly) => bfBurnManager.BurnManagerOf(fly.GameObject);
}
