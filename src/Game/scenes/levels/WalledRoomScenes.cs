using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// The three walled rooms, each in the built levels' scene assembly under a name of its own. No level
/// number leads to them: they play as the first pack's first level, which is always open, like the
/// test level. A room sets no start point of its own, so the scene puts the ragdoll's start in the
/// room's free space before the room is built.
/// </summary>
public static class WalledRoomScenes
{
    public const string ROOM = "Walled Room";
    public const string ROOM_WITH_SHELF = "Walled Room With Shelf";
    public const string TALL_ROOM = "Tall Walled Room";

    /// <summary>The rooms: scene name, room class and start point (design units, inside the room).</summary>
    public static readonly IReadOnlyList<(string Name, Type Room, double StartX, double StartY)> Rooms = new[]
    {
        (ROOM, typeof(Level28Random1), -100.0, -250.0),
        (ROOM_WITH_SHELF, typeof(Level29Random2), 30.0, -250.0),
        (TALL_ROOM, typeof(Level30Random3), -130.0, -250.0),
    };

    /// <summary>Registers the three room scenes.</summary>
    public static void Register(SceneRegistry registry)
    {
        foreach ((string name, Type room, double x, double y) in Rooms)
        {
            Type r = room;
            double sx = x, sy = y;
            registry.Register(name, scene => Build(scene, r, sx, sy));
        }
    }

    private static void Build(Scene scene, Type room, double startX, double startY)
    {
        ZemloLevelScenes.Build(scene, new ZemloLevelSettings(0, room));
        float x = (float)(startX * (double)Test.UNIT_SCALE / 17.0), y = (float)(-startY * (double)Test.UNIT_SCALE / 17.0);
        bfGameController.SetStartPositionForRagdoll(x, y);
        bfGameController controller = EngineObject.FindObjectOfType<bfGameController>()!;
        controller.m_isZemlo = false;
        controller.m_levelID = 0;
        controller.m_startPoint!.Transform.Position = new Vector3(x, y, 0f);
    }
}
