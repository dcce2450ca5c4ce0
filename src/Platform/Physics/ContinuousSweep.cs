using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AAabb = nkast.Aether.Physics2D.Collision.AABB;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ASweep = nkast.Aether.Physics2D.Common.Sweep;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using ATimeOfImpact = nkast.Aether.Physics2D.Collision.TimeOfImpact;
using ATOIInput = nkast.Aether.Physics2D.Collision.TOIInput;
using ATOIOutputState = nkast.Aether.Physics2D.Collision.TOIOutputState;
using AQueryDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using ATreeQuery = nkast.Aether.Physics2D.Collision.BroadPhaseQueryCallback;
using AStaticTree = nkast.Aether.Physics2D.Collision.DynamicTree<nkast.Aether.Physics2D.Dynamics.Fixture>;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// Continuous collision for fast bodies, in place of the solver's own pass. That pass runs a
/// time-of-impact query for every contact of the world once any body is swept, copying both shapes'
/// corners into new proxies each time, so a throw or a burst of fragments allocated kilobytes to
/// megabytes a frame. Here only the bodies chosen for a sweep are looked at: before each solver
/// sub-step each is swept along the path its velocity (and gravity) gives it over the sub-step,
/// against the fixtures the broad phase finds along the way (static scenery; for a bullet every
/// other body, swept along its own path), with the kept proxies. A body that would pass into one is
/// moved to where it first touches, keeping its velocity: the sub-step then meets the contact as an
/// ordinary one, stops or bounces the body and reports it like any other. A shape already touching
/// at the start is left to that ordinary contact, so a body sliding fast along a floor is not held back.
/// Static scenery has a tree of its own here: most swept bodies meet only scenery, and a query of the
/// world's tree would walk every fragment of a burst near them.
/// </summary>
internal sealed class ContinuousSweep
{
    /// <summary>A hit later than this leaves the body where it is (the solver's own bound).</summary>
    private const float LATEST = 0.9999988f;

    private readonly PhysicsModule _module;
    private readonly AQueryDelegate _onCandidate;
    private readonly ATreeQuery _onStaticCandidate;
    private AStaticTree _static = new();
    private readonly List<Rigidbody> _swept = new(64);
    private ATOIInput _toi = new();
    private ABody? _body;
    private AFixture? _fixture;
    private Collider? _collider;
    private ASweep _sweep;
    private bool _bullet;
    private float _best;
    private float _h;
    private AVec2 _gravity;

    public ContinuousSweep(PhysicsModule module)
    {
        _module = module;
        _onCandidate = OnCandidate;
        _onStaticCandidate = OnStaticCandidate;
    }

    /// <summary>Forgets the scenery of the last world (a new one starts empty).</summary>
    public void ResetScenery() => _static = new AStaticTree();

    /// <summary>Enters a static fixture (placed in world coordinates on the ground body); returns its id in the scenery tree.</summary>
    public int AddScenery(AFixture fixture)
    {
        var id = new ATransform(AVec2.Zero, 0f);
        fixture.Shape.ComputeAABB(out AAabb box, ref id, 0);
        int proxy = _static.AddProxy(ref box);
        _static.SetUserData(proxy, fixture);
        return proxy;
    }

    public void RemoveScenery(int proxy) => _static.RemoveProxy(proxy);

    /// <summary>Bodies chosen for this step.</summary>
    public int Count => _swept.Count;

    /// <summary>Bodies moved to where they first touch, since the engine started.</summary>
    public long HitCount { get; private set; }

    /// <summary>Room for <paramref name="bodies"/> swept bodies at once, made before they come.</summary>
    public void Reserve(int bodies) => _swept.EnsureCapacity(bodies);

    public void Clear()
    {
        _swept.Clear();
        _body = null;
        _fixture = null;
        _collider = null;
    }

    public void Add(Rigidbody rb, bool bullet)
    {
        rb.SweepBullet = bullet;
        _swept.Add(rb);
    }

    /// <summary>Sweeps each chosen body over the sub-step of <paramref name="h"/> seconds about to be solved.</summary>
    public void BeforeSubStep(AWorld world, float h, Vector3 gravity)
    {
        _h = h;
        _gravity = new AVec2(gravity.X, gravity.Y);
        for (int i = 0; i < _swept.Count; i++)
        {
            Rigidbody rb = _swept[i];
            if (rb.Body is not { } b || !b.Awake || !ReferenceEquals(b.World, world)) continue;
            _sweep = PathOf(b);
            if (_sweep.C0.X == _sweep.C.X && _sweep.C0.Y == _sweep.C.Y && _sweep.A0 == _sweep.A) continue;
            _body = b;
            _bullet = rb.SweepBullet;
            _best = 1f;
            var fixtures = b.FixtureList;
            for (int k = 0; k < fixtures.Count; k++)
            {
                AFixture f = fixtures[k];
                if (f.IsSensor || f.Tag is not Collider c) continue;
                _fixture = f;
                _collider = c;
                _sweep.GetTransform(out ATransform x0, 0f);
                _sweep.GetTransform(out ATransform x1, 1f);
                f.Shape.ComputeAABB(out AAabb box, ref x0, 0);
                f.Shape.ComputeAABB(out AAabb end, ref x1, 0);
                box.Combine(ref end);
                if (_bullet) world.QueryAABB(_onCandidate, ref box);
                else _static.Query(_onStaticCandidate, ref box);
            }
            if (_best < LATEST)
            {
                _sweep.GetTransform(out ATransform at, _best);
                float angle = _sweep.A0 + (_sweep.A - _sweep.A0) * _best;
                b.SetTransform(ref at.p, angle);
                HitCount++;
            }
        }
        _body = null;
        _fixture = null;
        _collider = null;
    }

    /// <summary>Where the body's velocity, and gravity if it feels it, take it over the sub-step.</summary>
    private ASweep PathOf(ABody b)
    {
        AVec2 c = b.WorldCenter;
        AVec2 v = b.LinearVelocity;
        if (b.BodyType == ABodyType.Dynamic && !b.IgnoreGravity) v += _gravity * _h;
        float a = b.Rotation;
        return new ASweep
        {
            LocalCenter = b.LocalCenter,
            C0 = c,
            A0 = a,
            C = c + v * _h,
            A = a + b.AngularVelocity * _h,
            Alpha0 = 0f,
        };
    }

    private static ASweep Still(ABody b) => new()
    {
        LocalCenter = b.LocalCenter,
        C0 = b.WorldCenter,
        C = b.WorldCenter,
        A0 = b.Rotation,
        A = b.Rotation,
        Alpha0 = 0f,
    };

    private bool OnStaticCandidate(int proxy) => OnCandidate(_static.GetUserData(proxy));

    private bool OnCandidate(AFixture other)
    {
        ABody b = other.Body;
        if (other.IsSensor || ReferenceEquals(b, _body) || other.Tag is not Collider o) return true;
        if (b.BodyType != ABodyType.Static && !_bullet) return true;
        AFixture f = _fixture!;
        if (!_module.MayTouch(f, other)) return true;
        _toi.ProxyA = _collider!.ProxyOf(f);
        _toi.ProxyB = o.ProxyOf(other);
        _toi.SweepA = _sweep;
        _toi.SweepB = b.BodyType == ABodyType.Static || !b.Awake ? Still(b) : PathOf(b);
        _toi.TMax = _best;
        ATimeOfImpact.CalculateTimeOfImpact(out var output, ref _toi);
        if (output.State == ATOIOutputState.Touching && output.T > 0f && output.T < _best) _best = output.T;
        return true;
    }
}
