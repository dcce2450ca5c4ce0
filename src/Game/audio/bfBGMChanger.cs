using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Audio;

/// <summary>Names the track of its scene for the jingle player (<see cref="bfBGMManager"/>) at start.</summary>
public sealed class bfBGMChanger : Component
{
    public int m_bgm;

    protected override void Start() => bfBGMManager.Play(m_bgm);
}
