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
          --size WxH           window or headless screen size (default 1280x720)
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
        options = new HostOptions();
        exitCode = 0;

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

        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "-h" or "--help" or "-?")
            {
                stdout.WriteLine(Usage);
                return false;
            }
        }

        ParseResult result = root.Parse(args);
        var problems = new List<string>();
        for (int i = 0; i < result.Errors.Count; i++) problems.Add(result.Errors[i].Message);
        if (problems.Count == 0)
        {
            options.Scene = result.GetValue(scene);
            options.Headless = result.GetValue(headless);
            string? framesText = result.GetValue(frames), secondsText = result.GetValue(seconds), seedText = result.GetValue(seed);
            if (framesText is not null)
            {
                if (int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f > 0) options.Frames = f;
                else problems.Add($"--frames needs a positive whole number of frames, not '{framesText}'.");
            }
            if (secondsText is not null)
            {
                if (double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out double sec) && sec > 0 && double.IsFinite(sec)) options.Seconds = sec;
                else problems.Add($"--seconds needs a positive number of seconds, not '{secondsText}'.");
            }
            if (seedText is not null)
            {
                if (int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int sd))
                {
                    options.Seed = sd;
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

            if (options.Headless && framesText is null && secondsText is null) problems.Add("--headless needs --frames or --seconds to know when to stop.");
            if (options.Headless && options.ScreenshotPath is not null) problems.Add("--screenshot needs a window; it cannot be used with --headless.");
            if (options.Scene is { Length: 0 }) problems.Add("--scene needs a scene name.");
            if (sizeText is not null)
            {
                if (TryParseSize(sizeText, out int w, out int h))
                {
                    options.Width = w;
                    options.Height = h;
                }
                else
                {
                    problems.Add($"--size must look like 1280x720 (each side 64 to 16384 pixels), not '{sizeText}'.");
                }
            }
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

        options.PrefsPath ??= Path.Combine(PreferenceStore.DefaultDirectory("bonkfall"), "prefs.json");
        return true;
    }

    /// <summary>Reads "WxH" (also "W*H" or "WXH"), each side 64 to 16384 pixels.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X', '*']);
        if (x <= 0 || x == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
