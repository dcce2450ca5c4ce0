/*
 * Checks the world 7 levels in two ways: by the list of calls a level makes while it is only
 * recorded, and by the objects that exist once its scene is loaded in a GameFixture. SheetChecks
 * supplies the recorded lists and the checks shared with world 6, and WalledRoomTests.AssertCalls
 * compares a stretch of calls with text. Many tests index straight into a list, so adding,
 * removing or moving a call in a level shifts the positions they rely on. Scene tests look objects
 * up by name, so renaming an object affects them too.
 */
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Scenes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The fifteen levels of world 7 against their rows of the sheet and the parts laid out in full.</summary>
public class WorldSevenLayoutTests
{
    [Theory]
    [InlineData("7-1")]
    [InlineData("7-2")]
    [InlineData("7-3")]
    [InlineData("7-4")]
    [InlineData("7-5")]
    [InlineData("7-6")]
    [InlineData("7-7")]
    [InlineData("7-8")]
    [InlineData("7-9")]
    [InlineData("7-10")]
    [InlineData("7-11")]
    [InlineData("7-12")]
    [InlineData("7-13")]
    [InlineData("7-14")]
    [InlineData("7-15")]
    public void Each_level_makes_the_calls_of_its_row(string label)
    {
        SheetChecks.CountsStartAndGoal(label);
        SheetChecks.MotorsBoxesBallsAndFixedArguments(label);
        SheetChecks.FireAndFields(label);
    }

    /// <summary>
    /// Each entry is a level label and its complete layout, one call per line in build order. These
    /// two levels are short enough to be written out whole, and neither has a head goal.
    /// </summary>
    public static TheoryData<string, string> Whole => new()
    {
        {
            "7-6", """
            SetRagdollStart(400, 200)
            CreateBGBox(34, 2624, 251.25, 1664.38, 0)
            CreateBGBox(34, 2614, 568.12, 1697.25, 0)
            CreateBGBox(188, 88, 406.12, 4225.38, 0)
            CreateBGTriangle(25, 252, 0, 401.5, 4037.5)
            CreateBGTriangle(25, 252, 0, 471.88, 4044.62)
            CreateBGTriangle(25, 252, 0, 333.38, 4035.25)
            CreateBGBox(140, 10, 404.53, -868.26, 0)
            """
        },
        {
            "7-10", """
            SetRagdollStart(400, 200)
            CreateBGBox(1030, 1710, -768.09, 510.46, 0)
            CreateBGBox(1030, 1684, 1777.84, -1294.41, 0)
            CreateBGBox(2320, 1783, 1525.09, 2462.06, 0)
            CreateBGBox(1430, 1684, 2968.44, 419.68, 0)
            CreateBGBox(1780, 1434, 373.85, -1409.66, 0)
            CreateBox(404, 142, 1132.18, 534.31, 0)
            CreateHealthPack(696.72, 74.65)
            """
        },
    };

    [Theory]
    [MemberData(nameof(Whole))]
    public void The_pit_and_the_mashing_room_are_built_call_for_call(string label, string layout) =>
        WalledRoomTests.AssertCalls(layout, SheetChecks.Calls(label));

    /// <summary>
    /// Box arguments are half width, half height, centre x and centre y, with y growing downwards,
    /// so Top subtracts the half height. Call 0 is the start point; 1 and 2 are the side walls, 3
    /// the floor and 7 the cap.
    /// </summary>
    [Fact]
    public void The_pit_is_a_closed_shaft_round_its_start_point()
    {
        List<LevelCall> c = SheetChecks.Calls("7-6");
        static double Left(LevelCall b) => b.Args[2] - b.Args[0];
        static double Right(LevelCall b) => b.Args[2] + b.Args[0];
        static double Top(LevelCall b) => b.Args[3] - b.Args[1];
        static double Bottom(LevelCall b) => b.Args[3] + b.Args[1];
        // The first wall reaches from 251.25 - 34 = 217.25 to 285.25 and the second begins at
        // 568.12 - 34 = 534.12, which leaves the 248.87 wide shaft checked below. Rounding removes
        // floating-point residue before the exact comparison.
        Assert.Equal((217.25, 285.25, 534.12, 602.12), (Math.Round(Left(c[1]), 2), Math.Round(Right(c[1]), 2), Math.Round(Left(c[2]), 2), Math.Round(Right(c[2]), 2)));
        Assert.Equal((-959.62, 4288.38, -916.75, 4311.25), (Math.Round(Top(c[1]), 2), Math.Round(Bottom(c[1]), 2), Math.Round(Top(c[2]), 2), Math.Round(Bottom(c[2]), 2)));
        Assert.Equal(248.87, Math.Round(Left(c[2]) - Right(c[1]), 2));
        Assert.Equal(4137.38, Math.Round(Top(c[3]), 2));
        // The cap reaches from 264.53 to 544.53, past both inner faces at 285.25 and 534.12.
        Assert.True(Left(c[7]) < Right(c[1]) && Right(c[7]) > Left(c[2]), "the cap spans the shaft");
    }

