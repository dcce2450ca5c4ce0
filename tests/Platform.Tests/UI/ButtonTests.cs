/*
 * Checks how buttons turn pointer input into calls on handlers that are bound by method name. Most
 * tests build a scene in a callback, feed it a script whose lines start with a frame number, step
 * the engine to a chosen frame and read what the handler component recorded. Others load a scene
 * that must fail to build, or click a cloned button directly.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

/// <summary>
/// Target for handlers bound by name, also used by the slider tests. The method names and
/// signatures matter: tests pass them as strings and look for them in error messages, so a rename
/// here must be made there too.
/// </summary>
public sealed class HandlerHost : Component
{
    public int Retries;
    public readonly List<int> Levels = new();
    public readonly List<string> Events = new();
    public readonly List<float> Values = new();

    public void OnPressedRetry() => Retries++;

    public void OnClickedLevel(int level) => Levels.Add(level);

    public void OnZoomInPressed() => Events.Add("pressed");

    public void OnZoomInReleased() => Events.Add("released");

    public void OnVolumeChanged(float v) => Values.Add(v);

    /// <summary>
    /// Takes a string on purpose: the slider tests bind it where a float handler is needed and
    /// expect the build to fail.
    /// </summary>
    public void OnTakesText(string text) => Events.Add(text);

    /// <summary>
    /// Private on purpose, so that binding it by name produces the "not public" error.
    /// </summary>
    private void OnHidden() => Events.Add("hidden");
}

public class ButtonTests
{
    /// <summary>
    /// The host sits on its own object, "Controller", whose name the error test looks for. With a
    /// zero position in a 1280 x 720 window the button covers x 540..740 and y 320..400, so the
    /// scripts' 640 360 is its centre and 100 100 is well outside.
    /// </summary>
    private static (Button button, HandlerHost host) BuildButton(Transform parent, string name, Vector2 pos)
    {
        var host = new GameObject("Controller").AddComponent<HandlerHost>();
        Button b = UiScene.Add<Image>(name, parent, new Vector2(0.5f, 0.5f), pos, new Vector2(200f, 80f)).GameObject.AddComponent<Button>();
        return (b, host);
    }

    [Fact]
    public void Bound_handlers_run_on_click_with_and_without_an_int_argument()
    {
        HandlerHost? host = null;
        // Frame 2 press on the button, 4 release on it: one click. Frame 6 press, 7 slide off, 8 release: no click.
        const string script = "2 press 640 360\n4 release\n6 press 640 360\n7 move 100 100\n8 release\n";
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            (Button b, host) = BuildButton(canvas.Transform, "Button - Retry", Vector2.Zero);
            b.AddOnClick(host, "OnPressedRetry");
            b.AddOnClick(host, "OnClickedLevel", 7);
            b.AddOnPress(host, "OnZoomInPressed");
            b.AddOnRelease(host, "OnZoomInReleased");
        }, script);

        ui.Engine.Step(2);
        // After frame 2 the button is down but not released: the press handler has run, the click
        // handlers have not.
        Assert.Equal(["pressed"], host!.Events);
        Assert.Equal(0, host.Retries);
        ui.Engine.Step(2);
        Assert.Equal(1, host.Retries);
        Assert.Equal([7], host.Levels);
        Assert.Equal(["pressed", "released"], host.Events);
        ui.Engine.Step(4);
        Assert.Equal(1, host.Retries);
        // Frames 5 to 8 hold the press that slides off. Its release is still reported, so press
        // and release stay paired, while the click count remains 1.
        Assert.Equal(["pressed", "released", "pressed", "released"], host.Events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_is_disabled_fires_nothing_but_still_blocks()
    {
        Button? button = null;
        HandlerHost? host = null;
        const string script = "2 press 640 360\n3 release\n5 press 640 360\n6 release\n8 press 640 360\n9 release\n";
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            (button, host) = BuildButton(canvas.Transform, "Button - Main", Vector2.Zero);
            button.AddOnClick(host, "OnPressedRetry");
        }, script);
        // The script holds three identical clicks, three frames apart, and each Step(3) plays one:
        // first not interactable, then disabled, then normal.
        button!.Interactable = false;
        ui.Engine.Step(3);
        Assert.Equal(0, host!.Retries);
        // Pointer -1 is the mouse. The press was still claimed by the UI although the button
        // ignored it, so it doesn't fall through to the scene.
        Assert.True(ui.Engine.GetModule<UIModule>()!.PressStartedOnUI(-1));
        button.Interactable = true;
        button.Enabled = false;
        ui.Engine.Step(3);
        Assert.Equal(0, host.Retries);
        button.Enabled = true;
        ui.Engine.Step(3);
        Assert.Equal(1, host.Retries);
    }

    /// <summary>
    /// The cases are a misspelt name, a method that needs an int bound without one, a method
    /// without parameters bound with an int, and a private method.
    /// </summary>
    [Theory]
    [InlineData("OnPressedRetyr", false, "OnPressedRetyr()")]
    [InlineData("OnClickedLevel", false, "there is OnClickedLevel(Int32)")]
    [InlineData("OnPressedRetry", true, "OnPressedRetry(int)")]
    [InlineData("OnHidden", false, "not public")]
    public void A_handler_name_that_does_not_exist_fails_the_scene_build(string method, bool withArgument, string detail)
    {
        var engine = Bonkfall.Platform.Host.EngineFactory.Create(new EngineOptions { Headless = true });
        using var _ = engine;
        engine.Scenes.Register("Broken", _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            (Button b, HandlerHost host) = BuildButton(canvas.Transform, "Button - Retry", Vector2.Zero);
            if (withArgument) b.AddOnClick(host, method, 3);
            else b.AddOnClick(host, method);
        });
        // Binding happens inside the build callback, which runs during this load, so a bad name
        // surfaces here and not at the first click.
        var e = Assert.Throws<SceneBuildException>(() => engine.Scenes.LoadSceneNow("Broken"));
        Assert.Contains("'Button - Retry'", e.Message);
        Assert.Contains("HandlerHost on 'Controller'", e.Message);
        Assert.Contains($"'{method}'", e.Message);
        Assert.Contains(detail, e.Message);
    }

    [Fact]
    public void A_cloned_button_calls_the_clone_of_its_target()
    {
        GameObject? template = null;
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            template = canvas.GameObject;
            // The handler is put on the canvas itself so that target and button both lie under the
            // object being cloned.
            var host = canvas.GameObject.AddComponent<HandlerHost>();
            Button b = UiScene.Add<Image>("Button", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<Button>();
            b.AddOnClick(host, "OnPressedRetry");
        });
        GameObject copy = EngineObject.Instantiate(template!);
        copy.GetComponentInChildren<Button>()!.Click();
        // The copy's button must point at the copy's own handler. Had it kept the old reference,
        // the counts would be swapped: 0 here and 1 on the template.
        Assert.Equal(1, copy.GetComponent<HandlerHost>()!.Retries);
        Assert.Equal(0, template!.GetComponent<HandlerHost>()!.Retries);
    }

    [Fact]
    public void Hover_and_press_tint_the_target_graphic()
    {
        Image? img = null;
        const string script = "1 move 10 10\n2 move 640 360\n3 press 640 360\n4 release\n";
        using var ui = new UiScene(1280, 720, _ =>
        {
            Canvas canvas = UiScene.NewCanvas();
            Button b = BuildButton(canvas.Transform, "Button", Vector2.Zero).button;
            img = b.GetComponent<Image>();
            img!.Color = new Color(1f, 0f, 0f, 1f);
        }, script);
        var seen = new List<Color>();
        for (int i = 0; i < 4; i++)
        {
            ui.Engine.Step(1);
            // One colour per frame: pointer outside, hovering, pressed, then released but still
            // over the button, which is why the last equals the second.
            seen.Add(img!.DrawnColor);
        }
        Button button = img!.GetComponent<Button>()!;
        Assert.Equal(new Color(1f, 0f, 0f, 1f), seen[0]);
        // The tint multiplies the image's own colour and does not replace it, so the red set in
        // the build stays part of each expected value.
        Assert.Equal(new Color(1f, 0f, 0f, 1f) * button.HighlightedColor, seen[1]);
        Assert.Equal(new Color(1f, 0f, 0f, 1f) * button.PressedColor, seen[2]);
        Assert.Equal(new Color(1f, 0f, 0f, 1f) * button.HighlightedColor, seen[3]);
        var drawn = Assert.Single(ui.Draw(), c => c.Kind == "rect");
        Assert.Equal(seen[3], drawn.Color);
    }
}
