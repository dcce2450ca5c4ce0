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

    public void PlayPull(Vector3 position)
    {
    }

    public void PlayEngineToggle(Vector3 position)
    {
    }

    public void PlayPickupHealthPack(Vector3 position)
    {
    }

    public void PlayPickupPlus1Pull(Vector3 position)
    {
    }

    public void PlayPickupPoisonBottle(Vector3 position)
    {
    }

    public void PlayExplosion(Vector3 position)
    {
    }

    public void PlayBalloonBang(Vector3 position)
    {
    }

    public void PlayNeutronBombExplosion(Vector3 position)
    {
    }

    public void PlayFireBombExplosion(Vector3 position)
    {
    }

    public void PlayRocketHeadStart(Vector3 position)
    {
    }
}
