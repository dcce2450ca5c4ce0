using Bonkfall.Game.Audio;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The damage model's way to the sound manager. Every request is also shown to an optional observer,
/// so that tests can see which sounds a rule asked for without an audio device or the mixer's rate limits.
/// </summary>
public static class bfSounds
{
    /// <summary>Told of every request: the play operation's name, the position and the strength (0 when it has none).</summary>
    public static Action<string, Vector3, float>? sm_observer;

    private static bfSFXManager? Manager(string kind, Vector3 p, float strength)
    {
        sm_observer?.Invoke(kind, p, strength);
        return bfSFXManager.sm_instance;
    }

    public static void PlayHit(Vector3 p, float s) => Manager(nameof(PlayHit), p, s)?.PlayHit(p, s);
    public static void PlayBoneHit(Vector3 p, float s) => Manager(nameof(PlayBoneHit), p, s)?.PlayBoneHit(p, s);
    public static void PlayHitGeneral(Vector3 p, float s) => Manager(nameof(PlayHitGeneral), p, s)?.PlayHitGeneral(p, s);
    public static void PlayRubberHit(Vector3 p, float s) => Manager(nameof(PlayRubberHit), p, s)?.PlayRubberHit(p, s);
    public static void PlaySaw(Vector3 p) => Manager(nameof(PlaySaw), p, 0f)?.PlaySaw(p);
    public static void PlayBoneCrush(Vector3 p) => Manager(nameof(PlayBoneCrush), p, 0f)?.PlayBoneCrush(p);
    public static void PlayLaughter(Vector3 p) => Manager(nameof(PlayLaughter), p, 0f)?.PlayLaughter(p);
    public static void PlayJointBreak(Vector3 p) => Manager(nameof(PlayJointBreak), p, 0f)?.PlayJointBreak(p);
    public static void PlayFlyHit(Vector3 p) => Manager(nameof(PlayFlyHit), p, 0f)?.PlayFlyHit(p);
    public static void PlayFlyDies(Vector3 p) => Manager(nameof(PlayFlyDies), p, 0f)?.PlayFlyDies(p);
    public static void PlayMeatballDies(Vector3 p) => Manager(nameof(PlayMeatballDies), p, 0f)?.PlayMeatballDies(p);
    public static void PlayGlassHit(Vector3 p) => Manager(nameof(PlayGlassHit), p, 0f)?.PlayGlassHit(p);
    public static void PlayVaseCrack(Vector3 p) => Manager(nameof(PlayVaseCrack), p, 0f)?.PlayVaseCrack(p);
    public static void PlayVaseBreak(Vector3 p) => Manager(nameof(PlayVaseBreak), p, 0f)?.PlayVaseBreak(p);
}
