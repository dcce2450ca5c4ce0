using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-prefs-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string PathOf(string name) => System.IO.Path.Combine(_dir, name);

    [Fact]
    public void Values_round_trip_through_the_file()
    {
        Log.Clear();
        string path = PathOf("p.json");
        var s = new PreferenceStore(path);
        s.SetInt("Total", int.MaxValue);
        s.SetInt("Neg", -5);
        s.SetFloat("Vol", 0.1f);
        s.SetFloat("Big", 3.4e38f);
        Assert.True(s.Save());
        Assert.False(File.Exists(path + ".tmp"));

        var t = new PreferenceStore(path);
        Assert.Equal(int.MaxValue, t.GetInt("Total"));
        Assert.Equal(-5, t.GetInt("Neg"));
        Assert.Equal(0.1f, t.GetFloat("Vol"));
        Assert.Equal(3.4e38f, t.GetFloat("Big"));
        Assert.True(t.HasKey("Vol"));
        Assert.Equal(7, t.GetInt("Missing", 7));
        Assert.Equal(0, t.GetInt("Vol")); // a float key read as an int gives the default
        t.DeleteKey("Neg");
        Assert.False(t.HasKey("Neg"));
        t.DeleteAll();
        Assert.Equal(0, t.Count);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Save_replaces_the_old_file_whole()
    {
        string path = PathOf("p.json");
        var s = new PreferenceStore(path);
        for (int i = 0; i < 1060; i++) s.SetInt("k" + i, i);
        s.Save();
        s.DeleteAll();
        s.SetInt("only", 1);
        s.Save();
        var t = new PreferenceStore(path);
        Assert.Equal(1, t.Count);
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"floats\": {\"a\": \"x\"}}")]
    public void A_damaged_file_is_kept_aside_reported_and_never_overwritten(string content)
    {
        Log.Clear();
        Log.Writer = null;
        string path = PathOf("p.json");
        File.WriteAllText(path, content);
        var s = new PreferenceStore(path);
        Assert.Equal(0, s.Count);
        Assert.NotNull(s.DamagedCopyPath);
        Assert.Equal(content, File.ReadAllText(s.DamagedCopyPath!));
        Assert.False(File.Exists(path));
        Assert.Equal(1, Log.ErrorCount);
        Assert.True(Log.Contains(LogLevel.Error, "damaged"));

        s.SetInt("fresh", 1);
        Assert.True(s.Save());
        Assert.Equal(1, new PreferenceStore(path).GetInt("fresh"));
        Assert.Equal(content, File.ReadAllText(s.DamagedCopyPath!));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_no_error()
    {
        Log.Clear();
        var s = new PreferenceStore(PathOf("none/p.json"));
        Assert.Equal(0, s.Count);
        Assert.Equal(0, Log.ErrorCount);
        s.SetFloat("a", 1f);
        Assert.True(s.Save()); // creates the directory
    }
}
