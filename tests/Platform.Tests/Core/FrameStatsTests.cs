using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class FrameStatsTests
{
    [Theory]
    // 1,000 frames of 0.1 ms with ten spikes of 20 ms: the mean moves, the median does not, and the
    // 99th percentile lands on the plain frames until more than one frame in a hundred is a spike.
    [InlineData(10, 0.1, 0.1)]
    [InlineData(20, 0.1, 20.0)]
    public void Median_and_99th_percentile_are_read_to_within_a_bin_after_the_warm_up(int spikes, double median, double p99)
    {
        var st = new FrameStats { WarmupFrames = 5 };
        // Warm-up frames are left out, however slow.
        for (int f = 1; f <= 5; f++) st.Add(f, 0, 0, 0, 0, 500.0, 1000);
        for (int i = 0; i < 1000; i++)
        {
            double ms = i < spikes ? 20.0 : 0.1;
            st.Add(6 + i, ms * 0.5, 0, 0, 0, ms, 0);
        }
        Assert.Equal(1000, st.MeasuredFrames);
        Assert.Equal(0, st.BytesAllocated);
        Assert.Equal(median, st.Percentile(FrameStats.Phase.Total, 0.5), median * 0.025);
        Assert.Equal(p99, st.Percentile(FrameStats.Phase.Total, 0.99), p99 * 0.025);
        Assert.Equal(median * 0.5, st.Percentile(FrameStats.Phase.Fixed, 0.5), median * 0.0125);
        Assert.Equal(0, st.Percentile(FrameStats.Phase.Render, 0.5));
        Assert.True(st.Mean(st.TotalMs) > median);
    }
}
