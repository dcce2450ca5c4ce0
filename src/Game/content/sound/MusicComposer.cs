using Bonkfall.Platform.Audio.Synthesis;

namespace Bonkfall.Game.Content.Sound;

/// <summary>
/// Writes and renders short tunes from a <see cref="SongStyle"/>: drums, a bass line on the chord
/// roots, a soft pad, an arpeggio and a seeded melody built as a phrase, its answer, a contrast and
/// the phrase again ending home. Looping songs wrap every note's tail to the start, so the loop has
/// no seam.
/// </summary>
internal static class MusicComposer
{
    /// <summary>
    /// The rate desktop sound devices run at (PipeWire, PulseAudio, ALSA's mixer and miniaudio's
    /// choice for a device that takes any rate): the songs' rate when the device's own is not known
    /// (headless runs, no device, the sound export). A song made at the device's rate is streamed to
    /// it as it is, with no resampling for as long as it plays.
    /// </summary>
    public const int RATE = 48000;

    /// <summary>
    /// The lowest and highest rates a song is made at; a device outside them gets <see cref="RATE"/>
    /// (below 22.05 kHz the hi-hat's filter would lie above half the rate).
    /// </summary>
    public const int MIN_RATE = 22050, MAX_RATE = 192000;

    private static readonly int[][] s_rhythms =
    {
        // Onsets (sixteenth steps) of one bar of melody, with the length of each note in steps.
        new[] { 0, 4, 4, 2, 6, 2, 8, 4, 12, 4 },
        new[] { 0, 3, 3, 3, 6, 2, 8, 8 },
        new[] { 0, 2, 2, 2, 4, 4, 8, 2, 10, 2, 12, 4 },
        new[] { 0, 6, 6, 2, 8, 4, 12, 2, 14, 2 },
        new[] { 0, 4, 4, 4, 8, 6, 14, 2 },
        new[] { 2, 2, 4, 2, 6, 2, 8, 4, 12, 4 },
    };

    private sealed class Canvas
    {
        public required float[] Samples;
        public required bool Wrap;
        public required double StepSeconds;
        public required float Swing;
        public required int Rate;

        public int SampleAt(int step)
        {
            double t = step * StepSeconds;
            if ((step & 1) == 1) t += Swing * StepSeconds;
            return (int)(t * Rate);
        }

        public void Add(float[] note, int at, float gain)
        {
            if (Wrap) Mixing.AddWrapped(Samples, note, at, gain);
            else Mixing.Add(Samples, note, at, gain);
        }
    }

    /// <summary>How many samples <see cref="Render"/> makes of a song at <paramref name="rate"/> (known before it is rendered).</summary>
    public static int SampleCount(SongStyle style, int rate = RATE)
    {
        double seconds = style.Chords.Length * 16 * (60.0 / style.Bpm / 4.0);
        if (style.OneShot) seconds += 1.2;
        return (int)Math.Round(seconds * rate);
    }

    /// <summary>The song at <paramref name="rate"/> frames per second: the same notes, the same band, whatever the rate.</summary>
    public static float[] Render(SongStyle style, int rate = RATE)
    {
        if (rate is < MIN_RATE or > MAX_RATE) throw new ArgumentOutOfRangeException(nameof(rate), $"Songs are made at {MIN_RATE} to {MAX_RATE} Hz.");
        int bars = style.Chords.Length;
        double stepSeconds = 60.0 / style.Bpm / 4.0;
        var canvas = new Canvas
        {
            Samples = new float[SampleCount(style, rate)],
            Wrap = !style.OneShot,
            StepSeconds = stepSeconds,
            Swing = style.Swing,
            Rate = rate,
        };
        var rng = new NoiseGenerator(style.Seed);
        if (!style.OneShot) Drums(canvas, style, bars, ref rng);
        BassLine(canvas, style, bars);
        if (style.Pad) Pads(canvas, style, bars);
        if (style.Arpeggio) Arpeggios(canvas, style, bars, ref rng);
        Melody(canvas, style, bars, ref rng);
        float[] s = canvas.Samples;
        Mixing.SoftClip(s, 1.1f);
        BandLimit(s, canvas.Wrap, rate);
        return s;
    }

