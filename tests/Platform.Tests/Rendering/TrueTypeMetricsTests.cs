/*
 * Checks the glyph widths that `TrueTypeMetrics` reads from a font file, using raylib's own glyph
 * loading as the reference. The comparison runs over one fixed list of codepoints at several pixel
 * sizes; the other tests cover glyph lookup and files that hold no font. The first two need the
 * font at `RaylibGraphics.FontPath` to be installed.
 */
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Tests.Rendering;

/// <summary>The advances read from the font file agree with raylib's rasteriser, glyph by glyph.</summary>
public class TrueTypeMetricsTests
{
    /// <summary>
    /// The order matters: raylib's glyphs are matched to this array by index.
    /// </summary>
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>
    /// Gives 326 codepoints: 95 from the first range, 224 from the second and seven single ones.
    /// </summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2014, 0x2026, 0x20AC, 0x2190, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }

    [Theory]
    [InlineData(14)]
    [InlineData(22)]
    [InlineData(96)]
    public unsafe void EveryAdvanceMatchesRaylibsWholePixelAdvanceAtThatSize(int size)
    {
        // Fails with the package to install, which says more than a null result from the loader
        // would.
        if (!File.Exists(RaylibGraphics.FontPath))
        {
            Assert.Fail($"{RaylibGraphics.FontPath} is missing (Debian package fonts-dejavu-core)");
        }
        TrueTypeMetrics m = TrueTypeMetrics.TryLoad(RaylibGraphics.FontPath)!;
        Assert.NotNull(m);
        byte[] file = File.ReadAllBytes(RaylibGraphics.FontPath);
        // Declared outside the pinned block because the glyphs are used, and freed, after the pins
        // end.
        Raylib_cs.GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = Codepoints)
        {
            // The file bytes and codepoints are pinned only for this call, as raylib takes raw
            // pointers to them.
            glyphs = Rl.LoadFontData(data, file.Length, size, cps, Codepoints.Length, Raylib_cs.FontType.Default);
        }
        Assert.True(glyphs != null, "raylib read no glyphs from the font");
        try
        {
            var wrong = new List<string>();
            for (int i = 0; i < Codepoints.Length; i++)
            {
                // raylib truncates each advance to whole pixels; ours is exact. raylib gives the
                // no-break space no advance at all (its bitmap is empty); ours is a space's.
                float exact = m.Advance(Codepoints[i]) * size;
                if (Codepoints[i] == 0xA0)
                {
                    // Compared exactly, since both sides should be the same advance times the same
                    // size.
                    if (exact != m.Advance(' ') * size) wrong.Add($"no-break space {exact:0.00}, not a space's width");
                    continue;
                }
                int raylib = glyphs[i].AdvanceX;
                // The codepoint is checked first, so a shifted array cannot match by luck. With 13
                // from raylib, exact advances from 12.99 to just under 14.01 pass: one pixel for
                // the truncation and 0.01 for float error.
                if (glyphs[i].Value != Codepoints[i] || exact < raylib - 0.01f || exact >= raylib + 1.01f)
                    wrong.Add($"U+{Codepoints[i]:X4}: {exact:0.00} against {raylib}");
            }
            Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        }
        finally
        {
            // Native memory, which the garbage collector does not free; the count must be the one
            // it was loaded with.
            Rl.UnloadFontData(glyphs, Codepoints.Length);
        }
    }

    [Fact]
    public void GlyphLookupFindsMappedCodepointsAndReportsMissingOnesAsGlyphZero()
    {
        TrueTypeMetrics m = TrueTypeMetrics.TryLoad(RaylibGraphics.FontPath)!;
        Assert.NotNull(m);
        Assert.NotEqual(0, m.GlyphOf('A'));
        Assert.NotEqual(m.GlyphOf('A'), m.GlyphOf('B'));
        Assert.NotEqual(0, m.GlyphOf(0x20AC));
        // A private-use codepoint, expected to be absent from this font.
        Assert.Equal(0, m.GlyphOf(0xE000));
        // Wide letters advance further than narrow ones; a digit's advance is the same for all ten.
        Assert.True(m.Advance('M') > m.Advance('i') * 2f);
        Assert.Equal(m.Advance('0'), m.Advance('7'));
    }

    /// <summary>
    /// An empty file and two very short ones: loading must answer null, not throw.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 5, 0, 0 })]
    public void AFileThatIsNotAFontGivesNoMetrics(byte[] data)
    {
        string path = Path.Combine(Path.GetTempPath(), "bonkfall-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        // `TryLoad` takes a path, so the bytes have to go through a real file.
        File.WriteAllBytes(path, data);
        try
        {
            Assert.Null(TrueTypeMetrics.TryLoad(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
