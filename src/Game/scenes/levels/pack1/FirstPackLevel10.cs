using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario J": the gearworks. Cogs, rotors, a turning bar, pistons and a floor saw, every one of
/// them switched by a tap, so the player sets the machine before the throw; the head goal sits
/// beyond the rotors at the upper right.
/// </summary>
public static class FirstPackLevel10
{
    public static readonly FirstPackLevel Level = new(9, new Vector2(-9.5f, 12.5f), -18f, 18f, 0f, 16f, Layout);

    private static readonly float[] s_pistonSpeeds = { 400f, -350f, 450f };

    private static void Layout()
    {
        Room(-18f, 18f, 0f, 16f);

        Cog(-4.5f, 8.5f, 1.5f, 60f, tap: true);
        Cog(-1.6f, 8.5f, 1.5f, -60f, tap: true);
        Cog(-3f, 5.9f, 1.2f, 75f, tap: true);
        Rotor(4f, 4.5f, 2f, 120f, tap: true);
        Rotor(10f, 9f, 2.2f, -150f, tap: true);
        Bar(-11f, 4f, 6f, 0.4f, 100f, tap: true);
        Saw(0f, 1.4f, 1.2f, 500f, tap: true);
        for (int i = 0; i < s_pistonSpeeds.Length; i++) Crank(11.5f + 2.2f * i, 0.9f, 0.6f, s_pistonSpeeds[i], 1.9f, tap: true);

        Block(7f, 12.5f, 4f, 0.4f);
        Bomb(bfBomb.BombType.CherryBomb, 6f, 13.05f);
        Bomb(bfBomb.BombType.CherryBomb, 8f, 13.05f);
        HeadGoal(15f, 13f, 1.2f);
        HealthPack(-16f, 1f);
    }
}
