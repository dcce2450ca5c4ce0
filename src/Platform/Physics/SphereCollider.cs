namespace Bonkfall.Platform.Physics;

/// <summary>A sphere, a circle in the plane; radius and centre in local units.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 Center { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
