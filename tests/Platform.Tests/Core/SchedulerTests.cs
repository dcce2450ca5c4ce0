/*
 * Tests delayed calls by method name and coroutines against the engine's own clock, which moves
 * only through Step. A frame without an explicit length lasts 1/60 s, so waits can be counted in
 * frames. Timed writes the time or frame number into each event, which lets the asserts pin the
 * moment as well as the order.
 */
using System.Collections;
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class SchedulerTests
{
    private sealed class Timed : Component
    {
        public readonly List<string> Events = new();
        private static readonly WaitForSeconds s_half = new(0.5f);

        /// <summary>
        /// Private and reached just by its name, given to Invoke as a string, so renaming it means
        /// changing the tests too.
        /// </summary>
        private void Ring() => Events.Add($"ring@{Time.Now:0.00}");

        public IEnumerator Routine()
        {
            Events.Add("co-start");
            yield return null;
            Events.Add($"co-frame@{Time.FrameCount}");
            yield return s_half;
            Events.Add($"co-wait@{Time.Now:0.00}");
            // Yielding another enumerator runs it to its end first, so "inner" comes before
            // "co-end".
            yield return Inner();
            Events.Add("co-end");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForFixedUpdate();
            Events.Add("inner");
        }
    }

    [Fact]
    public void Delayed_calls_by_name_run_after_their_delay_and_can_be_cancelled()
    {
        Timed? t = null;
        Engine engine = EngineFixture.WithScene("S", _ => t = new GameObject("t").AddComponent<Timed>());
        t!.Invoke("Ring", 0.25f);
        Assert.True(t.IsInvoking("Ring"));
        engine.Step(14); // 0.233 s
        Assert.Empty(t.Events);
        // The call falls due in the first of these two frames: 15/60 s is exactly 0.25.
        engine.Step(2);
        Assert.Equal(new[] { "ring@0.25" }, t.Events);
        Assert.False(t.IsInvoking("Ring"));

        t.Invoke("Ring", 0.1f);
        t.CancelInvoke("Ring");
        // Half a second, well past the 0.1 s delay, so a call that survived the cancel would have
        // added a second event.
        engine.Step(30);
        Assert.Single(t.Events);
    }

    [Fact]
    public void Invoking_a_missing_method_is_an_error_not_a_crash()
    {
        Timed? t = null;
        Engine engine = EngineFixture.WithScene("S", _ => t = new GameObject("t").AddComponent<Timed>());
        t!.Invoke("Nope", 0f);
        engine.Step(1);
        Assert.True(Log.Contains(LogLevel.Error, "Timed.Nope"));
    }

    [Fact]
    public void Coroutines_resume_at_their_waits_and_stop_with_their_object()
    {
        Timed? t = null;
        Engine engine = EngineFixture.WithScene("S", _ => t = new GameObject("t").AddComponent<Timed>());
        engine.Step(1);
        t!.StartCoroutine(t.Routine());
        Assert.Equal(new[] { "co-start" }, t.Events); // runs to its first yield at once
        engine.Step(1);
        Assert.Equal("co-frame@2", t.Events[1]);
        engine.Step(40);
        // The wait begins in frame 2 at 0.033 s and ends at 0.533 s, in frame 32, which prints as
        // 0.53. The frames left over give the inner fixed wait time to finish.
        Assert.Equal(new[] { "co-start", "co-frame@2", "co-wait@0.53", "inner", "co-end" }, t.Events);

        t.Events.Clear();
        t.StartCoroutine(t.Routine());
        // Destroyed before any further frame, so the routine never gets past its first yield.
        EngineObject.Destroy(t.GameObject);
        engine.Step(5);
        Assert.Equal(new[] { "co-start" }, t.Events);
    }
}
