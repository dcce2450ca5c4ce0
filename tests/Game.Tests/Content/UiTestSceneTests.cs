/*
 * Plays a scripted pointer against the UI showcase scene in a headless engine, then renders one
 * frame and looks through the recorded draw commands for the expected texts.
 */
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Content;

public class UiTestSceneTests
{
    [Fact]
    public void The_UI_test_scene_builds_draws_and_answers_the_pointer()
    {
        using Engine engine = EngineFactory.Create(new EngineOptions { Headless = true });
        UiTestScene.Register(engine.Scenes);
        // The button's centre is at (790, 370) from the top left; the slider's track runs x 400..880 at y 530.
        engine.GetModule<InputModule>()!.SetScript(InputScript.Parse("2 press 790 370\n3 release\n5 press 520 530\n6 release\n"));
        engine.Scenes.LoadSceneNow(UiTestScene.NAME);
        // Six steps reach the script's last entry, so both presses have been released before the
        // labels are read.
        engine.Step(6);

        Assert.Equal("CLICKS 1", GameObject.Find("Text - Clicks")!.GetComponent<Text>()!.Value);
        // The press at x 520 lies 120 units along a track 480 long, and 120 / 480 is 25%.
        Assert.Equal("SIZE 25%", GameObject.Find("Text - Size")!.GetComponent<Text>()!.Value);

        var recorder = (RecordingGraphics)engine.Graphics;
        // Earlier commands are dropped so that the texts found below can only come from this one
        // rendered frame.
        recorder.ClearCommands();
        engine.RenderFrame();
        var texts = new List<string>();
        foreach (var c in recorder.Commands)
        {
            if (c.Kind == "text") texts.Add(c.Text!);
        }
        Assert.Contains("SCORE $12,345", texts);
        Assert.Contains("PRESS ME", texts);
        Assert.Contains("$1,000,000", texts);
    }
}
