using System.Collections;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The first thing the game runs: fixes the frame rate, halves the resolution on big screens, starts
/// the app services (whose failure never stops the game) and then opens the main menu.
/// On the desktop the "screen" is the window: a window of at least 1200 x 1200 pixels is halved, and
/// it stays a window.
/// </summary>
public sealed class BootManager : Component
{
    /// <summary>The first menu scene, opened the frame after the start-up finished.</summary>
    public const string FIRST_MENU_SCENE = "Main";

    public const string SERVICES_ENVIRONMENT = "production";

    /// <summary>Both sides at least this many pixels: the resolution is halved.</summary>
    public const int HALVE_FROM = 1200;

    public const int TARGET_FRAME_RATE = 60;

    [RuntimeState] public bool m_readyToLoad;

    protected override void Start() => StartCoroutine(Boot());

    private IEnumerator Boot()
    {
        Application.TargetFrameRate = TARGET_FRAME_RATE;
        if (BootResolution(Screen.Width, Screen.Height, out int w, out int h)) Screen.SetResolution(w, h);

        Task? startUp = null;
        try
        {
            startUp = AppServices.InitializeAsync(new AppServicesOptions { EnvironmentName = SERVICES_ENVIRONMENT });
        }
        catch (Exception)
        {
            // The services are extras: the game goes on exactly as after a success.
        }
        if (startUp is not null)
        {
            while (!startUp.IsCompleted) yield return null;
            // Looked at, so that a fault is not reported later as unobserved; dropped all the same.
            _ = startUp.Exception;
        }
        m_readyToLoad = true;
    }

    protected override void Update()
    {
        if (!m_readyToLoad) return;
        m_readyToLoad = false;
        Engine.Current.Scenes.LoadScene(FIRST_MENU_SCENE);
    }

    /// <summary>The boot's resolution rule: true with half of each side (rounded down) when both are at least 1200 pixels.</summary>
    public static bool BootResolution(int width, int height, out int newWidth, out int newHeight)
    {
        newWidth = width;
        newHeight = height;
        if (width < HALVE_FROM || height < HALVE_FROM) return false;
        newWidth = width / 2;
        newHeight = height / 2;
        return true;
    }
}
