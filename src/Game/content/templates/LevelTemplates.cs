using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Art;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// The object templates of built levels, made once per run and kept outside every scene; every
/// level scene's <see cref="PrefabsManager"/> points at the same set. Sizes are local units that the
/// level builder scales (a unit box, a disc of diameter 1...); masses, joint limits and motor
/// defaults are chosen here so that motors turn and the level geometry holds.
/// </summary>
public static class LevelTemplates
{
    /// <summary>Motorised parts pinned to the world share this group, so that overlapping saws, rotors and platforms never jam each other.</summary>
    public const int MOTORISED_GROUP = -900;

    private static TemplateSet? s_set;

    /// <summary>The shared templates, built on first use (needs a running engine for the physics components).</summary>
    public static TemplateSet Shared => s_set ??= Build();

    /// <summary>Points every template field of a table at the shared templates.</summary>
    public static void Fill(PrefabsManager table)
    {
        TemplateSet t = Shared;
        table.m_prefabOrientedBox = t.OrientedBox;
        table.m_prefabOrientedBGBox = t.OrientedBGBox;
        table.m_prefabOrientedBGBoxSnow = t.OrientedBGBoxSnow;
        table.m_prefabOrientedBGBoxRubber = t.OrientedBGBoxRubber;
        table.m_prefabOrientedBoxBurnable = t.OrientedBoxBurnable;
        table.m_prefabCrankPart3 = t.CrankPart3;
        table.m_prefabVase = t.Vase;
        table.m_prefabPlus1Pull = t.Plus1Pull;
        table.m_prefabHeadGoal = t.HeadGoal;
        table.m_prefabBall = t.Ball;
        table.m_prefabRotatingBox = t.RotatingBox;
        table.m_prefabRotatingTriangle = t.RotatingTriangle;
        table.m_prefabRotatingCog = t.RotatingCog;
        table.m_prefabSaw = t.Saw;
        table.m_prefabCrank3 = t.Crank3;
        table.m_prefabHealthPack = t.HealthPack;
        table.m_prefabCherryBomb = t.CherryBomb;
        table.m_prefabBGBall = t.BGBall;
        table.m_prefabBGBallRubber = t.BGBallRubber;
        table.m_prefabBGBallSnow = t.BGBallSnow;
        table.m_prefabRocketHead = t.RocketHead;
        table.m_prefabSun = t.Sun;
        table.m_prefabNeutronBomb = t.NeutronBomb;
        table.m_prefabOrientedBGTriangle = t.OrientedBGTriangle;
        table.m_prefabOrientedBGTriangleSnow = t.OrientedBGTriangleSnow;
        table.m_prefabOrientedBGTriangleRubber = t.OrientedBGTriangleRubber;
        table.m_prefabPoisonBottle = t.PoisonBottle;
        table.m_prefabFireBomb = t.FireBomb;
        table.m_prefabFly = t.Fly;
        table.m_prefabMeatBall = t.MeatBall;
        table.m_prefabPressureBomb = t.PressureBomb;
    }

    private static readonly Color Rock = new(0.52f, 0.50f, 0.55f);
    private static readonly Color Snow = new(0.92f, 0.96f, 1.0f);
    private static readonly Color Rubber = new(0.86f, 0.25f, 0.62f);

