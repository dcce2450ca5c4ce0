using Bonkfall.Game.Shell;
using Bonkfall.Platform.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Audio;

/// <summary>
/// The sound-effect manager: one play operation per kind of sound, played on a fixed pool of 64
/// sources taken in turn. Each scene that makes sounds holds one; callers reach the one that started
/// last through <see cref="sm_instance"/>. Requests to a manager whose scene has gone are silent.
/// </summary>
public sealed class bfSFXManager : Component
{
    public const int POOL_SIZE = 64;
    public const float HIT_COOLDOWN = 0.2f;
    public const float STRENGTH_FOR_FULL_VOLUME = 5f;

    public GameObject? m_prefabSFX;
    public float m_masterVolume = 1f;
    [RuntimeState] public GameObject?[]? m_sources;
    [RuntimeState] public int m_nextSource;
    public bool m_enabled = true;
    public static bfSFXManager? sm_instance;
    public float m_hitCooldown;
    public AudioClip[]? m_audioClipsHit;
    public float m_hitGeneralCooldown;
    public AudioClip[]? m_audioClipsHitGeneral;
    public AudioClip[]? m_audioClipsExplosion;
    public AudioClip[]? m_audioClipsKaching;
    public AudioClip[]? m_audioClipsError;
    public AudioClip[]? m_audioClipsBalloonBang;
    public AudioClip[]? m_audioClipsLaughter;
    public AudioClip[]? m_audioClipsPull;
    public float m_sawCooldown;
    public AudioClip[]? m_audioClipsSaw;
    public AudioClip? m_audioClipVaseBreak;
    public AudioClip? m_audioClipPickUpPlus1Pull;
    public AudioClip? m_audioClipPickUpHealthPack;
    public AudioClip? m_audioClipRocketHeadStart;
    public AudioClip? m_audioClipNeutronBombExplosion;
    public AudioClip? m_audioClipPickUpPoisonBottle;
    public AudioClip[]? m_audioClipsFireBombExplosion;
    public AudioClip[]? m_audioClipsFlyDies;
    public AudioClip[]? m_audioClipsMeatballDies;
    public AudioClip[]? m_audioClipsFlyHit;
    public AudioClip? m_audioClipEngineToggle;
    public AudioClip? m_audioClipSFXTest;
    public float m_boneHitCooldown;
    public AudioClip[]? m_audioClipsBoneHit;
    public float m_rubberHitCooldown;
    public AudioClip[]? m_audioClipsRubberHit;
    public AudioClip[]? m_audioClipsBoneCrush;
    public AudioClip[]? m_audioClipsJointBreak;
    public AudioClip[]? m_audioClipsGlassHit;

    public static bfSFXManager? GetInstance() => sm_instance;

    protected override void Start()
    {
        m_sources = new GameObject?[POOL_SIZE];
        for (int i = 0; i < POOL_SIZE; i++) m_sources[i] = MakePooledSource(i);
        sm_instance = this;
        PrepareClips();
    }

