namespace Bonkfall.Platform.Core;

/// <summary>
/// Frame and physics time. The fixed step is 0.02 s of game time, run from an accumulator fed with
/// the scaled frame time; at most <see cref="MaxStepsPerFrame"/> steps run in one frame and the
/// backlog beyond that is dropped, so a slow frame never spirals.
/// </summary>
public sealed class EngineClock
{
    private double _accumulator;

    /// <summary>Seconds of game time per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scale of game time against real time (0 pauses the game).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Cap of physics steps in one frame.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Scaled seconds of the current frame; the fixed step while inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time in seconds at the start of this frame (the step's time inside a physics step).</summary>
    public double Time => InFixedStep ? FixedTime : FrameTime;

    public double FrameTime { get; private set; }

    /// <summary>Game time of the physics steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far (the first frame is 1 while it runs).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += realDelta;
        double scaled = realDelta * TimeScale;
        FrameDeltaTime = (float)scaled;
        FrameTime += scaled;
        _accumulator += scaled;
    }

    /// <summary>How many physics steps this frame runs; consumes them from the accumulator.</summary>
    internal int TakeSteps()
    {
        double dt = FixedDeltaTime;
        // A tiny tolerance keeps 1/60 s x 1.2 from landing a hair short of one 0.02 s step.
        int n = (int)Math.Floor((_accumulator + 1e-9) / dt);
        if (n < 0) n = 0;
        if (n > MaxStepsPerFrame)
        {
            n = MaxStepsPerFrame;
            _accumulator = 0;
        }
        else
        {
            _accumulator -= n * dt;
            if (_accumulator < 0) _accumulator = 0;
        }
        return n;
    }

    internal void AdvanceFixed()
    {
        FixedStepCount++;
        FixedTime += FixedDeltaTime;
    }
}
