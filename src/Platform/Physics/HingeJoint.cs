using Bonkfall.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ARevolute = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A hinge about z with optional limits (degrees) and motor (degrees per second). Angles and speeds
/// are this body's turn relative to the connected body (or the world), positive counter-clockwise on
/// screen when <see cref="Axis"/> points along +z (the default) and the other way when it points
/// along −z. Limits are relative to the pose in which the joint was made.
/// </summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitZ;
    private bool _useLimits;
    private JointLimits _limits;
    private bool _useMotor;
    private JointMotor _motor;
    [RuntimeState] private bool _freeSpinCoasting;

    /// <summary>The hinge axis in local space; only the sign of its world z matters in the plane.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Apply(); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Apply(); }
    }

    /// <summary>Lower and upper angle in degrees, relative to the angle at which the joint was made.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set { _limits = value; Apply(); }
    }

    /// <summary>Whether the motor drives the hinge. Switching it off leaves the body free (it coasts unless its angular velocity is zeroed).</summary>
    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            if (_useMotor == value) return;
            _useMotor = value;
            Apply();
        }
    }

    /// <summary>Target speed in degrees per second, the most torque it may use (N m), and free spin (the motor only speeds up, never brakes).</summary>
    public JointMotor Motor
    {
        get => _motor;
        set
        {
            _motor = value;
            Apply();
        }
    }

    /// <summary>Current angle in degrees relative to the angle at creation (not wrapped).</summary>
    public float Angle => Built is ARevolute r ? Sign * r.JointAngle * MathUtil.Rad2Deg : 0f;

    /// <summary>Current relative angular speed in degrees per second.</summary>
    public float Velocity => Built is ARevolute r ? Sign * r.JointSpeed * MathUtil.Rad2Deg : 0f;

    private float Sign
    {
        get
        {
            if (RawGameObject is null) return _axis.Z < 0f ? -1f : 1f;
            return Transform.TransformDirection(_axis).Z < 0f ? -1f : 1f;
        }
    }

    private protected override AJoint Create(ABody a, ABody b, AVec2 worldAnchorA, AVec2 worldAnchorB)
    {
        var j = new ARevolute(a, b, worldAnchorA, worldAnchorB, true)
        {
            ReferenceAngle = b.Rotation - a.Rotation,
        };
        Configure(j, true);
        return j;
    }

    private void Apply()
    {
        if (Built is ARevolute r) Configure(r, false);
    }

    private void Configure(ARevolute j, bool fresh)
    {
        float s = Sign;
        float lo = _limits.Min * MathUtil.Deg2Rad, hi = _limits.Max * MathUtil.Deg2Rad;
        if (lo > hi) (lo, hi) = (hi, lo);
        if (s < 0f) (lo, hi) = (-hi, -lo);
        if (fresh || j.LowerLimit != lo || j.UpperLimit != hi) j.SetLimits(lo, hi);
        if (fresh || j.LimitEnabled != _useLimits) j.LimitEnabled = _useLimits;
        float speed = s * _motor.TargetVelocity * MathUtil.Deg2Rad;
        float torque = MathF.Max(0f, _motor.Force);
        if (fresh || j.MotorSpeed != speed) j.MotorSpeed = speed;
        if (fresh || j.MaxMotorTorque != torque) j.MaxMotorTorque = torque;
        _freeSpinCoasting = false;
        if (fresh || j.MotorEnabled != _useMotor) j.MotorEnabled = _useMotor;
    }

    internal override void BeforeSubStep(float dt)
    {
        if (!_useMotor || !_motor.FreeSpin || Built is not ARevolute r) return;
        // Free spin: the motor may push toward the target speed but never holds the hinge back.
        float target = r.MotorSpeed;
        float speed = r.JointSpeed;
        bool beyond = target >= 0f ? speed >= target : speed <= target;
        if (beyond != _freeSpinCoasting)
        {
            _freeSpinCoasting = beyond;
            r.MotorEnabled = !beyond;
        }
    }
}
