using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.UI;

/// <summary>
/// A UI control that takes the pointer (<see cref="Button"/>, <see cref="Slider"/>). It reacts when the
/// frontmost UI graphic under the pointer is its own or a child's. Feedback is a tint on
/// <see cref="TargetGraphic"/> (by default the graphic on the same object): normal, highlighted
/// while the pointer is over it, pressed while held down on it, disabled when not interactable.
/// </summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;

    [RuntimeState] internal int HoverCount;
    [RuntimeState] internal int PressCount;

    /// <summary>False makes the control ignore the pointer and show <see cref="DisabledColor"/>; it still blocks what is behind it.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted for feedback; null uses the graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer is over it.</summary>
    public bool IsHighlighted => HoverCount > 0;

    /// <summary>True while a pointer that went down on it is held.</summary>
    public bool IsPressed => PressCount > 0;

    /// <summary>True when it takes presses now: interactable, enabled and active.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    internal Graphic? ResolveGraphic() => TargetGraphic ?? GetComponent<Graphic>();

    internal void RefreshTint()
    {
        if (RawGameObject is null) return;
        Graphic? g = ResolveGraphic();
        if (g is null) return;
        Color tint;
        if (!_interactable) tint = DisabledColor;
        else if (!Enabled) tint = NormalColor;
        else if (PressCount > 0 && HoverCount > 0) tint = PressedColor;
        else if (HoverCount > 0 || PressCount > 0) tint = HighlightedColor;
        else tint = NormalColor;
        g.Tint = tint;
    }

    /// <summary>The pointer went down on it (interactable only).</summary>
    internal virtual void PointerDown(Vector2 screen) { }

    /// <summary>Each frame while the pointer that went down on it is held.</summary>
    internal virtual void PointerDrag(Vector2 screen) { }

    /// <summary>The pointer that went down on it went up; <paramref name="over"/> when still over it.</summary>
    internal virtual void PointerUp(Vector2 screen, bool over) { }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        HoverCount = 0;
        PressCount = 0;
        RefreshTint();
    }
}
