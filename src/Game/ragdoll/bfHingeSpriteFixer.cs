using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Gives a sprite the scale <see cref="m_localScale"/> as seen from its grandparent, whatever its parent's scale.</summary>
public sealed class bfHingeSpriteFixer : Component
{
    public Vector3 m_localScale;

    protected override void Start()
    {
        Transform? parent = Transform.Parent;
        if (parent is null) return;
        Transform.SetParent(parent.Parent, true);
        Transform.LocalScale = m_localScale;
        Transform.SetParent(parent, true);
    }
}
