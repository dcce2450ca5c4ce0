using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Templates;

/// <summary>The visible band of the pointer spring and the rope of the start point, added by the scenes that have them.</summary>
internal static class HandLooks
{
    /// <summary>Gives the pointer object its band, grip ring and handle knob.</summary>
    public static PullSpringBand AddPullBand(GameObject pointer)
    {
        PullSpringBand band = pointer.AddComponent<PullSpringBand>();
        band.m_band = Quad("Pull Band", pointer.Transform, HandArt.Tinted("Pull Band", HandArt.BandTexture), Vector3.One);
        band.m_grip = Quad("Pull Grip", pointer.Transform, HandArt.Tinted("Pull Grip", HandArt.GripTexture), new Vector3(0.26f, 0.26f, 1f));
        band.m_handle = Quad("Pull Handle", pointer.Transform, HandArt.Tinted("Pull Handle", HandArt.HandleTexture), new Vector3(0.3f, 0.3f, 1f));
        return band;
    }

    /// <summary>Gives the start point the hook and rope the ragdoll hangs from.</summary>
    public static HangingRope AddHangingRope(GameObject startPoint)
    {
        HangingRope rope = startPoint.AddComponent<HangingRope>();
        Material ropeMaterial = HandArt.RopeMaterial;
        // One twist of the rope's picture every four rope widths.
        ropeMaterial.TextureScale = new Vector2(HangingRope.ROPE_LENGTH / (HangingRope.ROPE_WIDTH * 4f), 1f);
        rope.m_rope = Quad("Rope", startPoint.Transform, ropeMaterial, Vector3.One);
        rope.m_hook = Quad("Rope Hook", startPoint.Transform, HandArt.HookMaterial, Vector3.One);
        return rope;
    }

    private static MeshRenderer Quad(string name, Transform parent, Material material, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = scale;
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Quad;
        r.SharedMaterial = material;
        return r;
    }
}
