namespace Bonkfall.Platform.Rendering;

/// <summary>
/// The smaller pictures of a mipmapped texture, level after level down to one pixel, each side
/// halved and rounded down as GL sizes them. Every level is sampled bilinearly from the one above
/// at its pixels' centres, as a GL blit to the smaller size does (the 2 x 2 average where a side
/// halves exactly), so a texture looks as it does with mipmaps the GL makes itself.
/// </summary>
internal static class MipmapChain
{
    /// <summary>The number of levels of a <paramref name="width"/> x <paramref name="height"/> texture, the first included, and their pixels in all.</summary>
    public static int Levels(int width, int height, out int totalPixels)
    {
        int levels = 1;
        totalPixels = width * height;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            totalPixels += width * height;
            levels++;
        }
        return levels;
    }

    /// <summary>Writes the first level (<paramref name="top"/>) and every smaller one after it into <paramref name="chain"/>, level after level.</summary>
    public static void Build(ReadOnlySpan<Color32> top, int width, int height, Span<Color32> chain)
    {
        Levels(width, height, out int total);
        if (top.Length < width * height || chain.Length < total) throw new ArgumentException("The chain needs room for every level.", nameof(chain));
        top[..(width * height)].CopyTo(chain);
        int at = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            Halve(chain.Slice(at, width * height), width, height, chain.Slice(at + width * height, w * h), w, h);
            at += width * height;
            width = w;
            height = h;
        }
    }

    private static void Halve(ReadOnlySpan<Color32> src, int sw, int sh, Span<Color32> dst, int dw, int dh)
    {
        float kx = (float)sw / dw, ky = (float)sh / dh;
        for (int y = 0; y < dh; y++)
        {
            Tap(y, ky, sh, out int y0, out int y1, out float fy);
            ReadOnlySpan<Color32> r0 = src.Slice(y0 * sw, sw), r1 = src.Slice(y1 * sw, sw);
            for (int x = 0; x < dw; x++)
            {
                Tap(x, kx, sw, out int x0, out int x1, out float fx);
                Color32 p = r0[x0], q = r0[x1], r = r1[x0], t = r1[x1];
                dst[y * dw + x] = new Color32(
                    Mix(p.R, q.R, r.R, t.R, fx, fy),
                    Mix(p.G, q.G, r.G, t.G, fx, fy),
                    Mix(p.B, q.B, r.B, t.B, fx, fy),
                    Mix(p.A, q.A, r.A, t.A, fx, fy));
            }
        }
    }

    private static void Tap(int i, float scale, int size, out int i0, out int i1, out float f)
    {
        float t = (i + 0.5f) * scale - 0.5f;
        int lo = (int)MathF.Floor(t);
        f = t - lo;
        i0 = Math.Clamp(lo, 0, size - 1);
        i1 = Math.Clamp(lo + 1, 0, size - 1);
    }

    private static byte Mix(byte p, byte q, byte r, byte t, float fx, float fy)
    {
        float top = p + (q - p) * fx, bottom = r + (t - r) * fx;
        return (byte)(top + (bottom - top) * fy + 0.5f);
    }
}
