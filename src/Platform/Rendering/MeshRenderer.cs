using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// Placeholder until the renderer lands: draws <see cref="Mesh"/> with a material. Reading
/// <see cref="Material"/> hands out the renderer's own copy; <see cref="SharedMaterial"/> is the asset.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _shared;
    [RuntimeState] private bool _ownsMaterial;

    public Mesh? Mesh { get; set; }

    public Material? SharedMaterial
    {
        get => _shared;
        set { _shared = value; _ownsMaterial = false; }
    }

    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared?.Clone() ?? new Material();
                _ownsMaterial = true;
            }
            return _shared!;
        }
        set { _shared = value; _ownsMaterial = true; }
    }
}
