namespace Bonkfall.Platform.Core;

/// <summary>
/// Counters that move whenever something a cached query depends on may have changed, so the cache
/// can tell at a glance that its answer still stands. <see cref="Ui"/> moves when an object is
/// activated or deactivated, a component is added, enabled, disabled or marked for destruction,
/// a UI object's transform is written, or a UI graphic stops or starts taking the pointer.
/// </summary>
internal static class ChangeCounters
{
    internal static int Ui;
}
