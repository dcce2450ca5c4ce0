/*
 * Tests how resting and resuming affect the three per-frame calls. Three builds a scene with
 * components a, b and c that have already started, and each test then rests or resumes some of
 * them and compares the next frames' calls.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

/// <summary>A component can leave the per-frame calls while it has nothing to do in them, and comes back in its old place.</summary>
public class RestingUpdatesTests
{
    /// <summary>
    /// Long enough for one fixed step, so FixedUpdate appears once per component in each frame.
    /// </summary>
    private const double ONE_STEP = 1.0 / 50.0;

    /// <summary>
    /// Returns the components in creation order with an empty list. The one frame run here uses up
    /// their Start calls, which would otherwise appear in each test's first frame.
    /// </summary>
    private static (Engine, Rester[], List<string>) Three()
    {
        var calls = new List<string>();
        var made = new Rester[3];
        Engine engine = EngineFixture.WithScene("S", _ =>
        {
            for (int i = 0; i < 3; i++)
            {
                made[i] = new GameObject("r" + i).AddComponent<Rester>();
                made[i].Label = "abc"[i].ToString();
            }
        });
        foreach (Rester r in made) r.Calls = calls;
        engine.Step(1, ONE_STEP);
        calls.Clear();
        return (engine, made, calls);
    }

    [Fact]
    public void A_resting_component_gets_no_frame_calls_and_resumes_in_its_old_place()
    {
        var (engine, r, calls) = Three();
        r[1].Rest();
        engine.Step(1, ONE_STEP);
        Assert.Equal(new[] { "a.FixedUpdate", "c.FixedUpdate", "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, calls);

        calls.Clear();
        // The expected list has b between a and c again. Adding it at the end of the walk would
        // give a, c, b.
        r[1].Resume();
        engine.Step(1, ONE_STEP);
        Assert.Equal(new[] { "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate", "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate" }, calls);
    }

    [Fact]
    public void Resting_holds_across_disable_and_enable_and_a_copy_starts_with_its_calls()
    {
        var (engine, r, calls) = Three();
        r[0].Rest();
        // Neither switching the component off and on nor doing so with its object ends the rest.
        r[0].Enabled = false;
        r[0].Enabled = true;
        r[0].GameObject.SetActive(false);
        r[0].GameObject.SetActive(true);
        // The copy of a resting component does get Update: the resting state is not carried over.
        Rester copy = EngineObject.Instantiate(r[0]);
        copy.Label = "copy";
        copy.Calls = calls;
        engine.Step(1, ONE_STEP);
        Assert.DoesNotContain("a.Update", calls);
        Assert.Contains("copy.Update", calls);

        // Resumed while disabled, it comes back when enabled again, not before.
        calls.Clear();
        r[0].Enabled = false;
        r[0].Resume();
        engine.Step(1, ONE_STEP);
        Assert.DoesNotContain("a.Update", calls);
        r[0].Enabled = true;
        engine.Step(1, ONE_STEP);
        Assert.Contains("a.Update", calls);
    }

    [Fact]
    public void A_component_resting_itself_inside_its_own_call_finishes_the_frame_and_resumes_next_frame()
    {
        var (engine, r, calls) = Three();
        r[2].Rest();
        // Silences b so that the lists show just a and c.
        r[1].Calls = null;
        var resumer = new GameObject("resumer").AddComponent<Recorder>();
        // Runs during the Update walk, after the FixedUpdate walk is over, so LateUpdate is the
        // only phase c can still join in this frame. In the next frame it calls Resume on a
        // component already awake, which must not give c a second set of calls.
        resumer.OnUpdate = _ => r[2].Resume();
        engine.Step(1, ONE_STEP);
        // The resume came during this frame's updates: c joins from the next walk of each phase on.
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate", "c.LateUpdate" }, calls);
        calls.Clear();
        engine.Step(1, ONE_STEP);
        Assert.Equal(new[] { "a.FixedUpdate", "c.FixedUpdate", "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, calls);
    }
}
