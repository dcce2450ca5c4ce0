using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>Placeholder of the mesh renderer: a mesh and a material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own material (copied from the shared one on first use).</summary>
    public Material Material
    {
        get
        {
            if (!_own) { SharedMaterial = SharedMaterial?.Clone() ?? new Material(); _own = true; }
            return SharedMaterial!;
        }
    }

    private bool _own;
}
