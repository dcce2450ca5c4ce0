using BenchmarkDotNet.Running;

namespace Bonkfall.Bench;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench -- [BenchmarkDotNet arguments, e.g. --filter *Frame*], --frame-probe [SCENE ...], --alloc-probe [SCENE ...] or --rest-probe [SCENE ...]</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--frame-probe")
        {
            FrameProbe.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "--alloc-probe")
        {
            AllocationProbe.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "--rest-probe")
        {
            RestOverheadProbe.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
