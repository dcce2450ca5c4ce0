using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.UI;

/// <summary>
/// Runs the UI: in <see cref="PreUpdate"/> (after the physics steps, before components' Update) it
/// hands the mouse and each touch to the controls under them (hover, press, drag, release, click),
/// and in <see cref="Render"/> (after the 3D pass) it draws every enabled root canvas in ascending
/// sorting order. It gets the pointer before the scene: <see cref="PressStartedOnUI"/> tells the
/// scene's pointer callbacks to leave a press alone.
/// </summary>
public sealed class UIModule : EngineModule
{
    private sealed class PointerState
    {
        public int Id = int.MinValue;
        public bool Live;
        public Selectable? Hover;
        public Selectable? Press;
        public bool PressedOnUI;
    }

    private readonly List<Canvas> _canvases = new();
    private readonly List<UIRaycastResult> _hits = new(16);
    private readonly PointerState _mouse = new() { Id = EventSystem.MousePointerId };
    private readonly PointerState[] _touches = new PointerState[InputState.MaxTouches];

    // The mouse's last UI hit, kept while neither the pointer nor anything the hit depends on moved:
    // a resting pointer over a resting UI costs no walk of the canvases.
    private bool _mouseHitKnown;
    private Vector2 _mouseHitPosition;
    private int _mouseHitUi, _mouseHitLayout, _mouseHitWidth, _mouseHitHeight;
    private bool _mouseHitOverUI;
    private Selectable? _mouseHitTarget;

    /// <summary>True when the mouse was over a raycast-target UI graphic at this frame's UI pass.</summary>
    internal bool MouseOverUI { get; private set; }

    /// <summary>Walks of the canvases for the mouse since the engine started.</summary>
    internal long MouseHitWalks { get; private set; }

    public UIModule()
    {
        for (int i = 0; i < _touches.Length; i++) _touches[i] = new PointerState();
    }

    /// <summary>After the 3D renderer (order 1000), so the UI draws over the scene.</summary>
    public override int Order => 2000;

    /// <summary>The enabled canvases, in drawing order (ascending sorting order).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>True when the press of this pointer (down now or still held) began over a UI graphic; -1 is the mouse.</summary>
    public bool PressStartedOnUI(int pointerId)
    {
        if (pointerId < 0) return _mouse.PressedOnUI;
        for (int i = 0; i < _touches.Length; i++)
        {
            if (_touches[i].Live && _touches[i].Id == pointerId) return _touches[i].PressedOnUI;
        }
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        int i = _canvases.Count;
        while (i > 0 && _canvases[i - 1].SortingOrder > canvas.SortingOrder) i--;
        _canvases.Insert(i, canvas);
        ChangeCounters.Ui++;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        ChangeCounters.Ui++;
    }

