using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Control;

// The level's interface: the texts, buttons, signs and image the controller drives, and the few
// operations through which it drives them.
public sealed partial class bfGameController
{
    public GameObject? m_textPain;
    public GameObject? m_textTotalPain;
    public GameObject? m_textPulls;
    public GameObject? m_textBest;
    public GameObject? m_textLevelName;
    public GameObject? m_textLevelCreator;
    public GameObject? m_textPlus3Pulls;
    public GameObject? m_textTimes3Score;
    public GameObject? m_textUnlockPrice;
    public GameObject? m_textBuyTheLevel1;
    public GameObject? m_textBuyTheLevel2;
    public GameObject? m_buttonUnlock;
    public GameObject? m_buttonCharacterSelection;
    public GameObject? m_buttonRetry;
    public GameObject? m_buttonBoosters;
    public GameObject? m_buttonMain;
    public GameObject? m_buttonMainUnlock;
    public GameObject? m_signOutOfPulls;
    public GameObject? m_signDisappearingAct;
    public GameObject? m_signHeadGoal;
    public GameObject? m_signTossTheRagdoll;
    public GameObject? m_signTiltTheDevice;
    public GameObject? m_imageNeutronBomb;

    private static void SetText(GameObject? text, string value)
    {
    }

    private static void SetShown(GameObject? o, bool shown)
    {
        if (Alive(o)) o.SetActive(shown);
    }

    private static bool IsShown(GameObject? o) => Alive(o) && o.ActiveSelf;

    private static void SetAnchoredPosition(GameObject? text, Vector2 position)
    {
    }

    private static void DestroyTextObject(GameObject? text)
    {
        if (Alive(text)) Destroy(text);
    }

    private static GameObject? ButtonObject(GameObject? button) => button;

    private static bool IsButtonEnabled(GameObject button) => true;

    private static void SetButtonEnabled(GameObject button, bool enabled)
    {
    }

    private static void SetImageEnabled(GameObject? image, bool enabled)
    {
    }

    private static void SetImageColor(GameObject? image, Color color)
    {
    }
}
