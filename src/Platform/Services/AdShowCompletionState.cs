namespace Bonkfall.Platform.Services;

/// <summary>How a shown advert ended.</summary>
public enum AdShowCompletionState
{
    /// <summary>Watched to the end: the viewer has earned the reward.</summary>
    Completed = 0,

    /// <summary>Closed before the end: no reward.</summary>
    Skipped = 1,

    /// <summary>The service cannot tell.</summary>
    Unknown = 2,
}
