using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ADistance = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bonkfall.Platform.Physics;

/// <summary>
/// A spring between the anchors: stiffness (N/m, 10 by default), damping (N s/m, 0.2 by default), and
/// the slack range [<see cref="MinDistance"/>, <see cref="MaxDistance"/>] in metres in which it does
/// not pull (both 0 by default: it pulls the anchors together). The solver treats it implicitly, so a
/// stiff spring on a light body stays stable. Set <see cref="Joint.AutoConfigureConnectedAnchor"/> off
/// when you place the connected anchor yourself (a pointer spring's grab point).
/// </summary>
public sealed class SpringJoint : Joint
{
    private float _spring = 10f;
    private float _damper = 0.2f;
    private float _minDistance;
    private float _maxDistance;

    public float Spring
    {
        get => _spring;
        set => _spring = MathF.Max(0f, value);
    }

    public float Damper
    {
        get => _damper;
        set => _damper = MathF.Max(0f, value);
    }

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = MathF.Max(0f, value);
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = MathF.Max(0f, value);
    }

    /// <summary>Current distance between the two anchors in metres (0 while the joint is not made).</summary>
    public float CurrentDistance => Built is ADistance d ? (d.WorldAnchorB - d.WorldAnchorA).Length() : 0f;

    private protected override AJoint Create(ABody a, ABody b, AVec2 worldAnchorA, AVec2 worldAnchorB)
    {
        var j = new ADistance(a, b, worldAnchorA, worldAnchorB, true);
        Tune(j);
        return j;
    }

    internal override void BeforeSubStep(float dt)
    {
        if (Built is not ADistance d) return;
        // Between resting bodies the spring neither stretches nor moves anything; it is looked at
        // again from the step one of them wakes.
        if (!Moving(d.BodyA) && !Moving(d.BodyB)) return;
        Tune(d);
        if (d.Enabled && _damper > 0f) DampSideways(d, dt);
    }

    /// <summary>
    /// The solver damps only along the spring; damp the sideways part of the relative motion too, so
    /// that a body pulled after a moving point settles instead of circling it. The impulse never more
    /// than cancels the sideways speed, so it stays stable for any damper and mass.
    /// </summary>
    private static bool Moving(ABody b) => b.Awake && b.BodyType != ABodyType.Static;

    private void DampSideways(ADistance j, float dt)
    {
        ABody a = j.BodyA, b = j.BodyB;
        AVec2 pa = j.WorldAnchorA, pb = j.WorldAnchorB;
        AVec2 delta = pb - pa;
        float dist = delta.Length();
        AVec2 u = dist > 1e-6f ? delta * (1f / dist) : AVec2.Zero;
        AVec2 rel = b.GetLinearVelocityFromWorldPoint(pb) - a.GetLinearVelocityFromWorldPoint(pa);
        AVec2 side = rel - u * (u.X * rel.X + u.Y * rel.Y);
        float speed = side.Length();
        if (speed < 1e-6f) return;
        AVec2 t = side * (1f / speed);
        float inv = InverseMass(a, pa, new AVec2(-t.Y, t.X)) + InverseMass(b, pb, new AVec2(-t.Y, t.X));
        if (inv <= 0f) return;
        float impulse = MathF.Min(_damper * dt, 1f / inv) * speed;
        if (b.BodyType == ABodyType.Dynamic) b.ApplyLinearImpulse(t * -impulse, pb);
        if (a.BodyType == ABodyType.Dynamic) a.ApplyLinearImpulse(t * impulse, pa);
    }

    private void Tune(ADistance j)
    {
        AVec2 pa = j.WorldAnchorA, pb = j.WorldAnchorB;
        AVec2 delta = pb - pa;
        float dist = delta.Length();
        float lo = MathF.Min(_minDistance, _maxDistance), hi = MathF.Max(_minDistance, _maxDistance);
        float target;
        if (dist > hi) target = hi;
        else if (dist < lo) target = lo;
        else target = -1f;
        if (target < 0f || _spring <= 0f)
        {
            j.Enabled = false;
            return;
        }
        // The solver's soft constraint is set by frequency and damping ratio of the joint's own
        // effective mass; choose them so that it acts as a spring of the given stiffness and damping.
        AVec2 u = dist > 1e-6f ? delta * (1f / dist) : AVec2.Zero;
        float inv = InverseMass(j.BodyA, pa, u) + InverseMass(j.BodyB, pb, u);
        if (inv <= 0f)
        {
            j.Enabled = false;
            return;
        }
        float m = 1f / inv;
        float omega = MathF.Sqrt(_spring / m);
        j.Enabled = true;
        j.Length = target;
        j.Frequency = omega / (2f * MathF.PI);
        j.DampingRatio = _damper / (2f * m * omega);
    }

    private static float InverseMass(ABody body, AVec2 anchor, AVec2 u)
    {
        if (body.BodyType != ABodyType.Dynamic) return 0f;
        float inv = 1f / body.Mass;
        float inertia = Rigidbody.CentralInertia(body);
        if (inertia > 0f && !body.FixedRotation)
        {
            AVec2 r = anchor - body.WorldCenter;
            float c = r.X * u.Y - r.Y * u.X;
            inv += c * c / inertia;
        }
        return inv;
    }
}
