using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Levels.Pack1;

/// <summary>
/// The pieces the first pack's scenes are laid out with, in world units: centres, full sizes, radii
/// and angles in degrees (counter-clockwise), motor speeds in degrees per second. Every piece is
/// one of the game's templates placed at the play plane's depth; unlike the level builder nothing
/// is converted, so a layout reads as the level looks.
/// </summary>
public static class FirstPackKit
{
    /// <summary>Depth of bodies, motorised parts, items and head goals.</summary>
    public const float DEPTH = 0.49f;

    /// <summary>Motor force of saws, bars and rotors unless a layout asks for another.</summary>
    public const float MOTOR_FORCE = 10000f;

    // The builder's saw turn: the blade's local y (its hinge axis) comes out along world z.
    private static readonly Quaternion s_sawTurn = MathUtil.FromEulerDegrees(90f, -90f, -90f);

    private static TemplateSet T => LevelTemplates.Shared;

    private static Vector3 At(float x, float y) => new(x, y, DEPTH);

    // ---- scenery ------------------------------------------------------------------------------

    /// <summary>A static block (a wall, floor, ledge) of stone, rubber or snow.</summary>
    public static GameObject Block(float x, float y, float width, float height, float angle = 0f, bfMaterial.MaterialType surface = bfMaterial.MaterialType.Stone)
    {
        GameObject template = surface switch
        {
            bfMaterial.MaterialType.Rubber => T.OrientedBGBoxRubber,
            bfMaterial.MaterialType.Snow => T.OrientedBGBoxSnow,
            _ => T.OrientedBGBox,
        };
        GameObject go = EngineObject.Instantiate(template, At(x, y), MathUtil.RotationZ(angle));
        go.Transform.LocalScale = new Vector3(width, height, 1f);
        return go;
    }

    /// <summary>The four walls of a closed room whose inside spans the given rectangle.</summary>
    public static void Room(float left, float right, float bottom, float top, float thickness = 1f)
    {
        float w = right - left + 2f * thickness, cx = 0.5f * (left + right), cy = 0.5f * (bottom + top);
        Block(cx, bottom - 0.5f * thickness, w, thickness);
        Block(cx, top + 0.5f * thickness, w, thickness);
        Block(left - 0.5f * thickness, cy, thickness, top - bottom);
        Block(right + 0.5f * thickness, cy, thickness, top - bottom);
    }

    /// <summary>A static triangle (a ramp or a spike) with its base <paramref name="width"/> wide and <paramref name="height"/> high, its bounding box centred on (x, y) before it is turned.</summary>
    public static GameObject Wedge(float x, float y, float width, float height, float angle = 0f, bfMaterial.MaterialType surface = bfMaterial.MaterialType.Stone)
    {
        GameObject template = surface switch
        {
            bfMaterial.MaterialType.Rubber => T.OrientedBGTriangleRubber,
            bfMaterial.MaterialType.Snow => T.OrientedBGTriangleSnow,
            _ => T.OrientedBGTriangle,
        };
        // Sized from the template's own outline, so that the wedge's box is centred on (x, y) whatever
        // point of the triangle the template turns about.
        GameObject go = EngineObject.Instantiate(template, At(x, y), MathUtil.RotationZ(angle));
        Mesh? outline = go.GetComponent<MeshCollider>()?.Mesh;
        (Vector3 min, Vector3 max) = outline is null ? (new Vector3(-0.5f), new Vector3(0.5f)) : outline.Bounds;
        float sx = width / MathF.Max(1e-4f, max.X - min.X), sy = height / MathF.Max(1e-4f, max.Y - min.Y);
        go.Transform.LocalScale = new Vector3(sx, sy, 1f);
        go.Transform.Position -= go.Transform.Right * (0.5f * (min.X + max.X) * sx) + go.Transform.Up * (0.5f * (min.Y + max.Y) * sy);
        return go;
    }

    /// <summary>A static round bumper of stone, rubber or snow.</summary>
    public static GameObject Bumper(float x, float y, float radius, bfMaterial.MaterialType surface = bfMaterial.MaterialType.Stone)
    {
        GameObject template = surface switch
        {
            bfMaterial.MaterialType.Rubber => T.BGBallRubber,
            bfMaterial.MaterialType.Snow => T.BGBallSnow,
            _ => T.BGBall,
        };
        GameObject go = EngineObject.Instantiate(template, At(x, y), OneShotPropTemplates.HeadGoalFacing);
        go.Transform.LocalScale = new Vector3(2f * radius, 2f, 2f * radius);
        return go;
    }

