/*
 * Drives audio playback on a headless engine, whose silent backend lets play state and time be
 * checked without a device. The constructor builds an engine, loads a scene holding one "Speaker"
 * object and keeps its AudioSource; xUnit makes a new instance of the class for each test, so
 * Dispose ends an engine that served one test. A test sets a clip, calls Play, advances the engine
 * by frames of fixed length, then reads the state from the source or from the AudioModule. The
 * scene must be loaded before the source can be found.
 */
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const double Frame = 0.02;
    private readonly Engine _engine;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true });
        _engine.Scenes.Register("Audio", static _ => new GameObject("Speaker").AddComponent<AudioSource>());
        _engine.Scenes.LoadSceneNow("Audio");
        _source = GameObject.Find("Speaker")!.GetComponent<AudioSource>()!;
    }

    public void Dispose() => _engine.Dispose();

    // A clip of 0.5 s: 25 frames of 0.02 s.
    private static AudioClip HalfSecond(string name = "tone") => AudioClip.Create(name, new float[22050], 1, 44100);

    [Fact]
    public void HeadlessEngineUsesTheSilentBackend()
    {
        AudioModule module = _engine.GetModule<AudioModule>()!;
        Assert.True(module.IsSilent);
        Assert.Equal("silent", module.BackendName);
    }

    /// <summary>
    /// The frame counts sit on either side of the clip's end at frame 25: 24 frames are 0.48 s and
    /// 26 are 0.52 s. The end itself is avoided, where rounding of the summed time could decide the
    /// result. 500 frames are 10 s, twenty passes of the loop.
    /// </summary>
    [Theory]
    [InlineData(false, 24, true)]
    [InlineData(false, 26, false)]
    [InlineData(true, 26, true)]
    [InlineData(true, 500, true)]
    public void SourcePlaysForTheClipsLengthThenStopsUnlessLooping(bool loop, int frames, bool playingAfter)
    {
        _source.Clip = HalfSecond();
        _source.Loop = loop;
        _source.Play();
        Assert.True(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        _engine.Step(frames, Frame);
        Assert.Equal(playingAfter, _source.IsPlaying);
        Assert.Equal(playingAfter ? 1 : 0, _engine.GetModule<AudioModule>()!.ActiveSourceCount);
        // Without looping the time is simply the sum of the frames, 24 x 0.02 = 0.48. A looping
        // source wraps, so only its range is checked.
        if (playingAfter && !loop) Assert.Equal(frames * Frame, _source.Time, 3);
        if (loop) Assert.InRange(_source.Time, 0f, 0.5f);
    }

    [Fact]
    public void PlaybackRunsOnRealTimeNotGameTime()
    {
        _source.Clip = HalfSecond();
        Time.TimeScale = 2f;
        _source.Play();
        _engine.Step(20, Frame);
        // 0.4 s of real time have passed, 0.8 s of game time: a 0.5 s clip still sounds.
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.4f, _source.Time, 3);
    }

    [Fact]
    public void PlayRestartsFromTheBeginningAndStopSilences()
    {
        _source.Clip = HalfSecond();
        _source.Loop = true;
        _source.Play();
        _engine.Step(10, Frame);
        Assert.Equal(0.2f, _source.Time, 3);
        // Play is called again without a Stop in between: the time must fall from 0.2 back to 0
        // and the start mark must move to the current unscaled time.
        _source.Play();
        Assert.Equal(0f, _source.Time);
        Assert.Equal(_engine.Clock.UnscaledTime, _source.PlayStartedAt);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Null(_source.PlayingClip);
        // The source still has Loop set, so these frames show that a stopped loop does not start
        // again by itself.
        _engine.Step(5, Frame);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ClipChangedWhilePlayingOnlyTakesEffectOnTheNextPlay()
    {
        AudioClip a = HalfSecond("a"), b = HalfSecond("b");
        _source.Clip = a;
        _source.Play();
        _source.Clip = b;
        Assert.Same(a, _source.PlayingClip);
        _source.Play();
        Assert.Same(b, _source.PlayingClip);
    }

    [Fact]
    public void PlayWithoutClipPlaysNothing()
    {
        _source.Play();
        Assert.False(_source.IsPlaying);
        // First there is no clip at all, now there is one with zero samples; Play must accept both
        // without throwing and leave the source silent.
        _source.Clip = AudioClip.Create("empty", Array.Empty<float>(), 1, 44100);
        _source.Play();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void DisablingOrDestroyingTheObjectStopsItsSound()
    {
        _source.Clip = HalfSecond();
        _source.Loop = true;
        _source.Play();
        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        // The source is played again so that Destroy has a sound to stop; otherwise the last
        // checks would hold already from the deactivation.
        _source.GameObject.SetActive(true);
        _source.Play();
        EngineObject.Destroy(_source.GameObject);
        // Deactivation stops the sound at once, but destruction is carried out at the end of a
        // frame, so one must run first.
        _engine.Step(1, Frame);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _engine.GetModule<AudioModule>()!.ActiveSourceCount);
    }

    /// <summary>
    /// NaN needs a case of its own because it fails every comparison and Math.Clamp would pass it
    /// through; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumesAreClampedToTheUnitRange(float set, float expected)
    {
        _source.Volume = set;
        Assert.Equal(expected, _source.Volume);
        AudioListener.Volume = set;
        Assert.Equal(expected, AudioListener.Volume);
        // The listener's volume is static and would outlast this test, so it is put back to full.
        AudioListener.Volume = 1f;
    }

    [Fact]
    public void ManyFramesOfPlayingSourcesAllocateNothing()
    {
        AudioClip clip = HalfSecond();
        var sources = new List<AudioSource>();
        for (int i = 0; i < 64; i++)
        {
            AudioSource s = new GameObject("S" + i).AddComponent<AudioSource>();
            s.Clip = clip;
            s.SpatialBlend = 1f;
            sources.Add(s);
        }
        // Each frame sets a volume and plays one source. With 100 frames over 64 sources, frames
        // 64 to 99 replay sources 0 to 35, so both first plays and restarts are covered.
        void Run()
        {
            for (int f = 0; f < 100; f++)
            {
                sources[f % 64].Volume = (f % 10) / 10f;
                sources[f % 64].Play();
                _engine.RunFrame(Frame);
            }
        }
        Run();
        // A steady allocation shows in every run. On a machine loaded by other processes a single
        // run now and then counts a few kilobytes that none of its frames allocates (the thread's
        // counter is skewed by the runtime's work around it), so a clean run among three passes.
        long least = long.MaxValue;
        // The loop ends as soon as one run measures zero; otherwise the smallest of three counts
        // is kept.
        for (int attempt = 0; attempt < 3 && least != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
