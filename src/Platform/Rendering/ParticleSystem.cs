using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>Placeholder until the particle system lands: counts what is emitted and keeps the sheet settings.</summary>
public sealed class ParticleSystem : Component
{
    public int Capacity { get; set; } = 4000;
    public Texture2D? Texture { get; set; }
    public int TilesX { get; set; } = 1;
    public int TilesY { get; set; } = 1;
    public int SheetStartFrame { get; set; }
    public float GravityModifier { get; set; }
    public float FadeOutFraction { get; set; } = 0.3f;
    public int RenderQueue { get; set; } = Material.QueueTransparent;
    public bool Additive { get; set; }
    public float StartSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public float StartLifetime { get; set; } = 1f;

    public int ParticleCount { get; private set; }

    public void Emit(in EmitParams p) => ParticleCount++;

    public void Clear() => ParticleCount = 0;
}
