/*
 * Checks WavWriter's output byte by byte against the 44-byte header and 16-bit little-endian
 * samples of a PCM WAV file, and the rules AudioClip.Create sets for a clip's layout. Both forms
 * of Encode are covered: one returns a new array, the other fills a buffer of the caller's, which
 * EncodedSize tells how large to make.
 */
using System.Buffers.Binary;
using Bonkfall.Platform.Audio;

namespace Bonkfall.Platform.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void WritesA16BitPcmHeaderAndClampedSamples()
    {
        var clip = AudioClip.Create("t", new[] { 0f, 1f, -1f, 2f, -3f, 0.5f }, 2, 22050);
        byte[] wav = WavWriter.Encode(clip);
        ReadOnlySpan<byte> b = wav;
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        // Bytes per second: 22050 frames x 2 channels x 2 bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
        // Samples are clamped to -1..1 and scaled by 32767, so -1 gives -32767 and not -32768, and
        // 2 gives the same as 1. 0.5 scales to 16383.5 and is rounded to 16384.
        short[] expected = { 0, 32767, -32767, 32767, -32767, 16384 };
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]));
    }

    /// <summary>
    /// Four floats do not divide among three channels, nor three among two; in the last case the
    /// count fits and the rate of 10 is what is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 4)]
    [InlineData(2, 44100, 3)]
    [InlineData(1, 10, 4)]
    public void RejectsClipsWithAnInvalidLayout(int channels, int rate, int count)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[count], channels, rate));
    }

    [Fact]
    public void ClipLengthIsFramesOverRate()
    {
        // 44100 floats in two channels are 22050 frames, which last 1 s at 22050 Hz.
        var clip = AudioClip.Create("s", new float[44100], 2, 22050);
        Assert.Equal(22050, clip.SampleCount);
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void EncodingInPlaceWritesTheSameFileAndRefusesAShortBuffer()
    {
        var clip = AudioClip.Create("s", new[] { 0.5f, -0.25f, 1.5f, 0f, -1f, 0.125f }, 2, 8000);
        byte[] whole = WavWriter.Encode(clip);
        Assert.Equal(whole.Length, WavWriter.EncodedSize(clip));
        // The buffer is three bytes too long and filled with a marker, so a write past the encoded
        // size would show.
        var buffer = new byte[whole.Length + 3];
        buffer.AsSpan().Fill(0xAB);
        WavWriter.Encode(clip, buffer);
        Assert.Equal(whole, buffer[..whole.Length]);
        Assert.Equal(new byte[] { 0xAB, 0xAB, 0xAB }, buffer[whole.Length..]);
        Assert.Throws<ArgumentException>(() => WavWriter.Encode(clip, new byte[whole.Length - 1]));
    }
}
