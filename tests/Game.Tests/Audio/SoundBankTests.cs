/*
 * Checks the game's synthesised sounds in two stages: the clips themselves, then the managers that
 * play them. The first class reads the shared bank's samples directly for level, edges, loop seam
 * and band, and builds a bank of its own only where it matters that nothing has been made yet. Its
 * last tests hand the bank to the managers and play a level through them. The second class loads a
 * level with the real effects manager and calls its play operations by reflection, reading the
 * pool index before and after to see whether a call took a source.
 */
using System.Reflection;
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Audio;

public sealed class SoundBankTests
{
    /// <summary>
    /// The shared bank may already hold samples made by another test, so a check that something is
    /// not yet made needs a bank from Build() instead.
    /// </summary>
    private static SoundBank Bank => SoundBank.Shared;

    /// <summary>
    /// The name prefix alone sorts clips into songs, jingles and effects. A song named without it
    /// would be held to the effects' length limits and to silent edges.
    /// </summary>
    private static bool IsMusic(AudioClip c) => c.Name.StartsWith("music_", StringComparison.Ordinal);

    private static bool IsJingle(AudioClip c) => c.Name.StartsWith("jingle_", StringComparison.Ordinal);

    [Fact]
    public async Task A_new_bank_synthesises_nothing_until_asked_and_a_clip_played_while_the_warm_up_runs_is_the_same_sound()
    {
        SoundBank fresh = SoundBank.Build();
        // This has to run before anything reads samples from the new bank.
        Assert.All(fresh.All, c => Assert.False(c.IsReady));
        // A song's length is known before it is made; an effect's once it is.
        Assert.Equal(Bank.MusicMenu.SampleCount, fresh.MusicMenu.SampleCount);
        // Checked again after the length was read, to show that asking for SampleCount did not
        // make the song.
        Assert.False(fresh.MusicMenu.IsReady);

        using Engine engine = new(new EngineOptions { Headless = true });
        AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>();
        // The effects are made on another thread while this one plays one of them, so Play may
        // meet a clip that is not made yet and still has to start it at once.
        Task warmUp = Task.Run(() => fresh.SynthesiseEffects());
        source.Clip = fresh.BoneCrushes[2];
        source.Play();
        Assert.True(source.IsPlaying);
        await warmUp;
        // Songs and jingles are left out because the warm-up covers effects alone.
        Assert.All(fresh.All.Where(c => !IsMusic(c) && !IsJingle(c)), c => Assert.True(c.IsReady, c.Name));
        // Each seventh clip (0, 7, up to 63 of the 66) is compared sample by sample with the
        // shared bank. This relies on both banks listing their clips in the same order and on
        // synthesis giving the same result each time.
        for (int i = 0; i < fresh.All.Count; i += 7) Assert.Equal(Bank.All[i].Samples.ToArray(), fresh.All[i].Samples.ToArray());
    }

    [Fact]
    public void EveryClipIsCleanFiniteAndOfASensibleLength()
    {
        // Adding or removing a clip changes this number and also the "wrote 66 sounds" message
        // that the export test expects.
        Assert.Equal(66, Bank.All.Count);
        var names = new HashSet<string>();
        foreach (AudioClip c in Bank.All)
        {
            Assert.True(names.Add(c.Name), $"two clips are named {c.Name}");
            ReadOnlySpan<float> s = c.Samples;
            double sum = 0;
            float peak = 0f;
            for (int i = 0; i < s.Length; i++)
            {
                Assert.True(float.IsFinite(s[i]), $"{c.Name} has a non-finite sample at {i}");
                sum += s[i];
                peak = MathF.Max(peak, MathF.Abs(s[i]));
            }
            // The upper bound keeps the peak below full scale, 1.0; the lower one catches a clip
            // that came out nearly silent.
            Assert.InRange(peak, 0.3f, 0.96f);
            // The mean of the samples is the constant offset of the wave. It should be close to
            // zero, or the speaker would be held off centre while the clip plays.
            Assert.InRange(sum / s.Length, -1e-3, 1e-3);
            (float min, float max) = IsMusic(c) ? (10f, 24f) : IsJingle(c) ? (2.5f, 6f) : (0.15f, 2.5f);
            Assert.InRange(c.Length, min, max);
        }
    }

