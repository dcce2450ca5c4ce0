/*
 * Checks the scenes of levels 7 to 22 after loading them headless. Four of the theories only
 * choose levels and throws and run the body of the matching test in ZemloLevelSceneTests, so a
 * change there reaches these levels as well. The other tests load a scene themselves: one compares
 * the logged build calls with the objects made, one measures the platforms of level 19, and one
 * launches rockets and watches their target. The call log and the unlock table are static and are
 * put back in finally blocks.
 */
using Bonkfall.Game.Levels;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// The level scenes of worlds 2 to 5 ("Zemlo Level 7" to "Zemlo Level 22") run through the same
/// checks as world 1's: every object where its call put it, motors turning free, the camera's reach,
/// the hanging start and hard throws that stay inside the level.
/// </summary>
public class WorldsTwoToFiveSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Used as a plain object rather than run by xUnit. It shares this test's output helper, so its
    /// messages appear under the case that called it.
    /// </summary>
    private readonly ZemloLevelSceneTests _checks = new(output);

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    public void Every_placed_object_is_where_its_call_put_it(int level)
    {
        var calls = new List<LevelCall>();
        // Has to be set before the load, because the level makes its calls while the scene is
        // loading.
        Test.sm_callLog = calls;
        Engine engine;
        try
        {
            Log.Clear();
            Log.Writer = null;
            engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
            ZemloLevelScenes.Register(engine.Scenes);
            engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
        }
        finally
        {
            // The log is static, so it is detached even if the load throws; otherwise later levels
            // would go on adding to this list.
            Test.sm_callLog = null;
        }

        IReadOnlyList<GameObject> roots = engine.Scenes.ActiveScene!.RootObjects;
        // The objects placed by the level follow the root named "Level", so the comparison starts
        // just behind it.
        int first = 0;
        while (roots[first].Name != "Level") first++;
        first++;
        // Calls such as SetRagdollStart and SetOnFire place nothing and are dropped. What is left
        // must match the roots one to one and in the same order, which the count below checks
        // before the loop pairs them by index.
        List<LevelCall> placed = calls.FindAll(c => c.Operation.StartsWith("Create", StringComparison.Ordinal));
        Assert.Equal(placed.Count, roots.Count - first);
        float bgDepth = 0.49f;
        for (int i = 0; i < placed.Count; i++)
        {
            LevelCall c = placed[i];
            // Where the position sits depends on what comes before it. Boxes and saws have two
            // numbers first, so CreateBox 50 10 504.82 3568.88 lies at (504.82, 3568.88); balls
            // have only a radius, triangles three numbers, and the remaining items start with the
            // position. A new operation with leading sizes needs its own entry, or it falls
            // through to the last case.
            GameObject go = roots[first + i];
            (double x, double y) = c.Operation switch
            {
                "CreateBGBox" or "CreateBox" or "CreateBGBoxRubber" or "CreateBoxBurnable" or "CreateRotatingBox" or "CreateSaw" => (c.Args[2], c.Args[3]),
                "CreateBall" or "CreateHeadGoal" or "CreateBGBall" or "CreateBGBallRubber" or "CreateRotatingCog" or "CreateRotatingTriangle" => (c.Args[1], c.Args[2]),
                "CreateBGTriangle" or "CreateBGTriangleRubber" => (c.Args[3], c.Args[4]),
                _ => (c.Args[0], c.Args[1]),
            };
            float z = 0.49f;
            if (c.Operation.StartsWith("CreateBG", StringComparison.Ordinal))
            {
                // Background pieces are layered in the order of their calls: 0.49, 0.4901, 0.4902
                // and so on. Other objects stay at 0.49 and do not advance the depth. The sum is
                // built up by repeated float addition, so its rounding builds up too.
                z = bgDepth;
                bgDepth += 0.0001f;
            }
            // Level coordinates have y pointing down and are divided by 17: a call at (170, 340)
            // is expected at (10, -20) times UNIT_SCALE. The sum is done in double and narrowed
            // once at the end.
            var expected = new Vector3((float)(x * (double)Test.UNIT_SCALE / 17.0), (float)(-y * (double)Test.UNIT_SCALE / 17.0), z);
            Vector3 at = go.Transform.Position;
            if (c.Operation.StartsWith("CreateBGTriangle", StringComparison.Ordinal))
            {
                // A triangle is moved down its own axis so that its outline centres on the point.
                float shift = 0.575f * (float)(c.Args[1] * (double)Test.UNIT_SCALE * 0.3 / 17.0);
                // Adds the shift back along the triangle's own up axis, which recovers the point
                // given in the call whatever the rotation. With 17 as the second argument the
                // shift is 0.575 * 0.3 = 0.1725 times UNIT_SCALE. The rotation brings rounding
                // with it, hence the small tolerance below.
                at -= go.Transform.Up * -shift;
                Assert.True(Vector3.Distance(expected, at) < 1e-4f, $"{c} made '{go.Name}' at {go.Transform.Position}, expected {expected} before its shift");
                continue;
            }
            Assert.True(expected == at, $"{c} made '{go.Name}' at {at}, expected {expected}");
        }
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(21)]
    [InlineData(22)]
    public void Every_motor_turns_at_its_speed_free_of_the_scenery(int level) => _checks.Every_motor_of_the_level_turns_at_its_speed_free_of_the_scenery(level);

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    public void The_camera_may_go_wherever_the_level_reaches(int level) => _checks.The_camera_may_go_wherever_the_level_reaches(level);

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    public void The_ragdoll_hangs_at_the_start_point_the_level_gave(int level) => _checks.The_ragdoll_hangs_at_the_start_point_the_level_gave(level);

    /// <summary>
    /// Two throws for each level, given as the x and y handed to the shared check. Apart from
    /// levels 17 and 22, the two go to opposite sides.
    /// </summary>
    [Theory]
    [InlineData(7, 20f, 8f)]
    [InlineData(7, -16f, -10f)]
    [InlineData(8, 18f, 10f)]
    [InlineData(8, -20f, 4f)]
    [InlineData(9, 22f, 6f)]
    [InlineData(9, -12f, 14f)]
    [InlineData(10, 20f, 5f)]
    [InlineData(10, -8f, 18f)]
    [InlineData(11, 10f, 15f)]
    [InlineData(11, -15f, -5f)]
    [InlineData(12, 25f, 10f)]
    [InlineData(12, -22f, 8f)]
    [InlineData(13, -18f, 10f)]
    [InlineData(13, 15f, -8f)]
    [InlineData(14, 12f, 16f)]
    [InlineData(14, -14f, 10f)]
    [InlineData(15, 14f, 14f)]
    [InlineData(15, -12f, 18f)]
    [InlineData(16, 10f, 20f)]
    [InlineData(16, -16f, 4f)]
    [InlineData(17, 12f, 18f)]
    [InlineData(17, 18f, -4f)]
    [InlineData(18, -16f, 8f)]
    [InlineData(18, 18f, 4f)]
    [InlineData(19, 14f, 16f)]
    [InlineData(19, -14f, 12f)]
    [InlineData(20, -20f, 6f)]
    [InlineData(20, 14f, 10f)]
    [InlineData(21, 16f, 8f)]
    [InlineData(21, -16f, 2f)]
    [InlineData(22, 25f, 8f)]
    [InlineData(22, 18f, 14f)]
    public void A_hard_throw_stays_inside_the_level(int level, float vx, float vy) => _checks.A_hard_throw_stays_inside_the_level(level, vx, vy);

    /// <summary>
    /// Compares the top edges of the wide background triangles in level 19 with seven known
    /// heights. Were a platform point up or shifted, its upper bound would no longer sit on the
    /// listed line.
    /// </summary>
    [Fact]
    public void The_upside_down_cave_climbs_on_flat_topped_triangles()
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + 19);
        engine.Step(1);
        var tops = new List<float>();
        foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects)
        {
            if (go.Name != "BG Triangle") continue;
            Bounds b = go.GetComponent<Collider>()!.Bounds;
            // The platforms are the wide ones; their flat side is up, their point down.
            if (b.Size.X > 5f) tops.Add(b.Max.Y);
        }
        // Level coordinates in the order the platforms appear among the roots, from the lowest up.
        // As y points down there, 250 becomes a negative height and -2230 the highest; the first
        // step is 480 and the others are 400.
        float[] expected = { 250, -230, -630, -1030, -1430, -1830, -2230 };
        // Checked before the loop, which indexes both lists together.
        Assert.Equal(expected.Length, tops.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(-expected[i] * Test.UNIT_SCALE / 17f, tops[i], 2);
        LevelFixture.Close(engine);
    }

    // 4-1: the rocket beside the launch pad flies up the shaft into the moon; 4-3: the lobby's
    // rockets fly up the lift shaft to the car parked at its top. Either way the target comes loose.
    [Theory]
    [InlineData(14, "Sun")]
    [InlineData(16, "Box")]
    public void A_launched_rocket_knocks_loose_what_waits_at_the_top_of_the_shaft(int level, string target)
    {
        // Errors are not asserted in this test; clearing merely keeps old entries out of the
        // static log.
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        try
        {
            ZemloLevelScenes.Register(engine.Scenes);
            engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
            engine.Step(10);
            // Progress is read when the level starts; then the level is opened for the launch.
            Bonkfall.Game.Control.bfGameController.sm_levelsUnlockedZemlo[level - 1] = 1;
            Rigidbody? top = null;
            foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects)
            {
                if (go.Name != target) continue;
                Rigidbody b = go.GetComponent<Rigidbody>()!;
                // Several objects can share the target's name, so the one with the greatest height
                // is taken as the one at the top of the shaft.
                if (top is null || b.Position.Y > top.Position.Y) top = b;
            }
            Vector3 start = top!.Position;
            // A sleeping body is at rest, so movement seen later is not a fall that was already
            // under way.
            Assert.True(top.IsSleeping(), $"the {target} should wait asleep at the top");
            var rockets = EngineObject.FindObjectsOfType<Bonkfall.Game.Ragdoll.Props.bfRocketHead>();
            Assert.NotEmpty(rockets);
            foreach (var r in rockets) r.Launch();
            float moved = 0f;
            // Stops at the first frame in which the target is a full unit from its start, or gives
            // up after 900. The distance is measured in a straight line from the start, not along
            // the path.
            for (int frame = 0; frame < 900 && moved < 1f; frame++)
            {
                engine.Step(1);
                // A destroyed target keeps its last measured distance, so being destroyed does not
                // by itself count as being knocked loose.
                if (!top.IsDestroyed) moved = Vector3.Distance(start, top.Position);
            }
            Assert.True(moved >= 1f, $"the {target} at {start} was not knocked loose by the rockets");
        }
        finally
        {
            // The unlock table is static and would carry over into later tests. Its index is
            // zero-based: level 14 is entry 13.
            Bonkfall.Game.Control.bfGameController.sm_levelsUnlockedZemlo[level - 1] = 0;
            LevelFixture.Close(engine);
        }
    }
}