    private static TemplateSet Build() => new()
    {
        OrientedBox = Crate("Box", burnable: false),
        OrientedBoxBurnable = Crate("Box Burnable", burnable: true),
        OrientedBGBox = SceneryBox("BG Box", bfMaterial.MaterialType.Stone, LevelArt.Lit("Rock", Rock, LevelArt.StoneTexture)),
        OrientedBGBoxSnow = SceneryBox("BG Box Snow", bfMaterial.MaterialType.Snow, LevelArt.Lit("Snow", Snow, LevelArt.SpeckleTexture)),
        OrientedBGBoxRubber = SceneryBox("BG Box Rubber", bfMaterial.MaterialType.Rubber, LevelArt.Lit("Rubber", Rubber, LevelArt.SpeckleTexture)),
        OrientedBGTriangle = SceneryTriangle("BG Triangle", bfMaterial.MaterialType.Stone, LevelArt.Lit("Rock", Rock, LevelArt.StoneTexture)),
        OrientedBGTriangleSnow = SceneryTriangle("BG Triangle Snow", bfMaterial.MaterialType.Snow, LevelArt.Lit("Snow", Snow, LevelArt.SpeckleTexture)),
        OrientedBGTriangleRubber = SceneryTriangle("BG Triangle Rubber", bfMaterial.MaterialType.Rubber, LevelArt.Lit("Rubber", Rubber, LevelArt.SpeckleTexture)),
        BGBall = SceneryBall("BG Ball", bfMaterial.MaterialType.Stone, LevelArt.Lit("Rock", Rock, LevelArt.StoneTexture)),
        BGBallSnow = SceneryBall("BG Ball Snow", bfMaterial.MaterialType.Snow, LevelArt.Lit("Snow", Snow, LevelArt.SpeckleTexture)),
        BGBallRubber = SceneryBall("BG Ball Rubber", bfMaterial.MaterialType.Rubber, LevelArt.Lit("Rubber", Rubber, LevelArt.SpeckleTexture)),
        Ball = RollingBall(),
        Sun = SunBall(),
        Saw = SawBlade(),
        RotatingCog = Cog(),
        RotatingBox = Bat(),
        RotatingTriangle = SpinningTriangle(),
        CrankPart3 = Rotor(),
        Crank3 = Crank(),
        HeadGoal = WithHandle(OneShotPropTemplates.HeadGoal),
        Plus1Pull = WithHandle(OneShotPropTemplates.Plus1Pull),
        HealthPack = WithHandle(OneShotPropTemplates.HealthPack),
        PoisonBottle = WithHandle(OneShotPropTemplates.PoisonBottle),
        CherryBomb = WithHandle(OneShotPropTemplates.Bomb(bfBomb.BombType.CherryBomb)),
        NeutronBomb = WithHandle(OneShotPropTemplates.Bomb(bfBomb.BombType.NeutronBomb)),
        FireBomb = WithHandle(OneShotPropTemplates.Bomb(bfBomb.BombType.FireBomb)),
        PressureBomb = WithHandle(OneShotPropTemplates.PressureBomb),
        RocketHead = WithHandle(OneShotPropTemplates.RocketHead),
        Vase = WithHandle(PropTemplates.Vase),
        Fly = WithHandle(PropTemplates.Fly),
        MeatBall = WithHandle(PropTemplates.Meatball),
    };

    // ---- scenery ------------------------------------------------------------------------------

    private static GameObject SceneryBox(string name, bfMaterial.MaterialType type, Material look)
    {
        GameObject t = Root(name, type, bfMaterial.ShapeType.Box);
        t.AddComponent<BoxCollider>();
        Look(t, LevelMeshes.Box, look);
        t.AddComponent<TiledLook>();
        return t;
    }

    private static GameObject SceneryTriangle(string name, bfMaterial.MaterialType type, Material look)
    {
        // A triangle of unit height turning about its centroid, a third of the way up from its base.
        // With the builder's height scale of 2.2 t(height) and its shift of 0.575 t(height) down, the
        // base lies 0.3925 × height design units below the design point: a spike laid out to stand
        // on a floor stands on it instead of sinking into it. The half base is the width as passed.
        Mesh mesh = LevelMeshes.Prism("Scenery Triangle", new[] { new Vector2(-1.6667f, -1f / 3f), new Vector2(1.6667f, -1f / 3f), new Vector2(0f, 2f / 3f) }, 1f);
        GameObject t = Root(name, type, bfMaterial.ShapeType.Triangle);
        MeshCollider c = t.AddComponent<MeshCollider>();
        c.Mesh = mesh;
        c.Convex = true;
        Look(t, mesh, look);
        t.AddComponent<TiledLook>();
        return t;
    }

    private static GameObject SceneryBall(string name, bfMaterial.MaterialType type, Material look)
    {
        GameObject t = Root(name, type, bfMaterial.ShapeType.Circle);
        t.AddComponent<SphereCollider>().Radius = 0.5f;
        Look(t, LevelMeshes.DiscY, look);
        t.AddComponent<TiledLook>();
        return t;
    }

    // ---- bodies -------------------------------------------------------------------------------

