using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Platform.Audio;

/// <summary>
/// The audio subsystem of an engine: picks the backend (raylib's device in window runs, silent when
/// headless or when no device opens), ends sounds whose clip has run out, keeps volume and panning of
/// playing sources current after LateUpdate, and passes the host's application events on to the
/// components that asked for them.
/// </summary>
public sealed class AudioModule : EngineModule, IApplicationEvents
{
    private readonly bool _wantDevice;
    // Room for a scene's 64 pooled effects plus music and a few more, so the list never grows in play.
    private readonly List<AudioSource> _active = new(256);
    private readonly List<IApplicationEvents> _appListeners = new(4);
    // Clips still being made when a scene asked to ready them or to loop them: the device gets them
    // once they exist, so a scene's first frame never waits for a synthesis it does not hear yet.
    private readonly List<AudioClip> _preparesWaiting = new(128);
    private readonly List<AudioSource> _loopsWaiting = new(8);
    private IAudioBackend _backend = new SilentAudioBackend();
    private long _framesDone;

    /// <summary>A module that opens the audio device unless <paramref name="headless"/>.</summary>
    public AudioModule(bool headless) => _wantDevice = !headless;

    /// <summary>A module over a backend of the caller's (tests stand in for a device with one).</summary>
    internal AudioModule(IAudioBackend backend) => _backend = backend;

    /// <summary>
    /// Raised on the thread that builds an engine once its audio module has opened the sound device or
    /// settled on silence, with <see cref="OutputRate"/> (0 when silent): sounds made ahead for the
    /// device can be made at its rate from then on.
    /// </summary>
    public static event Action<int>? OutputChosen;

    public override int Order => 900;

    /// <summary>"raylib" or "silent".</summary>
    public string BackendName => _backend.Name;

    /// <summary>True when nothing is heard (headless, or no device); the state is kept all the same.</summary>
    public bool IsSilent => _backend.IsSilent;

    /// <summary>Frames per second the device plays, 0 without one. A clip made at this rate is fed to the device as it is.</summary>
    public int OutputRate => _backend.OutputRate;

    /// <summary>Clips started on sources since the engine started (effects and music alike).</summary>
    public int StartedCount { get; private set; }

    /// <summary>Starts the backend could not make audible (always 0 when silent); each is also logged as a warning.</summary>
    public int FailedStartCount => _backend.FailedStarts;

    /// <summary>Sources that were playing at the last sweep or started since.</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>The engine's audio module, adding a silent one to an engine built without it.</summary>
    public static AudioModule For(Engine engine)
        => engine.GetModule<AudioModule>() ?? engine.AddModule(new AudioModule(headless: true));

    protected internal override void OnAttached()
    {
        if (_wantDevice) OpenDevice();
        OutputChosen?.Invoke(_backend.OutputRate);
    }

    private void OpenDevice()
    {
        RaylibAudioBackend? device = RaylibAudioBackend.TryOpen();
        if (device is null)
        {
            Log.Warning("No audio device could be opened; the game runs without sound.");
            return;
        }
        _backend = device;
    }

    /// <summary>
    /// Uploads a clip to the device now, so that its first play does no loading and allocates nothing.
    /// Call at load time (a scene's start) for the clips it will play one-shot; cheap when already
    /// done, and nothing on a silent engine. Looping clips are readied when they first loop. A clip
    /// whose samples are still being made is uploaded once they exist, as with <see cref="PrepareSoon(AudioClip)"/>.
    /// </summary>
    public void Prepare(AudioClip? clip)
    {
        if (clip is null || _backend.IsSilent) return;
        if (!clip.IsReady)
        {
            PrepareSoon(clip);
            return;
        }
        if (clip.SampleCount == 0) return;
        _backend.Prepare(clip);
    }

    /// <summary>
    /// <see cref="Prepare(AudioClip)"/> for every clip of <paramref name="clips"/> (null entries and a
    /// null list are skipped).
    /// </summary>
    public void Prepare(AudioClip?[]? clips)
    {
        if (clips is null) return;
        for (int i = 0; i < clips.Length; i++) Prepare(clips[i]);
    }

    /// <summary>
    /// Uploads a clip to the device over the next frames, a few clips a frame once their samples exist,
    /// instead of all at once: a scene that readies dozens of effects does not hold up its first frame,
    /// and no frame after it takes the whole upload. A clip played before its turn loads as it starts.
    /// </summary>
    public void PrepareSoon(AudioClip? clip)
    {
        if (clip is null || _backend.IsSilent) return;
        if (!_preparesWaiting.Contains(clip)) _preparesWaiting.Add(clip);
    }

    /// <summary><see cref="PrepareSoon(AudioClip)"/> for every clip of <paramref name="clips"/>.</summary>
    public void PrepareSoon(AudioClip?[]? clips)
    {
        if (clips is null) return;
        for (int i = 0; i < clips.Length; i++) PrepareSoon(clips[i]);
    }

    /// <summary>Clips uploaded per frame from those readied with <see cref="PrepareSoon(AudioClip)"/>.</summary>
    public const int PREPARES_PER_FRAME = 4;

    // A source is created: the backend makes its voice now rather than in the middle of play.
    internal void RegisterSource(AudioSource source) => _backend.Prepare(source);

