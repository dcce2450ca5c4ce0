namespace Bonkfall.Platform.Audio;

/// <summary>
/// The output side of the audio module. Sources keep their own state (what plays, since when,
/// looping); a backend only makes it audible, so every backend shows the same state.
/// </summary>
internal interface IAudioBackend : IDisposable
{
    string Name { get; }

    bool IsSilent { get; }

    /// <summary>Frames per second the device plays (0 for a backend without a device).</summary>
    int OutputRate { get; }

    /// <summary>Starts that could not be made audible (a clip the device would not take), since the backend opened.</summary>
    int FailedStarts { get; }

    /// <summary>Makes what a source needs to play before its first play (at its creation).</summary>
    void Prepare(AudioSource source);

    /// <summary>Makes a clip ready for one-shot play ahead of its first play (at load time).</summary>
    void Prepare(AudioClip clip);

    /// <summary>Starts a clip on a source from its beginning; volume 0..1, pan -1 (left) .. 1 (right).</summary>
    void Start(AudioSource source, AudioClip clip, bool loop, float volume, float pan);

    void Stop(AudioSource source);

    void SetVolumeAndPan(AudioSource source, float volume, float pan);

    void SetMasterVolume(float volume);

    /// <summary>Once a frame, after the sources' state has been brought up to date.</summary>
    void Update();

    /// <summary>Frees what the backend holds for a source that is being destroyed.</summary>
    void Release(AudioSource source);
}
