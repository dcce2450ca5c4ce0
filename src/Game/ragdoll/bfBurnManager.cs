using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The fire of one body: whether it burns, how burning starts and darkens its look, and what a burning
/// body does each physics step (smoke and sparkles by area, burn damage, keeping awake, passing the fire
/// along joints and to what it touches). Once burning, a body burns until it is gone.
/// </summary>
public sealed class bfBurnManager : Component, ICollisionStayHandler
{
    public bool m_burnAtStart;
    public bool m_darkenSpriteWhenBurned = true;
    public bool m_isBurning;
    [RuntimeState] public Collider[]? m_colliders;
    [RuntimeState] public Rigidbody? m_ownRigidbody;
    [RuntimeState] public bfHitManager? m_hitManager;
    [RuntimeState] public bfMaterial? m_bodyMaterial;
    public ParticleSystem? m_particleSystemSmoke;
    public ParticleSystem? m_particleSystemSparkles;
    public float m_smokeAccumulator;
    public float m_sparkleAccumulator;
    public bool m_keepAwake;
    public int m_frameCount;

    private EmitParams m_emitParams;
    [RuntimeState] private bool m_listedBurning;
    private readonly List<MeshRenderer> m_renderersScratch = new();

    public const string UNIMPLEMENTED_SHAPE = "bfBurnManager::GetRandomPointInsideColliders() Unimplemented shape!";

    protected override void Awake()
    {
        m_colliders = GetComponentsInChildren<Collider>(true);
        if (m_particleSystemSmoke is null) m_particleSystemSmoke = bfParticles.Find(bfParticles.SMOKE);
        if (m_particleSystemSparkles is null) m_particleSystemSparkles = bfParticles.Find(bfParticles.SPARKLES);
        m_ownRigidbody = GetComponent<Rigidbody>();
        m_hitManager = GetComponent<bfHitManager>();
        m_bodyMaterial = GetComponent<bfMaterial>();
        if (m_burnAtStart && !m_isBurning)
        {
            m_isBurning = true;
            ResumeUpdates();
            if (m_darkenSpriteWhenBurned) DarkenMaterials();
        }
    }

    public bool IsBurning() => m_isBurning;

    protected override void OnDestroy()
    {
        if (m_listedBurning) BurningBodies.Remove(this);
    }

    /// <summary>Sets the body on fire (the level's fire); darkens its look when asked.</summary>
    public void SetInFlames(bool darken)
    {
        if (m_isBurning) return;
        m_isBurning = true;
        ResumeUpdates();
        if (darken) DarkenMaterials();
    }

    /// <summary>A body that takes over from a burning one (a fly's meatball) burns too, darkened.</summary>
    public void InheritBurningStatus(bfBurnManager? other)
    {
        if (other is null || !other.m_isBurning || m_isBurning) return;
        m_isBurning = true;
        ResumeUpdates();
        DarkenMaterials();
    }

    /// <summary>Halves the colour of the body's look; each call darkens again.</summary>
    public void DarkenMaterials()
    {
        if (Name.Contains("Fly", StringComparison.Ordinal))
        {
            bfFly? fly = GetComponent<bfFly>();
            if (fly is null) return;
            Material?[] mats = fly.GetMaterials();
            for (int i = 0; i < mats.Length; i++)
            {
                if (mats[i] is Material m) m.Color = Darker(m.Color);
            }
            return;
        }
        m_renderersScratch.Clear();
        GetComponentsInChildren(m_renderersScratch, true);
        for (int i = 0; i < m_renderersScratch.Count; i++)
        {
            Material m = m_renderersScratch[i].Material;
            m.Color = Darker(m.Color);
        }
        m_renderersScratch.Clear();
    }

    private static Color Darker(Color c) => new(c.R * 0.5f, c.G * 0.5f, c.B * 0.5f, c.A);

    protected override void FixedUpdate()
    {
        if (!m_isBurning)
        {
            // Nothing burns yet: no step of its own until something sets it alight.
            RestUpdates();
            return;
        }
        if (!m_listedBurning)
        {
            m_listedBurning = true;
            BurningBodies.Add(this);
        }
        bfMaterial? mat = m_bodyMaterial;
        float dt = Time.DeltaTime;
        if (mat is not null && mat.m_area > 0f)
        {
            float p = 1f / mat.m_area;
            m_smokeAccumulator += dt;
            while (m_smokeAccumulator >= 0.05f * p)
            {
                m_smokeAccumulator -= 0.05f * p;
                EmitSmoke();
            }
            m_sparkleAccumulator += dt;
            while (m_sparkleAccumulator >= 0.35f * p)
            {
                m_sparkleAccumulator -= 0.35f * p;
                EmitSparkle();
            }
        }
        if (mat is null) return;
        if (mat.m_burningKills)
        {
            mat.AddBurnDamage(0.3f);
        }
        if (!mat.m_burningDamages) return;

        m_frameCount++;
        if (m_frameCount > 50 && m_ownRigidbody is not null && !m_ownRigidbody.IsSleeping()) m_keepAwake = true;

        if (m_hitManager is not null)
        {
            m_hitManager.AddDamage(3f, false);
        }
        else if (Name.Contains("Fly", StringComparison.Ordinal))
        {
            GetComponent<bfFly>()?.AddDamage(0.3f, false);
        }
        else if (Name.Contains("Meatball", StringComparison.Ordinal))
        {
            GetComponent<bfMeatball>()?.AddDamage(0.3f, false);
        }

        if (m_keepAwake && m_ownRigidbody is not null && !m_ownRigidbody.IsDestroyed && m_ownRigidbody.IsSleeping()) m_ownRigidbody.WakeUp();

        bfConnectedBodiesManager? joints = GetComponent<bfConnectedBodiesManager>();
        if (joints is null) return;
        var list = joints.m_connectedBodies;
        for (int i = 0; i < list.Count; i++)
        {
            GameObject? go = list[i];
            if (go is null || go.IsDestroyed) continue;
            bfMaterial? m = go.GetComponent<bfMaterial>();
            if (m is null || !m.m_canBurn) continue;
            BurnManagerOf(go).TouchingBurningObject(Vector3.Zero);
        }
    }

