using Bonkfall.Game.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>A pickup that makes the ragdoll that touches it fall apart.</summary>
public sealed class bfPoisonBottle : Component, ICollisionEnterHandler
{
    /// <summary>Id of the next poison walk; grows for the whole run so that every walk is a fresh one.</summary>
    public static int sm_poisonId = 1;

    public bool m_active = true;

    public void OnCollisionEnter(Collision collision)
    {
        if (!m_active) return;
        GameObject part = bfPropUtil.OtherObject(collision);
        if (!part.CompareTag("Player")) return;
        bfHitManager? hit = part.GetComponent<bfHitManager>();
        if (hit is not null && hit.m_hasTurnedToSkeleton) return;
        bfConnectedBodiesManager? graph = part.GetComponent<bfConnectedBodiesManager>();
        if (graph is not null)
        {
            graph.Poison(sm_poisonId);
            sm_poisonId++;
        }
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayPickupPoisonBottle(Transform.Position);
        bfPropUtil.UseUp(GameObject);
        m_active = false;
    }
}
