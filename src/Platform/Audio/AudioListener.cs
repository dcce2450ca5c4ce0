using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Audio;

/// <summary>
/// Where the app hears from, and the volume of everything it plays. Put one on the camera (or
/// anywhere) to place the ear; without one the main camera's position is used for panning.
/// </summary>
public sealed class AudioListener : Component
{
    private static float s_volume = 1f;
    private static AudioListener? s_active;

    /// <summary>Global volume 0..1 applied to every sound of the app (0 mutes all). Lasts for the run.</summary>
    public static float Volume
    {
        get => s_volume;
        set => s_volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>The listener enabled last, or null.</summary>
    public static AudioListener? Active => s_active is not null && s_active.IsActiveAndEnabled ? s_active : null;

    /// <summary>The world position sounds are panned against: the listener's, else the main camera's, else the origin.</summary>
    public static Vector3 EarPosition
    {
        get
        {
            AudioListener? l = Active;
            if (l is not null) return l.Transform.Position;
            Camera? cam = Camera.Main;
            return cam is not null ? cam.Transform.Position : Vector3.Zero;
        }
    }

    protected override void OnEnable() => s_active = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(s_active, this)) s_active = null;
    }
}
