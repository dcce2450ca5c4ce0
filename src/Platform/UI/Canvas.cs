using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>
/// The root of a screen-space UI: it covers the window, and its children are laid out in UI units
/// of a reference resolution scaled to the window. The scale factor blends the width and height
/// ratios in log space: scale = exp(lerp(ln(W / refW), ln(H / refH), <see cref="MatchWidthOrHeight"/>)).
/// With the defaults (1280 x 720, match 0.5) a 1280 x 720 window has scale 1 and a canvas of
/// 1280 x 720 units, a 1920 x 1080 one scale 1.5, and a portrait 720 x 1280 one scale 1 and a
/// canvas of 720 x 1280 units, so one set of font sizes reads the same in both orientations.
/// UI world space is window pixels with the origin at the bottom left, y up, as the mouse reports them.
/// Canvases draw after the 3D pass in ascending <see cref="SortingOrder"/>; a higher order is in
/// front and gets the pointer first. The canvas owns its own transform (placed to cover the
/// screen each layout); a canvas below another UI rectangle is laid out as a plain rectangle.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(1280f, 720f);
    private float _match = 0.5f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.MatchWidthOrHeight;
    private int _sortingOrder;

    /// <summary>The design resolution in UI units (default 1280 x 720).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The reference resolution needs a positive width and height.");
            _referenceResolution = value;
            RectTransform.MarkAllChanged();
        }
    }

    /// <summary>0 scales with the width, 1 with the height, 0.5 (default) between them.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            RectTransform.MarkAllChanged();
        }
    }

    /// <summary>How the window's width and height ratios to the reference make the scale (default: the match between them).</summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set
        {
            if (_scaleMode == value) return;
            _scaleMode = value;
            RectTransform.MarkAllChanged();
        }
    }

    /// <summary>Draw order between canvases: higher draws later, in front, and is hit first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Engine.CurrentOrNull?.GetModule<UIModule>()?.SortCanvases();
        }
    }

    /// <summary>Window pixels per UI unit for a window of the given size.</summary>
    public float ScaleFactorFor(int width, int height)
    {
        float w = Math.Max(1, width), h = Math.Max(1, height);
        float rw = w / _referenceResolution.X, rh = h / _referenceResolution.Y;
        if (_scaleMode == CanvasScaleMode.Expand) return MathF.Min(rw, rh);
        if (_scaleMode == CanvasScaleMode.Shrink) return MathF.Max(rw, rh);
        float lw = MathF.Log(w / _referenceResolution.X);
        float lh = MathF.Log(h / _referenceResolution.Y);
        return MathF.Exp(lw + (lh - lw) * _match);
    }

    /// <summary>Window pixels per UI unit for the current window.</summary>
    public float ScaleFactor => ScaleFactorFor(Engine.Current.ScreenWidth, Engine.Current.ScreenHeight);

    /// <summary>The canvas's rectangle (its size is the window in UI units).</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>True when this canvas is not inside another UI rectangle (only those are drawn as roots).</summary>
    public bool IsRootCanvas
    {
        get
        {
            Transform? p = Transform.Parent;
            return p is null || p.GameObject.GetComponent<RectTransform>() is null;
        }
    }

    /// <summary>
    /// Ray-casts this canvas alone at a screen point (pixels, origin bottom left): clears
    /// <paramref name="results"/> and fills it with every raycast-target graphic hit, front first.
    /// </summary>
    public void Raycast(Vector2 screenPosition, List<UIRaycastResult> results)
    {
        results.Clear();
        UIModule.RaycastCanvas(this, screenPosition, results);
    }

    // Children lay out against their parent's rectangle: without one on the canvas they would fall
    // back to one unit a pixel and never scale with the window.
    protected override void Awake() => RectTransform.Of(GameObject);

    protected override void OnEnable() => Engine.Current.GetModule<UIModule>()?.Register(this);

    protected override void OnDisable() => Engine.CurrentOrNull?.GetModule<UIModule>()?.Unregister(this);
}
