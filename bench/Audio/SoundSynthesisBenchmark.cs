using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Content.Sound;

namespace Bonkfall.Bench.Audio;

/// <summary>
/// What the game pays at start to synthesise every clip (effects, music, jingles), which must stay
/// under one second. Each run builds a fresh bank; the game builds it once and keeps it.
/// </summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark(Description = "Synthesise every clip of the game")]
    public int BuildAll() => SoundBank.WaitForAll(SoundBank.Build());
}
