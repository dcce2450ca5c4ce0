/*
 * Checks which overlaps make a trigger report, how long such a report lasts and what happens when
 * a collider changes between solid and trigger. Scenes are built inside the Start callback with a
 * Recorder on the objects of interest. The tests then step the engine and count reports by kind:
 * "enter" and "exit" for solid contacts, and the same words with "trigger" before them for
 * overlaps.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;
using PhysicsApi = Bonkfall.Platform.Physics.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>Which overlaps a trigger reports, and that a collider switched to and from a trigger changes what it does.</summary>
public class TriggerOverlapTests
{
    /// <summary>A static trigger area at the origin, and a second collider laid over it as the case says.</summary>
    [Theory]
    [InlineData("dynamic", true)]
    [InlineData("kinematic", false)]
    [InlineData("static", false)]
    [InlineData("same body", false)]
    [InlineData("same negative group", false)]
    [InlineData("ignored pair", false)]
    [InlineData("dynamic trigger", true)]
    public void ATriggerReportsWhatTheSolverWouldLetTouchIt(string other, bool reported)
    {
        GameObject area = null!, thing = null!;
        using Engine engine = Start(_ =>
        {
            // In these two cases the area itself needs a body, to own the second collider or to
            // carry a collision group, so it gets a mass; otherwise it is static.
            bool onBody = other is "same body" or "same negative group";
            area = Box("Area", Vector3.Zero, new Vector3(3f, 3f, 1f), onBody ? 1f : 0f);
            area.GetComponent<BoxCollider>()!.IsTrigger = true;
            area.AddComponent<Recorder>();
            switch (other)
            {
                case "same body":
                    thing = new GameObject("Thing");
                    // The child gets no Rigidbody, so its collider belongs to the area's body.
                    // Passing false keeps the local pose, which puts it at the area's centre.
                    thing.Transform.SetParent(area.Transform, false);
                    thing.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 1f);
                    break;
                case "static":
                    thing = Box("Thing", new Vector3(0.5f, 0f, 0f), new Vector3(0.5f, 0.5f, 1f));
                    break;
                default:
                    thing = Box("Thing", new Vector3(0.5f, 0f, 0f), new Vector3(0.5f, 0.5f, 1f), 1f);
                    break;
            }
            thing.AddComponent<Recorder>();
            if (other == "kinematic") thing.GetComponent<Rigidbody>()!.IsKinematic = true;
            if (other == "dynamic trigger") thing.GetComponent<BoxCollider>()!.IsTrigger = true;
            if (other == "same negative group")
            {
                area.GetComponent<Rigidbody>()!.CollisionGroup = -3;
                thing.GetComponent<Rigidbody>()!.CollisionGroup = -3;
            }
        });
        // The area spans -1.5 to 1.5 and must still be overlapped after the steps, so nothing may
        // fall.
        foreach (Rigidbody rb in EngineObject.FindObjectsOfType<Rigidbody>()) rb.UseGravity = false;
        // Done before the first step, while no overlap has been reported yet.
        if (other == "ignored pair") PhysicsApi.IgnoreCollision(area.GetComponent<Collider>()!, thing.GetComponent<Collider>()!, true);
        engine.Steps(5);
        var seen = area.GetComponent<Recorder>()!;
        // Exactly one enter on each side, although the overlap lasts for all 5 steps.
        Assert.Equal(reported ? 1 : 0, seen.Count("trigger enter"));
        Assert.Equal(reported ? 1 : 0, thing.GetComponent<Recorder>()!.Count("trigger enter"));
        // A trigger never gives a solid contact, whichever case is run.
        Assert.Equal(0, seen.Count("enter"));
    }

    [Fact]
    public void ABodyAsleepInATriggerStaysInsideWithoutStayReportsAndLeavesWhenMoved()
    {
        GameObject box = null!, area = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            area = Box("Area", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f));
            area.GetComponent<BoxCollider>()!.IsTrigger = true;
            area.AddComponent<Recorder>();
            box = Box("Box", new Vector3(0f, 0.51f, 0f), Vector3.One, 1f);
        });
        var rb = box.GetComponent<Rigidbody>()!;
        var rec = area.GetComponent<Recorder>()!;
        engine.Steps(5);
        Assert.Equal(1, rec.Count("trigger enter"));
        // The time needed to fall asleep is not fixed, so it steps one at a time, at most 600
        // times, and stops when the box sleeps.
        for (int i = 0; i < 600 && !rb.IsSleeping(); i++) engine.Steps(1);
        Assert.True(rb.IsSleeping(), "the box comes to rest");
        int stays = rec.Count("trigger stay");
        engine.Steps(30);
        // The box is still inside, but a sleeping body makes no further stay reports, and no exit
        // either.
        Assert.Equal(stays, rec.Count("trigger stay"));
        Assert.Equal(0, rec.Count("trigger exit"));
        rb.Velocity = new Vector3(0f, 0f, 0f);
        // The area ends at x = 2, so 8 is well outside. The body is then woken so that the next
        // steps notice it has left.
        rb.Position = new Vector3(8f, 0.51f, 0f);
        rb.WakeUp();
        engine.Steps(2);
        Assert.Equal(1, rec.Count("trigger exit"));
        Assert.Equal(1, rec.Count("trigger enter"));
    }

    [Fact]
    public void AColliderTurnedIntoATriggerLetsGoAndTurnedBackHoldsAgain()
    {
        GameObject shelf = null!, ball = null!;
        using Engine engine = Start(_ =>
        {
            shelf = Box("Shelf", new Vector3(0f, 0f, 0f), new Vector3(4f, 0.4f, 1f));
            shelf.AddComponent<Recorder>();
            ball = Ball("Ball", new Vector3(0f, 0.6f, 0f), 0.3f, 1f);
            Box("Floor", new Vector3(0f, -6f, 0f), new Vector3(20f, 1f, 1f));
        });
        var col = shelf.GetComponent<BoxCollider>()!;
        var rec = shelf.GetComponent<Recorder>()!;
        engine.Steps(60);
        // The shelf's top is at 0.2 and the radius is 0.3, so the ball rests at 0.5.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(1, rec.Count("enter"));

        // Switched while the ball lies on it: the solid contact must end with an exit and the
        // overlap must begin with a trigger enter.
        col.IsTrigger = true;
        engine.Steps(2);
        Assert.Equal(1, rec.Count("exit"));
        Assert.Equal(1, rec.Count("trigger enter"));
        engine.Steps(60);
        // The floor's top is at -5.5, so the ball would rest at -5.2; below -5 it has passed the
        // shelf and nearly or fully landed.
        Assert.True(ball.Transform.Position.Y < -5f, $"the ball fell through the trigger to {ball.Transform.Position.Y}");
        Assert.Equal(1, rec.Count("trigger exit"));

        col.IsTrigger = false;
        // The ball goes back to its starting height with no speed, so the second landing repeats
        // the first.
        ball.GetComponent<Rigidbody>()!.Position = new Vector3(0f, 0.6f, 0f);
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        engine.Steps(60);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        // Counted since the start: one enter from the first landing and one from this.
        Assert.Equal(2, rec.Count("enter"));
    }
}
