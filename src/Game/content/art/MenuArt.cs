using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The menus' pictures, drawn by code: the title background's tile, the seven Zemlo worlds as little
/// planets, the credits' film strip, the maker's badge and the store icon. Made once per engine.
/// </summary>
public static class MenuArt
{
    private static Engine? s_madeFor;
    private static readonly Dictionary<string, Texture2D> s_cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> s_materials = new(StringComparer.Ordinal);

    /// <summary>The colour of each Zemlo world, 1 to 7 at index 0 to 6.</summary>
    public static readonly Color[] WORLD_COLORS =
    [
        Color.FromHex(0x5DBB63), Color.FromHex(0xE8A33D), Color.FromHex(0x4FA3E0), Color.FromHex(0xC2553A),
        Color.FromHex(0x9A6AD6), Color.FromHex(0x3CC4B4), Color.FromHex(0xE05C8A),
    ];

    /// <summary>The names the worlds go by on their icons.</summary>
    public static readonly string[] WORLD_NAMES = ["MEADOW", "DESERT", "ICE", "LAVA", "SPACE", "REEF", "CANDY"];

    private static Texture2D Cached(string key, Func<Texture2D> make)
    {
        Engine? now = Engine.CurrentOrNull;
        if (!ReferenceEquals(now, s_madeFor))
        {
            // A new engine has new backends: nothing uploaded for the old one is reused.
            s_cache.Clear();
            s_materials.Clear();
            s_madeFor = now;
        }
        if (!s_cache.TryGetValue(key, out Texture2D? t))
        {
            t = make();
            s_cache[key] = t;
        }
        return t;
    }

    /// <summary>An unlit material showing a texture, made once per name.</summary>
    public static Material Unlit(string name, Texture2D texture, Color color, BlendMode blend, int queue)
    {
        Cached("material-owner", () => new Texture2D(1, 1, "unused"));
        if (s_materials.TryGetValue(name, out Material? m)) return m;
        m = new Material(name) { Color = color, Texture = texture, Lit = false, Blend = blend, RenderQueue = queue };
        s_materials[name] = m;
        return m;
    }

    /// <summary>
    /// One tile of the title background: a rounded block with a bonk star in it, white so that the
    /// materials tint the tiles of the checker two ways.
    /// </summary>
    public static Texture2D TitleTile() => Cached("title tile", () =>
    {
        const int S = 128;
        var c = new SpriteCanvas(S, S);
        c.Shape(SpriteCanvas.RoundRect(64f, 64f, 60f, 60f, 18f), new Color(0.86f, 0.86f, 0.86f));
        c.Shape(SpriteCanvas.RoundRect(64f, 68f, 54f, 52f, 14f), new Color(1f, 1f, 1f));
        c.Shape(Star(64f, 66f, 34f, 15f, 8), new Color(0.8f, 0.8f, 0.8f));
        c.Shape(SpriteCanvas.Circle(64f, 66f, 9f), new Color(0.92f, 0.92f, 0.92f));
        return c.ToTexture("Title Tile");
    });

