using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// Procedural textures and materials of the built levels, made once per run and shared by the
/// templates. The noise is a fixed hash, not the engine's random source, so that making the art
/// never shifts the random draws of a level.
/// </summary>
internal static class LevelArt
{
    private static readonly Color s_ink = new(0.12f, 0.09f, 0.08f);
    private static readonly Dictionary<string, Material> s_materials = new(StringComparer.Ordinal);
    private static Texture2D? s_stone, s_crate, s_saw, s_ball, s_wheel, s_hazard, s_backdrop, s_plus, s_cross, s_sun, s_speckle;

    /// <summary>Stone blocks, two courses per repeat, each block twice as long as it is high, with dark joints and worn edges.</summary>
    public static Texture2D StoneTexture => DeferredArt.Once(ref s_stone, "Stone", static () => Make("Stone", 128, (x, y) =>
    {
        int course = y / 64;
        int bx = (x + (course % 2) * 64) % 128;
        int block = ((x + (course % 2) * 64) / 128) + course * 3;
        int dy = y % 64;
        int edge = Math.Min(Math.Min(bx, 127 - bx), Math.Min(dy, 63 - dy));
        float n = ArtNoise.Fbm(x / 14f, y / 14f, 11) * 0.5f + ArtNoise.Fbm(x / 4f, y / 4f, 17) * 0.5f;
        float tint = 0.9f + 0.2f * ArtNoise.Hash(block, course, 5);
        if (edge < 3) return new Color(0.36f, 0.34f, 0.37f);
        float g = tint * (0.86f + 0.3f * n);
        if (edge < 7) g *= dy > 32 || bx > 64 ? 0.88f : 1.1f;
        return new Color(g, g * 0.98f, g * 0.95f);
    }, WrapMode.Repeat));

    public static Texture2D CrateTexture => DeferredArt.Once(ref s_crate, "Crate", static () => Make("Crate", 64, (x, y) =>
    {
        var wood = new Color(0.80f, 0.56f, 0.30f);
        var dark = new Color(0.45f, 0.28f, 0.12f);
        float grain = 0.85f + 0.15f * MathF.Sin(y * 0.9f + ArtNoise.Fbm(x / 6f, y / 3f, 3) * 4f);
        bool frame = x < 6 || x > 57 || y < 6 || y > 57;
        bool brace = MathF.Abs(x - y) < 4f;
        bool seam = !frame && (y % 13) == 0;
        if (x == 6 || x == 57 || y == 6 || y == 57 || seam) return dark;
        Color c = frame || brace ? new Color(0.70f, 0.46f, 0.22f) : wood;
        return c * grain;
    }));

    public static Texture2D SawTexture => DeferredArt.Once(ref s_saw, "Saw", static () => Smooth("Saw", 128, (x, y) =>
    {
        float dx = x - 63.5f, dy = y - 63.5f, r = MathF.Sqrt(dx * dx + dy * dy) / 64f;
        float a = MathF.Atan2(dy, dx);
        float steel = 0.72f + 0.2f * MathF.Sin(a * 9f) * (1f - r);
        var c = new Color(steel, steel, steel * 1.05f);
        if (r < 0.14f) return new Color(0.25f, 0.25f, 0.28f);
        if (r < 0.18f) return new Color(0.9f, 0.9f, 0.92f);
        for (int k = 0; k < 3; k++)
        {
            float ha = MathF.Tau * k / 3f;
            float hx = MathF.Cos(ha) * 0.42f * 64f, hy = MathF.Sin(ha) * 0.42f * 64f;
            if ((dx - hx) * (dx - hx) + (dy - hy) * (dy - hy) < 64f) return new Color(0.15f, 0.15f, 0.18f);
        }
        if (r > 0.78f) return new Color(0.95f, 0.95f, 0.98f);
        // A red stripe across the blade shows which way it turns.
        if (MathF.Abs(dy) < 3f && dx > 14f && r < 0.75f) return new Color(0.85f, 0.15f, 0.12f);
        return c;
    }));

