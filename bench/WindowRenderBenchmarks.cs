using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench;

/// <summary>
/// One frame of each world-1 level in a real 1280 x 720 window, uncapped: the frame's work (with the
/// HUD's kept text pictures made ahead of the drawing), the drawing and the buffer swap (where a
/// software renderer does most of its work), with and without 4x multisampling. The engine has no
/// sound device, so no audio thread competes with the renderer. Needs a display: run under
/// `xvfb-run -a -s "-screen 0 1280x720x24"`.
/// </summary>
public class WindowRenderBenchmarks
{
    private Engine _engine = null!;
    private WindowHost _host = null!;

    [Params(1, 2, 3, 4, 5, 6)]
    public int Level { get; set; }

    [Params(false, true)]
    public bool Multisampling { get; set; }

    [GlobalSetup]
    public void Open()
    {
        if (WindowHost.MissingDisplayReason() is { } missing) throw new InvalidOperationException(missing);
        WindowHost.QuietRaylibLog(report: true);
        _engine = LevelScenes.NewEngine();
        _host = new WindowHost();
        var options = new HostOptions { Width = 1280, Height = 720, Uncapped = true, Multisampling = Multisampling, Report = true };
        if (_host.Open(_engine, options) is { } error) throw new InvalidOperationException(error);
        _engine.Scenes.LoadSceneNow("Zemlo Level " + Level);
        for (int i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _engine.RunFrame(1.0 / 60.0);
        _host.BeginDraw(_engine);
        _engine.RenderFrame();
        _host.EndDraw(null);
    }

    [GlobalCleanup]
    public void Close()
    {
        _engine.Dispose();
        _host.Dispose();
    }
}
