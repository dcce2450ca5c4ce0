/*
 * Carries a ray's hit, looking up body and transform through the collider at each read.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Physics;

/// <summary>What a ray cast met.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    /// <summary>
    /// Throws on a default hit, whose Collider is null.
    /// </summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public readonly Transform Transform => Collider.Transform;
}
