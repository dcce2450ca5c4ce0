using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// A level object driven by a hinge motor: a tap switches the motor on or off. Taps work on locked
/// levels and with no pulls left, and do not start the attempt.
/// </summary>
public sealed class Togglable : Component, IPointerDownHandler
{
    public void OnPointerDown()
    {
        bfGameController? controller = bfGameController.sm_instance;
        if (controller is null || controller.IsDestroyed) return;
        if (!UIPressFilter.Accept()) return;
        Toggle();
    }

    /// <summary>Flips the hinge motor; a motor switched off stops its part at once instead of letting it coast.</summary>
    public void Toggle()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        HingeJoint? hinge = GetComponent<HingeJoint>();
        if (hinge is not null)
        {
            bool on = !hinge.UseMotor;
            hinge.UseMotor = on;
            if (!on && body is not null) body.AngularVelocity = Vector3.Zero;
        }
        else
        {
            Log.Error("Toggle(): No HingeJoint found!");
        }
        bfSFXManager? sfx = bfSFXManager.sm_instance;
        if (sfx is not null && !sfx.IsDestroyed) sfx.PlayEngineToggle(Transform.Position);
    }
}
