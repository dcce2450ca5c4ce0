/*
 * Keeps a list of delayed calls and a list of coroutines, and steps through them when its internal
 * hooks are called. Invoke turns a method name into a delegate, which RunInvokes calls once its
 * due time has come. A coroutine runs at once up to its first wait; Advance records that wait, and
 * Resume tests it at the matching point of the frame and calls Advance again. Callbacks may start
 * or cancel work during either walk, so entries are flagged first and removed after the loop.
 * Neither list is locked; other threads go through Post.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Bonkfall.Platform.Core;

/// <summary>
/// Delayed calls by method name and coroutines, both resumed on the main thread: after Update for
/// frame and time waits, after each physics step for <see cref="WaitForFixedUpdate"/>, after
/// LateUpdate for <see cref="WaitForEndOfFrame"/>. Also runs actions posted from other threads.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// A value type: code that reads an entry from the list holds a copy and must store it back for
    /// a change to count.
    /// </summary>
    private struct Pending
    {
        public Component Owner;
        public string Method;
        public Action<Component> Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    /// <summary>
    /// Shared by all schedulers in the process. A failed lookup is cached as null, so a missing
    /// name is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> s_methods = new();

    private readonly Engine _engine;
    private readonly List<Pending> _invokes = new(32);
    private readonly List<Coroutine> _coroutines = new(32);
    private readonly ConcurrentQueue<Action> _posted = new();
    private const double TimeTolerance = 1e-6;
    private long _fixedSteps;
    /// <summary>
    /// While true, CancelInvoke only flags entries, because removing one would shift the indices
    /// RunInvokes is stepping through.
    /// </summary>
    private bool _walkingInvokes;

    internal Scheduler(Engine engine) => _engine = engine;

    /// <summary>Queues an action from any thread to run on the main thread before the next Update.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    internal void RunPosted()
    {
        // Drains until empty, so an action posted by a running one also runs in this call. A
        // failure is logged and the rest still run.
        while (_posted.TryDequeue(out Action? a))
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e, null); }
        }
    }

    internal void Invoke(Component owner, string method, float delay, float repeat)
    {
        Action<Component>? call = Resolve(owner.GetType(), method);
        if (call is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        // A negative delay counts as zero, and even a zero delay waits for a RunInvokes pass.
        // Queued at time 10 with delay 2.5, the call is due at 12.5.
        _invokes.Add(new Pending
        {
            Owner = owner,
            Method = method,
            Call = call,
            Due = _engine.Clock.Time + Math.Max(0f, delay),
            Repeat = repeat,
        });
    }

    private static Action<Component>? Resolve(Type type, string method)
    {
        return s_methods.GetOrAdd((type, method), static key =>
        {
            // Climbs from the concrete type and stops before Component. Looking at one level at a
            // time finds private methods of base classes too, and the most derived match wins.
            for (Type? t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
            {
                MethodInfo? mi = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (mi is null) continue;
                ParameterExpression p = Expression.Parameter(typeof(Component), "c");
                // Compiled once per type and name, so repeated calls avoid reflection.
                return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(p, t), mi), p).Compile();
            }
            return null;
        });
    }

    internal void CancelInvoke(Component owner, string? method)
    {
        for (int i = 0; i < _invokes.Count; i++)
        {
            Pending p = _invokes[i];
            if (ReferenceEquals(p.Owner, owner) && (method is null || p.Method == method))
            {
                p.Cancelled = true;
                _invokes[i] = p;
            }
        }
        if (!_walkingInvokes) _invokes.RemoveAll(static p => p.Cancelled);
    }

    internal bool IsInvoking(Component owner, string? method)
    {
        for (int i = 0; i < _invokes.Count; i++)
        {
            Pending p = _invokes[i];
            // Flagged entries can linger during a walk. A one-shot call is flagged before it runs,
            // so it no longer counts as pending inside its own callback.
            if (!p.Cancelled && ReferenceEquals(p.Owner, owner) && (method is null || p.Method == method)) return true;
        }
        return false;
    }

    internal void RunInvokes()
    {
        if (_invokes.Count == 0) return;
        // A hair of tolerance: frame times summed in binary land just short of round delays.
        double now = _engine.Clock.Time + TimeTolerance;
        _walkingInvokes = true;
        // Calls added by callbacks land beyond this count and wait for the next pass.
        int count = _invokes.Count;
        bool removed = false;
        for (int i = 0; i < count; i++)
        {
            Pending p = _invokes[i];
            if (p.Cancelled) { removed = true; continue; }
            if (p.Due > now) continue;
            if (p.Owner.IsDestroyed || p.Owner.IsDestroyPending) { p.Cancelled = true; _invokes[i] = p; removed = true; continue; }
            // Advances from the old due time, not from now, so the rhythm does not drift. Due at
            // 1.0 with repeat 0.5, a pass at 2.0 runs it once and sets 1.5; later passes catch up.
            if (p.Repeat > 0f) p.Due += p.Repeat;
            else { p.Cancelled = true; removed = true; }
            // Stored before the call: a callback that cancels itself flags the list entry, and
            // storing afterwards would undo that.
            _invokes[i] = p;
            try { p.Call(p.Owner); }
            catch (Exception e) { Log.Exception(e, p.Owner); }
        }
        _walkingInvokes = false;
        if (removed) _invokes.RemoveAll(static p => p.Cancelled);
    }

    internal Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            // Returned as finished, so a coroutine that yields on it is not left waiting.
            co.Done = true;
            return co;
        }
        _coroutines.Add(co);
        Advance(co);
        return co;
    }

    internal void StopCoroutine(Coroutine co) => co.Done = true;

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _coroutines.Count; i++)
        {
            if (ReferenceEquals(_coroutines[i].Owner, owner)) _coroutines[i].Done = true;
        }
    }

    /// <summary>Drops every delayed call and coroutine of a component that is going away.</summary>
    internal void Forget(Component owner)
    {
        CancelInvoke(owner, null);
        StopAll(owner);
    }

    private void Advance(Coroutine co)
    {
        co.Waiting = null;
        // The stack holds nested iterators, innermost on top. Entering one, or returning to its
        // caller, continues in the same call without waiting a frame.
        while (co.Stack.Count > 0 && !co.Done)
        {
            IEnumerator top = co.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, co.Owner);
                // Ends the whole coroutine, outer iterators included.
                co.Done = true;
                return;
            }
            if (!more)
            {
                co.Stack.Pop();
                continue;
            }
            object? y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds ws:
                    co.Waiting = ws;
                    co.WaitUntil = _engine.Clock.Time + ws.Seconds;
                    return;
                case WaitForSecondsRealtime wr:
                    co.Waiting = wr;
                    co.WaitUntil = _engine.Clock.UnscaledTime + wr.Seconds;
                    return;
                case WaitForFixedUpdate:
                    co.Waiting = y;
                    // Stores the current step count. A wait begun at 7 resumes when AfterFixedStep
                    // makes it 8; yielding again then stores 8, giving one resume per step.
                    co.WaitUntil = _fixedSteps;
                    return;
                case Coroutine:
                case WaitForEndOfFrame:
                    co.Waiting = y;
                    return;
                // Null and any unrecognised value wait for a later frame: yielded in frame 10, it
                // resumes in frame 11.
                default:
                    co.Waiting = null;
                    co.WaitUntil = _engine.Clock.FrameCount;
                    return;
            }
        }
        co.Done = true;
    }

    private bool OwnerGone(Coroutine co)
    {
        Component o = co.Owner;
        // Deactivating the object ends its coroutines for good; reactivating does not resume them.
        // RawGameObject is tested before GameObject is used.
        return o.IsDestroyed || o.IsDestroyPending || o.RawGameObject is null || !o.GameObject.ActiveInHierarchy;
    }

    internal void AfterFixedStep()
    {
        _fixedSteps++;
        Resume(ResumePoint.Fixed);
    }

    internal void AfterUpdate() => Resume(ResumePoint.Frame);

    internal void EndOfFrame() => Resume(ResumePoint.EndOfFrame);

    private enum ResumePoint { Fixed, Frame, EndOfFrame }

    private void Resume(ResumePoint point)
    {
        if (_coroutines.Count == 0) return;
        // Coroutines started during this pass have already run to their first wait and are not
        // visited until a later one.
        int count = _coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = _coroutines[i];
            if (co.Done) continue;
            if (OwnerGone(co)) { co.Done = true; continue; }
            object? w = co.Waiting;
            // WaitUntil means steps, frames or seconds depending on Waiting, so the type is
            // matched before comparing. A waiter listed after the coroutine it awaits can resume
            // in the same pass that finishes it.
            bool go = point switch
            {
                ResumePoint.Fixed => w is WaitForFixedUpdate && co.WaitUntil < _fixedSteps,
                ResumePoint.EndOfFrame => w is WaitForEndOfFrame,
                _ => w switch
                {
                    null => co.WaitUntil < _engine.Clock.FrameCount,
                    WaitForSeconds => co.WaitUntil <= _engine.Clock.Time + TimeTolerance,
                    WaitForSecondsRealtime => co.WaitUntil <= _engine.Clock.UnscaledTime + TimeTolerance,
                    Coroutine other => other.Done,
                    _ => false,
                },
            };
            if (go) Advance(co);
        }
        _coroutines.RemoveAll(static c => c.Done);
    }

    /// <summary>Delayed calls waiting to run.</summary>
    public int PendingInvokeCount => _invokes.Count;

    /// <summary>Coroutines not yet finished.</summary>
    public int CoroutineCount => _coroutines.Count;
}
