using Bonkfall.Game.Shell;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Audio;

/// <summary>
/// The background-music player of menus and levels. The first one created lives for the whole run
/// (later ones destroy themselves); scenes name the wanted track through <see cref="zuBGMChanger"/>
/// and each physics step switches to it and keeps the volume at the music setting.
/// </summary>
public sealed class zuBGMManager : Component
{
    public enum Track
    {
        None = -1,
        Menu = 0,
        InGame1 = 1,
        InGameZemlo1 = 2,
        InGameZemlo2 = 3,
        InGameZemlo3 = 4,
        InGameZemlo4 = 5,
        InGameZemlo5 = 6,
        InGameZemlo6 = 7,
        InGameZemlo7 = 8,
    }

    public AudioClip? m_bgmMenu;
    public AudioClip? m_bgmInGame1;
    public AudioClip? m_bgmInGameZemlo1;
    public AudioClip? m_bgmInGameZemlo2;
    public AudioClip? m_bgmInGameZemlo3;
    public AudioClip? m_bgmInGameZemlo4;
    public AudioClip? m_bgmInGameZemlo5;
    public AudioClip? m_bgmInGameZemlo6;
    public AudioClip? m_bgmInGameZemlo7;
    public static Track sm_play = Track.None;
    public static Track sm_playing = Track.None;
    public bool m_pauseBGMInBackground = true;
    public static bool sm_paused;
    public static zuBGMManager? sm_instance;

    [RuntimeState] private AudioSource? m_source;

    /// <summary>The source the music plays on (the one on this object).</summary>
    public AudioSource? Source => m_source;

    public static zuBGMManager? GetInstance() => sm_instance;

    /// <summary>Names the wanted track; the player switches on its next physics step.</summary>
    public static void Play(Track track) => sm_play = track;

    protected override void Awake()
    {
        if (sm_instance && !ReferenceEquals(sm_instance, this))
        {
            DestroyImmediate(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        sm_instance = this;
        m_source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    private AudioClip? ClipOf(Track track) => track switch
    {
        Track.Menu => m_bgmMenu,
        Track.InGame1 => m_bgmInGame1,
        Track.InGameZemlo1 => m_bgmInGameZemlo1,
        Track.InGameZemlo2 => m_bgmInGameZemlo2,
        Track.InGameZemlo3 => m_bgmInGameZemlo3,
        Track.InGameZemlo4 => m_bgmInGameZemlo4,
        Track.InGameZemlo5 => m_bgmInGameZemlo5,
        Track.InGameZemlo6 => m_bgmInGameZemlo6,
        Track.InGameZemlo7 => m_bgmInGameZemlo7,
        _ => null,
    };

    protected override void FixedUpdate()
    {
        if (sm_paused) return;
        AudioSource? source = m_source;
        if (source is null) return;
        if (!source.IsPlaying) source.Play();
        AudioClip? wanted = ClipOf(sm_play);
        float volume = bfSettingsManager.sm_volumeBGM / 100f;
        if (sm_play == sm_playing && ReferenceEquals(source.Clip, wanted))
        {
            if (source.Volume != volume) source.Volume = volume;
            return;
        }
        if (!ReferenceEquals(source.Clip, wanted))
        {
            source.Stop();
            source.Clip = wanted;
            source.Loop = true;
            source.Volume = volume;
            source.Play();
            sm_playing = sm_play;
        }
        // Otherwise the wanted track names the clip already loaded: nothing changes, the volume included.
    }

    /// <summary>Silences the music until <see cref="Resume"/> (the advert screens call it).</summary>
    public void Stop()
    {
        m_source?.Stop();
        sm_paused = true;
    }

    /// <summary>Starts the music again from the beginning of its track.</summary>
    public void Resume()
    {
        m_source?.Play();
        sm_paused = false;
    }

    /// <summary>Silences the music and every other sound of the app, remembering the track for later.</summary>
    public void PauseMusic()
    {
        if (!m_pauseBGMInBackground) return;
        if (sm_playing != Track.None)
        {
            sm_play = sm_playing;
            sm_playing = Track.None;
        }
        sm_paused = true;
        if (m_source is not null)
        {
            m_source.Stop();
            m_source.Clip = null;
        }
        AudioListener.Volume = 0f;
    }
}
