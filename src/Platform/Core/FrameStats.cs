namespace Bonkfall.Platform.Core;

/// <summary>
/// Milliseconds spent per phase over the frames after the warm-up: sums for the means, and a
/// histogram per phase (bins about 2 % wide, fixed in size, so recording allocates nothing) for the
/// median and the 99th percentile, which the first frames of unoptimised code and rare spikes do not
/// drag the way they drag a mean.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The phases measured, in the order of <see cref="Percentile"/>'s phase index.</summary>
    public enum Phase { Fixed, Update, LateUpdate, Render, Total }

    private const int BINS = 800;
    private const double MIN_MS = 0.0005, MAX_MS = 2000.0;
    private static readonly double s_logMin = Math.Log(MIN_MS);
    private static readonly double s_binsPerLog = BINS / (Math.Log(MAX_MS) - Math.Log(MIN_MS));

    private readonly int[][] _bins = new int[5][];

    public FrameStats()
    {
        for (int i = 0; i < _bins.Length; i++) _bins[i] = new int[BINS];
    }

    /// <summary>Frames not counted at the start (jit, first loads).</summary>
    public int WarmupFrames { get; set; } = 60;

    public long MeasuredFrames { get; private set; }
    public double FixedMs { get; private set; }
    public double UpdateMs { get; private set; }
    public double LateUpdateMs { get; private set; }
    public double RenderMs { get; private set; }
    public double TotalMs { get; private set; }
    public long BytesAllocated { get; private set; }

    /// <summary>Frames per second of wall-clock time after the warm-up (drawing and waiting included), or null when not measured.</summary>
    public double? FramesPerSecond { get; internal set; }

    /// <summary>Milliseconds from the process's start to the end of the first frame (drawn, where a host draws), or null before it.</summary>
    public double? FirstFrameMs { get; internal set; }

    internal void Add(long frame, double fixedMs, double updateMs, double lateMs, double renderMs, double totalMs, long bytes)
    {
        if (frame <= WarmupFrames) return;
        MeasuredFrames++;
        FixedMs += fixedMs;
        UpdateMs += updateMs;
        LateUpdateMs += lateMs;
        RenderMs += renderMs;
        TotalMs += totalMs;
        BytesAllocated += bytes;
        Count(Phase.Fixed, fixedMs);
        Count(Phase.Update, updateMs);
        Count(Phase.LateUpdate, lateMs);
        Count(Phase.Render, renderMs);
        Count(Phase.Total, totalMs);
    }

    private void Count(Phase phase, double ms)
    {
        int bin = ms <= MIN_MS ? 0 : (int)((Math.Log(ms) - s_logMin) * s_binsPerLog);
        _bins[(int)phase][Math.Clamp(bin, 0, BINS - 1)]++;
    }

    public double Mean(double sum) => MeasuredFrames == 0 ? 0 : sum / MeasuredFrames;

    /// <summary>
    /// The <paramref name="fraction"/> quantile (0.5 the median, 0.99 the 99th percentile) of a phase's
    /// frame times in milliseconds, to within a bin (about 2 %); 0 before any frame was measured.
    /// </summary>
    public double Percentile(Phase phase, double fraction)
    {
        if (MeasuredFrames == 0) return 0;
        int[] bins = _bins[(int)phase];
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * MeasuredFrames));
        long seen = 0;
        for (int i = 0; i < BINS; i++)
        {
            seen += bins[i];
            if (seen >= rank) return i == 0 ? 0 : Math.Exp(s_logMin + (i + 0.5) / s_binsPerLog);
        }
        return MAX_MS;
    }
}
