using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A contact report, seen from the receiving object ("this" side). Reports are pooled: the object
/// is reused after the callback returns, so copy what you keep. Normals point from the other collider
/// toward this one; the relative velocity is this body's minus the other's at the contact; the impulse
/// is what the step applied to this body, so it too points away from the other collider.
/// </summary>
public sealed class Collision
{
    private ContactPoint[] _contacts = new ContactPoint[4];

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The collider of this side that touched.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other side's object: that of its rigid body, or of its collider when it has none.</summary>
    public GameObject GameObject { get; private set; } = null!;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The other rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>Velocity of this body relative to the other at the contact (this minus other), m/s, as it was when the step began (before the contact was resolved).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Total impulse of the step applied to this body to resolve the contact (N s); zero for an exit.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>Number of contact points (0 for an exit).</summary>
    public int ContactCount { get; private set; }

    /// <summary>A contact point, 0 ≤ index &lt; <see cref="ContactCount"/>.</summary>
    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), $"The report has {ContactCount} contact points.");
        return _contacts[index];
    }

    internal void Set(Collider self, Collider other, Rigidbody? otherBody, Vector3 relativeVelocity, Vector3 impulse)
    {
        ThisCollider = self;
        Collider = other;
        Rigidbody = otherBody;
        GameObject = otherBody?.RawGameObject ?? other.RawGameObject ?? other.GameObject;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        ContactCount = 0;
    }

    /// <summary>Lets go of the colliders of the last report, so that the pooled report keeps no scene alive between steps.</summary>
    internal void Forget()
    {
        Array.Clear(_contacts);
        ThisCollider = null!;
        Collider = null!;
        Rigidbody = null;
        GameObject = null!;
        ContactCount = 0;
    }

    internal void AddContact(in ContactPoint p)
    {
        if (ContactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        _contacts[ContactCount++] = p;
    }
}
