using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Keeps a body in the play plane: turning only about z, and never behind z = 0.</summary>
public sealed class bfZeroXYZ : Component
{
    protected override void LateUpdate() => KeepRotationInPlane();

    protected override void FixedUpdate()
    {
        KeepRotationInPlane();
        Vector3 p = Transform.Position;
        if (p.Z > 0f) Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    private void KeepRotationInPlane()
    {
        Vector3 e = Transform.EulerAngles;
        if (e.X == 0f && e.Y == 0f) return;
        Transform.Rotation = MathUtil.RotationZ(e.Z);
    }
}
