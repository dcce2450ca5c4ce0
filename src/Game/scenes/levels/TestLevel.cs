using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Templates;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// "Test Room": the smallest level scene, kept for tests: the controller with the level HUD, a start
/// point with a hinge joint from which the simple ragdoll hangs, a floor and two walls, the camera
/// and the sound manager. It plays as level index 0 of the first pack (whose scene is "Level 1"), so
/// it shares that level's best score.
/// </summary>
public static class TestLevel
{
    public const string SCENE_NAME = "Test Room";

    private static Engine? s_templateEngine;
    private static GameObject? s_ragdollTemplate;

    /// <summary>Registers the scene's builder.</summary>
    public static void Register(SceneRegistry scenes) => scenes.Register(SCENE_NAME, Build);

    /// <summary>The simple ragdoll template, made once per engine and kept outside every scene.</summary>
    public static GameObject RagdollTemplate()
    {
        if (s_ragdollTemplate is null || !ReferenceEquals(s_templateEngine, Engine.CurrentOrNull))
        {
            s_ragdollTemplate = SimpleRagdoll.CreateTemplate();
            LevelRig.RigCharacter(s_ragdollTemplate);
            s_templateEngine = Engine.CurrentOrNull;
        }
        return s_ragdollTemplate;
    }

    private static void Build(Scene scene) => BuildLevel(0, false);

    /// <summary>
    /// Builds the test level into the scene being built, playing as the given level of a pack (tests
    /// use other indexes), optionally as a tilt level.
    /// </summary>
    public static bfGameController BuildLevel(int levelID, bool zemlo, bool tilt = false)
    {
        var cameraGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraGo.Transform.Position = new Vector3(0f, 0f, -9.5f);
        cameraGo.AddComponent<Camera>().BackgroundColor = Color.FromHex(0x22304A);
        cameraGo.AddComponent<bfCameraFOVManager>();
        cameraGo.AddComponent<bfCameraFollower>();
        LevelRig.AddPointerSpring();

        var stone = new Material("Test Level Stone") { Color = Color.FromHex(0x8A94A6) };
        StaticBox("Box - Floor", new Vector3(0f, -4.5f, 0.49f), new Vector3(40f, 1f, 1f), stone);
        StaticBox("Box - Wall Left", new Vector3(-10.5f, 2f, 0.49f), new Vector3(1f, 14f, 1f), stone);
        StaticBox("Box - Wall Right", new Vector3(10.5f, 2f, 0.49f), new Vector3(1f, 14f, 1f), stone);
        var backdrop = new GameObject("Quad - Backdrop");
        backdrop.Transform.Position = new Vector3(0f, 2f, 1.2f);
        backdrop.Transform.LocalScale = new Vector3(22f, 14f, 1f);
        var back = backdrop.AddComponent<MeshRenderer>();
        back.Mesh = MeshPrimitives.Quad;
        back.SharedMaterial = new Material("Test Level Backdrop") { Color = Color.FromHex(0x3B4A66) };

        var start = new GameObject("Start Point");
        start.Transform.Position = new Vector3(0f, 1.8f, 0f);
        var anchorBody = start.AddComponent<Rigidbody>();
        anchorBody.IsKinematic = true;
        start.AddComponent<HingeJoint>();
        HandLooks.AddHangingRope(start);
        var hook = start.AddComponent<MeshRenderer>();
        hook.Mesh = MeshPrimitives.Sphere;
        hook.SharedMaterial = new Material("Test Level Hook") { Color = Color.FromHex(0xFFD43B) };
        start.Transform.LocalScale = new Vector3(0.15f, 0.15f, 0.15f);

        AudioObjects.CreateSfxManager();

        var controllerGo = new GameObject("Game Controller");
        var c = controllerGo.AddComponent<bfGameController>();
        c.m_isZemlo = zemlo;
        c.m_levelID = levelID;
        c.m_startPoint = start;
        c.m_startHanging = true;
        c.m_useDeviceGravity = tilt;
        GameObject template = RagdollTemplate();
        c.m_prefabRagdolls = new GameObject?[bfGameController.CHARACTERS];
        for (int i = 0; i < c.m_prefabRagdolls.Length; i++) c.m_prefabRagdolls[i] = template;

        LevelHud.Build(c);
        return c;
    }

    private static void StaticBox(string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>();
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Cube;
        r.SharedMaterial = material;
    }
}
