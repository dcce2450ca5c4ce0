namespace Bonkfall.Platform.Input;

/// <summary>A component told when the pointer is pressed over its object's collider.</summary>
public interface IMouseDownHandler
{
    void OnMouseDown();
}
