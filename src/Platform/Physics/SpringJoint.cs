namespace Bonkfall.Platform.Physics;

/// <summary>A spring between the anchors: stiffness, damping, and the slack range in which it does not pull.</summary>
public sealed class SpringJoint : Joint
{
    public float Spring { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float Damper { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float MinDistance { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float MaxDistance { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
