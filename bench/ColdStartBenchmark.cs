using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Bonkfall.Bench;

/// <summary>
/// A player's start, headless: the game's own executable launched as a new process, run to the end of
/// its first frame and closed, once as a plain start (the boot scene) and once straight into the first
/// level. The time includes the runtime's start and the exit.
/// </summary>
public class ColdStartBenchmark
{
    private string _game = "";

    [GlobalSetup]
    public void Find()
    {
        // The game's build output sits beside the benchmark's, as a project reference.
        string dir = AppContext.BaseDirectory;
        _game = Path.Combine(dir, "bonkfall.dll");
        if (!File.Exists(_game)) throw new FileNotFoundException("the game's build output is not beside the benchmark", _game);
    }

    [Benchmark(Description = "Start, first frame of the boot scene, exit (headless)")]
    public int FirstFrame() => Run();

    [Benchmark(Description = "Start, first frame of Zemlo Level 1, exit (headless)")]
    public int FirstLevelFrame() => Run("--scene", "Zemlo Level 1");

    private int Run(params string[] extra)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { _game, "--headless", "--frames", "1", "--prefs", Path.Combine(Path.GetTempPath(), "bonkfall-bench-prefs.json") }) info.ArgumentList.Add(a);
        foreach (string a in extra) info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }
}
