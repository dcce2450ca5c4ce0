namespace Bonkfall.Platform.Physics;

/// <summary>A box; size and centre in local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 Center { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
