/*
 * Feeds argument lists to HostCommandLine.TryParse and checks the options, the exit code and the
 * text left on the two writers. Nearly all tests go through the Parse helper, which gathers those
 * results in one tuple. A refused command line returns false with code 2 and a message on stderr,
 * while help also returns false but with code 0 and its text on stdout. xUnit builds a new
 * instance for each test case, so the constructor and Dispose give every case its own temporary
 * folder for scripts and odd paths.
 */
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Tests.Core;

namespace Bonkfall.Platform.Tests.Host;

public class HostCommandLineTests : IDisposable
{
    /// <summary>
    /// The fresh Guid keeps cases that run at the same time, or folders left by an aborted run,
    /// from sharing files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bonkfall-cli-" + Guid.NewGuid().ToString("N"));

    public HostCommandLineTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// The delete is recursive because tests leave files and subfolders behind; a plain delete
    /// throws on a folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// The options come back even when parsing fails, so a test has to check ok before it relies on
    /// them.
    /// </summary>
    private static (bool ok, HostOptions options, int code, string stdout, string stderr) Parse(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        bool ok = HostCommandLine.TryParse(args, o, e, out HostOptions options, out int code);
        return (ok, options, code, o.ToString(), e.ToString());
    }

    [Fact]
    public void EveryOptionIsReadIntoTheOptions()
    {
        string script = Path.Combine(_dir, "in.txt");
        // The first line starts with # and yields no event, so the four events begin with the
        // press at frame 10; "key R" becomes a KeyDown event.
        File.WriteAllText(script, "# a throw\n10 press 100 200\n12 move 150 220\n20 release\n30 key R\n");
        // Nearly every option is given at once. --screenshot is left out because it is refused
        // together with --headless, and -7 shows that a leading dash does not stop a number from
        // being a value.
        var r = Parse("--scene", "Zemlo Level 1", "--headless", "--frames", "120", "--seconds", "2.5", "--seed", "-7",
            "--input", script, "--size", "800x600", "--prefs", "/tmp/x/prefs.json", "--report", "--export-sounds", "/tmp/snd", "--msaa", "--uncapped");
        // Passing stderr as the assert message makes a failure show what the parser objected to.
        Assert.True(r.ok, r.stderr);
        HostOptions o = r.options;
        Assert.Equal("Zemlo Level 1", o.Scene);
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal("/tmp/x/prefs.json", o.PrefsPath);
        Assert.True(o.Report);
        Assert.Equal("/tmp/snd", o.ExportSoundsDirectory);
        Assert.True(o.Multisampling);
        Assert.True(o.Uncapped);
        Assert.Equal(script, o.InputFile);
        Assert.NotNull(o.InputScript);
        Assert.Equal(new[] { ScriptedInputKind.Press, ScriptedInputKind.Move, ScriptedInputKind.Release, ScriptedInputKind.KeyDown }, o.InputScript!.Select(ev => ev.Kind).ToArray());
        Assert.Equal(10, o.InputScript[0].Frame);
        Assert.Equal("", r.stdout);
        Assert.Equal("", r.stderr);
    }

    [Fact]
    public void DefaultsNeedNoOptionsAndPutPrefsInTheUsersDataDirectory()
    {
        var r = Parse();
        Assert.True(r.ok);
        Assert.Null(r.options.Scene);
        Assert.False(r.options.Headless);
        Assert.Null(r.options.Frames);
        Assert.Equal((1280, 720), (r.options.Width, r.options.Height));
        Assert.Equal(0, r.options.Seed);
        // Only the tail of the path is compared, since the folder before it depends on the user
        // and the machine.
        Assert.EndsWith(Path.Combine("bonkfall", "prefs.json"), r.options.PrefsPath);
        Assert.Null(r.options.InputScript);
        Assert.Null(r.options.ScreenshotPath);
        Assert.False(r.options.Multisampling, "multisampling is off unless asked for");
        Assert.False(r.options.Uncapped);
    }

