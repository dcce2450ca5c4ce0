using System.Globalization;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The boosters screen: a watched rewarded advert buys three extra pulls for the next 20 attempts or
/// double score for the next 10; the labels say which are in force and for how many attempts more.
/// Two links, and back (or Escape) to the level the player came from.
/// </summary>
public sealed class bfBoosterManager : Component, IRewardedAdListener
{
    public enum BoosterType
    {
        Plus3Pulls = 0,
        Times3Score = 1,
    }

    public const int PLUS_3_PULLS_REPLAYS = 20;
    public const int TIMES_2_SCORE_REPLAYS = 10;
    public const string STORE_PAGE_ADDRESS = bfMainManager.ITCH_IO_URL;
    public const string MAKER_SITE_ADDRESS = bfMainManager.HARBEK_URL;

    public string m_gameIDAndroid = "";
    public string m_gameIDIOS = "";
    public string m_placementIDAndroid = "";
    public string m_placementIDIOS = "";
    public bool m_enableTestMode;
    public GameObject?[] m_textsActivePlus3Pulls = Array.Empty<GameObject?>();
    public GameObject?[] m_textsActiveTimes3Score = Array.Empty<GameObject?>();
    public string m_placementID = "";
    public BoosterType m_pendingBooster;

    [RuntimeState] private RewardedAdFlow? m_adFlow;

    private RewardedAdFlow AdFlow => m_adFlow ??= new RewardedAdFlow(this);

    protected override void Start()
    {
        // Opened straight from the command line, before any level has read the stored progress.
        if (!bfGameController.sm_hasGameBeenLoaded)
        {
            bfGameController.sm_hasGameBeenLoaded = true;
            bfGameController.LoadGame();
        }
        m_placementID = m_placementIDAndroid;
        AdFlow.Start(m_gameIDAndroid, m_placementID, m_enableTestMode);
        SetAllActive(m_textsActivePlus3Pulls, bfGameController.sm_plus3PullsReplays > 0);
        SetAllActive(m_textsActiveTimes3Score, bfGameController.sm_times2ScoreReplays > 0);
        UpdateTexts();
    }

    protected override void Update()
    {
        // While an advert covers the screen its own skip takes Escape.
        if (Input.GetKeyDown(KeyCode.Escape) && !RewardedAds.IsShowing) OnPressedBack();
    }

    public void OnPressedPlus3Pulls()
    {
        m_pendingBooster = BoosterType.Plus3Pulls;
        RequestRewardedAd();
    }

    public void OnPressedTimes3Score()
    {
        m_pendingBooster = BoosterType.Times3Score;
        RequestRewardedAd();
    }

    public void OnPressedItchIO() => UrlOpener.Open(STORE_PAGE_ADDRESS);

    public void OnPressedHarbekDotCom() => UrlOpener.Open(MAKER_SITE_ADDRESS);

    /// <summary>Back to the level the player came from, in its pack.</summary>
    public void OnPressedBack()
    {
        bfGameController.LoadLevelScene(bfGameController.sm_levelID + 1, bfGameController.sm_isZemlo);
    }

    private void RequestRewardedAd()
    {
        AdFlow.m_placementID = m_placementID;
        AdFlow.m_enableTestMode = m_enableTestMode;
        AdResult? now = AdFlow.Request();
        if (now is { } result) HandleAdResult(result);
    }

    /// <summary>A finished advert credits the booster last chosen and saves; every result refreshes the labels.</summary>
    public void HandleAdResult(AdResult result)
    {
        if (result == AdResult.Finished)
        {
            if (m_pendingBooster == BoosterType.Plus3Pulls)
            {
                bfGameController.sm_plus3PullsReplays = Saturating.Add(bfGameController.sm_plus3PullsReplays, PLUS_3_PULLS_REPLAYS);
                SetAllActive(m_textsActivePlus3Pulls, true);
            }
            else
            {
                bfGameController.sm_times2ScoreReplays = Saturating.Add(bfGameController.sm_times2ScoreReplays, TIMES_2_SCORE_REPLAYS);
                SetAllActive(m_textsActiveTimes3Score, true);
            }
            bfGameController.SaveGame();
        }
        UpdateTexts();
    }

    /// <summary>"ACTIVE (n)" on every label, with the attempts left; their visibility is left as it is.</summary>
    public void UpdateTexts()
    {
        SetAllTexts(m_textsActivePlus3Pulls, ActiveText(bfGameController.sm_plus3PullsReplays));
        SetAllTexts(m_textsActiveTimes3Score, ActiveText(bfGameController.sm_times2ScoreReplays));
    }

    public static string ActiveText(int replays) => "ACTIVE (" + replays.ToString(CultureInfo.InvariantCulture) + ")";

    public void OnAdsInitialized()
    {
    }

    public void OnAdsInitializationFailed(AdError error, string message)
    {
    }

    public void OnAdLoaded(string placementId) => AdFlow.OnAdLoaded(placementId);

    public void OnAdFailedToLoad(string placementId, AdError error, string message) => HandleAdResult(AdFlow.OnAdFailedToLoad());

    public void OnAdShowStart(string placementId) => AdFlow.OnAdShowStart();

    public void OnAdShowClick(string placementId)
    {
    }

    public void OnAdShowComplete(string placementId, AdShowCompletionState state) => HandleAdResult(AdFlow.OnAdShowComplete(placementId, state));

    public void OnAdShowFailure(string placementId, AdError error, string message) => HandleAdResult(AdFlow.OnAdShowFailure());

    internal static void SetAllActive(GameObject?[]? objects, bool active)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Length; i++)
        {
            GameObject? o = objects[i];
            if (o is not null && !o.IsDestroyed) o.SetActive(active);
        }
    }

    private static void SetAllTexts(GameObject?[]? objects, string value)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Length; i++)
        {
            GameObject? o = objects[i];
            if (o is null || o.IsDestroyed) continue;
            Text? text = o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>(true);
            if (text is not null) text.Value = value;
        }
    }
}
