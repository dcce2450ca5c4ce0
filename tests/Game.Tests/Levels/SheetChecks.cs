/*
 * Builds a level class in a headless engine while its placing calls are only logged, and compares
 * the log with the level's row in WorldSixSevenSheet. Record does the building: it points two
 * static fields of Test at a new list, loads a scene holding just the level, and clears the fields
 * again. The three label-taking checks look up the row by label and record the level afresh, so
 * they can run in any order. Arguments are read by position, which differs between operations;
 * MotorKey and Point hold that knowledge for sizes, speeds and places. Inside works on wall calls
 * alone and needs no engine.
 */
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>Holds a built level's calls to its row of <see cref="WorldSixSevenSheet"/>; shared by the per-world layout tests.</summary>
internal static class SheetChecks
{
    /// <summary>
    /// CountsStartAndGoal walks this list, so an operation left out of it is checked only through
    /// the total number of calls. Add a new builder operation here to have its own count compared.
    /// </summary>
    public static readonly string[] AllOperations =
    {
        "SetRagdollStart", "CreateBGBox", "CreateBGBoxRubber", "CreateBGTriangle", "CreateBGTriangleRubber", "CreateBGBall",
        "CreateBGBallRubber", "CreateBox", "CreateBoxBurnable", "CreateBall", "CreateRotatingCog", "CreateRotatingTriangle",
        "CreateRotatingBox", "CreateSaw", "CreateCrankPart", "CreateCrank", "CreateHeadGoal", "CreatePlus1Pull", "CreateVase",
        "CreatePressureBomb", "CreateFly", "CreatePoisonBottle", "CreateCherryBomb", "CreateNeutronBomb", "CreateRocketHead",
        "CreateFireBomb", "CreateHealthPack", "SetOnFire", "SetRandomArea", "BeginRandomLayout", "FillRandomArea",
    };

    /// <summary>
    /// Sheet rows carry bare class names, so the namespace is fixed here. GetType returns null for
    /// an unknown name, which is turned into an exception that names the class.
    /// </summary>
    public static Type ClassOf(string name) =>
        typeof(Test).Assembly.GetType("Bonkfall.Game.Levels." + name) ?? throw new InvalidOperationException("no level class " + name);

    /// <summary>Runs a level class's creation step with only the call log on; returns its calls and the level object's tuning fields.</summary>
    public static (List<LevelCall> calls, Test level) Record(Type levelClass, int seed = 1)
    {
        Log.Clear();
        Log.Writer = null;
        var calls = new List<LevelCall>();
        // Both fields must be set before the scene loads, because the level makes its calls while
        // it is being created there.
        Test.sm_callLog = calls;
        Test.sm_callLogOnly = true;
        Test? level = null;
        try
        {
            var engine = new Engine(new EngineOptions { Headless = true, Seed = seed });
            // The callback hands the level out through the captured variable, so it is set only
            // once LoadSceneNow has run the callback. The cast demands that levelClass derive from
            // Test.
            engine.Scenes.Register("Record", _ => level = (Test)new GameObject("Level").AddComponent(levelClass));
            engine.Scenes.LoadSceneNow("Record");
            LevelFixture.Close(engine);
        }
        finally
        {
            // Cleared even when the level throws while building; otherwise a later test in the
            // same process would go on logging its calls instead of building its objects.
            Test.sm_callLog = null;
            Test.sm_callLogOnly = false;
        }
        return (calls, level!);
    }

    public static List<LevelCall> Calls(string label) => Record(ClassOf(WorldSixSevenSheet.Get(label).Class)).calls;

    public static int Count(List<LevelCall> calls, string op)
    {
        int n = 0;
        foreach (LevelCall c in calls) if (c.Operation == op) n++;
        return n;
    }

    /// <summary>The sizes and speed of a motorised call, in the sheet's order.</summary>
    public static double[] MotorKey(LevelCall c) => c.Operation switch
    {
        "CreateRotatingCog" or "CreateRotatingTriangle" => new[] { c.Args[0], c.Args[3] },
        "CreateRotatingBox" => new[] { c.Args[0], c.Args[1], c.Args[4] },
        "CreateSaw" => new[] { c.Args[0], c.Args[5] },
        "CreateCrankPart" => new[] { c.Args[4], c.Args[2] },
        "CreateCrank" => new[] { c.Args[4], c.Args[6], c.Args[2] },
        _ => throw new ArgumentException(c.Operation),
    };

