using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Levels;

/// <summary>
/// The handle the level builder returns for an object it placed. It sits on the root of the
/// template; <see cref="WakeUp"/> starts the rigid body on the same object moving at once.
/// </summary>
public sealed class b2Body : Component
{
    /// <summary>Wakes the rigid body on this object; nothing happens when it has none.</summary>
    public void WakeUp()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is null)
        {
            Log.Error($"b2Body.WakeUp: '{Name}' has no rigid body to wake.");
            return;
        }
        body.WakeUp();
    }
}
