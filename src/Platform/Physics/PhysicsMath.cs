using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// Conversions at the boundary to the 2D solver and the small geometry the outlines need. The solver
/// works in metres and radians; the engine's surface in metres and degrees.
/// </summary>
internal static class PhysicsMath
{
    public static AVec2 ToA(Vector2 v) => new(v.X, v.Y);

    public static AVec2 ToA(Vector3 v) => new(v.X, v.Y);

    public static Vector2 ToN(AVec2 v) => new(v.X, v.Y);

    public static Vector3 ToN3(AVec2 v) => new(v.X, v.Y, 0f);

    /// <summary>The angle about world z carried by a rotation (exact for a z turn on top of any tilt), radians.</summary>
    public static float Twist(Quaternion q)
    {
        if (MathF.Abs(q.Z) < 1e-7f && MathF.Abs(q.W) < 1e-7f) return 0f;
        return 2f * MathF.Atan2(q.Z, q.W);
    }

    /// <summary>An angle wrapped into (-π, π].</summary>
    public static float WrapPi(float a)
    {
        a %= 2f * MathF.PI;
        if (a > MathF.PI) a -= 2f * MathF.PI;
        else if (a <= -MathF.PI) a += 2f * MathF.PI;
        return a;
    }

    public static bool SameRotation(Quaternion a, Quaternion b)
    {
        float d = MathF.Abs(Quaternion.Dot(a, b));
        return d > 1f - 1e-7f;
    }

    public static bool IsFinite(AVec2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>Largest singular value of the 2D images of three local axes: how much a local length can stretch in the plane.</summary>
    public static float MaxStretch(Vector2 a0, Vector2 a1, Vector2 a2)
    {
        float p = a0.X * a0.X + a1.X * a1.X + a2.X * a2.X;
        float r = a0.Y * a0.Y + a1.Y * a1.Y + a2.Y * a2.Y;
        float q = a0.X * a0.Y + a1.X * a1.Y + a2.X * a2.Y;
        float h = (p - r) * 0.5f;
        float l = (p + r) * 0.5f + MathF.Sqrt(h * h + q * q);
        return MathF.Sqrt(MathF.Max(l, 0f));
    }

    /// <summary>
    /// Convex hull (counter-clockwise, monotone chain) of <paramref name="count"/> points, welding
    /// points closer than <paramref name="weld"/>. Works in place in <paramref name="pts"/>, using
    /// <paramref name="hull"/> (at least 2 × count + 1 long) for the result; returns its length.
    /// </summary>
    public static int ConvexHull(Vector2[] pts, int count, Vector2[] hull, float weld)
    {
        if (count == 0) return 0;
        // Insertion sort by x then y: the point sets are small (8 box corners, a mesh's few vertices).
        for (int i = 1; i < count; i++)
        {
            Vector2 x = pts[i];
            int j = i - 1;
            while (j >= 0 && (pts[j].X > x.X || (pts[j].X == x.X && pts[j].Y > x.Y)))
            {
                pts[j + 1] = pts[j];
                j--;
            }
            pts[j + 1] = x;
        }
        int k = 0;
        for (int i = 0; i < count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 1e-9f) k--;
            hull[k++] = pts[i];
        }
        for (int i = count - 2, t = k + 1; i >= 0; i--)
        {
            while (k >= t && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 1e-9f) k--;
            hull[k++] = pts[i];
        }
        k--; // the last point repeats the first
        if (k < 0) k = 0;
        // Weld near-duplicates that the solver would reject.
        float w2 = weld * weld;
        int n = 0;
        for (int i = 0; i < k; i++)
        {
            if (n > 0 && Vector2.DistanceSquared(hull[n - 1], hull[i]) < w2) continue;
            hull[n++] = hull[i];
        }
        while (n > 1 && Vector2.DistanceSquared(hull[n - 1], hull[0]) < w2) n--;
        return n;
    }

    public static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    public static float PolygonArea(Vector2[] v, int n)
    {
        float a = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = v[i], q = v[(i + 1) % n];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }
}
