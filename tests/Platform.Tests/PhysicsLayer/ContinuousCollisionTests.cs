/*
 * Checks when the continuous-collision sweep runs and what it stops, using the physics module's
 * sweep counters, the bullet flags and the bodies' final positions. Most tests build a scene
 * through Start, give bodies a speed at which one step carries them further than the obstacle is
 * thick, and then look at which side of it they are on. The counters keep growing, so a test that
 * expects a change or none reads a baseline first and compares after more steps. Gravity is static
 * and is restored in a finally block where the assertions run while it is switched off.
 */
using PhysicsApi = Bonkfall.Platform.Physics.Physics;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>Which bodies turn the continuous-collision pass on: free dynamic bodies that are fast, and nothing held to the world.</summary>
public class ContinuousCollisionTests
{
    /// <summary>
    /// A piston like the levels' cranks: a wheel on a motorised world hinge, a thin stick on a pin at
    /// its rim passing between two static guide pins, a platform hinged on the stick's top.
    /// </summary>
    private static void Crank(Vector3 at, float degreesPerSecond)
    {
        var wheel = Ball("Wheel", at, 1f, 2f);
        var motor = wheel.AddComponent<HingeJoint>();
        motor.UseMotor = true;
        motor.Motor = new JointMotor(degreesPerSecond, 5000f);
        var stick = Box("Stick", at + new Vector3(0f, 2.2f, 0f), new Vector3(0.1f, 3f, 1f), 0.5f);
        var pin = stick.AddComponent<HingeJoint>();
        pin.ConnectedBody = wheel.GetComponent<Rigidbody>();
        // Anchors are in local space, scaled by the part's size. Here -0.5 of a stick 3 tall is
        // its foot, at 2.2 - 1.5 = 0.7 above the wheel's centre, and that offset is the crank's
        // throw.
        pin.Anchor = new Vector3(0f, -0.5f, 0f);
        var platform = Box("Platform", at + new Vector3(0f, 3.75f, 0f), new Vector3(1f, 0.1f, 1f), 1f);
        var top = platform.AddComponent<HingeJoint>();
        top.ConnectedBody = stick.GetComponent<Rigidbody>();
        // The platform's underside, 3.75 - 0.05 = 3.7, meets the stick's top at 2.2 + 1.5 = 3.7,
        // so the hinge starts without strain.
        top.Anchor = new Vector3(0f, -0.5f, 0f);
        top.UseLimits = true;
        top.Limits = new JointLimits(-8f, 8f);
        // The guides' inner edges lie 0.07 from the middle and the stick's half width is 0.05,
        // which leaves 0.02 of play on each side.
        Ball("Guide L", at + new Vector3(-0.15f, 1.6f, 0f), 0.08f);
        Ball("Guide R", at + new Vector3(0.15f, 1.6f, 0f), 0.08f);
        // The shared negative group stops the overlapping crank parts from colliding with one
        // another. The lookup goes by name, so this helper suits one crank per scene.
        foreach (string part in new[] { "Wheel", "Stick", "Platform" }) GameObject.Find(part)!.GetComponent<Rigidbody>()!.CollisionGroup = -9;
    }

    [Fact]
    public void AFastCrankHeldToTheWorldNeitherSweepsNorAllocates()
    {
        using Engine engine = Start(_ =>
        {
            Room(8f, 10f);
            Crank(new Vector3(0f, 2f, 0f), 600f);
        });
        Rigidbody stick = GameObject.Find("Stick")!.GetComponent<Rigidbody>()!;
        Rigidbody platform = GameObject.Find("Platform")!.GetComponent<Rigidbody>()!;
        // These steps bring the motor up to speed and let one-time allocations happen before
        // anything is measured.
        engine.Steps(100);
        PhysicsModule physics = engine.Physics();
        long sweeps = physics.SweepStepCount;
        float fastest = 0f;
        // The byte counter is read directly before the loop and directly after it, so the message
        // strings built for the assertions are not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            engine.Steps(1);
            // A crank's stick slows down and speeds up within a turn, so the peak is gathered step
            // by step instead of being read at the end.
            fastest = MathF.Max(fastest, stick.Velocity.Length());
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The stick travels more than half its thickness in a step: a free body this fast would be a bullet.
        Assert.True(fastest * engine.Clock.FixedDeltaTime > 0.05f, $"the stick is fast ({fastest} m/s)");
        Assert.True(MathF.Abs(GameObject.Find("Wheel")!.GetComponent<HingeJoint>()!.Velocity) > 400f, "the motor turns");
        Assert.True(bytes == 0, $"{bytes} bytes in 200 steps");
        Assert.Equal(sweeps, physics.SweepStepCount);
        Assert.False(stick.Body!.IsBullet || platform.Body!.IsBullet, "held parts are no bullets");
    }

