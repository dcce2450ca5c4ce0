/*
 * Lists the wrap settings a Texture2D can hold; new textures start with Clamp.
 */
namespace Bonkfall.Platform.Rendering;

public enum WrapMode
{
    Clamp,
    Repeat,
}
