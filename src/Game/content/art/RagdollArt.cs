/*
 * Draws character parts as signed-distance shapes on a pixel canvas and hands them out through a
 * keyed cache. Picture finds or adds a deferred texture; when its pixels are first needed, Paint
 * sizes the canvas, wraps it in a Frame and goes to PaintBones, PaintHead or PaintBody. Those
 * switch on the character id or the part kind and share small helpers for outlines, eyes, hands
 * and the like. Shapes are layered in call order, so a later one covers an earlier one. The cache
 * is the only mutable shared state; painting depends just on its arguments and constants, so it
 * can run on another thread.
 */
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Content.Art.SpriteCanvas;
using Bonkfall.Game.Content.Templates;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The pictures of the nine characters, painted at start-up: for every body part a normal look, for
/// the head a hurt face, and bones for the parts that may turn into a skeleton. Each picture covers
/// its part's outline times the part's sprite scale, so that neighbouring parts overlap at the joints.
/// </summary>
public static class RagdollArt
{
    /// <summary>
    /// The numeric order matters: PaintBody feeds it into the random seed for the spots of
    /// character 1 (Chest is 1, Shin is 6), so reordering or inserting members moves those spots.
    /// </summary>
    public enum PartKind { Head, Chest, Pelvis, UpperArm, LowerArm, Thigh, Shin }

    /// <summary>
    /// Hurt changes only the head. For another part it paints the same pixels as Normal, but under
    /// its own key and so as a second texture.
    /// </summary>
    public enum Look { Normal, Hurt, Skeleton }

    /// <summary>Pixels per world unit of the part pictures.</summary>
    public const float PIXELS_PER_UNIT = 240f;

    private static readonly Color Ink = new(0.13f, 0.10f, 0.10f);
    private static readonly Color White = new(1f, 1f, 1f);
    private static readonly Color Bone = new(0.94f, 0.91f, 0.83f);
    private static readonly Color BoneShade = new(0.74f, 0.70f, 0.62f);

    private static Color Hex(uint rgb) => Color.FromHex(rgb);

