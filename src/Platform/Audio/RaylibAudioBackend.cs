using System.Runtime.InteropServices;
using Bonkfall.Platform.Core;
using Raylib_cs;

namespace Bonkfall.Platform.Audio;

/// <summary>
/// Sound through raylib's device. A clip is uploaded once as a raylib Sound; each source plays an
/// alias of it, so many sources can sound one clip at once. Looping clips play as a music stream
/// over an in-memory WAV, which raylib loops without a gap.
/// The managed bookkeeping of clips and sources comes from pools made when the device opens, and
/// clips can be uploaded ahead of play (<see cref="Prepare(AudioClip)"/>), so steady play allocates
/// nothing on the managed heap.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private sealed class ClipData
    {
        public AudioClip? Clip;
        public Sound Sound;
        public bool HasSound;
        public bool Reported;
        public byte* Wav;
        public int WavSize;
    }

    private sealed class Voice
    {
        public Sound Alias;
        public AudioClip? AliasClip;
        public Music Music;
        public AudioClip? MusicClip;
        public bool MusicActive;
    }

    // Enough for the game's sound bank and a scene's pool of 64 sources plus its music; past that the
    // pools grow (one allocation), which a run only sees if it keeps more clips or sources than that.
    private const int ClipCapacity = 256;
    private const int VoiceCapacity = 256;

    private readonly List<ClipData> _clips = new(ClipCapacity);
    private readonly Stack<ClipData> _freeClipData = new(ClipCapacity);
    private readonly Stack<Voice> _freeVoices = new(VoiceCapacity);
    private readonly List<Voice> _streaming = new(VoiceCapacity);
    private float _master = -1f;

    private RaylibAudioBackend(int outputRate)
    {
        OutputRate = outputRate;
        for (int i = 0; i < ClipCapacity; i++) _freeClipData.Push(new ClipData());
        for (int i = 0; i < VoiceCapacity; i++) _freeVoices.Push(new Voice());
    }

    public string Name => "raylib";

    public bool IsSilent => false;

    /// <summary>The device's frame rate: every clip played at another rate is resampled on the audio thread while it plays.</summary>
    public int OutputRate { get; }

    public int FailedStarts { get; private set; }

    /// <summary>Opens the default device; null (and nothing left open) when none is ready.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Raylib.CloseAudioDevice();
                return null;
            }
        }
        catch (DllNotFoundException e)
        {
            Log.Warning($"Audio library could not be loaded ({e.Message}); sound is off.");
            return null;
        }
        return new RaylibAudioBackend(DeviceRate());
    }

    /// <summary>
    /// raylib does not tell the device's rate, but a sound it loads is converted to that rate, and
    /// the sound says so.
    /// </summary>
    private static int DeviceRate()
    {
        float* silence = stackalloc float[64];
        new Span<float>(silence, 64).Clear();
        var wave = new Wave { SampleCount = 64, SampleRate = 48000, SampleSize = 32, Channels = 1, Data = silence };
        Sound probe = Raylib.LoadSoundFromWave(wave);
        int rate = Raylib.IsSoundValid(probe) ? (int)probe.Stream.SampleRate : 0;
        Raylib.UnloadSound(probe);
        return rate;
    }

    private ClipData DataFor(AudioClip clip)
    {
        if (clip.BackendHandle is ClipData d) return d;
        d = _freeClipData.Count > 0 ? _freeClipData.Pop() : new ClipData();
        d.Clip = clip;
        clip.BackendHandle = d;
        _clips.Add(d);
        return d;
    }

    private Sound SoundFor(AudioClip clip)
    {
        ClipData d = DataFor(clip);
        if (!d.HasSound)
        {
            fixed (float* p = clip.SampleArray)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = p,
                };
                d.Sound = Raylib.LoadSoundFromWave(wave);
            }
            d.HasSound = true;
        }
        return d.Sound;
    }

    private (nint data, int size) WavFor(AudioClip clip)
    {
        ClipData d = DataFor(clip);
        if (d.Wav is null)
        {
            // raylib decodes a music stream straight from this memory, so it must outlive the stream.
            // Encoded in place: a managed copy of a whole track would be megabytes of garbage.
            d.Wav = EncodeWav(clip, OutputRate, out d.WavSize);
        }
        return ((nint)d.Wav, d.WavSize);
    }

    /// <summary>
    /// The clip as a WAV file in native memory (free it with <see cref="NativeMemory.Free"/>), at
    /// <paramref name="rate"/> frames per second (0: the clip's own). A clip made at another rate is
    /// converted once, here, with the converter raylib would otherwise run on the audio thread for
    /// as long as the loop plays.
    /// </summary>
    internal static byte* EncodeWav(AudioClip clip, int rate, out int size)
    {
        byte* wav;
        if (rate <= 0 || rate == clip.Frequency)
        {
            size = WavWriter.EncodedSize(clip);
            wav = (byte*)NativeMemory.Alloc((nuint)size);
            WavWriter.Encode(clip, new Span<byte>(wav, size));
            return wav;
        }
        ReadOnlySpan<float> samples = clip.Samples;
        var wave = new Wave
        {
            SampleCount = (uint)clip.SampleCount,
            SampleRate = (uint)clip.Frequency,
            SampleSize = 32,
            Channels = (uint)clip.Channels,
            // raylib frees and replaces the data it converts, so it must be raylib's own memory.
            Data = Raylib.MemAlloc((uint)Math.Max(1, samples.Length * sizeof(float))),
        };
        samples.CopyTo(new Span<float>(wave.Data, samples.Length));
        Raylib.WaveFormat(ref wave, rate, 32, clip.Channels);
        int count = (int)wave.SampleCount * clip.Channels;
        size = WavWriter.EncodedSize(count);
        wav = (byte*)NativeMemory.Alloc((nuint)size);
        WavWriter.Encode(new ReadOnlySpan<float>(wave.Data, count), clip.Channels, rate, new Span<byte>(wav, size));
        Raylib.UnloadWave(wave);
        return wav;
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (source.BackendVoice is Voice v) return v;
        v = _freeVoices.Count > 0 ? _freeVoices.Pop() : new Voice();
        source.BackendVoice = v;
        return v;
    }

    /// <summary>Gives a source its voice now, so that its first play takes nothing from the heap.</summary>
    public void Prepare(AudioSource source) => VoiceOf(source);

    /// <summary>Uploads a clip for one-shot play now rather than at its first play.</summary>
    public void Prepare(AudioClip clip) => SoundFor(clip);

    // raylib's pan runs from 1 (left) to 0 (right) with 0.5 centred.
    private static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    public void Start(AudioSource source, AudioClip clip, bool loop, float volume, float pan)
    {
        Voice v = VoiceOf(source);
        StopVoice(v);
        if (loop)
        {
            if (!ReferenceEquals(v.MusicClip, clip))
            {
                if (v.MusicClip is not null) Raylib.UnloadMusicStream(v.Music);
                v.MusicClip = null;
                (nint data, int size) = WavFor(clip);
                sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
                Music music = Raylib.LoadMusicStreamFromMemory(ext, (byte*)data, size);
                if (!Raylib.IsMusicValid(music))
                {
                    // Better a loop that restarts with a seam than none: play it as a one-shot instead.
                    Log.Warning($"Audio: '{clip.Name}' could not be streamed; it plays once.");
                    FailedStarts++;
                    StartSound(v, clip, volume, pan);
                    return;
                }
                v.Music = music;
                v.MusicClip = clip;
            }
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPan(v.Music, RaylibPan(pan));
            Raylib.PlayMusicStream(v.Music);
            v.MusicActive = true;
            _streaming.Add(v);
            return;
        }
        StartSound(v, clip, volume, pan);
    }

    private void StartSound(Voice v, AudioClip clip, float volume, float pan)
    {
        if (!ReferenceEquals(v.AliasClip, clip))
        {
            if (v.AliasClip is not null) Raylib.UnloadSoundAlias(v.Alias);
            v.AliasClip = null;
            Sound baseSound = SoundFor(clip);
            if (!Raylib.IsSoundValid(baseSound))
            {
                FailedStarts++;
                ClipData d = DataFor(clip);
                if (!d.Reported) Log.Warning($"Audio: '{clip.Name}' could not be loaded by the device; it stays silent.");
                d.Reported = true;
                return;
            }
            v.Alias = Raylib.LoadSoundAlias(baseSound);
            v.AliasClip = clip;
        }
        Raylib.SetSoundVolume(v.Alias, volume);
        Raylib.SetSoundPan(v.Alias, RaylibPan(pan));
        Raylib.PlaySound(v.Alias);
    }

    private void StopVoice(Voice v)
    {
        if (v.AliasClip is not null) Raylib.StopSound(v.Alias);
        if (v.MusicActive)
        {
            Raylib.StopMusicStream(v.Music);
            v.MusicActive = false;
            _streaming.Remove(v);
        }
    }

    public void Stop(AudioSource source)
    {
        if (source.BackendVoice is Voice v) StopVoice(v);
    }

    public void SetVolumeAndPan(AudioSource source, float volume, float pan)
    {
        if (source.BackendVoice is not Voice v) return;
        if (v.MusicActive)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPan(v.Music, RaylibPan(pan));
        }
        else if (v.AliasClip is not null)
        {
            Raylib.SetSoundVolume(v.Alias, volume);
            Raylib.SetSoundPan(v.Alias, RaylibPan(pan));
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (volume == _master) return;
        _master = volume;
        Raylib.SetMasterVolume(volume);
    }

    public void Update()
    {
        for (int i = 0; i < _streaming.Count; i++) Raylib.UpdateMusicStream(_streaming[i].Music);
    }

    public void Release(AudioSource source)
    {
        if (source.BackendVoice is not Voice v) return;
        StopVoice(v);
        if (v.AliasClip is not null) Raylib.UnloadSoundAlias(v.Alias);
        if (v.MusicClip is not null) Raylib.UnloadMusicStream(v.Music);
        v.AliasClip = null;
        v.MusicClip = null;
        source.BackendVoice = null;
        _freeVoices.Push(v);
    }

    public void Dispose()
    {
        for (int i = _streaming.Count - 1; i >= 0; i--) Raylib.StopMusicStream(_streaming[i].Music);
        _streaming.Clear();
        // Closing the device frees every sound, alias and stream raylib still holds.
        Raylib.CloseAudioDevice();
        for (int i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].Wav is not null) NativeMemory.Free(_clips[i].Wav);
            _clips[i].Wav = null;
            _clips[i].HasSound = false;
            if (_clips[i].Clip is AudioClip c) c.BackendHandle = null;
            _clips[i].Clip = null;
        }
        _clips.Clear();
    }
}
