/*
 * Holds one reference to each level template and can list them as an array in a fixed order. Each
 * property is required and init-only, so whoever creates a set must name them all in the
 * initializer and cannot reassign them afterwards. The array is written out by hand: a new
 * property must also be added there, at its right position, as the compiler won't notice if it is
 * left out. Each read of the array allocates a new one, so loops should keep it in a local.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Content.Templates;

/// <summary>The 31 level templates, one per field of the templates table, in its order.</summary>
public sealed class TemplateSet
{
    public required GameObject OrientedBox { get; init; }
    public required GameObject OrientedBGBox { get; init; }
    public required GameObject OrientedBGBoxSnow { get; init; }
    public required GameObject OrientedBGBoxRubber { get; init; }
    public required GameObject OrientedBoxBurnable { get; init; }
    public required GameObject CrankPart3 { get; init; }
    public required GameObject Vase { get; init; }
    public required GameObject Plus1Pull { get; init; }
    public required GameObject HeadGoal { get; init; }
    public required GameObject Ball { get; init; }
    public required GameObject RotatingBox { get; init; }
    public required GameObject RotatingTriangle { get; init; }
    public required GameObject RotatingCog { get; init; }
    public required GameObject Saw { get; init; }
    public required GameObject Crank3 { get; init; }
    public required GameObject HealthPack { get; init; }
    public required GameObject CherryBomb { get; init; }
    public required GameObject BGBall { get; init; }
    /// <summary>
    /// Rubber comes before snow here, at indexes 18 and 19, whereas the boxes and triangles put
    /// snow first; keep this when editing, since position is what identifies an entry in the array.
    /// </summary>
    public required GameObject BGBallRubber { get; init; }
    public required GameObject BGBallSnow { get; init; }
    public required GameObject RocketHead { get; init; }
    public required GameObject Sun { get; init; }
    public required GameObject NeutronBomb { get; init; }
    public required GameObject OrientedBGTriangle { get; init; }
    public required GameObject OrientedBGTriangleSnow { get; init; }
    public required GameObject OrientedBGTriangleRubber { get; init; }
    public required GameObject PoisonBottle { get; init; }
    public required GameObject FireBomb { get; init; }
    public required GameObject Fly { get; init; }
    public required GameObject MeatBall { get; init; }
    /// <summary>
    /// Last entry, at index 30 counting from zero.
    /// </summary>
    public required GameObject PressureBomb { get; init; }

    /// <summary>Every template, in the table's order.</summary>
    public GameObject[] All => new[] { OrientedBox, OrientedBGBox, OrientedBGBoxSnow, OrientedBGBoxRubber, OrientedBoxBurnable, CrankPart3, Vase, Plus1Pull, HeadGoal, Ball, RotatingBox, RotatingTriangle, RotatingCog, Saw, Crank3, HealthPack, CherryBomb, BGBall, BGBallRubber, BGBallSnow, RocketHead, Sun, NeutronBomb, OrientedBGTriangle, OrientedBGTriangleSnow, OrientedBGTriangleRubber, PoisonBottle, FireBomb, Fly, MeatBall, PressureBomb };
}
