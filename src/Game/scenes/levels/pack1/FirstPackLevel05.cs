using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario E": the bounce house. A snow slide under the start runs down onto a rubber floor;
/// rubber bumpers and a rubber wall keep the dummy in the air, a saw turns between them and the
/// head goal hangs in the upper right, where only a bouncing head gets.
/// </summary>
public static class FirstPackLevel05
{
    private const bfMaterial.MaterialType RUBBER = bfMaterial.MaterialType.Rubber;
    private const bfMaterial.MaterialType SNOW = bfMaterial.MaterialType.Snow;

    public static readonly FirstPackLevel Level = new(4, new Vector2(-7.5f, 13.5f), -16f, 16f, 0f, 18f, Layout);

    private static void Layout()
    {
        Room(-16f, 16f, 0f, 18f);

        Block(0f, 0.3f, 32f, 0.6f, 0f, RUBBER);
        Block(15.6f, 9f, 0.8f, 18f, 0f, RUBBER);
        Block(-9.5f, 7f, 12f, 0.6f, -20f, SNOW);
        Wedge(-14.5f, 1.6f, 3f, 2f, 0f, SNOW);
        Wedge(10f, 1.6f, 6f, 2f, 0f, SNOW);

        Bumper(3f, 9f, 1.2f, RUBBER);
        Bumper(8.5f, 5.5f, 1f, RUBBER);
        Bumper(-1f, 13f, 0.9f, RUBBER);
        Bumper(11f, 11f, 0.8f, RUBBER);
        Saw(1.5f, 4f, 0.9f, -480f);

        HeadGoal(12.5f, 15f, 1.3f);
        Plus1Pull(-13.5f, 15.5f);
        HealthPack(6f, 15.5f);
    }
}
