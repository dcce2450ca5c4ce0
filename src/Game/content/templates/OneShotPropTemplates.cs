using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Game.Content.Art;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// The templates of the drag-and-throw props: head goal, the three pickups, the four bombs, their
/// fragment and the rocket head. Each prop's first child is its picture, a flat sprite just in front
/// of the play plane that fades out on its own when the prop is used up. Templates are made once per
/// run and cloned into scenes.
/// </summary>
public static class OneShotPropTemplates
{
    /// <summary>Local depth of a prop's picture: in front of a body standing at 0.49 with unit thickness.</summary>
    public const float PICTURE_Z = -0.5f;

    /// <summary>Fragments never hit each other: a rocket's all start at one point.</summary>
    public const int FRAGMENT_COLLISION_GROUP = -9000;

    private static GameObject? s_headGoal, s_healthPack, s_plus1Pull, s_poisonBottle, s_piece, s_rocket, s_pressureBomb;
    private static readonly GameObject?[] s_bombs = new GameObject?[4];
    private static Mesh? s_quad;

    /// <summary>A unit quad in the xy plane, facing the camera.</summary>
    public static Mesh Quad => s_quad ??= CreateQuad();

    private static Mesh CreateQuad()
    {
        var m = new Mesh
        {
            Name = "Sprite Quad",
            Vertices = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) },
            UVs = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) },
            Triangles = new[] { 0, 2, 1, 0, 3, 2 },
            Normals = new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
        };
        return m;
    }

    /// <summary>A flat, unlit, alpha-blended material showing a sprite.</summary>
    public static Material SpriteMaterial(Texture2D texture, string name) => new(name)
    {
        Texture = texture,
        Blend = BlendMode.Alpha,
        Lit = false,
        DoubleSided = true,
    };

    /// <summary>Adds the picture child: a sprite quad of <paramref name="size"/> world units; a prop's picture can fade out by itself, scenery's never does.</summary>
    public static GameObject AddPicture(GameObject prop, Texture2D texture, Vector2 size, Vector2 offset = default, bool fades = true)
    {
        var picture = new GameObject("Picture", prop.Transform);
        picture.Transform.LocalPosition = new Vector3(offset.X, offset.Y, PICTURE_Z);
        picture.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        MeshRenderer r = picture.AddComponent<MeshRenderer>();
        r.Mesh = Quad;
        r.SharedMaterial = SpriteMaterial(texture, texture.Name);
        if (fades) picture.AddComponent<bfVanishSprite>();
        return picture;
    }

    /// <summary>The head goal: a trigger hoop that pays once for a detached head.</summary>
    public static GameObject HeadGoal => s_headGoal ??= BuildHeadGoal();

    public static GameObject HealthPack => s_healthPack ??= BuildPickup<bfHealthPack>("Health Pack", OneShotPropArt.HealthPack, new Vector2(0.7f, 0.7f), 0.6f);

    public static GameObject Plus1Pull => s_plus1Pull ??= BuildPickup<bfPlus1Pull>("Plus 1 Pull", OneShotPropArt.Plus1Pull, new Vector2(0.7f, 0.7f), 0.6f);

    public static GameObject PoisonBottle => s_poisonBottle ??= BuildPickup<bfPoisonBottle>("Poison Bottle", OneShotPropArt.PoisonBottle, new Vector2(0.75f, 0.75f), 0.55f);

    /// <summary>The fragment that bombs and rockets burst into.</summary>
    public static GameObject BombPiece => s_piece ??= BuildBombPiece();

    public static GameObject RocketHead => s_rocket ??= BuildRocketHead();

    /// <summary>The bomb template of a kind (any other kind gets the cherry bomb's).</summary>
    public static GameObject Bomb(bfBomb.BombType type)
    {
        int i = (int)type;
        if (i < 0 || i >= s_bombs.Length) i = 0;
        return s_bombs[i] ??= BuildBomb((bfBomb.BombType)i);
    }

    /// <summary>
    /// The pressure bomb of the built levels: a balloon-kind bomb (the one kind with no template of
    /// its own name), floating, of a random colour, that bursts at its first touch.
    /// </summary>
    public static GameObject PressureBomb => s_pressureBomb ??= BuildBomb(bfBomb.BombType.Balloon, "Pressure Bomb");

    /// <summary>
    /// The rotation that turns the head goal's hoop to face the camera, as the level builder places it:
    /// the hoop's axis is the template's local y, so its ring lies in the local x–z plane.
    /// </summary>
    public static readonly Quaternion HeadGoalFacing = MathUtil.FromEulerDegrees(90f, 0f, 0f);

    /// <summary>Places a head goal of <paramref name="radius"/> world units the way the level builder does (scale (2r, 2, 2r), facing the camera).</summary>
    public static GameObject PlaceHeadGoal(Vector3 at, float radius)
    {
        GameObject goal = EngineObject.Instantiate(HeadGoal, at, HeadGoalFacing);
        goal.Transform.LocalScale = new Vector3(2f * radius, 2f, 2f * radius);
        return goal;
    }

    // In the builder's convention: a trigger of radius 0.5 across the local x–z plane, the hoop's
    // picture in that plane a quarter unit in front (local -y, which faces the camera once placed).
    private static GameObject BuildHeadGoal()
    {
        GameObject go = GameObject.CreateTemplate("Head Goal");
        SphereCollider trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        go.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.HeadGoal;
        go.AddComponent<bfHeadGoal>();
        GameObject picture = AddPicture(go, OneShotPropArt.HeadGoal, new Vector2(1.15f, 1.15f), fades: false);
        picture.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        picture.Transform.LocalRotation = MathUtil.FromEulerDegrees(-90f, 0f, 0f);
        return go;
    }

    // Light loose bodies: levels put them to sleep where they stand, so they hang there until touched.
    private static GameObject BuildPickup<T>(string name, Texture2D art, Vector2 pictureSize, float boxSize) where T : Component, new()
    {
        GameObject go = GameObject.CreateTemplate(name);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = 0.3f;
        go.AddComponent<BoxCollider>().Size = new Vector3(boxSize, boxSize, 1f);
        go.AddComponent<T>();
        AddPicture(go, art, pictureSize);
        return go;
    }

    private static GameObject BuildBomb(bfBomb.BombType type, string? templateName = null)
    {
        (string kindName, Texture2D art) = type switch
        {
            bfBomb.BombType.Balloon => ("Balloon", OneShotPropArt.Balloon),
            bfBomb.BombType.NeutronBomb => ("Neutron Bomb", OneShotPropArt.NeutronBomb),
            bfBomb.BombType.FireBomb => ("Fire Bomb", OneShotPropArt.FireBomb),
            _ => ("Cherry Bomb", OneShotPropArt.CherryBomb),
        };
        GameObject go = GameObject.CreateTemplate(templateName ?? kindName);
        Rigidbody body = go.AddComponent<Rigidbody>();
        SphereCollider ball = go.AddComponent<SphereCollider>();
        if (type == bfBomb.BombType.Balloon)
        {
            // A balloon floats where it is put and drifts a little when pushed.
            body.Mass = 0.05f;
            body.UseGravity = false;
            body.Drag = 2f;
            ball.Radius = 0.4f;
        }
        else
        {
            body.Mass = 0.6f;
            ball.Radius = 0.32f;
        }
        go.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Stone;
        bfBomb bomb = go.AddComponent<bfBomb>();
        bomb.m_type = type;
        bomb.m_pieces = 12;
        bomb.m_prefabPiece = BombPiece;
        Vector2 size = type == bfBomb.BombType.Balloon ? new Vector2(1f, 1.1f) : new Vector2(0.9f, 0.9f);
        Vector2 offset = type == bfBomb.BombType.Balloon ? new Vector2(0f, -0.1f) : new Vector2(0.03f, 0.07f);
        AddPicture(go, art, size, offset);
        return go;
    }

    private static GameObject BuildBombPiece()
    {
        GameObject go = GameObject.CreateTemplate("Bomb Piece");
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.CollisionGroup = FRAGMENT_COLLISION_GROUP;
        // A chain of bombs looses hundreds at once: each is swept against the scenery only, and meets
        // moving bodies (parts, props, other bombs) in the solver's ordinary steps.
        body.SweepStaticOnly = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.12f, 0.12f);
        go.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Stone;
        go.AddComponent<bfBombPiece>();
        // A fragment goes whole, picture and all, so its picture needs no fade of its own: hundreds fly at once.
        AddPicture(go, OneShotPropArt.BombPiece, new Vector2(0.2f, 0.2f), fades: false);
        return go;
    }

    private static GameObject BuildRocketHead()
    {
        GameObject go = GameObject.CreateTemplate("Rocket Head");
        Rigidbody body = go.AddComponent<Rigidbody>();
        // Light enough that 0.2 N s a step (10 N) lifts it against gravity.
        body.Mass = 0.4f;
        body.AngularDrag = 2f;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.36f, 0.9f, 1f);
        go.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Stone;
        bfRocketHead rocket = go.AddComponent<bfRocketHead>();
        rocket.m_pieces = 12;
        rocket.m_prefabPiece = BombPiece;
        AddPicture(go, OneShotPropArt.RocketHead, new Vector2(1f, 1f), new Vector2(0f, 0.05f));
        return go;
    }
}
