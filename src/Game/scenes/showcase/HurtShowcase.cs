using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// Drives the "Hurt Test" scene: turns the ragdoll's left side to bones (still joined), sets its chest alight and
/// keeps knocking its right forearm so that it bleeds and keeps pulling its hurt face.
/// </summary>
public sealed class HurtShowcase : Component
{
    public GameObject? m_ragdoll;
    public GameObject? m_floor;
    public float m_knockInterval = 0.5f;
    private float m_timer;

    protected override void Start()
    {
        if (m_ragdoll is null) return;
        Transform t = m_ragdoll.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject part = t.GetChild(i).GameObject;
            bfHitManager? hm = part.GetComponent<bfHitManager>();
            if (hm is null) continue;
            if (!part.Name.EndsWith(" L", StringComparison.Ordinal)) continue;
            // The bones stay on the body here, so that the fire can reach them too.
            hm.m_detachLimit = 0f;
            hm.AddDamage(hm.m_maxHitPoints * 0.5f, false);
        }
        t.Find("Box - Chest")?.GetComponent<bfBurnManager>()?.SetInFlames(true);
    }

    protected override void Update()
    {
        m_timer -= Time.DeltaTime;
        if (m_timer > 0f || m_ragdoll is null || m_floor is null) return;
        m_timer = m_knockInterval;
        Transform? arm = m_ragdoll.Transform.Find("Box - Lower Arm R");
        bfHitManager? hm = arm?.GetComponent<bfHitManager>();
        if (hm is null || arm is null) return;
        Vector3 p = arm.Position;
        bfContact knock = bfContact.Single(new Vector3(-7f, 8f, 0f), new Vector3(p.X + 0.05f, p.Y - 0.1f, 0f), Vector3.UnitX, m_floor);
        hm.Collide(m_floor, in knock, false);
    }
}
