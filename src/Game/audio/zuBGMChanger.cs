using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Audio;

/// <summary>Names the music of its scene: at start it asks the music player for its track.</summary>
public sealed class zuBGMChanger : Component
{
    public zuBGMManager.Track m_bgm = zuBGMManager.Track.None;

    protected override void Start() => zuBGMManager.Play(m_bgm);
}
