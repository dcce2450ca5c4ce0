using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// Builders of the menus' interface pieces, in one look: rounded panels, big captioned buttons, labels
/// with an outline, the game's title, volume sliders. Positions and sizes are UI units of the canvas
/// (1280 x 720 in landscape, 720 x 1280 in portrait), anchors and pivots 0..1 from the bottom left.
/// </summary>
public static class MenuUi
{
    public static readonly Color WHITE = new(1f, 1f, 1f, 1f);
    public static readonly Color OUTLINE = new(0.05f, 0.05f, 0.1f, 0.92f);
    public static readonly Color PANEL = new(0.05f, 0.06f, 0.14f, 0.97f);
    public static readonly Color GOLD = Color.FromHex(0xFFD54A);
    public static readonly Color GREEN = Color.FromHex(0x37B24D);
    public static readonly Color BLUE = Color.FromHex(0x2F7DE1);
    public static readonly Color ORANGE = Color.FromHex(0xF08C00);
    public static readonly Color RED = Color.FromHex(0xE03131);
    public static readonly Color PURPLE = Color.FromHex(0x8E44D9);
    public static readonly Color GREY = Color.FromHex(0x5C6680);
    public static readonly Color SOFT = Color.FromHex(0xD0EBFF);

    public static readonly Vector2 CENTER = new(0.5f, 0.5f);
    public static readonly Vector2 TOP = new(0.5f, 1f);
    public static readonly Vector2 BOTTOM = new(0.5f, 0f);
    public static readonly Vector2 TOP_LEFT = new(0f, 1f);
    public static readonly Vector2 TOP_RIGHT = new(1f, 1f);
    public static readonly Vector2 BOTTOM_LEFT = new(0f, 0f);
    public static readonly Vector2 BOTTOM_RIGHT = new(1f, 0f);

    /// <summary>A screen canvas (1280 x 720 reference) drawn in <paramref name="sortingOrder"/>.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SetAnchors(anchor, anchor);
        rt.Pivot = pivot ?? CENTER;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle covering its parent (a layout root, a panel that holds a screen).</summary>
    public static RectTransform FullScreen(string name, Transform parent)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>A rounded panel; <paramref name="blocks"/> makes it take the pointer, so nothing behind it is pressed.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius = 30, bool blocks = true)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        Image image = rt.GameObject.AddComponent<Image>();
        image.Texture = HudArt.Panel((int)size.X, (int)size.Y, radius, color, 4f, shadow: true);
        image.RaycastTarget = blocks;
        return image;
    }

    /// <summary>A see-through dark sheet over the whole screen that takes every press (behind a dialog).</summary>
    public static Image Dim(string name, Transform parent, float alpha = 0.72f)
    {
        RectTransform rt = FullScreen(name, parent);
        Image image = rt.GameObject.AddComponent<Image>();
        image.Color = new Color(0.02f, 0.02f, 0.06f, alpha);
        image.RaycastTarget = true;
        return image;
    }

    public static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, bool wrap = false)
    {
        RectTransform rt = Rect(name, parent, anchor, position, box);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = align;
        text.Color = color;
        text.Wrap = wrap;
        text.OutlineColor = OUTLINE;
        text.OutlineWidth = Math.Max(2f, size / 16f);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The game's name, drawn large in gold with a thick outline and a drop shadow.</summary>
    public static Text Title(string name, Transform parent, Vector2 anchor, Vector2 position, int size, string value = "BONKFALL")
    {
        Text t = Label(name, parent, value, size, GOLD, anchor, position, new Vector2(size * 6.4f, size * 1.3f));
        t.OutlineWidth = Math.Max(3f, size / 14f);
        t.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        t.ShadowOffset = new Vector2(size / 18f, -size / 18f);
        return t;
    }

    public static Image Picture(string name, Transform parent, Texture2D texture, Vector2 anchor, Vector2 position, Vector2 size, Color? tint = null)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        Image image = rt.GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.Color = tint ?? WHITE;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A big button: a coloured rounded face with its caption in white (<see cref="CaptionOf"/>), bound to
    /// <paramref name="target"/>.<paramref name="handler"/> (with <paramref name="argument"/> when given).
    /// Its object's name ends in "Button", so that presses on it never reach the scene behind.
    /// </summary>
    public static Button BigButton(string name, Transform parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        Component? target, string? handler, int? argument = null, int? fontSize = null)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        Image face = rt.GameObject.AddComponent<Image>();
        face.Texture = HudArt.Panel((int)size.X, (int)size.Y, (int)Math.Min(size.Y * 0.32f, 34f), color);
        Button button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        int font = fontSize ?? (int)Math.Clamp(size.Y * 0.42f, 18f, 54f);
        Label(name + " Caption", rt.Transform, caption, font, WHITE, CENTER, new Vector2(0f, 3f), new Vector2(size.X - 16f, size.Y));
        if (target is not null && handler is not null)
        {
            if (argument is int a) button.AddOnClick(target, handler, a);
            else button.AddOnClick(target, handler);
        }
        return button;
    }

    /// <summary>The caption text of a button made by <see cref="BigButton"/>.</summary>
    public static Text CaptionOf(Button button) => button.Transform.Find(button.Name + " Caption")!.GameObject.GetComponent<Text>()!;

    /// <summary>A "COMING SOON" ribbon on a button (hidden until its scene turns out to be missing), tied to the scene by a badge component.</summary>
    public static void ComingSoon(Button button, string scene)
    {
        RectTransform b = button.GameObject.GetComponent<RectTransform>()!;
        Image ribbon = Panel(button.Name + " Coming Soon", b.Transform, TOP_RIGHT, new Vector2(-70f, -4f), new Vector2(170f, 40f), RED, 14, blocks: false);
        ribbon.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        Label(button.Name + " Coming Soon Text", ribbon.Transform, "COMING SOON", 20, WHITE, CENTER, new Vector2(0f, 2f), new Vector2(160f, 36f));
        ribbon.GameObject.SetActive(false);
        Shell.SceneComingSoonBadge badge = button.GameObject.AddComponent<Shell.SceneComingSoonBadge>();
        badge.m_sceneName = scene;
        badge.m_badge = ribbon.GameObject;
        badge.m_face = button.TargetGraphic;
    }

    /// <summary>A volume slider, 0 to 100, with a fill and a round handle; <paramref name="width"/> units long.</summary>
    public static Slider VolumeSlider(string name, Transform parent, Vector2 anchor, Vector2 position, float width, Color fill, float value)
    {
        RectTransform track = Rect(name, parent, anchor, position, new Vector2(width, 26f));
        Image trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Texture = HudArt.Panel((int)width, 26, 13, new Color(0.03f, 0.04f, 0.08f, 1f), 2f, shadow: false);
        RectTransform fillRect = RectTransform.Create(name + " Fill", track.Transform);
        fillRect.SetAnchors(Vector2.Zero, Vector2.Zero);
        fillRect.SizeDelta = Vector2.Zero;
        Image fillImage = fillRect.GameObject.AddComponent<Image>();
        fillImage.Texture = HudArt.Panel((int)width, 26, 13, fill, 2f, shadow: false);
        fillImage.RaycastTarget = false;
        RectTransform area = RectTransform.Create(name + " Handle Area", track.Transform);
        area.Stretch();
        RectTransform handle = Rect(name + " Handle", area.Transform, Vector2.Zero, Vector2.Zero, new Vector2(54f, 54f));
        Image handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Texture = HudArt.Panel(54, 54, 27, WHITE, 3f);
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handle;
        slider.TargetGraphic = handleImage;
        slider.MaxValue = 100f;
        slider.Value = value;
        return slider;
    }
}