    [Fact]
    public void ABodyLetGoFromItsWorldHingeIsSweptAgainAndDoesNotTunnel()
    {
        GameObject bead = null!;
        using Engine engine = Start(_ =>
        {
            Box("Wall", new Vector3(5.2f, 0f, 0f), new Vector3(0.4f, 10f, 1f));
            bead = Ball("Bead", Vector3.Zero, 0.1f, 0.2f);
            // With no connected body the hinge ties the bead to the world, which must be enough to
            // keep it out of the sweep.
            bead.AddComponent<HingeJoint>();
        });
        PhysicsApi.Gravity = Vector3.Zero;
        try
        {
            var rb = bead.GetComponent<Rigidbody>()!;
            engine.Steps(5);
            long sweeps = engine.Physics().SweepStepCount;
            // Spinning is the motion this hinge allows, so the bead really does turn fast while
            // the sweep count has to stay the same.
            rb.AngularVelocity = new Vector3(0f, 0f, 50f);
            engine.Steps(5);
            Assert.Equal(sweeps, engine.Physics().SweepStepCount);

            // The hinge goes first, then the speed is set, so no step runs in which the joint
            // could take the new velocity away. At 40 the bead moves 0.8 per 0.02 s step, twice
            // the wall's thickness.
            bead.GetComponent<HingeJoint>()!.Enabled = false;
            rb.Velocity = new Vector3(40f, 0f, 0f);
            engine.Steps(100);
            Assert.True(engine.Physics().SweepStepCount > sweeps, "a free fast body turns the sweep on");
            Assert.True(rb.Position.X < 5f, $"the bead went through the wall to x = {rb.Position.X}");
        }
        finally
        {
            PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        }
    }

    [Fact]
    public void FragmentsSweptAgainstSceneryOnlyStopAtAThinWallAndReportTheHit()
    {
        var pieces = new List<Rigidbody>();
        using Engine engine = Start(_ =>
        {
            Box("Wall", new Vector3(4f, 0f, 0f), new Vector3(0.1f, 10f, 1f));
            for (int i = 0; i < 12; i++)
            {
                GameObject go = Box($"Piece {i}", new Vector3(0f, -3f + 0.5f * i, 0f), new Vector3(0.12f, 0.12f, 1f), 0.05f);
                go.AddComponent<Recorder>();
                var rb = go.GetComponent<Rigidbody>()!;
                // The sweep of a piece looks at scenery only, and the shared group keeps the
                // pieces from hitting one another. The wall is then the one thing a piece can
                // enter, as the check on the report's other object demands.
                rb.SweepStaticOnly = true;
                rb.CollisionGroup = -5;
                pieces.Add(rb);
            }
        });
        PhysicsApi.Gravity = Vector3.Zero;
        try
        {
            // Speeds run from 35 for the first piece to 57 for the last. Even the slowest covers
            // 0.7 in a 0.02 s step, seven times the wall's thickness.
            for (int i = 0; i < pieces.Count; i++) pieces[i].Velocity = new Vector3(35f + 2f * i, 3f - 0.5f * i, 0f);
            engine.Steps(30);
            foreach (Rigidbody rb in pieces)
            {
                Assert.True(rb.Position.X < 4f, $"{rb.Name} went through the wall to x = {rb.Position.X}");
                Recorder.Report hit = rb.GetComponent<Recorder>()!.Reports.Find(r => r.Kind == "enter");
                Assert.Equal("Wall", hit.Other);
                // The report must give the speed of approach, at least 35 here, and not what is
                // left after the sweep has halted the piece at the wall.
                Assert.True(hit.RelativeVelocity.X > 30f, $"{rb.Name} met the wall at {hit.RelativeVelocity}");
            }
            // Positions alone could also be explained by ordinary contacts, so the hit counter
            // shows that the sweep did the work.
            Assert.True(engine.Physics().SweepHitCount > 0, "the sweep caught pieces");
        }
        finally
        {
            PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        }
    }

