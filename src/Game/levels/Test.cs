using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Levels;

/// <summary>
/// The level builder: the base of every built level's class. A level class overrides the creation
/// step (Awake) and calls the operations below with sizes, positions and angles in design units;
/// each operation converts them to world units, instantiates one template of
/// <see cref="PrefabsManager"/>, sizes and configures it and returns its <see cref="b2Body"/> handle.
/// </summary>
/// <remarks>
/// Design units: a length L is L × <see cref="UNIT_SCALE"/> / <see cref="m_worldScale"/> world units,
/// y points down, an angle of 1 is a half-turn clockwise on screen. Every product is taken in double
/// precision with the single-precision constants widened, and rounded to single precision once, when
/// the value goes to the engine, so that a level comes out the same wherever it is built.
/// </remarks>
public class Test : Component
{
    public const int ID_TEDDY = 1;
    public const int ID_SAW = 2;
    public const int ID_CRANK_PART = 3;
    public const int ID_CRANK = 4;
    public const int ID_ROTATING_COG = 5;
    public const int ID_BOX = 6;
    public const int ID_BALL = 7;
    public const int ID_CHERRY_BOMB = 8;
    public const int ID_CHERRY_BOMB_SHRAPNEL = 9;
    public const int ID_ROTATING_BOX = 10;
    public const int ID_ROTATING_TRIANGLE = 11;
    public const int ID_NEUTRON_BOMB = 12;
    public const int ID_NEUTRON_BOMB_SHRAPNEL = 13;
    public const int ID_FIRE_BOMB = 14;
    public const int ID_FIRE_BOMB_SHRAPNEL = 15;
    public const int ID_ROCKET_HEAD = 16;
    public const int ID_HEALTH_PACK = 17;
    public const int ID_PRESSURE_BOMB = 18;
    public const int ID_PRESSURE_BOMB_SHRAPNEL = 19;
    public const int ID_POISON_BOTTLE = 20;
    public const int ID_HEAD_GOAL = 21;
    public const int ID_SUN = 22;
    public const int ID_PLUS_1_PULL = 23;
    public const int ID_HOUSE_FLY = 24;
    public const int ID_MEAT_BALL = 25;
    public const int ID_MING_VASE = 26;

    /// <summary>Winter levels take the snow templates for their background boxes, triangles and balls.</summary>
    public bool m_isWinterMode;

    /// <summary>Per-level tuning values; some winter levels set them, nothing reads them yet.</summary>
    public float m_levelParam1 = 1f;
    public float m_levelParam2 = 1f;
    public float m_levelParam3 = 1f;

    /// <summary>Divisor from design units to world units (after <see cref="UNIT_SCALE"/>); read afresh by every call.</summary>
    public float m_worldScale = 17f;

    /// <summary>The level object now running, set when it is enabled; never cleared.</summary>
    public static Test? sm_instance;

    public float m_randomAreaMinX;
    public float m_randomAreaMinY;
    public float m_randomAreaMaxX;
    public float m_randomAreaMaxY;
    public float m_randomAreaWidth;
    public float m_randomAreaHeight;
    public int m_randomAreaObjectCount;
    public int m_randomAreaFirstObject;
    public int m_randomObjectCount;

    /// <summary>Depth of the next background object; each background call steps it 0.0001 deeper.</summary>
    public float m_bgDepth = 0.49f;

    /// <summary>Factor from design units to world units before the division by <see cref="m_worldScale"/>.</summary>
    public const float UNIT_SCALE = 0.333f;

    /// <summary>Depth of bodies, motorised parts, items and head goals.</summary>
    public const float BODY_DEPTH = 0.49f;

    private const float BG_DEPTH_STEP = 0.0001f;
    private const float BOX_SHRINK = 0.999f;
    private const float PI_SINGLE = MathF.PI;

    /// <summary>
    /// When set, every building call is appended here as it is made (tests compare a level's calls
    /// with its layout). With <see cref="sm_callLogOnly"/> the calls are only recorded, nothing is built.
    /// </summary>
    internal static List<LevelCall>? sm_callLog;

    internal static bool sm_callLogOnly;

    protected override void OnEnable() => sm_instance = this;

    public static Test? GetInstance() => sm_instance;

    /// <summary>True when a level object is registered and it is a winter level.</summary>
    public static bool IsWinterMode() => sm_instance is not null && sm_instance.m_isWinterMode;

