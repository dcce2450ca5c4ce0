using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Host;

/// <summary>
/// Runs the game: builds the engine with <see cref="EngineFactory"/>, registers the scenes, opens
/// the window or the headless host, loads the start scene and runs the one main loop (RunFrame,
/// then RenderFrame) until a frame or time limit, a quit request or the window closing; then tells
/// <see cref="IApplicationEvents"/> modules, prints the run report and shuts down.
/// Exit status: 0 after a run, 1 when no window can open, the save path is unusable or the start
/// scene fails, 2 for an unknown scene.
/// </summary>
public static class HostRunner
{
    /// <summary>
    /// Runs with parsed options. Game output goes to <paramref name="stderr"/>, the report to
    /// <paramref name="stdout"/>. <paramref name="configure"/>, when given, sees the engine after the
    /// window opened and before the start scene loads (tools and tests add modules there).
    /// </summary>
    public static int Run(HostOptions options, Action<SceneRegistry> registerScenes, string defaultScene, TextWriter? stdout = null, TextWriter? stderr = null, Action<Engine>? configure = null)
    {
        stdout ??= Console.Out;
        stderr ??= Console.Error;
        string sceneName = options.Scene ?? defaultScene;
        // A save path that is no regular file (a folder, a pipe, a device) is never opened or
        // written; given by --prefs it was refused as a bad option already.
        if (options.PrefsPath is not null && PreferenceStore.CheckPath(options.PrefsPath) is { } prefsProblem)
        {
            stderr.WriteLine("bonkfall: " + prefsProblem + " Move it away, or choose another file with --prefs.");
            return 1;
        }
        if (!options.Headless)
        {
            // Before the engine exists: its audio module opens the sound device, and raylib logs to
            // stdout, which belongs to the run report.
            string? missing = WindowHost.MissingDisplayReason();
            if (missing is not null)
            {
                stderr.WriteLine("bonkfall: " + missing);
                return 1;
            }
            WindowHost.QuietRaylibLog(options.Report);
        }

        if (!options.Headless && !options.SeedGiven) options.Seed = ClockSeed();
        Engine engine = EngineFactory.Create(new EngineOptions
        {
            Seed = options.Seed,
            PrefsPath = options.PrefsPath,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Headless = options.Headless,
            UpdateUrl = options.UpdateUrl,
        });
        IHostBackend host = options.Headless ? new HeadlessHost() : new WindowHost();
        return Run(engine, host, options, registerScenes, sceneName, stdout, stderr, configure);
    }

    /// <summary>The run on a given backend (tests drive the loop with a scripted one).</summary>
    internal static int Run(Engine engine, IHostBackend host, HostOptions options, Action<SceneRegistry> registerScenes, string sceneName, TextWriter stdout, TextWriter stderr, Action<Engine>? configure)
    {
        try
        {
            return RunWith(engine, host, options, registerScenes, sceneName, stdout, stderr, configure);
        }
        finally
        {
            // Modules let go of their resources while the window (and its GL context) still exists.
            engine.Dispose();
            host.Dispose();
        }
    }

    private static int RunWith(Engine engine, IHostBackend host, HostOptions options, Action<SceneRegistry> registerScenes, string sceneName, TextWriter stdout, TextWriter stderr, Action<Engine>? configure)
    {
        registerScenes(engine.Scenes);
        if (!engine.Scenes.IsKnown(sceneName))
        {
            stderr.WriteLine($"bonkfall: unknown scene '{sceneName}'. Known scenes: {string.Join(", ", engine.Scenes.KnownNames)}");
            return HostCommandLine.BadUsageExitCode;
        }

        StartupTimeline.Mark("engine");
        string? openError = host.Open(engine, options);
        if (openError is not null)
        {
            stderr.WriteLine("bonkfall: " + openError);
            return 1;
        }

        StartupTimeline.Mark("host");
        configure?.Invoke(engine);

        if (options.InputScript is { } script)
        {
            for (int i = 0; i < engine.Modules.Count; i++)
            {
                if (engine.Modules[i] is IScriptedInputSink sink) sink.SetInputScript(script);
            }
        }

        try
        {
            engine.Scenes.LoadSceneNow(sceneName);
            StartupTimeline.Mark("sceneBuilt");
        }
        catch (SceneBuildException e)
        {
            stderr.WriteLine($"bonkfall: the scene '{sceneName}' could not be built: {e.Message}");
            return 1;
        }

        int exit = Loop(engine, host, options, stderr, out int gcAfterWarmup);

        for (int i = 0; i < engine.Modules.Count; i++)
        {
            if (engine.Modules[i] is IApplicationEvents ev)
            {
                try { ev.OnQuit(); }
                catch (Exception e) { Log.Exception(e, null); }
            }
        }
        if (options.Report) stdout.WriteLine(RunReport.Build(engine, gcAfterWarmup));
        return exit;
    }