    /// <summary>
    /// Scales brightness and leaves alpha alone. The clamp lets callers pass factors above 1 for
    /// highlights: a channel of 0.9 times 1.25 gives 1.125 and is held at 1.
    /// </summary>
    private static Color Mul(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    /// <summary>The picture canvas of a part with its inner outline (the collider's extent) in pixels.</summary>
    private readonly struct Frame
    {
        public readonly SpriteCanvas C;
        /// <summary>
        /// Centre of the canvas and half extents of the part, in pixels. The half extents leave out
        /// the sprite scale, so the difference is the margin around the part: at width 0.5 and
        /// scale 1.5 the canvas is 180 wide, Cx is 90, Hw is 60, and 30 pixels remain on either
        /// side.
        /// </summary>
        public readonly float Cx, Cy, Hw, Hh;

        public Frame(SpriteCanvas c, float hw, float hh)
        {
            C = c;
            Cx = c.Width * 0.5f;
            Cy = c.Height * 0.5f;
            Hw = hw;
            Hh = hh;
        }

        /// <summary>A point in inner units: u across (−1 left, 1 right), v along (−1 bottom, 1 top).</summary>
        public float X(float u) => Cx + u * Hw;

        /// <summary>
        /// Values beyond ±1 are not clamped and are used on purpose by the painters to reach into
        /// the margin: with Cy 90 and Hh 60, v = 1.02 gives 151.2, just past the part's top edge at
        /// 150.
        /// </summary>
        public float Y(float v) => Cy + v * Hh;
    }

    /// <summary>
    /// Holds every argument that Paint takes. A new input to the painting has to be added here too,
    /// or two different pictures would share one cache entry. Sizes compare as exact floats, so a
    /// tiny difference in size or scale makes a separate texture.
    /// </summary>
    private readonly record struct PictureKey(int Character, PartKind Kind, bool Left, Look Look, Vector2 PartSize, float SpriteScale);

    /// <summary>
    /// Entries are only added, not removed, so each distinct key keeps its texture for the whole
    /// run. The concurrent dictionary lets scene building and a warm-up thread ask at the same
    /// time.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<PictureKey, Texture2D> s_pictures = new();

    /// <summary>
    /// The picture of <see cref="Paint"/>, one for the run and shared, handed out before it is
    /// painted: painting is pure, so a warm-up thread may paint it ahead while a scene is being built,
    /// and whoever needs the pixels first paints them or waits for the one painting in progress.
    /// </summary>
    public static Texture2D Picture(int character, PartKind kind, bool left, Look look, Vector2 partSize, float spriteScale)
    {
        var key = new PictureKey(character, kind, left, look, partSize, spriteScale);
        if (s_pictures.TryGetValue(key, out Texture2D? t)) return t;
        // Two threads that miss together may both run this factory, but GetOrAdd stores one result
        // and returns that one to both. The factory only wraps the paint call, so the losing copy
        // costs no painting. The key is passed in as k, which keeps the outer lambda static.
        return s_pictures.GetOrAdd(key, static k => Texture2D.CreateDeferred(
            PictureName(k.Character, k.Kind, k.Left, k.Look), () => Paint(k.Character, k.Kind, k.Left, k.Look, k.PartSize, k.SpriteScale)));
    }

    private static string PictureName(int character, PartKind kind, bool left, Look look) => $"{RagdollTemplates.PartName(kind, left)} {character} {look}";

    /// <summary>Paints one picture of one part of one character.</summary>
    public static Texture2D Paint(int character, PartKind kind, bool left, Look look, Vector2 partSize, float spriteScale)
    {
        // Rounding up keeps the scaled part from losing a partial pixel at its edge, and the floor
        // of 8 gives even a zero-sized part a usable canvas. A part 0.5 wide at scale 1.5 gives
        // 0.5 × 1.5 × 240 = 180 pixels.
        int w = Math.Max(8, (int)MathF.Ceiling(partSize.X * spriteScale * PIXELS_PER_UNIT));
        int h = Math.Max(8, (int)MathF.Ceiling(partSize.Y * spriteScale * PIXELS_PER_UNIT));
        var canvas = new SpriteCanvas(w, h);
        // The sprite scale stays out of the half extents. Multiplying it in would stretch the
        // drawing to the canvas edge and leave no margin for hands, hats and overlapping joints.
        var f = new Frame(canvas, partSize.X * 0.5f * PIXELS_PER_UNIT, partSize.Y * 0.5f * PIXELS_PER_UNIT);
        // Skeleton is tested first because it applies to the head as well; tested after the head
        // branch, a skeleton head would get a face instead of a skull.
        if (look == Look.Skeleton) PaintBones(f, character, kind);
        else if (kind == PartKind.Head) PaintHead(f, character, look == Look.Hurt);
        else PaintBody(f, character, kind, left);
        return canvas.ToTexture(PictureName(character, kind, left, look));
    }

    // Bodies ----------------------------------------------------------------------------------

    private static void PaintBody(Frame f, int id, PartKind kind, bool left)
    {
        SpriteCanvas c = f.C;
        bool limb = kind is PartKind.UpperArm or PartKind.LowerArm or PartKind.Thigh or PartKind.Shin;
        // The body is slightly narrower than the part but longer, so its ends run past the joints
        // and cover the gap to the next part. With Hw 60 and Hh 90 this gives 57.6 by 95.4.
        float hw = f.Hw * 0.96f, hh = f.Hh * 1.06f;
        // Limbs get a corner radius close to their half width, which turns the box into a near
        // capsule; the torso gets 45 % of its shorter half extent. With 57.6 by 95.4 that is 54.7
        // for a limb and 25.9 for the torso.
        float round = limb ? hw * 0.95f : MathF.Min(hw, hh) * 0.45f;
        switch (id)
        {
            case 0: // Basic Buddy: blue tee, jeans, sneakers.
            {
                Color skin = Hex(0xF2C29B), shirt = Hex(0x3B7DD8), jeans = Hex(0x34497A);
                Color fill = kind switch { PartKind.Chest or PartKind.UpperArm => shirt, PartKind.LowerArm => skin, _ => jeans };
                Plain(f, fill, hw, hh, round);
                if (kind == PartKind.Chest)
                {
                    // A neckline: the circle is centred at the top edge and only the angles from
                    // 198 to 342 degrees are drawn, which is its lower half, so the curve dips
                    // into the chest.
                    c.Shape(Arc(f.X(0), f.Y(1.02f), f.Hw * 0.38f, MathF.PI * 1.1f, MathF.PI * 1.9f, 5f), Mul(shirt, 0.7f));
                    c.Shape(Circle(f.X(0.45f), f.Y(0.35f), f.Hw * 0.12f), Hex(0xFFD23F), 2f, Ink);
                }
                if (kind == PartKind.LowerArm) Hand(f, skin);
                if (kind == PartKind.Pelvis) c.Shape(RoundRect(f.X(0), f.Y(0.55f), hw, f.Hh * 0.22f, 3f), Hex(0x5B3A22));
                if (kind == PartKind.Shin) Shoe(f, Hex(0xE8E8E8), Hex(0xD94A3A));
                break;
            }
            case 1: // Grumpy Blob: slime all over, with spots and drips.
            {
                Color slime = Hex(0x86C440);
                // Shades from bottom to top: the blend factor is 0 at v = -1 (factor 0.8) and 1 at
                // v = 1 (factor 1.12), so the slime is brighter above.
                c.Shade(RoundRect(f.X(0), f.Y(0), hw, hh, MathF.Min(hw, hh) * 0.9f), (x, y) => Color.Lerp(Mul(slime, 0.8f), Mul(slime, 1.12f), (y - f.Y(-1)) / (2 * f.Hh)));
                Outline(f, hw, hh, MathF.Min(hw, hh) * 0.9f, Hex(0x3E6B1A));
                // The seed is fixed by character, part and side, so repainting gives the same
                // spots. For the left thigh it is 31 + 5 × 7 + 3 = 69. The 3 for the left side is
                // smaller than the step of 7 between kinds, so no two parts share a seed.
                Spots(f, Hex(0x5E9A2A), id * 31 + (int)kind * 7 + (left ? 3 : 0));
                c.Shape(Ellipse(f.X(-0.45f), f.Y(0.55f), hw * 0.18f, hh * 0.16f), new Color(1f, 1f, 1f, 0.45f));
                if (kind is PartKind.LowerArm or PartKind.Shin)
                    c.Shape(Union(Circle(f.X(0.3f), f.Y(-0.98f), hw * 0.22f), Capsule(f.X(0.3f), f.Y(-0.98f), f.X(0.3f), f.Y(-0.75f), hw * 0.12f)), slime);
                break;
            }
            case 2: // Twig Figure: knobbly sticks.
            {
                Color wood = Hex(0x8A5A2E);
                // Limb sticks use a larger share of their width than the trunk, since limbs are
                // already narrow and would otherwise become very thin.
                float tw = limb ? hw * 0.55f : hw * 0.42f;
                if (kind == PartKind.Chest)
                {
                    c.Shape(Capsule(f.X(0), f.Y(-1.02f), f.X(0), f.Y(1.02f), tw), wood, 2.5f, Hex(0x3A2412));
                    c.Shape(Capsule(f.X(-0.95f), f.Y(0.82f), f.X(0.95f), f.Y(0.82f), tw * 0.7f), wood, 2.5f, Hex(0x3A2412));
                }
                else if (kind == PartKind.Pelvis)
                {
                    c.Shape(Capsule(f.X(-0.7f), f.Y(-0.3f), f.X(0.7f), f.Y(-0.3f), f.Hh * 0.38f), wood, 2.5f, Hex(0x3A2412));
                    c.Shape(Capsule(f.X(0), f.Y(-0.3f), f.X(0), f.Y(1.1f), tw * 0.8f), wood, 2.5f, Hex(0x3A2412));
                }
                else
                {
                    c.Shape(Capsule(f.X(0), f.Y(-1.02f), f.X(0), f.Y(1.02f), tw), wood, 2.5f, Hex(0x3A2412));
                    c.Shape(Ellipse(f.X(0.05f), f.Y(0.1f), tw * 0.55f, tw * 0.7f), Hex(0x5E3B1C));
                    if (kind == PartKind.LowerArm)
                    {
                        // Two fingers fork from the stick near its lower end. The signs flip with
                        // left, so the long finger points to negative u on a left arm and to
                        // positive u on a right one, and the short one goes the opposite way.
                        c.Line(f.X(0), f.Y(-0.8f), f.X(left ? -0.9f : 0.9f), f.Y(-1.0f), tw * 0.55f, wood);
                        c.Line(f.X(0), f.Y(-0.8f), f.X(left ? 0.6f : -0.6f), f.Y(-1.05f), tw * 0.5f, wood);
                    }
                    if (kind == PartKind.UpperArm && !left) Leaf(f, f.X(0.3f), f.Y(0.2f), hw * 0.5f);
                }
                break;
            }
            case 3: // Porcelain Doll: glazed white, a pink frock with lace, black shoes.
            {
                Color china = Hex(0xF7F2EA), frock = Hex(0xE68DB6), lace = Hex(0xFFF6FA);
                if (kind == PartKind.Chest)
                {
                    Plain(f, frock, hw, hh, round);
                    for (int i = -2; i <= 2; i++) c.Circle(f.X(i * 0.38f), f.Y(0.92f), f.Hw * 0.16f, lace, 1.5f);
                    // Half of a bow. Both triangles have a corner at (0, 0.35), which is the knot;
                    // moving one centre point without the other pulls the bow apart.
                    c.Shape(Polygon(new Vector2(f.X(0), f.Y(0.35f)), new Vector2(f.X(0.3f), f.Y(0.55f)), new Vector2(f.X(0.3f), f.Y(0.15f))), Hex(0xC2477D));
                    c.Shape(Polygon(new Vector2(f.X(0), f.Y(0.35f)), new Vector2(f.X(-0.3f), f.Y(0.15f)), new Vector2(f.X(-0.3f), f.Y(0.55f))), Hex(0xC2477D));
                }
                else if (kind == PartKind.Pelvis)
                {
                    // The skirt is a trapezoid, as wide as the part at the hem and 0.7 of it at
                    // the waist. The lace is painted afterwards so that it covers the hem's ink
                    // line.
                    c.Shape(Polygon(new Vector2(f.X(-1.0f), f.Y(-1.05f)), new Vector2(f.X(1.0f), f.Y(-1.05f)), new Vector2(f.X(0.7f), f.Y(1.05f)), new Vector2(f.X(-0.7f), f.Y(1.05f))), frock, 2.5f, Ink);
                    for (int i = -3; i <= 3; i++) c.Circle(f.X(i * 0.3f), f.Y(-1.0f), f.Hh * 0.22f, lace, 1.5f);
                }
                else
                {
                    Plain(f, kind is PartKind.Thigh or PartKind.Shin ? Hex(0xFFFFFF) : china, hw, hh, round);
                    c.Shape(Ellipse(f.X(-0.4f), f.Y(0.3f), hw * 0.16f, hh * 0.4f), new Color(1f, 1f, 1f, 0.8f));
                    // A puffed sleeve around the shoulder end. At 1.05 times the arm's half width
                    // it hides the arm's own outline there.
                    if (kind == PartKind.UpperArm) c.Shape(Ellipse(f.X(0), f.Y(0.85f), hw * 1.05f, hh * 0.25f), frock, 2f, Ink);
                    if (kind == PartKind.LowerArm) Hand(f, china);
                    if (kind == PartKind.Shin) Shoe(f, Hex(0x222222), Hex(0x444444));
                }
                break;
            }
            case 4: // Kindling Kid: a matchstick body with wood grain.
            {
                Color wood = Hex(0xE9C27D);
                // The fill and the outline below are given the same half extents and corner
                // radius. They must change together, or the ink no longer follows the edge of the
                // wood.
                c.Shade(RoundRect(f.X(0), f.Y(0), hw, hh, limb ? hw * 0.5f : 6f), (x, y) => Grain(wood, x, y, f.Hw));
                Outline(f, hw, hh, limb ? hw * 0.5f : 6f, Hex(0x6B4320));
                if (kind == PartKind.Chest) c.Shape(Polygon(new Vector2(f.X(-0.2f), f.Y(0.2f)), new Vector2(f.X(0.2f), f.Y(0.2f)), new Vector2(f.X(0), f.Y(0.6f))), Hex(0xE2562A), 2f, Ink);
                break;
            }
            case 5: // Burlap Bundle: woven sack cloth, stitches and a patch.
            {
                Color sack = Hex(0xC4A46A);
                c.Shade(RoundRect(f.X(0), f.Y(0), hw, hh, round * 0.6f), (x, y) => Weave(sack, x, y));
                Outline(f, hw, hh, round * 0.6f, Hex(0x5A4324));
                Stitches(f, hw, hh);
                // The or belongs to the pattern, so this reads as (Chest or Thigh) and the side
                // test. For the chest the right-hand side is false, so left must be false; for a
                // thigh it is true, so left must be true. The patch therefore lands on the chest
                // and on the left thigh only.
                if (kind is PartKind.Chest or PartKind.Thigh && left == (kind == PartKind.Thigh))
                {
                    c.Shape(RoundRect(f.X(0.3f), f.Y(-0.2f), f.Hw * 0.32f, f.Hh * 0.22f, 3f), Hex(0x8FA35A), 1.5f, Hex(0x4A3A20));
                    c.Line(f.X(0.05f), f.Y(-0.2f), f.X(0.55f), f.Y(-0.2f), 1.2f, Hex(0x4A3A20));
                }
                if (kind is PartKind.LowerArm or PartKind.Shin) c.Shape(RoundRect(f.X(0), f.Y(-0.78f), hw * 1.02f, f.Hh * 0.07f, 2f), Hex(0x6B4A26));
                break;
            }
            case 6: // Iron Grizzly: riveted iron plates with a brass belly plate.
            {
                Color iron = Hex(0x7E868E);
                // Shades across instead of upwards: factor 1.25 at the left edge falls to 0.75 at
                // the right, a stronger contrast than Plain uses, which reads as metal.
                c.Shade(RoundRect(f.X(0), f.Y(0), hw, hh, round * 0.5f), (x, y) => Color.Lerp(Mul(iron, 1.25f), Mul(iron, 0.75f), (x - f.X(-1)) / (2 * f.Hw)));
                Outline(f, hw, hh, round * 0.5f, Hex(0x2A2E33));
                Rivets(f, hw, hh);
                if (kind == PartKind.Chest)
                {
                    c.Shape(RoundRect(f.X(0), f.Y(-0.1f), f.Hw * 0.55f, f.Hh * 0.5f, 8f), Hex(0xC9A45C), 2.5f, Hex(0x5B4520));
                    c.Shape(Ellipse(f.X(0), f.Y(-0.1f), f.Hw * 0.3f, f.Hh * 0.25f), Hex(0xE3C27E));
                }
                if (kind is PartKind.LowerArm or PartKind.Shin)
                {
                    // Three claws at u = -0.45, 0 and 0.45 on the lower end of forearm and shin,
                    // painted last so that they lie over the plate's outline.
                    for (int i = -1; i <= 1; i++) c.Shape(Capsule(f.X(i * 0.45f), f.Y(-0.98f), f.X(i * 0.45f), f.Y(-0.82f), f.Hw * 0.17f), Hex(0xE5E5DA), 1.5f, Ink);
                }
                break;
            }
            case 7: // Weepy Jester: harlequin halves, a ruff and bells.
            {
                Color red = Hex(0xD6334A), purple = Hex(0x6A3FA0), gold = Hex(0xF4C542);
                // Alternates the colours along a limb and between the sides. Left upper arm: true,
                // purple; left lower arm: true ^ true = false, red. On the right side it is the
                // other way round, red above and purple below.
                bool swap = left ^ (kind is PartKind.LowerArm or PartKind.Shin);
                if (kind is PartKind.Chest or PartKind.Pelvis)
                {
                    c.Shade(RoundRect(f.X(0), f.Y(0), hw, hh, round), (x, y) => Harlequin(x, y, f, red, purple));
                    Outline(f, hw, hh, round, Ink);
                    if (kind == PartKind.Chest)
                    {
                        // Seven overlapping ruffles in two tones. The test against 0 also holds
                        // for negative i: -3 % 2 is -1, so -3, -1, 1 and 3 all take the second
                        // tone.
                        for (int i = -3; i <= 3; i++) c.Circle(f.X(i * 0.3f), f.Y(0.95f), f.Hw * 0.18f, i % 2 == 0 ? White : Hex(0xEDE3F5), 1.5f);
                        for (int i = -1; i <= 1; i++) c.Circle(f.X(0), f.Y(0.4f - i * 0.4f), f.Hw * 0.09f, gold, 1.5f);
                    }
                }
                else
                {
                    Plain(f, swap ? purple : red, hw, hh, round);
                    if (kind is PartKind.LowerArm or PartKind.Shin)
                    {
                        c.Shape(RoundRect(f.X(0), f.Y(-0.72f), hw * 1.05f, f.Hh * 0.12f, 4f), gold, 1.5f, Ink);
                        c.Circle(f.X(left ? -0.9f : 0.9f), f.Y(-0.95f), f.Hw * 0.35f, gold, 1.5f);
                    }
                }
                break;
            }
            // Any id outside 0 to 7 ends up here, so an unknown character gets this look and not
            // an exception.
            default: // Spare Dummy: crash-test yellow, black joint bands and target marks.
            {
                Color yellow = Hex(0xF2C230), black = Hex(0x232323);
                Plain(f, yellow, hw, hh, round);
                if (limb)
                {
                    // The bar is wider than the limb (1.2 times) and is cut to the limb's rounded
                    // outline by Intersect, so the band follows the curve and does not stick out
                    // at the sides.
                    c.Shape(Intersect(RoundRect(f.X(0), f.Y(0), hw, hh, round), RoundRect(f.X(0), f.Y(0.92f), hw * 1.2f, f.Hh * 0.1f, 0f)), black);
                    c.Shape(Intersect(RoundRect(f.X(0), f.Y(0), hw, hh, round), RoundRect(f.X(0), f.Y(-0.92f), hw * 1.2f, f.Hh * 0.1f, 0f)), black);
                }
                // The radius is taken from the smaller half extent, so the disc fits a narrow
                // thigh as well as a broad chest. With Hw 60 and Hh 90 it is 25.2 on a chest and
                // 42 on a thigh.
                if (kind is PartKind.Chest or PartKind.Thigh) Target(f, f.X(0), f.Y(kind == PartKind.Chest ? 0.1f : 0f), MathF.Min(f.Hw, f.Hh) * (kind == PartKind.Chest ? 0.42f : 0.7f));
                if (kind == PartKind.Pelvis) c.Shape(RoundRect(f.X(0), f.Y(0), hw, f.Hh * 0.25f, 3f), black);
                break;
            }
        }
    }

    /// <summary>
    /// The common body: a rounded box lit from the left (factor 1.12) and darker to the right
    /// (0.86), then its ink. The outline has to follow the fill, because it lies inside the same
    /// edge and would be painted over otherwise.
    /// </summary>
    private static void Plain(Frame f, Color fill, float hw, float hh, float round)
    {
        f.C.Shade(RoundRect(f.X(0), f.Y(0), hw, hh, round), (x, y) => Color.Lerp(Mul(fill, 1.12f), Mul(fill, 0.86f), (x - f.X(-1)) / (2 * f.Hw)));
        Outline(f, hw, hh, round, Ink);
    }

    private static void Outline(Frame f, float hw, float hh, float round, Color ink)
    {
        Sdf box = RoundRect(f.X(0), f.Y(0), hw, hh, round);
        // Turns the filled box into a line. The expression is negative only where the distance
        // lies between -2.8 and 0, a band 2.8 pixels wide just inside the edge: -1.4 gives -1.4
        // (ink), 1 gives 1 and -4 gives 1.2 (both outside the band). The silhouette does not grow.
        // Heads repeat this formula for round shapes.
        f.C.Shape((x, y) => MathF.Abs(box(x, y) + 1.4f) - 1.4f, ink);
    }

    /// <summary>
    /// A ball over the lower end of the forearm that reaches past the part. With Hw 30 and Hh 60
    /// its lowest point is 52.8 + 28.5 = 81.3 pixels below the centre, against 60 for the part, so
    /// the sprite scale must leave that much room or the hand is cut off.
    /// </summary>
    private static void Hand(Frame f, Color skin)
        => f.C.Shape(Circle(f.X(0), f.Y(-0.88f), f.Hw * 0.95f), skin, 2.5f, Ink);

    private static void Shoe(Frame f, Color shoe, Color stripe)
    {
        // Wider than the shin (1.12 times its half width), so it covers the outline of the leg on
        // both sides.
        f.C.Shape(RoundRect(f.X(0), f.Y(-0.86f), f.Hw * 1.12f, f.Hh * 0.16f, f.Hw * 0.5f), shoe, 2.5f, Ink);
        f.C.Line(f.X(-0.6f), f.Y(-0.86f), f.X(0.6f), f.Y(-0.86f), 2.5f, stripe);
    }

    /// <summary>
    /// Draws a leaf whose stem starts at (x, y). The blade's centre is shifted by 0.7 s and 0.4 s,
    /// so the given point is where the leaf is attached, not its middle.
    /// </summary>
    private static void Leaf(Frame f, float x, float y, float s)
    {
        f.C.Shape(Ellipse(x + s * 0.7f, y + s * 0.4f, s, s * 0.45f), Hex(0x5BAE3C), 1.5f, Hex(0x2F5E1C));
        f.C.Line(x, y, x + s * 1.5f, y + s * 0.5f, 1.2f, Hex(0x2F5E1C));
    }

    private static void Spots(Frame f, Color spot, int seed)
    {
        // A generator of its own with a given seed keeps the painting repeatable and independent
        // of other threads; a shared one would make the result depend on the order in which
        // pictures are painted.
        var rng = new Random(seed);
        for (int i = 0; i < 4; i++)
        {
            // The centre stays within ±0.6 across and ±0.7 along, away from the outline. The
            // radius below is 0.12 to 0.22 of the smaller half extent. The numbers are drawn in
            // the order u, v, radius, so an extra draw in between changes the whole pattern.
            float u = (float)rng.NextDouble() * 1.2f - 0.6f, v = (float)rng.NextDouble() * 1.4f - 0.7f;
            f.C.Shape(Circle(f.X(u), f.Y(v), MathF.Min(f.Hw, f.Hh) * (0.12f + 0.1f * (float)rng.NextDouble())), spot);
        }
    }

    private static void Stitches(Frame f, float hw, float hh)
    {
        Color thread = Hex(0x4A3320);
        // About one stitch per 9 pixels of height, and at least 3. The minimum also keeps n - 1 in
        // the spacing below from becoming zero. With hh 95.4 there are 21 stitches, about 8.1
        // pixels apart.
        int n = Math.Max(3, (int)(hh * 2 / 9f));
        for (int i = 0; i < n; i++)
        {
            // Spreads the stitches from -0.85 to 0.85 of the half height, both ends included,
            // which leaves the rounded corners free.
            float y = f.Cy - hh * 0.85f + i * (hh * 1.7f / (n - 1));
            f.C.Line(f.Cx - hw + 2f, y - 2f, f.Cx - hw + 6f, y + 2f, 1.4f, thread);
            f.C.Line(f.Cx + hw - 6f, y - 2f, f.Cx + hw - 2f, y + 2f, 1.4f, thread);
        }
    }

    private static void Rivets(Frame f, float hw, float hh)
    {
        // The radius grows with the part but does not fall below 1.8 pixels, so rivets on small
        // parts remain visible. They sit 2.6 radii in from both edges, which leaves 1.6 radii
        // between the rivet and the edge.
        float r = MathF.Max(1.8f, MathF.Min(hw, hh) * 0.09f);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            // The steps of 2 give only -1 and 1, so the two loops visit the four corners.
            for (int sy = -1; sy <= 1; sy += 2)
            {
                float x = f.Cx + sx * (hw - r * 2.6f), y = f.Cy + sy * (hh - r * 2.6f);
                f.C.Circle(x, y, r, Hex(0xB8C0C8), 1f);
            }
        }
    }

