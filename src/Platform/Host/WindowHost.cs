using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Host;

/// <summary>
/// A resizable raylib window (60 frames per second target unless uncapped; multisampled only when
/// asked) drawing through <see cref="RaylibGraphics"/>.
/// It refuses to open where <see cref="DisplayProbe"/> finds no usable display, since raylib would crash the process.
/// </summary>
internal sealed class WindowHost : IHostBackend
{
    private RaylibGraphics? _graphics;
    private Engine? _engine;
    private bool _open;
    private bool _first = true;
    private int _targetFps = 60;
    private bool _uncapped;

    /// <summary>Why no window can open here, or null when one can (see <see cref="DisplayProbe"/>).</summary>
    public static string? MissingDisplayReason() => DisplayProbe.WhyNoWindow();

    /// <summary>raylib logs to stdout, which belongs to the run report: warnings only, or nothing with a report. Returns the level set.</summary>
    public static TraceLogLevel QuietRaylibLog(bool report)
    {
        TraceLogLevel level = report ? TraceLogLevel.None : TraceLogLevel.Warning;
        Rl.SetTraceLogLevel(level);
        return level;
    }

    public string? Open(Engine engine, HostOptions options)
    {
        string? missing = MissingDisplayReason();
        if (missing is not null) return missing;
        TraceLogLevel logLevel = QuietRaylibLog(options.Report);
        Rl.SetConfigFlags(options.Multisampling ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Rl.InitWindow(options.Width, options.Height, "Bonkfall");
        DisplayProbe.Release();
        if (!Rl.IsWindowReady()) return "the window could not be opened (is the display reachable?)";
        _open = true;
        Rl.SetWindowMinSize(320, 200);
        Rl.SetExitKey(KeyboardKey.Null);
        _uncapped = options.Uncapped;
        Rl.SetTargetFPS(options.Uncapped ? 0 : 60);
        _graphics = new RaylibGraphics(logLevel);
        if (!_graphics.FontIsDejaVu) Log.Warning($"{RaylibGraphics.FontPath} is missing; text uses raylib's default font.");
        engine.Graphics = _graphics;
        _engine = engine;
        SyncSize();
        return null;
    }

    private void SyncSize()
    {
        if (_engine is null) return;
        _engine.ScreenWidth = Math.Max(1, Rl.GetScreenWidth());
        _engine.ScreenHeight = Math.Max(1, Rl.GetScreenHeight());
    }

    public double NextFrameTime()
    {
        ApplyRequests();
        SyncSize();
        if (_first)
        {
            _first = false;
            return 1.0 / 60.0;
        }
        // A stall (window drag, debugger) counts as at most a quarter second of game time.
        return Math.Clamp(Rl.GetFrameTime(), 0.0, 0.25);
    }

    // What the game asked of the window since the last frame: a frame rate, a size.
    private void ApplyRequests()
    {
        if (_engine is null) return;
        int fps = Math.Max(0, _engine.TargetFrameRate);
        // --uncapped is asked for measuring: it wins over the game's own target.
        if (!_uncapped && fps != _targetFps)
        {
            _targetFps = fps;
            Rl.SetTargetFPS(fps);
        }
        if (_engine.TakeResolutionRequest() is (int w, int h)) Rl.SetWindowSize(w, h);
    }

    public bool CloseRequested => _open && Rl.WindowShouldClose();

    public bool Focused => !_open || Rl.IsWindowFocused();

    public void BeginDraw(Engine engine)
    {
        SyncSize();
        _graphics?.BeginFrame();
        Rl.BeginDrawing();
    }

    public string? EndDraw(string? screenshotPath)
    {
        string? error = null;
        if (screenshotPath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            error = SaveScreenshot(screenshotPath);
        }
        Rl.EndDrawing();
        return error;
    }

    private static string? SaveScreenshot(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot '{path}': {e.Message}";
        }
        Image img = Rl.LoadImageFromScreen();
        bool ok = Rl.ExportImage(img, path);
        Rl.UnloadImage(img);
        return ok ? null : $"cannot write the screenshot '{path}'";
    }

    public void Dispose()
    {
        DisplayProbe.Release();
        if (!_open) return;
        _graphics?.Dispose();
        _graphics = null;
        Rl.CloseWindow();
        _open = false;
    }
}
