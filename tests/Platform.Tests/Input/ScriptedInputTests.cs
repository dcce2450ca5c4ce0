/*
 * Replays input scripts through a UiScene and checks what game code sees through the static Input
 * class in each frame. InputRecorder turns the state seen in every Update into one short string,
 * so a whole run is compared as a list. The touch test instead drives an InputState by hand, with
 * BeginFrame marking each new frame.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Tests.UI;
using PInput = Bonkfall.Platform.Input.Input;

namespace Bonkfall.Platform.Tests.Input;

public sealed class InputRecorder : Component
{
    public readonly List<string> Frames = new();

    protected override void Update()
    {
        string mouse = $"{(PInput.GetMouseButtonDown(0) ? "D" : "")}{(PInput.GetMouseButton(0) ? "H" : "")}{(PInput.GetMouseButtonUp(0) ? "U" : "")}";
        string keys = $"{(PInput.GetKeyDown(KeyCode.R) ? "r" : "")}{(PInput.GetKey(KeyCode.R) ? "R" : "")}{(PInput.GetKeyUp(KeyCode.R) ? "^" : "")}{(PInput.GetKey(KeyCode.Left) ? "L" : "")}";
        Vector3 p = PInput.MousePosition;
        Frames.Add($"{Time.FrameCount}:{mouse}/{keys}@{p.X},{p.Y}");
    }
}

public class ScriptedInputTests
{
    /// <summary>
    /// Key names are read in any case, as LEFT and r show. Left is never released, so L stays in
    /// every string from frame 8 on.
    /// </summary>
    private const string Script = """
        # a drag, two keys, and a click inside one frame
        3 press 100 50
        5 move 200 60
        7 release
        8 key R
        8 key LEFT
        9 keyup r
        12 press 10 10
        12 release
        """;

    [Fact]
    public void Scripted_input_gives_the_pressed_and_released_sequence_of_the_script_frame_by_frame()
    {
        InputRecorder? rec = null;
        using var ui = new UiScene(1280, 720, _ => rec = new GameObject("Recorder").AddComponent<InputRecorder>(), Script);
        ui.Engine.Step(13);
        string[] expected =
        [
            "1:/@0,0",
            "2:/@0,0",
            "3:DH/@100,670",   // y from the bottom: 720 - 50
            "4:H/@100,670",
            "5:H/@200,660",
            "6:H/@200,660",
            "7:U/@200,660",
            "8:/rRL@200,660",
            "9:/^L@200,660",
            "10:/L@200,660",
            "11:/L@200,660",
            "12:DU/L@10,710",  // down and up in the same frame: both edges, not held
            "13:/L@10,710",
        ];
        Assert.Equal(expected, rec!.Frames);
        Assert.True(ui.Engine.GetModule<InputModule>()!.ScriptFinished);
    }

    [Fact]
    public void Touches_begin_move_end_and_go_away()
    {
        var state = new InputState();
        state.BeginFrame();
        // The phase follows from comparing with the frame before: a new id begins, the same
        // position is stationary and a different one has moved.
        state.SetTouch(4, new Vector2(10f, 10f));
        Assert.Equal(new Touch(4, new Vector2(10f, 10f), TouchPhase.Began), state.GetTouch(0));
        state.BeginFrame();
        state.SetTouch(4, new Vector2(10f, 10f));
        Assert.Equal(TouchPhase.Stationary, state.GetTouch(0).Phase);
        state.BeginFrame();
        state.SetTouch(4, new Vector2(12f, 10f));
        Assert.Equal(TouchPhase.Moved, state.GetTouch(0).Phase);
        state.BeginFrame();
        // The empty list names no touch as still down, so touch 4 ends. It remains readable with
        // the Ended phase for this frame, and the next BeginFrame removes it.
        state.EndTouchesNotIn([]);
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);
        state.BeginFrame();
        Assert.Equal(0, state.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetTouch(0));
    }

    [Fact]
    public void The_desktop_has_no_gyroscope_and_no_touches()
    {
        using var ui = new UiScene(1280, 720, _ => { });
        ui.Engine.Step(1);
        Assert.Null(PInput.Gyroscope);
        Assert.Equal(0, PInput.TouchCount);
    }
}
