/*
 * Plays short runs of the host in a real window and judges the text by the screenshot and by
 * counters kept while drawing. A test builds a module, `Run` plays it for a few frames and returns
 * the path of the picture, and `Ink` turns bands of its pixels into numbers. The modules write
 * their results into public fields on every frame, so after `Run` a test reads mostly what the
 * last frame left there. A test that gets a path from `Run` owns that file and deletes it.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Bonkfall.Platform.Tests.Rendering;

/// <summary>Text in a real window: crisp at HUD sizes, as wide as it measures, from a bounded set of font atlases.</summary>
public class RaylibTextWindowTests
{
    private const string SAMPLE = "Hamburgefonstiv 0123 HIM";

    /// <summary>
    /// Shared by the drawing and the checking side, which both index by position. With 8 pixels
    /// after each line the eleven lines end at row 469, inside the 720 rows of the window; longer
    /// lists must still fit.
    /// </summary>
    private static readonly int[] Sizes = [12, 14, 16, 18, 20, 22, 28, 37, 48, 60, 96];

    private sealed class Lines : EngineModule
    {
        public override int Order => RenderModule.ModuleOrder + 10;

        public readonly float[] Widths = new float[Sizes.Length];
        public readonly int[] Tops = new int[Sizes.Length];
        /// <summary>
        /// -1 marks that the one-time measuring has not run yet; `AtlasesAtEnd` is simply
        /// overwritten each frame.
        /// </summary>
        public int AtlasesBeforeMeasuring = -1, AtlasesAfterMeasuring = -1, AtlasesAtEnd;
        public float HalfWidth, WholeWidth;
        /// <summary>
        /// Overwritten each frame, so the first frame, which may still build atlases, does not
        /// count.
        /// </summary>
        public long BytesInLastFrame = -1;

        protected internal override void Render()
        {
            var g = (RaylibGraphics)Engine.Graphics;
            // Runs in the first frame only and before any text is drawn here, so a change between
            // the two counts can come only from measuring.
            if (AtlasesBeforeMeasuring < 0)
            {
                // What a best-fit layout does: measure at every size from 60 down to 8.
                AtlasesBeforeMeasuring = g.FontAtlases!.AtlasCount;
                for (int size = 60; size >= 8; size--) g.MeasureText(SAMPLE, size);
                AtlasesAfterMeasuring = g.FontAtlases!.AtlasCount;
                HalfWidth = g.MeasureText(SAMPLE, 11f).X;
                WholeWidth = g.MeasureText(SAMPLE, 22f).X;
            }
            g.DrawRect(new RectF(0, 0, g.Width, g.Height), Color.Black, 0f, Vector2.Zero);
            // The counter is per thread, and it is read after the background is drawn, so the
            // difference covers just the text calls and the loop around them.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int y = 10;
            for (int i = 0; i < Sizes.Length; i++)
            {
                // Noted before `y` moves on: sizes 12, 14 and 16 start at rows 10, 30 and 52.
                Tops[i] = y;
                // A fractional position still puts the glyphs on whole pixels.
                g.DrawText(SAMPLE, new Vector2(20.4f, y + 0.3f), Sizes[i], Color.White);
                Widths[i] = g.MeasureText(SAMPLE, Sizes[i]).X;
                y += Sizes[i] + 8;
            }
            BytesInLastFrame = GC.GetAllocatedBytesForCurrentThread() - bytes;
            AtlasesAtEnd = g.FontAtlases!.AtlasCount;
        }
    }

    /// <summary>
    /// Plays a scene holding only a camera, with the overlay added as a module, and returns the
    /// screenshot's path. Two frames are the least that let a module warm up in one and be measured
    /// in the next.
    /// </summary>
    private static string Run(string name, EngineModule overlay, int frames = 2)
    {
        string shot = Path.Combine(Path.GetTempPath(), "bonkfall-text-" + Guid.NewGuid().ToString("N") + ".png");
        // The preferences file takes its name from the unique screenshot, so runs do not share
        // saved state.
        var options = new HostOptions { Frames = frames, ScreenshotPath = shot, Width = 1280, Height = 720, PrefsPath = shot + ".prefs.json" };
        var stderr = new StringWriter();
        int code = HostRunner.Run(options, s => s.Register("Text", _ => new GameObject("Main Camera").AddComponent<Camera>()), "Text", new StringWriter(), stderr, e => e.AddModule(overlay));
        Assert.True(code == 0, "the window run failed: " + stderr);
        // An unset or empty variable skips the copy. Otherwise the picture is also kept under the
        // test's name, replacing an earlier one, while the temporary file stays for the caller.
        if (Environment.GetEnvironmentVariable("BONKFALL_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, name + ".png"), true);
        }
        return shot;
    }

    /// <summary>Ink of the white text in a band of rows: its columns, lit pixels and fully lit ones.</summary>
    private static (int left, int right, int lit, int solid) Ink(Raylib_cs.Image img, int x0, int x1, int y0, int y1)
    {
        // Without any ink `left` stays at the largest int and `right` at -1, which fails the
        // callers' range checks.
        int left = int.MaxValue, right = -1, lit = 0, solid = 0;
        // Rows are clamped to the picture but columns are not, so callers must pass columns inside
        // it.
        for (int y = Math.Max(0, y0); y < Math.Min(img.Height, y1); y++)
        {
            for (int x = x0; x < x1; x++)
            {
                // White on black gives greys, so the red channel alone tells the brightness.
                int v = Rl.GetImageColor(img, x, y).R;
                if (v < 40) continue;
                lit++;
                if (v > 215) solid++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        }
        return (left, right, lit, solid);
    }

    [WindowFact]
    public void SmallTextIsCrispAndEverySizeIsAsWideAsItMeasures()
    {
        var lines = new Lines();
        string shot = Run("text-sizes", lines);
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            // Faults are gathered instead of asserted one by one, so a single window run reports
            // every size that is off.
            var wrong = new List<string>();
            for (int i = 0; i < Sizes.Length; i++)
            {
                // The band runs from 2 rows above the line to 3 below its size. Lines are 8 pixels
                // apart, so neighbouring bands never overlap: size 12 at row 10 reads rows 8 to
                // 25, and the next band starts at 28.
                int size = Sizes[i], top = lines.Tops[i];
                (int left, int right, int lit, int solid) = Ink(img, 0, 1280, top - 2, top + size + 4);
                // Counted from 20, not 20.4, because the glyphs are expected on whole pixels.
                float end = 20 + lines.Widths[i];
                // The ink starts after the first glyph's side bearing and ends before the last one's.
                if (left < 20 || left > 20 + size * 0.15f) wrong.Add($"{size} px: ink starts at {left}");
                if (right > end + 1 || right < end - size * 0.2f) wrong.Add($"{size} px: ink ends at {right}, measured end {end:0.0}");
                // Rasterised at its own size, a stem is mostly fully lit pixels; a large atlas scaled
                // down smears it into grey (about 2 % fully lit at 14 px, against about 23 %).
                double solidShare = (double)solid / Math.Max(1, lit);
                // Only sizes up to 22 are held to this; larger ones are checked for position and
                // width alone.
                if (size <= 22 && solidShare < 0.18) wrong.Add($"{size} px: soft, only {solidShare:P0} of its ink fully lit");
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            Rl.UnloadImage(img);
            File.Delete(shot);
        }
        // Measuring at 53 sizes must not build a single atlas, or a best-fit layout would fill the
        // cache with sizes nobody draws.
        Assert.Equal(lines.AtlasesBeforeMeasuring, lines.AtlasesAfterMeasuring);
        // Once a size has its atlas, drawing and measuring text allocate nothing.
        Assert.Equal(0, lines.BytesInLastFrame);
        // Widths must grow in proportion to size, here from 11 to 22, to three decimals.
        Assert.Equal(lines.WholeWidth, lines.HalfWidth * 2f, 3);
        Assert.InRange(lines.AtlasesAtEnd, 1, FontAtlasCache.MaxAtlases);
    }

    private sealed class EverySize : EngineModule
    {
        /// <summary>
        /// The sizes 5 to 70 in six columns need eleven rows.
        /// </summary>
        public const int FIRST = 5, LAST = 70, COLUMNS = 6;

        public override int Order => RenderModule.ModuleOrder + 10;

        public int Atlases;

        /// <summary>
        /// Used by both the drawing and the check, so they agree on the place. Size 17 has index 12
        /// and lands in column 0, row 2, at (10, 136). Size 70 lands at (1060, 648), and its band
        /// ends exactly at row 720, so there is no room for another row.
        /// </summary>
        public static (int x, int y) Cell(int size)
        {
            int i = size - FIRST;
            return (10 + i % COLUMNS * 210, 8 + i / COLUMNS * 64);
        }

        protected internal override void Render()
        {
            var g = (RaylibGraphics)Engine.Graphics;
            g.DrawRect(new RectF(0, 0, g.Width, g.Height), Color.Black, 0f, Vector2.Zero);
            for (int size = FIRST; size <= LAST; size++)
            {
                (int x, int y) = Cell(size);
                g.DrawText("Bg", new Vector2(x, y), size, Color.White);
            }
            Atlases = g.FontAtlases!.AtlasCount;
        }
    }

    [WindowFact]
    public void SixtySixSizesShareABoundedSetOfAtlasesAndAllOfThemDraw()
    {
        var every = new EverySize();
        string shot = Run("text-every-size", every);
        Raylib_cs.Image img = Rl.LoadImage(shot);
        try
        {
            // At least two atlases, so the sizes are not all scaled from a single one.
            Assert.InRange(every.Atlases, 2, FontAtlasCache.MaxAtlases);
            var missing = new List<int>();
            for (int size = EverySize.FIRST; size <= EverySize.LAST; size++)
            {
                (int x, int y) = EverySize.Cell(size);
                (_, int right, int lit, _) = Ink(img, x, x + 200, y, y + size + 2);
                // Wider than one glyph and no wider than the pair, at whatever atlas drew it.
                if (lit == 0 || right - x < size * 0.6f || right - x > size * 1.6f) missing.Add(size);
            }
            Assert.True(missing.Count == 0, "sizes drawn wrong or not at all: " + string.Join(", ", missing));
        }
        finally
        {
            Rl.UnloadImage(img);
            File.Delete(shot);
        }
    }

    /// <summary>Two sets of sixteen sizes: the first for two frames, then the second for the rest of the run.</summary>
    private sealed class ChangingSizes : EngineModule
    {
        /// <summary>
        /// The two sets, 5 to 20 and 30 to 45, share no size, so an atlas left from the first
        /// cannot pass for one of the second.
        /// </summary>
        public static readonly int[] First = Enumerable.Range(5, 16).ToArray();
        public static readonly int[] Second = Enumerable.Range(30, 16).ToArray();

        public override int Order => RenderModule.ModuleOrder + 10;

        public readonly List<int> AtlasSizes = new();
        private int _frame;

        protected internal override void Render()
        {
            var g = (RaylibGraphics)Engine.Graphics;
            g.DrawRect(new RectF(0, 0, g.Width, g.Height), Color.Black, 0f, Vector2.Zero);
            // The counter rises before the comparison: frames 1 and 2 draw the first set, frame 3
            // onwards the second.
            int[] sizes = ++_frame <= 2 ? First : Second;
            for (int i = 0; i < sizes.Length; i++) g.DrawText("Bg", new Vector2(10 + i % 4 * 300, 10 + i / 4 * 170), sizes[i], Color.White);
            // Refilled each frame, so the test sees the atlases held at the end of the last one.
            AtlasSizes.Clear();
            for (int i = 0; i < g.FontAtlases!.AtlasCount; i++) AtlasSizes.Add(g.FontAtlases.AtlasSize(i));
        }
    }

    [WindowFact]
    public void SizesNoLongerDrawnGiveWayToNewOnesWithinTheBound()
    {
        var changing = new ChangingSizes();
        // Six frames leave four for the second set to push out the first. The picture itself is
        // not examined, so it is deleted at once.
        File.Delete(Run("text-changing-sizes", changing, frames: 6));
        // Together with the next check this needs a bound of at least sixteen, one atlas for each
        // size of the second set.
        Assert.InRange(changing.AtlasSizes.Count, 1, FontAtlasCache.MaxAtlases);
        // Every size drawn now has an atlas of its own: the first set's were replaced.
        Assert.All(ChangingSizes.Second, size => Assert.Contains(size, changing.AtlasSizes));
    }
}
