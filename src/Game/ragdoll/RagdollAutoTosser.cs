using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The main menu's moving background: every one to three seconds a ragdoll, drawn at random from the
/// templates, is thrown across the screen (in from the sides in a wide window, up from below or down
/// from above in a tall one), and ragdolls that have left the view are removed. A template's first
/// child is the part that is aimed and watched.
/// </summary>
public sealed class RagdollAutoTosser : Component
{
    public const float SPAWN_Z = -0.1f;

    /// <summary>A watched part past these leaves the view (x beyond ±LIMIT, or y below -LIMIT).</summary>
    public const float LIMIT = 20f;

    public GameObject?[] m_prefabRagdolls = Array.Empty<GameObject?>();
    [RuntimeState] public List<GameObject> m_ragdolls = new();
    [RuntimeState] public float m_timer;

    protected override void Update()
    {
        m_timer -= Time.DeltaTime;
        if (m_timer <= 0f)
        {
            Spawn();
            return;
        }
        for (int i = m_ragdolls.Count - 1; i >= 0; i--)
        {
            GameObject root = m_ragdolls[i];
            if (root is null || root.IsDestroyed || root.Transform.ChildCount == 0)
            {
                m_ragdolls.RemoveAt(i);
                continue;
            }
            Vector3 p = root.Transform.GetChild(0).Position;
            if (p.Y < -LIMIT || p.X < -LIMIT || p.X > LIMIT)
            {
                m_ragdolls.RemoveAt(i);
                Destroy(root);
            }
        }
    }

    private void Spawn()
    {
        m_timer += EngineRandom.Range(1f, 3f);
        float u = EngineRandom.Range(0f, 1f);
        if (m_prefabRagdolls.Length == 0) return;
        GameObject? template = m_prefabRagdolls[EngineRandom.Range(0, m_prefabRagdolls.Length)];
        if (template is null) return;

        Vector3 at;
        Vector3 first;
        float m;
        if ((float)Screen.Width / Screen.Height > 1f)
        {
            float x0 = u < 0.5f ? LIMIT : -LIMIT;
            at = new Vector3(x0, 0f, SPAWN_Z);
            first = new Vector3(-10f * x0, EngineRandom.Range(20f, 40f), 0f);
            m = 20f;
        }
        else if (u < 0.5f)
        {
            at = new Vector3(EngineRandom.Range(-0.2f, 0.2f), -12f, SPAWN_Z);
            first = new Vector3(0f, 200f, 0f);
            m = 20f;
        }
        else
        {
            at = new Vector3(EngineRandom.Range(-0.05f, 0.05f), 22f, SPAWN_Z);
            first = new Vector3(0f, EngineRandom.Range(-30f, 30f) - 100f, 0f);
            m = 5f;
        }

        GameObject ragdoll = Instantiate(template, at, Quaternion.Identity);
        Transform root = ragdoll.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Rigidbody? body = root.GetChild(i).GameObject.GetComponent<Rigidbody>();
            if (body is null) continue;
            body.Velocity = i == 0 ? first : new Vector3(EngineRandom.Range(-m, m), EngineRandom.Range(0f, 20f), 0f);
        }
        m_ragdolls.Add(ragdoll);
    }
}
