/*
 * Checks what a text component draws by building a scene with one text, changing its properties
 * and comparing the recorded draw calls with numbers worked out by hand. Build makes the scene,
 * TextCommands and Kinds reduce the calls to what is asserted, and RunFrame steps the engine where
 * Draw only renders. The kept-picture test depends on the exact order of RunFrame and Draw, since
 * both move a text from direct calls towards its picture.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

// The headless recorder measures 0.55 x the size per character, so layouts are exact numbers.
public class TextTests
{
    /// <summary>
    /// The scene callback fills t while the UiScene constructor runs, so it is set when the tuple
    /// is returned. The half-transparent colour lets tests see how alpha carries into the draw
    /// calls. The caller must dispose the scene.
    /// </summary>
    private static (UiScene ui, Text text) Build(int w, int h, string value, TextAnchor align, Vector2 size, int fontSize = 40)
    {
        Text? t = null;
        var ui = new UiScene(w, h, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            t = UiScene.Add<Text>("Text - Total", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            t.Value = value;
            t.Alignment = align;
            t.FontSize = fontSize;
            t.Color = new Color(1f, 1f, 1f, 0.5f);
        });
        return (ui, t!);
    }

    private static List<RecordingGraphics.Command> TextCommands(UiScene ui)
    {
        var list = new List<RecordingGraphics.Command>();
        foreach (var c in ui.Draw())
        {
            if (c.Kind == "text") list.Add(c);
        }
        return list;
    }

    // "TOTAL" is 110 units wide at size 40, "$1,234" 132; the two lines make a block 80 tall,
    // centred in a 400 x 200 box at the window's centre. At 1920 x 1080 everything is 1.5 times larger.
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(720, 1280, 1f)]
    public void Line_breaks_and_centred_alignment_scale_with_the_window(int w, int h, float s)
    {
        // The portrait case expects scale 1 although its width is 0.5625 and its height about 1.78
        // times that of 1280 x 720; the geometric mean of the two is 1.
        var (ui, _) = Build(w, h, "TOTAL\n$1,234", TextAnchor.MiddleCenter, new Vector2(400f, 200f));
        using var _1 = ui;
        var lines = TextCommands(ui);
        Assert.Equal(["TOTAL", "$1,234"], lines.ConvertAll(c => c.Text));
        float cx = w / 2f, cy = h / 2f;
        // At scale 1.5 this is 960 - 82.5 = 877.5, which MathF.Round takes to the even 878, so the
        // drawn position has to land on the same whole pixel.
        Assert.Equal(MathF.Round(cx - 55f * s), lines[0].Rect.X);
        Assert.Equal(MathF.Round(cy - 40f * s), lines[0].Rect.Y);
        Assert.Equal(MathF.Round(cx - 66f * s), lines[1].Rect.X);
        Assert.Equal(MathF.Round(cy), lines[1].Rect.Y);
        Assert.Equal(40f * s, lines[0].Rect.Height);
        Assert.Equal(0.5f, lines[0].Color.A);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 440f, 260f)]
    [InlineData(TextAnchor.UpperRight, 840f - 110f, 260f)]
    [InlineData(TextAnchor.LowerCenter, 640f - 55f, 460f - 40f)]
    [InlineData(TextAnchor.MiddleLeft, 440f, 340f)]
    [InlineData(TextAnchor.LowerRight, 840f - 110f, 420f)]
    public void Alignment_places_the_line_in_its_box(TextAnchor align, float x, float y)
    {
        // The box spans x 440 to 840 and y 260 to 460, and the line is 110 x 40. MiddleLeft
        // therefore starts at y 360 - 20 = 340, and LowerRight at x 730, y 420.
        var (ui, _) = Build(1280, 720, "SCORE", align, new Vector2(400f, 200f));
        using var _1 = ui;
        var line = Assert.Single(TextCommands(ui));
        Assert.Equal(x, line.Rect.X);
        Assert.Equal(y, line.Rect.Y);
    }

    [Fact]
    public void Long_lines_wrap_at_spaces_and_best_fit_picks_the_largest_size_that_fits()
    {
        var (ui, text) = Build(1280, 720, "a bb ccc dddd", TextAnchor.UpperLeft, new Vector2(100f, 100f), fontSize: 20);
        using var _1 = ui;
        // A character is 11 wide at size 20: "a bb ccc" takes 88 of the 100 units, while adding "
        // dddd" would take 143.
        Assert.Equal(["a bb ccc", "dddd"], text.Lines);
        text.Wrap = false;
        Assert.Equal(["a bb ccc dddd"], text.Lines);

        text.Value = "HELLO";
        text.BestFit = true;
        text.MinFontSize = 10;
        text.MaxFontSize = 40;
        text.RectTransform.SizeDelta = new Vector2(100f, 50f);
        Assert.Equal(36, text.UsedFontSize); // 5 x 0.55 x 36 = 99 fits 100; 37 would not
        text.RectTransform.SizeDelta = new Vector2(400f, 20f);
        Assert.Equal(20, text.UsedFontSize); // now the height limits it
    }

    [Fact]
    public void Shadow_and_outline_draw_behind_the_text()
    {
        var (ui, text) = Build(1280, 720, "PULLS 3", TextAnchor.UpperLeft, new Vector2(400f, 200f));
        using var _1 = ui;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        var lines = TextCommands(ui);
        // The shadow comes first so the text covers it. Its alpha is its own 0.5 times the text's
        // 0.5, and it sits 2 to the right and 2 down.
        Assert.Equal(2, lines.Count);
        Assert.Equal(new Color(0f, 0f, 0f, 0.25f), lines[0].Color);
        Assert.Equal(lines[1].Rect.X + 2f, lines[0].Rect.X);
        Assert.Equal(lines[1].Rect.Y + 2f, lines[0].Rect.Y);
        text.OutlineColor = Color.Black;
        // Eight outline copies join the shadow and the text: 8 + 1 + 1 = 10.
        Assert.Equal(10, TextCommands(ui).Count);
    }

    /// <summary>
    /// Keeps the order of the text and layer calls and drops the rest. "layer begin" and "layer
    /// end" enclose the calls that make a picture; a lone "layer" draws one already made.
    /// </summary>
    private static List<string> Kinds(IReadOnlyList<RecordingGraphics.Command> commands)
    {
        var kinds = new List<string>();
        foreach (var c in commands)
        {
            if (c.Kind is "text" or "layer" or "layer begin" or "layer end") kinds.Add(c.Kind);
        }
        return kinds;
    }

    /// <summary>Runs a frame without drawing it: the UI makes the pictures it keeps there.</summary>
    private static List<RecordingGraphics.Command> RunFrame(UiScene ui)
    {
        ui.Recorder.ClearCommands();
        ui.Engine.Step(1);
        return [.. ui.Recorder.Commands];
    }

    [Fact]
    public void An_outlined_text_is_drawn_from_its_kept_picture_once_it_stops_changing()
    {
        var (ui, text) = Build(1280, 720, "SCORE $0", TextAnchor.UpperLeft, new Vector2(400f, 100f));
        using var _1 = ui;
        // Without this the recorder offers no pictures and an outlined text stays at direct calls,
        // as the next test shows.
        ui.Recorder.KeepLayers = true;
        text.OutlineColor = Color.Black;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        var direct = ui.Draw();
        Assert.Equal(Enumerable.Repeat("text", 10), Kinds(direct));

        // The next frame makes the picture ahead of the drawing, draws call by call once more,
        // and draws the picture from the frame after.
        var made = RunFrame(ui);
        Assert.Equal(["layer begin", .. Enumerable.Repeat("text", 10), "layer end"], Kinds(made));
        // The picture's rectangle must enclose each copy, shadow and outline offsets included, or
        // part of the text would fall outside it.
        RectF area = made[0].Rect;
        foreach (var c in made)
        {
            if (c.Kind != "text") continue;
            Assert.True(c.Rect.X >= area.X && c.Rect.XMax <= area.XMax && c.Rect.Y >= area.Y && c.Rect.YMax <= area.YMax, $"{c.Rect} outside {area}");
        }
        Assert.Equal(Enumerable.Repeat("text", 10), Kinds(ui.Draw()));
        Assert.Empty(Kinds(RunFrame(ui)));
        var kept = ui.Draw();
        Assert.Equal(["layer"], Kinds(kept));
        Assert.Equal(area, kept[0].Rect);

        // Moved by whole pixels: the same picture, drawn at the new place.
        text.RectTransform.AnchoredPosition += new Vector2(3f, -5f);
        // Anchored y grows upward and screen y downward, so -5 becomes +5 on screen; at scale 1 a
        // unit is a pixel.
        var moved = ui.Draw();
        Assert.Equal(["layer"], Kinds(moved));
        Assert.Equal(new RectF(area.X + 3f, area.Y + 5f, area.Width, area.Height), moved[0].Rect);

        // A new value, a new colour or a new size is drawn call by call, and while it keeps
        // changing from frame to frame no picture is made.
        for (int frame = 1; frame <= 3; frame++)
        {
            text.Value = "SCORE $" + frame;
            Assert.Empty(Kinds(RunFrame(ui)));
            var drawn = ui.Draw();
            Assert.Equal(Enumerable.Repeat("text", 10), Kinds(drawn));
            Assert.Equal("SCORE $" + frame, drawn[^1].Text);
        }
        // The value has stayed the same since the last draw, so this step makes a picture. The
        // colour change that follows outdates it before it is drawn, hence ten direct calls again.
        Assert.Equal("layer begin", Kinds(RunFrame(ui))[0]);
        text.Color = new Color(1f, 1f, 1f, 0.25f);
        Assert.Equal(Enumerable.Repeat("text", 10), Kinds(ui.Draw()));
        text.FontSize = 30;
        Assert.Equal(Enumerable.Repeat("text", 10), Kinds(ui.Draw()));
        Assert.Equal("layer begin", Kinds(RunFrame(ui))[0]);
        // The first draw after a picture is made still goes call by call; the second uses it, with
        // no step needed between them.
        ui.Draw();
        Assert.Equal(["layer"], Kinds(ui.Draw()));
    }

    [Fact]
    public void A_plain_text_and_a_backend_without_layers_draw_call_by_call()
    {
        var (ui, text) = Build(1280, 720, "PULLS 3", TextAnchor.UpperLeft, new Vector2(400f, 100f));
        using var _1 = ui;
        ui.Recorder.KeepLayers = true;
        Assert.Equal(["text"], Kinds(ui.Draw()));
        Assert.Equal(["text"], Kinds(ui.Draw()));
        ui.Recorder.KeepLayers = false;
        text.OutlineColor = Color.Black;
        Assert.Equal(Enumerable.Repeat("text", 9), Kinds(ui.Draw()));
        Assert.Equal(Enumerable.Repeat("text", 9), Kinds(ui.Draw()));
    }

    [Fact]
    public void A_number_written_from_a_buffer_draws_as_a_set_value_and_lays_out_and_draws_without_allocating()
    {
        var (ui, text) = Build(1280, 720, "TOTAL\n$0", TextAnchor.MiddleCenter, new Vector2(400f, 200f));
        using var _1 = ui;
        Span<char> buffer = stackalloc char[32];

        // The prefix is 7 characters, so digits start at index 7 and 1234 gives a length of 11. An
        // int takes at most 11 characters, so 32 is enough. The span is a parameter because a
        // local function cannot capture one.
        int Write(int n, Span<char> into)
        {
            "TOTAL\n$".AsSpan().CopyTo(into);
            n.TryFormat(into[7..], out int digits);
            return 7 + digits;
        }

        text.SetValue(buffer[..Write(1234, buffer)]);
        Assert.Equal("TOTAL\n$1234", text.Value);
        Assert.Equal(["TOTAL", "$1234"], text.Lines);
        Assert.Equal(["TOTAL", "$1234"], TextCommands(ui).ConvertAll(c => c.Text));
        // The same content again changes nothing, not even the string handed out.
        string shown = text.Value;
        text.SetValue(buffer[..Write(1234, buffer)]);
        Assert.Same(shown, text.Value);
        // A longer content than the buffer held grows it; a copy of the text keeps what it shows.
        text.SetValue("TOTAL\n$1,000,000,000,000".AsSpan());
        Assert.Equal(["TOTAL", "$1,000,000,000,000"], TextCommands(ui).ConvertAll(c => c.Text));
        Text copy = EngineObject.Instantiate(text.GameObject).GetComponent<Text>()!;
        // Rewriting the source after copying would change the copy too if both used the same
        // character storage.
        text.SetValue(buffer[..Write(5, buffer)]);
        Assert.Equal("TOTAL\n$1,000,000,000,000", copy.Value);
        Assert.Equal("TOTAL\n$5", text.Value);

        // As a window draws (the recorder keeps no copy): a number changing every frame makes no string.
        ui.Recorder.Record = false;
        int value = 0;
        long least = long.MaxValue;
        // One pass of 60 frames without allocation is enough. Up to three are tried, so that
        // one-time costs in an early pass, such as compiling a method, do not fail the test.
        for (int pass = 0; pass < 3 && least > 0; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 60; f++)
            {
                text.SetValue(buffer[..Write(value += 1000, buffer)]);
                ui.Engine.RenderFrame();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least == 0, $"{least} bytes in 60 drawn frames");
    }
}
