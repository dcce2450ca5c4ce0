using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The entry to the Zemlo pack: seven world icons, each opening its world's first level, the pack's
/// information window, the level editor's web page and the way back to the main menu. Every world is
/// open here; the level itself decides whether it can be played.
/// </summary>
public sealed class bfZemloWorldSelectionManager : Component
{
    public const string MAIN_SCENE = "Main";
    public const string EDITOR_URL = "https://bonkfall.example/BF3D/editor.html";

    /// <summary>The first level number of each world, icon 0 to 6.</summary>
    public static readonly int[] FIRST_LEVELS = [1, 7, 10, 14, 20, 23, 28];

    public GameObject?[] m_fanMadeInfoWindows = Array.Empty<GameObject?>();

    protected override void Start()
    {
        // Undoes what a tilt level left: the gyroscope is off again (the desktop has none).
        Gyroscope? gyro = Input.Gyroscope;
        if (gyro is not null) gyro.Enabled = false;
        // Levels run 1.2 times fast; the menus are meant in real seconds.
        Time.TimeScale = 1f;
    }

    /// <summary>The scene of a world's first level, or null for a number that is no world.</summary>
    public static string? WorldScene(int world)
        => world >= 0 && world < FIRST_LEVELS.Length ? "Zemlo Level " + FIRST_LEVELS[world].ToString(System.Globalization.CultureInfo.InvariantCulture) : null;

    public void OnClickedWorldIcon(int world)
    {
        string? scene = WorldScene(world);
        if (scene is not null) bfMainManager.LoadIfBuilt(scene);
    }

    public void OnClickedMain() => Engine.Current.Scenes.LoadScene(MAIN_SCENE);

    public void OnClickedInfo() => SetAll(true);

    public void OnClickedInfoOk() => SetAll(false);

    public void OnClickedEditorURL() => UrlOpener.Open(EDITOR_URL);

    private void SetAll(bool active)
    {
        for (int i = 0; i < m_fanMadeInfoWindows.Length; i++)
        {
            GameObject? go = m_fanMadeInfoWindows[i];
            if (go is not null && !go.IsDestroyed && go.ActiveSelf != active) go.SetActive(active);
        }
    }
}
