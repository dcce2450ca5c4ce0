using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.UI;

/// <summary>
/// The layout of a UI object, next to its <see cref="Core.Transform"/>; the hierarchy is the
/// transform's parent chain. Anchors are fractions (0..1) of the parent's rectangle; the size is
/// the anchors' span of the parent plus <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> is
/// the pivot's offset from the anchors' reference point; all in the parent's UI units. Scale and
/// rotation are the transform's (<see cref="LocalScale"/>, <see cref="LocalRotation"/>), applied about
/// the pivot. Layout writes the transform's local position, so the transform's world matrix maps
/// this rectangle's units to UI world space (window pixels, origin bottom left, y up). Writing the
/// transform's position directly moves the anchored position by the same amount.
/// </summary>
public sealed class RectTransform : Component
{
    private static int s_version = 1;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _anchoredPosition;

    [RuntimeState] private int _layoutVersion;
    [RuntimeState] private Transform? _layoutParent;
    [RuntimeState] private RectTransform? _parentRect;
    [RuntimeState] private Vector3 _lastWritten;
    [RuntimeState] private RectF _rect;
    [RuntimeState] private int _screenW;
    [RuntimeState] private int _screenH;

    /// <summary>The rectangle of an object, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>A new UI object with a rectangle, under <paramref name="parent"/> (a canvas or another rectangle).</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Moves whenever any rectangle's layout settings change (with <see cref="ChangeCounters.Ui"/>, what a cached UI hit depends on).</summary>
    internal static int LayoutVersion => s_version;

    /// <summary>
    /// Moves whenever a rectangle's place, size or layout settings change, or an object or component
    /// is switched on or off: a layout worked out from rectangles' screen places still stands while
    /// it reads the same. Both parts only ever count up, so their sum moves when either does.
    /// </summary>
    public static int ScreenLayoutStamp => unchecked(ChangeCounters.Ui + s_version);

    protected override void Awake() => Transform.IsUi = true;

