namespace Bonkfall.Platform.Services;

/// <summary>
/// Hears what a rewarded-advert service did. Every callback comes on the engine's main thread, on a
/// frame after the request that caused it (never from inside the request), and only while the
/// listener is alive: a listener that is a destroyed engine object hears nothing more.
/// </summary>
public interface IRewardedAdListener
{
    void OnAdsInitialized();

    void OnAdsInitializationFailed(AdError error, string message);

    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, AdError error, string message);

    /// <summary>The advert covers the screen now (the app stops its music here).</summary>
    void OnAdShowStart(string placementId);

    void OnAdShowClick(string placementId);

    /// <summary>The advert has closed; <paramref name="state"/> says whether it was watched to the end.</summary>
    void OnAdShowComplete(string placementId, AdShowCompletionState state);

    void OnAdShowFailure(string placementId, AdError error, string message);
}
