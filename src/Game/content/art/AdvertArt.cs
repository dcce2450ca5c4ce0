using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.Services;
using static Bonkfall.Game.Content.Art.SpriteCanvas;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// What the built-in advert card advertises: the game itself. A sunburst card in the game's orange
/// and purple, a ragdoll that tumbles across it, a saw turning in one corner and a cherry bomb
/// bobbing in the other.
/// </summary>
public static class AdvertArt
{
    private static AdCardContent? s_card;

    public static AdCardContent Card => s_card ??= new AdCardContent
    {
        Title = "BONKFALL",
        Tagline = "Throw. Bonk. Repeat.",
        Footer = "Every bonk pays: pain is money!",
        BackgroundColor = new Color(0.05f, 0.04f, 0.09f, 1f),
        CardColor = Color.White,
        AccentColor = Color.FromHex(0xFFD54A),
        TextColor = Color.White,
        CardFace = PaintSunburst(),
        FlyingPicture = PaintTumbler(),
        SpinningPicture = PropArt.Saw(),
        StandingPicture = OneShotPropArt.CherryBomb,
    };

    private static Texture2D PaintSunburst()
    {
        const int w = 512, h = 288;
        var c = new SpriteCanvas(w, h);
        Color inner = Color.FromHex(0xF08C00), outer = Color.FromHex(0x5F2EA8), ray = Color.FromHex(0xFFB347);
        c.Shade(RoundRect(w / 2f, h / 2f, w / 2f - 2f, h / 2f - 2f, 26f), (x, y) =>
        {
            float dx = x - w / 2f, dy = y - h * 0.42f;
            float r = MathF.Sqrt(dx * dx + dy * dy) / (w * 0.55f);
            float a = MathF.Atan2(dy, dx) / MathF.Tau * 16f;
            float stripe = a - MathF.Floor(a) < 0.5f ? 1f : 0f;
            Color baseColor = Color.Lerp(inner, outer, Math.Clamp(r, 0f, 1f));
            return Color.Lerp(baseColor, ray, stripe * 0.35f * (1f - Math.Clamp(r, 0f, 1f)));
        });
        c.Shape((x, y) => MathF.Abs(RoundRect(w / 2f, h / 2f, w / 2f - 4f, h / 2f - 4f, 24f)(x, y)) - 2.5f, new Color(1f, 1f, 1f, 0.5f));
        return c.ToTexture("Advert Card");
    }

    /// <summary>A sprawled cartoon ragdoll mid-flight, arms and legs thrown wide.</summary>
    private static Texture2D PaintTumbler()
    {
        var c = new SpriteCanvas(192, 192);
        Color skin = Color.FromHex(0xF2C9A0), shirt = Color.FromHex(0x2F7DE1), pants = Color.FromHex(0x37414F), ink = Color.FromHex(0x1C1A20);
        const float o = 3f;
        c.Shape(Capsule(96, 100, 52, 136, 9), skin, o, ink);
        c.Shape(Capsule(96, 100, 146, 124, 9), skin, o, ink);
        c.Shape(Capsule(90, 70, 48, 30, 11), pants, o, ink);
        c.Shape(Capsule(102, 70, 150, 42, 11), pants, o, ink);
        c.Shape(RoundRect(96, 88, 20, 28, 10), shirt, o, ink);
        c.Shape(Circle(96, 140, 25), skin, o, ink);
        // Crossed-out eyes and an open mouth: this one has just been bonked.
        c.Line(84, 146, 92, 154, 3f, ink);
        c.Line(84, 154, 92, 146, 3f, ink);
        c.Line(100, 146, 108, 154, 3f, ink);
        c.Line(100, 154, 108, 146, 3f, ink);
        c.Shape(Ellipse(96, 130, 7, 5), ink);
        c.Shape(Circle(52, 136, 9), skin, o, ink);
        c.Shape(Circle(146, 124, 9), skin, o, ink);
        return c.ToTexture("Advert Tumbler");
    }
}
