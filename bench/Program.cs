using BenchmarkDotNet.Running;
using Bonkfall.Platform.Core;

namespace Bonkfall.Bench;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench -- [BenchmarkDotNet arguments, e.g. --filter *Frame*], --frame-probe [SCENE ...], --alloc-probe [SCENE ...] or --rest-probe [SCENE ...]</summary>
    public static int Main(string[] args)
    {
        try
        {
            if (args.Length > 0 && args[0] == "--frame-probe")
            {
                FrameProbe.Run(args[1..]);
                return 0;
            }
            if (args.Length > 0 && args[0] == "--alloc-probe")
            {
                AllocationProbe.Run(args[1..]);
                return 0;
            }
            if (args.Length > 0 && args[0] == "--rest-probe")
            {
                RestOverheadProbe.Run(args[1..]);
                return 0;
            }
        }
        catch (SceneBuildException e)
        {
            // A mistyped scene name is the usual cause: say so, without a stack trace.
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
