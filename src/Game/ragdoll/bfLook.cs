using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Helpers for the picture of a body or prop: its first child, drawn by a mesh renderer.</summary>
public static class bfLook
{
    /// <summary>The first child's object, or null when there is none.</summary>
    public static GameObject? FirstChild(GameObject go)
        => go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject : null;

    /// <summary>The mesh renderer of the first child, or null.</summary>
    public static MeshRenderer? FirstChildRenderer(GameObject go) => FirstChild(go)?.GetComponent<MeshRenderer>();

    /// <summary>Takes the first child off its parent and starts its sprite vanish effect, when it carries one.</summary>
    public static void PeelFirstChildSprite(GameObject go)
    {
        GameObject? child = FirstChild(go);
        if (child is null) return;
        bfVanishSprite? vanish = child.GetComponent<bfVanishSprite>();
        if (vanish is null) return;
        child.Transform.SetParent(null, true);
        vanish.StartRunning();
    }
}
