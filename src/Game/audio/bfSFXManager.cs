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
}
