namespace Bonkfall.Platform.Input;

/// <summary>
/// A component on an object with a collider that wants to know when the pointer that went down on this object goes up, wherever it is then (also over UI). The object is found by
/// a ray from the main camera through the mouse; calls come in the UI's input pass, before
/// components' Update, in the order down, over, drag, up.
/// </summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
