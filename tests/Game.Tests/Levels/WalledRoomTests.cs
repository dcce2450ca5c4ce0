/*
 * Checks the three random rooms at three depths: the calls they log, the geometry those calls
 * imply, and the objects and scenes they really build. The first tests go through
 * SheetChecks.Record, which logs calls without placing anything, and rely on the layout order of
 * four walls first, then any shelf boxes, then the areas. The later tests load real scenes and
 * look at root objects, bodies and the controller. Moving a call in a room therefore affects both
 * the layout text and the tests that pick calls by index.
 */
using System.Globalization;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The three walled rooms: their calls exactly, their insides, and the scenes that carry them.</summary>
public class WalledRoomTests
{
    // Each room as laid out, call for call.
    public static TheoryData<Type, string> Layouts => new()
    {
        {
            typeof(Level28Random1), """
            CreateBGBox(5000, 1420, 409.19, 1792.54, 0)
            CreateBGBox(5000, 1420, 2030.3, -2808.15, 0.5)
            CreateBGBox(5000, 1454, -2255.14, -63.7, 0.5)
            CreateBGBox(5000, 1420, -168.04, -1977.75, 0)
            SetRandomArea(-777, -533, 580, 347)
            BeginRandomLayout()
            FillRandomArea()
            """
        },
        {
            typeof(Level29Random2), """
            CreateBGBox(5000, 1420, -53.61, 3137.89, 0)
            CreateBGBox(5000, 1420, 2030.3, -2808.15, 0.5)
            CreateBGBox(5000, 1700, -2255.14, -63.7, 0.5)
            CreateBGBox(5000, 1420, -168.04, -1977.75, 0)
            CreateBGBox(430, 330, -416.31, 626.76, 0)
            CreateBGBox(430, 330, 620.31, 626.76, 0)
            SetRandomArea(-527, -528, 583, 269)
            BeginRandomLayout()
            FillRandomArea()
            SetRandomArea(-527, 988, 583, 1686)
            FillRandomArea()
            """
        },
        {
            typeof(Level30Random3), """
            CreateBGBox(5000, 1420, -64.36, 4732.62, 0)
            CreateBGBox(5000, 1640, 1938.09, -336.91, 0.5)
            CreateBGBox(5000, 1700, -2255.14, -63.7, 0.5)
            CreateBGBox(5000, 1420, -168.04, -1977.75, 0)
            SetRandomArea(-523, -526, 263, -140)
            BeginRandomLayout()
            SetRandomArea(-523, -140, 263, 3281)
            FillRandomArea()
            """
        },
    };

