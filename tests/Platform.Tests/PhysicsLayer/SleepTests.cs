/*
 * Checks when a sleeping body stays asleep and what wakes it. Each test puts bodies to sleep
 * inside the Start callback, before the first step, and attaches a Recorder that collects the
 * contact reports. After stepping, the tests compare sleep state, position and reports: an
 * undisturbed sleeper must show no change at all, while a woken one must report the contacts it
 * already had.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>Bodies put to sleep when the scene is built wait until something awake touches them or code wakes them.</summary>
public class SleepTests
{
    /// <summary>
    /// Sleepers laid out the way the level builder lays them: a ball overlapping its wall a little,
    /// a crate a hair above a shelf, a crate on a crate. None may wake, move or hear of a contact.
    /// </summary>
    [Theory]
    [InlineData("ball overlapping a wall", 0f)]
    [InlineData("crate a hair above a shelf", 0f)]
    [InlineData("crate stacked on a sleeping crate", 0f)]
    [InlineData("crate stacked on a sleeping crate", 0.05f)]
    public void SleepersNearStaticOrSleepingShapesStayAsleepAndUnreported(string layout, float gap)
    {
        var sleepers = new List<Rigidbody>();
        using Engine engine = Start(_ =>
        {
            // Puts the body to sleep, gives it a recorder and lists it for the checks, all before
            // the first step can touch it.
            GameObject Sleeper(GameObject go)
            {
                Rigidbody rb = go.GetComponent<Rigidbody>()!;
                rb.Sleep();
                go.AddComponent<Recorder>();
                sleepers.Add(rb);
                return go;
            }
            switch (layout)
            {
                case "ball overlapping a wall":
                    Box("Wall", new Vector3(-0.5f, 5f, 0f), new Vector3(1f, 10f, 1f));
                    // The wall's right face is at 0 and the ball's left edge at 1.46 - 1.5 =
                    // -0.04, so they overlap by 0.04.
                    Sleeper(Ball("Ball", new Vector3(1.46f, 5f, 0f), 1.5f, 2f));
                    break;
                case "crate a hair above a shelf":
                    Box("Shelf", new Vector3(0f, 2f, 0f), new Vector3(3f, 0.2f, 1f));
                    // The shelf's top is at 2.1 and half the crate is 0.39, which leaves a gap of
                    // 0.02.
                    Sleeper(Box("Crate", new Vector3(0f, 2.1f + 0.39f + 0.02f, 0f), new Vector3(0.78f, 0.78f, 1f), 0.15f));
                    break;
                default:
                    Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 1f));
                    Sleeper(Box("Lower Crate", new Vector3(0f, 0.39f, 0f), new Vector3(0.78f, 0.78f, 1f), 0.15f));
                    // The lower crate's top is at 0.78, so a gap of 0 makes the crates touch and
                    // 0.05 leaves the upper one hanging. Only this layout uses the gap.
                    Sleeper(Box("Upper Crate", new Vector3(0.1f, 0.39f + 0.78f + gap, 0f), new Vector3(0.78f, 0.78f, 1f), 0.15f));
                    break;
            }
        });
        var start = new List<Vector3>();
        foreach (Rigidbody rb in sleepers) start.Add(rb.Position);
        engine.Steps(60);
        for (int i = 0; i < sleepers.Count; i++)
        {
            Rigidbody rb = sleepers[i];
            Assert.True(rb.IsSleeping(), $"{layout}: {rb.Name} woke");
            // Exact equality, because neither gravity nor the correction of an overlap may shift a
            // sleeper.
            Assert.Equal(start[i], rb.Position);
            Assert.Empty(rb.GetComponent<Recorder>()!.Reports);
        }
        // Every body in these scenes is a sleeper, so none may be awake.
        Assert.Equal(0, engine.Physics().AwakeBodyCount);
    }

    [Fact]
    public void ASleeperOverlappingAWallWaitsUntilWokenByCodeAndThenFeelsTheWall()
    {
        GameObject ball = null!;
        using Engine engine = Start(_ =>
        {
            Box("Wall", new Vector3(-0.5f, 5f, 0f), new Vector3(1f, 10f, 1f));
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            ball = Ball("Ball", new Vector3(1.46f, 5f, 0f), 1.5f, 2f);
            ball.GetComponent<Rigidbody>()!.Sleep();
            ball.AddComponent<Recorder>();
        });
        var rb = ball.GetComponent<Rigidbody>()!;
        engine.Steps(30);
        Assert.True(rb.IsSleeping());
        // Exact as well: the ball hangs in the air and must not have fallen at all.
        Assert.Equal(5f, rb.Position.Y);

        rb.WakeUp();
        engine.Steps(60);
        var reports = ball.GetComponent<Recorder>()!.Reports;
        // The overlap existed from the build on, but it is reported as an enter only once the ball
        // is awake.
        Assert.Contains(reports, r => r.Kind == "enter" && r.Other == "Wall");
        Assert.Contains(reports, r => r.Kind == "enter" && r.Other == "Floor");
        // Clear of the wall means x = 1.5, the radius; 0.01 of slack is allowed from a start at
        // 1.46.
        Assert.True(rb.Position.X >= 1.49f, $"the wall pushed the ball out to x = {rb.Position.X}");
        Assert.InRange(rb.Position.Y, 1.4f, 1.6f);
    }

    [Fact]
    public void AnAwakeBodyWakesTheSleeperItTouchesButNotOneItOnlyPassesClose()
    {
        GameObject touched = null!, passed = null!, dropped = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            touched = Box("Touched", new Vector3(-3f, 0.39f, 0f), new Vector3(0.78f, 0.78f, 1f), 0.15f);
            passed = Box("Passed", new Vector3(3f, 0.39f, 0f), new Vector3(0.78f, 0.78f, 1f), 0.15f);
            touched.GetComponent<Rigidbody>()!.Sleep();
            passed.GetComponent<Rigidbody>()!.Sleep();
            touched.AddComponent<Recorder>();
            passed.AddComponent<Recorder>();
            dropped = Ball("Dropped", new Vector3(-3f, 2.5f, 0f), 0.3f, 1f);
            // A kinematic ball gliding down past the second crate, never closer to it than 0.06.
            Ball("Passer", new Vector3(3f + 0.39f + 0.06f + 0.3f, 3f, 0f), 0.3f, 1f).GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        // At 1 per second for 240 steps, or 4.8 s, the passer glides from 3 to about -1.8. Being
        // kinematic, it is not stopped by the floor.
        GameObject.Find("Passer")!.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, -1f, 0f);
        engine.Steps(240);
        Rigidbody rp = passed.GetComponent<Rigidbody>()!;
        Assert.Contains(touched.GetComponent<Recorder>()!.Reports, r => r.Kind == "enter" && r.Other == "Dropped");
        // Once woken by the ball, the crate also reports the floor it had been resting on all
        // along.
        Assert.Contains(touched.GetComponent<Recorder>()!.Reports, r => r.Kind == "enter" && r.Other == "Floor");
        // Below -0.5 the passer's top is under the crate's bottom at 0, so it has gone by the full
        // height of the crate.
        Assert.True(GameObject.Find("Passer")!.Transform.Position.Y < -0.5f, "the passer went by");
        Assert.True(rp.IsSleeping(), "a body that only passed close leaves the sleeper asleep");
        Assert.Empty(passed.GetComponent<Recorder>()!.Reports);
        Assert.Equal(new Vector3(3f, 0.39f, 0f), rp.Position);
        // Resting on the crate the ball would be at 0.78 + 0.3 = 1.08, and it started at 2.5.
        Assert.True(dropped.Transform.Position.Y < 1.5f, "the dropped ball came down onto its crate");
    }
}
