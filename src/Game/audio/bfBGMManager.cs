using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Audio;

/// <summary>
/// A music player with jingles: tracks are ids 0 to 7, the volume is fixed, a track can be played
/// once over the music (after which the interrupted track comes back by itself), and everything goes
/// quiet while the app is in the background. The first instance lives for the whole run.
/// </summary>
public sealed class bfBGMManager : Component, IApplicationEvents
{
    public const int TRACK_INGAME1 = 0;
    public const int TRACK_INGAME2 = 1;
    public const int TRACK_INGAME3 = 2;
    public const int TRACK_INGAME4 = 3;
    public const int TRACK_SILENCE = 4;
    public const int TRACK_MENU = 5;
    public const int TRACK_JINGLE_MATCH_START = 6;
    public const int TRACK_JINGLE_MATCH_END = 7;

    public AudioClip? m_bgmMenu;
    public AudioClip? m_bgmInGame1;
    public AudioClip? m_bgmInGame2;
    public AudioClip? m_bgmInGame3;
    public AudioClip? m_bgmInGame4;
    public AudioClip? m_jingleMatchStart;
    public AudioClip? m_jingleMatchEnd;
    public float m_jingleSilenceMatchStartS = 0.5f;
    public float m_jingleSilenceMatchEndS = 0.5f;
    public static int sm_play = -1;
    public static int sm_playing = -1;
    public static int sm_override = -1;
    public static int sm_backup = -1;
    public bool m_pauseBGMInBackground = true;
    public static float sm_bgmVolume = 0.05f;
    public static int sm_resumeBackupCounter;
    public static bool sm_paused;
    public static bfBGMManager? sm_this;

    [RuntimeState] private AudioSource? m_source;

    /// <summary>The source the music plays on (the one on this object).</summary>
    public AudioSource? Source => m_source;

    /// <summary>Names the wanted track and drops any pending return from a played-once track.</summary>
    public static void Play(int track)
    {
        sm_play = track;
        sm_backup = -1;
        sm_override = -1;
    }

    /// <summary>Plays a track once over the music on the next physics step; the music then comes back.</summary>
    public static void Override(int track) => sm_override = track;

    protected override void Awake()
    {
        if (sm_this && !ReferenceEquals(sm_this, this))
        {
            DestroyImmediate(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        sm_this = this;
        m_source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        AudioModule.For(Engine.Current).AddApplicationListener(this);
    }

    // The jingles play once, as uploaded sounds: upload them before the first one is asked for. The
    // clips are set after creation in scene data, so this waits for the start.
    protected override void Start()
    {
        AudioModule audio = AudioModule.For(Engine.Current);
        audio.Prepare(m_jingleMatchStart);
        audio.Prepare(m_jingleMatchEnd);
    }

    protected override void OnDestroy()
    {
        Engine.CurrentOrNull?.GetModule<AudioModule>()?.RemoveApplicationListener(this);
    }

    protected override void FixedUpdate()
    {
        if (sm_paused) return;
        AudioSource? source = m_source;
        if (source is null) return;
        bool once = false;
        if (sm_override >= 0)
        {
            sm_backup = sm_play >= 0 ? sm_play : sm_playing;
            sm_play = sm_override;
            sm_override = -1;
            once = true;
        }
        if (sm_play == sm_playing)
        {
            if (source.Volume != sm_bgmVolume) source.Volume = sm_bgmVolume;
            return;
        }
        source.Stop();
        float silence = 0f;
        switch (sm_play)
        {
            case TRACK_INGAME1: source.Clip = m_bgmInGame1; break;
            case TRACK_INGAME2: source.Clip = m_bgmInGame2; break;
            case TRACK_INGAME3: source.Clip = m_bgmInGame3; break;
            case TRACK_INGAME4: source.Clip = m_bgmInGame4; break;
            case TRACK_SILENCE: source.Clip = null; break;
            case TRACK_MENU: source.Clip = m_bgmMenu; break;
            case TRACK_JINGLE_MATCH_START: source.Clip = m_jingleMatchStart; silence = m_jingleSilenceMatchStartS; break;
            case TRACK_JINGLE_MATCH_END: source.Clip = m_jingleMatchEnd; silence = m_jingleSilenceMatchEndS; break;
        }
        source.Loop = !once;
        source.Volume = sm_bgmVolume;
        source.Play();
        if (once)
        {
            sm_resumeBackupCounter += 1;
            // Sound runs on real time while delayed calls run on game time: scale the clip's length so
            // that a level's faster clock does not cut the jingle short. Silence (id 4) has no length and
            // hands back after the wait alone.
            float length = source.Clip is null ? 0f : source.Clip.Length;
            Invoke(nameof(ResumeBackup), silence + length * Time.TimeScale);
        }
        sm_playing = sm_play;
    }

    /// <summary>Run by the delayed call after a played-once track; only the last pending one brings the music back.</summary>
    public void ResumeBackup()
    {
        sm_resumeBackupCounter -= 1;
        if (sm_resumeBackupCounter > 0) return;
        if (sm_backup >= 0) Play(sm_backup);
    }

    /// <summary>Silences the app (music and effects) and remembers the track to restart when it comes back.</summary>
    public void PauseMusic()
    {
        if (!m_pauseBGMInBackground) return;
        if (sm_playing >= 0)
        {
            sm_play = sm_playing;
            sm_playing = -1;
        }
        sm_paused = true;
        if (sm_this) sm_this!.m_source?.Stop();
        AudioListener.Volume = 0f;
    }

    private void Unpause()
    {
        sm_paused = false;
        AudioListener.Volume = 1f;
    }

    public void OnFocusChanged(bool focused)
    {
        if (!m_pauseBGMInBackground) return;
        if (focused) Unpause();
        else PauseMusic();
    }

    public void OnPause(bool paused)
    {
        if (!m_pauseBGMInBackground) return;
        if (paused) PauseMusic();
        else Unpause();
    }

    public void OnQuit()
    {
        if (!m_pauseBGMInBackground) return;
        PauseMusic();
    }
}
