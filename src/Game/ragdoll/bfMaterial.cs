using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// What a body is made of, its outline and how it burns. Every body that can hurt or be hurt carries
/// one; the damage computation reads both sides' materials.
/// </summary>
public sealed class bfMaterial : Component
{
    public enum MaterialType
    {
        Stone = 0,
        Meat = 1,
        Saw = 2,
        Pillow = 3,
        HeadGoal = 4,
        Snow = 5,
        Rubber = 6,
        Bone = 7,
    }

    public enum ShapeType
    {
        Box = 0,
        Circle = 1,
        Triangle = 2,
    }

    public ShapeType m_shape = ShapeType.Box;
    public MaterialType m_material = MaterialType.Meat;
    public bool m_canBurn = true;
    public bool m_burningDamages = true;

    /// <summary>Burn points still to take before the body catches fire.</summary>
    public float m_burnDamageBeforeStartingToBurn;

    public bool m_burningKills;
    public float m_burnDamageBeforeKilled;
    public float m_damageMultiplier = 1f;

    /// <summary>Area of the outline in world units squared; sets the fire particle rates.</summary>
    public float m_area;

    protected override void Start()
    {
        m_area = ComputeArea();
        if (m_canBurn && m_burnDamageBeforeStartingToBurn <= 0f) m_burnDamageBeforeStartingToBurn = 100f;
    }

    /// <summary>The outline's area from the local scale of the object (or of its "Triangle" child).</summary>
    public float ComputeArea()
    {
        switch (m_shape)
        {
            case ShapeType.Box:
            {
                Vector3 s = Transform.LocalScale;
                return s.X * s.Y;
            }
            case ShapeType.Circle:
            {
                float r = Transform.LocalScale.X * 0.5f;
                return 3.1415927f * r * r;
            }
            default:
            {
                Transform t = Transform.Find("Triangle") ?? Transform;
                Vector3 s = t.LocalScale;
                return s.X * s.Y * 0.5f;
            }
        }
    }

    /// <summary>
    /// Takes burn points off the counter (fire calls it with 0.3); true once the counter is at 0 or
    /// below. A body that burning kills is destroyed when the counter reaches its kill threshold.
    /// </summary>
    public bool AddBurnDamage(float amount)
    {
        if (!m_canBurn) return false;
        m_burnDamageBeforeStartingToBurn -= amount;
        if (m_burningKills && m_burnDamageBeforeStartingToBurn <= m_burnDamageBeforeKilled)
        {
            GameObject? child = bfLook.FirstChild(GameObject);
            if (child is not null)
            {
                bfVanishSprite? sprite = child.GetComponent<bfVanishSprite>();
                if (sprite is not null)
                {
                    child.Transform.SetParent(null, true);
                    sprite.StartRunning();
                }
                bfVanishMesh? mesh = child.GetComponent<bfVanishMesh>();
                if (mesh is not null)
                {
                    child.Transform.SetParent(null, true);
                    mesh.StartRunning();
                }
            }
            Destroy(GameObject);
        }
        return m_burnDamageBeforeStartingToBurn <= 0f;
    }
}