    [Fact]
    public void The_pack_of_twenty_makes_1008_calls_from_8_to_136()
    {
        // Keyed by label, so two rows with the same label would collapse into one and the check
        // for twenty entries would fail.
        var counts = new Dictionary<string, int>();
        foreach (WorldSixSevenSheet.Row row in WorldSixSevenSheet.Rows)
            counts[row.Label] = SheetChecks.Record(SheetChecks.ClassOf(row.Class)).calls.Count;
        Assert.Equal(20, counts.Count);
        Assert.Equal(1008, counts.Values.Sum());
        Assert.Equal(8, counts.Values.Min());
        // Labels sort as text, which puts "7-10" before "7-6". These are the two levels written
        // out in Whole.
        Assert.Equal(new[] { "7-10", "7-6" }, counts.Where(k => k.Value == 8).Select(k => k.Key).OrderBy(k => k));
        Assert.Equal(136, counts["7-15"]);
        Assert.Equal(136, counts.Values.Max());
    }

    [Fact]
    public void The_salmiak_box_is_closed_by_stacked_rubber_sides_and_stone_ends()
    {
        List<LevelCall> calls = SheetChecks.Calls("7-9");
        // Calls 28 to 31 are the sides and 32 to 33 the ends; the loop at the bottom skips the
        // same six indexes and has to move with them.
        List<LevelCall> sides = calls.GetRange(28, 4), ends = calls.GetRange(32, 2);
        Assert.All(sides, s => Assert.Equal(("CreateBGBoxRubber", 590.0, 5000.0, 0.0), (s.Operation, s.Args[0], s.Args[1], s.Args[4])));
        Assert.All(ends, s => Assert.Equal(("CreateBGBox", 4616.0, 770.0, 0.0), (s.Operation, s.Args[0], s.Args[1], s.Args[4])));
        // Two boxes one above the other on each side, touching or overlapping.
        var left = sides.FindAll(s => s.Args[2] < 0);
        Assert.Equal(2, left.Count);
        // Each side box has half height 5000, so two of them leave no gap as long as their centres
        // are at most 10000 apart.
        Assert.True(Math.Abs(left[0].Args[3] - left[1].Args[3]) <= 10000, "the left sides do not meet");
        var inside = SheetChecks.Inside(sides.Concat(ends), (400, 200));
        Assert.Equal((-2067.5, -420.0, 3582.5, 11435.0), inside);
        // Boxes with exactly the same x form one stack. Its highest top must reach the ceiling at
        // -420 and its lowest bottom the floor at 11435, or the corners would be open.
        foreach (LevelCall s in sides)
            Assert.True(sides.Where(o => o.Args[2] == s.Args[2]).Min(o => o.Args[3] - o.Args[1]) <= -420 && sides.Where(o => o.Args[2] == s.Args[2]).Max(o => o.Args[3] + o.Args[1]) >= 11435);
        // The lower end is centred at 12205 with half height 770, so its upper face is at 11435,
        // the lower bound of the inside.
        Assert.Equal(12205, ends.Max(e => e.Args[3]));
        for (int i = 0; i < calls.Count; i++)
        {
            if (i >= 28 && i < 34) continue;
            (double x, double y) = SheetChecks.Point(calls[i]);
            Assert.True(x > inside.minX && x < inside.maxX && y > inside.minY && y < inside.maxY, $"call {i + 1} {calls[i]} is outside the box");
        }
    }

    [Fact]
    public void The_left_hill_reaches_its_far_walls()
    {
        List<LevelCall> boxes = SheetChecks.Calls("7-8").FindAll(c => c.Operation == "CreateBGBox");
        // The Contains checks show that a box stands at each extreme; the Min and Max checks below
        // show that none lies further left or lower down.
        Assert.Contains(boxes, b => b.Args[2] == -27975.38);
        Assert.Contains(boxes, b => b.Args[3] == 18580);
        Assert.Equal(-27975.38, boxes.Min(b => b.Args[2]));
        Assert.Equal(18580, boxes.Max(b => b.Args[3]));
    }

