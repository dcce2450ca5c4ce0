/*
 * Holds the six level classes of world 4 to literal figures for their calls, box and ball sizes,
 * and motors. The theories pass a class and its figures to BuiltLevelCalls, which does the
 * comparing. Two further tests read the recorded calls directly, for placements that depend on
 * call order or on how objects stand to one another. Those use zero-based indexes into the call
 * list, so inserting a call early in Level12New14 shifts them even if the counts are updated.
 */
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>World 4 (pack levels 14 to 19) against its layout sheet.</summary>
public class WorldFourLayoutTests
{
    /// <summary>
    /// A row pairs operations with their counts, then gives the start point, the goal's radius and
    /// the goal's position. Operations are named once per row, whatever their place in the build
    /// order.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level12New14), "SetRagdollStart 1, CreateBGBox 14, CreateBox 4, CreateBall 5, CreateCrank 1, CreateHeadGoal 1, CreatePlus1Pull 6, CreateVase 1, CreateCherryBomb 9, CreateNeutronBomb 1, CreateRocketHead 1, CreateHealthPack 3", 696.6, 225.2, 123, 75.07, -1631.32)]
    [InlineData(typeof(Level13New15), "SetRagdollStart 1, CreateBGBox 23, CreateBGTriangle 3, CreateBox 5, CreateBoxBurnable 1, CreateBall 2, CreateRotatingCog 1, CreateRotatingBox 2, CreateCrankPart 2, CreateHeadGoal 1, CreatePlus1Pull 10, CreateVase 3, CreateCherryBomb 8, CreateNeutronBomb 2, CreateRocketHead 3, CreateHealthPack 5", 1241.89, 4060.81, 141, 1422.67, -214.04)]
    [InlineData(typeof(Level14New16), "SetRagdollStart 1, CreateBGBox 10, CreateBox 7, CreateHeadGoal 1, CreatePlus1Pull 4, CreateVase 4, CreateNeutronBomb 1, CreateRocketHead 4, CreateHealthPack 1", 352.93, 0.6, 162, 347.41, -314.48)]
    [InlineData(typeof(Level17), "SetRagdollStart 1, CreateBGBox 21, CreateBGTriangle 2, CreateBox 10, CreateSaw 1, CreateCrankPart 2, CreateCrank 1, CreateHeadGoal 1, CreatePlus1Pull 7, CreateVase 3, CreateCherryBomb 23, CreateNeutronBomb 3, CreateRocketHead 1, CreateHealthPack 2", -290.39, 2066.36, 73, 595.9, 1281.75)]
    [InlineData(typeof(Level18), "SetRagdollStart 1, CreateBGBox 7, CreateBox 2, CreateSaw 1, CreateHeadGoal 1, CreatePlus1Pull 3, CreateVase 1, CreateCherryBomb 4, CreateNeutronBomb 1, CreateHealthPack 1", -952.77, -123.39, 90, -1249.4, -369.02)]
    [InlineData(typeof(Level26New19), "SetRagdollStart 1, CreateBGBox 7, CreateBGTriangle 25, CreateBall 6, CreateHeadGoal 1, CreatePlus1Pull 6, CreateVase 3, CreateCherryBomb 3, CreateNeutronBomb 2, CreateRocketHead 2, CreateHealthPack 1", -325.85, 108.81, 174, 407.78, -2846.95)]
    public void Each_level_makes_the_calls_of_its_sheet(Type level, string counts, double startX, double startY, double goalRadius, double goalX, double goalY)
        => BuiltLevelCalls.CheckSheet(level, counts, startX, startY, goalRadius, goalX, goalY);

    /// <summary>
    /// The counts add up to the box calls in the sheet above. Level14New16 has 1 + 5 + 1 = 7, and
    /// an empty string stands for a level without boxes.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level12New14), "73x24 1, 54x10 1, 74x10 2")]
    [InlineData(typeof(Level13New15), "92x41 2, 28x64 1, 107x33 1, 99x41 1, burnable 50x102 1")]
    [InlineData(typeof(Level14New16), "183x44 1, 60x60 5, 56x20 1")]
    [InlineData(typeof(Level17), "70x10 3, 60x10 1, 71x32 1, 70x32 1, 75x10 1, 40x42 1, 75x30 1, 78x30 1")]
    [InlineData(typeof(Level18), "10x44 1, 10x70 1")]
    [InlineData(typeof(Level26New19), "")]
    public void Boxes_have_the_sheet_s_sizes(Type level, string sizes) => BuiltLevelCalls.CheckBoxes(level, sizes);

