using System.Globalization;
using Bonkfall.Game.Levels;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// Checks of a built level's call list against its row of a layout sheet, written out by hand in
/// the sheet's own terms (counts per operation, motors in build order, box sizes, burning bodies).
/// </summary>
internal static class BuiltLevelCalls
{
    private static readonly string[] s_motorOps = { "CreateRotatingCog", "CreateRotatingTriangle", "CreateRotatingBox", "CreateSaw", "CreateCrankPart", "CreateCrank" };

    /// <summary>The calls of a level class, recorded with nothing built.</summary>
    public static List<LevelCall> Record(Type level)
    {
        var record = typeof(LevelFixture).GetMethod(nameof(LevelFixture.RecordCalls))!.MakeGenericMethod(level);
        return (List<LevelCall>)record.Invoke(null, new object[] { 1 })!;
    }

    /// <summary>Lines such as "CreateBGBox(520, 885, -794.02, 322.58, 0)".</summary>
    public static List<(string op, double[] args)> Parse(string text)
    {
        var result = new List<(string, double[])>();
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0) continue;
            int open = line.IndexOf('(');
            result.Add((line[..open], Numbers(line[(open + 1)..^1], ',')));
        }
        return result;
    }

    public static double[] Numbers(string text, params char[] separators)
    {
        string[] parts = text.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var values = new double[parts.Length];
        for (int i = 0; i < parts.Length; i++) values[i] = double.Parse(parts[i], CultureInfo.InvariantCulture);
        return values;
    }

    public static int Count(List<LevelCall> calls, string op)
    {
        int n = 0;
        foreach (LevelCall c in calls) if (c.Operation == op) n++;
        return n;
    }

    public static List<LevelCall> Of(List<LevelCall> calls, string op) => calls.FindAll(c => c.Operation == op);

    /// <summary>
    /// The calls per operation ("CreateBGBox 4, CreateVase 1", every operation the level uses, none
    /// other), the start point as its first call, the one head goal, the pickups then the vases last,
    /// each fire right after the body it lights, and the arguments every level passes the same.
    /// </summary>
    public static void CheckSheet(Type level, string counts, double startX, double startY, double goalRadius, double goalX, double goalY)
    {
        List<LevelCall> calls = Record(level);
        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (string item in counts.Split(',', StringSplitOptions.TrimEntries))
        {
            string[] p = item.Split(' ');
            expected[p[0]] = int.Parse(p[1], CultureInfo.InvariantCulture);
        }
        var actual = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (LevelCall c in calls) actual[c.Operation] = actual.GetValueOrDefault(c.Operation) + 1;
        Assert.Equal(string.Join(", ", expected), string.Join(", ", actual));

        Assert.Equal("SetRagdollStart", calls[0].Operation);
        Assert.Equal(new[] { startX, startY }, calls[0].Args);
        Assert.Equal(new[] { goalRadius, goalX, goalY }, Of(calls, "CreateHeadGoal")[0].Args);

        int pulls = Count(calls, "CreatePlus1Pull"), vases = Count(calls, "CreateVase"), n = calls.Count;
        for (int i = n - vases - pulls; i < n - vases; i++) Assert.True(calls[i].Operation == "CreatePlus1Pull", $"call {i + 1} is {calls[i]}, where the pickups should be");
        for (int i = n - vases; i < n; i++) Assert.True(calls[i].Operation == "CreateVase", $"call {i + 1} is {calls[i]}, where the vases should be");

        for (int i = 0; i < n; i++)
        {
            LevelCall c = calls[i];
            switch (c.Operation)
            {
                case "SetOnFire":
                    Assert.True(i > 0 && calls[i - 1].Operation.StartsWith("Create", StringComparison.Ordinal) && !calls[i - 1].Operation.StartsWith("CreateBG", StringComparison.Ordinal), $"call {i + 1} sets fire to no body placed just before it");
                    Assert.Equal(1, c.Args[1]);
                    break;
                case "CreateBall":
                    Assert.Equal(4, c.Args[4]);
                    if (c.Args[3] != Test.ID_SUN) Assert.Equal(6, c.Args[3]);
                    break;
                case "CreateSaw": Assert.Equal(4, c.Args[1]); break;
                case "CreateRotatingBox": Assert.Equal(2, c.Args[6]); break;
                case "CreateRotatingCog": Assert.Equal(4, c.Args[5]); break;
                case "CreateCrank": Assert.Equal(1, c.Args[5]); break;
            }
            if (Array.IndexOf(s_motorOps, c.Operation) < 0) continue;
            (double speed, double force) = Motor(c);
            Assert.True(Math.Abs(force - (4000 + 2000 * Math.Abs(speed))) < 1e-6, $"call {i + 1}, {c}: the force does not go with the speed");
            Assert.InRange(Math.Abs(speed), 1, 9.75);
            Assert.True(Math.Abs(speed * 20 - Math.Round(speed * 20)) < 1e-9, $"call {i + 1}, {c}: the speed is not a multiple of 0.05");
        }
    }

    /// <summary>The size (as the sheet gives it), speed and force of a motorised call.</summary>
    private static (double speed, double force) Motor(LevelCall c) => c.Operation switch
    {
        "CreateSaw" => (c.Args[5], c.Args[4]),
        "CreateRotatingBox" => (c.Args[4], c.Args[5]),
        "CreateCrankPart" or "CreateCrank" => (c.Args[2], c.Args[3]),
        _ => (c.Args[3], c.Args[4]),
    };

    private static string Size(LevelCall c) => c.Operation switch
    {
        "CreateSaw" or "CreateRotatingCog" or "CreateRotatingTriangle" => Num(c.Args[0]),
        "CreateRotatingBox" => Num(c.Args[0]) + "x" + Num(c.Args[1]),
        "CreateCrankPart" => Num(c.Args[4]),
        "CreateCrank" => Num(c.Args[4]) + "/" + Num(c.Args[6]),
        _ => "?",
    };

    private static string Num(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The motors in build order, "CreateSaw 83 3.45 10900; CreateCrankPart 13.4 2.55 9100": size
    /// (a rotating box's "w x h", a crank's "divisor/platform"), speed and force; none other.
    /// </summary>
    public static void CheckMotors(Type level, string motors)
    {
        var expected = new List<string>();
        foreach (string m in motors.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)) expected.Add(string.Join(' ', m.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        var actual = new List<string>();
        foreach (LevelCall c in Record(level))
        {
            if (Array.IndexOf(s_motorOps, c.Operation) < 0) continue;
            (double speed, double force) = Motor(c);
            actual.Add($"{c.Operation} {Size(c)} {Num(speed)} {Num(force)}");
        }
        // Each operation's motors keep their order; operations may interleave.
        foreach (string op in s_motorOps)
            Assert.Equal(expected.FindAll(e => e.StartsWith(op + " ", StringComparison.Ordinal)), actual.FindAll(a => a.StartsWith(op + " ", StringComparison.Ordinal)));
    }

    /// <summary>Box sizes and how many of each, "50x10 4, 22x10 1" (burnable boxes prefixed "burnable ").</summary>
    public static void CheckBoxes(Type level, string sizes)
    {
        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (string item in sizes.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int space = item.LastIndexOf(' ');
            expected[item[..space]] = int.Parse(item[(space + 1)..], CultureInfo.InvariantCulture);
        }
        var actual = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (LevelCall c in Record(level))
        {
            if (c.Operation != "CreateBox" && c.Operation != "CreateBoxBurnable") continue;
            string key = (c.Operation == "CreateBoxBurnable" ? "burnable " : "") + Num(c.Args[0]) + "x" + Num(c.Args[1]);
            actual[key] = actual.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(string.Join(", ", expected), string.Join(", ", actual));
    }

    /// <summary>The balls of each kind, their number and smallest and largest radius.</summary>
    public static void CheckBalls(Type level, int kind, int count, double minRadius, double maxRadius)
    {
        List<LevelCall> balls = Of(Record(level), "CreateBall").FindAll(b => b.Args[3] == kind);
        Assert.Equal(count, balls.Count);
        if (count == 0) return;
        Assert.Equal(minRadius, balls.Min(b => b.Args[0]));
        Assert.Equal(maxRadius, balls.Max(b => b.Args[0]));
    }

    /// <summary>
    /// The bodies set on fire: "14 CreateBox 50 10 504.82 3568.88; ..." gives the number of the
    /// call that places the body (counted from 1), its operation and its first arguments; the call
    /// after it lights that body, and no other call lights anything.
    /// </summary>
    public static void CheckFires(Type level, string fires)
    {
        List<LevelCall> calls = Record(level);
        var lit = new List<int>();
        foreach (string f in fires.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] p = f.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int at = int.Parse(p[0], CultureInfo.InvariantCulture) - 1;
            var args = new double[p.Length - 2];
            for (int i = 0; i < args.Length; i++) args[i] = double.Parse(p[i + 2], CultureInfo.InvariantCulture);
            Assert.True(calls[at].Operation == p[1] && calls[at].Args.AsSpan(0, args.Length).SequenceEqual(args), $"call {at + 1} is {calls[at]}, expected {f}");
            Assert.True(calls[at + 1].Operation == "SetOnFire", $"call {at + 2} is {calls[at + 1]}: the body of call {at + 1} should be set on fire");
            lit.Add(at + 1);
        }
        var fired = new List<int>();
        for (int i = 0; i < calls.Count; i++) if (calls[i].Operation == "SetOnFire") fired.Add(i);
        Assert.Equal(lit, fired);
    }
}
