using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// One TrueType font rasterised at the sizes text is actually drawn at. A single large atlas scaled
/// down turns 14–22 px text soft; a bitmap made at the drawn size and placed on whole pixels stays
/// crisp. Atlases are made lazily on the first draw at a size: exactly at every size up to
/// <see cref="ExactUpTo"/> pixels, above that at the next of a few larger buckets (scaled down
/// slightly, which large glyphs hide). At most <see cref="MaxAtlases"/> are kept: a new size then
/// replaces the atlas used least recently, if that one was not used in this frame or the one
/// before (so no atlas is remade every frame); otherwise it borrows the closest atlas, scaled.
/// Widths come from the font's own advances
/// (<see cref="TrueTypeMetrics"/>) at the exact size, never from an atlas, so measuring loads
/// nothing and gives the same width whichever atlas draws.
/// </summary>
internal sealed unsafe class FontAtlasCache : IDisposable
{
    /// <summary>Largest pixel size that gets an atlas of its own size.</summary>
    public const int ExactUpTo = 48;

    /// <summary>Bound on the atlases kept at once.</summary>
    public const int MaxAtlases = 16;

    private const int SmallestSize = 4;
    private static readonly int[] LargeBuckets = [64, 96];

    private sealed class Atlas
    {
        public int Size;
        public Font Font;
        public long LastUsedFrame;

        /// <summary>Index in the atlas of each entry of the codepoint list (-1: none).</summary>
        public required int[] GlyphOfEntry;
    }

    private readonly string _path;
    private readonly int[] _codepoints;
    private readonly short[] _entryOfCodepoint;
    private readonly float[] _advance;
    private readonly int _fallbackEntry;
    private readonly TraceLogLevel _logLevel;
    private readonly List<Atlas> _atlases = new(MaxAtlases);
    private long _frame;
    private bool _disposed;

    private FontAtlasCache(string path, int[] codepoints, TrueTypeMetrics metrics, TraceLogLevel logLevel)
    {
        _path = path;
        _logLevel = logLevel;
        _codepoints = codepoints;
        int max = 0;
        for (int i = 0; i < codepoints.Length; i++) max = Math.Max(max, codepoints[i]);
        _entryOfCodepoint = new short[max + 1];
        Array.Fill(_entryOfCodepoint, (short)-1);
        _advance = new float[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            _entryOfCodepoint[codepoints[i]] = (short)i;
            _advance[i] = metrics.Advance(codepoints[i]);
        }
        // Characters outside the list draw as '?', as raylib does.
        _fallbackEntry = '?' <= max ? _entryOfCodepoint['?'] : -1;
        if (_fallbackEntry < 0) _fallbackEntry = 0;
    }

    /// <summary>
    /// The cache of a font file, or null when the file is missing, unreadable or yields no glyphs
    /// (the caller falls back to raylib's built-in font). Loads the first atlas (24 px) to make sure
    /// raylib can read the file; the window must be open. <paramref name="logLevel"/> is raylib's log
    /// level to restore after making an atlas.
    /// </summary>
    public static FontAtlasCache? TryCreate(string path, int[] codepoints, TraceLogLevel logLevel)
    {
        if (!File.Exists(path) || codepoints.Length == 0 || codepoints.Length > short.MaxValue) return null;
        TrueTypeMetrics? metrics = TrueTypeMetrics.TryLoad(path);
        if (metrics is null) return null;
        var cache = new FontAtlasCache(path, codepoints, metrics, logLevel);
        if (cache.AtlasFor(24) is null)
        {
            cache.Dispose();
            return null;
        }
        return cache;
    }

    /// <summary>Number of atlases made so far (at most <see cref="MaxAtlases"/>).</summary>
    public int AtlasCount => _atlases.Count;

    /// <summary>The pixel size of atlas <paramref name="i"/> (0 ≤ i &lt; <see cref="AtlasCount"/>), in the order they were made.</summary>
    public int AtlasSize(int i) => _atlases[i].Size;

    /// <summary>Starts a frame: atlases used before the last frame may be replaced from now on. Call once per frame, before drawing.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The size of atlas a text of <paramref name="fontSize"/> pixels asks for.</summary>
    public static int BucketOf(float fontSize)
    {
        int px = (int)MathF.Round(fontSize);
        if (px <= ExactUpTo) return Math.Max(SmallestSize, px);
        for (int i = 0; i < LargeBuckets.Length; i++)
        {
            if (px <= LargeBuckets[i]) return LargeBuckets[i];
        }
        return LargeBuckets[^1];
    }

