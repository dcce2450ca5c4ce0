/*
 * Draws props and scenery in pixel coordinates, with y growing upward, by layering distance shapes
 * on a SpriteCanvas. Each public method paints afresh and returns a new texture, keeping nothing,
 * so a caller that needs a picture repeatedly should hold on to it. Scattered details use fixed
 * random seeds, so a repeated call gives the same picture; adding or reordering random draws
 * changes the details after them.
 */
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Content.Art.SpriteCanvas;

namespace Bonkfall.Game.Content.Art;

/// <summary>Pictures of the fly, the meatball, the vase and the scenery of the test scenes.</summary>
public static class PropArt
{
    private static readonly Color Ink = new(0.13f, 0.10f, 0.10f);

    private static Color Hex(uint rgb) => Color.FromHex(rgb);

    /// <summary>A fly seen from above; <paramref name="frame"/> 0 has the wings up, 1 down.</summary>
    public static Texture2D Fly(int frame)
    {
        var c = new SpriteCanvas(96, 96);
        // Moves the wing centres to y = 70 for frame 0 and to y = 56 for any other value.
        float up = frame == 0 ? 1f : -0.4f;
        Color wing = new(0.85f, 0.93f, 1f, 0.7f);
        c.Shape(Ellipse(30, 60 + up * 10, 22, 12), wing, 1.5f, new Color(0.3f, 0.4f, 0.5f, 0.9f));
        c.Shape(Ellipse(66, 60 + up * 10, 22, 12), wing, 1.5f, new Color(0.3f, 0.4f, 0.5f, 0.9f));
        // Mirrors the legs about x = 48. They precede the body, which hides where they join.
        for (int s = -1; s <= 1; s += 2)
        {
            c.Line(48 + s * 8, 40, 48 + s * 24, 26, 2.5f, Ink);
            c.Line(48 + s * 10, 46, 48 + s * 28, 44, 2.5f, Ink);
        }
        c.Shape(Ellipse(48, 42, 17, 20), Hex(0x2F3A2C), 2f, Ink);
        c.Shape(Ellipse(48, 34, 13, 9), Hex(0x4E6B3A));
        c.Shape(Circle(48, 62, 13), Hex(0x253022), 2f, Ink);
        c.Shape(Circle(40, 66, 8), Hex(0xC8302A), 1.5f, Ink);
        c.Shape(Circle(56, 66, 8), Hex(0xC8302A), 1.5f, Ink);
        c.Circle(38, 69, 2.5f, new Color(1f, 1f, 1f, 0.8f));
        c.Circle(54, 69, 2.5f, new Color(1f, 1f, 1f, 0.8f));
        return c.ToTexture("Fly " + frame);
    }