    // ---- conversions -------------------------------------------------------------------------

    /// <summary>A design length in world units, unrounded.</summary>
    internal double W(double length) => length * (double)UNIT_SCALE / (double)m_worldScale;

    /// <summary>A design length in the triangle operations' units, unrounded.</summary>
    internal double T(double length) => length * (double)UNIT_SCALE * 0.3 / (double)m_worldScale;

    private Vector3 WorldPoint(double x, double y, float z) => new((float)W(x), (float)-W(y), z);

    private static Quaternion DesignAngle(double angle) => MathUtil.FromEulerDegrees(0f, 0f, (float)(-180.0 * angle));

    private static readonly Quaternion s_faceCamera = MathUtil.FromEulerDegrees(90f, 0f, 0f);
    private static readonly Quaternion s_sawTurn = MathUtil.FromEulerDegrees(90f, -90f, -90f);

    private float NextBackgroundDepth()
    {
        float z = m_bgDepth;
        m_bgDepth += BG_DEPTH_STEP;
        return z;
    }

    // ---- the start point, fire and random numbers --------------------------------------------

    /// <summary>Hands the ragdoll's start point (design units) to the level controller; the first call of every level.</summary>
    public void SetRagdollStart(double x, double y)
    {
        if (Note("SetRagdollStart", x, y)) return;
        bfGameController.SetStartPositionForRagdoll((float)W(x), (float)-W(y));
    }

    /// <summary>Sets a placed body burning, adding the fire component when it has none.</summary>
    public void SetOnFire(b2Body? body, bool darken)
    {
        if (Note("SetOnFire", body is null ? 0 : 1, darken ? 1 : 0)) return;
        if (body is null)
        {
            Log.Error("SetOnFire: no body to set on fire (its template has no b2Body handle).");
            return;
        }
        bfBurnManager burn = body.GetComponent<bfBurnManager>() ?? body.GameObject.AddComponent<bfBurnManager>();
        burn.SetInFlames(darken);
    }

    /// <summary>A random integer from 0 to 2147483646 from the engine's random source.</summary>
    public int NextRandom() => EngineRandom.Range(0, int.MaxValue);

    // ---- background scenery -------------------------------------------------------------------

    /// <summary>A static scenery box (snow in winter); half sizes, centre and angle in design units.</summary>
    public b2Body? CreateBGBox(double halfWidth, double halfHeight, double x, double y, double angle)
    {
        if (Note("CreateBGBox", halfWidth, halfHeight, x, y, angle)) return null;
        PrefabsManager? p = Templates("CreateBGBox");
        GameObject? template = m_isWinterMode ? p?.m_prefabOrientedBGBoxSnow : p?.m_prefabOrientedBGBox;
        string field = m_isWinterMode ? nameof(PrefabsManager.m_prefabOrientedBGBoxSnow) : nameof(PrefabsManager.m_prefabOrientedBGBox);
        return BackgroundBox(p, template, field, "CreateBGBox", halfWidth, halfHeight, x, y, angle);
    }

    /// <summary>A static rubber box (the same in winter).</summary>
    public b2Body? CreateBGBoxRubber(double halfWidth, double halfHeight, double x, double y, double angle)
    {
        if (Note("CreateBGBoxRubber", halfWidth, halfHeight, x, y, angle)) return null;
        PrefabsManager? p = Templates("CreateBGBoxRubber");
        return BackgroundBox(p, p?.m_prefabOrientedBGBoxRubber, nameof(PrefabsManager.m_prefabOrientedBGBoxRubber), "CreateBGBoxRubber", halfWidth, halfHeight, x, y, angle);
    }

    private b2Body? BackgroundBox(PrefabsManager? p, GameObject? template, string field, string op, double halfWidth, double halfHeight, double x, double y, double angle)
    {
        if (p is null) return null;
        float z = NextBackgroundDepth();
        GameObject? go = Place(template, field, op, WorldPoint(x, y, z), DesignAngle(angle));
        if (go is null) return null;
        go.Transform.LocalScale = new Vector3((float)(2.0 * W(halfWidth)), (float)(2.0 * W(halfHeight)), 1f);
        return Handle(go);
    }

