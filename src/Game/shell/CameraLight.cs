using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>
/// A light (or glow) that trails the camera across the screen at its own depth. It is authored as a
/// child of the camera; at start it leaves the camera, keeping where it is, and from then on copies the
/// camera's x and y after every frame's updates.
/// </summary>
public sealed class CameraLight : Component
{
    public GameObject? m_camera;
    public float m_fixedZ;

    protected override void Start()
    {
        Transform? parent = Transform.Parent;
        m_camera = parent?.GameObject;
        Transform.SetParent(null, true);
        m_fixedZ = Transform.Position.Z;
    }

    protected override void LateUpdate()
    {
        GameObject? cam = m_camera;
        if (cam is null || cam.IsDestroyed) return;
        Vector3 p = cam.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, m_fixedZ);
    }
}
