using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The main menu: applies the stored settings when it is created, fits the camera's view to the
/// window's shape, switches between its title, credits, settings, instructions and reset panels,
/// resets the progress, starts either level pack and opens the maker's links.
/// </summary>
public sealed class bfMainManager : Component
{
    public const string PLAY_SCENE = "Level 1";
    public const string ZEMLO_SCENE = "Zemlo World Selection";
    public const string VERSION_PREFIX = "v";
    public const string ITCH_IO_URL = "https://bonkfall.example/itch";
    public const string HARBEK_URL = "https://harbek.example/";

    /// <summary>The key that the beta build's H key raises, and by how much.</summary>
    public const string TOTAL_PAIN_KEY = bfGameController.TOTAL_PAIN_KEY;
    public const int BETA_PAIN_GIFT = 1_000_000;

    // The field of view runs from 60 degrees at this width / height ...
    public const float RATIO_WIDE = 2.164251f;
    // ... to 100 at this one (the same shape turned on its side).
    public const float RATIO_TALL = 0.46205357f;

    public GameObject?[] m_panelTitle = Array.Empty<GameObject?>();
    public GameObject?[] m_panelCredits = Array.Empty<GameObject?>();
    public GameObject?[] m_panelsSettings = Array.Empty<GameObject?>();
    public GameObject?[] m_panelsInstructions = Array.Empty<GameObject?>();
    public Text?[] m_textsVersion = Array.Empty<Text?>();
    public GameObject?[] m_panelsResetProgress = Array.Empty<GameObject?>();
    public bool m_deleteSaveFile;
    public bool m_setPricesToZero;

    /// <summary>While set, every price of levels, characters, level-ups and pulls is 0 (a development switch).</summary>
    public static bool sm_setPricesToZero;

    protected override void Awake()
    {
        if (m_deleteSaveFile)
        {
            Prefs.DeleteAll();
            Prefs.Save();
        }
        sm_setPricesToZero = m_setPricesToZero;
        if (Prefs.HasKey("ParticleColorR"))
            bfGameController.sm_particleColor = new Color(Prefs.GetFloat("ParticleColorR"), Prefs.GetFloat("ParticleColorG"), Prefs.GetFloat("ParticleColorB"), 1f);
        else
            bfGameController.sm_particleColor = ColorPickerSimple.sm_defaultColor;
        bfGameController.sm_particleSize = Prefs.HasKey("ParticleSize") ? Prefs.GetFloat("ParticleSize") : 0.5f;
        if (Prefs.HasKey(bfSettingsManager.VOLUME_SFX_KEY)) bfSettingsManager.sm_volumeSFX = Prefs.GetFloat(bfSettingsManager.VOLUME_SFX_KEY);
        if (Prefs.HasKey(bfSettingsManager.VOLUME_BGM_KEY)) bfSettingsManager.sm_volumeBGM = Prefs.GetFloat(bfSettingsManager.VOLUME_BGM_KEY);
    }

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        // Levels run 1.2 times fast; the menus' fades and timers are meant in real seconds.
        Time.TimeScale = 1f;
        string version = VERSION_PREFIX + Application.Version;
        for (int i = 0; i < m_textsVersion.Length; i++)
        {
            Text? t = m_textsVersion[i];
            if (t is not null && !t.IsDestroyed) t.Value = version;
        }
        SetAll(m_panelCredits, false);
        SetAll(m_panelTitle, true);
        SetAll(m_panelsSettings, false);
        UpdateAspectRatio();
    }

    protected override void Update()
    {
        UpdateAspectRatio();
        if (IsBetaBuild(Application.Version) && Input.GetKeyDown(KeyCode.H))
        {
            Prefs.SetInt(TOTAL_PAIN_KEY, Prefs.HasKey(TOTAL_PAIN_KEY) ? Prefs.GetInt(TOTAL_PAIN_KEY) + BETA_PAIN_GIFT : BETA_PAIN_GIFT);
        }
    }

    /// <summary>A version text containing "b" marks a beta build.</summary>
    public static bool IsBetaBuild(string version) => version.Contains('b');

    /// <summary>Fits the main camera's field of view to the window: 60 degrees for very wide windows, up to 100 for very tall ones.</summary>
    public static void UpdateAspectRatio()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return;
        float fov = FieldOfViewFor(Screen.Width, Screen.Height);
        if (camera.FieldOfView != fov) camera.FieldOfView = fov;
    }

    /// <summary>The field of view in degrees for a window of the given size.</summary>
    public static float FieldOfViewFor(int width, int height)
    {
        float r = (float)width / height;
        float t = Math.Clamp((r - RATIO_WIDE) / (RATIO_TALL - RATIO_WIDE), 0f, 1f);
        return 60f + 40f * t;
    }

    public void OnPressedPlay() => LoadIfBuilt(PLAY_SCENE);

    public void OnPressedZemlo() => LoadIfBuilt(ZEMLO_SCENE);

    public void OnPressedCredits()
    {
        SetAll(m_panelTitle, false);
        SetAll(m_panelCredits, true);
    }

    public void OnPressedCreditsBack()
    {
        SetAll(m_panelCredits, false);
        SetAll(m_panelTitle, true);
    }

    public void OnPressedSettings() => SetAll(m_panelsSettings, true);

    public void OnPressedInstructions() => SetAll(m_panelsInstructions, true);

    public void OnPressedInstructionsOk() => SetAll(m_panelsInstructions, false);

    public void OnPressedResetProgress() => SetAll(m_panelsResetProgress, true);

    public void OnPressedResetProgressNo() => SetAll(m_panelsResetProgress, false);

    public void OnPressedResetProgressYes()
    {
        ResetProgress();
        SetAll(m_panelsResetProgress, false);
    }

    /// <summary>Forgets the saved game: the next level scene starts a new game (settings are kept).</summary>
    public static void ResetProgress()
    {
        Prefs.DeleteKey(bfGameController.SAVE_MARKER_KEY);
        Prefs.DeleteKey(bfGameController.SAVE_MARKER_KEY_2);
        Prefs.Save();
        bfGameController.sm_hasGameBeenLoaded = false;
    }

    public void OnPressedItchIO() => UrlOpener.Open(ITCH_IO_URL);

    public void OnPressedHarbekLogo() => UrlOpener.Open(HARBEK_URL);

    /// <summary>Loads a scene of this build; one not built yet is refused with a warning (its button says "coming soon").</summary>
    public static bool LoadIfBuilt(string scene)
    {
        SceneRegistry scenes = Engine.Current.Scenes;
        if (!scenes.IsKnown(scene))
        {
            Log.Warning($"'{scene}' is not in this build yet.");
            return false;
        }
        return scenes.LoadScene(scene);
    }

    private static void SetAll(GameObject?[] objects, bool active)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            GameObject? go = objects[i];
            if (go is not null && !go.IsDestroyed && go.ActiveSelf != active) go.SetActive(active);
        }
    }
}
