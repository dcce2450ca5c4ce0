using Bonkfall.Platform.Input;

namespace Bonkfall.Platform.Host;

/// <summary>What a run was asked to do, from the command line (see <see cref="HostCommandLine"/>).</summary>
public sealed class HostOptions
{
    /// <summary>The scene to start in; null starts in the game's default scene.</summary>
    public string? Scene { get; set; }

    /// <summary>No window, no audio device, a fixed frame time of 1/60 s.</summary>
    public bool Headless { get; set; }

    /// <summary>Stop after this many frames (null: no frame limit).</summary>
    public int? Frames { get; set; }

    /// <summary>Stop after this many seconds of game time (null: no time limit).</summary>
    public double? Seconds { get; set; }

    /// <summary>The seed of every random draw; see <see cref="SeedGiven"/>.</summary>
    public int Seed { get; set; }

    /// <summary>
    /// True when --seed was given. Without it a headless run keeps seed 0, so that it repeats, and a
    /// window run draws a fresh seed from the clock, so that random levels differ from launch to launch.
    /// </summary>
    public bool SeedGiven { get; set; }

    /// <summary>The input script file given with --input, if any.</summary>
    public string? InputFile { get; set; }

    /// <summary>
    /// The parsed input script (from <see cref="InputFile"/>, or set by a test). The host hands it to
    /// every module implementing <see cref="IScriptedInputSink"/> before the first frame.
    /// </summary>
    public IReadOnlyList<ScriptedInputEvent>? InputScript { get; set; }

    /// <summary>PNG file to save the last frame into (window runs).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Window or headless screen size in pixels.</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    /// <summary>The preference file; the command line defaults it to ~/.local/share/bonkfall/prefs.json.</summary>
    public string? PrefsPath { get; set; }

    /// <summary>Print the JSON run report on stdout at exit.</summary>
    public bool Report { get; set; }

    /// <summary>Ask the window for 4x multisampling (off by default: what keeps a software renderer at 60 frames per second).</summary>
    public bool Multisampling { get; set; }

    /// <summary>Draw without the 60 frames per second cap (window runs), to measure the headroom a frame leaves.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Directory to write the game's synthesised sounds into (--export-sounds); the game acts on it, the host does not.</summary>
    public string? ExportSoundsDirectory { get; set; }

    /// <summary>The address of the latest-version text (--update-url); null leaves it to the game.</summary>
    public string? UpdateUrl { get; set; }
}
