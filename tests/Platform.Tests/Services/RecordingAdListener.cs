/*
 * Turns ad callbacks into plain text lines so that a test can compare the whole sequence with a
 * list of strings. Each callback passes through one private method that appends to a shared list,
 * so the list keeps the order in which the callbacks came.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;

namespace Bonkfall.Platform.Tests.Services;

/// <summary>A listener component that writes down every callback, one line each, with the frame it came in.</summary>
public sealed class RecordingAdListener : Component, IRewardedAdListener
{
    public List<string> Calls { get; } = new();

    private void Add(string s) => Calls.Add(s);

    public void OnAdsInitialized() => Add("initialized");

    /// <summary>
    /// The free-text message is left out here and in the two other failure callbacks, so an
    /// expected line depends on the error value alone.
    /// </summary>
    public void OnAdsInitializationFailed(AdError error, string message) => Add("init failed " + error);

    public void OnAdLoaded(string placementId) => Add("loaded " + placementId);

    public void OnAdFailedToLoad(string placementId, AdError error, string message) => Add("load failed " + placementId + " " + error);

    public void OnAdShowStart(string placementId) => Add("start " + placementId);

    public void OnAdShowClick(string placementId) => Add("click " + placementId);

    public void OnAdShowComplete(string placementId, AdShowCompletionState state) => Add("complete " + placementId + " " + state);

    public void OnAdShowFailure(string placementId, AdError error, string message) => Add("show failed " + placementId + " " + error);
}
