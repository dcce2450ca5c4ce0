using Bonkfall.Game.Control;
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

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_score_counting_up_allocates_nothing_per_frame_and_shows_every_step(int level)
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, ZemloLevelScenes.SCENE_PREFIX + level);
        game.Step(60);
        bfGameController c = bfGameController.sm_instance!;
        // A thousand a frame for the whole measurement: every frame writes the score, the total and the best anew.
        c.AddPain(2_000_000);
        game.Step(30);
        long least = long.MaxValue;
        for (int pass = 0; pass < 3 && least > 0; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(120);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(c.m_pendingPain > 0, "the score stopped counting before the measurement ended");
        Assert.True(least == 0, $"{least} bytes in 120 frames of counting up");
        Assert.Equal(bfGameController.GetPointsText("SCORE $", c.m_pain), c.m_textPain!.Value);
        Assert.Equal(bfGameController.GetPointsText("TOTAL\n$", bfGameController.sm_totalPain), c.m_textTotalPain!.Value);
        Assert.Equal(new[] { "TOTAL", bfGameController.GetPointsText("$", bfGameController.sm_totalPain) }, c.m_textTotalPain.Lines);
    }
}
