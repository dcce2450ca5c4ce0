using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>The fire state of one body (the members the level builder calls; the fire code replaces this file).</summary>
public sealed class bfBurnManager : Component
{
    public bool m_burnAtStart;
    public bool m_darkenSpriteWhenBurned = true;
    public bool m_isBurning;

    /// <summary>Starts burning when not yet burning; darkens the look when <paramref name="darken"/> is true.</summary>
    public void SetInFlames(bool darken)
    {
        if (m_isBurning) return;
        m_isBurning = true;
        _ = darken;
    }

    public bool IsBurning() => m_isBurning;
}