    /// <summary>A bed of glowing coals that burns for ever and sets alight whatever lies on it.</summary>
    public static GameObject FirePit(float x, float y, float width, float height)
    {
        GameObject go = Block(x, y, width, height);
        go.Name = "Fire Pit";
        bfMaterial m = go.GetComponent<bfMaterial>()!;
        m.m_canBurn = true;
        m.m_burningKills = false;
        MeshRenderer? look = go.GetComponent<MeshRenderer>();
        if (look is not null) look.SharedMaterial = LevelArt.Flat("First Pack Embers", Color.White, FirstPackArt.Embers);
        bfBurnManager fire = bfBurnManager.BurnManagerOf(go);
        fire.m_darkenSpriteWhenBurned = false;
        fire.SetInFlames(false);
        return go;
    }

    // ---- loose bodies -------------------------------------------------------------------------

    /// <summary>A wooden crate (or one that burns away), asleep until something touches it.</summary>
    public static GameObject Crate(float x, float y, float width, float height, float angle = 0f, bool burnable = false)
    {
        GameObject go = EngineObject.Instantiate(burnable ? T.OrientedBoxBurnable : T.OrientedBox, At(x, y), MathUtil.RotationZ(angle));
        go.Transform.LocalScale = new Vector3(width, height, 1f);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Mass = width * height;
            body.Sleep();
        }
        return go;
    }

    /// <summary>A heavy ball that rolls, asleep until touched; a sun ball burns from the start and sets alight what it touches.</summary>
    public static GameObject RollingBall(float x, float y, float radius, bool sun = false)
    {
        GameObject go = EngineObject.Instantiate(sun ? T.Sun : T.Ball, At(x, y), OneShotPropTemplates.HeadGoalFacing);
        float d = 2f * radius;
        go.Transform.LocalScale = new Vector3(d, sun ? 1f : 2f, d);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null) body.Mass = d * d;
        if (sun) bfBurnManager.BurnManagerOf(go).SetInFlames(false);
        body?.Sleep();
        return go;
    }

    // ---- motorised parts ----------------------------------------------------------------------

    /// <summary>A saw blade pinned where it stands, turning at <paramref name="speed"/>; with <paramref name="tap"/> a tap switches its motor.</summary>
    public static GameObject Saw(float x, float y, float radius, float speed, bool tap = false, float force = MOTOR_FORCE)
    {
        GameObject go = EngineObject.Instantiate(T.Saw, At(x, y), s_sawTurn);
        float d = 2f * radius;
        Vector3 s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(d, s.Y, d);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null) body.Mass = d * d;
        Drive(go, speed, force);
        if (tap) go.AddComponent<Togglable>();
        return go;
    }

    /// <summary>A bar turning about its centre.</summary>
    public static GameObject Bar(float x, float y, float length, float thickness, float speed, bool tap = false, float force = MOTOR_FORCE, float angle = 0f)
    {
        GameObject go = EngineObject.Instantiate(T.RotatingBox, At(x, y), MathUtil.RotationZ(angle));
        Transform? bat = go.Transform.Find("Bat");
        if (bat is not null) bat.LocalScale = new Vector3(length, thickness, bat.LocalScale.Z);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null) body.Mass = length * thickness;
        Drive(go, speed, force);
        if (tap) MakeTappable(go, bat);
        return go;
    }

    /// <summary>A cog wheel of <paramref name="radius"/> (to the tips of its teeth) turning about its centre.</summary>
    public static GameObject Cog(float x, float y, float radius, float speed, bool tap = false, float force = MOTOR_FORCE)
    {
        GameObject go = EngineObject.Instantiate(T.RotatingCog, At(x, y), Quaternion.Identity);
        float c = 2f * radius;
        go.Transform.LocalScale = new Vector3(c, c, go.Transform.LocalScale.Z);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null) body.Mass = c * c * MathF.PI;
        Drive(go, speed, force);
        if (tap) go.AddComponent<Togglable>();
        return go;
    }

    /// <summary>A three-armed rotor whose arms reach <paramref name="reach"/> from its hub.</summary>
    public static GameObject Rotor(float x, float y, float reach, float speed, bool tap = false, float force = MOTOR_FORCE)
    {
        GameObject go = EngineObject.Instantiate(T.CrankPart3, At(x, y), Quaternion.Identity);
        float g = reach / 1.6f;
        go.Transform.LocalScale = new Vector3(g, g, go.Transform.LocalScale.Z);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null) body.Mass = g * g;
        Drive(go, speed, force);
        if (tap)
        {
            Togglable toggle = go.AddComponent<Togglable>();
            for (int i = 0; i < go.Transform.ChildCount; i++)
            {
                GameObject arm = go.Transform.GetChild(i).GameObject;
                if (arm.GetComponent<Collider>() is not null) arm.AddComponent<TogglableChild>().m_togglable = toggle;
            }
        }
        return go;
    }

    /// <summary>A spinning triangle of circumradius <paramref name="radius"/>.</summary>
    public static GameObject Spinner(float x, float y, float radius, float speed, bool tap = false, float force = MOTOR_FORCE)
    {
        GameObject go = EngineObject.Instantiate(T.RotatingTriangle, At(x, y), Quaternion.Identity);
        Transform? tri = go.Transform.Find("Triangle");
        if (tri is not null) tri.LocalScale = new Vector3(radius, radius, tri.LocalScale.Z);
        Rigidbody? body = go.GetComponent<Rigidbody>();
        if (body is not null) body.Mass = radius * radius;
        Drive(go, speed, force);
        if (tap) MakeTappable(go, tri);
        return go;
    }

    /// <summary>
    /// A piston: a motor wheel of radius <paramref name="size"/> whose crank pin pumps a stick three
    /// times as long and the platform on top of it, <paramref name="platformWidth"/> wide. The wheel
    /// stands at (x, y); a tap on any of its parts switches the motor.
    /// </summary>
    public static GameObject Crank(float x, float y, float size, float speed, float platformWidth, bool tap = false, float force = MOTOR_FORCE)
    {
        GameObject go = EngineObject.Instantiate(T.Crank3, At(x, y), Quaternion.Identity);
        go.Transform.LocalScale = new Vector3(size, size, go.Transform.LocalScale.Z);
        Transform? motor = go.Transform.Find("Motor");
        Transform? stick = go.Transform.Find("Stick");
        Transform? platform = go.Transform.Find("Platform");
        if (motor is not null) Drive(motor.GameObject, speed, force);
        // The joints were made at the template's size: find again where they meet on the scaled crank.
        Reanchor(motor);
        Reanchor(stick);
        Reanchor(platform);
        MakeDynamic(motor);
        MakeDynamic(stick);
        MakeDynamic(platform);
        if (platform is not null)
        {
            Vector3 ps = platform.LocalScale;
            platform.LocalScale = new Vector3(platformWidth / size, ps.Y, ps.Z);
        }
        if (tap && motor is not null)
        {
            Togglable toggle = motor.GameObject.AddComponent<Togglable>();
            if (stick is not null) stick.GameObject.AddComponent<TogglableChild>().m_togglable = toggle;
            if (platform is not null) platform.GameObject.AddComponent<TogglableChild>().m_togglable = toggle;
        }
        return go;
    }

    // ---- props --------------------------------------------------------------------------------

    /// <summary>The hoop that pays when a detached head reaches it.</summary>
    public static GameObject HeadGoal(float x, float y, float radius) => OneShotPropTemplates.PlaceHeadGoal(At(x, y), radius);

    public static GameObject HealthPack(float x, float y) => Item(T.HealthPack, x, y);

    public static GameObject Plus1Pull(float x, float y) => Item(T.Plus1Pull, x, y);

    public static GameObject PoisonBottle(float x, float y) => Item(T.PoisonBottle, x, y);

    public static GameObject Bomb(bfBomb.BombType type, float x, float y) => Item(OneShotPropTemplates.Bomb(type), x, y);

    public static GameObject Fly(float x, float y) => Item(T.Fly, x, y);

    public static GameObject Vase(float x, float y) => Item(T.Vase, x, y);

    /// <summary>A rocket head standing on its tail; a tap launches it.</summary>
    public static GameObject RocketHead(float x, float y) => Item(T.RocketHead, x, y);

    /// <summary>A loose prop placed as the level builder places items: asleep where it stands until something touches it.</summary>
    public static GameObject Item(GameObject template, float x, float y)
    {
        GameObject go = EngineObject.Instantiate(template, At(x, y), Quaternion.Identity);
        go.GetComponent<Rigidbody>()?.Sleep();
        return go;
    }

    // ---- helpers ------------------------------------------------------------------------------

    private static void Drive(GameObject go, float speed, float force)
    {
        HingeJoint? hinge = go.GetComponent<HingeJoint>();
        if (hinge is null)
        {
            Log.Error($"'{go.Name}' has no hinge joint to drive.");
            return;
        }
        JointMotor motor = hinge.Motor;
        motor.Force = force;
        motor.TargetVelocity = speed;
        hinge.Motor = motor;
    }

    // A motorised part whose collider sits on a child: a tap on the child switches the root's motor.
    private static void MakeTappable(GameObject root, Transform? collider)
    {
        Togglable toggle = root.AddComponent<Togglable>();
        if (collider is not null) collider.GameObject.AddComponent<TogglableChild>().m_togglable = toggle;
    }

    private static void Reanchor(Transform? part)
    {
        HingeJoint? hinge = part?.GameObject.GetComponent<HingeJoint>();
        if (hinge is null) return;
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.AutoConfigureConnectedAnchor = true;
    }

    private static void MakeDynamic(Transform? part)
    {
        Rigidbody? body = part?.GameObject.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
    }
}
