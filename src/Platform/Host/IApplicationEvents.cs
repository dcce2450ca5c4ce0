namespace Bonkfall.Platform.Host;

/// <summary>A module that wants to hear about the application's window: focus changes and quitting.</summary>
public interface IApplicationEvents
{
    /// <summary>Called between frames when the window gains (true) or loses (false) the input focus.</summary>
    void OnFocusChanged(bool focused);

    /// <summary>Called once when the run ends (window closed, frame or time limit, or a quit request), before modules shut down.</summary>
    void OnQuit();
}
