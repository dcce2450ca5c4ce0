using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Content.Art.RagdollArt;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Scenes.Levels;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// The nine ragdoll templates of the roster, in <see cref="bfRagdoll.CharacterID"/> order. Each is a
/// root carrying <see cref="bfRagdoll"/> whose direct children are its 11 body parts, about 2 units
/// tall; the head is the direct child "Sphere - Head", and the root sits just above its centre, so that
/// a ragdoll made at a start point hangs from there by the head. Every part carries a
/// rigid body, a collider, a hinge to the part it hangs from (all but the chest), its material, hit
/// manager, joint-graph neighbours, root marker and fire component, and as its first child its picture.
/// </summary>
public static class RagdollTemplates
{
    public const string HEAD = "Sphere - Head";

    /// <summary>Authored shares of the character's hit points (they are weights; the ragdoll spreads its total by them).</summary>
    public static readonly float[] SHARES = [12f, 20f, 14f, 7f, 5f, 9f, 7f];

    private static readonly float[] MASSES = [0.9f, 2.0f, 1.2f, 0.45f, 0.35f, 0.7f, 0.5f];

    /// <summary>How much bigger than its outline each part's picture is drawn.</summary>
    private static readonly float[] SPRITE_SCALE = [1.45f, 1.1f, 1.12f, 1.14f, 1.14f, 1.12f, 1.12f];

    private static GameObject[]? s_templates;

    /// <summary>The nine templates, built (and their pictures painted) on first use and shared after.</summary>
    public static GameObject[] All => s_templates ??= CreateAll();

    public static GameObject Get(int character) => All[character];

    public static GameObject[] CreateAll()
    {
        var t = new GameObject[bfRagdoll.CHARACTER_COUNT];
        for (int i = 0; i < t.Length; i++) t[i] = Create(i);
        return t;
    }

    public static string PartName(PartKind kind, bool left) => kind switch
    {
        PartKind.Head => HEAD,
        PartKind.Chest => "Box - Chest",
        PartKind.Pelvis => "Box - Pelvis",
        PartKind.UpperArm => left ? "Box - Upper Arm L" : "Box - Upper Arm R",
        PartKind.LowerArm => left ? "Box - Lower Arm L" : "Box - Lower Arm R",
        PartKind.Thigh => left ? "Box - Thigh L" : "Box - Thigh R",
        _ => left ? "Box - Shin L" : "Box - Shin R",
    };

    /// <summary>Place and size of a part in the template pose, relative to the root.</summary>
    public readonly record struct Layout(Vector2 Center, Vector2 Size);

    /// <summary>Height of the hips below the root (the root is 0.1 above the head's centre).</summary>
    public const float HIPS_BELOW_ROOT = 0.88f;

    /// <summary>The pose of a character's parts: standing, arms at its sides.</summary>
    public static Layout LayoutOf(CharacterTuning tune, PartKind kind, bool left)
    {
        float bulk = tune.Bulk, limb = tune.LimbWidth;
        float chestHw = 0.22f * bulk;
        float armW = 0.13f * limb, legW = 0.16f * limb;
        float side = left ? -1f : 1f;
        float armX = side * (chestHw + 0.02f + armW * 0.5f);
        float legX = side * MathF.Max(0.11f * bulk, legW * 0.5f + 0.03f);
        Layout l = kind switch
        {
            PartKind.Head => new(new(0f, 0.78f), new(0.42f, 0.42f)),
            PartKind.Chest => new(new(0f, 0.32f), new(chestHw * 2f, 0.52f)),
            PartKind.Pelvis => new(new(0f, -0.04f), new(0.40f * bulk, 0.22f)),
            PartKind.UpperArm => new(new(armX, 0.36f), new(armW, 0.40f)),
            PartKind.LowerArm => new(new(armX, -0.04f), new(armW * 0.92f, 0.40f)),
            PartKind.Thigh => new(new(legX, -0.34f), new(legW, 0.44f)),
            _ => new(new(legX, -0.77f), new(legW * 0.88f, 0.44f)),
        };
        return l with { Center = l.Center - new Vector2(0f, HIPS_BELOW_ROOT) };
    }

    private readonly record struct PartDef(PartKind Kind, bool Left);

