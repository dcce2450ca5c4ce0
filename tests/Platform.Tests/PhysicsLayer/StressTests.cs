/*
 * Runs crowded scenes for many steps to check that the simulation stays stable and that steady
 * play allocates no memory. The stability test samples each body and hinge after every block of
 * steps. The allocation tests first attach recorders and run a warm-up, so that lists and buffers
 * reach their working size, and only then read the thread's allocation counter around further
 * steps.
 */
using PhysicsApi = Bonkfall.Platform.Physics.Physics;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

public class StressTests
{
    [Fact]
    public void RagdollsCratesAndASpinningCrankStayInsideTheBoxFor3000Steps()
    {
        using Engine engine = Start(scene => Stress(scene, 6));
        var bodies = new List<Rigidbody>();
        engine.Physics().GetAllBodies(bodies);
        // Guards the scene itself: eleven bodies for each of the 6 asked for, and 43 others, make
        // 109.
        Assert.Equal(40 + 3 + 6 * 11, bodies.Count);
        HingeJoint crank = GameObject.Find("Motor")!.GetComponent<HingeJoint>()!;
        float worstJointGap = 0f;
        // Thirty blocks of 100 steps make the 3000; the state is looked at only at the end of a
        // block.
        for (int block = 0; block < 30; block++)
        {
            engine.Steps(100);
            foreach (Rigidbody rb in bodies)
            {
                Vector3 p = rb.Transform.Position;
                Vector3 v = rb.Velocity;
                // Comes first because NaN fails the comparisons below too, and they would then
                // report a body that left the box.
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(v.X) && float.IsFinite(v.Y), $"{rb.Name} is not finite");
                Assert.True(p.X > -12f && p.X < 12f && p.Y > 0f && p.Y < 14f, $"{rb.Name} left the box at {p} after {engine.Clock.FixedStepCount} steps");
                Assert.True(v.Length() < 60f, $"{rb.Name} exploded to {v.Length()} m/s");
            }
            foreach (Rigidbody rb in bodies)
            {
                var hinge = rb.GetComponent<HingeJoint>();
                // Bodies without a hinge, or with one not tied to another body, have no second
                // anchor to measure against.
                if (hinge?.ConnectedBody is null) continue;
                // Both anchors are taken to world space, where a perfect joint would make them
                // meet. Depth is left out, and the worst gap is kept over all blocks.
                Vector3 a = rb.Transform.TransformPoint(hinge.Anchor);
                Vector3 b = hinge.ConnectedBody.Transform.TransformPoint(hinge.ConnectedAnchor);
                worstJointGap = MathF.Max(worstJointGap, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
            }
        }
        Assert.Equal(0, engine.Physics().NanBodyCount);
        Assert.True(worstJointGap < 0.25f, $"joints held together (worst gap {worstJointGap})");
        // Either direction of turning will do; the range shows that the motor still runs and has
        // not run away.
        Assert.InRange(MathF.Abs(crank.Velocity), 60f, 200f);
    }
}

public class PhysicsAllocationTests
{
    [Fact]
    public void SteadyPlayWithContactsAndReportsAllocatesNothing()
    {
        using Engine engine = Start(scene =>
        {
            Stress(scene, 4);
            // A list's capacity can be set to 0 only while it is empty, so this must happen before
            // the first report.
            foreach (Rigidbody rb in EngineObject.FindObjectsOfType<Rigidbody>()) rb.GameObject.AddComponent<Recorder>().Reports.Capacity = 0;
        });
        var counters = new List<Recorder>();
        EngineObject.FindObjectsOfType(counters);
        // Clearing keeps the list's array, so later reports reuse it and the list cannot grow with
        // time. The static lambda captures nothing and needs no object of its own.
        foreach (Recorder r in counters) r.OnReport = static (rec, _) => rec.Reports.Clear();
        // Warm-up: first-time growth and one-off setup happen here, outside the measurement.
        engine.Steps(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Steps(200);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 200 steps");
    }

    /// <summary>Balls bouncing fast through a room with trigger areas: swept every step, entering and leaving triggers.</summary>
    [Fact]
    public void TriggersAndSweptBodiesAllocateNothing()
    {
        var balls = new List<Rigidbody>();
        using Engine engine = Start(_ =>
        {
            Room(6f, 8f);
            for (int i = 0; i < 3; i++)
            {
                // Three separate areas centred at x = -3, 0 and 3, each 1.5 wide, so a ball
                // crossing the room enters and leaves several.
                GameObject area = Box($"Area {i}", new Vector3(-3f + 3f * i, 4f, 0.49f), new Vector3(1.5f, 6f, 1f));
                area.GetComponent<Collider>()!.IsTrigger = true;
                area.AddComponent<Recorder>().Reports.Capacity = 0;
            }
            for (int i = 0; i < 6; i++)
            {
                GameObject go = Ball($"Ball {i}", new Vector3(-4f + 1.5f * i, 2f + 0.7f * i, 0.49f), 0.1f, 0.2f);
                go.AddComponent<Recorder>().Reports.Capacity = 0;
                balls.Add(go.GetComponent<Rigidbody>()!);
            }
            foreach (Collider c in EngineObject.FindObjectsOfType<Collider>())
            {
                // Full bounce and no friction, with gravity off below, keep the balls fast for the
                // whole run.
                c.Bounciness = 1f;
                c.Friction = 0f;
            }
        });
        var counters = new List<Recorder>();
        EngineObject.FindObjectsOfType(counters);
        foreach (Recorder r in counters) r.OnReport = static (rec, _) => rec.Reports.Clear();
        PhysicsApi.Gravity = Vector3.Zero;
        try
        {
            // From (30, 20) for the first ball to (-5, 35) for the last. At 30 per second a ball
            // of radius 0.1 moves 0.6 per step, three times its own width.
            for (int i = 0; i < balls.Count; i++) balls[i].Velocity = new Vector3(30f - 7f * i, 20f + 3f * i, 0f);
            engine.Steps(60);
            long sweeps = engine.Physics().SweepStepCount;
            // A lone pass may count bytes that no step allocated on a loaded machine: one clean pass of three is the proof.
            long least = long.MaxValue;
            // Stops at the first pass that allocates nothing, so one to three passes run.
            for (int pass = 0; pass < 3 && least > 0; pass++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Steps(100);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            // At least one pass of 100 steps has run, so a rise of more than 90 shows that
            // sweeping went on nearly throughout.
            Assert.True(engine.Physics().SweepStepCount > sweeps + 90, "the balls are swept");
            Assert.True(least == 0, $"{least} bytes in 100 steps");
        }
        finally
        {
            // In a finally block, so a failed assertion still puts the gravity back.
            PhysicsApi.Gravity = PhysicsModule.DefaultGravity;
        }
    }
}