    /// <summary>
    /// Reads one call per line in the form Name(a, b). The closing bracket must be the last
    /// character of the trimmed line, since it is cut off by position. Blank lines are skipped, and
    /// Trim also drops a carriage return left by Split.
    /// </summary>
    internal static List<(string op, double[] args)> Parse(string text)
    {
        var result = new List<(string, double[])>();
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0) continue;
            int open = line.IndexOf('(');
            string inner = line[(open + 1)..^1];
            // Splitting an empty string gives one empty part, which double.Parse would reject, so
            // BeginRandomLayout() needs this case to get zero arguments.
            string[] parts = inner.Length == 0 ? Array.Empty<string>() : inner.Split(',');
            var args = new double[parts.Length];
            // The invariant culture keeps the point in 409.19 a decimal point on machines whose
            // locale uses a comma.
            for (int i = 0; i < parts.Length; i++) args[i] = double.Parse(parts[i], CultureInfo.InvariantCulture);
            result.Add((line[..open], args));
        }
        return result;
    }

    /// <summary>
    /// Lengths are compared first so that the loop can index both lists. Arguments must match
    /// exactly: a decimal in the layout and the same literal in the level parse to the same double,
    /// so no tolerance is needed.
    /// </summary>
    internal static void AssertCalls(string layout, List<LevelCall> calls)
    {
        List<(string op, double[] args)> expected = Parse(layout);
        Assert.Equal(expected.Count, calls.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.True(expected[i].op == calls[i].Operation && expected[i].args.AsSpan().SequenceEqual(calls[i].Args),
                $"step {i + 1}: expected {expected[i].op}({string.Join(", ", expected[i].args)}), got {calls[i]}");
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_room_makes_exactly_the_calls_of_its_layout(Type room, string layout) =>
        AssertCalls(layout, SheetChecks.Record(room).calls);

    /// <summary>
    /// The bounds are the inner faces of the walls. For Level28Random1 the largest y is 1792.54 -
    /// 1420 = 372.54 and the smallest x is -2255.14 + 1454 = -801.14.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level28Random1), -801.14, -557.75, 610.3, 372.54)]
    [InlineData(typeof(Level29Random2), -555.14, -557.75, 610.3, 1717.89)]
    [InlineData(typeof(Level30Random3), -555.14, -557.75, 298.09, 3312.62)]
    public void Each_room_is_closed_round_its_inside_and_its_areas_lie_in_it(Type room, double minX, double minY, double maxX, double maxY)
    {
        List<LevelCall> calls = SheetChecks.Record(room).calls;
        // Only the first four calls are walls. The shelf boxes of Level29Random2 come next and
        // must stay out, or they would be taken for nearer walls.
        List<LevelCall> walls = calls.GetRange(0, 4);
        // The middle of the expected bounds serves as the point known to be inside, so a wrong
        // expectation can also change how the walls are sorted.
        Assert.Equal((minX, minY, maxX, maxY), SheetChecks.Inside(walls, ((minX + maxX) / 2, (minY + maxY) / 2)));
        foreach (LevelCall area in calls.FindAll(c => c.Operation == "SetRandomArea"))
            Assert.True(area.Args[0] > minX && area.Args[1] > minY && area.Args[2] < maxX && area.Args[3] < maxY, $"{area} reaches out of the room");
    }

    [Fact]
    public void The_shelf_splits_the_second_room_into_two_chambers_joined_by_its_gap()
    {
        List<LevelCall> calls = SheetChecks.Record(typeof(Level29Random2)).calls;
        // Calls 0 to 3 are the outer walls, so the two shelf halves are at 4 and 5.
        LevelCall left = calls[4], right = calls[5];
        Assert.Equal((-846.31, 13.69), (Math.Round(left.Args[2] - left.Args[0], 2), Math.Round(left.Args[2] + left.Args[0], 2)));
        Assert.Equal((190.31, 1050.31), (Math.Round(right.Args[2] - right.Args[0], 2), Math.Round(right.Args[2] + right.Args[0], 2)));
        Assert.Equal((296.76, 956.76), (left.Args[3] - left.Args[1], left.Args[3] + left.Args[1]));
        // The gap runs from the left half's right end to the right half's left end: 190.31 - 13.69
        // = 176.62.
        Assert.Equal(176.62, Math.Round(right.Args[2] - right.Args[0] - (left.Args[2] + left.Args[0]), 2));
        // The shelf reaches both side walls of the room (x -555.14 and 610.3).
        Assert.True(left.Args[2] - left.Args[0] < -555.14 && right.Args[2] + right.Args[0] > 610.3);
        // The first area lies above the shelf, the second below it (design y points down).
        List<LevelCall> areas = calls.FindAll(c => c.Operation == "SetRandomArea");
        // SetRandomArea takes its smaller x and y first, then the larger ones. The first area ends
        // at 269, short of the shelf's top at 296.76, and the second starts at 988, past its
        // bottom at 956.76.
        Assert.True(areas[0].Args[3] < 296.76 && areas[1].Args[1] > 956.76);
    }

    [Theory]
    [InlineData(typeof(Level28Random1), 4)]
    [InlineData(typeof(Level29Random2), 6)]
    [InlineData(typeof(Level30Random3), 4)]
    public void A_room_places_only_its_walls_and_leaves_the_start_point_alone(Type room, int walls)
    {
        // A recognisable start point is planted before the room loads; finding it unchanged
        // afterwards shows that the room set none. Both values are exact in binary, so they can be
        // compared without a tolerance.
        bfGameController.SetStartPositionForRagdoll(12.5f, -3.25f);
        (Engine engine, Test _) = LevelFixture.BareBuilder(Bonkfall.Game.Content.Templates.LevelTemplates.Fill);
        engine.Scenes.Register("Room", _ =>
        {
            // The templates are filled before the level is added, because the level places its
            // boxes while it is being created.
            var table = new GameObject("Templates").AddComponent<PrefabsManager>();
            Bonkfall.Game.Content.Templates.LevelTemplates.Fill(table);
            new GameObject("Level").AddComponent(room);
        });
        engine.Scenes.LoadSceneNow("Room");
        Assert.Equal((12.5f, -3.25f), (bfGameController.sm_startPositionX, bfGameController.sm_startPositionY));
        var names = new List<string>();
        foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects) names.Add(go.Name);
        // The comparison covers order as well as names: templates, level, then one box per wall or
        // shelf half. Any object made by the random-area calls would show up as an extra root.
        Assert.Equal(new[] { "Templates", "Level" }.Concat(Enumerable.Repeat("BG Box", walls)), names);
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }

    [Theory]
    [InlineData(WalledRoomScenes.ROOM)]
    [InlineData(WalledRoomScenes.ROOM_WITH_SHELF)]
    [InlineData(WalledRoomScenes.TALL_ROOM)]
    public void A_room_scene_loads_by_name_with_the_ragdoll_hanging_inside(string scene)
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, scene);
        // Thirty steps let the ragdoll hang under physics before its head is measured, so the
        // check covers more than its spawn position.
        game.Step(30);
        bfGameController controller = bfGameController.sm_instance!;
        Assert.NotNull(controller.m_ragdoll);
        Bounds walls = LevelCameraRig.MeasureScenery();
        Vector3 head = GameObject.Find(Bonkfall.Game.Content.Templates.RagdollTemplates.HEAD)!.Transform.Position;
        Assert.True(walls.Contains(head), $"head at {head}");
        // Nothing but the walls in the room: the only moving bodies are the ragdoll's.
        var bodies = new List<Rigidbody>();
        Physics.GetAllBodies(bodies);
        // Kinematic bodies are passed over; a body that can move must carry the Player tag.
        foreach (Rigidbody b in bodies)
            if (!b.IsKinematic) Assert.True(b.GameObject.CompareTag("Player"), $"{b.Name} in the room");
        Assert.True(controller.IsLevelUnlocked());
        Assert.Equal(0, Log.ErrorCount);
    }
}
