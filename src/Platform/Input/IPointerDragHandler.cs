namespace Bonkfall.Platform.Input;

/// <summary>
/// A component on an object with a collider that wants to know when every frame after the press frame while the pointer that went down on this object is held, wherever it is. The object is found by
/// a ray from the main camera through the mouse; calls come in the UI's input pass, before
/// components' Update, in the order down, over, drag, up.
/// </summary>
public interface IPointerDragHandler
{
    void OnPointerDrag();
}
