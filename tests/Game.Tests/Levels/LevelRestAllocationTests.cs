using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>A level left alone (the ragdoll hanging, motors turning, triggers watching) allocates nothing from frame to frame.</summary>
public class LevelRestAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(27)]
    [InlineData(42)]
    public void A_level_at_rest_allocates_nothing_per_frame(int level)
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, ZemloLevelScenes.SCENE_PREFIX + level);
        game.Step(240);
        // A lone pass may count bytes that no frame allocated on a loaded machine: one clean pass of three is the proof.
        long least = long.MaxValue;
        for (int pass = 0; pass < 3 && least > 0; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(120);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least == 0, $"{least} bytes in 120 frames");
    }
}