    // Children in this order; the chest is the hub every other part hangs from, directly or not.
    private static readonly PartDef[] PARTS =
    [
        new(PartKind.Head, false), new(PartKind.Chest, false), new(PartKind.Pelvis, false),
        new(PartKind.UpperArm, true), new(PartKind.LowerArm, true), new(PartKind.UpperArm, false), new(PartKind.LowerArm, false),
        new(PartKind.Thigh, true), new(PartKind.Shin, true), new(PartKind.Thigh, false), new(PartKind.Shin, false),
    ];

    /// <summary>Index into <see cref="PARTS"/> of the part each one hangs from (−1 for the chest).</summary>
    private static readonly int[] PARENT = [1, -1, 1, 1, 3, 1, 5, 2, 7, 2, 9];

    /// <summary>Hinge limits in degrees, this part against the one it hangs from, for the left side (the right mirrors them).</summary>
    private static JointLimits LimitsOf(PartKind kind, bool left)
    {
        JointLimits l = kind switch
        {
            PartKind.Head => new(-40f, 40f),
            PartKind.Pelvis => new(-25f, 25f),
            PartKind.UpperArm => new(-170f, 60f),
            PartKind.LowerArm => new(-5f, 140f),
            PartKind.Thigh => new(-100f, 35f),
            _ => new(-130f, 5f),
        };
        return left ? l : new JointLimits(-l.Max, -l.Min);
    }

    /// <summary>Depth of each part's picture: right limbs in front, left limbs behind, the head before the chest.</summary>
    private static float SpriteDepth(PartKind kind, bool left) => kind switch
    {
        PartKind.Head => -0.03f,
        PartKind.Chest => 0f,
        PartKind.Pelvis => 0.004f,
        PartKind.UpperArm => left ? 0.03f : -0.04f,
        PartKind.LowerArm => left ? 0.026f : -0.045f,
        PartKind.Thigh => left ? 0.012f : -0.01f,
        _ => left ? 0.008f : -0.014f,
    };

    /// <summary>
    /// Paints every picture the nine templates use, spread over the cores (the first character given
    /// first), so that building the templates later only picks them up. Safe on any thread.
    /// </summary>
    public static void PaintPictures(int firstCharacter)
    {
        var jobs = new List<(int character, PartDef def, Look look)>();
        for (int n = 0; n < bfRagdoll.CHARACTER_COUNT; n++)
        {
            int character = (firstCharacter + n) % bfRagdoll.CHARACTER_COUNT;
            CharacterTuning tune = CharacterTuning.ROSTER[character];
            for (int i = 0; i < PARTS.Length; i++)
            {
                PartDef def = PARTS[i];
                jobs.Add((character, def, Look.Normal));
                if (def.Kind == PartKind.Head) jobs.Add((character, def, Look.Hurt));
                if (tune.Skeleton) jobs.Add((character, def, Look.Skeleton));
            }
        }
        Parallel.For(0, jobs.Count, i =>
        {
            (int character, PartDef def, Look look) = jobs[i];
            Layout lay = LayoutOf(CharacterTuning.ROSTER[character], def.Kind, def.Left);
            Picture(character, def.Kind, def.Left, look, lay.Size, SPRITE_SCALE[(int)def.Kind]).EnsureReady();
        });
    }

    public static GameObject Create(int character)
    {
        CharacterTuning tune = CharacterTuning.ROSTER[character];
        var root = GameObject.CreateTemplate(bfRagdoll.RAGDOLL_NAMES[character]);
        root.AddComponent<bfRagdoll>().m_characterID = (bfRagdoll.CharacterID)character;

        var parts = new GameObject[PARTS.Length];
        float totalShare = 0f;
        for (int i = 0; i < PARTS.Length; i++) totalShare += SHARES[(int)PARTS[i].Kind];
        for (int i = 0; i < PARTS.Length; i++) parts[i] = CreatePart(root, character, tune, PARTS[i], totalShare);

        for (int i = 0; i < PARTS.Length; i++)
        {
            int p = PARENT[i];
            if (p < 0) continue;
            Join(parts[i], parts[p], PARTS[i]);
        }
        // Every part can be grabbed and followed by the camera, the head in the first slot.
        LevelRig.RigCharacter(root);
        return root;
    }

