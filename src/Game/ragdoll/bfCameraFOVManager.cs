using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Sets the main camera's depth every frame from the screen's shape and the player's zoom, so that
/// portrait screens stand farther back than landscape ones. The zoom is a static so that it carries
/// over from level to level for the whole run. Runs its frame before the follower's move.
/// </summary>
[ExecutionOrder(-50)]
public sealed class bfCameraFOVManager : Component
{
    public const float MAX_ADJUST_Z = 6f;
    public const float BASE_DEPTH = -10f;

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

    /// <summary>
    /// The camera depth for a screen of <paramref name="width"/> x <paramref name="height"/> pixels and
    /// a zoom: -10 + 0.5 w/h on landscape and square screens, -10 - 4.5 h/w on portrait ones.
    /// </summary>
    public static float ComputeDepth(int width, int height, float adjustZ)
    {
        float w = Math.Max(1, width);
        float h = Math.Max(1, height);
        float k = w >= h ? 0.5f * w / h : -4.5f * h / w;
        return adjustZ + BASE_DEPTH + k;
    }

    protected override void Update() => ApplyDepth();

    /// <summary>Writes the main camera's depth now (also run each frame).</summary>
    public void ApplyDepth()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return;
        float a = m_ignoreAdjustZ ? 0f : sm_adjustZ;
        Vector3 p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X, p.Y, ComputeDepth(Screen.Width, Screen.Height, a));
    }
}
