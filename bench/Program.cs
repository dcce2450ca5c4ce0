using BenchmarkDotNet.Running;

namespace Bonkfall.Bench;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench -- [BenchmarkDotNet arguments, e.g. --filter *Frame*], or --frame-probe [SCENE ...]</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--frame-probe")
        {
            FrameProbe.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
