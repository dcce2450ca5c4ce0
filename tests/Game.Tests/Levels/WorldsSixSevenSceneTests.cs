/*
 * Loads the scenes of levels 23 to 42 in a headless engine and inspects the running objects. Both
 * tests go through Load, step the engine so that physics and start-up code have run, read the
 * state of the scene, and finish by checking the shared error count and closing the engine. The
 * error count and the game controller's start position are static, so what a test reads there
 * depends on the level loaded last.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The level scenes of worlds 6 and 7 loaded headless: motors free of the scenery, the start and every object within the camera's reach.</summary>
public class WorldsSixSevenSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Builds a seeded engine with just the Zemlo level scenes registered and loads one by its
    /// number. The caller has to close the engine.
    /// </summary>
    private static Engine Load(int level, int seed = 1)
    {
        // The log is static, so it is emptied before the load; the later check for zero errors
        // then covers this level's loading as well as its stepping.
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
        ZemloLevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
        return engine;
    }

    /// <summary>
    /// A level belongs in this list only if it has a motor, because an empty set of hinges fails
    /// the test. 25, 33 and 37 are not listed.
    /// </summary>
    [Theory]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(34)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(38)]
    [InlineData(39)]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(42)]
    public void Every_motor_of_the_level_turns_at_its_speed_free_of_the_scenery(int level)
    {
        Engine engine = Load(level);
        var hinges = new List<HingeJoint>();
        EngineObject.FindObjectsOfType(hinges);
        // Hinges without a motor have no target speed to be held to.
        hinges.RemoveAll(h => !h.UseMotor);
        Assert.NotEmpty(hinges);
        var worst = new Dictionary<HingeJoint, float>();
        // The great cog of 6-4 weighs hundreds of kilograms on its motor's 6,100: it takes some seconds to come up to speed.
        for (int frame = 0; frame < 900; frame++)
        {
            engine.Step(1);
            // Frames 0 to 719 are for spinning up; the remaining 180 are measured.
            if (frame < 720) continue;
            foreach (HingeJoint h in hinges)
            {
                // The error is relative to the target: a motor meant to turn at 4 that turns at 3
                // is off by 0.25, which already fails the strict limit below, and one turning
                // backwards at full speed is off by 2. The target must not be zero, as the
                // division would then give infinity or NaN and fail.
                float error = MathF.Abs(h.Velocity - h.Motor.TargetVelocity) / MathF.Abs(h.Motor.TargetVelocity);
                // Keeps the largest error over the measured frames, so a motor that sticks only
                // now and then is caught too.
                worst[h] = MathF.Max(worst.GetValueOrDefault(h), error);
            }
        }
        // Printed for the whole level before the first assertion can stop the test.
        foreach ((HingeJoint h, float error) in worst) output.WriteLine($"{h.Name} at {h.Transform.Position}: worst {error:P0} off {h.Motor.TargetVelocity}");
        foreach ((HingeJoint h, float error) in worst)
            Assert.True(error < 0.25f, $"{h.Name} at {h.Transform.Position} turns {error:P0} off its target {h.Motor.TargetVelocity}: it is jammed");
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(37)]
    [InlineData(38)]
    [InlineData(39)]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(42)]
    public void The_ragdoll_hangs_free_at_the_start_and_the_camera_reaches_every_object(int level)
    {
        Engine engine = Load(level);
        engine.Step(30);
        var follower = EngineObject.FindObjectOfType<Bonkfall.Game.Ragdoll.bfCameraFollower>()!;
        // The camera limits only x and y; the depth of 100 either way keeps z from deciding the
        // result.
        var box = Bounds.FromMinMax(new Vector3(follower.m_minX, follower.m_minY, -100), new Vector3(follower.m_maxX, follower.m_maxY, 100));
        var start = new Vector3(bfGameController.sm_startPositionX, bfGameController.sm_startPositionY, 0f);
        Assert.True(box.Contains(start), "the start point is outside the camera's bounds");
        // Only root objects with a b2Body, and the goal by its name, have to be in reach. Their
        // positions are tested, not their extents, so a large body may stick out.
        foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects)
            if (go.GetComponent<Bonkfall.Game.Levels.b2Body>() is not null || go.Name == "Head Goal")
                Assert.True(box.Contains(go.Transform.Position), $"{go.Name} at {go.Transform.Position} is outside the camera's bounds {box}");
        // Nothing has knocked the hanging ragdoll loose, and it hangs by its head from the start.
        Assert.NotNull(bfGameController.sm_instance!.m_startPoint!.GetComponent<HingeJoint>()!.ConnectedBody);
        Vector3 head = GameObject.Find(Bonkfall.Game.Content.Templates.RagdollTemplates.HEAD)!.Transform.Position;
        Assert.True(Vector3.Distance(start, head) < 0.25f, $"head at {head}, start at {start}");
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }
}
