using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// One level of the first pack: its zero-based index, where the ragdoll hangs at start, the inside of
/// its hall (world units; the camera keeps within it) and the layout that places its pieces. A tilt
/// level turns gravity (by itself where the device has no gyroscope).
/// </summary>
public sealed record FirstPackLevel(int Index, Vector2 Start, float Left, float Right, float Bottom, float Top, Action Layout, bool Tilt = false)
{
    /// <summary>"Level " and the level number.</summary>
    public string SceneName => bfGameController.LevelSceneName(Index + 1, false);
}
