/*
 * Exercises AudioModule through whole engines: sources are played, the engine is stepped by fixed
 * amounts, and the state of sources and module is read back. Playback is measured in stepped time,
 * so Step(10, 0.02) counts as 0.2 s however fast the test runs. Engines with Headless false may
 * open raylib or fall back to the silent backend, so expected waiting counts there depend on
 * BackendName. Where exact output rates or device starts matter, a FakeAudioBackend is attached to
 * a bare Engine instead.
 */
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Platform.Tests.Audio;

public sealed class AudioModuleTests
{
    /// <summary>
    /// A mono clip at 8000 samples a second, so 0.25 s gives 2000 samples; the cast drops any
    /// fraction.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("c", new float[(int)(seconds * 8000)], 1, 8000);

    [Fact]
    public void AWindowEngineKeepsTheSameStateOnWhicheverBackendOpens()
    {
        // With a sound device (or an ALSA null device) this runs on raylib, without one on the silent
        // backend after a warning; what a source reports must not depend on which.
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = false });
        AudioModule module = engine.GetModule<AudioModule>()!;
        Assert.Contains(module.BackendName, new[] { "raylib", "silent" });
        engine.Scenes.Register("S", static _ => new GameObject("Speaker").AddComponent<AudioSource>());
        engine.Scenes.LoadSceneNow("S");
        AudioSource once = GameObject.Find("Speaker")!.GetComponent<AudioSource>()!;
        AudioSource looped = new GameObject("Loop").AddComponent<AudioSource>();
        once.Clip = Clip(0.3f);
        looped.Clip = Clip(0.2f);
        looped.Loop = true;
        once.Play();
        looped.Play();
        // 0.2 s have passed: the 0.3 s clip is still running, while the looped 0.2 s clip is at
        // its end and has to carry on.
        engine.Step(10, 0.02);
        Assert.True(once.IsPlaying);
        // Changed in mid-play, so AppliedVolume below shows that a step passes new values on to a
        // source already playing.
        looped.Volume = 0.25f;
        // Now at 0.4 s, past the end of the 0.3 s clip. The finished source also drops out of
        // ActiveSourceCount without a Stop.
        engine.Step(10, 0.02);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.25f, looped.AppliedVolume);
        Assert.Equal(1, module.ActiveSourceCount);
    }

    [Fact]
    public void ClipsStillBeingMadeNeitherBlockTheSceneNorPlayEarlyAndStartOnceTheyExist()
    {
        // On the device a song still being made starts when its samples exist, and readying an effect
        // still being made is put off until then; the silent backend needs no samples at all.
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = false });
        AudioModule module = engine.GetModule<AudioModule>()!;
        engine.Scenes.Register("S", static _ => new GameObject("Speaker").AddComponent<AudioSource>());
        engine.Scenes.LoadSceneNow("S");
        var song = new TaskCompletionSource<float[]>();
        var effect = new TaskCompletionSource<float[]>();
        // The length is given up front, 4000 samples at 8000 a second or 0.5 s, so a source can
        // count as playing before any samples exist.
        AudioClip songClip = AudioClip.CreateDeferred("song", 4000, 1, 8000, song.Task);
        AudioClip effectClip = AudioClip.CreateDeferred("effect", 800, 1, 8000, effect.Task);
        AudioSource music = GameObject.Find("Speaker")!.GetComponent<AudioSource>()!;
        AudioSource dropped = new GameObject("Dropped").AddComponent<AudioSource>();
        // The effect's task is unfinished here and is completed further down by this same thread,
        // so a Prepare that waited for it would hang the test.
        module.Prepare(effectClip);
        music.Clip = songClip;
        music.Loop = true;
        music.Play();
        dropped.Clip = songClip;
        dropped.Loop = true;
        dropped.Play();
        engine.Step(5, 0.02);
        Assert.True(music.IsPlaying);
        Assert.False(songClip.IsReady);
        bool device = module.BackendName == "raylib";
        // Three things wait on a device: the effect's preparation and the starts of the two
        // sources sharing the song.
        Assert.Equal(device ? 3 : 0, module.WaitingCount);
        // Stopping withdraws the pending start, so the count falls to 2 and this source must stay
        // quiet once the song is ready.
        dropped.Stop();
        Assert.Equal(device ? 2 : 0, module.WaitingCount);

        song.SetResult(new float[4000]);
        effect.SetResult(new float[800]);
        engine.Step(2, 0.02);
        Assert.Equal(0, module.WaitingCount);
        Assert.True(music.IsPlaying);
        Assert.False(dropped.IsPlaying);
        Assert.Equal(0, module.FailedStartCount);
    }

    [Fact]
    public void ClipsReadiedSoonReachTheDeviceAFewAFrameAndPlayAtOnceAllTheSame()
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = false });
        AudioModule module = engine.GetModule<AudioModule>()!;
        engine.Scenes.Register("S", static _ => new GameObject("Speaker").AddComponent<AudioSource>());
        engine.Scenes.LoadSceneNow("S");
        var clips = new AudioClip[10];
        for (int i = 0; i < clips.Length; i++) clips[i] = Clip(0.05f + 0.01f * i);
        module.PrepareSoon(clips);
        // Clip 0 is already queued; asking again must not add it twice, so the count stays at ten.
        module.PrepareSoon(clips[0]);
        bool device = module.BackendName == "raylib";
        Assert.Equal(device ? 10 : 0, module.WaitingCount);
        // One not reached yet plays at once.
        AudioSource s = GameObject.Find("Speaker")!.GetComponent<AudioSource>()!;
        // Takes the last clip in the queue, the one the first frame is least likely to have
        // reached.
        s.Clip = clips[9];
        s.Play();
        engine.Step(1, 0.02);
        // One frame takes off just its allowance; playing the last clip does not lower the count
        // further.
        Assert.Equal(device ? 10 - AudioModule.PREPARES_PER_FRAME : 0, module.WaitingCount);
        Assert.True(s.IsPlaying);
        // Three frames in all must be enough to clear the ten clips.
        engine.Step(2, 0.02);
        Assert.Equal(0, module.WaitingCount);
        Assert.Equal(0, module.FailedStartCount);
    }

    /// <summary>
    /// The rows fit a pan of the x offset divided by 12, held within -1 and 1, then multiplied by
    /// the blend: 6 gives 0.5, -30 would give -2.5 and is held at -1, and 6 at half blend gives
    /// 0.25. In the last row ear and speaker share the same x, so the pan is 0.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f, 0f, 0.5f)]
    [InlineData(-30f, 1f, 0f, -1f)]
    [InlineData(6f, 0.5f, 0f, 0.25f)]
    [InlineData(6f, 0f, 0f, 0f)]
    [InlineData(6f, 1f, 6f, 0f)]
    public void SpatialSourcesArePannedByTheirOffsetFromTheListener(float x, float blend, float ear, float pan)
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        AudioSource s = null!;
        // The builder runs inside LoadSceneNow and assigns s there, so s must not be used before
        // the load.
        engine.Scenes.Register("S", _ =>
        {
            new GameObject("Ear").AddComponent<AudioListener>().Transform.Position = new Vector3(ear, 0f, -9f);
            s = new GameObject("Speaker").AddComponent<AudioSource>();
            s.Transform.Position = new Vector3(x, 3f, 0f);
        });
        engine.Scenes.LoadSceneNow("S");
        s.SpatialBlend = blend;
        s.Clip = Clip(1f);
        s.Play();
        engine.Step(1, 0.02);
        Assert.Equal(pan, s.AppliedPan, 4);
    }

    [Fact]
    public void SourcesClonedFromATemplateAreKeptUpToDateLikeAnyOther()
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        engine.Scenes.Register("S", static _ => new GameObject("Root"));
        engine.Scenes.LoadSceneNow("S");
        GameObject template = GameObject.CreateTemplate("Voice");
        template.AddComponent<AudioSource>();
        var clones = new List<AudioSource>();
        // These sources come into being by copying and not through AddComponent, and the module
        // has to learn of them all the same.
        for (int i = 0; i < 3; i++) clones.Add(EngineObject.Instantiate(template).GetComponent<AudioSource>()!);
        AudioModule module = engine.GetModule<AudioModule>()!;
        foreach (AudioSource c in clones)
        {
            c.Clip = Clip(1f);
            c.Play();
        }
        // Read before any step: Play counts a source at once, and Stop below removes it just as
        // promptly.
        Assert.Equal(3, module.ActiveSourceCount);
        clones[1].Volume = 0.4f;
        engine.Step(1, 0.02);
        Assert.Equal(0.4f, clones[1].AppliedVolume);
        clones[0].Stop();
        Assert.Equal(2, module.ActiveSourceCount);
        // 61 steps of 0.02 s make 1.22 s, past the end of the 1 s clips, so the two remaining
        // sources finish by themselves.
        engine.Step(60, 0.02);
        Assert.Equal(0, module.ActiveSourceCount);
    }

    [Fact]
    public void ApplicationEventsReachTheListenersThatAskedForThem()
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        AudioModule module = engine.GetModule<AudioModule>()!;
        var a = new Recorder();
        var b = new Recorder();
        module.AddApplicationListener(a);
        // Added twice on purpose: a must still see each event once.
        module.AddApplicationListener(a);
        module.AddApplicationListener(b);
        module.OnFocusChanged(false);
        // Removed between two events, so b keeps the focus change and gets neither the pause nor
        // the quit.
        module.RemoveApplicationListener(b);
        module.OnPause(true);
        module.OnQuit();
        Assert.Equal(new[] { "focus False", "pause True", "quit" }, a.Seen);
        Assert.Equal(new[] { "focus False" }, b.Seen);
    }

    [Fact]
    public void AnEngineWithoutTheModuleGetsASilentOneWhenASourcePlays()
    {
        // Built directly and not by EngineFactory, so no audio module is attached until Play needs
        // one.
        using var engine = new Engine(new EngineOptions());
        AudioSource s = new GameObject("S").AddComponent<AudioSource>();
        s.Clip = Clip(0.1f);
        s.Play();
        AudioModule module = engine.GetModule<AudioModule>()!;
        Assert.True(module.IsSilent);
        Assert.True(s.IsPlaying);
    }

    [Theory]
    [InlineData(44100)]
    [InlineData(48000)]
    public void AModuleTellsTheRateItsDeviceChoseAsItIsAttachedAndASilentOneTellsNone(int rate)
    {
        var told = new List<int>();
        void Tell(int r) => told.Add(r);
        // The event is static and outlives the engines, so the handler is taken off in the finally
        // block even when an assertion fails.
        AudioModule.OutputChosen += Tell;
        try
        {
            using (var engine = new Engine(new EngineOptions { Headless = true }))
            {
                AudioModule module = engine.AddModule(new AudioModule(new FakeAudioBackend(rate)));
                // Checked with no step in between: the rate is told during AddModule, and once.
                Assert.Equal(new[] { rate }, told);
                Assert.Equal(rate, module.OutputRate);
            }
            using (EngineFactory.Create(new EngineOptions { Headless = true }))
            {
                // The factory's headless engine has a silent module, which reports 0; for the
                // first row the list is then 44100, 0.
                Assert.Equal(new[] { rate, 0 }, told);
            }
        }
        finally
        {
            AudioModule.OutputChosen -= Tell;
        }
    }

    [Fact]
    public void ASongPlayedBeforeAnyoneMadeItIsMadeOnceOnAnotherThreadAndThenStartsOnTheDevice()
    {
        var device = new FakeAudioBackend(8000);
        using var engine = new Engine(new EngineOptions { Headless = true });
        engine.AddModule(new AudioModule(device));
        engine.Scenes.Register("S", static _ => new GameObject("Speaker").AddComponent<AudioSource>());
        engine.Scenes.LoadSceneNow("S");
        int runs = 0, madeOn = 0;
        // This overload takes a function instead of a running task, so the samples are not made
        // until the module asks. The function notes its thread and counts its runs, with
        // Interlocked because it runs off the test's thread.
        AudioClip song = AudioClip.CreateDeferred("song", 4000, 1, 8000, () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            Interlocked.Increment(ref runs);
            return new float[4000];
        });
        AudioSource speaker = GameObject.Find("Speaker")!.GetComponent<AudioSource>()!;
        speaker.Clip = song;
        speaker.Loop = true;
        speaker.Play();
        // A second Play while the song is unmade must cause neither a second making nor a second
        // start; runs and device.Started below check both.
        speaker.Play();
        // The engine's first frame leaves the song alone; from the next one it is made elsewhere.
        engine.Step(1, 0.02);
        Assert.False(song.IsReady);
        engine.Step(1, 0.02);
        // The making runs in real time and is not driven by Step, so the test waits for it, up to
        // 30 s. The step after it lets the module start the finished song on the device.
        Assert.True(SpinWait.SpinUntil(() => song.IsReady, TimeSpan.FromSeconds(30)), "nobody made the song");
        engine.Step(1, 0.02);
        Assert.Equal(1, runs);
        Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
        Assert.Equal(new[] { (song, true) }, device.Started);
        Assert.True(speaker.IsLooping);
    }

    /// <summary>
    /// Writes each event with its argument as text, so one list comparison checks order, values and
    /// repeats together.
    /// </summary>
    private sealed class Recorder : IApplicationEvents
    {
        public List<string> Seen { get; } = new();

        public void OnFocusChanged(bool focused) => Seen.Add($"focus {focused}");

        public void OnPause(bool paused) => Seen.Add($"pause {paused}");

        public void OnQuit() => Seen.Add("quit");
    }
}
