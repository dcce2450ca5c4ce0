namespace Bonkfall.Platform.Physics;

/// <summary>World-wide physics: gravity and queries on the running scene.</summary>
public static class Physics
{
    /// <summary>Gravity in m/s² (default (0, -9.81, 0)); changing it wakes nobody.</summary>
    public static Vector3 Gravity { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Casts a ray; in the plane this finds the collider under the point where the ray meets z = 0 (nearest to the origin in depth when several overlap).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) => throw new NotImplementedException();

    /// <summary>Adds every rigid body of the running scene to <paramref name="results"/>.</summary>
    public static void GetAllBodies(List<Rigidbody> results) => throw new NotImplementedException();

    /// <summary>Stops (or restarts) contacts between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => throw new NotImplementedException();
}
