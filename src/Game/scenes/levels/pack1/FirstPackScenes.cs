using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// The scenes "Level 1" to "Level 11" of the first pack. Each is the same assembly (camera rig,
/// templates table, start point, controller, HUD, sound, music, particles, pointer spring and the
/// testing hall's wall behind) around its own hand-made layout in <see cref="Levels"/>.
/// </summary>
public static class FirstPackScenes
{
    /// <summary>Depth of the hall's wall behind the play plane.</summary>
    public const float BACKDROP_Z = 5f;

    /// <summary>World units covered by one tile of the wall's texture.</summary>
    public const float BACKDROP_TILE = 9f;

    // The follower's bounds are worked out for a 16:9 window at the level camera's depth (about 9.1
    // units in front of the plane, 60 degrees high): it sees 5.26 units above and below its centre
    // and 9.35 to either side. Other shapes of window widen or narrow the bounds by themselves.
    private const float DESIGN_RATIO = 16f / 9f;
    private const float VIEW_HALF_HEIGHT = 5.26f;
    private const float VIEW_HALF_WIDTH = VIEW_HALF_HEIGHT * DESIGN_RATIO;

    /// <summary>How much of the hall's walls the camera may show beyond the inside.</summary>
    private const float WALL_MARGIN = 1f;

    /// <summary>The eleven levels, in pack order.</summary>
    public static readonly IReadOnlyList<FirstPackLevel> Levels = new[]
    {
        FirstPackLevel01.Level,
        FirstPackLevel02.Level,
        FirstPackLevel03.Level,
        FirstPackLevel04.Level,
        FirstPackLevel05.Level,
        FirstPackLevel06.Level,
        FirstPackLevel07.Level,
        FirstPackLevel08.Level,
        FirstPackLevel09.Level,
        FirstPackLevel10.Level,
        FirstPackLevel11.Level,
    };

    /// <summary>Registers a builder for every level of <see cref="Levels"/>.</summary>
    public static void Register(SceneRegistry registry)
    {
        foreach (FirstPackLevel level in Levels)
        {
            FirstPackLevel l = level;
            registry.Register(l.SceneName, _ => Build(l));
        }
    }

    /// <summary>Builds one level's scene into the scene being built.</summary>
    public static bfGameController Build(FirstPackLevel level)
    {
        (float minX, float maxX, float minY, float maxY) = FollowerBounds(level);
        bfCameraFollower follower = LevelRig.AddCameraRig(minX, maxX, minY, maxY, -1f);
        follower.Transform.Position = new Vector3(level.Start.X, level.Start.Y - 1f, bfCameraFOVManager.BASE_DEPTH);
        follower.GetComponent<Camera>()!.BackgroundColor = new Color(0.11f, 0.13f, 0.19f);

        var templates = new GameObject("Prefabs Manager");
        LevelTemplates.Fill(templates.AddComponent<PrefabsManager>());

        GameObject start = StartPoint(level.Start);
        var controllerObject = new GameObject("Game Controller");
        bfGameController c = controllerObject.AddComponent<bfGameController>();
        c.m_levelID = level.Index;
        c.m_isZemlo = false;
        c.m_useDeviceGravity = level.Tilt;
        c.m_startPoint = start;
        c.m_startHanging = true;
        GameObject[] roster = RagdollTemplates.All;
        c.m_prefabRagdolls = new GameObject?[roster.Length];
        for (int i = 0; i < roster.Length; i++) c.m_prefabRagdolls[i] = roster[i];
        LevelHud.Build(c);

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();
        AudioObjects.CreateMusicChanger(zuBGMManager.Track.InGame1);
        LevelParticles.AddAll();
        LevelRig.AddPointerSpring();
        Backdrop(level);

        level.Layout();
        return c;
    }

    /// <summary>
    /// The camera follower's bounds for a level: in a 16:9 window the view keeps within the hall's
    /// inside and a unit of its walls, and a hall smaller than the view keeps the camera at its centre.
    /// </summary>
    public static (float minX, float maxX, float minY, float maxY) FollowerBounds(FirstPackLevel level)
    {
        // The follower narrows x by 0.75 r on both sides and widens y by r (r the window's ratio).
        float xNarrow = 0.75f * DESIGN_RATIO, yWiden = DESIGN_RATIO;
        float loX = level.Left + VIEW_HALF_WIDTH - WALL_MARGIN, hiX = level.Right - VIEW_HALF_WIDTH + WALL_MARGIN;
        float loY = level.Bottom + VIEW_HALF_HEIGHT - WALL_MARGIN, hiY = level.Top - VIEW_HALF_HEIGHT + WALL_MARGIN;
        if (loX > hiX) loX = hiX = 0.5f * (level.Left + level.Right);
        if (loY > hiY) loY = hiY = 0.5f * (level.Bottom + level.Top);
        return (loX - xNarrow, hiX + xNarrow, loY + yWiden, hiY - yWiden);
    }

    /// <summary>The kinematic hook the ragdoll hangs from by its head, with a hinge for the controller to connect.</summary>
    private static GameObject StartPoint(Vector2 at)
    {
        var start = new GameObject("Start Point");
        start.Transform.Position = new Vector3(at.X, at.Y, 0f);
        Rigidbody body = start.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        start.AddComponent<HingeJoint>().Axis = Vector3.UnitZ;
        // The hook hangs behind the head that hangs from it.
        OneShotPropTemplates.AddPicture(start, TestRoomArt.Hook, new Vector2(0.35f, 0.35f), fades: false).Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        return start;
    }

    /// <summary>
    /// The testing hall's wall: one plane far enough behind the level to move slowly against it, large
    /// enough that no zoom or window shape shows its edge.
    /// </summary>
    private static void Backdrop(FirstPackLevel level)
    {
        var back = new GameObject("Backdrop");
        float w = level.Right - level.Left + 60f, h = level.Top - level.Bottom + 40f;
        back.Transform.Position = new Vector3(0.5f * (level.Left + level.Right), 0.5f * (level.Bottom + level.Top), BACKDROP_Z);
        back.Transform.LocalScale = new Vector3(w, h, 1f);
        MeshRenderer r = back.AddComponent<MeshRenderer>();
        r.Mesh = OneShotPropTemplates.Quad;
        var m = new Material("First Pack Backdrop")
        {
            Texture = FirstPackArt.Backdrop,
            Lit = false,
            Blend = BlendMode.Opaque,
            RenderQueue = Material.QueueBackground,
            TextureScale = new Vector2(w / BACKDROP_TILE, h / BACKDROP_TILE),
        };
        r.SharedMaterial = m;
    }
}
