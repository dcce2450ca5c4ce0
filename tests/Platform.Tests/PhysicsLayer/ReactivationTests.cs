/*
 * Exercises switching physics objects off and on again, by SetActive, by reparenting and across a
 * scene load. The tests build a scene with Start, let it run, deactivate an object, change or move
 * it, activate it and step on. They then judge the outcome by resting height, by Recorder reports,
 * by the identity of the solver body, or by how far PhysicsModule's ReattachCount and RebuildCount
 * have moved. Those counters run on through the whole engine, so a test reads them just before the
 * part it measures and compares differences.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;
using PhysicsApi = Bonkfall.Platform.Physics.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>
/// An object deactivated and activated again keeps its solver body and shapes (pooled fragments
/// cost nothing to bring back), yet behaves exactly as one made afresh at that moment, and anything
/// changed while it was inactive that the kept shapes no longer fit is built anew.
/// </summary>
public class ReactivationTests
{
    /// <summary>
    /// Offset of the second lane. Floors are 20 wide, so they span -10 to 10 and 40 to 60 and the
    /// two lanes cannot touch.
    /// </summary>
    private static readonly Vector3 LANE = new(50f, 0f, 0f);
    /// <summary>
    /// Above the shelf and inside the trigger area, so a crate started here has to pass the shelf
    /// to reach the floor and is in the trigger from its first step.
    /// </summary>
    private static readonly Vector3 SPAWN = new(0.5f, 4f, 0f);
    private static readonly Vector3 SPAWN_VELOCITY = new(2f, 1f, 0f);
    private static readonly Vector3 SPAWN_SPIN = new(0f, 0f, 1.5f);

    /// <summary>A floor, an ignored shelf above it and a trigger area around the spawn point, at <paramref name="at"/>.</summary>
    private static void Lane(Vector3 at)
    {
        // The floor's top is at the height of the lane's origin. The shelf lies between spawn
        // point and floor, so a crate that lost its ignored pair would report a contact with
        // "Shelf".
        Box("Floor", at + new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
        Box("Shelf", at + new Vector3(0f, 2f, 0f), new Vector3(6f, 0.2f, 1f));
        GameObject area = Box("Area", at + new Vector3(0f, 2.5f, 0f), new Vector3(4f, 6f, 1f));
        area.GetComponent<BoxCollider>()!.IsTrigger = true;
    }

    /// <summary>
    /// A cube with 0.5 sides, so lying flat on a floor its centre is 0.25 above it. The Recorder is
    /// added here so that reports are caught from the first step.
    /// </summary>
    private static GameObject Crate(string name, Vector3 position, float angle = 0f)
    {
        GameObject go = Box(name, position, new Vector3(0.5f, 0.5f, 0.5f), 1f, angle);
        go.AddComponent<Recorder>();
        return go;
    }

    private static Collider ColliderNamed(string name, Vector3 near)
    {
        // Both lanes use the same names, so distance picks the lane: the shelf is 2 from its own
        // origin and about 50 from the other, with 10 as the limit.
        foreach (Collider c in EngineObject.FindObjectsOfType<Collider>())
        {
            if (c.Name == name && Vector3.Distance(c.Transform.Position, near) < 10f) return c;
        }
        throw new InvalidOperationException(name);
    }

    [Fact]
    public void ABodyBroughtBackMovesCollidesAndTriggersAsAFreshOneAndKeepsItsIgnoredPair()
    {
        GameObject kept = null!;
        using Engine engine = Start(_ =>
        {
            Lane(Vector3.Zero);
            Lane(LANE);
            kept = Crate("Kept", new Vector3(0f, 3f, 0f));
        });
        PhysicsModule physics = engine.Physics();
        var keptBody = kept.GetComponent<Rigidbody>()!;
        PhysicsApi.IgnoreCollision(kept.GetComponent<Collider>()!, ColliderNamed("Shelf", Vector3.Zero));
        engine.Steps(60);
        var keptReports = kept.GetComponent<Recorder>()!;
        Assert.Contains(keptReports.Reports, r => r.Kind == "enter" && r.Other == "Floor");
        Assert.DoesNotContain(keptReports.Reports, r => r.Other == "Shelf");
        // Held to prove below that activation brings back this very solver body and not an equal
        // new one.
        object? solverBody = keptBody.Body;

        kept.SetActive(false);
        engine.Steps(10);
        // Position, turn and both velocities are set while the crate is inactive and must survive
        // its activation.
        kept.Transform.SetPositionAndRotation(SPAWN, MathUtil.RotationZ(30f));
        keptBody.Velocity = SPAWN_VELOCITY;
        keptBody.AngularVelocity = SPAWN_SPIN;
        // Drops the reports of the first life, so the list can be compared entry by entry with the
        // fresh crate's.
        keptReports.Reports.Clear();
        long reattached = physics.ReattachCount, rebuilt = physics.RebuildCount;

        // Fresh is made and Kept activated with no step between them, so both start on the same
        // fixed step. The frame by frame comparison and the step numbers in the reports depend on
        // this.
        GameObject fresh = Crate("Fresh", SPAWN + LANE, 30f);
        var freshBody = fresh.GetComponent<Rigidbody>()!;
        PhysicsApi.IgnoreCollision(fresh.GetComponent<Collider>()!, ColliderNamed("Shelf", LANE));
        freshBody.Velocity = SPAWN_VELOCITY;
        freshBody.AngularVelocity = SPAWN_SPIN;
        kept.SetActive(true);

        Assert.Same(solverBody, keptBody.Body);
        for (int f = 0; f < 120; f++)
        {
            engine.Steps(1);
            // The lanes differ only in where the float rounding falls.
            AssertNear(freshBody.Position - LANE, keptBody.Position, f);
            AssertNear(freshBody.Velocity, keptBody.Velocity, f);
            AssertNear(freshBody.AngularVelocity, keptBody.AngularVelocity, f);
            // A quaternion and its negative describe the same rotation, so the sign of the dot
            // product is dropped; a magnitude near 1 means equal turns.
            Assert.True(MathF.Abs(Quaternion.Dot(freshBody.Rotation, keptBody.Rotation)) > 1f - 1e-6f, $"turned alike at frame {f}");
        }
        Assert.Equal(reattached + 1, physics.ReattachCount);
        // Only the fresh crate's shape was built.
        Assert.Equal(rebuilt + 1, physics.RebuildCount);
        var freshReports = fresh.GetComponent<Recorder>()!;
        Assert.Equal(1, keptReports.Count("trigger enter"));
        Assert.Contains(keptReports.Reports, r => r.Kind == "enter" && r.Other == "Floor");
        Assert.DoesNotContain(keptReports.Reports, r => r.Other == "Shelf");
        // Kind, partner and step must match in order. The vectors are left out because they carry
        // the lanes' rounding differences.
        Assert.Equal(freshReports.Reports.Select(r => (r.Kind, r.Other, r.Step)), keptReports.Reports.Select(r => (r.Kind, r.Other, r.Step)));
    }

    [Theory]
    [InlineData("size")]
    [InlineData("scale")]
    [InlineData("kinematic")]
    [InlineData("second collider off")]
    [InlineData("second collider on")]
    public void WhatChangedWhileInactiveIsBuiltAnew(string change)
    {
        GameObject crate = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            crate = Crate("Crate", new Vector3(0f, 1f, 0f));
            // A second, flat box under the first: the crate stands on it, a little higher.
            var foot = crate.AddComponent<BoxCollider>();
            // Size and centre are scaled by the crate's 0.5: the foot spans 0.5 to 0.25 below the
            // crate's centre, so with it on the crate rests at 0.5, without it at 0.25.
            foot.Center = new Vector3(0f, -0.75f, 0f);
            foot.Size = new Vector3(1f, 0.5f, 1f);
            if (change == "second collider on") foot.Enabled = false;
        });
        var body = crate.GetComponent<Rigidbody>()!;
        // Index 1 is the foot, since Box adds the crate's own collider first.
        var foot = crate.GetComponents<BoxCollider>()[1];
        engine.Steps(90);
        crate.SetActive(false);
        switch (change)
        {
            // For size and scale the foot is switched off, so the height depends on the changed
            // box alone.
            case "size": crate.GetComponent<BoxCollider>()!.Size = new Vector3(2f, 2f, 2f); foot.Enabled = false; break;
            case "scale": crate.Transform.LocalScale = Vector3.One; foot.Enabled = false; break;
            case "kinematic": body.IsKinematic = true; break;
            case "second collider off": foot.Enabled = false; break;
            case "second collider on": foot.Enabled = true; break;
        }
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        crate.SetActive(true);
        engine.Steps(120);
        // Size 2 at scale 0.5 and size 1 at scale 1 both give a box 1 high, resting at 0.5. A
        // kinematic body does not fall and stays at the 3 it was moved to.
        float expected = change switch
        {
            "size" or "scale" => 0.5f,
            "kinematic" => 3f,
            "second collider off" => 0.25f,
            _ => 0.5f,
        };
        AssertRestsAt(expected, body.Position.Y);
        // The height alone cannot tell a grown box from a crate on its foot, as both rest at 0.5;
        // the number of shapes can.
        int shapes = change is "second collider off" or "size" or "scale" ? 1 : 2;
        Assert.Equal(shapes, CountFixtures(body));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, int frame)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"frame {frame}: expected {expected}, got {actual}");
    }

    /// <summary>Resting on a floor the solver leaves a hair of overlap allowance below the shape.</summary>
    private static void AssertRestsAt(float expected, float y)
    {
        // The 0.03 allowance is far smaller than the gap between the heights tested, such as 0.25
        // and 0.5.
        Assert.True(MathF.Abs(expected - y) < 0.03f, $"expected to rest at {expected}, at {y}");
    }

    /// <summary>
    /// Needs a body that already has its solver body, so call it after the object has been
    /// simulated.
    /// </summary>
    private static int CountFixtures(Rigidbody rb) => rb.Body!.FixtureList.Count;

    [Fact]
    public void AStaticWallSwitchedOffAndOnStillStopsAFastBody()
    {
        GameObject wall = null!, ball = null!;
        using Engine engine = Start(_ =>
        {
            wall = Box("Wall", new Vector3(3f, 0f, 0f), new Vector3(0.1f, 4f, 1f));
            ball = Ball("Ball", new Vector3(0.2f, 0f, 0f), 0.05f, 0.05f);
            // Without gravity the ball waits at x = 0.2 while the wall is switched off and on.
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            // Swept as fragments are, against the scenery's own tree only.
            ball.GetComponent<Rigidbody>()!.SweepStaticOnly = true;
        });
        engine.Steps(2);
        wall.SetActive(false);
        engine.Steps(2);
        wall.SetActive(true);
        // Read after SetActive and still expected to rise by one, so the wall is reattached during
        // the steps that follow, not inside SetActive.
        long reattached = engine.Physics().ReattachCount;
        // 60 m/s: a step carries the ball ten times the wall's thickness; only the sweep stops it.
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(60f, 0f, 0f);
        engine.Steps(30);
        Assert.Equal(reattached + 1, engine.Physics().ReattachCount);
        // At one unit a step from 0.2 the ball would stand at 1.2, 2.2 and 3.2, never touching the
        // wall between 2.95 and 3.05.
        Assert.True(ball.Transform.Position.X < 3f, $"the ball stays on its side of the wall, at {ball.Transform.Position.X}");
    }

    [Fact]
    public void AJointOnABodyBroughtBackHoldsItAgain()
    {
        GameObject arm = null!;
        using Engine engine = Start(_ =>
        {
            arm = Box("Arm", new Vector3(1f, 5f, 0f), new Vector3(2f, 0.2f, 0.2f), 1f);
            var hinge = arm.AddComponent<HingeJoint>();
            // The anchor is in scaled units: -0.5 on an arm 2 long is its left end, here (0, 5).
            // With no connected body the hinge holds to the world.
            hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        });
        var joint = arm.GetComponent<HingeJoint>()!;
        engine.Steps(30);
        Assert.True(joint.IsActive);
        arm.SetActive(false);
        engine.Steps(5);
        Assert.False(joint.IsActive);
        // The arm has swung by now, so the turn is reset as well; only then does the left end lie
        // at (3, 2), the pivot expected below.
        arm.Transform.SetPositionAndRotation(new Vector3(4f, 2f, 0f), Quaternion.Identity);
        arm.SetActive(true);
        engine.Steps(60);
        Assert.True(joint.IsActive);
        Vector3 pivot = arm.Transform.TransformPoint(joint.Anchor);
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, pivot.Z), pivot) < 0.02f, $"the arm swings about its new pivot, not {pivot}");
    }

    [Fact]
    public void APreparedReserveIsActivatedWithoutBuildingAndFallsAsAFreshBody()
    {
        GameObject piece = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            var store = new GameObject("Store");
            store.SetActive(false);
            piece = Crate("Piece", new Vector3(0f, 2f, 0f));
            // Under an inactive parent the piece is inactive too, though its own active flag stays
            // on.
            piece.Transform.SetParent(store.Transform);
        });
        PhysicsModule physics = engine.Physics();
        engine.Steps(1);
        PhysicsApi.Prepare(piece);
        var body = piece.GetComponent<Rigidbody>()!;
        Assert.False(body.IsSimulated);
        // Read after Prepare, so the shapes built there are not counted and any later building
        // would show.
        long rebuilt = physics.RebuildCount, reattached = physics.ReattachCount;
        // Leaving the inactive store is what activates the piece; SetActive is not called on it.
        piece.Transform.SetParent(null);
        body.Velocity = new Vector3(1f, 0f, 0f);
        engine.Steps(90);
        Assert.Equal(rebuilt, physics.RebuildCount);
        Assert.Equal(reattached + 1, physics.ReattachCount);
        AssertRestsAt(0.25f, body.Position.Y);
        Assert.True(body.Position.X > 0.5f, "it flew with the velocity set while it was inactive");
        Assert.Equal(1, piece.GetComponent<Recorder>()!.Count("enter"));
    }

    [Fact]
    public void ABodyKeptAcrossASceneLoadIsMadeAnewInTheNewWorld()
    {
        GameObject kept = null!;
        using Engine engine = Start(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));
            kept = Crate("Kept", new Vector3(0f, 1f, 0f));
            EngineObject.DontDestroyOnLoad(kept);
        });
        engine.Steps(30);
        kept.SetActive(false);
        engine.Scenes.Register("second", _ => Box("Floor", new Vector3(0f, -2.5f, 0f), new Vector3(20f, 1f, 1f)));
        engine.Scenes.LoadSceneNow("second");
        engine.Steps(1);
        kept.SetActive(true);
        engine.Steps(120);
        var body = kept.GetComponent<Rigidbody>()!;
        Assert.Same(engine.Physics().World, body.Body!.World);
        // The new floor's top is at -2, so the crate rests at -1.75; on the first scene's floor it
        // would be at 0.25.
        AssertRestsAt(-1.75f, body.Position.Y);
    }
}
