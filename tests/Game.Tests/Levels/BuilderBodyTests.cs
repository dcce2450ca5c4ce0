/*
 * Builds parts through the level builder with the game's real templates and checks their size,
 * mass, sleep state and motors, in part by stepping the physics. Builder makes a headless engine
 * whose one scene holds the templates table and an empty Test level, and the tests then call the
 * level's Create methods directly. Expected sizes are worked out from the design numbers, mostly
 * as number times UNIT_SCALE divided by the world scale of 17. A test that opens an engine ends
 * with LevelFixture.Close. The last test needs no engine and inspects the shared templates
 * themselves.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The builder's bodies and motorised parts with the game's own templates and the physics module.</summary>
public class BuilderBodyTests
{
    /// <summary>
    /// Returns an engine with the scene already loaded. The change callback runs after the table is
    /// filled, so it can replace single templates, and the log is cleared first so that a later
    /// error count covers this engine only.
    /// </summary>
    private static (Engine engine, Test level) Builder(Action<PrefabsManager>? change = null, float worldScale = 17f)
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 3 });
        Test? level = null;
        engine.Scenes.Register("Builder", _ =>
        {
            PrefabsManager table = new GameObject("Prefabs Manager").AddComponent<PrefabsManager>();
            LevelTemplates.Fill(table);
            change?.Invoke(table);
            level = new GameObject("Level").AddComponent<Test>();
            level.m_worldScale = worldScale;
        });
        engine.Scenes.LoadSceneNow("Builder");
        // LoadSceneNow runs the build callback before it returns, so level is set by now.
        return (engine, level!);
    }

    [Fact]
    public void Box_is_shrunk_a_hair_weighs_its_area_and_sleeps()
    {
        var (engine, level) = Builder();
        b2Body box = level.CreateBox(20, 20, 100, -300, 0)!;
        Rigidbody body = box.GetComponent<Rigidbody>()!;
        // The full size is 2 * 20 * 0.333 / 17 = 0.7835294, and the shrink by a factor of 0.999
        // gives 0.7827459.
        Assert.Equal(new Vector3(0.7827459f, 0.7827459f, 1f), box.Transform.LocalScale);
        // The mass is a quarter of width times height: 0.7827459 squared is 0.61269, and a quarter
        // of that is 0.15317.
        Assert.Equal(0.1531728f, body.Mass, 6);
        Assert.True(body.IsSleeping());
        engine.Step(5);
        Assert.True(body.IsSleeping(), "a box in the air stays put until something touches it");
        Assert.Equal((float)(100 * (double)Test.UNIT_SCALE / 17.0), box.Transform.Position.X);

        // The height is taken before waking, so the drop measured below comes only from the ten
        // frames after WakeUp.
        float y = box.Transform.Position.Y;
        box.WakeUp();
        engine.Step(10);
        Assert.False(body.IsSleeping());
        Assert.True(box.Transform.Position.Y < y - 0.1f && body.Velocity.Y < 0, "once woken it falls");
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Burnable_box_keeps_its_full_size_and_can_burn()
    {
        var (engine, level) = Builder();
        b2Body box = level.CreateBoxBurnable(20, 20, 0, 0, 0)!;
        // The same design size as the plain box, but without the 0.999 shrink; the mass grows with
        // it to 0.7835294 squared / 4 = 0.15348.
        Assert.Equal(new Vector3(0.7835294f, 0.7835294f, 1f), box.Transform.LocalScale);
        Assert.Equal(0.15347959f, box.GetComponent<Rigidbody>()!.Mass, 6);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping());
        bfMaterial m = box.GetComponent<bfMaterial>()!;
        Assert.True(m.m_canBurn && m.m_burningDamages && m.m_burningKills);
        // The counterpart: a plain box made by the same level must not burn, so the flag doesn't
        // come from a setting shared by all boxes.
        Assert.False(level.CreateBox(20, 20, 0, 100, 0)!.GetComponent<bfMaterial>()!.m_canBurn);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Sun_burns_from_the_start_unlike_a_plain_ball()
    {
        var (engine, level) = Builder();
        b2Body sun = level.CreateBall(50, 0, 0, Test.ID_SUN, 4)!;
        b2Body ball = level.CreateBall(50, 300, 0, 6, 4)!;
        // The diameter from radius 50: 2 * 50 * 0.333 / 17 = 1.9588, times 0.98 = 1.9196. The sun
        // and the ball share it and differ in their Y scale, 1 against 2.
        double d = 2 * 50 * (double)Test.UNIT_SCALE / 17.0 * 0.98;

        Assert.Equal("Sun", sun.Name);
        Assert.Equal(new Vector3((float)d, 1f, (float)d), sun.Transform.LocalScale);
        Assert.True(sun.GetComponent<bfBurnManager>()!.IsBurning());
        // Burning from the start must not tint the sun, so its material colour still equals the
        // template's.
        Color template = LevelTemplates.Shared.Sun.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        Assert.Equal(template, sun.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        Assert.True(sun.GetComponent<Rigidbody>()!.IsSleeping());

        Assert.Equal("Ball", ball.Name);
        Assert.Equal(new Vector3((float)d, 2f, (float)d), ball.Transform.LocalScale);
        // A ball weighs its diameter squared, here about 3.685, with no factor of a quarter as for
        // boxes.
        Assert.Equal((float)(d * d), ball.GetComponent<Rigidbody>()!.Mass);
        Assert.Null(ball.GetComponent<bfBurnManager>());
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping());
        LevelFixture.Close(engine);
    }

    [Fact]
    public void A_sun_template_with_its_own_fire_component_burns_with_it()
    {
        // A sun template that already carries a bfBurnManager, to show that the builder lights
        // that one instead of adding a second.
        GameObject custom = LevelFixture.Plain("Own Sun");
        custom.AddComponent<Rigidbody>();
        custom.AddComponent<SphereCollider>();
        bfBurnManager own = custom.AddComponent<bfBurnManager>();
        var (engine, level) = Builder(p => p.m_prefabSun = custom);
        b2Body sun = level.CreateBall(50, 0, 0, Test.ID_SUN, 4)!;
        var burners = new List<bfBurnManager>();
        sun.GameObject.GetComponents(burners);
        Assert.Single(burners);
        Assert.True(burners[0].IsBurning());
        // Only the copy in the scene burns. Lighting the template would carry over to every sun
        // made from it.
        Assert.False(own.IsBurning());
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Saw_is_sized_without_the_unit_scale_and_its_motor_runs_against_the_speed()
    {
        var (engine, level) = Builder();
        b2Body saw = level.CreateSaw(39, 4, 0, 0, 9700, 2.85)!;
        Vector3 s = saw.Transform.LocalScale;
        // 39 / 17 * 0.575 = 1.3191. UNIT_SCALE plays no part here, unlike for boxes and balls, and
        // Y keeps the template's thickness.
        Assert.Equal(1.3191177f, s.X);
        Assert.Equal(1.3191177f, s.Z);
        Assert.Equal(LevelTemplates.Shared.Saw.Transform.LocalScale.Y, s.Y);
        Assert.Equal((float)(39 / 17.0 * 0.575 * (39 / 17.0 * 0.575)), saw.GetComponent<Rigidbody>()!.Mass);
        HingeJoint hinge = saw.GetComponent<HingeJoint>()!;
        Assert.Equal(9700f, hinge.Motor.Force);
        // The speed 2.85 becomes 2.85 * 150 = 427.5 with its sign turned, so a positive design
        // speed turns the saw clockwise.
        Assert.Equal(-427.5f, hinge.Motor.TargetVelocity);
        Assert.True(hinge.UseMotor);

        engine.Step(60);
        // The bounds are negative, so the one with the larger factor is the lower: -448.9 to
        // -406.1.
        Assert.InRange(hinge.Velocity, -427.5f * 1.05f, -427.5f * 0.95f);
        Assert.True(saw.GetComponent<Rigidbody>()!.AngularVelocity.Z < 0, "turning clockwise on screen");
        LevelFixture.Close(engine);
    }

    /// <summary>
    /// Both rows expect the same numbers: the size comes from the divisor alone, so doubling the
    /// world scale must change nothing.
    /// </summary>
    [Theory]
    [InlineData(17f)]
    [InlineData(34f)]
    public void Crank_part_grows_by_2_4309_at_divisor_7_3_whatever_the_world_scale(float worldScale)
    {
        var (engine, level) = Builder(worldScale: worldScale);
        b2Body part = level.CreateCrankPart(0, 0, -3.15, 10300, 7.3)!;
        Vector3 template = LevelTemplates.Shared.CrankPart3.Transform.LocalScale;
        Assert.Equal(template.X * 2.4309f, part.Transform.LocalScale.X, 5);
        Assert.Equal(template.Y * 2.4309f, part.Transform.LocalScale.Y, 5);
        Assert.Equal(template.Z, part.Transform.LocalScale.Z);
        // The mass is the growth factor squared, about 5.909, and doesn't include the template's
        // own scale.
        Assert.Equal(2.4309f * 2.4309f, part.GetComponent<Rigidbody>()!.Mass, 5);
        HingeJoint hinge = part.GetComponent<HingeJoint>()!;
        // Speed times 150 again, but the sign is kept, unlike for the saw: -3.15 gives -472.5.
        Assert.Equal((10300f, -472.5f), (hinge.Motor.Force, hinge.Motor.TargetVelocity));
        engine.Step(60);
        Assert.InRange(hinge.Velocity, -472.5f * 1.05f, -472.5f * 0.95f);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Crank_scales_its_platform_on_its_own_and_its_parts_move()
    {
        var (engine, level) = Builder();
        b2Body crank = level.CreateCrank(0, 0, 3.4, 10800, 35, true, 50)!;
        // CrankFactor(35) is about 0.507. It scales the root in X and Y, and the child parts
        // inherit it.
        float g = (float)Test.CrankFactor(35);
        Assert.Equal(new Vector3(g, g, 1f), crank.Transform.LocalScale);
        Transform platform = crank.Transform.Find("Platform")!;
        // This is the platform's local scale, so the root's factor still applies on top: 3 * 0.507
        // is about 1.52 wide in the world. Only X is changed; Y stays as in the template.
        Assert.Equal(3f, platform.LocalScale.X);
        Assert.Equal(LevelTemplates.Shared.Crank3.Transform.Find("Platform")!.LocalScale.Y, platform.LocalScale.Y);
        foreach (string part in new[] { "Motor", "Stick", "Platform" })
            Assert.False(crank.Transform.Find(part)!.GetComponent<Rigidbody>()!.IsKinematic, part);
        HingeJoint motor = crank.Transform.Find("Motor")!.GetComponent<HingeJoint>()!;
        Assert.Equal((10800f, 510f), (motor.Motor.Force, motor.Motor.TargetVelocity));

        // The extremes start reversed so that the first frame sets both. Stepping one frame at a
        // time catches the top and bottom of the stroke, which a single long step would miss.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            engine.Step(1);
            low = MathF.Min(low, platform.Position.Y);
            high = MathF.Max(high, platform.Position.Y);
        }
        Assert.InRange(motor.Velocity, 510f * 0.9f, 510f * 1.1f);
        // The least stroke asked for is 0.7 * 0.507, about 0.355 world units, so a platform that
        // only trembles fails.
        Assert.True(high - low > 0.5f * 1.4f * g, $"the platform should pump up and down, moved {high - low}");
        Assert.True(platform.Position.Y > 0.5f, "the platform stays up on its stick");
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Items_keep_their_own_size_and_sleep()
    {
        var (engine, level) = Builder();
        b2Body?[] items =
        {
            level.CreatePlus1Pull(0, 0), level.CreateVase(50, 0), level.CreatePressureBomb(100, 0), level.CreateFly(150, 0),
            level.CreatePoisonBottle(200, 0), level.CreateCherryBomb(250, 0), level.CreateNeutronBomb(300, 0),
            level.CreateRocketHead(350, 0), level.CreateFireBomb(400, 0), level.CreateHealthPack(450, 0),
        };
        // Must stay in the same order as items, since the two arrays are compared index by index.
        GameObject[] templates =
        {
            LevelTemplates.Shared.Plus1Pull, LevelTemplates.Shared.Vase, LevelTemplates.Shared.PressureBomb, LevelTemplates.Shared.Fly,
            LevelTemplates.Shared.PoisonBottle, LevelTemplates.Shared.CherryBomb, LevelTemplates.Shared.NeutronBomb,
            LevelTemplates.Shared.RocketHead, LevelTemplates.Shared.FireBomb, LevelTemplates.Shared.HealthPack,
        };
        for (int i = 0; i < items.Length; i++)
        {
            b2Body? item = items[i];
            Assert.NotNull(item);
            Assert.Equal(templates[i].Transform.LocalScale, item!.Transform.LocalScale);
            Assert.Equal(Quaternion.Identity, item.Transform.Rotation);
            // Items lie at the play depth of 0.49 and don't step deeper as the background does.
            Assert.Equal(0.49f, item.Transform.Position.Z);
            Assert.True(item.GetComponent<Rigidbody>()!.IsSleeping(), item.Name);
        }
        Assert.Contains("Fly", items[3]!.Name);
        Assert.Contains("Meatball", LevelTemplates.Shared.MeatBall.Name);
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }

    /// <summary>
    /// Guards the names and components that the builder looks up on the templates. A renamed child
    /// or a dropped joint shows up here by itself, before it breaks a level.
    /// </summary>
    [Fact]
    public void Every_template_carries_what_the_builder_reaches_for()
    {
        TemplateSet t = LevelTemplates.Shared;
        foreach (GameObject template in t.All)
        {
            // The head goal is the one template without a b2Body requirement; what it needs is the
            // trigger collider checked further down.
            if (template == t.HeadGoal) continue;
            Assert.True(template.GetComponent<b2Body>() is not null, $"{template.Name} has no handle");
        }
        foreach (GameObject motorised in new[] { t.Saw, t.RotatingBox, t.RotatingTriangle, t.RotatingCog, t.CrankPart3 })
        {
            Assert.NotNull(motorised.GetComponent<Rigidbody>());
            Assert.True(motorised.GetComponent<HingeJoint>()!.UseMotor, motorised.Name);
        }
        // The children are found by name, so these strings must match the templates exactly.
        Assert.NotNull(t.RotatingBox.Transform.Find("Bat"));
        Assert.NotNull(t.RotatingTriangle.Transform.Find("Triangle"));
        Assert.True(t.Crank3.Transform.Find("Motor")!.GetComponent<HingeJoint>()!.UseMotor);
        Assert.NotNull(t.Crank3.Transform.Find("Stick")!.GetComponent<HingeJoint>());
        Assert.NotNull(t.Crank3.Transform.Find("Platform")!.GetComponent<HingeJoint>());
        Assert.Equal(bfMaterial.MaterialType.Saw, t.Saw.GetComponent<bfMaterial>()!.m_material);
        Assert.Equal(bfMaterial.MaterialType.Snow, t.OrientedBGBoxSnow.GetComponent<bfMaterial>()!.m_material);
        Assert.Equal(bfMaterial.MaterialType.Snow, t.OrientedBGTriangleSnow.GetComponent<bfMaterial>()!.m_material);
        Assert.Equal(bfMaterial.MaterialType.Snow, t.BGBallSnow.GetComponent<bfMaterial>()!.m_material);
        Assert.Equal(bfMaterial.MaterialType.Rubber, t.OrientedBGBoxRubber.GetComponent<bfMaterial>()!.m_material);
        Assert.Equal(bfMaterial.MaterialType.Rubber, t.OrientedBGTriangleRubber.GetComponent<bfMaterial>()!.m_material);
        Assert.Equal(bfMaterial.MaterialType.Rubber, t.BGBallRubber.GetComponent<bfMaterial>()!.m_material);
        Assert.True(t.HeadGoal.GetComponent<Collider>()!.IsTrigger);
        // Plain scenery has no Rigidbody, so the physics doesn't move it.
        foreach (GameObject scenery in new[] { t.OrientedBGBox, t.OrientedBGTriangle, t.BGBall })
            Assert.Null(scenery.GetComponent<Rigidbody>());
    }
}
