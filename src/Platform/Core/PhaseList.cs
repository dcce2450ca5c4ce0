namespace Bonkfall.Platform.Core;

/// <summary>
/// The components that receive one per-frame callback, kept in execution order and, within one
/// order, in the order they were enabled (a component that comes back from resting its calls takes
/// its old place). Adds made while the list is being walked join before the next walk; removals
/// leave a hole that is closed afterwards.
/// </summary>
internal sealed class PhaseList
{
    private readonly List<Component?> _items = new(256);
    private readonly List<Component> _pending = new(64);
    private bool _walking;
    private bool _holes;

    public int Count => _items.Count;

    public void Add(Component c)
    {
        if (_walking) _pending.Add(c);
        else Insert(c);
    }

    public void Remove(Component c)
    {
        int pi = _pending.IndexOf(c);
        if (pi >= 0) { _pending.RemoveAt(pi); return; }
        int i = _items.IndexOf(c);
        if (i < 0) return;
        if (_walking) { _items[i] = null; _holes = true; }
        else _items.RemoveAt(i);
    }

    public void Clear()
    {
        _items.Clear();
        _pending.Clear();
    }

    private void Insert(Component c)
    {
        int order = c.SortOrder;
        long ordinal = c.PhaseOrdinal;
        int i = _items.Count;
        while (i > 0 && _items[i - 1] is { } before && (before.SortOrder > order || (before.SortOrder == order && before.PhaseOrdinal > ordinal))) i--;
        _items.Insert(i, c);
    }

    public void Walk(Action<Component> call)
    {
        Flush();
        _walking = true;
        try
        {
            var items = _items;
            for (int i = 0; i < items.Count; i++)
            {
                Component? c = items[i];
                if (c is null || !c.StartDone || c.IsDestroyPending || c.IsDestroyed) continue;
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c);
                }
            }
        }
        finally
        {
            _walking = false;
        }
        if (_holes)
        {
            _items.RemoveAll(static x => x is null);
            _holes = false;
        }
        Flush();
    }

    private void Flush()
    {
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++) Insert(_pending[i]);
        _pending.Clear();
    }
}
