using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AAabb = nkast.Aether.Physics2D.Collision.AABB;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ADistance = nkast.Aether.Physics2D.Collision.Distance;
using ADistanceInput = nkast.Aether.Physics2D.Collision.DistanceInput;
using AQueryDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// Finds which colliders overlap each trigger after a step. The solver would test every trigger pair
/// it knows with a distance query that copies both shapes' corners each time (an allocation per pair
/// and sub-step), so triggers get no solver contacts at all: after the step each trigger asks the
/// broad phase for what lies over it and tests those with the fixtures' kept proxies. The rules are
/// the solver's: no pair within one body, at least one dynamic body, none between bodies a joint keeps
/// apart, the groups and layers of the fixtures, ignored pairs; and a pair of which no body is awake
/// keeps the state it had.
/// At rest that rule settles most steps: a trigger that no awake body comes near finds what it found
/// the step before, so its pairs are taken over from then instead of asked of the broad phase again.
/// </summary>
internal sealed class TriggerOverlaps
{
    /// <summary>The solver's own bound below which a distance counts as an overlap.</summary>
    private const float OVERLAP = 1.1920929E-06f;

    private readonly PhysicsModule _module;
    private readonly AQueryDelegate _onCandidate;
    private ContactReporter? _reporter;
    private Collider? _trigger;
    private AFixture? _fixture;
    private ATransform _xf;
    private readonly List<Collider> _triggers = new(8);
    private List<Collider>? _triggersOf;
    private int _triggersVersion;

    /// <summary>A pair found over a trigger: one per pair of fixtures, in the order they were found.</summary>
    private struct Found
    {
        public Collider Trigger, Other;
        public AFixture Fixture, OtherFixture;
    }

    /// <summary>Past this many awake bodies, testing each against the triggers costs more than the broad phase.</summary>
    private const int MAX_AWAKE_FOR_REUSE = 24;

    /// <summary>Trigger tests settled from the step before, and those asked of the broad phase, since the world was made.</summary>
    internal long TakenOver, Queried;

    private List<Found> _found = new(16);
    private List<Found> _foundBefore = new(16);
    private int[] _first = new int[8];
    private int[] _count = new int[8];
    private int[] _firstBefore = new int[8];
    private int[] _countBefore = new int[8];
    private bool _haveBefore;
    private int _bodiesStamp, _collidersStamp;
    private long _rebuildsStamp;

    public TriggerOverlaps(PhysicsModule module)
    {
        _module = module;
        _onCandidate = OnCandidate;
    }

    public void Clear()
    {
        _triggers.Clear();
        _triggersOf = null;
        _found.Clear();
        _foundBefore.Clear();
        _haveBefore = false;
    }

    /// <summary>Hands every overlapping pair with a trigger to the reporter, once per pair of fixtures.</summary>
    public void Collect(AWorld world, List<Collider> colliders, ContactReporter reporter)
    {
        _reporter = reporter;
        // A level has a trigger or two among hundreds of colliders: they are picked out again only
        // when the set of colliders or a trigger flag changed, not walked for every step.
        if (_triggersVersion != _module.ColliderSetVersion || _triggersOf != colliders)
        {
            _triggers.Clear();
            for (int i = 0; i < colliders.Count; i++)
            {
                if (colliders[i].IsTrigger) _triggers.Add(colliders[i]);
            }
            _triggersVersion = _module.ColliderSetVersion;
            _triggersOf = colliders;
        }
        var triggers = _triggers;
        (_found, _foundBefore) = (_foundBefore, _found);
        (_first, _firstBefore) = (_firstBefore, _first);
        (_count, _countBefore) = (_countBefore, _count);
        _found.Clear();
        if (_first.Length < triggers.Count)
        {
            _first = new int[triggers.Count * 2];
            _count = new int[triggers.Count * 2];
        }
        // What was found before still stands only while no collider, body or shape came, went or
        // was rebuilt since, and the triggers are the same list.
        bool mayReuse = _haveBefore && _firstBefore.Length >= triggers.Count
            && _bodiesStamp == _module.BodySetVersion && _collidersStamp == _module.ColliderSetVersion
            && _rebuildsStamp == _module.RebuildCount && _module.AwakeBodies.Count <= MAX_AWAKE_FOR_REUSE;
        for (int i = 0; i < triggers.Count; i++)
        {
            Collider c = triggers[i];
            _first[i] = _found.Count;
            _count[i] = 0;
            if (!c.IsTrigger || c.Fixtures is not { Count: > 0 } fixtures) continue;
            _trigger = c;
            if (mayReuse && Undisturbed(world, fixtures))
            {
                TakeOver(i);
                TakenOver++;
            }
            else
            {
                Queried++;
                for (int k = 0; k < fixtures.Count; k++)
                {
                    AFixture f = fixtures[k];
                    if (f.Body is not { } body || !ReferenceEquals(body.World, world)) continue;
                    _fixture = f;
                    body.GetTransform(out _xf);
                    f.Shape.ComputeAABB(out AAabb box, ref _xf, 0);
                    world.QueryAABB(_onCandidate, ref box);
                }
            }
            _count[i] = _found.Count - _first[i];
        }
        _haveBefore = true;
        _bodiesStamp = _module.BodySetVersion;
        _collidersStamp = _module.ColliderSetVersion;
        _rebuildsStamp = _module.RebuildCount;
        _trigger = null;
        _fixture = null;
        _reporter = null;
    }

