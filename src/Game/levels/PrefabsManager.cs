using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Levels;

/// <summary>The table of object templates of a built level (only the meatball so far).</summary>
public sealed class PrefabsManager : Component
{
    public static PrefabsManager? sm_instance;

    public GameObject? m_prefabMeatBall;

    protected override void Awake() => sm_instance = this;
}
