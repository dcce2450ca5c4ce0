using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Templates;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// The scenes of the built levels ("Zemlo Level 1" ...). Every one is the same assembly (camera,
/// templates table, level object, controller and start point, backdrop, sound manager, pointer
/// spring) around its own level class and settings, so a new level only adds a class and a line in
/// <see cref="Levels"/>.
/// </summary>
public static class ZemloLevelScenes
{
    public const string SCENE_PREFIX = "Zemlo Level ";

    /// <summary>The game's start scene until the boot scene exists.</summary>
    public const string DEFAULT_SCENE = "Zemlo Level 1";

    /// <summary>Distance of the camera in front of the play plane at the start of a level.</summary>
    public const float CAMERA_DEPTH = -9f;

    /// <summary>Name by which the drag code finds the pointer's spring.</summary>
    public const string POINTER_SPRING = "Mouse Spring Joint Rigidbody";

    /// <summary>Scale of the backdrop plane (its tiles are 40 units before it).</summary>
    public const float BACKDROP_SCALE = 0.3f;

    /// <summary>The built levels there are scenes for, in pack order.</summary>
    public static readonly IReadOnlyList<ZemloLevelSettings> Levels = new[]
    {
        new ZemloLevelSettings(0, typeof(Level01)),
        new ZemloLevelSettings(1, typeof(Level02)),
        new ZemloLevelSettings(2, typeof(Level03)),
        new ZemloLevelSettings(3, typeof(Level04)),
        new ZemloLevelSettings(4, typeof(Level05)),
        new ZemloLevelSettings(5, typeof(Level06)),
        new ZemloLevelSettings(6, typeof(Level07)),
        new ZemloLevelSettings(7, typeof(Level08)),
        new ZemloLevelSettings(8, typeof(Level09)),
        new ZemloLevelSettings(9, typeof(Level10)),
        new ZemloLevelSettings(10, typeof(Level11)),
        new ZemloLevelSettings(11, typeof(Level19New12)),
        new ZemloLevelSettings(12, typeof(Level20New13)),
        new ZemloLevelSettings(13, typeof(Level12New14)),
        new ZemloLevelSettings(14, typeof(Level13New15)),
        new ZemloLevelSettings(15, typeof(Level14New16)),
        new ZemloLevelSettings(16, typeof(Level17)),
        new ZemloLevelSettings(17, typeof(Level18)),
        new ZemloLevelSettings(18, typeof(Level26New19), RotateBackground: true),
        new ZemloLevelSettings(19, typeof(Level15New20)),
        new ZemloLevelSettings(20, typeof(Level16New21)),
        new ZemloLevelSettings(21, typeof(Level21New22)),
        new ZemloLevelSettings(22, typeof(Level22New23)),
        new ZemloLevelSettings(23, typeof(Level23New24)),
        new ZemloLevelSettings(24, typeof(Level24New25)),
        new ZemloLevelSettings(25, typeof(Level25New26)),
        new ZemloLevelSettings(26, typeof(Level27)),
        new ZemloLevelSettings(27, typeof(Level31New28)),
        new ZemloLevelSettings(28, typeof(Level32New29)),
        new ZemloLevelSettings(29, typeof(Level33New30)),
        new ZemloLevelSettings(30, typeof(Level34New31)),
        new ZemloLevelSettings(31, typeof(Level35New32)),
        new ZemloLevelSettings(32, typeof(Level36New33)),
        new ZemloLevelSettings(33, typeof(Level37New34)),
        new ZemloLevelSettings(34, typeof(Level38New35)),
        new ZemloLevelSettings(35, typeof(Level39New36)),
        new ZemloLevelSettings(36, typeof(Level40New37)),
        new ZemloLevelSettings(37, typeof(Level41New38)),
        new ZemloLevelSettings(38, typeof(Level42New39)),
        new ZemloLevelSettings(39, typeof(Level40)),
        new ZemloLevelSettings(40, typeof(Level41)),
        new ZemloLevelSettings(41, typeof(Level42)),
    };

    /// <summary>Registers a builder for every scene of <see cref="Levels"/>.</summary>
    public static void Register(SceneRegistry registry)
    {
        foreach (ZemloLevelSettings settings in Levels)
        {
            ZemloLevelSettings s = settings;
            registry.Register(s.SceneName, scene => Build(scene, s));
        }
    }

    /// <summary>Builds one level scene; the level itself is built when its level object is created, right after.</summary>
    public static void Build(Scene scene, ZemloLevelSettings settings)
    {
        if (!typeof(Test).IsAssignableFrom(settings.LevelClass))
            throw new SceneBuildException($"{settings.SceneName}: {settings.LevelClass.Name} is not a level class.");

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.BackgroundColor = new Color(0.42f, 0.62f, 0.72f);
        camera.Transform.Position = new Vector3(0f, 0f, CAMERA_DEPTH);
        camera.AddComponent<bfCameraFOVManager>();
        camera.AddComponent<bfCameraFollower>();
        camera.AddComponent<LevelCameraRig>().m_depth = CAMERA_DEPTH;

        var templates = new GameObject("Prefabs Manager");
        LevelTemplates.Fill(templates.AddComponent<PrefabsManager>());

        // The ragdoll hangs by its head from the start point until the player grabs it.
        var start = new GameObject("Start Point");
        start.AddComponent<Rigidbody>().IsKinematic = true;
        start.AddComponent<HingeJoint>();
        HandLooks.AddHangingRope(start);
        var controller = new GameObject("Game Controller");
        bfGameController gc = controller.AddComponent<bfGameController>();
        gc.m_isZemlo = true;
        gc.m_levelID = settings.LevelIndex;
        gc.m_startPoint = start;
        gc.m_startHanging = true;
        GameObject[] roster = RagdollTemplates.All;
        gc.m_prefabRagdolls = new GameObject?[roster.Length];
        for (int i = 0; i < roster.Length; i++) gc.m_prefabRagdolls[i] = roster[i];
        LevelHud.Build(gc);

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();
        AudioObjects.CreateMusicChanger(settings.Music);
        LevelParticles.AddAll();
        AddPointerSpring();

        // The plane's tiles are 40 units; shrunk so that about two tiles show across the screen.
        // Drawn with the opaque scenery, farthest of all so last: the pixels the scenery covers
        // fail the depth test and are never painted twice.
        var background = new GameObject("Background", camera.Transform);
        background.Transform.LocalScale = new Vector3(BACKDROP_SCALE, BACKDROP_SCALE, 1f);
        background.AddComponent<MeshRenderer>().SharedMaterial = LevelArt.Flat("Zemlo Backdrop", Color.White, LevelArt.BackdropTexture, BlendMode.Opaque, Material.QueueGeometry);
        background.AddComponent<ZemloBackground>().m_rotateBackground = settings.RotateBackground;

        new GameObject("Level").AddComponent(settings.LevelClass);
    }

    /// <summary>The invisible object that the drag spring pulls a grabbed body toward; the drag code moves it and sets the spring.</summary>
    private static void AddPointerSpring()
    {
        var pointer = new GameObject(POINTER_SPRING);
        Rigidbody body = pointer.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        SpringJoint spring = pointer.AddComponent<SpringJoint>();
        spring.Spring = 0f;
        spring.Damper = 10f;
        spring.MinDistance = 0f;
        spring.MaxDistance = 0f;
        spring.AutoConfigureConnectedAnchor = false;
        HandLooks.AddPullBand(pointer);
    }
}
