namespace Bonkfall.Platform.Core;

/// <summary>Milliseconds spent per phase, summed over the frames after the warm-up.</summary>
public sealed class FrameStats
{
    /// <summary>Frames not counted at the start (jit, first loads).</summary>
    public int WarmupFrames { get; set; } = 60;

    public long MeasuredFrames { get; private set; }
    public double FixedMs { get; private set; }
    public double UpdateMs { get; private set; }
    public double LateUpdateMs { get; private set; }
    public double RenderMs { get; private set; }
    public double TotalMs { get; private set; }
    public long BytesAllocated { get; private set; }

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
    }

    public double Mean(double sum) => MeasuredFrames == 0 ? 0 : sum / MeasuredFrames;
}