    /// <summary>
    /// Each line is split at single spaces, so no argument here can contain one. The frame cases
    /// show that only a whole number above zero passes: 0, -5 and 1.5 are all refused. --headless
    /// alone is refused for want of something more, whereas "--headless --frames 5 --screenshot
    /// a.png" has its limit and fails on the screenshot instead.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--frames 1.5", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--seconds soon", "--seconds")]
    [InlineData("--seconds 0", "--seconds")]
    [InlineData("--seconds NaN", "--seconds")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--size 1280", "--size")]
    [InlineData("--size 10x10", "--size")]
    [InlineData("--size 1280xabc", "--size")]
    [InlineData("--size x720", "--size")]
    [InlineData("--headless", "--headless needs")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot")]
    [InlineData("--scene", "--scene")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("level1", "level1")]
    [InlineData("--input /nonexistent/script.txt", "/nonexistent/script.txt")]
    public void BadOptionsPrintTheProblemAndTheUsageAndExitWithTwo(string line, string mentioned)
    {
        var r = Parse(line.Split(' '));
        Assert.False(r.ok);
        Assert.Equal(2, r.code);
        Assert.Contains(mentioned, r.stderr);
        Assert.Contains("usage: bonkfall", r.stderr);
        Assert.Equal("", r.stdout);
        // Stack trace lines in .NET begin with this text, so its absence shows that the user gets
        // a message and not an exception dump.
        Assert.DoesNotContain("   at ", r.stderr);
    }

    [Fact]
    public void ABadInputScriptLineIsNamedByItsNumber()
    {
        string script = Path.Combine(_dir, "bad.txt");
        // The comment line counts towards the numbering: "jump" stands on the third line of the
        // file, though it is only the second command, and the message must say 3.
        File.WriteAllText(script, "1 press 10 10\n# fine\n3 jump 1 2\n");
        var r = Parse("--headless", "--frames", "5", "--input", script);
        Assert.False(r.ok);
        Assert.Equal(2, r.code);
        Assert.Contains(":3:", r.stderr);
        Assert.Contains("jump", r.stderr);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageOnStdoutAndExitsWithZero(string arg)
    {
        // Help returns false because no run should follow; only the zero exit code tells it apart
        // from a bad command line.
        var r = Parse(arg);
        Assert.False(r.ok);
        Assert.Equal(0, r.code);
        Assert.Contains("usage: bonkfall", r.stdout);
        foreach (string option in new[] { "--scene", "--headless", "--frames", "--seconds", "--seed", "--input", "--screenshot", "--size", "--prefs", "--report", "--export-sounds", "--msaa", "--uncapped" })
            Assert.Contains(option, r.stdout);
    }

    /// <summary>
    /// The separator may be a small x, a capital X or an asterisk.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("640X480", 640, 480)]
    [InlineData("1920*1080", 1920, 1080)]
    public void SizesAreReadInEitherSpelling(string text, int w, int h)
    {
        Assert.True(HostCommandLine.TryParseSize(text, out int gw, out int gh));
        Assert.Equal((w, h), (gw, gh));
    }

    /// <summary>
    /// A known option directly after one that needs a value is not swallowed as that value: in
    /// "--frames --prefs p.json" the message names both options. For the window sizes one long side
    /// is enough to be refused, as 8193x600 shows.
    /// </summary>
    [Theory]
    [InlineData("--frames --prefs p.json", "--frames needs a value, but is followed by the option --prefs")]
    [InlineData("--headless --seconds", "--seconds needs a value")]
    [InlineData("--prefs --report", "--prefs needs a value")]
    [InlineData("--size 16384x16384", "too large for a window")]
    [InlineData("--size 8193x600", "too large for a window")]
    [InlineData("--screenshot shot.jpg", ".png")]
    public void A_missing_value_names_its_option_and_bad_sizes_and_screenshot_names_are_refused(string line, string message)
    {
        var r = Parse(line.Split(' '));
        Assert.False(r.ok);
        Assert.Equal(2, r.code);
        Assert.Contains(message, r.stderr);
        // The complaint must be about the missing or bad value, not about a leftover argument such
        // as p.json being unknown.
        Assert.DoesNotContain("Unrecognized", r.stderr);
    }

    [Fact]
    public void Values_that_look_like_options_but_are_none_are_still_values()
    {
        // The size refused above for a window is accepted here because --headless opens none, and
        // -5 is read as a seed because it names no option.
        var r = Parse("--headless", "--frames", "5", "--seed", "-5", "--size", "16384x16384");
        Assert.True(r.ok, r.stderr);
        Assert.Equal(-5, r.options.Seed);
        Assert.Equal((16384, 16384), (r.options.Width, r.options.Height));
    }

    [Theory]
    [InlineData("empty", "needs a path")]
    [InlineData("folder", "is a folder")]
    [InlineData("fifo", "named pipe")]
    [InlineData("under a file", "not a folder")]
    public void A_prefs_path_that_cannot_be_a_save_file_is_a_bad_option(string what, string message)
    {
        // The switch only builds the path, apart from the folder case, which also creates it. The
        // last arm serves "under a file", where the parent of prefs.json is a regular file and so
        // can never be a folder.
        string path = what switch
        {
            "empty" => "",
            "folder" => Directory.CreateDirectory(Path.Combine(_dir, "saves")).FullName,
            "fifo" => Path.Combine(_dir, "pipe"),
            _ => Path.Combine(_dir, "file", "prefs.json"),
        };
        // The pipe and the blocking file must exist before Parse, because the refusal depends on
        // what is found on disk.
        if (what == "fifo") OddFiles.MakeFifo(path);
        if (what == "under a file") File.WriteAllText(Path.Combine(_dir, "file"), "a file, not a folder");
        var r = Parse("--headless", "--frames", "1", "--prefs", path);
        Assert.False(r.ok);
        Assert.Equal(2, r.code);
        Assert.Contains("--prefs", r.stderr);
        Assert.Contains(message, r.stderr);
        Assert.DoesNotContain("   at ", r.stderr);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("under a file")]
    [InlineData("read-only folder")]
    public void A_screenshot_that_could_not_be_saved_is_refused_before_the_run(string what)
    {
        // In the read-only case the "shots" folder does not exist yet, so saving would first have
        // to create it inside "locked", which is what the lock forbids.
        string path = what switch
        {
            "folder" => Directory.CreateDirectory(Path.Combine(_dir, "shot.png")).FullName,
            "under a file" => Path.Combine(_dir, "file", "shot.png"),
            _ => Path.Combine(Directory.CreateDirectory(Path.Combine(_dir, "locked")).FullName, "shots", "shot.png"),
        };
        if (what == "under a file") File.WriteAllText(Path.Combine(_dir, "file"), "a file, not a folder");
        IDisposable? undo = null;
        // Where the folder cannot be made read-only, the case ends early and passes without
        // checking anything. The other two cases never make the call, so undo stays null for them.
        if (what == "read-only folder" && !OddFiles.TryMakeReadOnly(Path.Combine(_dir, "locked"), out undo))
        {
            undo.Dispose();
            return;
        }
        // The lock is undone even when an assert fails, and before Dispose deletes the folder
        // tree, which would otherwise meet a read-only folder.
        try
        {
            var r = Parse("--frames", "1", "--screenshot", path);
            Assert.False(r.ok);
            Assert.Equal(2, r.code);
            Assert.Contains("--screenshot", r.stderr);
            Assert.Contains(path, r.stderr);
        }
        finally
        {
            undo?.Dispose();
        }
        // Checking the path must not create the missing folder as a side effect. In the other two
        // cases "locked" never exists, so this holds trivially.
        Assert.False(Directory.Exists(Path.Combine(_dir, "locked", "shots")));
    }
}
