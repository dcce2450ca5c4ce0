/*
 * Hands the arguments to BenchmarkDotNet, which selects this assembly's benchmarks by them.
 */
using BenchmarkDotNet.Running;

namespace Bonkfall.Bench.Audio;

public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
