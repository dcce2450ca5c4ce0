using BenchmarkDotNet.Attributes;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Bench.Ragdoll;

/// <summary>
/// The player's hand and the camera in steady play, in the props room: a frame while the chest is
/// pulled through the air on the pointer spring, the pointer swinging 60 pixels each frame and the
/// camera following. It must allocate 0 B.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmark
{
    private Engine _engine = null!;
    private InputState _input = null!;
    private Dragable _chest = null!;
    private Vector2 _at;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 1 });
        PropsTestScene.Register(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(PropsTestScene.NAME);
        _engine.Step(60);
        GameObject chest = bfGameController.sm_instance!.m_ragdoll!.Transform.Find("Box - Chest")!.GameObject;
        _chest = chest.GetComponent<Dragable>()!;
        Vector3 s = Camera.Main!.WorldToScreenPoint(chest.Transform.Position);
        _at = new Vector2(s.X, s.Y);
        _input = _engine.GetModule<InputModule>()!.State;
        _input.MoveMouse(_at);
        _input.PressMouseButton(0);
        _engine.Step(2);
        _input.MoveMouse(_at + new Vector2(0f, 80f));
        _engine.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "Frame of pulling a body on the pointer spring")]
    public void PullingFrame()
    {
        // Keep the pull going: a real pull lets go after a second.
        _chest.m_pullTimer = 0f;
        _frame++;
        _input.MoveMouse(_at + new Vector2((_frame & 1) == 0 ? -30f : 30f, 80f));
        _engine.RunFrame(1.0 / 60.0);
        _engine.EndFrameWithoutRender();
    }
}
