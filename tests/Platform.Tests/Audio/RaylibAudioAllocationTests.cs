using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Xunit.Abstractions;

namespace Bonkfall.Platform.Tests.Audio;

/// <summary>
/// The device backend in steady play: once a scene's sources exist and its clips are prepared, the
/// first plays of every clip on every source, and a first loop, take nothing from the managed heap.
/// Needs an audio device; an ALSA null device (<c>pcm.!default { type null }</c>) serves.
/// </summary>
public sealed class RaylibAudioAllocationTests
{
    private const double Frame = 0.02;
    private readonly ITestOutputHelper _output;

    public RaylibAudioAllocationTests(ITestOutputHelper output) => _output = output;

    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 22050)], 1, 22050);

    private static AudioClip[] Clips(string prefix)
        => new[] { Clip(prefix + "a", 0.05f), Clip(prefix + "b", 0.08f), Clip(prefix + "c", 0.03f), Clip(prefix + "d", 0.1f), Clip(prefix + "e", 0.06f) };

    // Every source plays every clip once (each a pair it has not played before), then one loops.
    private static void PlayAll(Engine engine, List<AudioSource> sources, AudioClip[] clips, AudioClip loop)
    {
        for (int round = 0; round < clips.Length; round++)
        {
            for (int i = 0; i < sources.Count; i++)
            {
                AudioSource s = sources[i];
                s.Clip = clips[(i + round) % clips.Length];
                s.Loop = false;
                s.Volume = 0.5f;
                s.Play();
            }
            engine.Step(3, Frame);
        }
        sources[0].Clip = loop;
        sources[0].Loop = true;
        sources[0].Play();
        engine.Step(10, Frame);
    }

    [Fact]
    public void FirstPlaysOfPreparedClipsOnNewSourcesAllocateNothing()
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = false });
        AudioModule module = engine.GetModule<AudioModule>()!;
        if (module.BackendName != "raylib")
        {
            const string why = "no audio device opened (an ALSA null device in ~/.asoundrc gives one)";
            if (string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase)) Assert.Fail(why);
            _output.WriteLine("Not checked: " + why);
            return;
        }
        // Two sets of 80 sources, more than a scene's pool of 64 plus its music: the first set runs
        // every code path once (the runtime's own first-call costs), the second is measured.
        var warm = new List<AudioSource>();
        var fresh = new List<AudioSource>();
        engine.Scenes.Register("Pool", _ =>
        {
            for (int i = 0; i < 80; i++) warm.Add(new GameObject("Warm " + i).AddComponent<AudioSource>());
            for (int i = 0; i < 80; i++) fresh.Add(new GameObject("Fresh " + i).AddComponent<AudioSource>());
        });
        engine.Scenes.LoadSceneNow("Pool");
        AudioClip[] warmClips = Clips("warm "), freshClips = Clips("fresh ");
        AudioClip warmLoop = Clip("warm loop", 0.5f), freshLoop = Clip("fresh loop", 0.5f);
        module.Prepare(warmClips);
        module.Prepare(freshClips);
        PlayAll(engine, warm, warmClips, warmLoop);
        warm[0].Stop();
        engine.Step(2, Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayAll(engine, fresh, freshClips, freshLoop);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, module.FailedStartCount);
        Assert.True(fresh[0].IsLooping);
        Assert.Equal(0, allocated);
    }
}
