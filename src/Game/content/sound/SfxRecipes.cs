/*
 * Synthesizes sound effects sample by sample into new float arrays at one fixed rate. A typical
 * recipe seeds a noise generator from its variant number, tunes its filters, then fills the buffer
 * in one loop that sums a few layers, each shaped by its own envelope over time. Noise, filter and
 * phase state is local to a call and carries over from one sample to the next, so the samples must
 * be made in order, and adding or moving a noise draw changes what follows it. Larger effects
 * build on smaller ones: the two bombs mix over an explosion, the vase and the health pickup add
 * glass clinks, and the pickups and flies share private tone helpers.
 */
using Bonkfall.Platform.Audio.Synthesis;

namespace Bonkfall.Game.Content.Sound;

/// <summary>
/// The game's sound effects, built from oscillators, noise and filters. Each recipe takes a variant
/// number so one kind can sound a little different every time; the output is raw and is finished
/// (DC, edges, level) by <see cref="SoundBank"/>.
/// </summary>
internal static class SfxRecipes
{
    /// <summary>
    /// Buffer lengths, phase steps and filter tunings here all derive from this rate, which is
    /// separate from the songs' 48000; samples played as if made at another rate would change in
    /// both pitch and length.
    /// </summary>
    public const int RATE = 44100;

    /// <summary>
    /// The length is cut down to whole samples, so 0.5 s gives 22050. The array starts at zero,
    /// which the recipes that add notes into it with += depend on.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * RATE)];

    /// <summary>
    /// Time comes from the index rather than from a running sum, so no rounding error builds up
    /// over a long sound.
    /// </summary>
    private static float T(int i) => i / (float)RATE;

    // A soft body hit: a low thump whose pitch drops, under a short dull burst of noise.
    public static float[] FleshHit(int v)
    {
        // The seed depends only on the variant, so the same variant repeats the same noise. The
        // recipes start from different bases (101, 201, 301 and so on) to keep their noise apart.
        var n = new NoiseGenerator((uint)(101 + v));
        float[] b = Buffer(0.28f);
        float f0 = 95f + 22f * v, phase = 0f;
        var lp = Biquad.LowPass(900f + 250f * v, 0.8f, RATE);
        var body = Biquad.BandPass(320f + 60f * v, 1.2f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // The pitch falls from f0 to 55% of it within a few times 30 ms; variant 0 goes from
            // 95 Hz to about 52 Hz. Because the frequency moves, the phase is summed in cycles; f
            // * t would bend the pitch wrongly.
            float f = f0 * (0.55f + 0.45f * MathF.Exp(-t / 0.03f));
            phase += f / RATE;
            float thump = Oscillator.Sine(phase) * Envelope.AttackDecay(t, 0.002f, 0.06f);
            float slap = lp.Process(n.Next()) * Envelope.AttackDecay(t, 0.001f, 0.025f);
            // This takes a second noise draw, so the slap and the squish are independent layers
            // and not two filterings of one signal.
            float squish = body.Process(n.Next()) * Envelope.AttackDecay(t, 0.004f, 0.05f);
            b[i] = thump * 0.9f + slap * 0.9f + squish * 1.4f;
        }
        return b;
    }

    // A knock on wood or metal: a few inharmonic modes ringing down after a click.
    public static float[] GeneralHit(int v)
    {
        var n = new NoiseGenerator((uint)(201 + v));
        float[] b = Buffer(0.4f);
        // Variants 0 to 2 have their own base pitch, and any other number falls back to 140 Hz.
        float basef = v switch { 0 => 180f, 1 => 260f, 2 => 410f, _ => 140f };
        float[] ratios = { 1f, 1.58f, 2.37f, 3.41f };
        // One decay time per entry of ratios, as the loop below indexes both with m; the two
        // arrays must keep the same length.
        float[] taus = { 0.09f, 0.06f, 0.04f, 0.025f };
        if (v == 2) taus = new[] { 0.22f, 0.18f, 0.12f, 0.08f }; // a metallic one rings longer
        var lp = Biquad.LowPass(2500f, 0.7f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float s = 0f;
            // The frequencies are constant, so phase is simply frequency times t. Mode m is scaled
            // by 1 / (m + 1), giving 1, 1/2, 1/3 and 1/4, and higher modes also die sooner, which
            // leaves the base pitch at the end.
            for (int m = 0; m < ratios.Length; m++) s += Oscillator.Sine(basef * ratios[m] * t) * Envelope.Decay(t, taus[m]) / (m + 1);
            float click = lp.Process(n.Next()) * Envelope.Decay(t, 0.006f);
            b[i] = s + click * 1.2f;
        }
        return b;
    }