    [Fact]
    public void OneShotsStartAndEndInSilenceAndLoopsHaveNoSeam()
    {
        foreach (AudioClip c in Bank.All)
        {
            ReadOnlySpan<float> s = c.Samples;
            if (IsMusic(c))
            {
                // Looping puts the last sample right before the first. That step may be no larger
                // than the largest step found inside the song, so the seam does not stand out as a
                // click.
                float maxStep = 0f;
                for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
                Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep, $"{c.Name} jumps where it loops");
            }
            else
            {
                Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{c.Name} clicks at an edge");
            }
        }
    }

    [Fact]
    public void SongsAreMadeAtTheDevicesUsualRateWithNothingAboveTheirOldBand()
    {
        foreach (AudioClip c in Bank.All)
        {
            if (!IsMusic(c) && !IsJingle(c)) continue;
            Assert.Equal(48000, c.Frequency);
            // What lies above 18 kHz, next to the whole (about -28 dB without the band limit): the
            // drums' noise must not brighten the song.
            var hp1 = Bonkfall.Platform.Audio.Synthesis.Biquad.HighPass(18000f, 0.5412f, c.Frequency);
            // Two second-order filters with these Q values in a row make a fourth-order
            // Butterworth high-pass, falling 24 dB per octave below 18 kHz. They remember earlier
            // samples, so each clip gets a new pair.
            var hp2 = Bonkfall.Platform.Audio.Synthesis.Biquad.HighPass(18000f, 1.3066f, c.Frequency);
            ReadOnlySpan<float> s = c.Samples;
            double all = 0, high = 0;
            for (int i = 0; i < s.Length; i++)
            {
                float h = hp2.Process(hp1.Process(s[i]));
                all += s[i] * s[i];
                high += h * h;
            }
            // The sums are of squares, thus power, hence 10 and not 20 before the logarithm. The
            // -44 dB limit allows about 0.00004 of the song's power above 18 kHz.
            double db = 10 * Math.Log10(high / all);
            Assert.True(db < -44, $"{c.Name}: {db:0.0} dB above 18 kHz");
        }
    }

    [Fact]
    public void VariantsOfAKindSoundDifferent()
    {
        AudioClip[][] lists = { Bank.FleshHits, Bank.GeneralHits, Bank.BoneHits, Bank.RubberHits, Bank.Saws, Bank.Explosions, Bank.GlassHits, Bank.Laughter };
        foreach (AudioClip[] list in lists)
        {
            Assert.True(list.Length >= 2, $"{list[0].Name} has no variants");
            // Later variants are compared with the first one, not with each other.
            for (int i = 1; i < list.Length; i++) Assert.False(list[0].Samples.SequenceEqual(list[i].Samples), $"{list[i].Name} repeats {list[0].Name}");
        }
    }

    [Fact]
    public void ConfiguredManagersHaveEveryClipAndEveryList()
    {
        var sfx = new bfSFXManager();
        Bank.Configure(sfx);
        // Walking the public fields by reflection means a clip field added to the manager is
        // checked without a change here. For a list only its length is looked at, not its entries.
        foreach (FieldInfo f in typeof(bfSFXManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.FieldType == typeof(AudioClip)) Assert.True(f.GetValue(sfx) is AudioClip, $"{f.Name} is not set");
            if (f.FieldType == typeof(AudioClip[])) Assert.True(f.GetValue(sfx) is AudioClip[] { Length: > 0 }, $"{f.Name} is empty");
        }

        var music = new zuBGMManager();
        Bank.Configure(music);
        AudioClip?[] tracks =
        {
            music.m_bgmMenu, music.m_bgmInGame1, music.m_bgmInGameZemlo1, music.m_bgmInGameZemlo2, music.m_bgmInGameZemlo3,
            music.m_bgmInGameZemlo4, music.m_bgmInGameZemlo5, music.m_bgmInGameZemlo6, music.m_bgmInGameZemlo7,
        };
        Assert.All(tracks, t => Assert.NotNull(t));
        Assert.Equal(tracks.Length, tracks.Distinct().Count());

        var jingles = new bfBGMManager();
        Bank.Configure(jingles);
        Assert.NotNull(jingles.m_bgmMenu);
        Assert.NotNull(jingles.m_bgmInGame4);
        Assert.NotSame(jingles.m_jingleMatchStart, jingles.m_jingleMatchEnd);
        // Two different clip objects could still hold the same sound, so the samples are compared
        // as well.
        Assert.False(jingles.m_jingleMatchStart!.Samples.SequenceEqual(jingles.m_jingleMatchEnd!.Samples));
    }

    [Fact]
    public void ALevelBuiltWithTheAudioObjectsPlaysItsSoundsAndMusic()
    {
        using var world = new AudioTestWorld();
        world.Load("Zemlo Level 3", _ =>
        {
            AudioObjects.CreateSfxManager();
            AudioObjects.CreateMusicPlayer();
            AudioObjects.CreateMusicChanger(AudioObjects.TrackOfWorld(3));
        });
        world.Step();
        // Worlds count from 1 and the list from 0, so world 3 plays MusicZemlo[2].
        Assert.Same(Bank.MusicZemlo[2], zuBGMManager.sm_instance!.Source!.PlayingClip);
        bfSFXManager.sm_instance!.PlayExplosion(Vector3.Zero);
        // The pool is new, so the first sound lands in source 0. Explosions are picked from a
        // list, hence the check for membership and not for one clip.
        AudioClip? played = bfSFXManager.sm_instance.m_sources![0]!.GetComponent<AudioSource>()!.PlayingClip;
        Assert.Contains(played, Bank.Explosions);
        Assert.Equal(0.5f, bfSFXManager.sm_instance.m_sources[0]!.GetComponent<AudioSource>()!.SpatialBlend);
    }
}

