using System.Diagnostics.CodeAnalysis;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Control;

/// <summary>
/// Placeholder of the level controller with only the members the drag code, the props and the level
/// buttons use; the controller's own work replaces this file.
/// </summary>
public sealed partial class bfGameController : Component
{
    public const int FIRST_PACK_LEVELS = 11;
    public const int ZEMLO_LEVELS = 42;
    public const int CHARACTERS = 9;
    public const int DEFAULT_CHARACTER = 2;

    public static bfGameController? sm_instance;
    public static int sm_pulls = 3;
    public static int sm_totalPain;
    public static bool sm_hasGameBeenLoaded;
    public static int sm_levelID;
    public static int[] sm_levelsUnlocked = NewUnlocks();

    public GameObject?[] m_prefabRagdolls = Array.Empty<GameObject?>();
    public GameObject? m_startPoint;
    public bool m_startHanging;
    public GameObject? m_ragdoll;
    public bool m_isZemlo;
    public int m_levelID;

    public int m_pullsLeft = 3;
    public int m_pain;
    public int m_pendingPain;
    public bool m_levelStarted;
    public bool m_zoomingIn;
    public bool m_zoomingOut;

    public GameObject? m_buttonMain;
    public Button? m_buttonRetry;
    public GameObject? m_signOutOfPulls;
    public Text? m_textBuyTheLevel1;
    public Text? m_textBuyTheLevel2;
    public int m_saves;
    public float m_neutronBombTimer;
    public int m_headGoals;

    protected override void Awake()
    {
        sm_instance = this;
        sm_levelID = m_levelID;
        Bonkfall.Platform.Host.RunReport.GameFieldsProvider = static () => sm_instance is { } c && !c.IsDestroyed
            ? new Bonkfall.Platform.Host.GameReportFields(c.m_pain, sm_totalPain, 0, c.m_pullsLeft)
            : default;
    }

    private static int[] NewUnlocks()
    {
        var unlocked = new int[256];
        unlocked[0] = 1;
        return unlocked;
    }

    protected override void Start()
    {
        m_pullsLeft = sm_pulls;
        SpawnRagdoll();
        Time.TimeScale = 1.2f;
    }

    private void SpawnRagdoll()
    {
        GameObject? template = m_prefabRagdolls.Length > DEFAULT_CHARACTER ? m_prefabRagdolls[DEFAULT_CHARACTER] : null;
        if (template is null || m_startPoint is null) return;
        GameObject ragdoll = Instantiate(template, m_startPoint.Transform.Position, Quaternion.Identity);
        SetPlayerTagRecursively(ragdoll);
        m_ragdoll = ragdoll;
        if (!m_startHanging) return;
        Rigidbody? head = ragdoll.Transform.Find("Sphere - Head")?.GameObject.GetComponent<Rigidbody>();
        HingeJoint? hinge = m_startPoint.GetComponent<HingeJoint>();
        if (head is not null && hinge is not null) hinge.ConnectedBody = head;
    }

    public static void SetPlayerTagRecursively(GameObject go)
    {
        go.Tag = "Player";
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetPlayerTagRecursively(t.GetChild(i).GameObject);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        ReadKeys();
        UpdateHeldZoom(dt);
        if (m_levelStarted)
        {
            ShrinkButton(m_buttonMain, dt);
            GrowButton(ButtonObject(m_buttonRetry), dt);
        }
    }

    public bool IsLevelUnlocked() => sm_levelID >= 0 && sm_levelID < sm_levelsUnlocked.Length && sm_levelsUnlocked[sm_levelID] > 0;

    public void ShowBuyTheLevelTexts(bool show)
    {
        if (Alive(m_textBuyTheLevel1)) m_textBuyTheLevel1.GameObject.SetActive(show);
        if (Alive(m_textBuyTheLevel2)) m_textBuyTheLevel2.GameObject.SetActive(show);
    }

    public int GetPulls() => m_pullsLeft;

    public void ShowOutOfPulls() => m_signOutOfPulls?.SetActive(true);

    public void UsePull()
    {
        LevelStarted();
        m_pullsLeft--;
    }

    public void AddPull()
    {
        m_pullsLeft++;
        m_signOutOfPulls?.SetActive(false);
    }

    public void RemoveStartJoint()
    {
        HingeJoint? hinge = m_startPoint is not null && !m_startPoint.IsDestroyed ? m_startPoint.GetComponent<HingeJoint>() : null;
        if (hinge is not null) hinge.ConnectedBody = null;
        LevelStarted();
    }

    public void LevelStarted() => m_levelStarted = true;

    public void NeutronBombExploded() => m_neutronBombTimer = 1.5f;

    public void ShowHeadGoal()
    {
        m_headGoals++;
        AddPain(5000);
    }

    public void AddPain(int pain) => m_pendingPain += pain;

    public void SaveGame() => m_saves++;

    private static GameObject? ButtonObject(Button? button) => Alive(button) ? button.GameObject : null;

    private static bool IsButtonEnabled(GameObject button) => button.GetComponent<Button>() is { Enabled: true };

    private static void SetButtonEnabled(GameObject button, bool enabled)
    {
        Button? b = button.GetComponent<Button>();
        if (b is not null) b.Enabled = enabled;
    }

    private static bool KeyWentDown(KeyCode key) => Input.GetKeyDown(key);

    private static bool KeyWentUp(KeyCode key) => Input.GetKeyUp(key);

    private static bool Alive([NotNullWhen(true)] EngineObject? o) => o is not null && !o.IsDestroyed;
}
