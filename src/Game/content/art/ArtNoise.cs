/*
 * Computes repeatable noise from position and seed alone: Fbm sums four octaves of Noise, which
 * blends the Hash values of the four surrounding lattice points.
 */
namespace Bonkfall.Game.Content.Art;

/// <summary>Value noise for the procedural textures: a hash per lattice point, smoothed between them.</summary>
internal static class ArtNoise
{
    public static float Hash(int x, int y, int seed)
    {
        // Products pass the int range from x = 6 on, so overflow must wrap, not throw.
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    public static float Noise(float x, float y, int seed)
    {
        // Floor rounds down where a bare cast rounds toward zero: -0.3 gives cell -1 and fraction
        // 0.7.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed), c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Fractal noise in [-0.5, 0.5].</summary>
    public static float Fbm(float x, float y, int seed)
    {
        float sum = 0, amp = 0.5f, total = 0;
        for (int o = 0; o < 4; o++)
        {
            sum += Noise(x, y, seed + o * 31) * amp;
            total += amp;
            x *= 2f;
            y *= 2f;
            amp *= 0.5f;
        }
        // The weights total 0.9375; dividing restores 0 to 1 before centring.
        return sum / total - 0.5f;
    }
}
