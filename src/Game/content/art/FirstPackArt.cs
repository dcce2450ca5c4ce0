using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// Pictures of the first pack, the crash-test scenarios: the testing hall's wall of riveted panels
/// with the yellow and black target marks of a crash-test rig, the buzz-saw blade of the random saw
/// field, and the embers of a fire pit. Made once per run from a fixed hash (never the engine's random
/// source, so that painting never shifts a level's random draws).
/// </summary>
internal static class FirstPackArt
{
    private static Texture2D? s_backdrop, s_buzzSaw, s_embers, s_stripes;

    // The wall's colours: a dusky slate that keeps the lit level pieces in front of it readable.
    private static readonly Color s_panel = new(0.20f, 0.25f, 0.33f);
    private static readonly Color s_panelLight = new(0.30f, 0.36f, 0.45f);
    private static readonly Color s_panelDark = new(0.11f, 0.13f, 0.19f);
    private static readonly Color s_markYellow = new(0.78f, 0.64f, 0.18f);
    private static readonly Color s_markBlack = new(0.10f, 0.10f, 0.12f);

    /// <summary>
    /// One tile of the hall's wall, 2 x 2 riveted panels; one panel in four carries a crash-test
    /// target (a disc of yellow and black quarters) and a thin grid of measuring lines runs over all.
    /// Repeats without seams.
    /// </summary>
    public static Texture2D Backdrop => DeferredArt.Once(ref s_backdrop, "First Pack Backdrop", static () => Make("First Pack Backdrop", 256, (x, y) =>
    {
        int px = x % 128, py = y % 128;
        int panel = (x / 128) + 2 * (y / 128);
        int edge = Math.Min(Math.Min(px, 127 - px), Math.Min(py, 127 - py));
        float n = 0.04f * ArtNoise.Fbm(x / 9f, y / 9f, 41) + 0.03f * ArtNoise.Fbm(x / 2.5f, y / 2.5f, 43);
        Color c = s_panel * (1f + n);
        if (edge < 2) return s_panelDark;
        if (edge < 6) c = (px < 6 || py > 121) ? s_panelLight : s_panel * 0.75f;
        // Rivets in the corners of every panel.
        float rx = px < 64 ? px - 12 : px - 115, ry = py < 64 ? py - 12 : py - 115;
        float rr = rx * rx + ry * ry;
        if (rr < 12f) return rr < 4f ? s_panelLight * 1.2f : s_panelDark;
        // Measuring lines every 16 pixels, fainter than the panel joints.
        if (edge >= 6 && (px % 32 == 16 || py % 32 == 16)) c = Color.Lerp(c, s_panelLight, 0.35f);
        if (panel == 3)
        {
            float dx = px - 63.5f, dy = py - 63.5f, d = MathF.Sqrt(dx * dx + dy * dy);
            if (d < 34f)
            {
                if (d > 31f) return Color.Lerp(c, s_markBlack, 0.6f);
                bool quarter = (dx >= 0f) == (dy >= 0f);
                Color mark = quarter ? s_markYellow : s_markBlack;
                return Color.Lerp(c, mark, 0.42f);
            }
        }
        if (panel == 0 && py > 96 && py < 110 && edge >= 6)
        {
            // A hazard strip along the foot of the panel.
            return ((px + py) / 8) % 2 == 0 ? Color.Lerp(c, s_markYellow, 0.3f) : Color.Lerp(c, s_markBlack, 0.3f);
        }
        return c;
    }, WrapMode.Repeat));

    /// <summary>The random field's blade: hot orange steel with a dark hub and three lightening holes, its teeth left to the mesh.</summary>
    public static Texture2D BuzzSaw => DeferredArt.Once(ref s_buzzSaw, "Buzz Saw", static () => Make("Buzz Saw", 128, (x, y) =>
    {
        float dx = x - 63.5f, dy = y - 63.5f, r = MathF.Sqrt(dx * dx + dy * dy) / 64f;
        float a = MathF.Atan2(dy, dx);
        if (r < 0.12f) return new Color(0.2f, 0.2f, 0.22f);
        if (r < 0.17f) return new Color(0.95f, 0.9f, 0.8f);
        for (int k = 0; k < 3; k++)
        {
            float ha = MathF.Tau * k / 3f + 0.5f;
            float hx = MathF.Cos(ha) * 0.45f * 64f, hy = MathF.Sin(ha) * 0.45f * 64f;
            if ((dx - hx) * (dx - hx) + (dy - hy) * (dy - hy) < 90f) return new Color(0.18f, 0.12f, 0.1f);
        }
        float sheen = 0.85f + 0.15f * MathF.Sin(a * 6f + r * 9f);
        if (r > 0.8f) return new Color(0.96f * sheen, 0.92f * sheen, 0.86f * sheen);
        return new Color(0.95f * sheen, 0.45f * sheen, 0.12f * sheen);
    }));

    /// <summary>Glowing coals for a fire pit: dark crust over orange heat, repeating.</summary>
    public static Texture2D Embers => DeferredArt.Once(ref s_embers, "First Pack Embers", static () => Make("First Pack Embers", 64, (x, y) =>
    {
        float n = ArtNoise.Fbm(x / 6f, y / 6f, 71) + 0.5f;
        float heat = Math.Clamp(n * 1.6f - 0.25f, 0f, 1f);
        return Color.Lerp(new Color(0.22f, 0.06f, 0.04f), new Color(1f, 0.62f, 0.15f), heat * heat);
    }, WrapMode.Repeat));

    /// <summary>Yellow and black stripes for the edges of moving and dangerous parts.</summary>
    public static Texture2D Stripes => DeferredArt.Once(ref s_stripes, "First Pack Stripes", static () => Make("First Pack Stripes", 64, (x, y) =>
        ((x + y) / 16) % 2 == 0 ? new Color(0.95f, 0.76f, 0.12f) : new Color(0.12f, 0.12f, 0.14f), WrapMode.Repeat));

    /// <summary>Paints every texture not yet painted, spread over the cores.</summary>
    public static void PaintAll() => Parallel.Invoke(() => Backdrop.EnsureReady(), () => BuzzSaw.EnsureReady(), () => Embers.EnsureReady(), () => Stripes.EnsureReady());

    private static Texture2D Make(string name, int size, Func<int, int, Color> pixel, WrapMode wrap = WrapMode.Clamp)
    {
        var t = new Texture2D(size, size, name) { WrapMode = wrap, FilterMode = FilterMode.Bilinear };
        Color32[] p = t.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) p[y * size + x] = pixel(x, y).ToColor32();
        }
        t.Apply();
        return t;
    }
}
