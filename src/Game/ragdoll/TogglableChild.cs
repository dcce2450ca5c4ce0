using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Passes a tap on this object to a <see cref="Togglable"/> elsewhere (a crank's handle to its motor).</summary>
public sealed class TogglableChild : Component, IPointerDownHandler
{
    /// <summary>Set in the scene: the toggle that a tap here switches.</summary>
    public Togglable? m_togglable;

    public void OnPointerDown()
    {
        bfGameController? controller = bfGameController.sm_instance;
        if (controller is null || controller.IsDestroyed) return;
        if (!UIPressFilter.Accept()) return;
        if (m_togglable is null || m_togglable.IsDestroyed)
        {
            Log.Error($"TogglableChild on '{Name}' has no Togglable to switch.");
            return;
        }
        m_togglable.Toggle();
    }
}
