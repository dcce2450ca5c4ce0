using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content;

/// <summary>Meshes the content builds with.</summary>
public static class ContentMeshes
{
    private static Mesh? s_quad;

    /// <summary>A unit quad in the xy plane facing the camera (−z), UV (0, 0) at the bottom left.</summary>
    public static Mesh Quad => s_quad ??= CreateQuad();

    private static Mesh CreateQuad()
    {
        var n = -Vector3.UnitZ;
        return new Mesh
        {
            Name = "Sprite Quad",
            Vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)],
            Normals = [n, n, n, n],
            UVs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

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
