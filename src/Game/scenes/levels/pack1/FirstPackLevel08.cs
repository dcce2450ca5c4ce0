using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario H": the launch shaft. A tall hall with ledges zig-zagging up to the head goal under the
/// roof, a turning bar halfway up and flies buzzing in the shaft; two rocket heads stand on the
/// floor for a tap to send up, and a saw by the floor takes the head off for the climb.
/// </summary>
public static class FirstPackLevel08
{
    public static readonly FirstPackLevel Level = new(7, new Vector2(-3.5f, 10.5f), -12f, 12f, 0f, 30f, Layout);

    private static void Layout()
    {
        Room(-12f, 12f, 0f, 30f);

        Block(-8.5f, 7f, 7f, 0.4f);
        Block(8.5f, 13f, 7f, 0.4f);
        Block(-8.5f, 19f, 7f, 0.4f);
        Block(8.5f, 24f, 7f, 0.4f);
        Bar(0f, 17f, 6f, 0.3f, 60f);
        Saw(5f, 1.6f, 1.3f, -450f);

        RocketHead(1f, 0.46f);
        RocketHead(-6f, 0.46f);
        HeadGoal(0f, 26.5f, 1.5f);

        Fly(2f, 6f);
        Fly(3f, 14f);
        Fly(-5f, 21f);
        Fly(6f, 27f);
        Plus1Pull(9.5f, 13.6f);
        Plus1Pull(-9.5f, 19.6f);
    }
}
