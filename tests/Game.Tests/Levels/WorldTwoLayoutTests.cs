/*
 * Holds the three world 2 level classes to the calls, ball sizes and motors written out in the
 * attributes. Most of the comparing is left to BuiltLevelCalls; the last test records Level08
 * itself and rules out a set of operations.
 */
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>World 2 (pack levels 7 to 9) against its layout sheet.</summary>
public class WorldTwoLayoutTests
{
    [Theory]
    [InlineData(typeof(Level07), "SetRagdollStart 1, CreateBGBox 4, CreateBall 1, CreateHeadGoal 1, CreatePlus1Pull 4, CreateVase 1", 412.7, 228.9, 153, -115.79, 1038.84)]
    [InlineData(typeof(Level08), "SetRagdollStart 1, CreateBGBall 41, CreateHeadGoal 1, CreatePlus1Pull 5, CreateVase 4, CreateCherryBomb 1", 400, 200, 191, 1459.07, 181.99)]
    [InlineData(typeof(Level09), "SetRagdollStart 1, CreateBGBox 16, CreateBall 4, CreateRotatingBox 1, CreateSaw 1, CreateCrankPart 1, CreateHeadGoal 1, CreatePlus1Pull 5, CreateVase 3, CreateCherryBomb 2, CreateHealthPack 1", -813.37, 131.99, 116, -284.54, 1880.91)]
    public void Each_level_makes_the_calls_of_its_sheet(Type level, string counts, double startX, double startY, double goalRadius, double goalX, double goalY)
        => BuiltLevelCalls.CheckSheet(level, counts, startX, startY, goalRadius, goalX, goalY);

    /// <summary>
    /// The counts repeat the CreateBall numbers of the sheet rows: 1, 0 and 4. Equal lower and
    /// upper radii, as with 109 and 109, allow a single size only.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level07), 1, 109, 109)]
    [InlineData(typeof(Level08), 0, 0, 0)]
    [InlineData(typeof(Level09), 4, 25, 25)]
    public void Balls_have_the_sheet_s_sizes(Type level, int count, double minRadius, double maxRadius)
        => BuiltLevelCalls.CheckBalls(level, 6, count, minRadius, maxRadius);

    /// <summary>
    /// The three entries account for the one rotating box, one saw and one crank part in Level09's
    /// sheet row, in the order they are built.
    /// </summary>
    [Fact]
    public void The_maze_of_2_3_turns_a_bat_a_saw_and_a_crank_part()
        => BuiltLevelCalls.CheckMotors(typeof(Level09), "CreateRotatingBox 30x162 1.75 7500; CreateSaw 83 3.45 10900; CreateCrankPart 13.4 2.55 9100");

    [Fact]
    public void Bubble_bear_has_no_body_but_its_items()
    {
        List<LevelCall> calls = BuiltLevelCalls.Record(typeof(Level08));
        // Whole names are compared, so the 41 CreateBGBall calls of this level pass although
        // CreateBall is banned. An empty recording would pass too; the sheet row for Level08 is
        // what demands that the calls exist.
        Assert.All(calls, c => Assert.DoesNotContain(c.Operation, new[] { "CreateBox", "CreateBall", "CreateBoxBurnable", "CreateSaw", "CreateCrank", "CreateCrankPart", "CreateRotatingBox", "SetOnFire" }));
    }
}
