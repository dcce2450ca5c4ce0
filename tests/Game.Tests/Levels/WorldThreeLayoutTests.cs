/*
 * Holds the four world 3 level classes to figures written out in the test attributes. The theories
 * pass a level type and its expected text or numbers to BuiltLevelCalls, which does the comparing,
 * while the last test records a level's calls itself and searches the list. The tables overlap, so
 * a change to a level can need edits in several of them: one more box in Level10 alters both its
 * CreateBox count and its list of sizes.
 */
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>World 3 (pack levels 10 to 13) against its layout sheet.</summary>
public class WorldThreeLayoutTests
{
    [Theory]
    [InlineData(typeof(Level10), "SetRagdollStart 1, CreateBGBox 23, CreateBox 31, CreateHeadGoal 1, CreatePlus1Pull 5, CreateVase 5, CreateCherryBomb 2, SetOnFire 6", 288, -456.6, 148, 1280, 4030.75)]
    [InlineData(typeof(Level11), "SetRagdollStart 1, CreateBGBox 21, CreateBGBall 1, CreateBox 8, CreateBall 5, CreateRotatingBox 2, CreateSaw 8, CreateHeadGoal 1, CreatePlus1Pull 5, CreateVase 3, CreateCherryBomb 2, CreateHealthPack 1, SetOnFire 5", -222.75, -1911.35, 123, -537.8, -41.85)]
    [InlineData(typeof(Level19New12), "SetRagdollStart 1, CreateBGBox 13, CreateBGTriangle 13, CreateBall 20, CreateCrankPart 2, CreateCrank 6, CreateHeadGoal 1, CreatePlus1Pull 14, CreateVase 5, CreateCherryBomb 16, CreateHealthPack 4, SetOnFire 13", -1112.5, -200.41, 84, 2386.65, 2310.65)]
    [InlineData(typeof(Level20New13), "SetRagdollStart 1, CreateBGBox 13, CreateBox 2, CreateBall 24, CreateCrankPart 1, CreateHeadGoal 1, CreatePlus1Pull 5, CreateVase 3, CreateCherryBomb 3, CreateHealthPack 1, SetOnFire 25", 398.04, 114.88, 78, -381.89, -33.95)]
    public void Each_level_makes_the_calls_of_its_sheet(Type level, string counts, double startX, double startY, double goalRadius, double goalX, double goalY)
        => BuiltLevelCalls.CheckSheet(level, counts, startX, startY, goalRadius, goalX, goalY);

    /// <summary>
    /// The tallies after the sizes add up to the CreateBox count in the sheet row above: Level11
    /// has 6 + 1 + 1 = 8, and Level10's thirteen sizes sum to 31. Level19New12 has no CreateBox in
    /// its row, hence the empty text.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level10), "50x10 4, 22x10 1, 44x10 4, 23x10 1, 10x111 1, 20x20 7, 40x40 1, 30x30 1, 50x50 3, 60x60 2, 10x131 1, 60x10 4, 46x10 1")]
    [InlineData(typeof(Level11), "34x10 6, 10x45 1, 36x10 1")]
    [InlineData(typeof(Level19New12), "")]
    [InlineData(typeof(Level20New13), "60x60 1, 158x563 1")]
    public void Boxes_have_the_sheet_s_sizes(Type level, string sizes) => BuiltLevelCalls.CheckBoxes(level, sizes);

    /// <summary>
    /// The count repeats the CreateBall number of the sheet row, with 0 for Level10, which places
    /// no ball. The last two numbers bound the radii, so a new ball outside them needs a new bound
    /// as well as a new count.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level10), 0, 0, 0)]
    [InlineData(typeof(Level11), 5, 18, 26)]
    [InlineData(typeof(Level19New12), 20, 15, 150)]
    [InlineData(typeof(Level20New13), 24, 16, 83)]
    public void Balls_have_the_sheet_s_sizes(Type level, int count, double minRadius, double maxRadius)
        => BuiltLevelCalls.CheckBalls(level, 6, count, minRadius, maxRadius);

