using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The built pack played round with the level buttons: next from the last level is the first, and every level follows the one before.</summary>
public class PackRoundTests
{
    private static string SceneName() => Engine.Current.Scenes.ActiveScene!.Name;

    private static void Press(GameFixture game, bool next)
    {
        bfGameController c = bfGameController.sm_instance!;
        if (next) c.OnPressedLevelNext();
        else c.OnPressedLevelPrev();
        game.Step(2);
    }

    [Fact]
    public void Next_from_7_15_is_1_1_and_previous_from_1_1_is_7_15()
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 42");
        game.Step(2);
        Press(game, next: true);
        Assert.Equal("Zemlo Level 1", SceneName());
        Assert.Equal(0, bfGameController.sm_instance!.m_levelID);
        Press(game, next: false);
        Assert.Equal("Zemlo Level 42", SceneName());
        Assert.Equal(41, bfGameController.sm_instance!.m_levelID);
        Assert.Equal(0, Log.ErrorCount);
    }

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= bfGameController.ZEMLO_LEVELS; n++) data.Add(n);
        return data;
    }

    /// <summary>Next from level n loads level n + 1 (from 42, level 1): every level of the pack is on the round.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_reached_by_next_from_the_one_before(int level)
    {
        int next = level % bfGameController.ZEMLO_LEVELS + 1;
        string from = ZemloLevelScenes.SCENE_PREFIX + level, to = ZemloLevelScenes.SCENE_PREFIX + next;
        Assert.Contains(ZemloLevelScenes.Levels, s => s.SceneName == from);
        using var game = new GameFixture(SceneCatalog.RegisterAll, from);
        game.Step(2);
        Press(game, next: true);
        Assert.Equal(to, SceneName());
        Assert.Equal(next - 1, bfGameController.sm_instance!.m_levelID);
        Assert.Equal(0, Log.ErrorCount);
    }
}
