namespace Bonkfall.Platform.UI;

/// <summary>Placeholder of the UI event system with the two queries the game's press filter makes.</summary>
public sealed class EventSystem
{
    /// <summary>The event system of the running scene, or null.</summary>
    public static EventSystem? Current => null;

    /// <summary>True when the pointer (-1 the mouse, else a finger id) is over a UI object.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) => false;

    /// <summary>Adds the UI objects under the pointer, front first.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastResult> results)
    {
    }
}
