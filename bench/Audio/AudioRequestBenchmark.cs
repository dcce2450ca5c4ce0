/*
 * Setup loads the manager's scene into one headless engine, and every operation then reuses both,
 * so state left by one frame carries into the next.
 */
using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench.Audio;

/// <summary>The cost of a frame in which the sound manager is asked for sounds, on the silent backend.</summary>
[MemoryDiagnoser]
public class AudioRequestBenchmark
{
    private Engine _engine = null!;
    private bfSFXManager _sfx = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        _engine.Scenes.Register("Bench", static _ => AudioObjects.CreateSfxManager());
        _engine.Scenes.LoadSceneNow("Bench");
        _engine.Step(2, 0.02);
        _sfx = bfSFXManager.sm_instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "Frame with 8 sound requests")]
    public void FrameWithRequests()
    {
        // Each pass makes one pull and one hit call, so a frame carries 16 calls.
        for (int i = 0; i < 8; i++)
        {
            _sfx.PlayPull(new Vector3(i, 0f, 0f));
            // Zeroed so that no cooldown left by the previous hit carries into this one.
            _sfx.m_hitCooldown = 0f;
            _sfx.PlayHit(Vector3.Zero, 4f);
        }
        _engine.RunFrame(0.02);
    }
}