    [Fact]
    public void ABodySlidingFastAlongAFloorIsNotHeldBackByTheSweep()
    {
        GameObject box = null!;
        using Engine engine = Start(_ =>
        {
            GameObject floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 1f));
            // With no friction on either surface the box keeps its speed of 30, so any lag in its
            // position comes from the collision handling.
            floor.GetComponent<Collider>()!.Friction = 0f;
            box = Box("Box", new Vector3(-60f, 0.1f, 0f), new Vector3(0.3f, 0.2f, 1f), 1f);
            box.GetComponent<Collider>()!.Friction = 0f;
        });
        engine.Steps(30);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(30f, 0f, 0f);
        long sweeps = engine.Physics().SweepStepCount;
        engine.Steps(60);
        Assert.True(engine.Physics().SweepStepCount >= sweeps + 60, "the box is swept every step");
        // With 0.02 s steps this is -60 + 36 = -24. A sweep that took the floor under the box for
        // an obstacle would cut steps short and leave it far behind, hence the narrow range.
        float expected = -60f + 30f * 60 * engine.Clock.FixedDeltaTime;
        Assert.InRange(rb.Position.X, expected - 1f, expected + 0.1f);
        Assert.InRange(rb.Position.Y, 0.05f, 0.15f);
    }

    [Fact]
    public void AFastBallDoesNotPassThroughAThinFreeBoard()
    {
        GameObject ball = null!, board = null!;
        using Engine engine = Start(_ =>
        {
            // The board is a free body, not scenery, so this covers the sweep between two moving
            // bodies. At 70 the ball crosses 1.4 per 0.02 s step against a thickness of 0.08.
            board = Box("Board", new Vector3(3f, 0f, 0f), new Vector3(0.08f, 4f, 1f), 20f);
            ball = Ball("Ball", Vector3.Zero, 0.08f, 0.2f);
        });
        PhysicsApi.Gravity = Vector3.Zero;
        try
        {
            ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(70f, 0f, 0f);
            engine.Steps(20);
            // The hit may push the board along, so the ball is compared with where the board is
            // now and not with its starting x of 3.
            Assert.True(ball.Transform.Position.X < board.Transform.Position.X, $"the ball at x = {ball.Transform.Position.X} passed the board at {board.Transform.Position.X}");
        }
        finally
        {
            PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        }
    }

    [Fact]
    public void ARagdollThrownDownOntoAThinFloorLandsOnIt()
    {
        var parts = new List<Rigidbody>();
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.05f, 0f), new Vector3(20f, 0.1f, 1f));
            parts.AddRange(Ragdoll("Ragdoll", new Vector3(0f, 4f, 0f)).GetComponentsInChildren<Rigidbody>());
        });
        // At 32 downward a part drops 0.64 per 0.02 s step, over six times the floor's thickness.
        // The parts are jointed to one another but not to the world, so they must still be swept.
        foreach (Rigidbody rb in parts) rb.Velocity = new Vector3(6f, -32f, 0f);
        engine.Steps(90);
        foreach (Rigidbody rb in parts) Assert.True(rb.Position.Y > 0f, $"{rb.Name} went through the floor to y = {rb.Position.Y}");
    }

    /// <summary>Thin static walls changed while the scene runs: the sweep meets them where they are now.</summary>
    [Theory]
    [InlineData("moved", 6f)]
    [InlineData("made", 4f)]
    [InlineData("disabled", float.PositiveInfinity)]
    public void SceneryChangedAtRunTimeIsSweptWhereItIsNow(string change, float stopsBefore)
    {
        GameObject wall = null!, piece = null!;
        using Engine engine = Start(_ =>
        {
            wall = Box("Wall", new Vector3(4f, 0f, 0f), new Vector3(0.1f, 10f, 1f));
            if (change == "made") wall.SetActive(false);
            piece = Box("Piece", Vector3.Zero, new Vector3(0.12f, 0.12f, 1f), 0.05f);
            piece.GetComponent<Rigidbody>()!.SweepStaticOnly = true;
        });
        PhysicsApi.Gravity = Vector3.Zero;
        try
        {
            // The steps run before the change so that it reaches a world already in use, where a
            // remembered position of the wall would show up.
            engine.Steps(2);
            switch (change)
            {
                case "moved": wall.Transform.Position = new Vector3(6f, 0f, 0f); break;
                case "made": wall.SetActive(true); break;
                default: wall.GetComponent<Collider>()!.Enabled = false; break;
            }
            piece.GetComponent<Rigidbody>()!.Velocity = new Vector3(45f, 0f, 0f);
            engine.Steps(20);
            float x = piece.Transform.Position.X;
            // Infinity marks the row without a wall, where 20 steps at 45 carry the piece about 18
            // units, well past 10. In the other rows it must stop within one unit before the wall:
            // between 5 and 6 for the moved one, which also fails if the old place at x = 4 still
            // blocks.
            if (float.IsInfinity(stopsBefore)) Assert.True(x > 10f, $"the piece stopped at x = {x} at a wall that is gone");
            else Assert.True(x < stopsBefore && x > stopsBefore - 1f, $"the piece is at x = {x}, the wall at {stopsBefore}");
        }
        finally
        {
            PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        }
    }
}
