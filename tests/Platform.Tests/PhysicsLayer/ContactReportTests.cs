/*
 * Runs small physics scenes and checks what collision, trigger and separation reports say and
 * where the bodies end up. Scenes are built in the callback passed to Start, advanced by a set
 * number of steps, and then judged by the reports that Recorder components gathered or by final
 * transforms. Reports pile up over the whole run, so a count covers every step since the scene
 * began. The two tests that change the static gravity put the default back before they assert, so
 * a failed assertion does not carry the change into later tests.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;
using PhysicsApi = Bonkfall.Platform.Physics.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

public class ContactReportTests
{
    [Fact]
    public void ClonesOfOneObjectTouchingOneFloorEachGetTheirOwnReports()
    {
        GameObject original = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0.49f), new Vector3(20f, 1f, 1f));
            original = Box("Crate", new Vector3(-3f, 1f, 0.49f), Vector3.One, 1f);
            original.AddComponent<Recorder>();
        });
        var crates = new List<GameObject> { original };
        // The copies land at x = -1, 1 and 3 beside the first crate at -3. Unit boxes two apart
        // leave a gap of one, so the floor is the only thing a crate can touch. The Recorder was
        // added before copying, which is why the clones have one too.
        for (int i = 1; i <= 3; i++) crates.Add(EngineObject.Instantiate(original, new Vector3(-3f + 2f * i, 1f, 0.49f), Quaternion.Identity));
        engine.Steps(60);
        foreach (GameObject crate in crates)
        {
            var reports = crate.GetComponent<Recorder>()!;
            Assert.Equal(1, reports.Count("enter"));
            // In a planar simulation a box lying on a flat floor has at most two contact points,
            // so a higher number would mean that contacts of several crates were merged into one
            // report.
            Assert.All(reports.Reports, r => Assert.True(r.Points <= 2, $"{crate.Transform.Position}: a report of {r.Points} points holds another crate's contacts"));
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("ball")]
    public void FirstContactCarriesTheImpactVelocityAndNormalsPointTowardTheReceiver(string shape)
    {
        GameObject body = null!, floor = null!;
        using Engine engine = Start(_ =>
        {
            floor = Box("Floor", new Vector3(0f, -0.5f, 0.49f), new Vector3(20f, 1f, 1f));
            floor.AddComponent<Recorder>();
            body = shape == "box" ? Box("Body", new Vector3(0f, 2f, 0.49f), Vector3.One, 1f) : Ball("Body", new Vector3(0f, 2f, 0.49f), 0.5f, 1f);
            body.AddComponent<Recorder>();
            var rb = body.GetComponent<Rigidbody>()!;
            // Without gravity the speed at impact is still the 10 set below. The lower side starts
            // at y = 1.5 and the floor's top is at 0, so the hit comes after about 0.15 s, well
            // inside the 20 steps.
            rb.UseGravity = false;
            rb.Velocity = new Vector3(0f, -10f, 0f);
        });
        engine.Steps(20);
        Recorder.Report hit = body.GetComponent<Recorder>()!.Reports.Find(r => r.Kind == "enter");
        Assert.Equal("Floor", hit.Other);
        // The sign reads as receiver minus other: -10 - 0 = -10 for the body here, and 0 - (-10) =
        // 10 for the floor further down. The value must come from before the solver stops the
        // body, or it would be near zero.
        Assert.InRange(hit.RelativeVelocity.Y, -10.3f, -9.7f);
        Assert.Equal(0f, hit.RelativeVelocity.X, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.True(hit.Impulse.Y > 5f, $"the floor pushes the body up: {hit.Impulse}");
        Assert.True(hit.Points >= 1);
        Recorder.Report seen = floor.GetComponent<Recorder>()!.Reports.Find(r => r.Kind == "enter");
        Assert.Equal("Body", seen.Other);
        // Both sides must learn of the touch in the same step, with the normal and the impulse
        // mirrored between them.
        Assert.Equal(hit.Step, seen.Step);
        Assert.InRange(seen.RelativeVelocity.Y, 9.7f, 10.3f);
        Assert.Equal(-1f, seen.Normal.Y, 3);
        Assert.Equal(-hit.Impulse.Y, seen.Impulse.Y, 3);
    }

    [Fact]
    public void StayComesEveryStepWhileTouchingAndStopsAfterSeparation()
    {
        GameObject box = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            // The lower side starts at y = 0.02, close enough to the floor for the enter and a run
            // of stays to fit into 15 steps.
            box = Box("Box", new Vector3(0f, 0.52f, 0f), Vector3.One, 1f);
            box.AddComponent<Recorder>();
        });
        var rec = box.GetComponent<Recorder>()!;
        engine.Steps(15);
        Assert.Equal(1, rec.Count("enter"));
        Recorder.Report enter = rec.Reports.Find(r => r.Kind == "enter");
        List<Recorder.Report> stays = rec.Reports.FindAll(r => r.Kind == "stay");
        Assert.NotEmpty(stays);
        // Stays must follow the enter with no gap and no repeat: an enter at step 3 asks for stays
        // at 4, 5, 6 and so on.
        for (int i = 0; i < stays.Count; i++) Assert.Equal(enter.Step + 1 + i, stays[i].Step);
        // The step counter has already moved on when Steps returns, so a contact still open in the
        // last step carries the count minus one.
        Assert.Equal(engine.Clock.FixedStepCount - 1, stays[^1].Step);
        // From y = 8 the box cannot fall back to the floor within 15 steps, so a second enter
        // would be a false report.
        box.Transform.Position = new Vector3(0f, 8f, 0f);
        engine.Steps(15);
        Assert.Equal(1, rec.Count("exit"));
        Assert.Equal(stays.Count, rec.Count("stay"));
        Assert.Equal(1, rec.Count("enter"));
    }

    [Fact]
    public void TriggersReportEnterStayAndExitToBothSides()
    {
        GameObject ball = null!, area = null!;
        using Engine engine = Start(_ =>
        {
            area = Box("Goal", new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 1f));
            area.GetComponent<BoxCollider>()!.IsTrigger = true;
            area.AddComponent<Recorder>();
            ball = Ball("Head", new Vector3(0f, 3f, 0f), 0.3f, 1f);
            ball.AddComponent<Recorder>();
            var rb = ball.GetComponent<Rigidbody>()!;
            rb.UseGravity = false;
            rb.Velocity = new Vector3(0f, -5f, 0f);
        });
        engine.Steps(80);
        var goal = area.GetComponent<Recorder>()!;
        Assert.Equal(1, goal.Count("trigger enter"));
        Assert.Equal(1, goal.Count("trigger exit"));
        // The ball of radius 0.3 overlaps the area from y = 1.3 down to -1.3. At speed 5 those 2.6
        // units take 0.52 s, about 26 steps of 0.02 s, and the range leaves a little room at both
        // ends.
        Assert.InRange(goal.Count("trigger stay"), 20, 30);
        Assert.Equal("Head", goal.Reports[0].Other);
        var head = ball.GetComponent<Recorder>()!;
        Assert.Equal(1, head.Count("trigger enter"));
        Assert.Equal(goal.Count("trigger stay"), head.Count("trigger stay"));
        // Passing through a trigger must produce only the trigger kinds of report, not an ordinary
        // enter.
        Assert.Equal(0, head.Count("enter"));
        Assert.True(ball.Transform.Position.Y < -4f, "a trigger does not stop what passes through it");
    }

    [Fact]
    public void ReenablingAColliderStartsANewFirstContact()
    {
        GameObject box = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            box = Box("Box", new Vector3(0f, 0.52f, 0f), Vector3.One, 1f);
            box.AddComponent<Recorder>();
        });
        var rec = box.GetComponent<Recorder>()!;
        engine.Steps(5);
        Assert.Equal(1, rec.Count("enter"));
        var col = box.GetComponent<BoxCollider>()!;
        // No step runs between the two assignments, yet the old contact must still end. The single
        // step after them has to yield both the exit and a second enter.
        col.Enabled = false;
        col.Enabled = true;
        engine.Steps(1);
        Assert.Equal(2, rec.Count("enter"));
        Assert.Equal(1, rec.Count("exit"));
        // A box of height 1 rests with its centre near 0.5, so this shows that it did not sink
        // while its collider was replaced.
        Assert.True(box.Transform.Position.Y > 0.45f, "still resting on the floor");
    }

    [Fact]
    public void AnObjectDestroyedByAnEarlierReportGetsNoFurtherReports()
    {
        GameObject first = null!, second = null!;
        Recorder secondRecorder = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            first = Box("First", new Vector3(-2f, 0.52f, 0f), Vector3.One, 1f);
            second = Box("Second", new Vector3(2f, 0.52f, 0f), Vector3.One, 1f);
            // Both boxes start at the same height and meet the floor in the same step, and the
            // test relies on First being told earlier. Its handler destroys Second while reports
            // are still being delivered, so the one waiting for Second must be dropped.
            first.AddComponent<Recorder>().OnReport = (_, r) =>
            {
                if (r.Kind == "enter") EngineObject.Destroy(second);
            };
            secondRecorder = second.AddComponent<Recorder>();
        });
        engine.Steps(1);
        Assert.Equal(1, first.GetComponent<Recorder>()!.Count("enter"));
        Assert.Empty(secondRecorder.Reports);
        engine.Steps(3);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void CollisionGroupsAndIgnoredPairsKeepBodiesApart()
    {
        GameObject a = null!, b = null!, c = null!, d = null!;
        using Engine engine = Start(_ =>
        {
            // The unit boxes of each pair overlap by half. If a pair did collide, the solver would
            // push it apart and the distance would no longer be 0.5.
            a = Box("A", new Vector3(0f, 0f, 0f), Vector3.One, 1f);
            b = Box("B", new Vector3(0.5f, 0f, 0f), Vector3.One, 1f);
            c = Box("C", new Vector3(10f, 0f, 0f), Vector3.One, 1f);
            d = Box("D", new Vector3(10.5f, 0f, 0f), Vector3.One, 1f);
            // A and B are kept apart by sharing a negative group, while C and D keep their default
            // group and depend on the ignored pair alone.
            a.GetComponent<Rigidbody>()!.CollisionGroup = -3;
            b.GetComponent<Rigidbody>()!.CollisionGroup = -3;
            a.AddComponent<Recorder>();
        });
        PhysicsApi.IgnoreCollision(c.GetComponent<Collider>()!, d.GetComponent<Collider>()!);
        PhysicsApi.Gravity = Vector3.Zero;
        engine.Steps(10);
        PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        Assert.Equal(0.5f, b.Transform.Position.X - a.Transform.Position.X, 3);
        Assert.Equal(0.5f, d.Transform.Position.X - c.Transform.Position.X, 3);
        Assert.Empty(a.GetComponent<Recorder>()!.Reports);
    }

    [Fact]
    public void ColliderOnAChildMovesWithTheParentBodyAndReportsToIt()
    {
        GameObject body = null!, child = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            body = new GameObject("Body");
            body.Transform.Position = new Vector3(0f, 3f, 0f);
            body.AddComponent<Rigidbody>();
            body.AddComponent<Recorder>();
            // Foot and Hand have no Rigidbody of their own, so their colliders must attach to the
            // parent's. Both reach 0.25 below the body's centre, one on either side, so it lands
            // level and the foot's centre comes to rest at y = 0.25.
            child = Box("Foot", new Vector3(1f, 3f, 0f), new Vector3(0.5f, 0.5f, 1f), parent: body.Transform);
            Ball("Hand", new Vector3(-1f, 3f, 0f), 0.25f, parent: body.Transform);
        });
        Assert.Same(body.GetComponent<Rigidbody>(), child.GetComponent<Collider>()!.AttachedRigidbody);
        engine.Steps(120);
        Assert.True(body.GetComponent<Recorder>()!.Count("enter") >= 1);
        Assert.InRange(child.Transform.Position.Y, 0.2f, 0.3f);
        Bounds b = child.GetComponent<Collider>()!.Bounds;
        Assert.InRange(b.Min.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void ATiltedCylinderKeepsTheCircleItShows()
    {
        GameObject ball = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0.49f), new Vector3(20f, 1f, 1f));
            ball = new GameObject("Ball");
            ball.Transform.Position = new Vector3(0f, 3f, 0.49f);
            // The quarter turn about X points the local Y axis, scaled by 2, along Z. The two
            // scales left in the plane are both 1.2, giving a circle of radius 0.5 * 1.2 = 0.6.
            // Using the largest scale would give 1.0 and leave the ball resting too high.
            ball.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            ball.Transform.LocalScale = new Vector3(1.2f, 2f, 1.2f);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            ball.AddComponent<Rigidbody>().Mass = 1.44f;
        });
        engine.Steps(150);
        Assert.InRange(ball.Transform.Position.Y, 0.59f, 0.63f);
        Assert.Equal(0.49f, ball.Transform.Position.Z, 4);
        Bounds b = ball.GetComponent<Collider>()!.Bounds;
        Assert.Equal(1.2f, b.Size.X, 3);
        Assert.Equal(1.2f, b.Size.Y, 3);
    }

    [Theory]
    [InlineData("box", 40f)]
    [InlineData("ball", 40f)]
    [InlineData("capsule", 40f)]
    [InlineData("ragdoll", 30f)]
    public void FastBodiesDoNotTunnelThroughThinWalls(string kind, float speed)
    {
        var bodies = new List<Rigidbody>();
        using Engine engine = Start(_ =>
        {
            // The wall spans x = 5.0 to 5.4. With steps of 0.02 s, a speed of 40 covers 0.8 in one
            // step, twice the wall's thickness, so testing only the end positions could miss it.
            Box("Wall", new Vector3(5.2f, 0f, 0f), new Vector3(0.4f, 10f, 1f));
            GameObject go;
            switch (kind)
            {
                case "box": go = Box("Fast", Vector3.Zero, new Vector3(0.3f, 0.3f, 1f), 0.2f); break;
                case "ball": go = Ball("Fast", Vector3.Zero, 0.1f, 0.2f); break;
                case "capsule":
                    go = new GameObject("Fast");
                    var c = go.AddComponent<CapsuleCollider>();
                    c.Radius = 0.08f;
                    c.Height = 0.5f;
                    c.Direction = 0;
                    go.AddComponent<Rigidbody>();
                    break;
                default: go = Ragdoll("Ragdoll", new Vector3(0f, -1f, 0f)); break;
            }
            // A ragdoll has several bodies, and all of them get the same velocity below, so its
            // joints are not strained at the start.
            bodies.AddRange(go.GetComponentsInChildren<Rigidbody>());
        });
        PhysicsApi.Gravity = Vector3.Zero;
        foreach (Rigidbody rb in bodies) rb.Velocity = new Vector3(speed, 0f, 0f);
        engine.Steps(100);
        PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        foreach (Rigidbody rb in bodies)
        {
            Vector3 p = rb.Transform.Position;
            // The comparison with the wall below would accept negative infinity and does not look
            // at Y, so a solver that blew up needs this separate check.
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
            Assert.True(p.X < 5f, $"{rb.Name} went through the wall to x = {p.X}");
        }
    }
}
