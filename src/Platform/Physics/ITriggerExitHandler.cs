namespace Bonkfall.Platform.Physics;

/// <summary>A component told when a collider leaves a trigger.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
