using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Bench;

/// <summary>
/// One steady frame of each menu without drawing: the main menu with its drifting backdrop, pulsing
/// title and ragdolls tossed across it (a spawn every one to three seconds clones a ragdoll, so its
/// mean carries that), and the world selection with its seven spinning planets, which should read 0 B.
/// The update check is pointed at a closed port on 127.0.0.1 and has long finished when measuring starts.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private Engine _main = null!;
    private Engine _worlds = null!;

    private static Engine Start(string scene)
    {
        var e = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1, UpdateUrl = "http://127.0.0.1:9/latest.txt" });
        SceneCatalog.RegisterAll(e.Scenes);
        e.Scenes.LoadSceneNow(scene);
        e.Step(300);
        return e;
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.Writer = null;
        _main = Start("Main");
        _worlds = Start("Zemlo World Selection");
    }

    [Benchmark]
    public void MainMenuFrame()
    {
        _main.RunFrame(1.0 / 60.0);
        _main.EndFrameWithoutRender();
    }

    [Benchmark]
    public void WorldSelectionFrame()
    {
        _worlds.RunFrame(1.0 / 60.0);
        _worlds.EndFrameWithoutRender();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _main.Dispose();
        _worlds.Dispose();
    }
}