    /// <summary>A static scenery triangle (snow in winter); note the angle comes before the position.</summary>
    public b2Body? CreateBGTriangle(double width, double height, double angle, double x, double y)
    {
        if (Note("CreateBGTriangle", width, height, angle, x, y)) return null;
        PrefabsManager? p = Templates("CreateBGTriangle");
        GameObject? template = m_isWinterMode ? p?.m_prefabOrientedBGTriangleSnow : p?.m_prefabOrientedBGTriangle;
        string field = m_isWinterMode ? nameof(PrefabsManager.m_prefabOrientedBGTriangleSnow) : nameof(PrefabsManager.m_prefabOrientedBGTriangle);
        return BackgroundTriangle(p, template, field, "CreateBGTriangle", width, height, angle, x, y);
    }

    /// <summary>A static rubber triangle (the same in winter).</summary>
    public b2Body? CreateBGTriangleRubber(double width, double height, double angle, double x, double y)
    {
        if (Note("CreateBGTriangleRubber", width, height, angle, x, y)) return null;
        PrefabsManager? p = Templates("CreateBGTriangleRubber");
        return BackgroundTriangle(p, p?.m_prefabOrientedBGTriangleRubber, nameof(PrefabsManager.m_prefabOrientedBGTriangleRubber), "CreateBGTriangleRubber", width, height, angle, x, y);
    }

    private b2Body? BackgroundTriangle(PrefabsManager? p, GameObject? template, string field, string op, double width, double height, double angle, double x, double y)
    {
        if (p is null) return null;
        float z = NextBackgroundDepth();
        GameObject? go = Place(template, field, op, WorldPoint(x, y, z), DesignAngle(angle));
        if (go is null) return null;
        float th = (float)T(height);
        go.Transform.LocalScale = new Vector3((float)(2.0 * T(width)), 2.2f * th, 1f);
        Transform t = go.Transform;
        t.Position += t.Up * (-0.575f * th);
        return Handle(go);
    }

    /// <summary>A static scenery ball (snow in winter), facing the camera.</summary>
    public b2Body? CreateBGBall(double radius, double x, double y)
    {
        if (Note("CreateBGBall", radius, x, y)) return null;
        PrefabsManager? p = Templates("CreateBGBall");
        GameObject? template = m_isWinterMode ? p?.m_prefabBGBallSnow : p?.m_prefabBGBall;
        string field = m_isWinterMode ? nameof(PrefabsManager.m_prefabBGBallSnow) : nameof(PrefabsManager.m_prefabBGBall);
        return BackgroundBall(p, template, field, "CreateBGBall", radius, x, y);
    }

    /// <summary>A static rubber ball (the same in winter).</summary>
    public b2Body? CreateBGBallRubber(double radius, double x, double y)
    {
        if (Note("CreateBGBallRubber", radius, x, y)) return null;
        PrefabsManager? p = Templates("CreateBGBallRubber");
        return BackgroundBall(p, p?.m_prefabBGBallRubber, nameof(PrefabsManager.m_prefabBGBallRubber), "CreateBGBallRubber", radius, x, y);
    }

    private b2Body? BackgroundBall(PrefabsManager? p, GameObject? template, string field, string op, double radius, double x, double y)
    {
        if (p is null) return null;
        float z = NextBackgroundDepth();
        GameObject? go = Place(template, field, op, WorldPoint(x, y, z), s_faceCamera);
        if (go is null) return null;
        float d = (float)(2.0 * W(radius));
        go.Transform.LocalScale = new Vector3(d, 2f, d);
        return Handle(go);
    }

    // ---- dynamic bodies -----------------------------------------------------------------------

