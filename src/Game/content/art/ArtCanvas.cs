using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// A small painter for the game's procedural sprites: shapes in unit coordinates (0 to 1 across,
/// y up), each drawn with a one-pixel soft edge and blended over what is there.
/// </summary>
internal sealed class ArtCanvas
{
    private readonly Color[] _px;

    public ArtCanvas(int size)
    {
        Size = size;
        _px = new Color[size * size];
    }

    public int Size { get; }

    private float Edge => 1.5f / Size;

    /// <summary>Paints every pixel by the coverage that <paramref name="distance"/> gives (negative inside), times <paramref name="color"/>.</summary>
    public void Shape(Func<float, float, float> distance, Color color)
    {
        float e = Edge;
        for (int y = 0; y < Size; y++)
        {
            float v = (y + 0.5f) / Size;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size;
                float d = distance(u, v);
                if (d > e) continue;
                float cover = Math.Clamp(0.5f - d / e, 0f, 1f);
                Blend(x, y, color, cover);
            }
        }
    }

    /// <summary>Paints a shape with a colour that varies over it (shading, gloss).</summary>
    public void ShapeShaded(Func<float, float, float> distance, Func<float, float, Color> color)
    {
        float e = Edge;
        for (int y = 0; y < Size; y++)
        {
            float v = (y + 0.5f) / Size;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size;
                float d = distance(u, v);
                if (d > e) continue;
                float cover = Math.Clamp(0.5f - d / e, 0f, 1f);
                Blend(x, y, color(u, v), cover);
            }
        }
    }

    private void Blend(int x, int y, Color c, float cover)
    {
        int i = y * Size + x;
        Color dst = _px[i];
        float a = c.A * cover;
        float outA = a + dst.A * (1f - a);
        if (outA <= 0f) return;
        float k = dst.A * (1f - a);
        _px[i] = new Color((c.R * a + dst.R * k) / outA, (c.G * a + dst.G * k) / outA, (c.B * a + dst.B * k) / outA, outA);
    }

    public void Circle(float cx, float cy, float r, Color c) => Shape((u, v) => ShapeDistance.Circle(u, v, cx, cy, r), c);

    public void Ring(float cx, float cy, float r, float width, Color c) => Shape((u, v) => MathF.Abs(ShapeDistance.Circle(u, v, cx, cy, r)) - width * 0.5f, c);

    public void Box(float cx, float cy, float hw, float hh, float radius, Color c) => Shape((u, v) => ShapeDistance.Box(u, v, cx, cy, hw, hh, radius), c);

    public void Line(float x0, float y0, float x1, float y1, float width, Color c) => Shape((u, v) => ShapeDistance.Segment(u, v, x0, y0, x1, y1) - width * 0.5f, c);

    /// <summary>A dark outline around a shape, drawn first so the shape covers its inner half.</summary>
    public void Outline(Func<float, float, float> distance, float width, Color c) => Shape((u, v) => distance(u, v) - width, c);

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(Size, Size, name) { FilterMode = FilterMode.Trilinear };
        t.SetPixels(_px);
        t.Apply();
        return t;
    }
}
