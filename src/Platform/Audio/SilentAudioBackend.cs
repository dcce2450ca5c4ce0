/*
 * Implements the audio backend interface with empty methods and constant properties, so callers
 * run the same code with or without sound and no call order matters.
 */
namespace Bonkfall.Platform.Audio;

/// <summary>No output at all: headless runs, tests, and machines without a sound device.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";

    public bool IsSilent => true;

    /// <summary>
    /// Zero since no output exists; don't use it as a divisor.
    /// </summary>
    public int OutputRate => 0;

    public int FailedStarts => 0;

    public void Prepare(AudioSource source) { }

    public void Prepare(AudioClip clip) { }

    public void Start(AudioSource source, AudioClip clip, bool loop, float volume, float pan) { }

    public void Stop(AudioSource source) { }

    public void SetVolumeAndPan(AudioSource source, float volume, float pan) { }

    public void SetMasterVolume(float volume) { }

    public void Update() { }

    public void Release(AudioSource source) { }

    public void Dispose() { }
}
