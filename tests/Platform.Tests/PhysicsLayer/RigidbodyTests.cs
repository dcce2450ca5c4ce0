/*
 * Builds small scenes with the Start, Box and Ball helpers, advances the engine by fixed steps of
 * 0.02 s and checks what each Rigidbody did. Objects are created inside the callback given to
 * Start, and a test then fetches their components, changes settings or velocities and calls Steps
 * before it reads results. Between steps a body is driven through its Rigidbody, its Transform or
 * the static physics class; a step moves the body and writes the new pose back to the Transform.
 * Helpers called without a mass give static shapes that are not counted as bodies.
 */
using PhysicsApi = Bonkfall.Platform.Physics.Physics;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

public class RigidbodyTests
{
    [Fact]
    public void DroppedBoxComesToRestOnTheFloorAndSleeps()
    {
        // Assigned inside the Start callback, which has to run before Start returns because the
        // components are read straight afterwards.
        GameObject box = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0.49f), new Vector3(20f, 1f, 1f));
            box = Box("Crate", new Vector3(0.3f, 3f, 0.49f), new Vector3(1f, 1f, 1f), 2f, angle: 10f);
        });
        var rb = box.GetComponent<Rigidbody>()!;
        engine.Steps(20);
        Assert.False(rb.IsSleeping());
        Assert.True(box.Transform.Position.Y < 3f, "the box falls");
        engine.Steps(280);
        Assert.True(rb.IsSleeping());
        Vector3 p = box.Transform.Position;
        // The floor's top is at -0.5 + 0.5 = 0 and the box is 1 high, so its centre rests at 0.5;
        // the range leaves room for contact slack.
        Assert.InRange(p.Y, 0.49f, 0.53f);
        // The simulation works in X and Y, so the depth given at the build must come through
        // unchanged.
        Assert.Equal(0.49f, p.Z, 4);
        // Dropped at 10 degrees, the square box may settle on any of its four sides. Wrapping to
        // 0..360 puts a slight negative turn just under 360, hence the two tests around zero.
        float turn = MathUtil.Wrap360(MathUtil.AngleZDegrees(box.Transform.Rotation));
        Assert.True(turn < 1f || turn > 359f || MathF.Abs(turn - 90f) < 1f || MathF.Abs(turn - 180f) < 1f || MathF.Abs(turn - 270f) < 1f, $"the box lies flat, turned {turn}");
        // Compared exactly: a sleeping body has its velocity cleared, not merely reduced.
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void TransformWritesTeleportAndBodyDrivesTransformAfterTheStep()
    {
        GameObject ball = null!;
        using Engine engine = Start(_ => ball = Ball("Ball", new Vector3(0f, 10f, 0.3f), 0.5f, 1f));
        engine.Steps(10);
        float y = ball.Transform.Position.Y;
        Assert.True(y < 10f);
        // Written between steps, so the next step has to take the new pose into the body before it
        // moves it.
        ball.Transform.Position = new Vector3(5f, 20f, -0.2f);
        engine.Steps(1);
        Vector3 p = ball.Transform.Position;
        Assert.Equal(5f, p.X, 3);
        // One step of falling with the speed kept from before: the range allows up to 0.1 in 0.02
        // s, which is 5 per second.
        Assert.InRange(p.Y, 19.9f, 20f);
        Assert.Equal(-0.2f, p.Z, 5);
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.True(rb.Velocity.Y < -1f, "the teleport keeps the velocity");
        // By now the step has taken up the write above and put the body's own result back, and
        // neither may leave the flag set.
        Assert.False(ball.Transform.HasChanged, "the body's own write is not news");
    }

    [Fact]
    public void KinematicIsSwitchableAtRunTime()
    {
        GameObject box = null!;
        using Engine engine = Start(_ =>
        {
            box = Box("Box", new Vector3(0f, 5f, 0f), Vector3.One, 1f);
            // Set during the build, before any step, so the body never starts to fall.
            box.GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        var rb = box.GetComponent<Rigidbody>()!;
        engine.Steps(20);
        Assert.Equal(5f, box.Transform.Position.Y, 5);
        rb.IsKinematic = false;
        // Being kinematic must not lose the mass given at the build, as the body needs it once it
        // is dynamic again.
        Assert.Equal(1f, rb.Mass);
        engine.Steps(40);
        Assert.True(box.Transform.Position.Y < 4f);
        rb.IsKinematic = true;
        // Replaces the fall speed gathered so far. Ten steps at 1 per second give about 0.2 in X,
        // and Y must hold still because gravity no longer acts.
        rb.Velocity = new Vector3(1f, 0f, 0f);
        float y = box.Transform.Position.Y;
        engine.Steps(10);
        Assert.Equal(y, box.Transform.Position.Y, 4);
        Assert.True(box.Transform.Position.X > 0.15f, "a kinematic body moves by its velocity");
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(0f, 0f, false)]
    public void DragAndGravityPerBody(float drag, float angularDrag, bool useGravity)
    {
        GameObject ball = null!;
        using Engine engine = Start(_ => ball = Ball("Ball", new Vector3(0f, 100f, 0f), 0.5f, 1f));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Drag = drag;
        rb.AngularDrag = angularDrag;
        rb.UseGravity = useGravity;
        rb.Velocity = new Vector3(10f, 0f, 0f);
        engine.Steps(50);
        // Fifty steps last 1 s, and the drag is applied in 100 slices of 0.01 s. A drag of 2
        // leaves 10 * 0.98^100, about 1.33, and a drag of 0 leaves the full 10.
        float expectedVx = 10f * MathF.Pow(1f - drag * 0.01f, 100);
        Assert.InRange(rb.Velocity.X, expectedVx - 0.1f, expectedVx + 0.1f);
        if (useGravity) Assert.True(rb.Velocity.Y < -2.5f);
        else Assert.Equal(0f, rb.Velocity.Y, 4);
    }

    [Fact]
    public void ForcesImpulsesAndTorques()
    {
        GameObject a = null!, b = null!;
        using Engine engine = Start(_ =>
        {
            a = Ball("A", new Vector3(0f, 0f, 0f), 0.5f, 2f);
            b = Box("B", new Vector3(5f, 0f, 0f), Vector3.One, 2f);
        });
        // Without gravity the velocities read below come from the forces alone.
        PhysicsApi.Gravity = Vector3.Zero;
        var ra = a.GetComponent<Rigidbody>()!;
        var rbB = b.GetComponent<Rigidbody>()!;
        // An impulse is divided by the mass, 4 / 2 = 2, while the velocity change below ignores it
        // and adds a plain 1. Both show at once, before any step.
        ra.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, ra.Velocity.X, 4);
        ra.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(3f, ra.Velocity.X, 4);
        // The default mode is a force that acts over the next step: 100 / 2 * 0.02 = 1.
        rbB.AddForce(new Vector3(0f, 100f, 0f));
        engine.Steps(1);
        Assert.Equal(100f / 2f * 0.02f, rbB.Velocity.Y, 3);
        rbB.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        Assert.Equal(1f, rbB.AngularVelocity.Z, 3);
        // A point 1 to the right of the centre, spinning at 1 radian per second, moves up by 1 on
        // top of the body's own velocity.
        Vector3 pv = rbB.GetPointVelocity(rbB.WorldCenterOfMass + new Vector3(1f, 0f, 0f));
        Assert.Equal(rbB.Velocity.Y + 1f, pv.Y, 3);
    }

    [Fact]
    public void SleepAndWake()
    {
        GameObject ball = null!;
        using Engine engine = Start(_ =>
        {
            ball = Ball("Ball", new Vector3(0f, 5f, 0f), 0.5f, 1f);
            // Sleep has to hold from inside the build, or the ball would drop in the first step,
            // as nothing supports it.
            ball.GetComponent<Rigidbody>()!.Sleep();
        });
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.True(rb.IsSleeping(), "asleep from the build on");
        engine.Steps(20);
        Assert.Equal(5f, ball.Transform.Position.Y, 5);
        rb.WakeUp();
        Assert.False(rb.IsSleeping());
        engine.Steps(20);
        Assert.True(ball.Transform.Position.Y < 4.5f);
        // Called in mid-fall, so the zero velocity checked below shows that sleeping discards the
        // speed.
        rb.Sleep();
        Assert.True(rb.IsSleeping());
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void BodiesAsleepBeforeAGravityChangeStayAsleep()
    {
        GameObject sleeper = null!, awake = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 1f));
            // Not put to sleep by hand: it starts exactly on the floor and has to doze off by
            // itself within 60 steps.
            sleeper = Box("Sleeper", new Vector3(0f, 0.5f, 0f), Vector3.One, 1f);
            awake = Ball("Awake", new Vector3(10f, 8f, 0f), 0.5f, 1f);
        });
        engine.Steps(60);
        var rs = sleeper.GetComponent<Rigidbody>()!;
        Assert.True(rs.IsSleeping());
        Assert.Equal(0f, sleeper.Transform.Position.X, 4);
        Vector3 rest = sleeper.Transform.Position;
        // The sideways part makes the change visible in the awake ball's X, while the sleeper must
        // keep its exact position.
        PhysicsApi.Gravity = new Vector3(6f, -2f, 0f);
        Assert.Equal(new Vector3(6f, -2f, 0f), PhysicsApi.Gravity);
        Assert.True(rs.IsSleeping());
        float x = awake.Transform.Position.X;
        engine.Steps(30);
        Assert.True(rs.IsSleeping());
        Assert.Equal(rest, sleeper.Transform.Position);
        Assert.True(awake.Transform.Position.X > x + 0.5f, "an awake body feels the new gravity");
        PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
    }

    [Fact]
    public void BodiesFarOutsideTheWorldAreSleptAndAllBodiesAreListed()
    {
        GameObject far = null!;
        using Engine engine = Start(_ =>
        {
            far = Ball("Far", new Vector3(0f, 0f, 0f), 0.5f, 1f);
            Ball("Near", new Vector3(3f, 0f, 0f), 0.5f, 1f);
            Box("Static", new Vector3(0f, -50f, 0f), Vector3.One);
        });
        engine.Physics().WorldLimit = 100f;
        var rb = far.GetComponent<Rigidbody>()!;
        // About 4 per step, so the ball passes the limit of 100 well before step 60 and would be
        // far beyond 110 if it were not stopped there.
        rb.Velocity = new Vector3(0f, 200f, 0f);
        engine.Steps(60);
        Assert.True(rb.IsSleeping());
        Assert.InRange(far.Transform.Position.Y, 100f, 110f);
        var all = new List<Rigidbody>();
        PhysicsApi.GetAllBodies(all);
        // The sleeping body is still listed, the static box is not, and the order is that of
        // creation.
        Assert.Equal(new[] { "Far", "Near" }, all.ConvertAll(b => b.Name));
    }

    [Fact]
    public void SettingsOnATemplateCarryIntoItsClones()
    {
        GameObject template = GameObject.CreateTemplate("Crate");
        template.AddComponent<BoxCollider>();
        var trb = template.AddComponent<Rigidbody>();
        trb.Mass = 3f;
        trb.Drag = 1f;
        GameObject clone = null!;
        using Engine engine = Start(_ => clone = EngineObject.Instantiate(template, new Vector3(0f, 2f, 0f), Quaternion.Identity));
        var rb = clone.GetComponent<Rigidbody>()!;
        Assert.True(rb.IsSimulated);
        // The template holds settings only. It takes no part in the simulation, so the steps below
        // move the clone and leave the template at 0.
        Assert.False(trb.IsSimulated);
        Assert.Equal(3f, rb.Mass);
        Assert.Equal(1f, rb.Drag);
        engine.Steps(5);
        Assert.True(clone.Transform.Position.Y < 2f);
        Assert.Equal(0f, template.Transform.Position.Y);
    }

    [Fact]
    public void SceneLoadStartsAFreshWorld()
    {
        using Engine engine = Start(_ => Ball("Ball", Vector3.Zero, 0.5f, 1f));
        engine.Scenes.Register("other", _ => Ball("Other", Vector3.Zero, 0.5f, 1f));
        engine.Steps(2);
        Assert.Equal(1, engine.Physics().BodyCount);
        engine.Scenes.LoadSceneNow("other");
        Assert.Equal(1, engine.Physics().BodyCount);
        var all = new List<Rigidbody>();
        PhysicsApi.GetAllBodies(all);
        // The count is 1 before and after the load, so only the name proves that the old ball went
        // and the new one came.
        Assert.Equal("Other", Assert.Single(all).Name);
        engine.Steps(2);
    }
}

