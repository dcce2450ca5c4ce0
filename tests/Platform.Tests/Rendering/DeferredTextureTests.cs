/*
 * Checks textures whose pixels come from a painter callback that runs only when something first
 * needs them. One test has six tasks read a texture while its painter is held back; the other sets
 * properties before painting and then tries a painter that throws. Painted builds the finished
 * texture that the callbacks return.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class DeferredTextureTests
{
    private static Texture2D Painted(string name, int w, int h, Color32 fill)
    {
        var t = new Texture2D(w, h, name) { FilterMode = FilterMode.Trilinear, WrapMode = WrapMode.Repeat };
        Array.Fill(t.Pixels, fill);
        return t;
    }

    [Fact]
    public async Task A_texture_painted_on_demand_is_painted_once_however_many_threads_ask_and_takes_the_painted_look()
    {
        int runs = 0;
        using var go = new ManualResetEventSlim();
        // With a null name the texture takes the painter's, hence "Stone" and its five letters
        // below.
        Texture2D t = Texture2D.CreateDeferred(null, () =>
        {
            Interlocked.Increment(ref runs);
            go.Wait();
            return Painted("Stone", 4, 2, new Color32(10, 20, 30));
        });
        Assert.False(t.IsReady);
        Task<int>[] askers =
        [
            Task.Run(() => t.Width), Task.Run(() => t.Height), Task.Run(() => t.Pixels.Length),
            Task.Run(() => (int)t.GetPixel(3, 1).B), Task.Run(() => t.Name.Length), Task.Run(() => (int)t.FilterMode),
        ];
        // Gives the tasks time to start and reach the blocked painter, so that their reads
        // overlap; painting can finish only after go is set.
        await Task.Delay(50);
        go.Set();
        int[] got = await Task.WhenAll(askers);
        Assert.Equal([4, 2, 8, 30, 5, (int)FilterMode.Trilinear], got);
        Assert.Equal(1, runs);
        Assert.True(t.IsReady);
        Assert.Equal(WrapMode.Repeat, t.WrapMode);
        Assert.Equal("Stone", t.Name);
    }

    [Fact]
    public void What_is_set_on_the_texture_before_it_is_painted_wins_and_nothing_is_painted_for_it()
    {
        int runs = 0;
        Texture2D t = Texture2D.CreateDeferred("Mine", () =>
        {
            runs++;
            return Painted("Theirs", 2, 2, new Color32(1, 2, 3));
        });
        t.WrapMode = WrapMode.Clamp;
        t.FilterMode = FilterMode.Point;
        Assert.Equal("Mine", t.Name);
        Assert.Equal(WrapMode.Clamp, t.WrapMode);
        Assert.Equal(0, runs);
        // Writing a pixel needs the pixel array, so this call runs the painter; the mode changes
        // and reads above did not.
        t.SetPixel(1, 1, new Color32(9, 9, 9));
        t.Apply();
        Assert.Equal(1, runs);
        Assert.Equal(FilterMode.Point, t.FilterMode);
        Assert.Equal(new Color32(9, 9, 9), t.GetPixel(1, 1));
        Assert.Equal(2, t.Version);

        Texture2D broken = Texture2D.CreateDeferred("Broken", () => throw new InvalidDataException("bad painter"));
        Assert.Throws<InvalidDataException>(() => broken.Width);
        // A second request throws the painter's own exception again, unwrapped, and the texture
        // stays not ready.
        Assert.Throws<InvalidDataException>(() => broken.EnsureReady());
        Assert.False(broken.IsReady);
    }
}
