using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Puts its body to sleep at start, until something wakes it.</summary>
public sealed class bfSleep : Component
{
    protected override void Start() => GetComponent<Rigidbody>()?.Sleep();
}
