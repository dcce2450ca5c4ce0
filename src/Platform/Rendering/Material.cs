namespace Bonkfall.Platform.Rendering;

/// <summary>
/// How a mesh is drawn: a colour with alpha, an optional texture, blending, lighting and a render
/// queue (lower queues draw first; 2000 opaque geometry, 3000 transparent). Materials are shared
/// assets; a renderer hands out its own copy when one is changed through it.
/// </summary>
public sealed class Material
{
    public const int QueueBackground = 1000;
    public const int QueueGeometry = 2000;
    public const int QueueTransparent = 3000;
    public const int QueueOverlay = 4000;

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? Texture { get; set; }

    /// <summary>Scale and offset of the texture coordinates.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; } = Vector2.Zero;

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Lit by the scene's light (shaded faces), or flat (sprites, UI-like quads).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Draws both faces of each triangle.</summary>
    public bool DoubleSided { get; set; }

    private int _renderQueue = -1;

    /// <summary>Draw order; by default 2000 for opaque and 3000 for blended materials.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : Blend == BlendMode.Opaque ? QueueGeometry : QueueTransparent;
        set => _renderQueue = value;
    }

    /// <summary>A copy with the same settings and the same texture.</summary>
    public Material Clone()
    {
        var m = (Material)MemberwiseClone();
        m.Name = Name + " (Instance)";
        return m;
    }
}
