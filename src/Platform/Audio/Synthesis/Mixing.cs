namespace Bonkfall.Platform.Audio.Synthesis;

/// <summary>Operations on whole sample buffers: mixing, loudness, DC, edges and clipping.</summary>
public static class Mixing
{
    /// <summary>Adds <paramref name="src"/> times <paramref name="gain"/> into <paramref name="dst"/> from <paramref name="offset"/>, dropping what overflows.</summary>
    public static void Add(Span<float> dst, ReadOnlySpan<float> src, int offset, float gain = 1f)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int j = offset + i;
            if ((uint)j < (uint)dst.Length) dst[j] += src[i] * gain;
        }
    }

    /// <summary>As <see cref="Add"/>, but what overflows the end wraps to the start (seamless loops).</summary>
    public static void AddWrapped(Span<float> dst, ReadOnlySpan<float> src, int offset, float gain = 1f)
    {
        int n = dst.Length;
        if (n == 0) return;
        int j = ((offset % n) + n) % n;
        for (int i = 0; i < src.Length; i++)
        {
            dst[j] += src[i] * gain;
            if (++j == n) j = 0;
        }
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        float p = 0f;
        for (int i = 0; i < buffer.Length; i++) p = MathF.Max(p, MathF.Abs(buffer[i]));
        return p;
    }

    /// <summary>Root-mean-square level.</summary>
    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++) sum += buffer[i] * (double)buffer[i];
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    public static void Scale(Span<float> buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Scales so that the largest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        float p = Peak(buffer);
        if (p > 1e-9f) Scale(buffer, peak / p);
    }

    /// <summary>Subtracts the mean, so the buffer has no DC offset.</summary>
    public static void RemoveDc(Span<float> buffer)
    {
        if (buffer.Length == 0) return;
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++) sum += buffer[i];
        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Linear fades over the first and last samples, so a one-shot clip starts and ends without a click.</summary>
    public static void FadeEdges(Span<float> buffer, int fadeIn, int fadeOut)
    {
        int n = buffer.Length;
        fadeIn = Math.Min(fadeIn, n);
        fadeOut = Math.Min(fadeOut, n);
        for (int i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) buffer[n - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>A smooth saturation that never exceeds ±1 (tanh-like); <paramref name="drive"/> above 1 adds grit.</summary>
    public static void SoftClip(Span<float> buffer, float drive = 1f)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i] * drive;
            buffer[i] = x / (1f + MathF.Abs(x));
        }
    }
}
