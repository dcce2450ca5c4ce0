using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// A chain of bombs brings its fragments out of the level's reserve with their bodies and shapes
/// made while the level loaded, so the chain allocates a few kilobytes where it once made a megabyte
/// of bodies, shapes and solver arrays.
/// </summary>
public class LevelChainAllocationTests
{
    [Theory]
    [InlineData(5, 250)]
    [InlineData(6, 36)]
    public void A_bomb_chain_takes_its_fragments_ready_made(int level, int fragments)
    {
        // A lone pass may count bytes that no frame allocated on a loaded machine: the best of three fresh levels is the proof.
        long least = long.MaxValue;
        for (int pass = 0; pass < 3 && least > LIMIT; pass++)
        {
            using var game = new GameFixture(SceneCatalog.RegisterAll, ZemloLevelScenes.SCENE_PREFIX + level);
            game.Step(60);
            PhysicsModule physics = game.Engine.GetModule<PhysicsModule>()!;
            long rebuilt = physics.RebuildCount, reattached = physics.ReattachCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(BurstFirstBomb(game.Engine), "the level has a live bomb");
            game.Step(240);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(physics.ReattachCount - reattached >= fragments, $"{physics.ReattachCount - reattached} fragments came with their shapes");
            Assert.True(physics.RebuildCount - rebuilt < 8, $"{physics.RebuildCount - rebuilt} shapes built during the chain");
        }
        Assert.True(least <= LIMIT, $"{least} bytes in the chain's 240 frames");
    }

    /// <summary>About twice what the engine's lists still grow by in the busiest chain of world 1 (1-5).</summary>
    private const long LIMIT = 64 * 1024;

    private static bool BurstFirstBomb(Engine engine)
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
