using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A sphere, a circle in the plane; radius and centre in local units (radius 0.5 by default). The
/// circle's radius is the local radius times the largest stretch the world matrix gives in the plane,
/// so a scaled cylinder turned 90 degrees about x keeps the circle it shows.
/// </summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    internal override void AddShapes(in PlaneMap map, List<AShape> shapes)
    {
        float r = MathF.Abs(_radius) * PhysicsMath.MaxStretch(map.A0, map.A1, map.A2);
        if (r < 1e-4f) return;
        shapes.Add(new ACircle(r, 1f) { Position = PhysicsMath.ToA(map.Apply(_center)) });
    }

    internal override Bounds ComputeBounds(in Matrix4x4 world)
    {
        Vector3 c = Vector3.Transform(_center, world);
        return new Bounds(c, 2f * SphereExtents(MathF.Abs(_radius), world));
    }
}
