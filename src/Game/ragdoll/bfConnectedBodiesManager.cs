using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Placeholder of the joint-graph walks that the health pack and the poison bottle start.</summary>
public sealed class bfConnectedBodiesManager : Component
{
    public int m_lastHealId;
    public float m_lastHealAmount;
    public int m_lastPoisonId;

    public void Heal(float amount, int healId)
    {
        m_lastHealAmount = amount;
        m_lastHealId = healId;
    }

    public void Poison(int poisonId) => m_lastPoisonId = poisonId;
}
