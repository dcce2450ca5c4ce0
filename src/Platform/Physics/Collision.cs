using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A contact report, seen from the receiving object. Reports are pooled: the object is reused after
/// the callback returns.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider => throw new NotImplementedException();

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => throw new NotImplementedException();

    public Transform Transform => throw new NotImplementedException();

    /// <summary>The other rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => throw new NotImplementedException();

    /// <summary>Velocity of this body relative to the other at the contact (this minus other), m/s.</summary>
    public Vector3 RelativeVelocity => throw new NotImplementedException();

    /// <summary>Total impulse of the step applied to resolve the contact (N s).</summary>
    public Vector3 Impulse => throw new NotImplementedException();

    public int ContactCount => throw new NotImplementedException();

    public ContactPoint GetContact(int index) => throw new NotImplementedException();
}
