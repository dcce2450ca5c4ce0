namespace Bonkfall.Platform.Rendering;

/// <summary>
/// Triangle mesh data: vertices, normals, UVs and triangle indices (counter-clockwise seen from the
/// front). Backends upload it on first use and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] UVs { get; set; } = Array.Empty<Vector2>();
    public int[] Triangles { get; set; } = Array.Empty<int>();

    /// <summary>Bumped by <see cref="MarkChanged"/>; backends re-upload when it changes.</summary>
    public int Version { get; private set; } = 1;

    internal object? BackendHandle { get; set; }
    internal int UploadedVersion { get; set; }

    /// <summary>Call after changing the arrays.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Fills <see cref="Normals"/> from the triangles (smooth, area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            Vector3 f = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        for (int i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitZ * -1f;
        }
        Normals = n;
        MarkChanged();
    }

    /// <summary>The bounds of the vertices in local space.</summary>
    public (Vector3 min, Vector3 max) Bounds
    {
        get
        {
            if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            Vector3 min = Vertices[0], max = Vertices[0];
            for (int i = 1; i < Vertices.Length; i++)
            {
                min = Vector3.Min(min, Vertices[i]);
                max = Vector3.Max(max, Vertices[i]);
            }
            return (min, max);
        }
    }
}
