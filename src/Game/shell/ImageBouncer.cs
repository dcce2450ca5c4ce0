using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>Makes an image pulse: its scale swings on a sine between the two limits.</summary>
public sealed class ImageBouncer : Component
{
    /// <summary>Degrees of the swing per second (200: a full swing every 1.8 s).</summary>
    public float m_speed = 200f;
    public float m_minScale = 1f;
    public float m_maxScale = 1.2f;
    public float m_angle;

    protected override void Update()
    {
        m_angle += m_speed * Time.DeltaTime;
        while (m_angle > 360f) m_angle -= 360f;
        while (m_angle < -360f) m_angle += 360f;
        float half = (m_maxScale - m_minScale) / 2f;
        float s = m_minScale + half + MathF.Sin(m_angle * MathF.PI / 180f) * half;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
