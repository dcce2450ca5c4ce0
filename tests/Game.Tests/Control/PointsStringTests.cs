/*
 * Pins down how points are written on screen, through three static functions of bfGameController.
 * GetPointsString makes the number, GetPointsText puts a line of text before it, and
 * PadToThreeDigits shows the padding that groups after a comma need.
 */
using Bonkfall.Game.Control;

namespace Bonkfall.Game.Tests.Control;

public class PointsStringTests
{
    /// <summary>
    /// There is no separator for billions, so the leading group can have four digits. Later groups
    /// keep their zeros: 12050 splits into 12 and 050.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1005, "1,005")]
    [InlineData(12050, "12,050")]
    [InlineData(999999, "999,999")]
    [InlineData(1000000, "1,000,000")]
    [InlineData(1000007, "1,000,007")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(999999999, "999,999,999")]
    [InlineData(1000000000, "1000,000,000")]
    [InlineData(2147483647, "2147,483,647")]
    public void Groups_thousands_and_millions(int points, string expected)
        => Assert.Equal(expected, bfGameController.GetPointsString(points));

    /// <summary>
    /// int.MinValue has no positive counterpart in 32 bits, so negating it before formatting would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(-1, "-1")]
    [InlineData(-5, "-5")]
    [InlineData(-1000, "-1000")]
    [InlineData(-1234567, "-1234567")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Negative_numbers_have_no_separators(int points, string expected)
        => Assert.Equal(expected, bfGameController.GetPointsString(points));

    [Theory]
    [InlineData("SCORE $", 0, "SCORE $0")]
    [InlineData("TOTAL\n$", 1005, "TOTAL\n$1,005")]
    [InlineData("BEST\n$", 2147483647, "BEST\n$2147,483,647")]
    [InlineData("$", int.MinValue, "$-2147483648")]
    [InlineData("", 1000007, "1,000,007")]
    public void A_text_is_its_line_followed_by_the_number(string prefix, int points, string expected)
        => Assert.Equal(expected, bfGameController.GetPointsText(prefix, points));

    /// <summary>
    /// The prefix must come through whole whatever its length.
    /// </summary>
    [Fact]
    public void A_line_too_long_for_the_stack_still_gets_its_number()
    {
        string line = new('x', 200);
        Assert.Equal(line + "12,050", bfGameController.GetPointsText(line, 12050));
    }

    /// <summary>
    /// 100 is the first value that needs no padding.
    /// </summary>
    [Theory]
    [InlineData(0, "000")]
    [InlineData(9, "009")]
    [InlineData(10, "010")]
    [InlineData(99, "099")]
    [InlineData(100, "100")]
    public void Pads_groups_to_three_digits(int n, string expected)
        => Assert.Equal(expected, bfGameController.PadToThreeDigits(n));
}
