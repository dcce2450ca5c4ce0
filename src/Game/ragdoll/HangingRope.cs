using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Shows what the ragdoll hangs from: a hook caught behind its head and a rope running up out of
/// sight, as long as the start point's hinge holds a body. It sits on the start point and hides
/// for good once the ragdoll is freed.
/// </summary>
public sealed class HangingRope : Component
{
    public const float ROPE_LENGTH = 14f;
    public const float ROPE_WIDTH = 0.075f;
    public const float HOOK_SIZE = 0.8f;
    // Where the hook's picture has the bottom of its curve and the eye the rope ties to (fractions of its height).
    public const float HOOK_CURVE = 0.28f;
    public const float HOOK_EYE = 0.84f;
    /// <summary>Behind the play plane, so that the head hides the bottom of the hook.</summary>
    public const float BEHIND = 0.12f;
    /// <summary>The rope runs behind the level's bodies (which stand 0.49 deep), so that it vanishes into a ceiling instead of crossing props.</summary>
    public const float ROPE_BEHIND = 0.55f;

    public MeshRenderer? m_rope;
    public MeshRenderer? m_hook;

    [RuntimeState] private HingeJoint? m_hinge;
    [RuntimeState] private bool m_shown = true;
    [RuntimeState] private bool m_placed;
    [RuntimeState] private Vector3 m_placedAt;

    protected override void Start()
    {
        m_hinge = GetComponent<HingeJoint>();
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        Rigidbody? body = m_hinge is null ? null : m_hinge.ConnectedBody;
        bool hanging = body is not null && !body.IsDestroyed;
        Show(hanging);
        if (!hanging) return;
        Vector3 anchor = Transform.TransformPoint(m_hinge!.Anchor);
        // The start point stays put while the ragdoll hangs: the hook and the rope are where they were.
        if (m_placed && anchor == m_placedAt) return;
        m_placed = true;
        m_placedAt = anchor;
        float z = anchor.Z + BEHIND;
        if (m_hook is not null)
        {
            Transform t = m_hook.Transform;
            t.Position = new Vector3(anchor.X, anchor.Y + (0.5f - HOOK_CURVE) * HOOK_SIZE, z);
            t.Rotation = Quaternion.Identity;
            t.LocalScale = new Vector3(HOOK_SIZE, HOOK_SIZE, 1f);
        }
        if (m_rope is not null)
        {
            float eye = anchor.Y + (HOOK_EYE - HOOK_CURVE) * HOOK_SIZE;
            Transform t = m_rope.Transform;
            t.Position = new Vector3(anchor.X, eye + ROPE_LENGTH * 0.5f, anchor.Z + ROPE_BEHIND);
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
            t.LocalScale = new Vector3(ROPE_LENGTH, ROPE_WIDTH, 1f);
        }
    }

    private void Show(bool shown)
    {
        if (shown == m_shown) return;
        m_shown = shown;
        if (m_rope is not null) m_rope.Enabled = shown;
        if (m_hook is not null) m_hook.Enabled = shown;
    }
}
