using Bonkfall.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A body simulated in the plane z = 0. Its pose follows the transform: writes to the transform
/// move the body before the next step (a teleport; it does not wake a sleeping body), and after each
/// step the body drives the transform's x, y and its rotation about world z (the transform's z and
/// any tilt about x or y are kept). Velocities are 3-vectors in m/s with z = 0; angular velocity is
/// radians per second about z, positive counter-clockwise on screen. Settings made before the body
/// is in a scene (on a template, or while the build defers activation) take effect when it enters.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private int _collisionGroup;

    [RuntimeState] internal PhysicsModule? Module;
    [RuntimeState] internal ABody? Body;
    /// <summary>The solver body kept while the component is inactive, out of every world (see PhysicsModule.RemoveBody), and the world it was kept for.</summary>
    [RuntimeState] internal ABody? Parked;
    [RuntimeState] internal int ParkedWorld;
    [RuntimeState] internal bool PendingSleep;
    [RuntimeState] internal Quaternion RefRotation;
    [RuntimeState] internal float RefAngle;
    [RuntimeState] internal Quaternion LastRotation;
    [RuntimeState] internal AVec2 LastPosition;
    [RuntimeState] internal float LastAngle;
    [RuntimeState] internal Vector2 PreVelocity;
    [RuntimeState] internal float PreAngularVelocity;
    [RuntimeState] internal float MinExtent;
    /// <summary>How far from the body's origin its shapes reach at most, in any turn.</summary>
    [RuntimeState] internal float Reach;
    [RuntimeState] internal int Depth;
    [RuntimeState] internal bool NanReported;
    /// <summary>Tied to the world by a chain of hinges (see PhysicsModule.FindHeldBodies); such a body is never swept.</summary>
    [RuntimeState] internal bool Held;
    /// <summary>Swept against moving bodies too in this step (see ContinuousSweep).</summary>
    [RuntimeState] internal bool SweepBullet;

    /// <summary>Mass in kg (1 by default). The inertia follows the colliders' shapes scaled to this mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"Rigidbody '{Name}': mass must be a positive number, not {value}; keeping {_mass}.");
                return;
            }
            _mass = value;
            if (Body is not null) PhysicsModule.ApplyMass(this);
        }
    }

    /// <summary>Linear velocity in m/s (z ignored). Setting a non-zero velocity wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : PhysicsMath.ToN3(Body.LinearVelocity);
        set
        {
            _velocity = new Vector3(value.X, value.Y, 0f);
            bool moving = value.X != 0f || value.Y != 0f;
            if (Body is not null)
            {
                Body.LinearVelocity = PhysicsMath.ToA(value);
                if (moving) Body.Awake = true;
            }
            if (moving) PendingSleep = false;
        }
    }

    /// <summary>Angular velocity in rad/s; only z counts (positive counter-clockwise). Setting a non-zero value wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : new Vector3(0f, 0f, Body.AngularVelocity);
        set
        {
            _angularVelocity = new Vector3(0f, 0f, value.Z);
            if (Body is not null)
            {
                Body.AngularVelocity = value.Z;
                if (value.Z != 0f) Body.Awake = true;
            }
            if (value.Z != 0f) PendingSleep = false;
        }
    }

    /// <summary>A kinematic body is moved only by its transform, <see cref="MovePosition"/> or its velocity; forces and contacts do not move it. Switchable at run time.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is not null)
            {
                bool awake = Body.Awake;
                Body.BodyType = value ? ABodyType.Kinematic : ABodyType.Dynamic;
                PhysicsModule.ApplyMass(this);
                Module?.JointsChanged();
                Body.Awake = awake || !value;
            }
        }
    }

    /// <summary>
    /// A fast body of this kind is swept (continuous collision) against static scenery only and never
    /// against other moving bodies (false by default). Meant for swarms of small fast bodies, such as
    /// fragments: sweeping each against every moving body costs the solver far more than it gains.
    /// </summary>
    public bool SweepStaticOnly { get; set; }

    /// <summary>Whether world gravity acts on this body (true by default).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.IgnoreGravity = !value;
        }
    }

    /// <summary>Linear damping per second (0 by default): each solver step scales the velocity by 1 − drag × dt (dt of the sub-step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            if (Body is not null) Body.LinearDamping = _drag;
        }
    }

    /// <summary>Angular damping per second (0.05 by default), as <see cref="Drag"/> for the turn.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            if (Body is not null) Body.AngularDamping = _angularDrag;
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null)
            {
                Body.FixedRotation = value;
                PhysicsModule.ApplyMass(this);
            }
        }
    }

    /// <summary>
    /// Bodies with the same negative group never collide with each other (a ragdoll's parts); the same
    /// positive group always collide; 0 (the default) leaves it to the other rules. Applies to every
    /// collider attached to the body.
    /// </summary>
    public int CollisionGroup
    {
        get => _collisionGroup;
        set
        {
            _collisionGroup = Math.Clamp(value, short.MinValue, short.MaxValue);
            Module?.ApplyCollisionGroup(this);
        }
    }

    /// <summary>World position of the body (the transform's position); setting it teleports the body now.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            Module?.PullPose(this);
        }
    }

    /// <summary>World rotation (the transform's rotation); setting it teleports the body now.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Module?.PullPose(this);
        }
    }

    /// <summary>World position of the centre of mass (z from the transform).</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (Body is null) return Transform.Position;
            AVec2 c = Body.WorldCenter;
            return new Vector3(c.X, c.Y, Transform.Position.Z);
        }
    }

    /// <summary>True while the body is in a running scene's simulation.</summary>
    public bool IsSimulated => Body is not null;

    /// <summary>
    /// Moves a kinematic body to a world position over the next step, with the velocity that takes it
    /// there, so that what it pushes or pulls sees it move (a teleport through the transform does not).
    /// On a dynamic body it teleports.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null || !_isKinematic)
        {
            Position = position;
            return;
        }
        float dt = Engine.Current.Clock.FixedDeltaTime;
        AVec2 d = PhysicsMath.ToA(position) - Body.Position;
        Body.LinearVelocity = d * (1f / dt);
        Module?.ExpectKinematicMove(this);
    }

    /// <summary>Forces (N, or m/s² for <see cref="ForceMode.Acceleration"/>) act over the next step; impulses (N s) and velocity changes (m/s) act now. Ignored on kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        AVec2 f = PhysicsMath.ToA(force);
        if (Body is null)
        {
            if (mode == ForceMode.Impulse) _velocity += new Vector3(force.X, force.Y, 0f) / _mass;
            else if (mode == ForceMode.VelocityChange) _velocity += new Vector3(force.X, force.Y, 0f);
            return;
        }
        switch (mode)
        {
            case ForceMode.Force: Body.ApplyForce(f); break;
            case ForceMode.Acceleration: Body.ApplyForce(f * Body.Mass); break;
            case ForceMode.Impulse: Body.ApplyLinearImpulse(f); break;
            case ForceMode.VelocityChange: Body.ApplyLinearImpulse(f * Body.Mass); break;
        }
        PendingSleep = false;
    }

    /// <summary>As <see cref="AddForce"/>, applied at a world point (so it also turns the body).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        if (Body is null)
        {
            AddForce(force, mode);
            return;
        }
        AVec2 f = PhysicsMath.ToA(force), p = PhysicsMath.ToA(position);
        switch (mode)
        {
            case ForceMode.Force: Body.ApplyForce(f, p); break;
            case ForceMode.Acceleration: Body.ApplyForce(f * Body.Mass, p); break;
            case ForceMode.Impulse: Body.ApplyLinearImpulse(f, p); break;
            case ForceMode.VelocityChange: Body.ApplyLinearImpulse(f * Body.Mass, p); break;
        }
    }

    /// <summary>Torque about z in N m (only z counts; impulse modes in N m s, velocity change in rad/s).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || Body is null || _freezeRotation) return;
        float t = torque.Z;
        float inertia = CentralInertia(Body);
        switch (mode)
        {
            case ForceMode.Force: Body.ApplyTorque(t); break;
            case ForceMode.Acceleration: Body.ApplyTorque(t * inertia); break;
            case ForceMode.Impulse: Body.ApplyAngularImpulse(t); break;
            case ForceMode.VelocityChange: Body.ApplyAngularImpulse(t * inertia); break;
        }
    }

    /// <summary>Velocity of the body at a world point, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body is null) return _velocity;
        return PhysicsMath.ToN3(Body.GetLinearVelocityFromWorldPoint(PhysicsMath.ToA(worldPoint)));
    }

    /// <summary>Puts the body to sleep now (its velocities become zero); it wakes on a touch by an awake body, a joint change, a force or <see cref="WakeUp"/>.</summary>
    public void Sleep()
    {
        if (Body is null)
        {
            PendingSleep = true;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            return;
        }
        Body.Awake = false;
    }

    public void WakeUp()
    {
        PendingSleep = false;
        if (Body is not null) Body.Awake = true;
    }

    public bool IsSleeping() => Body is null ? PendingSleep : !Body.Awake;

    protected override void OnEnable()
    {
        Module = PhysicsModule.Current;
        Module?.AddBody(this);
    }

    protected override void OnDisable()
    {
        if (Body is not null)
        {
            _velocity = PhysicsMath.ToN3(Body.LinearVelocity);
            _angularVelocity = new Vector3(0f, 0f, Body.AngularVelocity);
        }
        Module?.RemoveBody(this);
        Module = null;
    }

    /// <summary>Applies the stored settings to a fresh solver body.</summary>
    internal void Configure(ABody body)
    {
        body.Tag = this;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.IgnoreGravity = !_useGravity;
        body.FixedRotation = _freezeRotation;
        body.SleepingAllowed = true;
        body.LinearVelocity = PhysicsMath.ToA(_velocity);
        body.AngularVelocity = _angularVelocity.Z;
    }

    internal static float CentralInertia(ABody b)
    {
        AVec2 lc = b.LocalCenter;
        return MathF.Max(b.Inertia - b.Mass * (lc.X * lc.X + lc.Y * lc.Y), 0f);
    }
}
