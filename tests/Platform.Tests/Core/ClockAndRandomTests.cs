/*
 * Checks how the engine's clock turns frame time into fixed steps, and that GameRandom is
 * repeatable and keeps its bounds. The clock tests put a StepCounter in a fresh scene, advance the
 * engine and compare the FixedUpdate calls with the expected number. The random tests need no
 * engine.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class ClockAndRandomTests
{
    private sealed class StepCounter : Component
    {
        public int Fixed;
        public float LastDelta;
        protected override void FixedUpdate()
        {
            Fixed++;
            LastDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// 600 frames of 1/60 s are 10 s of real time; times the scale and divided by 0.02 this gives
    /// the steps, so scale 0.5 gives 5 / 0.02 = 250.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 600, 600)] // 1/60 s x 1.2 is exactly one 0.02 s step a frame, with no drift
    [InlineData(1.0f, 600, 500)]
    [InlineData(0.5f, 600, 250)]
    [InlineData(0.0f, 600, 0)]
    public void Fixed_steps_follow_scaled_time(float scale, int frames, int expectedSteps)
    {
        StepCounter? c = null;
        Engine engine = EngineFixture.WithScene("S", _ => c = new GameObject("c").AddComponent<StepCounter>());
        engine.Clock.TimeScale = scale;
        engine.Step(frames);
        Assert.Equal(expectedSteps, c!.Fixed);
        Assert.Equal(expectedSteps, engine.Clock.FixedStepCount);
        // Inside FixedUpdate the delta is the fixed step, not the length of the frame.
        if (expectedSteps > 0) Assert.Equal(0.02f, c.LastDelta);
        Assert.Equal(frames / 60.0 * scale, engine.Clock.FrameTime, 6);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_cap_and_drops_the_backlog()
    {
        StepCounter? c = null;
        Engine engine = EngineFixture.WithScene("S", _ => c = new GameObject("c").AddComponent<StepCounter>());
        // Five seconds would need 250 steps of 0.02 s, but only the cap's number may run. The next
        // frame, exactly one step long, must add just one, which shows that the rest was dropped.
        engine.Step(1, 5.0);
        Assert.Equal(engine.Clock.MaxStepsPerFrame, c!.Fixed);
        engine.Step(1, 1.0 / 50.0);
        Assert.Equal(engine.Clock.MaxStepsPerFrame + 1, c.Fixed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_ranges_keep_their_ends()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        bool differs = false;
        for (int i = 0; i < 1000; i++)
        {
            int x = a.Range(0, 10);
            Assert.Equal(x, b.Range(0, 10));
            Assert.InRange(x, 0, 9);
            // With ten possible values two seeds often agree on a single draw, so one difference
            // anywhere is enough. The third generator also makes the float draw below, which keeps
            // all three at the same position.
            differs |= x != c.Range(0, 10);
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
            c.Range(-1f, 1f);
        }
        Assert.True(differs);
        // An empty or reversed range gives back its first argument instead of throwing.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(5, a.Range(5, 3));

        a.InitState(7);
        int first = a.Range(0, 1000000);
        a.InitState(7);
        Assert.Equal(first, a.Range(0, 1000000));
    }

    [Fact]
    public void Both_ends_of_an_integer_range_are_reached_and_the_top_never()
    {
        var r = new GameRandom(1);
        var seen = new HashSet<int>();
        // 2000 draws over five values leave practically no chance of missing one, and the fixed
        // seed makes the result the same on each run.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(-2, 3));
        Assert.Equal(new HashSet<int> { -2, -1, 0, 1, 2 }, seen);
    }
}
