namespace Bonkfall.Platform.Physics;

/// <summary>A component told when a contact ends.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
