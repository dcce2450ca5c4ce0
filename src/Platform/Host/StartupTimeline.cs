using System.Diagnostics;

namespace Bonkfall.Platform.Host;

/// <summary>
/// Named moments of the start-up (the host's and the game's own, from any thread), reported by
/// --report as milliseconds from the process's start, so a slow first frame shows where its time went.
/// Only the first mark of a name counts. Work left to finish in the background may mark its end after
/// the first frame; the report shows it when it came before the exit.
/// </summary>
public static class StartupTimeline
{
    private const int CAPACITY = 64;

    private static readonly object s_gate = new();
    private static readonly string[] s_names = new string[CAPACITY];
    private static readonly long[] s_stamps = new long[CAPACITY];
    private static int s_count;

    /// <summary>Notes that <paramref name="name"/> happened now.</summary>
    public static void Mark(string name)
    {
        long now = Stopwatch.GetTimestamp();
        lock (s_gate)
        {
            if (s_count == CAPACITY) return;
            for (int i = 0; i < s_count; i++)
            {
                if (s_names[i] == name) return;
            }
            s_names[s_count] = name;
            s_stamps[s_count] = now;
            s_count++;
        }
    }

    /// <summary>Called at the end of the first frame: returns the milliseconds from the process's start to now, and ties the marks to the process's start.</summary>
    internal static double FirstFrameDone()
    {
        long now = Stopwatch.GetTimestamp();
        using var self = Process.GetCurrentProcess();
        double sinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
        s_offsetMs = sinceStart - Stopwatch.GetElapsedTime(0, now).TotalMilliseconds;
        return sinceStart;
    }

    private static double s_offsetMs = double.NaN;

    /// <summary>The marks so far, in the order they were made, as milliseconds from the process's start (after <see cref="FirstFrameDone"/>).</summary>
    internal static List<KeyValuePair<string, double>> Snapshot()
    {
        var list = new List<KeyValuePair<string, double>>();
        lock (s_gate)
        {
            for (int i = 0; i < s_count; i++) list.Add(new(s_names[i], s_offsetMs + Stopwatch.GetElapsedTime(0, s_stamps[i]).TotalMilliseconds));
        }
        list.Sort(static (a, b) => a.Value.CompareTo(b.Value));
        return list;
    }
}
