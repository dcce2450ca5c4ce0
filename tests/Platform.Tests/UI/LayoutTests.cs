using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

public class LayoutTests
{
    // A 200 x 100 panel hung in the top-right corner, 20 units in from both edges, and a bar
    // stretched along the bottom with a 10-unit inset: at 1280 x 720 and 720 x 1280 the scaler's
    // factor is 1, at 1920 x 1080 it is 1.5, so the same layout lands at these pixels.
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    public void Anchors_and_scaler_place_rectangles_in_window_pixels(int w, int h, float scale)
    {
        RectTransform? corner = null, bar = null, child = null;
        using var ui = new UiScene(w, h, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            Image img = UiScene.Add<Image>("Corner", canvas.Transform, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(200f, 100f));
            corner = img.RectTransform;
            corner.Pivot = new Vector2(1f, 1f);
            bar = RectTransform.Create("Bar", canvas.Transform);
            bar.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
            bar.Pivot = new Vector2(0.5f, 0f);
            bar.SizeDelta = new Vector2(-20f, 50f);
            bar.AnchoredPosition = new Vector2(0f, 10f);
            // Centred in the corner panel's left half.
            child = RectTransform.Create("Child", corner.Transform);
            child.SetAnchors(new Vector2(0f, 0f), new Vector2(0.5f, 1f));
            child.SizeDelta = Vector2.Zero;
        });

        Assert.Equal(scale, UiScene_Canvas(ui).ScaleFactor, 3);
        AssertRect(new RectF(w - (20 + 200) * scale, h - (20 + 100) * scale, 200 * scale, 100 * scale), corner!.ScreenRect);
        AssertRect(new RectF(10 * scale, 10 * scale, w - 20 * scale, 50 * scale), bar!.ScreenRect);
        AssertRect(new RectF(w - 220 * scale, h - 120 * scale, 100 * scale, 100 * scale), child!.ScreenRect);

        // The backend gets the same rectangle with its y axis pointing down.
        var cmds = ui.Draw();
        var rect = Assert.Single(cmds, c => c.Kind == "rect");
        AssertRect(new RectF(w - 220 * scale, 20 * scale, 200 * scale, 100 * scale), rect.Rect);
    }

    private static Canvas UiScene_Canvas(UiScene ui) => ui.Engine.GetModule<UIModule>()!.Canvases[0];

    [Fact]
    public void Layout_follows_a_window_resize_and_run_time_changes()
    {
        RectTransform? rt = null;
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            rt = UiScene.Add<Image>("Box", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)).RectTransform;
        });
        AssertRect(new RectF(590, 310, 100, 100), rt!.ScreenRect);

        ui.Engine.ScreenWidth = 720;
        ui.Engine.ScreenHeight = 1280;
        AssertRect(new RectF(310, 590, 100, 100), rt.ScreenRect);

        // Scale about the centre pivot, then move through the transform: the move becomes the anchored position.
        rt.LocalScale = new Vector3(2f, 2f, 1f);
        AssertRect(new RectF(260, 540, 200, 200), rt.ScreenRect);
        rt.Transform.LocalPosition += new Vector3(30f, 0f, 0f);
        Assert.Equal(new Vector2(30f, 0f), rt.AnchoredPosition);
        AssertRect(new RectF(290, 540, 200, 200), rt.ScreenRect);
        rt.Position = new Vector3(100f, 100f, 0f);
        Assert.Equal(new Vector3(100f, 100f, 0f), rt.Position);
        AssertRect(new RectF(0, 0, 200, 200), rt.ScreenRect);

        // World points map back into the rectangle's own units about its pivot.
        Vector3 local = rt.InverseTransformPoint(new Vector3(150f, 100f, 0f));
        Assert.Equal(25f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
    }

    [Fact]
    public void Rotation_and_mirroring_reach_the_backend()
    {
        Image? img = null;
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            img = UiScene.Add<Image>("Spinner", canvas.Transform, new Vector2(0f, 0f), new Vector2(100f, 100f), new Vector2(40f, 20f));
            img.Texture = new Texture2D(4, 4, "tex");
        });
        img!.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var cmd = Assert.Single(ui.Draw(), c => c.Kind == "texture");
        // Unrotated 40 x 20 about the pivot at (100, 100) from the bottom, i.e. y 620 from the top.
        AssertRect(new RectF(80, 610, 40, 20), cmd.Rect);

        // A quarter turn: a point 15 units right of the pivot (inside the unrotated box) now misses,
        // one 15 units above it hits.
        Assert.False(img.RectTransform.ContainsScreenPoint(new Vector2(115f, 100f)));
        Assert.True(img.RectTransform.ContainsScreenPoint(new Vector2(100f, 115f)));

        // Shrunk to nothing, it is neither drawn nor hit.
        img.RectTransform.LocalScale = Vector3.Zero;
        Assert.DoesNotContain(ui.Draw(), c => c.Kind == "texture");
        Assert.False(img.RectTransform.ContainsScreenPoint(new Vector2(100f, 100f)));
    }

    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
