using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>
/// A bomb or balloon that bursts on its first contact with anything but a pillow into a ring of fast
/// fragments. It is live from creation, so one that falls onto a wall bursts without the player.
/// </summary>
public sealed class bfBomb : Component, ICollisionEnterHandler
{
    public enum BombType
    {
        CherryBomb = 0,
        Balloon = 1,
        NeutronBomb = 2,
        FireBomb = 3,
    }

    public const float FRAGMENT_SPAWN_RADIUS = 0.1f;
    public const float FRAGMENT_SPEED_SCALE = 100f;

    /// <summary>Template setting: number of fragments.</summary>
    public int m_pieces = 12;

    /// <summary>Template setting: the template of one fragment.</summary>
    public GameObject? m_prefabPiece;

    public BombType m_type;

    public bool m_live = true;

    /// <summary>The fragment speed factor of a kind (30, 30, 40 and 10 units per second once scaled by 100).</summary>
    public static float GetSpeedFactor(BombType type) => type switch
    {
        BombType.NeutronBomb => 0.4f,
        BombType.FireBomb => 0.1f,
        _ => 0.3f,
    };

    /// <summary>
    /// Fragment <paramref name="i"/> of <paramref name="count"/> of a burst at <paramref name="center"/>:
    /// on a ring of radius 0.1 about it, flying outward; the first along +x.
    /// </summary>
    public static void GetFragment(int i, int count, Vector3 center, float speedFactor, out Vector3 position, out Vector3 velocity)
    {
        float theta = i * 2f * MathF.PI / count;
        float c = MathF.Cos(theta);
        float s = MathF.Sin(theta);
        position = new Vector3(center.X + FRAGMENT_SPAWN_RADIUS * c, center.Y + FRAGMENT_SPAWN_RADIUS * s, center.Z);
        float speed = FRAGMENT_SPEED_SCALE * speedFactor;
        velocity = new Vector3(speed * c, speed * s, 0f);
    }

    protected override void Start()
    {
        if (m_live && m_prefabPiece is not null) bfFragmentPool.Reserve(m_prefabPiece, m_pieces);
        if (m_type != BombType.Balloon) return;
        float r, g, b;
        do
        {
            r = EngineRandom.Value;
            g = EngineRandom.Value;
            b = EngineRandom.Value;
        }
        while (r + g + b < 0.75f);
        if (Transform.ChildCount == 0) return;
        MeshRenderer? renderer = Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Material.Color = new Color(r, g, b, 1f);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!m_live) return;
        bfMaterial? material = collision.Collider.GameObject.GetComponent<bfMaterial>();
        if (material is null || material.m_material == bfMaterial.MaterialType.Pillow) return;
        Burst();
    }

    /// <summary>Bursts now: picture away, sound, fragments, the neutron flash, the bomb gone.</summary>
    public void Burst()
    {
        if (!m_live) return;
        m_live = false;
        Vector3 p = Transform.Position;
        bfPropUtil.ReleasePicture(GameObject);
        PlayBurstSound(p);
        float s = GetSpeedFactor(m_type);
        if (m_prefabPiece is not null && !m_prefabPiece.IsDestroyed)
        {
            for (int i = 0; i < m_pieces; i++)
            {
                GetFragment(i, m_pieces, p, s, out Vector3 position, out Vector3 velocity);
                GameObject piece = bfFragmentPool.Take(m_prefabPiece, position);
                Rigidbody? body = piece.GetComponent<Rigidbody>();
                if (body is not null) body.Velocity = velocity;
            }
        }
        else
        {
            Log.Error($"Bomb '{Name}' has no fragment template; it bursts without fragments.");
        }
        if (m_type == BombType.NeutronBomb)
        {
            bfGameController? controller = bfGameController.sm_instance;
            if (controller is not null && !controller.IsDestroyed) controller.NeutronBombExploded();
        }
        Destroy(GameObject);
    }

    private void PlayBurstSound(Vector3 p)
    {
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is null || sfx.IsDestroyed) return;
        switch (m_type)
        {
            case BombType.Balloon: sfx.PlayBalloonBang(p); break;
            case BombType.NeutronBomb: sfx.PlayNeutronBombExplosion(p); break;
            case BombType.FireBomb: sfx.PlayFireBombExplosion(p); break;
            default: sfx.PlayExplosion(p); break;
        }
    }
}
