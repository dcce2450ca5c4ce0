namespace Bonkfall.Platform.Physics;

/// <summary>A component told of every step after the first while a contact lasts (not while both sides sleep or are static).</summary>
public interface ICollisionStayHandler
{
    /// <summary>The report is reused after the call: copy what you keep.</summary>
    void OnCollisionStay(Collision collision);
}
