/*
 * Drives a button through a whole touch without a device: a scripted input source reports one
 * finger, and engine steps carry it through the input and UI modules to the button's handlers.
 * Each step polls the source once, so the assertions depend on the number of steps taken before
 * them.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

public class TouchTests
{
    /// <summary>A touch screen in a box: finger 3 touches (640, 360) on frames 2 and 3 and lifts on frame 4.</summary>
    private sealed class FingerSource : IInputSource
    {
        public long Frame;

        public void Poll(InputState state, int screenHeight)
        {
            Frame++;
            if (Frame is 2 or 3) state.SetTouch(3, new Vector2(640f, 360f));
            // Touches missing from the list end here, so the empty list lifts finger 3 on frame 4.
            state.EndTouchesNotIn(Frame is 2 or 3 ? [3] : []);
        }
    }

    [Fact]
    public void A_touch_presses_and_clicks_a_button_and_counts_as_over_UI_by_its_finger_id()
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        engine.AddModule(new InputModule(new FingerSource()));
        engine.AddModule(new UIModule());
        HandlerHost? host = null;
        engine.Scenes.Register("Touch", _ =>
        {
            host = new GameObject("Controller").AddComponent<HandlerHost>();
            Canvas canvas = UiScene.NewCanvas();
            Button b = UiScene.Add<Image>("Button - Retry", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f)).GameObject.AddComponent<Button>();
            b.AddOnClick(host, "OnPressedRetry");
            b.AddOnPress(host, "OnZoomInPressed");
        });
        engine.Scenes.LoadSceneNow("Touch");

        // Runs frames 1 and 2. The press handler fires on touch-down, while the click waits
        // through frame 3 for the lift on frame 4.
        engine.Step(2);
        Assert.Equal(["pressed"], host!.Events);
        Assert.True(EventSystem.IsPointerOverGameObject(3));
        Assert.False(EventSystem.IsPointerOverGameObject(4));
        Assert.True(engine.GetModule<UIModule>()!.PressStartedOnUI(3));
        engine.Step(1);
        Assert.Equal(0, host.Retries);
        engine.Step(1);
        Assert.Equal(1, host.Retries);
        engine.Step(1);
        // Written in full because inside this namespace plain Input finds the namespace
        // Bonkfall.Platform.Input first.
        Assert.Equal(0, Bonkfall.Platform.Input.Input.TouchCount);
        Assert.False(EventSystem.IsPointerOverGameObject(3));
    }
}
