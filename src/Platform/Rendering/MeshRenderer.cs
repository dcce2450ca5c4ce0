using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// Draws a mesh at its transform with a material, in the 3D pass of the main camera. The shared
/// material is an asset that many renderers may hold; <see cref="Material"/> hands out this
/// renderer's own copy on first access so that changing it leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    [RuntimeState] private bool _ownsMaterial;
    [RuntimeState] private RenderModule? _registeredWith;
    [RuntimeState] internal int RegistryIndex = -1;

    /// <summary>The mesh to draw; nothing is drawn while it is null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material as set, shared with whoever else holds it. Null draws with <see cref="RenderModule.DefaultMaterial"/>.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    private Material? _sharedMaterial;

    /// <summary>
    /// This renderer's own material: the first read copies the shared material (or the default one)
    /// and puts the copy in its place; later reads return the same copy. Setting it makes the given
    /// material this renderer's own without copying.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null)
            {
                _sharedMaterial = (_sharedMaterial ?? RenderModule.DefaultMaterial).Clone();
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>True once <see cref="Material"/> has made this renderer's own copy.</summary>
    public bool HasOwnMaterial => _ownsMaterial;

    /// <summary>Draw order of this renderer: its material's render queue.</summary>
    public int RenderQueue => (_sharedMaterial ?? RenderModule.DefaultMaterial).RenderQueue;

    protected override void OnEnable()
    {
        // A clone's run-time fields start at their type's default (0), not -1: an enabled component is never registered yet.
        RegistryIndex = -1;
        _registeredWith = Engine.CurrentOrNull?.GetModule<RenderModule>();
        _registeredWith?.Register(this);
    }

    protected override void OnDisable()
    {
        _registeredWith?.Unregister(this);
        _registeredWith = null;
    }
}
