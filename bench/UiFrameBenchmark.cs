/*
 * Setup builds a scene in code, loads it and calls Frame 240 times, so measuring continues on a
 * warmed engine with the same running frame counter. Each Frame call derives the mouse position
 * from that counter, runs the game frame, then renders it. Pulse does its work inside the game
 * frame, so one button has a new scale at every render.
 */
using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Bench;

/// <summary>
/// One steady frame of a HUD-sized UI, headless through the recorder: 24 buttons (image and label),
/// 24 texts with shadows, a slider, one button growing and shrinking every frame, and the mouse
/// sweeping across the buttons (hover changes, UI ray casts, the scene pointer's ray). The
/// allocated column must read 0 B.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private Engine _engine = null!;
    private InputState _input = null!;
    private int _frame;

    private sealed class Pulse : Component
    {
        private float _t;

        protected override void Update()
        {
            _t += Time.DeltaTime;
            // The scale swings between 0.6 and 1.0; one cycle lasts 2π / 4, about 1.57 s or 94
            // frames.
            float s = 0.8f + 0.2f * MathF.Sin(_t * 4f);
            Transform.LocalScale = new Vector3(s, s, s);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true });
        _engine.Scenes.Register("UI Bench", _ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -9);
            var root = new GameObject("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            for (int i = 0; i < 24; i++)
            {
                RectTransform b = RectTransform.Create("Button " + i, root.Transform);
                b.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
                // Six columns by four rows, counted down from the top left anchor: button 7 is
                // column 1, row 1, at (280, -160).
                b.AnchoredPosition = new Vector2(80 + (i % 6) * 200, -60 - (i / 6) * 100);
                b.SizeDelta = new Vector2(180, 80);
                b.GameObject.AddComponent<Image>().Color = Color.FromHex(0xF2B233);
                b.GameObject.AddComponent<Button>();
                if (i == 0) b.GameObject.AddComponent<Pulse>();
                RectTransform l = RectTransform.Create("Text", b.Transform);
                l.Stretch();
                Text label = l.GameObject.AddComponent<Text>();
                label.Value = "BUTTON " + i;
                label.Alignment = TextAnchor.MiddleCenter;

                RectTransform t = RectTransform.Create("Text - Info " + i, root.Transform);
                t.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
                // These rows count upwards from the bottom left anchor: text 23 sits at (1100,
                // 130).
                t.AnchoredPosition = new Vector2(100 + (i % 6) * 200, 40 + (i / 6) * 30);
                t.SizeDelta = new Vector2(190, 30);
                Text info = t.GameObject.AddComponent<Text>();
                // The string is built once here, so formatting it costs the measured frames
                // nothing.
                info.Value = "TOTAL\n$" + (i * 1234);
                info.FontSize = 14;
                info.ShadowColor = new Color(0, 0, 0, 0.5f);
            }
            RectTransform s = RectTransform.Create("Slider", root.Transform);
            s.SizeDelta = new Vector2(400, 20);
            s.GameObject.AddComponent<Image>();
            s.GameObject.AddComponent<Slider>().MaxValue = 100;
        });
        _engine.Scenes.LoadSceneNow("UI Bench");
        ((RecordingGraphics)_engine.Graphics).Record = false;
        _input = _engine.GetModule<InputModule>()!.State;
        for (int i = 0; i < 240; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // x advances 7 pixels a frame and wraps at 1280, while y drops one button row every 180
        // frames: 660, 560, 460, 360, then 660 again. Frame 200 gives (120, 560).
        _input.MoveMouse(new Vector2(_frame * 7 % 1280, 720 - 60 - (_frame / 180 % 4) * 100));
        _engine.RunFrame(1.0 / 60.0);
        _engine.RenderFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
