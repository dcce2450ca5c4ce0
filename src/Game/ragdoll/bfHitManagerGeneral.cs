using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Contact side effects (hit sounds, freeing a hanging ragdoll) for level objects that take no damage; the damage model replaces this file.</summary>
public sealed class bfHitManagerGeneral : Component
{
}
