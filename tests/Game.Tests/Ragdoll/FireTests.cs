/*
 * Checks how fire lives on a body: bfBurnManager emits smoke and sparkles, hurts what it burns,
 * spreads by touch and along joints, and darkens the look, while bfMaterial holds the limits for
 * catching fire and burning away. Tests either set a body alight with SetInFlames or feed it
 * contacts through TouchingBurningObject, then run fixed steps of 0.02 seconds with f.Steps.
 * Several tests run one step before lighting anything, so that the objects have had their start.
 * The step counts are chosen just below and just above a limit, so changing a rate or a limit
 * moves them.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Ragdoll.bfMaterial;
using static Bonkfall.Game.Tests.Ragdoll.DamageFixture;

namespace Bonkfall.Game.Tests.Ragdoll;

public class FireTests
{
    /// <summary>The two fire systems, switched off so that their particles never age: the count is what was emitted.</summary>
    private static (ParticleSystem smoke, ParticleSystem sparkles) Systems(DamageFixture f)
    {
        var smoke = f.Particles(bfParticles.SMOKE);
        var sparkles = f.Particles(bfParticles.SPARKLES);
        smoke.Enabled = false;
        sparkles.Enabled = false;
        return (smoke, sparkles);
    }

    /// <summary>A circle of the given area, burning from the start (its colliders are not needed for circles).</summary>
    private static GameObject BurningBall(DamageFixture f, float area, string name = "ball")
    {
        var go = f.Body(name);
        var m = go.GetComponent<bfMaterial>()!;
        m.m_shape = ShapeType.Circle;
        // The scale is the diameter, from area = π × (d / 2)². An area of 4 gives a diameter of
        // about 2.26.
        float d = 2f * MathF.Sqrt(area / 3.1415927f);
        go.Transform.LocalScale = new Vector3(d, d, 1f);
        Look(go, f.Normal);
        var fire = go.AddComponent<bfBurnManager>();
        fire.SetInFlames(true);
        return go;
    }

    /// <summary>
    /// Rates grow in proportion to the area: 20 smoke particles per second for each unit of area,
    /// and 1 / 0.35, or about 2.86, sparkles. An area of 4 therefore gives 80 and about 11.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 20, 1f / 0.35f)]
    [InlineData(4f, 80, 4f / 0.35f)]
    public void Smoke_and_sparkles_follow_the_burning_area(float area, int smokePerSecond, float sparklesPerSecond)
    {
        using var f = new DamageFixture();
        var (smoke, sparkles) = Systems(f);
        BurningBall(f, area);
        f.Steps(1);
        // The baseline is taken after the first step, so what is emitted at the start is left out
        // of the measured rate.
        int smoke0 = smoke.ParticleCount, sparkles0 = sparkles.ParticleCount;
        // 500 steps of 0.02 seconds make 10 seconds, hence the factor of 10 below.
        f.Steps(500);
        // One particle of slack on each side allows for a fraction carried over at the ends of the
        // interval. For area 1 the range is 199 to 201.
        Assert.InRange(smoke.ParticleCount - smoke0, smokePerSecond * 10 - 1, smokePerSecond * 10 + 1);
        Assert.InRange(sparkles.ParticleCount - sparkles0, MathF.Floor(sparklesPerSecond * 10) - 1, MathF.Ceiling(sparklesPerSecond * 10) + 1);
    }

    [Fact]
    public void A_body_of_area_zero_burns_without_particles()
    {
        using var f = new DamageFixture();
        var (smoke, sparkles) = Systems(f);
        var box = f.Body("box");
        // One zero side is enough to make the area zero.
        box.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        box.AddComponent<bfBurnManager>().SetInFlames(false);
        // Two seconds, in which a body of area 1 would emit about 40 smoke particles.
        f.Steps(100);
        Assert.True(box.GetComponent<bfBurnManager>()!.IsBurning());
        Assert.Equal(0, smoke.ParticleCount + sparkles.ParticleCount);
    }

    [Fact]
    public void Burning_hurts_a_ragdoll_part_3_a_step_a_fly_or_meatball_0_3_and_nothing_else()
    {
        using var f = new DamageFixture();
        var part = f.Part("arm", null, 1000f);
        part.AddComponent<bfBurnManager>().SetInFlames(false);
        var fly = f.Body("Fly");
        fly.AddComponent<bfFly>().m_hitPoints = 10f;
        fly.AddComponent<bfBurnManager>().SetInFlames(false);
        var meat = f.Body("Meatball (Clone)");
        meat.AddComponent<bfMeatball>().m_hitPoints = 10f;
        meat.AddComponent<bfBurnManager>().SetInFlames(false);
        var crate = f.Body("Crate");
        crate.AddComponent<bfBurnManager>().SetInFlames(false);
        f.Steps(10);
        // Ten steps at 3 take 30 from the part, and ten at 0.3 take 3 from the fly and the
        // meatball.
        Assert.Equal(970f, Hm(part).m_hitPoints, 3);
        Assert.Equal(7f, fly.GetComponent<bfFly>()!.m_hitPoints, 3);
        Assert.Equal(7f, meat.GetComponent<bfMeatball>()!.m_hitPoints, 3);
        Assert.False(crate.IsDestroyPending);
        // A body's own flames do not use up its resistance to catching fire. Only touches from
        // another burning body count against that 100.
        Assert.Equal(100f, crate.GetComponent<bfMaterial>()!.m_burnDamageBeforeStartingToBurn);
    }

    [Fact]
    public void A_body_catches_fire_at_its_334th_touching_step()
    {
        using var f = new DamageFixture();
        var crate = f.Body("Crate");
        f.Steps(1);
        // The crate was made without a bfBurnManager, so BurnManagerOf has to supply one.
        var fire = bfBurnManager.BurnManagerOf(crate);
        // Each touch takes about 0.3 of the 100 that the material withstands: 333 touches make
        // 99.9 and the next one makes 100.2.
        for (int i = 0; i < 333; i++) fire.TouchingBurningObject(Vector3.Zero);
        Assert.False(fire.IsBurning());
        fire.TouchingBurningObject(Vector3.Zero);
        Assert.True(fire.IsBurning());
    }

    [Fact]
    public void Fire_passes_along_joints_to_parts_that_can_burn()
    {
        using var f = new DamageFixture();
        // Hit points are high enough for the parts to outlive the more than 300 steps of burning
        // at 3 a step.
        var chest = f.Part("chest", null, 10000f);
        var arm = f.Part("arm", null, 10000f);
        var iron = f.Part("iron arm", null, 10000f);
        iron.GetComponent<bfMaterial>()!.m_canBurn = false;
        Join(chest, arm);
        Join(chest, iron);
        f.Steps(1);
        chest.AddComponent<bfBurnManager>().SetInFlames(true);
        // One step short of the 334 touches an arm needs to catch fire.
        f.Steps(333);
        var armFire = arm.GetComponent<bfBurnManager>();
        Assert.NotNull(armFire);
        Assert.False(armFire!.IsBurning());
        // The arm is hurt by its neighbour's flames at 3 a step before it burns itself, so 999
        // points are gone by now.
        Assert.Equal(10000f - 3f * 333, Hm(arm).m_hitPoints, 1);
        f.Steps(1);
        Assert.True(armFire.IsBurning());
        // A part that cannot burn is passed over entirely: it gets no burn manager and loses no
        // hit points.
        Assert.Null(iron.GetComponent<bfBurnManager>());
        Assert.Equal(10000f, Hm(iron).m_hitPoints);
    }

    [Fact]
    public void A_body_whose_burning_does_no_damage_never_catches_by_touch_and_set_alight_only_burns_away()
    {
        using var f = new DamageFixture();
        var (smoke, _) = Systems(f);
        var prop = f.Body("Prop");
        var m = prop.GetComponent<bfMaterial>()!;
        m.m_burningDamages = false;
        m.m_burningKills = true;
        m.m_burnDamageBeforeKilled = 97f;
        f.Steps(1);
        var fire = bfBurnManager.BurnManagerOf(prop);
        // About three times the touches that would light an ordinary body. The resistance stays at
        // 100 because touching does not wear it down here.
        for (int i = 0; i < 1000; i++) fire.TouchingBurningObject(Vector3.Zero);
        Assert.False(fire.IsBurning());
        Assert.Equal(100f, m.m_burnDamageBeforeStartingToBurn);

        // Setting the body alight directly does not go through the touch limit, so it burns even
        // though touches could not light it.
        fire.SetInFlames(false);
        // The limit of 97 must survive nine steps and be used up within the next two. The body
        // burns and smokes meanwhile, although its burning does no damage.
        f.Steps(9);
        Assert.False(prop.IsDestroyPending);
        Assert.True(smoke.ParticleCount > 0);
        f.Steps(2);
        Assert.True(prop.IsDestroyed);
    }

    [Fact]
    public void Burning_away_peels_the_look_off_to_vanish()
    {
        using var f = new DamageFixture();
        var box = f.Body("Box");
        Look(box, f.Normal);
        var m = box.GetComponent<bfMaterial>()!;
        m.m_burningKills = true;
        f.Steps(1);
        // AddBurnDamage returns true only when the amounts added so far reach the limit for
        // burning away: the first 50 does not, the second does.
        Assert.False(m.AddBurnDamage(50f));
        Assert.True(m.AddBurnDamage(50f));
        Assert.True(box.IsDestroyPending);
        // The look is still found although its box is about to be destroyed. It has no parent any
        // more, so it does not go down with the box and can finish vanishing by itself.
        var look = Assert.Single(EngineObject.FindObjectsOfType<bfVanishSprite>());
        Assert.True(look.m_run);
        Assert.Null(look.Transform.Parent);
    }

    [Fact]
    public void A_burning_triangle_emits_at_its_centre_and_logs_each_time()
    {
        using var f = new DamageFixture();
        var (smoke, _) = Systems(f);
        var tri = f.Body("Triangle Block");
        tri.Transform.Position = new Vector3(3f, 1f, 0f);
        tri.GetComponent<bfMaterial>()!.m_shape = ShapeType.Triangle;
        tri.AddComponent<bfBurnManager>().SetInFlames(false);
        f.Steps(10);
        Assert.True(smoke.ParticleCount > 0);
        // Counted before the direct call to GetRandomPointInsideColliders below, so that call
        // cannot add to the number.
        int errors = Log.Entries.Count(e => e.Message == bfBurnManager.UNIMPLEMENTED_SHAPE);
        // Each smoke particle needs a point and so logs at least once. Sparkles may ask for points
        // too, which is why this is not an equality.
        Assert.True(errors >= smoke.ParticleCount);
        // With no random point for a triangle, the result is the body's position with z moved to
        // -0.075.
        Assert.Equal(new Vector3(3f, 1f, -0.075f), tri.GetComponent<bfBurnManager>()!.GetRandomPointInsideColliders());
    }

    [Fact]
    public void Setting_alight_darkens_once_and_darkening_directly_darkens_each_time()
    {
        using var f = new DamageFixture();
        var box = f.Body("Box");
        var look = Look(box, f.Normal);
        var fire = box.AddComponent<bfBurnManager>();
        fire.SetInFlames(true);
        var r = look.GetComponent<MeshRenderer>()!;
        Assert.Equal(f.Normal.Color.R * 0.5f, r.Material.Color.R, 5);
        // Lighting a body that already burns must not halve the colour again: red stays at 0.4,
        // while the direct DarkenMaterials call below takes it to 0.2.
        fire.SetInFlames(true);
        Assert.Equal(f.Normal.Color.R * 0.5f, r.Material.Color.R, 5);
        fire.DarkenMaterials();
        Assert.Equal(f.Normal.Color.R * 0.25f, r.Material.Color.R, 5);
        // The shared asset stays as it was.
        Assert.Equal(0.8f, f.Normal.Color.R, 5);
    }

    [Fact]
    public void A_fly_is_darkened_through_both_of_its_wing_frames()
    {
        using var f = new DamageFixture();
        var fly = f.Body("Fly");
        var wing1 = new Material("wing 1") { Color = new Color(0.4f, 0.8f, 0.6f) };
        var wing2 = new Material("wing 2") { Color = new Color(0.4f, 0.8f, 0.6f) };
        var bf = fly.AddComponent<bfFly>();
        bf.m_materialFly1 = wing1;
        bf.m_materialFly2 = wing2;
        bf.m_meshRenderer = Look(fly, wing1).GetComponent<MeshRenderer>();
        bf.m_hitPoints = 10f;
        // Lets the fly start first, so this covers lighting a fly that is already set up. The next
        // test covers the other order.
        f.Steps(1);
        fly.AddComponent<bfBurnManager>().SetInFlames(true);
        var mats = bf.GetMaterials();
        // Both frames go from 0.8 to 0.4. Darkening only the one on the renderer would leave the
        // other bright.
        Assert.All(mats, m => Assert.Equal(0.4f, m!.Color.G, 5));
        Assert.Equal(0.8f, wing1.Color.G, 5);
    }

    [Fact]
    public void A_fly_alight_before_its_start_darkens_its_own_wings_and_not_the_shared_ones()
    {
        using var f = new DamageFixture();
        var wing1 = new Material("wing 1") { Color = new Color(0.4f, 0.8f, 0.6f) };
        var wing2 = new Material("wing 2") { Color = new Color(0.4f, 0.8f, 0.6f) };
        var template = Template("Fly");
        template.AddComponent<bfMaterial>();
        var bf = template.AddComponent<bfFly>();
        bf.m_materialFly1 = wing1;
        bf.m_materialFly2 = wing2;
        bf.m_meshRenderer = Look(template, wing1).GetComponent<MeshRenderer>();
        bf.m_hitPoints = 10f;
        template.AddComponent<bfBurnManager>();

        var burning = EngineObject.Instantiate(template).GetComponent<bfFly>()!;
        // The level's fire reaches a fly as soon as it is made, before its start.
        burning.GetComponent<bfBurnManager>()!.SetInFlames(true);
        // Made from the same template after the first fly was lit, so it would come out dark if
        // the lighting had touched the shared wings.
        var plain = EngineObject.Instantiate(template).GetComponent<bfFly>()!;
        // Both flies start in this step, the burning one after it was lit. Its darkening must
        // survive that start.
        f.Steps(1);

        Assert.Equal(0.8f, wing1.Color.G, 5);
        Assert.Equal(0.8f, wing2.Color.G, 5);
        Assert.All(burning.GetMaterials(), m => Assert.Equal(0.4f, m!.Color.G, 5));
        // The renderer has to show the fly's own frame. If it still held the shared material, the
        // fly would look unburnt.
        Assert.Same(burning.GetMaterials()[0], burning.m_meshRenderer!.SharedMaterial);
        Assert.All(plain.GetMaterials(), m => Assert.Equal(0.8f, m!.Color.G, 5));
    }

    [Fact]
    public void Inheriting_from_an_unlit_body_leaves_the_new_one_unlit()
    {
        using var f = new DamageFixture();
        var a = f.Body("a").AddComponent<bfBurnManager>();
        var b = f.Body("b").AddComponent<bfBurnManager>();
        b.InheritBurningStatus(a);
        Assert.False(b.IsBurning());
        // The same call on the same pair now passes the fire on, so the false above came from the
        // unlit source.
        a.SetInFlames(false);
        b.InheritBurningStatus(a);
        Assert.True(b.IsBurning());
    }

    [Fact]
    public void A_skeleton_look_swap_on_a_burning_part_stays_dark()
    {
        using var f = new DamageFixture();
        var arm = f.Part("arm", null, 100f, skeleton: true);
        var fire = arm.AddComponent<bfBurnManager>();
        fire.SetInFlames(true);
        // Leaves 50 of 100 hit points, which is low enough to turn the arm to its skeleton look.
        Hm(arm).AddDamage(50f, false);
        // The bones material arrives after the darkening took place, so it has to be darkened on
        // the swap: red goes from 0.95 to 0.475.
        Assert.Equal(f.Bones.Color.R * 0.5f, LookOf(arm).Material.Color.R, 5);
    }
}
