using System.Runtime.InteropServices;
using Bonkfall.Platform.Core;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AConstraint = nkast.Aether.Physics2D.Dynamics.Contacts.ContactVelocityConstraint;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// Turns the solver's contacts after a step into enter, stay and exit reports per pair of colliders,
/// delivered in a stable order (by the pair's collider ids) to the handler components of each side.
/// All buffers are reused from step to step.
/// </summary>
internal sealed class ContactReporter
{
    private enum Kind { Enter, Stay, Exit }

    /// <summary>One touching solver contact; "low" is the collider with the smaller id.</summary>
    private struct Rec
    {
        public long Key;
        public int Seq;
        public Collider Low, High;
        public int Points;
        public Vector2 P0, P1;
        public Vector2 NormalTowardLow;
    }

    private struct Pair
    {
        public long Key;
        public Collider Low, High;
        public Rigidbody? LowBody, HighBody;
        public int LowGen, HighGen;
        public bool Trigger;
        public bool Awake;
        public int First, Count;
    }

    private readonly PhysicsModule _module;
    private readonly Dictionary<long, Vector2> _impulses = new(256);
    private readonly Collision _report = new();
    private Rec[] _recs = new Rec[256];
    private Rec[] _sorted = new Rec[256];
    private long[] _keys = new long[256];
    private int[] _order = new int[256];
    private long[] _lastKeys = new long[256];
    private int _lastCount = -1;
    private int _recCount;
    private int _recUsed;
    private List<Pair> _prev = new(256);
    private List<Pair> _cur = new(256);
    private List<Pair> _merge = new(256);
    private int[] _carried = new int[64];
    private int _carryCount;
    private int[] _carryMark = new int[256];
    private int _step;

    public ContactReporter(PhysicsModule module) => _module = module;

    public static long KeyOf(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    public void Clear()
    {
        _prev.Clear();
        _cur.Clear();
        _merge.Clear();
        _carryCount = 0;
        _impulses.Clear();
        Array.Clear(_recs, 0, _recUsed);
        _report.Forget();
        _recCount = 0;
        _recUsed = 0;
        _lastCount = -1;
    }

    public void BeginStep() => _impulses.Clear();

    /// <summary>Sums the impulse the solver applied to each pair, as felt by the low side.</summary>
    public void OnPostSolve(AContact contact, AConstraint vc)
    {
        if (contact.FixtureA.Tag is not Collider ca || contact.FixtureB.Tag is not Collider cb) return;
        Vector2 n = new(vc.normal.X, vc.normal.Y);
        Vector2 t = new(n.Y, -n.X);
        Vector2 p = Vector2.Zero;
        for (int i = 0; i < vc.pointCount; i++) p += n * vc.points[i].normalImpulse + t * vc.points[i].tangentImpulse;
        // The solver pushes fixture A's body by -p and fixture B's by +p.
        Vector2 onLow = ca.InstanceId < cb.InstanceId ? -p : p;
        ref Vector2 slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_impulses, KeyOf(ca, cb), out _);
        slot += onLow;
    }

    /// <summary>Gathers the touching pairs after a step and delivers the reports.</summary>
    public void Report(AWorld world)
    {
        Collect(world);
        Deliver();
    }

