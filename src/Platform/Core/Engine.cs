using System.Diagnostics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Core;

/// <summary>
/// One running game: clock, scenes, lifecycle, scheduling, random source, preferences and the
/// modules (physics, input, UI, audio, rendering). <see cref="RunFrame"/> runs one frame in the
/// documented phase order; hosts call it in their loop, tests call it directly.
/// </summary>
public sealed class Engine : IDisposable
{
    private static Engine? s_current;
    private static long s_serials;
    private readonly List<EngineModule> _modules = new();
    private readonly Stopwatch _phase = new();

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Clock = new EngineClock();
        Random = new GameRandom(options.Seed);
        Prefs = new PreferenceStore(options.PrefsPath);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Lifecycle = new Lifecycle();
        Scheduler = new Scheduler(this);
        Destroyer = new Destroyer(this);
        Scenes = new SceneRegistry(this);
        Graphics = new RecordingGraphics(options.ScreenWidth, options.ScreenHeight);
        s_current = this;
    }

    /// <summary>The engine the static views (Time, Prefs, GameObject.Find...) talk to.</summary>
    public static Engine Current => s_current ?? throw new InvalidOperationException("No engine is running.");

    public static Engine? CurrentOrNull => s_current;

    /// <summary>Tells engines apart without holding on to one (1 for the first made in the process).</summary>
    internal long Serial { get; } = Interlocked.Increment(ref s_serials);

    public EngineOptions Options { get; }
    public EngineClock Clock { get; }
    public GameRandom Random { get; }
    public PreferenceStore Prefs { get; }
    public Lifecycle Lifecycle { get; }
    public Scheduler Scheduler { get; }
    public Destroyer Destroyer { get; }
    public SceneRegistry Scenes { get; }
    public FrameStats Stats { get; } = new();

    /// <summary>Where modules draw: the window's backend, or a recorder when headless.</summary>
    public IGraphics Graphics { get; set; }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Frames per second the window host aims at; 0 or less runs unlimited.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>A size asked for by <see cref="Screen.SetResolution"/> that the window host has not applied yet.</summary>
    public (int Width, int Height)? ResolutionRequest { get; private set; }

    /// <summary>Asks for a new screen size: taken at once when headless, else left for the window host.</summary>
    public void RequestResolution(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (Options.Headless)
        {
            ScreenWidth = width;
            ScreenHeight = height;
            ResolutionRequest = null;
            return;
        }
        ResolutionRequest = (width, height);
    }

    /// <summary>The pending size request, cleared (the window host applies it).</summary>
    public (int Width, int Height)? TakeResolutionRequest()
    {
        (int Width, int Height)? r = ResolutionRequest;
        ResolutionRequest = null;
        return r;
    }

    /// <summary>True once something asked the game to quit.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public IReadOnlyList<EngineModule> Modules => _modules;

    /// <summary>Plugs a module into the loop (kept sorted by order).</summary>
    public T AddModule<T>(T module) where T : EngineModule
    {
        module.Engine = this;
        int i = _modules.Count;
        while (i > 0 && _modules[i - 1].Order > module.Order) i--;
        _modules.Insert(i, module);
        ModulesVersion++;
        if (module is Bonkfall.Platform.Input.InputModule input && (Input is null || input.Order < Input.Order)) Input = input;
        module.OnAttached();
        return module;
    }

    /// <summary>The first module of a type, or null.</summary>
    /// <summary>Moves whenever a module is added.</summary>
    internal int ModulesVersion { get; private set; }

    /// <summary>The input module (the one <see cref="GetModule{T}"/> finds), kept for the static input views read many times a frame.</summary>
    internal Bonkfall.Platform.Input.InputModule? Input { get; private set; }

    public T? GetModule<T>() where T : class
    {
        for (int i = 0; i < _modules.Count; i++)
        {
            if (_modules[i] is T t) return t;
        }
        return null;
    }

    /// <summary>Makes this engine the one the static views use (tests with several engines).</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>
    /// Runs one frame: input, physics steps (FixedUpdate, physics, reports), UI and pointer events,
    /// Start, Update, delayed calls and coroutines, LateUpdate, destruction, scene load. Drawing is
    /// separate (<see cref="RenderFrame"/>).
    /// </summary>
    public void RunFrame(double realDelta)
    {
        s_current = this;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        Clock.BeginFrame(realDelta);
        var modules = _modules;
        for (int i = 0; i < modules.Count; i++) modules[i].BeginFrame();
        Scheduler.RunPosted();

        int steps = Clock.TakeSteps();
        for (int s = 0; s < steps; s++)
        {
            Clock.InFixedStep = true;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdate();
            float dt = Clock.FixedDeltaTime;
            for (int i = 0; i < modules.Count; i++) modules[i].FixedStep(dt);
            Clock.AdvanceFixed();
            for (int i = 0; i < modules.Count; i++) modules[i].AfterFixedStep();
            Scheduler.AfterFixedStep();
            Clock.InFixedStep = false;
        }
        long t1 = Stopwatch.GetTimestamp();

        for (int i = 0; i < modules.Count; i++) modules[i].PreUpdate();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Scheduler.RunInvokes();
        Scheduler.AfterUpdate();
        long t2 = Stopwatch.GetTimestamp();

        Lifecycle.RunLateUpdate();
        for (int i = 0; i < modules.Count; i++) modules[i].PostLateUpdate();
        Scheduler.EndOfFrame();
        Destroyer.ProcessDelayed();
        Destroyer.ProcessEndOfFrame();
        Scenes.ProcessPendingLoad();
        long t3 = Stopwatch.GetTimestamp();

        _lastFixedMs = Ms(t0, t1);
        _lastUpdateMs = Ms(t1, t2);
        _lastLateMs = Ms(t2, t3);
        _lastBytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        _lastSimMs = Ms(t0, t3);
        _frameRecorded = false;
    }

    private double _lastFixedMs, _lastUpdateMs, _lastLateMs, _lastSimMs;
    private long _lastBytes;
    private bool _frameRecorded;

    /// <summary>Lets every module draw (3D first, then UI, by module order).</summary>
    public void RenderFrame()
    {
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < _modules.Count; i++)
        {
            try { _modules[i].Render(); }
            catch (Exception e) { Log.Exception(e, null); }
        }
        double renderMs = Ms(t0, Stopwatch.GetTimestamp());
        long bytes = _lastBytes + GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Stats.Add(Clock.FrameCount, _lastFixedMs, _lastUpdateMs, _lastLateMs, renderMs, _lastSimMs + renderMs, bytes);
        _frameRecorded = true;
    }

    /// <summary>Records the frame's numbers when a host does not draw (headless).</summary>
    public void EndFrameWithoutRender()
    {
        if (_frameRecorded) return;
        Stats.Add(Clock.FrameCount, _lastFixedMs, _lastUpdateMs, _lastLateMs, 0, _lastSimMs, _lastBytes);
        _frameRecorded = true;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameTime"/> seconds each (tests).</summary>
    public void Step(int frames, double frameTime = 1.0 / 60.0)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame(frameTime);
            EndFrameWithoutRender();
        }
    }

    /// <summary>Counts what the engine holds now (see <see cref="EngineCensus"/>); walks the loaded scene.</summary>
    public EngineCensus TakeCensus()
    {
        int objects = 0, components = 0;
        if (Scenes.ActiveScene is { } scene)
        {
            var roots = scene.RootList;
            for (int i = 0; i < roots.Count; i++) CountTree(roots[i], ref objects, ref components);
        }
        return new EngineCensus(objects, components, Lifecycle.FixedUpdateCount, Lifecycle.UpdateCount, Lifecycle.LateUpdateCount,
            Scheduler.PendingInvokeCount, Scheduler.CoroutineCount, Destroyer.DelayedCount);
    }

    private static void CountTree(GameObject go, ref int objects, ref int components)
    {
        objects++;
        components += go.ComponentCount;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CountTree(children[i].GameObject, ref objects, ref components);
    }

    private static double Ms(long a, long b) => (b - a) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Shuts the modules down and saves unsaved preferences.</summary>
    public void Dispose()
    {
        for (int i = _modules.Count - 1; i >= 0; i--)
        {
            try { _modules[i].Shutdown(); }
            catch (Exception e) { Log.Exception(e, null); }
        }
        if (Prefs.IsDirty) Prefs.Save();
        if (ReferenceEquals(s_current, this)) s_current = null;
    }
}
