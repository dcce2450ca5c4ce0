/*
 * Paints the room's textures in code, each on first use, and hands the same instance to every
 * later reader. Each painter layers shapes on an ArtCanvas in 0..1 coordinates, from back to
 * front, so the order of calls decides what stays visible. Shapes that need shading or have no
 * ready-made call take their outline from ShapeDistance.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>Pictures of the props test room: walls, pillows, the saw, the crank and the backdrop.</summary>
internal static class TestRoomArt
{
    private static readonly Color Ink = new(0.12f, 0.10f, 0.14f);
    /// <summary>
    /// Filled by the properties below and not reset here. Since all readers share one texture,
    /// changing its settings through one property affects every user of that picture.
    /// </summary>
    private static Texture2D? s_saw, s_wall, s_pillow, s_backdrop, s_stick, s_hub, s_hook;

    public static Texture2D Saw => s_saw ??= PaintSaw();
    public static Texture2D Wall => s_wall ??= PaintWall();
    public static Texture2D Pillow => s_pillow ??= PaintPillow();
    public static Texture2D Backdrop => s_backdrop ??= PaintBackdrop();
    public static Texture2D Stick => s_stick ??= PaintStick();
    public static Texture2D Hub => s_hub ??= PaintHub();
    public static Texture2D Hook => s_hook ??= PaintHook();

    private static Texture2D PaintSaw()
    {
        var c = new ArtCanvas(256);
        const int teeth = 24;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 2f * MathF.PI / teeth;
            float b = a + 2f * MathF.PI / teeth;
            float ax = 0.5f + 0.43f * MathF.Cos(a), ay = 0.5f + 0.43f * MathF.Sin(a);
            float bx = 0.5f + 0.43f * MathF.Cos(b), by = 0.5f + 0.43f * MathF.Sin(b);
            // The tip sits 0.05 radians past the tooth's start, while a tooth spans about 0.26, so
            // the teeth lean to one side as on a saw. Its radius of 0.5 just reaches the picture's
            // edge.
            float tx = 0.5f + 0.5f * MathF.Cos(a + 0.05f), ty = 0.5f + 0.5f * MathF.Sin(a + 0.05f);
            c.Shape((u, v) => ShapeDistance.Triangle(u, v, ax, ay, bx, by, tx, ty), new Color(0.78f, 0.8f, 0.84f));
        }
        c.Ring(0.5f, 0.5f, 0.43f, 0.02f, Ink);
        // Drawn after the teeth to cover their inner parts; the colour brightens with v.
        c.ShapeShaded((u, v) => ShapeDistance.Circle(u, v, 0.5f, 0.5f, 0.42f), (u, v) => new Color(0.6f + 0.3f * v, 0.62f + 0.3f * v, 0.68f + 0.25f * v));
        c.Ring(0.5f, 0.5f, 0.3f, 0.01f, new Color(1f, 1f, 1f, 0.4f));
        c.Circle(0.5f, 0.5f, 0.1f, Ink);
        c.Circle(0.5f, 0.5f, 0.07f, new Color(0.85f, 0.2f, 0.15f));
        return c.ToTexture("Saw");
    }

    private static Texture2D PaintWall()
    {
        var c = new ArtCanvas(64);
        // Mortar over the whole picture. The bricks on top are 0.46 by 0.21 on a 0.5 by 0.25 grid,
        // leaving joints 0.04 wide.
        c.Box(0.5f, 0.5f, 0.5f, 0.5f, 0f, new Color(0.42f, 0.36f, 0.34f));
        for (int row = 0; row < 4; row++)
        {
            float y = 0.125f + row * 0.25f;
            float shift = row % 2 == 0 ? 0f : 0.25f;
            // Starts at -1 because odd rows are shifted: there column -1 is centred on x = 0 and
            // column 1 on x = 1, so half a brick shows at each side.
            for (int col = -1; col < 3; col++)
            {
                float x = 0.25f + col * 0.5f + shift;
                // Varies the brightness by column: columns 0, 1 and 2 get 0.9, 1.1 and 1.0, as row
                // * 3 adds only multiples of three.
                float tone = 0.9f + 0.1f * ((row * 3 + col * 5) % 3);
                c.Box(x, y, 0.23f, 0.105f, 0.02f, new Color(0.62f * tone, 0.5f * tone, 0.44f * tone));
            }
        }
        Texture2D t = c.ToTexture("Wall");
        // The wall picture is meant to tile, so it repeats past its edges.
        t.WrapMode = WrapMode.Repeat;
        return t;
    }

    private static Texture2D PaintPillow()
    {
        var c = new ArtCanvas(128);
        c.Box(0.5f, 0.5f, 0.49f, 0.49f, 0.2f, Ink);
        c.ShapeShaded((u, v) => ShapeDistance.Box(u, v, 0.5f, 0.5f, 0.46f, 0.46f, 0.18f), (u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            // Darkens with the squared distance from the centre to look padded: 1.05 in the
            // middle, about 0.88 halfway along a side.
            float k = 1.05f - 0.8f * (dx * dx + dy * dy);
            return new Color(0.78f * k, 0.62f * k, 0.9f * k);
        });
        c.Circle(0.5f, 0.5f, 0.04f, new Color(0.55f, 0.4f, 0.7f));
        return c.ToTexture("Pillow");
    }

    private static Texture2D PaintBackdrop()
    {
        var c = new ArtCanvas(128);
        // A constant negative distance counts every point as inside, so the gradient fills the
        // picture.
        c.ShapeShaded((u, v) => -1f, (u, v) => new Color(0.75f - 0.15f * v, 0.82f - 0.12f * v, 0.9f - 0.05f * v));
        for (int i = 0; i < 5; i++)
        {
            float x = 0.1f + i * 0.2f;
            c.Box(x, 0.5f, 0.004f, 0.5f, 0f, new Color(1f, 1f, 1f, 0.25f));
        }
        return c.ToTexture("Backdrop");
    }

    private static Texture2D PaintStick()
    {
        var c = new ArtCanvas(64);
        c.Box(0.5f, 0.5f, 0.48f, 0.45f, 0.1f, Ink);
        // Smaller than the ink box beneath, leaving a rim of 0.04 at the sides and 0.07 above and
        // below.
        c.ShapeShaded((u, v) => ShapeDistance.Box(u, v, 0.5f, 0.5f, 0.44f, 0.38f, 0.08f), (u, v) => new Color(0.85f - 0.3f * (1f - v), 0.6f - 0.25f * (1f - v), 0.2f));
        return c.ToTexture("Crank Stick");
    }

    private static Texture2D PaintHub()
    {
        var c = new ArtCanvas(128);
        c.Circle(0.5f, 0.5f, 0.47f, Ink);
        c.Circle(0.5f, 0.5f, 0.43f, new Color(0.3f, 0.55f, 0.85f));
        for (int i = 0; i < 6; i++)
        {
            // Six dots 60 degrees apart; they span radii 0.25 to 0.35, between the ink centre
            // (0.12) and the blue disc's edge (0.43).
            float a = i * MathF.PI / 3f;
            c.Circle(0.5f + 0.3f * MathF.Cos(a), 0.5f + 0.3f * MathF.Sin(a), 0.05f, new Color(0.85f, 0.9f, 1f));
        }
        c.Circle(0.5f, 0.5f, 0.12f, Ink);
        return c.ToTexture("Motor");
    }

    private static Texture2D PaintHook()
    {
        var c = new ArtCanvas(64);
        c.Circle(0.5f, 0.5f, 0.4f, Ink);
        c.Circle(0.5f, 0.5f, 0.32f, new Color(0.95f, 0.8f, 0.2f));
        // Comes last, since the yellow disc would otherwise cover this dark centre.
        c.Circle(0.5f, 0.5f, 0.12f, Ink);
        return c.ToTexture("Start Point");
    }
}