    /// <summary>A world of the Zemlo pack (0 to 6) as a planet with bands, craters and, for some, a ring.</summary>
    public static Texture2D WorldPlanet(int world) => Cached("planet " + world, () =>
    {
        const int S = 256;
        Color baseColor = WORLD_COLORS[world % WORLD_COLORS.Length];
        var c = new SpriteCanvas(S, S);
        const float cx = 128f, cy = 128f, r = 92f;
        bool ring = world is 1 or 4 or 6;
        SpriteCanvas.Sdf ringShape = SpriteCanvas.Subtract(SpriteCanvas.Ellipse(cx, cy, 127f, 33f), SpriteCanvas.Ellipse(cx, cy, 117f, 25f));
        Color ringColor = Color.Lerp(baseColor, Color.White, 0.45f);
        if (ring) c.Shape(ringShape, ringColor * 0.8f);
        c.Shade(SpriteCanvas.Circle(cx, cy, r), (x, y) =>
        {
            float band = MathF.Sin((y - cy) / r * (3.2f + world * 0.4f) + world) * 0.5f + 0.5f;
            Color col = Color.Lerp(baseColor, baseColor * 0.7f, band * 0.55f);
            // Light from the top left, shade to the bottom right.
            float lx = (x - cx + 36f) / r, ly = (y - cy - 36f) / r;
            float lit = Math.Clamp(1.15f - MathF.Sqrt(lx * lx + ly * ly) * 0.6f, 0.45f, 1.15f);
            return new Color(Math.Min(1f, col.R * lit), Math.Min(1f, col.G * lit), Math.Min(1f, col.B * lit), 1f);
        });
        var rnd = new Random(17 + world * 31);
        for (int i = 0; i < 5; i++)
        {
            float a = (float)(rnd.NextDouble() * MathF.Tau), d = (float)(rnd.NextDouble() * 0.6 * r);
            float cr = 7f + (float)rnd.NextDouble() * 12f;
            c.Shape(SpriteCanvas.Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, cr), (baseColor * 0.62f).WithAlpha(0.85f));
        }
        c.Shape(SpriteCanvas.Ring(cx, cy, r, 6f), (baseColor * 0.45f).WithAlpha(1f));
        if (ring)
        {
            // The front half of the ring passes over the planet.
            c.Shape(SpriteCanvas.Intersect(ringShape, (x, y) => cy - y), ringColor);
        }
        return c.ToTexture("World Planet " + (world + 1));
    });

    /// <summary>One piece of the credits' film strip, long side along x: dark film, sprocket holes along both edges, lit frames between.</summary>
    public static Texture2D FilmStrip() => Cached("film strip", () =>
    {
        const int W = 512, H = 72;
        var c = new SpriteCanvas(W, H);
        c.Shape(SpriteCanvas.RoundRect(W / 2f, H / 2f, W / 2f, H / 2f, 0f), new Color(0.07f, 0.07f, 0.09f));
        for (int i = 0; i < 16; i++)
        {
            float x = 16f + i * 32f;
            c.Shape(SpriteCanvas.RoundRect(x, 8f, 7f, 4.5f, 2f), new Color(0.85f, 0.82f, 0.7f));
            c.Shape(SpriteCanvas.RoundRect(x, H - 8f, 7f, 4.5f, 2f), new Color(0.85f, 0.82f, 0.7f));
        }
        for (int i = 0; i < 8; i++)
        {
            float x = 32f + i * 64f;
            Color frame = i % 2 == 0 ? new Color(0.95f, 0.62f, 0.24f) : new Color(0.36f, 0.62f, 0.86f);
            c.Shape(SpriteCanvas.RoundRect(x, H / 2f, 26f, 17f, 3f), frame.WithAlpha(0.75f));
            c.Shape(SpriteCanvas.Circle(x - 6f, H / 2f + 6f, 5f), new Color(1f, 1f, 1f, 0.8f));
            c.Shape(SpriteCanvas.Capsule(x - 6f, H / 2f, x + 8f, H / 2f - 9f, 3f), new Color(1f, 1f, 1f, 0.8f));
        }
        return c.ToTexture("Film Strip");
    });

    /// <summary>The maker's badge: a round seal with a bonked head.</summary>
    public static Texture2D MakerBadge() => Cached("maker badge", () =>
    {
        const int S = 128;
        var c = new SpriteCanvas(S, S);
        c.Shape(Star(64f, 64f, 62f, 52f, 14), Color.FromHex(0xFFD54A), 3f, new Color(0.3f, 0.2f, 0.05f));
        c.Shape(SpriteCanvas.Circle(64f, 64f, 40f), Color.FromHex(0xF3C9A0), 3f, new Color(0.25f, 0.15f, 0.1f));
        c.Shape(SpriteCanvas.Capsule(48f, 74f, 56f, 66f, 3f), new Color(0.15f, 0.1f, 0.1f));
        c.Shape(SpriteCanvas.Capsule(48f, 66f, 56f, 74f, 3f), new Color(0.15f, 0.1f, 0.1f));
        c.Shape(SpriteCanvas.Capsule(72f, 74f, 80f, 66f, 3f), new Color(0.15f, 0.1f, 0.1f));
        c.Shape(SpriteCanvas.Capsule(72f, 66f, 80f, 74f, 3f), new Color(0.15f, 0.1f, 0.1f));
        c.Shape(SpriteCanvas.Ellipse(64f, 46f, 10f, 7f), new Color(0.45f, 0.12f, 0.12f));
        return c.ToTexture("Maker Badge");
    });

    /// <summary>The store icon of builds sold outside the phone stores: a little shop front.</summary>
    public static Texture2D StoreIcon() => Cached("store icon", () =>
    {
        const int S = 128;
        var c = new SpriteCanvas(S, S);
        c.Shape(SpriteCanvas.RoundRect(64f, 52f, 44f, 34f, 6f), Color.White);
        for (int i = 0; i < 4; i++)
        {
            float x = 31f + i * 22f;
            c.Shape(SpriteCanvas.Circle(x, 96f, 12f), i % 2 == 0 ? Color.FromHex(0xFA5C5C) : Color.White);
        }
        c.Shape(SpriteCanvas.RoundRect(64f, 104f, 50f, 8f, 4f), Color.FromHex(0xFA5C5C));
        c.Shape(SpriteCanvas.RoundRect(64f, 40f, 12f, 22f, 3f), Color.FromHex(0x2B2B3A));
        return c.ToTexture("Store Icon");
    });

    private static SpriteCanvas.Sdf Star(float cx, float cy, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float rr = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        return (x, y) =>
        {
            // Any simple polygon: the nearest edge gives the distance, crossings give the side.
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                Vector2 a = pts[j], b = pts[i];
                Vector2 e = b - a, w = new Vector2(x, y) - a;
                float h = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                best = MathF.Min(best, (w - e * h).Length());
                if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
            }
            return inside ? -best : best;
        };
    }
}
