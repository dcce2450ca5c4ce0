/*
 * Checks the recorded calls of the five world 6 levels: the shared sheet checks, the walls that
 * close each room round its start point, and the places of pickups and vases in the build order.
 * The tables and the At helper count calls from 1, while the recorded lists are indexed from 0, so
 * each crossing between them adds or subtracts one. A last test builds two levels under different
 * seeds and expects the same result.
 */
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The five levels of world 6 against their rows of the sheet, their rooms and their pickup orders.</summary>
public class WorldSixLayoutTests
{
    [Theory]
    [InlineData("6-1")]
    [InlineData("6-2")]
    [InlineData("6-3")]
    [InlineData("6-4")]
    [InlineData("6-5")]
    public void Each_level_makes_the_calls_of_its_row(string label)
    {
        SheetChecks.CountsStartAndGoal(label);
        SheetChecks.MotorsBoxesBallsAndFixedArguments(label);
        SheetChecks.FireAndFields(label);
    }

    // level, first wall op, the wall calls (1-based), their half widths, the inside (min x, min y, max x, max y)
    public static TheoryData<string, string, int[], double[], double[]> Rooms => new()
    {
        { "6-1", "CreateBGBoxRubber", new[] { 11, 12, 13, 14 }, new double[] { 2210, 2240 }, new[] { 429.6, 88.35, 1154.15, 624.6 } },
        { "6-2", "CreateBGBox", new[] { 2, 3, 4, 5 }, new double[] { 5000 }, new[] { -410.8, -2469.09, 1269.35, 442.9 } },
        { "6-3", "CreateBGBox", new[] { 2, 3, 4, 5 }, new double[] { 5000 }, new[] { 24.07, -3476.07, 1432.54, 372.54 } },
        { "6-4", "CreateBGBox", new[] { 2, 3, 4, 7 }, new double[] { 5000, 4994 }, new[] { 846.5, -3476.07, 3082.75, -1182.89 } },
        { "6-5", "CreateBGBox", new[] { 2, 3, 4, 5 }, new double[] { 5000 }, new[] { -3728.79, -4165.48, 610.3, 162.54 } },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_level_is_a_closed_room_with_everything_inside(string label, string op, int[] wallCalls, double[] halfWidths, double[] inside)
    {
        List<LevelCall> calls = SheetChecks.Calls(label);
        var walls = new List<LevelCall>();
        foreach (int i in wallCalls)
        {
            LevelCall w = calls[i - 1];
            Assert.Equal(op, w.Operation);
            // This accepts any of the level's half widths for any wall; the 6-4 check below
            // settles which wall has the odd one.
            Assert.Contains(w.Args[0], halfWidths);
            // The last argument is the rotation. At 0.5 the box stands on end, so its half width
            // runs along y.
            Assert.True(w.Args[4] is 0 or 0.5, $"{label}: wall {w} is neither level nor upright");
            walls.Add(w);
        }
        // With four walls, each either level or upright, two level ones leave exactly two upright.
        Assert.Equal(2, walls.Count(w => w.Args[4] == 0));
        // In 6-4 the shorter wall must be the floor, the level wall whose y is greater than the
        // room's lower bound, since y grows downwards.
        if (label == "6-4") Assert.Equal(4994, walls.Single(w => w.Args[4] == 0 && w.Args[3] > inside[3]).Args[0]);

        var start = (calls[0].Args[0], calls[0].Args[1]);
        var got = SheetChecks.Inside(walls, start);
        Assert.Equal((inside[0], inside[1], inside[2], inside[3]), got);

        // Each wall runs the whole length of its side, and every other object stands inside.
        foreach (LevelCall w in walls)
        {
            bool upright = w.Args[4] == 0.5;
            double along = upright ? w.Args[3] : w.Args[2], reach = w.Args[0];
            (double lo, double hi) = upright ? (inside[1], inside[3]) : (inside[0], inside[2]);
            // An upright wall is measured along y against the room's height and a level one along
            // x against its width; ending exactly at the corner is enough.
            Assert.True(along - reach <= lo && along + reach >= hi, $"{label}: {w} leaves a gap at the end of its side");
        }
        for (int i = 0; i < calls.Count; i++)
        {
            // Walls are skipped because their centres lie outside the room, and SetOnFire because
            // its arguments are a body and a flag, not a position.
            if (Array.IndexOf(wallCalls, i + 1) >= 0 || calls[i].Operation == "SetOnFire") continue;
            (double x, double y) = SheetChecks.Point(calls[i]);
            Assert.True(x > inside[0] && x < inside[2] && y > inside[1] && y < inside[3], $"{label}: call {i + 1} {calls[i]} is outside the room");
        }
    }

    [Fact]
    public void The_pickups_and_vases_come_where_the_sheet_puts_them()
    {
        // Gives positions counted from 1, ready to compare with the sheet's numbering.
        static int[] At(List<LevelCall> calls, string op)
        {
            var at = new List<int>();
            for (int i = 0; i < calls.Count; i++) if (calls[i].Operation == op) at.Add(i + 1);
            return at.ToArray();
        }

        // 6-1 places its four rubber walls between the pickups and the vase, and 6-4 splits its
        // pickups into two groups, so both are compared by position and not from the end of the
        // list.
        List<LevelCall> c61 = SheetChecks.Calls("6-1");
        Assert.Equal(new[] { 7, 8, 9, 10 }, At(c61, "CreatePlus1Pull"));
        Assert.Equal(new[] { 11, 12, 13, 14 }, At(c61, "CreateBGBoxRubber"));
        Assert.Equal(new[] { 15 }, At(c61, "CreateVase"));

        List<LevelCall> c64 = SheetChecks.Calls("6-4");
        Assert.Equal(new[] { 22, 23, 37, 38, 39 }, At(c64, "CreatePlus1Pull"));
        Assert.Equal(new[] { 48, 49, 50 }, At(c64, "CreateVase"));

        foreach (string label in new[] { "6-2", "6-3", "6-5" })
        {
            List<LevelCall> calls = SheetChecks.Calls(label);
            int pulls = SheetChecks.Count(calls, "CreatePlus1Pull"), vases = SheetChecks.Count(calls, "CreateVase"), n = calls.Count;
            // The last calls are the pulls and then the vases, so both ranges are counted back
            // from n.
            for (int i = n - vases - pulls; i < n - vases; i++) Assert.Equal("CreatePlus1Pull", calls[i].Operation);
            for (int i = n - vases; i < n; i++) Assert.Equal("CreateVase", calls[i].Operation);
        }
    }

    [Theory]
    [InlineData(typeof(Level22New23))]
    [InlineData(typeof(Level27))]
    public void Two_builds_of_a_level_are_the_same(Type level)
    {
        // Seeds 1 and 99 would give different calls if the layout used random draws. The counts
        // are compared first so that indexing the second list cannot run past its end.
        List<LevelCall> a = SheetChecks.Record(level, seed: 1).calls, b = SheetChecks.Record(level, seed: 99).calls;
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++) Assert.Equal(a[i].ToString(), b[i].ToString());
    }
}
