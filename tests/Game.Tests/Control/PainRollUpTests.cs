/*
 * Tests how earned pain reaches the score. AddPain and the bonuses multiply the amount and put it
 * in m_pendingPain. Each RollUpPain call then moves one step from there into m_pain, the static
 * total and, when beaten, the best score of the level. Totals and bests are static and shared by
 * controllers, while pending pain and score belong to one controller.
 */
using Bonkfall.Game.Control;

namespace Bonkfall.Game.Tests.Control;

public class PainRollUpTests
{
    /// <summary>
    /// The test class is constructed anew for each case, so no case sees totals or bests left by
    /// another.
    /// </summary>
    public PainRollUpTests() => ControllerStatics.ResetToFreshRun();

    /// <summary>
    /// Calls RollUpPain until nothing positive is pending and lists what each call added to m_pain.
    /// A zero or negative pending amount gives an empty list, and maxFrames ends a count that makes
    /// no progress.
    /// </summary>
    private static List<int> StepsUntilCounted(bfGameController c, int maxFrames = 10000)
    {
        var steps = new List<int>();
        for (int f = 0; f < maxFrames && c.m_pendingPain > 0; f++)
        {
            int before = c.m_pain;
            c.RollUpPain();
            steps.Add(c.m_pain - before);
        }
        return steps;
    }

    // Steps written as "step x frames" runs, in order.
    [Theory]
    [InlineData(1001, "1000x1 1x1")]
    [InlineData(1000, "100x9 10x9 1x10")]
    [InlineData(101, "100x1 1x1")]
    [InlineData(100, "10x9 1x10")]
    [InlineData(11, "10x1 1x1")]
    [InlineData(10, "1x10")]
    [InlineData(1, "1x1")]
    [InlineData(2500, "1000x2 100x4 10x9 1x10")]
    public void Counts_up_in_steps_one_above_each_threshold(int pending, string runs)
    {
        // For 1000 the step is 100 nine times, leaving 100, then 10 nine times, leaving 10, then 1
        // ten times: 28 frames in all.
        var expected = new List<int>();
        foreach (string run in runs.Split(' '))
        {
            string[] p = run.Split('x');
            for (int i = 0; i < int.Parse(p[1]); i++) expected.Add(int.Parse(p[0]));
        }
        var c = ControllerStatics.Detached();
        c.AddPain(pending);
        Assert.Equal(expected, StepsUntilCounted(c));
        Assert.Equal(pending, c.m_pain);
        Assert.Equal(pending, bfGameController.sm_totalPain);
        Assert.Equal(0, c.m_pendingPain);
    }

    [Fact]
    public void Five_thousand_takes_32_frames()
    {
        var c = ControllerStatics.Detached();
        c.AddPain(5000);
        List<int> steps = StepsUntilCounted(c);
        // 4 steps leave 1000, 9 leave 100, 9 leave 10 and 10 finish: 4 + 9 + 9 + 10 = 32.
        Assert.Equal(32, steps.Count);
        Assert.Equal(4, steps.Count(s => s == 1000));
        Assert.Equal(9, steps.Count(s => s == 100));
        Assert.Equal(9, steps.Count(s => s == 10));
        Assert.Equal(10, steps.Count(s => s == 1));
        Assert.Equal(5000, c.m_pain);
    }

    [Fact]
    public void Score_booster_doubles_pain_and_bonuses()
    {
        var c = ControllerStatics.Detached();
        c.m_scoreMultiplier = 2;
        c.AddPain(7);
        c.ShowHeadGoal();
        // 7 x 2 from the pain and 5000 x 2 from the head goal. The display timer is not
        // multiplied.
        Assert.Equal(14 + 10000, c.m_pendingPain);
        Assert.Equal(3f, c.m_headGoalTimer);
    }

    [Fact]
    public void Negative_pain_stays_pending_until_positive_pain_fills_it()
    {
        var c = ControllerStatics.Detached();
        c.AddPain(-50);
        // Nothing is counted while the pending amount is below zero, so the score can't drop.
        for (int i = 0; i < 10; i++) c.RollUpPain();
        Assert.Equal(0, c.m_pain);
        Assert.Equal(-50, c.m_pendingPain);
        c.AddPain(60);
        // -50 + 60 leaves 10, which is not above 10 and so counts in ones.
        Assert.Equal(Enumerable.Repeat(1, 10), StepsUntilCounted(c));
        Assert.Equal(10, bfGameController.sm_totalPain);
    }

    [Fact]
    public void Best_follows_the_score_never_falls_and_is_kept_per_pack()
    {
        bfGameController.sm_bestPain[3] = 50;
        var c = ControllerStatics.Detached(zemlo: false, levelID: 3);
        c.AddPain(40);
        StepsUntilCounted(c);
        Assert.Equal(50, bfGameController.sm_bestPain[3]);
        c.AddPain(25);
        StepsUntilCounted(c);
        // The score goes on from 40 to 65 and passes the old best of 50.
        Assert.Equal(65, bfGameController.sm_bestPain[3]);
        Assert.Equal(0, bfGameController.sm_bestPainZemlo[3]);

        var z = ControllerStatics.Detached(zemlo: true, levelID: 3);
        z.AddPain(5);
        StepsUntilCounted(z);
        Assert.Equal(5, bfGameController.sm_bestPainZemlo[3]);
        Assert.Equal(65, bfGameController.sm_bestPain[3]);
    }

    [Fact]
    public void Sums_stop_at_the_top_of_the_32_bit_range()
    {
        var c = ControllerStatics.Detached();
        bfGameController.sm_totalPain = int.MaxValue - 500;
        c.m_scoreMultiplier = 2;
        c.AddPain(int.MaxValue);
        Assert.Equal(int.MaxValue, c.m_pendingPain);
        c.AddPain(1);
        Assert.Equal(int.MaxValue, c.m_pendingPain);
        // The total hits the top on the first step of 1000, having only 500 to spare, yet the
        // score still takes all three steps.
        for (int i = 0; i < 3; i++) c.RollUpPain();
        Assert.Equal(int.MaxValue, bfGameController.sm_totalPain);
        Assert.Equal(3000, c.m_pain);
    }

    [Fact]
    public void Disappearing_act_pays_once_when_every_part_is_gone()
    {
        var c = ControllerStatics.Detached();
        var ragdoll = new Bonkfall.Platform.Core.GameObject("Ragdoll");
        var part = new Bonkfall.Platform.Core.GameObject("Part", ragdoll.Transform);
        c.m_ragdoll = ragdoll;
        c.UpdateBonuses(0.1f);
        Assert.Equal(0, c.m_pendingPain);

        // Unparenting the only part leaves the ragdoll without children, which triggers the bonus.
        part.Transform.SetParent(null);
        c.UpdateBonuses(0.1f);
        // The second call only runs the timer down, 3 - 0.1 - 0.1 = 2.8, because the done flag
        // keeps the bonus from being paid again.
        c.UpdateBonuses(0.1f);
        Assert.True(c.m_disappearingActDone);
        Assert.Equal(3000, c.m_pendingPain);
        Assert.Equal(2.8f, c.m_disappearingActTimer, 3); // set to 3 and run down in the same frame
    }
}