    /// <summary>The design point an object-placing call puts its object at.</summary>
    public static (double x, double y) Point(LevelCall c) => c.Operation switch
    {
        "CreateBGBox" or "CreateBGBoxRubber" or "CreateBox" or "CreateBoxBurnable" or "CreateRotatingBox" or "CreateSaw" => (c.Args[2], c.Args[3]),
        "CreateBGTriangle" or "CreateBGTriangleRubber" => (c.Args[3], c.Args[4]),
        "CreateBall" or "CreateHeadGoal" or "CreateBGBall" or "CreateBGBallRubber" or "CreateRotatingCog" or "CreateRotatingTriangle" => (c.Args[1], c.Args[2]),
        _ => (c.Args[0], c.Args[1]),
    };

    public static void CountsStartAndGoal(string label)
    {
        WorldSixSevenSheet.Row row = WorldSixSevenSheet.Get(label);
        (List<LevelCall> calls, _) = Record(ClassOf(row.Class));
        Assert.Equal(row.Calls, calls.Count);
        // Expected counts start from the row's list, and then start, goal and fire are set from
        // the row's other fields, replacing an entry of the same name. An operation the sheet
        // doesn't mention reads as 0, so a single stray call of it fails.
        var expected = new Dictionary<string, int>();
        foreach ((string op, int n) in row.Counts) expected[op] = n;
        expected["SetRagdollStart"] = 1;
        expected["CreateHeadGoal"] = row.Goal is null ? 0 : 1;
        expected["SetOnFire"] = row.Lit;
        foreach (string op in AllOperations)
            Assert.True(expected.GetValueOrDefault(op) == Count(calls, op), $"{label}: {Count(calls, op)} calls of {op}, the sheet has {expected.GetValueOrDefault(op)}");
        // The start must be the very first call, not merely present once.
        Assert.Equal("SetRagdollStart", calls[0].Operation);
        Assert.Equal(new[] { row.StartX, row.StartY }, calls[0].Args);
        // The count of one goal was asserted above, so Find can't come back null here. The whole
        // argument array is compared: radius, x and y.
        if (row.Goal is not null) Assert.Equal(row.Goal, calls.Find(c => c.Operation == "CreateHeadGoal")!.Args);
    }

    public static void MotorsBoxesBallsAndFixedArguments(string label)
    {
        WorldSixSevenSheet.Row row = WorldSixSevenSheet.Get(label);
        List<LevelCall> calls = Calls(label);
        // The nth size in the sheet is matched with the nth call of that operation, so build order
        // counts within an operation but not between operations. Comparing the lengths first keeps
        // made[i] in range.
        foreach ((string op, double[][] sizes) in row.Motors)
        {
            List<LevelCall> made = calls.FindAll(c => c.Operation == op);
            Assert.Equal(sizes.Length, made.Count);
            for (int i = 0; i < sizes.Length; i++)
                Assert.True(sizes[i].AsSpan().SequenceEqual(MotorKey(made[i])), $"{label}: {op} #{i + 1} is {made[i]}, the sheet has ({string.Join(", ", sizes[i])})");
        }
        var boxes = new Dictionary<(double, double), int>();
        var radii = new List<double>();
        foreach (LevelCall c in calls)
        {
            double speed, force;
            // Motor cases set speed and force and fall out to the two checks below the switch;
            // other cases use continue to skip them. The saw takes its force at index 4 and its
            // speed at 5, the reverse of the cog and triangle's order of speed before force.
            switch (c.Operation)
            {
                case "CreateRotatingCog": speed = c.Args[3]; force = c.Args[4]; Assert.Equal(4, c.Args[5]); break;
                case "CreateRotatingTriangle": speed = c.Args[3]; force = c.Args[4]; Assert.Equal(2, c.Args[5]); break;
                case "CreateRotatingBox": speed = c.Args[4]; force = c.Args[5]; Assert.Equal(2, c.Args[6]); break;
                case "CreateSaw": speed = c.Args[5]; force = c.Args[4]; Assert.Equal(4, c.Args[1]); break;
                case "CreateCrankPart": speed = c.Args[2]; force = c.Args[3]; break;
                case "CreateCrank": speed = c.Args[2]; force = c.Args[3]; Assert.Equal(1, c.Args[5]); break;
                case "CreateBox" or "CreateBoxBurnable":
                    Assert.Equal(0, c.Args[4]);
                    // Plain and burnable boxes are tallied together by their two sizes, so the
                    // sheet's box list has to cover both kinds.
                    boxes[(c.Args[0], c.Args[1])] = boxes.GetValueOrDefault((c.Args[0], c.Args[1])) + 1;
                    continue;
                case "CreateBall":
                    Assert.Equal(new double[] { 6, 4 }, c.Args[3..]);
                    radii.Add(c.Args[0]);
                    continue;
                default: continue;
            }
            // For example, a speed of -2.2 needs a force of 4000 + 2000 * 2.2 = 8400. The sign
            // gives only the direction, hence Math.Abs; the tolerance absorbs floating-point
            // error.
            Assert.True(Math.Abs(force - (4000 + 2000 * Math.Abs(speed))) < 1e-6, $"{label}: {c}: the force does not follow the speed");
            // A speed of 2.55 gives 51 and passes; 2.56 gives 51.2 and fails.
            Assert.True(Math.Abs(speed * 20 - Math.Round(speed * 20)) < 1e-9, $"{label}: {c}: the speed is not a multiple of 0.05");
        }
        // A row with no box sizes skips this comparison. Both tallies are sorted by size because a
        // dictionary promises no order.
        if (row.Boxes.Length > 0)
        {
            var want = new Dictionary<(double, double), int>();
            foreach ((double w, double h, int n) in row.Boxes) want[(w, h)] = n;
            Assert.Equal(want.OrderBy(k => k.Key), boxes.OrderBy(k => k.Key));
        }
        // Matches only when the row has radii. Min and Max throw on an empty list, so such a row
        // needs a level with at least one CreateBall.
        if (row.BallRadii is (double min, double max))
        {
            Assert.Equal(min, radii.Min());
            Assert.Equal(max, radii.Max());
        }
    }

