using Bonkfall.Game.Audio;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Content.Sound;

/// <summary>
/// Builds the audio objects that scenes hold: the sound manager with its pooled-source template and
/// every clip, the music players with their tracks, and the changers that name a scene's music.
/// Call these from a scene builder.
/// </summary>
public static class AudioObjects
{
    private static GameObject? s_sfxTemplate;

    /// <summary>
    /// The template of one pooled effect source: partly spatial, so a hit on the left of the screen
    /// leans left without leaving the other ear.
    /// </summary>
    public static GameObject SfxSourceTemplate
    {
        get
        {
            if (s_sfxTemplate is null || s_sfxTemplate.IsDestroyed)
            {
                GameObject t = GameObject.CreateTemplate("SFX Source");
                AudioSource s = t.AddComponent<AudioSource>();
                s.SpatialBlend = 0.5f;
                s.PanDistance = 12f;
                s_sfxTemplate = t;
            }
            return s_sfxTemplate;
        }
    }

    /// <summary>A "SFX Manager" object with every clip; its pool is made at its start.</summary>
    public static bfSFXManager CreateSfxManager()
    {
        var go = new GameObject("SFX Manager");
        bfSFXManager m = go.AddComponent<bfSFXManager>();
        m.m_prefabSFX = SfxSourceTemplate;
        SoundBank.Shared.Configure(m);
        return m;
    }

    /// <summary>
    /// The menu and level music player with its tracks. Put one in every scene that may be the first
    /// of a run; only the first survives, the others remove themselves.
    /// </summary>
    public static zuBGMManager CreateMusicPlayer()
    {
        var go = new GameObject("BGM Manager");
        go.AddComponent<AudioSource>();
        zuBGMManager m = go.AddComponent<zuBGMManager>();
        SoundBank.Shared.Configure(m);
        return m;
    }

    /// <summary>A changer that asks for <paramref name="track"/> when the scene starts.</summary>
    public static zuBGMChanger CreateMusicChanger(zuBGMManager.Track track)
    {
        zuBGMChanger c = new GameObject("BGM Changer").AddComponent<zuBGMChanger>();
        c.m_bgm = track;
        return c;
    }

    /// <summary>The level music of a world of the second pack (1 to 7); other worlds get the first pack's.</summary>
    public static zuBGMManager.Track TrackOfWorld(int world)
        => world is >= 1 and <= 7 ? zuBGMManager.Track.InGameZemlo1 + (world - 1) : zuBGMManager.Track.InGame1;

    /// <summary>The music player with jingles and its tracks.</summary>
    public static bfBGMManager CreateJinglePlayer()
    {
        var go = new GameObject("BGM Jingle Manager");
        go.AddComponent<AudioSource>();
        bfBGMManager m = go.AddComponent<bfBGMManager>();
        SoundBank.Shared.Configure(m);
        return m;
    }

    /// <summary>A changer of the jingle player that asks for track id <paramref name="track"/> (0 to 7) at start.</summary>
    public static bfBGMChanger CreateJingleChanger(int track)
    {
        bfBGMChanger c = new GameObject("BGM Jingle Changer").AddComponent<bfBGMChanger>();
        c.m_bgm = track;
        return c;
    }
}
