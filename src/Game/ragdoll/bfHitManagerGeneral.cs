using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// Runs the damage computation for a level object that takes no damage itself, for its side effects:
/// the hit sounds, the release of a hanging ragdoll, the rubber boost.
/// </summary>
public sealed class bfHitManagerGeneral : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        bfContact c = bfContact.From(collision);
        Collide(collision.Collider.GameObject, in c, false);
    }

    public void OnCollisionStay(Collision collision)
    {
        bfContact c = bfContact.From(collision);
        Collide(collision.Collider.GameObject, in c, true);
    }

    public void Collide(GameObject other, in bfContact contact, bool isStay)
        => bfHitManager.CollideObjects(GameObject, other, in contact, isStay);
}