    /// <summary>
    /// Level12New14 expects 4 balls although its sheet has 5 CreateBall calls. The fifth is the
    /// moon, made with Test.ID_SUN and a radius of 227, far outside the 10 to 23 given here; it has
    /// a test of its own below.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level12New14), 4, 10, 23)]
    [InlineData(typeof(Level13New15), 2, 32, 127)]
    [InlineData(typeof(Level14New16), 0, 0, 0)]
    [InlineData(typeof(Level17), 0, 0, 0)]
    [InlineData(typeof(Level18), 0, 0, 0)]
    [InlineData(typeof(Level26New19), 6, 23, 50)]
    public void Balls_have_the_sheet_s_sizes(Type level, int count, double minRadius, double maxRadius)
        => BuiltLevelCalls.CheckBalls(level, 6, count, minRadius, maxRadius);

    /// <summary>
    /// Entries read size, speed, force, and a crank has two sizes joined by a slash. The forces
    /// follow 4000 + 2000 * |speed|, so the saw of Level18 at 7.7 needs 19400; change a speed and
    /// its force together.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level12New14), "CreateCrank 22.6/64 3.45 10900")]
    [InlineData(typeof(Level13New15), "CreateRotatingCog 181 -2.2 8400; CreateRotatingBox 50x512 1.6 7200; CreateRotatingBox 50x512 2.55 9100; CreateCrankPart 7.3 2.85 9700; CreateCrankPart 7.3 -2.15 8300")]
    [InlineData(typeof(Level14New16), "")]
    [InlineData(typeof(Level17), "CreateSaw 42 -3.15 10300; CreateCrankPart 5.4 2.25 8500; CreateCrankPart 5.4 -3.05 10100; CreateCrank 23.9/88 3.4 10800")]
    [InlineData(typeof(Level18), "CreateSaw 130 7.7 19400")]
    [InlineData(typeof(Level26New19), "")]
    public void Motors_have_the_sheet_s_sizes_speeds_and_forces_in_build_order(Type level, string motors) => BuiltLevelCalls.CheckMotors(level, motors);

    [Fact]
    public void The_moon_of_4_1_is_its_eleventh_call_level_with_two_bombs_and_a_bomb_sits_in_the_head_goal()
    {
        List<LevelCall> calls = BuiltLevelCalls.Record(typeof(Level12New14));
        // Indexes start at zero, so calls[10] is the eleventh call.
        Assert.Equal("CreateBall", calls[10].Operation);
        Assert.Equal(new double[] { 227, 485.12, -4218.19, Test.ID_SUN, 4 }, calls[10].Args);
        // Exactly one ball may carry this ID. Together with the next check, which rules out
        // SetOnFire, it makes the moon a single ball that doesn't burn.
        Assert.Single(BuiltLevelCalls.Of(calls, "CreateBall"), b => b.Args[3] == Test.ID_SUN);
        Assert.DoesNotContain(calls, c => c.Operation == "SetOnFire");
        List<LevelCall> bombs = BuiltLevelCalls.Of(calls, "CreateCherryBomb");
        // Level means nearly so: with the moon at y -4218.19, this bomb is 5.62 units higher and
        // the next one 1.31 lower.
        Assert.Contains(bombs, b => b.Args.SequenceEqual(new[] { -157.56, -4223.81 }));
        Assert.Contains(bombs, b => b.Args.SequenceEqual(new[] { 1102.39, -4216.88 }));
        // Same compares references, which ties the third cherry bomb to its place in the full call
        // list, not merely to equal arguments.
        Assert.Same(bombs[2], calls[17]);
        Assert.Equal(new[] { 75.07, -1631.32 }, calls[17].Args);
        Assert.Equal("CreateHeadGoal", calls[32].Operation);
        // The goal puts its radius first, so its last two arguments are the bomb's x and y from
        // calls[17]: both are centred on one point.
        Assert.Equal(new[] { 123, 75.07, -1631.32 }, calls[32].Args);
    }

    [Fact]
    public void The_lift_car_of_4_3_waits_highest_at_the_top_of_the_shaft()
    {
        // Index 3 of a CreateBox call is its y. Design y points down, so the smallest value
        // belongs to the highest box.
        List<LevelCall> boxes = BuiltLevelCalls.Of(BuiltLevelCalls.Record(typeof(Level14New16)), "CreateBox");
        Assert.Equal(-15936.36, boxes.Min(b => b.Args[3]));
        // The 0.6 is the ragdoll's start y from this level's sheet row, so the car hangs 0.6 +
        // 15936.36 = 15936.96 units above the start. Six decimals of precision absorb the rounding
        // of the subtraction.
        Assert.Equal(15936.96, 0.6 - boxes.Min(b => b.Args[3]), 6);
    }
}