    /// <summary>
    /// Order matters here, so moving a motor within a level's build breaks its row even if nothing
    /// else changes. Level11's ten entries are the 2 rotating boxes and 8 saws of its sheet.
    /// Level10 has no row because its sheet names no motor.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level11), "CreateRotatingBox 20x161 2.7 9400; CreateRotatingBox 20x213 1 6000; CreateSaw 47 3.35 10700; CreateSaw 47 -3.3 10600; CreateSaw 58 -7.35 18700; CreateSaw 58 -3.25 10500; CreateSaw 78 2.2 8400; CreateSaw 78 2.2 8400; CreateSaw 78 2.2 8400; CreateSaw 78 2.2 8400")]
    [InlineData(typeof(Level19New12), "CreateCrankPart 5 4.55 13100; CreateCrankPart 5 7.8 19600; CreateCrank 35/10 5.4 14800; CreateCrank 35/10 3.75 11500; CreateCrank 35/10 -4.1 12200; CreateCrank 35/10 -4.75 13500; CreateCrank 35/10 4.55 13100; CreateCrank 35/66 3.9 11800")]
    [InlineData(typeof(Level20New13), "CreateCrankPart 9.2 -6.5 17000")]
    public void Motors_have_the_sheet_s_sizes_speeds_and_forces_in_build_order(Type level, string motors) => BuiltLevelCalls.CheckMotors(level, motors);

    /// <summary>
    /// A row has as many entries as the level's sheet has SetOnFire calls: 6, 5, 13 and 25. The
    /// leading numbers grow by two in runs such as 10, 12, 14, which leaves room for the SetOnFire
    /// between two balls. In Level20New13 the 24 balls and the crank part make up the 25.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level10), "14 CreateBox 50 10 504.82 3568.88; 18 CreateBox 22 10 798.05 3568.88; 23 CreateBox 44 10 589.71 6030.47; 25 CreateBox 44 10 684.31 6030.47; 28 CreateBox 23 10 850.98 6030.47; 31 CreateBox 20 20 1006.38 -298.05")]
    [InlineData(typeof(Level11), "10 CreateBall 24 -630.15 311.35; 12 CreateBall 20 -585.85 316.3; 14 CreateBall 26 -540.3 310.15; 16 CreateBall 23 -491.1 311.35; 18 CreateBall 18 -450.45 316.3")]
    [InlineData(typeof(Level19New12), "25 CreateBall 15 715 627.59; 27 CreateBall 26 760.65 646.57; 29 CreateBall 27 654.17 688.43; 31 CreateBall 19 697.96 663.7; 33 CreateBall 15 730.28 688.43; 42 CreateBall 26 655.19 1212.31; 44 CreateBall 17 695.09 1238.89; 46 CreateBall 36 751.2 1222.87; 48 CreateBall 38 -2383.55 477.55; 50 CreateBall 26 -2333.4 530; 52 CreateBall 45 -2256.25 466.25; 54 CreateBall 19 -2323 480.65; 75 CreateBall 150 708.6 3001.65")]
    [InlineData(typeof(Level20New13), "21 CreateCrankPart 932.16 -189.6; 24 CreateBall; 26 CreateBall; 28 CreateBall; 30 CreateBall; 32 CreateBall; 34 CreateBall; 36 CreateBall; 38 CreateBall; 40 CreateBall; 42 CreateBall; 44 CreateBall; 46 CreateBall; 48 CreateBall; 50 CreateBall; 52 CreateBall; 54 CreateBall; 56 CreateBall; 58 CreateBall; 60 CreateBall; 62 CreateBall; 64 CreateBall; 66 CreateBall; 68 CreateBall; 70 CreateBall")]
    public void Bodies_burn_from_the_start_each_lit_right_after_it_is_placed(Type level, string fires) => BuiltLevelCalls.CheckFires(level, fires);

    /// <summary>
    /// Complements the fire table: Level19New12 places 20 balls and lights 13 of them, which leaves
    /// these seven.
    /// </summary>
    [Fact]
    public void The_seven_rocks_of_3_3_do_not_burn()
    {
        List<LevelCall> calls = BuiltLevelCalls.Record(typeof(Level19New12));
        // Radius, x and y, in the order of the first three arguments of CreateBall.
        double[][] unlit =
        {
            new[] { 35, 513.52, 363.21 }, new[] { 35, 669.35, 108.43 }, new[] { 47, 743.61, 72.22 }, new[] { 19, 479.26, 310 },
            new[] { 29, 532.5, 296.67 }, new[] { 15, 677.04, 55.19 }, new[] { 85, 1152.5, 315.74 },
        };
        foreach (double[] rock in unlit)
        {
            // The operation is tested first, so only the arguments of CreateBall calls are sliced.
            // The numbers must match exactly, without tolerance.
            int at = calls.FindIndex(c => c.Operation == "CreateBall" && c.Args.AsSpan(0, 3).SequenceEqual(rock));
            Assert.True(at >= 0, $"no ball of radius {rock[0]} at ({rock[1]}, {rock[2]})");
            // A ball is lit by the call right after its own, so looking at the next entry is
            // enough. The check on the index has to come first, since a missing ball gives -1 and
            // would lead to entry 0.
            Assert.NotEqual("SetOnFire", calls[at + 1].Operation);
        }
    }
}
