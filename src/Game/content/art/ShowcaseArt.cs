/*
 * Computes two small textures pixel by pixel, without a canvas: a sheet of four soft white masks
 * and a checker with one marked corner. Each call builds and returns a new texture, calling Apply
 * once after all pixels are set. Smooth supplies the soft edges of the masks.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>Pictures painted for the test and showcase scenes.</summary>
internal static class ShowcaseArt
{
    /// <summary>A 2x2 sheet of soft dots (round, square, ring, star-ish), white so that particle colours tint them.</summary>
    public static Texture2D DotSheet()
    {
        const int TILE = 32;
        var t = new Texture2D(TILE * 2, TILE * 2, "Demo Dots");
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                // Numbers the tiles from the upper row, where y is 32 or more: 0 and 1 there, 2
                // and 3 in the lower row.
                int frame = (x / TILE) + (1 - y / TILE) * 2;
                // Pixel centres mapped to -1..1 within the tile; the first pixel gives 0.5 / 32 *
                // 2 - 1, about -0.97.
                float u = (x % TILE + 0.5f) / TILE * 2f - 1f, v = (y % TILE + 0.5f) / TILE * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float a = frame switch
                {
                    0 => 1f - Smooth(0.7f, 1f, r),
                    1 => 1f - Smooth(0.75f, 0.9f, MathF.Max(MathF.Abs(u), MathF.Abs(v))),
                    2 => 1f - Smooth(0.15f, 0.3f, MathF.Abs(r - 0.65f)),
                    _ => 1f - Smooth(0.1f, 0.35f, MathF.Min(MathF.Abs(u), MathF.Abs(v)) + r * 0.25f),
                };
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(Math.Clamp(a, 0f, 1f) * 255f)));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Eased step from 0 at e0 to 1 at e1, flat beyond both; the edges must differ. Callers
    /// subtract it from 1 to get an opaque core that fades outwards.
    /// </summary>
    private static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A 64 x 64 checker with a red corner, so that turns and mirroring are visible.</summary>
    public static Texture2D Checker()
    {
        var tex = new Texture2D(64, 64, "UI Test Checker") { FilterMode = FilterMode.Point };
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                bool dark = ((x / 16) + (y / 16)) % 2 == 0;
                Color32 c = dark ? new Color32(40, 40, 60, 255) : new Color32(230, 230, 240, 255);
                // Replaces a single light square, column 0 of row 3, so the marker stands out from
                // both checker colours.
                if (x < 16 && y >= 48) c = new Color32(220, 50, 50, 255);
                tex.SetPixel(x, y, c);
            }
        }
        tex.Apply();
        return tex;
    }
}
