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
/// </summary>
internal sealed class TriggerOverlaps
{
    /// <summary>The solver's own bound below which a distance counts as an overlap.</summary>
    private const float OVERLAP = 1.1920929E-06f;

    private readonly PhysicsModule _module;
    private readonly AQueryDelegate _onCandidate;
    private HashSet<long> _touching = new(64);
    private HashSet<long> _next = new(64);
    private ContactReporter? _reporter;
    private Collider? _trigger;
    private AFixture? _fixture;
    private ATransform _xf;
    private readonly List<Collider> _triggers = new(8);
    private List<Collider>? _triggersOf;
    private int _triggersVersion;

    public TriggerOverlaps(PhysicsModule module)
    {
        _module = module;
        _onCandidate = OnCandidate;
    }

    public void Clear()
    {
        _touching.Clear();
        _next.Clear();
        _triggers.Clear();
        _triggersOf = null;
    }

    /// <summary>Hands every overlapping pair with a trigger to the reporter, once per pair of fixtures.</summary>
    public void Collect(AWorld world, List<Collider> colliders, ContactReporter reporter)
    {
        _next.Clear();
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
        for (int i = 0; i < triggers.Count; i++)
        {
            Collider c = triggers[i];
            if (!c.IsTrigger || c.Fixtures is not { Count: > 0 } fixtures) continue;
            _trigger = c;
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
        _trigger = null;
        _fixture = null;
        _reporter = null;
        (_touching, _next) = (_next, _touching);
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
        long key = ContactReporter.KeyOf(trigger, o);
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
            touching = _touching.Contains(key);
        }
        if (!touching) return true;
        _next.Add(key);
        _reporter!.AddTrigger(trigger, o);
        return true;
    }
}
