using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>Builds small physics scenes for tests and benchmarks: boxes, balls, ragdolls, a crate box with a crank.</summary>
public static class PhysicsScenes
{
    /// <summary>A headless engine with the standard modules, running <paramref name="build"/> as its scene.</summary>
    public static Engine Start(Action<Scene> build, int seed = 1)
    {
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed });
        engine.Scenes.Register("physics test", build);
        engine.Scenes.LoadSceneNow("physics test");
        return engine;
    }

    /// <summary>Runs <paramref name="steps"/> frames of exactly one fixed step each.</summary>
    public static void Steps(this Engine engine, int steps) => engine.Step(steps, engine.Clock.FixedDeltaTime);

    public static PhysicsModule Physics(this Engine engine) => engine.GetModule<PhysicsModule>()!;

    /// <summary>A box of the given world size at a position (turned about z by <paramref name="angle"/> degrees); dynamic when <paramref name="mass"/> is above 0.</summary>
    public static GameObject Box(string name, Vector3 position, Vector3 size, float mass = 0f, float angle = 0f, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = MathUtil.RotationZ(angle);
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>();
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius, float mass = 0f, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return go;
    }

    /// <summary>Four static walls: the inside spans [-halfWidth, halfWidth] × [0, height], walls <paramref name="thickness"/> thick.</summary>
    public static void Room(float halfWidth, float height, float thickness = 1f, float z = 0.49f)
    {
        Box("Floor", new Vector3(0f, -thickness / 2f, z), new Vector3(2f * halfWidth + 2f * thickness, thickness, 1f));
        Box("Ceiling", new Vector3(0f, height + thickness / 2f, z), new Vector3(2f * halfWidth + 2f * thickness, thickness, 1f));
        Box("Left Wall", new Vector3(-halfWidth - thickness / 2f, height / 2f, z), new Vector3(thickness, height, 1f));
        Box("Right Wall", new Vector3(halfWidth + thickness / 2f, height / 2f, z), new Vector3(thickness, height, 1f));
    }

    /// <summary>
    /// An 11-part ragdoll about 2 units tall, feet at <paramref name="feet"/>: head (sphere), chest and
    /// pelvis (boxes), upper and lower arms and legs (capsules), joined by limited hinges, each child
    /// part holding the hinge to its parent part. Parts share a negative collision group unless
    /// <paramref name="group"/> is 0.
    /// </summary>
    public static GameObject Ragdoll(string name, Vector3 feet, int group = -1)
    {
        var root = new GameObject(name);
        root.Transform.Position = feet;
        Rigidbody Part(string partName, Vector3 local, float mass, Collider shape)
        {
            Rigidbody rb = shape.GameObject.AddComponent<Rigidbody>();
            shape.Transform.LocalPosition = local;
            rb.Mass = mass;
            rb.CollisionGroup = group;
            shape.GameObject.Name = partName;
            return rb;
        }
        Rigidbody Capsule(string partName, Vector3 local, float length, float mass)
        {
            var go = new GameObject(partName, root.Transform);
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = 0.1f;
            c.Height = length;
            return Part(partName, local, mass, c);
        }
        void Hinge(Rigidbody child, Rigidbody parent, Vector3 anchorLocal, float min, float max)
        {
            var h = child.GameObject.AddComponent<HingeJoint>();
            h.ConnectedBody = parent;
            h.Anchor = anchorLocal;
            h.UseLimits = true;
            h.Limits = new JointLimits(min, max);
        }
        var pelvisGo = new GameObject("Pelvis", root.Transform);
        pelvisGo.Transform.LocalScale = new Vector3(0.4f, 0.25f, 0.3f);
        Rigidbody pelvis = Part("Pelvis", new Vector3(0f, 1.0f, 0f), 1.5f, pelvisGo.AddComponent<BoxCollider>());
        var chestGo = new GameObject("Chest", root.Transform);
        chestGo.Transform.LocalScale = new Vector3(0.45f, 0.5f, 0.3f);
        Rigidbody chest = Part("Chest", new Vector3(0f, 1.4f, 0f), 2f, chestGo.AddComponent<BoxCollider>());
        var headGo = new GameObject("Sphere - Head", root.Transform);
        var headShape = headGo.AddComponent<SphereCollider>();
        headShape.Radius = 0.17f;
        Rigidbody head = Part("Sphere - Head", new Vector3(0f, 1.85f, 0f), 1f, headShape);
        Rigidbody upperArmL = Capsule("Upper Arm L", new Vector3(-0.32f, 1.45f, 0f), 0.4f, 0.4f);
        Rigidbody lowerArmL = Capsule("Lower Arm L", new Vector3(-0.32f, 1.07f, 0f), 0.4f, 0.3f);
        Rigidbody upperArmR = Capsule("Upper Arm R", new Vector3(0.32f, 1.45f, 0f), 0.4f, 0.4f);
        Rigidbody lowerArmR = Capsule("Lower Arm R", new Vector3(0.32f, 1.07f, 0f), 0.4f, 0.3f);
        Rigidbody upperLegL = Capsule("Upper Leg L", new Vector3(-0.12f, 0.68f, 0f), 0.45f, 0.8f);
        Rigidbody lowerLegL = Capsule("Lower Leg L", new Vector3(-0.12f, 0.24f, 0f), 0.45f, 0.6f);
        Rigidbody upperLegR = Capsule("Upper Leg R", new Vector3(0.12f, 0.68f, 0f), 0.45f, 0.8f);
        Rigidbody lowerLegR = Capsule("Lower Leg R", new Vector3(0.12f, 0.24f, 0f), 0.45f, 0.6f);
        // Anchors in each child's local space (boxes are scaled, so their anchors are in scaled units).
        Hinge(chest, pelvis, new Vector3(0f, -0.5f, 0f), -30f, 30f);
        Hinge(head, chest, new Vector3(0f, -0.17f, 0f), -40f, 40f);
        Hinge(upperArmL, chest, new Vector3(0f, 0.2f, 0f), -120f, 120f);
        Hinge(lowerArmL, upperArmL, new Vector3(0f, 0.19f, 0f), -140f, 0f);
        Hinge(upperArmR, chest, new Vector3(0f, 0.2f, 0f), -120f, 120f);
        Hinge(lowerArmR, upperArmR, new Vector3(0f, 0.19f, 0f), 0f, 140f);
        Hinge(upperLegL, pelvis, new Vector3(0f, 0.22f, 0f), -90f, 30f);
        Hinge(lowerLegL, upperLegL, new Vector3(0f, 0.22f, 0f), 0f, 140f);
        Hinge(upperLegR, pelvis, new Vector3(0f, 0.22f, 0f), -90f, 30f);
        Hinge(lowerLegR, upperLegR, new Vector3(0f, 0.22f, 0f), 0f, 140f);
        return root;
    }

    /// <summary>
    /// The stress scene: a closed box 24 × 14 with a pile of 40 crates, a crank (a motor-driven disc
    /// on a world hinge with a stick and a platform hinged to it, spinning), and
    /// <paramref name="ragdolls"/> ragdolls dropped from above, some thrown sideways at 30 m/s.
    /// </summary>
    public static void Stress(Scene scene, int ragdolls)
    {
        Room(12f, 14f);
        for (int i = 0; i < 40; i++)
        {
            int col = i % 8, row = i / 8;
            Box("Crate " + i, new Vector3(-9f + col * 0.8f, 0.4f + row * 0.8f, 0.49f), new Vector3(0.78f, 0.78f, 1f), 0.15f);
        }
        var disc = Ball("Motor", new Vector3(5f, 3f, 0.49f), 0.6f, 3f);
        var motor = disc.AddComponent<HingeJoint>();
        motor.UseMotor = true;
        motor.Motor = new JointMotor(150f, 500f);
        var stick = Box("Stick", new Vector3(5f, 4.2f, 0.49f), new Vector3(0.2f, 2.4f, 1f), 1f);
        var stickHinge = stick.AddComponent<HingeJoint>();
        stickHinge.ConnectedBody = disc.GetComponent<Rigidbody>();
        stickHinge.Anchor = new Vector3(0f, -0.5f, 0f);
        var platform = Box("Platform", new Vector3(5f, 5.4f, 0.49f), new Vector3(2f, 0.2f, 1f), 1f);
        var platformHinge = platform.AddComponent<HingeJoint>();
        platformHinge.ConnectedBody = stick.GetComponent<Rigidbody>();
        for (int i = 0; i < ragdolls; i++)
        {
            GameObject r = Ragdoll("Ragdoll " + i, new Vector3(-8f + i * 4f % 16f, 7f + (i / 4) * 2.5f, 0.49f), -1 - i);
            if (i % 2 == 0) continue;
            foreach (Rigidbody rb in r.GetComponentsInChildren<Rigidbody>()) rb.Velocity = new Vector3(i % 4 == 1 ? 30f : -30f, 0f, 0f);
        }
    }
}
