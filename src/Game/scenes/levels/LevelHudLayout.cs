using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// Moves the level HUD's elements between their landscape and portrait places whenever the window's
/// shape flips (the window can be resized while a level runs), as the HUD's <see cref="AspectRatioManager"/>
/// decides, the same rule as the menus'. Corner elements are anchored and need nothing; only the
/// elements listed here move.
/// </summary>
public sealed class LevelHudLayout : Component
{
    public static readonly Vector2 LANDSCAPE_REFERENCE = new(1280f, 720f);
    public static readonly Vector2 PORTRAIT_REFERENCE = new(720f, 1280f);

    public List<RectTransform> m_elements = new();
    public List<Vector2> m_landscape = new();
    public List<Vector2> m_portrait = new();

    /// <summary>Decides the orientation; without one, a window taller than wide is portrait.</summary>
    public AspectRatioManager? m_aspectRatio;

    [RuntimeState] private bool m_applied;
    [RuntimeState] private bool m_isPortrait;

    /// <summary>Lists an element with its anchored positions in each orientation.</summary>
    public void Add(RectTransform element, Vector2 landscape, Vector2 portrait)
    {
        m_elements.Add(element);
        m_landscape.Add(landscape);
        m_portrait.Add(portrait);
    }

    /// <summary>True for a window taller than wide.</summary>
    public static bool IsPortrait() => Screen.Height > Screen.Width;

    /// <summary>True when the current window gets the portrait layout.</summary>
    public bool PortraitNow() => m_aspectRatio is not null ? m_aspectRatio.IsPortraitFor(Screen.Width, Screen.Height) : IsPortrait();

    protected override void Update()
    {
        bool portrait = PortraitNow();
        if (m_applied && portrait == m_isPortrait) return;
        Apply(portrait);
    }

    /// <summary>Puts every listed element at its place for the orientation.</summary>
    public void Apply(bool portrait)
    {
        m_applied = true;
        m_isPortrait = portrait;
        // The design of each orientation fits the window whole, scaled by the window's shorter side
        // against the design's, so the HUD keeps its size relative to the play from 800 x 600 to 4K.
        Canvas? canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.ScaleMode = CanvasScaleMode.Expand;
            canvas.ReferenceResolution = portrait ? PORTRAIT_REFERENCE : LANDSCAPE_REFERENCE;
        }
        List<Vector2> places = portrait ? m_portrait : m_landscape;
        for (int i = 0; i < m_elements.Count; i++)
        {
            RectTransform element = m_elements[i];
            if (element is not null && !element.IsDestroyed) element.AnchoredPosition = places[i];
        }
    }
}
