using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Marks the bodies of one ragdoll or compound object, which never hurt each other.</summary>
public sealed class bfRoot : Component
{
    public GameObject? m_root;

    public GameObject? GetRoot() => m_root;

    public void SetRoot(GameObject? root) => m_root = root;
}
