using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// Marks a button whose scene is not in this build yet: at start, when the scene is unknown, the
/// badge shows and the button's face is dimmed, so the player sees why it leads nowhere.
/// </summary>
public sealed class SceneComingSoonBadge : Component
{
    public string m_sceneName = "";
    public GameObject? m_badge;
    public Graphic? m_face;

    /// <summary>True once the start found the scene missing.</summary>
    [RuntimeState] public bool m_missing;

    protected override void Start()
    {
        m_missing = !Engine.Current.Scenes.IsKnown(m_sceneName);
        if (m_badge is not null && !m_badge.IsDestroyed) m_badge.SetActive(m_missing);
        if (m_missing && m_face is not null) m_face.Color = m_face.Color * new Bonkfall.Platform.Rendering.Color(0.55f, 0.55f, 0.55f, 1f);
    }
}