    [Fact]
    public void Back_home_hides_its_neutron_bomb_in_the_head_goal_on_a_row_of_flies_and_cherry_bombs()
    {
        List<LevelCall> calls = SheetChecks.Calls("7-13");
        Assert.Equal("CreateNeutronBomb", calls[21].Operation);
        Assert.Equal(new[] { 321.66, 963.88 }, calls[21].Args);
        Assert.Equal("CreateHeadGoal", calls[25].Operation);
        Assert.Equal(new[] { 45, 319.75, 959.35 }, calls[25].Args);
        // The offsets are 1.91 and 4.53, a distance of 4.92, so the bomb's centre lies well within
        // the goal's radius of 45.
        Assert.Equal(4.92, Math.Round(Math.Sqrt(Math.Pow(321.66 - 319.75, 2) + Math.Pow(963.88 - 959.35, 2)), 2));
        // The length check keeps the filter to calls that end after two arguments, where the
        // second is compared as y; longer calls hold something else in that place.
        List<LevelCall> row = calls.FindAll(c => c.Args.Length == 2 && c.Args[1] == 963.88);
        Assert.Equal(2, row.Count(c => c.Operation == "CreateFly"));
        Assert.Equal(2, row.Count(c => c.Operation == "CreateCherryBomb"));
        Assert.Single(row, c => c.Operation == "CreateNeutronBomb");
        // calls 38 to 47: the five balls, each lit right after it is placed
        double[][] fire = { new[] { 24, 213.17, -332.26 }, new[] { 16, 261.9, -325.34 }, new[] { 24, 304.97, -318.35 }, new[] { 10, 253.49, -357.33 }, new[] { 10, 331.45, -333.67 } };
        // Balls and fires alternate: the balls are at indexes 37, 39, 41, 43 and 45, each with its
        // fire one later. Only the radius and position of a ball are compared here.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal("CreateBall", calls[37 + 2 * i].Operation);
            Assert.Equal(fire[i], calls[37 + 2 * i].Args[..3]);
            Assert.Equal("SetOnFire", calls[38 + 2 * i].Operation);
        }
    }

    [Fact]
    public void The_fire_pit_of_7_5_and_the_burning_boards_of_7_7_and_7_15_are_where_the_sheet_puts_them()
    {
        List<LevelCall> c75 = SheetChecks.Calls("7-5");
        // Listed in build order, because the index of a board also gives its place in the call
        // list.
        double[][] boards =
        {
            new[] { 586.16, 1251.98 }, new[] { 698.94, 1255.93 }, new[] { 507.91, 1330.23 }, new[] { 640.54, 1334.18 }, new[] { 787.85, 1332.34 },
            new[] { 433.55, 1390.4 }, new[] { 572.6, 1401.62 }, new[] { 721.47, 1405.79 }, new[] { 636.58, 1473.45 }, new[] { 481.43, 1476.06 },
            new[] { 564.97, 1538.42 },
        };
        // Board i is at 64 + 2i and its fire at 65 + 2i, so the eleven pairs end at index 85 and
        // the tray checked next starts at 86.
        for (int i = 0; i < 11; i++)
        {
            Assert.Equal("CreateBGBox", c75[64 + 2 * i].Operation);
            Assert.Equal(new[] { 30, 10, boards[i][0], boards[i][1], 0 }, c75[64 + 2 * i].Args);
            Assert.Equal("SetOnFire", c75[65 + 2 * i].Operation);
        }
        // The burnable box lies in a tray with little more than one unit of play: it spans x
        // 394.36 to 568.36 between side faces at 393.26 and 569.52, and its bottom at 1703.66 is
        // just above the base at 1704.83.
        WalledRoomTests.AssertCalls("""
            CreateBoxBurnable(87, 18, 481.36, 1685.66, 0)
            CreateBGBox(90, 10, 481.36, 1714.83, 0)
            CreateBGBox(10, 30, 383.26, 1694.92, 0)
            CreateBGBox(10, 30, 579.52, 1694.92, 0)
            """, c75.GetRange(86, 4));

        // While calls are only recorded nothing is built, so the fire is handed no body (0); 1 is darken.
        WalledRoomTests.AssertCalls("""
            CreateBGBox(282, 13, 516.4, 982, 0)
            SetOnFire(0, 1)
            """, SheetChecks.Calls("7-7").GetRange(17, 2));

        WalledRoomTests.AssertCalls("""
            CreateBox(50, 10, 383.15, 1182.28, 0)
            SetOnFire(0, 1)
            CreateBox(50, 10, 356.96, 1162.66, 0)
            SetOnFire(0, 1)
            CreateBox(43, 10, 384.81, 1142.96, 0)
            SetOnFire(0, 1)
            """, SheetChecks.Calls("7-15").GetRange(13, 6));
    }

    [Fact]
    public void The_little_saw_of_7_14_turns_at_the_hub_of_its_bat_the_other_way()
    {
        List<LevelCall> calls = SheetChecks.Calls("7-14");
        Assert.Equal("CreateRotatingBox", calls[66].Operation);
        // Speed comes before force here and after it in the saw below. Both have speed 1 and force
        // 4000 + 2000 * 1 = 6000, so the recorded calls alone do not show that they turn opposite
        // ways.
        Assert.Equal(new double[] { 10, 146, 413.7, 1420.05, 1, 6000, 2 }, calls[66].Args);
        Assert.Equal("CreateSaw", calls[70].Operation);
        Assert.Equal(new double[] { 14, 4, 413.7, 1419.05, 6000, 1 }, calls[70].Args);

        // Loading the scene builds real joints, whose motors do show the directions.
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 41");
        HingeJoint? bat = null, saw = null;
        // A later match replaces an earlier one, and a name that is not found leaves null, which
        // fails at the motor checks.
        foreach (HingeJoint h in EngineObject.FindObjectsOfType<HingeJoint>())
        {
            if (h.GameObject.Name == "Rotating Box") bat = h;
            if (h.GameObject.Name == "Saw") saw = h;
        }
        // Speed 1 becomes a target velocity of 150 on the bat and -150 on the saw, with the force
        // passed through unchanged.
        Assert.Equal((150f, 6000f), (bat!.Motor.TargetVelocity, bat.Motor.Force));
        Assert.Equal((-150f, 6000f), (saw!.Motor.TargetVelocity, saw.Motor.Force));
        // The two centres are one layout unit apart in y, which has to come out as less than 0.03
        // in the world.
        Assert.True(Vector3.Distance(bat.Transform.Position, saw.Transform.Position) < 0.03f);
    }

    [Theory]
    [InlineData("Zemlo Level 42", 25, 12, 11, 1, 1, 3)]
    [InlineData("Zemlo Level 41", 23, 9, 2, 0, 0, 0)]
    public void A_winter_level_builds_its_stone_in_snow_and_keeps_its_rubber(string scene, int boxes, int triangles, int balls, int rubberBoxes, int rubberTriangles, int rubberBalls)
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, scene);
        var names = new Dictionary<string, int>();
        // Counts root objects only, by exact name; a name that never occurs reads as 0 in the
        // checks below.
        foreach (GameObject go in game.Engine.Scenes.ActiveScene!.RootObjects) names[go.Name] = names.GetValueOrDefault(go.Name) + 1;
        Assert.Equal((boxes, triangles, balls), (names.GetValueOrDefault("BG Box Snow"), names.GetValueOrDefault("BG Triangle Snow"), names.GetValueOrDefault("BG Ball Snow")));
        Assert.Equal((rubberBoxes, rubberTriangles, rubberBalls), (names.GetValueOrDefault("BG Box Rubber"), names.GetValueOrDefault("BG Triangle Rubber"), names.GetValueOrDefault("BG Ball Rubber")));
        // Stone without the snow name must be absent, which catches a piece built the ordinary way
        // even if the snow counts are right.
        Assert.Equal(0, names.GetValueOrDefault("BG Box") + names.GetValueOrDefault("BG Triangle") + names.GetValueOrDefault("BG Ball"));
        Assert.True(Test.IsWinterMode());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_board_that_7_7_sets_alight_is_static_scenery_and_burns()
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 34");
        // A few frames run first, so the fire is judged in a running scene and not just after
        // loading.
        game.Step(5);
        var burning = new List<bfBurnManager>();
        foreach (bfBurnManager b in EngineObject.FindObjectsOfType<bfBurnManager>())
            if (b.GameObject.Name == "BG Box" && b.m_isBurning) burning.Add(b);
        Assert.Single(burning);
        // Having no Rigidbody is what makes the board static: physics does not move it, yet its
        // burn manager is alight.
        Assert.Null(burning[0].GetComponent<Rigidbody>());
    }
}
