using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>
/// The root of a ragdoll: which character it is, and the spreading of the character's total hit points
/// over its parts by their authored shares. Its tables are the game's roster. It wakes after the parts
/// so that their own level scaling has been applied when the shares are read.
/// </summary>
[ExecutionOrder(10)]
public sealed class bfRagdoll : Component
{
    public enum CharacterID
    {
        BasicBuddy = 0,
        GrumpyBlob = 1,
        TwigFigure = 2,
        PorcelainDoll = 3,
        KindlingKid = 4,
        BurlapBundle = 5,
        IronGrizzly = 6,
        WeepyJester = 7,
        SpareDummy = 8,
    }

    public const int CHARACTER_COUNT = 9;

    public static readonly int[] RAGDOLL_HITPOINTS_BASE = [70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000, 70000];

    public static readonly string[] RAGDOLL_NAMES =
    [
        "Basic Buddy", "Grumpy Blob", "Twig Figure", "Porcelain Doll", "Kindling Kid",
        "Burlap Bundle", "Iron Grizzly", "Weepy Jester", "Spare Dummy",
    ];

    public static readonly string[] RAGDOLL_PROPERTIES =
    [
        "No special skills",
        "Slimy and smelly",
        "Head doesn't come off easily",
        "Fragile and pretty",
        "Burns",
        "Breaks up easily,\nignites fast",
        "Tough as nails,\ncannot burn",
        "Loves to make people laugh...\nAnd then cry!",
        "No special skills",
    ];

    public CharacterID m_characterID;

    protected override void Awake() => InitializeHitpoints();

    /// <summary>Gives each part its share of the character's total, times the character's level factor.</summary>
    public void InitializeHitpoints()
    {
        int id = (int)m_characterID;
        float multiplier = bfGameController.GetCharacterHitpointsMultiplier(id);
        float sum = 0f;
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            bfHitManager? hm = t.GetChild(i).GameObject.GetComponent<bfHitManager>();
            if (hm is not null) sum += hm.m_hitPoints;
        }
        if (sum <= 0f) return;
        for (int i = 0; i < t.ChildCount; i++)
        {
            bfHitManager? hm = t.GetChild(i).GameObject.GetComponent<bfHitManager>();
            hm?.SetHitPoints(multiplier * (hm.m_hitPoints / sum * RAGDOLL_HITPOINTS_BASE[id]));
        }
    }
}
