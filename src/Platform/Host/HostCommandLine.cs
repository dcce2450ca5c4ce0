/*
 * Turns the raw arguments into checked options before any engine or window exists;
 * `HostRunner.Main` calls `TryParse` first and returns its exit code without running when it gives
 * false. The arguments pass through a scan for help, a check for missing values, the
 * System.CommandLine parse, and then this class's own number, range and combination checks. Each
 * stage adds to one shared list of problems, and only an empty list at the end lets the run start.
 * The class keeps no state between calls; the helpers report by return value, out parameters or
 * that list.
 */
using System.CommandLine;
using System.Globalization;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;

namespace Bonkfall.Platform.Host;

/// <summary>
/// The game's command line. <see cref="TryParse"/> turns the arguments into <see cref="HostOptions"/>,
/// or prints what is wrong and the usage to the error writer and gives exit status 2.
/// </summary>
public static class HostCommandLine
{
    /// <summary>Exit status for a bad command line (and an unknown scene).</summary>
    public const int BadUsageExitCode = 2;

    /// <summary>The largest window side --size may ask for, in pixels.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>The usage text printed with --help and after a bad option.</summary>
    public const string Usage =
        """
        usage: bonkfall [options]
          --scene NAME         start in this scene instead of the boot scene
          --headless           no window, no audio device; fixed frame time (needs --frames or --seconds)
          --frames N           stop after N frames
          --seconds S          stop after S seconds of game time
          --seed N             seed of every random draw (default: 0 headless, from the clock in a window)
          --input FILE         scripted input, one event a line: "FRAME press X Y", "FRAME move X Y",
                               "FRAME release", "FRAME key NAME", "FRAME keyup NAME"
                               (X Y in window pixels from the top left; # starts a comment)
          --screenshot FILE    save the last frame as a PNG (window runs)
          --size WxH           window or headless screen size (default 1280x720; a window at
                               most 8192 a side)
          --prefs PATH         preference file to use (default ~/.local/share/bonkfall/prefs.json)
          --report             print a JSON run report on stdout at exit
          --msaa               smooth polygon edges with 4x multisampling (window runs; off by
                               default: under a software renderer it costs about 40 % of the frame rate)
          --uncapped           draw as fast as possible instead of at 60 frames per second (window
                               runs; for measuring how much time a frame leaves)
          --export-sounds DIR  write the game's sounds as WAV files into DIR and exit
          --update-url URL     where the game looks up its latest version (http or https)
          -h, --help           show this help
        """;

    /// <summary>
    /// Parses <paramref name="args"/>. On success returns true with the options (the input script
    /// loaded, the prefs path defaulted). On --help prints the usage to <paramref name="stdout"/> and
    /// returns false with exit code 0; on a bad option prints the problem and the usage to
    /// <paramref name="stderr"/> and returns false with <see cref="BadUsageExitCode"/>.
    /// </summary>
    public static bool TryParse(string[] args, TextWriter stdout, TextWriter stderr, out HostOptions options, out int exitCode)
    {
        // Filled in step by step below, so after a false return it may hold only part of the
        // command line; callers should read it only when the result is true.
        options = new HostOptions();
        exitCode = 0;

        // Numbers and the size are declared as strings so that the conversion happens below, with
        // the invariant culture and this class's own messages. The bool options are plain flags.
        var scene = new Option<string>("--scene") { Description = "start scene" };
        var headless = new Option<bool>("--headless") { Description = "no window" };
        var frames = new Option<string>("--frames") { Description = "frame limit" };
        var seconds = new Option<string>("--seconds") { Description = "game-time limit" };
        var seed = new Option<string>("--seed") { Description = "random seed" };
        var input = new Option<string>("--input") { Description = "input script" };
        var screenshot = new Option<string>("--screenshot") { Description = "PNG of the last frame" };
        var size = new Option<string>("--size") { Description = "WxH" };
        var prefs = new Option<string>("--prefs") { Description = "preference file" };
        var report = new Option<bool>("--report") { Description = "JSON report" };
        var exportSounds = new Option<string>("--export-sounds") { Description = "sound export directory" };
        var updateUrl = new Option<string>("--update-url") { Description = "latest-version address" };
        var msaa = new Option<bool>("--msaa") { Description = "4x multisampling" };
        var uncapped = new Option<bool>("--uncapped") { Description = "no frame-rate cap" };
        var root = new RootCommand("Bonkfall") { scene, headless, frames, seconds, seed, input, screenshot, size, prefs, report, exportSounds, updateUrl, msaa, uncapped };

        // Help is looked for before parsing, so it wins over bad options elsewhere on the line:
        // `--frames abc -h` prints the usage and leaves the exit code at 0.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "-h" or "--help" or "-?")
            {
                stdout.WriteLine(Usage);
                return false;
            }
        }

