using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Tests.UI;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.Input;

public sealed class PointerLog : Component, IPointerDownHandler, IPointerOverHandler, IPointerDragHandler, IPointerUpHandler
{
    public static readonly List<string> Events = new();

    private void Add(string what) => Events.Add($"{Time.FrameCount}:{GameObject.Name}:{what}");

    public void OnPointerDown() => Add("down");

    public void OnPointerOver() => Add("over");

    public void OnPointerDrag() => Add("drag");

    public void OnPointerUp() => Add("up");
}

public class ScenePointerTests
{
    // A camera 10 units back sees about 11.5 units top to bottom, so at 1280 x 720 a unit is about
    // 62 pixels: the box at the origin covers x 578..702 of the window, and the hidden box at
    // x = -8.66 sits under pixel 100, where a UI panel covers the left quarter of the window.
    private static UiScene Build(string script)
    {
        PointerLog.Events.Clear();
        return new UiScene(1280, 720, _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Bonkfall.Platform.Rendering.Camera>();
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            foreach ((string name, float x) in new[] { ("Box", 0f), ("Hidden Box", -8.66f) })
            {
                var box = new GameObject(name);
                box.Transform.Position = new Vector3(x, 0f, 0.49f);
                box.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                box.AddComponent<BoxCollider>();
                box.AddComponent<PointerLog>();
            }
            Canvas canvas = UiScene.NewCanvas();
            Image panel = UiScene.Add<Image>("Panel", canvas.Transform, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(320f, 720f));
            panel.Color = new Bonkfall.Platform.Rendering.Color(0f, 0f, 0f, 0.3f);
        }, script);
    }

    [Fact]
    public void Press_over_drag_and_release_reach_the_object_under_the_pointer()
    {
        using var ui = Build("2 move 640 360\n3 press 640 360\n4 move 800 360\n5 release\n");
        ui.Engine.Step(6);
        Assert.Equal(["2:Box:over", "3:Box:down", "3:Box:over", "4:Box:drag", "5:Box:up"], PointerLog.Events);
    }

    [Fact]
    public void A_press_on_the_UI_never_reaches_the_scene_behind_it()
    {
        // Over the panel: no hover, no press, no release for the box behind it. A press that starts
        // on the panel and slides onto the open box is still the UI's: hover only, no press.
        using var ui = Build("2 move 100 360\n3 press 100 360\n4 release\n6 press 100 300\n7 move 640 360\n8 release\n");
        ui.Engine.Step(8);
        Assert.Equal(["7:Box:over", "8:Box:over"], PointerLog.Events);
    }

    [Fact]
    public void The_release_reaches_the_pressed_object_even_over_the_UI_and_after_the_press_object_is_gone()
    {
        using var ui = Build("3 press 640 360\n4 move 100 360\n5 release\n7 press 640 360\n");
        ui.Engine.Step(5);
        Assert.Equal(["3:Box:down", "3:Box:over", "4:Box:drag", "5:Box:up"], PointerLog.Events);
        ui.Engine.Step(2);
        EngineObject.Destroy(GameObject.Find("Box")!);
        ui.Engine.Step(2);
        // Destruction lands at the end of frame 8; from frame 9 on the held pointer has no object.
        Assert.Equal(["3:Box:down", "3:Box:over", "4:Box:drag", "5:Box:up", "7:Box:down", "7:Box:over", "8:Box:over", "8:Box:drag"], PointerLog.Events);
        Assert.Null(ui.Engine.GetModule<ScenePointerModule>()!.Pressed);
    }
}
