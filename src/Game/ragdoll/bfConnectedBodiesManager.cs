using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// One ragdoll part's place in the joint graph: the parts a hinge joins to it (whichever of the two
/// holds the joint), kept symmetric. Walks through the graph carry hits, healing and poison; each
/// walk has an id and visits a part at most once per id, so cycles cost nothing and need no visited set.
/// </summary>
public sealed class bfConnectedBodiesManager : Component, ICollisionEnterHandler
{
    /// <summary>The parts joined to this one (template data, symmetric).</summary>
    public List<GameObject?> m_connectedBodies = new();

    public static int sm_traversalId;
    public static int sm_traversalCount;

    public int m_lastTraversalId = -1;

    /// <summary>Id of the poison walk that reached this part; 0 or more means it falls apart after this frame's updates.</summary>
    public int m_poisonId = -1;

    public int m_lastHitId = -1;
    public int m_lastHealId = -1;

    public List<GameObject?> GetConnectedBodies() => m_connectedBodies;

    public bool IsDetached() => m_connectedBodies.Count == 0;

    public void RemoveConnectedBodies() => m_connectedBodies.Clear();

    /// <summary>The number of parts joined to this one through joints, this one included.</summary>
    public int GetAllConnectedBodiesCount()
    {
        sm_traversalCount = 0;
        int id = sm_traversalId;
        sm_traversalId++;
        TraverseAllConnectedBodies(id);
        return sm_traversalCount;
    }

    public void TraverseAllConnectedBodies(int id)
    {
        if (id == m_lastTraversalId) return;
        sm_traversalCount++;
        m_lastTraversalId = id;
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++)
        {
            bfConnectedBodiesManager? n = Neighbour(i);
            n?.TraverseAllConnectedBodies(id);
        }
    }

    /// <summary>The joint-graph component of list entry <paramref name="i"/>, or null for an empty entry.</summary>
    private bfConnectedBodiesManager? Neighbour(int i)
    {
        GameObject? go = m_connectedBodies[i];
        if (go is null || go.IsDestroyed) return null;
        return go.GetComponent<bfConnectedBodiesManager>();
    }

    /// <summary>This part's own hinge joint, unless it is already on its way out this frame.</summary>
    private HingeJoint? LiveHinge()
    {
        HingeJoint? h = GetComponent<HingeJoint>();
        return h is null || h.IsDestroyPending ? null : h;
    }

    /// <summary>Breaks the part's own hinge joint, with its sound; the joint goes at the end of the frame.</summary>
    public void BreakJoint()
    {
        HingeJoint? hinge = LiveHinge();
        if (hinge is null) return;
        // Switching the colliders off and on again makes the physics forget the contacts they had while joined.
        Collider? own = GetComponent<Collider>();
        if (own is not null)
        {
            own.Enabled = false;
            own.Enabled = true;
        }
        Rigidbody? connected = hinge.ConnectedBody;
        if (connected is not null && !connected.IsDestroyed)
        {
            Collider? other = connected.GetComponent<Collider>();
            if (other is not null)
            {
                other.Enabled = false;
                other.Enabled = true;
            }
        }
        bfSounds.PlayJointBreak(Transform.Position);
        Destroy(hinge);
    }

    /// <summary>Forgets one neighbour, breaking this part's joint when it leads there.</summary>
    public void RemoveConnectedBody(GameObject? go)
    {
        HingeJoint? hinge = LiveHinge();
        if (hinge is not null && go is not null)
        {
            Rigidbody? cb = hinge.ConnectedBody;
            if (cb is not null && !cb.IsDestroyed && ReferenceEquals(cb.GameObject, go)) BreakJoint();
        }
        int idx = IndexOf(go);
        if (idx >= 0) m_connectedBodies.RemoveAt(idx);
    }

    private int IndexOf(GameObject? go)
    {
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], go)) return i;
        }
        return -1;
    }

    /// <summary>Cuts this part loose from every neighbour, breaking the joints on both sides.</summary>
    public void DetachAllConnectedBodies()
    {
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++)
        {
            Neighbour(i)?.RemoveConnectedBody(GameObject);
        }
        list.Clear();
        BreakJoint();
    }

    /// <summary>The hurt-face walk: every head still joined pulls its hurt face.</summary>
    public void Hit(int hitId)
    {
        if (hitId == m_lastHitId) return;
        m_lastHitId = hitId;
        bfHitManager? hm = GetComponent<bfHitManager>();
        if (hm is not null && hm.IsHead()) hm.SwitchToDamageSprite();
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++) Neighbour(i)?.Hit(hitId);
    }

    /// <summary>The heal walk: every joined part once, none above its maximum.</summary>
    public void Heal(float amount, int healId)
    {
        if (healId == m_lastHealId) return;
        m_lastHealId = healId;
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++) Neighbour(i)?.Heal(amount, healId);
        bfHitManager? hm = GetComponent<bfHitManager>();
        if (hm is not null) hm.m_hitPoints = MathF.Min(hm.m_maxHitPoints, hm.m_hitPoints + amount);
    }

    /// <summary>The poison walk only marks; the parts fall apart after this frame's updates.</summary>
    public void Poison(int poisonId)
    {
        if (poisonId == m_poisonId) return;
        m_poisonId = poisonId;
        ResumeUpdates();
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++) Neighbour(i)?.Poison(poisonId);
    }

    protected override void LateUpdate()
    {
        if (m_poisonId < 0)
        {
            // Only a poisoning gives this part's frame anything to do.
            RestUpdates();
            return;
        }
        m_poisonId = -1;
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++) Neighbour(i)?.RemoveConnectedBody(GameObject);
        BreakJoint();
        list.Clear();
        GetComponent<bfHitManager>()?.Poison();
    }

    public void OnCollisionEnter(Collision collision)
    {
        bfContact c = bfContact.From(collision);
        RubberBounce(in c);
    }

    /// <summary>A part joined to two or more others takes extra speed off rubber: the impulse times 0.2 per neighbour.</summary>
    public void RubberBounce(in bfContact c)
    {
        GameObject? other = c.OtherBodyObject;
        if (other is null || other.IsDestroyed) return;
        bfMaterial? m = other.GetComponent<bfMaterial>();
        if (m is null || m.m_material != bfMaterial.MaterialType.Rubber) return;
        int n = m_connectedBodies.Count;
        if (n < 2) return;
        Rigidbody? rb = GetComponent<Rigidbody>();
        if (rb is null) return;
        rb.Velocity += c.Impulse * (n * 0.2f);
    }

    protected override void OnDestroy()
    {
        var list = m_connectedBodies;
        for (int i = 0; i < list.Count; i++)
        {
            bfConnectedBodiesManager? n = Neighbour(i);
            // Parts going in the same destruction (the whole ragdoll, the scene) need not break apart first.
            if (n is null || n.GameObject.IsDestroyPending) continue;
            n.RemoveConnectedBody(GameObject);
        }
        list.Clear();
    }
}
