using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;

namespace Bonkfall.Platform.UI;

/// <summary>
/// Questions about the UI under a pointer, answered against the running engine's canvases as they
/// are now. Pointer ids: -1 (or any negative id) is the mouse, otherwise a touch's finger id.
/// </summary>
public static class EventSystem
{
    /// <summary>The id of the mouse pointer.</summary>
    public const int MousePointerId = -1;

    [ThreadStatic] private static List<UIRaycastResult>? t_scratch;

    /// <summary>True when the mouse is over a raycast-target UI graphic.</summary>
    public static bool IsPointerOverGameObject() => IsPointerOverGameObject(MousePointerId);

    /// <summary>
    /// True when the pointer is over a raycast-target UI graphic: the mouse for a negative id, else
    /// the touch with that finger id (false when no such touch is down).
    /// </summary>
    public static bool IsPointerOverGameObject(int pointerId)
    {
        if (!TryGetPointerPosition(pointerId, out Vector2 p)) return false;
        var scratch = t_scratch ??= new List<UIRaycastResult>(16);
        RaycastAll(p, scratch);
        bool any = scratch.Count > 0;
        scratch.Clear();
        return any;
    }

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every raycast-target graphic under a
    /// screen point (pixels, origin bottom left) on every enabled canvas, front first: canvases by
    /// descending sorting order, and within a canvas the last drawn first.
    /// </summary>
    public static void RaycastAll(Vector2 screenPosition, List<UIRaycastResult> results)
    {
        results.Clear();
        Engine.CurrentOrNull?.GetModule<UIModule>()?.RaycastAll(screenPosition, results);
    }

    /// <summary>Where a pointer is: the mouse for a negative id, else the touch with that finger id.</summary>
    public static bool TryGetPointerPosition(int pointerId, out Vector2 position)
    {
        if (pointerId < 0)
        {
            Vector3 m = Input.Input.MousePosition;
            position = new Vector2(m.X, m.Y);
            return true;
        }
        for (int i = 0; i < Input.Input.TouchCount; i++)
        {
            Touch t = Input.Input.GetTouch(i);
            if (t.FingerId != pointerId) continue;
            position = t.Position;
            return true;
        }
        position = default;
        return false;
    }
}
