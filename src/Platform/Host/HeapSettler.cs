namespace Bonkfall.Platform.Host;

/// <summary>
/// A freshly loaded scene is young garbage-collector-wise: every object of it sits in the youngest
/// generation until the first collection, and that collection copies all of them. Left to chance it
/// lands in play (a bomb chain is the likeliest trigger) and costs a frame 10 to 20 ms. Settling once
/// the scene's first frame is done moves the scene to the oldest generation at a moment the player
/// already waits for; later collections in play copy only what play itself made.
/// </summary>
public static class HeapSettler
{
    /// <summary>Two young collections: the first moves the newest objects one generation up, the second the rest of the scene to the oldest.</summary>
    public static void Settle()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
