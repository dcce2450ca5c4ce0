namespace Bonkfall.Platform.Input;

/// <summary>
/// Placeholder of the input module's static view, with only what the game's drag code reads; the
/// input module replaces it. Positions are window pixels with the origin at the bottom left.
/// </summary>
public static class Input
{
    /// <summary>Pointer position in pixels (z is 0).</summary>
    public static Vector3 MousePosition => Vector3.Zero;

    /// <summary>True while the button is held.</summary>
    public static bool GetMouseButton(int button) => false;

    /// <summary>Touches this frame.</summary>
    public static int TouchCount => 0;

    public static Touch GetTouch(int index) => default;

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => false;

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(KeyCode key) => false;
}
