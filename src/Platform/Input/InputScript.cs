using System.Globalization;

namespace Bonkfall.Platform.Input;

/// <summary>
/// Parses input scripts, one event a line: "FRAME press X Y", "FRAME move X Y", "FRAME release",
/// "FRAME key NAME", "FRAME keyup NAME"; blank lines and lines starting with # are skipped. Key
/// names are raylib's (R, ESCAPE, LEFT, UP, ...), in any case, with or without a "KEY_" prefix.
/// </summary>
public static class InputScript
{
    /// <summary>Reads a script file. Throws <see cref="InputScriptException"/> naming the file and line of the first bad line.</summary>
    public static IReadOnlyList<ScriptedInputEvent> Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"cannot read input script '{path}': {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Parses script text; events come out sorted by frame, in file order within a frame.</summary>
    public static IReadOnlyList<ScriptedInputEvent> Parse(string text, string source = "input")
    {
        var events = new List<ScriptedInputEvent>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int lineNo = i + 1;
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame) || frame < 0)
                throw Bad(source, lineNo, $"'{parts[0]}' is not a frame number");
            if (parts.Length < 2) throw Bad(source, lineNo, "an event name is missing");
            string verb = parts[1].ToLowerInvariant();
            switch (verb)
            {
                case "press":
                case "move":
                    if (parts.Length != 4) throw Bad(source, lineNo, $"'{verb}' takes X and Y");
                    float x = ParseCoord(parts[2], source, lineNo);
                    float y = ParseCoord(parts[3], source, lineNo);
                    events.Add(new ScriptedInputEvent(frame, verb == "press" ? ScriptedInputKind.Press : ScriptedInputKind.Move, x, y, KeyCode.None, lineNo));
                    break;
                case "release":
                    if (parts.Length != 2) throw Bad(source, lineNo, "'release' takes nothing more");
                    events.Add(new ScriptedInputEvent(frame, ScriptedInputKind.Release, 0, 0, KeyCode.None, lineNo));
                    break;
                case "key":
                case "keyup":
                    if (parts.Length != 3) throw Bad(source, lineNo, $"'{verb}' takes a key name");
                    if (!TryParseKey(parts[2], out KeyCode key)) throw Bad(source, lineNo, $"'{parts[2]}' is not a key name");
                    events.Add(new ScriptedInputEvent(frame, verb == "key" ? ScriptedInputKind.KeyDown : ScriptedInputKind.KeyUp, 0, 0, key, lineNo));
                    break;
                default:
                    throw Bad(source, lineNo, $"unknown event '{parts[1]}' (press, move, release, key, keyup)");
            }
        }
        // Stable by frame: List.Sort is not stable, so order by (frame, line).
        events.Sort(static (a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Line.CompareTo(b.Line));
        return events;
    }

    /// <summary>Reads a raylib key name ("R", "ESCAPE", "KEY_LEFT", "left").</summary>
    public static bool TryParseKey(string name, out KeyCode key)
    {
        string n = name.Trim();
        if (n.StartsWith("KEY_", StringComparison.OrdinalIgnoreCase)) n = n[4..];
        n = n.Replace("_", "", StringComparison.Ordinal);
        if (n.Length == 1 && char.IsDigit(n[0]))
        {
            key = (KeyCode)('0' + (n[0] - '0'));
            return true;
        }
        if (Enum.TryParse(n, ignoreCase: true, out key) && key != KeyCode.None && Enum.IsDefined(key)) return true;
        key = KeyCode.None;
        return false;
    }

    private static float ParseCoord(string s, string source, int line)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw Bad(source, line, $"'{s}' is not a number");
        return v;
    }

    private static InputScriptException Bad(string source, int line, string what) => new($"{source}:{line}: {what}");
}
