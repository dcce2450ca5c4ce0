using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Input;

/// <summary>
/// The running engine's input, as of the start of this frame (polled by <see cref="InputModule"/>
/// before the physics steps). Pixel positions have the origin at the bottom left, y up. Mouse
/// buttons: 0 primary, 1 secondary, 2 middle. Without an input module everything reads as idle.
/// </summary>
public static class Input
{
    private static readonly InputState s_idle = new();

    private static InputState State => Engine.CurrentOrNull?.Input?.State ?? s_idle;

    /// <summary>Pointer position in pixels (z is 0).</summary>
    public static Vector3 MousePosition
    {
        get
        {
            Vector2 p = State.MousePosition;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>True while the button is held.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    /// <summary>True in the frame the button went up.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Touches this frame; 0 on the desktop, where the mouse is the pointer.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>The touch at <paramref name="index"/>, 0 to <see cref="TouchCount"/> - 1.</summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool AnyKey => State.AnyKey;

    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>The device's gyroscope, or null when there is none (always on the desktop).</summary>
    public static Gyroscope? Gyroscope => Engine.CurrentOrNull?.GetModule<InputModule>()?.Gyroscope;
}
