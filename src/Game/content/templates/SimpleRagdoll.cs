using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Content.Templates;

/// <summary>
/// A plain ragdoll template of seven parts (head, chest, pelvis, two arms, two legs), about two units
/// tall, for test levels until the roster's characters exist. The root carries no body; every part is
/// a direct child, so the root empties when all parts come off. The root's origin is the head's
/// centre, so a ragdoll spawned at a start point hangs from it by the head ("Sphere - Head").
/// </summary>
public static class SimpleRagdoll
{
    public const string HEAD_NAME = "Sphere - Head";

    /// <summary>Parts of one ragdoll never collide with each other.</summary>
    public const int COLLISION_GROUP = -1;

    /// <summary>Builds a new template (an inactive tree outside every scene).</summary>
    public static GameObject CreateTemplate(string name = "Simple Ragdoll")
    {
        GameObject root = GameObject.CreateTemplate(name);
        var skin = new Material(name + " Skin") { Color = Color.FromHex(0xF2C9A0) };
        var shirt = new Material(name + " Shirt") { Color = Color.FromHex(0xE8590C) };
        var trousers = new Material(name + " Trousers") { Color = Color.FromHex(0x364FC7) };

        Rigidbody head = Part(root, HEAD_NAME, new Vector3(0f, 0f, 0f), new Vector3(0.44f, 0.44f, 0.44f), 1.0f, skin, sphere: true);
        Rigidbody chest = Part(root, "Box - Chest", new Vector3(0f, -0.52f, 0f), new Vector3(0.5f, 0.62f, 0.3f), 3.0f, shirt);
        Rigidbody pelvis = Part(root, "Box - Pelvis", new Vector3(0f, -0.98f, 0f), new Vector3(0.44f, 0.3f, 0.3f), 2.0f, trousers);
        Rigidbody armL = Part(root, "Box - Arm Left", new Vector3(-0.35f, -0.55f, 0f), new Vector3(0.16f, 0.62f, 0.2f), 0.7f, skin);
        Rigidbody armR = Part(root, "Box - Arm Right", new Vector3(0.35f, -0.55f, 0f), new Vector3(0.16f, 0.62f, 0.2f), 0.7f, skin);
        Rigidbody legL = Part(root, "Box - Leg Left", new Vector3(-0.12f, -1.5f, 0f), new Vector3(0.18f, 0.78f, 0.22f), 1.2f, trousers);
        Rigidbody legR = Part(root, "Box - Leg Right", new Vector3(0.12f, -1.5f, 0f), new Vector3(0.18f, 0.78f, 0.22f), 1.2f, trousers);

        // Anchors are in each part's local units (its scale is its size): 0.5 is its top edge.
        Hinge(head, chest, new Vector3(0f, -0.5f, 0f), -40f, 40f);
        Hinge(armL, chest, new Vector3(0f, 0.5f, 0f), -150f, 60f);
        Hinge(armR, chest, new Vector3(0f, 0.5f, 0f), -60f, 150f);
        Hinge(pelvis, chest, new Vector3(0f, 0.5f, 0f), -30f, 30f);
        Hinge(legL, pelvis, new Vector3(0f, 0.5f, 0f), -100f, 30f);
        Hinge(legR, pelvis, new Vector3(0f, 0.5f, 0f), -30f, 100f);
        return root;
    }

    private static Rigidbody Part(GameObject root, string name, Vector3 position, Vector3 size, float mass, Material material, bool sphere = false)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = sphere ? MeshPrimitives.Sphere : MeshPrimitives.Cube;
        renderer.SharedMaterial = material;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CollisionGroup = COLLISION_GROUP;
        if (sphere) go.AddComponent<SphereCollider>().Radius = 0.5f;
        else go.AddComponent<BoxCollider>();
        return body;
    }

    private static void Hinge(Rigidbody part, Rigidbody to, Vector3 anchor, float min, float max)
    {
        var hinge = part.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = to;
        hinge.Anchor = anchor;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(min, max);
    }
}
