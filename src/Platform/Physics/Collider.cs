using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A shape in the plane z = 0, attached to the rigid body on its object or the nearest parent (or
/// static when there is none). Sizes are local; the 2D outline follows the world scale and rotation.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public float Friction { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public float Bounciness { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => throw new NotImplementedException();

    /// <summary>World-space bounds of the outline (z from the transform's depth and scale).</summary>
    public Bounds Bounds => throw new NotImplementedException();
}
