/*
 * Checks the camera's conversions between world space, screen pixels and rays against each other
 * and against worked-out numbers. The projection tests each build a RenderWorld with a fixed
 * screen size, add a camera and compare within a few decimals, since the maths is in floats.
 * Screen points carry pixels in X and Y, counted from the bottom left, and the distance ahead of
 * the camera in Z. The last test looks instead at which camera counts as the main one once a
 * second engine has started.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 2f, 0f)]
    [InlineData(-4.5f, -2.5f, 0f)]
    [InlineData(1f, -1f, 6f)]
    [InlineData(-2f, 3f, -4f)]
    public void WorldToScreenAndBackIsTheSamePoint(float x, float y, float z)
    {
        using var w = new RenderWorld(1280, 720);
        Camera cam = w.AddCamera(new Vector3(0.5f, 0.25f, -9f));
        var world = new Vector3(x, y, z);
        Vector3 screen = cam.WorldToScreenPoint(world);
        // Z is the distance along the view axis, not along the sight line: with the camera at z =
        // -9, a point at z = 6 gives 15. ScreenToWorldPoint needs this Z to pick one point on the
        // pixel's ray.
        Assert.Equal(z + 9f, screen.Z, 3);
        Vector3 back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void ScreenAxesFollowTheWorldAxesAndTheFieldOfView()
    {
        using var w = new RenderWorld(1280, 720);
        Camera cam = w.AddCamera(new Vector3(0f, 0f, -9f), fov: 60f);
        Vector3 centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // +x is to the right, +y is up (screen origin at the bottom left).
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 0)).X > 640f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 0)).Y > 360f);
        // The top edge of a 60-degree view at distance 9 is 9 * tan(30°) above the axis.
        float half = 9f * MathF.Tan(MathF.PI / 6f);
        Assert.Equal(720f, cam.WorldToScreenPoint(new Vector3(0, half, 0)).Y, 1);
        // The half-width is the half-height times the aspect ratio: 5.196 * 16 / 9 is about 9.24,
        // which must land on the right edge.
        Assert.Equal(1280f, cam.WorldToScreenPoint(new Vector3(half * 1280f / 720f, 0, 0)).X, 1);
        // A farther point of the same x sits nearer the centre (perspective).
        Assert.True(cam.WorldToScreenPoint(new Vector3(2, 0, 5)).X < cam.WorldToScreenPoint(new Vector3(2, 0, 0)).X);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(1280f, 720f)]
    [InlineData(100f, 650f)]
    public void ARayThroughAPixelHitsThePlaneWhereThatPixelShowsIt(float px, float py)
    {
        using var w = new RenderWorld(1280, 720);
        Camera cam = w.AddCamera(new Vector3(1f, 2f, -9f), fov: 50f);
        Ray ray = cam.ScreenPointToRay(new Vector2(px, py));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        Assert.Equal(cam.Transform.Position, ray.Origin);
        // Solves Origin.Z + t * Direction.Z = 0 for the plane z = 0; from z = -9 that is 9 /
        // Direction.Z, which cannot divide by zero for a 50-degree view along +z.
        float t = -ray.Origin.Z / ray.Direction.Z;
        Vector3 onPlane = ray.GetPoint(t);
        Vector3 seen = cam.WorldToScreenPoint(onPlane);
        Assert.Equal(px, seen.X, 2);
        Assert.Equal(py, seen.Y, 2);
    }

    [Fact]
    public void ProjectionAndViewMatricesAgreeWithWorldToScreen()
    {
        using var w = new RenderWorld(800, 600);
        Camera cam = w.AddCamera(new Vector3(-1f, 0.5f, -7f), fov: 45f, rotation: Quaternion.CreateFromYawPitchRoll(0.2f, -0.1f, 0.05f));
        // Vector4.Transform treats the point as a row, so the view matrix stands on the left of
        // the product and applies first.
        Matrix4x4 vp = cam.ViewMatrix * cam.ProjectionMatrix;
        foreach (Vector3 p in new[] { new Vector3(0, 0, 0), new Vector3(2, -1, 3), new Vector3(-3, 2, -1) })
        {
            Vector4 clip = Vector4.Transform(new Vector4(p, 1f), vp);
            Vector3 screen = cam.WorldToScreenPoint(p);
            // Inside the view X / W runs from -1 to 1, so -1, 0 and 1 become pixels 0, 400 and
            // 800.
            Assert.Equal(screen.X, (clip.X / clip.W + 1f) * 0.5f * 800f, 1);
            Assert.Equal(screen.Y, (clip.Y / clip.W + 1f) * 0.5f * 600f, 1);
            Assert.Equal(screen.Z, clip.W, 3);
            float depth = clip.Z / clip.W;
            Assert.InRange(depth, 0f, 1f);
        }
        // Depth runs 0 at the near plane to 1 at the far plane.
        Vector3 fwd = cam.Transform.Forward;
        Vector4 near = Vector4.Transform(new Vector4(cam.Transform.Position + fwd * cam.NearClip, 1f), vp);
        Vector4 far = Vector4.Transform(new Vector4(cam.Transform.Position + fwd * cam.FarClip, 1f), vp);
        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void ATurnedCameraSeesWhatIsAheadOfItAtTheCentre()
    {
        using var w = new RenderWorld(1280, 720);
        // Turned 90 degrees about y: forward becomes +x.
        Camera cam = w.AddCamera(Vector3.Zero, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Vector3 ahead = cam.Transform.Forward * 5f;
        Vector3 s = cam.WorldToScreenPoint(ahead);
        Assert.Equal(640f, s.X, 2);
        Assert.Equal(360f, s.Y, 2);
        Assert.Equal(5f, s.Z, 3);
        Ray centre = cam.ScreenPointToRay(new Vector2(640f, 360f));
        Assert.Equal(1f, Vector3.Dot(centre.Direction, cam.Transform.Forward), 4);
    }

    [Fact]
    public void ACameraLeftOverFromAnotherEngineIsNeverTheMainCamera()
    {
        // Held without using, because RenderWorld.Dispose would load the empty scene and so take
        // the stale camera away before the check.
        var old = new RenderWorld();
        Camera stale = old.AddCamera(Vector3.Zero);
        // The old engine goes away without unloading its scene, as a finished run does.
        old.Engine.Dispose();

        using var w = new RenderWorld();
        // Must be null before a camera is added here, which shows that the stale one is not picked
        // up for want of another.
        Assert.Null(Camera.Main);
        Camera mine = w.AddCamera(new Vector3(0, 0, -9));
        Assert.Same(mine, Camera.Main);
        Assert.NotSame(stale, Camera.Main);
    }
}
