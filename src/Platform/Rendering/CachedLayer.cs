namespace Bonkfall.Platform.Rendering;

/// <summary>
/// A picture that a backend keeps from one frame to the next for one drawer, so that something
/// built of many overlapping draws (a text with its outline and shadow) costs one quad until what
/// it shows changes. The drawer owns it and names each version of its picture by a key; the
/// backend lets go of pictures not drawn for a while.
/// </summary>
public sealed class CachedLayer
{
    /// <summary>The backend's copy of the picture (null when it has none).</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>The key the picture was made for.</summary>
    internal ulong Key { get; set; }

    internal int Width { get; set; }

    internal int Height { get; set; }

    /// <summary>The backend's frame number when the picture was last drawn.</summary>
    internal long LastUsedFrame { get; set; }
}
