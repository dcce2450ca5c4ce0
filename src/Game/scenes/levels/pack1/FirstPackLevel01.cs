using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario A": the first test. The dummy hangs over a row of three floor saws with a turning bar
/// above them; a rubber pad on the far wall sends it back into the blades, and the head goal waits
/// high on the right for a head that comes off. A vase and a cherry bomb stand on the left shelf.
/// </summary>
public static class FirstPackLevel01
{
    public static readonly FirstPackLevel Level = new(0, new Vector2(-4.5f, 7f), -14f, 14f, 0f, 14f, Layout);

    private static void Layout()
    {
        Room(-14f, 14f, 0f, 14f);

        Saw(-1f, 1.3f, 1.1f, -420f);
        Saw(3.5f, 1.3f, 1.1f, 420f);
        Saw(8f, 1.3f, 1.1f, -420f);
        Bar(3f, 6.5f, 5f, 0.35f, 80f);

        Block(13.6f, 5.5f, 0.8f, 6f, 0f, bfMaterial.MaterialType.Rubber);
        Wedge(-12f, 1f, 4f, 2f);
        Wedge(12f, 1f, 4f, 2f);
        HeadGoal(10.5f, 11f, 1.2f);

        Block(-11.5f, 5f, 5f, 0.4f);
        Vase(-12.5f, 5.75f);
        Bomb(bfBomb.BombType.CherryBomb, -10.5f, 5.55f);
        Plus1Pull(0f, 12.5f);
    }
}