    public static void FireAndFields(string label)
    {
        WorldSixSevenSheet.Row row = WorldSixSevenSheet.Get(label);
        (List<LevelCall> calls, Test level) = Record(ClassOf(row.Class));
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Operation != "SetOnFire") continue;
            // Testing i > 0 first keeps the index in range when a fire is the first call. Two
            // fires in a row fail too, since SetOnFire doesn't start with Create.
            Assert.True(i > 0 && calls[i - 1].Operation.StartsWith("Create", StringComparison.Ordinal) && calls[i - 1].Operation != "CreateHeadGoal",
                $"{label}: call {i + 1} sets on fire something that was not just placed");
            Assert.Equal(1, calls[i].Args[1]); // darkened as it burns
        }
        Assert.Equal((row.Param1, row.Param2, row.Param3, row.Winter), (level.m_levelParam1, level.m_levelParam2, level.m_levelParam3, level.m_isWinterMode));
    }

    /// <summary>
    /// The inside of a closed room, from its walls: the floor and ceiling bound it in y, the side walls
    /// in x, taken as seen from <paramref name="inner"/>, a point known to be inside.
    /// </summary>
    public static (double minX, double minY, double maxX, double maxY) Inside(IEnumerable<LevelCall> walls, (double x, double y) inner)
    {
        // The room starts unbounded and walls only pull its sides inward, so the nearest wall
        // wins. A side that no wall bounds keeps its extreme value.
        double minX = double.MinValue, minY = double.MinValue, maxX = double.MaxValue, maxY = double.MaxValue;
        foreach (LevelCall w in walls)
        {
            double hw = w.Args[0], hh = w.Args[1], x = w.Args[2], y = w.Args[3], angle = w.Args[4];
            // The first two arguments are half-sizes, and an angle of 0.5 is a quarter-turn that
            // swaps them. CreateBGBox(5000, 1420, 2030.3, -2808.15, 0.5) thus reaches 1420 in x,
            // and its left face stands at 610.3. Other angles are treated as unturned.
            bool upright = Math.Abs(angle - 0.5) < 1e-9;
            double ex = upright ? hh : hw, ey = upright ? hw : hh;
            // A wall that covers the point in x alone is a floor or ceiling, and in y alone a side
            // wall. One that covers it in both or in neither bounds nothing and is skipped.
            bool spansX = inner.x > x - ex && inner.x < x + ex, spansY = inner.y > y - ey && inner.y < y + ey;
            if (spansX && !spansY)
            {
                if (y < inner.y) minY = Math.Max(minY, y + ey);
                else maxY = Math.Min(maxY, y - ey);
            }
            else if (spansY && !spansX)
            {
                if (x < inner.x) minX = Math.Max(minX, x + ex);
                else maxX = Math.Min(maxX, x - ex);
            }
        }
        // Rounding to the two decimals of the layouts removes subtraction noise, so callers can
        // compare with exact literals.
        return (Math.Round(minX, 2), Math.Round(minY, 2), Math.Round(maxX, 2), Math.Round(maxY, 2));
    }
}