    private static void Target(Frame f, float cx, float cy, float r)
    {
        Color yellow = Hex(0xF2C230), black = Hex(0x232323);
        f.C.Circle(cx, cy, r, yellow, 2f);
        // Blackens the upper right quarter: a square of side 2r starting at the centre is cut by
        // the disc. The square reaches beyond the disc, so the arc alone forms the outer edge. The
        // next line does the same for the lower left.
        f.C.Shape(Intersect(Circle(cx, cy, r), Polygon(new Vector2(cx, cy), new Vector2(cx + r * 2, cy), new Vector2(cx + r * 2, cy + r * 2), new Vector2(cx, cy + r * 2))), black);
        f.C.Shape(Intersect(Circle(cx, cy, r), Polygon(new Vector2(cx, cy), new Vector2(cx - r * 2, cy), new Vector2(cx - r * 2, cy - r * 2), new Vector2(cx, cy - r * 2))), black);
    }

    private static Color Grain(Color wood, float x, float y, float scale)
    {
        // Stripes about 7 pixels apart (2π / 0.9) that run along the part. The inner sine shifts
        // the phase by up to 3, which is about 3.3 pixels sideways, over a period of roughly 90
        // pixels in y, so the grain wavers. The result lies between 0 and 1.
        float g = 0.5f + 0.5f * MathF.Sin(x * 0.9f + MathF.Sin(y * 0.07f) * 3f);
        return Color.Lerp(wood, Mul(wood, 0.82f), g * 0.6f);
    }

