using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Templates;

/// <summary>How fire is drawn in a scene: the sparkle system's embers and the glow and flames on burning bodies.</summary>
public static class FireLooks
{
    public const string GLOW_OBJECT = "Fire Glow";

    /// <summary>Enough for a whole ragdoll and the level bodies it sets alight.</summary>
    public const int GLOW_SLOTS = 32;

    /// <summary>
    /// Turns a sparkle system into embers: a flame tongue dying down to a speck over each particle's
    /// life, its emitted yellow reddening to orange as it cools and the speck shrinking.
    /// </summary>
    public static void MakeEmbers(ParticleSystem sparkles)
    {
        sparkles.Texture = FireArt.Embers;
        sparkles.TilesX = ParticleSheets.TILES_X;
        sparkles.TilesY = ParticleSheets.TILES_Y;
        sparkles.AnimateSheetOverLifetime = true;
        sparkles.EndColorMultiplier = new Color(1f, 0.38f, 0.3f, 1f);
        sparkles.EndSizeMultiplier = 0.6f;
        sparkles.Additive = false;
    }

    /// <summary>Adds the scene's <see cref="FireGlow"/> with its glow and flame quads.</summary>
    public static FireGlow AddGlow()
    {
        var go = new GameObject(GLOW_OBJECT);
        FireGlow glow = go.AddComponent<FireGlow>();
        glow.m_glows = new MeshRenderer?[GLOW_SLOTS];
        glow.m_flames = new MeshRenderer?[GLOW_SLOTS];
        var glowMaterial = new Material("Fire Glow") { Texture = FireArt.Glow, Lit = false, Blend = BlendMode.Additive, DoubleSided = true };
        var flameMaterial = new Material("Fire Flames")
        {
            Texture = FireArt.Flames, Lit = false, Blend = BlendMode.Alpha, DoubleSided = true,
            TextureScale = new Vector2(1f / FireGlow.FLAME_FRAMES, 1f),
        };
        for (int i = 0; i < GLOW_SLOTS; i++)
        {
            glow.m_glows[i] = Quad("Fire Glow " + i, go.Transform, glowMaterial);
            glow.m_flames[i] = Quad("Fire Flames " + i, go.Transform, flameMaterial);
        }
        return glow;
    }

    private static MeshRenderer Quad(string name, Transform parent, Material material)
    {
        var o = new GameObject(name, parent);
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Quad;
        r.SharedMaterial = material;
        r.Enabled = false;
        return r;
    }
}
