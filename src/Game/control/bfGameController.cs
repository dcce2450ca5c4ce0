using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Control;

/// <summary>The level controller (only what the damage model reads so far).</summary>
public sealed class bfGameController : Component
{
    public static bfGameController? sm_instance;
    public static int sm_characterID = 2;
    public static int[] sm_characterLevels = new int[16];
    public static Color sm_particleColor = Color.White;
    public static float sm_particleSize = 0.5f;
    public static float sm_pixelParticleSize = 0.1f;

    /// <summary>Spawn point of the ragdoll; carries the hinge joint it hangs from.</summary>
    public GameObject? m_startPoint;

    public int m_pendingPain;

    protected override void Awake() => sm_instance = this;

    public void AddPain(int pain) => m_pendingPain += pain;

    public static float GetCharacterHitpointsMultiplier(int character) => 1f + 0.025f * sm_characterLevels[character];
}
