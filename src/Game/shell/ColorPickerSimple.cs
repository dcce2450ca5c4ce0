using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Shell;

/// <summary>The blood-particle colour picker of the character-selection screen.</summary>
public sealed class ColorPickerSimple : Component
{
    /// <summary>The particle colour used while the player has never picked one: a light grey.</summary>
    public static Color sm_defaultColor = new(205f / 255f, 205f / 255f, 205f / 255f, 1f);
}
