using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). A press on
/// it (its own graphic or a child's) jumps the value to the pointer, and dragging follows the
/// pointer while held. The optional <see cref="FillRect"/> is stretched from the left to the value
/// and the optional <see cref="HandleRect"/> is anchored at the value; the pointer maps onto the
/// handle's parent rectangle when there is a handle, else onto the slider's own. Value changes call
/// the handlers bound by name (<see cref="AddOnValueChanged"/>) and <see cref="ValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    private List<Component> _targets = new(1);
    private List<string> _methods = new(1);

    /// <summary>Code listeners of value changes, with the new value (not copied into clones).</summary>
    [field: RuntimeState]
    public event Action<float>? ValueChanged;

    /// <summary>The rectangle filled from the left up to the value, or null.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle moved along with the value, or null.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    /// <summary>The value, kept within min and max (and whole when asked); setting it calls the change handlers when it changes.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 between min and max.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Set(_min + (_max - _min) * Math.Clamp(value, 0f, 1f), true);
    }

    /// <summary>Sets the value without calling any handler.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>Binds value changes to <c>target.method(float)</c> (or <c>method()</c>); throws <see cref="SceneBuildException"/> when there is none.</summary>
    public void AddOnValueChanged(Component target, string method)
    {
        HandlerBinder.Bind(this, "value-changed", target, method, HandlerBinder.Signature.Float, floatMayBeOmitted: true);
        _targets.Add(target);
        _methods.Add(method);
    }

    private float Clamp(float v)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        return v;
    }

    private void Set(float value, bool notify)
    {
        float v = Clamp(value);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (!changed || !notify) return;
        for (int i = 0; i < _targets.Count; i++) HandlerBinder.Call(_targets[i], _methods[i], HandlerBinder.Signature.Float, v);
        Action<float>? code = ValueChanged;
        if (code is null) return;
        try
        {
            code(v);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null && !FillRect.IsDestroyed)
        {
            FillRect.SetAnchors(Vector2.Zero, new Vector2(t, 1f));
        }
        if (HandleRect is not null && !HandleRect.IsDestroyed)
        {
            HandleRect.SetAnchors(new Vector2(t, 0f), new Vector2(t, 1f));
            HandleRect.AnchoredPosition = new Vector2(0f, HandleRect.AnchoredPosition.Y);
        }
    }

    private void SetFromPointer(Vector2 screen)
    {
        RectTransform area = RectTransform.Of(GameObject);
        if (HandleRect is not null && !HandleRect.IsDestroyed && HandleRect.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent) area = parent;
        Vector3 local = area.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        if (float.IsNaN(local.X)) return;
        var r = area.Rect;
        if (r.Width <= 0f) return;
        NormalizedValue = (local.X - r.X) / r.Width;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    internal override void PointerDown(Vector2 screen) => SetFromPointer(screen);

    internal override void PointerDrag(Vector2 screen) => SetFromPointer(screen);
}
