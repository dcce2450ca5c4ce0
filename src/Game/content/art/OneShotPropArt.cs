/*
 * Paints the throwable props as signed-distance shapes on a square canvas whose coordinates run
 * from 0 to 1, with v growing upward. A property hands its backing field, a name and its painter
 * to DeferredArt.Once, and the painter fills a canvas of its own and turns it into a texture.
 * PaintAll reaches the same properties through EnsureReady, so both routes end in the same fields.
 * The painters share just constants and pure helpers, which lets them run side by side. Within a
 * painter the order of calls is the layering: later shapes cover earlier ones.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The pictures of the drag-and-throw props, painted once per run and shared by every template:
/// flat, bold, outlined sprites that read at a glance on a phone-sized screen. Safe to ask for on
/// any thread (the start-up paints them on other cores): every caller gets the same picture.
/// </summary>
internal static class OneShotPropArt
{
    /// <summary>
    /// Canvas side handed to the painters. Shapes are placed in fractions of it, so a 0.035 outline
    /// comes to about 4.5 pixels and the proportions hold if the side changes.
    /// </summary>
    private const int SIZE = 128;

    private static readonly Color Ink = new(0.12f, 0.10f, 0.14f);

    /// <summary>
    /// One slot per picture, empty until its property is first asked for. The slots are passed by
    /// ref, so two properties must not share one or they would show the same picture.
    /// </summary>
    private static Texture2D? s_healthPack, s_plus1Pull, s_poisonBottle, s_cherryBomb, s_balloon, s_neutronBomb, s_fireBomb, s_piece, s_rocket, s_headGoal;

    /// <summary>
    /// Field, name and painter must belong together in these lines. The name matches the one the
    /// painter gives its texture, and a new picture also needs its own entry in PaintAll to be
    /// painted ahead of time.
    /// </summary>
    public static Texture2D HealthPack => DeferredArt.Once(ref s_healthPack, "Health Pack", PaintHealthPack);
    public static Texture2D Plus1Pull => DeferredArt.Once(ref s_plus1Pull, "Plus 1 Pull", PaintPlus1Pull);
    public static Texture2D PoisonBottle => DeferredArt.Once(ref s_poisonBottle, "Poison Bottle", PaintPoisonBottle);
    public static Texture2D CherryBomb => DeferredArt.Once(ref s_cherryBomb, "Cherry Bomb", PaintCherryBomb);
    public static Texture2D Balloon => DeferredArt.Once(ref s_balloon, "Balloon", PaintBalloon);
    public static Texture2D NeutronBomb => DeferredArt.Once(ref s_neutronBomb, "Neutron Bomb", PaintNeutronBomb);
    public static Texture2D FireBomb => DeferredArt.Once(ref s_fireBomb, "Fire Bomb", PaintFireBomb);
    public static Texture2D BombPiece => DeferredArt.Once(ref s_piece, "Bomb Piece", PaintBombPiece);
    public static Texture2D RocketHead => DeferredArt.Once(ref s_rocket, "Rocket Head", PaintRocketHead);
    public static Texture2D HeadGoal => DeferredArt.Once(ref s_headGoal, "Head Goal", PaintHeadGoal);

    /// <summary>Paints every picture not yet painted, spread over the cores.</summary>
    public static void PaintAll() => Parallel.Invoke(
        () => HealthPack.EnsureReady(), () => Plus1Pull.EnsureReady(), () => PoisonBottle.EnsureReady(), () => CherryBomb.EnsureReady(), () => Balloon.EnsureReady(),
        () => NeutronBomb.EnsureReady(), () => FireBomb.EnsureReady(), () => BombPiece.EnsureReady(), () => RocketHead.EnsureReady(), () => HeadGoal.EnsureReady());

    /// <summary>
    /// Scales the colour channels and leaves alpha alone, so translucent glass stays translucent.
    /// Factors above 1 are allowed, since the clamp caps the result: 0.97 times 1.15 gives 1.
    /// </summary>
    private static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    /// <summary>A ball lit from the top left: darker toward the bottom right.</summary>
    private static Func<float, float, Color> Ball(Color baseColor, float cx, float cy, float r) => (u, v) =>
    {
        // Offset from a light spot up and to the left of the centre, measured in radii so that
        // balls of different sizes shade alike.
        float lx = (u - (cx - r * 0.35f)) / r, ly = (v - (cy + r * 0.35f)) / r;
        // The factor is 1.15 at the light spot, about 0.88 at the ball's centre and about 0.33 at
        // its bottom right rim.
        float k = 1.15f - 0.55f * MathF.Sqrt(lx * lx + ly * ly);
        return Shade(baseColor, k);
    };

    private static Texture2D PaintHealthPack()
    {
        var c = new ArtCanvas(SIZE);
        // The ink box is 0.035 larger than the white one on each side, and that margin is what
        // remains visible as the outline.
        c.Box(0.5f, 0.47f, 0.42f, 0.36f, 0.1f, Ink);
        c.ShapeShaded((u, v) => ShapeDistance.Box(u, v, 0.5f, 0.47f, 0.385f, 0.325f, 0.08f), (u, v) => Shade(new Color(0.97f, 0.97f, 0.95f), 0.9f + 0.15f * v));
        c.Box(0.5f, 0.8f, 0.14f, 0.06f, 0.03f, Ink);
        c.Box(0.5f, 0.8f, 0.1f, 0.03f, 0.02f, new Color(0.75f, 0.75f, 0.78f));
        var red = new Color(0.9f, 0.12f, 0.15f);
        // Two boxes with swapped half sizes cross at one centre and form the red cross.
        c.Box(0.5f, 0.47f, 0.22f, 0.075f, 0.02f, red);
        c.Box(0.5f, 0.47f, 0.075f, 0.22f, 0.02f, red);
        c.Box(0.3f, 0.7f, 0.1f, 0.02f, 0.02f, new Color(1f, 1f, 1f, 0.7f));
        return c.ToTexture("Health Pack");
    }

    private static Texture2D PaintPlus1Pull()
    {
        var c = new ArtCanvas(SIZE);
        c.Circle(0.5f, 0.5f, 0.46f, Ink);
        c.ShapeShaded((u, v) => ShapeDistance.Circle(u, v, 0.5f, 0.5f, 0.42f), Ball(new Color(0.25f, 0.78f, 0.3f), 0.5f, 0.5f, 0.42f));
        c.Ring(0.5f, 0.5f, 0.36f, 0.03f, new Color(1f, 1f, 1f, 0.35f));
        var white = new Color(1f, 1f, 1f);
        c.Box(0.33f, 0.5f, 0.13f, 0.045f, 0.02f, white);
        c.Box(0.33f, 0.5f, 0.045f, 0.13f, 0.02f, white);
        // The digit 1 is built from an upright, a slanted flag at its top and a foot; the foot's
        // centre lies above the upright's lower end, so they join without a gap.
        c.Box(0.64f, 0.48f, 0.05f, 0.2f, 0.02f, white);
        c.Line(0.6f, 0.66f, 0.53f, 0.6f, 0.08f, white);
        c.Box(0.64f, 0.3f, 0.1f, 0.035f, 0.015f, white);
        return c.ToTexture("Plus 1 Pull");
    }

    private static Texture2D PaintPoisonBottle()
    {
        var c = new ArtCanvas(SIZE);
        // The smaller of two distances is the union of both shapes. The round flask reaches up to
        // 0.66 and the neck starts at 0.56, so they overlap and the outline runs around them as
        // one.
        Func<float, float, float> body = (u, v) => MathF.Min(ShapeDistance.Circle(u, v, 0.5f, 0.36f, 0.3f), ShapeDistance.Box(u, v, 0.5f, 0.7f, 0.1f, 0.14f, 0.03f));
        c.Outline(body, 0.035f, Ink);
        c.ShapeShaded(body, (u, v) => Shade(new Color(0.55f, 0.3f, 0.75f, 0.95f), 0.85f + 0.3f * (1f - u)));
        // The larger of two distances is the intersection: a disc cut off above v = 0.44, which
        // gives the liquid a flat surface. Its radius is 0.04 less than the flask's, leaving a rim
        // of glass.
        c.ShapeShaded((u, v) => MathF.Max(ShapeDistance.Circle(u, v, 0.5f, 0.36f, 0.26f), v - 0.44f), (u, v) => Shade(new Color(0.45f, 0.95f, 0.3f), 0.8f + 0.4f * v));
        // The cork starts at 0.82, slightly below the neck's top at 0.84, and is painted later so
        // that it closes the opening.
        c.Box(0.5f, 0.88f, 0.085f, 0.06f, 0.02f, new Color(0.6f, 0.4f, 0.22f));
        // The skull on the label.
        var bone = new Color(0.97f, 0.96f, 0.9f);
        c.Circle(0.5f, 0.4f, 0.12f, bone);
        c.Box(0.5f, 0.28f, 0.07f, 0.05f, 0.02f, bone);
        c.Circle(0.455f, 0.41f, 0.035f, Ink);
        c.Circle(0.545f, 0.41f, 0.035f, Ink);
        c.Line(0.47f, 0.265f, 0.47f, 0.3f, 0.015f, Ink);
        c.Line(0.53f, 0.265f, 0.53f, 0.3f, 0.015f, Ink);
        c.Line(0.36f, 0.55f, 0.4f, 0.62f, 0.03f, new Color(1f, 1f, 1f, 0.6f));
        return c.ToTexture("Poison Bottle");
    }

    /// <summary>
    /// Adds the metal cap, cord and burning tip to a bomb. The positions are fixed to fit a ball
    /// centred at (0.47, 0.42) with radius 0.36, so a bomb that moves or resizes its ball no longer
    /// meets the cap. Call it after the ball, because the cap has to cover the ball's upper edge.
    /// </summary>
    private static void Fuse(ArtCanvas c)
    {
        c.Box(0.6f, 0.76f, 0.08f, 0.06f, 0.02f, Ink);
        c.Box(0.6f, 0.76f, 0.06f, 0.045f, 0.015f, new Color(0.4f, 0.4f, 0.45f));
        c.Line(0.62f, 0.8f, 0.72f, 0.9f, 0.035f, new Color(0.55f, 0.38f, 0.2f));
        c.Circle(0.74f, 0.92f, 0.06f, new Color(1f, 0.6f, 0.1f, 0.8f));
        c.Circle(0.74f, 0.92f, 0.03f, new Color(1f, 0.95f, 0.5f));
    }

    private static Texture2D PaintCherryBomb()
    {
        var c = new ArtCanvas(SIZE);
        c.Circle(0.47f, 0.42f, 0.36f, Ink);
        c.ShapeShaded((u, v) => ShapeDistance.Circle(u, v, 0.47f, 0.42f, 0.33f), Ball(new Color(0.3f, 0.3f, 0.36f), 0.47f, 0.42f, 0.33f));
        // The translucent highlight sits up and to the left, on the side where Ball puts its
        // light.
        c.Circle(0.36f, 0.54f, 0.07f, new Color(1f, 1f, 1f, 0.45f));
        Fuse(c);
        return c.ToTexture("Cherry Bomb");
    }

    private static Texture2D PaintBalloon()
    {
        // Light grey so that the random colour set on the material at start tints it.
        var c = new ArtCanvas(SIZE);
        // The string goes down first, so the body and the knot cover its upper end at v = 0.18,
        // which is where the ellipse ends.
        c.Line(0.5f, 0.18f, 0.46f, 0.02f, 0.015f, new Color(0.35f, 0.35f, 0.35f));
        Func<float, float, float> body = (u, v) => ShapeDistance.Ellipse(u, v, 0.5f, 0.56f, 0.32f, 0.38f);
        c.Outline(body, 0.025f, new Color(0.25f, 0.25f, 0.25f));
        // Ball shades by a circular distance, so it gets 0.36, a radius between the ellipse's half
        // axes of 0.32 and 0.38.
        c.ShapeShaded(body, Ball(new Color(0.92f, 0.92f, 0.92f), 0.5f, 0.56f, 0.36f));
        c.Shape((u, v) => ShapeDistance.Triangle(u, v, 0.45f, 0.15f, 0.55f, 0.15f, 0.5f, 0.2f), new Color(0.85f, 0.85f, 0.85f));
        c.Shape((u, v) => ShapeDistance.Ellipse(u, v, 0.38f, 0.7f, 0.06f, 0.1f), new Color(1f, 1f, 1f, 0.7f));
        return c.ToTexture("Balloon");
    }

    private static Texture2D PaintNeutronBomb()
    {
        var c = new ArtCanvas(SIZE);
        c.Circle(0.47f, 0.42f, 0.36f, Ink);
        c.ShapeShaded((u, v) => ShapeDistance.Circle(u, v, 0.47f, 0.42f, 0.33f), Ball(new Color(1f, 0.85f, 0.1f), 0.47f, 0.42f, 0.33f));
        for (int i = 0; i < 3; i++)
        {
            // The blades point to 90, 210 and 330 degrees. Each spans one radian, about 57
            // degrees, which leaves gaps of about 63 degrees. The angle is declared inside the
            // loop, so each shape function captures its own value.
            float a = MathF.PI / 2f + i * 2f * MathF.PI / 3f;
            c.Shape((u, v) => ShapeDistance.Sector(u, v, 0.47f, 0.42f, 0.08f, 0.26f, a - 0.5f, a + 0.5f), Ink);
        }
        // The hub's radius of 0.05 stops short of the blades' inner radius of 0.08, and the ball's
        // colour shows between them.
        c.Circle(0.47f, 0.42f, 0.05f, Ink);
        Fuse(c);
        return c.ToTexture("Neutron Bomb");
    }

    private static Texture2D PaintFireBomb()
    {
        var c = new ArtCanvas(SIZE);
        c.Circle(0.47f, 0.42f, 0.36f, Ink);
        c.ShapeShaded((u, v) => ShapeDistance.Circle(u, v, 0.47f, 0.42f, 0.33f), Ball(new Color(0.85f, 0.15f, 0.1f), 0.47f, 0.42f, 0.33f));
        // A circle joined to a triangle makes a teardrop: the triangle's base at 0.37 lies inside
        // the circle, and its tip at 0.62 is the flame's point.
        Func<float, float, float> flame = (u, v) => MathF.Min(ShapeDistance.Circle(u, v, 0.47f, 0.35f, 0.12f), ShapeDistance.Triangle(u, v, 0.36f, 0.37f, 0.58f, 0.37f, 0.5f, 0.62f));
        c.Shape(flame, new Color(1f, 0.6f, 0.1f));
        // The same teardrop, smaller and lower, forms the bright core, so it must follow the
        // orange flame.
        c.Shape((u, v) => MathF.Min(ShapeDistance.Circle(u, v, 0.47f, 0.33f, 0.065f), ShapeDistance.Triangle(u, v, 0.41f, 0.34f, 0.53f, 0.34f, 0.49f, 0.48f)), new Color(1f, 0.95f, 0.45f));
        c.Circle(0.36f, 0.56f, 0.06f, new Color(1f, 1f, 1f, 0.4f));
        Fuse(c);
        return c.ToTexture("Fire Bomb");
    }

    private static Texture2D PaintBombPiece()
    {
        var c = new ArtCanvas(SIZE);
        Func<float, float, float> chunk = (u, v) => ShapeDistance.Triangle(u, v, 0.12f, 0.2f, 0.9f, 0.35f, 0.4f, 0.88f);
        c.Outline(chunk, 0.05f, Ink);
        // Orange below fades to grey above. The blend is complete at v = 0.83, just under the top
        // corner at 0.88, and the clamp holds it there.
        c.ShapeShaded(chunk, (u, v) => Color.Lerp(new Color(1f, 0.55f, 0.1f), new Color(0.35f, 0.3f, 0.3f), Math.Clamp(v * 1.2f, 0f, 1f)));
        return c.ToTexture("Bomb Piece");
    }

    private static Texture2D PaintRocketHead()
    {
        var c = new ArtCanvas(SIZE);
        var red = new Color(0.88f, 0.16f, 0.14f);
        Func<float, float, float> finL = (u, v) => ShapeDistance.Triangle(u, v, 0.38f, 0.4f, 0.38f, 0.12f, 0.2f, 0.06f);
        Func<float, float, float> finR = (u, v) => ShapeDistance.Triangle(u, v, 0.62f, 0.4f, 0.62f, 0.12f, 0.8f, 0.06f);
        Func<float, float, float> body = (u, v) => ShapeDistance.Box(u, v, 0.5f, 0.42f, 0.14f, 0.32f, 0.05f);
        Func<float, float, float> nose = (u, v) => ShapeDistance.Triangle(u, v, 0.36f, 0.7f, 0.64f, 0.7f, 0.5f, 0.97f);
        // The four outlines come before the fills. Were each part outlined and filled in turn, ink
        // lines would cut across the joints between body, fins and nose.
        c.Outline(finL, 0.03f, Ink);
        c.Outline(finR, 0.03f, Ink);
        c.Outline(body, 0.03f, Ink);
        c.Outline(nose, 0.03f, Ink);
        c.Shape(finL, red);
        c.Shape(finR, red);
        // Brightest at u = 0.45, a little left of the middle, and falling off to both sides, which
        // makes the flat box look like a cylinder.
        c.ShapeShaded(body, (u, v) => Shade(new Color(0.9f, 0.9f, 0.93f), 1.1f - 0.6f * MathF.Abs(u - 0.45f)));
        c.Shape(nose, red);
        c.Circle(0.5f, 0.52f, 0.075f, Ink);
        c.Circle(0.5f, 0.52f, 0.055f, new Color(0.45f, 0.75f, 0.95f));
        c.Box(0.5f, 0.1f, 0.08f, 0.05f, 0.01f, new Color(0.3f, 0.3f, 0.35f));
        return c.ToTexture("Rocket Head");
    }

    private static Texture2D PaintHeadGoal()
    {
        var c = new ArtCanvas(SIZE);
        // A basketball hoop seen head on: a net hanging under an orange rim.
        var net = new Color(1f, 1f, 1f, 0.75f);
        for (int i = 0; i <= 6; i++)
        {
            // The seven strands run from x = 0.14 to 0.86 at the top and from 0.3 to about 0.7 at
            // the bottom, so the net narrows downward.
            float x0 = 0.14f + i * 0.12f;
            float x1 = 0.3f + i * 0.067f;
            c.Line(x0, 0.6f, x1, 0.12f, 0.015f, net);
        }
        for (int j = 0; j < 4; j++)
        {
            float y = 0.5f - j * 0.11f;
            // The cross strands shrink along with the net: half a width of 0.36 at y = 0.5 falls
            // to 0.195 at y = 0.17.
            float half = 0.36f - j * 0.055f;
            c.Line(0.5f - half, y, 0.5f + half, y, 0.013f, net);
        }
        // The rim follows the net so that it hides the strands where they meet it.
        c.Ring(0.5f, 0.5f, 0.44f, 0.085f, Ink);
        // Taking the absolute distance to the circle and subtracting 0.03 turns the disc into a
        // band from radius 0.41 to 0.47.
        c.ShapeShaded((u, v) => MathF.Abs(ShapeDistance.Circle(u, v, 0.5f, 0.5f, 0.44f)) - 0.03f, (u, v) => Shade(new Color(1f, 0.5f, 0.1f), 0.85f + 0.3f * v));
        c.Ring(0.5f, 0.5f, 0.44f, 0.012f, new Color(1f, 0.85f, 0.5f, 0.9f));
        return c.ToTexture("Head Goal");
    }
}