    // Bone on something hard: a dry, bright crack with a short woody ring.
    public static float[] BoneHit(int v)
    {
        var n = new NoiseGenerator((uint)(301 + v));
        float[] b = Buffer(0.22f);
        var hp = Biquad.HighPass(1800f + 400f * v, 0.9f, RATE);
        // The high Q of 9 makes this band narrow enough to draw a pitch out of plain noise, at
        // 1100 Hz for variant 0.
        var ring = Biquad.BandPass(1100f + 350f * v, 9f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // One draw feeds both filters, so the crack and the ring come from the same strike.
            float x = n.Next();
            float crack = hp.Process(x) * Envelope.AttackDecay(t, 0.0005f, 0.012f);
            float wood = ring.Process(x) * Envelope.AttackDecay(t, 0.001f, 0.05f) * 3f;
            b[i] = crack + wood;
        }
        return b;
    }

    // Rubber: a springy "boing", a tone that bends with a decaying wobble.
    public static float[] RubberBoing(int v)
    {
        float[] b = Buffer(0.55f);
        float f0 = 150f + 45f * v, phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float wobble = MathF.Sin(2f * MathF.PI * (11f + 2f * v) * t) * MathF.Exp(-t / 0.18f);
            // At t = 0 the wobble is zero and the last term adds 60%, so variant 0 starts at 240
            // Hz and drops quickly towards 150 Hz. The wobble then bends it by at most 35% either
            // way, less and less as it decays.
            float f = f0 * (1f + 0.35f * wobble + 0.6f * MathF.Exp(-t / 0.02f));
            phase += f / RATE;
            float tone = Oscillator.Sine(phase) + 0.25f * Oscillator.Sine(2f * phase) + 0.1f * Oscillator.Triangle(3f * phase);
            b[i] = tone * Envelope.AttackDecay(t, 0.003f, 0.16f);
        }
        return b;
    }

    // The saw biting: a harsh buzz at the blade's tooth rate with grinding noise.
    public static float[] SawBuzz(int v)
    {
        var n = new NoiseGenerator((uint)(401 + v));
        float[] b = Buffer(0.42f);
        float f0 = 110f + 25f * v, phase = 0f;
        var bp = Biquad.BandPass(2200f + 300f * v, 1.5f, RATE);
        var lp = Biquad.LowPass(3800f, 0.9f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // The blade slows slightly: at the end of the 0.42 s the pitch is about 6% lower. The
            // band-limited saw also takes this step, so it must match what is added to the phase.
            float step = f0 * (1f - 0.15f * t) / RATE;
            phase += step;
            // The square runs at half the saw's phase, so its pattern repeats every two teeth.
            // That uneven loudness adds a tone an octave below f0.
            float tooth = Oscillator.SawBandLimited(phase, step) * (0.6f + 0.4f * Oscillator.Square(phase * 0.5f));
            float grind = bp.Process(n.Next()) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 37f * t));
            float env = Envelope.AttackDecay(t, 0.01f, 0.14f);
            b[i] = lp.Process(tooth * 0.7f + grind * 2f) * env;
        }
        return b;
    }

    // A body part giving way: a cluster of crunchy grains over a low thud.
    public static float[] BoneCrush(int v)
    {
        var n = new NoiseGenerator((uint)(501 + v));
        float[] b = Buffer(0.5f);
        var grain = Biquad.BandPass(1500f, 2f, RATE);
        int grains = 9 + 3 * v;
        float[] starts = new float[grains];
        // The random range widens with g, which crowds the grains towards the start: the first
        // falls within 0.056 s, while the last of nine can come as late as about 0.305 s, still
        // well inside the 0.5 s buffer.
        for (int g = 0; g < grains; g++) starts[g] = n.Range(0f, 0.28f) * (g / (float)grains + 0.2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float env = 0f;
            // The grains share one noise stream, and only their envelopes are summed, so
            // overlapping grains get louder. Before a grain's start its time is negative, and the
            // envelope has to be silent there.
            for (int g = 0; g < grains; g++) env += Envelope.AttackDecay(t - starts[g], 0.001f, 0.012f);
            float crunch = grain.Process(n.Next()) * env * 1.8f;
            float thud = Oscillator.Sine((70f + 10f * v) * t) * Envelope.AttackDecay(t, 0.002f, 0.07f);
            b[i] = crunch + thud * 0.8f;
        }
        return b;
    }

    // Laughter from a formant voice: breath, then a vowel on a falling pitch, syllable after syllable.
    public static float[] Laughter(int v)
    {
        var n = new NoiseGenerator((uint)(601 + v));
        int syllables = v == 0 ? 6 : 5;
        float period = v == 0 ? 0.17f : 0.15f;
        // The extra quarter second lets the filters ring out after the last syllable: 6 * 0.17 +
        // 0.25 = 1.27 s for variant 0 and 1.0 s for the others.
        float[] b = Buffer(syllables * period + 0.25f);
        // "ha" for the deep laugh, "hee" for the giggle.
        float f1 = v == 0 ? 780f : 330f, f2 = v == 0 ? 1180f : 2250f, f3 = v == 0 ? 2500f : 3000f;
        var fa = Biquad.BandPass(f1, 6f, RATE);
        var fb = Biquad.BandPass(f2, 8f, RATE);
        var fc = Biquad.BandPass(f3, 10f, RATE);
        float basePitch = v == 0 ? 190f : 310f, phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // The clamp keeps the tail in the last syllable instead of starting another. With a
            // period of 0.17, t = 0.4 gives k = 2 and ts = 0.06; in the tail ts runs on past the
            // period, where both gates are shut.
            int k = Math.Min((int)(t / period), syllables - 1);
            float ts = t - k * period;
            // Each syllable starts 5% of the base pitch lower than the one before, and within a
            // syllable the factor slides from 1.08 to 0.83. The first deep one goes from about 205
            // Hz to 158 Hz.
            float pitch = basePitch * (1f - 0.05f * k) * (1.08f - 0.25f * ts / period);
            float step = pitch / RATE;
            phase += step;
            // The voice enters 25 ms after the breath. Even with its 20 ms edge added it ends by
            // 0.147 s of a 0.17 s period, which leaves a gap before the next syllable.
            float voiced = Oscillator.SawBandLimited(phase, step) * Envelope.Gate(ts - 0.025f, period * 0.6f, 0.02f);
            float breath = n.Next() * 0.5f * Envelope.Gate(ts, 0.04f, 0.01f);
            float src = (voiced + breath) * (1f - 0.08f * k);
            b[i] = fa.Process(src) * 1.0f + fb.Process(src) * 0.6f + fc.Process(src) * 0.3f;
        }
        return b;
    }

    // The pull: a whoosh of noise through a band sweeping upward.
    public static float[] PullWhoosh(int v)
    {
        var n = new NoiseGenerator((uint)(701 + v));
        float len = 0.38f + 0.06f * v;
        float[] b = Buffer(len);
        var bp = new Biquad();
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i), u = t / len;
            // Retuning every 16th sample saves work, and i = 0 qualifies, so the filter is set
            // before its first use. The power makes the sweep rise by equal ratios: 400 Hz to 3200
            // Hz for variant 0.
            if ((i & 15) == 0) bp.SetBandPass(400f * MathF.Pow(8f + v, u), 2.2f, RATE);
            // The factor 1.05 brings the half sine to zero at about 95% of the length, so the
            // whoosh is silent before the buffer ends.
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.05f)) * (1f - 0.4f * u);
            b[i] = bp.Process(n.Next()) * env;
        }
        return b;
    }

    // A joint snapping: a sharp crack with a short high ping and a low knock.
    public static float[] JointSnap(int v)
    {
        var n = new NoiseGenerator((uint)(801 + v));
        float[] b = Buffer(0.25f);
        var hp = Biquad.HighPass(2500f, 0.8f, RATE);
        float ping = 2600f + 500f * v;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float crack = hp.Process(n.Next()) * Envelope.AttackDecay(t, 0.0003f, 0.006f) * 2f;
            float tone = Oscillator.Sine(ping * t) * Envelope.Decay(t, 0.03f) * 0.35f;
            float knock = Oscillator.Sine((160f + 30f * v) * t) * Envelope.AttackDecay(t, 0.001f, 0.035f) * 0.7f;
            b[i] = crack + tone + knock;
        }
        return b;
    }

    // An explosion: a crack, then a deep rumble whose brightness falls away.
    public static float[] Explosion(int v, float length = 1.6f, uint seedOffset = 0)
    {
        // The offset gives callers that layer over an explosion different noise from the plain one
        // with the same variant.
        var n = new NoiseGenerator((uint)(901 + v) + seedOffset);
        float[] b = Buffer(length);
        var lp = new Biquad();
        var sub = new OnePole(90f, RATE);
        float boomF = 55f + 8f * v, phase = 0f;
        float red = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            if ((i & 15) == 0) lp.SetLowPass(180f + 5200f * MathF.Exp(-t / 0.12f), 0.8f, RATE);
            float x = n.Next();
            // A leaky running sum: the 0.985 leak stops it from drifting away, and a steady input
            // would settle at 0.15 / 0.015 = 10 times its value, so low frequencies are lifted far
            // above high ones.
            red = red * 0.985f + x * 0.15f; // brown-ish noise for the rumble's body
            float rumble = lp.Process(x * 0.6f + red) * Envelope.AttackDecay(t, 0.004f, 0.35f + 0.05f * v);
            phase += boomF * (0.6f + 0.8f * MathF.Exp(-t / 0.08f)) / RATE;
            float boom = Oscillator.Sine(phase) * Envelope.AttackDecay(t, 0.002f, 0.25f);
            float lows = sub.LowPass(x) * 4f * Envelope.Decay(t, 0.5f);
            b[i] = rumble * 1.3f + boom * 1.1f + lows;
        }
        // The layers add up to well over full scale at the start, so the clip is applied to their
        // finished sum, in place, and becomes part of the sound.
        Mixing.SoftClip(b, 1.8f);
        return b;
    }

    // A balloon popping: a very short, bright burst with a little room after it.
    public static float[] BalloonPop(int v)
    {
        var n = new NoiseGenerator((uint)(1001 + v));
        float[] b = Buffer(0.3f);
        var hp = Biquad.HighPass(700f + 200f * v, 0.7f, RATE);
        var room = Biquad.BandPass(900f, 1.5f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float x = n.Next();
            float pop = hp.Process(x) * Envelope.AttackDecay(t, 0.0004f, 0.01f) * 2f;
            // Only the envelope is delayed by 4 ms; the filter has been running since the first
            // sample and is already ringing when the tail opens.
            float tail = room.Process(x) * Envelope.AttackDecay(t - 0.004f, 0.002f, 0.06f) * 0.8f;
            b[i] = pop + tail;
        }
        return b;
    }

    // The neutron bomb: an explosion under a falling sci-fi sweep and a ringing shimmer.
    public static float[] NeutronBlast()
    {
        // The returned buffer is this call's own array, so the sweep is mixed straight into it and
        // it sets the length of the loop.
        float[] boom = Explosion(1, 2.2f, 77);
        float phase = 0f, shimmer = 0f;
        for (int i = 0; i < boom.Length; i++)
        {
            float t = T(i);
            float f = 1800f * MathF.Exp(-t / 0.45f) + 90f;
            phase += f / RATE;
            // The shimmer keeps its own phase, following the same falling f at 1.503 times its
            // speed, so the interval to the main sweep holds all the way down.
            shimmer += (f * 1.503f) / RATE;
            float sweep = (Oscillator.Sine(phase) + 0.4f * Oscillator.Triangle(shimmer)) * Envelope.AttackDecay(t, 0.02f, 0.7f);
            float trem = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 14f * t);
            boom[i] = boom[i] * 0.75f + sweep * trem * 0.45f;
        }
        return boom;
    }

    // The fire bomb: a softer blast whose tail crackles like flames.
    public static float[] FireBlast(int v)
    {
        // Shifting the variant by 2 picks deeper settings than a plain variant 0 or 1 would: for v
        // = 0 the rumble decays over 0.45 s instead of 0.35 s.
        float[] b = Explosion(v + 2, 1.9f, 33);
        var n = new NoiseGenerator((uint)(1101 + v));
        var hp = Biquad.HighPass(1800f, 0.7f, RATE);
        var roar = Biquad.BandPass(600f, 0.8f, RATE);
        float crackle = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // A chance of 0.0016 per sample makes about 70 sparks a second. A new spark replaces
            // the level rather than adding to it, so crackle never exceeds its drawn range; the
            // 0.992 below halves it in about 2 ms.
            if (n.NextUnit() < 0.0016f) crackle = n.Range(0.4f, 1f);
            crackle *= 0.992f;
            float x = n.Next();
            float crack = hp.Process(x) * crackle * Envelope.Gate(t - 0.1f, 1.7f, 0.4f);
            float flames = roar.Process(x) * Envelope.AttackDecay(t - 0.05f, 0.2f, 0.6f) * 0.6f;
            b[i] = b[i] * 0.7f + crack * 1.1f + flames;
        }
        return b;
    }

    // A fly's wings: a buzzing saw with a nervous wobble in pitch.
    private static float Buzz(ref float phase, float t, float f0, float wobbleRate)
    {
        // Two wobbles at rates 3.1 apart do not line up in a simple cycle, which keeps the buzz
        // restless. Together they move the pitch by at most 9%.
        float f = f0 * (1f + 0.06f * MathF.Sin(2f * MathF.PI * wobbleRate * t) + 0.03f * MathF.Sin(2f * MathF.PI * 3.1f * wobbleRate * t));
        float step = f / RATE;
        // The caller owns the phase, so Buzz must be called once per sample, in order, with the
        // same variable; a fresh one each time would break the wave.
        phase += step;
        return Oscillator.SawBandLimited(phase, step) * (0.7f + 0.3f * Oscillator.Square(phase * 0.5f, 0.3f));
    }

    // A fly swatted: a startled buzz cut short by a small tap.
    public static float[] FlyHit(int v)
    {
        var n = new NoiseGenerator((uint)(1201 + v));
        float[] b = Buffer(0.3f);
        float phase = 0f;
        var lp = Biquad.LowPass(3000f, 1f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float buzz = Buzz(ref phase, t, 240f + 40f * v + 120f * MathF.Exp(-t / 0.05f), 23f) * Envelope.AttackDecay(t, 0.01f, 0.08f);
            float tap = n.Next() * Envelope.Decay(t, 0.004f);
            b[i] = lp.Process(buzz * 0.7f + tap);
        }
        return b;
    }

    // A fly dying: its buzz sinks and stutters, then a wet splat.
    public static float[] FlyDies(int v)
    {
        var n = new NoiseGenerator((uint)(1301 + v));
        float[] b = Buffer(0.8f);
        float phase = 0f;
        var lp = Biquad.LowPass(2600f, 1f, RATE);
        var splat = Biquad.LowPass(1200f, 1.2f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // The pitch sinks in a straight line to 45% over 0.55 s, from 260 Hz to 117 Hz for
            // variant 0, and then holds.
            float f = (260f + 30f * v) * (1f - 0.55f * MathF.Min(1f, t / 0.55f));
            // As t also multiplies the rate, the stutter really speeds up by 12 Hz per second: it
            // beats at 9 Hz at first and near 15.6 Hz when the buzz stops at 0.55 s.
            float stutter = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * (9f + 6f * t) * t);
            float buzz = Buzz(ref phase, t, f, 17f) * Envelope.Gate(t, 0.55f, 0.05f) * stutter;
            // The splat waits until 0.56 s, just after the buzz's gate. It has its own low-pass
            // and is added after the buzz's filter.
            float s = splat.Process(n.Next()) * Envelope.AttackDecay(t - 0.56f, 0.003f, 0.05f) * 2.2f;
            b[i] = lp.Process(buzz * 0.6f) + s;
        }
        return b;
    }

    // A meatball bursting: a wet squish with a couple of bubbly blips.
    public static float[] MeatballSquish(int v)
    {
        var n = new NoiseGenerator((uint)(1401 + v));
        float[] b = Buffer(0.45f);
        var lp = new Biquad();
        float p1 = 0f, p2 = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            if ((i & 15) == 0) lp.SetLowPass(600f + 900f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.25f)), 3f, RATE);
            float squish = lp.Process(n.Next()) * Envelope.AttackDecay(t, 0.01f, 0.09f) * 1.6f;
            // This blip's pitch climbs from 300 Hz to 1200 Hz in 50 ms, but its gate opens only at
            // 30 ms, so it is first heard near 840 Hz.
            p1 += (300f + 900f * MathF.Min(1f, t / 0.05f)) / RATE;
            // The inner Max holds the pitch at 250 Hz until 0.12 s, when this blip's gate opens,
            // so its whole climb to 950 Hz over 40 ms is heard.
            p2 += (250f + 700f * MathF.Min(1f, MathF.Max(0f, t - 0.12f) / 0.04f)) / RATE;
            float bubbles = Oscillator.Sine(p1) * Envelope.Gate(t - 0.03f, 0.05f, 0.01f) * 0.4f
                          + Oscillator.Sine(p2) * Envelope.Gate(t - 0.12f, 0.045f, 0.01f) * 0.35f * (1 - v * 0.3f);
            b[i] = squish + bubbles;
        }
        return b;
    }

    // Glass: a clink of high, inharmonic partials that ring and fade.
    public static float[] GlassClink(int v, float gain = 1f, float length = 0.7f, uint seed = 0)
    {
        var n = new NoiseGenerator((uint)(1501 + v) + seed);
        float[] b = Buffer(length);
        // The first draw detunes the glass by up to 60 Hz, so calls with different seeds give
        // slightly different pitches and equal arguments give the same one.
        float basef = 2100f + 380f * v + n.Range(-60f, 60f);
        float[] ratios = { 1f, 1.47f, 2.09f, 2.56f, 3.31f };
        var hp = Biquad.HighPass(4000f, 0.7f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float s = 0f;
            // Higher partials are both weaker and shorter: the fifth starts at about 0.26 of the
            // first one's level and decays over 0.047 s instead of 0.16 s.
            for (int m = 0; m < ratios.Length; m++) s += Oscillator.Sine(basef * ratios[m] * t) * Envelope.Decay(t, 0.16f / (1f + 0.6f * m)) / (1f + m * 0.7f);
            float tick = hp.Process(n.Next()) * Envelope.Decay(t, 0.002f);
            b[i] = (s * 0.8f + tick) * gain;
        }
        return b;
    }

    // A vase breaking: a crunch, then shards clinking as they scatter.
    public static float[] VaseBreak()
    {
        var n = new NoiseGenerator(1601);
        float[] b = Buffer(1.3f);
        var bp = Biquad.BandPass(2400f, 1.2f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            b[i] = bp.Process(n.Next()) * Envelope.AttackDecay(t, 0.002f, 0.08f) * 1.5f
                 + Oscillator.Sine(180f * t) * Envelope.AttackDecay(t, 0.002f, 0.05f) * 0.6f;
        }
        for (int s = 0; s < 14; s++)
        {
            // The power pulls the shards towards the start: a draw of 0.5 lands at about 0.32 s,
            // not 0.47 s. The latest start is 0.92 s, so a 0.35 s shard still ends inside the 1.3
            // s buffer.
            float at = 0.02f + MathF.Pow(n.NextUnit(), 1.6f) * 0.9f;
            // Later shards are quieter, down to about 45% of their drawn gain. The seed differs
            // per shard, so those sharing one of the four variants are still detuned differently.
            float[] shard = GlassClink(s % 4, n.Range(0.15f, 0.55f) * (1f - at * 0.6f), 0.35f, (uint)(s * 13));
            Mixing.Add(b, shard, (int)(at * RATE));
        }
        return b;
    }

    /// <summary>
    /// Adds one note, given as a MIDI number, into b from start seconds, leaving what is already
    /// there, so notes may overlap.
    /// </summary>
    private static void Bleep(float[] b, float start, float note, float length, float gain, bool square)
    {
        float f = Oscillator.NoteToFrequency(note);
        int s0 = (int)(start * RATE);
        float phase = 0f, step = f / RATE;
        // The quarter second past the note's length leaves room for the 0.12 s release; the loop
        // also stops at the buffer's end, cutting off a note that would run over.
        int len = (int)((length + 0.25f) * RATE);
        for (int i = 0; i < len && s0 + i < b.Length; i++)
        {
            float t = T(i);
            phase += step;
            float w = square ? Oscillator.SquareBandLimited(phase, step, 0.3f) * 0.5f : Oscillator.Triangle(phase);
            b[s0 + i] += (w + 0.3f * Oscillator.Sine(2f * phase)) * Envelope.Adsr(t, 0.004f, 0.05f, 0.6f, 0.12f, length) * gain;
        }
    }

    // The extra-pull pickup: a quick rising arpeggio.
    public static float[] PickupPull()
    {
        float[] b = Buffer(0.6f);
        float[] notes = { 72, 76, 79, 84 };
        // Notes start every 60 ms and are held for 70 ms, so each runs into the next. The last is
        // finished by 0.5 s.
        for (int k = 0; k < notes.Length; k++) Bleep(b, k * 0.06f, notes[k], 0.07f, 0.8f, square: true);
        return b;
    }

    // The health pack: a warm major chord unfolding, with a sparkle on top.
    public static float[] PickupHealth()
    {
        float[] b = Buffer(0.9f);
        float[] notes = { 67, 71, 74, 79 };
        // Each note starts 80 ms later but is held 60 ms less, so the holds end close together, at
        // 0.45, 0.47, 0.49 and 0.51 s, and the chord fades as one.
        for (int k = 0; k < notes.Length; k++) Bleep(b, k * 0.08f, notes[k], 0.45f - k * 0.06f, 0.6f, square: false);
        Mixing.Add(b, GlassClink(3, 0.25f, 0.5f, 9), (int)(0.3f * RATE));
        return b;
    }

    // The poison bottle: a sour, sinking gurgle of bubbles.
    public static float[] PickupPoison()
    {
        var n = new NoiseGenerator(1701);
        float[] b = Buffer(0.8f);
        float[] notes = { 70, 69, 65, 58 };
        for (int k = 0; k < notes.Length; k++) Bleep(b, k * 0.1f, notes[k], 0.12f, 0.5f, square: true);
        for (int k = 0; k < 9; k++)
        {
            // Two draws per bubble, the start first and then the pitch. The latest start of 0.6 s
            // plus 60 ms still fits in the 0.8 s buffer.
            float at = n.Range(0f, 0.6f), f0 = n.Range(250f, 600f);
            int s0 = (int)(at * RATE);
            float phase = 0f;
            for (int i = 0; i < (int)(0.06f * RATE) && s0 + i < b.Length; i++)
            {
                float t = T(i);
                // Each bubble's pitch rises to 3.5 times f0 over its 60 ms, for example from 300
                // Hz to 1050 Hz.
                phase += f0 * (1f + 2.5f * t / 0.06f) / RATE;
                b[s0 + i] += Oscillator.Sine(phase) * Envelope.Gate(t, 0.06f, 0.01f) * 0.3f;
            }
        }
        return b;
    }

    // The rocket head lighting: a hiss that swells into a roar.
    public static float[] RocketStart()
    {
        var n = new NoiseGenerator(1801);
        float[] b = Buffer(1.2f);
        var bp = new Biquad();
        var low = Biquad.LowPass(300f, 0.7f, RATE);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            if ((i & 15) == 0) bp.SetBandPass(900f + 2500f * MathF.Min(1f, t / 0.5f), 0.9f, RATE);
            float x = n.Next();
            float ignite = x * Envelope.AttackDecay(t, 0.001f, 0.02f);
            // The held 0.8 s and the 0.4 s release add up to exactly the 1.2 s buffer; lengthening
            // either without the buffer would cut the fade short.
            float roar = (bp.Process(x) + low.Process(x) * 2.5f) * Envelope.Adsr(t, 0.35f, 0.2f, 0.7f, 0.4f, 0.8f);
            b[i] = ignite * 0.8f + roar;
        }
        return b;
    }

    // A motor switched: a clack and a short electric whir.
    public static float[] EngineToggle()
    {
        var n = new NoiseGenerator(1901);
        float[] b = Buffer(0.4f);
        var bp = Biquad.BandPass(1400f, 4f, RATE);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // Two envelopes over one noise stream make two clicks, the second 50 ms later and at
            // 0.7 of the level.
            float clack = bp.Process(n.Next()) * (Envelope.AttackDecay(t, 0.0005f, 0.008f) + 0.7f * Envelope.AttackDecay(t - 0.05f, 0.0005f, 0.01f)) * 3f;
            float f = 90f + 160f * MathF.Min(1f, t / 0.15f);
            float step = f / RATE;
            phase += step;
            float whir = Oscillator.SquareBandLimited(phase, step, 0.5f) * Envelope.Gate(t - 0.04f, 0.3f, 0.08f) * 0.18f;
            b[i] = clack + whir;
        }
        return b;
    }

    // Pain spent: a cash-register drawer rattle and a bright bell.
    public static float[] Kaching(int v)
    {
        var n = new NoiseGenerator((uint)(2001 + v));
        float[] b = Buffer(1.0f);
        var bp = Biquad.BandPass(3200f, 2f, RATE);
        float bell = v == 0 ? 1567.98f : 1760f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            float rattle = 0f;
            // Four bumps 28 ms apart start at 0, 28, 56 and 84 ms, so the rattle is nearly over
            // when the bell strikes at 120 ms.
            for (int k = 0; k < 4; k++) rattle += Envelope.AttackDecay(t - k * 0.028f, 0.001f, 0.01f);
            float ka = bp.Process(n.Next()) * rattle * 1.4f;
            float tb = t - 0.12f;
            // Before the strike tb is negative and the sines still run; only the envelope keeps
            // them silent.
            float ding = (Oscillator.Sine(bell * tb) + 0.5f * Oscillator.Sine(bell * 2.76f * tb) + 0.25f * Oscillator.Sine(bell * 5.4f * tb))
                       * Envelope.AttackDecay(tb, 0.002f, 0.3f);
            b[i] = ka + ding * 0.6f;
        }
        return b;
    }

    // A price that cannot be paid: two low buzzer tones stepping down.
    public static float[] Error()
    {
        float[] b = Buffer(0.45f);
        var lp = Biquad.LowPass(1600f, 0.7f, RATE);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            // The pitch changes at 0.16 s, in the silence between the first gate's end and the
            // second's opening at 0.17 s, so the step itself is not heard. Moving a gate means
            // moving this limit too.
            float f = t < 0.16f ? 233f : 185f;
            float step = f / RATE;
            phase += step;
            float env = Envelope.Gate(t, 0.14f, 0.008f) + Envelope.Gate(t - 0.17f, 0.22f, 0.01f);
            b[i] = lp.Process(Oscillator.SquareBandLimited(phase, step, 0.5f)) * env;
        }
        return b;
    }

    // The settings panel's test sound: a soft two-note chime.
    public static float[] SettingsTest()
    {
        float[] b = Buffer(0.7f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i), t2 = t - 0.09f;
            float a = (Oscillator.Sine(880f * t) + 0.3f * Oscillator.Sine(2640f * t)) * Envelope.AttackDecay(t, 0.003f, 0.15f);
            // The second note runs on its own clock, 90 ms behind the first, and so starts from
            // phase zero. Like the first, it carries a quieter partial at three times its pitch.
            float c = (Oscillator.Sine(1318.5f * t2) + 0.3f * Oscillator.Sine(3955.5f * t2)) * Envelope.AttackDecay(t2, 0.003f, 0.2f);
            b[i] = a * 0.6f + c * 0.6f;
        }
        return b;
    }
}
