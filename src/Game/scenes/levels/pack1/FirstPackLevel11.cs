using Bonkfall.Platform.Core;
using static Bonkfall.Game.Scenes.Levels.Pack1.FirstPackKit;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>Placeholder.</summary>
public static class FirstPackLevel11
{
    public static readonly FirstPackLevel Level = new(10, new Vector2(0f, 8f), -14f, 14f, 0f, 14f, Layout);

    private static void Layout()
    {
        Room(-14f, 14f, 0f, 14f);
    }
}
