using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// A small vector painter for the game's procedural pictures: shapes given by signed distance
/// functions, anti-aliased by their distance, composited over what is already there. Coordinates are
/// pixels from the bottom left (y up, as textures store their rows). Used at content build time only.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly Color[] _px;

    public SpriteCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Signed distance in pixels from a point to a shape's edge (negative inside).</summary>
    public delegate float Sdf(float x, float y);

    /// <summary>Paints a shape: an outline band of <paramref name="outline"/> pixels first, then the fill.</summary>
    public void Shape(Sdf sdf, Color fill, float outline = 0f, Color? outlineColor = null)
    {
        Color oc = outlineColor ?? new Color(0.12f, 0.09f, 0.08f);
        // Shapes are small against their canvas: blocks whose centre lies well outside are skipped
        // (the distances are true distances or underestimates, so nothing drawn is missed).
        float reach = BLOCK * 0.7072f + outline + 1f;
        for (int by = 0; by < Height; by += BLOCK)
        {
            for (int bx = 0; bx < Width; bx += BLOCK)
            {
                if (sdf(bx + BLOCK * 0.5f, by + BLOCK * 0.5f) > reach) continue;
                int y1 = Math.Min(by + BLOCK, Height), x1 = Math.Min(bx + BLOCK, Width);
                for (int y = by; y < y1; y++)
                {
                    for (int x = bx; x < x1; x++) Paint(x, y, sdf(x + 0.5f, y + 0.5f), fill, outline, oc);
                }
            }
        }
    }

    private const int BLOCK = 8;

    private void Paint(int x, int y, float d, Color fill, float outline, Color oc)
    {
        if (outline > 0f)
        {
            float co = Coverage(d - outline);
            if (co > 0f) Blend(x, y, oc, co);
        }
        float c = Coverage(d);
        if (c > 0f) Blend(x, y, fill, c);
    }

    /// <summary>Paints a shape whose colour varies over the picture (gradients, patterns), clipped to the shape.</summary>
    public void Shade(Sdf sdf, Func<float, float, Color> color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float c = Coverage(sdf(x + 0.5f, y + 0.5f));
                if (c > 0f) Blend(x, y, color(x + 0.5f, y + 0.5f), c);
            }
        }
    }

    private static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private void Blend(int x, int y, Color src, float coverage)
    {
        ref Color dst = ref _px[y * Width + x];
        float a = src.A * coverage;
        float outA = a + dst.A * (1f - a);
        if (outA <= 0f)
        {
            dst = Color.Clear;
            return;
        }
        float k = dst.A * (1f - a);
        dst = new Color((src.R * a + dst.R * k) / outA, (src.G * a + dst.G * k) / outA, (src.B * a + dst.B * k) / outA, outA);
    }

    /// <summary>The picture as a texture (rows from the bottom), filtered smoothly.</summary>
    public Texture2D ToTexture(string name)
    {
        // Mipmapped, so that a picture drawn smaller than it was painted stays smooth.
        var t = new Texture2D(Width, Height, name) { FilterMode = FilterMode.Trilinear, WrapMode = WrapMode.Clamp };
        // Transparent pixels take the colour of their painted neighbours so that filtering does not
        // darken the edges.
        var px = (Color[])_px.Clone();
        for (int pass = 0; pass < 3; pass++)
        {
            var src = (Color[])px.Clone();
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    int i = y * Width + x;
                    if (src[i].A > 0f) continue;
                    float r = 0, g = 0, b = 0;
                    int n = 0;
                    for (int k = 0; k < 4; k++)
                    {
                        int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), ny = y + (k == 2 ? 1 : k == 3 ? -1 : 0);
                        if ((uint)nx >= (uint)Width || (uint)ny >= (uint)Height) continue;
                        Color c = src[ny * Width + nx];
                        if (c.A <= 0f && c.R + c.G + c.B <= 0f) continue;
                        r += c.R; g += c.G; b += c.B; n++;
                    }
                    if (n > 0) px[i] = new Color(r / n, g / n, b / n, 0f);
                }
            }
        }
        t.SetPixels(px);
        t.Apply();
        return t;
    }

    public Color GetPixel(int x, int y) => _px[y * Width + x];

    // Shapes ---------------------------------------------------------------------------------------

    public static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        float k = MathF.Sqrt(dx * dx + dy * dy);
        return (k - 1f) * MathF.Min(rx, ry);
    };

    public static Sdf RoundRect(float cx, float cy, float hw, float hh, float r) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - (hw - r), qy = MathF.Abs(y - cy) - (hh - r);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    };

    /// <summary>A thick segment with round ends.</summary>
    public static Sdf Capsule(float x0, float y0, float x1, float y1, float r) => (x, y) =>
    {
        float px = x - x0, py = y - y0, bx = x1 - x0, by = y1 - y0;
        float l2 = bx * bx + by * by;
        float h = l2 > 0f ? Math.Clamp((px * bx + py * by) / l2, 0f, 1f) : 0f;
        float dx = px - bx * h, dy = py - by * h;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    };

    /// <summary>A convex polygon, its corners counter-clockwise.</summary>
    public static Sdf Polygon(params Vector2[] pts) => (x, y) =>
    {
        float best = float.MaxValue;
        bool inside = true;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length];
            Vector2 e = b - a, w = new Vector2(x, y) - a;
            float h = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            best = MathF.Min(best, (w - e * h).Length());
            if (e.X * w.Y - e.Y * w.X < 0f) inside = false;
        }
        return inside ? -best : best;
    };

    public static Sdf Union(Sdf a, Sdf b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Sdf Subtract(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>A ring (the outline of a circle) of thickness <paramref name="w"/>.</summary>
    public static Sdf Ring(float cx, float cy, float r, float w) => (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - w * 0.5f;

    /// <summary>An arc of a circle from angle <paramref name="a0"/> to <paramref name="a1"/> (radians, counter-clockwise from +x), drawn as a stroke.</summary>
    public static Sdf Arc(float cx, float cy, float r, float a0, float a1, float w) => (x, y) =>
    {
        float ang = MathF.Atan2(y - cy, x - cx);
        float mid = (a0 + a1) * 0.5f, half = (a1 - a0) * 0.5f;
        float da = MathF.Abs(MathF.IEEERemainder(ang - mid, MathF.Tau));
        if (da <= half) return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - w * 0.5f;
        float e0x = cx + r * MathF.Cos(a0), e0y = cy + r * MathF.Sin(a0), e1x = cx + r * MathF.Cos(a1), e1y = cy + r * MathF.Sin(a1);
        float d0 = MathF.Sqrt((x - e0x) * (x - e0x) + (y - e0y) * (y - e0y)), d1 = MathF.Sqrt((x - e1x) * (x - e1x) + (y - e1y) * (y - e1y));
        return MathF.Min(d0, d1) - w * 0.5f;
    };

    // Conveniences -------------------------------------------------------------------------------

    public void Circle(float cx, float cy, float r, Color c, float outline = 0f) => Shape(Circle(cx, cy, r), c, outline);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c, float outline = 0f) => Shape(Ellipse(cx, cy, rx, ry), c, outline);

    public void Line(float x0, float y0, float x1, float y1, float width, Color c) => Shape(Capsule(x0, y0, x1, y1, width * 0.5f), c);

    public void RoundRect(float cx, float cy, float hw, float hh, float r, Color c, float outline = 0f) => Shape(RoundRect(cx, cy, hw, hh, r), c, outline);
}
