using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.UI;

/// <summary>
/// A rectangle filled with a texture (tinted by <see cref="Graphic.Color"/>) or, without one, with
/// the plain colour. <see cref="UvRect"/> picks part of the texture (0..1, v up from the bottom), as a
/// sprite of a sheet. Mirroring comes from <see cref="FlipX"/>/<see cref="FlipY"/> or a negative
/// scale; rotation from the rectangle's transform.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture, or null for a plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 with v up from the bottom (default the whole texture).</summary>
    public RectF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Mirror left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Keeps the texture's aspect ratio inside the rectangle (centred, letterboxed).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the size delta to the texture's pixel size (in UI units), for point anchors.</summary>
    public void SetNativeSize()
    {
        if (Texture is null) return;
        RectTransform.SizeDelta = new Vector2(Texture.Width * MathF.Abs(UvRect.Width), Texture.Height * MathF.Abs(UvRect.Height));
    }

    private RectF DrawRectLocal()
    {
        RectF r = RectTransform.Rect;
        if (!PreserveAspect || Texture is null || r.Width <= 0f || r.Height <= 0f) return r;
        float aspect = Texture.Width * MathF.Abs(UvRect.Width) / (Texture.Height * MathF.Abs(UvRect.Height));
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    internal override void Draw(IGraphics g, int screenHeight)
    {
        Color c = DrawnColor;
        if (c.A <= 0f) return;
        ScreenFrame f = GetScreenFrame();
        if (f.ScaleX <= 0f || f.ScaleY <= 0f) return;
        ToBackend(f, DrawRectLocal(), screenHeight, out RectF dest, out Vector2 pivot, out float rot);
        if (dest.Width <= 0f || dest.Height <= 0f) return;
        if (Texture is null)
        {
            g.DrawRect(dest, c, rot, pivot);
            return;
        }
        RectF uv = UvRect;
        bool flipX = FlipX ^ f.Mirrored;
        // The backends mirror a negative span over the same region of the texture.
        if (flipX) uv = new RectF(uv.X, uv.Y, -uv.Width, uv.Height);
        if (FlipY) uv = new RectF(uv.X, uv.Y, uv.Width, -uv.Height);
        g.DrawTexture(Texture, uv, dest, c, rot, pivot);
    }
}
