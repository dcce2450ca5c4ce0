using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Moves the main camera toward the body part it follows, within bounds. Only the members the level
/// scenes set live here for now; the camera code replaces this file.
/// </summary>
[ExecutionOrder(100)]
public sealed class bfCameraFollower : Component
{
    /// <summary>The last follower created (never cleared).</summary>
    public static bfCameraFollower? Instance { get; private set; }

    /// <summary>Bounds of the camera's x and y in world units, before the screen's shape widens them.</summary>
    public float m_minX = -3f;
    public float m_maxX = 3f;
    public float m_minY = -1f;
    public float m_maxY = 8f;

    protected override void Awake() => Instance = this;
}
