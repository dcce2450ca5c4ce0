/*
 * Both contact handlers pass through Collide, which asks bfHitManager for the damage, emits
 * particles in proportion to the hit and hands the damage to AddDamage. AddDamage lowers
 * m_hitPoints and, at zero or below, releases the picture, plays the sound and destroys the
 * object. Hit points must be set above zero beforehand, or contacts do nothing.
 */
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>A meatball: splinters and earns pain when hit, and splats when its hit points run out.</summary>
public sealed class bfMeatball : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    public float m_hitPoints;
    public ParticleSystem? m_particleSystem;
    public Color m_hitParticleColor = Color.White;
    public EmitParams m_emitParams;

    protected override void Start()
    {
        // A particle system assigned beforehand is kept.
        if (m_particleSystem is null) m_particleSystem = bfParticles.Find(bfParticles.HIT_PARTICLES);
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
        if (m_hitPoints <= 0f) return;
        float damage = bfHitManager.CollideObjects(GameObject, other, in contact, isStay);
        if (damage <= 0f) return;
        if (m_particleSystem is not null)
            bfParticles.EmitHit(m_particleSystem, ref m_emitParams, damage, in contact, m_hitParticleColor, bfGameController.sm_pixelParticleSize);
        AddDamage(damage, true);
    }

    public void AddDamage(float damage, bool addPain)
    {
        // Destruction is only pending after death, so a further hit could otherwise earn pain and
        // splat again.
        if (GameObject.IsDestroyPending) return;
        // Pain counts the full damage, even beyond what is left: a hit of 8 on 5 hit points passes
        // on 8.
        if (addPain) bfGameController.AddPainOfDamage(damage);
        m_hitPoints -= damage;
        if (m_hitPoints > 0f) return;
        bfLook.PeelFirstChildSprite(GameObject);
        bfSounds.PlayMeatballDies(Transform.Position);
        Destroy(GameObject);
    }
}
