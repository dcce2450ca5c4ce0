using System.Globalization;
using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The character-selection screen: one character of the roster at a time hangs from a hinge in the
/// middle, with its name, description, level and hit points. The player browses the roster, pays
/// pain to unlock a character, level it up or buy one more pull per attempt, levels it up for free
/// by watching a rewarded advert, opens the blood colour picker, and goes back to the level with
/// the character last shown as the selected one. Damage is off while the screen shows: the hanging
/// ragdoll neither bleeds nor makes hit sounds.
/// </summary>
public sealed class bfCharacterSelectionManager : Component, IRewardedAdListener
{
    /// <summary>The part the shown ragdoll hangs by, as in the levels.</summary>
    public const string HANGING_PART = "Sphere - Head";
    public const string LEVEL_PREFIX = "LEVEL ";
    public const string HITPOINTS_PREFIX = "HIT POINTS ";
    public const string UNLOCK_PRICE_PREFIX = "FOR $";
    public const int FONT_SIZE_PORTRAIT = 25;
    public const int FONT_SIZE_WIDEST = 13;

    /// <summary>Width over height from which the level and description texts stay at their smallest.</summary>
    public const float WIDEST_ASPECT = 2.164251f;

    public string m_gameIDAndroid = "";
    public string m_gameIDIOS = "";
    public bool m_enableTestMode;
    public string m_placementIDAndroid = "";
    public string m_placementIDIOS = "";
    public GameObject?[] m_prefabRagdolls = Array.Empty<GameObject?>();
    public GameObject? m_startPoint;
    public Text?[] m_textsName = Array.Empty<Text?>();
    public Text?[] m_textsLevel = Array.Empty<Text?>();
    public Text?[] m_textsHitpoints = Array.Empty<Text?>();
    public Text?[] m_textsTotalPain = Array.Empty<Text?>();
    public Text?[] m_textsUnlockPrice = Array.Empty<Text?>();
    public Text?[] m_textsLevelUpPrice = Array.Empty<Text?>();
    public Text?[] m_textsProperties = Array.Empty<Text?>();
    public Text?[] m_textsBuyAPullPrice = Array.Empty<Text?>();
    public Text?[] m_textsPulls = Array.Empty<Text?>();
    public GameObject?[] m_buttonsSelect = Array.Empty<GameObject?>();
    public GameObject?[] m_buttonsUnlock = Array.Empty<GameObject?>();
    public GameObject?[] m_buttonsLevelUpPrice = Array.Empty<GameObject?>();
    public GameObject?[] m_buttonsLevelUpVideo = Array.Empty<GameObject?>();
    public string m_placementID = "";
    public int m_characterIndex;
    public GameObject? m_ragdoll;
    public GameObject?[] m_colorSelectors = Array.Empty<GameObject?>();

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
        bfHitManager.sm_collisionsEnabled = false;
        m_characterIndex = bfGameController.sm_characterID;
        // A stored selection outside the roster (a damaged save) shows the default character.
        if (m_characterIndex < 0 || m_characterIndex >= RosterCount)
        {
            m_characterIndex = Math.Clamp(bfGameController.DEFAULT_CHARACTER, 0, Math.Max(0, RosterCount - 1));
        }
        UpdateTexts();
        ShowCharacter();
        m_placementID = m_placementIDAndroid;
        AdFlow.Start(m_gameIDAndroid, m_placementID, m_enableTestMode);
    }

    protected override void Update()
    {
        // While an advert covers the screen its own skip takes Escape.
        if (Input.GetKeyDown(KeyCode.Escape) && !RewardedAds.IsShowing) OnPressedBack();
        int f = InfoFontSize(Screen.Width, Screen.Height);
        SetFontSize(m_textsLevel, f);
        SetFontSize(m_textsProperties, f);
    }

    private int RosterCount => m_prefabRagdolls?.Length ?? 0;

    /// <summary>
    /// The font size of the level and description texts: 25 in portrait (and square), shrinking in
    /// landscape towards 13 as the screen widens to 2.164251 : 1 (16 at 16:9, 14 at 2:1, 21 at 4:3).
    /// </summary>
    public static int InfoFontSize(int width, int height)
    {
        if (width <= height) return FONT_SIZE_PORTRAIT;
        float t = Math.Clamp(((float)width / height - 1f) / (WIDEST_ASPECT - 1f), 0f, 1f);
        return (int)MathF.Truncate(FONT_SIZE_PORTRAIT + (FONT_SIZE_WIDEST - FONT_SIZE_PORTRAIT) * t);
    }

    // ---- Handlers ----------------------------------------------------------------------------

    public void OnPressedNext()
    {
        int n = RosterCount;
        if (n == 0) return;
        m_characterIndex = m_characterIndex + 1 >= n ? 0 : m_characterIndex + 1;
        ShowCharacter();
    }

    public void OnPressedPrev()
    {
        int n = RosterCount;
        if (n == 0) return;
        m_characterIndex = m_characterIndex - 1 < 0 ? n - 1 : m_characterIndex - 1;
        ShowCharacter();
    }

    public void OnPressedUnlock()
    {
        int price = bfGameController.GetCharacterUnlockPrice(m_characterIndex);
        if (!CanPay(price)) return;
        bfGameController.SubTotalPain(price);
        bfGameController.UnlockCharacter(m_characterIndex);
        bfGameController.SaveGame();
        PlayKaching();
        ShowUnlockedButtons();
        UpdateTexts();
    }

    public void OnPressedLevelUpPrice()
    {
        int price = bfGameController.GetCharacterLevelUpPrice(m_characterIndex);
        if (!CanPay(price)) return;
        bfGameController.SubTotalPain(price);
        PlayKaching();
        LevelUpShownCharacter();
        UpdateTexts();
    }

    public void OnPressedBuyAPull()
    {
        int price = bfGameController.GetBuyAPullPrice();
        if (!CanPay(price)) return;
        bfGameController.SubTotalPain(price);
        PlayKaching();
        GrantAPull();
        UpdateTexts();
    }

    public void OnPressedLevelUpVideo()
    {
        AdFlow.m_placementID = m_placementID;
        AdFlow.m_enableTestMode = m_enableTestMode;
        AdResult? now = AdFlow.Request();
        if (now is { } result) HandleAdResult(result);
    }

    public void OnPressedColorSelectorOpen()
    {
        DestroyShownCharacter();
        bfBoosterManager.SetAllActive(m_colorSelectors, true);
        SetInfoTextsVisible(false);
    }

    public void OnPressedColorSelectorDone()
    {
        ShowCharacter();
        bfBoosterManager.SetAllActive(m_colorSelectors, false);
        SetInfoTextsVisible(true);
    }

    /// <summary>
    /// Damage back on, the shown character becomes the selected one, saved, and back to the level the
    /// player came from. Leaving while a locked character shows (Escape, or back) keeps the previous
    /// selection: a character is played only once it is bought.
    /// </summary>
    public void OnPressedBack()
    {
        bfHitManager.sm_collisionsEnabled = true;
        if (bfGameController.IsCharacterUnlocked(m_characterIndex)) bfGameController.sm_characterID = m_characterIndex;
        bfGameController.SaveGame();
        bfGameController.LoadLevelScene(bfGameController.sm_levelID + 1, bfGameController.sm_isZemlo);
    }

    // ---- What the screen shows ---------------------------------------------------------------

    public void UpdateTexts()
    {
        SetTexts(m_textsTotalPain, "TOTAL = $" + bfGameController.GetPointsString(bfGameController.GetTotalPain()));
        SetTexts(m_textsBuyAPullPrice, "$" + bfGameController.GetPointsString(bfGameController.GetBuyAPullPrice()));
        SetTexts(m_textsPulls, "PULLS = " + bfGameController.sm_pulls.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Makes the shown character's ragdoll anew, hanging from the start point, with its texts and buttons.</summary>
    public void ShowCharacter()
    {
        DestroyShownCharacter();
        GameObject? template = m_characterIndex >= 0 && m_characterIndex < RosterCount ? m_prefabRagdolls[m_characterIndex] : null;
        if (template is not null && !template.IsDestroyed && m_startPoint is not null && !m_startPoint.IsDestroyed)
        {
            m_ragdoll = Instantiate(template, m_startPoint.Transform.Position, Quaternion.Identity);
            Rigidbody? part = m_ragdoll.Transform.Find(HANGING_PART)?.GameObject.GetComponent<Rigidbody>();
            HingeJoint? hinge = m_startPoint.GetComponent<HingeJoint>();
            if (hinge is not null) hinge.ConnectedBody = part;
        }

        SetTexts(m_textsName, NameOf(m_characterIndex, bfRagdoll.RAGDOLL_NAMES));
        SetTexts(m_textsProperties, NameOf(m_characterIndex, bfRagdoll.RAGDOLL_PROPERTIES));
        UpdateLevelAndHitpointTexts();

        if (bfGameController.IsCharacterUnlocked(m_characterIndex))
        {
            ShowUnlockedButtons();
            return;
        }
        bfBoosterManager.SetAllActive(m_buttonsUnlock, true);
        bfBoosterManager.SetAllActive(m_buttonsSelect, false);
        bfBoosterManager.SetAllActive(m_buttonsLevelUpPrice, false);
        bfBoosterManager.SetAllActive(m_buttonsLevelUpVideo, false);
        SetTexts(m_textsUnlockPrice, UNLOCK_PRICE_PREFIX + bfGameController.GetPointsString(bfGameController.GetCharacterUnlockPrice(m_characterIndex)));
    }

    public void SetInfoTextsVisible(bool visible)
    {
        SetShown(m_textsName, visible);
        SetShown(m_textsLevel, visible);
        SetShown(m_textsProperties, visible);
        SetShown(m_textsHitpoints, visible);
    }

    /// <summary>The level (counted from 1) and the summed hit points of the ragdoll as just made, at the character's level.</summary>
    public void UpdateLevelAndHitpointTexts()
    {
        float sum = 0f;
        if (m_ragdoll is not null && !m_ragdoll.IsDestroyed)
        {
            Transform root = m_ragdoll.Transform;
            for (int i = 0; i < root.ChildCount; i++)
            {
                bfHitManager? hm = root.GetChild(i).GameObject.GetComponent<bfHitManager>();
                if (hm is not null) sum += hm.m_hitPoints;
            }
        }
        int level = Saturating.Add(bfGameController.GetCharacterLevel(m_characterIndex), 1);
        SetTexts(m_textsLevel, LEVEL_PREFIX + level.ToString(CultureInfo.InvariantCulture));
        SetTexts(m_textsHitpoints, HITPOINTS_PREFIX + bfGameController.GetPointsString(Saturating.Clamp((long)MathF.Truncate(sum))));
    }

    public void ShowUnlockedButtons()
    {
        bfBoosterManager.SetAllActive(m_buttonsUnlock, false);
        bfBoosterManager.SetAllActive(m_buttonsSelect, true);
        bfBoosterManager.SetAllActive(m_buttonsLevelUpPrice, true);
        bfBoosterManager.SetAllActive(m_buttonsLevelUpVideo, true);
        SetTexts(m_textsLevelUpPrice, "$" + bfGameController.GetPointsString(bfGameController.GetCharacterLevelUpPrice(m_characterIndex)));
    }

    /// <summary>One level more for the shown character, saved; the ragdoll is made anew so that its hit points show the new level.</summary>
    public void LevelUpShownCharacter()
    {
        bfGameController.LevelUpCharacter(m_characterIndex);
        bfGameController.SaveGame();
        ShowUnlockedButtons();
        ShowCharacter();
    }

    public void DestroyShownCharacter()
    {
        if (m_ragdoll is null) return;
        if (!m_ragdoll.IsDestroyed)
        {
            // Let go of it at once, so that the next ragdoll hangs from a free hinge this very frame.
            HingeJoint? hinge = m_startPoint is not null && !m_startPoint.IsDestroyed ? m_startPoint.GetComponent<HingeJoint>() : null;
            if (hinge is not null) hinge.ConnectedBody = null;
            Destroy(m_ragdoll);
        }
        m_ragdoll = null;
    }

    public void GrantAPull()
    {
        bfGameController.AddAPull();
        bfGameController.SaveGame();
        UpdateTexts();
    }

    /// <summary>Every advert result resumes the music (also after test mode or a failed load); only a finished one levels the character up, for nothing.</summary>
    public void HandleAdResult(AdResult result)
    {
        RewardedAdFlow.ResumeMusic();
        if (result == AdResult.Finished) LevelUpShownCharacter();
    }

    // ---- Advert callbacks --------------------------------------------------------------------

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

    // ---- Helpers -----------------------------------------------------------------------------

    /// <summary>True when the total pays the price (an equal total is enough); otherwise the error sound.</summary>
    private static bool CanPay(int price)
    {
        if (bfGameController.GetTotalPain() >= price) return true;
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayError();
        return false;
    }

    private static void PlayKaching()
    {
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayKaching();
    }

    private static string NameOf(int index, string[] table) => index >= 0 && index < table.Length ? table[index] : "";

    private static void SetTexts(Text?[]? texts, string value)
    {
        if (texts is null) return;
        for (int i = 0; i < texts.Length; i++)
        {
            Text? t = texts[i];
            if (t is not null && !t.IsDestroyed) t.Value = value;
        }
    }

    private static void SetShown(Text?[]? texts, bool shown)
    {
        if (texts is null) return;
        for (int i = 0; i < texts.Length; i++)
        {
            Text? t = texts[i];
            if (t is not null && !t.IsDestroyed) t.GameObject.SetActive(shown);
        }
    }

    private static void SetFontSize(Text?[]? texts, int size)
    {
        if (texts is null) return;
        for (int i = 0; i < texts.Length; i++)
        {
            Text? t = texts[i];
            if (t is not null && !t.IsDestroyed && t.FontSize != size) t.FontSize = size;
        }
    }
}
