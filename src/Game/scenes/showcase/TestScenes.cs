/*
 * Puts together three developer scenes in code: Register ties each name to a builder, which runs
 * when the registry invokes it. The builders share the same helpers for camera, backdrop and stone
 * blocks, then add their own subject: a row of frozen ragdolls with labels, one frozen ragdoll
 * handed to HurtShowcase, or an obstacle room with a CrashTestThrower. Play happens on the z = 0
 * plane, seen by a camera at negative z, with pictures set slightly behind it. Textures are made
 * on first use and kept in static fields, so they outlive a single scene build.
 */
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Templates;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// Developer scenes for the characters: "Roster Test" stands the nine side by side, "Hurt Test" shows
/// one that is hurt, burning and half turned to bones, and "Crash Test" is a room with a saw, a wall,
/// a fire pit, flies and a vase to throw characters into.
/// </summary>
public static class TestScenes
{
    public const string ROSTER = "Roster Test";
    public const string HURT = "Hurt Test";
    public const string CRASH = "Crash Test";

    /// <summary>Where the crash room's ragdoll starts (its hips), and what it is thrown into.</summary>
    public static readonly Vector2 CRASH_START = new(-5f, 1.2f);
    /// <summary>
    /// The blade's centre, 3.8 to the right of CRASH_START. With a diameter of 1.3 the blade covers
    /// y from 0.35 to 1.65, so the start height of 1.2 falls inside that span.
    /// </summary>
    public static readonly Vector2 CRASH_SAW = new(-1.2f, 1.0f);
    public const float SAW_DIAMETER = 1.3f;
    public const float SAW_DAMAGE = 4f;
    /// <summary>
    /// The face of the right wall that looks into the room, not its centre: BuildCrash adds half
    /// the wall's thickness to it, and places the vase back from it.
    /// </summary>
    public const float WALL_X = 3.5f;

    /// <summary>Registers the three scenes.</summary>
    public static void Register(SceneRegistry registry)
    {
        // The lambdas drop the scene argument because the builders take none; registering builds
        // nothing yet.
        registry.Register(ROSTER, _ => BuildRoster());
        registry.Register(HURT, _ => BuildHurt());
        registry.Register(CRASH, _ => BuildCrash());
    }

