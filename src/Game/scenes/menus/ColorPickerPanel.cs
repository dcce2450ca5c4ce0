using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Menus;

/// <summary>
/// The blood colour picker of the character screen: a dimmed cover over the whole screen (so that
/// nothing behind it takes a press) and a panel with the palette and its marker, the swatch, the
/// size slider with its preview and the done button. The palette is 100 x 100 units around its pivot
/// (the picker's mapping expects that), shown three times that size; it and the marker share one
/// anchor, at which the palette's centre sits 15 units left of and below the marker's first place's
/// reference, so that the marker starts on the palette's default grey.
/// </summary>
public static class ColorPickerPanel
{
    public const string COVER_NAME = "Color Selector";
    public const float PALETTE_SCALE = 3f;
    public static readonly Vector2 PALETTE_ANCHOR = new(0.36f, 0.46f);
    public static readonly Vector2 PALETTE_POSITION = new(-15f, -15f);
    public static readonly Vector2 PANEL_SIZE = new(520f, 440f);

    /// <summary>Builds the picker under the screen's canvas and returns its root (active: the caller hides it).</summary>
    public static GameObject Build(Transform canvasRoot, Canvas canvas, bfCharacterSelectionManager screen)
    {
        RectTransform cover = RectTransform.Create(COVER_NAME, canvasRoot);
        cover.Stretch();
        cover.GameObject.AddComponent<Image>().Color = new Color(0.02f, 0.02f, 0.05f, 0.6f);

        RectTransform panel = ScreenKit.Panel("Panel - Color Picker", cover.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, PANEL_SIZE, new Color(0.1f, 0.12f, 0.22f, 0.96f), 26, raycast: true);
        Transform p = panel.Transform;

        RectTransform palette = ScreenKit.Rect(ColorPickerSimple.PICKER_NAME, p, PALETTE_ANCHOR, PALETTE_POSITION, new Vector2(100f, 100f));
        palette.LocalScale = new Vector3(PALETTE_SCALE, PALETTE_SCALE, 1f);
        Image paletteImage = palette.GameObject.AddComponent<Image>();
        paletteImage.Texture = ColorPaletteArt.Palette;
        paletteImage.RaycastTarget = true;

        RectTransform selector = ScreenKit.Rect(ColorPickerSimple.SELECTOR_NAME, p, PALETTE_ANCHOR, Vector2.Zero, new Vector2(34f, 34f));
        Image ring = selector.GameObject.AddComponent<Image>();
        ring.Texture = ColorPaletteArt.SelectorRing;
        ring.RaycastTarget = false;

        var column = new Vector2(0.5f, 0.5f);
        ScreenKit.Label("Text - Color Picker Title", p, "BLOOD COLOUR", 30, ScreenKit.White, column, new Vector2(-60f, 192f), new Vector2(360f, 40f), outline: 3f);

        ScreenKit.Label("Text - Color", p, "COLOUR", 18, ScreenKit.Gold, column, new Vector2(170f, 148f), new Vector2(150f, 26f));
        Image swatchImage = ScreenKit.Picture("Image - Color", p, column, new Vector2(170f, 92f), new Vector2(84f, 84f), ColorPaletteArt.Swatch, ColorPickerSimple.sm_defaultColor);
        ColorSwatch swatch = swatchImage.GameObject.AddComponent<ColorSwatch>();
        swatch.Sprite = swatchImage;

        Image sizeImage = ScreenKit.Picture("Image - Size", p, column, new Vector2(170f, -6f), new Vector2(96f, 96f), ColorPaletteArt.Drop, ColorPickerSimple.sm_defaultColor);
        ScreenKit.Label("Text - Size", p, "SIZE", 18, ScreenKit.Gold, column, new Vector2(170f, -72f), new Vector2(150f, 26f));
        Slider slider = SizeSlider(p, new Vector2(170f, -104f));

        ScreenKit.WideButton("Button - Color Selector Done", p, column, new Vector2(170f, -168f), new Vector2(160f, 58f), ScreenKit.Green, "DONE", null,
            screen, nameof(bfCharacterSelectionManager.OnPressedColorSelectorDone), out _);

        ColorPickerSimple picker = panel.GameObject.AddComponent<ColorPickerSimple>();
        picker.m_colorImage = swatchImage.GameObject;
        picker.m_sizeImage = sizeImage.GameObject;
        picker.m_sliderSize = slider;
        picker.m_graphicRaycaster = canvas;
        return cover.GameObject;
    }

    private static Slider SizeSlider(Transform parent, Vector2 position)
    {
        RectTransform track = ScreenKit.Rect("Slider - Size", parent, new Vector2(0.5f, 0.5f), position, new Vector2(160f, 16f));
        Image trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = Color.FromHex(0x0E151F);
        RectTransform fill = RectTransform.Create("Fill", track.Transform);
        fill.SizeDelta = Vector2.Zero;
        Image fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = ScreenKit.Red;
        fillImage.RaycastTarget = false;
        RectTransform handleArea = RectTransform.Create("Handle Slide Area", track.Transform);
        handleArea.Stretch();
        RectTransform handle = ScreenKit.Rect("Handle", handleArea.Transform, Vector2.Zero, Vector2.Zero, new Vector2(24f, 30f));
        Image handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Texture = HudArt.Panel(24, 30, 8, Color.White, 2f, shadow: false);
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handleImage;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = ColorPickerSimple.DEFAULT_SIZE;
        return slider;
    }
}
