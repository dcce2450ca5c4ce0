using Bonkfall.Platform.Audio;

namespace Bonkfall.Platform.Tests.Audio;

/// <summary>A sound device that plays at a rate of the test's choosing and makes no sound.</summary>
internal sealed class FakeAudioBackend(int rate) : IAudioBackend
{
    public string Name => "fake";

    public bool IsSilent => false;

    public int OutputRate => rate;

    public int FailedStarts => 0;

    public void Prepare(AudioSource source) { }

    /// <summary>The clips uploaded, in order.</summary>
    public List<AudioClip> Prepared { get; } = new();

    public void Prepare(AudioClip clip) => Prepared.Add(clip);

    /// <summary>The clips started, in order, and whether each loops.</summary>
    public List<(AudioClip Clip, bool Loop)> Started { get; } = new();

    public void Start(AudioSource source, AudioClip clip, bool loop, float volume, float pan) => Started.Add((clip, loop));

    public void Stop(AudioSource source) { }

    public void SetVolumeAndPan(AudioSource source, float volume, float pan) { }

    public void SetMasterVolume(float volume) { }

    public void Update() { }

    public void Release(AudioSource source) { }

    public void Dispose() { }
}
