using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>
/// Shows the landscape canvas while the window is wider than high and the portrait one otherwise
/// (a square window counts as portrait). Checked every frame, so resizing the window flips it.
/// </summary>
public sealed class AspectRatioCanvasSelector : Component
{
    public GameObject? m_canvasPortrait;
    public GameObject? m_canvasLandscape;

    protected override void Start() => UpdateCanvas();

    protected override void Update() => UpdateCanvas();

    /// <summary>Switches the two canvases for the current window; each is touched only when it must change.</summary>
    public void UpdateCanvas()
    {
        if (Screen.Width > Screen.Height)
        {
            SetActive(m_canvasPortrait, false);
            SetActive(m_canvasLandscape, true);
        }
        else
        {
            SetActive(m_canvasLandscape, false);
            SetActive(m_canvasPortrait, true);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go is not null && !go.IsDestroyed && go.ActiveSelf != active) go.SetActive(active);
    }
}
