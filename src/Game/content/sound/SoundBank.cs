using Bonkfall.Game.Audio;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Audio.Synthesis;

namespace Bonkfall.Game.Content.Sound;

/// <summary>
/// Every clip of the game, kept for the whole run. The bank itself is made at once: each clip is
/// synthesised when it is first played or readied, or ahead of that on other cores by the start-up
/// warm-up (the effects first, then the songs), whichever comes first; every asker gets the same
/// samples. The scene builders hand these to the sound manager and the music players.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> s_shared = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<string, AudioClip> _byName = new(StringComparer.Ordinal);
    private readonly List<AudioClip> _all = new();

    private SoundBank()
    {
    }

    /// <summary>The run's sound bank (made on first use, then cached; its clips are synthesised as described above).</summary>
    public static SoundBank Shared => s_shared.Value;

    /// <summary>Synthesises (or waits for) every sound effect of this bank, on all cores or as <paramref name="options"/> allow.</summary>
    public void SynthesiseEffects(ParallelOptions? options = null) => Parallel.For(0, _effectCount, options ?? s_allCores, i => _all[i].EnsureReady());

    private static readonly ParallelOptions s_allCores = new();

    /// <summary>Every clip, sound effects first, in a fixed order.</summary>
    public IReadOnlyList<AudioClip> All => _all;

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

    public AudioClip MusicMenu { get; private set; } = null!;
    public AudioClip MusicInGame1 { get; private set; } = null!;
    /// <summary>One track per world of the second pack, worlds 1 to 7.</summary>
    public AudioClip[] MusicZemlo { get; private set; } = null!;
    public AudioClip JingleMatchStart { get; private set; } = null!;
    public AudioClip JingleMatchEnd { get; private set; } = null!;

    /// <summary>Synthesises (or waits for) every clip of <paramref name="bank"/>, on all cores or as <paramref name="options"/> allow; returns the number of clips.</summary>
    public static int WaitForAll(SoundBank bank, ParallelOptions? options = null)
    {
        // Songs take longest: started first, so that no core waits at the end on one late song.
        Parallel.For(0, bank._all.Count, options ?? s_allCores, i => bank._all[bank._all.Count - 1 - i].EnsureReady());
        return bank.All.Count;
    }

    private int _effectCount;

    /// <summary>A clip by its name (as in the exported file names), or null.</summary>
    public AudioClip? Find(string name) => _byName.GetValueOrDefault(name);

    private readonly record struct Job(string Name, Func<float[]> Make, int Rate, float Peak, bool Music, bool Loop, int SampleCount = 0);

    /// <summary>A fresh bank, none of its clips synthesised yet (the shared one is made once; this is for measuring).</summary>
    public static SoundBank Build()
    {
        var jobs = new List<Job>();
        void Sfx(string name, float peak, Func<float[]> make) => jobs.Add(new Job(name, make, SfxRecipes.RATE, peak, false, false));
        void Variants(string name, int count, float peak, Func<int, float[]> make)
        {
            for (int v = 0; v < count; v++)
            {
                int k = v;
                Sfx($"{name}_{v + 1}", peak, () => make(k));
            }
        }
        void Song(SongStyle style) => jobs.Add(new Job(style.Name, () => MusicComposer.Render(style), MusicComposer.RATE, 0.85f, true, !style.OneShot, MusicComposer.SampleCount(style)));

        Song(SongBook.MENU);
        Song(SongBook.IN_GAME_1);
        Song(SongBook.ZEMLO_1);
        Song(SongBook.ZEMLO_2);
        Song(SongBook.ZEMLO_3);
        Song(SongBook.ZEMLO_4);
        Song(SongBook.ZEMLO_5);
        Song(SongBook.ZEMLO_6);
        Song(SongBook.ZEMLO_7);
        Song(SongBook.JINGLE_MATCH_START);
        Song(SongBook.JINGLE_MATCH_END);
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

        // Nothing is synthesised here: a song's length is known before it is rendered, an effect's
        // once it is made, and whoever first plays or readies a clip (or the warm-up) makes it.
        var bank = new SoundBank();
        // Effects first in the listing, music after.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (Job j in jobs)
            {
                if (j.Music != (pass == 1)) continue;
                AudioClip clip = j.Music
                    ? AudioClip.CreateDeferred(j.Name, j.SampleCount, 1, j.Rate, () => Finish(j))
                    : AudioClip.CreateDeferred(j.Name, 1, j.Rate, () => Finish(j));
                bank._all.Add(clip);
                bank._byName[clip.Name] = clip;
            }
            if (pass == 0) bank._effectCount = bank._all.Count;
        }
        bank.Assign();
        return bank;
    }

    private static float[] Finish(Job j)
    {
        float[] s = j.Make();
        if (j.Loop) FinishLoop(s, j.Peak);
        else FinishOneShot(s, j.Rate, j.Peak);
        return s;
    }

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
        MusicMenu = One(SongBook.MENU.Name);
        MusicInGame1 = One(SongBook.IN_GAME_1.Name);
        MusicZemlo = new[]
        {
            One(SongBook.ZEMLO_1.Name), One(SongBook.ZEMLO_2.Name), One(SongBook.ZEMLO_3.Name), One(SongBook.ZEMLO_4.Name),
            One(SongBook.ZEMLO_5.Name), One(SongBook.ZEMLO_6.Name), One(SongBook.ZEMLO_7.Name),
        };
        JingleMatchStart = One(SongBook.JINGLE_MATCH_START.Name);
        JingleMatchEnd = One(SongBook.JINGLE_MATCH_END.Name);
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
