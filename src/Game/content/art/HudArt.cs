using System.Collections.Concurrent;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The level interface's pictures, drawn by code: rounded panels and buttons with a soft top light,
/// a rim and a drop shadow, and white icons (retry, home, arrows, zoom, character, boosters, padlock,
/// camera target) that the images tint. Made once per engine and shared by every level scene.
/// </summary>
public static class HudArt
{
    private static Engine? s_madeFor;
    private static readonly Dictionary<string, Texture2D> s_cache = new(StringComparer.Ordinal);

    // Pixels are pure: painted once per run (on any thread, a second asker waits for the first) and
    // copied into each engine's own texture.
    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> s_painted = new(StringComparer.Ordinal);

    public enum Icon
    {
        Retry,
        Home,
        ArrowLeft,
        ArrowRight,
        ZoomIn,
        ZoomOut,
        Character,
        Boosters,
        Padlock,
        Target,
    }

    /// <summary>
    /// A rounded button or panel face, <paramref name="width"/> x <paramref name="height"/> pixels: the
    /// colour with a lighter top half, a darker rim and a shadow under it.
    /// </summary>
    public static Texture2D Panel(int width, int height, int radius, Color color, float rim = 4f, bool shadow = true)
        => Cached(PanelKey(width, height, radius, color, rim, shadow), "HUD panel", () => DrawPanel(width, height, radius, color, rim, shadow));

    /// <summary>Paints the pixels of <see cref="Panel"/> ahead of use; safe on any thread.</summary>
    public static void PaintPanel(int width, int height, int radius, Color color, float rim = 4f, bool shadow = true)
        => _ = Painted(PanelKey(width, height, radius, color, rim, shadow), () => DrawPanel(width, height, radius, color, rim, shadow));

    private static string PanelKey(int width, int height, int radius, Color color, float rim, bool shadow)
        => $"panel {width}x{height} r{radius} {color} {rim} {shadow}";

    /// <summary>A white icon with a soft dark edge, <paramref name="size"/> pixels square, for an image to tint.</summary>
    public static Texture2D IconTexture(Icon icon, int size = 128)
        => Cached($"icon {icon} {size}", "HUD icon " + icon, () => DrawIcon(icon, size));

    /// <summary>Paints the pixels of <see cref="IconTexture"/> ahead of use; safe on any thread.</summary>
    public static void PaintIcon(Icon icon, int size = 128) => _ = Painted($"icon {icon} {size}", () => DrawIcon(icon, size));

