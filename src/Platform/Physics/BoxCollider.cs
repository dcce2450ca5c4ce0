/*
 * Projects the box's eight corners through the plane map and gives the solver their convex hull,
 * so a tilted box collides as its projected outline. Setters only mark the shape dirty for a later
 * rebuild.
 */
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Bonkfall.Platform.Physics;

/// <summary>A box; size and centre in local units (size (1, 1, 1) by default, the unit cube a cube mesh draws).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    internal override void AddShapes(in PlaneMap map, List<AShape> shapes)
    {
        Vector3[] corners = OutlineScratch.BoxCorners(_center, _size);
        Vector2[] pts = OutlineScratch.Points(8);
        for (int i = 0; i < 8; i++) pts[i] = map.Apply(corners[i]);
        // A hull with under three corners or almost no area adds no shape, so a box flattened in
        // the plane has no outline.
        AddHull(pts, 8, shapes);
    }

    internal override Bounds ComputeBounds(in Matrix4x4 world) => BoundsOf(OutlineScratch.BoxCorners(_center, _size).AsSpan(0, 8), world);
}
