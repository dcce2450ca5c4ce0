/*
 * Checks the WAV image that RaylibAudioBackend.EncodeWav builds in native memory for a given
 * device rate. Tone makes a sine clip, EncodeWav returns a pointer and a size, and Decode reads
 * the rate and samples back for measuring. The caller owns the returned block, so each test frees
 * it in a finally block, even when an assertion fails.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Bonkfall.Platform.Audio;

namespace Bonkfall.Platform.Tests.Audio;

/// <summary>What a looping clip is streamed from: at the device's rate, converted once when the clip's own differs.</summary>
public sealed unsafe class MusicStreamEncodingTests
{
    private static AudioClip Tone(int rate, float hz, float seconds)
    {
        var s = new float[(int)(rate * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / rate);
        return AudioClip.Create("tone", s, 1, rate);
    }

    /// <summary>
    /// Reads the rate at byte 24 and the data size at byte 40, and requires the data to fill
    /// everything after the 44-byte header. The samples are copied into a managed array, so they
    /// stay valid after the native block is freed.
    /// </summary>
    private static (int rate, short[] samples) Decode(byte* wav, int size)
    {
        var b = new ReadOnlySpan<byte>(wav, size);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(b[24..]);
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(b[40..]);
        Assert.Equal(size, 44 + bytes);
        var samples = new short[bytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
        return (rate, samples);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(32000)]
    public void A_clip_at_the_devices_rate_or_without_one_is_encoded_as_it_is(int deviceRate)
    {
        AudioClip clip = Tone(32000, 440f, 0.25f);
        byte* wav = RaylibAudioBackend.EncodeWav(clip, deviceRate, out int size);
        try
        {
            Assert.Equal(WavWriter.Encode(clip), new ReadOnlySpan<byte>(wav, size).ToArray());
        }
        finally
        {
            NativeMemory.Free(wav);
        }
    }

    [Fact]
    public void A_clip_at_another_rate_is_converted_once_keeping_its_length_pitch_and_level()
    {
        AudioClip clip = Tone(32000, 440f, 0.5f);
        byte* wav = RaylibAudioBackend.EncodeWav(clip, 48000, out int size);
        try
        {
            (int rate, short[] s) = Decode(wav, size);
            Assert.Equal(48000, rate);
            // Half a second at 48000 Hz is 24000 samples; four either way are allowed for rounding
            // at the ends.
            Assert.InRange(s.Length, 24000 - 4, 24000 + 4);
            int crossings = 0, peak = 0;
            for (int i = 1; i < s.Length; i++)
            {
                // Zero counts as positive, so a sample of exactly zero between two signs gives one
                // crossing, not two.
                if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
                peak = Math.Max(peak, Math.Abs((int)s[i]));
            }
            // 440 Hz for half a second crosses zero 440 times.
            Assert.InRange(crossings, 436, 444);
            // The tone's peak is 0.5, about 16383 as a 16-bit value; the range leaves room for a
            // small loss in conversion.
            Assert.InRange(peak, (int)(0.47f * 32767), (int)(0.51f * 32767));
        }
        finally
        {
            NativeMemory.Free(wav);
        }
    }
}
