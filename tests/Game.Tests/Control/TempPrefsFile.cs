namespace Bonkfall.Game.Tests.Control;

/// <summary>A preference file path in a fresh temporary directory, removed with the directory.</summary>
internal sealed class TempPrefsFile : IDisposable
{
    public TempPrefsFile()
    {
        Directory = Path.Combine(Path.GetTempPath(), "bonkfall-test-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        FilePath = System.IO.Path.Combine(Directory, "prefs.json");
    }

    public string Directory { get; }

    public string FilePath { get; }

    public void Dispose()
    {
        try { System.IO.Directory.Delete(Directory, recursive: true); }
        catch (IOException) { }
    }
}
