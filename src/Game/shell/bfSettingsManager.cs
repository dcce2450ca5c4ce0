using System.Globalization;
using Bonkfall.Game.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Shell;

/// <summary>
/// The settings panel: two sliders for the sound-effect and music volumes (0 to 100), acting at once.
/// While it is open every other effect is silent, and a test sound plays once the effects slider has
/// rested for a quarter second; the volumes are stored half a second after the last change and on OK.
/// Its statics hold the volumes for the whole run.
/// </summary>
public sealed class bfSettingsManager : Component
{
    public const string VOLUME_SFX_KEY = "VolumeSFX";
    public const string VOLUME_BGM_KEY = "VolumeBGM";
    public const float TEST_SOUND_DELAY = 0.25f;
    public const float SAVE_DELAY = 0.5f;

    public Slider? m_sliderSFX;
    public Slider? m_sliderBGM;
    public Text? m_textSFX;
    public Text? m_textBGM;
    public GameObject?[] m_panelsSettings = Array.Empty<GameObject?>();

    /// <summary>Sound-effect volume, 0 to 100.</summary>
    public static float sm_volumeSFX = 50f;

    /// <summary>Music volume, 0 to 100.</summary>
    public static float sm_volumeBGM = 50f;

    [RuntimeState] public float m_lastVolumeSFX;
    [RuntimeState] public float m_testSoundTimer;
    [RuntimeState] public float m_saveTimer;

    // The whole numbers the texts show, so that a text is rebuilt only when it changes.
    [RuntimeState] private int m_shownSFX = -1;
    [RuntimeState] private int m_shownBGM = -1;

    protected override void OnEnable()
    {
        if (m_sliderSFX is not null && Prefs.HasKey(VOLUME_SFX_KEY)) m_sliderSFX.Value = Prefs.GetFloat(VOLUME_SFX_KEY);
        if (m_sliderBGM is not null && Prefs.HasKey(VOLUME_BGM_KEY)) m_sliderBGM.Value = Prefs.GetFloat(VOLUME_BGM_KEY);
        m_lastVolumeSFX = sm_volumeSFX;
        bfSFXManager? sfx = bfSFXManager.GetInstance();
        if (sfx) sfx!.SetMasterVolume(0f);
        Tick(Time.DeltaTime);
    }

    protected override void Update() => Tick(Time.DeltaTime);

    /// <summary>One frame of the panel: texts, the save timer, the volumes in use and the test sound.</summary>
    public void Tick(float dt)
    {
        float sfxValue = m_sliderSFX is null ? sm_volumeSFX : m_sliderSFX.Value;
        float bgmValue = m_sliderBGM is null ? sm_volumeBGM : m_sliderBGM.Value;
        ShowPercent(m_textSFX, sfxValue, ref m_shownSFX);
        ShowPercent(m_textBGM, bgmValue, ref m_shownBGM);

        bool due = true;
        if (sm_volumeSFX != sfxValue || sm_volumeBGM != bgmValue) m_saveTimer = SAVE_DELAY - dt;
        else if (m_saveTimer > 0f) m_saveTimer -= dt;
        else due = false;
        if (due && m_saveTimer <= 0f) Store(sfxValue, bgmValue);

        sm_volumeSFX = sfxValue;
        sm_volumeBGM = bgmValue;

        if (m_lastVolumeSFX != sm_volumeSFX)
        {
            m_testSoundTimer = TEST_SOUND_DELAY - dt;
        }
        else if (m_testSoundTimer > 0f)
        {
            m_testSoundTimer -= dt;
            if (m_testSoundTimer <= 0f) PlayTestSound();
        }
        m_lastVolumeSFX = sm_volumeSFX;
    }

    /// <summary>Stores both volumes, brings the other sound effects back and closes the panel.</summary>
    public void OnPressedOk()
    {
        Store(m_sliderSFX is null ? sm_volumeSFX : m_sliderSFX.Value, m_sliderBGM is null ? sm_volumeBGM : m_sliderBGM.Value);
        bfSFXManager? sfx = bfSFXManager.GetInstance();
        if (sfx) sfx!.SetMasterVolume(1f);
        for (int i = 0; i < m_panelsSettings.Length; i++)
        {
            GameObject? go = m_panelsSettings[i];
            if (go is not null && !go.IsDestroyed) go.SetActive(false);
        }
    }

    private static void Store(float sfx, float bgm)
    {
        Prefs.SetFloat(VOLUME_SFX_KEY, sfx);
        Prefs.SetFloat(VOLUME_BGM_KEY, bgm);
        Prefs.Save();
    }

    private static void PlayTestSound()
    {
        bfSFXManager? sfx = bfSFXManager.GetInstance();
        if (!sfx) return;
        Camera? cam = Camera.Main;
        sfx!.PlaySFXTest(cam is null ? Vector3.Zero : cam.Transform.Position);
    }

    private static void ShowPercent(Text? text, float value, ref int shown)
    {
        if (text is null) return;
        int whole = (int)MathF.Truncate(value);
        if (whole == shown) return;
        shown = whole;
        text.Value = whole.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
