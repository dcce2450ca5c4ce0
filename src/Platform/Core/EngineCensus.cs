namespace Bonkfall.Platform.Core;

/// <summary>
/// What an engine holds at one moment: the objects and components of the loaded scene and every
/// registration that points at components (per-frame lists, delayed calls, coroutines, delayed
/// destroys). A scene loaded again the same way gives the same numbers; growth from load to load
/// is a leak. Not for hot paths: it walks the scene.
/// </summary>
public readonly record struct EngineCensus(
    int Objects,
    int Components,
    int FixedUpdates,
    int Updates,
    int LateUpdates,
    int DelayedCalls,
    int Coroutines,
    int DelayedDestroys);
