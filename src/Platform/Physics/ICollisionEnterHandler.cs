namespace Bonkfall.Platform.Physics;

/// <summary>A component told of the first step of a contact of its object's rigid body (or collider).</summary>
public interface ICollisionEnterHandler
{
    /// <summary>The report is reused after the call: copy what you keep.</summary>
    void OnCollisionEnter(Collision collision);
}