        var problems = new List<string>();
        // Runs ahead of the parser's verdict because a missing value makes the parser misread the
        // words after it. When this finds something, the parser's own errors are dropped as likely
        // consequences of the same slip.
        FindMissingValues(root, args, problems);
        ParseResult result = root.Parse(args);
        if (problems.Count == 0)
        {
            for (int i = 0; i < result.Errors.Count; i++) problems.Add(result.Errors[i].Message);
        }
        // Values are read only from a line that parsed without problems. From here on checks add
        // to the list rather than return, so one launch can report several bad options.
        if (problems.Count == 0)
        {
            options.Scene = result.GetValue(scene);
            options.Headless = result.GetValue(headless);
            string? framesText = result.GetValue(frames), secondsText = result.GetValue(seconds), seedText = result.GetValue(seed);
            if (framesText is not null)
            {
                // `NumberStyles.None` admits digits only, so "+5", "-5" and "1.5" are refused. "0"
                // fails the `f > 0` test, and "3000000000" overflows an int and gets the same
                // message.
                if (int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f > 0) options.Frames = f;
                else problems.Add($"--frames needs a positive whole number of frames, not '{framesText}'.");
            }
            if (secondsText is not null)
            {
                // Exponents and a decimal point are accepted whatever the system's locale: "2.5"
                // and "1e2" pass, "2,5" does not. NaN fails `sec > 0`, and the finite test stops
                // infinity, a time limit the main loop could never reach.
                if (double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out double sec) && sec > 0 && double.IsFinite(sec)) options.Seconds = sec;
                else problems.Add($"--seconds needs a positive number of seconds, not '{secondsText}'.");
            }
            if (seedText is not null)
            {
                if (int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int sd))
                {
                    options.Seed = sd;
                    // Tells an explicit `--seed 0` from no seed at all; `HostRunner.Run` replaces
                    // the seed of a window run with a clock value unless this is set.
                    options.SeedGiven = true;
                }
                else problems.Add($"--seed needs a whole number, not '{seedText}'.");
            }
            options.InputFile = result.GetValue(input);
            options.ScreenshotPath = result.GetValue(screenshot);
            options.PrefsPath = result.GetValue(prefs);
            options.Report = result.GetValue(report);
            options.Multisampling = result.GetValue(msaa);
            options.Uncapped = result.GetValue(uncapped);
            options.ExportSoundsDirectory = result.GetValue(exportSounds);
            options.UpdateUrl = result.GetValue(updateUrl);
            if (options.UpdateUrl is not null && !Services.WebGetRequest.IsWebAddress(options.UpdateUrl))
                problems.Add($"--update-url needs an http or https address, not '{options.UpdateUrl}'.");
            string? sizeText = result.GetValue(size);

            // Tests the raw texts, not the parsed limits, so `--headless --frames abc` reports
            // only the bad number and not a missing limit as well.
            if (options.Headless && framesText is null && secondsText is null) problems.Add("--headless needs --frames or --seconds to know when to stop.");
            if (options.Headless && options.ScreenshotPath is not null) problems.Add("--screenshot needs a window; it cannot be used with --headless.");
            // Matches a given but empty name only. An omitted option leaves null, which lets the
            // runner fall back to the default scene.
            if (options.Scene is { Length: 0 }) problems.Add("--scene needs a scene name.");
            if (sizeText is not null)
            {
                if (TryParseSize(sizeText, out int w, out int h))
                {
                    options.Width = w;
                    options.Height = h;
                    // The window limit is stricter than the one in `TryParseSize`: 10000x720
                    // parses and is accepted headless, but is refused for a window.
                    if (!options.Headless && (w > MaxWindowSide || h > MaxWindowSide))
                        problems.Add($"--size {sizeText} is too large for a window: at most {MaxWindowSide} pixels a side (a larger one draws nothing but black with common OpenGL drivers); headless runs take up to 16384.");
                }
                else
                {
                    problems.Add($"--size must look like 1280x720 (each side 64 to 16384 pixels), not '{sizeText}'.");
                }
            }
            if (options.PrefsPath is not null && PreferenceStore.CheckPath(options.PrefsPath) is { } prefsProblem) problems.Add("--prefs: " + prefsProblem);
            if (options.ScreenshotPath is not null && !options.Headless && WhyNotScreenshotPath(options.ScreenshotPath) is { } shotProblem) problems.Add("--screenshot: " + shotProblem);
            // Comes last and only with no problem so far, so the script file is not read for a run
            // that is already refused. A script that fails to load becomes one more problem line.
            if (options.InputFile is not null && problems.Count == 0)
            {
                try
                {
                    options.InputScript = InputScript.Load(options.InputFile);
                }
                catch (InputScriptException e)
                {
                    problems.Add(e.Message);
                }
            }
        }

        if (problems.Count > 0)
        {
            for (int i = 0; i < problems.Count; i++) stderr.WriteLine("bonkfall: " + problems[i]);
            stderr.WriteLine();
            stderr.WriteLine(Usage);
            exitCode = BadUsageExitCode;
            return false;
        }

        // The default is filled in after the `--prefs` check, so that check covers only a path the
        // user gave; `HostRunner.Run` checks whichever path ends up here.
        options.PrefsPath ??= Path.Combine(PreferenceStore.DefaultDirectory("bonkfall"), "prefs.json");
        return true;
    }

    /// <summary>
    /// An option that takes a value and has none: at the end of the line, or followed by another of
    /// the options (a value may start with '-', as a negative seed does, but is never an option's
    /// name). Without this the parser takes the next option's name as the value and then complains
    /// about the word after it.
    /// </summary>
    private static void FindMissingValues(RootCommand root, string[] args, List<string> problems)
    {
        // `names` holds every option word, flags included, and `valued` only those that need a
        // value. Both are built from the root command, so an option added there is covered without
        // a change here.
        var names = new HashSet<string>(StringComparer.Ordinal) { "-h", "--help", "-?" };
        var valued = new HashSet<string>(StringComparer.Ordinal);
        foreach (Option o in root.Options)
        {
            names.Add(o.Name);
            foreach (string alias in o.Aliases) names.Add(alias);
            if (o.ValueType == typeof(bool)) continue;
            valued.Add(o.Name);
            foreach (string alias in o.Aliases) valued.Add(alias);
        }
        for (int i = 0; i < args.Length; i++)
        {
            // With `--scene --headless`, the first word is reported and the index stays, so
            // `--headless` is examined in its own right. With `--seed -5`, "-5" is no option name,
            // counts as the value and is skipped. The joined form `--scene=x` matches no name and
            // is left to the parser.
            if (!valued.Contains(args[i])) continue;
            if (i + 1 >= args.Length) problems.Add($"{args[i]} needs a value.");
            else if (names.Contains(args[i + 1])) problems.Add($"{args[i]} needs a value, but is followed by the option {args[i + 1]}.");
            else i++;
        }
    }

    /// <summary>Why a screenshot cannot be saved at <paramref name="path"/>, or null: a PNG file in a folder that is (or can be made) writable.</summary>
    public static string? WhyNotScreenshotPath(string path)
    {
        // A blank path skips the extension test, leaving the probe below to judge it. Case is
        // ignored, so "shot.PNG" passes.
        if (!string.IsNullOrWhiteSpace(path) && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"the screenshot is saved as PNG; give a file name ending in .png, not '{path}'.";
        return FileProbe.WhyNotWritableFile(path, "the screenshot");
    }

    /// <summary>Reads "WxH" (also "W*H" or "WXH"), each side 64 to 16384 pixels.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X', '*']);
        // Refuses a missing separator (-1), an empty width ("x720") and an empty height ("1280x").
        // For "1280x720" the separator is at 4, giving "1280" and "720".
        if (x <= 0 || x == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        // Digits only, so a second separator fails here: "12x34x56" leaves "34x56" as the height.
        // The width is already set by then, so the out values count only when the result is true.
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
