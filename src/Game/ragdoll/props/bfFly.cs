using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>
/// A fly: flaps between two wing frames six times a second, hops about at random, bleeds and earns
/// pain when hit, and when it dies turns into a meatball that keeps its motion and its fire.
/// </summary>
public sealed class bfFly : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    public Material? m_materialFly1;
    public Material? m_materialFly2;
    public MeshRenderer? m_meshRenderer;
    public float m_hitPoints;
    public ParticleSystem? m_particleSystem;
    public float m_frameTimer;
    public int m_frameIndex;
    public EmitParams m_emitParams;

    [RuntimeState] private bool m_hasOwnMaterials;

    private const float FRAME_TIME = 1f / 6f;

    protected override void Start()
    {
        m_frameTimer = EngineRandom.Range(0f, FRAME_TIME);
        if (m_particleSystem is null) m_particleSystem = bfParticles.Find(bfParticles.BLOOD);
        MakeOwnMaterials();
        if (m_meshRenderer is not null) m_meshRenderer.SharedMaterial = m_materialFly1;
    }

    /// <summary>
    /// Private copies, so that darkening one burning fly leaves the others alone. Made once: fire can
    /// reach a fly before its start (burning from its creation, or set alight by the level as soon as
    /// it is made), and must then darken the copies, never the materials every fly shares.
    /// </summary>
    private void MakeOwnMaterials()
    {
        if (m_hasOwnMaterials) return;
        m_hasOwnMaterials = true;
        m_materialFly1 = m_materialFly1?.Clone();
        m_materialFly2 = m_materialFly2?.Clone();
    }

    /// <summary>The two wing-frame materials (this fly's own copies).</summary>
    public Material?[] GetMaterials()
    {
        MakeOwnMaterials();
        return [m_materialFly1, m_materialFly2];
    }

    protected override void FixedUpdate()
    {
        m_frameTimer -= Time.DeltaTime;
        if (m_frameTimer > 0f) return;
        m_frameIndex = (m_frameIndex + 1) % 2;
        m_frameTimer += FRAME_TIME;
        if (m_meshRenderer is not null) m_meshRenderer.SharedMaterial = m_frameIndex == 1 ? m_materialFly2 : m_materialFly1;
        Flutter();
    }

    private void Flutter()
    {
        Rigidbody? rb = GetComponent<Rigidbody>();
        if (rb is null || rb.IsSleeping()) return;
        if (EngineRandom.Value > 0.8f)
        {
            Vector3 v = rb.Velocity;
            rb.Velocity = new Vector3(v.X, v.Y + 6f, v.Z);
        }
        if (EngineRandom.Value < 0.2f)
        {
            float r = EngineRandom.Value;
            Vector3 v = rb.Velocity;
            rb.Velocity = new Vector3(v.X + (r * 0.2f - 0.1f) * 20f, v.Y, v.Z);
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        bfContact c = bfContact.From(collision);
        Collide(collision.Collider.GameObject, in c, false);
        bfSounds.PlayFlyHit(c.FirstPoint);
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
            bfParticles.EmitHit(m_particleSystem, ref m_emitParams, damage, in contact, bfGameController.sm_particleColor, bfParticles.BloodSize(bfGameController.sm_particleSize));
        AddDamage(damage, true);
    }

    public void AddDamage(float damage, bool addPain)
    {
        // A fly that died earlier in this frame has already left its meatball.
        if (GameObject.IsDestroyPending) return;
        if (addPain) bfGameController.AddPainOfDamage(damage);
        m_hitPoints -= damage;
        if (m_hitPoints > 0f) return;
        bfLook.PeelFirstChildSprite(GameObject);
        bfSounds.PlayFlyDies(Transform.Position);
        SphereCollider? sphere = GetComponent<SphereCollider>();
        if (sphere is not null) sphere.Enabled = false;
        SpawnMeatball();
        Destroy(GameObject);
    }

    private void SpawnMeatball()
    {
        PrefabsManager? table = PrefabsManager.sm_instance;
        GameObject? template = table ? table!.m_prefabMeatBall : null;
        if (template is null) return;
        GameObject meatball = Instantiate(template, Transform.Position, Transform.Rotation);
        Rigidbody? mine = GetComponent<Rigidbody>();
        Rigidbody? its = meatball.GetComponent<Rigidbody>();
        if (mine is not null && its is not null)
        {
            its.Velocity = mine.Velocity;
            its.AngularVelocity = mine.AngularVelocity;
        }
        bfBurnManager? fire = GetComponent<bfBurnManager>();
        if (fire is not null)
        {
            bfBurnManager inherited = meatball.AddComponent<bfBurnManager>();
            inherited.InheritBurningStatus(fire);
        }
    }
}
