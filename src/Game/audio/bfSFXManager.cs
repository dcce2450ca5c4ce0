using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Audio;

/// <summary>The sound-effect manager: one play operation per kind of sound.</summary>
public sealed class bfSFXManager : Component
{
    public static bfSFXManager? sm_instance;

    public static bfSFXManager? GetInstance() => sm_instance;

    protected override void Start() => sm_instance = this;

    public void PlayError()
    {
    }

    public void PlayKaching()
    {
    }

    public void PlayHit(Vector3 position, float strength) { }
    public void PlayBoneHit(Vector3 position, float strength) { }
    public void PlayHitGeneral(Vector3 position, float strength) { }
    public void PlayRubberHit(Vector3 position, float strength) { }
    public void PlaySaw(Vector3 position) { }
    public void PlayBoneCrush(Vector3 position) { }
    public void PlayLaughter(Vector3 position) { }
    public void PlayJointBreak(Vector3 position) { }
    public void PlayFlyHit(Vector3 position) { }
    public void PlayFlyDies(Vector3 position) { }
    public void PlayMeatballDies(Vector3 position) { }
    public void PlayGlassHit(Vector3 position) { }
    public void PlayVaseBreak(Vector3 position) { }
    public void PlayVaseCrack(Vector3 position) { }
}
