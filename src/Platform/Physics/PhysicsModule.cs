using Bonkfall.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ASolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ARayInput = nkast.Aether.Physics2D.Collision.RayCastInput;
using ARayOutput = nkast.Aether.Physics2D.Collision.RayCastOutput;
using AAabb = nkast.Aether.Physics2D.Collision.AABB;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ABroadphaseDelegate = nkast.Aether.Physics2D.Collision.BroadphaseDelegate;
using AJointEdge = nkast.Aether.Physics2D.Dynamics.Joints.JointEdge;
using AJointType = nkast.Aether.Physics2D.Dynamics.Joints.JointType;
using ACategory = nkast.Aether.Physics2D.Dynamics.Category;
using ADistanceProxy = nkast.Aether.Physics2D.Collision.DistanceProxy;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// The physics of the running scene: one 2D solver world per scene (made afresh before each scene
/// is built; bodies of objects that survive the load move into it). Each fixed step, after the
/// components' FixedUpdate: transforms written since the last step are pushed to their bodies and
/// colliders, joints are (re)made, the world steps <see cref="SubSteps"/> times, moved bodies write
/// their transforms, and then the contact and trigger reports of the step are delivered on the main
/// thread (enter, stay, exit per pair of colliders, ordered by the colliders' ids; a receiver
/// destroyed or pending destruction gets no further reports). Units: metres, kilograms, seconds;
/// degrees at the engine's surface, radians inside the solver.
/// </summary>
public sealed class PhysicsModule : EngineModule
{
    /// <summary>Gravity of a new engine, m/s².</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<Rigidbody> _bodies = new(256);
    private readonly List<Collider> _colliders = new(512);
    private readonly List<Joint> _joints = new(128);
    private readonly List<Collider> _pendingAttach = new(64);
    private readonly List<Rigidbody> _moved = new(256);
    private readonly List<Rigidbody> _kinematicMoves = new(8);
    private readonly List<AShape> _shapes = new(8);
    private readonly List<Rigidbody> _heldQueue = new(64);
    private readonly HashSet<long> _ignored = new();
    private readonly ContactReporter _reporter;
    private readonly TriggerOverlaps _triggers;
    private readonly ContinuousSweep _sweeper;
    private readonly ABroadphaseDelegate _onNewPair;
    private readonly nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate _rayCandidate;
    private ABroadphaseDelegate? _addPair;
    private ASolverIterations _iterations;
    private Vector3 _gravity = DefaultGravity;
    private bool _heldDirty = true;
    private long _step;
    private int _worldGeneration;

    public PhysicsModule()
    {
        _reporter = new ContactReporter(this);
        _triggers = new TriggerOverlaps(this);
        _sweeper = new ContinuousSweep(this);
        _onNewPair = OnNewPair;
        _rayCandidate = OnRayCandidate;
        World = null!;
        Ground = null!;
    }

    /// <summary>Runs after modules of lower order in each hook (input and UI come first).</summary>
    public override int Order => 100;

    /// <summary>The physics module of the current engine, or null when it has none.</summary>
    public static PhysicsModule? Current => Engine.CurrentOrNull?.GetModule<PhysicsModule>();

    /// <summary>Solver steps per fixed step (2 by default): each covers an equal share of the fixed step.</summary>
    public int SubSteps { get; set; } = 2;

    /// <summary>Velocity iterations per solver step (8 by default).</summary>
    public int VelocityIterations { get; set; } = 8;

    /// <summary>Position iterations per solver step (3 by default).</summary>
    public int PositionIterations { get; set; } = 3;

    /// <summary>Half size in metres of the square about the origin outside which bodies are put to sleep (10,000 by default).</summary>
    public float WorldLimit { get; set; } = 10000f;

