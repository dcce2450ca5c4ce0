namespace Bonkfall.Platform.Services;

/// <summary>
/// A rewarded-advert service: initialise once with the app's game id, then load an advert for a
/// placement id and show it; the outcome arrives through <see cref="IRewardedAdListener"/>. This is
/// all that screens see, so an advertising network's SDK can stand in for the built-in service as
/// another engine module implementing it.
/// </summary>
public interface IRewardedAdService
{
    /// <summary>True when the service can show adverts on this device.</summary>
    bool IsSupported { get; }

    /// <summary>True once an initialisation has succeeded.</summary>
    bool IsInitialized { get; }

    /// <summary>True while an advert covers the screen (the app should leave its own keys alone then).</summary>
    bool IsShowing { get; }

    /// <summary>Starts the service; answers with <see cref="IRewardedAdListener.OnAdsInitialized"/> or its failure.</summary>
    void Initialize(string gameId, bool testMode, IRewardedAdListener listener);

    /// <summary>Fetches an advert for a placement; answers with <see cref="IRewardedAdListener.OnAdLoaded"/> or its failure.</summary>
    void Load(string placementId, IRewardedAdListener listener);

    /// <summary>Shows the loaded advert of a placement; answers with show start, then completion, or a show failure.</summary>
    void Show(string placementId, IRewardedAdListener listener);
}
