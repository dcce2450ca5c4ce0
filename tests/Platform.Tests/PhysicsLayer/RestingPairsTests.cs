/*
 * Tests what sleeping bodies report while they rest, when they wake, and when their surroundings
 * change. Every test starts from Settled, which returns a box asleep on a floor and inside a
 * trigger, with its Recorder emptied, so whatever is recorded later comes from the test's own
 * actions. The test then steps the engine, makes a change and reads the new reports.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;
using PhysicsApi = Bonkfall.Platform.Physics.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>
/// Pairs of resting bodies go on from step to step without being read again: what they report must
/// stay exactly what a fresh look would report, through changes made while they rest.
/// </summary>
public class RestingPairsTests
{
    /// <summary>
    /// Filled by Settled, partly inside the scene callback. The engine is handed over running, so
    /// the test that receives it must dispose of it.
    /// </summary>
    private sealed class Resting
    {
        public Engine Engine = null!;
        public GameObject Floor = null!, Area = null!, Box = null!;
        public Rigidbody Body = null!;
        public Recorder Seen = null!;
    }

    /// <summary>A box settled on the floor inside a trigger, asleep.</summary>
    private static Resting Settled()
    {
        var s = new Resting();
        s.Engine = Start(_ =>
        {
            s.Floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            s.Area = Box("Area", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f));
            s.Area.GetComponent<BoxCollider>()!.IsTrigger = true;
            // Starts 0.01 above the floor, so the contact begins during the run and is reported as
            // an enter.
            s.Box = Box("Box", new Vector3(0f, 0.51f, 0f), Vector3.One, 1f);
            s.Box.AddComponent<Recorder>();
        });
        s.Body = s.Box.GetComponent<Rigidbody>()!;
        s.Seen = s.Box.GetComponent<Recorder>()!;
        // Stops at the first step that finds the body asleep; 600 steps bound the wait, and the
        // assert below reports a box that never settles.
        for (int i = 0; i < 600 && !s.Body.IsSleeping(); i++) s.Engine.Steps(1);
        Assert.True(s.Body.IsSleeping(), "the box comes to rest");
        Assert.Equal(1, s.Seen.Count("enter"));
        Assert.Equal(1, s.Seen.Count("trigger enter"));
        s.Seen.Reports.Clear();
        return s;
    }

    [Fact]
    public void Resting_pairs_report_nothing_and_wake_with_full_contacts()
    {
        Resting s = Settled();
        using Engine engine = s.Engine;
        engine.Steps(120);
        Assert.Empty(s.Seen.Reports);

        s.Body.AddForce(new Vector3(0f, 0f, 0f), ForceMode.Impulse);
        s.Body.WakeUp();
        engine.Steps(1);
        Recorder.Report stay = Assert.Single(s.Seen.Reports, r => r.Kind == "stay");
        Assert.Equal("Floor", stay.Other);
        Assert.True(stay.Points > 0, "a woken pair reads its contact again");
        Assert.True(Vector3.Distance(Vector3.UnitY, stay.Normal) < 1e-4f, $"the floor pushes up, not {stay.Normal}");
        Assert.Contains(s.Seen.Reports, r => r.Kind == "trigger stay");
        // Waking must continue the old pairs as stays, not end them and begin them again.
        Assert.DoesNotContain(s.Seen.Reports, r => r.Kind is "exit" or "enter" or "trigger exit" or "trigger enter");
    }

    [Theory]
    [InlineData("floor ignored", "exit")]
    [InlineData("area ignored", "trigger exit")]
    [InlineData("floor disabled", "exit")]
    [InlineData("area disabled", "trigger exit")]
    // The floor rebuilt a little taller still holds the box: the pair goes on.
    [InlineData("floor grown", "")]
    public void A_change_made_while_the_pair_rests_ends_it(string change, string expected)
    {
        Resting s = Settled();
        using Engine engine = s.Engine;
        engine.Steps(30);
        Collider box = s.Box.GetComponent<Collider>()!;
        switch (change)
        {
            case "floor ignored": PhysicsApi.IgnoreCollision(box, s.Floor.GetComponent<Collider>()!); break;
            case "area ignored": PhysicsApi.IgnoreCollision(box, s.Area.GetComponent<Collider>()!); break;
            case "floor disabled": s.Floor.GetComponent<Collider>()!.Enabled = false; break;
            case "area disabled": s.Area.GetComponent<Collider>()!.Enabled = false; break;
            // The floor is centred at -0.5, so a height of 1.02 lifts its top by just 0.01.
            case "floor grown": s.Floor.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 1.02f, 1f); break;
        }
        engine.Steps(2);
        // The suffix matches both "exit" and "trigger exit", so this allows one ending in total;
        // the next line checks that it is the expected kind.
        Assert.Equal(expected == "" ? 0 : 1, s.Seen.Reports.Count(r => r.Kind.EndsWith("exit")));
        if (expected != "") Assert.Equal(1, s.Seen.Count(expected));
        Assert.DoesNotContain(s.Seen.Reports, r => r.Kind.EndsWith("enter"));
    }

    [Fact]
    public void An_awake_body_entering_a_trigger_with_a_resting_one_inside_is_seen_and_the_resting_one_stays()
    {
        Resting s = Settled();
        using Engine engine = s.Engine;
        // The ball spans x from 1.1 to 1.7, inside the area, which ends at 2, but clear of the
        // box, which ends at 0.5. It falls through the trigger to the floor without touching the
        // sleeper.
        GameObject ball = Ball("Ball", new Vector3(1.4f, 3f, 0f), 0.3f, 1f);
        ball.AddComponent<Recorder>();
        engine.Steps(40);
        var seenBall = ball.GetComponent<Recorder>()!;
        Assert.Equal(1, seenBall.Count("trigger enter"));
        Assert.Equal(1, seenBall.Count("enter"));
        Assert.Equal(0, s.Seen.Count("trigger exit"));
        Assert.Equal(0, s.Seen.Count("exit"));
    }
}
