/*
 * Builds the textures for the particle effects and sets up the systems that use them. Sheet walks
 * the ten frames of a grid and calls one painter per frame with that frame's centre and index; the
 * single dot is written pixel by pixel instead. AddTo asks for the sheets through their
 * properties, which go through DeferredArt.Once, so running PaintAll beforehand moves the painting
 * out of scene set-up. The painters seed their random numbers from the frame index or use none, so
 * frames differ from one another but come out alike on a later run.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Content.Art.SpriteCanvas;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The particle systems every level scene holds, by the names the damage model looks up, with
/// procedural sheets of ten frames (5 across, 2 down) painted white so that each particle's colour
/// tints them: drops, splinters, smoke puffs and sparks.
/// </summary>
public static class ParticleSheets
{
    /// <summary>
    /// The grid is used both to paint the sheets and to tell the particle systems how to cut them,
    /// so the two agree. A sheet measures 240 by 96 pixels.
    /// </summary>
    public const int TILES_X = 5, TILES_Y = 2, FRAME = 48;

    private static Texture2D? s_drops, s_splinters, s_smoke, s_sparks, s_dot;

    public static Texture2D Drops => DeferredArt.Once(ref s_drops, "Drops", static () => Sheet("Drops", PaintDrop));
    public static Texture2D Splinters => DeferredArt.Once(ref s_splinters, "Splinters", static () => Sheet("Splinters", PaintSplinter));
    public static Texture2D Smoke => DeferredArt.Once(ref s_smoke, "Smoke", static () => Sheet("Smoke", PaintPuff));
    public static Texture2D Sparks => DeferredArt.Once(ref s_sparks, "Sparks", static () => Sheet("Sparks", PaintSpark));

    /// <summary>A round dot with a soft edge, white with alpha.</summary>
    public static Texture2D Dot => DeferredArt.Once(ref s_dot, "Particle Dot", PaintDot);

    /// <summary>Paints every sheet not yet painted, spread over the cores.</summary>
    public static void PaintAll() => Parallel.Invoke(() => Drops.EnsureReady(), () => Splinters.EnsureReady(), () => Smoke.EnsureReady(), () => Sparks.EnsureReady(), () => Dot.EnsureReady());

    /// <summary>
    /// A single picture without a grid, so it does not suit Add, which sets five by two tiles.
    /// </summary>
    private static Texture2D PaintDot()
    {
        const int SIZE = 32;
        var t = new Texture2D(SIZE, SIZE, "Particle Dot");
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                // Maps pixel centres to the range -1 to 1; the half keeps the dot symmetric, with
                // the first column at -0.97 and the last at 0.97.
                float u = (x + 0.5f) / SIZE * 2f - 1f, v = (y + 0.5f) / SIZE * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                // Opaque out to two thirds of the radius, then fading to nothing at the rim. The
                // corners lie beyond 1 and would go negative without the clamp.
                float a = Math.Clamp((1f - r) * 3f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a).ToColor32());
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Adds "Particle System - Blood", "- Hit Particles", "- Smoke", "- Smoke - Big" and "- Sparkles" to the running scene.</summary>
    public static void AddTo()
    {
        Add(bfParticles.BLOOD, Drops, gravity: 1f, fade: 0.35f, additive: false, capacity: 3000);
        Add(bfParticles.HIT_PARTICLES, Splinters, gravity: 1f, fade: 0.4f, additive: false, capacity: 1500);
        // The slightly negative gravity lets smoke drift upward. Both smoke systems share one
        // sheet, and the big one rises more slowly and holds fewer particles.
        Add(bfParticles.SMOKE, Smoke, gravity: -0.03f, fade: 0.7f, additive: false, capacity: 3000);
        Add(bfParticles.SMOKE_BIG, Smoke, gravity: -0.02f, fade: 0.7f, additive: false, capacity: 800);
        Templates.FireLooks.MakeEmbers(Add(bfParticles.SPARKLES, Sparks, gravity: 0f, fade: 0.5f, additive: true, capacity: 1500));
        Templates.FireLooks.AddGlow();
    }

    /// <summary>
    /// Creates a new object on each call, so running AddTo twice in a scene leaves two systems
    /// under the same name. The system is returned for callers that adjust it further.
    /// </summary>
    private static ParticleSystem Add(string name, Texture2D sheet, float gravity, float fade, bool additive, int capacity)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Capacity = capacity;
        ps.Texture = sheet;
        ps.TilesX = TILES_X;
        ps.TilesY = TILES_Y;
        ps.GravityModifier = gravity;
        ps.FadeOutFraction = fade;
        ps.Additive = additive;
        return ps;
    }

    private static Texture2D Sheet(string name, Action<SpriteCanvas, float, float, int> paint)
    {
        var c = new SpriteCanvas(TILES_X * FRAME, TILES_Y * FRAME);
        for (int i = 0; i < TILES_X * TILES_Y; i++)
        {
            // Frame 7 is column 2 of row 1, so its centre is at x = 120, y = 24; frame 0 is
            // centred at x = 24, y = 72.
            int col = i % TILES_X, row = i / TILES_X;
            // Frames count from the top row; canvas rows count from the bottom.
            float cx = col * FRAME + FRAME * 0.5f, cy = (TILES_Y - 1 - row) * FRAME + FRAME * 0.5f;
            // Nothing here clips a frame, so a painter must stay within 24 pixels of the centre or
            // its paint spills into the neighbouring frame.
            paint(c, cx, cy, i);
        }
        return c.ToTexture(name);
    }

    /// <summary>
    /// Frames 2, 5 and 8 are splats with four satellites, the others upright teardrops. The radius
    /// stays below 15, so a satellite reaches at most 1.5 radii, or 22.5 pixels, from the centre.
    /// </summary>
    private static void PaintDrop(SpriteCanvas c, float cx, float cy, int i)
    {
        var rng = new Random(100 + i);
        float r = 9f + (float)rng.NextDouble() * 6f;
        if (i % 3 == 2)
        {
            for (int k = 0; k < 4; k++)
            {
                float a = (float)rng.NextDouble() * MathF.Tau, d = r * (0.6f + (float)rng.NextDouble() * 0.6f);
                c.Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.3f, new Color(0.85f, 0.85f, 0.85f));
            }
            c.Circle(cx, cy, r * 0.8f, new Color(0.85f, 0.85f, 0.85f));
        }
        else
        {
            // The triangle's base lies inside the circle, and its tip, 1.2 radii above the centre,
            // gives the drop its point.
            c.Shape(Union(Circle(cx, cy - r * 0.3f, r * 0.75f), Polygon(new(cx - r * 0.7f, cy - r * 0.1f), new(cx + r * 0.7f, cy - r * 0.1f), new(cx, cy + r * 1.2f))), new Color(0.85f, 0.85f, 0.85f));
        }
        c.Circle(cx - r * 0.25f, cy - r * 0.1f, r * 0.2f, new Color(1f, 1f, 1f, 0.9f));
    }

    private static void PaintSplinter(SpriteCanvas c, float cx, float cy, int i)
    {
        var rng = new Random(200 + i);
        int n = 3 + i % 3;
        var pts = new Vector2[n];
        for (int k = 0; k < n; k++)
        {
            // The jitter of up to 0.8 radians is less than the smallest step, 1.26 for five
            // corners. The corners therefore keep their order around the centre and the outline
            // does not cross itself.
            float a = k * MathF.Tau / n + (float)rng.NextDouble() * 0.8f;
            // Long and short corners alternate, which gives a jagged shard; the longest, 22
            // pixels, still fits the frame.
            float d = (k % 2 == 0 ? 18f : 8f) + (float)rng.NextDouble() * 4f;
            pts[k] = new Vector2(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d * 0.6f);
        }
        c.Shape(Polygon(pts), Color.White, 1.5f, new Color(0.7f, 0.7f, 0.7f));
    }

    private static void PaintPuff(SpriteCanvas c, float cx, float cy, int i)
    {
        var rng = new Random(300 + i);
        for (int k = 0; k < 5; k++)
        {
            // An offset below 7 plus a radius below 15 keeps a puff within 22 pixels of the
            // centre.
            float a = (float)rng.NextDouble() * MathF.Tau, d = (float)rng.NextDouble() * 7f;
            float r = 9f + (float)rng.NextDouble() * 6f;
            float px = cx + MathF.Cos(a) * d, py = cy + MathF.Sin(a) * d;
            c.Shade(Circle(px, py, r), (x, y) =>
            {
                float t = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py)) / r;
                // Alpha falls from 0.35 in the middle to zero at the rim, with 0.26 at half the
                // radius, so the overlapping circles show no hard edges.
                return new Color(1f, 1f, 1f, 0.35f * (1f - t * t));
            });
        }
    }

    private static void PaintSpark(SpriteCanvas c, float cx, float cy, int i)
    {
        // The arms are 10, 13, 16 or 19 pixels long, repeating every four frames. Odd frames also
        // get diagonal arms, so these go with lengths 13 and 19.
        float len = 10f + i % 4 * 3f;
        c.Shade(Circle(cx, cy, 9f), (x, y) =>
        {
            float t = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / 9f;
            return new Color(1f, 1f, 1f, 0.8f * (1f - t));
        });
        c.Line(cx - len, cy, cx + len, cy, 2.5f, Color.White);
        c.Line(cx, cy - len, cx, cy + len, 2.5f, Color.White);
        if (i % 2 == 1)
        {
            c.Line(cx - len * 0.5f, cy - len * 0.5f, cx + len * 0.5f, cy + len * 0.5f, 1.5f, Color.White);
            c.Line(cx - len * 0.5f, cy + len * 0.5f, cx + len * 0.5f, cy - len * 0.5f, 1.5f, Color.White);
        }
    }
}
