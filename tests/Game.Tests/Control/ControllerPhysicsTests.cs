/*
 * Runs the controller with real physics in a small level made in code: a start point with a hinge,
 * a floor and a simple ragdoll. Load builds that level, applies the settings under test and steps
 * one frame, after which the ragdoll is spawned. The tests then step further and read body
 * positions, the start hinge or the global gravity. Gravity is static and shared by all scenes, so
 * several tests also check that it is straight down again after a tilt level has been left.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Control;

/// <summary>Gravity, the spawned ragdoll and the start joint, with the physics module running (no interface).</summary>
public class ControllerPhysicsTests : IDisposable
{
    private readonly Engine _engine;
    private readonly GameObject _template;

    /// <summary>
    /// The statics are reset before any controller exists. The scene with nothing in it is there to
    /// be loaded when a test needs to leave a level.
    /// </summary>
    public ControllerPhysicsTests()
    {
        ControllerStatics.ResetToFreshRun();
        Log.Clear();
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 11 });
        _template = SimpleRagdoll.CreateTemplate();
        _engine.Scenes.Register("Empty", _ => { });
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Registers the level anew with the given settings, loads it and steps once. The extra action
    /// runs inside the builder, before the controller is made, so its objects belong to the level
    /// and are there when the controller starts. The start point is kinematic so that a ragdoll
    /// hanging from its hinge does not drag it down.
    /// </summary>
    private bfGameController Load(bool tilt, bool hanging, Action? extra = null)
    {
        bfGameController? made = null;
        _engine.Scenes.Register("Physics Level", _ =>
        {
            var start = new GameObject("Start Point");
            start.Transform.Position = new Vector3(1f, 2f, 0f);
            start.AddComponent<Rigidbody>().IsKinematic = true;
            start.AddComponent<HingeJoint>();
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -4f, 0f);
            floor.Transform.LocalScale = new Vector3(40f, 1f, 1f);
            floor.AddComponent<BoxCollider>();
            extra?.Invoke();
            made = new GameObject("Game Controller").AddComponent<bfGameController>();
            made.m_useDeviceGravity = tilt;
            made.m_startHanging = hanging;
            made.m_startPoint = start;
            // The reset leaves the chosen character at 2, so three slots are needed for that index
            // to be valid.
            made.m_prefabRagdolls = new GameObject?[] { _template, _template, _template };
        });
        _engine.Scenes.LoadSceneNow("Physics Level");
        _engine.Step(1);
        return made!;
    }

    [Fact]
    public void Spawns_the_ragdoll_tagged_at_the_start_point_hanging_by_the_head()
    {
        bfGameController c = Load(tilt: false, hanging: true);
        GameObject ragdoll = c.m_ragdoll!;
        Assert.NotNull(ragdoll);
        Assert.Equal("Player", ragdoll.Tag);
        Assert.Equal(7, ragdoll.Transform.ChildCount);
        for (int i = 0; i < ragdoll.Transform.ChildCount; i++) Assert.Equal("Player", ragdoll.Transform.GetChild(i).GameObject.Tag);
        Rigidbody head = ragdoll.Transform.Find("Sphere - Head")!.GameObject.GetComponent<Rigidbody>()!;
        HingeJoint hinge = c.m_startPoint!.GetComponent<HingeJoint>()!;
        Assert.Same(head, hinge.ConnectedBody);
        Assert.Equal(1.2f, Time.TimeScale);

        // A frame advances the game by 0.02 s, so 120 frames are 2.4 s. That is ample time to
        // fall, and a head still within 0.3 of the start point at (1, 2) is really being held.
        _engine.Step(120);
        Assert.InRange(head.Position.Y, 1.7f, 2.3f);
        Assert.InRange(head.Position.X, 0.7f, 1.3f);

        // Clearing the hinge's connected body is what lets go; the same call marks the level as
        // started.
        c.RemoveStartJoint();
        Assert.Null(hinge.ConnectedBody);
        Assert.True(c.m_levelStarted);
        _engine.Step(180);
        Assert.True(head.Position.Y < -1f, $"a ragdoll let go falls to the floor; the head is at {head.Position.Y}");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_ragdoll_not_hanging_falls_at_once()
    {
        bfGameController c = Load(tilt: false, hanging: false);
        Assert.Null(c.m_startPoint!.GetComponent<HingeJoint>()!.ConnectedBody);
        // With no joint to remove, the head has to drop from the start height to below 0 within
        // 2.4 s on its own.
        _engine.Step(120);
        Assert.True(c.m_ragdoll!.Transform.Find("Sphere - Head")!.Position.Y < 0f);
    }

    [Fact]
    public void Tilt_levels_turn_gravity_keep_sleepers_asleep_and_restore_it_when_left()
    {
        Rigidbody? sleeper = null;
        bfGameController c = Load(tilt: true, hanging: true, () =>
        {
            // The crate is put to sleep in mid-air, away from the ragdoll. If turning gravity woke
            // it, it would start to fall, so its unchanged position further down proves that it
            // slept on.
            var crate = new GameObject("Crate");
            crate.Transform.Position = new Vector3(-5f, 5f, 0f);
            crate.AddComponent<BoxCollider>();
            sleeper = crate.AddComponent<Rigidbody>();
            sleeper.Sleep();
        });
        float speed = c.m_gravityAngleSpeed;
        Assert.InRange(MathF.Abs(speed), 20f, 70f);

        // The angle is read here because Load has already stepped a frame and may have turned
        // gravity a little. Fifty steps of 0.02 s make one second, so the angle moves on by the
        // speed itself: from 270 at 40 degrees a second it reaches 310, where gravity is about
        // (6.31, -7.51).
        float before = c.m_gravityAngle;
        _engine.Step(50); // one 0.02 s step per frame at time scale 1.2
        float expected = bfGameController.WrapAngle(before + speed * 0.02f * 50f);
        Assert.Equal(expected, c.m_gravityAngle, 2);
        float a = expected * MathF.PI / 180f;
        Vector3 g = Physics.Gravity;
        Assert.Equal(MathF.Cos(a) * 9.81f, g.X, 3);
        Assert.Equal(MathF.Sin(a) * 9.81f, g.Y, 3);
        Assert.Equal(0f, g.Z);
        Assert.True(sleeper!.IsSleeping());
        Assert.Equal(new Vector3(-5f, 5f, 0f), sleeper.Position);

        // Gravity outlives the scene, so the controller has to put it back when its level is
        // unloaded.
        _engine.Scenes.LoadSceneNow("Empty");
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
    }

    [Fact]
    public void With_a_gyroscope_tilt_gravity_follows_it_and_the_gyroscope_is_released_when_the_level_ends()
    {
        // The gyroscope must be in place before the level loads, because the controller switches
        // it on. Its reading is scaled by 9.81 and the depth part is dropped, keeping the ragdoll
        // in its plane: (0.6, -0.8, 0.1) becomes (5.886, -7.848, 0).
        var gyro = new Gyroscope { Gravity = new Vector3(0.6f, -0.8f, 0.1f) };
        _engine.GetModule<InputModule>()!.Gyroscope = gyro;
        Load(tilt: true, hanging: false);
        Assert.True(gyro.Enabled);
        _engine.Step(5);
        Assert.Equal(new Vector3(0.6f * 9.81f, -0.8f * 9.81f, 0f), Physics.Gravity);
        _engine.Scenes.LoadSceneNow("Empty");
        Assert.False(gyro.Enabled);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);

        // The device still has a gyroscope here, but a level without tilt must leave it switched
        // off.
        Load(tilt: false, hanging: false);
        Assert.False(gyro.Enabled);
    }

    [Fact]
    public void Levels_without_tilt_set_gravity_straight_down()
    {
        // Sideways gravity is set first so that the expected value can only come from the
        // controller and not from the default.
        Physics.Gravity = new Vector3(3f, 0f, 0f);
        Load(tilt: false, hanging: false);
        _engine.Step(10);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
    }

    [Fact]
    public void A_level_without_a_start_point_or_templates_spawns_nothing_and_says_why()
    {
        // The controller gets no start point and no templates. It has to get through its first
        // frames without a ragdoll and leave the reason in the log.
        _engine.Scenes.Register("Bare Level", _ => new GameObject("Game Controller").AddComponent<bfGameController>());
        _engine.Scenes.LoadSceneNow("Bare Level");
        _engine.Step(3);
        Assert.Null(bfGameController.sm_instance!.m_ragdoll);
        Assert.True(Log.Contains(LogLevel.Error, "no start point"));
    }
}
