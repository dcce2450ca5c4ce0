namespace Bonkfall.Platform.Rendering;

/// <summary>
/// Built-in meshes, all centred on the origin: a unit cube, a unit quad in the xy plane facing the
/// camera (-z), a cylinder of diameter 1 and height 2 along y, a sphere of diameter 1 and a
/// triangle prism (a right triangle with its legs along -x/-y, 1 unit across, 1 unit deep). The
/// shared instances are built once; <c>Create...</c> builds a fresh mesh that the caller may change.
/// Triangles face where <c>Cross(b - a, c - a)</c> points, which is the outward normal.
/// </summary>
public static class MeshPrimitives
{
    private static Mesh? s_cube, s_quad, s_cylinder, s_sphere, s_prism;

    /// <summary>The shared unit cube (do not change it; use <see cref="CreateCube"/> for that).</summary>
    public static Mesh Cube => s_cube ??= CreateCube();

    public static Mesh Quad => s_quad ??= CreateQuad();

    public static Mesh Cylinder => s_cylinder ??= CreateCylinder();

    public static Mesh Sphere => s_sphere ??= CreateSphere();

    public static Mesh TrianglePrism => s_prism ??= CreateTrianglePrism();

    public static Mesh CreateCube()
    {
        var b = new Builder();
        // Each face: outward normal, then two axes spanning it (u to the right, v up as seen from outside).
        b.Face(new Vector3(0, 0, -1), new Vector3(1, 0, 0), new Vector3(0, 1, 0));
        b.Face(new Vector3(0, 0, 1), new Vector3(-1, 0, 0), new Vector3(0, 1, 0));
        b.Face(new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(0, 1, 0));
        b.Face(new Vector3(-1, 0, 0), new Vector3(0, 0, -1), new Vector3(0, 1, 0));
        b.Face(new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1));
        b.Face(new Vector3(0, -1, 0), new Vector3(1, 0, 0), new Vector3(0, 0, -1));
        return b.Build("Cube");
    }

    public static Mesh CreateQuad()
    {
        var b = new Builder();
        int i0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0), -Vector3.UnitZ, new Vector2(0, 0));
        int i1 = b.Vertex(new Vector3(0.5f, -0.5f, 0), -Vector3.UnitZ, new Vector2(1, 0));
        int i2 = b.Vertex(new Vector3(0.5f, 0.5f, 0), -Vector3.UnitZ, new Vector2(1, 1));
        int i3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0), -Vector3.UnitZ, new Vector2(0, 1));
        b.Triangle(i0, i1, i2, -Vector3.UnitZ);
        b.Triangle(i0, i2, i3, -Vector3.UnitZ);
        return b.Build("Quad");
    }

    /// <summary>A cylinder along y of height 2 and radius 0.5 with flat caps.</summary>
    public static Mesh CreateCylinder(int segments = 32)
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 n0 = new(MathF.Cos(a0), 0, MathF.Sin(a0)), n1 = new(MathF.Cos(a1), 0, MathF.Sin(a1));
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            int p0 = b.Vertex(n0 * 0.5f - Vector3.UnitY, n0, new Vector2(u0, 0));
            int p1 = b.Vertex(n1 * 0.5f - Vector3.UnitY, n1, new Vector2(u1, 0));
            int p2 = b.Vertex(n1 * 0.5f + Vector3.UnitY, n1, new Vector2(u1, 1));
            int p3 = b.Vertex(n0 * 0.5f + Vector3.UnitY, n0, new Vector2(u0, 1));
            Vector3 mid = Vector3.Normalize(n0 + n1);
            b.Triangle(p0, p1, p2, mid);
            b.Triangle(p0, p2, p3, mid);
        }
        Cap(b, segments, 1f);
        Cap(b, segments, -1f);
        return b.Build("Cylinder");
    }

    private static void Cap(Builder b, int segments, float y)
    {
        var n = new Vector3(0, y, 0);
        int c = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            int p0 = b.Vertex(new Vector3(MathF.Cos(a0) * 0.5f, y, MathF.Sin(a0) * 0.5f), n, new Vector2(0.5f + MathF.Cos(a0) * 0.5f, 0.5f + MathF.Sin(a0) * 0.5f));
            int p1 = b.Vertex(new Vector3(MathF.Cos(a1) * 0.5f, y, MathF.Sin(a1) * 0.5f), n, new Vector2(0.5f + MathF.Cos(a1) * 0.5f, 0.5f + MathF.Sin(a1) * 0.5f));
            b.Triangle(c, p0, p1, n);
        }
    }

    /// <summary>A UV sphere of radius 0.5.</summary>
    public static Mesh CreateSphere(int slices = 32, int stacks = 16)
    {
        slices = Math.Max(3, slices);
        stacks = Math.Max(2, stacks);
        var b = new Builder();
        int row = slices + 1;
        int first = -1;
        for (int j = 0; j <= stacks; j++)
        {
            float v = (float)j / stacks;
            float phi = v * MathF.PI - MathF.PI * 0.5f;
            for (int i = 0; i <= slices; i++)
            {
                float u = (float)i / slices;
                float theta = u * MathF.Tau;
                var n = new Vector3(MathF.Cos(phi) * MathF.Cos(theta), MathF.Sin(phi), MathF.Cos(phi) * MathF.Sin(theta));
                int idx = b.Vertex(n * 0.5f, n, new Vector2(u, v));
                if (first < 0) first = idx;
            }
        }
        for (int j = 0; j < stacks; j++)
        {
            for (int i = 0; i < slices; i++)
            {
                int a = first + j * row + i, c = a + row;
                Vector3 mid = b.NormalAt(a) + b.NormalAt(a + 1) + b.NormalAt(c) + b.NormalAt(c + 1);
                if (j > 0) b.Triangle(a, a + 1, c + 1, mid);
                if (j < stacks - 1) b.Triangle(a, c + 1, c, mid);
            }
        }
        return b.Build("Sphere");
    }

    /// <summary>
    /// A prism of depth 1 whose cross-section is the right triangle (-0.5, -0.5), (0.5, -0.5),
    /// (-0.5, 0.5): the right angle at the bottom left, the slope facing up and to the right.
    /// </summary>
    public static Mesh CreateTrianglePrism()
    {
        var b = new Builder();
        Vector2 p0 = new(-0.5f, -0.5f), p1 = new(0.5f, -0.5f), p2 = new(-0.5f, 0.5f);
        Vector2[] tri = { p0, p1, p2 };
        foreach (float z in new[] { -0.5f, 0.5f })
        {
            var n = new Vector3(0, 0, MathF.Sign(z));
            int a = b.Vertex(new Vector3(p0, z), n, new Vector2(0, 0));
            int c = b.Vertex(new Vector3(p1, z), n, new Vector2(1, 0));
            int d = b.Vertex(new Vector3(p2, z), n, new Vector2(0, 1));
            b.Triangle(a, c, d, n);
        }
        for (int i = 0; i < 3; i++)
        {
            Vector2 s = tri[i], e = tri[(i + 1) % 3];
            Vector2 edge = e - s;
            // The triangle is counter-clockwise in xy, so the outward side of each edge is to its right.
            var n = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            float len = edge.Length();
            int a = b.Vertex(new Vector3(s, -0.5f), n, new Vector2(0, 0));
            int c = b.Vertex(new Vector3(e, -0.5f), n, new Vector2(len, 0));
            int d = b.Vertex(new Vector3(e, 0.5f), n, new Vector2(len, 1));
            int f = b.Vertex(new Vector3(s, 0.5f), n, new Vector2(0, 1));
            b.Triangle(a, c, d, n);
            b.Triangle(a, d, f, n);
        }
        return b.Build("Triangle Prism");
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _v = new();
        private readonly List<Vector3> _n = new();
        private readonly List<Vector2> _uv = new();
        private readonly List<int> _t = new();

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            _v.Add(p);
            _n.Add(n);
            _uv.Add(uv);
            return _v.Count - 1;
        }

        public Vector3 NormalAt(int i) => _n[i];

        /// <summary>Adds a triangle wound so that it faces <paramref name="outward"/>.</summary>
        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            Vector3 f = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
            if (f.LengthSquared() < 1e-14f) return;
            if (Vector3.Dot(f, outward) < 0) (b, c) = (c, b);
            _t.Add(a);
            _t.Add(b);
            _t.Add(c);
        }

        /// <summary>One face of the unit cube: four vertices with uv (0,0) at -u-v.</summary>
        public void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            Vector3 c = n * 0.5f;
            int a = Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int b = Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int d = Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int e = Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            Triangle(a, b, d, n);
            Triangle(a, d, e, n);
        }

        public Mesh Build(string name) => new()
        {
            Name = name,
            Vertices = _v.ToArray(),
            Normals = _n.ToArray(),
            UVs = _uv.ToArray(),
            Triangles = _t.ToArray(),
        };
    }
}
