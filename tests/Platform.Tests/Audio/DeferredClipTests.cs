using Bonkfall.Platform.Audio;

namespace Bonkfall.Platform.Tests.Audio;

public class DeferredClipTests
{
    [Fact]
    public void A_deferred_clip_has_its_length_at_once_and_its_samples_when_they_are_made()
    {
        var made = new TaskCompletionSource<float[]>();
        AudioClip clip = AudioClip.CreateDeferred("song", 32000, 1, 32000, made.Task);
        Assert.Equal(1f, clip.Length);
        Assert.Equal(32000, clip.SampleCount);
        Assert.False(clip.IsReady);

        var samples = new float[32000];
        samples[5] = 0.5f;
        made.SetResult(samples);
        Assert.True(clip.IsReady);
        Assert.Equal(0.5f, clip.Samples[5]);
    }

    [Fact]
    public void Samples_of_the_wrong_count_or_a_failed_synthesis_are_an_error_where_they_are_read()
    {
        AudioClip shortClip = AudioClip.CreateDeferred("short", 100, 2, 44100, Task.FromResult(new float[100]));
        Assert.Throws<InvalidOperationException>(() => shortClip.Samples.Length);

        AudioClip failed = AudioClip.CreateDeferred("failed", 10, 1, 44100, Task.FromException<float[]>(new ArgumentException("bad recipe")));
        Assert.Equal(10, failed.SampleCount);
        Assert.Throws<ArgumentException>(() => failed.Samples.Length);
    }
}
