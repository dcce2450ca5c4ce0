/*
 * Builds a single-canvas test screen in code and wires it to a UiTestPanel on the canvas object.
 * Build creates the panel component first, because the button and slider name it as the target of
 * their events, and fills in its two text fields as those texts are made. Clicks and slider
 * changes then reach the panel, which rewrites the texts. AddImage and AddText do the shared
 * placement: a point anchor, an offset from it and a fixed size.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// "UI Test": one canvas with text in two sizes, an image, a button and a slider, for checking by
/// eye in a window that the toolkit draws crisply and takes the pointer.
/// </summary>
public static class UiTestScene
{
    public const string NAME = "UI Test";

    public static void Register(SceneRegistry registry) => registry.Register(NAME, Build);

    private static readonly Color PANEL = Color.FromHex(0x1E2A3A, 0.92f);
    private static readonly Color ACCENT = Color.FromHex(0xF2B233);
    private static readonly Color SHADOW = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// Sibling order and parents matter here: nearly everything hangs under the central panel
    /// image, so its offsets are relative to that 640 by 560 box rather than to the window.
    /// </summary>
    private static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -9f);
        camera.BackgroundColor = Color.FromHex(0x3B6EA5);

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        UiTestPanel panel = canvasObject.AddComponent<UiTestPanel>();

        Image back = AddImage("Image - Panel", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 560f), PANEL);

        Text title = AddText("Text - Title", back.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 80f), "SCORE $12,345", 56, TextAnchor.MiddleCenter);
        title.Color = ACCENT;
        title.ShadowColor = SHADOW;
        title.ShadowOffset = new Vector2(3f, -3f);

        AddText("Text - Body", back.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(560f, 60f),
            "Small text wraps at spaces to the width of its box,\nand a line break starts a new line.", 20, TextAnchor.UpperCenter);

        Image picture = AddImage("Image - Checker", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(-170f, -10f), new Vector2(120f, 120f), Color.White);
        picture.Texture = ShowcaseArt.Checker();
        picture.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        // Shares the first picture's texture, so a difference between the two comes from the flip,
        // the tint and the first one's 15° turn. Even turned, the first reaches only about 73
        // units from its centre, which leaves a small gap between them.
        Image mirrored = AddImage("Image - Checker Mirrored", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(-30f, -10f), new Vector2(120f, 120f), new Color(1f, 1f, 1f, 0.6f));
        mirrored.Texture = picture.Texture;
        mirrored.FlipX = true;

        Image buttonImage = AddImage("Button - Test", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, -10f), new Vector2(220f, 80f), ACCENT);
        Button button = buttonImage.GameObject.AddComponent<Button>();
        // The handler is bound by method name; nameof makes a rename of the method carry through
        // or fail to compile.
        button.AddOnClick(panel, nameof(UiTestPanel.OnClickedTest));
        Text label = AddText("Text", buttonImage.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 80f), "PRESS ME", 32, TextAnchor.MiddleCenter);
        label.Color = Color.FromHex(0x1E2A3A);
        // The caption covers the whole button, so it is taken out of pointer hits to let presses
        // land on the button's image.
        label.RaycastTarget = false;
        // The starting text repeats the panel's initial count of zero, since the handler writes
        // only after a click.
        panel.m_textClicks = AddText("Text - Clicks", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, -75f), new Vector2(220f, 30f), "CLICKS 0", 20, TextAnchor.MiddleCenter);

        Image track = AddImage("Slider - Size", back.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(480f, 16f), Color.FromHex(0x0E151F));
        // Created with no size of its own and handed to the slider below as its FillRect.
        RectTransform fill = AddImage("Fill", track.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, ACCENT).RectTransform;
        RectTransform handleArea = RectTransform.Create("Handle Slide Area", track.Transform);
        handleArea.Stretch();
        Image handle = AddImage("Handle", handleArea.Transform, Vector2.Zero, Vector2.Zero, new Vector2(28f, 20f), Color.White);
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // Raised before the value is set, so that 60 is already within the range.
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.Value = 60f;
        panel.m_textValue = AddText("Text - Size", back.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(480f, 40f), "SIZE 60%", 28, TextAnchor.MiddleCenter);
        // Connected after the value is set, so the initial 60 does not go through the handler. The
        // text above therefore spells out "SIZE 60%" itself and has to be changed together with
        // the starting value.
        slider.AddOnValueChanged(panel, nameof(UiTestPanel.OnValueChangedSize));

        Text corner = AddText("Text - Corner", canvas.Transform, new Vector2(1f, 1f), new Vector2(-16f, -12f), new Vector2(300f, 30f), "BEST\n$1,000,000", 22, TextAnchor.UpperRight);
        // The anchored position places the pivot, so the box's top right corner sits 16 left of
        // and 12 below the canvas corner. With a centred pivot, 134 of its 300 units would hang
        // over the right edge.
        corner.RectTransform.Pivot = new Vector2(1f, 1f);
        corner.ShadowColor = SHADOW;
    }

    /// <summary>
    /// Equal anchors make the size absolute and the position an offset from that one point of the
    /// parent, so the image keeps its size when the parent changes.
    /// </summary>
    private static Image AddImage(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SetAnchors(anchor, anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        Image image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text AddText(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, TextAnchor alignment)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SetAnchors(anchor, anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        return text;
    }
}
