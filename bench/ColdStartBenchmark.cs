using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench;

/// <summary>
/// A player's start: the game's own executable launched as a new process, run to the end of its first
/// frame and closed, as a plain start (the boot scene), straight into the first Zemlo level and
/// straight into the first level of the first pack; headless, and in a 1280 x 720 window (which needs
/// a display: run under `xvfb-run -a -s "-screen 0 1280x720x24"`). The time includes the runtime's start
/// and the exit; the game's report gives the part from the process's start to the end of the first
/// frame alone ("firstFrameMs", with the start-up's moments in "startupMs").
/// </summary>
public class ColdStartBenchmark
{
    private string _game = "";

    [Params("Boot", "Zemlo Level 1", "Level 1")]
    public string Scene { get; set; } = "Boot";

    [Params(false, true)]
    public bool Window { get; set; }

    [GlobalSetup]
    public void Find()
    {
        // The game's build output sits beside the benchmark's, as a project reference.
        string dir = AppContext.BaseDirectory;
        _game = Path.Combine(dir, "bonkfall.dll");
        if (!File.Exists(_game)) throw new FileNotFoundException("the game's build output is not beside the benchmark", _game);
        if (Window && WindowHost.MissingDisplayReason() is { } missing) throw new InvalidOperationException(missing);
    }

    [Benchmark(Description = "Start, first frame, exit")]
    public int FirstFrame()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(_game);
        if (!Window) info.ArgumentList.Add("--headless");
        foreach (string a in new[] { "--frames", "1", "--scene", Scene, "--prefs", Path.Combine(Path.GetTempPath(), "bonkfall-bench-prefs.json") }) info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }
}