    private static int Loop(Engine engine, IHostBackend host, HostOptions options, TextWriter stderr, out int gcAfterWarmup)
    {
        int exit = 0;
        long frames = 0;
        int gcAtWarmup = -1;
        var wall = new System.Diagnostics.Stopwatch();
        bool focused = host.Focused;
        // Tiered compilation replaces the first, unoptimised code only after some hundreds of calls:
        // the first 300 frames (or the first half of a shorter run) are left out of the numbers.
        engine.Stats.WarmupFrames = options.Frames is int planned ? Math.Min(WARMUP_FRAMES, planned / 2) : WARMUP_FRAMES;
        // The heap settles once the first frame of each new scene is done (the start scene's is frame 1;
        // a scene loaded at the end of frame N has its first frame at N + 1).
        long settleAfter = 1;
        engine.Scenes.SceneLoaded += _ => settleAfter = frames + 2;
        while (true)
        {
            if (host.CloseRequested) break;
            engine.RunFrame(host.NextFrameTime());
            frames++;
            if (frames == 1) StartupTimeline.Mark("firstUpdate");
            bool last = engine.QuitRequested
                || (options.Frames is int maxFrames && frames >= maxFrames)
                || (options.Seconds is double maxSeconds && engine.Clock.FrameTime >= maxSeconds - 1e-9);

            host.BeginDraw(engine);
            engine.RenderFrame();
            string? shotError = host.EndDraw(last ? options.ScreenshotPath : null);
            if (shotError is not null)
            {
                stderr.WriteLine("bonkfall: " + shotError);
                exit = 1;
            }

            if (frames == 1) engine.Stats.FirstFrameMs = StartupTimeline.FirstFrameDone();
            if (frames >= settleAfter)
            {
                settleAfter = long.MaxValue;
                HeapSettler.Settle();
            }
            if (frames == engine.Stats.WarmupFrames)
            {
                gcAtWarmup = GC.CollectionCount(0);
                wall.Restart();
            }
            bool nowFocused = host.Focused;
            if (nowFocused != focused)
            {
                focused = nowFocused;
                NotifyFocus(engine, focused);
            }
            if (last) break;
        }
        gcAfterWarmup = gcAtWarmup < 0 ? 0 : GC.CollectionCount(0) - gcAtWarmup;
        if (wall.IsRunning && frames > engine.Stats.WarmupFrames && wall.Elapsed.TotalSeconds > 0)
            engine.Stats.FramesPerSecond = (frames - engine.Stats.WarmupFrames) / wall.Elapsed.TotalSeconds;
        return exit;
    }

    /// <summary>Frames left out of the run report's numbers in a long run.</summary>
    public const int WARMUP_FRAMES = 300;

    private static void NotifyFocus(Engine engine, bool focused)
    {
        for (int i = 0; i < engine.Modules.Count; i++)
        {
            if (engine.Modules[i] is IApplicationEvents ev)
            {
                try { ev.OnFocusChanged(focused); }
                catch (Exception e) { Log.Exception(e, null); }
            }
        }
    }

    /// <summary>A seed from the clock and the process, different for launches even a tick apart.</summary>
    public static int ClockSeed()
    {
        ulong v = (ulong)DateTime.UtcNow.Ticks ^ ((ulong)Environment.ProcessId << 32) ^ (ulong)System.Diagnostics.Stopwatch.GetTimestamp();
        // A 64-bit finaliser mix, so that nearby clock values give unrelated seeds.
        v ^= v >> 33;
        v *= 0xff51afd7ed558ccdUL;
        v ^= v >> 33;
        v *= 0xc4ceb9fe1a85ec53UL;
        v ^= v >> 33;
        return (int)(uint)v;
    }

    /// <summary>Parses the command line and runs; the whole of a game's Main.</summary>
    public static int Main(string[] args, Action<SceneRegistry> registerScenes, string defaultScene)
    {
        if (!HostCommandLine.TryParse(args, Console.Out, Console.Error, out HostOptions options, out int code)) return code;
        return Run(options, registerScenes, defaultScene);
    }
}
