/*
 * Checks the particle system's fixed-size pool, its motion, its fading and its sprite sheet
 * coordinates. Tests emit particles, advance them with Simulate or an engine step, then read
 * positions back in emission order or look at the billboards of a rendered frame. In the pool
 * tests a position's x holds the emission number, so that survivors can be told apart. The pool
 * comes into being with the first emission, replaces its oldest particle when full, and is not
 * shared with clones.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem NewSystem(string name = "particles")
    {
        var go = new GameObject(name);
        return go.AddComponent<ParticleSystem>();
    }

    /// <summary>
    /// Emits 5000 particles numbered by x, then advances one sixtieth of a second. Without velocity
    /// x stays put, and callers need a lifetime above that step to keep the particles alive.
    /// </summary>
    private static void Burst(ParticleSystem ps, ref EmitParams p)
    {
        for (int i = 0; i < 5000; i++)
        {
            p.Position = new Vector3(i, 0, 0);
            ps.Emit(p);
        }
        ps.Simulate(1f / 60f);
    }

    [Fact]
    public void AFiveThousandBurstKeepsThePoolSizeReplacesTheOldestAndAllocatesNothing()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        ParticleSystem ps = NewSystem();
        Assert.Equal(4000, ps.Capacity);
        var p = new EmitParams { StartLifetime = 5f, StartSize = 0.2f, StartColor = Color.Red };

        // Warm up: the pool, the recorder's list and every jitted path, the replacing one and the
        // loop's own tier-up included, so that only the burst itself is measured.
        Burst(ps, ref p);
        w.Engine.RenderFrame();
        w.Engine.RenderFrame();
        ps.Clear();

        // The replacements are taken as a difference, since the warm-up burst has already caused
        // some.
        long replacedBefore = ps.ReplacedCount;
        // Counts this thread only, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst(ps, ref p);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4000, ps.ParticleCount);
        Assert.Equal(1000, ps.ReplacedCount - replacedBefore);
        Span<Vector3> positions = new Vector3[5000];
        int n = ps.GetParticlePositions(positions);
        Assert.Equal(4000, n);
        // The newest 4000 survive, oldest first.
        for (int i = 0; i < n; i++) Assert.Equal(1000 + i, positions[i].X, 3);
    }

    [Fact]
    public void DeadParticlesLeaveAndTheSurvivorsKeepTheirOrder()
    {
        using var w = new RenderWorld();
        ParticleSystem ps = NewSystem();
        ps.Capacity = 8;
        for (int i = 0; i < 12; i++)
        {
            // Short and long lives alternate. After the first six, 0, 2 and 4 die; the ring then
            // wraps, and the twelfth emission finds it full and replaces 1, the oldest.
            ps.Emit(new EmitParams { Position = new Vector3(i, 0, 0), StartLifetime = i % 2 == 0 ? 0.1f : 10f });
            if (i == 5) ps.Simulate(0.2f);
        }
        // Ends 6, 8 and 10, which lie between longer-lived ones, so the gaps must close without
        // reordering the rest.
        ps.Simulate(0.2f);
        Span<Vector3> got = new Vector3[8];
        int n = ps.GetParticlePositions(got);
        Assert.Equal(new float[] { 3, 5, 7, 9, 11 }, got[..n].ToArray().Select(v => v.X).ToArray());
        Assert.Equal(1, ps.ReplacedCount);
    }

    [Fact]
    public void ParticlesMoveInScaledTimeUnderScaledGravity()
    {
        using var w = new RenderWorld();
        ParticleSystem ps = NewSystem();
        ps.GravityModifier = 2f;
        ps.Emit(new EmitParams { Position = Vector3.Zero, Velocity = new Vector3(1, 0, 0), StartLifetime = 10f });
        w.Engine.Clock.TimeScale = 0.5f;
        // One frame of 0.2 s real time is 0.1 s of game time.
        w.Engine.Step(1, 0.2);
        Span<Vector3> pos = new Vector3[1];
        ps.GetParticlePositions(pos);
        Vector3 g = ParticleSystem.DefaultGravity * 2f;
        Assert.Equal(0.1f, pos[0].X, 4);
        // Velocity is updated before position: g * 0.1 is the speed after the step, and the
        // particle moves at that speed for the full 0.1 s, with no factor of one half.
        Assert.Equal(g.Y * 0.1f * 0.1f, pos[0].Y, 4);
    }

    [Fact]
    public void ParticlesFadeOutOverTheEndOfTheirLifeAndTakeTheSystemsStartValues()
    {
        using var w = new RenderWorld();
        w.AddCamera(new Vector3(0, 0, -10));
        ParticleSystem ps = NewSystem();
        ps.FadeOutFraction = 0.5f;
        ps.StartColor = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        ps.StartSize = 0.3f;
        // Gives only a lifetime, so size and colour come from the system; the next one brings its
        // own.
        ps.Emit(new EmitParams { StartLifetime = 2f });
        ps.Emit(new EmitParams { StartLifetime = 1f, StartSize = 0.5f, StartColor = Color.White });
        ps.Simulate(0.75f);

        w.Engine.RenderFrame();
        // The billboards come in emission order, so index 0 is the two-second particle.
        var quads = w.Recorder.Commands.Where(c => c.Kind == "billboard").ToList();
        Assert.Equal(2, quads.Count);
        // 1.25 s of 2 left: still before the last second, so fully opaque at the start alpha.
        Assert.Equal(0.8f, quads[0].Color.A, 3);
        Assert.Equal(0.3f, quads[0].Rect.Width, 4);
        Assert.Equal(0.2f, quads[0].Color.R, 3);
        // 0.25 s of 1 left, fading over the last 0.5 s: half transparent.
        Assert.Equal(0.5f, quads[1].Color.A, 3);
        Assert.Equal(0.5f, quads[1].Rect.Width, 4);
    }

    [Fact]
    public void CapacityCanOnlyBeSetBeforeThePoolExists()
    {
        using var w = new RenderWorld();
        ParticleSystem ps = NewSystem();
        ps.Capacity = 10;
        Assert.Throws<ArgumentOutOfRangeException>(() => ps.Capacity = 0);
        ps.Emit(new EmitParams { StartLifetime = 1f });
        // The emission above created the pool, so even a valid size is refused and the old one
        // stays.
        Assert.Throws<InvalidOperationException>(() => ps.Capacity = 20);
        Assert.Equal(10, ps.Capacity);
    }

    [Theory]
    [InlineData(1, 1, 0, 0f, 0f, 1f, 1f)]
    [InlineData(2, 2, 0, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(2, 2, 1, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(2, 2, 2, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(5, 2, 7, 0.4f, 0f, 0.2f, 0.5f)]
    [InlineData(5, 2, 12, 0.4f, 0.5f, 0.2f, 0.5f)]
    [InlineData(4, 1, -1, 0.75f, 0f, 0.25f, 1f)]
    public void SheetFramesRunLeftToRightTopToBottom(int tilesX, int tilesY, int frame, float x, float y, float width, float height)
    {
        // Frame 7 of 5 x 2 is column 7 % 5 = 2 in the lower row, so x = 2 / 5 and y = 0, as v
        // grows upwards. Numbers outside the sheet wrap: 12 becomes 2 and, in a sheet of four, -1
        // becomes 3.
        RectF uv = ParticleSystem.SheetFrameUV(frame, tilesX, tilesY);
        Assert.Equal(x, uv.X, 4);
        Assert.Equal(y, uv.Y, 4);
        Assert.Equal(width, uv.Width, 4);
        Assert.Equal(height, uv.Height, 4);
    }

    [Fact]
    public void AClonedSystemGetsItsOwnPool()
    {
        using var w = new RenderWorld();
        ParticleSystem ps = NewSystem();
        ps.Emit(new EmitParams { StartLifetime = 1f });
        ParticleSystem copy = EngineObject.Instantiate(ps.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<ParticleSystem>()!;
        // The source holds one live particle at this point, yet the clone starts empty.
        Assert.Equal(0, copy.ParticleCount);
        copy.Emit(new EmitParams { StartLifetime = 1f });
        copy.Emit(new EmitParams { StartLifetime = 1f });
        Assert.Equal(1, ps.ParticleCount);
        Assert.Equal(2, copy.ParticleCount);
    }
}
