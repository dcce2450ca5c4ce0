namespace Bonkfall.Platform.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,

    /// <summary>Bilinear within and between mipmap levels: a picture drawn smaller than its pixels stays smooth instead of sparkling.</summary>
    Trilinear,
}
