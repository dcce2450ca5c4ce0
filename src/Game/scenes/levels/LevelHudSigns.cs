using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// Keeps the level's signs and the buy-the-level lines off the ragdoll's start and off each other,
/// in any window: the signs go in the free band between the bottom buttons and the ragdoll's feet
/// (stacked when several show), or above its head when that band is too narrow; the buy-the-level
/// lines go between the top panels and the ragdoll's head. The start is where the ragdoll stood when
/// it was spawned, seen through the camera as it is now.
/// </summary>
[ExecutionOrder(200)]
public sealed class LevelHudSigns : Component
{
    public const float GAP = 10f;
    /// <summary>The smallest the signs shrink to, rather than cover the ragdoll.</summary>
    public const float MIN_FIT = 0.72f;

    public bfGameController? m_controller;
    public Canvas? m_canvas;
    /// <summary>The signs, in the order they stack from the bottom.</summary>
    public List<RectTransform> m_signs = new();
    public List<RectTransform> m_buyLines = new();
    /// <summary>What the signs must stay above (the bottom rows, the unlock block) and below (the top panels).</summary>
    public List<RectTransform> m_bottomObstacles = new();
    public List<RectTransform> m_topObstacles = new();

    [RuntimeState] private bool m_haveStart;
    [RuntimeState] private Vector3 m_startMin;
    [RuntimeState] private Vector3 m_startMax;
    [RuntimeState] private bool m_laidOut;
    [RuntimeState] private int m_layoutStamp;
    [RuntimeState] private float m_layoutScale;
    [RuntimeState] private int m_layoutWidth;
    [RuntimeState] private int m_layoutHeight;
    [RuntimeState] private bool m_layoutStartShows;
    [RuntimeState] private float m_layoutStartBottom;
    [RuntimeState] private float m_layoutStartTop;
    [RuntimeState] private bool m_projected;
    [RuntimeState] private Camera? m_projectedCamera;
    [RuntimeState] private Vector3 m_projectedFrom;
    [RuntimeState] private Quaternion m_projectedTurn;
    [RuntimeState] private float m_projectedFov;
    [RuntimeState] private float m_projectedScale;
    [RuntimeState] private int m_projectedWidth;
    [RuntimeState] private int m_projectedHeight;
    [RuntimeState] private bool m_projectedShows;
    [RuntimeState] private float m_projectedBottom;
    [RuntimeState] private float m_projectedTop;

    // Room around the parts' centres, for their own size and the hook above the head.
    private const float PART_MARGIN = 0.25f;
    private const float HOOK_ROOM = 0.6f;

    protected override void LateUpdate()
    {
        if (m_canvas is null || m_canvas.IsDestroyed) return;
        if (!m_haveStart) CaptureStart();
        float scale = m_canvas.ScaleFactor;
        if (!(scale > 0f)) return;
        float canvasHeight = Screen.Height / scale;

        float startBottom = 0f, startTop = 0f;
        bool startShows = m_haveStart && ProjectStart(scale, out startBottom, out startTop);
        // Walking the panels' screen places is most of the cost, and at rest nothing they depend on
        // moves: the camera, the window and every rectangle are as they were when last laid out.
        int stamp = RectTransform.ScreenLayoutStamp;
        if (m_laidOut && stamp == m_layoutStamp && scale == m_layoutScale && Screen.Width == m_layoutWidth
            && Screen.Height == m_layoutHeight && startShows == m_layoutStartShows
            && startBottom == m_layoutStartBottom && startTop == m_layoutStartTop) return;

        // Only what lies across the signs' width stands in their way (the side buttons do not).
        float half = m_signs.Count > 0 ? m_signs[0].Size.X * 0.5f : 0f;
        float mid = Screen.Width / scale * 0.5f;
        float floor = Highest(m_bottomObstacles, scale, 0f, mid - half, mid + half) + GAP;
        float ceiling = Lowest(m_topObstacles, scale, canvasHeight, mid - half, mid + half) - GAP;

        float need = 0f;
        for (int i = 0; i < m_signs.Count; i++)
        {
            RectTransform s = m_signs[i];
            if (Shown(s)) need += s.Size.Y + GAP;
        }
        float y = floor, fit = 1f;
        if (startShows && need > 0f)
        {
            float below = startBottom - GAP - floor;
            float above = ceiling - (startTop + GAP);
            if (below >= need) y = floor + (below - need) * 0.5f;
            else if (above >= need) y = startTop + GAP + (above - need) * 0.5f;
            else
            {
                // Neither band takes the signs whole: they shrink a little into the larger one.
                bool up = above > below;
                fit = Math.Clamp((up ? above : below) / need, MIN_FIT, 1f);
                y = up ? startTop + GAP : floor;
            }
        }
        for (int i = 0; i < m_signs.Count; i++)
        {
            RectTransform s = m_signs[i];
            if (!Shown(s)) continue;
            float h = s.Size.Y * fit;
            if (s.LocalScale.X != fit) s.LocalScale = new Vector3(fit, fit, 1f);
            SetY(s, y + h * 0.5f, canvasHeight);
            y += h + GAP;
        }

        // The buy-the-level lines: centred in the room above the start, under the top panels.
        float linesHeight = 0f;
        for (int i = 0; i < m_buyLines.Count; i++) linesHeight += m_buyLines[i].Size.Y;
        float top = ceiling;
        float room = startShows ? ceiling - (startTop + GAP) : 0f;
        if (startShows && room > linesHeight) top = ceiling - (room - linesHeight) * 0.5f;
        for (int i = 0; i < m_buyLines.Count; i++)
        {
            RectTransform line = m_buyLines[i];
            float h = line.Size.Y;
            SetY(line, top - h * 0.5f, canvasHeight);
            top -= h;
        }

        // Taken after this layout's own moves, which a second pass would not repeat.
        m_laidOut = true;
        m_layoutStamp = RectTransform.ScreenLayoutStamp;
        m_layoutScale = scale;
        m_layoutWidth = Screen.Width;
        m_layoutHeight = Screen.Height;
        m_layoutStartShows = startShows;
        m_layoutStartBottom = startBottom;
        m_layoutStartTop = startTop;
    }

