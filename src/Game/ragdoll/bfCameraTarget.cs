using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Marks a body part the camera may follow; <see cref="m_index"/> is its slot (0 the head).</summary>
public sealed class bfCameraTarget : Component
{
    public int m_index;
}
