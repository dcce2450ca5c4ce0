namespace Bonkfall.Platform.Services;

/// <summary>Why an advert service could not initialise, load or show.</summary>
public enum AdError
{
    /// <summary>Something inside the service went wrong.</summary>
    Internal = 0,

    /// <summary>An empty game id or placement id.</summary>
    InvalidArgument = 1,

    /// <summary>Load or show before the service was initialised.</summary>
    NotInitialized = 2,

    /// <summary>No advert to be had for the placement.</summary>
    NoFill = 3,

    /// <summary>Show of a placement that has no loaded advert.</summary>
    NotReady = 4,

    /// <summary>Show while another advert is on screen.</summary>
    AlreadyShowing = 5,
}