    private void CaptureStart()
    {
        GameObject? ragdoll = m_controller is null || m_controller.IsDestroyed ? null : m_controller.m_ragdoll;
        if (ragdoll is null || ragdoll.IsDestroyed) return;
        Transform root = ragdoll.Transform;
        if (root.ChildCount == 0) return;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < root.ChildCount; i++)
        {
            Vector3 p = root.GetChild(i).Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        m_startMin = min - new Vector3(PART_MARGIN, PART_MARGIN, 0f);
        m_startMax = max + new Vector3(PART_MARGIN, PART_MARGIN + HOOK_ROOM, 0f);
        m_projected = false;
        m_haveStart = true;
    }

    /// <summary>The start's bottom and top in canvas units from the bottom; false when it is off the screen.</summary>
    private bool ProjectStart(float scale, out float bottom, out float top)
    {
        bottom = top = 0f;
        Camera? cam = Camera.Main;
        if (cam is null) return false;
        // The camera rests most frames: the start is where it was on screen the frame before.
        Transform t = cam.Transform;
        Vector3 from = t.Position;
        Quaternion turn = t.Rotation;
        if (m_projected && ReferenceEquals(cam, m_projectedCamera) && from == m_projectedFrom && turn == m_projectedTurn
            && cam.FieldOfView == m_projectedFov && scale == m_projectedScale && Screen.Width == m_projectedWidth && Screen.Height == m_projectedHeight)
        {
            bottom = m_projectedBottom;
            top = m_projectedTop;
            return m_projectedShows;
        }
        bool shows = Project(cam, scale, out bottom, out top);
        m_projected = true;
        m_projectedCamera = cam;
        m_projectedFrom = from;
        m_projectedTurn = turn;
        m_projectedFov = cam.FieldOfView;
        m_projectedScale = scale;
        m_projectedWidth = Screen.Width;
        m_projectedHeight = Screen.Height;
        m_projectedShows = shows;
        m_projectedBottom = bottom;
        m_projectedTop = top;
        return shows;
    }

    private bool Project(Camera cam, float scale, out float bottom, out float top)
    {
        bottom = top = 0f;
        Vector3 lo = cam.WorldToScreenPoint(new Vector3(m_startMin.X, m_startMin.Y, 0f));
        Vector3 hi = cam.WorldToScreenPoint(new Vector3(m_startMax.X, m_startMax.Y, 0f));
        if (lo.Z <= 0f || hi.Z <= 0f) return false;
        bottom = MathF.Min(lo.Y, hi.Y) / scale;
        top = MathF.Max(lo.Y, hi.Y) / scale;
        float h = Screen.Height / scale;
        return top > 0f && bottom < h;
    }

    private static bool Shown(RectTransform? r) => r is not null && !r.IsDestroyed && r.GameObject.ActiveInHierarchy;

    private static float Highest(List<RectTransform> list, float scale, float none, float x0, float x1)
    {
        float best = none;
        for (int i = 0; i < list.Count; i++)
        {
            RectTransform r = list[i];
            if (!Shown(r)) continue;
            RectF s = r.ScreenRect;
            if (s.XMax / scale < x0 || s.X / scale > x1 || s.Height <= 0f) continue;
            best = MathF.Max(best, s.YMax / scale);
        }
        return best;
    }

    private static float Lowest(List<RectTransform> list, float scale, float none, float x0, float x1)
    {
        float best = none;
        for (int i = 0; i < list.Count; i++)
        {
            RectTransform r = list[i];
            if (!Shown(r)) continue;
            RectF s = r.ScreenRect;
            if (s.XMax / scale < x0 || s.X / scale > x1 || s.Height <= 0f) continue;
            best = MathF.Min(best, s.Y / scale);
        }
        return best;
    }

    // The signs and lines are anchored at the canvas's middle.
    private static void SetY(RectTransform r, float fromBottom, float canvasHeight)
    {
        Vector2 p = r.AnchoredPosition;
        float y = fromBottom - canvasHeight * 0.5f;
        if (MathF.Abs(p.Y - y) > 0.01f) r.AnchoredPosition = new Vector2(p.X, y);
    }
}
