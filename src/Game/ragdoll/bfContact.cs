using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The part of a contact report that the damage rules read, copied out of the pooled physics report
/// (or made by hand in tests). Up to four contact points are kept; normals point toward the receiver.
/// </summary>
public readonly struct bfContact
{
    public const int MAX_POINTS = 4;

    /// <summary>Velocity of the receiver relative to the other body at the contact (m/s).</summary>
    public readonly Vector3 RelativeVelocity;

    /// <summary>Impulse applied to resolve the contact in the step (N s).</summary>
    public readonly Vector3 Impulse;

    /// <summary>The other collider's rigid body, or null for a static collider.</summary>
    public readonly Rigidbody? OtherRigidbody;

    /// <summary>The other collider's object.</summary>
    public readonly GameObject? OtherObject;

    public readonly int ContactCount;

    private readonly Vector3 _p0, _p1, _p2, _p3;
    private readonly Vector3 _n0, _n1, _n2, _n3;

    public bfContact(Vector3 relativeVelocity, Vector3 impulse, Rigidbody? otherRigidbody, GameObject? otherObject, ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector3> normals)
    {
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        OtherRigidbody = otherRigidbody;
        OtherObject = otherObject;
        int n = Math.Min(Math.Min(points.Length, normals.Length), MAX_POINTS);
        ContactCount = n;
        _p0 = n > 0 ? points[0] : default; _n0 = n > 0 ? normals[0] : default;
        _p1 = n > 1 ? points[1] : default; _n1 = n > 1 ? normals[1] : default;
        _p2 = n > 2 ? points[2] : default; _n2 = n > 2 ? normals[2] : default;
        _p3 = n > 3 ? points[3] : default; _n3 = n > 3 ? normals[3] : default;
    }

    /// <summary>A copy of a physics report (allocation free).</summary>
    public static bfContact From(Collision c)
    {
        int n = Math.Min(c.ContactCount, MAX_POINTS);
        Span<Vector3> p = stackalloc Vector3[MAX_POINTS];
        Span<Vector3> nn = stackalloc Vector3[MAX_POINTS];
        for (int i = 0; i < n; i++)
        {
            ContactPoint cp = c.GetContact(i);
            p[i] = cp.Point;
            nn[i] = cp.Normal;
        }
        return new bfContact(c.RelativeVelocity, c.Impulse, c.Rigidbody, c.GameObject, p[..n], nn[..n]);
    }

    /// <summary>A single-point contact, the usual shape of a hand-made report.</summary>
    public static bfContact Single(Vector3 relativeVelocity, Vector3 point, Vector3 normal, GameObject? other = null, Rigidbody? otherRigidbody = null, Vector3 impulse = default)
        => new(relativeVelocity, impulse, otherRigidbody, other, [point], [normal]);

    /// <summary>The object of the other rigid body, or of the other collider when it has none.</summary>
    public GameObject? OtherBodyObject => OtherRigidbody is not null && !OtherRigidbody.IsDestroyed ? OtherRigidbody.GameObject : OtherObject;

    public Vector3 GetPoint(int i) => i switch { 0 => _p0, 1 => _p1, 2 => _p2, 3 => _p3, _ => throw new ArgumentOutOfRangeException(nameof(i)) };

    public Vector3 GetNormal(int i) => i switch { 0 => _n0, 1 => _n1, 2 => _n2, 3 => _n3, _ => throw new ArgumentOutOfRangeException(nameof(i)) };

    /// <summary>The first contact point, or the origin for a report without points.</summary>
    public Vector3 FirstPoint => ContactCount > 0 ? _p0 : Vector3.Zero;

    public Vector3 FirstNormal => ContactCount > 0 ? _n0 : Vector3.Zero;
}
