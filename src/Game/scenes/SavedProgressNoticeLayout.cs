using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Control;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes;

/// <summary>
/// Puts the <see cref="SavedProgressNotice"/> into the first level or menu scene of a run whose
/// preference file was found damaged: a dark red panel of 640 x 64 UI units, drawn over the HUD,
/// with the note in white; centred below the level title, or at the bottom of a menu screen.
/// </summary>
public static class SavedProgressNoticeLayout
{
    public const string CANVAS_NAME = "Canvas - Saved Progress Notice";
    public const int SORTING_ORDER = 60;
    public static readonly Vector2 PANEL_SIZE = new(640f, 64f);

    private static readonly Color s_panel = new(0.42f, 0.07f, 0.07f, 0.9f);
    private static readonly Color s_outline = new(0.05f, 0.02f, 0.02f, 0.9f);

    // The store the note was shown for: once per run, that is once per engine's store.
    private static WeakReference<PreferenceStore>? sm_shownFor;

    /// <summary>Hooks the note to the loads of <paramref name="scenes"/>.</summary>
    public static void Register(SceneRegistry scenes) => scenes.SceneLoaded += ShowIfDue;

    private static void ShowIfDue(Scene scene)
    {
        PreferenceStore store = Engine.Current.Prefs;
        if (sm_shownFor is not null && sm_shownFor.TryGetTarget(out PreferenceStore? shown) && ReferenceEquals(shown, store)) return;
        string? message = SavedProgressNotice.MessageFor(store);
        if (message is null) return;
        if (!IsLevelOrMenu()) return;
        sm_shownFor = new WeakReference<PreferenceStore>(store);
        Build(message, EngineObject.FindObjectOfType<bfGameController>() is not null);
    }

    /// <summary>A level (it has a level controller) or one of the menu screens, not a showcase scene.</summary>
    private static bool IsLevelOrMenu()
        => EngineObject.FindObjectOfType<bfGameController>() is not null
            || EngineObject.FindObjectOfType<bfMainManager>() is not null
            || EngineObject.FindObjectOfType<bfCharacterSelectionManager>() is not null
            || EngineObject.FindObjectOfType<bfBoosterManager>() is not null;

    /// <summary>Builds the note into the running scene, below the level title or at the bottom of a menu.</summary>
    public static SavedProgressNotice Build(string message, bool inLevel)
    {
        var canvasGo = new GameObject(CANVAS_NAME);
        canvasGo.AddComponent<Canvas>().SortingOrder = SORTING_ORDER;
        RectTransform panel = RectTransform.Create("Panel - Saved Progress Notice", canvasGo.Transform);
        float edge = inLevel ? 1f : 0f;
        panel.SetAnchors(new Vector2(0.5f, edge), new Vector2(0.5f, edge));
        panel.Pivot = new Vector2(0.5f, edge);
        panel.SizeDelta = PANEL_SIZE;
        panel.AnchoredPosition = new Vector2(0f, inLevel ? SavedProgressNotice.TOP_LANDSCAPE : SavedProgressNotice.BOTTOM_MENU);
        var face = panel.GameObject.AddComponent<Image>();
        face.Texture = HudArt.Panel((int)PANEL_SIZE.X, (int)PANEL_SIZE.Y, 16, s_panel, 3f, shadow: false);
        // A note, not a control: presses go through to whatever is under it.
        face.RaycastTarget = false;

        RectTransform textRect = RectTransform.Create("Text - Saved Progress Notice", panel.Transform);
        textRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        textRect.SizeDelta = PANEL_SIZE - new Vector2(32f, 10f);
        var text = textRect.GameObject.AddComponent<Text>();
        text.Value = message;
        text.FontSize = 18;
        text.BestFit = true;
        text.MinFontSize = 12;
        text.MaxFontSize = 18;
        text.Wrap = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(1f, 1f, 1f, 1f);
        text.OutlineColor = s_outline;
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;

        var notice = canvasGo.AddComponent<SavedProgressNotice>();
        notice.m_panel = panel;
        notice.m_inLevel = inLevel;
        return notice;
    }
}
