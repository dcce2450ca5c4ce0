using Bonkfall.Platform.Core;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ADistanceProxy = nkast.Aether.Physics2D.Collision.DistanceProxy;
using AContactEdge = nkast.Aether.Physics2D.Dynamics.Contacts.ContactEdge;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A shape in the plane z = 0, attached to the rigid body on its object or the nearest parent (or
/// static when there is none). Sizes are local; the 2D outline is the shape as the transform's world
/// matrix (scale and rotation, tilts about x and y included) projects it onto the plane. Changes of
/// size, centre or transform are picked up at the next physics step or query. Disabling the
/// component removes the shape at once; enabling it again starts fresh first contacts.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    [RuntimeState] internal PhysicsModule? Module;
    [RuntimeState] internal Rigidbody? Attached;
    [RuntimeState] internal List<AFixture>? Fixtures;
    // The solver's distance proxy of each fixture, in the order of Fixtures: the solver copies a shape's
    // corners into a new proxy for every overlap or impact test, so our own tests keep one per fixture.
    [RuntimeState] internal List<ADistanceProxy>? Proxies;
    // Ids of a static collider's fixtures in the continuous-collision pass's scenery tree.
    [RuntimeState] internal List<int>? SceneryIds;
    [RuntimeState] internal ABody? FixtureBody;
    [RuntimeState] internal PlaneMap BuiltMap;
    [RuntimeState] internal bool ShapeDirty;
    [RuntimeState] internal int Generation;
    [RuntimeState] internal bool AttachPending;
    // Depth slab of the outline, kept by the physics module whenever the outline is built or the transform written.
    [RuntimeState] internal float ZMin;
    [RuntimeState] internal float ZMax;
    // Order of entry into the simulation (ties of a ray cast go to the earlier), and the last query that saw it.
    [RuntimeState] internal long Ordinal;
    [RuntimeState] internal int QueryStamp;

    /// <summary>A trigger reports overlaps (enter, stay, exit) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Module?.CollidersChanged();
            ApplyMaterial();
        }
    }

    /// <summary>Friction coefficient (0.6 by default); two touching colliders use the mean of theirs.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            ApplyMaterial();
        }
    }

    /// <summary>Restitution 0 to 1 (0 by default); two touching colliders use the mean of theirs.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            ApplyMaterial();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (Module is not null) return AttachPending ? PhysicsModule.FindBody(this, Module) : Attached;
            return RawGameObject is null ? null : GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>World-space bounds of the shape (z from the transform's depth and scale).</summary>
    public Bounds Bounds => ComputeBounds(Transform.WorldMatrix);

    protected override void OnEnable()
    {
        Module = PhysicsModule.Current;
        Module?.AddCollider(this);
    }

    protected override void OnDisable()
    {
        Module?.RemoveCollider(this);
        Module = null;
    }

    /// <summary>Call from a setter of the shape's size: the outline is rebuilt at the next step or query.</summary>
    private protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        Module?.ShapesChanged();
    }

    /// <summary>Adds the solver shapes of this collider, placed by <paramref name="map"/> in its body's frame.</summary>
    internal abstract void AddShapes(in PlaneMap map, List<AShape> shapes);

    /// <summary>World bounds for a world matrix (row vectors).</summary>
    internal abstract Bounds ComputeBounds(in Matrix4x4 world);

    /// <summary>The kept distance proxy of one of this collider's fixtures (made afresh only if the fixture is not among them).</summary>
    internal ADistanceProxy ProxyOf(AFixture fixture)
    {
        int i = Fixtures?.IndexOf(fixture) ?? -1;
        if (i >= 0 && Proxies is not null && i < Proxies.Count) return Proxies[i];
        return new ADistanceProxy(fixture.Shape, 0);
    }

    internal void ApplyMaterial()
    {
        if (Fixtures is null) return;
        for (int i = 0; i < Fixtures.Count; i++)
        {
            AFixture f = Fixtures[i];
            bool switched = f.IsSensor != _isTrigger;
            f.IsSensor = _isTrigger;
            if (switched && f.Body is { } body)
            {
                // What rests on it must notice: a sleeper on a shelf turned into a trigger falls.
                for (AContactEdge? e = body.ContactList; e is not null; e = e.Next)
                {
                    if (ReferenceEquals(e.Contact.FixtureA, f) || ReferenceEquals(e.Contact.FixtureB, f)) e.Other.Awake = true;
                }
                // Triggers never get a solver contact (the physics module tests them itself); the solver
                // looks at a fixture's pairs again only when its group changes, so nudge it there and back.
                short group = f.CollisionGroup;
                f.CollisionGroup = (short)(group ^ 1);
                f.CollisionGroup = group;
            }
            f.Friction = _friction;
            f.Restitution = _bounciness;
        }
    }

    /// <summary>Bounds of points given in local space.</summary>
    private protected static Bounds BoundsOf(ReadOnlySpan<Vector3> local, in Matrix4x4 world)
    {
        if (local.Length == 0) return new Bounds(world.Translation, Vector3.Zero);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < local.Length; i++)
        {
            Vector3 p = Vector3.Transform(local[i], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>Half extents per world axis of a local sphere of radius <paramref name="r"/>.</summary>
    private protected static Vector3 SphereExtents(float r, in Matrix4x4 w)
    {
        return new Vector3(
            r * MathF.Sqrt(w.M11 * w.M11 + w.M21 * w.M21 + w.M31 * w.M31),
            r * MathF.Sqrt(w.M12 * w.M12 + w.M22 * w.M22 + w.M32 * w.M32),
            r * MathF.Sqrt(w.M13 * w.M13 + w.M23 * w.M23 + w.M33 * w.M33));
    }

    /// <summary>Adds the convex hull of plane points as one or more polygons (the solver takes at most eight corners each).</summary>
    private protected static void AddHull(Vector2[] points, int count, List<AShape> shapes)
    {
        Vector2[] hull = OutlineScratch.Hull(count);
        int n = PhysicsMath.ConvexHull(points, count, hull, 0.002f);
        if (n < 3 || MathF.Abs(PhysicsMath.PolygonArea(hull, n)) < 1e-6f) return;
        int max = nkast.Aether.Physics2D.Settings.MaxPolygonVertices;
        if (n <= max)
        {
            shapes.Add(MakePolygon(hull, 0, 1, n - 1));
            return;
        }
        // A fan of pieces sharing the first corner, each a convex part of the hull.
        for (int start = 1; start < n - 1; start += max - 2)
        {
            int count2 = Math.Min(max - 1, n - start);
            shapes.Add(MakePolygon(hull, 0, start, count2));
        }
    }

    private static AShape MakePolygon(Vector2[] hull, int first, int start, int count)
    {
        var v = new nkast.Aether.Physics2D.Common.Vertices(count + 1) { PhysicsMath.ToA(hull[first]) };
        for (int i = 0; i < count; i++) v.Add(PhysicsMath.ToA(hull[start + i]));
        return new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(v, 1f);
    }
}
