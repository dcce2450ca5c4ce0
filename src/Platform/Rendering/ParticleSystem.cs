using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Rendering;

/// <summary>Placeholder until the particle system lands: counts what is emitted.</summary>
public sealed class ParticleSystem : Component
{
    /// <summary>One particle's start values.</summary>
    public struct EmitParams
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float StartSize;
        public float StartLifetime;
        public Color32 StartColor;
        public int SheetFrame;
    }

    public int ParticleCount { get; private set; }

    public void Emit(in EmitParams p, int count) => ParticleCount += count;
}