public class KinematicMoveTests
{
    [Fact]
    public void MovePositionCarriesAKinematicBodyThereInOneStepAndPushesWhatIsInTheWay()
    {
        GameObject paddle = null!, ball = null!;
        using Engine engine = Start(_ =>
        {
            paddle = Box("Paddle", new Vector3(0f, 0f, 0f), new Vector3(0.5f, 2f, 1f), 1f);
            paddle.GetComponent<Rigidbody>()!.IsKinematic = true;
            ball = Ball("Ball", new Vector3(1f, 0f, 0f), 0.25f, 1f);
            // Keeps the ball level with the paddle, so any X velocity it gains comes from the hit.
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
        });
        var rb = paddle.GetComponent<Rigidbody>()!;
        for (int i = 1; i <= 10; i++)
        {
            // A move of 0.1 per step is 5 per second. The paddle's right face starts at 0.25 and
            // the ball's left edge at 0.75, so they meet around the fifth move.
            rb.MovePosition(new Vector3(i * 0.1f, 0f, 0f));
            engine.Steps(1);
            Assert.Equal(i * 0.1f, paddle.Transform.Position.X, 3);
        }
        // With no further MovePosition calls, the speed used to reach the last target must not
        // carry the paddle beyond it.
        engine.Steps(10);
        Assert.Equal(1f, paddle.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.X > 1f, "the moving paddle hit the ball");
    }
}
