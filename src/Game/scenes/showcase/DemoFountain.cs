/*
 * Start looks up the ParticleSystem on the same object once, and each Update emits a batch through
 * it, or nothing if none was found.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>Sprays coloured particles upwards from its object, a few each frame, through one reused emission record.</summary>
public sealed class DemoFountain : Component
{
    /// <summary>
    /// Counted per frame, not per second, so the density follows the frame rate: 4 at 60 frames a
    /// second makes 240 particles a second.
    /// </summary>
    public int m_perFrame = 4;

    private ParticleSystem? m_system;
    private EmitParams m_emitParams;

    protected override void Start() => m_system = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (m_system is null) return;
        GameRandom rng = Engine.Current.Random;
        for (int i = 0; i < m_perFrame; i++)
        {
            m_emitParams.Position = Transform.Position;
            m_emitParams.Velocity = new Vector3(rng.Range(-1.2f, 1.2f), rng.Range(2.5f, 4f), 0f);
            m_emitParams.StartSize = rng.Range(0.12f, 0.25f);
            m_emitParams.StartLifetime = rng.Range(1f, 1.6f);
            m_emitParams.StartColor = Color.Lerp(Color.FromHex(0xFF6F3C), Color.FromHex(0xFFE066), rng.Range(0f, 1f));
            m_emitParams.StartFrame = rng.Range(0, 4);
            m_system.Emit(m_emitParams);
        }
    }
}
