using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A body simulated in the plane z = 0. Its pose follows the transform (writes to the transform move
/// the body; after each step the body drives the transform). Velocities are 3-vectors with z = 0;
/// angular velocity is radians per second about z.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 Velocity { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 AngularVelocity { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool IsKinematic { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool UseGravity { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float Drag { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float AngularDrag { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Bodies with the same negative group never collide with each other (a ragdoll's parts).</summary>
    public int CollisionGroup { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>World position of the body (the transform's position).</summary>
    public Vector3 Position { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public Quaternion Rotation { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public Vector3 WorldCenterOfMass => throw new NotImplementedException();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    /// <summary>Torque about z in N m (only z counts).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    /// <summary>Velocity of the body at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => throw new NotImplementedException();

    public void Sleep() => throw new NotImplementedException();

    public void WakeUp() => throw new NotImplementedException();

    public bool IsSleeping() => throw new NotImplementedException();
}
