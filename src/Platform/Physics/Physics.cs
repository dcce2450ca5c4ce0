using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Physics;

/// <summary>World-wide physics: gravity and queries on the running scene (through the current engine's <see cref="PhysicsModule"/>).</summary>
public static class Physics
{
    /// <summary>Gravity in m/s² (default (0, -9.81, 0)); changing it wakes nobody. Kept across scenes.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsModule.Current?.Gravity ?? PhysicsModule.DefaultGravity;
        set
        {
            PhysicsModule? m = PhysicsModule.Current;
            if (m is not null) m.Gravity = value;
        }
    }

    /// <summary>
    /// Casts a ray as a camera ray through a screen point is cast: every collider is the prism of its
    /// outline over its depth range (the z of its bounds); the hit is the first point where the ray
    /// enters one, so among overlapping colliders the one nearest to the origin in depth wins (on a tie
    /// a solid collider beats a trigger). <paramref name="maxDistance"/> is measured along the ray, in
    /// metres. The hit normal is −z (facing the camera) when the ray enters through the front face.
    /// Triggers are hit unless <paramref name="hitTriggers"/> is false.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true)
    {
        PhysicsModule? m = PhysicsModule.Current;
        if (m is null)
        {
            hit = default;
            return false;
        }
        return m.Raycast(origin, direction, out hit, maxDistance, hitTriggers);
    }

    /// <summary>As <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, bool)"/> for a ray (e.g. <see cref="Camera.ScreenPointToRay"/>).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, hitTriggers);

    /// <summary>Adds every rigid body of the running scene to <paramref name="results"/> (in the order they entered the simulation).</summary>
    public static void GetAllBodies(List<Rigidbody> results) => PhysicsModule.Current?.GetAllBodies(results);

    /// <summary>
    /// Makes the solver bodies and shapes of an inactive tree's rigid bodies and colliders now, as a
    /// deactivated body keeps them, so that activating the tree later in the running scene makes
    /// none: for reserves of pooled objects, made while a level loads. Does nothing to an active tree.
    /// </summary>
    public static void Prepare(GameObject inactive) => PhysicsModule.Current?.Prepare(inactive);

    /// <summary>Stops (or restarts) contacts between two colliders; takes effect for new touches from the next step, and no reports come for an ignored pair.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => PhysicsModule.Current?.IgnoreCollision(a, b, ignore);
}
