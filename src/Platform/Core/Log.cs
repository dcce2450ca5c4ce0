namespace Bonkfall.Platform.Core;

/// <summary>
/// The engine's log: info, warning and error lines to stderr (or another writer), and a memory sink
/// that tests read. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object s_lock = new();
    private static readonly List<LogEntry> s_entries = new();
    private const int MaxEntries = 10000;

    /// <summary>Where lines are written; null keeps them in memory only.</summary>
    public static TextWriter? Writer { get; set; } = Console.Error;

    /// <summary>The lowest level written to <see cref="Writer"/> (all levels are kept in memory).</summary>
    public static LogLevel WriterLevel { get; set; } = LogLevel.Info;

    /// <summary>Error lines since the start or the last <see cref="Clear"/>.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Raised for every line, on the calling thread.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception thrown by a component's callback as an error, with its stack.</summary>
    public static void Exception(Exception e, Component? where)
    {
        string at = where is null ? "" : $" in {where.GetType().Name} on '{where.Name}'";
        Write(LogLevel.Error, $"{e.GetType().Name}{at}: {e.Message}\n{e.StackTrace}");
    }

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (s_lock)
        {
            if (s_entries.Count >= MaxEntries) s_entries.RemoveRange(0, MaxEntries / 2);
            s_entries.Add(entry);
            if (level == LogLevel.Error) ErrorCount++;
            TextWriter? w = Writer;
            if (w is not null && level >= WriterLevel)
            {
                w.WriteLine(level switch { LogLevel.Error => "error: ", LogLevel.Warning => "warning: ", _ => "" } + message);
            }
        }
        Logged?.Invoke(entry);
    }

    /// <summary>A copy of the lines kept in memory.</summary>
    public static LogEntry[] Entries
    {
        get { lock (s_lock) return s_entries.ToArray(); }
    }

    /// <summary>True when a kept line of the level contains the text.</summary>
    public static bool Contains(LogLevel level, string text)
    {
        lock (s_lock)
        {
            foreach (LogEntry e in s_entries)
            {
                if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    /// <summary>Forgets the kept lines and the error count.</summary>
    public static void Clear()
    {
        lock (s_lock)
        {
            s_entries.Clear();
            ErrorCount = 0;
        }
    }
}
