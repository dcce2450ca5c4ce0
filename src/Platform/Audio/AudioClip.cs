namespace Bonkfall.Platform.Audio;

/// <summary>
/// A sound held in memory as PCM float samples in -1..1, interleaved by channel. Clips are shared
/// assets: many sources may play one clip at once, and cloning an object keeps the reference.
/// The samples must not change once a source has played the clip (backends upload them once).
/// A clip may also be made before its samples exist (<see cref="CreateDeferred(string, int, int, int, Task{float[]})"/>
/// and its overloads): whoever first needs the samples waits for them, or makes them on its own thread
/// when nobody has started yet; every asker gets the same samples.
/// </summary>
public sealed class AudioClip : IThreadPoolWorkItem
{
    private const int UNKNOWN = -1;

    private float[]? _samples;
    private readonly Lazy<float[]>? _pending;
    private readonly Task<float[]>? _task;
    private int _sampleCount;
    private int _queued;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
        _sampleCount = samples.Length / channels;
    }

    private AudioClip(string name, Lazy<float[]> pending, Task<float[]>? task, int sampleCount, int channels, int frequency)
    {
        Name = name;
        _pending = pending;
        _task = task;
        Channels = channels;
        Frequency = frequency;
        _sampleCount = sampleCount;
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
        Check(channels, frequency);
        if (sampleCount < 0) throw new ArgumentOutOfRangeException(nameof(sampleCount), "A clip cannot have a negative length.");
        return new AudioClip(name, new Lazy<float[]>(() => samples.GetAwaiter().GetResult(), LazyThreadSafetyMode.ExecutionAndPublication), samples, sampleCount, channels, frequency);
    }

    /// <summary>
    /// A clip of a known length whose samples <paramref name="make"/> makes when they are first needed
    /// (<see cref="EnsureReady"/> makes them ahead, on whatever thread calls it). <paramref name="make"/>
    /// runs once; delivering the wrong number of samples, or failing, throws where the samples are read.
    /// </summary>
    public static AudioClip CreateDeferred(string name, int sampleCount, int channels, int frequency, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Check(channels, frequency);
        if (sampleCount < 0) throw new ArgumentOutOfRangeException(nameof(sampleCount), "A clip cannot have a negative length.");
        return new AudioClip(name, new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), null, sampleCount, channels, frequency);
    }

    /// <summary>
    /// A clip whose samples, and so its length, <paramref name="make"/> makes when they are first needed;
    /// asking for the length waits for them too. See the overload of known length.
    /// </summary>
    public static AudioClip CreateDeferred(string name, int channels, int frequency, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Check(channels, frequency);
        return new AudioClip(name, new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), null, UNKNOWN, channels, frequency);
    }

    private static void Check(int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be between 1000 and 192000 Hz.");
    }

    /// <summary>True once the samples exist (always for a clip made with its samples); never waits.</summary>
    public bool IsReady => Volatile.Read(ref _samples) is not null || _pending!.IsValueCreated || (_task?.IsCompleted ?? false);

    /// <summary>Makes (or waits for) the samples now; throws as reading them would.</summary>
    public void EnsureReady() => _ = Resolve();

    /// <summary>
    /// Has a thread-pool thread make the samples now, unless they exist, a task makes them or this was
    /// asked before; returns at once and allocates nothing. For a clip about to be heard whose turn in
    /// a warm-up has not come: whoever gets to it first makes it, the other waits for it.
    /// </summary>
    public void MakeSoon()
    {
        if (_task is not null || IsReady || Interlocked.Exchange(ref _queued, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            EnsureReady();
        }
        catch (Exception)
        {
            // Kept by the clip: whoever reads the samples meets the failure there.
        }
    }

    private float[] Resolve()
    {
        float[]? s = Volatile.Read(ref _samples);
        if (s is not null) return s;
        s = _pending!.Value;
        int expected = Volatile.Read(ref _sampleCount);
        if (expected == UNKNOWN)
        {
            if (s.Length % Channels != 0)
                throw new InvalidOperationException($"The clip '{Name}' got {s.Length} samples, not a multiple of its {Channels} channels.");
            Volatile.Write(ref _sampleCount, s.Length / Channels);
        }
        else if (s.Length != expected * Channels)
        {
            throw new InvalidOperationException($"The clip '{Name}' was made for {expected * Channels} samples but got {s.Length}.");
        }
        Volatile.Write(ref _samples, s);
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

    /// <summary>Samples per channel (frames); waits for the samples of a deferred clip made without a length.</summary>
    public int SampleCount
    {
        get
        {
            int n = Volatile.Read(ref _sampleCount);
            if (n != UNKNOWN) return n;
            Resolve();
            return Volatile.Read(ref _sampleCount);
        }
    }

    /// <summary>Duration in seconds (waits as <see cref="SampleCount"/> does).</summary>
    public float Length => SampleCount / (float)Frequency;

    /// <summary>Backend data (the uploaded sound), set by the backend that first played it.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
