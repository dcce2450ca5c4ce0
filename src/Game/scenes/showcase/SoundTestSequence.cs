using Bonkfall.Game.Audio;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// Asks the sound manager for one effect after another, every <see cref="m_interval"/> seconds,
/// going round the whole table and swinging from the left of the screen to the right so that the
/// panning is heard too. The name of each effect goes to a label.
/// </summary>
public sealed class SoundTestSequence : Component
{
    /// <summary>The effects in the order they are asked for.</summary>
    public static readonly string[] EFFECTS =
    [
        "FLESH HIT", "BONE HIT", "GENERAL HIT", "RUBBER BOING", "SAW", "BONE CRUSH", "LAUGHTER", "PULL",
        "JOINT BREAK", "EXPLOSION", "BALLOON BANG", "FIRE BOMB", "NEUTRON BOMB", "FLY HIT", "FLY DIES",
        "MEATBALL", "GLASS", "VASE BREAK", "PICKUP +1 PULL", "PICKUP HEALTH", "PICKUP POISON",
        "ROCKET HEAD", "ENGINE TOGGLE", "KACHING", "ERROR", "SETTINGS TEST",
    ];

    public float m_interval = 0.35f;
    public float m_delay = 0.3f;
    public Text? m_label;
    [RuntimeState] public int m_next;
    [RuntimeState] public int m_requested;
    [RuntimeState] private float m_timer;

    protected override void Start() => m_timer = m_delay;

    protected override void Update()
    {
        m_timer -= Time.DeltaTime;
        if (m_timer > 0f) return;
        m_timer += m_interval;
        bfSFXManager? sfx = bfSFXManager.GetInstance();
        if (!sfx) return;
        int k = m_next;
        m_next = (m_next + 1) % EFFECTS.Length;
        m_requested++;
        // Left to right across the view, a step per effect.
        float x = -4f + 8f * (k % 5) / 4f;
        Play(sfx!, k, new Vector3(x, 0f, 0f));
        if (m_label is not null) m_label.Value = EFFECTS[k];
    }

    private static void Play(bfSFXManager sfx, int k, Vector3 at)
    {
        switch (k)
        {
            case 0: sfx.PlayHit(at, 5f); break;
            case 1: sfx.PlayBoneHit(at, 4f); break;
            case 2: sfx.PlayHitGeneral(at, 5f); break;
            case 3: sfx.PlayRubberHit(at, 5f); break;
            case 4: sfx.PlaySaw(at); break;
            case 5: sfx.PlayBoneCrush(at); break;
            case 6: sfx.PlayLaughter(at); break;
            case 7: sfx.PlayPull(at); break;
            case 8: sfx.PlayJointBreak(at); break;
            case 9: sfx.PlayExplosion(at); break;
            case 10: sfx.PlayBalloonBang(at); break;
            case 11: sfx.PlayFireBombExplosion(at); break;
            case 12: sfx.PlayNeutronBombExplosion(at); break;
            case 13: sfx.PlayFlyHit(at); break;
            case 14: sfx.PlayFlyDies(at); break;
            case 15: sfx.PlayMeatballDies(at); break;
            case 16: sfx.PlayGlassHit(at); break;
            case 17: sfx.PlayVaseBreak(at); break;
            case 18: sfx.PlayPickupPlus1Pull(at); break;
            case 19: sfx.PlayPickupHealthPack(at); break;
            case 20: sfx.PlayPickupPoisonBottle(at); break;
            case 21: sfx.PlayRocketHeadStart(at); break;
            case 22: sfx.PlayEngineToggle(at); break;
            case 23: sfx.PlayKaching(); break;
            case 24: sfx.PlayError(); break;
            default: sfx.PlaySFXTest(at); break;
        }
    }
}
