/*
 * Checks the arithmetic that turns design coordinates into world positions, sizes, depths and
 * angles, and which template the builder picks. LevelFixture.BareBuilder supplies an engine and a
 * level whose table holds only the templates a test puts in, and the tests call a Create method
 * and then look at the newest root object through LastRoot. Design Y points down and world Y up,
 * so signs flip, and angles are given in half turns. The rest covers missing templates, start
 * order and the random layout's numbers.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Where and how big the builder puts things, with the design numbers of the levels.</summary>
public class BuilderGeometryTests
{
    /// <summary>
    /// Gives each slot a different name. The created object carries its template's name, so a test
    /// can tell which slot the builder used.
    /// </summary>
    private static void StandardTemplates(PrefabsManager p)
    {
        p.m_prefabOrientedBGBox = LevelFixture.Plain("BG Box");
        p.m_prefabOrientedBGBoxSnow = LevelFixture.Plain("BG Box Snow");
        p.m_prefabOrientedBGBoxRubber = LevelFixture.Plain("BG Box Rubber");
        p.m_prefabOrientedBGTriangle = LevelFixture.Plain("BG Triangle");
        p.m_prefabOrientedBGTriangleSnow = LevelFixture.Plain("BG Triangle Snow");
        p.m_prefabOrientedBGTriangleRubber = LevelFixture.Plain("BG Triangle Rubber");
        p.m_prefabBGBall = LevelFixture.Plain("BG Ball");
        p.m_prefabBGBallSnow = LevelFixture.Plain("BG Ball Snow");
        p.m_prefabBGBallRubber = LevelFixture.Plain("BG Ball Rubber");
        p.m_prefabHeadGoal = GameObject.CreateTemplate("Head Goal");
    }

    /// <summary>
    /// New objects are added at the end of the root list, so this must be called right after the
    /// Create call it is meant for.
    /// </summary>
    private static GameObject LastRoot(Engine engine) => engine.Scenes.ActiveScene!.RootObjects[^1];

    [Fact]
    public void Ragdoll_start_is_handed_to_the_controller_in_world_units()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        level.SetRagdollStart(400, 200);
        // 400 * 0.333 / 17 = 7.8353, and 200 gives 3.9176 with the sign flipped because world Y
        // points up.
        Assert.Equal(7.8352942f, bfGameController.sm_startPositionX);
        Assert.Equal(-3.9176471f, bfGameController.sm_startPositionY);

        // Doubling the world scale halves the result, so the controller receives finished world
        // units and needn't know the scale.
        level.m_worldScale = 34f;
        level.SetRagdollStart(400, 200);
        Assert.Equal(3.9176471f, bfGameController.sm_startPositionX);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Background_objects_step_deeper_in_call_order_and_bodies_stay_at_the_play_depth()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        var z = new List<float>();
        level.CreateBGBox(10, 10, 0, 0, 0);
        z.Add(LastRoot(engine).Transform.Position.Z);
        level.CreateBGTriangle(10, 10, 0, 0, 0);
        z.Add(LastRoot(engine).Transform.Position.Z);
        level.CreateBGBall(10, 0, 0);
        z.Add(LastRoot(engine).Transform.Position.Z);
        level.CreateHeadGoal(120, 0, 0);
        float goalZ = LastRoot(engine).Transform.Position.Z;

        // Each background object adds 0.0001 to the depth of the one before, which gives
        // overlapping pieces an order. The odd last digits come from repeated float addition, and
        // they are compared exactly.
        Assert.Equal(new[] { 0.49000001f, 0.49010000f, 0.49019998f }, z);
        Assert.Equal(0.49f, goalZ);
        // Three background objects moved the depth on three times; the head goal made after them
        // used no step.
        Assert.Equal(0.49029998f, level.m_bgDepth);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void The_first_board_of_level_1_2_is_placed_sized_and_turned_as_laid_out()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        b2Body? handle = level.CreateBGBox(10, 1424, 200, 456.4, -0.34);
        Transform t = LastRoot(engine).Transform;

        Assert.NotNull(handle);
        Assert.Same(t.GameObject, handle!.GameObject);
        // The first two arguments are half sizes: 2 * 10 * 0.333 / 17 = 0.392 and 2 * 1424 * 0.333
        // / 17 = 55.787.
        Assert.Equal(0.392, t.LocalScale.X, 3);
        Assert.Equal(55.787, t.LocalScale.Y, 3);
        Assert.Equal(1f, t.LocalScale.Z);
        Assert.Equal(3.918, t.Position.X, 3);
        Assert.Equal(-8.940, t.Position.Y, 3);
        Assert.Equal(0.49f, t.Position.Z);
        // The angle is in half turns with the sign flipped: -0.34 * -180 = 61.2 degrees.
        Assert.Equal(61.2, MathUtil.AngleZDegrees(t.Rotation), 3);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Triangles_take_their_own_scale_and_shift_down_their_up_axis()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        level.CreateBGTriangle(100, 200, 0.5, 170, 340);
        Transform t = LastRoot(engine).Transform;
        // Triangles carry an extra factor of 0.3 and, unlike boxes, no doubling of the height
        // here: 200 * 0.333 * 0.3 / 17 = 1.1753. The Y scale is 2.2 times that, about 2.586.
        float th = (float)(200 * (double)Test.UNIT_SCALE * 0.3 / 17.0);
        Assert.Equal((float)(2 * 100 * (double)Test.UNIT_SCALE * 0.3 / 17.0), t.LocalScale.X);
        Assert.Equal(2.2f * th, t.LocalScale.Y);
        // Turned by -90 degrees, its up axis points along +x: the shift moves it left.
        Assert.Equal(-90.0, MathUtil.AngleZDegrees(t.Rotation), 3);
        // 170 * 0.333 / 17 = 3.33, less the shift of 0.575 * 1.1753 = 0.676, leaves about 2.654. Y
        // isn't shifted because the up axis has no Y part at this angle.
        Assert.Equal(3.33 - 0.575 * th, t.Position.X, 4);
        Assert.Equal(-6.66, t.Position.Y, 4);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Head_goal_is_sized_without_the_unit_scale_and_faces_the_camera()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        level.CreateHeadGoal(120, -1176.95, 2300);
        Transform t = LastRoot(engine).Transform;
        Assert.Equal("Head Goal", t.GameObject.Name);
        // 120 / 17 * 0.65 = 4.5882 in X and Z. Multiplying by UNIT_SCALE as well would make it a
        // third of that.
        Assert.Equal(new Vector3(4.5882354f, 2f, 4.5882354f), t.LocalScale);
        Assert.Equal(new Vector3(90f, 0f, 0f), t.EulerAngles, new Vector3Tolerance(1e-3f));
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Winter_levels_take_the_snow_scenery_but_keep_the_rubber_scenery()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        level.m_isWinterMode = true;
        Assert.True(Test.IsWinterMode());
        var names = new List<string>();
        level.CreateBGBox(10, 10, 0, 0, 0);
        names.Add(LastRoot(engine).Name);
        level.CreateBGTriangle(10, 10, 0, 0, 0);
        names.Add(LastRoot(engine).Name);
        level.CreateBGBall(10, 0, 0);
        names.Add(LastRoot(engine).Name);
        level.CreateBGBoxRubber(10, 10, 0, 0, 0);
        names.Add(LastRoot(engine).Name);
        level.CreateBGTriangleRubber(10, 10, 0, 0, 0);
        names.Add(LastRoot(engine).Name);
        level.CreateBGBallRubber(10, 0, 0);
        names.Add(LastRoot(engine).Name);
        // Turning winter mode off on the same level brings the plain box back, so the mode is read
        // at each call and not kept from the first.
        level.m_isWinterMode = false;
        level.CreateBGBox(10, 10, 0, 0, 0);
        names.Add(LastRoot(engine).Name);

        Assert.Equal(new[] { "BG Box Snow", "BG Triangle Snow", "BG Ball Snow", "BG Box Rubber", "BG Triangle Rubber", "BG Ball Rubber", "BG Box" }, names);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void A_missing_template_is_reported_by_name_and_the_build_goes_on()
    {
        var (engine, level) = LevelFixture.BareBuilder(p => p.m_prefabOrientedBGBox = LevelFixture.Plain("BG Box"));
        // Counted before the failed call, so the single new root found at the end proves that the
        // missing saw left no half-made object behind.
        int roots = engine.Scenes.ActiveScene!.RootObjects.Count;
        Assert.Null(level.CreateSaw(39, 4, 0, 0, 9700, 2.85));
        Assert.True(Log.Contains(LogLevel.Error, "m_prefabSaw"));
        Assert.NotNull(level.CreateBGBox(10, 10, 0, 0, 0));
        Assert.Equal(roots + 1, engine.Scenes.ActiveScene!.RootObjects.Count);
        LevelFixture.Close(engine);
    }

    /// <summary>
    /// A level that builds as soon as it awakes, which makes it depend on the templates table being
    /// ready by then.
    /// </summary>
    private sealed class OneBoxLevel : Test
    {
        protected override void Awake() => CreateBGBox(10, 10, 0, 0, 0);
    }

    [Fact]
    public void The_templates_table_registers_before_a_level_made_ahead_of_it_builds()
    {
        Log.Clear();
        Log.Writer = null;
        var engine = new Engine(new EngineOptions { Headless = true });
        engine.Scenes.Register("Order", _ =>
        {
            // The level is added before the table on purpose. Had its Awake run at once, no
            // template would have been there to copy, so both the error count and the box's name
            // test the order of waking.
            new GameObject("Level").AddComponent<OneBoxLevel>();
            new GameObject("Templates").AddComponent<PrefabsManager>().m_prefabOrientedBGBox = LevelFixture.Plain("BG Box");
        });
        engine.Scenes.LoadSceneNow("Order");
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal("BG Box", engine.Scenes.ActiveScene!.RootObjects[^1].Name);
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Crank_factor_ignores_the_world_scale()
    {
        // The factor falls as the divisor grows, with a product of about 17.7456: divided by 7.3
        // it is 2.4309, and by 35 it is 0.50702.
        Assert.Equal(2.4309f, (float)Test.CrankFactor(7.3));
        Assert.Equal(0.50702, Test.CrankFactor(35), 5);
    }

    [Fact]
    public void NextRandom_stays_below_the_largest_int_and_spreads_over_the_range()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates, seed: 7);
        int max = 0;
        for (int i = 0; i < 200_000; i++)
        {
            int r = level.NextRandom();
            // InRange includes both ends, so int.MaxValue itself is not allowed.
            Assert.InRange(r, 0, int.MaxValue - 1);
            max = Math.Max(max, r);
        }
        // Some draw must land in the top thousandth of the range. With 200,000 even draws about
        // 200 do, and the fixed seed repeats the same sequence on every run.
        Assert.True(max > int.MaxValue - (int.MaxValue / 1000), "draws reach the top of the range");
        LevelFixture.Close(engine);
    }

    [Fact]
    public void Random_area_records_its_bounds_and_size()
    {
        var (engine, level) = LevelFixture.BareBuilder(StandardTemplates);
        level.SetRandomArea(-100, -50, 300, 250);
        Assert.Equal((-100f, -50f, 300f, 250f), (level.m_randomAreaMinX, level.m_randomAreaMinY, level.m_randomAreaMaxX, level.m_randomAreaMaxY));
        // Width and height are maximum less minimum: 300 - (-100) = 400 and 250 - (-50) = 300.
        Assert.Equal((400f, 300f), (level.m_randomAreaWidth, level.m_randomAreaHeight));
        Assert.Equal(0, level.m_randomAreaObjectCount);
        // With an object count of zero the layout has nothing to place, and both calls must simply
        // return without throwing.
        level.BeginRandomLayout();
        level.FillRandomArea();
        LevelFixture.Close(engine);
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Each axis is compared by itself and the limit is included. A NaN in either vector makes the
    /// comparison false.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// Two vectors within the tolerance count as equal but may have different bits, so only a
    /// constant keeps the rule that equal values share a hash code.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
