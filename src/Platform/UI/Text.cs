using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.UI;

/// <summary>
/// A text in its rectangle: <see cref="Value"/> with explicit "\n" line breaks, wrapped at spaces to
/// the rectangle's width when <see cref="Wrap"/> is on, placed by <see cref="Alignment"/>. Sizes are
/// UI units (a line is <see cref="FontSize"/> units tall before <see cref="LineSpacing"/>), drawn at
/// the canvas's scale in whole pixels so the glyphs stay crisp. Lines are laid out only when the
/// value, size or rectangle changes; drawing allocates nothing. Text is drawn upright: the
/// rectangle's rotation moves it but does not turn the glyphs. Lines that do not fit spill over
/// the rectangle (nothing is cut).
/// </summary>
public sealed class Text : Graphic
{
    // The content lives in a char buffer that a changing number is written into in place; the
    // string is made only when something asks for one.
    private char[] _chars = Array.Empty<char>();
    private int _length;
    private string? _value = "";
    private int _fontSize = 24;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private float _lineSpacing = 1f;

    [RuntimeState] private List<LineRange>? _lines;
    [RuntimeState] private List<float>? _widths;
    [RuntimeState] private List<string>? _lineTexts;
    [RuntimeState] private int _lineTextsStamp;
    [RuntimeState] private bool _layoutValid;
    [RuntimeState] private float _layoutWidth;
    [RuntimeState] private float _layoutHeight;
    [RuntimeState] private IGraphics? _layoutGraphics;
    [RuntimeState] private int _usedSize;
    [RuntimeState] private int _layoutStamp;
    [RuntimeState] private Run[]? _runs;
    [RuntimeState] private int _runCount;
    [RuntimeState] private int _behind;
    [RuntimeState] private CachedLayer? _layer;
    [RuntimeState] private ulong _drawnKey;
    [RuntimeState] private bool _layerFresh;

