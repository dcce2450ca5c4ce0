namespace Bonkfall.Platform.UI;

/// <summary>A pointer for UI ray casts: its position in pixels (origin bottom left) and its id.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    public int PointerId { get; set; } = -1;
}
