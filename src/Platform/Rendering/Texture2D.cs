namespace Bonkfall.Platform.Rendering;

/// <summary>
/// A readable RGBA texture kept in memory, rows from the bottom (row 0 is the bottom of the image).
/// Backends upload it on first use and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    private readonly Color32[] _pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public WrapMode WrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>Bumped by <see cref="Apply"/>; backends re-upload when it changes.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Backend-specific handle (set by the renderer that uploaded it).</summary>
    internal object? BackendHandle { get; set; }

    internal int UploadedVersion { get; set; }

    /// <summary>The pixel store, rows from the bottom; change it, then call <see cref="Apply"/>.</summary>
    public Color32[] Pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) _pixels[y * Width + x] = c;
    }

    /// <summary>A copy of every pixel as colours, rows from the bottom.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[_pixels.Length];
        for (int i = 0; i < _pixels.Length; i++) result[i] = _pixels[i].ToColor();
        return result;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        int n = Math.Min(colors.Length, _pixels.Length);
        for (int i = 0; i < n; i++) _pixels[i] = colors[i].ToColor32();
    }

    /// <summary>Marks the pixels changed so that backends upload them again.</summary>
    public void Apply() => Version++;
}
