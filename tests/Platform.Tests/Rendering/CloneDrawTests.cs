using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class CloneDrawTests
{
    // Templates and live objects are cloned with their run-time state reset; a cloned renderer must
    // still join the draw list (and leave it again when destroyed).
    [Fact]
    public void ClonesOfTemplatesAndOfLiveObjectsAreDrawn()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        GameObject template = GameObject.CreateTemplate("prop");
        template.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Quad;
        var picture = new GameObject("picture", template.Transform);
        picture.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Quad;

        GameObject first = EngineObject.Instantiate(template, new Vector3(-2, 0, 0), Quaternion.Identity);
        GameObject second = EngineObject.Instantiate(first, new Vector3(2, 0, 0), Quaternion.Identity);
        Assert.Equal(4, w.Renderer.Renderers.Count);
        w.Engine.RenderFrame();
        Assert.Equal(4, w.Renderer.LastDrawCount);

        EngineObject.DestroyImmediate(first);
        Assert.Equal(2, w.Renderer.Renderers.Count);
        Assert.Contains(second.GetComponent<MeshRenderer>()!, w.Renderer.Renderers);
    }
}
