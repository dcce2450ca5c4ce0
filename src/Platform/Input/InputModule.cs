using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;

namespace Bonkfall.Platform.Input;

/// <summary>
/// Fills the frame's <see cref="InputState"/> at the start of each frame, before the physics steps:
/// from a script when one is set (the live source is then ignored, so a scripted window run plays the
/// same as a headless one), otherwise from the live source (the window's devices), or nothing.
/// </summary>
public sealed class InputModule : EngineModule, IScriptedInputSink
{
    private readonly IInputSource? _source;
    private IReadOnlyList<ScriptedInputEvent>? _script;
    private int _next;

    /// <param name="source">The live devices; null for headless runs.</param>
    public InputModule(IInputSource? source = null) => _source = source;

    /// <summary>Runs first, so that everything in the frame sees the same input.</summary>
    public override int Order => -1000;

    /// <summary>This frame's input.</summary>
    public InputState State { get; } = new();

    /// <summary>The device gyroscope; null on the desktop. Tests may set one.</summary>
    public Gyroscope? Gyroscope { get; set; }

    /// <summary>True once every scripted event has been played.</summary>
    public bool ScriptFinished => _script is not null && _next >= _script.Count;

    /// <summary>Plays <paramref name="script"/> from the next frame on; its X and Y are window pixels from the top left.</summary>
    public void SetScript(IReadOnlyList<ScriptedInputEvent> script)
    {
        _script = script;
        _next = 0;
    }

    /// <summary>The host's hand-over of <c>--input</c>: the same as <see cref="SetScript"/>.</summary>
    public void SetInputScript(IReadOnlyList<ScriptedInputEvent> events) => SetScript(events);

    protected internal override void BeginFrame()
    {
        State.BeginFrame();
        int height = Engine.ScreenHeight;
        if (_script is not null)
        {
            long frame = Engine.Clock.FrameCount;
            var script = _script;
            while (_next < script.Count && script[_next].Frame <= frame)
            {
                Apply(script[_next], height);
                _next++;
            }
            return;
        }
        _source?.Poll(State, height);
    }

    private void Apply(in ScriptedInputEvent e, int height)
    {
        switch (e.Kind)
        {
            case ScriptedInputKind.Press:
                State.MoveMouse(ToBottomLeft(e.X, e.Y, height));
                State.PressMouseButton(0);
                break;
            case ScriptedInputKind.Move:
                State.MoveMouse(ToBottomLeft(e.X, e.Y, height));
                break;
            case ScriptedInputKind.Release:
                State.ReleaseMouseButton(0);
                break;
            case ScriptedInputKind.KeyDown:
                State.PressKey(e.Key);
                break;
            case ScriptedInputKind.KeyUp:
                State.ReleaseKey(e.Key);
                break;
        }
    }

    /// <summary>Window pixels from the top left (y down) to the engine's bottom-left origin (y up).</summary>
    public static Vector2 ToBottomLeft(float x, float yFromTop, int screenHeight) => new(x, screenHeight - yFromTop);
}
