using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>
/// An advert service that answers as told, in front of the built-in one (a lower module order), as
/// a network's SDK would stand in for it: its load fails, or the shown advert ends as set.
/// </summary>
internal sealed class ScriptedAdService : EngineModule, IRewardedAdService
{
    private readonly List<Action> _next = new();

    public bool FailLoad { get; set; }

    public AdShowCompletionState Ending { get; set; } = AdShowCompletionState.Completed;

    /// <summary>The placement id the service reports back, when it is not the one asked for.</summary>
    public string? ReportedPlacement { get; set; }

    public List<string> Calls { get; } = new();

    public override int Order => -500;

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    public void Initialize(string gameId, bool testMode, IRewardedAdListener listener)
    {
        Calls.Add("initialize " + gameId + " " + testMode);
        IsInitialized = true;
        _next.Add(listener.OnAdsInitialized);
    }

    public void Load(string placementId, IRewardedAdListener listener)
    {
        Calls.Add("load " + placementId);
        string id = ReportedPlacement ?? placementId;
        if (FailLoad) _next.Add(() => listener.OnAdFailedToLoad(id, AdError.NoFill, "none"));
        else _next.Add(() => listener.OnAdLoaded(id));
    }

    public void Show(string placementId, IRewardedAdListener listener)
    {
        Calls.Add("show " + placementId);
        string id = ReportedPlacement ?? placementId;
        IsShowing = true;
        _next.Add(() => listener.OnAdShowStart(id));
        _next.Add(() =>
        {
            IsShowing = false;
            listener.OnAdShowComplete(id, Ending);
        });
    }

    // One answer per frame, in order.
    protected internal override void PreUpdate()
    {
        if (_next.Count == 0) return;
        Action a = _next[0];
        _next.RemoveAt(0);
        a();
    }
}