    /// <summary>Re-sorts after a sorting order changed (stable: equal orders keep their order).</summary>
    internal void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            int j = i;
            while (j > 0 && _canvases[j - 1].SortingOrder > c.SortingOrder)
            {
                _canvases[j] = _canvases[j - 1];
                j--;
            }
            _canvases[j] = c;
        }
        ChangeCounters.Ui++;
    }

    /// <summary>Appends every hit under a point, front first, over all root canvases.</summary>
    internal void RaycastAll(Vector2 screen, List<UIRaycastResult> results)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            Canvas c = _canvases[i];
            if (!IsDrawnRoot(c)) continue;
            RaycastCanvas(c, screen, results);
        }
    }

    /// <summary>Appends the hits of one canvas under a point, front first.</summary>
    internal static void RaycastCanvas(Canvas canvas, Vector2 screen, List<UIRaycastResult> results)
    {
        if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled) return;
        int start = results.Count;
        int depth = 0;
        Collect(canvas.Transform, canvas, screen, results, ref depth);
        results.Reverse(start, results.Count - start);
    }

    private static bool IsDrawnRoot(Canvas c) => !c.IsDestroyed && c.IsActiveAndEnabled && c.IsRootCanvas;

    private static void Collect(Transform t, Canvas canvas, Vector2 screen, List<UIRaycastResult> results, ref int depth)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyPending) return;
        int n = go.ComponentCount;
        for (int i = 1; i < n; i++)
        {
            Component comp = go.GetComponentAt(i);
            if (comp is Canvas nested && !ReferenceEquals(nested, canvas) && !nested.Enabled) return;
        }
        for (int i = 1; i < n; i++)
        {
            if (go.GetComponentAt(i) is not Graphic g || !g.Enabled || g.IsDestroyed || !g.RaycastTarget) continue;
            depth++;
            if (g.HitTest(screen)) results.Add(new UIRaycastResult(go, g, canvas, screen, new Vector3(screen.X, screen.Y, 0f), depth));
        }
        for (int c = 0; c < t.ChildCount; c++) Collect(t.GetChild(c), canvas, screen, results, ref depth);
    }

    private InputModule? _inputModule;
    private int _inputStamp;

    protected internal override void PreUpdate()
    {
        InputState? input = Sibling(ref _inputModule, ref _inputStamp)?.State;
        if (input is null) return;
        ProcessPointer(_mouse, input.MousePosition, input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0), true);

        for (int i = 0; i < _touches.Length; i++) _touches[i].Live = false;
        for (int k = 0; k < input.TouchCount; k++)
        {
            Touch touch = input.GetTouch(k);
            PointerState s = TouchState(touch.FingerId);
            s.Live = true;
            bool began = touch.Phase == TouchPhase.Began;
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            ProcessPointer(s, touch.Position, began, !ended, ended, !ended);
        }
        for (int i = 0; i < _touches.Length; i++)
        {
            PointerState s = _touches[i];
            if (s.Live || s.Id == int.MinValue) continue;
            SetHover(s, null);
            EndPress(s, default, false);
            s.Id = int.MinValue;
            s.PressedOnUI = false;
        }
    }

    private PointerState TouchState(int fingerId)
    {
        PointerState? free = null;
        for (int i = 0; i < _touches.Length; i++)
        {
            if (_touches[i].Id == fingerId) return _touches[i];
            if (free is null && _touches[i].Id == int.MinValue && !_touches[i].Live) free = _touches[i];
        }
        free ??= _touches[0];
        free.Id = fingerId;
        free.Hover = null;
        free.Press = null;
        free.PressedOnUI = false;
        return free;
    }

    private void ProcessPointer(PointerState s, Vector2 pos, bool down, bool held, bool up, bool hovers)
    {
        bool overUI;
        Selectable? target;
        if (ReferenceEquals(s, _mouse) && _mouseHitKnown && pos == _mouseHitPosition && _mouseHitUi == ChangeCounters.Ui
            && _mouseHitLayout == RectTransform.LayoutVersion && _mouseHitWidth == Engine.ScreenWidth && _mouseHitHeight == Engine.ScreenHeight)
        {
            overUI = _mouseHitOverUI;
            target = _mouseHitTarget;
        }
        else
        {
            _hits.Clear();
            RaycastAll(pos, _hits);
            overUI = _hits.Count > 0;
            target = overUI ? FindSelectable(_hits[0].GameObject) : null;
            _hits.Clear();
            if (ReferenceEquals(s, _mouse))
            {
                MouseHitWalks++;
                _mouseHitKnown = true;
                _mouseHitPosition = pos;
                _mouseHitUi = ChangeCounters.Ui;
                _mouseHitLayout = RectTransform.LayoutVersion;
                _mouseHitWidth = Engine.ScreenWidth;
                _mouseHitHeight = Engine.ScreenHeight;
                _mouseHitOverUI = overUI;
                _mouseHitTarget = target;
            }
        }
        if (ReferenceEquals(s, _mouse)) MouseOverUI = overUI;
        SetHover(s, hovers ? target : null);

        if (down)
        {
            s.PressedOnUI = overUI;
            EndPress(s, pos, false);
            if (target is not null && target.IsInteractable)
            {
                s.Press = target;
                target.PressCount++;
                target.RefreshTint();
                target.PointerDown(pos);
            }
        }
        else if (held && s.Press is { } pressed && !pressed.IsDestroyed && pressed.IsInteractable)
        {
            pressed.PointerDrag(pos);
        }

        if (up)
        {
            EndPress(s, pos, ReferenceEquals(target, s.Press));
        }
        else if (!held && !down)
        {
            s.PressedOnUI = false;
        }
    }

    private static void EndPress(PointerState s, Vector2 pos, bool over)
    {
        Selectable? p = s.Press;
        if (p is null) return;
        s.Press = null;
        if (p.PressCount > 0) p.PressCount--;
        if (!p.IsDestroyed)
        {
            p.RefreshTint();
            p.PointerUp(pos, over);
        }
    }

    private static void SetHover(PointerState s, Selectable? target)
    {
        if (ReferenceEquals(s.Hover, target)) return;
        if (s.Hover is { } old && !old.IsDestroyed)
        {
            if (old.HoverCount > 0) old.HoverCount--;
            old.RefreshTint();
        }
        s.Hover = target;
        if (target is not null)
        {
            target.HoverCount++;
            target.RefreshTint();
        }
    }

    private static Selectable? FindSelectable(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            GameObject o = t.GameObject;
            int n = o.ComponentCount;
            for (int i = 1; i < n; i++)
            {
                if (o.GetComponentAt(i) is Selectable sel && sel.Enabled && !sel.IsDestroyed) return sel;
            }
            for (int i = 1; i < n; i++)
            {
                if (o.GetComponentAt(i) is Canvas canvas && canvas.IsRootCanvas) return null;
            }
        }
        return null;
    }

    protected internal override void BeforeSceneUnload(Scene scene)
    {
        ResetPointer(_mouse);
        for (int i = 0; i < _touches.Length; i++) ResetPointer(_touches[i]);
    }

    private void ResetPointer(PointerState s)
    {
        _mouseHitKnown = false;
        _mouseHitTarget = null;
        s.Hover = null;
        s.Press = null;
    }

    protected internal override void Render()
    {
        IGraphics g = Engine.Graphics;
        int height = Engine.ScreenHeight;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (!IsDrawnRoot(c)) continue;
            DrawTree(c.Transform, c, g, height, prepare: false);
        }
    }

    // Kept pictures that changed are made before the 3D pass: made in the middle of the UI, a
    // software renderer would first have to finish rasterising the whole scene drawn so far.
    protected internal override void PostLateUpdate()
    {
        IGraphics g = Engine.Graphics;
        if (!g.KeepsLayers) return;
        int height = Engine.ScreenHeight;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (!IsDrawnRoot(c)) continue;
            DrawTree(c.Transform, c, g, height, prepare: true);
        }
    }

    private static void DrawTree(Transform t, Canvas canvas, IGraphics g, int height, bool prepare)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyPending) return;
        int n = go.ComponentCount;
        for (int i = 1; i < n; i++)
        {
            Component comp = go.GetComponentAt(i);
            if (comp is Canvas nested && !ReferenceEquals(nested, canvas) && !nested.Enabled) return;
        }
        for (int i = 1; i < n; i++)
        {
            if (go.GetComponentAt(i) is not Graphic gr || !gr.Enabled || gr.IsDestroyed) continue;
            if (prepare) gr.PrepareLayer(g, height);
            else gr.Draw(g, height);
        }
        for (int c = 0; c < t.ChildCount; c++) DrawTree(t.GetChild(c), canvas, g, height, prepare);
    }
}
