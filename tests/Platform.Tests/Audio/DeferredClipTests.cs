/*
 * Checks clips whose samples arrive later, either from a Task or from a function run on demand.
 * Where the sample count is passed in, length and count are known at once and only reading the
 * samples needs the result; where it is not, asking for the count runs the function. Errors in
 * making the samples come out at the point of reading.
 */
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
        // 100 samples in 2 channels need 200 floats, but the task gives 100, so the read throws.
        AudioClip shortClip = AudioClip.CreateDeferred("short", 100, 2, 44100, Task.FromResult(new float[100]));
        Assert.Throws<InvalidOperationException>(() => shortClip.Samples.Length);

        AudioClip failed = AudioClip.CreateDeferred("failed", 10, 1, 44100, Task.FromException<float[]>(new ArgumentException("bad recipe")));
        // The count was given at creation, so reading it does not touch the failed task. The read
        // below must throw the task's own exception, since Assert.Throws accepts neither a wrapper
        // nor a derived type.
        Assert.Equal(10, failed.SampleCount);
        Assert.Throws<ArgumentException>(() => failed.Samples.Length);
    }

    [Fact]
    public async Task A_clip_made_on_demand_is_made_once_however_many_threads_ask_and_knows_its_length_after()
    {
        int runs = 0;
        using var go = new ManualResetEventSlim();
        AudioClip clip = AudioClip.CreateDeferred("hit", 1, 44100, () =>
        {
            // The increment is atomic because a faulty second run would come from another thread
            // at the same time.
            Interlocked.Increment(ref runs);
            go.Wait();
            return new float[4410];
        });
        Assert.False(clip.IsReady);
        Task<int>[] askers = Enumerable.Range(0, 6).Select(_ => Task.Run(() => clip.SampleCount)).ToArray();
        // The function is held at the gate while the six tasks get time to ask, so that their
        // requests overlap; opened earlier, the gate could let the first finish alone.
        await Task.Delay(50);
        go.Set();
        int[] counts = await Task.WhenAll(askers);
        Assert.All(counts, n => Assert.Equal(4410, n));
        Assert.Equal(1, runs);
        Assert.True(clip.IsReady);
        Assert.Equal(0.1f, clip.Length, 4);
    }

    [Fact]
    public void A_clip_of_known_length_made_on_demand_waits_for_nobody_until_its_samples_are_read()
    {
        int runs = 0;
        AudioClip clip = AudioClip.CreateDeferred("song", 8000, 2, 8000, () =>
        {
            runs++;
            return new float[16000];
        });
        Assert.Equal(1f, clip.Length);
        Assert.Equal(0, runs);
        clip.EnsureReady();
        Assert.Equal(1, runs);
        Assert.Equal(16000, clip.Samples.Length);

        // Three floats cannot be split evenly over two channels, so the count cannot be worked out
        // and asking for it throws.
        AudioClip odd = AudioClip.CreateDeferred("odd", 2, 8000, () => new float[3]);
        Assert.Throws<InvalidOperationException>(() => odd.SampleCount);
        AudioClip broken = AudioClip.CreateDeferred("broken", 1, 8000, () => throw new ArgumentException("bad recipe"));
        Assert.Throws<ArgumentException>(() => broken.EnsureReady());
        Assert.False(broken.IsReady);
    }
}
