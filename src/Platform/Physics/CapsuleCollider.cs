/*
 * Builds a capsule's solver outline from two end circles and a four-corner hull joining them, or
 * from a single circle when the projected bar is too short. Setters only mark the shape dirty for
 * a later rebuild, while world bounds are worked out separately in three dimensions from the two
 * cap centres.
 */
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ACircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A capsule along a local axis (0 x, 1 y, 2 z); radius and height (end to end, caps included) in
/// local units; radius 0.5, height 2, along y by default. In the plane it is a rounded bar, or a
/// circle when its axis points along z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); MarkShapeDirty(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    private Vector3 AxisUnit => _direction == 0 ? Vector3.UnitX : _direction == 1 ? Vector3.UnitY : Vector3.UnitZ;

    internal override void AddShapes(in PlaneMap map, List<AShape> shapes)
    {
        // The two axes across the capsule set its radius, so stretching its length leaves the cap
        // size alone; for direction 1 (y) they are 2 (z) and 0 (x).
        Vector2 other1 = map.Axis((_direction + 1) % 3), other2 = map.Axis((_direction + 2) % 3);
        float r = MathF.Abs(_radius) * PhysicsMath.MaxStretch(other1, other2, Vector2.Zero);
        if (r < 1e-4f) return;
        Vector2 axis = map.Axis(_direction);
        float axisLen = axis.Length();
        Vector2 c = map.Apply(_center);
        // Distance from the centre to each cap centre: radius 0.5, height 2 and no scaling give 1
        // - 0.5 = 0.5.
        float half = MathF.Abs(_height) * 0.5f * axisLen - r;
        // The axis length test also keeps a near-zero length out of the division below.
        if (half < 1e-3f || axisLen < 1e-6f)
        {
            shapes.Add(new ACircle(r, 1f) { Position = PhysicsMath.ToA(c) });
            return;
        }
        Vector2 u = axis / axisLen;
        Vector2 n = new(-u.Y, u.X);
        shapes.Add(new ACircle(r, 1f) { Position = PhysicsMath.ToA(c + u * half) });
        shapes.Add(new ACircle(r, 1f) { Position = PhysicsMath.ToA(c - u * half) });
        Vector2[] pts = OutlineScratch.Points(4);
        pts[0] = c + u * half + n * r;
        pts[1] = c - u * half + n * r;
        pts[2] = c - u * half - n * r;
        pts[3] = c + u * half - n * r;
        AddHull(pts, 4, shapes);
    }

    internal override Bounds ComputeBounds(in Matrix4x4 world)
    {
        float r = MathF.Abs(_radius);
        // A height below the diameter clamps to zero and leaves a sphere: height 0.6 with radius
        // 0.5 gives 0.3 - 0.5, so 0.
        float half = MathF.Max(MathF.Abs(_height) * 0.5f - r, 0f);
        Vector3 a = Vector3.Transform(_center + AxisUnit * half, world);
        Vector3 b = Vector3.Transform(_center - AxisUnit * half, world);
        Vector3 e = SphereExtents(r, world);
        Vector3 min = Vector3.Min(a, b) - e, max = Vector3.Max(a, b) + e;
        return new Bounds((min + max) * 0.5f, max - min);
    }
}
