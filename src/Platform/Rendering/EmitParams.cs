namespace Bonkfall.Platform.Rendering;

/// <summary>
/// One particle to emit (world units, seconds). Kept in a field and reused: emitting copies it.
/// A size, colour or lifetime left at zero takes the system's start value
/// (<see cref="ParticleSystem.StartSize"/>, <see cref="ParticleSystem.StartColor"/>,
/// <see cref="ParticleSystem.StartLifetime"/>).
/// </summary>
public struct EmitParams
{
    /// <summary>World position of the new particle.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Width of the camera-facing quad in world units.</summary>
    public float StartSize;

    /// <summary>Colour with alpha; the alpha fades out towards the end of life.</summary>
    public Color StartColor;

    /// <summary>Seconds of scaled time the particle lives.</summary>
    public float StartLifetime;

    /// <summary>Frame of the texture sheet, counted left to right, top to bottom; null takes the system's <see cref="ParticleSystem.SheetStartFrame"/>.</summary>
    public int? StartFrame;

    /// <summary>Rotation of the quad in degrees (counter-clockwise on screen).</summary>
    public float Rotation;
}