    /// <summary>Forces every rectangle to lay out again (canvas settings changed).</summary>
    internal static void MarkAllChanged() => s_version++;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; s_version++; } }

    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; s_version++; } }

    /// <summary>The point the rectangle turns and scales about, as fractions of its size (0.5, 0.5 the centre).</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; s_version++; } }

    /// <summary>Size minus the anchors' span of the parent, in the parent's UI units (the size itself when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; s_version++; } }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's UI units.</summary>
    public Vector2 AnchoredPosition
    {
        get { AbsorbTransformMove(); return new(_anchoredPosition.X, _anchoredPosition.Y); }
        set { AbsorbTransformMove(); _anchoredPosition = new Vector3(value.X, value.Y, _anchoredPosition.Z); s_version++; }
    }

    /// <summary>The anchored position with a depth (z is kept, not used for drawing order).</summary>
    public Vector3 AnchoredPosition3D
    {
        get { AbsorbTransformMove(); return _anchoredPosition; }
        set { AbsorbTransformMove(); _anchoredPosition = value; s_version++; }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        s_version++;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> UI units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AbsorbTransformMove();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2f * inset, -2f * inset);
        _anchoredPosition = new Vector3(0f, 0f, _anchoredPosition.Z);
        s_version++;
    }

    /// <summary>The size in this rectangle's own units (before its scale).</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return new Vector2(_rect.Width, _rect.Height);
        }
    }

    /// <summary>This rectangle in its own units, relative to its pivot: (-pivot.x × width, -pivot.y × height, width, height).</summary>
    public RectF Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>The transform's local scale (the rectangle scales about its pivot).</summary>
    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>The transform's local rotation (the rectangle turns about its pivot; only z shows on screen).</summary>
    public Quaternion LocalRotation { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    public Vector3 LocalEulerAngles { get => Transform.LocalEulerAngles; set => Transform.LocalEulerAngles = value; }

    /// <summary>World rotation (the transform's).</summary>
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    public Vector3 EulerAngles { get => Transform.EulerAngles; set => Transform.EulerAngles = value; }

    /// <summary>The pivot in UI world space (window pixels, origin bottom left). Setting it moves the anchored position.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureLayout();
            return Transform.Position;
        }
        set
        {
            EnsureLayout();
            Transform.Position = value;
            EnsureLayout();
        }
    }

    /// <summary>A point of this rectangle's units (relative to the pivot) in UI world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureLayout();
        return Transform.TransformPoint(local);
    }

    /// <summary>A UI world point in this rectangle's units, relative to its pivot; NaN when the rectangle is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureLayout();
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out Matrix4x4 inv)) return new Vector3(float.NaN);
        return Vector3.Transform(world, inv);
    }

    /// <summary>The four corners in UI world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        RectF r = Rect;
        Matrix4x4 m = Transform.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle on screen, in window pixels with the origin at the bottom left.</summary>
    public RectF ScreenRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>True when a screen point (pixels, origin bottom left) lies inside the rectangle, turned and scaled as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Vector3 local = InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        RectF r = _rect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    /// <summary>Someone moved the transform itself since the last layout: keep the move as a change of the anchored position.</summary>
    private void AbsorbTransformMove()
    {
        if (_layoutVersion == 0 || RawGameObject is null) return;
        Vector3 now = Transform.LocalPosition;
        if (now == _lastWritten) return;
        _anchoredPosition += now - _lastWritten;
        _lastWritten = now;
        s_version++;
    }

    /// <summary>
    /// Brings the rectangle and the local position it wrote up to date. Cheap when nothing changed:
    /// a walk up the parent chain comparing stamps.
    /// </summary>
    internal void EnsureLayout()
    {
        Transform self = Transform;
        Transform? parent = self.Parent;
        if (!ReferenceEquals(parent, _layoutParent))
        {
            _layoutParent = parent;
            _parentRect = parent?.GameObject.GetComponent<RectTransform>();
            _layoutVersion = 0;
        }
        RectTransform? pr = _parentRect;
        if (pr is not null && pr.IsDestroyed) { _parentRect = pr = null; _layoutVersion = 0; }
        pr?.EnsureLayout();

        AbsorbTransformMove();

        if (pr is null)
        {
            Engine? engine = Engine.CurrentOrNull;
            int w = engine?.ScreenWidth ?? 1, h = engine?.ScreenHeight ?? 1;
            if (w != _screenW || h != _screenH)
            {
                _screenW = w;
                _screenH = h;
                s_version++;
            }
        }

        if (_layoutVersion == s_version) return;
        if (pr is null) LayoutRoot();
        else LayoutChild(pr._rect);
        _layoutVersion = s_version;
    }

    private void LayoutRoot()
    {
        Canvas? canvas = GameObject.GetComponent<Canvas>();
        float w = Math.Max(1, _screenW), h = Math.Max(1, _screenH);
        if (canvas is null)
        {
            // A rectangle with no canvas above it is laid out against the window, one unit a pixel.
            LayoutChild(new RectF(0f, 0f, w, h));
            return;
        }
        float s = canvas.ScaleFactorFor(_screenW, _screenH);
        float cw = w / s, ch = h / s;
        _rect = new RectF(-0.5f * cw, -0.5f * ch, cw, ch);
        Transform t = Transform;
        var pos = new Vector3(0.5f * w, 0.5f * h, 0f);
        if (t.LocalPosition != pos) t.LocalPosition = pos;
        var scale = new Vector3(s, s, 1f);
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        _lastWritten = pos;
    }

    private void LayoutChild(RectF parent)
    {
        var psize = new Vector2(parent.Width, parent.Height);
        Vector2 span = (_anchorMax - _anchorMin) * psize;
        Vector2 size = span + _sizeDelta;
        Vector2 reference = new Vector2(parent.X, parent.Y) + _anchorMin * psize + span * _pivot;
        var local = new Vector3(reference.X + _anchoredPosition.X, reference.Y + _anchoredPosition.Y, _anchoredPosition.Z);
        _rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        Transform t = Transform;
        if (t.LocalPosition != local) t.LocalPosition = local;
        _lastWritten = local;
    }
}
