using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The pictures of what the player's hand and the start point hold the ragdoll with: the rubber band
/// of a pull with its two end marks, and the rope and hook the ragdoll hangs from. Flat, outlined
/// like the characters, painted smooth and mipmapped so they stay clean at any zoom.
/// </summary>
internal static class HandArt
{
    private static readonly Color s_ink = new(0.12f, 0.09f, 0.08f);
    private static Texture2D? s_band, s_grip, s_handle, s_rope, s_hook;
    private static Material? s_ropeMaterial, s_hookMaterial;

    /// <summary>A strip across v (outline, white rubber, a highlight), even along u so that it stretches cleanly; tinted by its material.</summary>
    public static Texture2D BandTexture => s_band ??= Strip("Pull Band", 8, 32, v =>
    {
        if (v < 0.16f || v > 0.84f) return s_ink;
        if (v > 0.58f && v < 0.72f) return new Color(1f, 1f, 1f);
        return new Color(0.86f, 0.86f, 0.86f);
    });

    /// <summary>The ring where the band holds the pulled part.</summary>
    public static Texture2D GripTexture => s_grip ??= Paint("Pull Grip", 64, c =>
    {
        c.Shape(SpriteCanvas.Ring(32f, 32f, 20f, 9f), Color.White, 4f, s_ink);
    });

    /// <summary>The handle the pointer holds: a knob with a shine.</summary>
    public static Texture2D HandleTexture => s_handle ??= Paint("Pull Handle", 64, c =>
    {
        c.Circle(32f, 32f, 24f, new Color(0.92f, 0.92f, 0.92f), 4f);
        c.Circle(26f, 38f, 8f, Color.White);
    });

    /// <summary>Twisted rope, one twist per repeat along u.</summary>
    public static Texture2D RopeTexture => s_rope ??= Rope();

    /// <summary>A steel hook seen from the side; the rope ties to its eye at the top.</summary>
    public static Texture2D HookTexture => s_hook ??= Paint("Rope Hook", 128, c =>
    {
        var steel = new Color(0.72f, 0.74f, 0.78f);
        c.Shape(SpriteCanvas.Ring(64f, 108f, 10f, 7f), steel, 4f, s_ink);
        c.Shape(SpriteCanvas.Capsule(64f, 98f, 64f, 52f, 6f), steel, 4f, s_ink);
        c.Shape(SpriteCanvas.Arc(48f, 52f, 16f, MathF.PI, MathF.Tau, 12f), steel, 4f, s_ink);
        c.Shape(SpriteCanvas.Capsule(32f, 52f, 32f, 62f, 6f), steel, 4f, s_ink);
        c.Shape(SpriteCanvas.Capsule(66f, 94f, 66f, 56f, 1.5f), new Color(0.95f, 0.96f, 1f));
    });

    public static Material RopeMaterial => s_ropeMaterial ??= new Material("Hanging Rope")
    {
        Texture = RopeTexture, Lit = false, Blend = BlendMode.Alpha, DoubleSided = true,
    };

    public static Material HookMaterial => s_hookMaterial ??= new Material("Rope Hook")
    {
        Texture = HookTexture, Lit = false, Blend = BlendMode.Alpha, DoubleSided = true,
    };

    /// <summary>An unlit, blended material of its own for a tinted picture (each band keeps its colour).</summary>
    public static Material Tinted(string name, Texture2D texture) => new(name)
    {
        Texture = texture, Lit = false, Blend = BlendMode.Alpha, DoubleSided = true, RenderQueue = Material.QueueTransparent + 50,
    };

    private static Texture2D Paint(string name, int size, Action<SpriteCanvas> paint)
    {
        var canvas = new SpriteCanvas(size, size);
        paint(canvas);
        Texture2D t = canvas.ToTexture(name);
        t.FilterMode = FilterMode.Trilinear;
        return t;
    }

    private static Texture2D Strip(string name, int width, int height, Func<float, Color> across)
    {
        var t = new Texture2D(width, height, name) { FilterMode = FilterMode.Trilinear, WrapMode = WrapMode.Repeat };
        Color32[] p = t.Pixels;
        for (int y = 0; y < height; y++)
        {
            // Four samples across each row soften the outline's edges.
            float r = 0f, g = 0f, b = 0f;
            for (int s = 0; s < 4; s++)
            {
                Color k = across((y + (s + 0.5f) / 4f) / height);
                r += k.R; g += k.G; b += k.B;
            }
            var c = new Color(r * 0.25f, g * 0.25f, b * 0.25f);
            float edge = Math.Min(y + 0.5f, height - y - 0.5f) / height;
            c = c.WithAlpha(Math.Clamp(edge * height, 0f, 1f));
            for (int x = 0; x < width; x++) p[y * width + x] = c.ToColor32();
        }
        t.Apply();
        return t;
    }

    private static Texture2D Rope()
    {
        const int W = 64, H = 16, SS = 4;
        var t = new Texture2D(W, H, "Hanging Rope") { FilterMode = FilterMode.Trilinear, WrapMode = WrapMode.Repeat };
        Color32[] p = t.Pixels;
        var light = new Color(0.86f, 0.70f, 0.45f);
        var dark = new Color(0.55f, 0.38f, 0.20f);
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                float r = 0f, g = 0f, b = 0f;
                for (int sy = 0; sy < SS; sy++)
                {
                    for (int sx = 0; sx < SS; sx++)
                    {
                        float u = (x + (sx + 0.5f) / SS) / W, v = (y + (sy + 0.5f) / SS) / H;
                        Color c;
                        if (v < 0.14f || v > 0.86f) c = s_ink;
                        else
                        {
                            // Strands lean across the rope; the shade darkens toward each strand's edge.
                            float strand = (u * 3f + v * 0.9f) % 1f;
                            float shade = MathF.Sin(strand * MathF.PI);
                            c = Color.Lerp(dark, light, shade);
                            if (strand < 0.06f) c = Color.Lerp(s_ink, dark, 0.4f);
                        }
                        r += c.R; g += c.G; b += c.B;
                    }
                }
                const float N = 1f / (SS * SS);
                p[y * W + x] = new Color(r * N, g * N, b * N).ToColor32();
            }
        }
        t.Apply();
        return t;
    }
}