    private static GameObject Crate(string name, bool burnable)
    {
        GameObject t = Root(name, bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Box);
        bfMaterial m = t.GetComponent<bfMaterial>()!;
        if (burnable)
        {
            m.m_canBurn = true;
            m.m_burningDamages = true;
            m.m_burningKills = true;
            m.m_burnDamageBeforeKilled = -100f;
        }
        Body(t, 1f);
        t.AddComponent<BoxCollider>();
        Look(t, LevelMeshes.Box, burnable ? LevelArt.Lit("Crate Burnable", new Color(0.85f, 0.6f, 0.45f), LevelArt.CrateTexture) : LevelArt.Lit("Crate", Color.White, LevelArt.CrateTexture));
        return t;
    }

    private static GameObject RollingBall()
    {
        GameObject t = Root("Ball", bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Circle);
        Body(t, 1f);
        t.AddComponent<SphereCollider>().Radius = 0.5f;
        // Flat like the characters: the picture draws the round edge and its outline.
        Look(t, LevelMeshes.FaceY, LevelArt.Flat("Ball", Color.White, LevelArt.BallTexture, BlendMode.Alpha));
        return t;
    }

    private static GameObject SunBall()
    {
        GameObject t = Root("Sun", bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Circle);
        bfMaterial m = t.GetComponent<bfMaterial>()!;
        m.m_canBurn = true;
        m.m_burningDamages = true;
        Body(t, 1f);
        t.AddComponent<SphereCollider>().Radius = 0.5f;
        Look(t, LevelMeshes.FaceY, LevelArt.Flat("Sun", Color.White, LevelArt.SunTexture, BlendMode.Alpha));
        return t;
    }

    // ---- motorised parts ----------------------------------------------------------------------

    private static HingeJoint Motorise(GameObject t) => Motorise(t, Vector3.UnitZ);

    /// <summary>A motorised hinge about the local <paramref name="axis"/>, which must come out along world +z once the builder has turned the part.</summary>
    private static HingeJoint Motorise(GameObject t, Vector3 axis)
    {
        HingeJoint h = t.AddComponent<HingeJoint>();
        h.Axis = axis;
        h.UseMotor = true;
        h.Motor = new JointMotor(0f, 0f, false);
        return h;
    }

    private static GameObject SawBlade()
    {
        GameObject t = Root("Saw", bfMaterial.MaterialType.Saw, bfMaterial.ShapeType.Circle);
        t.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        Body(t, 1f).CollisionGroup = MOTORISED_GROUP;
        t.AddComponent<SphereCollider>().Radius = 0.5f;
        // The builder turns the blade by (90, -90, -90): its local y then points along world z.
        Motorise(t, Vector3.UnitY);
        Look(t, LevelMeshes.SawY, LevelArt.Lit("Saw", Color.White, LevelArt.SawTexture));
        return t;
    }

    private static GameObject Cog()
    {
        GameObject t = Root("Rotating Cog", bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Circle);
        t.Transform.LocalScale = new Vector3(1f, 1f, 0.6f);
        Body(t, 1f).CollisionGroup = MOTORISED_GROUP;
        t.AddComponent<SphereCollider>().Radius = 0.45f;
        Motorise(t);
        Look(t, LevelMeshes.Cog, LevelArt.Lit("Cog", new Color(0.62f, 0.55f, 0.42f), LevelArt.SpeckleTexture));
        Hub(t, 0.3f);
        return t;
    }

    private static GameObject Bat()
    {
        GameObject t = Root("Rotating Box", bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Box);
        Body(t, 1f).CollisionGroup = MOTORISED_GROUP;
        Motorise(t);
        var bat = new GameObject("Bat", t.Transform);
        bat.Transform.LocalScale = new Vector3(1f, 1f, 0.8f);
        bat.AddComponent<BoxCollider>();
        ColliderMaterial(bat, bfMaterial.ShapeType.Box);
        Look(bat, LevelMeshes.Box, LevelArt.Lit("Bat", Color.White, LevelArt.HazardTexture));
        Hub(t, 0.35f);
        return t;
    }

