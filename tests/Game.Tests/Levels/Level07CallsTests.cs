/*
 * Holds Level07 to a written list of twelve creation calls. LevelFixture.RecordCalls supplies what
 * the level really asks for, BuiltLevelCalls.Parse supplies the expected list from the layout
 * text, and the test walks both together.
 */
namespace Bonkfall.Game.Tests.Levels;

public class Level07CallsTests
{
    // Level 2-1 as laid out, call for call.
    private const string Layout = """
        SetRagdollStart(412.7, 228.9)
        CreateBGBox(520, 885, -794.02, 322.58, 0)
        CreateBGBox(520, 885, 1619.49, 323.19, 0)
        CreateBGBox(530, 1865, 362.3, -1080.24, 0.5)
        CreateBGBox(530, 1865, 400.34, 1727.02, 0.5)
        CreateHeadGoal(153, -115.79, 1038.84)
        CreateBall(109, 977.69, -431.79, 6, 4)
        CreatePlus1Pull(414.55, 548.43)
        CreatePlus1Pull(408.54, 22.68)
        CreatePlus1Pull(151.84, 289.89)
        CreatePlus1Pull(636.75, 288.39)
        CreateVase(420.57, -502.72)
        """;

    [Fact]
    public void Level07_makes_exactly_the_calls_of_its_layout_in_order()
    {
        List<Bonkfall.Game.Levels.LevelCall> calls = LevelFixture.RecordCalls<Bonkfall.Game.Levels.Level07>();
        List<(string op, double[] args)> expected = BuiltLevelCalls.Parse(Layout);

        // A fixed count catches an accidental edit of the layout text, which the next check alone
        // would blame on the level.
        Assert.Equal(12, expected.Count);
        Assert.Equal(expected.Count, calls.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.True(expected[i].op == calls[i].Operation, $"step {i + 1}: expected {expected[i].op}, got {calls[i]}");
            // Numbers must match exactly, and the message counts steps from 1, so step 6 is the
            // CreateHeadGoal call.
            Assert.True(expected[i].args.AsSpan().SequenceEqual(calls[i].Args), $"step {i + 1}: expected {expected[i].op}({string.Join(", ", expected[i].args)}), got {calls[i]}");
        }
    }
}
