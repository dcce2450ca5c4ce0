using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests;

/// <summary>
/// An engine with the standard modules and an empty scene loaded, on a screen of a given size.
/// Disposing unloads the scene, so cameras and renderers never leak into the next test.
/// </summary>
internal sealed class RenderWorld : IDisposable
{
    public RenderWorld(int width = 1280, int height = 720)
    {
        Engine = EngineFactory.Create(new EngineOptions { ScreenWidth = width, ScreenHeight = height, Headless = true });
        Engine.Scenes.Register("Test", static _ => { });
        Engine.Scenes.Register("Empty", static _ => { });
        Engine.Scenes.LoadSceneNow("Test");
    }

    public Engine Engine { get; }

    public RecordingGraphics Recorder => (RecordingGraphics)Engine.Graphics;

    public RenderModule Renderer => Engine.GetModule<RenderModule>()!;

    /// <summary>A main camera at a position, looking along +z unless rotated.</summary>
    public Camera AddCamera(Vector3 position, float fov = 60f, Quaternion? rotation = null)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        if (rotation is Quaternion q) go.Transform.Rotation = q;
        Camera c = go.AddComponent<Camera>();
        c.FieldOfView = fov;
        return c;
    }

    public MeshRenderer AddRenderer(string name, Vector3 position, Material material, Mesh? mesh = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? MeshPrimitives.Cube;
        r.SharedMaterial = material;
        return r;
    }

    public void Dispose()
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadSceneNow("Empty");
        Engine.Dispose();
    }
}
