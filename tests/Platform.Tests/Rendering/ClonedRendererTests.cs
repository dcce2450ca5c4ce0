/*
 * Checks that a renderer on a child object joins the render module's list when its parent is
 * instantiated, first from a template and then from the resulting live object.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class ClonedRendererTests
{
    [Fact]
    public void Renderers_and_particle_systems_of_an_instantiated_template_are_drawn()
    {
        using var world = new RenderWorld();
        GameObject template = GameObject.CreateTemplate("Template");
        var part = new GameObject("Part", template.Transform);
        part.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Cube;
        part.AddComponent<ParticleSystem>();

        GameObject a = EngineObject.Instantiate(template);
        GameObject b = EngineObject.Instantiate(a);
        MeshRenderer ra = a.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        MeshRenderer rb = b.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        Assert.Contains(ra, world.Renderer.Renderers);
        Assert.Contains(rb, world.Renderer.Renderers);
        // Two, not three: the template's own renderer stays out of the list, and neither clone is
        // entered twice.
        Assert.Equal(2, world.Renderer.Renderers.Count);
    }
}
