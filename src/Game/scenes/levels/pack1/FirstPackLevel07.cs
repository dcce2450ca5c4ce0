using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario G": hot foot. Two fire pits glow in the floor, a burning sun ball waits on the sloping
/// shelf at the left for a nudge, a fire bomb sits on the middle shelf and a stack of crates that
/// burn stands on the right by a saw. A health pack floats high in the middle.
/// </summary>
public static class FirstPackLevel07
{
    public static readonly FirstPackLevel Level = new(6, new Vector2(-7.5f, 10.5f), -16f, 16f, 0f, 14f, Layout);

    private static void Layout()
    {
        Room(-16f, 16f, 0f, 14f);

        FirePit(-3.5f, 0.2f, 4.5f, 0.4f);
        FirePit(6f, 0.2f, 5f, 0.4f);
        Block(-12.5f, 6f, 6f, 0.4f, -8f);
        Block(-15.2f, 6.9f, 0.4f, 1.2f);
        RollingBall(-14.2f, 7.15f, 0.8f, sun: true);

        Block(2.5f, 7f, 4f, 0.4f);
        Bomb(bfBomb.BombType.FireBomb, 2.5f, 7.55f);
        Vase(1.2f, 7.75f);

        Crate(11f, 0.5f, 0.98f, 0.98f, burnable: true);
        Crate(12f, 0.5f, 0.98f, 0.98f, burnable: true);
        Crate(11.5f, 1.5f, 0.98f, 0.98f, burnable: true);
        Saw(14.2f, 6f, 1.1f, 420f);
        HealthPack(0f, 12f);
    }
}
