/*
 * Builds UI objects and a camera in code for screens laid out in a canvas of their own resolution,
 * keeping no state beyond a fixed palette. A screen starts with Canvas, because the other UI
 * builders need a parent transform to attach to. Rect hands placement to MenuUi.Rect; Panel,
 * Picture, Label and the two button builders each add their graphic to the rectangle it returns.
 * The buttons then call Picture and Label for their children and bind the click last. Camera
 * stands apart and places an object in the world, not on the canvas.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// The pieces the boosters and character screens are built from, in the look of the level HUD:
/// rounded panels, outlined labels, square icon buttons and wide buttons with a caption and a price.
/// Positions are anchored positions in UI units of the screen's canvas.
/// </summary>
public static class ScreenKit
{
    /// <summary>
    /// At 0.7 alpha this lets far more of the scene through than MenuUi.PANEL, which is 0.97.
    /// </summary>
    public static readonly Color PanelDark = new(0.06f, 0.08f, 0.16f, 0.7f);
    public static readonly Color Outline = new(0.05f, 0.05f, 0.1f, 0.9f);
    /// <summary>
    /// These colours are read from MenuUi, so a palette change there reaches these screens too;
    /// only PanelDark and Outline are set here.
    /// </summary>
    public static readonly Color White = MenuUi.WHITE;
    public static readonly Color Gold = MenuUi.GOLD;
    public static readonly Color Green = MenuUi.GREEN;
    public static readonly Color Blue = MenuUi.BLUE;
    public static readonly Color Orange = MenuUi.ORANGE;
    public static readonly Color Red = MenuUi.RED;
    public static readonly Color Purple = MenuUi.PURPLE;
    public static readonly Color Grey = MenuUi.GREY;

    /// <summary>A canvas for a screen, with the reference resolution the screen is laid out in.</summary>
    public static Canvas Canvas(string name, Vector2 reference, int sortingOrder = 10)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        Canvas canvas = go.AddComponent<Canvas>();
        // MenuUi.CreateCanvas leaves this unset. Here the caller chooses it, and the positions and
        // sizes given to the other builders are measured against it.
        canvas.ReferenceResolution = reference;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        MenuUi.Rect(name, parent, anchor, position, size, pivot);

    /// <summary>
    /// The colour is drawn into the texture, so the image's own tint is left alone. Unlike
    /// MenuUi.Panel, the pointer is not taken unless raycast is true, so a panel that must shield
    /// what lies behind it has to ask for that.
    /// </summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius = 22, bool raycast = false)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        Image image = rt.GameObject.AddComponent<Image>();
        image.Texture = HudArt.Panel((int)size.X, (int)size.Y, radius, color, 3f, shadow: false);
        image.RaycastTarget = raycast;
        return rt;
    }

    /// <summary>
    /// The texture is stretched to the given size, as PreserveAspect is not set here; pass a size
    /// in the texture's proportions.
    /// </summary>
    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Texture2D? texture, Color tint, bool raycast = false)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        Image image = rt.GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.Color = tint;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// The outline keeps the width passed in, whereas MenuUi.Label widens it with the font size, so
    /// large text needs a larger value here. Lines are not wrapped, so the box must fit the whole
    /// string.
    /// </summary>
    public static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, float outline = 2f)
    {
        RectTransform rt = Rect(name, parent, anchor, position, box);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = align;
        text.Color = color;
        text.Wrap = false;
        text.OutlineColor = Outline;
        text.OutlineWidth = outline;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A square button: a coloured face, a white icon and an optional caption under it.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color color,
        HudArt.Icon icon, string? caption, Component target, string handler)
    {
        RectTransform rt = Rect(name, parent, anchor, position, new Vector2(size, size));
        Image face = rt.GameObject.AddComponent<Image>();
        face.Texture = HudArt.Panel((int)size, (int)size, (int)(size * 0.24f), color);
        Button button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // A caption shrinks and lifts the icon to make room. At size 100 the icon is 52 units,
        // spanning 34 to 86 from the bottom, and the caption box spans 9 to 31; without a caption
        // the icon is 62 units.
        float iconSize = caption is null ? size * 0.62f : size * 0.52f;
        float iconY = caption is null ? 2f : size * 0.1f;
        Picture(name + " Icon", rt.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, iconY), new Vector2(iconSize, iconSize), HudArt.IconTexture(icon), White);
        if (caption is not null)
        {
            // The font stops shrinking at 13: size 100 gives 17, while size 70 would give 11 and
            // is raised to 13.
            Label(name + " Caption", rt.Transform, caption, Math.Max(13, (int)(size * 0.17f)), White,
                new Vector2(0.5f, 0f), new Vector2(0f, size * 0.2f), new Vector2(size, size * 0.22f));
        }
        // The handler is passed as a string, so the compiler does not check that the target has
        // such a method; rename both together.
        button.AddOnClick(target, handler);
        return button;
    }

    /// <summary>
    /// A wide button: a caption on top and, when <paramref name="subline"/> is given, a second line
    /// under it (a price), which is returned in <paramref name="sublineText"/> for the screen to fill.
    /// </summary>
    public static Button WideButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string caption, string? subline, Component target, string handler, out Text? sublineText, HudArt.Icon? icon = null)
    {
        RectTransform rt = Rect(name, parent, anchor, position, size);
        Image face = rt.GameObject.AddComponent<Image>();
        face.Texture = HudArt.Panel((int)size.X, (int)size.Y, (int)(size.Y * 0.3f), color);
        Button button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        float left = 0f;
        if (icon is { } i)
        {
            float s = size.Y * 0.62f;
            Picture(name + " Icon", rt.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.5f, 2f), new Vector2(s, s), HudArt.IconTexture(i), White);
            left = size.Y * 0.4f;
        }
        // Shifting the centred text by left while narrowing it by twice that keeps its right
        // margin at 8 units and clears the icon. For a 300 x 100 button with an icon, left is 40
        // and width 204, so text spans 88 to 292 while the icon ends at 81.
        float width = size.X - left * 2f - 16f;
        // Only null selects the single-line layout. An empty string still creates the price label,
        // so a screen that fills the price later can pass one.
        if (subline is null)
        {
            Label(name + " Caption", rt.Transform, caption, (int)(size.Y * 0.38f), White, new Vector2(0.5f, 0.5f), new Vector2(left, 2f), new Vector2(width, size.Y * 0.6f));
            sublineText = null;
        }
        else
        {
            Label(name + " Caption", rt.Transform, caption, (int)(size.Y * 0.3f), White, new Vector2(0.5f, 0.5f), new Vector2(left, size.Y * 0.17f), new Vector2(width, size.Y * 0.4f));
            sublineText = Label(name + " Price", rt.Transform, subline, (int)(size.Y * 0.3f), Gold, new Vector2(0.5f, 0.5f), new Vector2(left, -size.Y * 0.2f), new Vector2(width, size.Y * 0.4f));
        }
        button.AddOnClick(target, handler);
        return button;
    }

    /// <summary>The main camera of a screen, looking along +z at the plane z = 0.</summary>
    public static Camera Camera(Vector3 position, Color background)
    {
        // No rotation is set, so the view keeps the default direction; position needs a negative z
        // for the plane z = 0 to be in front.
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = background;
        return camera;
    }
}
