using BenchmarkDotNet.Attributes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Bench;

/// <summary>
/// One steady frame of a headless scene of 1,000 objects, each with a component that has Update
/// and FixedUpdate, drawn through the recorder (RunFrame plus RenderFrame, 1/60 s, so 0 or 1 fixed
/// steps per frame as in play). The allocated column must read 0 B: the engine allocates nothing
/// per frame once warm.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private Engine _engine = null!;

    [Params(1000)]
    public int Objects { get; set; }

    /// <summary>Draw every object as a cube, or run the loop without renderers.</summary>
    [Params(false, true)]
    public bool WithRenderers { get; set; }

    private sealed class Spinner : Component
    {
        public float Angle;
        public float Speed = 30f;
        public Vector3 Velocity;

        protected override void FixedUpdate() => Velocity += new Vector3(0f, -9.81f, 0f) * Time.DeltaTime;

        protected override void Update()
        {
            Angle += Speed * Time.DeltaTime;
            if (Angle > 360f) Angle -= 360f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = EngineFactory.Create(new EngineOptions { Headless = true });
        int count = Objects;
        bool draw = WithRenderers;
        _engine.Scenes.Register("Bench", _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -9);
            cam.AddComponent<Camera>();
            var material = new Material("bench");
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject("Object " + i);
                go.Transform.Position = new Vector3(i % 40 - 20, i / 40 - 12, i % 7);
                go.AddComponent<Spinner>().Speed = 10 + i % 50;
                if (draw)
                {
                    MeshRenderer r = go.AddComponent<MeshRenderer>();
                    r.Mesh = MeshPrimitives.Cube;
                    r.SharedMaterial = material;
                }
            }
        });
        _engine.Scenes.LoadSceneNow("Bench");
        // Warm-up: first Start calls, list growth, jit.
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _engine.RunFrame(1.0 / 60.0);
        _engine.RenderFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
