using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>Meshes the content builds with.</summary>
public static class ContentMeshes
{
    /// <summary>A unit quad in the xy plane facing the camera (−z), UV (0, 0) at the bottom left.</summary>
    public static Mesh Quad => MeshPrimitives.Quad;

    /// <summary>A flat, unlit, alpha-blended material showing a picture.</summary>
    public static Material SpriteMaterial(Texture2D texture, string name) => new(name)
    {
        Texture = texture,
        Blend = BlendMode.Alpha,
        Lit = false,
        DoubleSided = true,
        Color = Color.White,
    };
}