    private static GameObject SpinningTriangle()
    {
        GameObject t = Root("Rotating Triangle", bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Triangle);
        Body(t, 1f).CollisionGroup = MOTORISED_GROUP;
        Motorise(t);
        var tri = new GameObject("Triangle", t.Transform);
        tri.Transform.LocalScale = new Vector3(1f, 1f, 0.8f);
        Mesh mesh = LevelMeshes.Prism("Spinning Triangle", new[] { new Vector2(0f, 1f), new Vector2(-0.866f, -0.5f), new Vector2(0.866f, -0.5f) }, 1f);
        MeshCollider c = tri.AddComponent<MeshCollider>();
        c.Mesh = mesh;
        c.Convex = true;
        ColliderMaterial(tri, bfMaterial.ShapeType.Triangle);
        Look(tri, mesh, LevelArt.Lit("Spinning Triangle", new Color(0.3f, 0.75f, 0.85f), LevelArt.SpeckleTexture));
        Hub(t, 0.12f);
        return t;
    }

    private static GameObject Rotor()
    {
        GameObject t = Root("Crank Part", bfMaterial.MaterialType.Stone, bfMaterial.ShapeType.Box);
        Body(t, 1f).CollisionGroup = MOTORISED_GROUP;
        Motorise(t);
        for (int i = 0; i < 3; i++)
        {
            var arm = new GameObject("Arm " + (i + 1), t.Transform);
            arm.Transform.LocalRotation = MathUtil.RotationZ(120f * i);
            BoxCollider c = arm.AddComponent<BoxCollider>();
            c.Center = new Vector3(0.8f, 0f, 0f);
            c.Size = new Vector3(1.6f, 0.34f, 0.5f);
            ColliderMaterial(arm, bfMaterial.ShapeType.Box);
        }
        Look(t, LevelMeshes.Rotor, LevelArt.Lit("Rotor", new Color(0.95f, 0.55f, 0.15f), LevelArt.SpeckleTexture));
        Hub(t, 0.4f);
        return t;
    }

    /// <summary>
    /// A piston: the motor wheel turns a crank pin, the stick rides on the pin through a pair of
    /// guide pins, and the platform on top of the stick pumps up and down. Local units, before the
    /// builder's size factor: wheel radius 1, pin at 0.7 from the centre, stick 3 long.
    /// </summary>
    private static GameObject Crank()
    {
        GameObject t = GameObject.CreateTemplate("Crank");
        t.AddComponent<b2Body>();

        var motor = new GameObject("Motor", t.Transform);
        Part(motor, bfMaterial.ShapeType.Circle);
        Body(motor, 2f, kinematic: true).CollisionGroup = MOTORISED_GROUP;
        motor.AddComponent<SphereCollider>().Radius = 1f;
        Motorise(motor);
        Look(motor, LevelMeshes.Disc, LevelArt.Lit("Wheel", Color.White, LevelArt.WheelTexture), new Vector3(2f, 2f, 0.5f));

        var stick = new GameObject("Stick", t.Transform);
        stick.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        Part(stick, bfMaterial.ShapeType.Box);
        Body(stick, 0.5f, kinematic: true).CollisionGroup = MOTORISED_GROUP;
        BoxCollider sc = stick.AddComponent<BoxCollider>();
        sc.Center = new Vector3(0f, 1.5f, 0f);
        sc.Size = new Vector3(0.2f, 3f, 0.4f);
        HingeJoint sj = stick.AddComponent<HingeJoint>();
        sj.Axis = Vector3.UnitZ;
        sj.ConnectedBody = motor.GetComponent<Rigidbody>();
        Look(stick, LevelMeshes.BoxOf(0.1f, 1.5f, 0.4f), LevelArt.Lit("Stick", new Color(0.6f, 0.62f, 0.66f)), Vector3.One, new Vector3(0f, 1.5f, 0f));

        var platform = new GameObject("Platform", t.Transform);
        platform.Transform.LocalPosition = new Vector3(0f, 3.7f, 0f);
        Part(platform, bfMaterial.ShapeType.Box);
        Body(platform, 1f, kinematic: true).CollisionGroup = MOTORISED_GROUP;
        BoxCollider pc = platform.AddComponent<BoxCollider>();
        pc.Size = new Vector3(1f, 0.25f, 0.8f);
        HingeJoint pj = platform.AddComponent<HingeJoint>();
        pj.Axis = Vector3.UnitZ;
        pj.ConnectedBody = stick.GetComponent<Rigidbody>();
        pj.UseLimits = true;
        pj.Limits = new JointLimits(-8f, 8f);
        Look(platform, LevelMeshes.BoxOf(0.5f, 0.125f, 0.8f), LevelArt.Lit("Platform", Color.White, LevelArt.HazardTexture));

        for (int side = -1; side <= 1; side += 2)
        {
            var guide = new GameObject(side < 0 ? "Guide L" : "Guide R", t.Transform);
            guide.Transform.LocalPosition = new Vector3(side * 0.24f, 1.6f, 0f);
            guide.AddComponent<SphereCollider>().Radius = 0.08f;
            ColliderMaterial(guide, bfMaterial.ShapeType.Circle);
            Look(guide, LevelMeshes.Disc, LevelArt.Lit("Guide", new Color(0.25f, 0.25f, 0.28f)), new Vector3(0.16f, 0.16f, 0.6f));
        }
        return t;
    }

