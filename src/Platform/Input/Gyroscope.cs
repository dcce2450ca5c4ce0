namespace Bonkfall.Platform.Input;

/// <summary>
/// A device gyroscope. The desktop has none (<see cref="Input.Gyroscope"/> is null there); tests may
/// install one on the <see cref="InputModule"/> to drive tilt code.
/// </summary>
public sealed class Gyroscope
{
    /// <summary>Whether the game wants readings; turning it off saves power on devices.</summary>
    public bool Enabled { get; set; }

    /// <summary>Gravity in the device's frame, in units of g (a device held upright reads about (0, -1, 0)).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -1f, 0f);
}
