using Bonkfall.Platform.Input;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The one rule by which grabs, toggle taps and rocket launches refuse a press that lands on the
/// on-screen UI: the pointer is over a UI object, or a UI ray cast at it meets an object whose name
/// contains "Button". The first touch is checked first, then the mouse (a touch screen reports its
/// first touch as the mouse too); the position checked last is the one handed back.
/// </summary>
internal static class UIPressFilter
{
    private static readonly List<UIRaycastResult> sm_hits = new(8);

    /// <summary>
    /// True when the press may go on. <paramref name="pressPosition"/> receives the pointer position
    /// of each check that runs, even when the press is refused.
    /// </summary>
    public static bool Accept(ref Vector2 pressPosition)
    {
        if (Input.TouchCount > 0)
        {
            Touch touch = Input.GetTouch(0);
            pressPosition = touch.Position;
            if (IsOverUI(touch.Position, touch.FingerId)) return false;
        }
        if (Input.GetMouseButton(0))
        {
            Vector3 m = Input.MousePosition;
            var mouse = new Vector2(m.X, m.Y);
            pressPosition = mouse;
            if (IsOverUI(mouse, EventSystem.MousePointerId)) return false;
        }
        return true;
    }

    /// <summary>True when the pointer may press: <see cref="Accept(ref Vector2)"/> without keeping the position.</summary>
    public static bool Accept()
    {
        Vector2 unused = default;
        return Accept(ref unused);
    }

    private static bool IsOverUI(Vector2 position, int pointerId)
    {
        if (EventSystem.IsPointerOverGameObject(pointerId)) return true;
        EventSystem.RaycastAll(position, sm_hits);
        bool button = false;
        for (int i = 0; i < sm_hits.Count; i++)
        {
            if (sm_hits[i].Name.Contains("Button", StringComparison.Ordinal))
            {
                button = true;
                break;
            }
        }
        sm_hits.Clear();
        return button;
    }
}