    private static Color Weave(Color sack, float x, float y)
    {
        // A checkerboard of 3-pixel cells stands for crossing threads: at (4, 1) the sum is 1 + 0,
        // odd, so the cell is dark. It works in canvas pixels and not in part units, so the
        // threads are equally coarse on large and small parts.
        bool a = ((int)(x / 3f) + (int)(y / 3f)) % 2 == 0;
        // Adds an uneven tone from 0.84 to 1.0 on top of the checks, which keeps the cloth from
        // looking like a regular grid.
        float n = 0.92f + 0.08f * MathF.Sin(x * 1.7f) * MathF.Cos(y * 1.3f);
        return Mul(sack, (a ? 1.04f : 0.9f) * n);
    }

    private static Color Harlequin(float x, float y, Frame f, Color a, Color b)
    {
        float size = f.Hw * 0.55f;
        float u = (x - f.Cx) / size, v = (y - f.Cy) / (size * 1.3f);
        // Numbers the diagonal strips in both directions; the parity of the sum gives diamonds,
        // one cell wide and 1.3 cells high. At u = v = 0 the sum is 0 and a is used; at u = v =
        // 0.6 it is 1 + 0 and b is used. Floor and the bit test also hold left of and below the
        // centre, where values are negative.
        int k = (int)MathF.Floor(u + v) + (int)MathF.Floor(u - v);
        return (k & 1) == 0 ? a : b;
    }

