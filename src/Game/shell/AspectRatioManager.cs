using System.Globalization;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>
/// Switches a screen between its portrait and landscape layouts by the window's height / width:
/// at or above <see cref="m_ratioLimit"/> the portrait layout shows. The ratio is evaluated at start
/// and after every frame's updates, and acted on (and logged) only when it changes.
/// </summary>
public sealed class AspectRatioManager : Component
{
    public GameObject? m_guiPortrait;
    public GameObject? m_guiLandscape;
    public GameObject?[] m_extraObjectsPortrait = Array.Empty<GameObject?>();
    public GameObject?[] m_extraObjectsLandscape = Array.Empty<GameObject?>();
    public float m_ratioLimit = 1.2f;
    [RuntimeState] public float m_lastRatio;

    /// <summary>True while the portrait layout is the one shown (after the first evaluation).</summary>
    public bool IsPortrait { get; private set; }

    protected override void Start() => UpdateAspectRatio();

    protected override void LateUpdate() => UpdateAspectRatio();

    /// <summary>Re-evaluates the window's ratio and switches the layouts when it changed.</summary>
    public void UpdateAspectRatio()
    {
        int w = Screen.Width, h = Screen.Height;
        float ratio = (float)h / w;
        if (ratio == m_lastRatio) return;
        m_lastRatio = ratio;
        // Only on a change: a resize is rare, and the string is built only then.
        Log.Info("ASPECT RATIO = " + ratio.ToString(CultureInfo.InvariantCulture) + " RESOLUTION = "
            + w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture));
        bool portrait = IsPortraitFor(w, h);
        IsPortrait = portrait;
        if (portrait)
        {
            SetActive(m_guiLandscape, false);
            SetActive(m_guiPortrait, true);
            SetAll(m_extraObjectsPortrait, true);
            SetAll(m_extraObjectsLandscape, false);
        }
        else
        {
            SetActive(m_guiLandscape, true);
            SetActive(m_guiPortrait, false);
            SetAll(m_extraObjectsLandscape, true);
            SetAll(m_extraObjectsPortrait, false);
        }
    }

    /// <summary>The rule: height / width at or above the limit is portrait.</summary>
    public bool IsPortraitFor(int width, int height) => (float)height / width >= m_ratioLimit;

    private static void SetAll(GameObject?[] objects, bool active)
    {
        for (int i = 0; i < objects.Length; i++) SetActive(objects[i], active);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && !go.IsDestroyed && go.ActiveSelf != active) go.SetActive(active);
    }
}