    private void Collect(AWorld world)
    {
        _recCount = 0;
        _carryCount = 0;
        _step++;
        // One mark per pair of last step, sized before any is set this step.
        if (_carryMark.Length < _prev.Count) _carryMark = new int[Math.Max(_prev.Count, _carryMark.Length * 2)];
        var head = world.ContactList;
        for (AContact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            if (c.FixtureA.Tag is not Collider ca || c.FixtureB.Tag is not Collider cb) continue;
            if (ReferenceEquals(ca, cb)) continue;
            // Trigger overlaps come from the module's own test below; a solver contact of a fixture
            // just turned into a trigger is on its way out.
            if (c.FixtureA.IsSensor || c.FixtureB.IsSensor || !c.Enabled) continue;
            if (_module.IsIgnored(ca, cb)) continue;
            bool aLow = ca.InstanceId < cb.InstanceId;
            // The solver leaves the contacts of resting bodies as they were: their pair goes on as it
            // was found the step before, without reading the contact again.
            if (!Awake(ca, cb) && TryCarry(aLow ? ca : cb, aLow ? cb : ca)) continue;
            ref Rec r = ref NewRec(ca, cb);
            c.GetWorldManifold(out AVec2 normal, out var pts);
            int n = Math.Min(c.Manifold.PointCount, 2);
            r.Points = n;
            if (n > 0) r.P0 = new Vector2(pts[0].X, pts[0].Y);
            if (n > 1) r.P1 = new Vector2(pts[1].X, pts[1].Y);
            // The solver's normal runs from fixture A to fixture B.
            Vector2 nv = new(normal.X, normal.Y);
            r.NormalTowardLow = aLow ? -nv : nv;
        }
        _module.CollectTriggers(this);
        // Records beyond this step's would keep colliders of gone objects (and their scene) reachable.
        if (_recUsed > _recCount) Array.Clear(_recs, _recCount, _recUsed - _recCount);
        _recUsed = _recCount;
        SortByKey();
        _cur.Clear();
        for (int i = 0; i < _recCount;)
        {
            ref Rec r = ref _recs[i];
            int j = i + 1;
            while (j < _recCount && _recs[j].Key == r.Key) j++;
            Rigidbody? lb = r.Low.Attached, hb = r.High.Attached;
            bool awake = (lb?.Body?.Awake ?? false) || (hb?.Body?.Awake ?? false);
            _cur.Add(new Pair
            {
                Key = r.Key,
                Low = r.Low,
                High = r.High,
                LowBody = lb,
                HighBody = hb,
                LowGen = r.Low.Generation,
                HighGen = r.High.Generation,
                Trigger = r.Low.IsTrigger || r.High.IsTrigger,
                Awake = awake,
                First = i,
                Count = j - i,
            });
            i = j;
        }
        if (_carryCount > 0) MergeCarried();
    }

    private static bool Awake(Collider a, Collider b) => (a.Attached?.Body?.Awake ?? false) || (b.Attached?.Body?.Awake ?? false);

    /// <summary>
    /// Keeps last step's pair of <paramref name="low"/> and <paramref name="high"/> for this step when
    /// nothing about it can have changed (the same colliders, shapes, bodies and kind); false when
    /// there is none such, and the pair needs a record of its own.
    /// </summary>
    private bool TryCarry(Collider low, Collider high)
    {
        long key = KeyOf(low, high);
        List<Pair> prev = _prev;
        int lo = 0, hi = prev.Count - 1, at = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = prev[mid].Key;
            if (k == key) { at = mid; break; }
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        if (at < 0) return false;
        Pair p = prev[at];
        if (!ReferenceEquals(p.Low, low) || !ReferenceEquals(p.High, high) || p.LowGen != low.Generation || p.HighGen != high.Generation
            || !ReferenceEquals(p.LowBody, low.Attached) || !ReferenceEquals(p.HighBody, high.Attached) || p.Trigger != (low.IsTrigger || high.IsTrigger))
        {
            return false;
        }
        // A pair touching through several shapes is carried once.
        if (_carryMark[at] == _step) return true;
        _carryMark[at] = _step;
        if (_carryCount == _carried.Length) Array.Resize(ref _carried, _carried.Length * 2);
        _carried[_carryCount++] = at;
        return true;
    }

    /// <summary>Adds the carried pairs to this step's, keeping them in key order.</summary>
    private void MergeCarried()
    {
        Array.Sort(_carried, 0, _carryCount);
        List<Pair> made = _cur, prev = _prev, into = _merge;
        into.Clear();
        int i = 0, j = 0;
        while (i < made.Count || j < _carryCount)
        {
            if (j >= _carryCount || (i < made.Count && made[i].Key < prev[_carried[j]].Key))
            {
                into.Add(made[i++]);
                continue;
            }
            Pair p = prev[_carried[j++]];
            // Resting: no stay reports, and no records (exit reports read none).
            p.Awake = false;
            p.First = 0;
            p.Count = 0;
            into.Add(p);
        }
        made.Clear();
        _merge = made;
        _cur = into;
    }