    /// <summary>
    /// Places bodies in world space and their labels in canvas space from the same x, so the two
    /// line up only while the camera and the projection below agree.
    /// </summary>
    private static void BuildRoster()
    {
        // The distance of 6.7 is repeated in halfWidth below; change one without the other and the
        // names drift away from their characters.
        Camera(new Vector3(0f, 0.35f, -6.7f));
        Backdrop(new Vector2(0f, 1f), new Vector2(30f, 18f));
        // A centre of -3 and a height of 4 put the top of the floor at y = -1, as in the other two
        // scenes.
        Block("Floor", new Vector2(0f, -3f), new Vector2(16f, 4f));
        ParticleSheets.AddTo();
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        // At 16:9 the camera sees 2 × tan 30° × 6.7 × 16/9 world units across; the names sit under the feet.
        float halfWidth = MathF.Tan(MathF.PI / 6f) * 6.7f * 16f / 9f;
        RectTransform band = RectTransform.Create("Image - Name Band", canvas.Transform);
        // With a zero size delta the band is exactly its anchors: full width, from 19% to 32.3% of
        // the height. Both label rows, at 0.3 and 0.235, are centred inside it.
        band.SetAnchors(new Vector2(0f, 0.19f), new Vector2(1f, 0.323f));
        band.SizeDelta = Vector2.Zero;
        band.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.1f, 0.16f, 0.72f);
        for (int i = 0; i < bfRagdoll.CHARACTER_COUNT; i++)
        {
            // Centred on zero for nine characters: index 0 stands at -5.4, index 4 at 0 and index
            // 8 at 5.4. Another count needs a new start or step to stay centred.
            float x = -5.4f + i * 1.35f;
            var r = EngineObject.Instantiate(RagdollTemplates.Get(i), new Vector3(x, RagdollTemplates.HIPS_BELOW_ROOT, 0f), Quaternion.Identity);
            Freeze(r);
            // Maps world x to a fraction of the canvas width. halfWidth is about 6.88, so x = -5.4
            // gives about 0.107 and x = 0 gives 0.5.
            float u = 0.5f + x / (2f * halfWidth);
            Label(canvas.Transform, "Text - Name " + i, new Vector2(u, 0.3f), bfRagdoll.RAGDOLL_NAMES[i], 17, Color.White);
            Label(canvas.Transform, "Text - Skills " + i, new Vector2(u, 0.235f), bfRagdoll.RAGDOLL_PROPERTIES[i], 13, Color.FromHex(0xFFD36B));
        }
    }

    /// <summary>
    /// Both anchors are the same point, so the size delta is the label's full size and does not
    /// stretch with the canvas.
    /// </summary>
    private static void Label(Transform canvas, string name, Vector2 anchor, string value, int size, Color color)
    {
        RectTransform rt = RectTransform.Create(name, canvas);
        rt.SetAnchors(anchor, anchor);
        rt.SizeDelta = new Vector2(128f, 48f);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.75f);
        text.RaycastTarget = false;
    }

    /// <summary>The blood colour of the test scenes, as a player might pick it (levels read the stored choice instead).</summary>
    public static readonly Color BLOOD_RED = new(0.72f, 0.04f, 0.06f);

    private static void BuildHurt()
    {
        // A static value, so it is still set after this scene is gone, until something else writes
        // it.
        bfGameController.sm_particleColor = BLOOD_RED;
        Camera(new Vector3(0f, 0.1f, -3.4f));
        Backdrop(new Vector2(0f, 1f), new Vector2(16f, 10f));
        var floor = Block("Floor", new Vector2(0f, -3f), new Vector2(10f, 4f));
        ParticleSheets.AddTo();
        AudioObjects.CreateSfxManager();
        var r = EngineObject.Instantiate(RagdollTemplates.Get((int)bfRagdoll.CharacterID.BasicBuddy), new Vector3(0f, RagdollTemplates.HIPS_BELOW_ROOT, 0f), Quaternion.Identity);
        Freeze(r);
        // The fields are filled only after AddComponent has returned, so code that runs while the
        // component is being added still finds them unset.
        var show = new GameObject("Hurt Showcase").AddComponent<HurtShowcase>();
        show.m_ragdoll = r;
        show.m_floor = floor;
    }

    private static void BuildCrash()
    {
        bfGameController.sm_particleColor = BLOOD_RED;
        Camera(new Vector3(-0.5f, 1.2f, -10f));
        Backdrop(new Vector2(0f, 2f), new Vector2(30f, 16f));
        ParticleSheets.AddTo();
        AudioObjects.CreateSfxManager();
        Block("Floor", new Vector2(0f, -3f), new Vector2(20f, 4f));
        // The underside is at 6.2 - 0.6 = 5.6, which with the floor at -1 leaves a room 6.6 high.
        Block("Ceiling", new Vector2(0f, 6.2f), new Vector2(20f, 1.2f));
        Block("Wall Left", new Vector2(-8f, 2f), new Vector2(1.2f, 9f));
        // The added 0.6 is half the thickness, which puts the wall's left face exactly on WALL_X.
        Block("Wall", new Vector2(WALL_X + 0.6f, 2f), new Vector2(1.2f, 9f));
        Saw(CRASH_SAW, SAW_DIAMETER);
        // Rests on the floor and rises 0.3 above it, from y = -1 to -0.7, and spans x from -0.1 to
        // 3.3, just short of the wall at 3.5.
        FirePit(new Vector2(1.6f, -0.85f), new Vector2(3.4f, 0.3f));
        // Props to hit on the way: flies buzzing over the pit (each leaves a meatball), a vase by the wall.
        new GameObject("Prefabs Manager").AddComponent<PrefabsManager>().m_prefabMeatBall = PropTemplates.Meatball;
        EngineObject.Instantiate(PropTemplates.Fly, new Vector3(0.6f, 2.4f, 0f), Quaternion.Identity);
        EngineObject.Instantiate(PropTemplates.Fly, new Vector3(2.2f, 3.2f, 0f), Quaternion.Identity);
        EngineObject.Instantiate(PropTemplates.Vase, new Vector3(WALL_X - 0.4f, -0.6f, 0f), Quaternion.Identity);
        new GameObject("Crash Test Thrower").AddComponent<CrashTestThrower>();
    }

    /// <summary>Makes every body of a ragdoll kinematic, so that it stands as built.</summary>
    public static void Freeze(GameObject ragdoll)
    {
        foreach (Rigidbody rb in ragdoll.GetComponentsInChildren<Rigidbody>()) rb.IsKinematic = true;
    }

    public static GameObject Camera(Vector3 position)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        var cam = go.AddComponent<Camera>();
        // BuildRoster's label formula uses half of this angle, 30°, so a change here has to be
        // made there too.
        cam.FieldOfView = 60f;
        cam.BackgroundColor = Color.FromHex(0x6FA8DC);
        return go;
    }

    /// <summary>
    /// Filled by the first helper that needs each picture and reused afterwards. Materials are new
    /// for each object, but they share these textures, so altering a texture shows everywhere it is
    /// used.
    /// </summary>
    private static Texture2D? s_stone, s_backdrop, s_saw, s_embers;

    private static void Backdrop(Vector2 center, Vector2 size)
    {
        var go = new GameObject("Backdrop");
        go.Transform.Position = new Vector3(center, 4f);
        go.Transform.LocalScale = new Vector3(size, 1f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        r.SharedMaterial = new Material("Backdrop") { Texture = s_backdrop ??= PropArt.Backdrop(), Lit = false, RenderQueue = Material.QueueBackground };
    }

    /// <summary>A static stone block: a collider, a stone material and its picture.</summary>
    public static GameObject Block(string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(center, 0f);
        go.Transform.LocalScale = new Vector3(size, 1f);
        go.AddComponent<BoxCollider>();
        var m = go.AddComponent<bfMaterial>();
        m.m_material = bfMaterial.MaterialType.Stone;
        m.m_canBurn = false;
        var look = new GameObject("Sprite", go.Transform);
        // Slightly farther from the camera than the z = 0 plane, so that things standing on that
        // plane draw in front of the stone.
        look.Transform.LocalPosition = new Vector3(0f, 0f, 0.06f);
        var r = look.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        // The scale repeats the picture once per 1.2 world units instead of stretching it: a floor
        // 16 wide shows about 13.3 repeats.
        r.SharedMaterial = new Material(name)
        {
            Texture = s_stone ??= PropArt.Stone(),
            Lit = false,
            TextureScale = new Vector2(size.X / 1.2f, size.Y / 1.2f),
        };
        return go;
    }

    /// <summary>A saw blade turning on a motor, pinned where it stands.</summary>
    public static GameObject Saw(Vector2 center, float diameter)
    {
        var go = new GameObject("Saw");
        go.Transform.Position = new Vector3(center, 0f);
        // Picture and collider both take their size from this scale: the radius of 0.5 below
        // becomes 0.65 for a diameter of 1.3.
        go.Transform.LocalScale = new Vector3(diameter, diameter, 1f);
        var look = new GameObject("Sprite", go.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        var r = look.AddComponent<MeshRenderer>();
        r.Mesh = ContentMeshes.Quad;
        r.SharedMaterial = ContentMeshes.SpriteMaterial(s_saw ??= PropArt.Saw(), "Saw");
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 20f;
        rb.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var hinge = go.AddComponent<HingeJoint>();
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor(-900f, 100000f);
        var m = go.AddComponent<bfMaterial>();
        m.m_shape = bfMaterial.ShapeType.Circle;
        m.m_material = bfMaterial.MaterialType.Saw;
        m.m_canBurn = false;
        m.m_damageMultiplier = SAW_DAMAGE;
        go.AddComponent<bfHitManagerGeneral>();
        return go;
    }

    /// <summary>A bed of embers that burns for ever and sets alight what lies on it.</summary>
    public static GameObject FirePit(Vector2 center, Vector2 size)
    {
        var go = Block("Fire Pit", center, size);
        // Relies on Block having added a bfMaterial, and further down a MeshRenderer in its child;
        // without them the null-forgiving calls would fail. Block turns burning off, so it is
        // turned on again before the flames are lit.
        var m = go.GetComponent<bfMaterial>()!;
        m.m_canBurn = true;
        m.m_burningKills = false;
        go.GetComponentInChildren<MeshRenderer>()!.SharedMaterial = new Material("Embers") { Texture = s_embers ??= PropArt.Embers(), Lit = false };
        var fire = go.AddComponent<bfBurnManager>();
        fire.m_darkenSpriteWhenBurned = false;
        fire.SetInFlames(false);
        return go;
    }
}
