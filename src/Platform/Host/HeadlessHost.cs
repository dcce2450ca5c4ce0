using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Host;

/// <summary>No window, no audio device: a fixed frame time of 1/60 s and the recording graphics backend, so a run repeats frame for frame.</summary>
internal sealed class HeadlessHost : IHostBackend
{
    public const double FrameTime = 1.0 / 60.0;

    public string? Open(Engine engine, HostOptions options)
    {
        engine.Graphics = new RecordingGraphics(options.Width, options.Height);
        engine.ScreenWidth = options.Width;
        engine.ScreenHeight = options.Height;
        return null;
    }

    public double NextFrameTime() => FrameTime;

    public bool CloseRequested => false;

    public bool Focused => true;

    public void BeginDraw(Engine engine)
    {
    }

    public string? EndDraw(string? screenshotPath) => null;

    public void Dispose()
    {
    }
}
