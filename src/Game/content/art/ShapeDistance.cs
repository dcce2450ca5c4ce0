
/*
 * Maps a point and a shape's measurements to a distance in the caller's own units, without storing
 * anything between calls. TestRoomArt wraps these functions in lambdas over picture coordinates
 * and hands them to its canvas. Triangle combines Segment for the distance with SameSide for the
 * sign, and Sector relies on Wrap to compare angles.
 */
namespace Bonkfall.Game.Content.Art;

/// <summary>Signed distances of simple shapes (negative inside), for the procedural sprites.</summary>
internal static class ShapeDistance
{
    public static float Circle(float u, float v, float cx, float cy, float r)
    {
        float dx = u - cx, dy = v - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    public static float Ellipse(float u, float v, float cx, float cy, float rx, float ry)
    {
        // Measures in units of the radii, then scales back by the smaller one, which
        // underestimates along the longer axis: with radii 2 and 1, a point 4 along x gives 1, not
        // 2. Both radii must be non-zero.
        float dx = (u - cx) / rx, dy = (v - cy) / ry;
        float k = MathF.Sqrt(dx * dx + dy * dy);
        return (k - 1f) * MathF.Min(rx, ry);
    }

    /// <summary>A box with half sizes and rounded corners.</summary>
    public static float Box(float u, float v, float cx, float cy, float hw, float hh, float radius)
    {
        // Shrinks the box by the radius and grows it back below, so hw and hh include the corners;
        // radius should not exceed either.
        float qx = MathF.Abs(u - cx) - hw + radius;
        float qy = MathF.Abs(v - cy) - hh + radius;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public static float Segment(float u, float v, float x0, float y0, float x1, float y1)
    {
        float px = u - x0, py = v - y0, bx = x1 - x0, by = y1 - y0;
        // The nearest point's position along the segment, clamped to its ends; the end points must
        // differ because the squared length divides.
        float h = Math.Clamp((px * bx + py * by) / (bx * bx + by * by), 0f, 1f);
        float dx = px - bx * h, dy = py - by * h;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>A triangle given by three corners (either winding).</summary>
    public static float Triangle(float u, float v, float ax, float ay, float bx, float by, float cx, float cy)
    {
        float d = MathF.Min(Segment(u, v, ax, ay, bx, by), MathF.Min(Segment(u, v, bx, by, cx, cy), Segment(u, v, cx, cy, ax, ay)));
        bool inside = SameSide(u, v, ax, ay, bx, by, cx, cy) && SameSide(u, v, bx, by, cx, cy, ax, ay) && SameSide(u, v, cx, cy, ax, ay, bx, by);
        return inside ? -d : d;
    }

    /// <summary>
    /// Compares two cross products by sign, so winding cancels out and a point exactly on the line
    /// counts as inside.
    /// </summary>
    private static bool SameSide(float u, float v, float ax, float ay, float bx, float by, float cx, float cy)
    {
        float c1 = (bx - ax) * (v - ay) - (by - ay) * (u - ax);
        float c2 = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        return c1 * c2 >= 0f;
    }

    /// <summary>Inside a sector of a disc between two angles in radians (counter-clockwise from +x).</summary>
    public static float Sector(float u, float v, float cx, float cy, float r0, float r1, float a0, float a1)
    {
        float dx = u - cx, dy = v - cy;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float a = MathF.Atan2(dy, dx);
        float mid = (a0 + a1) * 0.5f, half = (a1 - a0) * 0.5f;
        // Angle beyond the sector's edge: for 0 to pi/2, a point at pi gives 3pi/4 - pi/4 = pi/2.
        // Without Wrap, directions across the ±pi seam would seem far apart.
        float da = MathF.Abs(Wrap(a - mid)) - half;
        float radial = MathF.Max(r0 - r, r - r1);
        // Multiplying by the radius turns the angle into an arc length comparable with radial; the
        // 0.05 floor stops it vanishing at the centre.
        return MathF.Max(radial, da * MathF.Max(r, 0.05f));
    }

    private static float Wrap(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }
}