    /// <summary>
    /// The rolling ball's face: six coloured panels around a white hub, shaded toward the rim, with a
    /// highlight and an ink outline like the characters'; clear outside the circle, so that the
    /// picture itself gives the ball its smooth round edge.
    /// </summary>
    public static Texture2D BallTexture => DeferredArt.Once(ref s_ball, "Ball", static () => Smooth("Ball", 128, (x, y) =>
    {
        float dx = x - 63.5f, dy = y - 63.5f, r = MathF.Sqrt(dx * dx + dy * dy) / 62f;
        if (r > 1f) return s_ink.WithAlpha(0f);
        if (r > 0.93f) return s_ink;
        float a = MathF.Atan2(dy, dx) + MathF.PI;
        int seg = (int)(a / (MathF.Tau / 6f)) % 6;
        Color c = r < 0.2f ? Color.White : seg switch
        {
            0 => new Color(0.93f, 0.25f, 0.22f),
            1 => Color.White,
            2 => new Color(0.20f, 0.45f, 0.90f),
            3 => Color.White,
            4 => new Color(0.98f, 0.80f, 0.15f),
            _ => Color.White,
        };
        c *= 0.8f + 0.2f * (1f - r * r);
        float hx = dx / 62f + 0.38f, hy = dy / 62f - 0.38f;
        float spot = Math.Clamp(1f - MathF.Sqrt(hx * hx + hy * hy) / 0.3f, 0f, 1f);
        return Color.Lerp(c, Color.White, 0.55f * spot * spot).WithAlpha(1f);
    }));

    public static Texture2D WheelTexture => DeferredArt.Once(ref s_wheel, "Wheel", static () => Smooth("Wheel", 64, (x, y) =>
    {
        float dx = x - 31.5f, dy = y - 31.5f, r = MathF.Sqrt(dx * dx + dy * dy) / 32f;
        if (r < 0.22f) return new Color(0.95f, 0.75f, 0.10f);
        if (r > 0.82f) return new Color(0.18f, 0.18f, 0.2f);
        bool spoke = MathF.Abs(dx) < 3.5f || MathF.Abs(dy) < 3.5f;
        return spoke ? new Color(0.55f, 0.57f, 0.6f) : new Color(0.3f, 0.31f, 0.34f);
    }));

    public static Texture2D HazardTexture => DeferredArt.Once(ref s_hazard, "Hazard", static () => Make("Hazard", 64, (x, y) =>
        ((x + y) / 16) % 2 == 0 ? new Color(0.98f, 0.78f, 0.08f) : new Color(0.12f, 0.12f, 0.12f), WrapMode.Repeat));

    public static Texture2D PlusTexture => DeferredArt.Once(ref s_plus, "Plus One", static () => Smooth("Plus One", 64, (x, y) =>
    {
        float dx = x - 31.5f, dy = y - 31.5f;
        bool plus = (MathF.Abs(dx) < 5f && MathF.Abs(dy) < 20f) || (MathF.Abs(dy) < 5f && MathF.Abs(dx) < 20f);
        if (plus) return Color.White;
        return dx * dx + dy * dy < 29f * 29f ? new Color(0.15f, 0.75f, 0.25f) : new Color(0.05f, 0.45f, 0.12f);
    }));

    public static Texture2D CrossTexture => DeferredArt.Once(ref s_cross, "Health", static () => Smooth("Health", 64, (x, y) =>
    {
        float dx = x - 31.5f, dy = y - 31.5f;
        bool cross = (MathF.Abs(dx) < 7f && MathF.Abs(dy) < 22f) || (MathF.Abs(dy) < 7f && MathF.Abs(dx) < 22f);
        bool rim = x < 3 || x > 60 || y < 3 || y > 60;
        return cross ? new Color(0.85f, 0.1f, 0.1f) : rim ? new Color(0.75f, 0.75f, 0.75f) : Color.White;
    }));

    /// <summary>The burning sun's face: a hot yellow heart flaring out to orange, fading out softly at its rim.</summary>
    public static Texture2D SunTexture => DeferredArt.Once(ref s_sun, "Sun", static () => Smooth("Sun", 128, (x, y) =>
    {
        float dx = x - 63.5f, dy = y - 63.5f, r = MathF.Sqrt(dx * dx + dy * dy) / 62f;
        float flare = 0.5f + 0.5f * MathF.Sin(MathF.Atan2(dy, dx) * 7f);
        Color c = Color.Lerp(new Color(1f, 0.95f, 0.55f), new Color(1f, 0.45f + 0.15f * flare, 0.05f), Math.Clamp(r, 0f, 1f));
        return c.WithAlpha(Math.Clamp((1f - r) * 8f, 0f, 1f));
    }));

    public static Texture2D SpeckleTexture => DeferredArt.Once(ref s_speckle, "Speckle", static () => Make("Speckle", 64, (x, y) =>
    {
        float n = ArtNoise.Fbm(x / 4f, y / 4f, 29);
        float g = 0.85f + 0.25f * n;
        return new Color(g, g, g);
    }, WrapMode.Repeat));