    /// <summary>A soft round glow (white, alpha falling off to the edge), for behind signs.</summary>
    public static Texture2D Glow(int size = 128)
        => Cached($"glow {size}", "HUD glow", () =>
        {
            var t = new Texture2D(size, size, "HUD glow");
            float c = (size - 1) * 0.5f;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                    float a = Math.Clamp(1f - d, 0f, 1f);
                    t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a).ToColor32());
                }
            }
            t.Apply();
            return t;
        });

    // The name is the painted texture's own: naming the copy (a recorded draw) paints nothing.
    private static Texture2D Cached(string key, string name, Func<Texture2D> make)
    {
        Engine? now = Engine.CurrentOrNull;
        if (!ReferenceEquals(now, s_madeFor))
        {
            // A new engine has new backends: textures uploaded for the old one are not reused.
            s_cache.Clear();
            s_madeFor = now;
        }
        if (!s_cache.TryGetValue(key, out Texture2D? t))
        {
            // The engine's copy is made when it is first drawn, so a scene is built without waiting for the painting.
            t = Texture2D.CreateDeferred(name, () => CopyOf(Painted(key, make)));
            s_cache[key] = t;
        }
        return t;
    }

    private static Texture2D Painted(string key, Func<Texture2D> make)
        => s_painted.GetOrAdd(key, static (_, m) => new Lazy<Texture2D>(m, LazyThreadSafetyMode.ExecutionAndPublication), make).Value;

    private static Texture2D CopyOf(Texture2D painted)
    {
        var t = new Texture2D(painted.Width, painted.Height, painted.Name) { FilterMode = painted.FilterMode, WrapMode = painted.WrapMode };
        painted.Pixels.AsSpan().CopyTo(t.Pixels);
        t.Apply();
        return t;
    }

    // Signed distance from a rounded box of half size (hx, hy) and corner radius r centred at the origin.
    private static float RoundedBox(float px, float py, float hx, float hy, float r)
    {
        float qx = MathF.Abs(px) - hx + r, qy = MathF.Abs(py) - hy + r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static Texture2D DrawPanel(int width, int height, int radius, Color color, float rim, bool shadow)
    {
        var t = new Texture2D(width, height, "HUD panel");
        float shadowDrop = shadow ? MathF.Max(3f, height * 0.06f) : 0f;
        float hx = width * 0.5f - 1f, hy = (height - shadowDrop) * 0.5f - 1f;
        float cx = width * 0.5f, cy = shadowDrop + hy + 1f;
        float r = Math.Min(radius, Math.Min(hx, hy));
        Color light = Color.Lerp(color, Color.White, 0.28f);
        Color dark = Color.Lerp(color, Color.Black, 0.45f);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f - cx, py = y + 0.5f - cy;
                float d = RoundedBox(px, py, hx, hy, r);
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                Color c;
                if (cover > 0f)
                {
                    // Face: lighter toward the top, a glossy band in the upper half, the rim at the edge.
                    float v = Math.Clamp((py + hy) / (2f * hy), 0f, 1f);
                    c = Color.Lerp(Color.Lerp(color, Color.Black, 0.12f), light, v);
                    if (v > 0.55f && d < -rim - 2f) c = Color.Lerp(c, Color.White, 0.10f);
                    float rimMix = Math.Clamp(d + rim + 0.5f, 0f, 1f);
                    c = Color.Lerp(c, dark, rimMix);
                    c = c.WithAlpha(color.A * cover);
                }
                else
                {
                    c = Color.Clear;
                }
                if (shadow && cover < 1f)
                {
                    float ds = RoundedBox(px, py + shadowDrop, hx, hy, r);
                    float sa = Math.Clamp(0.5f - ds / 3f, 0f, 1f) * 0.45f * color.A;
                    // The face goes over its shadow.
                    float a = c.A + sa * (1f - c.A);
                    if (a > 0f)
                    {
                        c = new Color(c.R * c.A / a, c.G * c.A / a, c.B * c.A / a, a);
                    }
                }
                t.SetPixel(x, y, c.ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D DrawIcon(Icon icon, int size)
    {
        var t = new Texture2D(size, size, "HUD icon " + icon);
        float scale = size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Icon space: -0.5..0.5 both ways, y up; distances in icon units.
                float u = (x + 0.5f) / scale - 0.5f, v = (y + 0.5f) / scale - 0.5f;
                float d = IconDistance(icon, u, v) * scale;
                float fill = Math.Clamp(0.5f - d, 0f, 1f);
                float edge = Math.Clamp(0.5f - (d - size * 0.035f), 0f, 1f) * 0.55f;
                float a = fill + edge * (1f - fill);
                float shade = a > 0f ? fill / a : 0f;
                var c = new Color(shade, shade, shade, a);
                // Dark edge pixels are only a halo: keep them grey-blue rather than black.
                if (shade < 1f) c = Color.Lerp(new Color(0.1f, 0.12f, 0.2f, a), c, shade);
                t.SetPixel(x, y, c.ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    private static float Segment(float px, float py, float ax, float ay, float bx, float by, float radius)
    {
        float dx = bx - ax, dy = by - ay;
        float h = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - ax - dx * h, ey = py - ay - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - radius;
    }

    private static float Circle(float px, float py, float cx, float cy, float r)
        => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r;

    private static float Ring(float px, float py, float cx, float cy, float r, float half)
        => MathF.Abs(Circle(px, py, cx, cy, r)) - half;

    private static float Box(float px, float py, float cx, float cy, float hx, float hy, float r = 0f)
        => RoundedBox(px - cx, py - cy, hx, hy, r);

    // Signed distance to a triangle (a, b, c), negative inside.
    private static float Triangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        float d = MathF.Min(MathF.Min(Segment(px, py, ax, ay, bx, by, 0f), Segment(px, py, bx, by, cx, cy, 0f)), Segment(px, py, cx, cy, ax, ay, 0f));
        float s1 = (bx - ax) * (py - ay) - (by - ay) * (px - ax);
        float s2 = (cx - bx) * (py - by) - (cy - by) * (px - bx);
        float s3 = (ax - cx) * (py - cy) - (ay - cy) * (px - cx);
        bool inside = (s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s1 <= 0f && s2 <= 0f && s3 <= 0f);
        return inside ? -d : d;
    }

    private static float IconDistance(Icon icon, float u, float v)
    {
        switch (icon)
        {
            case Icon.Retry:
            {
                // A ring open at the upper right, with an arrow head at the open end.
                float ring = Ring(u, v, 0f, 0f, 0.27f, 0.065f);
                float angle = MathF.Atan2(v, u);
                if (angle > 0.05f && angle < 1.25f) ring = MathF.Max(ring, 0.02f + MathF.Min(angle - 0.05f, 1.25f - angle) * 0.2f);
                float head = Triangle(u, v, 0.16f, 0.16f, 0.40f, 0.17f, 0.29f, -0.05f);
                return MathF.Min(ring, head);
            }
            case Icon.Home:
            {
                float roof = Triangle(u, v, -0.38f, 0.02f, 0.38f, 0.02f, 0f, 0.36f);
                float body = Box(u, v, 0f, -0.16f, 0.27f, 0.2f, 0.02f);
                float door = Box(u, v, 0f, -0.24f, 0.075f, 0.12f);
                return MathF.Min(roof, MathF.Max(body, -door));
            }
            case Icon.ArrowLeft:
                return MathF.Min(Segment(u, v, 0.12f, 0.28f, -0.14f, 0f, 0.075f), Segment(u, v, -0.14f, 0f, 0.12f, -0.28f, 0.075f));
            case Icon.ArrowRight:
                return MathF.Min(Segment(u, v, -0.12f, 0.28f, 0.14f, 0f, 0.075f), Segment(u, v, 0.14f, 0f, -0.12f, -0.28f, 0.075f));
            case Icon.ZoomIn:
            case Icon.ZoomOut:
            {
                float lens = Ring(u, v, -0.06f, 0.06f, 0.22f, 0.05f);
                float handle = Segment(u, v, 0.12f, -0.12f, 0.33f, -0.33f, 0.065f);
                float bar = Box(u, v, -0.06f, 0.06f, 0.12f, 0.035f, 0.01f);
                if (icon == Icon.ZoomIn) bar = MathF.Min(bar, Box(u, v, -0.06f, 0.06f, 0.035f, 0.12f, 0.01f));
                return MathF.Min(MathF.Min(lens, handle), bar);
            }
            case Icon.Character:
            {
                float head = Circle(u, v, 0f, 0.17f, 0.15f);
                float shoulders = Box(u, v, 0f, -0.26f, 0.3f, 0.17f, 0.16f);
                return MathF.Min(head, MathF.Max(shoulders, v - 0.0f));
            }
            case Icon.Boosters:
                return MathF.Min(
                    Triangle(u, v, 0.1f, 0.42f, -0.24f, -0.02f, 0.06f, -0.02f),
                    Triangle(u, v, -0.08f, 0.04f, 0.24f, 0.04f, -0.1f, -0.42f));
            case Icon.Padlock:
            {
                float body = Box(u, v, 0f, -0.12f, 0.27f, 0.2f, 0.05f);
                float shackle = MathF.Max(Ring(u, v, 0f, 0.12f, 0.17f, 0.055f), -(v - 0.08f));
                float hole = Circle(u, v, 0f, -0.1f, 0.05f);
                return MathF.Min(MathF.Max(body, -hole), shackle);
            }
            case Icon.Target:
            {
                float ring = Ring(u, v, 0f, 0f, 0.26f, 0.05f);
                float dot = Circle(u, v, 0f, 0f, 0.08f);
                float ticks = MathF.Min(
                    MathF.Min(Segment(u, v, 0f, 0.3f, 0f, 0.44f, 0.045f), Segment(u, v, 0f, -0.3f, 0f, -0.44f, 0.045f)),
                    MathF.Min(Segment(u, v, 0.3f, 0f, 0.44f, 0f, 0.045f), Segment(u, v, -0.3f, 0f, -0.44f, 0f, 0.045f)));
                return MathF.Min(MathF.Min(ring, dot), ticks);
            }
            default:
                return 1f;
        }
    }
}
