namespace Bonkfall.Platform.Rendering;

/// <summary>
/// A readable RGBA texture kept in memory, rows from the bottom (row 0 is the bottom of the image).
/// Backends upload it on first use and again after <see cref="Apply"/>.
/// A texture may also be handed out before it is painted (<see cref="CreateDeferred"/>): the first
/// to need its pixels or its size paints it, or waits for the thread already painting it.
/// </summary>
public sealed class Texture2D
{
    private Color32[]? _pixels;
    private readonly Lazy<Texture2D>? _pending;
    private int _width, _height;
    private string? _name;
    private FilterMode _filterMode = FilterMode.Bilinear;
    private WrapMode _wrapMode = WrapMode.Clamp;
    private bool _filterModeSet, _wrapModeSet;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _width = width;
        _height = height;
        _name = name;
        _pixels = new Color32[width * height];
    }

    private Texture2D(string? name, Func<Texture2D> paint)
    {
        _name = name;
        _pending = new Lazy<Texture2D>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> makes when they, or its size, are first needed
    /// (or ahead of that through <see cref="EnsureReady"/>, on any thread). The texture takes the painted
    /// one's pixels, size, filter and wrap (those set on this texture before win) and its name when
    /// <paramref name="name"/> is null. <paramref name="paint"/> runs once; a failure is thrown to every asker.
    /// </summary>
    public static Texture2D CreateDeferred(string? name, Func<Texture2D> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture2D(name, paint);
    }

    /// <summary>True once the pixels exist; never waits.</summary>
    public bool IsReady => Volatile.Read(ref _pixels) is not null;

    /// <summary>Paints (or waits for) the pixels now.</summary>
    public void EnsureReady() => _ = Resolve();

    private Color32[] Resolve()
    {
        Color32[]? p = Volatile.Read(ref _pixels);
        if (p is not null) return p;
        Texture2D painted = _pending!.Value;
        lock (_pending)
        {
            if (_pixels is null)
            {
                _width = painted.Width;
                _height = painted.Height;
                _name ??= painted.Name;
                if (!_filterModeSet) _filterMode = painted.FilterMode;
                if (!_wrapModeSet) _wrapMode = painted.WrapMode;
                Volatile.Write(ref _pixels, painted.Pixels);
            }
        }
        return _pixels!;
    }

    public string Name
    {
        get
        {
            if (Volatile.Read(ref _pixels) is null && _name is null) Resolve();
            return _name!;
        }
        set => _name = value;
    }

    public int Width
    {
        get
        {
            if (Volatile.Read(ref _pixels) is null) Resolve();
            return _width;
        }
    }

    public int Height
    {
        get
        {
            if (Volatile.Read(ref _pixels) is null) Resolve();
            return _height;
        }
    }

    public FilterMode FilterMode
    {
        get
        {
            if (!_filterModeSet && Volatile.Read(ref _pixels) is null) Resolve();
            return _filterMode;
        }
        set
        {
            _filterMode = value;
            _filterModeSet = true;
        }
    }

    public WrapMode WrapMode
    {
        get
        {
            if (!_wrapModeSet && Volatile.Read(ref _pixels) is null) Resolve();
            return _wrapMode;
        }
        set
        {
            _wrapMode = value;
            _wrapModeSet = true;
        }
    }

    /// <summary>Bumped by <see cref="Apply"/>; backends re-upload when it changes.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Backend-specific handle (set by the renderer that uploaded it).</summary>
    internal object? BackendHandle { get; set; }

    internal int UploadedVersion { get; set; }

    /// <summary>The pixel store, rows from the bottom; change it, then call <see cref="Apply"/>.</summary>
    public Color32[] Pixels => Resolve();

    public Color32 GetPixel(int x, int y) => Resolve()[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        Color32[] p = Resolve();
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) p[y * Width + x] = c;
    }

    /// <summary>A copy of every pixel as colours, rows from the bottom.</summary>
    public Color[] GetPixels()
    {
        Color32[] p = Resolve();
        var result = new Color[p.Length];
        for (int i = 0; i < p.Length; i++) result[i] = p[i].ToColor();
        return result;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        Color32[] p = Resolve();
        int n = Math.Min(colors.Length, p.Length);
        for (int i = 0; i < n; i++) p[i] = colors[i].ToColor32();
    }

    /// <summary>Marks the pixels changed so that backends upload them again.</summary>
    public void Apply() => Version++;
}
