/*
 * Pins down the order in which the engine calls a component's lifecycle methods, and which calls
 * it leaves out when objects are destroyed, deactivated or faulty. Each test builds a scene
 * through EngineFixture.WithScene, drives frames by hand with Step, and compares a shared list of
 * strings to which the components append as they are called. The list is cleared, or assigned
 * late, so that an assert sees just the span it is about.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_the_documented_order_for_a_scene_object()
    {
        var calls = new List<string>();
        Recorder? r = null;
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.Label = "a";
            r.Calls = calls; // set after AddComponent: the build defers Awake until the scene is made
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, calls);
        calls.Clear();

        // The second argument is the frame's length in seconds. Tests that pass 0.0 let no fixed
        // time pass, so no FixedUpdate shows up in their expected lists.
        engine.Step(1, 1.0 / 50.0); // exactly one fixed step
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, calls);
        calls.Clear();

        EngineObject.Destroy(r!.GameObject);
        Assert.True(r.GameObject); // still alive until the end of the frame
        // The object is already marked for destruction when this frame begins, so it gets no
        // FixedUpdate, Update or LateUpdate in it, just the two closing calls.
        engine.Step(1, 1.0 / 50.0);
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, calls);
        // The variable still holds its reference, so this is true only because engine objects
        // compare equal to null once destroyed.
        Assert.True(r.GameObject == null);
        Assert.True(r == null);
    }

    [Fact]
    public void Execution_order_sorts_awake_and_update_across_objects()
    {
        var calls = new List<string>();
        EngineFixture.WithScene("S", _ =>
        {
            // The late one is created first on purpose: creation order alone would give the
            // reverse of the expected list, so the ExecutionOrder values must decide, -100 before
            // 100.
            var late = new GameObject("late").AddComponent<LateRecorder>();
            late.Calls = calls;
            var early = new GameObject("early").AddComponent<EarlyRecorder>();
            early.Calls = calls;
        }).Step(1);
        Assert.Equal(new[] { "early.Awake", "late.Awake", "early.Update", "late.Update" }, calls);
    }

    [Fact]
    public void Objects_created_during_update_start_before_their_first_update_next_frame()
    {
        var calls = new List<string>();
        bool spawned = false;
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            var spawner = new GameObject("spawner").AddComponent<Recorder>();
            // The spawner's own Calls stays null, which keeps its entries out of the list and
            // leaves those of the child alone.
            spawner.OnUpdate = _ =>
            {
                // The hook runs on each Update, so the flag limits it to one child over the two
                // frames.
                if (spawned) return;
                spawned = true;
                var child = new GameObject("b").AddComponent<Recorder>();
                child.Label = "b";
                child.Calls = calls;
            };
        });
        engine.Step(1, 0.0);
        // Added at run time: Awake and OnEnable ran inside AddComponent (before Calls was set);
        // nothing else in the frame that made it.
        Assert.Empty(calls);
        calls.Clear();
        engine.Step(1, 0.0);
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, calls);
    }

    [Fact]
    public void A_component_destroyed_during_update_gets_no_later_callbacks_that_frame()
    {
        var calls = new List<string>();
        Recorder? victim = null;
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            var killer = new GameObject("killer").AddComponent<Recorder>();
            // The killer is created before the victim, so its Update comes first in the frame. The
            // pattern tests the bare reference, while the second operand asks whether the object
            // is still alive.
            killer.OnUpdate = _ => { if (victim is not null && victim) EngineObject.Destroy(victim); };
            victim = new GameObject("victim").AddComponent<Recorder>();
            victim.Label = "v";
        });
        victim!.Calls = calls;
        engine.Step(1, 0.0);
        // Start has already run for both components when the killer's Update destroys the victim,
        // hence v.Start but no v.Update or v.LateUpdate. Removal follows within the same Step.
        Assert.Equal(new[] { "v.Start", "v.OnDisable", "v.OnDestroy" }, calls);
        // The expression yields the component only if a recorder labelled "v" is still found on
        // the object, so null means that it has been removed.
        Assert.Null(victim.GameObject.GetComponent<Recorder>() is { } rc && rc.Label == "v" ? rc : null);
        Assert.True(victim.GameObject); // only the component went
    }

    [Fact]
    public void Deactivating_disables_and_reactivating_enables_without_a_second_awake_or_start()
    {
        var calls = new List<string>();
        Recorder? r = null;
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            var parent = new GameObject("p");
            r = new GameObject("c", parent.Transform).AddComponent<Recorder>();
            r.Label = "c";
        });
        // Assigned once the scene is built, so the first Awake and OnEnable are not in the list
        // and a second one would stand out.
        r!.Calls = calls;
        engine.Step(1, 0.0);
        GameObject parent = r.Transform.Parent!.GameObject;
        parent.SetActive(false);
        Assert.False(r.GameObject.ActiveInHierarchy);
        // A frame under an inactive parent adds nothing: in the expected list c.OnEnable comes
        // straight after c.OnDisable.
        engine.Step(1, 0.0);
        parent.SetActive(true);
        engine.Step(1, 0.0);
        Assert.Equal(new[] { "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, calls);
    }

    [Fact]
    public void An_object_created_inactive_awakes_when_first_activated()
    {
        var calls = new List<string>();
        Engine engine = EngineFixture.WithScene("S", _ => { });
        var go = new GameObject("x");
        go.SetActive(false);
        // On an inactive object AddComponent holds Awake back, which is why Calls and Label can be
        // set afterwards and still catch it. On an active object outside a scene build, Awake
        // would have run already.
        var r = go.AddComponent<Recorder>();
        r.Calls = calls;
        r.Label = "x";
        engine.Step(1, 0.0);
        Assert.Empty(calls);
        // No Step follows before the assert, so Awake and OnEnable must both run inside SetActive.
        go.SetActive(true);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, calls);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_the_frame_goes_on()
    {
        var calls = new List<string>();
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            // Created first, so its Update throws before the good component has had its turn.
            new GameObject("bad").AddComponent<Recorder>().OnUpdate = _ => throw new InvalidOperationException("boom");
            var good = new GameObject("good").AddComponent<Recorder>();
            good.Label = "g";
            good.Calls = calls;
        });
        engine.Step(1, 0.0);
        Assert.Contains("g.Update", calls);
        // One throw in one frame makes exactly one logged error, so the count must stand at zero
        // when the step begins.
        Assert.Equal(1, Log.ErrorCount);
        Assert.True(Log.Contains(LogLevel.Error, "boom"));
    }

    [ExecutionOrder(-100)]
    private sealed class EarlyRecorder : Component
    {
        public List<string>? Calls;
        protected override void Awake() => Calls?.Add("early.Awake");
        protected override void Update() => Calls?.Add("early.Update");
    }

    [ExecutionOrder(100)]
    private sealed class LateRecorder : Component
    {
        public List<string>? Calls;
        protected override void Awake() => Calls?.Add("late.Awake");
        protected override void Update() => Calls?.Add("late.Update");
    }
}
