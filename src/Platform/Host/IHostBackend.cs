using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Host;

/// <summary>What the main loop needs of a host: frame times, drawing around a frame, the window's state.</summary>
internal interface IHostBackend : IDisposable
{
    /// <summary>Opens the window (if any) and installs the graphics backend; returns an error message, or null on success.</summary>
    string? Open(Engine engine, HostOptions options);

    /// <summary>Seconds of real time for the coming frame.</summary>
    double NextFrameTime();

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool Focused { get; }

    /// <summary>Brackets the engine's drawing; a non-null path saves the frame as a PNG before it is shown and returns an error message on failure.</summary>
    void BeginDraw(Engine engine);

    string? EndDraw(string? screenshotPath);
}