    // Heads -----------------------------------------------------------------------------------

    private static void PaintHead(Frame f, int id, bool hurt)
    {
        SpriteCanvas c = f.C;
        float r = f.Hw;
        float cx = f.Cx, cy = f.Cy;
        switch (id)
        {
            case 0:
                Head(f, Hex(0xF2C29B));
                // Three overlapping tufts joined into one shape, so that the ink runs around the
                // whole hair and not between the tufts.
                c.Shape(Union(Union(Circle(cx - r * 0.45f, cy + r * 0.85f, r * 0.32f), Circle(cx, cy + r * 0.95f, r * 0.34f)), Circle(cx + r * 0.42f, cy + r * 0.86f, r * 0.3f)), Hex(0x6B3E1F), 2.5f, Ink);
                Face(f, hurt, eyeY: 0.05f, eyeDx: 0.36f, eye: 0.2f, mouth: Face_Smile);
                Cheeks(f, new Color(1f, 0.5f, 0.45f, 0.45f));
                break;
            case 1:
                c.Shade(Union(Circle(cx, cy - r * 0.05f, r * 1.02f), Ellipse(cx, cy - r * 0.55f, r * 1.12f, r * 0.55f)), (x, y) => Color.Lerp(Hex(0x5E9A2A), Hex(0x9BD453), (y - cy + r) / (2 * r)));
                // The outline rebuilds the same circle and ellipse as the fill above, because
                // Outline only handles boxes. Both expressions have to be changed together.
                c.Shape((x, y) => MathF.Abs(Union(Circle(cx, cy - r * 0.05f, r * 1.02f), Ellipse(cx, cy - r * 0.55f, r * 1.12f, r * 0.55f))(x, y) + 1.4f) - 1.4f, Hex(0x3E6B1A));
                c.Shape(Ellipse(cx - r * 0.45f, cy + r * 0.5f, r * 0.2f, r * 0.12f), new Color(1f, 1f, 1f, 0.5f));
                // Stink lines: little wavy strokes rising off the top.
                for (int i = -1; i <= 1; i++)
                {
                    float sx = cx + i * r * 0.42f, sy = cy + r * 1.08f;
                    // The right half of a small circle, followed by the left half of another one
                    // 0.16 r higher. Their ends meet roughly to form an S. The stroke ends at 1.08
                    // + 0.16 + 0.08 = 1.32 r above the centre, which the canvas must have room
                    // for.
                    c.Shape(Arc(sx - r * 0.06f, sy, r * 0.08f, MathF.PI * 1.5f, MathF.PI * 2.5f, 2.6f), new Color(0.45f, 0.62f, 0.2f, 0.9f));
                    c.Shape(Arc(sx + r * 0.06f, sy + r * 0.16f, r * 0.08f, MathF.PI * 0.5f, MathF.PI * 1.5f, 2.6f), new Color(0.45f, 0.62f, 0.2f, 0.9f));
                }
                Face(f, hurt, eyeY: 0.1f, eyeDx: 0.38f, eye: 0.19f, mouth: Face_Frown, grumpy: true);
                if (!hurt) c.Shape(Union(Circle(cx + r * 0.35f, cy - r * 0.72f, r * 0.08f), Capsule(cx + r * 0.35f, cy - r * 0.72f, cx + r * 0.35f, cy - r * 0.5f, r * 0.05f)), Hex(0xCFF29A));
                break;
            case 2:
                Head(f, Hex(0xA0703F), Hex(0x3A2412));
                c.Shape(Ring(cx + r * 0.2f, cy - r * 0.1f, r * 0.55f, 2f), Hex(0x7A5028));
                c.Shape(Ring(cx + r * 0.2f, cy - r * 0.1f, r * 0.3f, 2f), Hex(0x7A5028));
                c.Line(cx, cy + r * 0.9f, cx + r * 0.15f, cy + r * 1.25f, 3f, Hex(0x5E3B1C));
                Leaf(f, cx + r * 0.1f, cy + r * 1.15f, r * 0.35f);
                c.Shape(Ellipse(cx - r * 0.2f, cy + r * 1.25f, r * 0.3f, r * 0.13f), Hex(0x74C24B), 1.5f, Hex(0x2F5E1C));
                Face(f, hurt, eyeY: 0.1f, eyeDx: 0.32f, eye: 0.12f, mouth: Face_Smile);
                break;
            case 3:
                // The curls are painted before Head, so the face covers their inner halves and
                // they seem to hang behind it.
                c.Shape(Union(Circle(cx - r * 0.95f, cy - r * 0.1f, r * 0.32f), Circle(cx + r * 0.95f, cy - r * 0.1f, r * 0.32f)), Hex(0xE7B84A), 2f, Ink);
                c.Shape(Union(Circle(cx - r * 0.9f, cy - r * 0.6f, r * 0.28f), Circle(cx + r * 0.9f, cy - r * 0.6f, r * 0.28f)), Hex(0xE7B84A), 2f, Ink);
                Head(f, Hex(0xFBF7F0));
                // The hair is an ellipse larger than the head, cut to a circle of 1.02 r: it
                // follows the skull at the top, covers the head's ink there, and ends in a curved
                // fringe.
                c.Shape(Intersect(Circle(cx, cy, r * 1.02f), Ellipse(cx, cy + r * 0.95f, r * 1.2f, r * 0.55f)), Hex(0xF0C65A));
                c.Shape(Circle(cx + r * 0.55f, cy + r * 0.82f, r * 0.2f), Hex(0xE68DB6), 2f, Ink);
                Face(f, hurt, eyeY: 0.0f, eyeDx: 0.36f, eye: 0.2f, mouth: Face_Small, lashes: true, iris: Hex(0x3C7BD9));
                Cheeks(f, new Color(1f, 0.45f, 0.6f, 0.55f));
                // A crack in the glaze, shown only when hurt; it is painted after the face and so
                // runs over the hair and forehead.
                if (hurt) c.Line(cx - r * 0.1f, cy + r * 0.95f, cx + r * 0.25f, cy + r * 0.3f, 1.6f, Hex(0x6B6660));
                break;
            case 4:
                c.Shade(Circle(cx, cy, r), (x, y) => Color.Lerp(Hex(0xB5261C), Hex(0xF0553A), (y - cy + r) / (2 * r)));
                c.Shape((x, y) => MathF.Abs(Circle(cx, cy, r)(x, y) + 1.4f) - 1.4f, Hex(0x5A120C));
                c.Shape(Ellipse(cx - r * 0.4f, cy + r * 0.5f, r * 0.22f, r * 0.14f), new Color(1f, 0.85f, 0.7f, 0.55f));
                c.Shape(Polygon(new Vector2(cx - r * 0.15f, cy + r * 0.95f), new Vector2(cx + r * 0.15f, cy + r * 0.95f), new Vector2(cx + r * 0.05f, cy + r * 1.35f)), Hex(0xFFD54A));
                Face(f, hurt, eyeY: 0.05f, eyeDx: 0.35f, eye: 0.19f, mouth: Face_Grin, iris: Hex(0x2A1A10));
                break;
            case 5:
                c.Shade(Circle(cx, cy, r), (x, y) => Weave(Hex(0xC9AA70), x, y));
                c.Shape((x, y) => MathF.Abs(Circle(cx, cy, r)(x, y) + 1.4f) - 1.4f, Hex(0x5A4324));
                c.Shape(Polygon(new Vector2(cx - r * 0.6f, cy + r * 0.75f), new Vector2(cx + r * 0.6f, cy + r * 0.75f), new Vector2(cx + r * 0.2f, cy + r * 1.3f), new Vector2(cx - r * 0.2f, cy + r * 1.3f)), Hex(0xB08E55), 2f, Hex(0x5A4324));
                c.Line(cx - r * 0.45f, cy + r * 0.78f, cx + r * 0.45f, cy + r * 0.78f, 2.5f, Hex(0x7A2E1E));
                // The face is sewn on and not made by Face: two unequal buttons for eyes. When
                // hurt, crosses take their place at the same positions.
                if (!hurt)
                {
                    Button(f, cx - r * 0.38f, cy + r * 0.12f, r * 0.2f, Hex(0x2E6FB0));
                    Button(f, cx + r * 0.38f, cy + r * 0.12f, r * 0.17f, Hex(0xB03A2E));
                }
                else
                {
                    Cross(f, cx - r * 0.38f, cy + r * 0.12f, r * 0.18f, 3f, Hex(0x3A2412));
                    Cross(f, cx + r * 0.38f, cy + r * 0.12f, r * 0.18f, 3f, Hex(0x3A2412));
                }
                for (int i = -2; i <= 2; i++) c.Line(cx + i * r * 0.15f, cy - r * 0.48f, cx + i * r * 0.15f, cy - r * 0.3f, 2f, Hex(0x3A2412));
                c.Line(cx - r * 0.35f, cy - r * 0.4f, cx + r * 0.35f, cy - r * 0.4f, 2f, Hex(0x3A2412));
                // The hurt mouth is an open hole laid over the lower part of the stitched mouth,
                // which stays visible above it.
                if (hurt) c.Shape(Ellipse(cx, cy - r * 0.55f, r * 0.22f, r * 0.2f), Hex(0x3A2412));
                break;
            case 6:
                // Ears first, so that the head disc painted further down hides the part where they
                // join.
                c.Shape(Union(Circle(cx - r * 0.78f, cy + r * 0.78f, r * 0.34f), Circle(cx + r * 0.78f, cy + r * 0.78f, r * 0.34f)), Hex(0x6A7178), 2.5f, Hex(0x2A2E33));
                c.Shape(Union(Circle(cx - r * 0.78f, cy + r * 0.78f, r * 0.16f), Circle(cx + r * 0.78f, cy + r * 0.78f, r * 0.16f)), Hex(0xC9A45C));
                c.Shade(Circle(cx, cy, r), (x, y) => Color.Lerp(Hex(0x9AA2AA), Hex(0x5E666E), (x - cx + r) / (2 * r)));
                c.Shape((x, y) => MathF.Abs(Circle(cx, cy, r)(x, y) + 1.4f) - 1.4f, Hex(0x2A2E33));
                c.Shape(Ellipse(cx, cy - r * 0.4f, r * 0.48f, r * 0.36f), Hex(0xB9C0C6), 2f, Hex(0x2A2E33));
                c.Shape(Ellipse(cx, cy - r * 0.25f, r * 0.18f, r * 0.12f), Hex(0x1E2226));
                c.Line(cx - r * 0.8f, cy + r * 0.05f, cx + r * 0.8f, cy + r * 0.05f, 3f, Hex(0x4A5057));
                for (int i = -1; i <= 1; i += 2) c.Circle(cx + i * r * 0.72f, cy - r * 0.35f, r * 0.07f, Hex(0xC8CDD2), 1f);
                if (!hurt)
                {
                    c.Shape(RoundRect(cx - r * 0.35f, cy + r * 0.28f, r * 0.18f, r * 0.09f, 3f), Hex(0xFF8A1F), 1.5f, Hex(0x1E2226));
                    c.Shape(RoundRect(cx + r * 0.35f, cy + r * 0.28f, r * 0.18f, r * 0.09f, 3f), Hex(0xFF8A1F), 1.5f, Hex(0x1E2226));
                    c.Shape(Arc(cx, cy - r * 0.62f, r * 0.16f, MathF.PI * 1.15f, MathF.PI * 1.85f, 2.5f), Hex(0x1E2226));
                }
                else
                {
                    // The hurt eyes keep the place and colour of the glowing slits, so the face
                    // remains recognisable when the look changes.
                    Cross(f, cx - r * 0.35f, cy + r * 0.28f, r * 0.15f, 3.5f, Hex(0xFF8A1F));
                    Cross(f, cx + r * 0.35f, cy + r * 0.28f, r * 0.15f, 3.5f, Hex(0xFF8A1F));
                    c.Shape(Ellipse(cx, cy - r * 0.62f, r * 0.13f, r * 0.1f), Hex(0x1E2226));
                }
                break;
            case 7:
                // The hat goes under the head so that its points rise from behind it. With the
                // bells it reaches 1.3 + 0.14 = 1.44 r above the centre, so a square head needs a
                // sprite scale of at least that much.
                JesterHat(f);
                Head(f, Hex(0xFBFAF7));
                c.Shape(Polygon(new Vector2(cx - r * 0.36f, cy + r * 0.42f), new Vector2(cx - r * 0.5f, cy + r * 0.1f), new Vector2(cx - r * 0.36f, cy - r * 0.22f), new Vector2(cx - r * 0.22f, cy + r * 0.1f)), Hex(0x6A3FA0));
                c.Shape(Polygon(new Vector2(cx + r * 0.36f, cy + r * 0.42f), new Vector2(cx + r * 0.22f, cy + r * 0.1f), new Vector2(cx + r * 0.36f, cy - r * 0.22f), new Vector2(cx + r * 0.5f, cy + r * 0.1f)), Hex(0xD6334A));
                Face(f, hurt, eyeY: 0.1f, eyeDx: 0.36f, eye: 0.14f, mouth: hurt ? Face_Wail : Face_Smile);
                // The nose follows Face, so that it lies over the eye diamonds and whatever the
                // face has drawn.
                c.Circle(cx, cy - r * 0.1f, r * 0.14f, Hex(0xE8324A), 1.5f);
                Tear(f, cx + r * 0.42f, cy - r * (hurt ? 0.25f : 0.18f), r * (hurt ? 0.16f : 0.11f));
                if (hurt) Tear(f, cx - r * 0.42f, cy - r * 0.28f, r * 0.16f);
                break;
            default:
                Head(f, Hex(0xF2C230), Hex(0x232323));
                Target(f, cx - r * 0.62f, cy + r * 0.45f, r * 0.22f);
                Target(f, cx + r * 0.62f, cy + r * 0.45f, r * 0.22f);
                c.Line(cx, cy + r * 0.98f, cx, cy + r * 0.7f, 3f, Hex(0x232323));
                Face(f, hurt, eyeY: -0.05f, eyeDx: 0.3f, eye: 0.13f, mouth: Face_Flat, iris: Hex(0x232323), plainEyes: true);
                break;
        }
    }

