using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Placeholder of a body's material, as the bombs read it.</summary>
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

    public MaterialType m_material;
}
