using System.Buffers.Binary;

namespace Bonkfall.Platform.Rendering;

/// <summary>
/// Horizontal metrics read straight from a TrueType file: the advance of each codepoint as a
/// fraction of the line height, on the same scale the rasteriser uses (line height = hhea ascender
/// minus descender). Text is measured and laid out from these exact advances at any size, so the
/// width of a line no longer depends on which bitmap atlas happens to draw it.
/// </summary>
internal sealed class TrueTypeMetrics
{
    private readonly byte[] _data;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _metricCount;
    private readonly float _perUnit;

    private TrueTypeMetrics(byte[] data, int cmap, int hmtx, int metricCount, float perUnit)
    {
        _data = data;
        _cmap = cmap;
        _hmtx = hmtx;
        _metricCount = metricCount;
        _perUnit = perUnit;
    }

    /// <summary>Reads the tables it needs; null when the file is not a TrueType font it understands.</summary>
    public static TrueTypeMetrics? TryLoad(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    internal static TrueTypeMetrics? Parse(byte[] d)
    {
        if (d.Length < 12) return null;
        int tables = U16(d, 4);
        int hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec, 4));
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8, 4));
            if (tag == Tag("hhea")) hhea = offset;
            else if (tag == Tag("hmtx")) hmtx = offset;
            else if (tag == Tag("cmap")) cmap = offset;
        }
        if (hhea < 0 || hmtx < 0 || cmap < 0) return null;
        int height = S16(d, hhea + 4) - S16(d, hhea + 6);
        int metricCount = U16(d, hhea + 34);
        int map = FindUnicodeMap(d, cmap);
        if (height <= 0 || metricCount == 0 || map < 0) return null;
        return new TrueTypeMetrics(d, map, hmtx, metricCount, 1f / height);
    }

    /// <summary>The glyph of a codepoint; 0 (the font's "missing" glyph) when it has none.</summary>
    public int GlyphOf(int codepoint)
    {
        byte[] d = _data;
        int t = _cmap;
        int format = U16(d, t);
        if (format == 12)
        {
            long groups = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(t + 12, 4));
            for (long g = 0; g < groups; g++)
            {
                int rec = t + 16 + (int)g * 12;
                uint start = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec, 4));
                uint end = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 4, 4));
                if ((uint)codepoint < start) return 0;
                if ((uint)codepoint <= end)
                    return (int)(BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8, 4)) + ((uint)codepoint - start));
            }
            return 0;
        }
        if (codepoint > 0xFFFF) return 0;
        int segments = U16(d, t + 6) / 2;
        int ends = t + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            if (U16(d, ends + s * 2) < codepoint) continue;
            int start = U16(d, starts + s * 2);
            if (start > codepoint) return 0;
            int delta = S16(d, deltas + s * 2);
            int rangeAt = ranges + s * 2;
            int range = U16(d, rangeAt);
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            int glyph = U16(d, rangeAt + range + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>A codepoint's advance in line heights (multiply by the font size in pixels).</summary>
    public float Advance(int codepoint)
    {
        int glyph = GlyphOf(codepoint);
        int index = Math.Min(glyph, _metricCount - 1);
        return U16(_data, _hmtx + index * 4) * _perUnit;
    }

    private static int FindUnicodeMap(byte[] d, int cmap)
    {
        int count = U16(d, cmap + 2);
        int bmp = -1, full = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 4, 4));
            int format = U16(d, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12) full = sub;
            else if (format == 4) bmp = sub;
        }
        return full >= 0 ? full : bmp;
    }

    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));

    private static int S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
}
