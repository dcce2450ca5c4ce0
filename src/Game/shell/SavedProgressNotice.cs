using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The note that tells the player their saved progress could not be read, shown once per run in
/// the first level or menu: where the damaged file was kept, or that it was left as it is and
/// nothing will be saved over it. It goes by itself after <see cref="SHOW_SECONDS"/> of real time
/// and takes no presses, so nothing under it is ever out of reach. In a level it sits below the
/// title (lower in a portrait window, where the title group hangs lower); on a menu screen at the
/// bottom.
/// </summary>
public sealed class SavedProgressNotice : Component
{
    public const float SHOW_SECONDS = 15f;
    public const float TOP_LANDSCAPE = -136f;
    public const float TOP_PORTRAIT = -372f;

    public const float BOTTOM_MENU = 100f;

    public RectTransform? m_panel;
    public bool m_inLevel;
    [RuntimeState] public float m_timer;

    /// <summary>The note for a store, or null when its file was read (or there is none).</summary>
    public static string? MessageFor(PreferenceStore store)
    {
        if (store.DamagedCopyPath is { } kept)
            return $"Your saved progress could not be read and was kept as {Shorten(kept)}. The game starts afresh.";
        if (store.DamagedUnmoved && store.Path is { } left)
            return $"Your saved progress could not be read. It was left as it is at {Shorten(left)}, and progress made now will not be saved.";
        return null;
    }

    /// <summary>A path under the home folder is shown from "~".</summary>
    private static string Shorten(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return "~" + path[home.Length..];
        return path;
    }

    protected override void Update()
    {
        m_timer += Time.UnscaledDeltaTime;
        if (m_timer >= SHOW_SECONDS)
        {
            Destroy(GameObject);
            return;
        }
        RectTransform? panel = m_panel;
        if (panel is null || !m_inLevel) return;
        float top = Screen.Height > Screen.Width ? TOP_PORTRAIT : TOP_LANDSCAPE;
        if (panel.AnchoredPosition.Y != top) panel.AnchoredPosition = new Vector2(0f, top);
    }
}
