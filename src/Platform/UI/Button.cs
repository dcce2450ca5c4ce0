using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>
/// A pressable control. Handlers are public methods of components, bound by name when the scene is
/// built (<see cref="AddOnClick(Component, string)"/>): a name that does not exist throws
/// <see cref="SceneBuildException"/> at once. Events, for a pointer that went down on the button:
/// press when it goes down, release when it goes up (wherever it is then, so hold-to-act buttons
/// always see the end, even when the button was disabled or hidden meanwhile), and click after
/// the release when it is still over the button and still interactable. A press on a disabled or
/// not interactable button fires nothing (it still blocks what is behind it). Handlers run in the
/// order added, in the UI's input pass before components' Update.
/// </summary>
public sealed class Button : Selectable
{
    private const int ClickEvent = 0;
    private const int PressEvent = 1;
    private const int ReleaseEvent = 2;

    // Parallel lists rather than a handler class: the cloner remaps components inside lists, so a
    // cloned button calls the clone of a target that was cloned with it.
    private List<Component> _targets = new(1);
    private List<string> _methods = new(1);
    private List<int> _events = new(1);
    private List<int> _arguments = new(1);
    private List<bool> _hasArgument = new(1);

    /// <summary>Code listeners of clicks (not copied into clones).</summary>
    [field: RuntimeState]
    public event Action? Clicked;

    /// <summary>Code listeners of presses (not copied into clones).</summary>
    [field: RuntimeState]
    public event Action? Pressed;

    /// <summary>Code listeners of releases (not copied into clones).</summary>
    [field: RuntimeState]
    public event Action? Released;

    /// <summary>Binds a click to <c>target.method()</c>; throws <see cref="SceneBuildException"/> when there is no such public method.</summary>
    public void AddOnClick(Component target, string method) => Add(ClickEvent, "click", target, method, null);

    /// <summary>Binds a click to <c>target.method(argument)</c> for a handler taking an int.</summary>
    public void AddOnClick(Component target, string method, int argument) => Add(ClickEvent, "click", target, method, argument);

    /// <summary>Binds the press (pointer down on the button) to <c>target.method()</c>.</summary>
    public void AddOnPress(Component target, string method) => Add(PressEvent, "press", target, method, null);

    /// <summary>Binds the release (pointer up after a press on the button) to <c>target.method()</c>.</summary>
    public void AddOnRelease(Component target, string method) => Add(ReleaseEvent, "release", target, method, null);

    /// <summary>Removes every handler bound by name.</summary>
    public void RemoveAllHandlers()
    {
        _targets.Clear();
        _methods.Clear();
        _events.Clear();
        _arguments.Clear();
        _hasArgument.Clear();
    }

    /// <summary>Number of handlers bound by name.</summary>
    public int HandlerCount => _targets.Count;

    /// <summary>Runs the click handlers as a click would (even when not interactable; for tests and keys).</summary>
    public void Click() => Fire(ClickEvent);

    private void Add(int kind, string eventName, Component target, string method, int? argument)
    {
        HandlerBinder.Bind(this, eventName, target, method, argument.HasValue ? HandlerBinder.Signature.Int : HandlerBinder.Signature.None);
        _targets.Add(target);
        _methods.Add(method);
        _events.Add(kind);
        _arguments.Add(argument ?? 0);
        _hasArgument.Add(argument.HasValue);
    }

    private void Fire(int kind)
    {
        for (int i = 0; i < _targets.Count; i++)
        {
            if (_events[i] != kind) continue;
            HandlerBinder.Call(_targets[i], _methods[i], _hasArgument[i] ? HandlerBinder.Signature.Int : HandlerBinder.Signature.None, _arguments[i]);
        }
        Action? code = kind switch { ClickEvent => Clicked, PressEvent => Pressed, _ => Released };
        if (code is null) return;
        try
        {
            code();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal override void PointerDown(Vector2 screen) => Fire(PressEvent);

    internal override void PointerUp(Vector2 screen, bool over)
    {
        Fire(ReleaseEvent);
        if (over && IsInteractable && !IsDestroyed) Fire(ClickEvent);
    }
}
