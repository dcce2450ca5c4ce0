namespace Bonkfall.Platform.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
}
