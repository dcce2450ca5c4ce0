using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Content.Art.SpriteCanvas;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The blood colour picker's pictures. The palette is 256 x 256 pixels, read back pixel by pixel by
/// the picker, so it is drawn with point filtering and exact bytes: hues run left to right over the
/// first 224 columns, dark shades in the lower half and pale tints in the upper half; the last 32
/// columns are a grey ramp whose row y is grey y/255, so that the marker's first place (column 239,
/// row 205) lies on the default grey 205/255.
/// </summary>
public static class ColorPaletteArt
{
    public const int SIZE = 256;
    public const int HUE_COLUMNS = 224;

    private static Texture2D? s_palette;
    private static Texture2D? s_ring;
    private static Texture2D? s_drop;
    private static Texture2D? s_swatch;

    public static Texture2D Palette => s_palette ??= PaintPalette();

    /// <summary>The marker: a white ring with a dark rim, 64 pixels.</summary>
    public static Texture2D SelectorRing => s_ring ??= PaintRing();

    /// <summary>A white drop of blood with a light spot, for the size preview to tint.</summary>
    public static Texture2D Drop => s_drop ??= PaintDrop();

    /// <summary>A white rounded square with a dark rim, for the swatch to tint.</summary>
    public static Texture2D Swatch => s_swatch ??= PaintSwatch();

    /// <summary>The palette's colour at a pixel (rows from the bottom).</summary>
    public static Color32 PaletteColor(int x, int y)
    {
        if (x >= HUE_COLUMNS)
        {
            byte g = (byte)Math.Clamp(y, 0, 255);
            return new Color32(g, g, g, 255);
        }
        float hue = x / (float)HUE_COLUMNS;
        float s, v;
        if (y < SIZE / 2)
        {
            s = 1f;
            v = 0.25f + 0.75f * y / (SIZE / 2 - 1f);
        }
        else
        {
            s = 1f - 0.85f * (y - SIZE / 2) / (SIZE / 2 - 1f);
            v = 1f;
        }
        HsvToRgb(hue, s, v, out float r, out float gr, out float b);
        return new Color32((byte)MathF.Round(r * 255f), (byte)MathF.Round(gr * 255f), (byte)MathF.Round(b * 255f), 255);
    }

    private static void HsvToRgb(float h, float s, float v, out float r, out float g, out float b)
    {
        float h6 = h * 6f;
        int i = (int)MathF.Floor(h6) % 6;
        float f = h6 - MathF.Floor(h6);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
    }

    private static Texture2D PaintPalette()
    {
        var t = new Texture2D(SIZE, SIZE, "Color Picker Palette") { FilterMode = FilterMode.Point, WrapMode = WrapMode.Clamp };
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++) t.SetPixel(x, y, PaletteColor(x, y));
        }
        t.Apply();
        return t;
    }

    private static Texture2D PaintRing()
    {
        var c = new SpriteCanvas(64, 64);
        c.Shape(Ring(32, 32, 22, 7), new Color(0.08f, 0.08f, 0.1f, 1f));
        c.Shape(Ring(32, 32, 22, 3.5f), Color.White);
        return c.ToTexture("Color Picker Selector");
    }

    private static Texture2D PaintDrop()
    {
        var c = new SpriteCanvas(128, 128);
        Sdf drop = Union(Circle(64, 50, 36), Polygon(new Vector2(64, 122), new Vector2(33, 68), new Vector2(95, 68)));
        c.Shape(drop, Color.White, 3f, new Color(0.1f, 0.05f, 0.05f, 0.9f));
        c.Shape(Ellipse(50, 58, 8, 12), new Color(1f, 1f, 1f, 0.55f));
        return c.ToTexture("Blood Drop");
    }

    private static Texture2D PaintSwatch()
    {
        var c = new SpriteCanvas(96, 96);
        c.Shape(RoundRect(48, 48, 42, 42, 16), Color.White, 4f, new Color(0.08f, 0.08f, 0.1f, 1f));
        return c.ToTexture("Color Swatch");
    }
}
