/*
 * Holds the three winter level classes to literal figures for their calls, sizes, motors and
 * fires. Most tests hand a class and its expected figures to BuiltLevelCalls and look only at
 * recorded calls. The last test instead loads the real scenes and counts root objects by name,
 * since the snow variant shows in the built objects. The figures overlap between tests, so a
 * change to a level's scenery or boxes usually has to be made in more than one row.
 */
using Bonkfall.Game.Levels;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>World 5 (pack levels 20 to 22, the winter levels) against its layout sheet.</summary>
public class WorldFiveLayoutTests
{
    /// <summary>
    /// A row pairs operations with their counts, followed by the start point and then the goal's
    /// radius and position.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level15New20), "SetRagdollStart 1, CreateBGBox 28, CreateBGBall 5, CreateBox 4, CreateBoxBurnable 1, CreateBall 14, CreateHeadGoal 1, CreatePlus1Pull 12, CreateVase 7, CreateRocketHead 2, CreateHealthPack 1, SetOnFire 1", 3550.8, -5421.52, 216, -4832.92, 1735.13)]
    [InlineData(typeof(Level16New21), "SetRagdollStart 1, CreateBGBox 13, CreateBGTriangle 6, CreateBoxBurnable 1, CreateBall 9, CreateRotatingBox 1, CreateCrankPart 2, CreateHeadGoal 1, CreatePlus1Pull 9, CreateVase 3, CreatePoisonBottle 3, CreateFireBomb 1, CreateHealthPack 3", -4308.73, -2173.68, 87, -2107.74, 8141.73)]
    [InlineData(typeof(Level21New22), "SetRagdollStart 1, CreateBGBox 13, CreateBGTriangle 13, CreateBox 14, CreateCrankPart 2, CreateCrank 7, CreateHeadGoal 1, CreatePlus1Pull 6, CreateVase 6, CreateCherryBomb 5, CreateNeutronBomb 1, CreateHealthPack 3", 1785.1, 253.56, 89, 7204, 826.49)]
    public void Each_level_makes_the_calls_of_its_sheet(Type level, string counts, double startX, double startY, double goalRadius, double goalX, double goalY)
        => BuiltLevelCalls.CheckSheet(level, counts, startX, startY, goalRadius, goalX, goalY);

    /// <summary>
    /// Sizes are width x height followed by how many, with burnable boxes marked. The counts add up
    /// to the sheet above: 12 + 1 + 1 gives the 14 CreateBox calls of Level21New22.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level15New20), "10x20 2, 10x30 1, 10x110 1, burnable 227x94 1")]
    [InlineData(typeof(Level16New21), "burnable 108x40 1")]
    [InlineData(typeof(Level21New22), "30x30 12, 30x50 1, 126x10 1")]
    public void Boxes_have_the_sheet_s_sizes(Type level, string sizes) => BuiltLevelCalls.CheckBoxes(level, sizes);

    /// <summary>
    /// The smallest radius of Level15New20, 20, is also that of the burning lantern. A level
    /// without balls is given as zeros.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level15New20), 14, 20, 300)]
    [InlineData(typeof(Level16New21), 9, 29, 390)]
    [InlineData(typeof(Level21New22), 0, 0, 0)]
    public void Balls_have_the_sheet_s_sizes(Type level, int count, double minRadius, double maxRadius)
        => BuiltLevelCalls.CheckBalls(level, 6, count, minRadius, maxRadius);

    /// <summary>
    /// Each entry gives size, speed and force, with a slash between the two sizes of a crank. The
    /// forces follow 4000 + 2000 * |speed|: a speed of -9.75 gives 23500.
    /// </summary>
    [Theory]
    [InlineData(typeof(Level15New20), "")]
    [InlineData(typeof(Level16New21), "CreateRotatingBox 30x316 1.8 7600; CreateCrankPart 8.3 3.25 10500; CreateCrankPart 9.3 4.8 13600")]
    [InlineData(typeof(Level21New22), "CreateCrankPart 7.4 3.95 11900; CreateCrankPart 12.3 -4.4 12800; CreateCrank 18.4/60 -4.5 13000; CreateCrank 27.7/70 -5.5 15000; CreateCrank 27.7/70 -6.15 16300; CreateCrank 27.7/70 -6.65 17300; CreateCrank 27.7/70 -8.05 20100; CreateCrank 27.7/70 -8.85 21700; CreateCrank 27.7/70 -9.75 23500")]
    public void Motors_have_the_sheet_s_sizes_speeds_and_forces_in_build_order(Type level, string motors) => BuiltLevelCalls.CheckMotors(level, motors);

