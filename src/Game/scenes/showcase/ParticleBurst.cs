/*
 * Start emits the whole burst in a single loop, reusing one emission record, and does nothing if
 * the object has no ParticleSystem.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>Emits <see cref="m_count"/> particles in a ring of random speeds in its first frame.</summary>
public sealed class ParticleBurst : Component
{
    public int m_count = 5000;

    private EmitParams m_emitParams;

    protected override void Start()
    {
        ParticleSystem? ps = GetComponent<ParticleSystem>();
        if (ps is null) return;
        GameRandom rng = Engine.Current.Random;
        for (int i = 0; i < m_count; i++)
        {
            // Angle and speed are drawn separately and turned into x and y: a quarter turn at
            // speed 2 gives (0, 2). All start at one point, so the ring opens as they fly.
            float a = rng.Range(0f, MathF.Tau);
            float speed = rng.Range(0.5f, 3.5f);
            m_emitParams.Position = Transform.Position;
            m_emitParams.Velocity = new Vector3(MathF.Cos(a) * speed, MathF.Sin(a) * speed, 0f);
            m_emitParams.StartSize = rng.Range(0.05f, 0.14f);
            m_emitParams.StartLifetime = rng.Range(2.5f, 4f);
            m_emitParams.StartColor = Color.Lerp(Color.FromHex(0x57C7FF), Color.FromHex(0xFF5C8A), rng.Value);
            ps.Emit(m_emitParams);
        }
    }
}
