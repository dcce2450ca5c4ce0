/*
 * The first contact with a body tagged Player adds a pull through the game controller, plays the
 * pickup sound and uses the prop up.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>A pickup that gives the attempt one more pull.</summary>
public sealed class bfPlus1Pull : Component, ICollisionEnterHandler
{
    public bool m_active = true;

    public void OnCollisionEnter(Collision collision)
    {
        if (!m_active) return;
        GameObject part = bfPropUtil.OtherObject(collision);
        if (!part.CompareTag("Player")) return;
        bfGameController? controller = bfGameController.sm_instance;
        if (controller is not null && !controller.IsDestroyed) controller.AddPull();
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayPickupPlus1Pull(Transform.Position);
        bfPropUtil.UseUp(GameObject);
        // Several parts can touch the pickup before its destruction takes effect; clearing the
        // flag keeps it to one pull.
        m_active = false;
    }
}