    // Uploads every clip to the sound device over the scene's first frames (a few a frame, the first
    // frame not held up by all of them), so that no first hit of a kind loads or allocates in the
    // middle of play. What a first throw sounds goes first: the pull, the hits, the money's ring.
    private void PrepareClips()
    {
        AudioModule audio = AudioModule.For(Engine.Current);
        audio.PrepareSoon(m_audioClipsPull);
        audio.PrepareSoon(m_audioClipsHit);
        audio.PrepareSoon(m_audioClipsHitGeneral);
        audio.PrepareSoon(m_audioClipsBoneHit);
        audio.PrepareSoon(m_audioClipsKaching);
        audio.PrepareSoon(m_audioClipsSaw);
        audio.PrepareSoon(m_audioClipsJointBreak);
        audio.PrepareSoon(m_audioClipsExplosion);
        audio.PrepareSoon(m_audioClipsError);
        audio.PrepareSoon(m_audioClipsBalloonBang);
        audio.PrepareSoon(m_audioClipsLaughter);
        audio.PrepareSoon(m_audioClipVaseBreak);
        audio.PrepareSoon(m_audioClipPickUpPlus1Pull);
        audio.PrepareSoon(m_audioClipPickUpHealthPack);
        audio.PrepareSoon(m_audioClipRocketHeadStart);
        audio.PrepareSoon(m_audioClipNeutronBombExplosion);
        audio.PrepareSoon(m_audioClipPickUpPoisonBottle);
        audio.PrepareSoon(m_audioClipsFireBombExplosion);
        audio.PrepareSoon(m_audioClipsFlyDies);
        audio.PrepareSoon(m_audioClipsMeatballDies);
        audio.PrepareSoon(m_audioClipsFlyHit);
        audio.PrepareSoon(m_audioClipEngineToggle);
        audio.PrepareSoon(m_audioClipSFXTest);
        audio.PrepareSoon(m_audioClipsRubberHit);
        audio.PrepareSoon(m_audioClipsBoneCrush);
        audio.PrepareSoon(m_audioClipsGlassHit);
    }

    private GameObject MakePooledSource(int index)
    {
        if (m_prefabSFX is not null) return Instantiate(m_prefabSFX, Transform);
        // A scene without a template still gets plain, centred sources rather than no sound at all.
        var go = new GameObject("SFX " + index, Transform);
        go.AddComponent<AudioSource>();
        return go;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        m_hitCooldown -= dt;
        m_hitGeneralCooldown -= dt;
        m_sawCooldown -= dt;
        m_boneHitCooldown -= dt;
        m_rubberHitCooldown -= dt;
    }

    /// <summary>Plays one clip at a world position; a negative <paramref name="masterOverride"/> uses <see cref="m_masterVolume"/>.</summary>
    public void PlayClip(AudioClip? clip, Vector3 position, float volume, float masterOverride)
    {
        float factor = masterOverride < 0f ? m_masterVolume : masterOverride;
        if (!m_enabled) return;
        float v = factor * bfSettingsManager.sm_volumeSFX / 100f * volume;
        if (v <= 0f) return;
        if (clip is null) return;
        GameObject?[]? sources = m_sources;
        if (sources is null) return;
        GameObject? pooled = sources[m_nextSource];
        if (!pooled) return;
        AudioSource? source = pooled!.GetComponent<AudioSource>();
        if (source is null) return;
        m_nextSource = (m_nextSource + 1) % POOL_SIZE;
        pooled.Transform.Position = position;
        source.Stop();
        source.Clip = clip;
        source.Volume = v;
        source.Mute = false;
        source.Play();
    }

    /// <summary>Plays a uniformly chosen clip of <paramref name="clips"/>; an empty or missing list is silent.</summary>
    public void PlayRandomClip(AudioClip[]? clips, Vector3 position, float volume)
    {
        if (clips is null || clips.Length == 0) return;
        int k = EngineRandom.Range(0, clips.Length);
        PlayClip(clips[k], position, volume, -1f);
    }

    private void PlaySingle(AudioClip? clip, Vector3 position) => PlayClip(clip, position, 1f, -1f);

    private static float StrengthVolume(float strength) => Math.Min(strength / STRENGTH_FOR_FULL_VOLUME, 1f);

    private static Vector3 CameraPosition
    {
        get
        {
            Camera? cam = Camera.Main;
            return cam is not null ? cam.Transform.Position : Vector3.Zero;
        }
    }

    // The cooldown starts before the play, so a request that turns out silent still blocks its kind.
    private void PlayLimited(ref float cooldown, AudioClip[]? clips, Vector3 position, float volume)
    {
        if (cooldown > 0f) return;
        cooldown = HIT_COOLDOWN;
        PlayRandomClip(clips, position, volume);
    }

    public void PlayPull(Vector3 position) => PlayRandomClip(m_audioClipsPull, position, 1f);

    public void PlayHit(Vector3 position, float strength) => PlayLimited(ref m_hitCooldown, m_audioClipsHit, position, StrengthVolume(strength));

