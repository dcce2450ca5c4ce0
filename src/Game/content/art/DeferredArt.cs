using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Art;

/// <summary>
/// The run's shared pictures are handed out before they are painted: a scene can be built around
/// them at once, and the first to need the pixels (drawing them, or a warm-up core ahead of that)
/// paints them. Safe on any thread; every asker gets the same texture.
/// </summary>
internal static class DeferredArt
{
    /// <summary>
    /// The texture in <paramref name="slot"/>, made there (unpainted) on first use. <paramref name="name"/>
    /// is the painted texture's own, so that naming it (a material, a recorded draw) paints nothing.
    /// </summary>
    public static Texture2D Once(ref Texture2D? slot, string name, Func<Texture2D> paint)
    {
        Texture2D? t = Volatile.Read(ref slot);
        if (t is not null) return t;
        Interlocked.CompareExchange(ref slot, Texture2D.CreateDeferred(name, paint), null);
        return slot!;
    }
}
