namespace Bonkfall.Platform.Audio;

/// <summary>
/// A sound held in memory as PCM float samples in -1..1, interleaved by channel. Clips are shared
/// assets: many sources may play one clip at once, and cloning an object keeps the reference.
/// The samples must not change once a source has played the clip (backends upload them once).
/// A clip may also be made before its samples exist (<see cref="CreateDeferred"/>): its length is
/// known at once, and whoever first needs the samples waits for them.
/// </summary>
public sealed class AudioClip
{
    private float[]? _samples;
    private Task<float[]>? _pending;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
        SampleCount = samples.Length / channels;
        Length = SampleCount / (float)frequency;
    }

    private AudioClip(string name, Task<float[]> pending, int sampleCount, int channels, int frequency)
    {
        Name = name;
        _pending = pending;
        Channels = channels;
        Frequency = frequency;
        SampleCount = sampleCount;
        Length = SampleCount / (float)frequency;
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples per channel whose samples <paramref name="samples"/>
    /// is still making (a synthesis on another thread). The clip can be handed out, played by the silent
    /// backend and measured at once; reading the samples waits for the task, and a task that delivers
    /// the wrong number of samples or fails throws there.
    /// </summary>
    public static AudioClip CreateDeferred(string name, int sampleCount, int channels, int frequency, Task<float[]> samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be between 1000 and 192000 Hz.");
        if (sampleCount < 0) throw new ArgumentOutOfRangeException(nameof(sampleCount), "A clip cannot have a negative length.");
        return new AudioClip(name, samples, sampleCount, channels, frequency);
    }

    /// <summary>True once the samples exist (always for a clip made with its samples).</summary>
    public bool IsReady => _samples is not null || _pending!.IsCompleted;

    private float[] Resolve()
    {
        float[]? s = _samples;
        if (s is not null) return s;
        s = _pending!.GetAwaiter().GetResult();
        if (s.Length != SampleCount * Channels)
            throw new InvalidOperationException($"The clip '{Name}' was made for {SampleCount * Channels} samples but got {s.Length}.");
        _samples = s;
        return s;
    }

    /// <summary>
    /// Makes a clip from samples built in code. <paramref name="samples"/> is interleaved, its length a
    /// multiple of <paramref name="channels"/>; it is kept, not copied. Throws on an invalid layout.
    /// </summary>
    /// <param name="name">Shown in logs and used for exported file names.</param>
    /// <param name="samples">Float samples in -1..1.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    /// <param name="frequency">Sample rate in Hz.</param>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be between 1000 and 192000 Hz.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count is not a multiple of the channel count.", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    public string Name { get; }

    /// <summary>Interleaved samples, -1..1.</summary>
    public ReadOnlySpan<float> Samples => Resolve();

    internal float[] SampleArray => Resolve();

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Samples per channel (frames).</summary>
    public int SampleCount { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }

    /// <summary>Backend data (the uploaded sound), set by the backend that first played it.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
