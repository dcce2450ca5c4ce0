using System.Globalization;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Control;

// The level's buttons and keys: retry, main menu, previous and next level, the boosters and
// character screens, the camera's zoom and body-part target. Every scene change saves first.
public sealed partial class bfGameController
{
    public const string MAIN_SCENE = "Main";
    public const string ZEMLO_WORLD_SELECTION_SCENE = "Zemlo World Selection";
    public const string BOOSTERS_SCENE = "Boosters";
    public const string CHARACTER_SELECTION_SCENE = "Character Selection";
    public const string LEVEL_SCENE_PREFIX = "Level ";
    public const string ZEMLO_LEVEL_SCENE_PREFIX = "Zemlo Level ";
    public const float ZOOM_SPEED = 5f;

    /// <summary>The scene name of level index <paramref name="levelIndex"/> (zero-based) of a pack.</summary>
    public static string GetLevelSceneName(int levelIndex, bool zemlo)
        => (zemlo ? ZEMLO_LEVEL_SCENE_PREFIX : LEVEL_SCENE_PREFIX) + (levelIndex + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene before level index <paramref name="levelIndex"/>: the pack's last level from its first.</summary>
    public static string GetPrevLevelSceneName(int levelIndex, bool zemlo)
    {
        int number = levelIndex - 1 >= 0 ? levelIndex : (zemlo ? ZEMLO_LEVELS : FIRST_PACK_LEVELS);
        return (zemlo ? ZEMLO_LEVEL_SCENE_PREFIX : LEVEL_SCENE_PREFIX) + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The scene after level index <paramref name="levelIndex"/>: the pack's first level from its last.</summary>
    public static string GetNextLevelSceneName(int levelIndex, bool zemlo)
    {
        int count = zemlo ? ZEMLO_LEVELS : FIRST_PACK_LEVELS;
        int number = levelIndex + 1 < count ? levelIndex + 2 : 1;
        return (zemlo ? ZEMLO_LEVEL_SCENE_PREFIX : LEVEL_SCENE_PREFIX) + number.ToString(CultureInfo.InvariantCulture);
    }

    private static void LoadSceneByName(string name) => Engine.Current.Scenes.LoadScene(name);

    public void OnPressedRetry()
    {
        SaveGame();
        Scene? running = Engine.Current.Scenes.ActiveScene;
        if (running is not null) LoadSceneByName(running.Name);
    }

    public void OnPressedMain()
    {
        SaveGame();
        LoadSceneByName(m_isZemlo ? ZEMLO_WORLD_SELECTION_SCENE : MAIN_SCENE);
    }

    public void OnPressedLevelPrev()
    {
        SaveGame();
        LoadSceneByName(GetPrevLevelSceneName(m_levelID, m_isZemlo));
    }

    public void OnPressedLevelNext()
    {
        SaveGame();
        LoadSceneByName(GetNextLevelSceneName(m_levelID, m_isZemlo));
    }

    public void OnPressedBoosters()
    {
        SaveGame();
        LoadSceneByName(BOOSTERS_SCENE);
    }

    public void OnPressedCharacterSelection()
    {
        SaveGame();
        LoadSceneByName(CHARACTER_SELECTION_SCENE);
    }

    public void OnPressedPrevBodypart()
    {
        bfCameraFollower? follower = bfCameraFollower.Instance;
        if (follower is not null && !follower.IsDestroyed) follower.ChangeTargetIndex(-1);
    }

    public void OnPressedNextBodypart()
    {
        bfCameraFollower? follower = bfCameraFollower.Instance;
        if (follower is not null && !follower.IsDestroyed) follower.ChangeTargetIndex(1);
    }

    public void OnZoomInPressed() => m_zoomingIn = true;

    public void OnZoomInReleased() => m_zoomingIn = false;

    public void OnZoomOutPressed() => m_zoomingOut = true;

    public void OnZoomOutReleased() => m_zoomingOut = false;

    /// <summary>The keyboard shortcuts, first step of the frame; they work locked or not, and R only once the attempt has started.</summary>
    private void ReadKeys()
    {
        if (m_levelStarted && Input.GetKeyDown(KeyCode.R)) OnPressedRetry();
        if (Input.GetKeyDown(KeyCode.Escape)) OnPressedMain();
        if (Input.GetKeyDown(KeyCode.Left)) OnPressedLevelPrev();
        if (Input.GetKeyDown(KeyCode.Right)) OnPressedLevelNext();
        if (Input.GetKeyDown(KeyCode.Up)) m_zoomingIn = true;
        if (Input.GetKeyUp(KeyCode.Up)) m_zoomingIn = false;
        if (Input.GetKeyDown(KeyCode.Down)) m_zoomingOut = true;
        if (Input.GetKeyUp(KeyCode.Down)) m_zoomingOut = false;
    }

    /// <summary>Held zoom: 5 units a second in or out on the main camera's zoom (both may apply in one frame).</summary>
    private void UpdateHeldZoom(float dt)
    {
        if (!m_zoomingIn && !m_zoomingOut) return;
        Camera? camera = Camera.Main;
        bfCameraFOVManager? fov = camera?.GetComponent<bfCameraFOVManager>();
        if (fov is null) return;
        if (m_zoomingIn) fov.AdjustZoom(ZOOM_SPEED * dt);
        if (m_zoomingOut) fov.AdjustZoom(-ZOOM_SPEED * dt);
    }

    /// <summary>Shrinks a button away over one second of scaled time, taking no presses from the start, then hides it.</summary>
    internal static void ShrinkButton(GameObject? b, float dt)
    {
        if (b is null || b.IsDestroyed || !b.ActiveSelf) return;
        Button? button = b.GetComponent<Button>();
        if (button is not null && button.Enabled) button.Enabled = false;
        float s = b.Transform.LocalScale.X - dt;
        if (s <= 0f) b.SetActive(false);
        else b.Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>Grows a button in over one second of scaled time; it takes presses only once full size.</summary>
    internal static void GrowButton(GameObject? b, float dt)
    {
        if (b is null || b.IsDestroyed) return;
        if (!b.ActiveSelf) b.SetActive(true);
        float a = b.Transform.LocalScale.X;
        float s = a + dt;
        if (s >= 1f)
        {
            Button? button = b.GetComponent<Button>();
            if (button is not null && !button.Enabled) button.Enabled = true;
            s = 1f;
        }
        if (s != a) b.Transform.LocalScale = new Vector3(s, s, s);
    }
}
