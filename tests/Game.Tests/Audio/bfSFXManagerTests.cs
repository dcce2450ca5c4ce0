/*
 * Exercises the sound effects manager: a pool of 64 sources used in turn, per-kind cooldowns, and
 * the volume rule. The constructor loads a level with a manager and steps once, after which the
 * pool and the static instance exist. Tests then call a play operation and look at the pool: which
 * source plays, what clip, how loud, and where the next index stands. A refused request must leave
 * that index alone, so it serves as the count of sounds started until it wraps.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Audio;

public sealed class bfSFXManagerTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a source that was never moved cannot pass a position check.
    /// </summary>
    private static readonly Vector3 HERE = new(1f, 2f, 0f);
    private readonly AudioTestWorld _world = new();
    private readonly AudioClip _hit = AudioTestWorld.Clip("hit");
    private readonly AudioClip _bone = AudioTestWorld.Clip("bone");
    private readonly AudioClip _test = AudioTestWorld.Clip("test");
    private bfSFXManager _sfx = null!;

    public bfSFXManagerTests()
    {
        _world.Load("Level", BuildLevel);
        _world.Step();
        // Fetched only after the step, since the manager publishes itself when it starts.
        _sfx = bfSFXManager.sm_instance!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Most kinds share one clip; the bone hit and the test sound have their own so tests can tell
    /// them apart. Several lists, such as laughter and balloon bang, stay unset for the test of
    /// missing sounds.
    /// </summary>
    private void BuildLevel(Scene _)
    {
        var go = new GameObject("SFX Manager");
        bfSFXManager m = go.AddComponent<bfSFXManager>();
        AudioClip[] one = { _hit };
        m.m_audioClipsHit = new[] { _hit };
        m.m_audioClipsBoneHit = new[] { _bone };
        m.m_audioClipsHitGeneral = one;
        m.m_audioClipsRubberHit = one;
        m.m_audioClipsSaw = one;
        m.m_audioClipsPull = one;
        m.m_audioClipsExplosion = one;
        m.m_audioClipsKaching = one;
        m.m_audioClipsError = one;
        m.m_audioClipVaseBreak = _hit;
        m.m_audioClipSFXTest = _test;
    }

    /// <summary>
    /// Sources are handed out from 0 upwards, so a test's first audible request is found in slot 0.
    /// </summary>
    private AudioSource Pooled(int i) => _sfx.m_sources![i]!.GetComponent<AudioSource>()!;

    private int PlayingCount()
    {
        int n = 0;
        for (int i = 0; i < bfSFXManager.POOL_SIZE; i++) if (Pooled(i).IsPlaying) n++;
        return n;
    }

    [Fact]
    public void StartMakesAPoolOf64ChildSourcesAndPublishesTheManager()
    {
        Assert.Same(_sfx, bfSFXManager.GetInstance());
        Assert.Equal(64, _sfx.m_sources!.Length);
        for (int i = 0; i < 64; i++)
        {
            Assert.Same(_sfx.Transform, _sfx.m_sources[i]!.Transform.Parent);
            Assert.NotNull(_sfx.m_sources[i]!.GetComponent<AudioSource>());
        }
        Assert.Equal(0, PlayingCount());
    }

    /// <summary>
    /// The setting runs from 0 to 100 and is divided by 100: 50 with a master of 0.5 gives 0.5 ×
    /// 0.5 = 0.25. The test sound leaves the master out, so 80 with a master of 0 still gives 0.8,
    /// yet a setting of 0 silences it too.
    /// </summary>
    public static TheoryData<float, float, string, float> VolumeCases => new()
    {
        // setting, master, operation, expected volume (0 = nothing plays)
        { 50f, 1f, "pull", 0.5f },
        { 100f, 1f, "pull", 1f },
        { 50f, 0.5f, "pull", 0.25f },
        { 0f, 1f, "pull", 0f },
        { 0f, 1f, "test", 0f },
        { 50f, 0f, "pull", 0f },
        { 50f, 0f, "error", 0f },
        { 50f, 0f, "vase", 0f },
        { 50f, 0f, "test", 0.5f },
        { 80f, 0f, "test", 0.8f },
    };

    [Theory]
    [MemberData(nameof(VolumeCases))]
    public void VolumeIsSettingTimesMasterTimesCallVolume(float setting, float master, string op, float expected)
    {
        bfSettingsManager.sm_volumeSFX = setting;
        _sfx.SetMasterVolume(master);
        switch (op)
        {
            case "pull": _sfx.PlayPull(HERE); break;
            case "error": _sfx.PlayError(); break;
            case "vase": _sfx.PlayVaseBreak(HERE); break;
            case "test": _sfx.PlaySFXTest(HERE); break;
        }
        if (expected == 0f)
        {
            Assert.Equal(0, PlayingCount());
            // A request with no volume is dropped before it takes a source.
            Assert.Equal(0, _sfx.m_nextSource);
            return;
        }
        AudioSource s = Pooled(0);
        Assert.True(s.IsPlaying);
        Assert.Equal(expected, s.Volume, 5);
        Assert.Equal(1, _sfx.m_nextSource);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(0.5f, 0.1f)]
    public void HitVolumeScalesWithStrengthUpToFive(float strength, float expected)
    {
        bfSettingsManager.sm_volumeSFX = 100f;
        // Strength is divided by 5 and capped at 1: 2.5 gives 0.5, while 5 and 10 both give 1.
        // With the setting at 100 that is the source's final volume.
        _sfx.PlayHit(HERE, strength);
        Assert.Equal(expected, Pooled(0).Volume, 5);
        Assert.Same(_hit, Pooled(0).PlayingClip);
        Assert.Equal(HERE, _sfx.m_sources![0]!.Transform.Position);
    }

    [Fact]
    public void ASilentHitStillBlocksTheKindForItsCooldown()
    {
        // Zero strength means zero volume, so nothing plays, but the 0.2 s cooldown starts all the
        // same. The request after 0.1 s is therefore refused even at full strength.
        _sfx.PlayHit(HERE, 0f);
        Assert.Equal(0, PlayingCount());
        _world.Step(5); // 0.1 s
        _sfx.PlayHit(HERE, 10f);
        Assert.Equal(0, PlayingCount());
        _world.Step(6); // 0.22 s since the first
        _sfx.PlayHit(HERE, 10f);
        Assert.Equal(1, PlayingCount());
    }

    public static TheoryData<string> LimitedKinds => new() { "hit", "bone", "general", "rubber", "saw" };

    /// <summary>
    /// The rubber hit is sent with strength 0 and is still expected to sound: unlike the plain hit,
    /// its volume does not drop to nothing with strength.
    /// </summary>
    private void PlayKind(string kind)
    {
        switch (kind)
        {
            case "hit": _sfx.PlayHit(HERE, 10f); break;
            case "bone": _sfx.PlayBoneHit(HERE, 10f); break;
            case "general": _sfx.PlayHitGeneral(HERE, 10f); break;
            case "rubber": _sfx.PlayRubberHit(HERE, 0f); break;
            case "saw": _sfx.PlaySaw(HERE); break;
        }
    }

    [Theory]
    [MemberData(nameof(LimitedKinds))]
    public void EachLimitedKindSoundsOncePerPointTwoSeconds(string kind)
    {
        PlayKind(kind);
        _world.Step(5);
        PlayKind(kind);
        // The second request came after 0.1 s, inside the cooldown, and took no source.
        Assert.Equal(1, PlayingCount());
        Assert.Equal(1, _sfx.m_nextSource);
        _world.Step(6);
        PlayKind(kind);
        // The third comes at 0.22 s. Finding two playing also needs the first clip to be still
        // running, so test clips must last longer than that.
        Assert.Equal(2, PlayingCount());
    }

    [Fact]
    public void DifferentLimitedKindsAtOnceBothSound()
    {
        // Each kind has a cooldown of its own, so a hit does not hold back a bone hit in the same
        // frame.
        _sfx.PlayHit(HERE, 10f);
        _sfx.PlayBoneHit(HERE, 10f);
        Assert.Same(_hit, Pooled(0).PlayingClip);
        Assert.Same(_bone, Pooled(1).PlayingClip);
    }

    [Fact]
    public void ACooldownAtExactlyZeroLetsTheNextRequestThrough()
    {
        // Only a cooldown above zero blocks. The request that gets through sets it back to the
        // full value.
        _sfx.m_hitCooldown = 0f;
        _sfx.PlayHit(HERE, 10f);
        Assert.Equal(1, PlayingCount());
        Assert.Equal(bfSFXManager.HIT_COOLDOWN, _sfx.m_hitCooldown);
    }

    [Fact]
    public void CooldownsRunOnGameTimeAndKeepFalling()
    {
        Time.TimeScale = 1.2f;
        _sfx.PlayHit(HERE, 10f);
        _world.Step(10); // 0.2 s real, 0.24 s game
        // 0.2 - 0.24 = -0.04: the value is not held at zero. The saw's cooldown falls as well,
        // though no saw was requested.
        Assert.Equal(-0.04f, _sfx.m_hitCooldown, 4);
        Assert.True(_sfx.m_sawCooldown < -0.2f);
    }

    [Fact]
    public void SourcesAreTakenInTurnAndThe65thCutsOffSourceZero()
    {
        bfSettingsManager.sm_volumeSFX = 100f;
        for (int i = 0; i < 64; i++)
        {
            _sfx.PlayPull(HERE);
            // After the last slot, 63, the index returns to 0.
            Assert.Equal((i + 1) % 64, _sfx.m_nextSource);
            Assert.True(Pooled(i).IsPlaying);
        }
        Assert.Equal(64, PlayingCount());
        // Time has to pass so that a restart of source 0 gets a later start time than the one
        // noted here.
        _world.Step(10);
        double startedBefore = Pooled(0).PlayStartedAt;
        _sfx.PlayExplosion(HERE + Vector3.UnitX);
        Assert.Equal(1, _sfx.m_nextSource);
        Assert.True(Pooled(0).PlayStartedAt > startedBefore);
        Assert.Equal(0f, Pooled(0).Time);
        Assert.Equal(HERE + Vector3.UnitX, _sfx.m_sources![0]!.Transform.Position);
        // Still 64, because the new sound replaced the oldest one instead of adding to the pool.
        Assert.Equal(64, PlayingCount());
    }

    [Theory]
    [InlineData("error")]
    [InlineData("kaching")]
    public void PaymentSoundsPlayAtTheMainCamera(string op)
    {
        var eye = new Vector3(3f, 4f, -9f);
        // A camera without the tag, made first and placed elsewhere, catches code that takes
        // whichever camera it finds.
        new GameObject("Side Camera").AddComponent<Camera>().Transform.Position = new Vector3(-20f, 0f, -9f);
        var main = new GameObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>();
        main.Transform.Position = eye;
        if (op == "error") _sfx.PlayError();
        else _sfx.PlayKaching();
        Assert.True(Pooled(0).IsPlaying);
        Assert.Equal(eye, _sfx.m_sources![0]!.Transform.Position);
    }

    [Fact]
    public void AnEmptyOrMissingListIsSilentAndLeavesTheIndex()
    {
        // One audible sound puts the index at 1. The four silent requests then cover an empty
        // list, a list never set, a single clip never set and an operation without a clip.
        _sfx.PlayPull(HERE);
        _sfx.m_audioClipsLaughter = Array.Empty<AudioClip>();
        _sfx.PlayLaughter(HERE);
        _sfx.PlayBalloonBang(HERE); // never set
        _sfx.PlayNeutronBombExplosion(HERE); // single clip never set
        _sfx.PlayVaseCrack(HERE);
        Assert.Equal(1, _sfx.m_nextSource);
        Assert.Equal(1, PlayingCount());
    }

    [Fact]
    public void ADisabledManagerIsSilent()
    {
        _sfx.SetEnabled(false);
        // The test sound gets past a master volume of zero, but not past a disabled manager.
        _sfx.PlaySFXTest(HERE);
        _sfx.PlayPull(HERE);
        Assert.Equal(0, PlayingCount());
        _sfx.SetEnabled(true);
        _sfx.PlayPull(HERE);
        Assert.Equal(1, PlayingCount());
    }

    [Fact]
    public void StopSilencesEveryPooledSource()
    {
        for (int i = 0; i < 10; i++) _sfx.PlayPull(HERE);
        _sfx.Stop();
        Assert.Equal(0, PlayingCount());
    }

    [Fact]
    public void RandomClipsComeFromTheWholeList()
    {
        AudioClip[] three = { AudioTestWorld.Clip("a"), AudioTestWorld.Clip("b"), AudioTestWorld.Clip("c") };
        _sfx.m_audioClipsJointBreak = three;
        var seen = new HashSet<AudioClip>();
        for (int i = 0; i < 60; i++)
        {
            _sfx.PlayJointBreak(HERE);
            // Adding 63 and wrapping steps back one slot without going negative: index 1 gives
            // slot 0, and index 0 gives slot 63.
            seen.Add(Pooled((_sfx.m_nextSource + 63) % 64).PlayingClip!);
        }
        // With even draws, the chance that 60 of them miss one of three clips is below one in a
        // billion, so a failure points at the choice and not at luck.
        Assert.Equal(three.ToHashSet(), seen);
    }

    [Fact]
    public void RequestsToTheManagerOfAGoneSceneAreSilent()
    {
        _world.Load("Menu", static _ => new GameObject("Camera"));
        // The static reference outlives the scene, so callers can still reach a destroyed manager;
        // its requests must do nothing and not throw.
        Assert.NotNull(bfSFXManager.sm_instance);
        Assert.True(bfSFXManager.sm_instance!.IsDestroyed);
        bfSFXManager.sm_instance.PlayPull(HERE);
        bfSFXManager.sm_instance.PlayHit(HERE, 10f);
        bfSFXManager.sm_instance.PlayKaching();
        Assert.Equal(0, _world.Module.ActiveSourceCount);
        Assert.Equal(0, _sfx.m_nextSource);
    }

    [Fact]
    public void RequestsAllocateNothing()
    {
        // 300 requests go round the pool several times, so reusing a busy source is measured too.
        // Clearing the cooldown by hand lets each hit through, where it would otherwise be
        // refused.
        void Burst()
        {
            for (int i = 0; i < 100; i++)
            {
                _sfx.PlayPull(HERE);
                _sfx.m_hitCooldown = 0f;
                _sfx.PlayHit(HERE, 3f);
                _sfx.PlayError();
            }
            _world.Step();
        }
        // The first burst takes the one-time costs, such as compiling the methods, out of the
        // measurement.
        Burst();
        // This counter covers the current thread alone; memory taken on another thread would not
        // show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
