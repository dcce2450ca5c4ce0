namespace Bonkfall.Platform.Physics;

/// <summary>A component told when a collider enters a trigger (either side may be the trigger).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
