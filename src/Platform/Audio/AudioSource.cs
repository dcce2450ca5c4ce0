using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Audio;

/// <summary>
/// Plays one clip at a time on its object. <see cref="Play"/> starts the clip from its beginning
/// (cutting off whatever played), <see cref="Stop"/> silences it; a clip that is not looping stops
/// by itself after its length. Playback runs on real time (the time scale does not stretch sound).
/// The state below is the same on every backend, so headless runs can observe what is heard.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _spatialBlend;

    [RuntimeState] private bool _playing;
    [RuntimeState] private bool _playingLooped;
    [RuntimeState] private AudioClip? _playingClip;
    [RuntimeState] private double _startedAt;
    [RuntimeState] internal object? BackendVoice;
    [RuntimeState] internal float AppliedVolume;
    [RuntimeState] internal float AppliedPan;
    // One more than the source's place in the module's list of playing sources; 0 when not there.
    // Kept off by one so that a clone, whose run-time fields start at their default, is not listed.
    [RuntimeState] internal int ActiveSlot;

    /// <summary>The clip that <see cref="Play"/> starts. Changing it does not change a sound already playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1 (clamped); applies at once, also to a sound already playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip until stopped; read when Play starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it (time still runs).</summary>
    public bool Mute { get; set; }

    /// <summary>0 plays centred; 1 pans fully by the horizontal offset from the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Horizontal distance in metres at which a fully spatial sound is panned hard to one side.</summary>
    public float PanDistance { get; set; } = 12f;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, unless looping, the end of the clip.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || _playingClip is null) return false;
            if (_playingLooped) return true;
            return Elapsed < _playingClip.Length;
        }
    }

    /// <summary>Seconds into the clip that is playing (wrapping when looped); 0 when not playing.</summary>
    public float Time
    {
        get
        {
            if (!IsPlaying) return 0f;
            double e = Elapsed;
            float len = _playingClip!.Length;
            return _playingLooped && len > 0f ? (float)(e % len) : (float)e;
        }
    }

    /// <summary>The clip the current sound was started with (null when nothing plays).</summary>
    public AudioClip? PlayingClip => IsPlaying ? _playingClip : null;

    /// <summary>Whether the current sound was started looping.</summary>
    public bool IsLooping => IsPlaying && _playingLooped;

    /// <summary>The engine's unscaled time in seconds at which the current sound was started.</summary>
    public double PlayStartedAt => _startedAt;

    /// <summary>The loudness the backend is asked for: 0 when muted, else <see cref="Volume"/>.</summary>
    public float EffectiveVolume => Mute ? 0f : _volume;

    private static double Now => Engine.Current.Clock.UnscaledTime;

    private double Elapsed => Math.Max(0.0, Now - _startedAt);

    /// <summary>Starts <see cref="Clip"/> from its beginning; does nothing without a clip.</summary>
    public void Play()
    {
        AudioModule module = AudioModule.For(Engine.Current);
        if (_playing) module.StopSource(this);
        _playing = false;
        AudioClip? clip = Clip;
        if (clip is null || clip.SampleCount == 0) return;
        _playing = true;
        _playingClip = clip;
        _playingLooped = Loop;
        _startedAt = Now;
        module.StartSource(this, clip, _playingLooped);
    }

    /// <summary>Stops the sound now; no effect when nothing plays.</summary>
    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        _playingClip = null;
        AudioModule.For(Engine.Current).StopSource(this);
    }

    /// <summary>Called by the module once a sound has ended by itself.</summary>
    internal void MarkEnded()
    {
        _playing = false;
        _playingClip = null;
    }

    protected override void Awake() => AudioModule.For(Engine.Current).RegisterSource(this);

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        Engine? e = Engine.CurrentOrNull;
        e?.GetModule<AudioModule>()?.ReleaseSource(this);
    }
}
