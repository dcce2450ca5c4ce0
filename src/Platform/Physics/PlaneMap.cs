namespace Bonkfall.Platform.Physics;

/// <summary>
/// The map from a collider's local space into the plane frame of the body that carries it: a
/// local point p lands at p.x A0 + p.y A1 + p.z A2 + T. Built from the world matrix, so a collider
/// turned about x or y still gets the outline it shows in the plane.
/// </summary>
internal readonly struct PlaneMap
{
    public readonly Vector2 A0, A1, A2, T;

    public PlaneMap(Vector2 a0, Vector2 a1, Vector2 a2, Vector2 t)
    {
        A0 = a0;
        A1 = a1;
        A2 = a2;
        T = t;
    }

    /// <summary>The map for a world matrix (row vectors) seen from a body frame at <paramref name="origin"/> turned by <paramref name="angle"/> radians.</summary>
    public static PlaneMap From(in Matrix4x4 world, Vector2 origin, float angle)
    {
        float c = MathF.Cos(-angle), s = MathF.Sin(-angle);
        return new PlaneMap(
            Rot(new Vector2(world.M11, world.M12), c, s),
            Rot(new Vector2(world.M21, world.M22), c, s),
            Rot(new Vector2(world.M31, world.M32), c, s),
            Rot(new Vector2(world.M41 - origin.X, world.M42 - origin.Y), c, s));
    }

    private static Vector2 Rot(Vector2 v, float c, float s) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);

    public Vector2 Apply(Vector3 p) => p.X * A0 + p.Y * A1 + p.Z * A2 + T;

    /// <summary>The plane image of a local direction (no translation).</summary>
    public Vector2 ApplyVector(Vector3 d) => d.X * A0 + d.Y * A1 + d.Z * A2;

    public Vector2 Axis(int i) => i == 0 ? A0 : i == 1 ? A1 : A2;

    public bool ApproxEquals(in PlaneMap o)
    {
        const float e = 1e-4f;
        return Near(A0, o.A0, e) && Near(A1, o.A1, e) && Near(A2, o.A2, e) && Near(T, o.T, e);
    }

    private static bool Near(Vector2 a, Vector2 b, float e) => MathF.Abs(a.X - b.X) <= e && MathF.Abs(a.Y - b.Y) <= e;
}
