using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Placeholder of a body part's damage component, with the flags the props read.</summary>
public sealed class bfHitManager : Component
{
    /// <summary>Depth of every hit, bleeding and smoke particle.</summary>
    public const float PARTICLE_POSITION_Z = -0.07290089f;

    public bool m_isHead;
    public bool m_hasTurnedToSkeleton;
}
