using System.Buffers.Binary;

namespace Bonkfall.Platform.Audio;

/// <summary>Writes clips as 16-bit PCM WAV (RIFF) files; samples beyond -1..1 are clamped.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    /// <summary>The whole WAV file of a clip, header included.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[EncodedSize(clip)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Bytes of the WAV file of a clip, header included.</summary>
    public static int EncodedSize(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return EncodedSize(clip.Samples.Length);
    }

    /// <summary>Bytes of the WAV file of <paramref name="sampleCount"/> samples (all channels), header included.</summary>
    public static int EncodedSize(int sampleCount) => HeaderSize + sampleCount * 2;

    /// <summary>
    /// Writes the WAV file of a clip into <paramref name="b"/>, which must hold <see cref="EncodedSize"/>
    /// bytes; allocates nothing, so it can fill memory that the caller owns.
    /// </summary>
    public static void Encode(AudioClip clip, Span<byte> b)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Encode(clip.Samples, clip.Channels, clip.Frequency, b);
    }

    /// <summary>
    /// Writes the WAV file of interleaved <paramref name="samples"/> into <paramref name="b"/>, which
    /// must hold <see cref="EncodedSize(int)"/> bytes; allocates nothing.
    /// </summary>
    public static void Encode(ReadOnlySpan<float> samples, int channels, int rate, Span<byte> b)
    {
        int dataBytes = samples.Length * 2;
        if (b.Length < HeaderSize + dataBytes) throw new ArgumentException("The buffer is smaller than the WAV file.", nameof(b));
        int blockAlign = channels * 2;
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], rate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        Span<byte> data = b[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            short v = (short)MathF.Round(s * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], v);
        }
    }

    /// <summary>Writes a clip to <paramref name="path"/>, replacing the file; IO errors reach the caller.</summary>
    public static void Write(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));
}
