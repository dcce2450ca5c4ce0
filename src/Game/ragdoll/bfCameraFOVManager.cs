using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Sets the main camera's depth from the screen's shape and the player's zoom. The zoom is a static so
/// that it carries over from level to level for the whole run.
/// </summary>
public sealed class bfCameraFOVManager : Component
{
    public const float MAX_ADJUST_Z = 6f;

    /// <summary>The player's zoom in world units, within [-6, 6]; positive brings the camera closer.</summary>
    public static float sm_adjustZ;

    /// <summary>Set in the scene: this camera ignores the player's zoom.</summary>
    public bool m_ignoreAdjustZ;

    public static float GetAdjustZ() => sm_adjustZ;

    /// <summary>Moves the zoom by <paramref name="delta"/> world units, kept within [-6, 6].</summary>
    public void AdjustZoom(float delta)
    {
        float z = sm_adjustZ + delta;
        if (z < -MAX_ADJUST_Z) z = -MAX_ADJUST_Z;
        if (z > MAX_ADJUST_Z) z = MAX_ADJUST_Z;
        sm_adjustZ = z;
    }
}
