/*
 * Checks the creation step of Level02 against a written list of calls. Parse turns each text line
 * of the layout into an operation name and its numbers, while LevelFixture.RecordCalls runs the
 * level on a headless engine with the call log on and nothing built. The test then compares the
 * two lists step by step, so an added, missing, reordered or altered call fails it.
 */
using System.Globalization;
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

public class Level02CallsTests
{
    // Level 1-2 as laid out, call for call (a flag as 1).
    private const string Layout = """
        SetRagdollStart(281.85, 269.55)
        CreateBGBox(10, 1424, 200, 456.4, -0.34)
        CreateBGBox(1760, 359, 5252.55, 5247.45, 0)
        CreateBGBox(10, 410, 3146.15, 2806.4, -0.115)
        CreateBGBox(10, 680, 4314.1, 4221.8, -0.045)
        CreateBGBox(371, 843, -1653.85, -102.55, 0)
        CreateBall(234, -1055.65, -494.85, 6, 4)
        CreateBGBox(505, 10, 3753.85, 3369.25, 0.12)
        CreateBGBox(480, 2548, 7467.95, 3311.55, 0)
        CreateBGBox(1730, 430, -355.15, -1369.25, 0)
        CreateBGBox(615, 10, 2467.95, 2132.05, 0.16)
        CreateBGBox(10, 430, 1688.5, 1489.75, -0.195)
        CreateBGBox(71, 192, -980.8, 650, 0)
        CreateBGBox(20, 16, -998.75, -186.55, 0)
        CreateBGBox(71, 320, -980.8, 157.7, 0)
        CreateBGBox(18, 45, -1033.35, -175.65, 0)
        CreateBGBox(43, 25, -991.05, -156.4, 0)
        CreateRotatingBox(30, 223, -1167.95, -141.05, -1.9, 7800, 2)
        CreateBGBox(71, 893, -980.8, 1728.2, 0)
        CreateBGBox(80, 990, -1944.9, 1725.65, 0)
        CreateBGBox(557, 432, -1466.7, 2856.4, 0)
        CreateCrankPart(-1187.2, 1159, 3, 10000, 11.7)
        CreateCrankPart(-1610.9, 1031.4, 5.05, 14100, 15.7)
        CreateCrankPart(-1733.35, 1435.9, -3, 10000, 12.3)
        CreateCrankPart(-1359.65, 1658.95, 3.75, 11500, 10)
        CreateCrankPart(-1608.35, 2065.4, 3.05, 10100, 11.3)
        CreateCrankPart(-1457.7, 1290.4, 4.35, 12700, 13.6)
        CreateCrankPart(-1765.4, 1797.45, -4.4, 12800, 15.5)
        CreateCrankPart(-1230.75, 1992.3, 3.2, 10400, 11.5)
        CreateCrank(-1438.5, 2302.55, -3.5, 11000, 35, 1, 18)
        CreateHeadGoal(120, -1176.95, 2300)
        CreateBGBox(4030, 430, 2994.9, -1369.2, 0)
        CreateBGBox(480, 1390, 7467.95, -474.35, 0)
        CreatePlus1Pull(-1236.538, -731.02)
        CreatePlus1Pull(-1814.716, 2377.174)
        CreatePlus1Pull(-1382.191, 997.492)
        CreatePlus1Pull(1625.585, 1297.742)
        CreatePlus1Pull(1818.562, 1575.418)
        CreatePlus1Pull(3138.462, 2575.251)
        CreatePlus1Pull(3286.873, 2976.003)
        CreatePlus1Pull(4461.789, 4848.077)
        CreateVase(6573.433, 4846.866)
        CreateVase(6633.596, 4846.671)
        CreateVase(6692.131, 4846.671)
        CreateVase(6607.022, 4780.823)
        CreateVase(6666.889, 4780.823)
        CreateVase(6638.923, 4714.976)
        """;

    /// <summary>
    /// Expects one call per line in the form name(number, ...), with at least one number: empty
    /// parentheses would leave an empty part, which double.Parse rejects with an exception.
    /// </summary>
    private static List<(string op, double[] args)> Parse(string text)
    {
        var result = new List<(string, double[])>();
        foreach (string raw in text.Split('\n'))
        {
            // Trimming also removes a carriage return left by the split when the source has
            // Windows line endings; otherwise ^1 below would cut that instead of the closing
            // parenthesis.
            string line = raw.Trim();
            if (line.Length == 0) continue;
            int open = line.IndexOf('(');
            // For "CreateVase(6573.433, 4846.866)" open is 10, so the slice is "6573.433,
            // 4846.866" and the parts are "6573.433" and " 4846.866"; double.Parse accepts the
            // leading space.
            string[] parts = line[(open + 1)..^1].Split(',');
            var args = new double[parts.Length];
            // The invariant culture keeps the point as the decimal separator whatever the
            // machine's regional settings.
            for (int i = 0; i < parts.Length; i++) args[i] = double.Parse(parts[i], CultureInfo.InvariantCulture);
            result.Add((line[..open], args));
        }
        return result;
    }

    [Fact]
    public void Level02_makes_exactly_the_calls_of_its_layout_in_order()
    {
        List<LevelCall> calls = LevelFixture.RecordCalls<Level02>();
        List<(string op, double[] args)> expected = Parse(Layout);

        // Guards the layout text itself, so a line lost or added there by accident is noticed;
        // change this number together with the layout.
        Assert.Equal(47, expected.Count);
        // Equal counts must be settled before the loop, which indexes both lists with the same i.
        Assert.Equal(expected.Count, calls.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.True(expected[i].op == calls[i].Operation, $"step {i + 1}: expected {expected[i].op}, got {calls[i]}");
            // The comparison is exact, with no tolerance, and covers the number of arguments as
            // well as their values and order.
            Assert.True(expected[i].args.AsSpan().SequenceEqual(calls[i].Args), $"step {i + 1}: expected {expected[i].op}({string.Join(", ", expected[i].args)}), got {calls[i]}");
        }
    }
}
