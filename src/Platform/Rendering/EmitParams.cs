namespace Bonkfall.Platform.Rendering;

/// <summary>One particle to emit (world units, seconds).</summary>
public struct EmitParams
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartSize;
    public Color StartColor;
    public float StartLifetime;
}
