using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Content;

/// <summary>
/// Puts the camera rig over the ragdoll's start point once the level has been built, so that a
/// level opens looking at the ragdoll. Stands in for the camera follower's first placement.
/// </summary>
[ExecutionOrder(-100)]
internal sealed class CameraStartPlacer : Component
{
    public float m_depth = -9f;

    protected override void Start()
    {
        Transform.Position = new Vector3(bfGameController.sm_startPositionX, bfGameController.sm_startPositionY, m_depth);
    }
}
