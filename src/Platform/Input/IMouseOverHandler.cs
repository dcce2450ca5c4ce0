namespace Bonkfall.Platform.Input;

/// <summary>A component told every frame while the pointer is over its object's collider.</summary>
public interface IMouseOverHandler
{
    void OnMouseOver();
}
