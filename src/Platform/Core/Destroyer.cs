/*
 * Takes objects and components out of the game. Schedule puts a request in the delayed list or the
 * end-of-frame list; each frame the engine calls ProcessDelayed and then ProcessEndOfFrame, so a
 * delayed request that has come due is carried out in that same frame. DestroyNow does the work
 * for both the batch and immediate destroys. User callbacks run in the middle of it and may queue
 * more.
 */
namespace Bonkfall.Platform.Core;

/// <summary>Carries out destruction: delayed requests, the end-of-frame batch, and immediate destroys.</summary>
public sealed class Destroyer
{
    private readonly Engine _engine;
    private readonly List<EngineObject> _endOfFrame = new(64);
    private readonly List<(EngineObject obj, double due)> _delayed = new(16);

    internal Destroyer(Engine engine) => _engine = engine;

    internal void Schedule(EngineObject obj, float delay)
    {
        if (obj is Transform)
        {
            Log.Error($"Cannot destroy the Transform of '{obj.Name}'; destroy its object instead.");
            return;
        }
        if (delay > 0f)
        {
            // The object is not marked pending while it waits, so an earlier Destroy can still
            // overtake this entry.
            _delayed.Add((obj, _engine.Clock.Time + delay));
            return;
        }
        // Covers repeated calls and also parts of a tree whose root is already queued, as they go
        // with the root.
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        if (obj is GameObject go) MarkTreePending(go);
        _endOfFrame.Add(obj);
    }

    /// <summary>
    /// Marks the components and descendants but not the given object's own flag, which callers set
    /// first.
    /// </summary>
    private static void MarkTreePending(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++) list[i].IsDestroyPending = true;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.IsDestroyPending = true;
            MarkTreePending(children[i].GameObject);
        }
    }

    /// <summary>Forgets delayed destroys of objects that went another way (a scene unload) so they are not kept reachable until due.</summary>
    internal void ForgetDestroyed() => _delayed.RemoveAll(static d => d.obj.IsDestroyed);

    internal int DelayedCount => _delayed.Count;

    internal void ProcessDelayed()
    {
        if (_delayed.Count == 0) return;
        // The margin absorbs rounding: a delay of 0.1f from time 0 is due at 0.1000000015, and six
        // frames of 1/60 s reach only about 0.1, which would otherwise miss it by a frame.
        double now = _engine.Clock.Time + 1e-6;
        // Runs backwards so RemoveAt shifts only entries already visited.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].due <= now)
            {
                EngineObject o = _delayed[i].obj;
                _delayed.RemoveAt(i);
                if (!o.IsDestroyed) Schedule(o, 0f);
            }
        }
    }

    internal void ProcessEndOfFrame()
    {
        // An OnDestroy may queue further destroys, which run in the next round. After eight rounds
        // the rest stays queued for the next frame, so endless chains cannot hang this one.
        for (int guard = 0; guard < 8 && _endOfFrame.Count > 0; guard++)
        {
            // Callbacks can add to the list during the loop, so the batch is a copy.
            var batch = _endOfFrame.ToArray();
            _endOfFrame.Clear();
            for (int i = 0; i < batch.Length; i++) DestroyNow(batch[i]);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        // An earlier entry may have taken this one along, as when a component and then its object
        // were queued.
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Log.Error($"Cannot destroy the Transform of '{t.Name}'; destroy its object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // The whole tree is going before any of it hears so: an OnDestroy that switches a sibling's
        // collider off and on again must not register it anew with the physics of the next scene.
        go.IsDestroyPending = true;
        MarkTreePending(go);
        // Disable the whole tree first, then tell each component it is going, leaves last.
        DisableTree(go);
        CallDestroyTree(go);
        Transform t = go.Transform;
        Transform? parent = t.Parent;
        // Only the top of the tree is unlinked; descendants stay attached to it.
        if (parent is not null)
        {
            parent.RemoveChildRaw(t);
            t.ClearParentRaw();
        }
        else
        {
            go.RootScene?.RemoveRoot(go);
        }
        // Comes last because a destroyed object equals null through ==, and the callbacks above
        // still need to use the tree.
        MarkDestroyedTree(go);
    }

    private void DisableTree(GameObject go)
    {
        _engine.Lifecycle.OnObjectDeactivated(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DisableTree(children[i].GameObject);
    }

    private void CallDestroyTree(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.IsDestroyed) continue;
            _engine.Scheduler.Forget(c);
            // A component whose Awake never ran gets no OnDestroy.
            if (c.AwakeDone && ComponentTypeInfo.Of(c.GetType()).HasOnDestroy)
            {
                // An exception is logged here so the remaining components still get their call.
                try { c.CallOnDestroy(); }
                catch (Exception e) { Log.Exception(e, c); }
            }
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CallDestroyTree(children[i].GameObject);
    }

    private static void MarkDestroyedTree(GameObject go)
    {
        go.IsDestroyed = true;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++) list[i].IsDestroyed = true;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) MarkDestroyedTree(children[i].GameObject);
    }

    private void DestroyComponent(Component c)
    {
        c.IsDestroyPending = true;
        // Disabling comes before OnDestroy, as it does for whole trees.
        if (c.Registered) _engine.Lifecycle.Disable(c);
        _engine.Scheduler.Forget(c);
        if (c.AwakeDone && ComponentTypeInfo.Of(c.GetType()).HasOnDestroy)
        {
            try { c.CallOnDestroy(); }
            catch (Exception e) { Log.Exception(e, c); }
        }
        c.IsDestroyed = true;
        c.RawGameObject?.RemoveComponent(c);
    }
}
