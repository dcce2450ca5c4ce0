using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// What sets one built level's scene apart from the others: its zero-based index in the pack, its
/// level class and the backdrop's mode; the world and its music follow from the index.
/// </summary>
public sealed record ZemloLevelSettings(int LevelIndex, Type LevelClass, bool RotateBackground = false)
{
    /// <summary>First pack level of each world (1 to 7), zero-based, and one past the last.</summary>
    private static readonly int[] s_worldStarts = { 0, 6, 9, 13, 19, 22, 27, 42 };

    /// <summary>The scene's name: "Zemlo Level " and the level number.</summary>
    public string SceneName => ZemloLevelScenes.SCENE_PREFIX + (LevelIndex + 1);

    /// <summary>The world (1 to 7) the level belongs to.</summary>
    public int World
    {
        get
        {
            int w = 1;
            while (w < s_worldStarts.Length - 1 && LevelIndex >= s_worldStarts[w]) w++;
            return w;
        }
    }

    /// <summary>The world's level music.</summary>
    public zuBGMManager.Track Music => AudioObjects.TrackOfWorld(World);
}