    /// <summary>
    /// Only this level is examined because its sheet row has the single SetOnFire of this world;
    /// the other two rows list none.
    /// </summary>
    [Fact]
    public void The_lantern_of_5_1_is_the_only_body_that_burns()
        => BuiltLevelCalls.CheckFires(typeof(Level15New20), "29 CreateBall 20 4270.78 -5394.85");

    [Fact]
    public void Only_the_burnable_box_of_5_2_stands_at_an_angle()
    {
        // The sheet allows this level one burnable box and no plain one, so looking at index 0
        // covers all its boxes.
        List<LevelCall> calls = BuiltLevelCalls.Record(typeof(Level16New21));
        Assert.Equal(0.125, BuiltLevelCalls.Of(calls, "CreateBoxBurnable")[0].Args[4]);
        // Assert.All passes on an empty list, but the sheet gives these levels 5 and 14 boxes, so
        // the angle check has something to work on.
        foreach (Type level in new[] { typeof(Level15New20), typeof(Level21New22) })
            Assert.All(BuiltLevelCalls.Record(level).FindAll(c => c.Operation is "CreateBox" or "CreateBoxBurnable"), b => Assert.Equal(0, b.Args[4]));
    }

    /// <summary>
    /// Index 2 of a CreateBox call is its x, so the maximum is the box farthest to the right.
    /// </summary>
    [Fact]
    public void The_training_course_of_5_3_reaches_its_farthest_box_at_x_12176_49()
        => Assert.Equal(12176.49, BuiltLevelCalls.Of(BuiltLevelCalls.Record(typeof(Level21New22)), "CreateBox").Max(b => b.Args[2]));

    /// <summary>
    /// The three numbers repeat the CreateBGBox, CreateBGTriangle and CreateBGBall counts of the
    /// sheet, now counted on real objects.
    /// </summary>
    [Theory]
    [InlineData(20, 28, 0, 5)]
    [InlineData(21, 13, 6, 0)]
    [InlineData(22, 13, 13, 0)]
    public void A_winter_level_is_set_before_its_first_call_so_all_its_scenery_is_snow(int level, int boxes, int triangles, int balls)
    {
        Log.Clear();
        Log.Writer = null;
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        ZemloLevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
        var names = new Dictionary<string, int>();
        // Objects of one kind share a name, so tallying the names counts the kinds; a name seen
        // for the first time starts from 0.
        foreach (GameObject go in engine.Scenes.ActiveScene!.RootObjects) names[go.Name] = names.GetValueOrDefault(go.Name) + 1;
        Assert.Equal((boxes, triangles, balls), (names.GetValueOrDefault("BG Box Snow"), names.GetValueOrDefault("BG Triangle Snow"), names.GetValueOrDefault("BG Ball Snow")));
        // Were winter mode switched on partway through a build, the scenery placed earlier would
        // keep its plain name and be counted here.
        Assert.Equal((0, 0, 0), (names.GetValueOrDefault("BG Box"), names.GetValueOrDefault("BG Triangle"), names.GetValueOrDefault("BG Ball")));
        // The bodies and items are the same as in any other world.
        Assert.Equal(0, names.GetValueOrDefault("Box Snow") + names.GetValueOrDefault("Ball Snow"));
        Test built = Test.sm_instance!;
        Assert.Equal((0.5f, true), (built.m_levelParam1, built.m_isWinterMode));
        Assert.Equal(0, Log.ErrorCount);
        LevelFixture.Close(engine);
    }
}