    /// <summary>True when the trigger's own body rests (or is scenery) and no awake body's shapes reach into its bounds.</summary>
    private bool Undisturbed(AWorld world, List<AFixture> fixtures)
    {
        List<Rigidbody> awake = _module.AwakeBodies;
        for (int k = 0; k < fixtures.Count; k++)
        {
            AFixture f = fixtures[k];
            if (f.Body is not { } body || !ReferenceEquals(body.World, world)) continue;
            if (body.Awake && body.BodyType != ABodyType.Static) return false;
            body.GetTransform(out ATransform xf);
            f.Shape.ComputeAABB(out AAabb box, ref xf, 0);
            for (int b = 0; b < awake.Count; b++)
            {
                Rigidbody rb = awake[b];
                if (rb.Body is not { } ab || !ab.Awake || ab.BodyType == ABodyType.Static) continue;
                // Most awake bodies are nowhere near: the circle their shapes stay in settles it.
                var o = ab.Position;
                float reach = rb.Reach;
                if (o.X + reach < box.LowerBound.X || o.X - reach > box.UpperBound.X || o.Y + reach < box.LowerBound.Y || o.Y - reach > box.UpperBound.Y) continue;
                ab.GetTransform(out ATransform bx);
                var list = ab.FixtureList;
                for (int j = 0; j < list.Count; j++)
                {
                    AFixture g = list[j];
                    var shape = g.Shape;
                    for (int child = 0; child < shape.ChildCount; child++)
                    {
                        shape.ComputeAABB(out AAabb other, ref bx, child);
                        if (AAabb.TestOverlap(ref box, ref other)) return false;
                    }
                }
            }
        }
        return true;
    }

    /// <summary>Hands on the pairs trigger <paramref name="i"/> had the step before, as the rules would find them again.</summary>
    private void TakeOver(int i)
    {
        Collider trigger = _trigger!;
        int end = _firstBefore[i] + _countBefore[i];
        for (int r = _firstBefore[i]; r < end; r++)
        {
            Found p = _foundBefore[r];
            ABody b = p.OtherFixture.Body;
            // An awake body off the trigger's bounds has left it; the pair rules may have changed.
            if (b is null || (b.Awake && b.BodyType != ABodyType.Static)) continue;
            if (!_module.MayTouch(p.Fixture, p.OtherFixture)) continue;
            _reporter!.KeepTrigger(trigger, p.Other);
            _found.Add(p);
        }
    }

    /// <summary>Whether the pair overlapped after the step before (what a pair of resting bodies keeps).</summary>
    private bool TouchedBefore(Collider trigger, Collider other)
    {
        var before = _foundBefore;
        for (int i = 0; i < before.Count; i++)
        {
            Found p = before[i];
            if (ReferenceEquals(p.Other, other) && ReferenceEquals(p.Trigger, trigger)) return true;
        }
        return false;
    }

    private bool OnCandidate(AFixture other)
    {
        Collider trigger = _trigger!;
        AFixture f = _fixture!;
        if (other.Tag is not Collider o || ReferenceEquals(o, trigger)) return true;
        // Two triggers are one pair: the one with the smaller id tests it.
        if (o.IsTrigger && o.InstanceId < trigger.InstanceId) return true;
        if (!_module.MayTouch(f, other)) return true;
        ABody a = f.Body, b = other.Body;
        bool touching;
        if ((a.Awake && a.BodyType != ABodyType.Static) || (b.Awake && b.BodyType != ABodyType.Static))
        {
            var input = new ADistanceInput
            {
                ProxyA = trigger.ProxyOf(f),
                ProxyB = o.ProxyOf(other),
                TransformA = _xf,
                UseRadii = true,
            };
            b.GetTransform(out input.TransformB);
            ADistance.ComputeDistance(out var output, out _, input);
            touching = output.Distance < OVERLAP;
        }
        else
        {
            touching = TouchedBefore(trigger, o);
        }
        if (!touching) return true;
        _reporter!.AddTrigger(trigger, o);
        _found.Add(new Found { Trigger = trigger, Other = o, Fixture = f, OtherFixture = other });
        return true;
    }
}
