namespace Bonkfall.Platform.Physics;

/// <summary>How a force applies: a force over the step (N), an impulse (N s), or a change of velocity (m/s).</summary>
public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}
