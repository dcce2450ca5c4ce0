using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>
/// A rocket that waits for a tap, then flies along its own up axis trailing smoke and explodes into
/// fragments when its fuse runs out. A launch spends no pull and works with none left.
/// </summary>
public sealed class bfRocketHead : Component, IPointerDownHandler
{
    public const float SMOKE_INTERVAL = 0.02f;
    public const float FRAGMENT_SPEED = 30f;
    public const string SMOKE_OBJECT_NAME = "Particle System - Smoke - Big";

    public int m_pieces = 12;
    public GameObject? m_prefabPiece;

    /// <summary>Template setting: the fuse in seconds of physics time, counted down once launched.</summary>
    public float m_aliveTimerS = 10f;

    /// <summary>Template setting: impulse per physics step along the rocket's axis.</summary>
    public float m_speed = 0.2f;

    public ParticleSystem? m_particles;
    public bool m_live;
    public float m_smokeTimer;

    private EmitParams m_emit;

    /// <summary>Fragment <paramref name="i"/> of <paramref name="count"/>: all start at the rocket, the first straight up.</summary>
    public static Vector3 GetFragmentVelocity(int i, int count)
    {
        float theta = i * 2f * MathF.PI / count;
        return new Vector3(FRAGMENT_SPEED * MathF.Sin(theta), FRAGMENT_SPEED * MathF.Cos(theta), 0f);
    }

    protected override void Start()
    {
        if (m_prefabPiece is not null) bfFragmentPool.Reserve(m_prefabPiece, m_pieces);
        if (m_particles is not null && !m_particles.IsDestroyed) return;
        GameObject? smoke = GameObject.Find(SMOKE_OBJECT_NAME);
        m_particles = smoke?.GetComponent<ParticleSystem>();
    }

    public void OnPointerDown() => Launch();

    /// <summary>The tap: launches once, unless the level is locked or the press lands on the UI.</summary>
    public void Launch()
    {
        if (m_live) return;
        bfGameController? controller = bfGameController.sm_instance;
        if (controller is null || controller.IsDestroyed) return;
        if (!controller.IsLevelUnlocked())
        {
            controller.ShowBuyTheLevelTexts(true);
            return;
        }
        if (!UIPressFilter.Accept()) return;
        m_live = true;
        controller.LevelStarted();
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayRocketHeadStart(Transform.Position);
    }

    protected override void FixedUpdate()
    {
        if (!m_live) return;
        float dt = Time.FixedDeltaTime;
        Vector3 up = Transform.Up;
        Rigidbody? body = GetComponent<Rigidbody>();
        body?.AddForce(up * m_speed, ForceMode.Impulse);

        m_smokeTimer -= dt;
        while (m_smokeTimer < 0f)
        {
            EmitSmoke(up);
            m_smokeTimer += SMOKE_INTERVAL;
        }

        m_aliveTimerS -= dt;
        if (m_aliveTimerS > 0f) return;
        Explode();
    }

    private void EmitSmoke(Vector3 up)
    {
        ParticleSystem? particles = m_particles;
        if (particles is null || particles.IsDestroyed) return;
        Vector3 right = Transform.Right;
        Vector3 p = Transform.Position;
        float r = EngineRandom.Range(-0.2f, 0.2f);
        m_emit.Position = new Vector3(p.X - up.X, p.Y - up.Y, bfHitManager.PARTICLE_POSITION_Z);
        m_emit.Velocity = right * r - up * 5f;
        m_emit.StartSize = EngineRandom.Range(0.25f, 0.4f);
        m_emit.StartLifetime = 2f;
        m_emit.StartColor = Color.White;
        particles.Emit(in m_emit);
    }

    private void Explode()
    {
        m_live = false;
        Vector3 p = Transform.Position;
        bfPropUtil.ReleasePicture(GameObject);
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayExplosion(p);
        // The fragments start inside the rocket: its own box must not stop them.
        BoxCollider? box = GetComponent<BoxCollider>();
        if (box is not null)
        {
            box.IsTrigger = true;
            box.Enabled = false;
        }
        if (m_prefabPiece is not null && !m_prefabPiece.IsDestroyed)
        {
            for (int i = 0; i < m_pieces; i++)
            {
                GameObject piece = bfFragmentPool.Take(m_prefabPiece, p);
                Rigidbody? pieceBody = piece.GetComponent<Rigidbody>();
                if (pieceBody is not null) pieceBody.Velocity = GetFragmentVelocity(i, m_pieces);
            }
        }
        else
        {
            Log.Error($"Rocket head '{Name}' has no fragment template; it explodes without fragments.");
        }
        Destroy(GameObject);
    }
}
