using Bonkfall.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A joint from the rigid body on this object to <see cref="ConnectedBody"/>, or to a fixed point in
/// the world when that is null. Anchors are in each transform's local space (scale included), the
/// connected anchor in world space when there is no connected body. The joint is made (or made
/// again) at the next physics step after it is enabled or its bodies or anchors change; destroying
/// or disabling the component removes it. A connected body that is destroyed or disabled leaves the
/// joint holding nothing (it does not pin the body to the world) until another is set. On an object
/// without a rigid body the joint holds its connected body to where the anchor was when it was made.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;

    [RuntimeState] internal PhysicsModule? Module;
    [RuntimeState] internal AJoint? Built;
    [RuntimeState] internal ABody? BuiltA;
    [RuntimeState] internal ABody? BuiltB;
    [RuntimeState] internal bool Dirty;
    [RuntimeState] private Rigidbody? _own;
    [RuntimeState] private int _ownVersion = -1;
    [RuntimeState] private PhysicsModule? _ownModule;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (ReferenceEquals(_connectedBody, value)) return;
            _connectedBody = value;
            Dirty = true;
        }
    }

    /// <summary>The anchor in this body's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Dirty = true; }
    }

    /// <summary>The anchor in the connected body's local space (world space when there is none); recomputed when the joint is made while <see cref="AutoConfigureConnectedAnchor"/> is on.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; Dirty = true; }
    }

    /// <summary>While true the connected anchor is computed so that both anchors meet where the joint is made; switching it on again recomputes it (now, and again when the joint is made).</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            if (_autoConfigureConnectedAnchor == value) return;
            _autoConfigureConnectedAnchor = value;
            if (value)
            {
                ComputeConnectedAnchor();
                Dirty = true;
            }
        }
    }

    /// <summary>Whether the two joined bodies collide with each other (false by default).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Built is not null) Built.CollideConnected = value;
        }
    }

    /// <summary>True while the joint is in the simulation, holding its bodies.</summary>
    public bool IsActive => Built is not null;

    protected override void OnEnable()
    {
        Module = PhysicsModule.Current;
        Dirty = true;
        Module?.AddJoint(this);
    }

    protected override void OnDisable()
    {
        Module?.RemoveJoint(this);
        Module = null;
    }

    private void ComputeConnectedAnchor()
    {
        if (RawGameObject is null) return;
        Vector3 world = Transform.TransformPoint(_anchor);
        Rigidbody? cb = _connectedBody;
        if (cb is null) _connectedAnchor = world;
        else if (!cb.IsDestroyed) _connectedAnchor = cb.Transform.InverseTransformPoint(world);
    }

    /// <summary>Makes the joint again when its bodies changed; called before each step.</summary>
    internal void Sync(PhysicsModule module)
    {
        Rigidbody? own = OwnBody(module);
        ABody? b = own?.Body;
        ABody? a = null;
        Rigidbody? cb = _connectedBody;
        if (cb is null) a = module.Ground;
        else if (!cb.IsDestroyed && !cb.IsDestroyPending) a = cb.Body;
        // On an object without a rigid body the joint holds its connected body to the anchor's place in the world.
        if (b is null && cb is not null) b = module.Ground;
        if (ReferenceEquals(a, b)) a = null;
        if (!Dirty && ReferenceEquals(a, BuiltA) && ReferenceEquals(b, BuiltB) && (Built is null || Built.World is not null)) return;
        Remove(module);
        Dirty = false;
        if (a is null || b is null) return;
        if (_autoConfigureConnectedAnchor) ComputeConnectedAnchor();
        Vector3 worldB = Transform.TransformPoint(_anchor);
        Vector3 worldA = cb is null ? _connectedAnchor : cb.Transform.TransformPoint(_connectedAnchor);
        AJoint j = Create(a, b, PhysicsMath.ToA(worldA), PhysicsMath.ToA(worldB));
        j.CollideConnected = _enableCollision;
        j.Tag = this;
        module.World.Add(j);
        module.JointsChanged();
        Built = j;
        BuiltA = a;
        BuiltB = b;
        if (a.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) a.Awake = true;
        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) b.Awake = true;
    }

    /// <summary>
    /// The rigid body on this object. Looking it up walks the object's components, and this runs for
    /// every joint before every step, so the answer is kept until a body comes or goes in the module.
    /// </summary>
    private Rigidbody? OwnBody(PhysicsModule module)
    {
        Rigidbody? own = _own;
        if (_ownVersion != module.BodySetVersion || !ReferenceEquals(_ownModule, module) || (own is not null && own.IsDestroyed))
        {
            own = GameObject.GetComponent<Rigidbody>();
            _own = own;
            _ownVersion = module.BodySetVersion;
            _ownModule = module;
        }
        return own;
    }

    internal void Remove(PhysicsModule module)
    {
        if (Built is not null)
        {
            if (ReferenceEquals(Built.World, module.World)) module.World.Remove(Built);
            module.JointsChanged();
        }
        Built = null;
        BuiltA = null;
        BuiltB = null;
    }

    /// <summary>The solver joint between the connected side <paramref name="a"/> and this body <paramref name="b"/>, anchors in world space.</summary>
    private protected abstract AJoint Create(ABody a, ABody b, AVec2 worldAnchorA, AVec2 worldAnchorB);

    /// <summary>Per sub-step upkeep (spring slack, free spin) before the solver runs.</summary>
    internal virtual void BeforeSubStep(float dt)
    {
    }
}
