namespace Bonkfall.Platform.Physics;

/// <summary>A component told every step while a collider stays inside a trigger (not while both sides sleep or are static).</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
