/*
 * Selects a material's blending, and through it the default render queue: Opaque sorts as
 * geometry, the others as transparent.
 */
namespace Bonkfall.Platform.Rendering;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}
