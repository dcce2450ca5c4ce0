/*
 * Tests the particle burst scene in two ways. The first test runs it headless, checks the pool's
 * counters and counts the billboard commands in the recording graphics. The second starts the game
 * as a separate process, has it save a screenshot and samples the brightness of its pixels. Both
 * have a temporary folder of their own, made in the constructor and deleted in Dispose, since
 * xUnit creates a new instance for each test.
 */
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Game.Tests;

public class ParticleBurstTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test instances and parallel runs out of each other's folders.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-burst-" + Guid.NewGuid().ToString("N"));

    public ParticleBurstTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void TheBurstFillsThePoolWithoutGrowingItAndTheSceneKeepsDrawingIt()
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadSceneNow(ParticleBurstScene.NAME);
        engine.Step(1);
        ParticleSystem ps = GameObject.Find("Particle System - Burst")!.GetComponent<ParticleSystem>()!;
        Assert.Equal(ps.Capacity, ps.ParticleCount);
        // The burst is larger than the pool, and the surplus replaces particles instead of growing
        // it: a burst of 1000 into a pool of 800 would give 200 replaced.
        Assert.Equal(ParticleBurstScene.BURST - ps.Capacity, ps.ReplacedCount);

        engine.RenderFrame();
        var recorder = (RecordingGraphics)engine.Graphics;
        int quads = 0;
        foreach (RecordingGraphics.Command c in recorder.Commands) if (c.Kind == "billboard") quads++;
        // One billboard per live particle; a further billboard from elsewhere in the scene would
        // break this count.
        Assert.Equal(ps.Capacity, quads);

        // They all live at least 2.5 s; after 5 s of frames they are gone.
        engine.Step(300);
        Assert.Equal(0, ps.ParticleCount);
        engine.Scenes.LoadSceneNow(SceneCatalog.START_SCENE);
    }

    [WindowFact]
    public void TheBurstShowsOnScreen()
    {
        string shot = Path.Combine(_dir, "burst.png");
        // The preferences path points into the temporary folder, so the run does not use the
        // player's own file.
        GameProcess.Result r = GameProcess.Run("--scene", ParticleBurstScene.NAME, "--frames", "20", "--screenshot", shot, "--prefs", Path.Combine(_dir, "prefs.json"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        // An empty variable counts as unset. The picture is copied out because Dispose deletes the
        // folder.
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, "burst.png"), true);
        }
        // The image lives in native memory that the garbage collector does not free, hence the
        // finally block.
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            int lit = 0, total = 0;
            for (int y = 0; y < img.Height; y += 4)
                for (int x = 0; x < img.Width; x += 4)
                {
                    Raylib_cs.Color c = Rl.GetImageColor(img, x, y);
                    total++;
                    // The three channels add up to at most 765; a grey of 100 each gives 300 and
                    // is not lit, 101 each is.
                    if (c.R + c.G + c.B > 300) lit++;
                }
            // Sampling every fourth pixel both ways, a 1280 by 720 picture gives 57,600 samples,
            // so between 1,152 and 28,800 of them must be lit.
            Assert.True(lit > total / 50, $"only {lit} of {total} sampled pixels show particles");
            Assert.True(lit < total / 2, $"{lit} of {total} sampled pixels are bright: the burst should not fill the frame");
        }
        finally
        {
            Rl.UnloadImage(img);
        }
    }
}
