using Bonkfall.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ARevolute = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A hinge about z with optional limits (degrees) and motor (degrees per second). Angles and speeds
/// are this body's turn relative to the connected body (or the world), positive counter-clockwise on
/// screen when <see cref="Axis"/> points toward +z (the default) and the other way when it points
/// toward −z. Limits are relative to the pose in which the joint was made.
/// </summary>
/// <remarks>
/// In the plane every hinge turns about z, so of the axis only the sign of its world z counts: the
/// axis is turned by the object's rotation and normalised, and its z decides. An axis whose normalised
/// z is below 0.5 in size (one lying in or near the plane, such as +x or +y, or a zero axis) has no
/// sign worth trusting, since its z would flip with rounding as the body turns: it is taken as +z and
/// one warning naming the object is logged. The sign is taken when the joint is made and each time
/// its settings change, not on each read of <see cref="Angle"/> or <see cref="Velocity"/>.
/// </remarks>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitZ;
    private bool _useLimits;
    private JointLimits _limits;
    private bool _useMotor;
    private JointMotor _motor;
    [RuntimeState] private bool _freeSpinCoasting;
    [RuntimeState] private float _sign = 1f;
    [RuntimeState] private bool _axisWarned;

    /// <summary>
    /// The hinge axis in local space. Only the sign of its world z matters: toward +z or −z once
    /// normalised; an axis whose normalised world z is below 0.5 in size is taken as +z, with one
    /// warning (see the remarks on <see cref="HingeJoint"/>).
    /// </summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            _axisWarned = false;
            Apply();
        }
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

    /// <summary>Current angle in degrees relative to the angle at creation (not wrapped); 0 while the joint is not in the simulation.</summary>
    public float Angle => Built is ARevolute r ? _sign * r.JointAngle * MathUtil.Rad2Deg : 0f;

    /// <summary>Current relative angular speed in degrees per second; 0 while the joint is not in the simulation.</summary>
    public float Velocity => Built is ARevolute r ? _sign * r.JointSpeed * MathUtil.Rad2Deg : 0f;

    /// <summary>+1 when the axis points toward +z in the world, −1 toward −z; +1 (with a warning) when it lies near the plane.</summary>
    private float AxisSign()
    {
        Vector3 world = RawGameObject is null ? _axis : Transform.TransformDirection(_axis);
        float length = world.Length();
        float z = length > 1e-12f ? world.Z / length : 0f;
        if (MathF.Abs(z) >= 0.5f) return z < 0f ? -1f : 1f;
        if (!_axisWarned)
        {
            _axisWarned = true;
            Log.Warning($"HingeJoint on '{Name}': its axis {_axis} lies in the plane of play (world z {z:0.###} once normalised, below 0.5 in size), so it has no sign about z; it is taken as +z. Give an axis that points along local or world ±z.");
        }
        return 1f;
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
        float s = AxisSign();
        _sign = s;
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
