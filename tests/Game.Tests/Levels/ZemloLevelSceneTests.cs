/*
 * Loads world-1 levels by number into a headless engine and examines them: the objects as placed,
 * the motors and sleeping bodies, the camera's bounds, and the ragdoll at rest and thrown. Apart
 * from the index-to-world test, each test gets its engine from Load, steps it as far as it needs
 * and ends with LevelFixture.Close. Much of what they read is static, such as Log,
 * Test.sm_instance and bfGameController.sm_instance, so it has to be read after the test's own
 * Load. Throw releases the hanging ragdoll for the tests that need it in flight.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The world-1 level scenes, loaded by name in a headless engine with every module.</summary>
public class ZemloLevelSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Clearing the log first makes a later ErrorCount cover this engine alone, from scene building
    /// onwards. The scenes must be registered before one can be loaded by its name, which is the
    /// prefix followed by the one-based level number.
    /// </summary>
    private static Engine Load(int level, int seed = 1)
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
        ZemloLevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
        return engine;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Level_runs_3000_frames_without_errors_or_NaN(int level)
    {
        Engine engine = Load(level);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 30; i++)
        {
            // Thirty batches of 100 make the 3,000 frames. Positions are looked at after each
            // batch, so the frame in a failure message is the end of the batch in which the body
            // went wrong, not the exact frame.
            engine.Step(100);
            // The list is emptied and filled again each round, so it holds the bodies that exist
            // now and not those of an earlier batch.
            bodies.Clear();
            Physics.GetAllBodies(bodies);
            foreach (Rigidbody b in bodies)
            {
                Vector3 p = b.Position;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsInfinity(p.X) || float.IsInfinity(p.Y), $"{b.Name} at frame {(i + 1) * 100}: {p}");
            }
        }
        // The entries are written out before the assertion, so a failing run shows which messages
        // were logged.
        foreach (LogEntry e in Log.Entries) output.WriteLine($"{e.Level}: {e.Message}");
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_placed_object_is_where_its_call_put_it(int level)
    {
        var calls = new List<LevelCall>();
        // The log has to be in place before Load, because the level makes its calls while the
        // scene is being built. It is static, so the finally block takes it away even when loading
        // throws; otherwise later levels would go on writing to this list.
        Test.sm_callLog = calls;
        Engine engine;
        try
        {
            engine = Load(level);
        }
        finally
        {
            Test.sm_callLog = null;
        }

        IReadOnlyList<GameObject> roots = engine.Scenes.ActiveScene!.RootObjects;
        // Placed objects are the roots that follow the one named "Level", in the order of their
        // calls. Passing over that root leaves first at the object of the first Create call.
        int first = 0;
        while (roots[first].Name != "Level") first++;
        first++;
        var placed = calls.FindAll(c => c.Operation.StartsWith("Create", StringComparison.Ordinal));
        // One root per Create call is what lets the loop below pair them by index; a call that
        // made two roots or none would shift all later pairs.
        Assert.Equal(placed.Count, roots.Count - first);
        float bgDepth = 0.49f;
        for (int i = 0; i < placed.Count; i++)
        {
            // The place of x and y among the arguments depends on the operation: they come after
            // two others for boxes and saws, after one for balls and the head goal, and first for
            // the rest.
            LevelCall c = placed[i];
            GameObject go = roots[first + i];
            (double x, double y) = c.Operation switch
            {
                "CreateBGBox" or "CreateBox" or "CreateBGBoxRubber" or "CreateBoxBurnable" or "CreateRotatingBox" => (c.Args[2], c.Args[3]),
                "CreateBall" or "CreateHeadGoal" or "CreateBGBall" => (c.Args[1], c.Args[2]),
                "CreateSaw" => (c.Args[2], c.Args[3]),
                "CreateCrankPart" or "CreateCrank" => (c.Args[0], c.Args[1]),
                _ => (c.Args[0], c.Args[1]),
            };
            float z = 0.49f;
            // Background pieces are each set 0.0001 deeper than the one before, in call order:
            // 0.49, then 0.4901, and so on. Other pieces all stay at 0.49 and do not advance the
            // depth.
            if (c.Operation.StartsWith("CreateBG", StringComparison.Ordinal))
            {
                z = bgDepth;
                bgDepth += 0.0001f;
            }
            // Level coordinates grow downwards and world coordinates upwards, hence the minus on
            // y. An x of 34 becomes twice UNIT_SCALE. The sum is done in double and narrowed once
            // at the end.
            var expected = new Vector3((float)(x * (double)Test.UNIT_SCALE / 17.0), (float)(-y * (double)Test.UNIT_SCALE / 17.0), z);
            Assert.True(expected == go.Transform.Position, $"{c} made '{go.Name}' at {go.Transform.Position}, expected {expected}");
        }
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_motor_of_the_level_turns_at_its_speed_free_of_the_scenery(int level)
    {
        Engine engine = Load(level);
        var hinges = new List<HingeJoint>();
        EngineObject.FindObjectsOfType(hinges);
        // Hinges without a motor have no target speed to compare with. The check that some remain
        // keeps the test from passing on an empty list.
        hinges.RemoveAll(h => !h.UseMotor);
        Assert.NotEmpty(hinges);
        var worst = new Dictionary<HingeJoint, float>();
        for (int frame = 0; frame < 240; frame++)
        {
            engine.Step(1);
            // The first 60 frames are left for the motors to get up to speed; the other 180 are
            // measured.
            if (frame < 60) continue;
            foreach (HingeJoint h in hinges)
            {
                float target = h.Motor.TargetVelocity;
                // The error is relative to the target, so one limit fits fast and slow motors and
                // both directions: -80 against -100 is 0.2 and passes, while -70 is 0.3 and fails.
                // The target must not be zero.
                float error = MathF.Abs(h.Velocity - target) / MathF.Abs(target);
                worst[h] = MathF.Max(worst.GetValueOrDefault(h), error);
            }
        }
        // All hinges are reported before any is judged, because the first failing assertion ends
        // the test and would hide the others.
        foreach ((HingeJoint h, float error) in worst)
        {
            output.WriteLine($"{h.Name} at {h.Transform.Position}: worst {error:P0} off {h.Motor.TargetVelocity}");
        }
        foreach ((HingeJoint h, float error) in worst)
            Assert.True(error < 0.25f, $"{h.Name} at {h.Transform.Position} turns {error:P0} off its target {h.Motor.TargetVelocity}: it is jammed");
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 0)]
    public void Only_the_crate_column_of_1_1_is_awake_at_the_start(int level, int awakeCrates)
    {
        // The engine is not stepped here: what counts is whether a body is asleep as the level is
        // loaded, before gravity or contacts can change it.
        Engine engine = Load(level);
        int awake = 0, asleep = 0;
        foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects)
        {
            if (go.Name != "Box" && go.Name != "Ball") continue;
            if (go.GetComponent<Rigidbody>()!.IsSleeping()) asleep++;
            else awake++;
        }
        Assert.Equal(awakeCrates, awake);
        // Math.Sign turns the count into 0 or 1, so level 1 must have no sleeping box or ball and
        // the other levels at least one, however many that is.
        Assert.Equal(level == 1 ? 0 : 1, Math.Sign(asleep));
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_scene_holds_what_the_game_code_looks_up(int level)
    {
        Engine engine = Load(level);
        engine.Step(2);

        bfGameController controller = EngineObject.FindObjectOfType<bfGameController>()!;
        Assert.True(controller.m_isZemlo);
        Assert.Equal(level - 1, controller.m_levelID);
        Assert.Equal("Start Point", controller.m_startPoint!.Name);

        PrefabsManager table = PrefabsManager.sm_instance!;
        Assert.Same(table, EngineObject.FindObjectOfType<PrefabsManager>());
        // Reflection goes through the public fields, so a prefab field added to the table later is
        // checked without a change here.
        foreach (var f in typeof(PrefabsManager).GetFields())
            if (f.FieldType == typeof(GameObject)) Assert.True(f.GetValue(table) is not null, f.Name + " is not set");

        Assert.Same(EngineObject.FindObjectOfType<Test>(), Test.sm_instance);
        Assert.Equal(Test.sm_instance!.GetType().Name, $"Level0{level}");

        // These objects are found by their exact names, so renaming one in the scene breaks the
        // lookup even though the object is still there.
        Assert.NotNull(GameObject.Find("Mouse Spring Joint Rigidbody")!.GetComponent<SpringJoint>());
        foreach (string name in new[] { "Particle System - Blood", "Particle System - Hit Particles", "Particle System - Smoke", "Particle System - Smoke - Big", "Particle System - Sparkles" })
            Assert.NotNull(GameObject.Find(name)!.GetComponent<ParticleSystem>());
        Assert.NotNull(EngineObject.FindObjectOfType<bfSFXManager>());
        Assert.Equal(zuBGMManager.Track.InGameZemlo1, EngineObject.FindObjectOfType<zuBGMChanger>()!.m_bgm);

        Assert.Same(Camera.Main, GameObject.Find("Main Camera")!.GetComponent<Camera>());
        ZemloBackground backdrop = EngineObject.FindObjectOfType<ZemloBackground>()!;
        Assert.Null(backdrop.Transform.Parent);
        Assert.Same(backdrop.BuiltMesh, backdrop.GetComponent<MeshRenderer>()!.Mesh);
        // The camera stands where the follower snapped it, on the head (slot 0) within the level's
        // bounds, at the depth the screen's shape gives.
        Vector3 cam = Camera.Main!.Transform.Position;
        bfCameraFollower follower = bfCameraFollower.Instance!;
        Vector3 head = follower.m_targets[0]!.Position;
        Assert.Equal("Sphere - Head", follower.m_targets[0]!.Name);
        // The expected position is worked out with the follower's own clamp from its current
        // bounds, so the check also holds where the head is too near an edge for the camera to
        // centre on it.
        Vector2 expected = bfCameraFollower.ClampToBounds(new Vector2(head.X, head.Y + follower.m_offsetY), engine.ScreenWidth, engine.ScreenHeight,
            follower.m_minX, follower.m_maxX, follower.m_minY, follower.m_maxY, bfCameraFOVManager.sm_adjustZ);
        Assert.Equal(expected.X, cam.X, 2);
        Assert.Equal(expected.Y, cam.Y, 2);
        Assert.Equal(bfCameraFOVManager.ComputeDepth(engine.ScreenWidth, engine.ScreenHeight, bfCameraFOVManager.sm_adjustZ), cam.Z, 4);
        LevelFixture.Close(engine);
    }

    /// <summary>
    /// The index counts from zero while scene names count from one. The rows sit at the edges of
    /// worlds: 5 is the last level of world 1 and 6 the first of world 2, named "Zemlo Level 7".
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    [InlineData(13, 4)]
    [InlineData(19, 5)]
    [InlineData(22, 6)]
    [InlineData(27, 7)]
    [InlineData(41, 7)]
    public void A_level_index_belongs_to_its_world(int index, int world)
    {
        var s = new ZemloLevelSettings(index, typeof(Level01));
        Assert.Equal(world, s.World);
        // The sum relies on the seven in-game tracks standing next to each other in the enum, in
        // world order.
        Assert.Equal(zuBGMManager.Track.InGameZemlo1 + (world - 1), s.Music);
        Assert.Equal("Zemlo Level " + (index + 1), s.SceneName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_camera_may_go_wherever_the_level_reaches(int level)
    {
        Engine engine = Load(level);
        engine.Step(1);
        var follower = EngineObject.FindObjectOfType<Bonkfall.Game.Ragdoll.bfCameraFollower>()!;
        // A depth of 100 either way leaves the decision to x and y. Contains is asked about an
        // object's position, so a large piece may still reach over the edge with its outer parts.
        var box = Bounds.FromMinMax(new Vector3(follower.m_minX, follower.m_minY, -100), new Vector3(follower.m_maxX, follower.m_maxY, 100));
        Assert.True(box.Size.X > 20 && box.Size.Y > 20, $"bounds {box} are smaller than a room");
        Assert.True(box.Contains(new Vector3(bfGameController.sm_startPositionX, bfGameController.sm_startPositionY, 0)), "the start point is outside the camera's bounds");
        foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects)
            if (go.GetComponent<b2Body>() is not null || go.Name == "Head Goal")
                Assert.True(box.Contains(go.Transform.Position), $"{go.Name} at {go.Transform.Position} is outside the camera's bounds {box}");
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_ragdoll_hangs_at_the_start_point_the_level_gave(int level)
    {
        Engine engine = Load(level);
        // Half a second of hanging lets a ragdoll that is not held fall away from its start point,
        // which the distance check on the head would show.
        engine.Step(30);
        bfGameController controller = bfGameController.sm_instance!;
        Assert.NotNull(controller.m_ragdoll);
        var start = new Vector3(bfGameController.sm_startPositionX, bfGameController.sm_startPositionY, 0f);
        Assert.Equal(start, controller.m_startPoint!.Transform.Position);
        Assert.Equal(start, controller.m_ragdoll!.Transform.Position);
        GameObject head = GameObject.Find(RagdollTemplates.HEAD)!;
        Assert.True(Vector3.Distance(start, head.Transform.Position) < 0.25f, $"head at {head.Transform.Position}, start at {start}: the ragdoll should hang by the head from its start point");
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }

    /// <summary>Lets the ragdoll go from its start point with every part moving at <paramref name="velocity"/>.</summary>
    internal static List<Rigidbody> Throw(Vector3 velocity)
    {
        // The joint goes first, since a ragdoll still pinned to its start point would be pulled
        // back. All parts then get the same velocity, so the throw itself does not tear at the
        // joints between them.
        bfGameController.sm_instance!.RemoveStartJoint();
        var parts = new List<Rigidbody>();
        bfGameController.sm_instance.m_ragdoll!.GetComponentsInChildren(parts);
        foreach (Rigidbody part in parts) part.Velocity = velocity;
        return parts;
    }

    [Theory]
    [InlineData(1, 18f, 10f)]
    [InlineData(1, -18f, 6f)]
    [InlineData(2, -14f, 12f)]
    [InlineData(2, 20f, -4f)]
    [InlineData(3, 12f, 15f)]
    [InlineData(3, -15f, -10f)]
    [InlineData(4, -8f, 20f)]
    [InlineData(4, 15f, 0f)]
    [InlineData(5, -25f, 8f)]
    [InlineData(5, 5f, 25f)]
    [InlineData(6, 25f, 5f)]
    [InlineData(6, -10f, 15f)]
    public void A_hard_throw_stays_inside_the_level(int level, float vx, float vy)
    {
        Engine engine = Load(level, seed: 7);
        engine.Step(30);
        List<Rigidbody> parts = Throw(new Vector3(vx, vy, 0f));
        var start = new Vector3(bfGameController.sm_startPositionX, bfGameController.sm_startPositionY, 0f);
        // The walls are measured from the scenery of the loaded level, so the limits follow the
        // level and need no numbers per row.
        Bounds room = LevelCameraRig.MeasureScenery();
        float travelled = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            engine.Step(1);
            foreach (Rigidbody part in parts)
            {
                // A part can be destroyed during the flight while this list still holds it, so it
                // is passed over from then on.
                if (part.IsDestroyed) continue;
                Vector3 p = part.Position;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y), $"{part.Name} at frame {frame}");
                Assert.True(p.X > room.Min.X && p.X < room.Max.X && p.Y > room.Min.Y && p.Y < room.Max.Y, $"{part.Name} left the level at frame {frame}: {p}, walls {room.Min}..{room.Max}");
                // This keeps the greatest distance of any part from the start in any frame, not
                // the length of the path, so a ragdoll shaking on the spot does not pass.
                travelled = MathF.Max(travelled, Vector3.Distance(start, p));
            }
        }
        Assert.True(travelled > 3f, $"the throw carried the ragdoll only {travelled} units");
        engine.Step(120);
        Assert.True(bfGameController.sm_instance!.m_pain > 0, "a hard throw into the level earns pain");
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }
}
