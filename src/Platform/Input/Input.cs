namespace Bonkfall.Platform.Input;

/// <summary>
/// Placeholder of the input module's static view, with only what the game's drag code reads; the
/// input module replaces it. Positions are window pixels with the origin at the bottom left.
/// </summary>
public static class Input
{
    /// <summary>The mouse position (the first touch on touch screens).</summary>
    public static Vector2 MousePosition => Vector2.Zero;

    /// <summary>True while the mouse button (0 primary) is held.</summary>
    public static bool GetMouseButton(int button) => false;

    /// <summary>Number of touches down.</summary>
    public static int TouchCount => 0;

    public static Touch GetTouch(int index) => default;

    /// <summary>True on the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => false;

    /// <summary>True on the frame the key went up.</summary>
    public static bool GetKeyUp(KeyCode key) => false;
}
