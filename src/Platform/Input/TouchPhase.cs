namespace Bonkfall.Platform.Input;

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,

    /// <summary>The finger moved this frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary,

    /// <summary>The finger left the screen this frame (the touch is gone next frame).</summary>
    Ended,

    /// <summary>The system cancelled the touch this frame.</summary>
    Canceled,
}
