using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>
/// The burst fragments of the running scene that have done their work, kept inactive for the next
/// burst. A chain of bombs looses hundreds of fragments within a second; cloning each afresh made
/// megabytes of garbage, and the collection that followed cost a frame several milliseconds. A
/// fragment taken from here flies exactly as a new one (the same template, its velocity set by the
/// burst, its life started afresh); one that picked up anything the template lacks is not kept.
/// The bombs of a level reserve their fragments when it starts, so that even the first chain clones
/// nothing: the reserve waits, inactive, under an inactive store object, its physics bodies made.
/// </summary>
public sealed class bfFragmentPool : Component
{
    public static bfFragmentPool? sm_instance;

    private readonly Dictionary<GameObject, Stack<GameObject>> m_free = new();
    private Transform? m_store;

    protected override void Awake() => sm_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sm_instance, this)) sm_instance = null;
        m_free.Clear();
    }

    /// <summary>The pool of the running scene (one left by an engine or scene that is gone does not count).</summary>
    private static bfFragmentPool? Running()
    {
        bfFragmentPool? pool = sm_instance;
        if (pool is null || pool.IsDestroyed || pool.IsDestroyPending) return null;
        Scene? scene = Engine.CurrentOrNull?.Scenes.ActiveScene;
        return scene is not null && ReferenceEquals(pool.GameObject.Scene, scene) ? pool : null;
    }

    /// <summary>Makes <paramref name="count"/> more fragments of <paramref name="template"/> ready for the bursts to come.</summary>
    public static void Reserve(GameObject template, int count)
    {
        if (template.IsDestroyed || count <= 0) return;
        bfFragmentPool pool = Running() ?? Create();
        if (pool.m_store is null || pool.m_store.IsDestroyed)
        {
            var store = new GameObject("Reserve", pool.Transform);
            store.SetActive(false);
            pool.m_store = store.Transform;
        }
        Stack<GameObject> free = pool.FreeOf(template);
        for (int i = 0; i < count; i++)
        {
            GameObject made = Instantiate(template, pool.m_store);
            bfBombPiece? piece = made.GetComponent<bfBombPiece>();
            if (piece is not null) piece.m_template = template;
            // Its body and shape are made now, while the level loads, not in the busiest frame of a chain.
            Physics.Prepare(made);
            free.Push(made);
        }
    }

    private static bfFragmentPool Create()
    {
        bfFragmentPool pool = new GameObject("Fragment Pool").AddComponent<bfFragmentPool>();
        sm_instance = pool;
        return pool;
    }

    private Stack<GameObject> FreeOf(GameObject template)
    {
        if (!m_free.TryGetValue(template, out Stack<GameObject>? free))
        {
            free = new Stack<GameObject>(64);
            m_free.Add(template, free);
        }
        return free;
    }

    /// <summary>A fragment of <paramref name="template"/> at <paramref name="position"/>, unturned and still: a kept one, or a new clone.</summary>
    public static GameObject Take(GameObject template, Vector3 position)
    {
        bfFragmentPool? pool = Running();
        if (pool is not null && pool.m_free.TryGetValue(template, out Stack<GameObject>? free))
        {
            while (free.Count > 0)
            {
                GameObject kept = free.Pop();
                if (kept.IsDestroyed || kept.IsDestroyPending) continue;
                kept.Transform.SetPositionAndRotation(position, Quaternion.Identity);
                if (kept.Transform.Parent is not null) kept.Transform.SetParent(null);
                kept.SetActive(true);
                return kept;
            }
        }
        GameObject made = Instantiate(template, position, Quaternion.Identity);
        bfBombPiece? piece = made.GetComponent<bfBombPiece>();
        if (piece is not null) piece.m_template = template;
        return made;
    }

    /// <summary>Puts a spent fragment away for a later burst; false when it cannot be kept (the caller destroys it).</summary>
    public static bool Release(bfBombPiece piece)
    {
        GameObject? template = piece.m_template;
        GameObject go = piece.GameObject;
        if (template is null || template.IsDestroyed || go.IsDestroyPending) return false;
        if (go.ComponentCount != template.ComponentCount || go.Transform.ChildCount != template.Transform.ChildCount) return false;
        bfFragmentPool pool = Running() ?? Create();
        go.SetActive(false);
        piece.m_timer = 0f;
        piece.m_hasCollided = false;
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        pool.FreeOf(template).Push(go);
        return true;
    }
}
