using BenchmarkDotNet.Running;

namespace Bonkfall.Bench.Physics;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench/Physics -- [BenchmarkDotNet arguments, e.g. --filter *Stress*]</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
