namespace Bonkfall.Platform.Physics;

/// <summary>
/// One point of a contact, in world space (z = 0); the normal is a unit vector pointing from the other
/// collider toward this one. <see cref="Separation"/> is not measured by the solver and is always 0.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);
