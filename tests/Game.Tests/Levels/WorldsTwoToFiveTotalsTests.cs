/*
 * Builds the level classes listed in s_levels through BuiltLevelCalls.Record and judges the
 * recorded calls: how many there are, which operations are absent, and whether a second build
 * repeats them. The last test reads tuning fields instead, from Test.sm_instance, which the
 * recording leaves pointing at the level just built. The tests share the table and nothing else,
 * so they can run in any order.
 */
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The sixteen levels of worlds 2 to 5 together, and what none of them does.</summary>
public class WorldsTwoToFiveTotalsTests
{
    // Calls per level in pack order, from the sheets of worlds 2 to 5.
    private static readonly (Type level, int calls)[] s_levels =
    {
        (typeof(Level07), 12), (typeof(Level08), 53), (typeof(Level09), 36),
        (typeof(Level10), 74), (typeof(Level11), 63), (typeof(Level19New12), 108), (typeof(Level20New13), 79),
        (typeof(Level12New14), 47), (typeof(Level13New15), 72), (typeof(Level14New16), 33), (typeof(Level17), 78), (typeof(Level18), 22), (typeof(Level26New19), 57),
        (typeof(Level15New20), 77), (typeof(Level16New21), 53), (typeof(Level21New22), 72),
    };

    [Fact]
    public void The_sixteen_levels_make_936_calls_from_12_to_108()
    {
        // The first level, with 12 calls, replaces both starting values: 12 is below int.MaxValue
        // and above 0.
        int total = 0, fewest = int.MaxValue, most = 0;
        foreach ((Type level, int expected) in s_levels)
        {
            int n = BuiltLevelCalls.Record(level).Count;
            Assert.True(expected == n, $"{level.Name}: {n} calls, the sheet gives {expected}");
            total += n;
            fewest = Math.Min(fewest, n);
            most = Math.Max(most, n);
        }
        Assert.Equal((936, 12, 108), (total, fewest, most));
    }

    [Fact]
    public void No_level_draws_wakes_or_places_what_these_worlds_leave_out_and_two_builds_are_the_same()
    {
        string[] unused = { "SetRandomArea", "BeginRandomLayout", "FillRandomArea", "CreateRotatingTriangle", "CreatePressureBomb", "CreateFly", "CreateBGBoxRubber", "CreateBGTriangleRubber", "CreateBGBallRubber" };
        foreach ((Type level, _) in s_levels)
        {
            List<LevelCall> first = BuiltLevelCalls.Record(level), second = BuiltLevelCalls.Record(level);
            Assert.All(first, c => Assert.DoesNotContain(c.Operation, unused));
            // Equal counts are required first, so the index loop cannot run past the end of the
            // second list or pass over extra calls in it.
            Assert.Equal(first.Count, second.Count);
            for (int i = 0; i < first.Count; i++) Assert.Equal(first[i].ToString(), second[i].ToString());
        }
    }

    [Fact]
    public void Only_the_three_winter_levels_set_their_tuning_value_and_winter_mode()
    {
        foreach ((Type level, _) in s_levels)
        {
            // The returned list is dropped; the call is made for the level it leaves in
            // sm_instance. The exact type check then proves that this round's level is there and
            // not the one before it.
            BuiltLevelCalls.Record(level);
            Test built = Test.sm_instance!;
            Assert.IsType(level, built);
            bool winter = level == typeof(Level15New20) || level == typeof(Level16New21) || level == typeof(Level21New22);
            Assert.Equal(winter ? (0.5f, true) : (1f, false), (built.m_levelParam1, built.m_isWinterMode));
            Assert.Equal((1f, 1f, 17f), (built.m_levelParam2, built.m_levelParam3, built.m_worldScale));
        }
    }
}
