using System.Runtime.CompilerServices;
using Bonkfall.Game.Content.Sound;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// A player retrying a level again and again: each attempt grabs the ragdoll by its chest, throws it
/// and presses R, which only works once the grab freed the ragdoll, so every load is a real retry.
/// Nothing of an earlier attempt may stay behind: after every load the engine holds what it held
/// after the first, and a full collection frees every object of the first attempt.
/// </summary>
public class RetryLeakTests(ITestOutputHelper output)
{
    private const int SETTLED_LOAD = 10;

    private sealed record Snapshot(EngineCensus Census, int Bodies, int Colliders, int Joints);

    [Theory]
    // A short toss of the first built level, a few hundred times.
    [InlineData("Zemlo Level 1", 300, 8)]
    // The props room: the throw goes through the saw (parts cut off, blood, sounds, bombs nearby).
    [InlineData(PropsTestScene.NAME, 40, 90)]
    public void Retrying_a_level_leaves_nothing_of_earlier_attempts(string scene, int loads, int flightFrames)
    {
        GameFixture.ResetStatics();
        Log.Clear();
        Log.Writer = null;
        // A sound is synthesised when it is first played and kept for the run: all of them are made
        // first, so that the run's sounds are not counted as something an attempt left behind.
        SoundBank.WaitForAll(SoundBank.Shared);
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 3 });
        try
        {
            SceneCatalog.RegisterAll(engine.Scenes);
            PropsTestScene.Register(engine.Scenes);
            engine.Scenes.LoadSceneNow(scene);
            engine.Step(2);
            Snapshot first = Take(engine);
            int errors = 0;
            long firstHeap = LiveHeap(ref errors);
            List<WeakReference> firstAttempt = TrackScene(engine);
            long settledHeap = 0, midHeap = 0;
            int mid = SETTLED_LOAD + (loads - SETTLED_LOAD) / 2;

            for (int load = 2; load <= loads; load++)
            {
                bfGameController before = bfGameController.sm_instance!;
                Attempt(engine, flightFrames);
                Assert.True(!ReferenceEquals(before, bfGameController.sm_instance), $"attempt {load - 1} did not lead to a retry");
                Assert.Equal(scene, engine.Scenes.ActiveScene!.Name);
                Assert.Equal(first, Take(engine));
                if (load == SETTLED_LOAD) settledHeap = LiveHeap(ref errors);
                if (load == mid) midHeap = LiveHeap(ref errors);
            }

            long lastHeap = LiveHeap(ref errors);
            object? kept = firstAttempt.Select(w => w.Target).FirstOrDefault(t => t is not null);
            if (kept is not null) Assert.Fail($"'{kept}' of the first attempt is still reachable after {loads} loads, from {RetentionPath.Find(kept) ?? "a root outside the statics"}");
            output.WriteLine($"{scene}: live heap {firstHeap / 1024} KiB after the first load, {settledHeap / 1024} KiB after {SETTLED_LOAD}, {midHeap / 1024} KiB after {mid}, {lastHeap / 1024} KiB after {loads}");
            Assert.True(lastHeap - firstHeap < Math.Min(firstHeap / 50, 1 << 20),
                $"the live heap grew from {firstHeap} to {lastHeap} bytes over {loads} loads");
            // The first loads fill caches and grow lists once; after that a load leaves nothing that
            // stays. What an attempt leaves grows the heap in both halves of the run alike; a buffer
            // that the runtime's shared pools keep once (64 KiB, taken by whatever thread happened to
            // run then) lands in one of them, and the whole run may hold one such.
            long firstHalf = midHeap - settledHeap, secondHalf = lastHeap - midHeap;
            Assert.True(Math.Min(firstHalf, secondHalf) < 16 << 10,
                $"the live heap grew in both halves of the run: from {settledHeap} bytes at load {SETTLED_LOAD} to {midHeap} at load {mid} and {lastHeap} at load {loads}");
            Assert.True(lastHeap - settledHeap < (64 + 32) << 10,
                $"the live heap grew from {settledHeap} bytes at load {SETTLED_LOAD} to {lastHeap} at load {loads}");
            Assert.Equal(0, errors + Log.ErrorCount);
        }
        finally
        {
            LevelFixture.Close(engine);
            GameFixture.ResetStatics();
        }
    }

    /// <summary>
    /// Grabs the chest, pulls it up and to the right until the spring lets go, lets it fly, then R.
    /// Ends two frames into the new scene.
    /// </summary>
    private static void Attempt(Engine engine, int flightFrames)
    {
        GameObject chest = GameObject.Find("Box - Chest")!;
        Vector3 s = Camera.Main!.WorldToScreenPoint(chest.Transform.Position);
        float x = s.X, y = engine.ScreenHeight - s.Y;
        long f = engine.Clock.FrameCount + 1;
        long r = f + 6 + flightFrames;
        string script = FormattableString.Invariant(
            $"{f} press {x:0.#} {y:0.#}\n{f + 2} move {x + 40:0.#} {y - 40:0.#}\n{f + 4} move {x + 180:0.#} {y - 120:0.#}\n{f + 6} release\n{r} key R\n{r + 1} keyup R\n");
        engine.GetModule<InputModule>()!.SetScript(InputScript.Parse(script));
        engine.Step((int)(r - f) + 3);
    }

    private static Snapshot Take(Engine engine)
    {
        PhysicsModule physics = engine.GetModule<PhysicsModule>()!;
        return new Snapshot(engine.TakeCensus(), physics.BodyCount, physics.ColliderCount, physics.JointCount);
    }

    /// <summary>
    /// The live heap after full collections. The log's memory sink is emptied first (its error count
    /// carried into <paramref name="errors"/>): it keeps every line up to its cap, and each level start
    /// logs one, which would otherwise be counted as growth of the game.
    /// </summary>
    private static long LiveHeap(ref int errors)
    {
        errors += Log.ErrorCount;
        Log.Clear();
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(true);
    }

    /// <summary>Weak references to every object and component of the scene but those kept across loads by design.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> TrackScene(Engine engine)
    {
        var refs = new List<WeakReference>();
        foreach (GameObject root in engine.Scenes.ActiveScene!.RootObjects)
        {
            if (root.IsPersistent) continue;
            Track(root, refs);
        }
        return refs;
    }

    private static void Track(GameObject go, List<WeakReference> refs)
    {
        refs.Add(new WeakReference(go));
        for (int i = 0; i < go.ComponentCount; i++) refs.Add(new WeakReference(go.GetComponentAt(i)));
        for (int i = 0; i < go.Transform.ChildCount; i++) Track(go.Transform.GetChild(i).GameObject, refs);
    }
}