    // ---- helpers ------------------------------------------------------------------------------

    /// <summary>The props' own templates get the handle the builder returns (the level wakes them through it).</summary>
    private static GameObject WithHandle(GameObject template)
    {
        if (template.GetComponent<b2Body>() is null) template.AddComponent<b2Body>();
        return template;
    }

    private static GameObject Root(string name, bfMaterial.MaterialType type, bfMaterial.ShapeType shape)
    {
        GameObject t = GameObject.CreateTemplate(name);
        t.AddComponent<b2Body>();
        bfMaterial m = t.AddComponent<bfMaterial>();
        m.m_material = type;
        m.m_shape = shape;
        m.m_canBurn = false;
        t.AddComponent<bfHitManagerGeneral>();
        return t;
    }

    /// <summary>
    /// Contact damage reads the material of the collider that was hit, so a collider on a child of
    /// its body carries a stone material of its own (fire still reads the body's root).
    /// </summary>
    private static void ColliderMaterial(GameObject go, bfMaterial.ShapeType shape)
    {
        bfMaterial m = go.AddComponent<bfMaterial>();
        m.m_material = bfMaterial.MaterialType.Stone;
        m.m_shape = shape;
        m.m_canBurn = false;
    }

    private static void Part(GameObject go, bfMaterial.ShapeType shape)
    {
        bfMaterial m = go.AddComponent<bfMaterial>();
        m.m_material = bfMaterial.MaterialType.Stone;
        m.m_shape = shape;
        m.m_canBurn = false;
        go.AddComponent<bfHitManagerGeneral>();
    }

    private static GameObject Item(string name, float mass)
    {
        GameObject t = GameObject.CreateTemplate(name);
        t.AddComponent<b2Body>();
        Body(t, mass);
        return t;
    }

    private static Rigidbody Body(GameObject go, float mass, bool kinematic = false)
    {
        Rigidbody b = go.AddComponent<Rigidbody>();
        b.Mass = mass;
        b.IsKinematic = kinematic;
        return b;
    }

    /// <summary>A dark disc at the centre of a motorised part, so that its motor shows.</summary>
    private static void Hub(GameObject t, float diameter)
    {
        var hub = new GameObject("Motor Hub", t.Transform);
        hub.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        Look(hub, LevelMeshes.Disc, LevelArt.Lit("Wheel", Color.White, LevelArt.WheelTexture), new Vector3(diameter, diameter, 0.2f));
    }

    private static void Look(GameObject go, Mesh mesh, Material material) => Look(go, mesh, material, Vector3.One, Vector3.Zero);

    private static void Look(GameObject go, Mesh mesh, Material material, Vector3 scale) => Look(go, mesh, material, scale, Vector3.Zero);

    /// <summary>Draws <paramref name="mesh"/> on <paramref name="go"/> (or on a child, when it needs its own size or offset).</summary>
    private static void Look(GameObject go, Mesh mesh, Material material, Vector3 scale, Vector3 offset)
    {
        GameObject target = go;
        if (scale != Vector3.One || offset != Vector3.Zero)
        {
            target = new GameObject(go.Name + " Look", go.Transform);
            target.Transform.LocalPosition = offset;
            target.Transform.LocalScale = scale;
        }
        MeshRenderer r = target.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
