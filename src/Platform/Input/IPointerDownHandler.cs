namespace Bonkfall.Platform.Input;

/// <summary>
/// A component on an object with a collider that wants to know when the pointer goes down over this object's collider (the UI did not take the press). The object is found by
/// a ray from the main camera through the mouse; calls come in the UI's input pass, before
/// components' Update, in the order down, over, drag, up.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
