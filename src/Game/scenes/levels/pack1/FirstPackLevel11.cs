using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario K": the final exam, a bit of every test before it. A snow slide from the start drops
/// the dummy onto two saws; past them a rubber bumper and a turning bar, a fire pit in the floor,
/// pistons at the left, a bomb of every kind, a rocket head in the right corner and the head goal
/// high on the right.
/// </summary>
public static class FirstPackLevel11
{
    private const bfMaterial.MaterialType RUBBER = bfMaterial.MaterialType.Rubber;
    private const bfMaterial.MaterialType SNOW = bfMaterial.MaterialType.Snow;

    public static readonly FirstPackLevel Level = new(10, new Vector2(-11f, 16.5f), -20f, 20f, 0f, 20f, Layout);

    private static readonly float[] s_pistonSpeeds = { 380f, -420f, 350f };

    private static void Layout()
    {
        Room(-20f, 20f, 0f, 20f);

        Block(-10f, 12f, 14f, 0.6f, -18f, SNOW);
        Saw(-1.5f, 8f, 1.1f, -450f);
        Saw(1.5f, 6.5f, 0.9f, 450f);
        Bumper(7f, 10f, 1.2f, RUBBER);
        Block(19.6f, 8f, 0.8f, 8f, 0f, RUBBER);
        Bar(11f, 5.5f, 5f, 0.35f, 90f);
        FirePit(1f, 0.2f, 6f, 0.4f);
        for (int i = 0; i < s_pistonSpeeds.Length; i++) Crank(-15f + 2.2f * i, 0.9f, 0.6f, s_pistonSpeeds[i], 1.9f, tap: true);

        Bomb(bfBomb.BombType.CherryBomb, 9f, 0.35f);
        Bomb(bfBomb.BombType.NeutronBomb, 12f, 0.35f);
        Bomb(bfBomb.BombType.FireBomb, -7f, 0.35f);
        Bomb(bfBomb.BombType.Balloon, 4f, 15f);
        RocketHead(17.5f, 0.46f);
        HeadGoal(15f, 16.5f, 1.3f);

        Vase(-18.5f, 0.75f);
        Fly(5f, 3f);
        HealthPack(-4f, 17f);
        Plus1Pull(12f, 18.5f);
    }
}
