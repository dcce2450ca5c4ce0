namespace Bonkfall.Platform.Physics;

/// <summary>A hinge motor: target speed in degrees per second, the most torque it may use, free spin.</summary>
public struct JointMotor
{
    public float TargetVelocity;
    public float Force;
    public bool FreeSpin;

    public JointMotor(float targetVelocity, float force, bool freeSpin = false)
    {
        TargetVelocity = targetVelocity;
        Force = force;
        FreeSpin = freeSpin;
    }
}
