namespace Bonkfall.Platform.Physics;

/// <summary>A capsule along a local axis (0 x, 1 y, 2 z); radius and height in local units.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float Height { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public int Direction { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 Center { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
