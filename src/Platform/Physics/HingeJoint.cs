namespace Bonkfall.Platform.Physics;

/// <summary>A hinge about z with optional limits (degrees) and motor (degrees per second).</summary>
public sealed class HingeJoint : Joint
{
    public Vector3 Axis { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool UseLimits { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public JointLimits Limits { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool UseMotor { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public JointMotor Motor { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    /// <summary>Current angle in degrees relative to the angle at creation.</summary>
    public float Angle => throw new NotImplementedException();

    /// <summary>Current relative angular speed in degrees per second.</summary>
    public float Velocity => throw new NotImplementedException();
}
