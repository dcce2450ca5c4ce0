namespace Bonkfall.Platform.Input;

/// <summary>A component told when the pointer is released after a press on its object's collider.</summary>
public interface IMouseUpHandler
{
    void OnMouseUp();
}
