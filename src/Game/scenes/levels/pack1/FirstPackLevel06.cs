using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario F": the tumbler, a tilt level. A closed square box with a saw in every corner, a bar on
/// each side wall and a spinning triangle in the middle; gravity follows the device's tilt, and on a
/// device without a gyroscope it turns round the box by itself, so that the dummy tumbles from corner
/// to corner.
/// </summary>
public static class FirstPackLevel06
{
    public static readonly FirstPackLevel Level = new(5, new Vector2(0f, 4f), -10f, 10f, -10f, 10f, Layout, Tilt: true);

    private static void Layout()
    {
        Room(-10f, 10f, -10f, 10f);

        Saw(-8.4f, -8.4f, 1.3f, 450f);
        Saw(8.4f, -8.4f, 1.3f, -450f);
        Saw(-8.4f, 8.4f, 1.3f, -450f);
        Saw(8.4f, 8.4f, 1.3f, 450f);
        Bar(-7.5f, 0f, 3.5f, 0.3f, 150f);
        Bar(7.5f, 0f, 3.5f, 0.3f, -150f);
        Spinner(0f, -3.5f, 1.6f, 70f);

        Crate(-4f, -9.5f, 1f, 1f);
        Crate(4f, -9.5f, 1f, 1f, burnable: true);
        HealthPack(0f, -9.6f);
        Plus1Pull(0f, 9.3f);
    }
}