    /// <summary>Width and height of a text as <see cref="Draw"/> sets it: "\n" starts a line <paramref name="fontSize"/> lower.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float widest = 0f, pen = 0f;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                widest = MathF.Max(widest, pen);
                pen = 0f;
                lines++;
                continue;
            }
            pen += _advance[EntryOf(cp)] * fontSize;
        }
        return new Vector2(MathF.Max(widest, pen), lines * fontSize);
    }

    /// <summary>
    /// Draws a text with its top-left corner at <paramref name="position"/>: each glyph from the
    /// atlas of its size, its origin on a whole pixel, the pen moving by the exact advance.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color tint)
    {
        Atlas? atlas = AtlasFor(BucketOf(fontSize));
        if (atlas is null) return;
        Font font = atlas.Font;
        float scale = fontSize / atlas.Size;
        float pad = font.GlyphPadding;
        float x0 = MathF.Round(position.X), y = MathF.Round(position.Y);
        float pen = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                pen = 0f;
                y += MathF.Round(fontSize);
                continue;
            }
            int entry = EntryOf(cp);
            int g = atlas.GlyphOfEntry[entry];
            if (g >= 0 && cp != ' ')
            {
                Rectangle rec = font.Recs[g];
                GlyphInfo info = font.Glyphs[g];
                if (rec.Width > 0 && rec.Height > 0)
                {
                    float gx = MathF.Round(x0 + pen) + (info.OffsetX - pad) * scale;
                    float gy = y + (info.OffsetY - pad) * scale;
                    var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                    var dst = new Rectangle(gx, gy, src.Width * scale, src.Height * scale);
                    Rl.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
                }
            }
            pen += _advance[entry] * fontSize;
        }
    }

    private int EntryOf(int codepoint)
    {
        if ((uint)codepoint < (uint)_entryOfCodepoint.Length)
        {
            int e = _entryOfCodepoint[codepoint];
            if (e >= 0) return e;
        }
        return _fallbackEntry;
    }

    private static int NextCodepoint(ReadOnlySpan<char> s, ref int i)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, s[i]);
        }
        return c;
    }

    /// <summary>
    /// The atlas of a bucket size: made now if missing and there is room or a stale atlas to
    /// replace; else the closest one made (scaled down rather than up where it can).
    /// </summary>
    private Atlas? AtlasFor(int size)
    {
        Atlas? closest = null, stalest = null;
        float closestCost = float.MaxValue;
        for (int i = 0; i < _atlases.Count; i++)
        {
            Atlas a = _atlases[i];
            if (a.Size == size)
            {
                a.LastUsedFrame = _frame;
                return a;
            }
            float ratio = MathF.Log((float)a.Size / size);
            float cost = ratio < 0f ? -2f * ratio : ratio;
            if (cost < closestCost)
            {
                closestCost = cost;
                closest = a;
            }
            if (a.LastUsedFrame < _frame - 1 && (stalest is null || a.LastUsedFrame < stalest.LastUsedFrame)) stalest = a;
        }
        if (_disposed) return closest;
        if (_atlases.Count >= MaxAtlases)
        {
            if (stalest is null)
            {
                if (closest is not null) closest.LastUsedFrame = _frame;
                return closest;
            }
            // Quads already batched may still sample the old texture.
            Rlgl.DrawRenderBatchActive();
            Rl.UnloadFont(stalest.Font);
            _atlases.Remove(stalest);
        }
        Atlas? made = Make(size);
        if (made is null) return closest;
        made.LastUsedFrame = _frame;
        _atlases.Add(made);
        return made;
    }

    private Atlas? Make(int size)
    {
        // At small sizes raylib warns that glyphs with accents over capitals (Ĵ, Ŀ) overhang the
        // line; they are drawn whole all the same, so the warning is only noise.
        if (_logLevel < TraceLogLevel.Error) Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Font font = Rl.LoadFontEx(_path, size, _codepoints, _codepoints.Length);
        Rl.SetTraceLogLevel(_logLevel);
        if (font.Texture.Id == 0 || font.GlyphCount <= 0)
        {
            if (font.Texture.Id != 0) Rl.UnloadFont(font);
            return null;
        }
        // Whole-pixel glyphs at their own size need no mipmaps; bilinear only matters for the
        // large buckets and for fractional sizes.
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var map = new int[_codepoints.Length];
        Array.Fill(map, -1);
        for (int g = 0; g < font.GlyphCount; g++)
        {
            int cp = font.Glyphs[g].Value;
            if ((uint)cp < (uint)_entryOfCodepoint.Length && _entryOfCodepoint[cp] is >= 0 and var e && map[e] < 0) map[e] = g;
        }
        return new Atlas { Size = size, Font = font, GlyphOfEntry = map };
    }

    /// <summary>Unloads every atlas (before the window closes).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (Atlas a in _atlases) Rl.UnloadFont(a.Font);
        _atlases.Clear();
    }
}
