using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Content.Art.SpriteCanvas;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The look of fire: a sheet of embers for the sparkles (a flame tongue that dies down to a glowing
/// speck over a particle's life, white-hot so that the emitted colour tints it), the soft glow around
/// a burning body and the flames that lick up from it, four frames side by side.
/// </summary>
public static class FireArt
{
    public const int FLAME_FRAMES = 4;

    private static Texture2D? s_embers, s_glow, s_flames;

    /// <summary>Ten frames (5 across, 2 down, as the particle sheets): four shrinking flame tongues, then six fading embers.</summary>
    public static Texture2D Embers => DeferredArt.Once(ref s_embers, "Embers", EmberSheet);

    /// <summary>A round glow, white, brightest in a band between its middle and its rim, fading smoothly to nothing at both.</summary>
    public static Texture2D Glow => DeferredArt.Once(ref s_glow, "Fire Glow", GlowTexture);

    /// <summary>Flames in their own colours (yellow heart, orange body, red tips), <see cref="FLAME_FRAMES"/> frames across.</summary>
    public static Texture2D Flames => DeferredArt.Once(ref s_flames, "Flames", FlameStrip);

    /// <summary>Paints every picture not yet painted, spread over the cores.</summary>
    public static void PaintAll() => Parallel.Invoke(() => Embers.EnsureReady(), () => Glow.EnsureReady(), () => Flames.EnsureReady());

    private static Texture2D EmberSheet()
    {
        const int F = ParticleSheets.FRAME;
        var c = new SpriteCanvas(ParticleSheets.TILES_X * F, ParticleSheets.TILES_Y * F);
        for (int i = 0; i < ParticleSheets.TILES_X * ParticleSheets.TILES_Y; i++)
        {
            int col = i % ParticleSheets.TILES_X, row = i / ParticleSheets.TILES_X;
            float cx = col * F + F * 0.5f, cy = (ParticleSheets.TILES_Y - 1 - row) * F + F * 0.5f;
            if (i < 4)
            {
                float r = 12f - i * 1.5f;
                Sdf tongue = Union(Circle(cx, cy - r * 0.4f, r), Polygon(new(cx - r * 0.9f, cy - r * 0.1f), new(cx + r * 0.9f, cy - r * 0.1f), new(cx + r * 0.15f, cy + r * 1.9f)));
                Halo(c, cx, cy - r * 0.2f, r * 1.9f, 0.4f);
                c.Shade(tongue, (x, y) => new Color(1f, 1f, 1f, 0.95f));
            }
            else
            {
                float r = 9f - (i - 4) * 0.9f;
                Halo(c, cx, cy, r * 2.5f, 0.5f - (i - 4) * 0.05f);
                c.Circle(cx, cy, r, Color.White);
            }
        }
        Texture2D t = c.ToTexture("Embers");
        t.FilterMode = FilterMode.Trilinear;
        return t;
    }

    private static void Halo(SpriteCanvas c, float cx, float cy, float r, float strength)
    {
        c.Shade(Circle(cx, cy, r), (x, y) =>
        {
            float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r;
            float k = 1f - d;
            return new Color(1f, 1f, 1f, strength * k * k);
        });
    }

    private static Texture2D GlowTexture()
    {
        const int S = 64;
        var t = new Texture2D(S, S, "Fire Glow") { FilterMode = FilterMode.Trilinear };
        for (int y = 0; y < S; y++)
        {
            for (int x = 0; x < S; x++)
            {
                float u = (x + 0.5f) / S * 2f - 1f, v = (y + 0.5f) / S * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                // Brightest in a band around the middle: the fire lights the body's edges and the air
                // around it, and leaves the middle of the body its own (darkened) colour.
                float a = SmoothStep(0.25f, 0.7f, r) * (1f - SmoothStep(0.72f, 1f, r));
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a).ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    private static float SmoothStep(float e0, float e1, float x)
    {
        float k = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return k * k * (3f - 2f * k);
    }

    private static Texture2D FlameStrip()
    {
        const int W = 64, H = 96;
        var c = new SpriteCanvas(W * FLAME_FRAMES, H);
        var red = new Color(0.93f, 0.22f, 0.08f, 0.9f);
        var orange = new Color(1f, 0.55f, 0.08f, 0.95f);
        var yellow = new Color(1f, 0.9f, 0.35f, 1f);
        for (int f = 0; f < FLAME_FRAMES; f++)
        {
            float x0 = f * W;
            // Each frame leans and reaches a little differently, so that cycling them flickers.
            float lean = (f % 2 == 0 ? 1f : -1f) * (3f + f);
            float reach = 78f - (f * 7 % 13);
            Tongue(c, x0 + 32f, 26f, 20f, x0 + 32f + lean, reach, red);
            Tongue(c, x0 + 20f, 22f, 11f, x0 + 14f - lean * 0.5f, reach * 0.62f, red);
            Tongue(c, x0 + 44f, 22f, 11f, x0 + 50f - lean * 0.4f, reach * 0.7f, red);
            Tongue(c, x0 + 32f, 24f, 15f, x0 + 32f + lean * 0.8f, reach * 0.8f, orange);
            Tongue(c, x0 + 32f, 22f, 9f, x0 + 32f + lean * 0.5f, reach * 0.5f, yellow);
        }
        Texture2D t = c.ToTexture("Flames");
        t.FilterMode = FilterMode.Trilinear;
        return t;
    }

    // A flame tongue: a round base and a tip drawn out to (tipX, tipY), with a soft edge.
    private static void Tongue(SpriteCanvas c, float cx, float cy, float r, float tipX, float tipY, Color color)
    {
        Sdf shape = Union(Circle(cx, cy, r), Polygon(new(cx - r, cy), new(cx + r, cy), new(tipX, tipY)));
        c.Shade(shape, (x, y) => color);
    }
}