    public static Texture2D Meatball()
    {
        var c = new SpriteCanvas(96, 96);
        // The blend runs from 0 at the top left to 1 at the bottom right, weighted 0.6 across and
        // 0.4 down.
        c.Shade(Circle(48, 48, 42), (x, y) => Color.Lerp(Hex(0xA0522D), Hex(0x5C2A14), Math.Clamp((x - 6) / 84f * 0.6f + (90 - y) / 84f * 0.4f, 0f, 1f)));
        // Yields a negative distance just where the circle's own lies between -3 and 0, which is a
        // 3 pixel outline inside the edge.
        c.Shape((x, y) => MathF.Abs(Circle(48, 48, 42)(x, y) + 1.5f) - 1.5f, Hex(0x3A1A0C));
        var rng = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            // A fleck's centre stays within 32 pixels and its half axes below 8, so it cannot pass
            // the ball's radius of 42.
            float a = (float)rng.NextDouble() * MathF.Tau, r = (float)rng.NextDouble() * 32f;
            c.Shape(Ellipse(48 + MathF.Cos(a) * r, 48 + MathF.Sin(a) * r, 4 + (float)rng.NextDouble() * 4, 3 + (float)rng.NextDouble() * 3), i % 3 == 0 ? Hex(0x3F7A2A) : Hex(0x7A3519));
        }
        c.Shape(Ellipse(34, 64, 12, 7), new Color(1f, 0.9f, 0.8f, 0.35f));
        return c.ToTexture("Meatball");
    }

    /// <summary>The vase intact (0) and at its two crack stages (1, 2).</summary>
    public static Texture2D Vase(int stage)
    {
        var c = new SpriteCanvas(100, 160);
        Sdf body = Union(Union(Ellipse(50, 60, 44, 56), RoundRect(50, 128, 18, 24, 4)), RoundRect(50, 150, 26, 6, 3));
        c.Shade(body, (x, y) => Color.Lerp(Hex(0x9CC9F0), Hex(0x2F6FB0), Math.Clamp((x - 6) / 88f, 0f, 1f)));
        c.Shape((x, y) => MathF.Abs(body(x, y) + 1.5f) - 1.5f, Hex(0x173A5E));
        // Cutting the stripe with the body makes it follow the vase's curve; it covers y = 64 to
        // 76, centred on the dots below.
        c.Shape(Intersect(body, (x, y) => MathF.Abs(y - 70) - 6), Hex(0xF2F6FA));
        for (int i = 0; i < 5; i++) c.Shape(Circle(14 + i * 18, 70, 4), Hex(0x2F6FB0));
        c.Shape(Intersect(body, (x, y) => MathF.Abs(y - 38) - 3), Hex(0xF2F6FA));
        c.Shape(Ellipse(30, 80, 6, 22), new Color(1f, 1f, 1f, 0.45f));
        Color crack = Hex(0x10243A);
        // The stages add up: stage 2 draws these cracks too, and its own lines carry on from where
        // they end, at (58, 76). Values above 2 look like 2, values below 1 like an intact vase.
        if (stage >= 1)
        {
            c.Line(60, 112, 66, 92, 2.2f, crack);
            c.Line(66, 92, 58, 76, 2.2f, crack);
            c.Line(66, 92, 78, 84, 1.8f, crack);
        }
        if (stage >= 2)
        {
            c.Line(58, 76, 64, 52, 2.2f, crack);
            c.Line(64, 52, 52, 30, 2.2f, crack);
            c.Line(64, 52, 84, 46, 1.8f, crack);
            c.Line(36, 104, 28, 84, 1.8f, crack);
            c.Line(28, 84, 18, 78, 1.6f, crack);
            c.Shape(Polygon(new(70, 60), new(82, 56), new(76, 70)), Hex(0x173A5E));
        }
        return c.ToTexture("Vase " + stage);
    }

    /// <summary>A circular saw blade with teeth and a hub.</summary>
    public static Texture2D Saw()
    {
        var c = new SpriteCanvas(160, 160);
        const float cx = 80, cy = 80;
        // Compares the radius with an edge that climbs from 62 to 76 across each of 24 teeth and
        // then drops back. The result is measured along the radius, not to the nearest point of
        // the edge.
        Sdf teeth = (x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx), r = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            float t = (a / MathF.Tau * 24f) % 1f;
            // The remainder keeps the sign of a negative angle. At -0.1 radians it is -0.38, which
            // becomes 0.62 and puts the edge near 70.7.
            if (t < 0) t += 1f;
            return r - (62f + 14f * t);
        };
        c.Shade(teeth, (x, y) => Color.Lerp(Hex(0xE8ECEF), Hex(0x8A949C), Math.Clamp((x + y) / 320f, 0f, 1f)));
        c.Shape((x, y) => MathF.Abs(teeth(x, y) + 1.2f) - 1.2f, Hex(0x3A4046));
        c.Shape(Ring(cx, cy, 44, 3), Hex(0xA7B0B7));
        c.Circle(cx, cy, 16, Hex(0xD64B3A), 2.5f);
        c.Circle(cx, cy, 5, Hex(0x2A2E33));
        return c.ToTexture("Saw");
    }

    /// <summary>A tileable stone block face for walls and floors.</summary>
    public static Texture2D Stone()
    {
        var c = new SpriteCanvas(128, 128);
        // A constant distance of -1 counts every pixel as inside, so the shading fills the whole
        // canvas.
        c.Shade((x, y) => -1f, (x, y) =>
        {
            int row = (int)(y / 32f);
            // Odd rows shift by half of a 64 pixel block. At x = 33, y = 40 the shifted x is 65,
            // which leaves 1 and falls in a joint. Rows and blocks divide 128 evenly, so the
            // joints meet when the tile repeats.
            float ox = (row % 2) * 32f;
            bool mortar = (y % 32f) < 3f || ((x + ox) % 64f) < 3f;
            float n = 0.9f + 0.1f * MathF.Sin(x * 0.37f + y * 0.21f) * MathF.Cos(x * 0.13f - y * 0.4f);
            return mortar ? Hex(0x4A4440) : new Color(0.62f * n, 0.58f * n, 0.53f * n);
        });
        var t = c.ToTexture("Stone");
        t.WrapMode = WrapMode.Repeat;
        return t;
    }

    /// <summary>Glowing embers for a fire pit.</summary>
    public static Texture2D Embers()
    {
        var c = new SpriteCanvas(256, 24);
        c.Shade((x, y) => -1f, (x, y) => Color.Lerp(Hex(0x3A1208), Hex(0x8A2A0E), y / 24f));
        var rng = new Random(5);
        for (int i = 0; i < 60; i++)
        {
            // Centres keep 4 pixels from the top and bottom, but radii reach almost 6, so some
            // embers are cut by the border.
            float x = (float)rng.NextDouble() * 256f, y = 4f + (float)rng.NextDouble() * 16f, r = 2f + (float)rng.NextDouble() * 4f;
            Color hot = Color.Lerp(Hex(0xFF5A1F), Hex(0xFFD45A), (float)rng.NextDouble());
            // Alpha drops from 1 at the centre to 0.4 at the rim; the inner minimum holds it there
            // for pixels slightly beyond the radius.
            c.Shade(Circle(x, y, r), (px, py) => hot.WithAlpha(1f - MathF.Min(1f, MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y)) / r) * 0.6f));
        }
        return c.ToTexture("Embers");
    }

    /// <summary>A soft sky-to-horizon backdrop.</summary>
    public static Texture2D Backdrop()
    {
        var c = new SpriteCanvas(64, 128);
        // The warm horizon colour is at y = 0 and the blue at the top.
        c.Shade((x, y) => -1f, (x, y) => Color.Lerp(Hex(0xF4D9B0), Hex(0x6FA8DC), y / 128f));
        return c.ToTexture("Backdrop");
    }
}
