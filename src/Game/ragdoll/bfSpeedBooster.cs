using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The one-shot rubber boost of a ragdoll part, armed by the damage computation and carried out in
/// the next physics step: the part leaves along the contact normal at the square root of its speed
/// times the number of parts still joined to it.
/// </summary>
public sealed class bfSpeedBooster : Component
{
    public bool Boost { get; set; }
    public Vector3 Normal { get; set; }
    public int BoostAmount { get; set; }

    protected override void FixedUpdate()
    {
        if (!Boost) return;
        Boost = false;
        Rigidbody? rb = GetComponent<Rigidbody>();
        if (rb is null) return;
        float speed = rb.Velocity.Length();
        rb.Velocity = Normal * MathF.Sqrt(speed) * BoostAmount;
    }
}
