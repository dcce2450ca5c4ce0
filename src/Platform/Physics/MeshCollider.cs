using Bonkfall.Platform.Rendering;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A convex outline: the hull of a mesh's vertices as the transform places them in the plane. The
/// solver has no concave shapes, so <see cref="Convex"/> is kept for the game's data but a concave
/// mesh still collides as its hull. Call <see cref="Refresh"/> after changing the mesh's vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private bool _convex = true;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; MarkShapeDirty(); }
    }

    public bool Convex
    {
        get => _convex;
        set => _convex = value;
    }

    /// <summary>Rebuilds the outline from the mesh's current vertices at the next step or query.</summary>
    public void Refresh() => MarkShapeDirty();

    internal override void AddShapes(in PlaneMap map, List<AShape> shapes)
    {
        if (_mesh is null) return;
        Vector3[] v = _mesh.Vertices;
        if (v.Length < 3) return;
        Vector2[] pts = OutlineScratch.Points(v.Length);
        for (int i = 0; i < v.Length; i++) pts[i] = map.Apply(v[i]);
        AddHull(pts, v.Length, shapes);
    }

    internal override Bounds ComputeBounds(in Matrix4x4 world)
        => _mesh is null ? new Bounds(world.Translation, Vector3.Zero) : BoundsOf(_mesh.Vertices, world);
}
