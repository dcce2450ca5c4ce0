namespace Bonkfall.Platform.Audio.Synthesis;

/// <summary>Amplitude shapes over time; every time and length is in seconds, results in 0..1.</summary>
public static class Envelope
{
    /// <summary>Exponential fall from 1 with time constant <paramref name="tau"/> (1/e after tau).</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float AttackDecay(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, hold while the note is held (<paramref name="gate"/>
    /// seconds from its start), then a linear release.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0f) return 0f;
        float level;
        float held = MathF.Min(t, gate);
        if (held < attack) level = held / MathF.Max(attack, 1e-6f);
        else if (held < attack + decay) level = 1f - (1f - sustain) * (held - attack) / MathF.Max(decay, 1e-6f);
        else level = sustain;
        if (t <= gate) return level;
        float r = (t - gate) / MathF.Max(release, 1e-6f);
        return r >= 1f ? 0f : level * (1f - r);
    }

    /// <summary>0 to 1 and back over <paramref name="length"/>, with <paramref name="fade"/>-second linear edges.</summary>
    public static float Gate(float t, float length, float fade)
    {
        if (t < 0f || t > length) return 0f;
        float a = fade > 0f ? MathF.Min(1f, t / fade) : 1f;
        float b = fade > 0f ? MathF.Min(1f, (length - t) / fade) : 1f;
        return MathF.Min(a, b);
    }
}
