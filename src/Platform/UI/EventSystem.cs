namespace Bonkfall.Platform.UI;

/// <summary>Placeholder of the UI event system with the two questions the game's press filter asks.</summary>
public static class EventSystem
{
    public const int MousePointerId = -1;

    /// <summary>True when the pointer (negative id the mouse, else a finger id) is over a UI graphic.</summary>
    public static bool IsPointerOverGameObject(int pointerId) => false;

    /// <summary>Clears <paramref name="results"/> and fills it with the UI graphics under a screen point, front first.</summary>
    public static void RaycastAll(Vector2 screenPosition, List<UIRaycastResult> results) => results.Clear();
}