    /// <summary>A trigger and a collider over it (one record per pair of fixtures).</summary>
    public void AddTrigger(Collider a, Collider b) => NewRec(a, b);

    /// <summary>A trigger pair that the trigger test settled from the step before, neither body awake.</summary>
    public void KeepTrigger(Collider a, Collider b)
    {
        bool aLow = a.InstanceId < b.InstanceId;
        if (!TryCarry(aLow ? a : b, aLow ? b : a)) NewRec(a, b);
    }

    private ref Rec NewRec(Collider a, Collider b)
    {
        bool aLow = a.InstanceId < b.InstanceId;
        if (_recCount == _recs.Length) Array.Resize(ref _recs, _recs.Length * 2);
        ref Rec r = ref _recs[_recCount];
        r.Key = KeyOf(a, b);
        r.Seq = _recCount;
        r.Low = aLow ? a : b;
        r.High = aLow ? b : a;
        r.Points = 0;
        _recCount++;
        return ref r;
    }

    /// <summary>
    /// Orders the records by pair key, keeping the solver's order within a pair. The keys are sorted
    /// as plain numbers with the records' places alongside, and the records moved once: sorting the
    /// records themselves through a comparison costs several times more each step.
    /// </summary>
    private void SortByKey()
    {
        int n = _recCount;
        bool sorted = true;
        for (int k = 1; k < n && sorted; k++) sorted = _recs[k - 1].Key <= _recs[k].Key;
        if (sorted) return;
        if (_keys.Length < n)
        {
            _keys = new long[_recs.Length];
            _order = new int[_recs.Length];
            _lastKeys = new long[_recs.Length];
            _lastCount = -1;
        }
        if (_sorted.Length < _recs.Length) _sorted = new Rec[_recs.Length];
        // At rest the solver lists the same contacts in the same order step after step (and the
        // triggers' records come after them): the order found last time still holds then.
        bool same = n == _lastCount;
        for (int k = 0; k < n && same; k++) same = _recs[k].Key == _lastKeys[k];
        if (!same)
        {
            for (int k = 0; k < n; k++)
            {
                _keys[k] = _recs[k].Key;
                _lastKeys[k] = _keys[k];
                _order[k] = k;
            }
            _lastCount = n;
            Array.Sort(_keys, _order, 0, n);
            for (int a = 0; a < n;)
            {
                int b = a + 1;
                while (b < n && _keys[b] == _keys[a]) b++;
                if (b - a > 1) Array.Sort(_order, a, b - a);
                a = b;
            }
        }
        for (int k = 0; k < n; k++)
        {
            _sorted[k] = _recs[_order[k]];
            _sorted[k].Seq = k;
        }
        (_recs, _sorted) = (_sorted, _recs);
        // The spare array keeps no colliders alive (a scene's colliders must go with the scene).
        Array.Clear(_sorted, 0, n);
    }

    private void Deliver()
    {
        List<Pair> prev = _prev, cur = _cur;
        int i = 0, j = 0;
        while (i < prev.Count || j < cur.Count)
        {
            if (j >= cur.Count || (i < prev.Count && prev[i].Key < cur[j].Key))
            {
                Send(Kind.Exit, prev[i]);
                i++;
            }
            else if (i >= prev.Count || cur[j].Key < prev[i].Key)
            {
                Send(Kind.Enter, cur[j]);
                j++;
            }
            else
            {
                Pair p = prev[i], c = cur[j];
                if (p.LowGen == c.LowGen && p.HighGen == c.HighGen && ReferenceEquals(p.Low, c.Low) && p.Trigger == c.Trigger)
                {
                    if (c.Awake) Send(Kind.Stay, c);
                }
                else
                {
                    Send(Kind.Exit, p);
                    Send(Kind.Enter, c);
                }
                i++;
                j++;
            }
        }
        _prev = cur;
        _cur = prev;
        _cur.Clear();
        _report.Forget();
    }

