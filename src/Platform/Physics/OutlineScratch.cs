namespace Bonkfall.Platform.Physics;

/// <summary>Reused point buffers for building outlines (the main thread builds them, one at a time).</summary>
internal static class OutlineScratch
{
    private static Vector2[] s_points = new Vector2[16];
    private static Vector2[] s_hull = new Vector2[40];
    private static Vector3[] s_local = new Vector3[16];

    public static Vector2[] Points(int n)
    {
        if (s_points.Length < n) s_points = new Vector2[Math.Max(n, s_points.Length * 2)];
        return s_points;
    }

    public static Vector2[] Hull(int n)
    {
        if (s_hull.Length < 2 * n + 2) s_hull = new Vector2[Math.Max(2 * n + 2, s_hull.Length * 2)];
        return s_hull;
    }

    public static Vector3[] Local(int n)
    {
        if (s_local.Length < n) s_local = new Vector3[Math.Max(n, s_local.Length * 2)];
        return s_local;
    }

    /// <summary>The eight corners of a box of <paramref name="size"/> about <paramref name="center"/>.</summary>
    public static Vector3[] BoxCorners(Vector3 center, Vector3 size)
    {
        Vector3[] c = Local(8);
        Vector3 h = size * 0.5f;
        int k = 0;
        for (int x = -1; x <= 1; x += 2)
            for (int y = -1; y <= 1; y += 2)
                for (int z = -1; z <= 1; z += 2)
                    c[k++] = center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        return c;
    }
}
