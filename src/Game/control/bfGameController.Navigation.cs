using System.Globalization;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Control;

// The level's buttons and keys. Every scene change from a level saves the progress first.
public sealed partial class bfGameController
{
    public const string FIRST_PACK_SCENE_PREFIX = "Level ";
    public const string ZEMLO_SCENE_PREFIX = "Zemlo Level ";
    public const float ZOOM_SPEED = 5f;

    public void OnPressedRetry()
    {
        SaveGame();
        Scene? running = Engine.Current.Scenes.ActiveScene;
        if (running is not null) LoadScene(running.Name);
    }

    public void OnPressedMain()
    {
        SaveGame();
        LoadScene(m_isZemlo ? "Zemlo World Selection" : "Main");
    }

    public void OnPressedLevelPrev()
    {
        SaveGame();
        LoadScene(PreviousLevelScene(m_levelID, m_isZemlo));
    }

    public void OnPressedLevelNext()
    {
        SaveGame();
        LoadScene(NextLevelScene(m_levelID, m_isZemlo));
    }

    public void OnPressedBoosters()
    {
        SaveGame();
        LoadScene("Boosters");
    }

    public void OnPressedCharacterSelection()
    {
        SaveGame();
        LoadScene("Character Selection");
    }

    public void OnPressedPrevBodypart()
    {
        bfCameraFollower? follower = bfCameraFollower.Instance;
        if (Alive(follower)) follower.ChangeTargetIndex(-1);
    }

    public void OnPressedNextBodypart()
    {
        bfCameraFollower? follower = bfCameraFollower.Instance;
        if (Alive(follower)) follower.ChangeTargetIndex(1);
    }

    public void OnZoomInPressed() => m_zoomingIn = true;

    public void OnZoomInReleased() => m_zoomingIn = false;

    public void OnZoomOutPressed() => m_zoomingOut = true;

    public void OnZoomOutReleased() => m_zoomingOut = false;

    /// <summary>The scene of the level before <paramref name="levelID"/> in its pack; the first level's previous is the last.</summary>
    public static string PreviousLevelScene(int levelID, bool zemlo)
    {
        int number = levelID - 1 >= 0 ? levelID : (zemlo ? ZEMLO_LEVELS : FIRST_PACK_LEVELS);
        return LevelSceneName(number, zemlo);
    }

    /// <summary>The scene of the level after <paramref name="levelID"/> in its pack; the last level's next is the first.</summary>
    public static string NextLevelScene(int levelID, bool zemlo)
    {
        int number = levelID + 1 < (zemlo ? ZEMLO_LEVELS : FIRST_PACK_LEVELS) ? levelID + 2 : 1;
        return LevelSceneName(number, zemlo);
    }

    /// <summary>"Level N" or "Zemlo Level N" for the level number N (index + 1).</summary>
    public static string LevelSceneName(int number, bool zemlo)
        => (zemlo ? ZEMLO_SCENE_PREFIX : FIRST_PACK_SCENE_PREFIX) + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads the scene of level number <paramref name="number"/> (index + 1) of a pack: the way back from the boosters and character screens.</summary>
    public static void LoadLevelScene(int number, bool zemlo) => LoadScene(LevelSceneName(number, zemlo));

    private static void LoadScene(string name) => Engine.Current.Scenes.LoadScene(name);

    private void ReadKeys()
    {
        if (m_levelStarted && KeyWentDown(KeyCode.R)) OnPressedRetry();
        if (KeyWentDown(KeyCode.Escape)) OnPressedMain();
        if (KeyWentDown(KeyCode.Left)) OnPressedLevelPrev();
        if (KeyWentDown(KeyCode.Right)) OnPressedLevelNext();
        if (KeyWentDown(KeyCode.Up)) m_zoomingIn = true;
        if (KeyWentUp(KeyCode.Up)) m_zoomingIn = false;
        if (KeyWentDown(KeyCode.Down)) m_zoomingOut = true;
        if (KeyWentUp(KeyCode.Down)) m_zoomingOut = false;
    }

    private void UpdateHeldZoom(float dt)
    {
        if (!m_zoomingIn && !m_zoomingOut) return;
        Camera? main = Camera.Main;
        bfCameraFOVManager? fov = main is null ? null : main.GetComponent<bfCameraFOVManager>();
        if (!Alive(fov)) return;
        if (m_zoomingIn) fov.AdjustZoom(ZOOM_SPEED * dt);
        if (m_zoomingOut) fov.AdjustZoom(-ZOOM_SPEED * dt);
    }

    /// <summary>Shrinks a button away over one second of scaled time, pressable no more, then hides it.</summary>
    private void ShrinkButton(GameObject? b, float dt)
    {
        if (!Alive(b) || !b.ActiveSelf) return;
        if (IsButtonEnabled(b)) SetButtonEnabled(b, false);
        float s = b.Transform.LocalScale.X - dt;
        if (s <= 0f) b.SetActive(false);
        else b.Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>Grows a button in over one second of scaled time; it becomes pressable at full size.</summary>
    private void GrowButton(GameObject? b, float dt)
    {
        if (!Alive(b)) return;
        if (!b.ActiveSelf) b.SetActive(true);
        float a = b.Transform.LocalScale.X;
        float s = a + dt;
        if (s >= 1f)
        {
            if (!IsButtonEnabled(b)) SetButtonEnabled(b, true);
            s = 1f;
        }
        if (s != a) b.Transform.LocalScale = new Vector3(s, s, s);
    }
}
