using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Levels;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// "Props Test": a closed room with a character hanging from its start point, a saw, a crank, a head
/// goal, each pickup, the four bombs (the three heavy ones resting on pillows, the balloon afloat) and
/// a rocket head on the floor. A level scene in every respect: the controller with the level HUD, the
/// camera rig and the pointer spring, as first-pack level index 0.
/// </summary>
public static class PropsTestScene
{
    public const string NAME = "Props Test";
    public const float DEPTH = 0.49f;

    // Where things stand, in world units; the room's inside spans x -12..12 and y 0..14.
    public static readonly Vector3 StartPoint = new(0f, 9f, 0f);
    public static readonly Vector3 SawCenter = new(6.5f, 2.6f, DEPTH);
    public const float SAW_RADIUS = 1.3f;
    public static readonly Vector3 CrankPivot = new(-7f, 4f, DEPTH);
    public static readonly Vector3 HeadGoalCenter = new(-9.5f, 10.5f, DEPTH);
    public const float HEAD_GOAL_RADIUS = 1.1f;
    public static readonly Vector3 HealthPackAt = new(-3f, 11.5f, DEPTH);
    public static readonly Vector3 Plus1PullAt = new(3f, 11.5f, DEPTH);
    public static readonly Vector3 PoisonBottleAt = new(10f, 11.5f, DEPTH);
    public static readonly Vector3 CherryBombAt = new(-4.2f, 6.32f, DEPTH);
    public static readonly Vector3 NeutronBombAt = new(-3f, 6.32f, DEPTH);
    public static readonly Vector3 FireBombAt = new(-1.8f, 6.32f, DEPTH);
    public static readonly Vector3 BalloonAt = new(4f, 7f, DEPTH);
    public static readonly Vector3 RocketAt = new(-10.5f, 0.46f, DEPTH);

    /// <summary>Registers the scene by its name.</summary>
    public static void Register(SceneRegistry registry) => registry.Register(NAME, Build);

    /// <summary>The template of each character (by number) that the room may spawn: the roster's.</summary>
    public static Func<int, GameObject?> RagdollTemplate { get; set; } = static i => RagdollTemplates.Get(i);

    private static void Build(Scene scene)
    {
        Backdrop();
        Room();

        GameObject start = new("Start Point");
        start.Transform.Position = StartPoint;
        Rigidbody startBody = start.AddComponent<Rigidbody>();
        startBody.IsKinematic = true;
        start.AddComponent<HingeJoint>().Axis = Vector3.UnitZ;
        HandLooks.AddHangingRope(start);
        // The hook hangs behind the head that hangs from it.
        OneShotPropTemplates.AddPicture(start, TestRoomArt.Hook, new Vector2(0.35f, 0.35f), fades: false).Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);

        var controllerObject = new GameObject("Game Controller");
        bfGameController controller = controllerObject.AddComponent<bfGameController>();
        controller.m_levelID = 0;
        controller.m_isZemlo = false;
        controller.m_startPoint = start;
        controller.m_startHanging = true;
        controller.m_prefabRagdolls = new GameObject?[bfGameController.CHARACTERS];
        for (int i = 0; i < controller.m_prefabRagdolls.Length; i++) controller.m_prefabRagdolls[i] = RagdollTemplate(i);

        AudioObjects.CreateSfxManager();
        AudioObjects.CreateMusicPlayer();
        AudioObjects.CreateMusicChanger(zuBGMManager.Track.InGame1);
        ParticleSheets.AddTo();

        // Bounds that keep a landscape view inside the room: the floor at the bottom edge at the lowest.
        LevelRig.AddCameraRig(-5f, 5f, 7f, 8f, -1f);
        LevelHud.Build(controller);
        LevelRig.AddPointerSpring();