    /// <summary>Above this the songs stay as quiet as they were when they were made at 32 kHz.</summary>
    public const float BAND_LIMIT_HZ = 15500f;

    /// <summary>
    /// The band limit at <paramref name="rate"/>: <see cref="BAND_LIMIT_HZ"/>, or lower where that
    /// would come too near half the rate for the filter to hold (below 34.4 kHz).
    /// </summary>
    public static float BandLimitAt(int rate) => MathF.Min(BAND_LIMIT_HZ, 0.45f * rate);

    /// <summary>
    /// An eighth-order Butterworth low-pass at <see cref="BandLimitAt"/>, so that the noise of the
    /// drums does not brighten the songs at rates with room up to 24 kHz. A loop's filter starts
    /// warmed on its own end, so the loop stays seamless.
    /// </summary>
    private static void BandLimit(float[] s, bool loop, int rate)
    {
        float f = BandLimitAt(rate);
        Biquad a = Biquad.LowPass(f, 0.5098f, rate), b = Biquad.LowPass(f, 0.6013f, rate);
        Biquad c = Biquad.LowPass(f, 0.9000f, rate), d = Biquad.LowPass(f, 2.5629f, rate);
        if (loop)
        {
            for (int i = Math.Max(0, s.Length - rate / 10); i < s.Length; i++) d.Process(c.Process(b.Process(a.Process(s[i]))));
        }
        for (int i = 0; i < s.Length; i++) s[i] = d.Process(c.Process(b.Process(a.Process(s[i]))));
    }

    // Scale degree (any integer, octaves wrap) to a MIDI note above the root.
    private static int Note(SongStyle style, int degree, int octave)
    {
        int len = style.Scale.Length;
        int oct = (int)Math.Floor(degree / (double)len);
        int d = degree - oct * len;
        return style.Root + 12 * (octave + oct) + style.Scale[d];
    }

    private static void Drums(Canvas c, SongStyle style, int bars, ref NoiseGenerator rng)
    {
        float[] kick = Kick(c.Rate);
        float[] snare = Snare(rng.Range(0, 1000), c.Rate);
        float[] hat = HiHat(rng.Range(0, 1000), c.Rate);
        for (int bar = 0; bar < bars; bar++)
        {
            for (int s = 0; s < 16; s++)
            {
                int at = c.SampleAt(bar * 16 + s);
                if (style.Kick[s] == 'x') c.Add(kick, at, 0.9f);
                if (style.Snare[s] == 'x') c.Add(snare, at, 0.45f);
                if (style.Hat[s] == 'x') c.Add(hat, at, (s & 3) == 2 ? 0.22f : 0.14f);
                // A small fill into the loop's start.
                if (bar == bars - 1 && s >= 13 && style.Snare[s] != 'x' && style.Snare.Contains('x')) c.Add(snare, at, 0.18f + 0.06f * (s - 13));
            }
        }
    }

