using Bonkfall.Game.Audio;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Audio.Synthesis;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Content.Sound;

/// <summary>
/// Every clip of the game, kept for the whole run. The bank itself is made at once: each clip is
/// synthesised when it is first played or readied, or ahead of that on other cores by the start-up
/// warm-up (the effects a player hears first, the other effects, then the songs), whichever comes
/// first; every asker gets the same samples, made once. The songs are made at the sound device's
/// rate (<see cref="UseMusicRate"/>), so the device streams them as they are; until that rate is
/// given, the first to ask for a song settles it at <see cref="MusicComposer.RATE"/>. The scene
/// builders hand these to the sound manager and the music players.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> s_shared = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    private Dictionary<string, AudioClip> _byName = new(StringComparer.Ordinal);
    private AudioClip[] _effects = Array.Empty<AudioClip>();
    private AudioClip[] _firstHeardFirst = Array.Empty<AudioClip>();
    private SongStyle[] _songStyles = Array.Empty<SongStyle>();
    // Effects and songs: the songs join once their rate is settled; never changed after.
    private AudioClip[]? _all;
    private readonly object _songGate = new();
    private readonly TaskCompletionSource _songsMade = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _musicRate;
    private int _synthesised;

    private SoundBank()
    {
    }

    /// <summary>The run's sound bank (made on first use, then cached; its clips are synthesised as described above).</summary>
    public static SoundBank Shared => s_shared.Value;

    /// <summary>
    /// Synthesises (or waits for) every sound effect of this bank, on all cores or as
    /// <paramref name="options"/> allow, started strictly in <see cref="EffectsFirstHeardFirst"/>'s order.
    /// </summary>
    public void SynthesiseEffects(ParallelOptions? options = null) => InOrder(_firstHeardFirst, _firstHeardFirst.Length, options ?? s_allCores);

    /// <summary>Synthesises (or waits for) the effects a player sets off first, the first <see cref="FirstHeardCount"/> of <see cref="EffectsFirstHeardFirst"/>.</summary>
    public void SynthesiseFirstHeard(ParallelOptions? options = null) => InOrder(_firstHeardFirst, _firstHeardCount, options ?? s_allCores);

    // Each worker takes the next clip not yet taken, so the clips start in the list's order however
    // many cores help (a plain parallel loop hands each core a range of its own). A clip another
    // thread is already making is waited for, not made again.
    private static void InOrder(AudioClip[] clips, int count, ParallelOptions options)
    {
        int next = -1;
        int workers = Math.Min(count, options.MaxDegreeOfParallelism > 0 ? options.MaxDegreeOfParallelism : Environment.ProcessorCount);
        Parallel.For(0, workers, options, _ =>
        {
            for (int i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next)) clips[i].EnsureReady();
        });
    }

    private static readonly ParallelOptions s_allCores = new();

    /// <summary>Every clip, sound effects first, in a fixed order (asking settles the songs' rate, see <see cref="UseMusicRate"/>).</summary>
    public IReadOnlyList<AudioClip> All
    {
        get
        {
            EnsureSongs();
            return _all!;
        }
    }

    /// <summary>
    /// The sound effects in the order the warm-up makes them: first what a player sets off first in a
    /// level (the pull, the hits, the bone hits, the money's ring, a saw's buzz and a joint's snap),
    /// then the rest as listed.
    /// </summary>
    public IReadOnlyList<AudioClip> EffectsFirstHeardFirst => _firstHeardFirst;

    /// <summary>How many of <see cref="EffectsFirstHeardFirst"/> are the first heard.</summary>
    public int FirstHeardCount => _firstHeardCount;

    private int _firstHeardCount;

    // The kinds a throw sets off first, in the order a throw does: the pull as the drag starts, flesh
    // and general hits at the first contacts, the bone's knock on a hard one, the ring as the score
    // counts; then the saw's buzz and the joint's snap of the many levels that open with a saw.
    private static readonly string[] s_firstHeardKinds = { "pull_", "hit_flesh_", "hit_general_", "hit_bone_", "kaching_", "saw_", "joint_break_" };

    /// <summary>Clips synthesised so far (each clip counts once, whoever asked first).</summary>
    internal int SynthesisedCount => Volatile.Read(ref _synthesised);

    /// <summary>The rate the songs are made at, 0 while it is not settled yet.</summary>
    public int MusicRate => Volatile.Read(ref _musicRate);

    /// <summary>
    /// Settles the songs' rate at the sound device's <paramref name="deviceRate"/> (0, no device, or a
    /// rate songs are not made at: <see cref="MusicComposer.RATE"/>) and makes the song clips, none
    /// synthesised yet. Only the first call (or the first ask for a song) settles it; returns whether
    /// the songs are at <paramref name="deviceRate"/>.
    /// </summary>
    public bool UseMusicRate(int deviceRate)
    {
        int rate = deviceRate is >= MusicComposer.MIN_RATE and <= MusicComposer.MAX_RATE ? deviceRate : MusicComposer.RATE;
        lock (_songGate)
        {
            if (Volatile.Read(ref _musicRate) == 0) MakeSongs(rate);
        }
        return Volatile.Read(ref _musicRate) == deviceRate;
    }

    /// <summary>
    /// Has the songs of <paramref name="bank"/> take the rate of the next audio module to choose its
    /// output (see <see cref="AudioModule.OutputChosen"/>): its device's rate, or the usual rate when
    /// it is silent. Call before the engine is made; a rate settled before stays. The bank is asked
    /// for only then, so the start of <c>Main</c> need not wait for it to be made.
    /// </summary>
    public static void FollowDevice(Func<SoundBank> bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        Action<int>? follow = null;
        follow = rate =>
        {
            AudioModule.OutputChosen -= follow;
            bank().UseMusicRate(rate);
            StartupTimeline.Mark("musicRate");
        };
        AudioModule.OutputChosen += follow;
    }

    /// <summary>Done once the songs' rate is settled and the song clips exist (none synthesised yet).</summary>
    public Task MusicRateSettled => _songsMade.Task;

    /// <summary>
    /// Waits until the songs' rate is settled, at most <paramref name="timeout"/>; past that it is
    /// settled at <see cref="MusicComposer.RATE"/>, so that the songs are made whatever happens.
    /// </summary>
    public void WaitForMusicRate(TimeSpan timeout)
    {
        if (!_songsMade.Task.Wait(timeout)) EnsureSongs();
    }

    private void EnsureSongs()
    {
        if (Volatile.Read(ref _musicRate) == 0) UseMusicRate(0);
    }

    public AudioClip[] FleshHits { get; private set; } = null!;
    public AudioClip[] GeneralHits { get; private set; } = null!;
    public AudioClip[] BoneHits { get; private set; } = null!;
    public AudioClip[] RubberHits { get; private set; } = null!;
    public AudioClip[] Saws { get; private set; } = null!;
    public AudioClip[] BoneCrushes { get; private set; } = null!;
    public AudioClip[] Laughter { get; private set; } = null!;
    public AudioClip[] Pulls { get; private set; } = null!;
    public AudioClip[] JointBreaks { get; private set; } = null!;
    public AudioClip[] Explosions { get; private set; } = null!;
    public AudioClip[] BalloonBangs { get; private set; } = null!;
    public AudioClip[] FireBombExplosions { get; private set; } = null!;
    public AudioClip[] FlyHits { get; private set; } = null!;
    public AudioClip[] FlyDeaths { get; private set; } = null!;
    public AudioClip[] MeatballDeaths { get; private set; } = null!;
    public AudioClip[] GlassHits { get; private set; } = null!;
    public AudioClip[] Kachings { get; private set; } = null!;
    public AudioClip[] Errors { get; private set; } = null!;
    public AudioClip NeutronBombExplosion { get; private set; } = null!;
    public AudioClip VaseBreak { get; private set; } = null!;
    public AudioClip PickupPlus1Pull { get; private set; } = null!;
    public AudioClip PickupHealthPack { get; private set; } = null!;
    public AudioClip PickupPoisonBottle { get; private set; } = null!;
    public AudioClip RocketHeadStart { get; private set; } = null!;
    public AudioClip EngineToggle { get; private set; } = null!;
    public AudioClip SettingsTest { get; private set; } = null!;

    // Asking for a song settles the songs' rate (see UseMusicRate).
    public AudioClip MusicMenu => Songs()._musicMenu;
    public AudioClip MusicInGame1 => Songs()._musicInGame1;
    /// <summary>One track per world of the second pack, worlds 1 to 7.</summary>
    public AudioClip[] MusicZemlo => Songs()._musicZemlo;
    public AudioClip JingleMatchStart => Songs()._jingleMatchStart;
    public AudioClip JingleMatchEnd => Songs()._jingleMatchEnd;

    private AudioClip _musicMenu = null!, _musicInGame1 = null!, _jingleMatchStart = null!, _jingleMatchEnd = null!;
    private AudioClip[] _musicZemlo = null!;

    private SoundBank Songs()
    {
        EnsureSongs();
        return this;
    }

    /// <summary>Synthesises (or waits for) every clip of <paramref name="bank"/>, on all cores or as <paramref name="options"/> allow; returns the number of clips.</summary>
    public static int WaitForAll(SoundBank bank, ParallelOptions? options = null)
    {
        IReadOnlyList<AudioClip> all = bank.All;
        // Songs take longest: started first, so that no core waits at the end on one late song.
        Parallel.For(0, all.Count, options ?? s_allCores, i => all[all.Count - 1 - i].EnsureReady());
        return all.Count;
    }

    /// <summary>A clip by its name (as in the exported file names), or null (asking settles the songs' rate).</summary>
    public AudioClip? Find(string name)
    {
        EnsureSongs();
        return _byName.GetValueOrDefault(name);
    }

    private readonly record struct Job(string Name, Func<float[]> Make, float Peak);

    /// <summary>A fresh bank, none of its clips synthesised yet (the shared one is made once; this is for measuring).</summary>
    public static SoundBank Build()
    {
        var jobs = new List<Job>();
        void Sfx(string name, float peak, Func<float[]> make) => jobs.Add(new Job(name, make, peak));
        void Variants(string name, int count, float peak, Func<int, float[]> make)
        {
            for (int v = 0; v < count; v++)
            {
                int k = v;
                Sfx($"{name}_{v + 1}", peak, () => make(k));
            }
        }
        Variants("hit_flesh", 4, 0.8f, SfxRecipes.FleshHit);
        Variants("hit_general", 4, 0.75f, SfxRecipes.GeneralHit);
        Variants("hit_bone", 3, 0.75f, SfxRecipes.BoneHit);
        Variants("hit_rubber", 3, 0.7f, SfxRecipes.RubberBoing);
        Variants("saw", 3, 0.7f, SfxRecipes.SawBuzz);
        Variants("bone_crush", 3, 0.8f, SfxRecipes.BoneCrush);
        Variants("laughter", 2, 0.7f, SfxRecipes.Laughter);
        Variants("pull", 3, 0.55f, SfxRecipes.PullWhoosh);
        Variants("joint_break", 3, 0.8f, SfxRecipes.JointSnap);
        Variants("explosion", 3, 0.95f, v => SfxRecipes.Explosion(v));
        Variants("balloon_bang", 2, 0.85f, SfxRecipes.BalloonPop);
        Variants("fire_bomb", 2, 0.95f, SfxRecipes.FireBlast);
        Variants("fly_hit", 2, 0.6f, SfxRecipes.FlyHit);
        Variants("fly_dies", 2, 0.6f, SfxRecipes.FlyDies);
        Variants("meatball_dies", 2, 0.75f, SfxRecipes.MeatballSquish);
        Variants("glass_hit", 3, 0.55f, v => SfxRecipes.GlassClink(v));
        Variants("kaching", 2, 0.7f, SfxRecipes.Kaching);
        Sfx("error", 0.6f, SfxRecipes.Error);
        Sfx("neutron_bomb", 0.95f, SfxRecipes.NeutronBlast);
        Sfx("vase_break", 0.75f, SfxRecipes.VaseBreak);
        Sfx("pickup_plus1_pull", 0.6f, SfxRecipes.PickupPull);
        Sfx("pickup_health_pack", 0.6f, SfxRecipes.PickupHealth);
        Sfx("pickup_poison_bottle", 0.6f, SfxRecipes.PickupPoison);
        Sfx("rocket_head_start", 0.8f, SfxRecipes.RocketStart);
        Sfx("engine_toggle", 0.6f, SfxRecipes.EngineToggle);
        Sfx("sfx_test", 0.6f, SfxRecipes.SettingsTest);

        // Nothing is synthesised here: an effect's length is known once it is made, and whoever
        // first plays or readies a clip (or the warm-up) makes it. The songs wait for their rate.
        var bank = new SoundBank();
        var effects = new AudioClip[jobs.Count];
        for (int i = 0; i < jobs.Count; i++)
        {
            Job j = jobs[i];
            effects[i] = AudioClip.CreateDeferred(j.Name, 1, SfxRecipes.RATE, () => bank.Finish(j));
            bank._byName[j.Name] = effects[i];
        }
        bank._effects = effects;
        bank._firstHeardFirst = FirstHeardFirst(effects, out bank._firstHeardCount);
        bank._songStyles = new[]
        {
            SongBook.MENU, SongBook.IN_GAME_1,
            SongBook.ZEMLO_1, SongBook.ZEMLO_2, SongBook.ZEMLO_3, SongBook.ZEMLO_4, SongBook.ZEMLO_5, SongBook.ZEMLO_6, SongBook.ZEMLO_7,
            SongBook.JINGLE_MATCH_START, SongBook.JINGLE_MATCH_END,
        };
        bank.Assign();
        return bank;
    }

    private static AudioClip[] FirstHeardFirst(AudioClip[] effects, out int firstHeard)
    {
        var order = new List<AudioClip>(effects.Length);
        foreach (string kind in s_firstHeardKinds)
        {
            foreach (AudioClip c in effects)
            {
                if (c.Name.StartsWith(kind, StringComparison.Ordinal)) order.Add(c);
            }
        }
        firstHeard = order.Count;
        foreach (AudioClip c in effects)
        {
            if (!order.Contains(c)) order.Add(c);
        }
        return order.ToArray();
    }

    // Under the song gate, once: the song clips at their settled rate, none synthesised yet (a song's
    // length is known before it is rendered).
    private void MakeSongs(int rate)
    {
        var songs = new AudioClip[_songStyles.Length];
        for (int i = 0; i < songs.Length; i++)
        {
            SongStyle style = _songStyles[i];
            songs[i] = AudioClip.CreateDeferred(style.Name, MusicComposer.SampleCount(style, rate), 1, rate, () => FinishSong(style, rate));
        }
        var byName = new Dictionary<string, AudioClip>(_byName, StringComparer.Ordinal);
        foreach (AudioClip c in songs) byName[c.Name] = c;
        _musicMenu = byName[SongBook.MENU.Name];
        _musicInGame1 = byName[SongBook.IN_GAME_1.Name];
        _musicZemlo = new[]
        {
            byName[SongBook.ZEMLO_1.Name], byName[SongBook.ZEMLO_2.Name], byName[SongBook.ZEMLO_3.Name], byName[SongBook.ZEMLO_4.Name],
            byName[SongBook.ZEMLO_5.Name], byName[SongBook.ZEMLO_6.Name], byName[SongBook.ZEMLO_7.Name],
        };
        _jingleMatchStart = byName[SongBook.JINGLE_MATCH_START.Name];
        _jingleMatchEnd = byName[SongBook.JINGLE_MATCH_END.Name];
        _byName = byName;
        _all = [.. _effects, .. songs];
        Volatile.Write(ref _musicRate, rate);
        _songsMade.TrySetResult();
    }

    private float[] Finish(Job j)
    {
        float[] s = j.Make();
        FinishOneShot(s, SfxRecipes.RATE, j.Peak);
        Interlocked.Increment(ref _synthesised);
        return s;
    }

    private float[] FinishSong(SongStyle style, int rate)
    {
        float[] s = MusicComposer.Render(style, rate);
        if (style.OneShot) FinishOneShot(s, rate, SONG_PEAK);
        else FinishLoop(s, SONG_PEAK);
        Interlocked.Increment(ref _synthesised);
        return s;
    }

    private const float SONG_PEAK = 0.85f;

    private static void FinishOneShot(float[] s, int rate, float peak)
    {
        // A gentle high-pass keeps rumbles from carrying a DC offset; the edges fade so nothing clicks.
        var dc = new OnePole(20f, rate);
        for (int i = 0; i < s.Length; i++) s[i] = dc.HighPass(s[i]);
        Mixing.FadeEdges(s, rate / 1000, rate / 100);
        Mixing.RemoveDc(s);
        Mixing.Normalize(s, peak);
    }

    private static void FinishLoop(float[] s, float peak)
    {
        Mixing.RemoveDc(s);
        Mixing.Normalize(s, peak);
    }

    private AudioClip[] List(string prefix)
    {
        var list = new List<AudioClip>();
        for (int v = 1; _byName.TryGetValue($"{prefix}_{v}", out AudioClip? c); v++) list.Add(c);
        return list.ToArray();
    }

    private AudioClip One(string name) => _byName[name];

    private void Assign()
    {
        FleshHits = List("hit_flesh");
        GeneralHits = List("hit_general");
        BoneHits = List("hit_bone");
        RubberHits = List("hit_rubber");
        Saws = List("saw");
        BoneCrushes = List("bone_crush");
        Laughter = List("laughter");
        Pulls = List("pull");
        JointBreaks = List("joint_break");
        Explosions = List("explosion");
        BalloonBangs = List("balloon_bang");
        FireBombExplosions = List("fire_bomb");
        FlyHits = List("fly_hit");
        FlyDeaths = List("fly_dies");
        MeatballDeaths = List("meatball_dies");
        GlassHits = List("glass_hit");
        Kachings = List("kaching");
        Errors = new[] { One("error") };
        NeutronBombExplosion = One("neutron_bomb");
        VaseBreak = One("vase_break");
        PickupPlus1Pull = One("pickup_plus1_pull");
        PickupHealthPack = One("pickup_health_pack");
        PickupPoisonBottle = One("pickup_poison_bottle");
        RocketHeadStart = One("rocket_head_start");
        EngineToggle = One("engine_toggle");
        SettingsTest = One("sfx_test");
    }

    /// <summary>Gives a sound manager every clip list and clip it plays.</summary>
    public void Configure(bfSFXManager m)
    {
        m.m_audioClipsHit = FleshHits;
        m.m_audioClipsHitGeneral = GeneralHits;
        m.m_audioClipsBoneHit = BoneHits;
        m.m_audioClipsRubberHit = RubberHits;
        m.m_audioClipsSaw = Saws;
        m.m_audioClipsBoneCrush = BoneCrushes;
        m.m_audioClipsLaughter = Laughter;
        m.m_audioClipsPull = Pulls;
        m.m_audioClipsJointBreak = JointBreaks;
        m.m_audioClipsExplosion = Explosions;
        m.m_audioClipsBalloonBang = BalloonBangs;
        m.m_audioClipsFireBombExplosion = FireBombExplosions;
        m.m_audioClipsFlyHit = FlyHits;
        m.m_audioClipsFlyDies = FlyDeaths;
        m.m_audioClipsMeatballDies = MeatballDeaths;
        m.m_audioClipsGlassHit = GlassHits;
        m.m_audioClipsKaching = Kachings;
        m.m_audioClipsError = Errors;
        m.m_audioClipNeutronBombExplosion = NeutronBombExplosion;
        m.m_audioClipVaseBreak = VaseBreak;
        m.m_audioClipPickUpPlus1Pull = PickupPlus1Pull;
        m.m_audioClipPickUpHealthPack = PickupHealthPack;
        m.m_audioClipPickUpPoisonBottle = PickupPoisonBottle;
        m.m_audioClipRocketHeadStart = RocketHeadStart;
        m.m_audioClipEngineToggle = EngineToggle;
        m.m_audioClipSFXTest = SettingsTest;
    }

    /// <summary>Gives the menu and level music player its tracks.</summary>
    public void Configure(zuBGMManager m)
    {
        m.m_bgmMenu = MusicMenu;
        m.m_bgmInGame1 = MusicInGame1;
        m.m_bgmInGameZemlo1 = MusicZemlo[0];
        m.m_bgmInGameZemlo2 = MusicZemlo[1];
        m.m_bgmInGameZemlo3 = MusicZemlo[2];
        m.m_bgmInGameZemlo4 = MusicZemlo[3];
        m.m_bgmInGameZemlo5 = MusicZemlo[4];
        m.m_bgmInGameZemlo6 = MusicZemlo[5];
        m.m_bgmInGameZemlo7 = MusicZemlo[6];
    }

    /// <summary>Gives the jingle player its tracks: the shared music and the two jingles.</summary>
    public void Configure(bfBGMManager m)
    {
        m.m_bgmMenu = MusicMenu;
        m.m_bgmInGame1 = MusicInGame1;
        m.m_bgmInGame2 = MusicZemlo[0];
        m.m_bgmInGame3 = MusicZemlo[1];
        m.m_bgmInGame4 = MusicZemlo[2];
        m.m_jingleMatchStart = JingleMatchStart;
        m.m_jingleMatchEnd = JingleMatchEnd;
    }
}
