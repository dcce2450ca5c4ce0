using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// Keeps the texture of a scaled block of scenery at a fixed size in the world (one repeat every
/// <see cref="m_repeatSize"/> units) instead of stretching it over the block, so that a long board
/// and a big block show the same stonework. Runs once, when the level has sized the block.
/// </summary>
public sealed class TiledLook : Component
{
    /// <summary>World units covered by one repeat of the texture.</summary>
    public float m_repeatSize = 2f;

    protected override void Start()
    {
        MeshRenderer? r = GetComponent<MeshRenderer>();
        if (r is null) return;
        Vector3 s = Transform.LossyScale;
        // Spheres and discs are turned about x by the builder: their outline lies in local x and z.
        bool turned = MathF.Abs(s.Z) > MathF.Abs(s.Y) && r.Mesh is { } m && m.Bounds.max.Y < m.Bounds.max.Z;
        float sy = turned ? s.Z : s.Y;
        Vector2 size = r.Mesh is null ? Vector2.One : Extent(r.Mesh, turned);
        r.Material.TextureScale = new Vector2(MathF.Max(0.25f, MathF.Abs(s.X) * size.X / m_repeatSize), MathF.Max(0.25f, MathF.Abs(sy) * size.Y / m_repeatSize));
    }

    private static Vector2 Extent(Mesh mesh, bool turned)
    {
        var (min, max) = mesh.Bounds;
        return new Vector2(max.X - min.X, turned ? max.Z - min.Z : max.Y - min.Y);
    }
}
