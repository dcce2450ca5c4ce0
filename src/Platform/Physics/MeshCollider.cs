using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Physics;

/// <summary>A convex outline: the hull of a mesh's vertices as the transform places them in the plane.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool Convex { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
}
