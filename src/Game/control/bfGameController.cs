using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Control;

/// <summary>
/// The level controller: only the members that the level builder and the level scenes touch live
/// here for now; the controller proper replaces this file.
/// </summary>
public sealed partial class bfGameController : Component
{
    /// <summary>Start point object of the level; a second-pack level moves it to the stored start position.</summary>
    public GameObject? m_startPoint;

    /// <summary>True in the second pack's level scenes.</summary>
    public bool m_isZemlo;

    /// <summary>Zero-based index of the level in its pack.</summary>
    public int m_levelID;

    /// <summary>The ragdoll start position handed over by the level builder, world units.</summary>
    public static float sm_startPositionX;

    public static float sm_startPositionY;

    /// <summary>Stores the ragdoll start position (world units); called by the level builder while the level is built.</summary>
    public static void SetStartPositionForRagdoll(float x, float y)
    {
        sm_startPositionX = x;
        sm_startPositionY = y;
    }
}
