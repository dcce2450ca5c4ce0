using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bonkfall.Game.Content.Sound;

namespace Bonkfall.Bench.Audio;

/// <summary>
/// Synthesising every clip the way a player's first start does it: once, in a new process, on all
/// cores, before the JIT has tuned anything. Each launch measures one build.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class ColdSynthesisBenchmark
{
    [Benchmark(Description = "Synthesise every clip, cold")]
    public int BuildAllCold() => SoundBank.WaitForAll(SoundBank.Build());
}
