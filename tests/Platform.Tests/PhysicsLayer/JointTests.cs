/*
 * Drives hinge and spring joints in small scenes and checks the angles, speeds and positions they
 * hold. The scenes are built in the callback given to Start, and many tests then alter a joint
 * between runs of steps, such as its motor, its connected body or its existence. Gravity often
 * serves as the probe: a held body stays close to its place, and a released one falls below a
 * stated height. Tolerances allow for the solver settling, so positions are compared by range or
 * to a few decimals.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;
using PhysicsApi = Bonkfall.Platform.Physics.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

public class JointTests
{
    /// <summary>A horizontal bar 2 long whose left end is hinged to the world at (0, 5).</summary>
    private static GameObject HingedBar(out HingeJoint hinge)
    {
        GameObject bar = Box("Bar", new Vector3(1f, 5f, 0f), new Vector3(2f, 0.2f, 1f), 1f);
        hinge = bar.AddComponent<HingeJoint>();
        // Anchors are in local space, scaled by the object's size: -0.5 of a bar 2 long is 1 to
        // the left of its centre at (1, 5), which puts the pivot at (0, 5). No connected body is
        // set, so the world holds the other end.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        return bar;
    }

    /// <summary>
    /// The bar falls clockwise, a negative turn about world Z. With the axis reversed the hinge
    /// counts the same turn as positive, so the second row stops at the upper limit, 30, while the
    /// bar itself still stands at -1 * 30 = -30. The third row has uneven limits, to show that the
    /// lower one is used as given.
    /// </summary>
    [Theory]
    [InlineData(1f, -30f, 30f, -30f)]
    [InlineData(-1f, -30f, 30f, 30f)]
    [InlineData(1f, -60f, 10f, -60f)]
    public void AHingeWithLimitsStopsAtItsLimit(float axisZ, float min, float max, float expected)
    {
        GameObject bar = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            bar = HingedBar(out hinge);
            hinge.Axis = new Vector3(0f, 0f, axisZ);
            hinge.UseLimits = true;
            hinge.Limits = new JointLimits(min, max);
        });
        engine.Steps(150);
        Assert.InRange(hinge.Angle, expected - 2f, expected + 2f);
        // The bar's own rotation is checked apart from the angle the hinge reports, so a sign
        // error in either one shows.
        float turn = MathUtil.AngleZDegrees(bar.Transform.Rotation);
        Assert.InRange(turn, axisZ * expected - 2f, axisZ * expected + 2f);
        // The hinged end must still be at the pivot: a bar that came loose could pass through the
        // right angle by chance.
        Vector3 pivot = bar.Transform.TransformPoint(hinge.Anchor);
        Assert.Equal(0f, pivot.X, 1);
        Assert.Equal(5f, pivot.Y, 1);
    }

    [Fact]
    public void AMotorReachesItsSpeedAndStopsAtOnceWhenSwitchedOffWithZeroSpin()
    {
        GameObject wheel = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            wheel = Ball("Wheel", new Vector3(0f, 2f, 0f), 0.5f, 2f);
            hinge = wheel.AddComponent<HingeJoint>();
            hinge.UseMotor = true;
            hinge.Motor = new JointMotor(180f, 50f);
        });
        var rb = wheel.GetComponent<Rigidbody>()!;
        engine.Steps(60);
        Assert.InRange(hinge.Velocity, 178f, 182f);
        // The hinge speaks in degrees per second and the body in radians per second, so a motor
        // speed of 180 is pi here.
        Assert.InRange(rb.AngularVelocity.Z, MathF.PI - 0.05f, MathF.PI + 0.05f);
        // Both changes fall between two steps, so no motor torque is left to act in the next one.
        // The wheel must then stay within a tenth of a degree of its angle.
        hinge.UseMotor = false;
        rb.AngularVelocity = Vector3.Zero;
        float angle = hinge.Angle;
        engine.Steps(20);
        Assert.InRange(rb.AngularVelocity.Z, -1e-3f, 1e-3f);
        Assert.InRange(hinge.Angle, angle - 0.1f, angle + 0.1f);
        // The motor settings were not touched while it was off, so switching it back on must reach
        // the same speed again.
        hinge.UseMotor = true;
        engine.Steps(60);
        Assert.InRange(hinge.Velocity, 178f, 182f);
    }

    [Fact]
    public void FreeSpinDrivesButNeverBrakes()
    {
        GameObject wheel = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            wheel = Ball("Wheel", new Vector3(0f, 2f, 0f), 0.5f, 2f);
            hinge = wheel.AddComponent<HingeJoint>();
            hinge.UseMotor = true;
            hinge.Motor = new JointMotor(90f, 50f, freeSpin: true);
        });
        var rb = wheel.GetComponent<Rigidbody>()!;
        // Without drag, the motor is the only thing that could slow the wheel, so a loss of speed
        // below would be braking.
        rb.AngularDrag = 0f;
        engine.Steps(60);
        Assert.InRange(hinge.Velocity, 85f, 95f);
        // 2 pi radians per second is 360 degrees per second, four times the motor's target of 90.
        // A motor that also brakes would pull the wheel down towards 90 in the following steps.
        rb.AngularVelocity = new Vector3(0f, 0f, 2f * MathF.PI);
        engine.Steps(30);
        Assert.True(hinge.Velocity > 300f, $"a free-spinning motor does not hold back a faster wheel: {hinge.Velocity}");
    }

    [Fact]
    public void ConnectedBodySetChangedAndClearedAtRunTime()
    {
        GameObject holder = null!, a = null!, b = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            holder = Box("Start Point", new Vector3(0f, 8f, 0f), new Vector3(0.2f, 0.2f, 1f), 1f);
            // A kinematic holder does not fall or give way under the load, so whatever hangs from
            // it can be checked against fixed coordinates.
            holder.GetComponent<Rigidbody>()!.IsKinematic = true;
            hinge = holder.AddComponent<HingeJoint>();
            a = Ball("A", new Vector3(0f, 7.5f, 0f), 0.3f, 1f);
            b = Ball("B", new Vector3(4f, 7.5f, 0f), 0.3f, 1f);
            hinge.ConnectedBody = a.GetComponent<Rigidbody>();
        });
        engine.Steps(30);
        Assert.Equal(7.5f, a.Transform.Position.Y, 2);
        Assert.True(b.Transform.Position.Y < 6f, "B is free");
        // B is put in the hanging place and stopped before the hinge takes it, because the
        // connected anchor is worked out from where the bodies are at that moment. A is moved
        // aside before the next step, so the two balls do not overlap.
        b.Transform.Position = new Vector3(0f, 7.5f, 0f);
        b.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        hinge.ConnectedBody = b.GetComponent<Rigidbody>();
        a.Transform.Position = new Vector3(3f, 7.5f, 0f);
        engine.Steps(30);
        Assert.True(a.Transform.Position.Y < 6f, "A is let go");
        Assert.InRange(Vector3.Distance(b.Transform.Position, new Vector3(0f, 7.5f, 0f)), 0f, 0.05f);
        hinge.ConnectedBody = null;
        engine.Steps(30);
        Assert.True(b.Transform.Position.Y < 6f, "cleared: B falls, the kinematic holder is pinned to the world");
        Assert.Equal(8f, holder.Transform.Position.Y, 4);
    }

    [Fact]
    public void JoinedBodiesDoNotCollideAndTheJointGoesWithItsComponent()
    {
        GameObject upper = null!, lower = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            // Upper reaches down to 4.5 and Lower up to 4.7, so they overlap by 0.2. If joined
            // bodies collided, the Recorder would log it and Lower would be pushed out of place.
            upper = Box("Upper", new Vector3(0f, 5f, 0f), new Vector3(0.4f, 1f, 1f), 1f);
            upper.GetComponent<Rigidbody>()!.IsKinematic = true;
            lower = Box("Lower", new Vector3(0f, 4.2f, 0f), new Vector3(0.4f, 1f, 1f), 1f);
            lower.AddComponent<Recorder>();
            hinge = lower.AddComponent<HingeJoint>();
            hinge.ConnectedBody = upper.GetComponent<Rigidbody>();
            // This puts the pivot at 4.2 + 0.4 = 4.6, inside the overlap and straight above
            // Lower's centre, so Lower hangs at rest from the start.
            hinge.Anchor = new Vector3(0f, 0.4f, 0f);
        });
        engine.Steps(30);
        Assert.Empty(lower.GetComponent<Recorder>()!.Reports);
        Assert.Equal(4.2f, lower.Transform.Position.Y, 2);
        Assert.True(hinge.IsActive);
        // Only the component is destroyed and both objects live on, so the fall below can come
        // from nothing but the lost joint.
        EngineObject.Destroy(hinge);
        engine.Steps(30);
        Assert.True(lower.Transform.Position.Y < 3f, "without the joint it falls");
    }

    [Fact]
    public void SwitchingAutoConfigurationOffAndOnRecomputesTheConnectedAnchorForAScaledObject()
    {
        GameObject crank = null!, stick = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            crank = new GameObject("Crank");
            var motor = Box("Motor", new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.5f, 1f), 1f, parent: crank.Transform);
            motor.GetComponent<Rigidbody>()!.IsKinematic = true;
            stick = Box("Stick", new Vector3(0f, 4f, 0f), new Vector3(0.2f, 2f, 1f), 1f, parent: crank.Transform);
            hinge = stick.AddComponent<HingeJoint>();
            hinge.ConnectedBody = motor.GetComponent<Rigidbody>();
            // The stick's foot is at 4 - 1 = 3, exactly the motor's centre.
            hinge.Anchor = new Vector3(0f, -0.5f, 0f);
            hinge.AutoConfigureConnectedAnchor = false;
            hinge.ConnectedAnchor = Vector3.Zero;
            // Scaling the parent moves both parts after the joint was set up, so an anchor worked
            // out earlier need not match the new poses.
            crank.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            // Switching the setting on recomputes the connected anchor from the current poses, and
            // switching it off again keeps that result as a fixed value.
            hinge.AutoConfigureConnectedAnchor = true;
            hinge.AutoConfigureConnectedAnchor = false;
        });
        // Scaled about the crank's origin: the motor sits at (0, 6), the stick's foot at (0, 6) too.
        Vector3 expected = hinge.ConnectedBody!.Transform.InverseTransformPoint(stick.Transform.TransformPoint(hinge.Anchor));
        Assert.Equal(expected.X, hinge.ConnectedAnchor.X, 3);
        Assert.Equal(expected.Y, hinge.ConnectedAnchor.Y, 3);
        // Running the scene shows that the solver uses the recomputed anchor too: the motor is
        // kinematic, so the foot has to stay at (0, 6).
        engine.Steps(60);
        Vector3 foot = stick.Transform.TransformPoint(hinge.Anchor);
        Assert.InRange(Vector3.Distance(foot, new Vector3(0f, 6f, 0f)), 0f, 0.05f);
    }

    [Fact]
    public void ASpringPullsABodyToAMovingPointAndLetsGoWhenItsBodyIsCleared()
    {
        GameObject pointer = null!, ball = null!;
        SpringJoint spring = null!;
        using Engine engine = Start(_ =>
        {
            pointer = new GameObject("Mouse Spring Joint Rigidbody");
            pointer.AddComponent<Rigidbody>().IsKinematic = true;
            spring = pointer.AddComponent<SpringJoint>();
            // With automatic configuration the anchor would follow from where the ball is when it
            // is connected, and the spring would hold it at that distance. Setting it by hand to
            // zero pulls the ball's centre to the pointer.
            spring.AutoConfigureConnectedAnchor = false;
            spring.Spring = 200f;
            spring.Damper = 20f;
            ball = Ball("Ball", new Vector3(3f, 0f, 0f), 0.3f, 1f);
        });
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        spring.ConnectedBody = rb;
        spring.ConnectedAnchor = Vector3.Zero;
        for (int i = 0; i < 150; i++)
        {
            // Moving 0.02 per step of 0.02 s is a speed of 1, which is why the ball is later
            // expected to travel at 0.8 to 1.2 along X.
            pointer.Transform.Position = new Vector3(i * 0.02f, 2f, 0f);
            engine.Steps(1);
        }
        Assert.InRange(Vector3.Distance(ball.Transform.Position, pointer.Transform.Position), 0f, 0.2f);
        Assert.InRange(rb.Velocity.X, 0.8f, 1.2f);
        spring.ConnectedBody = null;
        // The velocity is read after the release and before the next step. With gravity off the
        // ball must keep it, although the pointer now jumps far away and a spring still attached
        // would drag the ball along.
        Vector3 v = rb.Velocity;
        for (int i = 0; i < 50; i++)
        {
            pointer.Transform.Position = new Vector3(-5f, -5f, 0f);
            engine.Steps(1);
        }
        Assert.Equal(v.X, rb.Velocity.X, 3);
        Assert.Equal(v.Y, rb.Velocity.Y, 3);
    }

    [Fact]
    public void ASpringInsideItsSlackRangeDoesNotPull()
    {
        GameObject anchor = null!, ball = null!;
        using Engine engine = Start(_ =>
        {
            anchor = new GameObject("Anchor");
            anchor.AddComponent<Rigidbody>().IsKinematic = true;
            ball = Ball("Ball", new Vector3(1.5f, 0f, 0f), 0.2f, 1f);
            var s = anchor.AddComponent<SpringJoint>();
            s.AutoConfigureConnectedAnchor = false;
            s.ConnectedBody = ball.GetComponent<Rigidbody>();
            s.Spring = 500f;
            s.Damper = 5f;
            // The ball starts 1.5 from the anchor, inside the slack range of 1 to 2, so no force
            // may act until it is pushed out of that range.
            s.MinDistance = 1f;
            s.MaxDistance = 2f;
        });
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        engine.Steps(20);
        Assert.Equal(1.5f, ball.Transform.Position.X, 3);
        rb.Velocity = new Vector3(5f, 0f, 0f);
        // The ball swings back and forth, so the extremes are gathered at every step; its final
        // position would not show how far it went.
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            engine.Steps(1);
            lo = MathF.Min(lo, ball.Transform.Position.X);
            hi = MathF.Max(hi, ball.Transform.Position.X);
        }
        // Beyond 2 the spring brakes a mass of 1 moving at 5. Undamped, it would overshoot by 5 /
        // sqrt(500) = 0.22, so the turning point must lie between 2 and 2.3.
        Assert.InRange(hi, 2f, 2.3f);
        Assert.InRange(lo, 0.7f, 1f);
    }

    [Fact]
    public void ASpringThrowsARagdoll()
    {
        GameObject pointer = null!, ragdoll = null!;
        SpringJoint spring = null!;
        using Engine engine = Start(_ =>
        {
            Room(30f, 20f);
            ragdoll = Ragdoll("Ragdoll", new Vector3(-20f, 0f, 0.49f));
            pointer = new GameObject("Mouse Spring Joint Rigidbody");
            pointer.AddComponent<Rigidbody>().IsKinematic = true;
            spring = pointer.AddComponent<SpringJoint>();
            spring.AutoConfigureConnectedAnchor = false;
            spring.Damper = 2f;
        });
        engine.Steps(60);
        Rigidbody chest = ragdoll.Transform.Find("Chest")!.GameObject.GetComponent<Rigidbody>()!;
        spring.ConnectedBody = chest;
        spring.ConnectedAnchor = Vector3.Zero;
        // The stiffness grows with the chest's mass so that the pull suits the body, and the cap
        // takes over from a mass of 4 upward.
        spring.Spring = MathF.Min(chest.Mass * 500f, 2000f);
        // The ragdoll has had 60 steps to come to rest and may be asleep, and a sleeping body
        // would not answer the spring.
        chest.WakeUp();
        for (int i = 0; i < 25; i++)
        {
            // The pointer is placed anew relative to the chest before every step, so the stretch
            // stays at (4, 2) and the pull does not fade as the chest catches up.
            pointer.Transform.Position = chest.Transform.Position + new Vector3(4f, 2f, 0f);
            engine.Steps(1);
        }
        spring.ConnectedBody = null;
        Assert.True(chest.Velocity.Length() > 8f, $"thrown at {chest.Velocity.Length()} m/s");
        // The long run after the throw checks that no part leaves the room, whose extents match
        // the ranges below.
        engine.Steps(200);
        foreach (Rigidbody rb in ragdoll.GetComponentsInChildren<Rigidbody>())
        {
            Vector3 p = rb.Transform.Position;
            Assert.InRange(p.X, -30f, 30f);
            Assert.InRange(p.Y, 0f, 20f);
        }
    }
}

/// <summary>
/// Covers a joint that outlives the body it was connected to.
/// </summary>
public class JointLifetimeTests
{
    [Fact]
    public void AJointWhoseConnectedBodyIsDestroyedHoldsNothing()
    {
        GameObject arm = null!, chest = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            chest = Box("Chest", new Vector3(0f, 5f, 0f), new Vector3(0.5f, 0.5f, 1f), 1f);
            chest.GetComponent<Rigidbody>()!.IsKinematic = true;
            arm = Box("Arm", new Vector3(0.6f, 5f, 0f), new Vector3(0.6f, 0.2f, 1f), 1f);
            hinge = arm.AddComponent<HingeJoint>();
            hinge.ConnectedBody = chest.GetComponent<Rigidbody>();
            hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        });
        engine.Steps(20);
        // The pivot is at the arm's left end, 0.3 from its centre, so a held arm can sink by about
        // 0.3 at most, from 5 to 4.7.
        Assert.InRange(arm.Transform.Position.Y, 4.5f, 5.1f);
        EngineObject.Destroy(chest);
        engine.Steps(40);
        // Losing the body is not the same as having none set: the joint must go inactive, and not
        // pin the arm to the world the way a hinge without a connected body does.
        Assert.False(hinge.IsActive);
        Assert.True(arm.Transform.Position.Y < 3f, "the arm falls instead of hanging from where the chest was");
    }
}

/// <summary>
/// Covers a hinge whose own object has no Rigidbody and so acts as a still point in the world.
/// </summary>
public class StaticHolderTests
{
    [Fact]
    public void AHingeOnAnObjectWithoutARigidBodyHoldsItsConnectedBodyInPlace()
    {
        GameObject head = null!;
        HingeJoint hinge = null!;
        using Engine engine = Start(_ =>
        {
            var start = new GameObject("Start Point");
            start.Transform.Position = new Vector3(2f, 6f, 0f);
            hinge = start.AddComponent<HingeJoint>();
            head = Ball("Sphere - Head", new Vector3(2f, 5.5f, 0f), 0.3f, 1f);
            hinge.ConnectedBody = head.GetComponent<Rigidbody>();
        });
        engine.Steps(50);
        Assert.True(hinge.IsActive);
        // The head starts straight below the holder at (2, 6), where gravity has no lever to swing
        // it, so it should barely move.
        Assert.InRange(Vector3.Distance(head.Transform.Position, new Vector3(2f, 5.5f, 0f)), 0f, 0.05f);
        // With the connected body cleared and no Rigidbody on the holder, nothing is left for the
        // hinge to hold.
        hinge.ConnectedBody = null;
        engine.Steps(30);
        Assert.True(head.Transform.Position.Y < 4.5f, "let go, the head falls");
    }
}
