namespace Bonkfall.Game.Content;

/// <summary>
/// What sets one built level's scene apart from the others: its zero-based index in the pack, its
/// level class, the backdrop's mode and the world's music track (the music player's track number).
/// </summary>
public sealed record ZemloLevelSettings(int LevelIndex, Type LevelClass, bool RotateBackground = false, int MusicTrack = ZemloLevelSettings.TRACK_ZEMLO_1)
{
    /// <summary>Track number of the first world's music (InGameZemlo1).</summary>
    public const int TRACK_ZEMLO_1 = 2;

    /// <summary>The scene's name: "Zemlo Level " and the level number.</summary>
    public string SceneName => ZemloLevelScenes.SCENE_PREFIX + (LevelIndex + 1);
}
