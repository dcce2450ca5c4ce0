/*
 * Checks that Physics.Raycast finds the right collider in full depth, and that the camera's
 * projection and the ray agree about a screen point. Both tests build their scene through Start,
 * whose callback fills the captured locals, so these are usable only once Start has returned.
 * MakeCamera places the camera, and CastThrough takes a world point to a screen point, a ray and a
 * hit, which the asserts compare with the collider expected there.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Platform.Tests.PhysicsLayer.PhysicsScenes;
using PhysicsApi = Bonkfall.Platform.Physics.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

public class RaycastTests
{
    /// <summary>
    /// The rotation is left as created; the scenes rely on the camera looking along +z from z = -9.
    /// </summary>
    private static Camera MakeCamera(Vector3 at)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = at;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Only X and Y of the screen point are passed on, so the depth of worldPoint is lost and the
    /// nearest surface along that line is reported, up to 100 units away.
    /// </summary>
    private static bool CastThrough(Camera cam, Vector3 worldPoint, out RaycastHit hit)
    {
        Vector3 s = cam.WorldToScreenPoint(worldPoint);
        Ray ray = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        return PhysicsApi.Raycast(ray.Origin, ray.Direction, out hit, 100f);
    }

    [Fact]
    public void ARayFromTheCameraThroughAScreenPointHitsTheBodyDrawnThere()
    {
        Camera cam = null!;
        GameObject near = null!, far = null!, back = null!, ball = null!;
        using Engine engine = Start(_ =>
        {
            cam = MakeCamera(new Vector3(0f, 0f, -9f));
            // Kinematic: in the plane every collider overlaps the huge back wall.
            near = Box("Near", new Vector3(2f, 1f, 0.49f), Vector3.One, 1f);
            near.GetComponent<Rigidbody>()!.IsKinematic = true;
            // Deep behind the play plane: drawn smaller, so where the ray meets z = 0 is not over it.
            far = Box("Far", new Vector3(-3f, 2f, 6f), new Vector3(0.6f, 0.6f, 1f));
            back = Box("Back", new Vector3(0f, 0f, 20f), new Vector3(200f, 200f, 1f));
            ball = new GameObject("Ball");
            ball.Transform.Position = new Vector3(-2f, -1.5f, 0.49f);
            ball.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            ball.Transform.LocalScale = new Vector3(0.8f, 2f, 0.8f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>().IsKinematic = true;
        });
        engine.Steps(1);
        Assert.True(CastThrough(cam, new Vector3(2.3f, 1.2f, -0.01f), out RaycastHit hit));
        Assert.Same(near.GetComponent<Collider>(), hit.Collider);
        Assert.Same(near.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(2.3f, hit.Point.X, 2);
        Assert.Equal(1.2f, hit.Point.Y, 2);
        Assert.Equal(-0.01f, hit.Point.Z, 2);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Equal(Vector3.Distance(cam.Transform.Position, hit.Point), hit.Distance, 2);

        // This ray crosses z = 0 near (-1.99, 1.37), outside Far's x range of -3.3 to -2.7, so a
        // test made in the play plane would miss the box.
        Assert.True(CastThrough(cam, new Vector3(-3.2f, 2.2f, 5.5f), out hit));
        Assert.Same(far.GetComponent<Collider>(), hit.Collider);

        // The 90 degree turn about x lays the scale of 2 along the depth, so it must not widen the
        // circle: 0.3 above the centre hits, 0.6 above passes on to the back wall.
        Assert.True(CastThrough(cam, new Vector3(-2f, -1.2f, 0.49f), out hit), "the turned cylinder's circle");
        Assert.Same(ball.GetComponent<Collider>(), hit.Collider);
        Assert.True(CastThrough(cam, new Vector3(-2f, -0.9f, 0.49f), out hit));
        Assert.Same(back.GetComponent<Collider>(), hit.Collider);

        Assert.True(CastThrough(cam, new Vector3(6f, -3f, 0f), out hit));
        Assert.Same(back.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(19.5f, hit.Point.Z, 2);
        Assert.False(PhysicsApi.Raycast(cam.Transform.Position, Vector3.UnitZ, out _, 10f), "the back wall is out of reach");
    }

    [Fact]
    public void AmongOverlappingCollidersTheNearestInDepthWinsAndMovedBodiesAreSeenAtOnce()
    {
        Camera cam = null!;
        GameObject deep = null!, shallow = null!, trigger = null!;
        using Engine engine = Start(_ =>
        {
            cam = MakeCamera(new Vector3(0f, 0f, -9f));
            deep = Box("Deep", new Vector3(0f, 0f, 0.6f), new Vector3(2f, 2f, 1f));
            shallow = Box("Shallow", new Vector3(0f, 0f, 0.4f), new Vector3(2f, 2f, 1f), 1f);
            trigger = Box("Trigger", new Vector3(0f, 0f, 0.4f), new Vector3(4f, 4f, 1f));
            trigger.GetComponent<Collider>()!.IsTrigger = true;
            shallow.GetComponent<Rigidbody>()!.Sleep();
        });
        // Front faces are at z = -0.1 for Shallow and the trigger and 0.1 for Deep. No step is run
        // in this test, so the casts must read the current transforms, even of a sleeping body.
        Assert.True(CastThrough(cam, new Vector3(0.5f, 0.5f, 0f), out RaycastHit hit));
        Assert.Same(shallow.GetComponent<Collider>(), hit.Collider);
        // At z = -0.1 this ray is near x = y = 1.48, outside the 2 wide boxes but inside the 4
        // wide trigger.
        Assert.True(PhysicsApi.Raycast(cam.Transform.Position, new Vector3(1.5f, 1.5f, 9f), out hit, 100f, hitTriggers: true));
        Assert.Same(trigger.GetComponent<Collider>(), hit.Collider);
        shallow.Transform.Position = new Vector3(5f, 0f, 0.4f);
        Assert.True(CastThrough(cam, new Vector3(0.5f, 0.5f, 0f), out hit));
        Assert.Same(trigger.GetComponent<Collider>(), hit.Collider);
        Assert.True(PhysicsApi.Raycast(new Ray(cam.Transform.Position, Vector3.Normalize(new Vector3(0.5f, 0.5f, 9f))), out hit, 100f, hitTriggers: false));
        Assert.Same(deep.GetComponent<Collider>(), hit.Collider);
    }
}
