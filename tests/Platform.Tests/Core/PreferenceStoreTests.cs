/*
 * Checks that PreferenceStore brings ints and floats back from its JSON file unchanged, and that
 * odd paths, damaged content and failed or overlapping saves do not destroy what was there. A
 * store loads in its constructor and writes in Save, so tests write with one store and open
 * another on the same path to see what really reached the disk. Directory listings before and
 * after show whether temporary files were left behind. The log is shared static state, so tests
 * that count its errors clear it first.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets a fresh folder
    /// and may count the files in it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("bonkfall-prefs-").FullName;

    /// <summary>
    /// Deletes recursively, since tests leave files and subfolders. A folder made read-only must be
    /// writable again by this point or the delete fails.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);

    // Each case makes its odd files in a folder of its own.

    private string PathOf(string name) => System.IO.Path.Combine(_dir, name);

    [Fact]
    public void Values_round_trip_through_the_file()
    {
        Log.Clear();
        string path = PathOf("p.json");
        var s = new PreferenceStore(path);
        s.SetInt("Total", int.MaxValue);
        s.SetInt("Neg", -5);
        // 0.1 has no exact binary form and the asserts below use no tolerance, so the text in the
        // file must carry enough digits to give back the same float. 3.4e38 does the same near the
        // top of the float range.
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
        // Makes the first file far longer than the second. Were the new text written over the old
        // without cutting it, the tail of the old keys would remain and spoil the JSON.
        for (int i = 0; i < 1060; i++) s.SetInt("k" + i, i);
        s.Save();
        s.DeleteAll();
        s.SetInt("only", 1);
        s.Save();
        var t = new PreferenceStore(path);
        Assert.Equal(1, t.Count);
        // Also shows that neither save left a temporary file beside the real one.
        Assert.Single(Directory.GetFiles(_dir));
    }

    /// <summary>
    /// Just the first case is broken JSON. The others parse but have the wrong shape: an array at
    /// the root, a fraction among the ints, 99999999999 which is above int.MaxValue (2147483647),
    /// and text among the floats. One bad value is enough to make the whole file count as damaged.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"floats\": {\"a\": \"x\"}}")]
    public void A_damaged_file_is_kept_aside_reported_and_never_overwritten(string content)
    {
        Log.Clear();
        // The log keeps its entries without a writer, as the asserts on it below rely on.
        Log.Writer = null;
        string path = PathOf("p.json");
        File.WriteAllText(path, content);
        var s = new PreferenceStore(path);
        Assert.Equal(0, s.Count);
        Assert.NotNull(s.DamagedCopyPath);
        Assert.Equal(content, File.ReadAllText(s.DamagedCopyPath!));
        // The damaged file was moved and not just copied, which leaves the path free for the next
        // Save.
        Assert.False(File.Exists(path));
        Assert.Equal(1, Log.ErrorCount);
        Assert.True(Log.Contains(LogLevel.Error, "damaged"));

        s.SetInt("fresh", 1);
        Assert.True(s.Save());
        Assert.Equal(1, new PreferenceStore(path).GetInt("fresh"));
        // Read again after the save, to show that new values went to the normal path and not into
        // the copy.
        Assert.Equal(content, File.ReadAllText(s.DamagedCopyPath!));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_no_error()
    {
        Log.Clear();
        // The folder "none" does not exist either, so loading must cope with a missing parent and
        // Save must create it.
        var s = new PreferenceStore(PathOf("none/p.json"));
        Assert.Equal(0, s.Count);
        Assert.Equal(0, Log.ErrorCount);
        s.SetFloat("a", 1f);
        Assert.True(s.Save()); // creates the directory
    }

    /// <summary>
    /// Names of files, folders and links directly in the folder. They are sorted because the file
    /// system promises no order, and the arrays are compared element by element.
    /// </summary>
    private static string[] Entries(string dir)
    {
        string[] names = Directory.GetFileSystemEntries(dir).Select(System.IO.Path.GetFileName).ToArray()!;
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// Makes a valid save through a store of its own and returns the file's text, so that a caller
    /// can later check that it has not changed.
    /// </summary>
    private static string SaveWith(string path, string key, int value)
    {
        var s = new PreferenceStore(path);
        s.SetInt(key, value);
        Assert.True(s.Save());
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Each case puts something other than a regular file at the save path, then checks that
    /// loading and saving leave it alone. The constructor runs on a worker thread with a ten second
    /// limit, so an open that blocks on the pipe fails the test instead of hanging the run.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    [InlineData("device")]
    [InlineData("link to a folder")]
    [InlineData("link to nothing")]
    public async Task A_path_that_is_no_regular_file_is_refused_never_opened_and_left_as_it_is(string what)
    {
        Log.Clear();
        Log.Writer = null;
        string path = PathOf("prefs.json");
        // What the link cases point at. For "link to nothing" it is never created, so the link
        // dangles.
        string other = PathOf("elsewhere");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(System.IO.Path.Combine(path, "inside"), "mine");
                break;
            case "fifo":
                OddFiles.MakeFifo(path);
                break;
            case "device":
                // Ends the case without checking anything when the node cannot be made.
                if (!OddFiles.TryMakeNullDevice(path)) return; // only root may make device nodes
                break;
            case "link to a folder":
                Directory.CreateDirectory(other);
                File.CreateSymbolicLink(path, other);
                break;
            default:
                File.CreateSymbolicLink(path, other);
                break;
        }
        string[] before = Entries(_dir);
        // With followLinks false a link is reported as itself and not as its target, so a link
        // replaced by a file would show up in the later comparison.
        FileKind kindBefore = FileProbe.KindOf(path, followLinks: false);

        Assert.NotNull(PreferenceStore.CheckPath(path));
        // A pipe opened for reading would wait for a writer for ever: the store must not even try.
        PreferenceStore store = await Task.Run(() => new PreferenceStore(path)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(store.SaveBlocked);
        // A dangling link may be reported as "does not exist". The replacement folds that wording
        // into the other, so one assert serves all cases.
        Assert.Contains("not a regular file", store.Problem!.Replace("does not exist", "not a regular file"));
        store.SetInt("TotalPain", 5);
        // The refused save must not leave a temporary file either, which the listing compared next
        // would reveal.
        Assert.False(store.Save());

        Assert.Equal(before, Entries(_dir));
        Assert.Equal(kindBefore, FileProbe.KindOf(path, followLinks: false));
        if (what == "folder") Assert.Equal("mine", File.ReadAllText(System.IO.Path.Combine(path, "inside")));
        if (what.StartsWith("link", StringComparison.Ordinal)) Assert.Equal(other, new FileInfo(path).LinkTarget);
        Assert.True(Log.ErrorCount >= 1);
    }

    [Fact]
    public void A_link_to_a_save_is_read_and_written_through_and_stays_a_link()
    {
        string real = System.IO.Path.Combine(Directory.CreateDirectory(PathOf("real")).FullName, "save.json");
        string link = PathOf("prefs.json");
        SaveWith(real, "TotalPain", 10);
        File.CreateSymbolicLink(link, real);

        var s = new PreferenceStore(link);
        Assert.Equal(10, s.GetInt("TotalPain"));
        s.SetInt("TotalPain", 20);
        Assert.True(s.Save());

        // LinkTarget is null for a plain file, so this fails if the save renamed its new file over
        // the link instead of over the link's target.
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(20, new PreferenceStore(real).GetInt("TotalPain"));
        // Listing both folders shows that no temporary file remains beside the link or beside the
        // real file.
        Assert.Equal(new[] { "prefs.json", "real" }, Entries(_dir));
        Assert.Equal(new[] { "save.json" }, Entries(PathOf("real")));
    }

    [Fact]
    public void A_damaged_save_behind_a_link_is_copied_aside_and_the_link_kept()
    {
        Log.Clear();
        Log.Writer = null;
        string real = System.IO.Path.Combine(Directory.CreateDirectory(PathOf("real")).FullName, "save.json");
        string link = PathOf("prefs.json");
        File.WriteAllText(real, "{ damaged");
        File.CreateSymbolicLink(link, real);

        var s = new PreferenceStore(link);
        Assert.NotNull(s.DamagedCopyPath);
        // The copy is named after the real file and so lies in its folder, not next to the link.
        Assert.StartsWith(real + ".damaged-", s.DamagedCopyPath);
        Assert.Equal("{ damaged", File.ReadAllText(s.DamagedCopyPath!));
        s.SetInt("fresh", 1);
        Assert.True(s.Save());
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(1, new PreferenceStore(real).GetInt("fresh"));
        Assert.Equal("{ damaged", File.ReadAllText(s.DamagedCopyPath!));
    }

    [Fact]
    public void A_damaged_save_in_a_read_only_folder_is_reported_left_untouched_and_never_saved_over()
    {
        Log.Clear();
        Log.Writer = null;
        string dir = Directory.CreateDirectory(PathOf("locked")).FullName;
        string path = System.IO.Path.Combine(dir, "prefs.json");
        // JSON cut off in the middle, as an interrupted write would leave it.
        File.WriteAllText(path, "{ \"ints\": { \"TotalPain\": 12");
        // If the folder still accepts new files the situation cannot be staged, so the test ends
        // here. The undo is disposed on this path too, since the folder's mode may already have
        // been changed.
        if (!OddFiles.TryMakeReadOnly(dir, out IDisposable undo)) { undo.Dispose(); return; }
        try
        {
            var s = new PreferenceStore(path);
            // Moving a file aside means renaming it within its folder, which the read-only folder
            // refuses. No copy exists then, so the store has to block saving to protect the only
            // version.
            Assert.Null(s.DamagedCopyPath);
            Assert.True(s.DamagedUnmoved);
            Assert.True(s.SaveBlocked);
            Assert.True(Log.Contains(LogLevel.Error, "could not be moved aside"));
            s.SetInt("TotalPain", 1);
            Assert.False(s.Save());
            // A second try shows that the block outlasts the first refusal.
            Assert.False(s.Save());
        }
        finally
        {
            // Must run even when an assert fails, or the class's Dispose could not delete the
            // locked folder.
            undo.Dispose();
        }
        Assert.Equal("{ \"ints\": { \"TotalPain\": 12", File.ReadAllText(path));
        Assert.Equal(new[] { "prefs.json" }, Entries(dir));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_file_removes_its_temporary_file_and_logs()
    {
        Log.Clear();
        Log.Writer = null;
        string path = PathOf("prefs.json");
        string good = SaveWith(path, "TotalPain", 1000);

        // WriteFault is called while Save is writing, so throwing from it plays the part of a full
        // disk.
        var s = new PreferenceStore(path) { WriteFault = _ => throw new IOException("No space left on device") };
        s.SetInt("TotalPain", 2000);
        Assert.False(s.Save());
        // The store still counts its values as unsaved, so the later Save writes 2000 without
        // another SetInt.
        Assert.True(s.IsDirty);
        Assert.Equal(good, File.ReadAllText(path));
        Assert.Equal(new[] { "prefs.json" }, Entries(_dir));
        Assert.True(Log.Contains(LogLevel.Error, "No space left on device"));

        s.WriteFault = null;
        Assert.True(s.Save());
        Assert.Equal(2000, new PreferenceStore(path).GetInt("TotalPain"));
    }

    [Fact]
    public void Two_copies_saving_at_once_each_write_whole_and_the_last_one_wins()
    {
        Log.Clear();
        Log.Writer = null;
        string path = PathOf("prefs.json");
        var first = new PreferenceStore(path);
        var second = new PreferenceStore(path);
        for (int i = 0; i < 1060; i++)
        {
            // Both stores use the same keys with different values, so a file mixed from the two
            // saves would show up as a wrong value.
            first.SetInt("k" + i, 1);
            second.SetInt("k" + i, 2);
        }
        bool secondSaved = false;
        // The second copy saves whole while the first one's temporary file is still being written.
        first.WriteFault = _ => secondSaved = second.Save();
        // Everything runs on one thread, so the order is fixed: the first store starts its file,
        // the hook lets the second save completely, then the first finishes and replaces that
        // result. All 1060 keys must therefore read 1. Had both used the same temporary name, they
        // would have disturbed each other.
        Assert.True(first.Save());
        Assert.True(secondSaved);
        var read = new PreferenceStore(path);
        Assert.Equal(1060, read.Count);
        for (int i = 0; i < 1060; i++) Assert.Equal(1, read.GetInt("k" + i));
        Assert.Equal(new[] { "prefs.json" }, Entries(_dir));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Temporary_files_of_saves_cut_short_are_removed_and_nothing_else()
    {
        string path = PathOf("prefs.json");
        SaveWith(path, "TotalPain", 7);
        // A writer that no longer runs (no process has a pid this high), one that still runs (this
        // one), and files that only look alike.
        string stale = path + ".2147483646-3.tmp";
        // Temporary names have the form path.pid-number.tmp. This one carries the pid of the test
        // process, which is alive, so it may belong to a save still under way.
        string running = path + "." + Environment.ProcessId + "-99.tmp";
        // Each differs from the pattern in one way: no pid and number, a word in place of the pid,
        // another save's file name, and a letter in place of the number.
        string[] others = { path + ".tmp", path + ".backup-1.tmp", PathOf("other.json.2147483646-3.tmp"), path + ".2147483646-x.tmp" };
        foreach (string f in new[] { stale, running }.Concat(others)) File.WriteAllText(f, "half a save");

        // Opening the store is what triggers the clean-up. No Save is needed.
        Assert.Equal(7, new PreferenceStore(path).GetInt("TotalPain"));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(running));
        Assert.All(others, f => Assert.True(File.Exists(f), f));
    }
}
