/*
 * Checks the pure rules behind dragging a body, which are static methods of Dragable and need no
 * engine: the spring strength, the distance that starts a pull, and where a camera ray meets the
 * plane z = 0.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Ragdoll;

public class DragRulesTests
{
    /// <summary>
    /// Mass 4 reaches the cap exactly (4 × 500 = 2000), while mass 10 would give 5000 and is held
    /// at 2000.
    /// </summary>
    [Theory]
    [InlineData(2f, 1000f)]
    [InlineData(4f, 2000f)]
    [InlineData(10f, 2000f)]
    [InlineData(0.5f, 250f)]
    public void Spring_strength_is_mass_times_500_up_to_2000(float mass, float spring)
    {
        Assert.Equal(spring, Dragable.SpringStrengthFor(mass));
    }

    /// <summary>
    /// The distance is measured along the straight line and 20 itself counts: (12, 16) has length
    /// 20, while (-12, -15.9) has about 19.92.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, true)]
    [InlineData(19.9f, 0f, false)]
    [InlineData(12f, 16f, true)]
    [InlineData(-12f, -15.9f, false)]
    public void The_pull_starts_at_20_pixels_from_the_press(float dx, float dy, bool pulls)
    {
        var start = new Vector2(300f, 200f);
        Assert.Equal(pulls, Dragable.IsPastThreshold(start, start + new Vector2(dx, dy)));
    }

    [Fact]
    public void The_pointer_object_goes_where_the_camera_ray_meets_the_play_plane()
    {
        // The ray climbs equally in x and z, so covering the 10 units up to z = 0 moves x from 1
        // to 11.
        Assert.True(Dragable.TryIntersectPlayPlane(new Ray(new Vector3(1f, 2f, -10f), Vector3.Normalize(new Vector3(1f, 0f, 1f))), out Vector3 p));
        Assert.Equal(11f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        Assert.Equal(0f, p.Z, 4);
        // A ray parallel to the plane never meets it.
        Assert.False(Dragable.TryIntersectPlayPlane(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitX), out _));
        // This ray points away from the plane, and a meeting point behind its origin does not
        // count.
        Assert.False(Dragable.TryIntersectPlayPlane(new Ray(new Vector3(0f, 0f, -10f), -Vector3.UnitZ), out _));
    }
}
