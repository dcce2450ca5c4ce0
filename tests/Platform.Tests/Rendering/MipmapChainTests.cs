/*
 * Checks the size and contents of a mipmap chain, in which the levels lie one after another in a
 * single array, largest first.
 */
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Platform.Tests.Rendering;

public class MipmapChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(147, 147, 8, 147 * 147 + 73 * 73 + 36 * 36 + 18 * 18 + 9 * 9 + 4 * 4 + 2 * 2 + 1)]
    [InlineData(22, 110, 7, 22 * 110 + 11 * 55 + 5 * 27 + 2 * 13 + 1 * 6 + 1 * 3 + 1)]
    public void Levels_halve_each_side_rounding_down_to_one_pixel(int w, int h, int levels, int total)
    {
        // For 22 x 110 the next levels are 11 x 55, 5 x 27, 2 x 13, 1 x 6, 1 x 3 and 1 x 1: a side
        // that reaches one stays there while the other shrinks.
        Assert.Equal(levels, MipmapChain.Levels(w, h, out int pixels));
        Assert.Equal(total, pixels);
    }

    [Fact]
    public void An_even_side_averages_pairs_and_an_odd_one_samples_between_them()
    {
        // 4 x 2 then 2 x 1 then 1 x 1; the values make every average exact.
        Color32[] top =
        [
            new(0, 0, 0, 0), new(40, 80, 120, 255), new(200, 0, 0, 255), new(200, 0, 0, 255),
            new(0, 0, 0, 0), new(40, 80, 120, 255), new(100, 100, 100, 255), new(100, 100, 100, 255),
        ];
        var chain = new Color32[8 + 2 + 1];
        MipmapChain.Build(top, 4, 2, chain);
        Assert.Equal(top, chain[..8]);
        // Left 2 x 2 block: red is (0 + 40 + 0 + 40) / 4 = 20 and alpha 127.5 rounds up to 128.
        // Transparent pixels count in full, as colour is not weighted by alpha.
        Assert.Equal(new Color32(20, 40, 60, 128), chain[8]);
        Assert.Equal(new Color32(150, 50, 50, 255), chain[9]);
        Assert.Equal(new Color32(85, 45, 55, 192), chain[10]);

        // Three pixels to one: the middle one, sampled at its centre.
        Color32[] odd = [new(0, 0, 0, 255), new(90, 60, 30, 255), new(255, 255, 255, 255)];
        var small = new Color32[3 + 1];
        MipmapChain.Build(odd, 3, 1, small);
        Assert.Equal(new Color32(90, 60, 30, 255), small[3]);
        // The chain needs four pixels here, so an array of three is refused.
        Assert.Throws<ArgumentException>(() => MipmapChain.Build(odd, 3, 1, new Color32[3]));
    }
}