    /// <summary>The backdrop tile: soft rings and diamonds on a hazy blue-green, meant to be mirrored at its edges.</summary>
    public static Texture2D BackdropTexture => DeferredArt.Once(ref s_backdrop, "Zemlo Backdrop", static () => Make("Zemlo Backdrop", 256, (x, y) =>
    {
        float u = x / 255f, v = y / 255f;
        var sky = Color.Lerp(new Color(0.42f, 0.62f, 0.72f), new Color(0.62f, 0.80f, 0.78f), v);
        float d = MathF.Sqrt(u * u + v * v);
        float ring = 0.5f + 0.5f * MathF.Cos(d * 26f);
        float diamond = MathF.Abs(u - 0.5f) + MathF.Abs(v - 0.5f);
        float cloud = ArtNoise.Fbm(u * 5f, v * 5f, 5);
        var c = Color.Lerp(sky, new Color(0.78f, 0.90f, 0.86f), 0.18f * ring + 0.25f * cloud);
        if (diamond < 0.22f) c = Color.Lerp(c, new Color(0.36f, 0.55f, 0.66f), 0.25f * (1f - diamond / 0.22f));
        return c;
    }, filter: FilterMode.Bilinear));

    /// <summary>Paints every texture not yet painted, spread over the cores.</summary>
    public static void PaintAll() => Parallel.Invoke(
        () => BackdropTexture.EnsureReady(), () => StoneTexture.EnsureReady(), () => SawTexture.EnsureReady(), () => BallTexture.EnsureReady(), () => SunTexture.EnsureReady(), () => CrateTexture.EnsureReady(),
        () => WheelTexture.EnsureReady(), () => HazardTexture.EnsureReady(), () => PlusTexture.EnsureReady(), () => CrossTexture.EnsureReady(), () => SpeckleTexture.EnsureReady());

    /// <summary>A lit material with a colour and an optional texture, shared by every template that asks for the same name.</summary>
    public static Material Lit(string name, Color color, Texture2D? texture = null)
    {
        if (s_materials.TryGetValue(name, out Material? m)) return m;
        m = new Material(name) { Color = color, Texture = texture, Lit = true };
        s_materials[name] = m;
        return m;
    }

    /// <summary>An unlit material (glowing things, the backdrop).</summary>
    public static Material Flat(string name, Color color, Texture2D? texture = null, BlendMode blend = BlendMode.Opaque, int queue = -1)
    {
        if (s_materials.TryGetValue(name, out Material? m)) return m;
        m = new Material(name) { Color = color, Texture = texture, Lit = false, Blend = blend };
        if (queue >= 0) m.RenderQueue = queue;
        s_materials[name] = m;
        return m;
    }

    private const int SUPERSAMPLE = 4;

    /// <summary>
    /// A picture painted at <see cref="SUPERSAMPLE"/> × <see cref="SUPERSAMPLE"/> points per pixel and
    /// averaged, so that its round edges and colour borders come out smooth instead of stair-stepped.
    /// The painter gets pixel coordinates with the pixel's middle at whole numbers, as <see cref="Make"/> does.
    /// </summary>
    private static Texture2D Smooth(string name, int size, Func<float, float, Color> pixel, WrapMode wrap = WrapMode.Clamp)
    {
        var t = new Texture2D(size, size, name) { WrapMode = wrap, FilterMode = FilterMode.Trilinear };
        Color32[] p = t.Pixels;
        const float step = 1f / SUPERSAMPLE, n = 1f / (SUPERSAMPLE * SUPERSAMPLE);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int sy = 0; sy < SUPERSAMPLE; sy++)
                {
                    for (int sx = 0; sx < SUPERSAMPLE; sx++)
                    {
                        Color c = pixel(x - 0.5f + (sx + 0.5f) * step, y - 0.5f + (sy + 0.5f) * step);
                        r += c.R; g += c.G; b += c.B; a += c.A;
                    }
                }
                p[y * size + x] = new Color(r * n, g * n, b * n, a * n).ToColor32();
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D Make(string name, int size, Func<int, int, Color> pixel, WrapMode wrap = WrapMode.Clamp, FilterMode filter = FilterMode.Trilinear)
    {
        var t = new Texture2D(size, size, name) { WrapMode = wrap, FilterMode = filter };
        Color32[] p = t.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) p[y * size + x] = pixel(x, y).ToColor32();
        }
        t.Apply();
        return t;
    }
}