    /// <summary>The text; "\n" breaks a line. Null reads as empty.</summary>
    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value)) return;
            Store(value);
            _value = value;
        }
    }

    /// <summary>
    /// Sets the text from <paramref name="value"/> without making a string: nothing changes when the
    /// content is the same, and a string of it is made only when one is asked for.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (Store(value)) _value = null;
    }

    /// <summary>Copies a different content into the buffer; false when it is the same.</summary>
    private bool Store(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_chars.AsSpan(0, _length))) return false;
        if (value.Length > _chars.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        value.CopyTo(_chars);
        _length = value.Length;
        _layoutValid = false;
        return true;
    }

    /// <summary>Line height in UI units (default 24).</summary>
    public int FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(1, value); _layoutValid = false; } } }

    public TextAnchor Alignment { get => _alignment; set => _alignment = value; }

    /// <summary>Wraps long lines at spaces to the rectangle's width (default on). A single word wider than the rectangle keeps its line.</summary>
    public bool Wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; _layoutValid = false; } } }

    /// <summary>Picks the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits its rectangle.</summary>
    public bool BestFit { get => _bestFit; set { if (_bestFit != value) { _bestFit = value; _layoutValid = false; } } }

    public int MinFontSize { get => _minSize; set { _minSize = Math.Max(1, value); _layoutValid = false; } }

    public int MaxFontSize { get => _maxSize; set { _maxSize = Math.Max(1, value); _layoutValid = false; } }

    /// <summary>Distance between lines as a multiple of the font size (default 1).</summary>
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; _layoutValid = false; } }

    /// <summary>A drop shadow drawn behind the text; alpha 0 (default) draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The shadow's offset in UI units (x right, y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>An outline around the glyphs; alpha 0 (default) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's thickness in UI units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>The font size in use (the best fit's when on), in UI units.</summary>
    public int UsedFontSize
    {
        get
        {
            Layout(Graphics);
            return _usedSize;
        }
    }

    /// <summary>The laid-out lines (for tests and measuring; made as strings only here).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Layout(Graphics);
            if (_lineTexts is null || _lineTextsStamp != _layoutStamp)
            {
                _lineTexts ??= new List<string>(2);
                _lineTexts.Clear();
                for (int i = 0; i < _lines!.Count; i++) _lineTexts.Add(new string(LineChars(i)));
                _lineTextsStamp = _layoutStamp;
            }
            return _lineTexts;
        }
    }

    /// <summary>Width of the widest laid-out line, in UI units.</summary>
    public float PreferredWidth
    {
        get
        {
            Layout(Graphics);
            float w = 0f;
            for (int i = 0; i < _widths!.Count; i++) w = MathF.Max(w, _widths[i]);
            return w;
        }
    }

    /// <summary>Height of the laid-out lines, in UI units.</summary>
    public float PreferredHeight
    {
        get
        {
            Layout(Graphics);
            return BlockHeight(_lines!.Count, _usedSize);
        }
    }

    private static IGraphics Graphics => Engine.Current.Graphics;

    private float BlockHeight(int lines, int size) => lines <= 0 ? 0f : size + (lines - 1) * size * _lineSpacing;

    private void Layout(IGraphics g)
    {
        RectF r = RectTransform.Rect;
        if (_layoutValid && ReferenceEquals(g, _layoutGraphics) && r.Width == _layoutWidth && r.Height == _layoutHeight) return;
        _lines ??= new List<LineRange>(2);
        _widths ??= new List<float>(2);
        _layoutGraphics = g;
        _layoutWidth = r.Width;
        _layoutHeight = r.Height;
        _layoutValid = true;
        _layoutStamp++;
        if (!_bestFit)
        {
            _usedSize = _fontSize;
            BreakLines(g, _fontSize, r.Width);
            return;
        }
        int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize);
        for (int size = hi; size >= lo; size--)
        {
            BreakLines(g, size, r.Width);
            _usedSize = size;
            if (BlockHeight(_lines.Count, size) > r.Height + 0.01f) continue;
            bool fits = true;
            for (int i = 0; i < _widths.Count; i++)
            {
                if (_widths[i] > r.Width + 0.01f) { fits = false; break; }
            }
            if (fits) return;
        }
    }

    // Lines are ranges of the buffer, measured and drawn from it: a number counting up under a
    // caption is laid out and drawn without a string.
    private void BreakLines(IGraphics g, int size, float width)
    {
        _lines!.Clear();
        _widths!.Clear();
        ReadOnlySpan<char> s = _chars.AsSpan(0, _length);
        int start = 0;
        while (true)
        {
            int nl = s[start..].IndexOf('\n');
            int end = nl < 0 ? s.Length : start + nl;
            int paraEnd = end > start && s[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(g, start, paraEnd, size, width);
            if (nl < 0) break;
            start = end + 1;
        }
    }

    private void AddLine(int start, int length, float width)
    {
        _lines!.Add(new LineRange { Start = start, Length = length });
        _widths!.Add(width);
    }

    private ReadOnlySpan<char> LineChars(int line) => _chars.AsSpan(_lines![line].Start, _lines[line].Length);

    private void BreakParagraph(IGraphics g, int start, int end, int size, float width)
    {
        ReadOnlySpan<char> para = _chars.AsSpan(start, end - start);
        float full = g.MeasureText(para, size).X;
        if (!_wrap || full <= width || width <= 0f)
        {
            AddLine(start, para.Length, full);
            return;
        }
        int lineStart = 0;
        int lastBreak = -1;
        int i = 0;
        while (i <= para.Length)
        {
            bool atEnd = i == para.Length;
            if (atEnd || para[i] == ' ')
            {
                float w = g.MeasureText(para[lineStart..i], size).X;
                if (w > width && lastBreak > lineStart)
                {
                    AddLine(start + lineStart, lastBreak - lineStart, g.MeasureText(para[lineStart..lastBreak], size).X);
                    lineStart = lastBreak + 1;
                    lastBreak = -1;
                    continue;
                }
                if (atEnd)
                {
                    AddLine(start + lineStart, i - lineStart, w);
                    break;
                }
                lastBreak = i;
            }
            i++;
        }
    }

    internal override void Draw(IGraphics g, int screenHeight)
    {
        if (!Plan(g, screenHeight, out float pixelSize)) return;
        if (Layered)
        {
            // An outline is eight copies of the text and a shadow one more, every glyph blended
            // over the last: once the text settles, the picture of them all is drawn as one quad.
            Bounds(pixelSize, out int x, out int y, out int width, out int height);
            ulong key = LayerKey(pixelSize, x, y, width, height);
            bool fresh = _layerFresh;
            _layerFresh = false;
            _drawnKey = key;
            // A picture made in this frame is drawn from the next one on: drawn at once, a
            // software renderer would first have to finish it, and the scene drawn before it.
            if (!fresh && _layer is not null && g.DrawLayer(_layer, key, x, y)) return;
        }
        DrawRuns(g, pixelSize);
    }

    internal override void PrepareLayer(IGraphics g, int screenHeight)
    {
        if (!Plan(g, screenHeight, out float pixelSize) || !Layered) return;
        Bounds(pixelSize, out int x, out int y, out int width, out int height);
        ulong key = LayerKey(pixelSize, x, y, width, height);
        // Only a text that did not change since it was last drawn: a score rolling up is drawn
        // call by call until it stops.
        if (key != _drawnKey) return;
        _layer ??= new CachedLayer();
        if (_layer.Key == key || !g.BeginLayer(_layer, key, x, y, width, height)) return;
        DrawRuns(g, pixelSize);
        g.EndLayer();
        _layerFresh = true;
    }

    /// <summary>Lays the text out and lists what it draws (outline copies, shadow, then the text itself); false when nothing shows.</summary>
    private bool Plan(IGraphics g, int screenHeight, out float pixelSize)
    {
        pixelSize = 0f;
        _runCount = 0;
        _behind = 0;
        Color c = DrawnColor;
        if (c.A <= 0f || _length == 0) return false;
        Layout(g);
        ScreenFrame f = GetScreenFrame();
        if (f.ScaleX <= 0f || f.ScaleY <= 0f) return false;
        pixelSize = MathF.Round(_usedSize * f.ScaleY);
        if (pixelSize < 1f) return false;
        if (OutlineColor.A > 0f && OutlineWidth > 0f)
        {
            Color oc = OutlineColor.WithAlpha(OutlineColor.A * c.A);
            float o = OutlineWidth;
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI * 0.25f;
                AddRuns(f, screenHeight, oc, new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o));
            }
        }
        if (ShadowColor.A > 0f) AddRuns(f, screenHeight, ShadowColor.WithAlpha(ShadowColor.A * c.A), ShadowOffset);
        _behind = _runCount;
        AddRuns(f, screenHeight, c, Vector2.Zero);
        return _runCount > 0;
    }

    /// <summary>Copies drawn behind the text make it worth keeping as one picture.</summary>
    private bool Layered => _behind > 0 && _runCount > _behind;

    private void AddRuns(in ScreenFrame f, int screenHeight, Color color, Vector2 offset)
    {
        RectF r = RectTransform.Rect;
        var lines = _lines!;
        int size = _usedSize;
        float step = size * _lineSpacing;
        float block = BlockHeight(lines.Count, size);
        int row = (int)_alignment / 3, col = (int)_alignment % 3;
        float top = row switch
        {
            0 => r.YMax,
            1 => r.Y + r.Height * 0.5f + block * 0.5f,
            _ => r.Y + block,
        };
        float sx = f.Mirrored ? -f.ScaleX : f.ScaleX;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            float w = _widths![i];
            float x = col switch
            {
                0 => r.X,
                1 => r.X + (r.Width - w) * 0.5f,
                _ => r.XMax - w,
            };
            float y = top - i * step;
            float px = f.Origin.X + (x + offset.X) * sx;
            if (f.Mirrored) px -= w * f.ScaleX;
            float py = screenHeight - (f.Origin.Y + (y + offset.Y) * f.ScaleY);
            _runs ??= new Run[10];
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            _runs[_runCount++] = new Run { Line = i, X = (int)MathF.Round(px), Y = (int)MathF.Round(py), Color = color };
        }
    }

    private void DrawRuns(IGraphics g, float pixelSize)
    {
        for (int i = 0; i < _runCount; i++)
        {
            ref Run run = ref _runs![i];
            g.DrawText(LineChars(run.Line), new Vector2(run.X, run.Y), pixelSize, run.Color);
        }
    }

    /// <summary>The whole pixels every run's glyphs can touch: a line's advance plus half a line of room on every side for overhangs.</summary>
    private void Bounds(float pixelSize, out int x, out int y, out int width, out int height)
    {
        int pad = (int)MathF.Ceiling(pixelSize * 0.5f) + 2;
        float toPixels = pixelSize / _usedSize;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int i = 0; i < _runCount; i++)
        {
            ref Run run = ref _runs![i];
            x0 = Math.Min(x0, run.X);
            y0 = Math.Min(y0, run.Y);
            x1 = Math.Max(x1, run.X + (int)MathF.Ceiling(_widths![run.Line] * toPixels));
            y1 = Math.Max(y1, run.Y + (int)MathF.Ceiling(pixelSize));
        }
        x = x0 - pad;
        y = y0 - pad;
        width = x1 + pad - x;
        height = y1 + pad - y;
    }

    /// <summary>
    /// Names what the runs draw, relative to the picture's corner: the layout (hence the lines),
    /// the size, and each run's line, place and colour. Moving the whole text by whole pixels keeps the key.
    /// </summary>
    private ulong LayerKey(float pixelSize, int x, int y, int width, int height)
    {
        var a = new HashCode();
        ulong b = 14695981039346656037UL;
        Mix(ref a, ref b, _layoutStamp);
        Mix(ref a, ref b, (int)pixelSize);
        Mix(ref a, ref b, width);
        Mix(ref a, ref b, height);
        for (int i = 0; i < _runCount; i++)
        {
            ref Run run = ref _runs![i];
            Color32 c = run.Color.ToColor32();
            Mix(ref a, ref b, run.Line);
            Mix(ref a, ref b, run.X - x);
            Mix(ref a, ref b, run.Y - y);
            Mix(ref a, ref b, c.R | c.G << 8 | c.B << 16 | c.A << 24);
        }
        ulong key = (ulong)(uint)a.ToHashCode() << 32 ^ b;
        return key == 0 ? 1 : key;
    }

    private static void Mix(ref HashCode a, ref ulong b, int value)
    {
        a.Add(value);
        b = (b ^ (uint)value) * 1099511628211UL;
    }

    private struct LineRange
    {
        public int Start, Length;
    }

    private struct Run
    {
        public int Line;
        public int X, Y;
        public Color Color;
    }
}
