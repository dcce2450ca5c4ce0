using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Shows the pull: a rubber band from the grabbed point of the pulled part to the pointer, thinning
/// and turning from green to red as it stretches and pulls harder, with a ring on the part and a knob
/// under the pointer. It sits on the pointer object beside the spring joint and is hidden while the
/// spring holds nothing.
/// </summary>
public sealed class PullSpringBand : Component
{
    public const float WIDTH = 0.2f;
    public const float STRETCHED_WIDTH = 0.085f;
    /// <summary>The spring's pull in newtons at which the band shows fully red.</summary>
    public const float FULL_PULL = 5000f;
    /// <summary>How far in front of the play plane the band lies, so that it crosses over the bodies it pulls.</summary>
    public const float FRONT = 0.35f;

    public MeshRenderer? m_band;
    public MeshRenderer? m_grip;
    public MeshRenderer? m_handle;

    private static readonly Color s_slack = new(0.45f, 0.86f, 0.32f);
    private static readonly Color s_taut = new(1f, 0.72f, 0.12f);
    private static readonly Color s_hard = new(0.93f, 0.2f, 0.14f);

    [RuntimeState] private SpringJoint? m_spring;
    [RuntimeState] private bool m_shown = true;

    /// <summary>How hard the band pulls, 0 (slack) to 1 (at <see cref="FULL_PULL"/> or more), for a spring strength and a stretch in metres.</summary>
    public static float PullAmount(float spring, float stretch) => Math.Clamp(spring * stretch / FULL_PULL, 0f, 1f);

    /// <summary>The band's colour for a pull amount: green when slack, through yellow, to red.</summary>
    public static Color PullColor(float amount)
        => amount < 0.5f ? Color.Lerp(s_slack, s_taut, amount * 2f) : Color.Lerp(s_taut, s_hard, amount * 2f - 1f);

    protected override void Start()
    {
        m_spring = GetComponent<SpringJoint>();
        Show(false);
    }

    protected override void LateUpdate()
    {
        Rigidbody? body = m_spring is null ? null : m_spring.ConnectedBody;
        bool pulling = body is not null && !body.IsDestroyed && body.GameObject.ActiveInHierarchy;
        Show(pulling);
        if (!pulling) return;

        Vector3 grip = body!.Transform.TransformPoint(m_spring!.ConnectedAnchor);
        Vector3 hand = Transform.Position;
        float z = MathF.Min(grip.Z, hand.Z) - FRONT;
        var a = new Vector2(grip.X, grip.Y);
        var b = new Vector2(hand.X, hand.Y);
        Vector2 d = b - a;
        float length = d.Length();
        float amount = PullAmount(m_spring.Spring, length);
        Color color = PullColor(amount);

        if (m_band is not null)
        {
            Transform t = m_band.Transform;
            Vector2 mid = (a + b) * 0.5f;
            t.Position = new Vector3(mid.X, mid.Y, z);
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
            float width = WIDTH + (STRETCHED_WIDTH - WIDTH) * amount;
            t.LocalScale = new Vector3(MathF.Max(length, 0.001f), width, 1f);
            m_band.Material.Color = color;
        }
        if (m_grip is not null)
        {
            m_grip.Transform.Position = new Vector3(a.X, a.Y, z - 0.01f);
            m_grip.Material.Color = color;
        }
        if (m_handle is not null)
        {
            m_handle.Transform.Position = new Vector3(b.X, b.Y, z - 0.02f);
            m_handle.Material.Color = color;
        }
    }

    private void Show(bool shown)
    {
        if (shown == m_shown) return;
        m_shown = shown;
        if (m_band is not null) m_band.Enabled = shown;
        if (m_grip is not null) m_grip.Enabled = shown;
        if (m_handle is not null) m_handle.Enabled = shown;
    }
}
