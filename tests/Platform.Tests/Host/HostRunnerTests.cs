/*
 * Plays short sessions through HostRunner.Run and checks the exit code, the error text and the
 * JSON report written to stdout. The Scenes method registers "One", whose Ticker counts updates,
 * and the empty "Two", while Headless builds options with the report on and a private prefs path.
 * Probe is a module that records what the runner hands to modules. Ticker.Updates and
 * RunReport.GameFieldsProvider are static and outlive a test, so the one is reset before it is
 * counted and the other is cleared in Dispose.
 */
using System.Text.Json;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;

namespace Bonkfall.Platform.Tests.Host;

public class HostRunnerTests : IDisposable
{
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), "bonkfall-host-" + Guid.NewGuid().ToString("N"), "prefs.json");

    public void Dispose()
    {
        // A provider left in place would put its numbers into later reports, including the one
        // that expects nulls.
        RunReport.GameFieldsProvider = null;
        string? dir = Path.GetDirectoryName(_prefs);
        // The folder is not created by this class, so it may be missing, and deleting a missing
        // folder throws.
        if (dir is not null && Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private sealed class Probe : EngineModule, IScriptedInputSink, IApplicationEvents
    {
        public IReadOnlyList<ScriptedInputEvent>? Script;
        /// <summary>
        /// The -1 stands for "no script received", so a later 0 proves that the script arrived
        /// before the first frame.
        /// </summary>
        public long FramesWhenScriptArrived = -1;
        public int Quits;
        public int Renders;

        public void SetInputScript(IReadOnlyList<ScriptedInputEvent> events)
        {
            Script = events;
            FramesWhenScriptArrived = Engine.Clock.FrameCount;
        }

        public void OnFocusChanged(bool focused)
        {
        }

        public void OnPause(bool paused) { }

        public void OnQuit() => Quits++;

        protected internal override void Render() => Renders++;
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// Static because the component is created inside the scene callback, where the test gets
        /// no reference to it.
        /// </summary>
        public static int Updates;

        protected override void Update() => Updates++;
    }

    private static void Scenes(SceneRegistry s)
    {
        s.Register("One", static _ => new GameObject("ticker").AddComponent<Ticker>());
        s.Register("Two", static _ => { });
    }

    /// <summary>
    /// Callers set one of the two limits and leave the other null, which means that it does not
    /// apply.
    /// </summary>
    private HostOptions Headless(int? frames = null, double? seconds = null) => new()
    {
        Headless = true,
        Frames = frames,
        Seconds = seconds,
        PrefsPath = _prefs,
        Report = true,
    };

    [Fact]
    public void AHeadlessRunStopsAtTheFrameLimitFeedsScriptSinksAndSaysQuitOnce()
    {
        var probe = new Probe();
        HostOptions o = Headless(frames: 90);
        // Two script lines give the two events counted below.
        o.InputScript = InputScript.Parse("5 press 10 20\n9 release\n");
        Ticker.Updates = 0;
        var stdout = new StringWriter();
        int code = HostRunner.Run(o, Scenes, "One", stdout, new StringWriter(), e => e.AddModule(probe));

        Assert.Equal(0, code);
        Assert.Equal(90, Ticker.Updates);
        Assert.Equal(90, probe.Renders);
        Assert.Equal(2, probe.Script!.Count);
        Assert.Equal(0, probe.FramesWhenScriptArrived);
        Assert.Equal(1, probe.Quits);

        using JsonDocument doc = JsonDocument.Parse(stdout.ToString());
        JsonElement r = doc.RootElement;
        Assert.Equal("One", r.GetProperty("scene").GetString());
        Assert.Equal(90, r.GetProperty("frames").GetInt32());
        // Ninety frames of 1/60 s make 1.5 s of game time; 75 fixed steps in that time are 50 a
        // second, or 0.02 s each.
        Assert.Equal(75, r.GetProperty("fixedSteps").GetInt32());
        Assert.Equal(1.5, r.GetProperty("gameTime").GetDouble(), 3);
        // A 90-frame run leaves its first half out as warm-up.
        Assert.Equal(45, r.GetProperty("measuredFrames").GetInt32());
        Assert.True(r.GetProperty("firstFrameMs").GetDouble() > 0);
        // Real timings differ from machine to machine, so only their order is checked: a median
        // can never exceed the 99th percentile.
        Assert.True(r.GetProperty("msPerFrameMedian").GetProperty("total").GetDouble() <= r.GetProperty("msPerFrameP99").GetProperty("total").GetDouble());
    }

    [Fact]
    public void ASecondsLimitCountsGameTime()
    {
        HostOptions o = Headless(seconds: 0.5);
        var stdout = new StringWriter();
        // The callback gets the engine before the first frame, so the doubled scale covers the
        // whole run. Counted in unscaled time, the limit would be reached only after 30 frames.
        Assert.Equal(0, HostRunner.Run(o, Scenes, "One", stdout, new StringWriter(), e => e.Clock.TimeScale = 2f));
        using JsonDocument doc = JsonDocument.Parse(stdout.ToString());
        // 1/60 s frames at double speed reach 0.5 s of game time after 15 frames.
        Assert.Equal(15, doc.RootElement.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void AnUnknownSceneListsTheKnownOnesAndExitsWithTwo()
    {
        HostOptions o = Headless(frames: 5);
        o.Scene = "Three";
        var stderr = new StringWriter();
        var stdout = new StringWriter();
        Assert.Equal(2, HostRunner.Run(o, Scenes, "One", stdout, stderr));
        Assert.Contains("'Three'", stderr.ToString());
        // The known names appear in the order in which Scenes registers them.
        Assert.Contains("One, Two", stderr.ToString());
        // The report is switched on in these options, yet stdout stays empty because the run is
        // refused before it starts.
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void TheReportCarriesTheGamesNumbersWhenAProviderIsSetAndNullsOtherwise()
    {
        var stdout = new StringWriter();
        HostRunner.Run(Headless(frames: 3), Scenes, "One", stdout, new StringWriter());
        using (JsonDocument doc = JsonDocument.Parse(stdout.ToString()))
        {
            // The four game fields are present even without a provider, with null as their value,
            // so a reader of the report can rely on the names.
            foreach (string f in new[] { "score", "total", "best", "pullsLeft" })
                Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty(f).ValueKind);
        }

        // Four different numbers make a mix-up between fields visible. The scene is the empty
        // "Two", so the values can only come from the provider.
        RunReport.GameFieldsProvider = static () => new GameReportFields(1234, 56789, 1500, 2);
        stdout = new StringWriter();
        HostRunner.Run(Headless(frames: 3), Scenes, "Two", stdout, new StringWriter());
        using (JsonDocument doc = JsonDocument.Parse(stdout.ToString()))
        {
            JsonElement r = doc.RootElement;
            Assert.Equal("Two", r.GetProperty("scene").GetString());
            Assert.Equal(1234, r.GetProperty("score").GetInt64());
            Assert.Equal(56789, r.GetProperty("total").GetInt64());
            Assert.Equal(1500, r.GetProperty("best").GetInt64());
            Assert.Equal(2, r.GetProperty("pullsLeft").GetInt32());
        }
    }

    [Fact]
    public void ErrorsLoggedDuringTheRunAreCounted()
    {
        // The error count is static and may already hold errors from other tests. The check
        // therefore starts from the present value and asks for at least one more, which also
        // tolerates errors logged meanwhile.
        int before = Log.ErrorCount;
        var stdout = new StringWriter();
        HostRunner.Run(Headless(frames: 2), static s => s.Register("Bad", static _ => Log.Error("test: something broke")), "Bad", stdout, new StringWriter());
        using JsonDocument doc = JsonDocument.Parse(stdout.ToString());
        Assert.True(doc.RootElement.GetProperty("errors").GetInt32() >= before + 1);
    }

    [Fact]
    public void AWindowRunWithoutADisplayFailsWithAClearMessage()
    {
        // Environment variables belong to the whole process, so both are saved here and put back
        // in the finally block even when an assert fails.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var stderr = new StringWriter();
            // Headless is left off, so the runner has to open a window. With both display
            // variables cleared it cannot, and it returns 1 rather than the 2 used for a bad scene
            // name.
            var o = new HostOptions { Frames = 1, PrefsPath = _prefs };
            Assert.Equal(1, HostRunner.Run(o, Scenes, "One", new StringWriter(), stderr));
            Assert.Contains("DISPLAY", stderr.ToString());
            Assert.Contains("--headless", stderr.ToString());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
