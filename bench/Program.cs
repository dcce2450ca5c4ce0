using BenchmarkDotNet.Running;

namespace Bonkfall.Bench;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench -- [BenchmarkDotNet arguments, e.g. --filter *Frame*]</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
