/*
 * Checks what tells one level from another: its title and credit, its neighbours in the pack, and
 * the wrapped gravity angle. The title split, scene names and angle wrap are static functions of
 * bfGameController, called directly with plain values. The title tables belong to an instance, so
 * they are read from a detached controller.
 */
using Bonkfall.Game.Control;

namespace Bonkfall.Game.Tests.Control;

public class LevelIdentityTests
{
    /// <summary>
    /// Two pieces are name and creator. With three, the first two join as a two-line name and the
    /// third is the creator. A fourth is dropped and the count stays 3.
    /// </summary>
    [Theory]
    [InlineData("1-1 Easy Slide", "1-1 Easy Slide", "", 1)]
    [InlineData("7-1 House O Pain,by Velto Brask", "7-1 House O Pain", "by Velto Brask", 2)]
    [InlineData("7-7 Washing Machine,of Doom,by Grommel", "7-7 Washing Machine\nof Doom", "by Grommel", 3)]
    [InlineData("a,b,c,d", "a\nb", "c", 3)]
    public void Second_pack_titles_split_at_their_commas(string text, string name, string creator, int parts)
        => Assert.Equal((name, creator, parts), bfGameController.SplitZemloTitle(text));

    [Fact]
    public void Title_tables_cover_both_packs()
    {
        var c = ControllerStatics.Detached();
        Assert.Equal(11, c.m_levelNames.Length);
        Assert.Equal("Scenario A", c.m_levelNames[0]);
        Assert.Equal("Scenario K", c.m_levelNames[10]);
        Assert.Equal(42, c.m_levelNamesZemlo.Length);
        Assert.Equal("1-1 Easy Slide", c.m_levelNamesZemlo[0]);
        Assert.Equal(3, bfGameController.SplitZemloTitle(c.m_levelNamesZemlo[33]).parts);
        Assert.Equal(3, bfGameController.SplitZemloTitle(c.m_levelNamesZemlo[41]).parts);
        // Worlds 1 to 6 have no credits; every world-7 level has one.
        for (int i = 0; i < 42; i++)
        {
            // Index 27 is the first title of world 7, so 33 is level 7-7.
            Assert.Equal(i >= 27, bfGameController.SplitZemloTitle(c.m_levelNamesZemlo[i]).parts > 1);
        }
    }

    /// <summary>
    /// IDs count from 0 but scene names from 1: ID 4 is "Level 5", between "Level 4" and "Level 6".
    /// </summary>
    [Theory]
    [InlineData(0, false, "Level 11", "Level 2")]
    [InlineData(4, false, "Level 4", "Level 6")]
    [InlineData(10, false, "Level 10", "Level 1")]
    [InlineData(0, true, "Zemlo Level 42", "Zemlo Level 2")]
    [InlineData(41, true, "Zemlo Level 41", "Zemlo Level 1")]
    public void Previous_and_next_levels_wrap_within_the_pack(int levelID, bool zemlo, string previous, string next)
    {
        Assert.Equal(previous, bfGameController.PreviousLevelScene(levelID, zemlo));
        Assert.Equal(next, bfGameController.NextLevelScene(levelID, zemlo));
    }

    /// <summary>
    /// The result lies from 0 up to but not including 360.
    /// </summary>
    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(0f, 0f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(360f, 0f)]
    [InlineData(365f, 5f)]
    public void Gravity_angle_wraps_into_a_turn(float angle, float wrapped)
        => Assert.Equal(wrapped, bfGameController.WrapAngle(angle), 4);
}
