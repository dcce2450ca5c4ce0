namespace Bonkfall.Platform.Input;

/// <summary>
/// Where live input comes from (the window's devices). Headless runs have none; scripted runs replace it.
/// </summary>
public interface IInputSource
{
    /// <summary>
    /// Called once at the start of each frame, after the state has forgotten last frame's edges:
    /// report what happened since the previous poll through <see cref="InputState"/>'s event methods.
    /// </summary>
    void Poll(InputState state, int screenHeight);
}
