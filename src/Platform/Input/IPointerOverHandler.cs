namespace Bonkfall.Platform.Input;

/// <summary>
/// A component on an object with a collider that wants to know when every frame while the pointer is over this object's collider and not over UI, held or not. The object is found by
/// a ray from the main camera through the mouse; calls come in the UI's input pass, before
/// components' Update, in the order down, over, drag, up.
/// </summary>
public interface IPointerOverHandler
{
    void OnPointerOver();
}