    private static GameObject CreatePart(GameObject root, int character, CharacterTuning tune, PartDef def, float totalShare)
    {
        Layout lay = LayoutOf(tune, def.Kind, def.Left);
        var part = new GameObject(PartName(def.Kind, def.Left), root.Transform);
        part.Transform.LocalPosition = new Vector3(lay.Center, 0f);
        part.Transform.LocalScale = new Vector3(lay.Size, 1f);

        bool head = def.Kind == PartKind.Head;
        bool skeleton = tune.Skeleton;
        float scale = SPRITE_SCALE[(int)def.Kind];
        Material normal = ContentMeshes.SpriteMaterial(Picture(character, def.Kind, def.Left, Look.Normal, lay.Size, scale), part.Name);
        Material? hurt = head ? ContentMeshes.SpriteMaterial(Picture(character, def.Kind, def.Left, Look.Hurt, lay.Size, scale), part.Name + " Hurt") : null;
        Material? bones = skeleton ? ContentMeshes.SpriteMaterial(Picture(character, def.Kind, def.Left, Look.Skeleton, lay.Size, scale), part.Name + " Bones") : null;

        var sprite = new GameObject("Sprite", part.Transform);
        sprite.Transform.LocalPosition = new Vector3(0f, 0f, SpriteDepth(def.Kind, def.Left));
        sprite.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = sprite.AddComponent<MeshRenderer>();
        renderer.Mesh = ContentMeshes.Quad;
        renderer.SharedMaterial = normal;
        sprite.AddComponent<bfVanishSprite>();

        var rb = part.AddComponent<Rigidbody>();
        rb.Mass = MASSES[(int)def.Kind] * tune.MassScale;
        rb.Drag = 0.05f;
        rb.AngularDrag = 0.3f;
        // A ragdoll's own parts pass through each other: the hinges alone hold the body's shape, and
        // limbs pressed into the trunk by a joint limit would otherwise jitter (and hurt) for ever.
        rb.CollisionGroup = -(character + 1);
        Collider col = head ? part.AddComponent<SphereCollider>() : part.AddComponent<BoxCollider>();
        if (col is SphereCollider sc) sc.Radius = 0.5f;
        col.Friction = tune.Friction;
        col.Bounciness = 0.1f;

        var mat = part.AddComponent<bfMaterial>();
        mat.m_shape = head ? bfMaterial.ShapeType.Circle : bfMaterial.ShapeType.Box;
        mat.m_material = tune.Material;
        mat.m_canBurn = tune.CanBurn;
        mat.m_burningDamages = true;
        mat.m_burnDamageBeforeStartingToBurn = tune.BurnPointsBeforeFire;
        mat.m_burningKills = tune.BurningKills;
        mat.m_burnDamageBeforeKilled = tune.BurnKillThreshold;
        mat.m_damageMultiplier = tune.DamageMultiplier;

        float share = SHARES[(int)def.Kind];
        float levelZeroHitPoints = share / totalShare * bfRagdoll.RAGDOLL_HITPOINTS_BASE[character];
        float detach = def.Kind switch
        {
            PartKind.Head => tune.HeadDetach,
            PartKind.Chest => 0f,
            PartKind.Pelvis => tune.PelvisDetach,
            _ => tune.LimbDetach,
        };
        var hm = part.AddComponent<bfHitManager>();
        hm.m_hitPoints = share;
        hm.m_detachLimit = detach * levelZeroHitPoints;
        hm.m_characterID = character;
        hm.m_isHead = head;
        hm.m_canTurnToSkeleton = skeleton;
        hm.m_materialNormal = normal;
        hm.m_materialHit = hurt;
        hm.m_materialSkeleton = bones;

        part.AddComponent<bfConnectedBodiesManager>();
        part.AddComponent<bfRoot>().SetRoot(root);
        part.AddComponent<bfBurnManager>().m_darkenSpriteWhenBurned = true;
        return part;
    }

    /// <summary>Hinges <paramref name="part"/> to <paramref name="parent"/> at the joint between them and makes them neighbours.</summary>
    private static void Join(GameObject part, GameObject parent, PartDef def)
    {
        var hinge = part.AddComponent<HingeJoint>();
        hinge.ConnectedBody = parent.GetComponent<Rigidbody>();
        // Anchors are local (scale included): the top edge of a limb or the pelvis, the bottom of the head.
        hinge.Anchor = def.Kind == PartKind.Head ? new Vector3(0f, -0.5f, 0f) : new Vector3(0f, 0.5f, 0f);
        hinge.AutoConfigureConnectedAnchor = true;
        hinge.UseLimits = true;
        hinge.Limits = LimitsOf(def.Kind, def.Left);
        hinge.EnableCollision = false;
        part.GetComponent<bfConnectedBodiesManager>()!.m_connectedBodies.Add(parent);
        parent.GetComponent<bfConnectedBodiesManager>()!.m_connectedBodies.Add(part);
    }
}
