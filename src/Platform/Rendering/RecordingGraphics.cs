namespace Bonkfall.Platform.Rendering;

/// <summary>
/// The headless backend: draws nothing and records what would have been drawn in the last frame,
/// so that tests can look at it. Text is measured with a fixed advance of 0.55 of the font size.
/// </summary>
public sealed class RecordingGraphics(int width, int height) : IGraphics
{
    /// <summary>One recorded call.</summary>
    public readonly record struct Command(string Kind, object? Subject, Matrix4x4 World, RectF Rect, Color Color, string? Text, int Queue);

    private readonly List<Command> _commands = new(1024);

    // The texts of the frame's text calls in drawing order: a call that draws what the same call drew
    // last frame, or what a call just before it drew, records the same string.
    private readonly List<string> _texts = new(64);
    private int _textCalls;
    private int _clipDepth;

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>The calls since the last <see cref="Begin3D"/>.</summary>
    public IReadOnlyList<Command> Commands => _commands;

    /// <summary>When false, nothing is recorded (steady headless runs that nobody looks at).</summary>
    public bool Record { get; set; } = true;

    public void Begin3D(in Matrix4x4 view, in Matrix4x4 projection, Color clear) => ClearCommands();

    public void End3D()
    {
    }

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world)
    {
        if (Record) _commands.Add(new Command("mesh", mesh, world, default, material.Color, material.Name, material.RenderQueue));
    }

    public void DrawBillboard(Texture2D? texture, RectF uv, Vector3 center, float size, float rotationDegrees, Color color, bool additive)
    {
        if (Record) _commands.Add(new Command("billboard", texture, Matrix4x4.CreateTranslation(center), new RectF(0, 0, size, size), color, null, 0));
    }

    public void DrawRect(RectF rect, Color color, float rotationDegrees, Vector2 pivot)
    {
        if (Record) _commands.Add(new Command("rect", null, Matrix4x4.Identity, rect, color, null, 0));
    }

    public void DrawTexture(Texture2D texture, RectF uv, RectF dest, Color tint, float rotationDegrees, Vector2 pivot)
    {
        if (Record) _commands.Add(new Command("texture", texture, Matrix4x4.Identity, dest, tint, texture.Name, 0));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        if (Record) _commands.Add(new Command("text", null, Matrix4x4.Identity, new RectF(position.X, position.Y, MeasureText(text, fontSize).X, fontSize), color, TextOf(text), 0));
    }

    private string TextOf(ReadOnlySpan<char> text)
    {
        int k = _textCalls++;
        if (k < _texts.Count && text.SequenceEqual(_texts[k])) return _texts[k];
        // An outlined text draws each line several times over in a row.
        string? s = null;
        for (int j = k - 1; j >= 0 && j >= k - 16 && s is null; j--)
        {
            if (text.SequenceEqual(_texts[j])) s = _texts[j];
        }
        s ??= new string(text);
        if (k < _texts.Count) _texts[k] = s;
        else _texts.Add(s);
        return s;
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);

    /// <summary>
    /// When true, keeps pictures of layers as a window does, so that tests can see which frames
    /// make a layer ("layer begin" ... "layer end", its calls between) and which draw the kept
    /// picture ("layer", with its rectangle). Off by default: layers are drawn call by call.
    /// </summary>
    public bool KeepLayers { get; set; }

    bool IGraphics.KeepsLayers => KeepLayers;

    private CachedLayer? _building;
    private ulong _buildingKey;
    private RectF _buildingRect;

    public bool DrawLayer(CachedLayer layer, ulong key, int x, int y)
    {
        if (!KeepLayers || _building is not null || layer.BackendHandle is null || layer.Key != key) return false;
        if (Record) _commands.Add(new Command("layer", layer, Matrix4x4.Identity, new RectF(x, y, layer.Width, layer.Height), Color.White, null, 0));
        return true;
    }

    public bool BeginLayer(CachedLayer layer, ulong key, int x, int y, int width, int height)
    {
        if (!KeepLayers || _building is not null || width <= 0 || height <= 0) return false;
        layer.Key = 0;
        _building = layer;
        _buildingKey = key;
        _buildingRect = new RectF(x, y, width, height);
        if (Record) _commands.Add(new Command("layer begin", layer, Matrix4x4.Identity, _buildingRect, Color.White, null, 0));
        return true;
    }

    public void EndLayer()
    {
        if (_building is not { } layer) return;
        _building = null;
        layer.BackendHandle = this;
        layer.Key = _buildingKey;
        layer.Width = (int)_buildingRect.Width;
        layer.Height = (int)_buildingRect.Height;
        if (Record) _commands.Add(new Command("layer end", layer, Matrix4x4.Identity, _buildingRect, Color.White, null, 0));
    }

    public void PushClip(RectF rect) => _clipDepth++;

    public void PopClip() => _clipDepth = Math.Max(0, _clipDepth - 1);

    /// <summary>Forgets the recorded calls (for 2D-only frames).</summary>
    public void ClearCommands()
    {
        _commands.Clear();
        _textCalls = 0;
    }
}
