/*
 * Checks which graphics lie under a screen point and in what order they are reported. All tests
 * share one scene of overlapping rectangles on two canvases, built afresh for each case, and query
 * it through the event system or a single canvas without stepping a frame themselves.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Positions are rectangle centres measured from the bottom-left corner, so the sign covers
    /// 100..200 on both axes, the back panel 100..300, the front button 200..300, and the hidden
    /// and inactive images 0..400. The expected names in the tests follow from these ranges, so
    /// moving a rectangle changes them.
    /// </summary>
    private static UiScene Build()
    {
        return new UiScene(1280, 720, _ =>
        {
            // The overlay canvas is made first but sorts in front of the main one.
            Canvas overlay = UiScene.NewCanvas("Overlay", sortingOrder: 5);
            UiScene.Add<Image>("Overlay Sign", overlay.Transform, new Vector2(0f, 0f), new Vector2(150f, 150f), new Vector2(100f, 100f));
            Canvas main = UiScene.NewCanvas("Main", sortingOrder: 0);
            Image back = UiScene.Add<Image>("Back Panel", main.Transform, new Vector2(0f, 0f), new Vector2(200f, 200f), new Vector2(200f, 200f));
            Image front = UiScene.Add<Image>("Front Button", main.Transform, new Vector2(0f, 0f), new Vector2(250f, 250f), new Vector2(100f, 100f));
            Text label = UiScene.Add<Text>("Label", front.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
            // The label covers the whole front button and is drawn over it; as a target it would
            // come first at (260, 260).
            label.RaycastTarget = false;
            Image hidden = UiScene.Add<Image>("Hidden", main.Transform, new Vector2(0f, 0f), new Vector2(200f, 200f), new Vector2(400f, 400f));
            // This switches off only the image component, while the next one has its whole object
            // inactive; both ways must keep a graphic out of the results.
            hidden.Enabled = false;
            Image inactive = UiScene.Add<Image>("Inactive", main.Transform, new Vector2(0f, 0f), new Vector2(200f, 200f), new Vector2(400f, 400f));
            inactive.GameObject.SetActive(false);
        });
    }

    [Theory]
    [InlineData(260f, 260f, "Front Button,Back Panel")]   // under both rectangles of the main canvas
    [InlineData(160f, 160f, "Overlay Sign,Back Panel")]    // the higher sorting order comes first
    [InlineData(250f, 150f, "Back Panel")]                  // under the back one only
    [InlineData(310f, 210f, "")]                            // under the label (no ray-cast target), hidden and inactive ones only
    [InlineData(1000f, 600f, "")]
    public void A_ray_cast_returns_every_graphic_hit_front_first(float x, float y, string expected)
    {
        using var ui = Build();
        var hits = new List<UIRaycastResult>();
        EventSystem.RaycastAll(new Vector2(x, y), hits);
        var names = new List<string>();
        foreach (var h in hits) names.Add(h.Name);
        // Joining the names checks their order as well as which ones were hit.
        Assert.Equal(expected, string.Join(",", names));
        // The yes-or-no pointer query must agree with the full ray-cast at the same point.
        Assert.Equal(expected.Length > 0, HitsAt(ui, x, y));
    }

    private static bool HitsAt(UiScene ui, float x, float y)
    {
        // Moves the mouse in the input state directly, so the query answers for the new position
        // without a script or a frame.
        ui.Engine.GetModule<Bonkfall.Platform.Input.InputModule>()!.State.MoveMouse(new Vector2(x, y));
        return EventSystem.IsPointerOverGameObject(-1);
    }

    [Fact]
    public void A_canvas_ray_cast_sees_only_its_own_graphics_and_reports_where_it_hit()
    {
        using var ui = Build();
        // Canvases are listed by ascending sorting order, not by creation: "Main" (0) comes first
        // though "Overlay" (5) was made before it.
        Canvas main = ui.Engine.GetModule<UIModule>()!.Canvases[0];
        Assert.Equal("Main", main.Name);
        var hits = new List<UIRaycastResult>();
        main.Raycast(new Vector2(160f, 160f), hits);
        UIRaycastResult hit = Assert.Single(hits);
        Assert.Equal("Back Panel", hit.Name);
        Vector3 local = hit.GameObject.GetComponent<RectTransform>()!.InverseTransformPoint(hit.WorldPosition);
        // The hit at 160 is measured from the panel's pivot at its centre, 200, which gives 160 -
        // 200 = -40 on each axis.
        Assert.Equal(-40f, local.X, 3);
        Assert.Equal(-40f, local.Y, 3);
    }

    [Fact]
    public void A_disabled_canvas_is_neither_hit_nor_drawn()
    {
        using var ui = Build();
        Canvas overlay = ui.Engine.GetModule<UIModule>()!.Canvases[1];
        overlay.Enabled = false;
        var hits = new List<UIRaycastResult>();
        EventSystem.RaycastAll(new Vector2(160f, 160f), hits);
        // With the overlay enabled its sign would be hit first at this point, so a single result
        // shows that the whole canvas is skipped.
        Assert.Equal("Back Panel", Assert.Single(hits).Name);
        Assert.Equal(2, ui.Draw().Count); // the back panel and the front button; the label is empty
    }
}
