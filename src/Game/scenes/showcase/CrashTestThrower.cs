using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Game.Content.Templates;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// Drives the "Crash Test" room: throws the nine characters in turn from the start point through
/// the saw into the wall, a new one every <see cref="m_interval"/> seconds.
/// </summary>
public sealed class CrashTestThrower : Component
{
    public float m_interval = 6f;
    public Vector3 m_throwVelocity = new(22f, 2f, 0f);
    public int m_character;
    public GameObject? m_current;
    private float m_timer;

    protected override void Update()
    {
        m_timer -= Time.DeltaTime;
        if (m_timer > 0f) return;
        m_timer = m_interval;
        if (m_current is not null) Destroy(m_current);
        m_current = Throw(m_character, m_throwVelocity);
        m_character = (m_character + 1) % bfRagdoll.CHARACTER_COUNT;
    }

    /// <summary>Makes a character at the room's start point, tagged as the player's, flying off at a velocity.</summary>
    public static GameObject Throw(int character, Vector3 velocity)
    {
        GameObject r = Instantiate(RagdollTemplates.Get(character), new Vector3(TestScenes.CRASH_START.X, TestScenes.CRASH_START.Y + RagdollTemplates.HIPS_BELOW_ROOT, 0f), Quaternion.Identity);
        r.Tag = "Player";
        for (int i = 0; i < r.Transform.ChildCount; i++) r.Transform.GetChild(i).GameObject.Tag = "Player";
        foreach (Rigidbody rb in r.GetComponentsInChildren<Rigidbody>()) rb.Velocity = velocity;
        return r;
    }
}
