using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Services;

/// <summary>
/// What the built-in advert card advertises: texts, colours and pictures that the app supplies
/// (the service itself knows no product). Any picture may be missing; the card then shows less.
/// </summary>
public sealed class AdCardContent
{
    /// <summary>The big name across the top of the card.</summary>
    public string Title { get; init; } = "";

    /// <summary>One line under the title.</summary>
    public string Tagline { get; init; } = "";

    /// <summary>The line at the foot of the card.</summary>
    public string Footer { get; init; } = "";

    /// <summary>The screen behind the card.</summary>
    public Color BackgroundColor { get; init; } = new(0.05f, 0.05f, 0.08f, 1f);

    /// <summary>The card's tint (over <see cref="CardFace"/> when there is one).</summary>
    public Color CardColor { get; init; } = new(0.2f, 0.3f, 0.5f, 1f);

    /// <summary>Countdown, progress bar and skip button.</summary>
    public Color AccentColor { get; init; } = new(1f, 0.8f, 0.2f, 1f);

    public Color TextColor { get; init; } = Color.White;

    /// <summary>The card's face, stretched over the card.</summary>
    public Texture2D? CardFace { get; init; }

    /// <summary>A picture that tumbles across the card along an arc, again and again.</summary>
    public Texture2D? FlyingPicture { get; init; }

    /// <summary>A picture that turns in place in the card's lower right corner.</summary>
    public Texture2D? SpinningPicture { get; init; }

    /// <summary>A picture standing in the card's lower left corner, bobbing.</summary>
    public Texture2D? StandingPicture { get; init; }
}