        Saw();
        Crank();
        OneShotPropTemplates.PlaceHeadGoal(HeadGoalCenter, HEAD_GOAL_RADIUS);
        PlaceAsleep(OneShotPropTemplates.HealthPack, HealthPackAt);
        PlaceAsleep(OneShotPropTemplates.Plus1Pull, Plus1PullAt);
        PlaceAsleep(OneShotPropTemplates.PoisonBottle, PoisonBottleAt);
        Wall("Pillow Shelf", new Vector2(-3f, 5.8f), new Vector2(3.8f, 0.4f), bfMaterial.MaterialType.Pillow, TestRoomArt.Pillow);
        Place(OneShotPropTemplates.Bomb(bfBomb.BombType.CherryBomb), CherryBombAt);
        Place(OneShotPropTemplates.Bomb(bfBomb.BombType.NeutronBomb), NeutronBombAt);
        Place(OneShotPropTemplates.Bomb(bfBomb.BombType.FireBomb), FireBombAt);
        Place(OneShotPropTemplates.Bomb(bfBomb.BombType.Balloon), BalloonAt);
        Place(OneShotPropTemplates.RocketHead, RocketAt);
    }

    private static GameObject Place(GameObject template, Vector3 at) => EngineObject.Instantiate(template, at, Quaternion.Identity);

    // As the level builder places items: asleep where they stand until something touches them.
    private static void PlaceAsleep(GameObject template, Vector3 at) => Place(template, at).GetComponent<Rigidbody>()?.Sleep();

    private static void Backdrop()
    {
        var back = new GameObject("Backdrop");
        back.Transform.Position = new Vector3(0f, 7f, 1.5f);
        back.Transform.LocalScale = new Vector3(40f, 24f, 1f);
        MeshRenderer r = back.AddComponent<MeshRenderer>();
        r.Mesh = OneShotPropTemplates.Quad;
        Material m = OneShotPropTemplates.SpriteMaterial(TestRoomArt.Backdrop, "Backdrop");
        m.Blend = BlendMode.Opaque;
        m.RenderQueue = Material.QueueBackground;
        r.SharedMaterial = m;
    }

    private static void Room()
    {
        Wall("Floor", new Vector2(0f, -0.5f), new Vector2(26f, 1f), bfMaterial.MaterialType.Stone, TestRoomArt.Wall);
        Wall("Ceiling", new Vector2(0f, 14.5f), new Vector2(26f, 1f), bfMaterial.MaterialType.Stone, TestRoomArt.Wall);
        Wall("Wall Left", new Vector2(-12.5f, 7f), new Vector2(1f, 14f), bfMaterial.MaterialType.Stone, TestRoomArt.Wall);
        Wall("Wall Right", new Vector2(12.5f, 7f), new Vector2(1f, 14f), bfMaterial.MaterialType.Stone, TestRoomArt.Wall);
    }

    /// <summary>A static box with a material and a picture the size of the box (wall textures repeat per unit).</summary>
    private static GameObject Wall(string name, Vector2 center, Vector2 size, bfMaterial.MaterialType material, Texture2D art)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = new Vector3(center.X, center.Y, DEPTH);
        wall.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 1f);
        wall.AddComponent<bfMaterial>().m_material = material;
        GameObject picture = OneShotPropTemplates.AddPicture(wall, art, size, fades: false);
        MeshRenderer r = picture.GetComponent<MeshRenderer>()!;
        if (art.WrapMode == WrapMode.Repeat) r.SharedMaterial!.TextureScale = size;
        return wall;
    }

    private static void Saw()
    {
        var saw = new GameObject("Saw");
        saw.Transform.Position = SawCenter;
        Rigidbody body = saw.AddComponent<Rigidbody>();
        body.Mass = 20f;
        body.UseGravity = false;
        saw.AddComponent<SphereCollider>().Radius = SAW_RADIUS;
        saw.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Saw;
        HingeJoint hinge = saw.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        hinge.Motor = new JointMotor(-720f, 100000f);
        hinge.UseMotor = true;
        saw.AddComponent<Togglable>();
        OneShotPropTemplates.AddPicture(saw, TestRoomArt.Saw, new Vector2(SAW_RADIUS * 2.3f, SAW_RADIUS * 2.3f), fades: false);
    }

    private static void Crank()
    {
        var stick = new GameObject("Crank");
        stick.Transform.Position = CrankPivot + new Vector3(1.4f, 0f, 0f);
        Rigidbody body = stick.AddComponent<Rigidbody>();
        body.Mass = 5f;
        body.UseGravity = false;
        stick.AddComponent<BoxCollider>().Size = new Vector3(3.2f, 0.3f, 1f);
        stick.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Stone;
        HingeJoint hinge = stick.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        hinge.Anchor = new Vector3(-1.4f, 0f, 0f);
        hinge.Motor = new JointMotor(90f, 5000f);
        hinge.UseMotor = true;
        Togglable toggle = stick.AddComponent<Togglable>();
        OneShotPropTemplates.AddPicture(stick, TestRoomArt.Stick, new Vector2(3.2f, 0.3f), fades: false);

        // Tapping the motor's hub switches the crank too.
        var hub = new GameObject("Motor");
        hub.Transform.Position = CrankPivot + new Vector3(0f, 0f, -0.01f);
        hub.AddComponent<SphereCollider>().Radius = 0.4f;
        hub.GetComponent<SphereCollider>()!.IsTrigger = true;
        hub.AddComponent<TogglableChild>().m_togglable = toggle;
        OneShotPropTemplates.AddPicture(hub, TestRoomArt.Hub, new Vector2(0.8f, 0.8f), fades: false);
    }
}
