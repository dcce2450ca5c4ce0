using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.UI;

/// <summary>
/// Something a canvas draws (an <see cref="Image"/>, a <see cref="Text"/>): a colour with alpha, and
/// whether UI ray casts and the pointer see it. Graphics draw in hierarchy order (parents before
/// children, siblings in order), so later ones are in front. A disabled graphic neither draws nor
/// is hit; its object and children stay as they are.
/// </summary>
public abstract class Graphic : Component
{
    [RuntimeState] private RectTransform? _rect;

    /// <summary>Colour and opacity (alpha 0..1).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true (default) UI ray casts hit it and it counts as UI under the pointer, so it blocks presses on the scene behind it.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            _raycastTarget = value;
            ChangeCounters.Ui++;
        }
    }

    private bool _raycastTarget = true;

    /// <summary>Multiplied into the colour by a button or slider for its hover and press feedback.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn this frame: <see cref="Color"/> times the selectable's tint.</summary>
    public Color DrawnColor => Color * Tint;

    /// <summary>The object's rectangle (added when missing).</summary>
    public RectTransform RectTransform => _rect is not null && !_rect.IsDestroyed ? _rect : (_rect = RectTransform.Of(GameObject));

    /// <summary>Draws into window pixels; <paramref name="screenHeight"/> flips the UI's y-up space into the backend's y-down one.</summary>
    internal abstract void Draw(IGraphics g, int screenHeight);

    /// <summary>Makes ahead of the frame's drawing the kept picture <see cref="Draw"/> will want, where the graphic keeps one.</summary>
    internal virtual void PrepareLayer(IGraphics g, int screenHeight) { }

    /// <summary>True when a screen point (pixels, origin bottom left) is on this graphic as drawn.</summary>
    internal virtual bool HitTest(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>
    /// How the rectangle lands on screen: the pivot in pixels (y up), pixels per unit along x and y,
    /// the turn in degrees (counter-clockwise), and whether the transform mirrors it.
    /// </summary>
    internal readonly record struct ScreenFrame(Vector2 Origin, float ScaleX, float ScaleY, float RotationDegrees, bool Mirrored);

    internal ScreenFrame GetScreenFrame()
    {
        RectTransform rt = RectTransform;
        rt.EnsureLayout();
        Matrix4x4 m = Transform.WorldMatrix;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        var o = new Vector2(m.M41, m.M42);
        float det = ex.X * ey.Y - ex.Y * ey.X;
        float sx = ex.Length(), sy = ey.Length();
        if (det >= 0f)
        {
            return new ScreenFrame(o, sx, sy, MathF.Atan2(ex.Y, ex.X) * MathUtil.Rad2Deg, false);
        }
        return new ScreenFrame(o, sx, sy, MathF.Atan2(ey.Y, ey.X) * MathUtil.Rad2Deg - 90f, true);
    }

    /// <summary>
    /// The unrotated rectangle in backend pixels (origin top left, y down), the pivot it turns about
    /// (absolute pixels) and the turn in degrees, counter-clockwise as seen on screen, for a
    /// rectangle in local units.
    /// </summary>
    internal static void ToBackend(in ScreenFrame f, RectF local, int screenHeight, out RectF dest, out Vector2 pivot, out float degrees)
    {
        float x0 = f.Mirrored ? -local.XMax : local.X;
        float left = f.Origin.X + x0 * f.ScaleX;
        float top = screenHeight - (f.Origin.Y + local.YMax * f.ScaleY);
        dest = new RectF(left, top, local.Width * f.ScaleX, local.Height * f.ScaleY);
        pivot = new Vector2(f.Origin.X, screenHeight - f.Origin.Y);
        degrees = f.RotationDegrees;
    }
}