    public void PlayBoneHit(Vector3 position, float strength) => PlayLimited(ref m_boneHitCooldown, m_audioClipsBoneHit, position, StrengthVolume(strength));

    public void PlayHitGeneral(Vector3 position, float strength) => PlayLimited(ref m_hitGeneralCooldown, m_audioClipsHitGeneral, position, StrengthVolume(strength));

    public void PlayRubberHit(Vector3 position, float strength) => PlayLimited(ref m_rubberHitCooldown, m_audioClipsRubberHit, position, 1f);

    public void PlaySaw(Vector3 position) => PlayLimited(ref m_sawCooldown, m_audioClipsSaw, position, 1f);

    public void PlayBoneCrush(Vector3 position) => PlayRandomClip(m_audioClipsBoneCrush, position, 1f);

    public void PlayLaughter(Vector3 position) => PlayRandomClip(m_audioClipsLaughter, position, 1f);

    public void PlayJointBreak(Vector3 position) => PlayRandomClip(m_audioClipsJointBreak, position, 1f);

    public void PlayExplosion(Vector3 position) => PlayRandomClip(m_audioClipsExplosion, position, 1f);

    public void PlayBalloonBang(Vector3 position) => PlayRandomClip(m_audioClipsBalloonBang, position, 1f);

    public void PlayFireBombExplosion(Vector3 position) => PlayRandomClip(m_audioClipsFireBombExplosion, position, 1f);

    public void PlayFlyHit(Vector3 position) => PlayRandomClip(m_audioClipsFlyHit, position, 1f);

    public void PlayFlyDies(Vector3 position) => PlayRandomClip(m_audioClipsFlyDies, position, 1f);

    public void PlayMeatballDies(Vector3 position) => PlayRandomClip(m_audioClipsMeatballDies, position, 1f);

    public void PlayGlassHit(Vector3 position) => PlayRandomClip(m_audioClipsGlassHit, position, 1f);

    public void PlayError() => PlayRandomClip(m_audioClipsError, CameraPosition, 1f);

    public void PlayKaching() => PlayRandomClip(m_audioClipsKaching, CameraPosition, 1f);

    public void PlayVaseBreak(Vector3 position) => PlaySingle(m_audioClipVaseBreak, position);

    public void PlayNeutronBombExplosion(Vector3 position) => PlaySingle(m_audioClipNeutronBombExplosion, position);

    public void PlayRocketHeadStart(Vector3 position) => PlaySingle(m_audioClipRocketHeadStart, position);

    public void PlayPickupPlus1Pull(Vector3 position) => PlaySingle(m_audioClipPickUpPlus1Pull, position);

    public void PlayPickupHealthPack(Vector3 position) => PlaySingle(m_audioClipPickUpHealthPack, position);

    public void PlayPickupPoisonBottle(Vector3 position) => PlaySingle(m_audioClipPickUpPoisonBottle, position);

    public void PlayEngineToggle(Vector3 position) => PlaySingle(m_audioClipEngineToggle, position);

    /// <summary>The settings panel's test sound: it ignores the master factor, so it sounds while the panel mutes the rest.</summary>
    public void PlaySFXTest(Vector3 position) => PlayClip(m_audioClipSFXTest, position, 1f, 1f);

    /// <summary>A vase cracking makes no sound of its own; its break does.</summary>
    public void PlayVaseCrack(Vector3 position)
    {
    }

    public void SetMasterVolume(float volume) => m_masterVolume = volume;

    public void SetEnabled(bool enabled) => m_enabled = enabled;

    /// <summary>Stops every pooled source that is playing.</summary>
    public void Stop()
    {
        GameObject?[]? sources = m_sources;
        if (sources is null) return;
        for (int i = 0; i < sources.Length; i++)
        {
            GameObject? go = sources[i];
            if (!go) continue;
            AudioSource? s = go!.GetComponent<AudioSource>();
            if (s is not null && s.IsPlaying) s.Stop();
        }
    }
}
