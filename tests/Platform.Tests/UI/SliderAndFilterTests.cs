/*
 * Checks slider dragging, the binding of slider handlers by name, and how long the UI keeps hold
 * of a press. Scenes are built in a callback and driven by scripts of frame-numbered pointer
 * events; the tests then compare the recorded handler values, or per-frame flags, with lists
 * worked out from the script. The handler component is the one from the button tests.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

public class SliderAndFilterTests
{
    [Fact]
    public void Dragging_a_slider_follows_the_pointer_in_whole_numbers_and_calls_its_handler()
    {
        Slider? slider = null;
        HandlerHost? host = null;
        // The slider spans x 440..840 at the window's centre; 540 is a quarter along.
        const string script = "2 press 540 360\n3 move 740 300\n4 move 2000 300\n5 release\n6 move 440 360\n";
        using var ui = new UiScene(1280, 720, _ =>
        {
            host = new GameObject("Settings").AddComponent<HandlerHost>();
            Canvas canvas = UiScene.NewCanvas();
            Image back = UiScene.Add<Image>("Slider - SFX", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 30f));
            RectTransform fill = RectTransform.Create("Fill", back.Transform);
            fill.GameObject.AddComponent<Image>();
            fill.SizeDelta = Vector2.Zero;
            slider = back.GameObject.AddComponent<Slider>();
            slider.FillRect = fill;
            slider.MaxValue = 100f;
            slider.WholeNumbers = true;
            // Sets the start value without calling the handler, so 50 must not appear in the
            // recorded values.
            slider.SetValueWithoutNotify(50f);
            slider.AddOnValueChanged(host, "OnVolumeChanged");
        }, script);
        // The fill shows the value through its right anchor: 50 of 100 puts it at 0.5.
        Assert.Equal(0.5f, slider!.FillRect!.AnchorMax.X);
        ui.Engine.Step(6);
        // Over the 400-pixel span, 540 gives 100 / 400 = 25, 740 gives 75, and 2000 is clamped to
        // 100. The drag goes on at y 300, below the 30-unit-high bar, because the press began on
        // it; the move in frame 6 follows the release and adds nothing.
        Assert.Equal([25f, 75f, 100f], host!.Values);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);

        slider.Value = 33.7f;
        Assert.Equal(34f, slider.Value);
        // Setting the value from code rounds it as well and, unlike the silent setter, calls the
        // handler.
        Assert.Equal(34f, host.Values[^1]);
    }

    [Fact]
    public void A_slider_handler_name_that_does_not_exist_fails_the_build()
    {
        var engine = Bonkfall.Platform.Host.EngineFactory.Create(new EngineOptions { Headless = true });
        using var _ = engine;
        engine.Scenes.Register("Broken", _ =>
        {
            var host = new GameObject("Settings").AddComponent<HandlerHost>();
            Canvas canvas = UiScene.NewCanvas();
            Slider s = UiScene.Add<Slider>("Slider - BGM", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 30f));
            // The method exists but takes a string, so it is the parameter type that makes the
            // binding fail.
            s.AddOnValueChanged(host, "OnTakesText");
        });
        var e = Assert.Throws<SceneBuildException>(() => engine.Scenes.LoadSceneNow("Broken"));
        Assert.Contains("'Slider - BGM'", e.Message);
        Assert.Contains("OnTakesText(float)", e.Message);
    }

    // The UI takes the pointer first: a press that lands on a UI graphic is marked as the UI's for as
    // long as it is held, wherever it goes, so the scene's pointer callbacks leave it alone.
    [Fact]
    public void A_press_on_the_UI_is_the_UIs_until_released()
    {
        const string script = """
            2 press 640 360
            3 move 100 100
            4 release
            6 press 100 100
            7 move 640 360
            8 release
            """;
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            UiScene.Add<Image>("Button - Retry", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f)).GameObject.AddComponent<Button>();
        }, script);
        UIModule module = ui.Engine.GetModule<UIModule>()!;
        var onUi = new List<bool>();
        var over = new List<bool>();
        for (int f = 1; f <= 8; f++)
        {
            ui.Engine.Step(1);
            // Both flags are read after each frame, so index 0 in the lists is frame 1.
            onUi.Add(module.PressStartedOnUI(EventSystem.MousePointerId));
            over.Add(EventSystem.IsPointerOverGameObject());
        }
        // The press of frame 2 stays the UI's through its release in frame 4, even after leaving
        // the button. The press of frame 6 starts outside and stays the scene's, although it moves
        // onto the button in frame 7.
        Assert.Equal([false, true, true, true, false, false, false, false], onUi);
        // This flag follows only the current position: true in frame 2, and again from frame 7
        // when the pointer is back on the button.
        Assert.Equal([false, true, false, false, false, false, true, true], over);

        var hits = new List<UIRaycastResult>();
        EventSystem.RaycastAll(new Vector2(640f, 360f), hits);
        // Image and button share one object, so the point yields a single hit.
        Assert.Contains("Button", Assert.Single(hits).Name);
    }
}
