using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Control;

// What the controller asks of the device: gravity and bodies, keys, the gyroscope (none on the desktop).
public sealed partial class bfGameController
{
    private static void SetGravity(Vector3 gravity) => Physics.Gravity = gravity;

    private static void GetAllBodies(List<Rigidbody> results) => Physics.GetAllBodies(results);

    private static void SetTargetFrameRate(int framesPerSecond)
    {
    }

    private static bool KeyWentDown(KeyCode key) => false;

    private static bool KeyWentUp(KeyCode key) => false;

    // The desktop has no gyroscope: tilt levels turn gravity by themselves.
    private static bool HasGyroscope() => false;

    private static Vector2 GyroscopeGravity() => new(0f, -1f);

    private static void ConfigureGyroscope(bool tiltLevel)
    {
    }

    private static void ReleaseGyroscope()
    {
    }
}
