using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Keeps a body asleep through its first frames: at start and after each of the first two frames.</summary>
public sealed class bfObjectStartConfigurator : Component
{
    public bool m_startSleeping;
    public Rigidbody? m_rigidbody;
    public int m_frameCount;

    protected override void Start()
    {
        if (m_startSleeping) m_rigidbody?.Sleep();
    }

    protected override void LateUpdate()
    {
        if (m_frameCount > 1) return;
        if (m_startSleeping) m_rigidbody?.Sleep();
        m_frameCount++;
    }
}
