using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Bench;

/// <summary>What the level benchmarks share: every built level by name, and fresh engines that run one.</summary>
public static class LevelScenes
{
    /// <summary>The scene names of every built level, for [ParamsSource].</summary>
    public static IEnumerable<string> All()
    {
        foreach (ZemloLevelSettings s in ZemloLevelScenes.Levels) yield return s.SceneName;
    }

    /// <summary>A new headless engine that knows the built levels (nothing loaded yet).</summary>
    public static Engine NewEngine()
    {
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(engine.Scenes);
        return engine;
    }

    /// <summary>A new engine running <paramref name="scene"/>, stepped <paramref name="frames"/> frames past its load (the heap settled after the first, as the game does).</summary>
    public static Engine Running(string scene, int frames)
    {
        Engine engine = NewEngine();
        engine.Scenes.LoadSceneNow(scene);
        engine.Step(1);
        HeapSettler.Settle();
        engine.Step(frames - 1);
        return engine;
    }

    /// <summary>Frees the hanging ragdoll and sends every part up and to the right.</summary>
    public static void Throw(List<Rigidbody> parts)
    {
        bfGameController controller = bfGameController.sm_instance!;
        parts.Clear();
        controller.m_ragdoll!.GetComponentsInChildren(parts);
        controller.RemoveStartJoint();
        for (int i = 0; i < parts.Count; i++) parts[i].Velocity = new Vector3(8f, 9f, 0f);
    }

    /// <summary>Bursts the level's first live bomb (a cherry bomb where there is one); false in a level without bombs.</summary>
    public static bool BurstFirstBomb(Engine engine)
    {
        var bombs = new List<bfBomb>();
        foreach (GameObject root in engine.Scenes.ActiveScene!.RootObjects) root.GetComponentsInChildren(bombs);
        bfBomb? first = null;
        foreach (bfBomb b in bombs)
        {
            if (!b.m_live) continue;
            if (first is null || (b.m_type == bfBomb.BombType.CherryBomb && first.m_type != bfBomb.BombType.CherryBomb)) first = b;
        }
        first?.Burst();
        return first is not null;
    }
}
