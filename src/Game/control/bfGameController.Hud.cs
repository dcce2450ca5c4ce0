/*
 * Holds the level's interface parts and the operations that show, hide, write, move and recolour
 * them for the rest of the controller. Operations with a nullable parameter test it with Alive and
 * skip a missing part, so callers need no check. IsButtonEnabled and SetButtonEnabled have no such
 * test and need a live object.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Control;

// The level's interface: the texts, buttons, signs and image the controller drives, and the few
// operations through which it drives them. Every one of them may be missing from a scene.
public sealed partial class bfGameController
{
    public Text? m_textPain;
    public Text? m_textTotalPain;
    public Text? m_textPulls;
    public Text? m_textBest;
    public Text? m_textLevelName;
    public Text? m_textLevelCreator;
    public Text? m_textPlus3Pulls;
    public Text? m_textTimes3Score;
    public Text? m_textUnlockPrice;
    public Text? m_textBuyTheLevel1;
    public Text? m_textBuyTheLevel2;
    public Button? m_buttonUnlock;
    public Button? m_buttonCharacterSelection;
    public Button? m_buttonRetry;
    public Button? m_buttonBoosters;
    public GameObject? m_buttonMain;
    public GameObject? m_buttonMainUnlock;
    public GameObject? m_signOutOfPulls;
    /// <summary>
    /// Shares the screen with the head-goal sign: showing either hides the other, and its own timer
    /// takes it down.
    /// </summary>
    public GameObject? m_signDisappearingAct;
    public GameObject? m_signHeadGoal;
    public GameObject? m_signTossTheRagdoll;
    public GameObject? m_signTiltTheDevice;
    public Image? m_imageNeutronBomb;
    /// <summary>
    /// Filled by ShowBonusAmounts with the multiplied bonus: 5000 at multiplier 2 reads "What a
    /// shot: +$10,000".
    /// </summary>
    public Text? m_textHeadGoalBonus;
    public Text? m_textDisappearingActBonus;

    private static void SetText(Text? text, string value)
    {
        if (Alive(text)) text.Value = value;
    }

    /// <summary>
    /// Switches the whole game object, not just the component; Text and Button fields land here,
    /// GameObject fields in the overload below.
    /// </summary>
    private static void SetShown(Component? part, bool shown)
    {
        if (Alive(part)) part.GameObject.SetActive(shown);
    }

    private static void SetShown(GameObject? o, bool shown)
    {
        if (Alive(o)) o.SetActive(shown);
    }

    private static bool IsShown(GameObject? o) => Alive(o) && o.ActiveSelf;

    private static void SetAnchoredPosition(Text? text, Vector2 position)
    {
        if (Alive(text)) text.RectTransform.AnchoredPosition = position;
    }

    private static void DestroyTextObject(Text? text)
    {
        if (Alive(text)) Destroy(text.GameObject);
    }

    /// <summary>
    /// Gives the object form that ShrinkButton and GrowButton take, with null passing through.
    /// </summary>
    private static GameObject? ButtonObject(Button? button) => Alive(button) ? button.GameObject : null;

    /// <summary>
    /// An object without a Button reads as disabled, so GrowButton at full size calls
    /// SetButtonEnabled, which then does nothing.
    /// </summary>
    private static bool IsButtonEnabled(GameObject o)
    {
        Button? b = o.GetComponent<Button>();
        return b is not null && b.Enabled;
    }

    private static void SetButtonEnabled(GameObject o, bool enabled)
    {
        Button? b = o.GetComponent<Button>();
        if (b is not null) b.Enabled = enabled;
    }

    /// <summary>
    /// Toggles only the image component; its game object stays active.
    /// </summary>
    private static void SetImageEnabled(Image? image, bool enabled)
    {
        if (Alive(image)) image.Enabled = enabled;
    }

    private static void SetImageColor(Image? image, Color color)
    {
        if (Alive(image)) image.Color = color;
    }
}
