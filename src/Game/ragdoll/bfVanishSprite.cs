using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Placeholder of the fading picture of a used-up prop.</summary>
public sealed class bfVanishSprite : Component
{
    public bool m_run;

    public void StartRunning() => m_run = true;
}
