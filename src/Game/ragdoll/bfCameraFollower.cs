using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Moves the main camera toward the body part it follows. Its start runs after the level
/// controller's, so that the spawned ragdoll's parts exist when the targets are gathered.
/// </summary>
[ExecutionOrder(100)]
public sealed class bfCameraFollower : Component
{
    /// <summary>The last follower created (never cleared; a destroyed one compares equal to null).</summary>
    public static bfCameraFollower? Instance { get; private set; }

    /// <summary>Slot of the target being followed.</summary>
    public int m_currentIndex;

    /// <summary>Bounds of the camera's x and y in world units, before the screen's shape widens them (scene settings).</summary>
    public float m_minX = -3f;
    public float m_maxX = 3f;
    public float m_minY = -1f;
    public float m_maxY = 8f;

    protected override void Awake() => Instance = this;

    /// <summary>Selects the previous (negative) or next (positive) body part to follow.</summary>
    public void ChangeTargetIndex(int delta) => m_currentIndex += delta;
}
