namespace Bonkfall.Platform.Physics;

/// <summary>Hinge limits in degrees, relative to the angle at which the joint was made.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;

    public JointLimits(float min, float max)
    {
        Min = min;
        Max = max;
    }
}
