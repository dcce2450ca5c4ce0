using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>Spins an image about the screen's axis.</summary>
public sealed class ImageRotator : Component
{
    /// <summary>Degrees per second, counter-clockwise for positive values.</summary>
    public float m_speed = 20f;

    protected override void Update()
    {
        Vector3 e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, e.Y, e.Z + m_speed * Time.DeltaTime);
    }
}
