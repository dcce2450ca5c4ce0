using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A joint from this object's rigid body to <see cref="ConnectedBody"/>, or to a fixed point in the
/// world when that is null. Anchors are local to each body. Destroying the component removes the joint.
/// </summary>
public abstract class Joint : Component
{
    public Rigidbody? ConnectedBody { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>The anchor in this body's local space.</summary>
    public Vector3 Anchor { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>The anchor in the connected body's local space (world space when there is none).</summary>
    public Vector3 ConnectedAnchor { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>While true the connected anchor is computed so that both anchors meet where the joint is made; switching it on again recomputes it.</summary>
    public bool AutoConfigureConnectedAnchor { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Whether the two joined bodies collide with each other (false by default).</summary>
    public bool EnableCollision { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
