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

    private static bool KeyWentDown(KeyCode key) => Input.GetKeyDown(key);

    private static bool KeyWentUp(KeyCode key) => Input.GetKeyUp(key);

    // On the desktop there is none: tilt levels then turn gravity by themselves.
    private static bool HasGyroscope() => Input.Gyroscope is not null;

    private static Vector2 GyroscopeGravity()
    {
        Gyroscope? gyro = Input.Gyroscope;
        return gyro is null ? new Vector2(0f, -1f) : new Vector2(gyro.Gravity.X, gyro.Gravity.Y);
    }

    private static void ConfigureGyroscope(bool tiltLevel)
    {
        Gyroscope? gyro = Input.Gyroscope;
        if (gyro is not null) gyro.Enabled = tiltLevel;
    }

    private static void ReleaseGyroscope()
    {
        Gyroscope? gyro = Input.Gyroscope;
        if (gyro is not null) gyro.Enabled = false;
    }
}
