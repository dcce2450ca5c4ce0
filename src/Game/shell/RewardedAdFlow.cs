using Bonkfall.Game.Audio;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The road of one rewarded advert, the same on the boosters and character-selection screens: each
/// screen is the listener of its own flow and turns what the flow returns into its own grant. In
/// test mode a request is granted at once; without a placement id (or without any advert service)
/// it fails at once; otherwise the advert is loaded, shown when the load for this placement comes
/// back, and the music is stopped while it shows and resumed when it ends or fails to show.
/// </summary>
public sealed class RewardedAdFlow
{
    private readonly IRewardedAdListener m_listener;

    public RewardedAdFlow(IRewardedAdListener listener) => m_listener = listener;

    /// <summary>The placement id in use.</summary>
    public string m_placementID = "";

    public bool m_enableTestMode;

    /// <summary>A request is on its way (loading or showing); further presses wait for its result.</summary>
    public bool m_requestPending;

    /// <summary>At the screen's start: takes the placement id and initialises the service where it is supported.</summary>
    public void Start(string gameID, string placementID, bool testMode)
    {
        m_placementID = placementID ?? "";
        m_enableTestMode = testMode;
        IRewardedAdService? service = RewardedAds.Service;
        if (service is not null && service.IsSupported) service.Initialize(gameID ?? "", testMode, m_listener);
    }

    /// <summary>
    /// A button asks for an advert. Returns the result when it is known at once (test mode:
    /// <see cref="AdResult.Finished"/>; no placement id or no service: <see cref="AdResult.Failed"/>),
    /// or null when the result will come through the listener (or a request is already on its way).
    /// </summary>
    public AdResult? Request()
    {
        if (m_enableTestMode) return AdResult.Finished;
        if (string.IsNullOrEmpty(m_placementID)) return AdResult.Failed;
        IRewardedAdService? service = RewardedAds.Service;
        if (service is null) return AdResult.Failed;
        // A second press while the first advert loads would show one advert and fail the other,
        // resuming the music under the advert that shows.
        if (m_requestPending) return null;
        m_requestPending = true;
        service.Load(m_placementID, m_listener);
        return null;
    }

    /// <summary>The service loaded an advert: show it if it is this flow's placement.</summary>
    public void OnAdLoaded(string placementId)
    {
        if (placementId != m_placementID) return;
        IRewardedAdService? service = RewardedAds.Service;
        if (service is null)
        {
            m_requestPending = false;
            return;
        }
        service.Show(placementId, m_listener);
    }

    /// <summary>The load failed: the request fails (the music was never stopped).</summary>
    public AdResult OnAdFailedToLoad()
    {
        m_requestPending = false;
        return AdResult.Failed;
    }

    /// <summary>The advert covers the screen: the music stops.</summary>
    public void OnAdShowStart() => StopMusic();

    /// <summary>The advert closed: the music resumes; only this placement watched to the end is a grant.</summary>
    public AdResult OnAdShowComplete(string placementId, AdShowCompletionState state)
    {
        m_requestPending = false;
        ResumeMusic();
        return placementId == m_placementID && state == AdShowCompletionState.Completed ? AdResult.Finished : AdResult.Failed;
    }

    /// <summary>The advert could not be shown: the music resumes and the request fails.</summary>
    public AdResult OnAdShowFailure()
    {
        m_requestPending = false;
        ResumeMusic();
        return AdResult.Failed;
    }

    public static void StopMusic()
    {
        zuBGMManager? music = zuBGMManager.sm_instance;
        if (music is not null && !music.IsDestroyed) music.Stop();
    }

    public static void ResumeMusic()
    {
        zuBGMManager? music = zuBGMManager.sm_instance;
        if (music is not null && !music.IsDestroyed) music.Resume();
    }
}