    /// <summary>Gravity in m/s² (z ignored); changing it wakes nobody.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = new Vector3(value.X, value.Y, 0f);
            if (World is not null) World.Gravity = new AVec2(value.X, value.Y);
        }
    }

    /// <summary>Rigid bodies in the simulation.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Colliders registered with the simulation (enabled ones on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Joints registered with the simulation.</summary>
    public int JointCount => _joints.Count;

    /// <summary>Rigid bodies in the simulation that are awake.</summary>
    public int AwakeBodyCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _bodies.Count; i++)
            {
                if (_bodies[i].Body is { Awake: true }) n++;
            }
            return n;
        }
    }

    /// <summary>Bodies whose pose or velocity became NaN or infinite and were put back and to sleep, since the engine started.</summary>
    public int NanBodyCount { get; private set; }

    /// <summary>Fixed steps that ran the continuous-collision pass, since the engine started.</summary>
    internal long SweepStepCount { get; private set; }

    /// <summary>Syncs that had to look at every body and collider (a watched transform written since the last).</summary>
    internal long SyncWalkCount { get; private set; }

    /// <summary>Fast bodies the continuous-collision pass put back where they first touched, since the engine started.</summary>
    internal long SweepHitCount => _sweeper.HitCount;

    /// <summary>What the solver runs each sub-step with (measurements of the bare world step the same way).</summary>
    internal ASolverIterations SolverIterations => new()
    {
        VelocityIterations = Math.Max(1, VelocityIterations),
        PositionIterations = Math.Max(1, PositionIterations),
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = false,
    };

    internal AWorld World { get; private set; }

    /// <summary>The static body that carries static colliders (in world coordinates) and world-anchored joints.</summary>
    internal ABody Ground { get; private set; }

    protected internal override void OnAttached() => CreateWorld();

    protected internal override void BeforeSceneBuild(Scene scene) => ResetWorld();

    protected internal override void Shutdown()
    {
        _bodies.Clear();
        _colliders.Clear();
        _joints.Clear();
        _pendingAttach.Clear();
        _reporter.Clear();
        _triggers.Clear();
        _sweeper.Clear();
    }

    private void CreateWorld()
    {
        _worldGeneration++;
        _preparedProxies = 0;
        _preparedBodies = 0;
        _roomMadeFor = 0;
        _reserveDirty = false;
        World = new AWorld(new AVec2(_gravity.X, _gravity.Y));
        World.ContactManager.PostSolve += _reporter.OnPostSolve;
        World.ContactManager.BeginContact += MixMaterials;
        World.ContactManager.ContactFilter += Filter;
        World.ContactManager.PreSolve += DisableIgnored;
        _addPair = World.ContactManager.OnBroadphaseCollision;
        World.ContactManager.OnBroadphaseCollision = _onNewPair;
        Ground = World.CreateBody(AVec2.Zero, 0f, ABodyType.Static);
        _sweeper.ResetScenery();
        StockContacts();
    }

    /// <summary>Bodies piled at one point to fill a new world's pool of contacts: C(25, 2) = 300.</summary>
    private const int STOCK_BODIES = 25;

    /// <summary>
    /// The solver makes a contact object for every new pair beyond those its pool kept, so the first
    /// throw or burst of a scene allocated a few hundred bytes a frame as pairs came. A pile of
    /// bodies on one spot, far from anything, pairs every two of them; removing the pile leaves
    /// their contacts (and the grown pair buffer) in the pool for play.
    /// </summary>
    private void StockContacts()
    {
        var pile = new ABody[STOCK_BODIES];
        var at = new AVec2(-WorldLimit, -WorldLimit);
        for (int i = 0; i < pile.Length; i++)
        {
            pile[i] = World.CreateBody(at, 0f, ABodyType.Dynamic);
            pile[i].CreateCircle(0.5f, 1f);
        }
        pile[0].SetTransform(at, 0f);
        for (int i = 0; i < pile.Length; i++) World.Remove(pile[i]);
    }

    /// <summary>
    /// The solver wakes both bodies of every new pair its broad phase finds, and pairs are found
    /// when fattened bounds meet (about 0.2 apart), so sleepers laid out near scenery or near each
    /// other would all wake in the first step. A pair only makes the contact here; a sleeper wakes
    /// when an awake body's contact with it starts touching, or when code wakes it.
    /// </summary>
    private void OnNewPair(int proxyA, int proxyB)
    {
        var broadPhase = World.ContactManager.BroadPhase;
        ABody a = broadPhase.GetProxy(proxyA).Fixture.Body;
        ABody b = broadPhase.GetProxy(proxyB).Fixture.Body;
        bool aAsleep = !a.Awake, bAsleep = !b.Awake;
        _addPair!(proxyA, proxyB);
        if (aAsleep && a.Awake) a.Awake = false;
        if (bAsleep && b.Awake) b.Awake = false;
    }

    private static bool MixMaterials(AContact contact)
    {
        AFixture a = contact.FixtureA, b = contact.FixtureB;
        contact.Friction = (a.Friction + b.Friction) * 0.5f;
        contact.Restitution = (a.Restitution + b.Restitution) * 0.5f;
        return true;
    }

    private bool Filter(AFixture a, AFixture b)
    {
        // Triggers are tested by TriggerOverlaps, not by the solver's contacts.
        if (a.IsSensor || b.IsSensor) return false;
        if (_ignored.Count == 0) return true;
        return a.Tag is not Collider ca || b.Tag is not Collider cb || !_ignored.Contains(ContactReporter.KeyOf(ca, cb));
    }

    /// <summary>A pair ignored after its contact was made keeps the contact but gets no push from it.</summary>
    private void DisableIgnored(AContact contact, ref nkast.Aether.Physics2D.Collision.Manifold manifold)
    {
        if (_ignored.Count == 0) return;
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b && IsIgnored(a, b)) contact.Enabled = false;
    }

    internal bool IsIgnored(Collider a, Collider b) => _ignored.Count != 0 && _ignored.Contains(ContactReporter.KeyOf(a, b));

    /// <summary>
    /// Whether two fixtures may touch by the solver's own rules (at least one dynamic body, no joint
    /// between the bodies that keeps them apart, their groups and layers) and ours (ignored pairs).
    /// </summary>
    internal bool MayTouch(AFixture a, AFixture b)
    {
        ABody ba = a.Body, bb = b.Body;
        if (ReferenceEquals(ba, bb)) return false;
        if (ba.BodyType != ABodyType.Dynamic && bb.BodyType != ABodyType.Dynamic) return false;
        // A joint between the two is on both bodies' lists; the scenery's holds every hinge and
        // spring to the world, so the other body's is walked.
        ABody walk = ba.BodyType == ABodyType.Static ? bb : ba, other = ReferenceEquals(walk, ba) ? bb : ba;
        for (AJointEdge? e = walk.JointList; e is not null; e = e.Next)
        {
            if (ReferenceEquals(e.Other, other) && !e.Joint.CollideConnected) return false;
        }
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
        {
            if (a.CollisionGroup < 0) return false;
        }
        else if ((a.CollidesWith & b.CollisionCategories) == ACategory.None || (b.CollidesWith & a.CollisionCategories) == ACategory.None)
        {
            return false;
        }
        return a.Tag is not Collider ca || b.Tag is not Collider cb || !IsIgnored(ca, cb);
    }

    /// <summary>Adds this step's trigger overlaps to the reports.</summary>
    internal void CollectTriggers(ContactReporter reporter) => _triggers.Collect(World, _colliders, reporter);

    /// <summary>How many trigger tests were settled from the step before, and how many asked the broad phase.</summary>
    internal (long TakenOver, long Queried) TriggerTests => (_triggers.TakenOver, _triggers.Queried);

    /// <summary>Starts a new world for a new scene; whatever is still registered (survivors) moves in.</summary>
    private void ResetWorld()
    {
        DropDestroyed();
        CreateWorld();
        _reporter.Clear();
        _triggers.Clear();
        _sweeper.Clear();
        _ignored.Clear();
        _heldDirty = true;
        _zRangeDirty = true;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            c.Fixtures?.Clear();
            c.SceneryIds?.Clear();
            c.FixtureBody = null;
            c.Attached = null;
            c.Generation++;
            QueueAttach(c);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Body = null;
            CreateBody(_bodies[i]);
        }
        for (int i = 0; i < _joints.Count; i++)
        {
            Joint j = _joints[i];
            j.Built = null;
            j.BuiltA = null;
            j.BuiltB = null;
            j.Dirty = true;
        }
    }

    /// <summary>
    /// Only survivors of a load may move into the next world. Anything of a destroyed object still
    /// registered here would come back as a phantom (a static shape, a body nobody moves) and keep
    /// the whole old scene reachable, so it is dropped, and reported since it means a lifecycle fault.
    /// </summary>
    private void DropDestroyed()
    {
        int dropped = 0;
        string? first = null;
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            Collider c = _colliders[i];
            if (!IsGone(c)) continue;
            first ??= c.Name;
            dropped++;
            _colliders.RemoveAt(i);
            c.Fixtures?.Clear();
            c.SceneryIds?.Clear();
            c.FixtureBody = null;
            c.Attached = null;
            c.AttachPending = false;
            c.Module = null;
        }
        _pendingAttach.RemoveAll(static c => IsGone(c));
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            Rigidbody rb = _bodies[i];
            if (!IsGone(rb)) continue;
            first ??= rb.Name;
            dropped++;
            _bodies.RemoveAt(i);
            BodySetVersion++;
            rb.Body = null;
            rb.Module = null;
        }
        for (int i = _joints.Count - 1; i >= 0; i--)
        {
            Joint j = _joints[i];
            if (!IsGone(j)) continue;
            first ??= j.Name;
            dropped++;
            _joints.RemoveAt(i);
            j.Built = null;
            j.BuiltA = null;
            j.BuiltB = null;
            j.Module = null;
        }
        _moved.Clear();
        _awake.Clear();
        _kinematicMoves.Clear();
        _heldQueue.Clear();
        if (dropped > 0) Log.Error($"{dropped} physics components of destroyed objects (the first on '{first}') were still registered at a scene load; they were dropped.");
    }

    private static bool IsGone(Component c) => c.IsDestroyed || c.RawGameObject is null || c.RawGameObject.IsDestroyed;

    // ---- registration ----

    /// <summary>While set (by measurements), every module times its solver steps into <see cref="SolverTicks"/>.</summary>
    internal static bool TimeSolver;

    /// <summary>Stopwatch ticks spent in the solver's own steps while <see cref="TimeSolver"/> was set.</summary>
    internal long SolverTicks;

    /// <summary>Moves whenever a rigid body enters or leaves the simulation (or a world is made anew).</summary>
    internal int BodySetVersion { get; private set; }

    /// <summary>The bodies awake after the last step, in the order they entered the simulation.</summary>
    internal List<Rigidbody> AwakeBodies => _awake;

    private readonly List<Rigidbody> _awake = new(64);

    internal void AddBody(Rigidbody rb)
    {
        BodySetVersion++;
        rb.Transform.PhysicsWatched = true;
        if (rb.Body is not null) return;
        _bodies.Add(rb);
        if (!Revive(rb)) CreateBody(rb);
        _heldDirty = true;
    }

    private void CreateBody(Rigidbody rb)
    {
        BodySetVersion++;
        Transform t = rb.Transform;
        Vector3 p = t.Position;
        Quaternion q = t.Rotation;
        float angle = PhysicsMath.Twist(q);
        ABody body = World.CreateBody(new AVec2(p.X, p.Y), angle, rb.IsKinematic ? ABodyType.Kinematic : ABodyType.Dynamic);
        Begin(rb, body, q, angle);
    }

    /// <summary>
    /// Puts the body a deactivated rigid body kept back into the world, where its transform is now,
    /// with the velocity it has now and nothing else carried over (no force, sleep time, contact or
    /// joint): what a body made afresh starts with. False when it kept none that fits (none yet, one
    /// of another world, or of the other kind than <see cref="Rigidbody.IsKinematic"/> asks for).
    /// </summary>
    private bool Revive(Rigidbody rb)
    {
        ABody? body = rb.Parked;
        rb.Parked = null;
        if (body is null || rb.ParkedWorld != _worldGeneration || body.World is not null || body.FixtureList.Count != 0) return false;
        if (body.BodyType != (rb.IsKinematic ? ABodyType.Kinematic : ABodyType.Dynamic)) return false;
        Transform t = rb.Transform;
        Vector3 p = t.Position;
        Quaternion q = t.Rotation;
        float angle = PhysicsMath.Twist(q);
        World.Add(body);
        body.SetTransform(new AVec2(p.X, p.Y), angle);
        // Falling asleep clears velocities, forces and the time spent still; waking starts the count afresh.
        body.Awake = false;
        body.Awake = true;
        Begin(rb, body, q, angle);
        return true;
    }

    private void Begin(Rigidbody rb, ABody body, Quaternion q, float angle)
    {
        rb.Body = body;
        rb.Configure(body);
        body.IgnoreCCD = true;
        rb.RefRotation = q;
        rb.RefAngle = angle;
        rb.LastRotation = q;
        rb.LastPosition = body.Position;
        rb.LastAngle = angle;
        ApplyMass(rb);
        ClaimColliders(rb.GameObject);
        if (rb.PendingSleep) body.Awake = false;
        rb.PendingSleep = false;
    }

    private void ClaimColliders(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c && ReferenceEquals(c.Module, this)) QueueAttach(c);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) ClaimColliders(children[i].GameObject);
    }

    /// <summary>
    /// Takes the body out of the world. A body that is only deactivated (not destroyed) is kept, out
    /// of every world and without shapes, and its colliders keep their shapes loose, for the next
    /// activation to put back as they were: pooled objects (a burst's fragments) then cost the solver
    /// and the heap nothing each time they come back.
    /// </summary>
    internal void RemoveBody(Rigidbody rb)
    {
        BodySetVersion++;
        _bodies.Remove(rb);
        _heldDirty = true;
        rb.Held = false;
        ABody? body = rb.Body;
        if (body is null) return;
        bool live = ReferenceEquals(body.World, World);
        bool park = live && !IsGoing(rb);
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (!ReferenceEquals(c.Attached, rb)) continue;
            if (park) DetachFixtures(c);
            else
            {
                c.Fixtures?.Clear();
                c.FixtureBody = null;
            }
            c.Attached = null;
            QueueAttach(c);
        }
        if (live) World.Remove(body);
        rb.Body = null;
        if (park && body.FixtureList.Count == 0)
        {
            rb.Parked = body;
            rb.ParkedWorld = _worldGeneration;
        }
    }

    /// <summary>
    /// Makes the solver bodies and shapes of the rigid bodies in an inactive tree now, kept as a
    /// deactivated body keeps them, so that activating the tree later makes none (a pool's reserve).
    /// </summary>
    internal void Prepare(GameObject root)
    {
        if (root.IsDestroyed || root.IsDestroyPending || root.ActiveInHierarchy) return;
        _prepareQueue.Clear();
        root.GetComponentsInChildren(_prepareQueue, includeInactive: true);
        for (int i = 0; i < _prepareQueue.Count; i++)
        {
            Rigidbody rb = _prepareQueue[i];
            if (rb.Body is not null || !rb.Enabled || (rb.Parked is not null && rb.ParkedWorld == _worldGeneration)) continue;
            Transform t = rb.Transform;
            Vector3 p = t.Position;
            float angle = PhysicsMath.Twist(t.Rotation);
            ABody body = World.CreateBody(new AVec2(p.X, p.Y), angle, rb.IsKinematic ? ABodyType.Kinematic : ABodyType.Dynamic);
            rb.Configure(body);
            PrepareColliders(rb, body, rb.GameObject);
            _preparedBodies++;
            for (int k = 0; k < body.FixtureList.Count; k++) _preparedProxies += body.FixtureList[k].Shape.ChildCount;
            _reserveDirty = true;
            for (int k = body.FixtureList.Count - 1; k >= 0; k--) body.Remove(body.FixtureList[k]);
            World.Remove(body);
            rb.Parked = body;
            rb.ParkedWorld = _worldGeneration;
        }
        _prepareQueue.Clear();
    }

    private readonly List<Rigidbody> _prepareQueue = new(16);
    private int _preparedBodies, _preparedProxies, _roomMadeFor;
    private bool _reserveDirty;

    /// <summary>Pairs of the broad phase to make room for per prepared shape: a burst's fragments start at one point and fly in a cloud.</summary>
    private const int PAIRS_PER_PREPARED = 16;

    /// <summary>
    /// Makes room in the world for everything prepared to be in it at once: the solver grows its
    /// tree of bounds, its buffer of pairs and the arrays of its islands a step at a time as bodies
    /// come, each growth a new array, so the first chain of bursts in a level allocated hundreds of
    /// kilobytes while it ran. Stand-in bounds far from everything fill the tree (a pile of them the
    /// pair buffer) and are taken out again; the arrays stay grown.
    /// </summary>
    private void MakeRoomForPrepared()
    {
        _reserveDirty = false;
        int extra = _preparedProxies;
        // Room once for each batch that goes beyond the last (a level's bombs reserve as it starts).
        if (extra <= _roomMadeFor) return;
        _roomMadeFor = extra;
        var broadPhase = World.ContactManager.BroadPhase;
        int pile = Math.Min(extra, (int)MathF.Ceiling(MathF.Sqrt(PAIRS_PER_PREPARED * (float)extra)) + 1);
        var ids = new int[extra];
        float x0 = -2f * WorldLimit, y0 = -2f * WorldLimit;
        for (int i = 0; i < extra; i++)
        {
            // The pile shares one spot; the rest stand a metre apart, touching nothing.
            float x = i < pile ? x0 : x0 + 2f * (i - pile + 1);
            var box = new AAabb(new AVec2(x, y0), new AVec2(x + 0.1f, y0 + 0.1f));
            ids[i] = broadPhase.AddProxy(ref box);
        }
        // Real moves waiting for their pairs get them as in a step; the stand-ins' (no fixture) are thrown away.
        broadPhase.UpdatePairs((a, b) =>
        {
            if (broadPhase.GetProxy(a).Fixture is not null && broadPhase.GetProxy(b).Fixture is not null) _onNewPair(a, b);
        });
        for (int i = 0; i < extra; i++) broadPhase.RemoveProxy(ids[i]);
        World.Island.Reset(World.BodyList.Count + _preparedBodies, World.ContactManager.ContactCount + _preparedBodies, World.JointList.Count, World.ContactManager);
        _bodies.EnsureCapacity(_bodies.Count + _preparedBodies);
        _moved.EnsureCapacity(_bodies.Capacity);
        _awake.EnsureCapacity(_bodies.Capacity);
        _colliders.EnsureCapacity(_colliders.Count + _preparedBodies);
        _sweeper.Reserve(_bodies.Capacity);
    }

    /// <summary>Builds (and leaves on <paramref name="body"/>) the shapes of the enabled colliders that would attach to <paramref name="rb"/>.</summary>
    private void PrepareColliders(Rigidbody rb, ABody body, GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!ReferenceEquals(go, rb.GameObject) && comps[i] is Rigidbody { Enabled: true }) return;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c || !c.Enabled || c.Module is not null) continue;
            BuildFixtures(c, body, MapFor(c, body), (short)rb.CollisionGroup);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) PrepareColliders(rb, body, children[i].GameObject);
    }

    private static bool IsGoing(Component c) => IsGone(c) || c.IsDestroyPending || c.RawGameObject!.IsDestroyPending;

    /// <summary>A collider's size or centre changed: the next sync looks at every collider.</summary>
    internal void ShapesChanged() => _shapesDirty = true;

    /// <summary>Moves when a collider comes, goes or turns into or out of a trigger.</summary>
    internal int ColliderSetVersion { get; private set; }

    internal void CollidersChanged() => ColliderSetVersion++;

    internal void AddCollider(Collider c)
    {
        c.Transform.PhysicsWatched = true;
        _colliders.Add(c);
        ColliderSetVersion++;
        c.Ordinal = ++_nextOrdinal;
        c.Generation++;
        QueueAttach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        _colliders.Remove(c);
        ColliderSetVersion++;
        if (c.AttachPending) _pendingAttach.Remove(c);
        c.AttachPending = false;
        if (IsGoing(c)) RemoveFixtures(c);
        else DetachFixtures(c);
        Rigidbody? rb = c.Attached;
        c.Attached = null;
        if (rb?.Body is { } body)
        {
            bool awake = body.Awake;
            ApplyMass(rb);
            if (!awake) body.Awake = false;
        }
    }

    internal void AddJoint(Joint j)
    {
        if (!_joints.Contains(j)) _joints.Add(j);
    }

    /// <summary>A joint was made or removed, or a body changed type: which bodies are held to the world is worked out again before the next step.</summary>
    internal void JointsChanged() => _heldDirty = true;

    internal void RemoveJoint(Joint j)
    {
        _joints.Remove(j);
        j.Remove(this);
    }

    private void QueueAttach(Collider c)
    {
        if (c.AttachPending) return;
        c.AttachPending = true;
        _pendingAttach.Add(c);
    }

    /// <summary>Stops (or restarts) contacts between two colliders.</summary>
    internal void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = ContactReporter.KeyOf(a, b);
        if (ignore) _ignored.Add(key);
        else _ignored.Remove(key);
    }

    // ---- shapes and mass ----

    internal static Rigidbody? FindBody(Collider c, PhysicsModule module)
    {
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.Body is not null && ReferenceEquals(rb.Module, module)) return rb;
        }
        return null;
    }

    private PlaneMap MapFor(Collider c, ABody body) => PlaneMap.From(c.Transform.WorldMatrix, PhysicsMath.ToN(body.Position), body.Rotation);

    private void RemoveFixtures(Collider c)
    {
        List<AFixture>? list = c.Fixtures;
        ABody? body = c.FixtureBody;
        if (list is null || body is null)
        {
            list?.Clear();
            c.SceneryIds?.Clear();
            c.FixtureBody = null;
            return;
        }
        bool live = ReferenceEquals(body.World, World);
        for (int i = 0; i < list.Count; i++)
        {
            if (live && ReferenceEquals(list[i].Body, body)) body.Remove(list[i]);
        }
        list.Clear();
        if (c.SceneryIds is { } ids)
        {
            if (live && ReferenceEquals(body, Ground))
            {
                for (int i = 0; i < ids.Count; i++) _sweeper.RemoveScenery(ids[i]);
            }
            ids.Clear();
        }
        c.FixtureBody = null;
    }

    /// <summary>
    /// Takes a collider's shapes off its body but keeps them, loose, with the body they were made
    /// for: enabled again on that body with the same outline, it gets them back (see Rebuild).
    /// </summary>
    private void DetachFixtures(Collider c)
    {
        List<AFixture>? list = c.Fixtures;
        ABody? body = c.FixtureBody;
        bool live = body is not null && ReferenceEquals(body.World, World);
        bool keep = list is not null && body is not null;
        if (keep)
        {
            for (int i = 0; i < list!.Count; i++)
            {
                ABody? on = list[i].Body;
                if (on is null) continue;
                if (live && ReferenceEquals(on, body)) body!.Remove(list[i]);
                else keep = false;
            }
        }
        if (c.SceneryIds is { } ids)
        {
            if (live && ReferenceEquals(body, Ground))
            {
                for (int i = 0; i < ids.Count; i++) _sweeper.RemoveScenery(ids[i]);
            }
            ids.Clear();
        }
        if (keep) return;
        list?.Clear();
        c.FixtureBody = null;
    }

    /// <summary>Puts kept loose shapes back on <paramref name="target"/>; false when they are not for it or no longer fit the outline.</summary>
    private bool Reattach(Collider c, ABody target, in PlaneMap map, short group)
    {
        List<AFixture>? list = c.Fixtures;
        if (c.ShapeDirty || list is null || list.Count == 0 || !ReferenceEquals(c.FixtureBody, target) || !ReferenceEquals(target.World, World)) return false;
        if (c.Proxies is null || c.Proxies.Count != list.Count || !map.ApproxEquals(c.BuiltMap)) return false;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Body is not null) return false;
        }
        bool scenery = ReferenceEquals(target, Ground);
        for (int i = 0; i < list.Count; i++)
        {
            AFixture f = list[i];
            target.Add(f);
            // The group is set on an attached fixture only: the solver looks at its contacts.
            f.CollisionGroup = group;
            if (scenery) (c.SceneryIds ??= new List<int>(2)).Add(_sweeper.AddScenery(f));
        }
        ReattachCount++;
        return true;
    }

    /// <summary>Colliders whose kept shapes were put back instead of made anew, since the engine started.</summary>
    internal long ReattachCount { get; private set; }

    private void Rebuild(Collider c)
    {
        Rigidbody? rb = c.Attached;
        ABody target = rb?.Body ?? Ground;
        bool awake = target.Awake;
        PlaneMap map = rb is null ? PlaneMap.From(c.Transform.WorldMatrix, Vector2.Zero, 0f) : MapFor(c, target);
        short group = (short)(rb?.CollisionGroup ?? 0);
        if (!Reattach(c, target, map, group))
        {
            RemoveFixtures(c);
            awake = target.Awake;
            BuildFixtures(c, target, map, group);
            if (ReferenceEquals(target, Ground))
            {
                var fixtures = c.Fixtures!;
                for (int i = 0; i < fixtures.Count; i++) (c.SceneryIds ??= new List<int>(2)).Add(_sweeper.AddScenery(fixtures[i]));
            }
            RebuildCount++;
        }
        c.ApplyMaterial();
        MeasureDepth(c);
        c.ShapeDirty = false;
        if (rb is not null)
        {
            ApplyMass(rb);
            if (!awake) target.Awake = false;
        }
    }

    /// <summary>Makes the collider's shapes on <paramref name="target"/> as <paramref name="map"/> places them (the old ones already gone).</summary>
    private void BuildFixtures(Collider c, ABody target, in PlaneMap map, short group)
    {
        _shapes.Clear();
        c.AddShapes(map, _shapes);
        c.Fixtures ??= new List<AFixture>(2);
        c.Fixtures.Clear();
        c.Proxies ??= new List<ADistanceProxy>(2);
        c.Proxies.Clear();
        for (int i = 0; i < _shapes.Count; i++)
        {
            AFixture f = target.CreateFixture(_shapes[i]);
            f.Tag = c;
            f.CollisionGroup = group;
            c.Fixtures.Add(f);
            c.Proxies.Add(new ADistanceProxy(f.Shape, 0));
        }
        _shapes.Clear();
        c.FixtureBody = target;
        c.BuiltMap = map;
        c.ShapeDirty = false;
    }

    /// <summary>Sets the body's mass and scales the inertia its shapes give to that mass.</summary>
    internal static void ApplyMass(Rigidbody rb)
    {
        ABody? b = rb.Body;
        if (b is null) return;
        MeasureExtent(rb, b);
        if (b.BodyType != ABodyType.Dynamic) return;
        b.ResetMassData();
        float m0 = b.Mass;
        AVec2 lc = b.LocalCenter;
        float lc2 = (lc.X * lc.X + lc.Y * lc.Y);
        float ic0 = b.Inertia - m0 * lc2;
        float m = rb.Mass;
        b.Mass = m;
        if (!b.FixedRotation)
        {
            float ic = m0 > 0f && ic0 > 1e-9f ? ic0 * m / m0 : m * 0.1f;
            b.Inertia = ic + m * lc2;
        }
    }

    private static void MeasureExtent(Rigidbody rb, ABody b)
    {
        var id = new ATransform(AVec2.Zero, 0f);
        bool any = false;
        AAabb all = default;
        var fixtures = b.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
        {
            AFixture f = fixtures[i];
            if (f.IsSensor) continue;
            f.Shape.ComputeAABB(out AAabb box, ref id, 0);
            if (!any) all = box;
            else all.Combine(ref box);
            any = true;
        }
        rb.MinExtent = any ? MathF.Max(MathF.Min(all.Width, all.Height), 0.01f) : 0.1f;
        // The farthest corner of the shapes' box from the body's origin, sensors included: a
        // circle that holds every shape however the body turns.
        AAabb reach = all;
        for (int i = 0; i < fixtures.Count; i++)
        {
            AFixture f = fixtures[i];
            if (!f.IsSensor) continue;
            f.Shape.ComputeAABB(out AAabb box, ref id, 0);
            if (!any) reach = box;
            else reach.Combine(ref box);
            any = true;
        }
        float rx = MathF.Max(MathF.Abs(reach.LowerBound.X), MathF.Abs(reach.UpperBound.X));
        float ry = MathF.Max(MathF.Abs(reach.LowerBound.Y), MathF.Abs(reach.UpperBound.Y));
        rb.Reach = any ? MathF.Sqrt(rx * rx + ry * ry) : 0f;
    }

    internal void ApplyCollisionGroup(Rigidbody rb)
    {
        short group = (short)rb.CollisionGroup;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (!ReferenceEquals(c.Attached, rb) || c.Fixtures is null) continue;
            for (int k = 0; k < c.Fixtures.Count; k++)
            {
                if (c.Fixtures[k].Body is not null) c.Fixtures[k].CollisionGroup = group;
            }
        }
    }

    // ---- transforms ----

    /// <summary>Teleports a body to its transform's pose now (keeping its turn continuous).</summary>
    internal void PullPose(Rigidbody rb)
    {
        ABody? b = rb.Body;
        if (b is null) return;
        Transform t = rb.Transform;
        Vector3 p = t.Position;
        Quaternion q = t.Rotation;
        float angle = b.Rotation;
        if (!PhysicsMath.SameRotation(q, rb.LastRotation))
        {
            angle = b.Rotation + PhysicsMath.WrapPi(PhysicsMath.Twist(q) - b.Rotation);
            rb.RefRotation = q;
            rb.RefAngle = angle;
            rb.LastRotation = q;
        }
        AVec2 pos = new(p.X, p.Y);
        AVec2 cur = b.Position;
        if (MathF.Abs(pos.X - cur.X) > 1e-6f || MathF.Abs(pos.Y - cur.Y) > 1e-6f || MathF.Abs(angle - b.Rotation) > 1e-7f)
        {
            b.SetTransform(pos, angle);
        }
        rb.LastPosition = b.Position;
        rb.LastAngle = b.Rotation;
    }

    /// <summary>A kinematic body given a velocity to reach a target writes its transform after the step.</summary>
    internal void ExpectKinematicMove(Rigidbody rb)
    {
        if (rb.Body is null) return;
        rb.Body.Awake = true;
        if (!_kinematicMoves.Contains(rb)) _kinematicMoves.Add(rb);
    }

    /// <summary>
    /// Brings the world up to date with the scene: colliders attached to their bodies, transforms
    /// written since the last step pushed to bodies, outlines rebuilt where their shape changed.
    /// Runs before each step and each query.
    /// </summary>
    internal void SyncScene()
    {
        // Nothing the physics watches was written since the last sync (the bodies' own write-back
        // aside): every body and outline is as it was, and there is nothing to look at.
        if (_pendingAttach.Count == 0 && !_shapesDirty && Transform.PhysicsWrites == _syncedWrites) return;
        SyncWalkCount++;
        _shapesDirty = false;
        for (int i = 0; i < _pendingAttach.Count; i++)
        {
            Collider c = _pendingAttach[i];
            c.AttachPending = false;
            if (!ReferenceEquals(c.Module, this)) continue;
            c.Attached = FindBody(c, this);
            Rebuild(c);
        }
        _pendingAttach.Clear();

        var bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Transform.HasChanged) PullPose(bodies[i]);
        }
        var colliders = _colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!c.Transform.HasChanged && !c.ShapeDirty) continue;
            MeasureDepth(c);
            Rigidbody? rb = FindBody(c, this);
            if (!ReferenceEquals(rb, c.Attached))
            {
                c.Attached = rb;
                Rebuild(c);
                continue;
            }
            ABody body = rb?.Body ?? Ground;
            PlaneMap map = rb is null ? PlaneMap.From(c.Transform.WorldMatrix, Vector2.Zero, 0f) : MapFor(c, body);
            if (c.ShapeDirty || !map.ApproxEquals(c.BuiltMap)) Rebuild(c);
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].Transform.HasChanged = false;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Transform.HasChanged = false;
        _syncedWrites = Transform.PhysicsWrites;
    }

    private int _syncedWrites = -1;
    private bool _shapesDirty = true;

    // ---- the step ----

    protected internal override void FixedStep(float dt)
    {
        if (World is null || dt <= 0f) return;
        _step++;
        if (_reserveDirty) MakeRoomForPrepared();
        SyncScene();
        for (int i = 0; i < _joints.Count; i++) _joints[i].Sync(this);
        if (_heldDirty) FindHeldBodies();
        var bodies = _bodies;
        _sweeper.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            ABody? b = rb.Body;
            if (b is null) continue;
            rb.PreVelocity = PhysicsMath.ToN(b.LinearVelocity);
            rb.PreAngularVelocity = b.AngularVelocity;
            if (ChooseContinuous(rb, b, dt, out bool bullet)) _sweeper.Add(rb, bullet);
        }
        // The solver's own sweep pass tests (and allocates for) every contact of the world once it
        // runs at all; ContinuousSweep does the work for the chosen bodies only. The setting is
        // process-wide, so it is set before every step of every engine.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        bool anySweep = _sweeper.Count > 0;
        if (anySweep) SweepStepCount++;
        _reporter.BeginStep();
        int n = Math.Max(1, SubSteps);
        float h = dt / n;
        _iterations = SolverIterations;
        for (int s = 0; s < n; s++)
        {
            for (int i = 0; i < _joints.Count; i++) _joints[i].BeforeSubStep(h);
            if (anySweep) _sweeper.BeforeSubStep(World, h, _gravity);
            if (TimeSolver)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                World.Step(h, ref _iterations);
                SolverTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
            }
            else World.Step(h, ref _iterations);
        }
        _sweeper.Clear();
        World.ClearForces();
        for (int i = 0; i < _kinematicMoves.Count; i++)
        {
            if (_kinematicMoves[i].Body is { } kb) kb.LinearVelocity = AVec2.Zero;
        }
        _kinematicMoves.Clear();
        WriteBack(dt);
        _reporter.Report(World);
    }

    /// <summary>
    /// Sweeps (continuous collision) only a free dynamic body that moves far for its size in a solver
    /// sub-step: against static bodies past a quarter of its thickness, against other moving bodies
    /// too past a half (a bullet), unless it is swept against static bodies only. Slow bodies skip the sweep, which costs time.
    /// Kinematic bodies never meet static ones, and bodies held to the world by hinges (saws, rotors,
    /// crank wheels and the sticks and platforms hinged on them) swing about a fixed pivot that the
    /// layout keeps clear of scenery, so neither turns the sweep on nor is a bullet, however fast.
    /// </summary>
    private bool ChooseContinuous(Rigidbody rb, ABody b, float dt, out bool bullet)
    {
        bool sweep = false;
        bullet = false;
        if (b.Awake && b.BodyType == ABodyType.Dynamic && !rb.Held)
        {
            // The solver moves a body SubSteps times a fixed step, so what counts is one sub-step's travel.
            float h = dt / Math.Max(1, SubSteps);
            AVec2 v = b.LinearVelocity;
            float reach = (MathF.Sqrt(v.X * v.X + v.Y * v.Y) + _gravity.Length() * h) * h;
            float size = rb.MinExtent;
            sweep = reach > 0.25f * size;
            bullet = reach > 0.5f * size && !rb.SweepStaticOnly;
        }
        return sweep;
    }

    /// <summary>
    /// Marks every dynamic body that a chain of hinges ties to the world (a hinge to a static body,
    /// or to a body so held). Springs, and hinges to kinematic bodies, hold nothing: a ragdoll
    /// hanging from its start point or pulled by the pointer is free. Runs before a step after a
    /// joint was made or removed or a body came, went or changed type.
    /// </summary>
    private void FindHeldBodies()
    {
        _heldDirty = false;
        var bodies = _bodies;
        _heldQueue.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            rb.Held = false;
            ABody? b = rb.Body;
            if (b is null || b.BodyType != ABodyType.Dynamic) continue;
            for (AJointEdge? e = b.JointList; e is not null; e = e.Next)
            {
                if (!e.Joint.Enabled || e.Joint.JointType != AJointType.Revolute || e.Other.BodyType != ABodyType.Static) continue;
                rb.Held = true;
                _heldQueue.Add(rb);
                break;
            }
        }
        for (int i = 0; i < _heldQueue.Count; i++)
        {
            for (AJointEdge? e = _heldQueue[i].Body!.JointList; e is not null; e = e.Next)
            {
                if (!e.Joint.Enabled || e.Joint.JointType != AJointType.Revolute) continue;
                if (e.Other.BodyType != ABodyType.Dynamic || e.Other.Tag is not Rigidbody other || other.Held) continue;
                if (!ReferenceEquals(other.Module, this)) continue;
                other.Held = true;
                _heldQueue.Add(other);
            }
        }
        _heldQueue.Clear();
    }

    private void WriteBack(float dt)
    {
        // Untouched since the step's sync: once the bodies' own writes are cleared below, the scene is still in sync.
        bool inSync = Transform.PhysicsWrites == _syncedWrites;
        _moved.Clear();
        _awake.Clear();
        var bodies = _bodies;
        float limit = WorldLimit;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            ABody? b = rb.Body;
            if (b is null || !b.Awake) continue;
            AVec2 pos = b.Position;
            if (!PhysicsMath.IsFinite(pos) || !float.IsFinite(b.Rotation) || !PhysicsMath.IsFinite(b.LinearVelocity) || !float.IsFinite(b.AngularVelocity))
            {
                NanBodyCount++;
                if (!rb.NanReported)
                {
                    rb.NanReported = true;
                    Log.Error($"Rigidbody '{rb.Name}' got an invalid pose or velocity; it was put back and to sleep.");
                }
                b.SetTransform(rb.LastPosition, rb.LastAngle);
                b.LinearVelocity = AVec2.Zero;
                b.AngularVelocity = 0f;
                b.Awake = false;
                continue;
            }
            if (MathF.Abs(pos.X) > limit || MathF.Abs(pos.Y) > limit)
            {
                b.LinearVelocity = AVec2.Zero;
                b.AngularVelocity = 0f;
                b.Awake = false;
            }
            else _awake.Add(rb);
            if (pos.X == rb.LastPosition.X && pos.Y == rb.LastPosition.Y && b.Rotation == rb.LastAngle) continue;
            int depth = 0;
            for (Transform? p = rb.Transform.Parent; p is not null; p = p.Parent) depth++;
            rb.Depth = depth;
            _moved.Add(rb);
        }
        // Parents first, so that a child body's world pose is set after its parent has moved.
        for (int i = 1; i < _moved.Count; i++)
        {
            Rigidbody x = _moved[i];
            int j = i - 1;
            while (j >= 0 && _moved[j].Depth > x.Depth)
            {
                _moved[j + 1] = _moved[j];
                j--;
            }
            _moved[j + 1] = x;
        }
        for (int i = 0; i < _moved.Count; i++)
        {
            Rigidbody rb = _moved[i];
            ABody b = rb.Body!;
            AVec2 pos = b.Position;
            float a = b.Rotation;
            Transform t = rb.Transform;
            Quaternion q = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - rb.RefAngle) * rb.RefRotation);
            // Only the depth is read back, and the world rotation is worked out the way the
            // transform would: neither needs the body's whole world matrix made anew each step.
            Transform? parent = t.Parent;
            float z = parent is null ? t.LocalPosition.Z : Vector3.Transform(t.LocalPosition, parent.WorldMatrix).Z;
            t.SetPositionAndRotation(new Vector3(pos.X, pos.Y, z), q);
            rb.LastRotation = parent is null ? t.LocalRotation : Quaternion.Normalize(parent.Rotation * t.LocalRotation);
            rb.LastPosition = pos;
            rb.LastAngle = a;
        }
        if (_moved.Count == 0) return;
        // What the bodies wrote is no news for the next step's sync: their own transforms, and below
        // them the colliders that move with awake bodies. Only those were written since the sync.
        for (int i = 0; i < _moved.Count; i++) _moved[i].Transform.HasChanged = false;
        bool leftDirty = false;
        for (int i = 0; i < _moved.Count; i++) leftDirty |= ClearMovedTree(_moved[i].Transform);
        if (inSync && !leftDirty) _syncedWrites = Transform.PhysicsWrites;
    }

    /// <summary>Clears what a body's move wrote below it; true when a watched transform stays news (a nested body, a collider of a sleeper).</summary>
    private static bool ClearMovedTree(Transform t)
    {
        bool left = false;
        if (t.HasChanged && t.PhysicsWatched)
        {
            bool clear = false;
            var comps = t.GameObject.ComponentList;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is Collider c && c.Attached?.Body is { Awake: true }) clear = true;
            }
            if (clear) t.HasChanged = false;
            else left = true;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) left |= ClearMovedTree(children[i]);
        return left;
    }

    // ---- queries ----

    /// <summary>Adds every rigid body in the simulation to <paramref name="results"/>, in the order they entered it.</summary>
    public void GetAllBodies(List<Rigidbody> results)
    {
        for (int i = 0; i < _bodies.Count; i++) results.Add(_bodies[i]);
    }

    /// <summary>See <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, bool)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, bool hitTriggers)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-9f) || World is null) return false;
        Vector3 d = direction / len;
        if (float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        SyncScene();
        _ray = new RayQuery { Origin = origin, Direction = d, MaxDistance = maxDistance, HitTriggers = hitTriggers, Best = float.PositiveInfinity, BestTrigger = true };
        RaycastCount++;
        if (MathF.Abs(d.Z) < 1e-9f)
        {
            // Along the plane: the broad phase cannot narrow a ray that stays inside every slab it
            // starts in, so every collider is a candidate.
            TestEveryCollider();
        }
        else if (_colliders.Count > 0)
        {
            // The ray crosses the depth range of all colliders over one stretch; its shadow on the
            // plane bounds every candidate, and the broad phase hands out only those near it.
            if (_zRangeDirty) MeasureDepthRange();
            float ta = (_zLo - origin.Z) / d.Z, tb = (_zHi - origin.Z) / d.Z;
            float t0 = MathF.Max(MathF.Min(ta, tb), 0f);
            float t1 = MathF.Min(MathF.Max(ta, tb), maxDistance);
            if (float.IsInfinity(t1)) t1 = 1e6f;
            if (t0 <= t1)
            {
                Vector3 p0 = origin + d * t0, p1 = origin + d * t1;
                var box = new AAabb(new AVec2(MathF.Min(p0.X, p1.X), MathF.Min(p0.Y, p1.Y)), new AVec2(MathF.Max(p0.X, p1.X), MathF.Max(p0.Y, p1.Y)));
                _queryStamp++;
                World.QueryAABB(_rayCandidate, ref box);
            }
        }
        hit = _ray.Hit;
        _ray.Hit = default;
        return _ray.Best < float.PositiveInfinity;
    }

    /// <summary>The same cast tried against every collider, without the broad phase (what the broad-phase answer must match).</summary>
    internal bool RaycastEveryCollider(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, bool hitTriggers)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-9f) || World is null || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        SyncScene();
        _ray = new RayQuery { Origin = origin, Direction = direction / len, MaxDistance = maxDistance, HitTriggers = hitTriggers, Best = float.PositiveInfinity, BestTrigger = true };
        TestEveryCollider();
        hit = _ray.Hit;
        _ray.Hit = default;
        return _ray.Best < float.PositiveInfinity;
    }

    private void TestEveryCollider()
    {
        var colliders = _colliders;
        for (int i = 0; i < colliders.Count; i++) TestRayCandidate(colliders[i]);
    }

    private struct RayQuery
    {
        public Vector3 Origin;
        public Vector3 Direction;
        public float MaxDistance;
        public bool HitTriggers;
        public float Best;
        public bool BestTrigger;
        public long BestOrdinal;
        public RaycastHit Hit;
    }

    private RayQuery _ray;
    private int _queryStamp;
    private long _nextOrdinal;
    private float _zLo, _zHi;
    private bool _zRangeDirty = true;

    /// <summary>Ray casts answered since the engine started.</summary>
    internal long RaycastCount { get; private set; }

    /// <summary>Outlines (re)built since the engine started.</summary>
    internal long RebuildCount { get; private set; }

    private bool OnRayCandidate(AFixture fixture)
    {
        if (fixture.Tag is Collider c && c.QueryStamp != _queryStamp)
        {
            c.QueryStamp = _queryStamp;
            TestRayCandidate(c);
        }
        return true;
    }

    private void MeasureDepthRange()
    {
        _zRangeDirty = false;
        _zLo = float.PositiveInfinity;
        _zHi = float.NegativeInfinity;
        for (int i = 0; i < _colliders.Count; i++) WidenDepthRange(_colliders[i]);
    }

    private void WidenDepthRange(Collider c)
    {
        if (c.ZMin < _zLo) _zLo = c.ZMin;
        if (c.ZMax > _zHi) _zHi = c.ZMax;
    }

    /// <summary>The collider's depth slab moves only when its transform is written (the solver turns bodies about z and moves them in the plane).</summary>
    private void MeasureDepth(Collider c)
    {
        Bounds b = c.ComputeBounds(c.Transform.WorldMatrix);
        c.ZMin = b.Min.Z;
        c.ZMax = b.Max.Z;
        if (!_zRangeDirty) WidenDepthRange(c);
    }

    private void TestRayCandidate(Collider c)
    {
        ref RayQuery q = ref _ray;
        if (c.Fixtures is null || c.Fixtures.Count == 0) return;
        if (c.IsTrigger && !q.HitTriggers) return;
        Vector3 origin = q.Origin, d = q.Direction;
        float z0 = c.ZMin, z1 = c.ZMax;
        float t0, t1;
        if (MathF.Abs(d.Z) < 1e-9f)
        {
            if (origin.Z < z0 || origin.Z > z1) return;
            t0 = 0f;
            t1 = q.MaxDistance;
            if (float.IsInfinity(t1)) t1 = 1e6f;
        }
        else
        {
            float ta = (z0 - origin.Z) / d.Z, tb = (z1 - origin.Z) / d.Z;
            t0 = MathF.Max(MathF.Min(ta, tb), 0f);
            t1 = MathF.Min(MathF.Max(ta, tb), q.MaxDistance);
            if (float.IsInfinity(t1)) t1 = 1e6f;
        }
        if (t0 > t1 || t0 > q.Best + 1e-5f) return;
        Vector3 p0 = origin + d * t0, p1 = origin + d * t1;
        if (!HitPrism(c, p0, p1, out float f, out Vector2 n2)) return;
        float t = t0 + f * (t1 - t0);
        // Within a hair of the best so far a solid collider beats a trigger, then the one that
        // entered the simulation first wins, whatever order the broad phase hands them out in.
        bool better = t < q.Best - 1e-5f
            || (MathF.Abs(t - q.Best) <= 1e-5f && ((q.BestTrigger && !c.IsTrigger) || (q.BestTrigger == c.IsTrigger && c.Ordinal < q.BestOrdinal)));
        if (!better) return;
        q.Best = t;
        q.BestTrigger = c.IsTrigger;
        q.BestOrdinal = c.Ordinal;
        Vector3 normal = f == 0f ? new Vector3(0f, 0f, d.Z > 0f ? -1f : 1f) : new Vector3(n2, 0f);
        q.Hit = new RaycastHit { Point = origin + d * t, Normal = normal, Distance = t, Collider = c };
    }

    /// <summary>Where a segment through the collider's depth slab first meets its outline (fraction 0: already inside at the front face).</summary>
    private static bool HitPrism(Collider c, Vector3 p0, Vector3 p1, out float fraction, out Vector2 normal)
    {
        fraction = 1f;
        normal = Vector2.Zero;
        var fixtures = c.Fixtures!;
        AVec2 a = new(p0.X, p0.Y);
        for (int i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].TestPoint(ref a))
            {
                fraction = 0f;
                return true;
            }
        }
        Vector2 delta = new(p1.X - p0.X, p1.Y - p0.Y);
        if (delta.LengthSquared() < 1e-12f) return false;
        var input = new ARayInput { Point1 = a, Point2 = new AVec2(p1.X, p1.Y), MaxFraction = 1f };
        bool any = false;
        for (int i = 0; i < fixtures.Count; i++)
        {
            AFixture fx = fixtures[i];
            for (int child = 0; child < fx.Shape.ChildCount; child++)
            {
                if (fx.RayCast(out ARayOutput output, ref input, child) && output.Fraction < fraction)
                {
                    fraction = output.Fraction;
                    normal = new Vector2(output.Normal.X, output.Normal.Y);
                    any = true;
                }
            }
        }
        return any;
    }
}
