using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>
/// A trigger area that pays the head-goal bonus once, the first time the ragdoll's head reaches it
/// after coming off the body. The stay test lets a head that comes off while lying inside pay too.
/// </summary>
public sealed class bfHeadGoal : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>The goal has not paid yet.</summary>
    public bool m_active = true;

    public void OnTriggerEnter(Collider other) => GoalTest(other);

    public void OnTriggerStay(Collider other) => GoalTest(other);

    private void GoalTest(Collider other)
    {
        if (!m_active) return;
        GameObject go = other.GameObject;
        if (!go.CompareTag("Player")) return;
        bfHitManager? hit = go.GetComponent<bfHitManager>();
        if (hit is null || !hit.m_isHead) return;
        // Detaching breaks the head's own joint: a head that still has one is on the body.
        if (go.GetComponent<HingeJoint>() is { IsDestroyPending: false }) return;
        bfGameController? controller = bfGameController.sm_instance;
        if (controller is null || controller.IsDestroyed) return;
        controller.ShowHeadGoal();
        m_active = false;
    }
}
