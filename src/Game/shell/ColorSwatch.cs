using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>The swatch of the colour picker: an image that shows the picked colour.</summary>
public sealed class ColorSwatch : Component
{
    public Image? Sprite;

    /// <summary>The image's colour (white when there is no image).</summary>
    public Color Color
    {
        get => Sprite is not null && !Sprite.IsDestroyed ? Sprite.Color : Color.White;
        set
        {
            if (Sprite is not null && !Sprite.IsDestroyed) Sprite.Color = value;
        }
    }
}