    /// <summary>
    /// Values for the mouth argument of Face. A number that its switch does not list gives the flat
    /// line.
    /// </summary>
    private const int Face_Smile = 0, Face_Frown = 1, Face_Small = 2, Face_Grin = 3, Face_Wail = 4, Face_Flat = 5;

    private static void Head(Frame f, Color skin, Color? ink = null)
    {
        float r = f.Hw;
        // Light from the upper left: 70 % of the blend comes from the position across and 30 %
        // from the position downwards. The centre gives 0.35 + 0.15 = 0.5. The clamp catches
        // pixels at the rim that lie slightly outside the circle.
        f.C.Shade(Circle(f.Cx, f.Cy, r), (x, y) => Color.Lerp(Mul(skin, 1.06f), Mul(skin, 0.84f), Math.Clamp((x - f.Cx + r) / (2 * r) * 0.7f + (f.Cy + r - y) / (2 * r) * 0.3f, 0f, 1f)));
        f.C.Shape((x, y) => MathF.Abs(Circle(f.Cx, f.Cy, r)(x, y) + 1.4f) - 1.4f, ink ?? Ink);
        f.C.Shape(Ellipse(f.Cx - r * 0.42f, f.Cy + r * 0.48f, r * 0.2f, r * 0.12f), new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>
    /// Draws eyes and mouth for the heads that do not bring their own. eyeY, eyeDx and eye are
    /// fractions of the head radius: with r 60, eyeDx 0.36 and eye 0.2, the eyes sit 21.6 pixels
    /// from the middle and are 12 pixels in half height. Being hurt overrides the eye options and
    /// the mouth.
    /// </summary>
    private static void Face(Frame f, bool hurt, float eyeY, float eyeDx, float eye, int mouth, bool grumpy = false, bool lashes = false, Color? iris = null, bool plainEyes = false)
    {
        SpriteCanvas c = f.C;
        float r = f.Hw, cx = f.Cx, cy = f.Cy;
        float ey = cy + eyeY * r;
        // s is -1 for the left eye and 1 for the right. Offsets multiplied by s are mirrored;
        // those without it go the same way on both eyes.
        for (int s = -1; s <= 1; s += 2)
        {
            float ex = cx + s * eyeDx * r;
            if (hurt)
            {
                // Screwed-up eyes: two strokes meeting at the outer corner.
                c.Line(ex - s * eye * r * 0.8f, ey + eye * r * 0.6f, ex + s * eye * r * 0.6f, ey, 3.2f, Ink);
                c.Line(ex + s * eye * r * 0.6f, ey, ex - s * eye * r * 0.8f, ey - eye * r * 0.6f, 3.2f, Ink);
                continue;
            }
            if (plainEyes)
            {
                c.Circle(ex, ey, eye * r * 0.55f, iris ?? Ink);
                continue;
            }
            c.Shape(Ellipse(ex, ey, eye * r * 0.85f, eye * r), White, 2f, Ink);
            // An eyelid in the skin's own green: a box from 0.25 to 1.25 eye sizes above the
            // centre, cut to the eye's outline, so it closes the top of the eye without spilling
            // over. The pupil is painted after it.
            if (grumpy) c.Shape(Intersect(Ellipse(ex, ey, eye * r * 0.85f, eye * r), RoundRect(ex, ey + eye * r * 0.75f, eye * r, eye * r * 0.5f, 0f)), Hex(0x5E9A2A));
            c.Circle(ex + s * eye * r * 0.1f, ey - eye * r * 0.15f, eye * r * 0.45f, iris ?? Ink);
            // The glint is shifted left of the pupil's middle on both eyes, without s, so it
            // agrees with the light from the left on head and body.
            c.Circle(ex + s * eye * r * 0.1f - eye * r * 0.15f, ey + eye * r * 0.05f, eye * r * 0.15f, White);
            if (lashes)
            {
                for (int k = 0; k < 3; k++)
                {
                    // Three lashes at 63, 90 and 117 degrees on the upper edge of the eye.
                    // Multiplying by -s mirrors them, and the term (k - 1) leans the outer two
                    // towards the upright middle one.
                    float a = MathF.PI * (0.35f + 0.15f * k);
                    float lx = ex + MathF.Cos(a) * eye * r * 0.85f * -s, ly = ey + MathF.Sin(a) * eye * r;
                    c.Line(lx, ly, lx - s * eye * r * 0.25f * (k - 1), ly + eye * r * 0.35f, 1.5f, Ink);
                }
            }
            if (grumpy) c.Line(ex - s * eye * r * 1.1f, ey + eye * r * 1.7f, ex + s * eye * r * 0.9f, ey + eye * r * 1.0f, 4f, Hex(0x2F5E1C));
        }
        float my = cy - r * 0.42f;
        // A hurt face has one open mouth with a tongue, plus a drop of sweat at the temple, and
        // returns before the switch, so the mouth argument counts only for the normal look.
        if (hurt)
        {
            c.Shape(Ellipse(cx, my - r * 0.02f, r * 0.2f, r * 0.24f), Hex(0x5A1A1A), 2.5f, Ink);
            c.Shape(Ellipse(cx, my - r * 0.14f, r * 0.12f, r * 0.08f), Hex(0xE06A6A));
            c.Shape(Union(Circle(cx + r * 0.72f, cy + r * 0.55f, r * 0.09f), Polygon(new Vector2(cx + r * 0.72f - r * 0.085f, cy + r * 0.56f), new Vector2(cx + r * 0.72f + r * 0.085f, cy + r * 0.56f), new Vector2(cx + r * 0.72f, cy + r * 0.78f))), Hex(0x9FD8FF), 1.5f, Hex(0x2C6A9E));
            return;
        }
        switch (mouth)
        {
            // The arc's centre lies above the mouth line and its lower part is drawn, from 216 to
            // 324 degrees, so the corners turn up. The frown does the opposite: centre below,
            // upper part from 45 to 135 degrees.
            case Face_Smile: c.Shape(Arc(cx, my + r * 0.2f, r * 0.3f, MathF.PI * 1.2f, MathF.PI * 1.8f, 3.2f), Ink); break;
            case Face_Frown: c.Shape(Arc(cx, my - r * 0.25f, r * 0.3f, MathF.PI * 0.25f, MathF.PI * 0.75f, 3.6f), Ink); break;
            case Face_Small: c.Shape(Ellipse(cx, my + r * 0.02f, r * 0.1f, r * 0.07f), Hex(0xC2345E), 1.5f, Ink); break;
            case Face_Grin:
                // The box cuts the circle flat at 0.1 r above the mouth line, while the circle's
                // own curve closes the mouth 0.14 r below it.
                c.Shape(Intersect(Circle(cx, my + r * 0.18f, r * 0.32f), RoundRect(cx, my - r * 0.1f, r * 0.4f, r * 0.2f, 0f)), White, 2.5f, Ink);
                break;
            case Face_Wail: c.Shape(Ellipse(cx, my, r * 0.2f, r * 0.22f), Hex(0x5A1A1A), 2f, Ink); break;
            default: c.Line(cx - r * 0.2f, my, cx + r * 0.2f, my, 3f, Ink); break;
        }
    }

    private static void Cheeks(Frame f, Color blush)
    {
        float r = f.Hw;
        f.C.Shape(Ellipse(f.Cx - r * 0.58f, f.Cy - r * 0.28f, r * 0.16f, r * 0.1f), blush);
        f.C.Shape(Ellipse(f.Cx + r * 0.58f, f.Cy - r * 0.28f, r * 0.16f, r * 0.1f), blush);
    }

    /// <summary>
    /// A drop with its point upwards: a circle of 0.6 s below and a triangle above. It spans from y
    /// - 0.9 s to y + 0.9 s, so (x, y) is the middle of its height.
    /// </summary>
    private static void Tear(Frame f, float x, float y, float s)
        => f.C.Shape(Union(Circle(x, y - s * 0.3f, s * 0.6f), Polygon(new Vector2(x - s * 0.55f, y - s * 0.1f), new Vector2(x + s * 0.55f, y - s * 0.1f), new Vector2(x, y + s * 0.9f))), Hex(0x7CC8FF), 1.5f, Hex(0x2C6A9E));

    private static void Button(Frame f, float x, float y, float r, Color color)
    {
        f.C.Circle(x, y, r, color, 2f);
        f.C.Shape(Ring(x, y, r * 0.7f, 1.2f), Mul(color, 0.7f));
        for (int i = 0; i < 4; i++)
        {
            // Four holes at 45, 135, 225 and 315 degrees, 0.3 r from the centre and so well inside
            // the darker ring at 0.7 r.
            float a = MathF.PI * (0.25f + 0.5f * i);
            f.C.Circle(x + MathF.Cos(a) * r * 0.3f, y + MathF.Sin(a) * r * 0.3f, r * 0.11f, Ink);
        }
    }

    private static void Cross(Frame f, float x, float y, float s, float w, Color color)
    {
        f.C.Line(x - s, y - s, x + s, y + s, w, color);
        f.C.Line(x - s, y + s, x + s, y - s, w, color);
    }

    /// <summary>
    /// Shared by the normal head and the skull of character 7, so the hat stays on when the
    /// character turns into a skeleton. The caller paints it first.
    /// </summary>
    private static void JesterHat(Frame f)
    {
        SpriteCanvas c = f.C;
        float r = f.Hw, cx = f.Cx, cy = f.Cy;
        c.Shape(Polygon(new Vector2(cx - r * 0.9f, cy + r * 0.35f), new Vector2(cx - r * 0.05f, cy + r * 0.75f), new Vector2(cx - r * 1.25f, cy + r * 1.3f)), Hex(0xD6334A), 2.5f, Ink);
        c.Shape(Polygon(new Vector2(cx + r * 0.05f, cy + r * 0.75f), new Vector2(cx + r * 0.9f, cy + r * 0.35f), new Vector2(cx + r * 1.25f, cy + r * 1.3f)), Hex(0x6A3FA0), 2.5f, Ink);
        c.Circle(cx - r * 1.25f, cy + r * 1.3f, r * 0.14f, Hex(0xF4C542), 2f);
        c.Circle(cx + r * 1.25f, cy + r * 1.3f, r * 0.14f, Hex(0xF4C542), 2f);
        c.Shape(Intersect(Circle(cx, cy, r * 1.03f), RoundRect(cx, cy + r * 0.8f, r * 1.2f, r * 0.32f, 0f)), Hex(0xF4C542));
        // The same outline trick as in Outline, here with a line of 2 pixels. The shape repeats
        // the band painted just above and has to stay equal to it.
        c.Shape((x, y) => MathF.Abs(Intersect(Circle(cx, cy, r * 1.03f), RoundRect(cx, cy + r * 0.8f, r * 1.2f, r * 0.32f, 0f))(x, y) + 1f) - 1f, Ink);
    }

    // Bones -----------------------------------------------------------------------------------

    private static void PaintBones(Frame f, int id, PartKind kind)
    {
        SpriteCanvas c = f.C;
        Color bone = id == 1 ? Hex(0xD9EBC0) : Bone;
        Color shade = id == 1 ? Hex(0xA9C28A) : BoneShade;
        Color hole = Hex(0x2A2320);
        float cx = f.Cx, cy = f.Cy;
        switch (kind)
        {
            case PartKind.Head:
            {
                float r = f.Hw;
                if (id == 7) JesterHat(f);
                // Skull and jaw are merged before inking, so no line separates them. Sockets, nose
                // and teeth are then laid on top.
                c.Shape(Union(Circle(cx, cy + r * 0.08f, r * 0.95f), RoundRect(cx, cy - r * 0.62f, r * 0.55f, r * 0.32f, r * 0.15f)), bone, 2.5f, Ink);
                c.Shape(Ellipse(cx - r * 0.36f, cy + r * 0.05f, r * 0.24f, r * 0.28f), hole);
                c.Shape(Ellipse(cx + r * 0.36f, cy + r * 0.05f, r * 0.24f, r * 0.28f), hole);
                c.Shape(Polygon(new Vector2(cx - r * 0.1f, cy - r * 0.38f), new Vector2(cx + r * 0.1f, cy - r * 0.38f), new Vector2(cx, cy - r * 0.18f)), hole);
                for (int i = -2; i <= 2; i++) c.Line(cx + i * r * 0.16f, cy - r * 0.55f, cx + i * r * 0.16f, cy - r * 0.82f, 2f, shade);
                c.Line(cx - r * 0.45f, cy - r * 0.68f, cx + r * 0.45f, cy - r * 0.68f, 1.6f, shade);
                c.Shape(Arc(cx + r * 0.45f, cy + r * 0.62f, r * 0.25f, MathF.PI * 0.6f, MathF.PI * 1.1f, 1.6f), shade);
                break;
            }
            case PartKind.Chest:
            {
                float hw = f.Hw, hh = f.Hh;
                c.Shape(Capsule(cx, cy - hh * 1.02f, cx, cy + hh * 0.98f, hw * 0.12f), bone, 2f, Ink);
                // Five ribs, each 0.32 hh lower and 0.08 hw smaller in radius than the one above:
                // heights 0.65 down to -0.63, radii 0.92 down to 0.6. They follow the spine so
                // that they cross over it.
                for (int i = 0; i < 5; i++)
                {
                    float y = cy + hh * (0.65f - i * 0.32f);
                    float wid = hw * (0.92f - i * 0.08f);
                    // The circle's centre is 0.6 of the radius above y, so the rib sags to 0.4 of
                    // the radius below it. This wider ink stroke goes first; the narrower bone
                    // stroke on the same arc leaves it showing as a rim.
                    c.Shape(Arc(cx, y + wid * 0.6f, wid, MathF.PI * 1.1f, MathF.PI * 1.9f, hh * 0.09f + 2f), Ink);
                    c.Shape(Arc(cx, y + wid * 0.6f, wid, MathF.PI * 1.1f, MathF.PI * 1.9f, hh * 0.09f), bone);
                }
                c.Shape(Capsule(cx - hw * 0.9f, cy + hh * 0.92f, cx + hw * 0.9f, cy + hh * 0.92f, hh * 0.06f), bone, 2f, Ink);
                break;
            }
            case PartKind.Pelvis:
            {
                float hw = f.Hw, hh = f.Hh;
                Sdf wings = Union(Ellipse(cx - hw * 0.5f, cy + hh * 0.1f, hw * 0.48f, hh * 0.85f), Ellipse(cx + hw * 0.5f, cy + hh * 0.1f, hw * 0.48f, hh * 0.85f));
                // Cuts a round notch out of the lower middle, which splits the merged ellipses
                // into two hip wings. Subtracting before painting lets the ink follow the notch
                // too.
                c.Shape(Subtract(wings, Circle(cx, cy - hh * 0.4f, hh * 0.5f)), bone, 2f, Ink);
                c.Shape(Ellipse(cx - hw * 0.5f, cy, hw * 0.16f, hh * 0.3f), shade);
                c.Shape(Ellipse(cx + hw * 0.5f, cy, hw * 0.16f, hh * 0.3f), shade);
                c.Shape(Capsule(cx, cy + hh * 0.2f, cx, cy + hh * 1.05f, hw * 0.12f), bone, 2f, Ink);
                break;
            }
            // The four limb kinds share one long bone, whose size follows from the part.
            default:
            {
                float hw = f.Hw, hh = f.Hh;
                float shaft = hw * 0.32f, knob = hw * 0.42f;
                // A shaft with two knobs at either end, merged so that the ink runs around the
                // whole bone. The knobs stand 0.7 of their radius off the middle and therefore
                // overlap. With Hw 30 and Hh 60 they end at 51.6 + 12.6 = 64.2 pixels, slightly
                // past the part, which closes the joint to the next bone.
                Sdf b = Union(Capsule(cx, cy - hh * 0.8f, cx, cy + hh * 0.8f, shaft),
                        Union(Union(Circle(cx - knob * 0.7f, cy + hh * 0.86f, knob), Circle(cx + knob * 0.7f, cy + hh * 0.86f, knob)),
                              Union(Circle(cx - knob * 0.7f, cy - hh * 0.86f, knob), Circle(cx + knob * 0.7f, cy - hh * 0.86f, knob))));
                c.Shape(b, bone, 2f, Ink);
                c.Line(cx + shaft * 0.4f, cy - hh * 0.6f, cx + shaft * 0.4f, cy + hh * 0.6f, 1.5f, shade);
                break;
            }
        }
    }
}
