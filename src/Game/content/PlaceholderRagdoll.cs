/*
 * Builds a jointed ragdoll template the first time it is asked for and keeps it, with one painted
 * texture shared by the parts, in static fields. Building makes the parts first and the hinges
 * second, because each hinge works out its anchor from the position its part already has. Part
 * centres and joint points are all written relative to the root, with y falling from the head to
 * the shins. The finished root is then handed to the level rig.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content;

/// <summary>
/// A plain crash-test dummy of 11 parts, about 2 units tall, for the props test room until the
/// roster's characters are there: a root whose direct children are the parts, the head
/// "Sphere - Head" first, joined by limited hinges, grabbable and followable. Parts are named as the
/// roster names them ("Box - Chest", "Box - Shin L", ...).
/// </summary>
internal static class PlaceholderRagdoll
{
    private static GameObject? s_template;
    private static Texture2D? s_skin;

    /// <summary>
    /// Later reads return the same object, so a change made to it reaches whoever reads it next.
    /// </summary>
    public static GameObject Template => s_template ??= Build();

    private static Texture2D Skin => s_skin ??= PaintSkin();

    private static Texture2D PaintSkin()
    {
        var c = new ArtCanvas(32);
        // The larger dark box goes down first; the yellow one, 0.08 smaller in half size, leaves
        // it showing as a rim.
        c.Box(0.5f, 0.5f, 0.5f, 0.5f, 0.2f, new Color(0.12f, 0.1f, 0.14f));
        c.Box(0.5f, 0.5f, 0.42f, 0.42f, 0.16f, new Color(0.98f, 0.8f, 0.3f));
        return c.ToTexture("Dummy");
    }

    private static GameObject Build()
    {
        GameObject root = GameObject.CreateTemplate("Dummy");
        // Positions relative to the root at the top of the head's hanging point.
        Rigidbody head = Part(root, "Sphere - Head", new Vector2(0f, -0.22f), new Vector2(0.44f, 0.44f), 0.8f, circle: true);
        // The name must match the one given to the head above, and the component is there because
        // Part adds it to every part.
        root.Transform.Find("Sphere - Head")!.GameObject.GetComponent<bfHitManager>()!.m_isHead = true;
        Rigidbody chest = Part(root, "Box - Chest", new Vector2(0f, -0.72f), new Vector2(0.44f, 0.56f), 2f);
        Rigidbody pelvis = Part(root, "Box - Pelvis", new Vector2(0f, -1.13f), new Vector2(0.4f, 0.26f), 1.2f);
        Rigidbody upperArmL = Part(root, "Box - Upper Arm L", new Vector2(-0.3f, -0.66f), new Vector2(0.14f, 0.4f), 0.4f);
        Rigidbody lowerArmL = Part(root, "Box - Lower Arm L", new Vector2(-0.3f, -1.04f), new Vector2(0.12f, 0.36f), 0.3f);
        Rigidbody upperArmR = Part(root, "Box - Upper Arm R", new Vector2(0.3f, -0.66f), new Vector2(0.14f, 0.4f), 0.4f);
        Rigidbody lowerArmR = Part(root, "Box - Lower Arm R", new Vector2(0.3f, -1.04f), new Vector2(0.12f, 0.36f), 0.3f);
        Rigidbody upperLegL = Part(root, "Box - Thigh L", new Vector2(-0.11f, -1.46f), new Vector2(0.17f, 0.44f), 0.7f);
        Rigidbody lowerLegL = Part(root, "Box - Shin L", new Vector2(-0.11f, -1.9f), new Vector2(0.15f, 0.44f), 0.5f);
        Rigidbody upperLegR = Part(root, "Box - Thigh R", new Vector2(0.11f, -1.46f), new Vector2(0.17f, 0.44f), 0.7f);
        Rigidbody lowerLegR = Part(root, "Box - Shin R", new Vector2(0.11f, -1.9f), new Vector2(0.15f, 0.44f), 0.5f);

        // Joint points sit where two parts meet: the head's bottom is -0.22 - 0.22 = -0.44 and the
        // chest's top is -0.72 + 0.28 = -0.44. Moving or resizing a part means moving its joint
        // too.
        Join(head, chest, new Vector2(0f, -0.44f), -40f, 40f);
        Join(pelvis, chest, new Vector2(0f, -1.0f), -30f, 30f);
        Join(upperArmL, chest, new Vector2(-0.3f, -0.48f), -150f, 60f);
        Join(lowerArmL, upperArmL, new Vector2(-0.3f, -0.86f), -10f, 140f);
        // Right-side limits are the left ones negated and swapped, so -150 to 60 becomes -60 to
        // 150 and both sides bend as mirror images.
        Join(upperArmR, chest, new Vector2(0.3f, -0.48f), -60f, 150f);
        Join(lowerArmR, upperArmR, new Vector2(0.3f, -0.86f), -140f, 10f);
        Join(upperLegL, pelvis, new Vector2(-0.11f, -1.25f), -100f, 30f);
        Join(lowerLegL, upperLegL, new Vector2(-0.11f, -1.68f), -10f, 130f);
        Join(upperLegR, pelvis, new Vector2(0.11f, -1.25f), -30f, 100f);
        Join(lowerLegR, upperLegR, new Vector2(0.11f, -1.68f), -130f, 10f);

        // Comes last, when the root holds all 11 parts and the 10 hinges between them.
        LevelRig.RigCharacter(root);
        return root;
    }

    private static Rigidbody Part(GameObject root, string name, Vector2 at, Vector2 size, float mass, bool circle = false)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        Rigidbody body = part.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CollisionGroup = -7;
        // A circle takes its radius from the width alone, 0.44 giving 0.22, while the picture uses
        // both sizes.
        if (circle) part.AddComponent<SphereCollider>().Radius = size.X * 0.5f;
        else part.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 0.3f);
        part.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Meat;
        part.AddComponent<bfHitManager>();
        part.AddComponent<bfConnectedBodiesManager>();
        OneShotPropTemplates.AddPicture(part, Skin, size);
        return body;
    }

    // The hinge sits on the child part, anchored at the joint point (given relative to the root).
    private static void Join(Rigidbody part, Rigidbody parent, Vector2 at, float min, float max)
    {
        HingeJoint hinge = part.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = parent;
        // Subtracting the part's centre turns the root-relative point into the part's own space,
        // which holds while parts are unrotated, unscaled direct children of the root. The left
        // shoulder at y -0.48 on an arm centred at -0.66 gives (0, 0.18).
        Vector3 local = new Vector3(at.X, at.Y, 0f) - part.Transform.LocalPosition;
        hinge.Anchor = local;
        // Turning about z keeps the bending in the xy plane.
        hinge.Axis = Vector3.UnitZ;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(min, max);
    }
}
