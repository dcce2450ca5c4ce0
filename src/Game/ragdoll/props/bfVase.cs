/*
 * Turns collision damage into two crack stages and a final break. Both collision handlers wrap the
 * engine's collision in a bfContact and pass it to Collide, which subtracts the damage
 * bfHitManager returns from the hit points. Start derives the crack thresholds from the hit
 * points, so these must be set before it runs. The break adds pain only if a game controller
 * exists.
 */
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>
/// A vase: cracks at two thirds and at one third of its hit points and breaks at zero, earning 500
/// pain only when it breaks.
/// </summary>
public sealed class bfVase : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    public const int BREAK_PAIN = 500;

    public Material? m_materialVase1;
    public Material? m_materialVase2;
    public Material? m_materialVase3;
    public float m_hitPoints;
    public Color m_hitParticleColor = Color.White;
    public float m_firstCrackHitPoints;
    public float m_secondCrackHitPoints;
    public ParticleSystem? m_particles;
    public EmitParams m_emitParams;

    protected override void Start()
    {
        // Starting at 90 hit points, the cracks come at 60 and 30.
        m_firstCrackHitPoints = (m_hitPoints + m_hitPoints) / 3f;
        m_secondCrackHitPoints = m_hitPoints / 3f;
        if (m_particles is null) m_particles = bfParticles.Find(bfParticles.HIT_PARTICLES);
    }

    public void OnCollisionEnter(Collision collision)
    {
        bfContact c = bfContact.From(collision);
        Collide(collision.Collider.GameObject, in c, false);
    }

    public void OnCollisionStay(Collision collision)
    {
        bfContact c = bfContact.From(collision);
        Collide(collision.Collider.GameObject, in c, true);
    }

    public void Collide(GameObject other, in bfContact contact, bool isStay)
    {
        // Hit points only fall, so a broken vase ignores later contacts and pays its pain once.
        if (m_hitPoints <= 0f) return;
        float damage = bfHitManager.CollideObjects(GameObject, other, in contact, isStay);
        if (damage <= 0f) return;
        // A lasting contact can still do damage, but without the hit sound.
        if (!isStay) bfSounds.PlayGlassHit(Transform.Position);
        if (m_particles is not null)
            bfParticles.EmitHit(m_particles, ref m_emitParams, damage, in contact, m_hitParticleColor, bfGameController.sm_pixelParticleSize);

        float old = m_hitPoints;
        m_hitPoints = old - damage;
        // Comparing old and new values fires each crack only on the hit that crosses it. A hit of
        // 70 on 90 leaves 20 and crosses both: two crack sounds, and the third material stays.
        if (old > m_firstCrackHitPoints && m_hitPoints <= m_firstCrackHitPoints)
        {
            ShowLook(m_materialVase2);
            bfSounds.PlayVaseCrack(Transform.Position);
        }
        if (old > m_secondCrackHitPoints && m_hitPoints <= m_secondCrackHitPoints)
        {
            ShowLook(m_materialVase3);
            bfSounds.PlayVaseCrack(Transform.Position);
        }
        if (m_hitPoints <= 0f)
        {
            bfLook.PeelFirstChildSprite(GameObject);
            bfSounds.PlayVaseBreak(Transform.Position);
            Destroy(GameObject);
            bfGameController? gc = bfGameController.sm_instance;
            if (gc) gc!.AddPain(BREAK_PAIN);
        }
    }

    private void ShowLook(Material? m)
    {
        MeshRenderer? r = bfLook.FirstChildRenderer(GameObject);
        // With no child renderer the look stays unchanged, while damage and sounds carry on.
        if (r is not null) r.SharedMaterial = m;
    }
}