    internal void StartSource(AudioSource source, AudioClip clip, bool loop)
    {
        if (source.ActiveSlot == 0)
        {
            _active.Add(source);
            source.ActiveSlot = _active.Count;
        }
        float vol = source.EffectiveVolume, pan = PanOf(source);
        source.AppliedVolume = vol;
        source.AppliedPan = pan;
        StartedCount++;
        _loopsWaiting.Remove(source);
        if (loop && !clip.IsReady && !_backend.IsSilent)
        {
            // A song still being made starts on the device as soon as it exists (see PostLateUpdate);
            // the source counts as playing from now, as it would on a silent engine. One not started
            // yet is made on another core from the next frame on, not when a warm-up comes to it.
            _loopsWaiting.Add(source);
            return;
        }
        _backend.Start(source, clip, loop, vol, pan);
    }

    internal void StopSource(AudioSource source)
    {
        _loopsWaiting.Remove(source);
        _backend.Stop(source);
        RemoveActive(source);
    }

    internal void ReleaseSource(AudioSource source)
    {
        _loopsWaiting.Remove(source);
        RemoveActive(source);
        _backend.Release(source);
    }

    private void RemoveActive(AudioSource source)
    {
        int i = source.ActiveSlot - 1;
        if (i < 0 || i >= _active.Count || !ReferenceEquals(_active[i], source)) return;
        int last = _active.Count - 1;
        AudioSource moved = _active[last];
        _active[i] = moved;
        moved.ActiveSlot = i + 1;
        _active.RemoveAt(last);
        source.ActiveSlot = 0;
    }

    private static float PanOf(AudioSource s)
    {
        if (s.SpatialBlend <= 0f || s.PanDistance <= 0f) return 0f;
        float dx = s.Transform.Position.X - AudioListener.EarPosition.X;
        return Math.Clamp(dx / s.PanDistance, -1f, 1f) * s.SpatialBlend;
    }

    protected internal override void PostLateUpdate()
    {
        _backend.SetMasterVolume(AudioListener.Volume);
        if (_preparesWaiting.Count > 0 || _loopsWaiting.Count > 0) StartWhatIsReady();
        _framesDone++;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (i >= _active.Count) continue;
            AudioSource s = _active[i];
            if (!s.IsPlaying)
            {
                s.MarkEnded();
                StopSource(s);
                continue;
            }
            float vol = s.EffectiveVolume, pan = PanOf(s);
            if (vol != s.AppliedVolume || pan != s.AppliedPan)
            {
                s.AppliedVolume = vol;
                s.AppliedPan = pan;
                _backend.SetVolumeAndPan(s, vol, pan);
            }
        }
        _backend.Update();
    }

    private void StartWhatIsReady()
    {
        // In the order asked for, a few a frame.
        int budget = PREPARES_PER_FRAME;
        for (int i = 0; i < _preparesWaiting.Count && budget > 0;)
        {
            AudioClip clip = _preparesWaiting[i];
            if (!clip.IsReady)
            {
                i++;
                continue;
            }
            _preparesWaiting.RemoveAt(i);
            if (clip.SampleCount == 0) continue;
            _backend.Prepare(clip);
            budget--;
        }
        for (int i = _loopsWaiting.Count - 1; i >= 0; i--)
        {
            AudioSource s = _loopsWaiting[i];
            AudioClip? clip = s.PlayingClip;
            if (clip is null)
            {
                _loopsWaiting.RemoveAt(i);
                continue;
            }
            if (!clip.IsReady)
            {
                // The engine's first frame keeps every core for what it shows.
                if (_framesDone > 0) clip.MakeSoon();
                continue;
            }
            _loopsWaiting.RemoveAt(i);
            float vol = s.EffectiveVolume, pan = PanOf(s);
            s.AppliedVolume = vol;
            s.AppliedPan = pan;
            _backend.Start(s, clip, true, vol, pan);
        }
    }

    /// <summary>Clips and songs waiting for their samples before the device gets them (for tests).</summary>
    internal int WaitingCount => _preparesWaiting.Count + _loopsWaiting.Count;

    protected internal override void Shutdown()
    {
        _preparesWaiting.Clear();
        _loopsWaiting.Clear();
        _active.Clear();
        _backend.Dispose();
        _backend = new SilentAudioBackend();
    }

    /// <summary>Asks for the host's focus, pause and quit events (the listener is kept until removed).</summary>
    public void AddApplicationListener(IApplicationEvents listener)
    {
        if (!_appListeners.Contains(listener)) _appListeners.Add(listener);
    }

    public void RemoveApplicationListener(IApplicationEvents listener) => _appListeners.Remove(listener);

    /// <summary>Host: the window gained or lost focus. Passed on to every listener, last added first.</summary>
    public void OnFocusChanged(bool focused)
    {
        for (int i = _appListeners.Count - 1; i >= 0; i--)
        {
            if (i < _appListeners.Count) _appListeners[i].OnFocusChanged(focused);
        }
    }

    /// <summary>Host: the app went to the background or came back.</summary>
    public void OnPause(bool paused)
    {
        for (int i = _appListeners.Count - 1; i >= 0; i--)
        {
            if (i < _appListeners.Count) _appListeners[i].OnPause(paused);
        }
    }

    /// <summary>Host: the app is quitting.</summary>
    public void OnQuit()
    {
        for (int i = _appListeners.Count - 1; i >= 0; i--)
        {
            if (i < _appListeners.Count) _appListeners[i].OnQuit();
        }
    }
}
