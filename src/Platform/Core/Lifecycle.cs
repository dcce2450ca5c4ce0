/*
 * Components enter through OnComponentAdded, OnObjectActivated or OnEnabledChanged, which lead to
 * Activate and, for an enabled component, on to Enable. Enable enters the component in the phase
 * lists and the start queue, and Disable takes it out of the phase lists. Between BeginDeferral
 * and EndDeferral new arrivals wait in a list, so that a whole tree can be built before its first
 * Awake runs in execution order. Flags on the component itself (AwakeDone, Registered,
 * StartQueued, StartDone) keep each step from repeating. Exceptions from Awake, OnEnable, Start
 * and OnDisable are logged here, so one failing component does not stop the others.
 */
namespace Bonkfall.Platform.Core;

/// <summary>
/// Runs the lifecycle calls of components: Awake and OnEnable as objects become active, Start
/// before the first update, the per-frame phases, OnDisable as they stop.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Held in static fields so that walking a phase list creates no delegate per frame.
    /// </summary>
    private static readonly Action<Component> s_fixed = static c => c.CallFixedUpdate();
    private static readonly Action<Component> s_update = static c => c.CallUpdate();
    private static readonly Action<Component> s_late = static c => c.CallLateUpdate();

    private readonly PhaseList _fixed = new();
    private readonly PhaseList _update = new();
    private readonly PhaseList _late = new();
    private readonly List<Component> _startQueue = new(64);
    private readonly List<Component> _startBatch = new(64);
    private readonly List<Component> _deferred = new(256);
    private int _deferDepth;
    private long _nextOrdinal;

    internal Lifecycle()
    {
    }

    /// <summary>Number of components that receive Update.</summary>
    public int UpdateCount => _update.Count;

    /// <summary>Number of components that receive FixedUpdate.</summary>
    public int FixedUpdateCount => _fixed.Count;

    /// <summary>Number of components that receive LateUpdate.</summary>
    public int LateUpdateCount => _late.Count;

    internal void BeginDeferral() => _deferDepth++;

    /// <summary>
    /// Calls nest, and only the one that brings the depth back to zero activates the waiting
    /// components. They are copied out first, because their callbacks may open a new deferral that
    /// fills the list again.
    /// </summary>
    internal void EndDeferral()
    {
        if (--_deferDepth > 0) return;
        if (_deferred.Count == 0) return;
        var batch = new List<Component>(_deferred);
        _deferred.Clear();
        // Stable sort by execution order: the builder's order otherwise.
        var indexed = new List<(Component c, int i)>(batch.Count);
        for (int i = 0; i < batch.Count; i++) indexed.Add((batch[i], i));
        // List.Sort is not stable, so the index breaks ties: orders 0, -5, 0 at indexes 0, 1, 2
        // run as 1, 0, 2.
        indexed.Sort(static (a, b) =>
        {
            int oa = ComponentTypeInfo.Of(a.c.GetType()).Order, ob = ComponentTypeInfo.Of(b.c.GetType()).Order;
            return oa != ob ? oa.CompareTo(ob) : a.i.CompareTo(b.i);
        });
        for (int i = 0; i < indexed.Count; i++)
        {
            Component c = indexed[i].c;
            // Checked again for each component, since an Awake earlier in this loop may have
            // destroyed it or deactivated its object.
            if (c.IsDestroyed || c.RawGameObject is null || !c.GameObject.ActiveInHierarchy) continue;
            Activate(c);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (_deferDepth > 0) { _deferred.Add(c); return; }
        Activate(c);
    }

    internal void OnObjectActivated(GameObject go)
    {
        var list = go.ComponentList;
        // Count is read on each pass because an Awake may add components. Those were already
        // activated on being added, and a second Activate leaves them as they are.
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.IsDestroyed) continue;
            if (_deferDepth > 0) { if (!_deferred.Contains(c)) _deferred.Add(c); continue; }
            Activate(c);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Registered) Disable(list[i]);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            // Only a component still waiting for Awake is deferred; one that has had it is enabled
            // at once, even during a deferral.
            if (_deferDepth > 0 && !c.AwakeDone) { if (!_deferred.Contains(c)) _deferred.Add(c); return; }
            Activate(c);
        }
        else if (c.Registered)
        {
            Disable(c);
        }
    }

    /// <summary>
    /// Awake runs once, even for a disabled component; enabling follows only if the Enabled flag is
    /// set.
    /// </summary>
    private void Activate(Component c)
    {
        // Going or gone: no further callbacks, and nothing of it is registered again.
        if (c.IsDestroyPending || c.IsDestroyed) return;
        if (!c.AwakeDone)
        {
            // Set before the call, so that toggling Enabled inside Awake cannot run Awake a second
            // time.
            c.AwakeDone = true;
            c.SortOrder = ComponentTypeInfo.Of(c.GetType()).Order;
            if (c is not Transform && ComponentTypeInfo.Of(c.GetType()).HasAwake)
            {
                try { c.CallAwake(); }
                catch (Exception e) { Log.Exception(e, c); }
            }
            // Awake may have destroyed the component or switched its object off, and then it must
            // not be enabled.
            if (c.IsDestroyed || c.IsDestroyPending) return;
            if (!c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.Registered) Enable(c);
    }

    private void Enable(Component c)
    {
        // Set before OnEnable, so that a component disabling itself there is found registered and
        // is taken out again.
        c.Registered = true;
        c.PhaseOrdinal = ++_nextOrdinal;
        var info = ComponentTypeInfo.Of(c.GetType());
        if (!c.UpdatesResting) AddToPhases(c, info);
        // Every component passes the start point (Start or not) before its first per-frame call.
        if (!c.StartDone && !c.StartQueued)
        {
            // Stops a second entry when the component is disabled and enabled again before its
            // Start.
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        if (info.HasOnEnable)
        {
            try { c.CallOnEnable(); }
            catch (Exception e) { Log.Exception(e, c); }
        }
    }

    /// <summary>A registered component started or stopped resting its per-frame calls.</summary>
    internal void OnRestingChanged(Component c)
    {
        // UpdatesResting must already hold its new value here.
        var info = ComponentTypeInfo.Of(c.GetType());
        if (c.UpdatesResting) RemoveFromPhases(c, info);
        else AddToPhases(c, info);
    }

    private void AddToPhases(Component c, ComponentTypeInfo info)
    {
        if (info.HasFixedUpdate) _fixed.Add(c);
        if (info.HasUpdate) _update.Add(c);
        if (info.HasLateUpdate) _late.Add(c);
    }

    private void RemoveFromPhases(Component c, ComponentTypeInfo info)
    {
        if (info.HasFixedUpdate) _fixed.Remove(c);
        if (info.HasUpdate) _update.Remove(c);
        if (info.HasLateUpdate) _late.Remove(c);
    }

    internal void Disable(Component c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        var info = ComponentTypeInfo.Of(c.GetType());
        // A resting component has already left the phase lists.
        if (!c.UpdatesResting) RemoveFromPhases(c, info);
        if (info.HasOnDisable)
        {
            try { c.CallOnDisable(); }
            catch (Exception e) { Log.Exception(e, c); }
        }
    }

    /// <summary>Runs Start for every component that is due one, in execution order.</summary>
    internal void RunPendingStarts()
    {
        // A Start may enable more components, which form the next batch. After 16 batches the rest
        // stay queued for the next call, so a chain of Starts cannot loop for ever.
        for (int guard = 0; guard < 16 && _startQueue.Count > 0; guard++)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            if (_startBatch.Count > 1) SortByOrder(_startBatch);
            for (int i = 0; i < _startBatch.Count; i++)
            {
                Component c = _startBatch[i];
                // Cleared before the checks, so that a component skipped as inactive can be queued
                // again.
                c.StartQueued = false;
                if (c.StartDone || c.IsDestroyed || c.IsDestroyPending) continue;
                if (!c.IsActiveAndEnabled) continue; // queued again when it is enabled
                // Set before the call, so a Start that throws is not retried.
                c.StartDone = true;
                if (!ComponentTypeInfo.Of(c.GetType()).HasStart) continue;
                try { c.CallStart(); }
                catch (Exception e) { Log.Exception(e, c); }
            }
        }
    }

    private void SortByOrder(List<Component> list)
    {
        // Insertion sort: stable and allocation free; the batches are small.
        for (int i = 1; i < list.Count; i++)
        {
            Component x = list[i];
            int j = i - 1;
            // Strictly greater keeps equal orders in queue order: 5, 0, 0 becomes 0, 0, 5 with the
            // two zeros unswapped.
            while (j >= 0 && list[j].SortOrder > x.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    internal void RunFixedUpdate() => _fixed.Walk(s_fixed);

    internal void RunUpdate() => _update.Walk(s_update);

    internal void RunLateUpdate() => _late.Walk(s_late);

    /// <summary>
    /// Empties the lists without calling OnDisable or changing the components' own flags.
    /// </summary>
    internal void Clear()
    {
        _fixed.Clear();
        _update.Clear();
        _late.Clear();
        _startQueue.Clear();
        _deferred.Clear();
    }
}
