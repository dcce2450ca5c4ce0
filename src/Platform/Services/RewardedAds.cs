using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Services;

/// <summary>Where screens find the running engine's rewarded-advert service.</summary>
public static class RewardedAds
{
    /// <summary>The first module of the running engine that is a rewarded-advert service, or null.</summary>
    public static IRewardedAdService? Service => Engine.CurrentOrNull?.GetModule<IRewardedAdService>();

    /// <summary>True while an advert of the running engine's service covers the screen.</summary>
    public static bool IsShowing => Service is { IsShowing: true };
}
