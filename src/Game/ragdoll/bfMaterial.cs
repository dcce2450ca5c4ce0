using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>What a body is made of, its outline and how it burns (the fields the templates set; the damage model replaces this file).</summary>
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
    public float m_burnDamageBeforeStartingToBurn;
    public bool m_burningKills;
    public float m_burnDamageBeforeKilled;
    public float m_damageMultiplier = 1f;
}