    private static void BassLine(Canvas c, SongStyle style, int bars)
    {
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = style.Chords[bar];
            for (int s = 0; s < 16; s++)
            {
                char ch = style.Bass[s];
                if (ch == '.') continue;
                int len = 1;
                while (s + len < 16 && style.Bass[s + len] == '.') len++;
                int note = ch switch
                {
                    'f' => Note(style, chord + 4, 0),
                    'o' => Note(style, chord, 1),
                    't' => Note(style, chord + 2, 0),
                    _ => Note(style, chord, 0),
                };
                float dur = (float)(Math.Min(len, 4) * c.StepSeconds * 0.9);
                if (style.OneShot && bar == bars - 1 && s == 0) dur = 1.1f;
                c.Add(BassNote(Oscillator.NoteToFrequency(note), dur, c.Rate), c.SampleAt(bar * 16 + s), 0.42f);
            }
        }
    }

    private static void Pads(Canvas c, SongStyle style, int bars)
    {
        float barSeconds = (float)(16 * c.StepSeconds);
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = style.Chords[bar];
            float len = style.OneShot && bar == bars - 1 ? barSeconds + 0.7f : barSeconds;
            for (int k = 0; k < 3; k++)
            {
                int note = Note(style, chord + 2 * k, 2);
                c.Add(PadNote(Oscillator.NoteToFrequency(note), len, (uint)(bar * 3 + k), c.Rate), c.SampleAt(bar * 16), 0.075f);
            }
        }
    }

    private static void Arpeggios(Canvas c, SongStyle style, int bars, ref NoiseGenerator rng)
    {
        int[] order = rng.Range(0, 2) == 0 ? new[] { 0, 2, 4, 7 } : new[] { 0, 4, 2, 4 };
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = style.Chords[bar];
            for (int s = 0; s < 16; s += 2)
            {
                int degree = chord + order[(s / 2) % order.Length];
                if (style.OneShot && bar == bars - 1 && s > 0) break;
                c.Add(Pluck(Oscillator.NoteToFrequency(Note(style, degree, 3)), 0.2f, c.Rate), c.SampleAt(bar * 16 + s), (s & 2) == 0 ? 0.11f : 0.08f);
            }
        }
    }

    private static void Melody(Canvas c, SongStyle style, int bars, ref NoiseGenerator rng)
    {
        // A two-bar phrase is written once and answered; its rhythm returns, its notes follow the chords.
        int phraseA = rng.Range(0, s_rhythms.Length), phraseB = rng.Range(0, s_rhythms.Length);
        int contrast = (phraseA + 1 + rng.Range(0, s_rhythms.Length - 1)) % s_rhythms.Length;
        int current = 7; // the tonic an octave up, as a scale degree from the melody's octave
        for (int bar = 0; bar < bars; bar++)
        {
            int section = (bar / 2) % 4;
            int[] rhythm = section == 2 ? s_rhythms[contrast] : s_rhythms[(bar & 1) == 0 ? phraseA : phraseB];
            bool last = bar == bars - 1;
            int chord = style.Chords[bar];
            for (int i = 0; i < rhythm.Length; i += 2)
            {
                int step = rhythm[i], len = rhythm[i + 1];
                bool strong = (step & 3) == 0;
                if (last && i >= rhythm.Length - 2)
                {
                    current = NearestDegree(current, 0, 7);
                    len = style.OneShot ? 16 : Math.Max(len, 4);
                }
                else if (strong)
                {
                    current = NearestChordTone(current, chord);
                }
                else
                {
                    int move = rng.Range(-2, 3);
                    if (move == 0) move = 1;
                    current = Math.Clamp(current + move, 2, 12);
                }
                float dur = (float)(len * c.StepSeconds * 0.92);
                if (style.OneShot && last && i >= rhythm.Length - 2) dur = 1.0f;
                float f = Oscillator.NoteToFrequency(Note(style, current, 3));
                c.Add(LeadNote(style, f, dur, c.Rate), c.SampleAt(bar * 16 + step), style.LeadLevel * (strong ? 1f : 0.85f));
            }
        }
    }

    private static int NearestChordTone(int current, int chord)
    {
        int best = current, bestDist = int.MaxValue;
        for (int d = 0; d <= 14; d++)
        {
            int rel = ((d - chord) % 7 + 7) % 7;
            if (rel != 0 && rel != 2 && rel != 4) continue;
            int dist = Math.Abs(d - current);
            if (dist < bestDist && d >= 2 && d <= 12) { best = d; bestDist = dist; }
        }
        return best;
    }

    private static int NearestDegree(int current, int degree, int period)
    {
        int best = degree;
        for (int d = degree; d <= 14; d += period)
        {
            if (Math.Abs(d - current) < Math.Abs(best - current)) best = d;
        }
        return best;
    }

    // Instruments.

    private static float[] Kick(int rate)
    {
        var b = new float[(int)(0.3f * rate)];
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)rate;
            phase += (48f + 110f * MathF.Exp(-t / 0.035f)) / rate;
            b[i] = Oscillator.Sine(phase) * Envelope.AttackDecay(t, 0.001f, 0.12f);
        }
        return b;
    }

    private static float[] Snare(int seed, int rate)
    {
        var n = new NoiseGenerator((uint)(seed + 17));
        var b = new float[(int)(0.22f * rate)];
        var bp = Biquad.BandPass(2200f, 0.9f, rate);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)rate;
            b[i] = bp.Process(n.Next()) * Envelope.AttackDecay(t, 0.001f, 0.05f) * 1.6f
                 + Oscillator.Sine(185f * t) * Envelope.Decay(t, 0.03f) * 0.6f;
        }
        return b;
    }

    private static float[] HiHat(int seed, int rate)
    {
        var n = new NoiseGenerator((uint)(seed + 29));
        var b = new float[(int)(0.06f * rate)];
        var hp = Biquad.HighPass(7000f, 0.8f, rate);
        for (int i = 0; i < b.Length; i++) b[i] = hp.Process(n.Next()) * Envelope.AttackDecay(i / (float)rate, 0.0005f, 0.015f);
        return b;
    }

    private static float[] BassNote(float f, float dur, int rate)
    {
        var b = new float[(int)((dur + 0.08f) * rate)];
        var lp = new Biquad();
        float phase = 0f, step = f / rate;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)rate;
            if ((i & 31) == 0) lp.SetLowPass(250f + 900f * MathF.Exp(-t / 0.08f), 1.1f, rate);
            phase += step;
            float w = Oscillator.SawBandLimited(phase, step) * 0.6f + Oscillator.Sine(phase) * 0.7f;
            b[i] = lp.Process(w) * Envelope.Adsr(t, 0.005f, 0.1f, 0.7f, 0.06f, dur);
        }
        return b;
    }

    private static float[] PadNote(float f, float dur, uint seed, int rate)
    {
        var b = new float[(int)((dur + 0.4f) * rate)];
        var lp = Biquad.LowPass(1400f, 0.7f, rate);
        float p1 = (seed * 0.37f) % 1f, p2 = (seed * 0.61f) % 1f, p3 = (seed * 0.13f) % 1f;
        float s1 = f * 0.996f / rate, s2 = f * 1.004f / rate, s3 = f * 0.5f / rate;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)rate;
            p1 += s1; p2 += s2; p3 += s3;
            float w = Oscillator.SawBandLimited(p1, s1) + Oscillator.SawBandLimited(p2, s2) + 0.8f * Oscillator.Triangle(p3);
            b[i] = lp.Process(w) * Envelope.Adsr(t, 0.25f, 0.3f, 0.8f, 0.4f, dur);
        }
        return b;
    }

    private static float[] Pluck(float f, float dur, int rate)
    {
        var b = new float[(int)((dur + 0.15f) * rate)];
        var lp = new Biquad();
        float phase = 0f, step = f / rate;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)rate;
            if ((i & 31) == 0) lp.SetLowPass(600f + 4000f * MathF.Exp(-t / 0.05f), 0.9f, rate);
            phase += step;
            b[i] = lp.Process(Oscillator.SquareBandLimited(phase, step, 0.35f)) * Envelope.AttackDecay(t, 0.002f, 0.12f);
        }
        return b;
    }

    private static float[] LeadNote(SongStyle style, float f, float dur, int rate)
    {
        float release = style.Lead == LeadVoice.Bell ? 0.5f : 0.12f;
        var b = new float[(int)((dur + release) * rate)];
        var lp = Biquad.LowPass(style.LeadCutoff, 0.8f, rate);
        float phase = 0f, mod = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)rate;
            float vib = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t / 0.25f);
            float step = f * vib / rate;
            phase += step;
            float w;
            float env;
            switch (style.Lead)
            {
                case LeadVoice.Saw:
                    w = Oscillator.SawBandLimited(phase, step) * 0.7f;
                    env = Envelope.Adsr(t, 0.01f, 0.12f, 0.6f, release, dur);
                    break;
                case LeadVoice.Bell:
                    mod += step * 3.5f;
                    w = Oscillator.Sine(phase + 0.35f * MathF.Exp(-t / 0.2f) * Oscillator.Sine(mod));
                    env = Envelope.AttackDecay(t, 0.003f, 0.35f) * Envelope.Gate(t, dur + release, 0.02f);
                    break;
                case LeadVoice.Flute:
                    w = Oscillator.Triangle(phase) * 0.8f + Oscillator.Sine(2f * phase) * 0.15f;
                    env = Envelope.Adsr(t, 0.04f, 0.1f, 0.85f, release, dur);
                    break;
                default:
                    w = Oscillator.SquareBandLimited(phase, step, 0.5f) * 0.55f;
                    env = Envelope.Adsr(t, 0.006f, 0.1f, 0.65f, release, dur);
                    break;
            }
            b[i] = lp.Process(w) * env;
        }
        return b;
    }
}
