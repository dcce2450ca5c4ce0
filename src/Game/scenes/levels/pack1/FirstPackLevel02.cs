using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario B": the piston floor. Eight pistons pump out of step under a big saw; tap a piston or
/// the saw to stop or start it. A rotor turns in the upper right corner and a health pack waits on
/// the left ledge for a dummy that needs mending.
/// </summary>
public static class FirstPackLevel02
{
    public static readonly FirstPackLevel Level = new(1, new Vector2(-7.5f, 12.5f), -16f, 16f, 0f, 16f, Layout);

    private static readonly float[] s_pistonSpeeds = { 360f, -420f, 300f, 480f, -330f, 390f, -450f, 340f };

    private static void Layout()
    {
        Room(-16f, 16f, 0f, 16f);

        for (int i = 0; i < s_pistonSpeeds.Length; i++)
        {
            Crank(-4f + 2.2f * i, 0.9f, 0.6f, s_pistonSpeeds[i], 1.9f, tap: true);
        }
        Block(-5.6f, 0.6f, 1f, 1.2f);
        Block(13.8f, 0.6f, 1f, 1.2f);
        Saw(4f, 8.5f, 2f, 300f, tap: true, force: 20000f);
        Rotor(12.5f, 12f, 2.2f, 140f, tap: true);

        Block(-13.5f, 7.5f, 5f, 0.4f);
        HealthPack(-14f, 8.1f);
        Fly(0f, 12f);
        Fly(9f, 5f);
    }
}
