/*
 * Checks what the render module draws and in which order, by rendering a frame and reading back
 * the commands kept by the recording graphics. Materials decide the queue and the blending,
 * distance along the view axis decides the order within them, and particles appear as one
 * billboard command each. The tests also cover clones, moved or disabled renderers and a frame
 * without a camera. The last one renders nothing and checks how a renderer splits its own material
 * copy from a shared one.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Renders one frame and returns the text of its mesh commands in draw order. That text is the
    /// material's name, as the clone test shows by finding "cloned" for objects made from
    /// "template". A later call sees only the newest frame, so a test can call this again after
    /// changing the scene.
    /// </summary>
    private static List<string> DrawnMeshes(RenderWorld w)
    {
        w.Engine.RenderFrame();
        var names = new List<string>();
        foreach (RecordingGraphics.Command c in w.Recorder.Commands)
        {
            if (c.Kind == "mesh") names.Add(c.Text!);
        }
        return names;
    }

    [Fact]
    public void QueueComesFirstThenOpaqueNearToFarThenBlendedFarToNear()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        // Created out of order on purpose.
        w.AddRenderer("glass near", new Vector3(0, 0, -2), new Material("glass near") { Blend = BlendMode.Alpha });
        w.AddRenderer("opaque far", new Vector3(0, 0, 5), new Material("opaque far"));
        w.AddRenderer("overlay", new Vector3(0, 0, 20), new Material("overlay") { RenderQueue = Material.QueueOverlay });
        w.AddRenderer("glass far", new Vector3(0, 0, 8), new Material("glass far") { Blend = BlendMode.Alpha });
        w.AddRenderer("opaque near", new Vector3(0, 0, -5), new Material("opaque near"));
        w.AddRenderer("sky", new Vector3(0, 0, -8), new Material("sky") { RenderQueue = Material.QueueBackground });
        w.AddRenderer("opaque mid", new Vector3(3, 1, 0), new Material("opaque mid"));

        // Depths from the camera at z = -10: opaque 5, 10 and 15 go upwards, glass 18 and 8 go
        // downwards. The sky at depth 2 and the overlay at 30 hold the two ends because of their
        // queues, not their depth.
        Assert.Equal(new[] { "sky", "opaque near", "opaque mid", "opaque far", "glass far", "glass near", "overlay" }, DrawnMeshes(w));
    }

    [Fact]
    public void DepthIsMeasuredAlongTheCameraAxisNotFromTheWorldOrigin()
    {
        using var w = new RenderWorld();
        // Looking along -z from z = +10: the object at z = 5 is the near one.
        w.AddCamera(new Vector3(0, 0, 10), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        w.AddRenderer("a", new Vector3(0, 0, -5), new Material("a") { Blend = BlendMode.Alpha });
        w.AddRenderer("b", new Vector3(0, 0, 5), new Material("b") { Blend = BlendMode.Alpha });
        // Depth is 15 for a and 5 for b, so a comes first as the farther blended object. Sorting
        // far to near by world z would put b first.
        Assert.Equal(new[] { "a", "b" }, DrawnMeshes(w));
    }

    [Fact]
    public void OrderFollowsObjectsThatMoveAndSkipsDisabledOrMeshlessRenderers()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        MeshRenderer a = w.AddRenderer("a", new Vector3(0, 0, 1), new Material("a") { Blend = BlendMode.Alpha });
        MeshRenderer b = w.AddRenderer("b", new Vector3(0, 0, 2), new Material("b") { Blend = BlendMode.Alpha });
        MeshRenderer c = w.AddRenderer("c", new Vector3(0, 0, 3), new Material("c"));
        Assert.Equal(new[] { "c", "b", "a" }, DrawnMeshes(w));

        // Moves a from depth 11 to 19, past b at 12; c still leads because it is opaque.
        a.Transform.Position = new Vector3(0, 0, 9);
        Assert.Equal(new[] { "c", "a", "b" }, DrawnMeshes(w));

        b.Enabled = false;
        c.Mesh = null;
        Assert.Equal(new[] { "a" }, DrawnMeshes(w));

        b.Enabled = true;
        // Here the whole object is switched off while the renderer on it stays enabled; it must be
        // left out as well.
        a.GameObject.SetActive(false);
        Assert.Equal(new[] { "b" }, DrawnMeshes(w));
    }

    [Fact]
    public void ParticleSystemsDrawInTheirQueueAmongTheMeshes()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        w.AddRenderer("solid", new Vector3(0, 0, 0), new Material("solid"));
        w.AddRenderer("late", new Vector3(0, 0, 0), new Material("late") { RenderQueue = 3500 });
        var go = new GameObject("sparks");
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.Emit(new EmitParams { Position = new Vector3(0, 1, 0), StartLifetime = 1f });
        ps.Emit(new EmitParams { Position = new Vector3(0, 2, 0), StartLifetime = 1f });

        w.Engine.RenderFrame();
        var kinds = new List<string>();
        foreach (RecordingGraphics.Command c in w.Recorder.Commands) kinds.Add(c.Kind == "mesh" ? c.Text! : c.Kind);
        // The particles' queue lies after the opaque material's and before 3500, so both
        // billboards fall between the two meshes.
        Assert.Equal(new[] { "solid", "billboard", "billboard", "late" }, kinds);
    }

    [Fact]
    public void RenderersAndParticleSystemsClonedFromATemplateOrALiveObjectAreDrawn()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        var template = GameObject.CreateTemplate("template");
        var r = template.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Cube;
        r.SharedMaterial = new Material("cloned");
        var sparks = new GameObject("sparks", template.Transform).AddComponent<ParticleSystem>();
        GameObject first = EngineObject.Instantiate(template);
        EngineObject.Instantiate(first);
        // Particles are emitted after cloning because a clone starts with an empty pool.
        foreach (var ps in EngineObject.FindObjectsOfType<ParticleSystem>()) ps.Emit(new EmitParams { StartLifetime = 1f });

        w.Engine.RenderFrame();
        var kinds = new List<string>();
        foreach (RecordingGraphics.Command c in w.Recorder.Commands) kinds.Add(c.Kind == "mesh" ? c.Text! : c.Kind);
        // Two of each, one per clone: the template itself is not drawn.
        Assert.Equal(2, kinds.Count(k => k == "cloned"));
        Assert.Equal(2, kinds.Count(k => k == "billboard"));
    }

    [Fact]
    public void NoCameraDrawsNothing()
    {
        using var w = new RenderWorld();
        w.AddRenderer("a", Vector3.Zero, new Material("a"));
        Assert.Empty(DrawnMeshes(w));
    }

    [Fact]
    public void MaterialHandsOutTheRenderersOwnCopyAndLeavesTheSharedOneAlone()
    {
        using var w = new RenderWorld();
        var shared = new Material("shared") { Color = Color.Red };
        MeshRenderer a = w.AddRenderer("a", Vector3.Zero, shared);
        MeshRenderer b = w.AddRenderer("b", Vector3.One, shared);

        // The first read makes the copy and later reads return it; from then on SharedMaterial
        // returns that copy too.
        Material own = a.Material;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        own.Color = Color.Blue;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        // A clone of the object must not share the original's own copy.
        GameObject copy = EngineObject.Instantiate(a.GameObject, Vector3.Zero, Quaternion.Identity);
        MeshRenderer ac = copy.GetComponent<MeshRenderer>()!;
        Material cloneOwn = ac.Material;
        Assert.NotSame(own, cloneOwn);
        cloneOwn.Color = Color.Green;
        Assert.Equal(Color.Blue, a.Material.Color);

        // Setting a shared material again drops the own copy.
        a.SharedMaterial = shared;
        // Reading Material after the reset makes a fresh copy of the shared one.
        Assert.NotSame(shared, a.Material);

        // A renderer without a material copies the default one, never changes it.
        MeshRenderer plain = w.AddRenderer("plain", Vector3.Zero, null!);
        plain.Material.Color = Color.Yellow;
        Assert.NotEqual(Color.Yellow, RenderModule.DefaultMaterial.Color);
    }
}
