namespace Bonkfall.Platform.Host;

/// <summary>
/// What the host tells the modules about the application itself. The window host calls these on
/// the main thread, between frames, on every module that implements this interface.
/// </summary>
public interface IApplicationEvents
{
    /// <summary>The window gained (<paramref name="focused"/> true) or lost the input focus.</summary>
    void OnFocusChanged(bool focused);

    /// <summary>The application was sent to the background (<paramref name="paused"/> true) or came back.</summary>
    void OnPause(bool paused);

    /// <summary>The application is about to quit; the last frame has run.</summary>
    void OnQuit();
}
