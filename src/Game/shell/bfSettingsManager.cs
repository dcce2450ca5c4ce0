using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>The settings panel; its statics hold the sound and music volumes for the whole run.</summary>
public sealed class bfSettingsManager : Component
{
    /// <summary>Sound-effect volume, 0 to 100.</summary>
    public static float sm_volumeSFX = 50f;

    /// <summary>Music volume, 0 to 100.</summary>
    public static float sm_volumeBGM = 50f;
}