    /// <summary>The fire component of a body, added (and started) when it has none.</summary>
    public static bfBurnManager BurnManagerOf(GameObject go) => go.GetComponent<bfBurnManager>() ?? go.AddComponent<bfBurnManager>();

    private void EmitSmoke()
    {
        ParticleSystem? ps = m_particleSystemSmoke;
        Vector3 pos = GetRandomPointInsideColliders();
        float v = EngineRandom.Range(0.5f, 1f);
        float size = EngineRandom.Range(0.1f, 0.2f);
        float life = EngineRandom.Range(1f, 1.5f);
        if (ps is null) return;
        bfParticles.EmitOne(ps, ref m_emitParams, pos, new Vector3(0f, v, 0f), size, life, Color.FromBytes(0, 0, 0, 255));
    }

    private void EmitSparkle()
    {
        ParticleSystem? ps = m_particleSystemSparkles;
        Vector3 pos = GetRandomPointInsideColliders();
        float v = EngineRandom.Range(0.25f, 0.5f);
        float size = EngineRandom.Range(0.05f, 0.1f);
        float life = EngineRandom.Range(0.5f, 1f);
        if (ps is null) return;
        bfParticles.EmitOne(ps, ref m_emitParams, pos, new Vector3(0f, v, 0f), size, life, Color.FromBytes(255, 255, 0, 255));
    }

    /// <summary>
    /// This body is touched by fire for one physics step: a ragdoll part takes 3 damage and is pushed
    /// away along <paramref name="push"/> (unless it is a skeleton); every body gathers 0.3 burn points
    /// and catches fire when its counter runs out (the 334th step at the usual 100).
    /// </summary>
    public void TouchingBurningObject(Vector3 push)
    {
        if (m_isBurning) return;
        bfMaterial? mat = m_bodyMaterial;
        if (mat is not null && !mat.m_burningDamages) return;
        Rigidbody? rb = m_ownRigidbody;
        if (rb is not null && !rb.IsDestroyed && rb.IsSleeping()) rb.WakeUp();
        bfHitManager? hm = m_hitManager;
        if (hm is not null)
        {
            hm.AddDamage(3f, false);
            if (!hm.m_hasTurnedToSkeleton && rb is not null && !rb.IsDestroyed)
            {
                // A push over the step, not a kick: as a whole impulse every step a limb would
                // bounce off the fire at once and could never gather the touches that light it.
                float r = EngineRandom.Range(1f, 4f);
                rb.AddForceAtPosition(push * r, Transform.Position, ForceMode.Force);
            }
        }
        if (mat is not null && mat.AddBurnDamage(0.3f) && !m_isBurning)
        {
            m_isBurning = true;
            ResumeUpdates();
            if (m_darkenSpriteWhenBurned) DarkenMaterials();
        }
    }

    // Fire passes while the bodies stay in contact; the step in which they first meet does not count.
    public void OnCollisionStay(Collision collision) => SpreadByContact(collision);

    private void SpreadByContact(Collision collision)
    {
        if (!m_isBurning) return;
        bfContact c = bfContact.From(collision);
        SpreadTo(in c);
    }

    /// <summary>A burning body sets fire to what it touches, pushing it away from the flames.</summary>
    public void SpreadTo(in bfContact contact)
    {
        if (!m_isBurning) return;
        GameObject? other = contact.OtherBodyObject;
        if (other is null || other.IsDestroyed) return;
        bfMaterial? m = other.GetComponent<bfMaterial>();
        if (m is null || !m.m_canBurn) return;
        BurnManagerOf(other).TouchingBurningObject(-contact.FirstNormal);
    }

    /// <summary>Start point of a fire particle, just in front of the play plane.</summary>
    public Vector3 GetRandomPointInsideColliders()
    {
        bfMaterial? mat = m_bodyMaterial;
        bfMaterial.ShapeType shape = mat?.m_shape ?? bfMaterial.ShapeType.Box;
        Vector3 pos = Transform.Position;
        if (shape == bfMaterial.ShapeType.Box && m_colliders is { Length: > 0 })
        {
            Vector3 min = m_colliders[0].Bounds.Min, max = m_colliders[0].Bounds.Max;
            for (int i = 1; i < m_colliders.Length; i++)
            {
                Bounds b = m_colliders[i].Bounds;
                min = Vector3.Min(min, b.Min);
                max = Vector3.Max(max, b.Max);
            }
            float x = EngineRandom.Range(min.X, max.X);
            float y = EngineRandom.Range(min.Y, max.Y);
            return new Vector3(x, y, -0.075f);
        }
        if (shape == bfMaterial.ShapeType.Circle)
        {
            float rho = EngineRandom.Range(0f, Transform.LocalScale.X * 0.5f);
            float angle = EngineRandom.Range(0f, MathF.PI * 2f);
            return new Vector3(pos.X + rho * MathF.Sin(angle), pos.Y + rho * MathF.Cos(angle), -0.075f);
        }
        Log.Error(UNIMPLEMENTED_SHAPE);
        return new Vector3(pos.X, pos.Y, -0.075f);
    }
}
