using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// A ragdoll body part's hit points and what contacts do to it: blood (or bone splinters), pain for
/// the score, the head's hurt face, detaching below the detach limit, turning to a skeleton at half
/// the hit points and dying at zero. Its static <see cref="CollideObjects"/> is the damage of one contact.
/// </summary>
public sealed class bfHitManager : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    public float m_hitPoints;
    public ParticleSystem? m_particleSystemBlood;
    public ParticleSystem? m_particleSystemHitParticles;
    public bool m_indestructable;
    public float m_detachLimit;

    /// <summary>Depth of every blood and bone particle: just in front of the play plane.</summary>
    public const float PARTICLE_POSITION_Z = -0.07290089f;

    public float m_maxHitPoints;
    public int m_characterID;
    public bool m_isHead;
    public bool m_canTurnToSkeleton;
    public Material? m_materialSkeleton;
    public Material? m_materialNormal;
    public Material? m_materialHit;
    public EmitParams m_emitParams;

    /// <summary>While false every contact yields no damage and has no effect (a ragdoll on show).</summary>
    public static bool sm_collisionsEnabled = true;

    public bool m_hasTurnedToSkeleton;

    /// <summary>Next id of a hurt-face walk through the joint graph.</summary>
    public static int sm_hitId;

    public float m_damageSpriteTimer;

    protected override void Awake()
    {
        m_hitPoints *= bfGameController.GetCharacterHitpointsMultiplier(m_characterID);
        m_maxHitPoints = m_hitPoints;
    }

    protected override void Start()
    {
        if (m_particleSystemBlood is null) m_particleSystemBlood = bfParticles.Find(bfParticles.BLOOD);
        if (m_particleSystemHitParticles is null) m_particleSystemHitParticles = bfParticles.Find(bfParticles.HIT_PARTICLES);
    }

    public float GetHitPoints() => m_hitPoints;

    public bool IsHead() => m_isHead;

    public bool HasTurnedToSkeleton() => m_hasTurnedToSkeleton;

    public void SetHitPoints(float value)
    {
        m_hitPoints = value;
        m_maxHitPoints = value;
    }

    public void Heal(float amount) => m_hitPoints = MathF.Min(m_maxHitPoints, m_hitPoints + amount);

    /// <summary>Lowers the hit points to half of the maximum, without pain, when they are above it.</summary>
    public void Poison()
    {
        float half = m_maxHitPoints * 0.5f;
        if (m_hitPoints > half) AddDamage(m_hitPoints - half, false);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (m_hitPoints <= 0f) return;
        bfContact c = bfContact.From(collision);
        // The material is that of the collider touched: a blade on a child of its moving body hurts as a blade.
        Collide(collision.Collider.GameObject, in c, false);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (m_hitPoints <= 0f) return;
        bfContact c = bfContact.From(collision);
        Collide(collision.Collider.GameObject, in c, true);
    }

    /// <summary>One contact with <paramref name="other"/>: blood and damage when it was hard enough.</summary>
    public void Collide(GameObject other, in bfContact contact, bool isStay)
    {
        if (m_hitPoints <= 0f) return;
        float damage = CollideObjects(GameObject, other, in contact, isStay);
        if (damage <= 0f) return;
        if (m_particleSystemBlood is not null)
        {
            if (m_hasTurnedToSkeleton)
            {
                if (m_particleSystemHitParticles is not null)
                    bfParticles.EmitHit(m_particleSystemHitParticles, ref m_emitParams, damage, in contact, Color.White, bfGameController.sm_pixelParticleSize);
            }
            else
            {
                bfParticles.EmitHit(m_particleSystemBlood, ref m_emitParams, damage, in contact, bfGameController.sm_particleColor, bfParticles.BloodSize(bfGameController.sm_particleSize));
            }
        }
        if (!m_indestructable && m_hitPoints > 0f) AddDamage(damage, true);
    }

    /// <summary>
    /// Wears the part down: pain (when asked), the hurt face, then detach, skeleton and death, each
    /// tested in turn so that one hit can do all three.
    /// </summary>
    public void AddDamage(float damage, bool addPain)
    {
        // A part that died earlier in this frame is only waiting to be removed.
        if (GameObject.IsDestroyPending) return;
        if (addPain) bfGameController.AddPainOfDamage(damage);
        bfConnectedBodiesManager? joints = GetComponent<bfConnectedBodiesManager>();
        bool wasDetached = joints is not null && joints.IsDetached();
        if (damage > 0f && joints is not null && !m_hasTurnedToSkeleton)
        {
            if (m_isHead)
            {
                SwitchToDamageSprite();
            }
            else
            {
                joints.Hit(sm_hitId);
                sm_hitId++;
            }
        }
        m_hitPoints -= damage;

        if (m_hitPoints < m_detachLimit && !wasDetached)
        {
            joints?.DetachAllConnectedBodies();
            if (m_isHead) bfSounds.PlayLaughter(Transform.Position);
        }

        if (m_canTurnToSkeleton && !m_hasTurnedToSkeleton && m_hitPoints <= m_maxHitPoints * 0.5f && Transform.ChildCount > 0)
        {
            TurnToSkeleton();
        }

        if (m_hitPoints <= 0f)
        {
            bfLook.PeelFirstChildSprite(GameObject);
            bfSounds.PlayBoneCrush(Transform.Position);
            Destroy(GameObject);
        }
    }

    private void TurnToSkeleton()
    {
        GameObject look = Transform.GetChild(0).GameObject;
        // The old look peels away and fades while the bones show underneath.
        GameObject peel = Instantiate(look, Transform);
        bfVanishSprite? vanish = peel.GetComponent<bfVanishSprite>();
        if (vanish is not null)
        {
            peel.Transform.SetParent(null, true);
            vanish.StartRunning();
        }
        Vector3 s = look.Transform.LocalScale;
        if (s.X != s.Y)
        {
            float m = MathF.Min(s.X, s.Y);
            look.Transform.LocalScale = new Vector3(m, m, s.Z);
        }
        MeshRenderer? r = look.GetComponent<MeshRenderer>();
        if (r is null) return;
        r.SharedMaterial = m_materialSkeleton;
        m_hasTurnedToSkeleton = true;
        bfMaterial? mat = GetComponent<bfMaterial>();
        if (mat is not null) mat.m_material = bfMaterial.MaterialType.Bone;
        bfBurnManager? burn = GetComponent<bfBurnManager>();
        if (burn is not null && burn.m_isBurning) burn.DarkenMaterials();
    }

    /// <summary>Shows the hurt look for one second (again from the start when it is already on).</summary>
    public void SwitchToDamageSprite()
    {
        if (m_hasTurnedToSkeleton || m_materialHit is null) return;
        if (m_damageSpriteTimer > 0f)
        {
            m_damageSpriteTimer = 1f;
            return;
        }
        MeshRenderer? r = bfLook.FirstChildRenderer(GameObject);
        if (r is null) return;
        r.SharedMaterial = m_materialHit;
        m_damageSpriteTimer = 1f;
        ResumeUpdates();
        DarkenIfBurning();
    }

    private void DarkenIfBurning()
    {
        bfMaterial? mat = GetComponent<bfMaterial>();
        if (mat is null || !mat.m_burningDamages) return;
        bfBurnManager? burn = GetComponent<bfBurnManager>();
        if (burn is not null && burn.m_isBurning) burn.DarkenMaterials();
    }

    protected override void FixedUpdate()
    {
        if (m_damageSpriteTimer > 0f)
        {
            m_damageSpriteTimer -= Time.DeltaTime;
            if (m_damageSpriteTimer <= 0f && !m_hasTurnedToSkeleton)
            {
                MeshRenderer? r = bfLook.FirstChildRenderer(GameObject);
                if (r is not null)
                {
                    r.SharedMaterial = m_materialNormal;
                    DarkenIfBurning();
                }
            }
        }
        if (m_isHead && m_particleSystemBlood is not null)
        {
            bfConnectedBodiesManager? joints = GetComponent<bfConnectedBodiesManager>();
            if (joints is not null && joints.IsDetached()) BleedFromNeck(m_particleSystemBlood);
        }
        // Between hits a part's step has nothing to do (a head watches for coming off, always).
        else if (m_damageSpriteTimer <= 0f) RestUpdates();
    }

    /// <summary>A head that came off spurts three drops a step from below its centre.</summary>
    private void BleedFromNeck(ParticleSystem ps)
    {
        Vector3 up = Transform.Up;
        Vector3 p = Transform.Position - 0.6f * up;
        Color color = bfGameController.sm_particleColor;
        float size = bfParticles.BloodSize(bfGameController.sm_particleSize);
        for (int i = 0; i < 3; i++)
        {
            float r = EngineRandom.Range(8f, 10f);
            bfParticles.EmitOne(ps, ref m_emitParams, new Vector3(p.X, p.Y, PARTICLE_POSITION_Z), -r * up, size, 2f, color);
        }
    }

    /// <summary>
    /// The damage of one contact for <paramref name="own"/> (0, or at least 1), from the contact's
    /// relative and angular speeds and both bodies' materials. On first contact it also asks for the
    /// hit sounds; a hard contact of a ragdoll part frees the ragdoll from its start joint and, off
    /// rubber, arms the part's speed boost.
    /// </summary>
    public static float CollideObjects(GameObject own, GameObject other, Collision collision, bool isStay)
    {
        if (!sm_collisionsEnabled) return 0f;
        bfContact c = bfContact.From(collision);
        return CollideObjects(own, other, in c, isStay);
    }

    /// <inheritdoc cref="CollideObjects(GameObject, GameObject, Collision, bool)"/>
    public static float CollideObjects(GameObject own, GameObject other, in bfContact contact, bool isStay)
    {
        if (!sm_collisionsEnabled) return 0f;

        HingeJoint? hinge = own.GetComponent<HingeJoint>();
        if (hinge is not null)
        {
            Rigidbody? cb = hinge.ConnectedBody;
            if (cb is not null && !cb.IsDestroyed && ReferenceEquals(cb.GameObject, other)) return 0f;
        }

        bfMaterial? m1 = own.GetComponent<bfMaterial>();
        bfMaterial? m2 = other.GetComponent<bfMaterial>();
        if (m1 is null || m2 is null) return 0f;

        float raw = 0.25f * contact.RelativeVelocity.Length();
        Rigidbody? otherRb = contact.OtherRigidbody;
        if (otherRb is not null && !otherRb.IsDestroyed) raw += 0.1f * otherRb.AngularVelocity.Length();
        Rigidbody? ownRb = own.GetComponent<Rigidbody>();
        if (ownRb is not null) raw += 0.1f * ownRb.AngularVelocity.Length();

        bool pillow = m1.m_material == bfMaterial.MaterialType.Pillow || m2.m_material == bfMaterial.MaterialType.Pillow;
        if (pillow) return 0f;
        bfRoot? r1 = own.GetComponent<bfRoot>();
        bfRoot? r2 = other.GetComponent<bfRoot>();
        if (r1 is not null && r2 is not null && r1.m_root == r2.m_root) return 0f;

        float clamped = MathF.Min(raw, 100f);
        float damage = clamped * m1.m_damageMultiplier * m2.m_damageMultiplier;

        if (!isStay) PlayHitSounds(m1.m_material, m2.m_material, contact.FirstPoint, clamped);

        if (damage < 1f) return 0f;

        if (own.CompareTag("Player") || other.CompareTag("Player"))
        {
            ReleaseStartJoint();
            if (isStay)
            {
                if (m1.m_material == bfMaterial.MaterialType.Snow || m2.m_material == bfMaterial.MaterialType.Snow) damage = 0f;
                return damage;
            }
            // The normal points toward the own body; a boosted other body leaves the other way.
            if (m1.m_material == bfMaterial.MaterialType.Rubber) BoostObject(other, -contact.FirstNormal);
            if (m2.m_material == bfMaterial.MaterialType.Rubber) BoostObject(own, contact.FirstNormal);
            return damage;
        }

        if (isStay && (m1.m_material == bfMaterial.MaterialType.Snow || m2.m_material == bfMaterial.MaterialType.Snow)) return 0f;
        return damage;
    }

    private static void PlayHitSounds(bfMaterial.MaterialType a, bfMaterial.MaterialType b, Vector3 point, float strength)
    {
        if (a == bfMaterial.MaterialType.Saw || b == bfMaterial.MaterialType.Saw) bfSounds.PlaySaw(point);
        if (a == bfMaterial.MaterialType.Bone || b == bfMaterial.MaterialType.Bone) bfSounds.PlayBoneHit(point, strength);
        else if (a == bfMaterial.MaterialType.Rubber || b == bfMaterial.MaterialType.Rubber) bfSounds.PlayRubberHit(point, strength);
        else if (a == bfMaterial.MaterialType.Meat || b == bfMaterial.MaterialType.Meat) bfSounds.PlayHit(point, strength);
        else bfSounds.PlayHitGeneral(point, strength);
    }

    /// <summary>A hanging ragdoll falls free at its first hard contact.</summary>
    private static void ReleaseStartJoint()
    {
        bfGameController? gc = bfGameController.sm_instance;
        if (!gc) return;
        GameObject? start = gc!.m_startPoint;
        if (!start) return;
        HingeJoint? joint = start!.GetComponent<HingeJoint>();
        if (joint is not null) joint.ConnectedBody = null;
    }

    private static void BoostObject(GameObject go, Vector3 normal)
    {
        // Only a part of the joint graph has a count to boost by.
        bfConnectedBodiesManager? joints = go.GetComponent<bfConnectedBodiesManager>();
        if (joints is null || joints.m_connectedBodies.Count < 1) return;
        bfSpeedBooster booster = go.GetComponent<bfSpeedBooster>() ?? go.AddComponent<bfSpeedBooster>();
        booster.Normal = normal;
        booster.BoostAmount = joints.GetAllConnectedBodiesCount();
        booster.Boost = true;
    }
}
