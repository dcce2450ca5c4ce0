using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Levels;

/// <summary>
/// The table of object templates from which the level builder makes every object of a built level
/// (and a dying fly its meatball). It registers itself when created, before the level object builds
/// the level, hence its early execution order.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class PrefabsManager : Component
{
    /// <summary>The registered table; never cleared, replaced by the next level scene's table.</summary>
    public static PrefabsManager? sm_instance;

    public GameObject? m_prefabOrientedBox;
    public GameObject? m_prefabOrientedBGBox;
    public GameObject? m_prefabOrientedBGBoxSnow;
    public GameObject? m_prefabOrientedBGBoxRubber;
    public GameObject? m_prefabOrientedBoxBurnable;
    public GameObject? m_prefabCrankPart3;
    public GameObject? m_prefabVase;
    public GameObject? m_prefabPlus1Pull;
    public GameObject? m_prefabHeadGoal;
    public GameObject? m_prefabBall;
    public GameObject? m_prefabRotatingBox;
    public GameObject? m_prefabRotatingTriangle;
    public GameObject? m_prefabRotatingCog;
    public GameObject? m_prefabSaw;
    public GameObject? m_prefabCrank3;
    public GameObject? m_prefabHealthPack;
    public GameObject? m_prefabCherryBomb;
    public GameObject? m_prefabBGBall;
    public GameObject? m_prefabBGBallRubber;
    public GameObject? m_prefabBGBallSnow;
    public GameObject? m_prefabRocketHead;
    public GameObject? m_prefabSun;
    public GameObject? m_prefabNeutronBomb;
    public GameObject? m_prefabOrientedBGTriangle;
    public GameObject? m_prefabOrientedBGTriangleSnow;
    public GameObject? m_prefabOrientedBGTriangleRubber;
    public GameObject? m_prefabPoisonBottle;
    public GameObject? m_prefabFireBomb;
    public GameObject? m_prefabFly;
    public GameObject? m_prefabMeatBall;
    public GameObject? m_prefabPressureBomb;

    public static PrefabsManager? GetInstance() => sm_instance;

    protected override void Awake() => sm_instance = this;
}
