using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>Placeholder of the particle system: counts what is emitted.</summary>
public sealed class ParticleSystem : Component
{
    public int ParticleCount { get; private set; }

    public void Emit(in EmitParams p) => ParticleCount++;
}
