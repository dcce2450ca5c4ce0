namespace Bonkfall.Platform.Audio.Synthesis;

/// <summary>
/// Basic waveforms by phase, in cycles (the fractional part is used). Band-limited variants take the
/// phase step per sample (frequency / sample rate) and soften the jumps, which keeps bright tones
/// from aliasing.
/// </summary>
public static class Oscillator
{
    private const float TwoPi = MathF.PI * 2f;

    private static float Frac(float p) => p - MathF.Floor(p);

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    /// <summary>-1 at phase 0, 1 at 0.5.</summary>
    public static float Triangle(float phase)
    {
        float p = Frac(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>Rises from -1 to 1 over a cycle (naive, aliases at high pitch).</summary>
    public static float Saw(float phase) => 2f * Frac(phase) - 1f;

    /// <summary>1 for the first <paramref name="duty"/> of the cycle, -1 after (naive).</summary>
    public static float Square(float phase, float duty = 0.5f) => Frac(phase) < duty ? 1f : -1f;

    // Polynomial correction around a unit step at phase 0, spread over one sample either side.
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>A saw with softened jumps; <paramref name="step"/> is the phase advance per sample.</summary>
    public static float SawBandLimited(float phase, float step)
    {
        float p = Frac(phase);
        return 2f * p - 1f - PolyBlep(p, Math.Abs(step));
    }

    /// <summary>A pulse with softened edges; <paramref name="step"/> is the phase advance per sample.</summary>
    public static float SquareBandLimited(float phase, float step, float duty = 0.5f)
    {
        float p = Frac(phase);
        float dt = Math.Abs(step);
        float v = p < duty ? 1f : -1f;
        v += PolyBlep(p, dt);
        v -= PolyBlep(Frac(p - duty + 1f), dt);
        return v;
    }

    /// <summary>MIDI note number to frequency in Hz (69 is A 440).</summary>
    public static float NoteToFrequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
