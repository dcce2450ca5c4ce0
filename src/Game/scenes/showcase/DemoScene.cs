/*
 * Assembles the demo from code alone: a camera, eight coloured meshes made through Add, and a
 * particle fountain. Build only sets things up; once the scene runs, DemoFountain supplies the
 * movement by emitting into the ParticleSystem on its own object.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Showcase;

/// <summary>
/// A small still life that shows the renderer works: a floor, lit cubes and spheres at a few
/// depths, a cylinder, a triangle prism and a fountain of particles, seen from z = -9.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0.5f, -9f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex(0x2B3A55);

        // With a cube mesh one unit high, the floor's top is at -2.5 + 0.25 = -2.25, which is
        // where the red cube's underside rests: -1.25 - 1. Moving the floor means moving what
        // stands on it.
        Add("Floor", MeshPrimitives.Cube, new Vector3(0f, -2.5f, 1f), new Vector3(14f, 0.5f, 6f), Vector3.Zero, Color.FromHex(0x6F7B63));
        Add("Back Wall", MeshPrimitives.Quad, new Vector3(0f, 1.5f, 4f), new Vector3(16f, 8.5f, 1f), Vector3.Zero, Color.FromHex(0x3E4E6E));
        Add("Cube Red", MeshPrimitives.Cube, new Vector3(-3.2f, -1.25f, 0f), new Vector3(2f, 2f, 2f), new Vector3(0f, 25f, 0f), Color.FromHex(0xD9534F));
        Add("Cube Yellow", MeshPrimitives.Cube, new Vector3(-1.8f, 0.4f, 1.5f), Vector3.One * 1.2f, new Vector3(20f, -30f, 10f), Color.FromHex(0xF0C419));
        Add("Sphere Blue", MeshPrimitives.Sphere, new Vector3(0.6f, -1.0f, -0.5f), Vector3.One * 2.5f, Vector3.Zero, Color.FromHex(0x4A90D9));
        Add("Sphere Small", MeshPrimitives.Sphere, new Vector3(2.4f, -1.75f, -1.5f), Vector3.One, Vector3.Zero, Color.FromHex(0xE8E8E8));
        Add("Cylinder", MeshPrimitives.Cylinder, new Vector3(3.6f, -0.75f, 1f), new Vector3(1f, 1f, 1f), Vector3.Zero, Color.FromHex(0x5CB85C));
        Add("Prism", MeshPrimitives.TrianglePrism, new Vector3(5.2f, -1.75f, 0f), new Vector3(1.5f, 1f, 1f), Vector3.Zero, Color.FromHex(0xB07CC6));

        var fountain = new GameObject("Particle System - Demo");
        fountain.Transform.Position = new Vector3(0.6f, 0.4f, -1.8f);
        ParticleSystem ps = fountain.AddComponent<ParticleSystem>();
        ps.GravityModifier = 0.5f;
        ps.Texture = ShowcaseArt.DotSheet();
        // Two by two tiles give four frames, the count DemoFountain uses when it picks a start
        // frame, so change the two together.
        ps.TilesX = 2;
        ps.TilesY = 2;
        // Must share the object with the ParticleSystem, since DemoFountain finds it there with
        // GetComponent.
        fountain.AddComponent<DemoFountain>();
    }

    private static void Add(string name, Mesh mesh, Vector3 position, Vector3 scale, Vector3 euler, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.Transform.EulerAngles = euler;
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // Each object gets a material of its own, so recolouring one leaves the others alone.
        r.SharedMaterial = new Material(name) { Color = color };
    }
}
