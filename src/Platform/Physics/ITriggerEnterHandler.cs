namespace Bonkfall.Platform.Physics;

/// <summary>A component told when a collider enters a trigger (either side may be the trigger). At least one side must be a dynamic rigid body: kinematic and static colliders do not meet each other.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