    private void Send(Kind kind, in Pair p)
    {
        if (p.Trigger)
        {
            SendTrigger(kind, p.Low, p.LowBody, p.High);
            SendTrigger(kind, p.High, p.HighBody, p.Low);
            return;
        }
        Vector2 relLow = Vector2.Zero, impLow = Vector2.Zero;
        if (kind != Kind.Exit)
        {
            Vector2 at = p.Count > 0 && _recs[p.First].Points > 0 ? _recs[p.First].P0 : Vector2.Zero;
            relLow = PointVelocity(p.LowBody, at) - PointVelocity(p.HighBody, at);
            _impulses.TryGetValue(p.Key, out impLow);
        }
        SendCollision(kind, p, true, relLow, impLow);
        SendCollision(kind, p, false, -relLow, -impLow);
    }

    private static Vector2 PointVelocity(Rigidbody? rb, Vector2 at)
    {
        if (rb?.Body is not { } b) return Vector2.Zero;
        AVec2 c = b.WorldCenter;
        Vector2 r = at - new Vector2(c.X, c.Y);
        float w = rb.PreAngularVelocity;
        return rb.PreVelocity + new Vector2(-w * r.Y, w * r.X);
    }

    private static bool Gone(EngineObject o) => o.IsDestroyed || o.IsDestroyPending;

    private static GameObject? Receiver(Collider self, Rigidbody? body)
    {
        if (Gone(self)) return null;
        GameObject? go = body is not null && !Gone(body) ? body.RawGameObject : self.RawGameObject;
        if (go is null || Gone(go) || !go.ActiveInHierarchy) return null;
        return go;
    }

    private void SendCollision(Kind kind, in Pair p, bool lowSide, Vector2 rel, Vector2 impulse)
    {
        Collider self = lowSide ? p.Low : p.High;
        Collider other = lowSide ? p.High : p.Low;
        GameObject? go = Receiver(self, lowSide ? p.LowBody : p.HighBody);
        if (go is null) return;
        _report.Set(self, other, lowSide ? p.HighBody : p.LowBody, new Vector3(rel, 0f), new Vector3(impulse, 0f));
        if (kind != Kind.Exit)
        {
            float flip = lowSide ? 1f : -1f;
            for (int k = p.First; k < p.First + p.Count; k++)
            {
                ref Rec r = ref _recs[k];
                Vector3 n = new(r.NormalTowardLow * flip, 0f);
                if (r.Points > 0) _report.AddContact(new ContactPoint(new Vector3(r.P0, 0f), n, self, other, 0f));
                if (r.Points > 1) _report.AddContact(new ContactPoint(new Vector3(r.P1, 0f), n, self, other, 0f));
            }
        }
        for (int k = 0; k < go.ComponentCount; k++)
        {
            Component c = go.GetComponentAt(k);
            if (!c.IsActiveAndEnabled || c.IsDestroyPending) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when c is ICollisionEnterHandler h: h.OnCollisionEnter(_report); break;
                    case Kind.Stay when c is ICollisionStayHandler h: h.OnCollisionStay(_report); break;
                    case Kind.Exit when c is ICollisionExitHandler h: h.OnCollisionExit(_report); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
            if (Gone(go)) return;
        }
    }

    private static void SendTrigger(Kind kind, Collider self, Rigidbody? body, Collider other)
    {
        GameObject? go = Receiver(self, body);
        if (go is null) return;
        for (int k = 0; k < go.ComponentCount; k++)
        {
            Component c = go.GetComponentAt(k);
            if (!c.IsActiveAndEnabled || c.IsDestroyPending) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when c is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                    case Kind.Stay when c is ITriggerStayHandler h: h.OnTriggerStay(other); break;
                    case Kind.Exit when c is ITriggerExitHandler h: h.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
            if (Gone(go)) return;
        }
    }
}
