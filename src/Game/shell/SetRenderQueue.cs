using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Shell;

/// <summary>Puts the particles on the same object into another render queue at start (to draw them over or under other see-through things).</summary>
public sealed class SetRenderQueue : Component
{
    public bool m_setRenderQueue;
    public int m_renderQueue = 3000;

    protected override void Start()
    {
        if (!m_setRenderQueue) return;
        ParticleSystem? particles = GetComponent<ParticleSystem>();
        if (particles is not null) particles.RenderQueue = m_renderQueue;
    }
}
