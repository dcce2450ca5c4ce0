using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario I": the china shop. Two long shelves of vases, a pile of crates in the middle of the
/// floor, a rotor under the start that a tap stops or starts, flies in the air and a poison bottle
/// on the high shelf.
/// </summary>
public static class FirstPackLevel09
{
    public static readonly FirstPackLevel Level = new(8, new Vector2(0f, 10.5f), -16f, 16f, 0f, 14f, Layout);

    private static void Layout()
    {
        Room(-16f, 16f, 0f, 14f);

        Block(-10f, 4f, 9f, 0.4f);
        for (int i = 0; i < 5; i++) Vase(-13.5f + 1.7f * i, 4.75f);
        Block(10.5f, 7f, 8f, 0.4f);
        for (int i = 0; i < 4; i++) Vase(7.5f + 1.9f * i, 7.75f);

        Crate(-1.5f, 0.5f, 0.98f, 0.98f);
        Crate(-0.5f, 0.5f, 0.98f, 0.98f);
        Crate(0.5f, 0.5f, 0.98f, 0.98f);
        Crate(-1f, 1.5f, 0.98f, 0.98f);
        Crate(0f, 1.5f, 0.98f, 0.98f);
        Crate(-0.5f, 2.5f, 0.98f, 0.98f);
        Rotor(1f, 5.6f, 1.6f, 100f, tap: true);

        Fly(-6f, 9f);
        Fly(6f, 11f);
        Fly(12f, 2.5f);
        Block(13.5f, 11f, 4f, 0.4f);
        PoisonBottle(14f, 11.6f);
    }
}