    /// <summary>A crate that falls and tumbles, a hair smaller than its design size so that stacked crates do not start in contact; asleep until touched.</summary>
    public b2Body? CreateBox(double halfWidth, double halfHeight, double x, double y, double angle)
    {
        if (Note("CreateBox", halfWidth, halfHeight, x, y, angle)) return null;
        PrefabsManager? p = Templates("CreateBox");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabOrientedBox, nameof(PrefabsManager.m_prefabOrientedBox), "CreateBox", WorldPoint(x, y, BODY_DEPTH), DesignAngle(angle));
        if (go is null) return null;
        double e = W(halfWidth) * (double)BOX_SHRINK;
        double f = W(halfHeight) * (double)BOX_SHRINK;
        go.Transform.LocalScale = new Vector3((float)(2.0 * e), (float)(2.0 * f), 1f);
        Rigidbody? body = Body(go, "CreateBox");
        if (body is not null)
        {
            body.Mass = (float)(e * f);
            body.Sleep();
        }
        return Handle(go);
    }

    /// <summary>A box that can catch fire and burn away; asleep until touched.</summary>
    public b2Body? CreateBoxBurnable(double halfWidth, double halfHeight, double x, double y, double angle)
    {
        if (Note("CreateBoxBurnable", halfWidth, halfHeight, x, y, angle)) return null;
        PrefabsManager? p = Templates("CreateBoxBurnable");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabOrientedBoxBurnable, nameof(PrefabsManager.m_prefabOrientedBoxBurnable), "CreateBoxBurnable", WorldPoint(x, y, BODY_DEPTH), DesignAngle(angle));
        if (go is null) return null;
        double e = W(halfWidth);
        double f = W(halfHeight);
        go.Transform.LocalScale = new Vector3((float)(2.0 * e), (float)(2.0 * f), 1f);
        Rigidbody? body = Body(go, "CreateBoxBurnable");
        if (body is not null)
        {
            body.Mass = (float)(e * f);
            body.Sleep();
        }
        return Handle(go);
    }

    /// <summary>A ball that rolls (kind <see cref="ID_SUN"/>: the burning sun); the last parameter is not read.</summary>
    public b2Body? CreateBall(double radius, double x, double y, int kind, int unused)
    {
        if (Note("CreateBall", radius, x, y, kind, unused)) return null;
        PrefabsManager? p = Templates("CreateBall");
        if (p is null) return null;
        bool sun = kind == ID_SUN;
        GameObject? template = sun ? p.m_prefabSun : p.m_prefabBall;
        string field = sun ? nameof(PrefabsManager.m_prefabSun) : nameof(PrefabsManager.m_prefabBall);
        GameObject? go = Place(template, field, "CreateBall", WorldPoint(x, y, BODY_DEPTH), s_faceCamera);
        if (go is null) return null;
        double d = 2.0 * W(radius) * 0.98;
        go.Transform.LocalScale = new Vector3((float)d, sun ? 1f : 2f, (float)d);
        Rigidbody? body = Body(go, "CreateBall");
        if (body is not null) body.Mass = (float)(d * d);
        b2Body? handle = Handle(go);
        if (sun)
        {
            bfBurnManager burn = go.GetComponent<bfBurnManager>() ?? go.AddComponent<bfBurnManager>();
            burn.SetInFlames(false);
        }
        body?.Sleep();
        return handle;
    }

    // ---- motorised parts ----------------------------------------------------------------------

    /// <summary>A cog turning on a motor about its centre; the last parameter is not read.</summary>
    public b2Body? CreateRotatingCog(double radius, double x, double y, double speed, double force, int unused)
    {
        if (Note("CreateRotatingCog", radius, x, y, speed, force, unused)) return null;
        PrefabsManager? p = Templates("CreateRotatingCog");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabRotatingCog, nameof(PrefabsManager.m_prefabRotatingCog), "CreateRotatingCog", WorldPoint(x, y, BODY_DEPTH), Quaternion.Identity);
        if (go is null) return null;
        double c = 2.0 * W(radius) * 0.7;
        Vector3 s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3((float)c, (float)c, s.Z);
        Rigidbody? body = Body(go, "CreateRotatingCog");
        if (body is not null) body.Mass = (float)(c * c * (double)PI_SINGLE);
        DriveMotor(go, speed * 150.0, force, "CreateRotatingCog");
        return Handle(go);
    }

    /// <summary>A triangle turning on a motor; the builder sizes its child "Triangle"; the last parameter is not read.</summary>
    public b2Body? CreateRotatingTriangle(double size, double x, double y, double speed, double force, int unused)
    {
        if (Note("CreateRotatingTriangle", size, x, y, speed, force, unused)) return null;
        PrefabsManager? p = Templates("CreateRotatingTriangle");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabRotatingTriangle, nameof(PrefabsManager.m_prefabRotatingTriangle), "CreateRotatingTriangle", WorldPoint(x, y, BODY_DEPTH), Quaternion.Identity);
        if (go is null) return null;
        double q = W(size) * 0.5;
        Transform? tri = Child(go, "Triangle", "CreateRotatingTriangle");
        if (tri is not null) tri.LocalScale = new Vector3((float)q, (float)q, tri.LocalScale.Z);
        Rigidbody? body = Body(go, "CreateRotatingTriangle");
        if (body is not null) body.Mass = (float)(q * q);
        DriveMotor(go, speed * 150.0, force, "CreateRotatingTriangle");
        return Handle(go);
    }

    /// <summary>A bat turning on a motor about its centre; the builder sizes its child "Bat"; the last parameter is not read.</summary>
    public b2Body? CreateRotatingBox(double halfWidth, double halfHeight, double x, double y, double speed, double force, int unused)
    {
        if (Note("CreateRotatingBox", halfWidth, halfHeight, x, y, speed, force, unused)) return null;
        PrefabsManager? p = Templates("CreateRotatingBox");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabRotatingBox, nameof(PrefabsManager.m_prefabRotatingBox), "CreateRotatingBox", WorldPoint(x, y, BODY_DEPTH), Quaternion.Identity);
        if (go is null) return null;
        double bw = W(halfWidth), bh = W(halfHeight);
        Transform? bat = Child(go, "Bat", "CreateRotatingBox");
        if (bat is not null) bat.LocalScale = new Vector3((float)bw, (float)bh, bat.LocalScale.Z);
        Rigidbody? body = Body(go, "CreateRotatingBox");
        if (body is not null) body.Mass = (float)(bw * bh);
        DriveMotor(go, speed * 150.0, force, "CreateRotatingBox");
        return Handle(go);
    }

    /// <summary>
    /// A spinning saw blade facing the camera. Its size ignores <see cref="UNIT_SCALE"/>, the second
    /// parameter is not read, and force comes before speed; the blade turns against the sign of speed.
    /// </summary>
    public b2Body? CreateSaw(double radius, double unused, double x, double y, double force, double speed)
    {
        if (Note("CreateSaw", radius, unused, x, y, force, speed)) return null;
        PrefabsManager? p = Templates("CreateSaw");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabSaw, nameof(PrefabsManager.m_prefabSaw), "CreateSaw", WorldPoint(x, y, BODY_DEPTH), s_sawTurn);
        if (go is null) return null;
        double v = radius / (double)m_worldScale * 0.575;
        Vector3 s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3((float)v, s.Y, (float)v);
        Rigidbody? body = Body(go, "CreateSaw");
        if (body is not null) body.Mass = (float)(v * v);
        DriveMotor(go, speed * -150.0, force, "CreateSaw");
        return Handle(go);
    }

    /// <summary>Size factor of crank parts and cranks: not divided by the world scale.</summary>
    internal static double CrankFactor(double sizeDivisor) => 7.3 / sizeDivisor * 7.3 * (double)UNIT_SCALE;

    /// <summary>A rotor turning on a motor; a larger divisor makes it smaller.</summary>
    public b2Body? CreateCrankPart(double x, double y, double speed, double force, double sizeDivisor)
    {
        if (Note("CreateCrankPart", x, y, speed, force, sizeDivisor)) return null;
        PrefabsManager? p = Templates("CreateCrankPart");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabCrankPart3, nameof(PrefabsManager.m_prefabCrankPart3), "CreateCrankPart", WorldPoint(x, y, BODY_DEPTH), Quaternion.Identity);
        if (go is null) return null;
        double g = CrankFactor(sizeDivisor);
        Vector3 s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3((float)(s.X * g), (float)(s.Y * g), s.Z);
        Rigidbody? body = Body(go, "CreateCrankPart");
        if (body is not null)
        {
            float gf = (float)g;
            body.Mass = gf * gf;
        }
        DriveMotor(go, speed * 150.0, force, "CreateCrankPart");
        return Handle(go);
    }

    /// <summary>
    /// A motor wheel driving a stick that lifts a platform. The flag is not read; the platform's
    /// width is set last, in its own units (50 gives an x scale of 3).
    /// </summary>
    public b2Body? CreateCrank(double x, double y, double speed, double force, double sizeDivisor, bool unused, double platformWidth)
    {
        if (Note("CreateCrank", x, y, speed, force, sizeDivisor, unused ? 1 : 0, platformWidth)) return null;
        PrefabsManager? p = Templates("CreateCrank");
        if (p is null) return null;
        GameObject? go = Place(p.m_prefabCrank3, nameof(PrefabsManager.m_prefabCrank3), "CreateCrank", WorldPoint(x, y, BODY_DEPTH), Quaternion.Identity);
        if (go is null) return null;
        double g = CrankFactor(sizeDivisor);
        Vector3 s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3((float)(s.X * g), (float)(s.Y * g), s.Z);
        Transform? motor = Child(go, "Motor", "CreateCrank");
        Transform? stick = Child(go, "Stick", "CreateCrank");
        Transform? platform = Child(go, "Platform", "CreateCrank");
        if (motor is not null) DriveMotor(motor.GameObject, speed * 150.0, force, "CreateCrank");
        // The joints were made at the template's size: recompute where they meet on the scaled crank.
        ReanchorJoint(motor);
        ReanchorJoint(stick);
        ReanchorJoint(platform);
        MakeDynamic(motor, "CreateCrank");
        MakeDynamic(stick, "CreateCrank");
        MakeDynamic(platform, "CreateCrank");
        if (platform is not null)
        {
            Vector3 ps = platform.LocalScale;
            platform.LocalScale = new Vector3((float)(platformWidth * 3.0 / 50.0), ps.Y, ps.Z);
        }
        return Handle(go);
    }

    // ---- head goal and items ------------------------------------------------------------------

    /// <summary>The ring a detached head should reach; its size ignores <see cref="UNIT_SCALE"/>.</summary>
    public void CreateHeadGoal(double radius, double x, double y)
    {
        if (Note("CreateHeadGoal", radius, x, y)) return;
        PrefabsManager? p = Templates("CreateHeadGoal");
        if (p is null) return;
        GameObject? go = Place(p.m_prefabHeadGoal, nameof(PrefabsManager.m_prefabHeadGoal), "CreateHeadGoal", WorldPoint(x, y, BODY_DEPTH), s_faceCamera);
        if (go is null) return;
        float h = (float)(radius / (double)m_worldScale * 0.65);
        go.Transform.LocalScale = new Vector3(h, 2f, h);
    }

    public b2Body? CreatePlus1Pull(double x, double y) => Item("CreatePlus1Pull", x, y, Templates("CreatePlus1Pull", x, y)?.m_prefabPlus1Pull, nameof(PrefabsManager.m_prefabPlus1Pull));

    public b2Body? CreateVase(double x, double y) => Item("CreateVase", x, y, Templates("CreateVase", x, y)?.m_prefabVase, nameof(PrefabsManager.m_prefabVase));

    public b2Body? CreatePressureBomb(double x, double y) => Item("CreatePressureBomb", x, y, Templates("CreatePressureBomb", x, y)?.m_prefabPressureBomb, nameof(PrefabsManager.m_prefabPressureBomb));

    public b2Body? CreateFly(double x, double y) => Item("CreateFly", x, y, Templates("CreateFly", x, y)?.m_prefabFly, nameof(PrefabsManager.m_prefabFly));

    public b2Body? CreatePoisonBottle(double x, double y) => Item("CreatePoisonBottle", x, y, Templates("CreatePoisonBottle", x, y)?.m_prefabPoisonBottle, nameof(PrefabsManager.m_prefabPoisonBottle));

    public b2Body? CreateCherryBomb(double x, double y) => Item("CreateCherryBomb", x, y, Templates("CreateCherryBomb", x, y)?.m_prefabCherryBomb, nameof(PrefabsManager.m_prefabCherryBomb));

    public b2Body? CreateNeutronBomb(double x, double y) => Item("CreateNeutronBomb", x, y, Templates("CreateNeutronBomb", x, y)?.m_prefabNeutronBomb, nameof(PrefabsManager.m_prefabNeutronBomb));

    public b2Body? CreateRocketHead(double x, double y) => Item("CreateRocketHead", x, y, Templates("CreateRocketHead", x, y)?.m_prefabRocketHead, nameof(PrefabsManager.m_prefabRocketHead));

    public b2Body? CreateFireBomb(double x, double y) => Item("CreateFireBomb", x, y, Templates("CreateFireBomb", x, y)?.m_prefabFireBomb, nameof(PrefabsManager.m_prefabFireBomb));

    public b2Body? CreateHealthPack(double x, double y) => Item("CreateHealthPack", x, y, Templates("CreateHealthPack", x, y)?.m_prefabHealthPack, nameof(PrefabsManager.m_prefabHealthPack));

    private b2Body? Item(string op, double x, double y, GameObject? template, string field)
    {
        if (sm_callLogOnly && sm_callLog is not null) return null;
        if (PrefabsManager.sm_instance is null) return null;
        GameObject? go = Place(template, field, op, WorldPoint(x, y, BODY_DEPTH), Quaternion.Identity);
        if (go is null) return null;
        Body(go, op)?.Sleep();
        return Handle(go);
    }

    // ---- random areas -------------------------------------------------------------------------

    /// <summary>Records an area for a random layout (design units); the walled rooms call it.</summary>
    public void SetRandomArea(float minX, float minY, float maxX, float maxY)
    {
        if (Note("SetRandomArea", minX, minY, maxX, maxY)) return;
        m_randomAreaMinX = minX;
        m_randomAreaMinY = minY;
        m_randomAreaMaxX = maxX;
        m_randomAreaMaxY = maxY;
        m_randomAreaWidth = maxX - minX;
        m_randomAreaHeight = maxY - minY;
        m_randomAreaObjectCount = 0;
        m_randomAreaFirstObject = m_randomObjectCount;
    }

    /// <summary>Starts a random layout; places nothing yet.</summary>
    public void BeginRandomLayout() => Note("BeginRandomLayout");

    /// <summary>Fills the recorded area; places nothing yet.</summary>
    public void FillRandomArea() => Note("FillRandomArea");

    // ---- helpers ------------------------------------------------------------------------------

    /// <summary>Appends the call to the call log when one is on; true when nothing should be built.</summary>
    private static bool Note(string op, params double[] args)
    {
        List<LevelCall>? log = sm_callLog;
        if (log is null) return false;
        log.Add(new LevelCall(op, args));
        return sm_callLogOnly;
    }

    private PrefabsManager? Templates(string op)
    {
        PrefabsManager? p = PrefabsManager.sm_instance;
        if (p is null) Log.Error($"{op}: no templates table (PrefabsManager) is registered in the scene; the object is left out.");
        return p;
    }

    private PrefabsManager? Templates(string op, double x, double y)
    {
        if (Note(op, x, y)) return null;
        return Templates(op);
    }

    private GameObject? Place(GameObject? template, string field, string op, Vector3 position, Quaternion rotation)
    {
        if (template is null || template.IsDestroyed)
        {
            Log.Error($"{op}: the template {field} is not set in the templates table; the object is left out.");
            return null;
        }
        return Instantiate(template, position, rotation);
    }

    private static b2Body? Handle(GameObject go)
    {
        b2Body? handle = go.GetComponent<b2Body>();
        if (handle is null) Log.Error($"Template '{go.Name}' has no b2Body handle on its root.");
        return handle;
    }

    private static Rigidbody? Body(GameObject go, string op)
    {
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is null) Log.Error($"{op}: template '{go.Name}' has no rigid body on its root.");
        return body;
    }

    private static Transform? Child(GameObject go, string name, string op)
    {
        Transform? t = go.Transform.Find(name);
        if (t is null) Log.Error($"{op}: template '{go.Name}' has no child \"{name}\".");
        return t;
    }

    /// <summary>Sets the motor's force and target speed (degrees per second), keeping its free-spin setting.</summary>
    private static void DriveMotor(GameObject go, double targetVelocity, double force, string op)
    {
        HingeJoint? hinge = go.GetComponent<HingeJoint>();
        if (hinge is null)
        {
            Log.Error($"{op}: '{go.Name}' has no hinge joint to drive.");
            return;
        }
        JointMotor motor = hinge.Motor;
        motor.Force = (float)force;
        motor.TargetVelocity = (float)targetVelocity;
        hinge.Motor = motor;
    }

    private static void ReanchorJoint(Transform? part)
    {
        HingeJoint? hinge = part?.GameObject.GetComponent<HingeJoint>();
        if (hinge is null) return;
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.AutoConfigureConnectedAnchor = true;
    }

    private static void MakeDynamic(Transform? part, string op)
    {
        if (part is null) return;
        Rigidbody? body = Body(part.GameObject, op);
        if (body is not null) body.IsKinematic = false;
    }
}