public sealed class SfxManagerWithTheGameSoundsTests : IDisposable
{
    private readonly AudioTestWorld _world = new();
    private readonly bfSFXManager _sfx;

    public SfxManagerWithTheGameSoundsTests()
    {
        _world.Load("Level", static _ =>
        {
            // The error and kaching sounds are placed at the camera tagged MainCamera, so the
            // level needs one for those operations to be heard.
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Bonkfall.Platform.Rendering.Camera>();
            AudioObjects.CreateSfxManager();
        });
        _world.Step();
        _sfx = bfSFXManager.sm_instance!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Collects the manager's own public Play methods, leaving out the two general helpers that
    /// take a clip or a list. A new Play method joins both tests below by itself, and changes the
    /// count of 26 if it sounds.
    /// </summary>
    private static IEnumerable<MethodInfo> PlayOperations() => typeof(bfSFXManager)
        .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .Where(m => m.Name.StartsWith("Play", StringComparison.Ordinal) && m.Name is not "PlayClip" and not "PlayRandomClip");

    private void Call(MethodInfo m)
    {
        // A float parameter gets 10, above the strength of 5 at which hits reach full volume; any
        // other parameter gets a position. A parameter of a third type would make Invoke throw.
        object[] args = m.GetParameters().Select(p => p.ParameterType == typeof(float) ? (object)10f : new Vector3(2f, 1f, 0f)).ToArray();
        m.Invoke(_sfx, args);
    }

    [Fact]
    public void EveryPlayOperationButTheVaseCrackSoundsAClipOfItsOwn()
    {
        var heard = new Dictionary<string, AudioClip>();
        foreach (MethodInfo m in PlayOperations())
        {
            int before = _sfx.m_nextSource;
            Call(m);
            if (m.Name == "PlayVaseCrack")
            {
                // This operation has no clip, so it must not use up a source.
                Assert.Equal(before, _sfx.m_nextSource);
                continue;
            }
            // A sounding request moves the index on by one, wrapping from 63 to 0, so an unmoved
            // index means silence. The slot it left, `before`, holds the clip just played.
            Assert.True(_sfx.m_nextSource == (before + 1) % 64, $"{m.Name} played nothing");
            heard[m.Name] = _sfx.m_sources![before]!.GetComponent<AudioSource>()!.PlayingClip!;
        }
        Assert.Equal(26, heard.Count);
        Assert.Equal(heard.Count, heard.Values.Distinct().Count());
    }

    [Fact]
    public void WithTheMasterAtZeroOnlyTheTestSoundIsHeard()
    {
        _sfx.SetMasterVolume(0f);
        foreach (MethodInfo m in PlayOperations()) Call(m);
        // The test sound ignores the master volume. The others are refused before they take a
        // source, so the index moves only once and the test sound sits in source 0.
        Assert.Equal(1, _sfx.m_nextSource);
        Assert.Equal(1, _world.Module.ActiveSourceCount);
        AudioSource s = _sfx.m_sources![0]!.GetComponent<AudioSource>()!;
        Assert.Same(SoundBank.Shared.SettingsTest, s.PlayingClip);
        Assert.Equal(0.5f, s.Volume);
    }
}
