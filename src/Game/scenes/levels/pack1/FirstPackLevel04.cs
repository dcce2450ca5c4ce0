using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario D": the bomb store. Every kind of bomb waits for the dummy: a shelf of cherry bombs
/// in the middle, a neutron and a fire bomb on the right, balloons afloat under the ceiling and
/// two more bombs on the floor, with a saw below the middle shelf and a poison bottle up in the
/// corner for the dummy that wants to fall apart.
/// </summary>
public static class FirstPackLevel04
{
    public static readonly FirstPackLevel Level = new(3, new Vector2(-4f, 9.5f), -15f, 15f, 0f, 15f, Layout);

    private static void Layout()
    {
        Room(-15f, 15f, 0f, 15f);

        Block(0f, 4f, 6f, 0.4f);
        Bomb(bfBomb.BombType.CherryBomb, -2f, 4.55f);
        Bomb(bfBomb.BombType.CherryBomb, 0f, 4.55f);
        Bomb(bfBomb.BombType.CherryBomb, 2f, 4.55f);

        Block(10f, 7f, 6f, 0.4f);
        Bomb(bfBomb.BombType.NeutronBomb, 8.8f, 7.55f);
        Bomb(bfBomb.BombType.FireBomb, 11.2f, 7.55f);

        Bomb(bfBomb.BombType.Balloon, -1f, 10f);
        Bomb(bfBomb.BombType.Balloon, 3.5f, 11.5f);
        Bomb(bfBomb.BombType.Balloon, 7f, 12.5f);

        Bomb(bfBomb.BombType.FireBomb, -11f, 0.35f);
        Bomb(bfBomb.BombType.CherryBomb, 12.5f, 0.35f);
        Saw(5f, 1.5f, 1.2f, 400f);
        Wedge(-13.5f, 1.25f, 3f, 2.5f);

        Block(13f, 12.5f, 4f, 0.4f);
        PoisonBottle(13.5f, 13.1f);
    }
}
