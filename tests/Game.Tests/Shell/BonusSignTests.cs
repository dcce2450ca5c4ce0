/*
 * Checks that the bonus signs of a level state the amount that is then paid, with and without the
 * score booster. The booster count is set before the scene loads, so the signs are read in a level
 * that began with it.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The level HUD's bonus signs say what the bonus really pays, doubled under the score booster.</summary>
public class BonusSignTests : IDisposable
{
    private readonly TempPrefsFile _prefs = new();

    public void Dispose() => _prefs.Dispose();

    [Theory]
    [InlineData(0, "What a shot: +$5,000", "Every part came off: +$3,000", 5000)]
    [InlineData(3, "What a shot: +$10,000", "Every part came off: +$6,000", 10000)]
    public void The_signs_show_the_paid_bonus(int scoreBoosterAttempts, string headGoal, string disappearingAct, int paid)
    {
        using var g = new ShellFixture(_prefs.FilePath, null);
        bfGameController.sm_times2ScoreReplays = scoreBoosterAttempts;
        g.Engine.Scenes.LoadSceneNow(ZemloLevelScenes.DEFAULT_SCENE);
        g.Step(2);
        Assert.Equal(headGoal, g.Object("Sign - Head Goal Line").GetComponent<Text>()!.Value);
        Assert.Equal(disappearingAct, g.Object("Sign - Disappearing Act Line").GetComponent<Text>()!.Value);
        bfGameController c = bfGameController.sm_instance!;
        int before = c.m_pendingPain;
        c.ShowHeadGoal();
        // Only the growth in pending points is compared, so points already waiting do not matter:
        // with the booster, 5000 × 2 = 10000.
        Assert.Equal(paid, c.m_pendingPain - before);
    }
}
