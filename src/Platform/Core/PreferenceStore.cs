using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bonkfall.Platform.Core;

/// <summary>
/// A key-value store of ints and floats kept in one JSON file. Writes are atomic (a temporary file
/// renamed over the old one). A file that cannot be read is moved aside under a new name and
/// reported, and the store starts empty; nothing is overwritten without a copy.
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

    /// <summary>Writes the store to its file (temporary file, flush, rename). Failures are logged and return false.</summary>
    public bool Save()
    {
        if (Path is null) { IsDirty = false; return true; }
        if (_saveBlocked)
        {
            Log.Error($"Preferences are not saved: '{Path}' could not be read and is kept as it is.");
            return false;
        }
        string tmp = Path + ".tmp";
        try
        {
            string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            byte[] bytes = Serialize();
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(tmp, Path, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences to '{Path}': {e.Message}");
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
            return false;
        }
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
        if (!File.Exists(path)) return;
        try
        {
            string text = File.ReadAllText(path, Encoding.UTF8);
            using JsonDocument doc = JsonDocument.Parse(text);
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
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, aside, overwrite: false);
                DamagedCopyPath = aside;
                Log.Error($"The preference file '{path}' is damaged ({e.Message}); it was kept as '{aside}' and the game starts with fresh preferences.");
            }
            catch (IOException io)
            {
                Log.Error($"The preference file '{path}' is damaged ({e.Message}) and could not be moved aside ({io.Message}); preferences will not be saved over it.");
                _saveBlocked = true;
            }
            _values.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the preference file '{path}': {e.Message}; preferences will not be saved over it.");
            _saveBlocked = true;
        }
    }

    private bool _saveBlocked;

    /// <summary>True when the file could not be read nor moved aside, so saving would destroy it.</summary>
    public bool SaveBlocked => _saveBlocked;
}
