using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// Meshes of the level templates, built once: outlines in the xy plane extruded along z (the
/// camera looks along +z, so the front cap faces -z), and the same turned so that their depth
/// runs along y, for the templates that the builder turns a quarter-turn about x (balls, saws,
/// head goals).
/// </summary>
internal static class LevelMeshes
{
    private static Mesh? s_faceY, s_box, s_triangle, s_disc, s_discY, s_thinDiscY, s_saw, s_cog, s_rotor, s_ringY, s_bottle, s_rocket;

    /// <summary>A unit cube centred on the origin.</summary>
    public static Mesh Box => s_box ??= Prism("Box", Rect(0.5f, 0.5f), 1f);

    /// <summary>An isosceles triangle prism, unit base and height, centred on its bounds.</summary>
    public static Mesh Triangle => s_triangle ??= Prism("Triangle", new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0f, 0.5f) }, 1f);

    /// <summary>A disc of diameter 1, depth 1 along z.</summary>
    public static Mesh Disc => s_disc ??= Prism("Disc", Circle(0.5f, 40), 1f);

    /// <summary>A disc of diameter 1 in xz with depth 0.5 along y (doubled by the builder's y scale of 2).</summary>
    public static Mesh DiscY => s_discY ??= AxisY(Prism("Ball", Circle(0.5f, 40), 0.5f));

    /// <summary>A thin square about y, one unit across, for round things whose picture draws their own edge (clear outside the circle).</summary>
    public static Mesh FaceY => s_faceY ??= AxisY(Prism("Round Face", Rect(0.5f, 0.5f), 0.04f));

    /// <summary>A disc of diameter 1 in xz, 1 deep along y (the saw keeps the template's own y scale).</summary>
    public static Mesh ThinDiscY => s_thinDiscY ??= AxisY(Prism("Blade Core", Circle(0.5f, 40), 1f));

    /// <summary>A saw blade of diameter 1 with 24 raked teeth, in xz, 1 deep along y.</summary>
    public static Mesh SawY => s_saw ??= AxisY(Prism("Saw Blade", SawOutline(0.5f, 0.43f, 24), 1f));

    /// <summary>A cog of diameter 1 with 12 teeth, depth 1 along z.</summary>
    public static Mesh Cog => s_cog ??= Prism("Cog", CogOutline(0.5f, 0.4f, 12), 1f);

    /// <summary>A three-armed rotor reaching 1.6 from its hub, 0.5 deep.</summary>
    public static Mesh Rotor => s_rotor ??= Prism("Rotor", RotorOutline(1.6f, 0.17f, 0.38f, 3), 0.5f);

    /// <summary>A ring of outer diameter 1 in xz, 0.25 deep along y.</summary>
    public static Mesh RingY => s_ringY ??= AxisY(Ring("Ring", 0.5f, 0.42f, 48, 0.25f));

    /// <summary>A bottle seen from the side, 0.6 tall.</summary>
    public static Mesh Bottle => s_bottle ??= Prism("Bottle", BottleOutline(), 0.25f);

    /// <summary>A rocket head pointing along +x, 1 long.</summary>
    public static Mesh Rocket => s_rocket ??= Prism("Rocket", RocketOutline(), 0.35f);

    /// <summary>A box of the given half sizes (not shared; the caller owns it).</summary>
    public static Mesh BoxOf(float halfX, float halfY, float depth) => Prism("Box", Rect(halfX, halfY), depth);

    public static Vector2[] Rect(float hx, float hy) => new[] { new Vector2(-hx, -hy), new Vector2(hx, -hy), new Vector2(hx, hy), new Vector2(-hx, hy) };

    public static Vector2[] Circle(float r, int segments) => Ellipse(r, r, segments);

    public static Vector2[] Ellipse(float rx, float ry, int segments)
    {
        var p = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            p[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return p;
    }

    private static Vector2[] SawOutline(float outer, float inner, int teeth)
    {
        // Each tooth: a steep face at the tip and a long back slope, so the blade reads as turning one way.
        var p = new List<Vector2>(teeth * 2);
        for (int i = 0; i < teeth; i++)
        {
            float a0 = MathF.Tau * i / teeth;
            float a1 = MathF.Tau * (i + 0.85f) / teeth;
            p.Add(new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * inner);
            p.Add(new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * outer);
        }
        return p.ToArray();
    }

    private static Vector2[] CogOutline(float outer, float inner, int teeth)
    {
        var p = new List<Vector2>(teeth * 4);
        for (int i = 0; i < teeth; i++)
        {
            float step = MathF.Tau / teeth;
            float a = step * i;
            p.Add(Polar(inner, a));
            p.Add(Polar(outer, a + step * 0.12f));
            p.Add(Polar(outer, a + step * 0.45f));
            p.Add(Polar(inner, a + step * 0.57f));
        }
        return p.ToArray();
    }

    private static Vector2[] RotorOutline(float reach, float halfArm, float hub, int arms)
    {
        var p = new List<Vector2>();
        for (int i = 0; i < arms; i++)
        {
            float a = MathF.Tau * i / arms;
            Vector2 dir = Polar(1f, a), side = new(-dir.Y, dir.X);
            float between = a + MathF.PI / arms;
            p.Add(dir * hub - side * halfArm);
            p.Add(dir * (reach - halfArm) - side * halfArm);
            p.Add(dir * reach);
            p.Add(dir * (reach - halfArm) + side * halfArm);
            p.Add(dir * hub + side * halfArm);
            p.Add(Polar(hub, between));
        }
        return p.ToArray();
    }

    private static Vector2[] BottleOutline()
    {
        Vector2[] half = { new(0.14f, -0.30f), new(0.15f, 0.02f), new(0.06f, 0.14f), new(0.05f, 0.30f) };
        return Mirror(half);
    }

    private static Vector2[] RocketOutline() => new[]
    {
        new Vector2(-0.5f, -0.12f), new Vector2(0.2f, -0.12f), new Vector2(0.5f, 0f), new Vector2(0.2f, 0.12f), new Vector2(-0.5f, 0.12f),
    };

    private static Vector2[] Mirror(Vector2[] rightHalfBottomUp)
    {
        int n = rightHalfBottomUp.Length;
        var p = new Vector2[n * 2];
        for (int i = 0; i < n; i++) p[i] = rightHalfBottomUp[i];
        for (int i = 0; i < n; i++) p[n + i] = new Vector2(-rightHalfBottomUp[n - 1 - i].X, rightHalfBottomUp[n - 1 - i].Y);
        return p;
    }

    private static Vector2 Polar(float r, float a) => new(MathF.Cos(a) * r, MathF.Sin(a) * r);

    /// <summary>
    /// Extrudes a counter-clockwise outline that is star-shaped about its centroid into a prism of
    /// <paramref name="depth"/> along z, centred on z = 0. Cap UVs map the outline's bounds to 0..1.
    /// </summary>
    public static Mesh Prism(string name, Vector2[] outline, float depth)
    {
        int n = outline.Length;
        Vector2 centre = Vector2.Zero, min = outline[0], max = outline[0];
        for (int i = 0; i < n; i++)
        {
            centre += outline[i];
            min = Vector2.Min(min, outline[i]);
            max = Vector2.Max(max, outline[i]);
        }
        centre /= n;
        Vector2 size = Vector2.Max(max - min, new Vector2(1e-6f));
        float hz = depth * 0.5f;
        var v = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        Vector2 Uv(Vector2 p) => (p - min) / size;

        // Front cap (z = -hz, facing -z) and back cap (z = +hz, facing +z), fans from the centroid.
        for (int side = 0; side < 2; side++)
        {
            float z = side == 0 ? -hz : hz;
            var normal = new Vector3(0, 0, side == 0 ? -1 : 1);
            int c = v.Count;
            v.Add(new Vector3(centre, z)); nrm.Add(normal); uv.Add(Uv(centre));
            for (int i = 0; i < n; i++)
            {
                v.Add(new Vector3(outline[i], z)); nrm.Add(normal); uv.Add(Uv(outline[i]));
            }
            for (int i = 0; i < n; i++)
            {
                int a = c + 1 + i, b = c + 1 + (i + 1) % n;
                // Counter-clockwise outline: (centre, a, b) faces +z.
                if (side == 0) { tri.Add(c); tri.Add(b); tri.Add(a); }
                else { tri.Add(c); tri.Add(a); tri.Add(b); }
            }
        }

        // Sides: one flat quad per edge, facing outward, coloured like the rim of the caps.
        for (int i = 0; i < n; i++)
        {
            Vector2 s = outline[i], e = outline[(i + 1) % n];
            Vector2 edge = e - s;
            float len = edge.Length();
            if (len < 1e-7f) continue;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            int b0 = v.Count;
            v.Add(new Vector3(s, -hz)); v.Add(new Vector3(e, -hz)); v.Add(new Vector3(e, hz)); v.Add(new Vector3(s, hz));
            for (int k = 0; k < 4; k++) nrm.Add(normal);
            uv.Add(Uv(s)); uv.Add(Uv(e)); uv.Add(Uv(e)); uv.Add(Uv(s));
            tri.Add(b0); tri.Add(b0 + 1); tri.Add(b0 + 2);
            tri.Add(b0); tri.Add(b0 + 2); tri.Add(b0 + 3);
        }
        return new Mesh { Name = name, Vertices = v.ToArray(), Normals = nrm.ToArray(), UVs = uv.ToArray(), Triangles = tri.ToArray() };
    }

    /// <summary>A flat ring (annulus) of <paramref name="depth"/> along z.</summary>
    public static Mesh Ring(string name, float outer, float inner, int segments, float depth)
    {
        float hz = depth * 0.5f;
        var v = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        for (int side = 0; side < 2; side++)
        {
            float z = side == 0 ? -hz : hz;
            var normal = new Vector3(0, 0, side == 0 ? -1 : 1);
            int b = v.Count;
            for (int i = 0; i < segments; i++)
            {
                Vector2 d = Polar(1f, MathF.Tau * i / segments);
                v.Add(new Vector3(d * outer, z)); nrm.Add(normal); uv.Add(new Vector2((float)i / segments, 1));
                v.Add(new Vector3(d * inner, z)); nrm.Add(normal); uv.Add(new Vector2((float)i / segments, 0));
            }
            for (int i = 0; i < segments; i++)
            {
                int o0 = b + 2 * i, i0 = o0 + 1, o1 = b + 2 * ((i + 1) % segments), i1 = o1 + 1;
                if (side == 1) { tri.Add(o0); tri.Add(o1); tri.Add(i1); tri.Add(o0); tri.Add(i1); tri.Add(i0); }
                else { tri.Add(o0); tri.Add(i1); tri.Add(o1); tri.Add(o0); tri.Add(i0); tri.Add(i1); }
            }
        }
        return new Mesh { Name = name, Vertices = v.ToArray(), Normals = nrm.ToArray(), UVs = uv.ToArray(), Triangles = tri.ToArray() };
    }

    /// <summary>Turns a mesh built with its depth along z so that its depth runs along y: (x, y, z) becomes (x, z, -y).</summary>
    public static Mesh AxisY(Mesh m)
    {
        var v = new Vector3[m.Vertices.Length];
        var n = new Vector3[m.Normals.Length];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector3(m.Vertices[i].X, m.Vertices[i].Z, -m.Vertices[i].Y);
        for (int i = 0; i < n.Length; i++) n[i] = new Vector3(m.Normals[i].X, m.Normals[i].Z, -m.Normals[i].Y);
        return new Mesh { Name = m.Name, Vertices = v, Normals = n, UVs = m.UVs, Triangles = m.Triangles };
    }
}
