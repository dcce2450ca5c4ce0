using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// "Scenario C": the saw field. The hall is empty but for its walls, two ledges and a head goal at
/// the bottom; at start <see cref="bfLevel03"/> scatters a new field of buzz saws over its middle,
/// so that every attempt is a different fall.
/// </summary>
public static class FirstPackLevel03
{
    public static readonly FirstPackLevel Level = new(2, new Vector2(0f, 6.5f), -11f, 11f, -9.5f, 10f, Layout);

    private static void Layout()
    {
        Room(-11f, 11f, -9.5f, 10f);
        Block(-9.5f, 4.5f, 3f, 0.4f);
        Block(9.5f, 4.5f, 3f, 0.4f);
        Plus1Pull(-9.8f, 5.1f);
        Plus1Pull(9.8f, 5.1f);
        HeadGoal(0f, -8.2f, 1.1f);

        new GameObject("Level").AddComponent<bfLevel03>().m_prefabSaw = FirstPackTemplates.BuzzSaw;
    }
}
