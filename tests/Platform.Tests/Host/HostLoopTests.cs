/*
 * Passes a ScriptedWindow to HostRunner.Run as its backend, so the loop runs without a real window
 * and at a fixed 1/60 s a frame. Each NextFrameTime call advances the window's frame count, and
 * focus and the close request are worked out from that count. A Listener module records the
 * application events in order. After Run returns, the tests compare those events with the draws
 * and screenshots the window counted.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Platform.Tests.Host;

/// <summary>The main loop against a scripted window: focus changes, the close button, the screenshot of the last frame.</summary>
public class HostLoopTests
{
    private sealed class ScriptedWindow : IHostBackend
    {
        public Func<int, bool> FocusAt = _ => true;
        public int CloseAfter = int.MaxValue;
        public int Frames;
        public int Draws;
        public readonly List<(int frame, string path)> Shots = new();
        public bool Disposed;
        public bool EngineGoneBeforeWindow;

        public string? Open(Engine engine, HostOptions options) => null;

        public double NextFrameTime()
        {
            // The count goes up at the start of a frame, so members read later in that frame see
            // its number counted from 1; before the first call they see 0.
            Frames++;
            return 1.0 / 60.0;
        }

        public bool CloseRequested => Frames >= CloseAfter;

        public bool Focused => FocusAt(Frames);

        public void BeginDraw(Engine engine) => Draws++;

        public string? EndDraw(string? screenshotPath)
        {
            if (screenshotPath is not null) Shots.Add((Frames, screenshotPath));
            return null;
        }

        public void Dispose()
        {
            // By now the runner must have disposed the engine; the flag below stays false if
            // Engine still has a current instance.
            Disposed = true;
            // Modules must let go of window resources before the window closes.
            EngineGoneBeforeWindow = Engine.CurrentOrNull is null;
        }
    }

    private sealed class Listener : EngineModule, IApplicationEvents
    {
        public readonly List<string> Heard = new();
        public bool ShutDown;

        public void OnFocusChanged(bool focused) => Heard.Add(focused ? "focus" : "blur");

        public void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        /// <summary>
        /// The text depends on ShutDown, so a quit sent too late shows up in the compared list as
        /// "quit after shutdown".
        /// </summary>
        public void OnQuit() => Heard.Add(ShutDown ? "quit after shutdown" : "quit");

        protected internal override void Shutdown() => ShutDown = true;
    }

    private static int Run(ScriptedWindow w, HostOptions o, Listener l)
    {
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        return HostRunner.Run(engine, w, o, static s => s.Register("S", static _ => { }), "S", new StringWriter(), new StringWriter(), e => e.AddModule(l));
    }

    [Fact]
    public void FocusChangesAreReportedOnceEachAndQuitComesBeforeShutdown()
    {
        // Focus is held up to frame 9, lost for 10 to 19 and back from 20. Thirty frames thus hold
        // two changes, and the focus held at the start is not reported as one.
        var w = new ScriptedWindow { FocusAt = f => f is < 10 or >= 20 };
        var l = new Listener();
        Assert.Equal(0, Run(w, new HostOptions { Frames = 30 }, l));
        Assert.Equal(new[] { "blur", "focus", "quit" }, l.Heard);
        Assert.True(l.ShutDown);
        Assert.True(w.Disposed);
        Assert.True(w.EngineGoneBeforeWindow);
        Assert.Equal(30, w.Draws);
    }

    [Fact]
    public void TheCloseButtonEndsTheRunAndTheScreenshotIsTakenOfTheLastFrameOnly()
    {
        var w = new ScriptedWindow();
        var l = new Listener();
        Assert.Equal(0, Run(w, new HostOptions { Frames = 12, ScreenshotPath = "last.png" }, l));
        Assert.Equal(new[] { (12, "last.png") }, w.Shots);

        var closing = new ScriptedWindow { CloseAfter = 5 };
        var l2 = new Listener();
        // These options set no frame limit, so only the close request can end the run. It turns
        // true in frame 5, and that frame is still drawn.
        Assert.Equal(0, Run(closing, new HostOptions(), l2));
        Assert.Equal(5, closing.Draws);
        Assert.Equal(new[] { "quit" }, l2.Heard);
    }

    [Fact]
    public void AQuitRequestFromTheGameEndsTheRunAfterThatFrame()
    {
        var w = new ScriptedWindow();
        var l = new Listener();
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        // Nothing announces frame 7 as the last one beforehand: Quitter asks to quit during its
        // Update. The expected shot at frame 7 shows that the loop looks at the request after
        // updating and still draws and saves that frame.
        int code = HostRunner.Run(engine, w, new HostOptions { ScreenshotPath = "q.png" }, static s => s.Register("S", static _ => new GameObject("quitter").AddComponent<Quitter>()), "S", new StringWriter(), new StringWriter(), e => e.AddModule(l));
        Assert.Equal(0, code);
        Assert.Equal(Quitter.AtFrame, w.Draws);
        Assert.Equal(new[] { (Quitter.AtFrame, "q.png") }, w.Shots);
    }

    private sealed class Quitter : Component
    {
        public const int AtFrame = 7;

        protected override void Update()
        {
            if (Time.FrameCount == AtFrame) Engine.Current.Quit();
        }
    }
}
