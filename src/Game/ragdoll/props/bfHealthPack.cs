using Bonkfall.Game.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>A pickup that heals the ragdoll part that touches it and every part still joined to it.</summary>
public sealed class bfHealthPack : Component, ICollisionEnterHandler
{
    /// <summary>Id of the next heal walk; grows for the whole run so that every walk is a fresh one.</summary>
    public static int sm_healId = 1;

    /// <summary>Template setting: hit points given back to each part.</summary>
    public float m_healAmount = 1000f;

    public bool m_active = true;

    public void OnCollisionEnter(Collision collision)
    {
        if (!m_active) return;
        GameObject part = bfPropUtil.OtherObject(collision);
        if (!part.CompareTag("Player")) return;
        // Bones do not take it: the pack waits for a flesh part.
        bfHitManager? hit = part.GetComponent<bfHitManager>();
        if (hit is not null && hit.m_hasTurnedToSkeleton) return;
        bfConnectedBodiesManager? graph = part.GetComponent<bfConnectedBodiesManager>();
        if (graph is not null)
        {
            graph.Heal(m_healAmount, sm_healId);
            sm_healId++;
        }
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayPickupHealthPack(Transform.Position);
        bfPropUtil.UseUp(GameObject);
        m_active = false;
    }
}
