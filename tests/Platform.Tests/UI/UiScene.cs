/*
 * Wraps a headless engine around a scene that a test supplies as a callback, with static helpers
 * for building its canvas and elements. The constructor loads the scene, Draw renders it on demand
 * and returns the recorded calls, and disposing the wrapper disposes the engine.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Platform.Tests.UI;

/// <summary>A headless engine with the standard modules, one scene built by the test, and helpers to poke it.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width, int height, Action<Scene> build, string? script = null)
    {
        Engine = EngineFactory.Create(new EngineOptions { Headless = true, ScreenWidth = width, ScreenHeight = height });
        // Set before the scene loads, so the script is in place from the first step.
        if (script is not null) Engine.GetModule<InputModule>()!.SetScript(InputScript.Parse(script));
        Engine.Scenes.Register("Test", build);
        Engine.Scenes.LoadSceneNow("Test");
    }

    public Engine Engine { get; }

    public RecordingGraphics Recorder => (RecordingGraphics)Engine.Graphics;

    /// <summary>Draws one frame of UI into the recorder and returns its calls.</summary>
    public IReadOnlyList<RecordingGraphics.Command> Draw()
    {
        // Clearing first leaves only this frame's calls in the result; read it before the next
        // Draw clears the recorder again. No engine step runs here.
        Recorder.ClearCommands();
        Engine.RenderFrame();
        return Recorder.Commands;
    }

    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static T Add<T>(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size) where T : Component, new()
    {
        RectTransform rt = RectTransform.Create(name, parent);
        // Both anchors are the same point, so the element does not stretch with its parent and
        // SizeDelta is its full size.
        rt.SetAnchors(anchor, anchor);
        rt.AnchoredPosition = anchoredPosition;
        rt.SizeDelta = size;
        return rt.GameObject.AddComponent<T>();
    }

    public void Dispose() => Engine.Dispose();
}
