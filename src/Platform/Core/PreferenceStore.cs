using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bonkfall.Platform.Core;

/// <summary>
/// A key-value store of ints and floats kept in one JSON file. Writes are atomic (a temporary file
/// renamed over the old one). A file that does not parse is kept aside under a new name and
/// reported, and the store starts empty; a file that cannot be read or kept aside, or a path that
/// is no regular file, is left alone and never saved over. Nothing is overwritten without a copy.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, (bool isFloat, double value)> _values = new(StringComparer.Ordinal);

    /// <summary>Opens the store of <paramref name="path"/>, or an in-memory store when it is null.</summary>
    public PreferenceStore(string? path)
    {
        Path = path;
        if (path is not null) Load(path);
    }

    /// <summary>The file, or null for a store that only lives in memory.</summary>
    public string? Path { get; }

    /// <summary>True when there are changes not yet saved.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where a damaged file was moved on load, if it was.</summary>
    public string? DamagedCopyPath { get; private set; }

    public int Count => _values.Count;

    /// <summary>The default directory for an application's data: $XDG_DATA_HOME/app or ~/.local/share/app.</summary>
    public static string DefaultDirectory(string appName)
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, appName);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && !v.isFloat ? (int)v.value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.isFloat ? (float)v.value : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = (false, value);
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        _values[key] = (true, value);
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count > 0) IsDirty = true;
        _values.Clear();
    }

    /// <summary>
    /// Writes the store to its file: a temporary file of this save's own beside it (so that two
    /// running copies never share one), written, flushed to disk and then renamed over the old file,
    /// which therefore stays whole until the new one is. Through a symbolic link the link's target is
    /// replaced and the link kept. On any failure the old file stays, the temporary file is removed,
    /// the error is logged and the result is false.
    /// </summary>
    public bool Save()
    {
        if (Path is null) { IsDirty = false; return true; }
        if (_saveBlocked)
        {
            if (!_blockReported) Log.Error($"Preferences are not saved: {Problem}");
            _blockReported = true;
            return false;
        }
        // The path is looked at again: what was a file at the start may not be one any more.
        string? problem = CheckPath(Path);
        if (problem is not null)
        {
            Log.Error($"Preferences are not saved: {problem}");
            return false;
        }
        string target = TargetOf(Path);
        string tmp = target + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
            + Interlocked.Increment(ref s_saveCounter).ToString(CultureInfo.InvariantCulture) + ".tmp";
        bool made = false;
        try
        {
            string? dir = System.IO.Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            byte[] bytes = Serialize();
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                made = true;
                fs.Write(bytes, 0, bytes.Length);
                WriteFault?.Invoke(fs);
                fs.Flush(true);
                if (fs.Length != bytes.Length) throw new IOException($"only {fs.Length} of {bytes.Length} bytes reached the disk");
            }
            KeepMode(target, tmp);
            File.Move(tmp, target, overwrite: true);
            made = false;
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Could not save preferences to '{Path}' (the file there is kept as it was): {e.Message}");
            return false;
        }
        finally
        {
            if (made) TryDelete(tmp);
        }
    }

    /// <summary>The new file keeps the old one's permissions (a save kept private stays private).</summary>
    private static void KeepMode(string target, string tmp)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        try { File.SetUnixFileMode(tmp, File.GetUnixFileMode(target)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the temporary file '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// Why <paramref name="path"/> cannot hold preferences, or null when it can: it must be a regular
    /// file, a symbolic link to one, or not exist yet (under a folder, or where one can be made). A
    /// pipe, a device or a folder is refused, never opened, moved or written.
    /// </summary>
    public static string? CheckPath(string path) => FileProbe.WhyNotFilePath(path, "the preference file");

    /// <summary>The file really read and replaced: the final target of a link, else the path itself.</summary>
    private static string TargetOf(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        return FileProbe.KindOf(full, followLinks: false) == FileKind.SymbolicLink ? FileProbe.ResolveLink(full) ?? full : full;
    }

    private byte[] Serialize()
    {
        var keys = new List<string>(_values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("ints");
            foreach (string k in keys)
            {
                var v = _values[k];
                if (!v.isFloat) w.WriteNumber(k, (int)v.value);
            }
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (string k in keys)
            {
                var v = _values[k];
                if (v.isFloat) w.WriteNumber(k, (float)v.value);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load(string path)
    {
        string? problem = CheckPath(path);
        if (problem is not null)
        {
            Block(problem);
            Log.Error($"The preferences cannot be used: {problem}");
            return;
        }
        string target = TargetOf(path);
        RemoveStaleTemporaries(target);
        if (FileProbe.KindOf(target, followLinks: true) == FileKind.Missing) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Block($"'{path}' could not be read ({e.Message}) and is kept as it is.");
            Log.Error($"Could not read the preference file '{path}': {e.Message}; preferences will not be saved over it.");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException or ArgumentException)
        {
            _values.Clear();
            SetAside(path, target, e.Message);
        }
    }

    /// <summary>
    /// A save cut short (the game killed while writing) leaves its temporary file behind. Those of
    /// this file whose writer no longer runs are removed; nothing else is touched: only names of the
    /// exact form a save gives them ("NAME.PID-N.tmp").
    /// </summary>
    private static void RemoveStaleTemporaries(string target)
    {
        string? dir = System.IO.Path.GetDirectoryName(target);
        string prefix = System.IO.Path.GetFileName(target) + ".";
        if (string.IsNullOrEmpty(dir) || FileProbe.KindOf(dir, followLinks: true) != FileKind.Directory) return;
        try
        {
            foreach (string file in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                string middle = System.IO.Path.GetFileName(file)[prefix.Length..^4];
                int dash = middle.IndexOf('-');
                if (dash <= 0 || !int.TryParse(middle.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
                if (!long.TryParse(middle.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out _)) continue;
                if (IsRunning(pid) || FileProbe.KindOf(file, followLinks: false) != FileKind.Regular) continue;
                TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static int s_readerWarmed;

    /// <summary>
    /// Readies the JSON reader on another core, returning at once: its first use loads and sets up
    /// more than the file itself takes to read, and the engine reads the preferences before its first
    /// frame. Reads a made-up document only; nothing is opened or kept.
    /// </summary>
    public static void WarmUpReader()
    {
        if (Interlocked.Exchange(ref s_readerWarmed, 1) != 0) return;
        ThreadPool.QueueUserWorkItem(static _ => new PreferenceStore(null).Parse("{\"version\":1,\"ints\":{\"a\":1},\"floats\":{\"b\":0.5}}"u8.ToArray()));
    }

    private void Parse(byte[] bytes)
    {
        // A file saved by an editor may start with a byte-order mark; the JSON reader takes none.
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        using JsonDocument doc = JsonDocument.Parse(bytes.AsMemory(skip));
        JsonElement root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        var loaded = new Dictionary<string, (bool, double)>(StringComparer.Ordinal);
        if (root.TryGetProperty("ints", out JsonElement ints))
        {
            if (ints.ValueKind != JsonValueKind.Object) throw new FormatException("\"ints\" is not an object");
            foreach (JsonProperty p in ints.EnumerateObject())
            {
                if (!p.Value.TryGetInt32(out int iv)) throw new FormatException($"\"{p.Name}\" is not a 32-bit integer");
                loaded[p.Name] = (false, iv);
            }
        }
        if (root.TryGetProperty("floats", out JsonElement floats))
        {
            if (floats.ValueKind != JsonValueKind.Object) throw new FormatException("\"floats\" is not an object");
            foreach (JsonProperty p in floats.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number) throw new FormatException($"\"{p.Name}\" is not a number");
                double d = p.Value.GetDouble();
                if (double.IsNaN(d) || double.IsInfinity(d)) throw new FormatException($"\"{p.Name}\" is not finite");
                loaded[p.Name] = (true, (float)d);
            }
        }
        foreach (var kv in loaded) _values[kv.Key] = kv.Value;
    }

    /// <summary>
    /// Keeps a damaged file under a new name beside it, never over another file. A file reached
    /// through a link is copied aside (renaming it would leave the link pointing at nothing) and
    /// later replaced through the link. When it cannot be kept aside it is left as it is and nothing
    /// is saved over it in this run.
    /// </summary>
    private void SetAside(string path, string target, string why)
    {
        bool throughLink = !string.Equals(target, System.IO.Path.GetFullPath(path), StringComparison.Ordinal);
        string stamp = target + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 100; n++)
        {
            string aside = n == 0 ? stamp : stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (FileProbe.KindOf(aside, followLinks: false) != FileKind.Missing) continue;
            try
            {
                if (throughLink) File.Copy(target, aside, overwrite: false);
                else File.Move(target, aside, overwrite: false);
                DamagedCopyPath = aside;
                Log.Error($"The preference file '{path}' is damaged ({why}); it was kept as '{aside}' and the game starts with fresh preferences.");
                return;
            }
            catch (IOException) when (FileProbe.KindOf(aside, followLinks: false) != FileKind.Missing)
            {
                // Another copy of the game took that name first: try the next.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Block($"'{path}' is damaged and could not be kept aside ({e.Message}); it is left as it is.");
                DamagedUnmoved = true;
                Log.Error($"The preference file '{path}' is damaged ({why}) and could not be moved aside ({e.Message}); it is left as it is and preferences will not be saved over it.");
                return;
            }
        }
        Block($"'{path}' is damaged and no free name was found to keep it aside; it is left as it is.");
        DamagedUnmoved = true;
        Log.Error($"The preference file '{path}' is damaged ({why}) and no free name was found to keep it aside; preferences will not be saved over it.");
    }

    private void Block(string problem)
    {
        _saveBlocked = true;
        Problem = problem;
    }

    private static long s_saveCounter;
    private bool _saveBlocked;
    private bool _blockReported;

    /// <summary>True when saving is refused for the whole run: the path is no regular file, or the file could not be read or kept aside, so saving would destroy it.</summary>
    public bool SaveBlocked => _saveBlocked;

    /// <summary>Why saving is refused (see <see cref="SaveBlocked"/>), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>True when the file was found damaged but could not be kept aside: it is left untouched and never saved over in this run.</summary>
    public bool DamagedUnmoved { get; private set; }

    /// <summary>Called on the temporary file after writing and before flushing (tests make the write fail here).</summary>
    internal Action<FileStream>? WriteFault { get; set; }
}
