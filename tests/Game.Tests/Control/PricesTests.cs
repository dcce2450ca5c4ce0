/*
 * Checks the prices of pulls, characters and levels, and what paying them does to the total and to
 * the save. Prices come from static counters in bfGameController, which each test sets before
 * asking, after the constructor has reset them. Level prices and the unlock button need a
 * controller, made detached for a given pack and level. Only the unlock test starts an engine,
 * because a paid unlock is written to the prefs file. Prices and sums stop at the ends of the
 * 32-bit range instead of wrapping.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Control;

public class PricesTests : IDisposable
{
    private readonly TempPrefsFile _file = new();

    public PricesTests() => ControllerStatics.ResetToFreshRun();

    public void Dispose()
    {
        // Closes an engine that is still current, if there is one, before its prefs file goes.
        Engine.CurrentOrNull?.Dispose();
        _file.Dispose();
    }

    /// <summary>
    /// The price is (pulls - 2) x 250000. 8591 pulls give 2147250000, while 8592 would give
    /// 2147500000, above int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(3, 250000)]
    [InlineData(4, 500000)]
    [InlineData(5, 750000)]
    [InlineData(10, 2000000)]
    [InlineData(8591, 2147250000)]
    [InlineData(8592, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Buy_a_pull_price_grows_with_the_pulls_and_stops_at_the_top(int pulls, int price)
    {
        bfGameController.sm_pulls = pulls;
        Assert.Equal(price, bfGameController.GetBuyAPullPrice());
    }

    /// <summary>
    /// The price is (level + 1) x 100000 and the multiplier 1 + 0.025 x level. At level 21474 the
    /// price has stopped at the top, but the multiplier goes on growing.
    /// </summary>
    [Theory]
    [InlineData(0, 100000, 1.0f)]
    [InlineData(1, 200000, 1.025f)]
    [InlineData(4, 500000, 1.1f)]
    [InlineData(9, 1000000, 1.225f)]
    [InlineData(10, 1100000, 1.25f)]
    [InlineData(21473, 2147400000, 537.825f)]
    [InlineData(21474, int.MaxValue, 537.85f)]
    public void Level_up_price_and_hit_point_multiplier_follow_the_level(int level, int price, float multiplier)
    {
        bfGameController.sm_characterLevels[5] = level;
        Assert.Equal(price, bfGameController.GetCharacterLevelUpPrice(5));
        Assert.Equal(multiplier, bfGameController.GetCharacterHitpointsMultiplier(5), 3);
    }

    [Fact]
    public void Level_ups_raise_the_level_and_the_tenth_costs_a_million()
    {
        // Nine level-ups make the next price (9 + 1) x 100000.
        for (int i = 0; i < 9; i++) bfGameController.LevelUpCharacter(1);
        Assert.Equal(9, bfGameController.GetCharacterLevel(1));
        Assert.Equal(1000000, bfGameController.GetCharacterLevelUpPrice(1));
        bfGameController.LevelUpCharacter(1);
        Assert.Equal(1.25f, bfGameController.GetCharacterHitpointsMultiplier(1), 4);
    }

    [Fact]
    public void Free_prices_make_every_price_zero_but_keep_the_multiplier()
    {
        bfGameController.sm_pulls = 7;
        bfGameController.sm_characterLevels[3] = 4;
        // Without this flag the pull would cost 1250000 and the level-up 500000.
        bfMainManager.sm_setPricesToZero = true;
        var c = ControllerStatics.Detached(levelID: 5);
        Assert.Equal(0, bfGameController.GetBuyAPullPrice());
        Assert.Equal(0, bfGameController.GetCharacterLevelUpPrice(3));
        Assert.Equal(0, bfGameController.GetCharacterUnlockPrice(0));
        Assert.Equal(0, c.GetCurrentLevelUnlockPrice());
        Assert.Equal(1.1f, bfGameController.GetCharacterHitpointsMultiplier(3), 4);
    }

    [Fact]
    public void Character_and_level_price_tables()
    {
        // Character 2 and the first level of each pack cost nothing.
        int[] expected = { 250000, 250000, 0, 250000, 250000, 250000, 250000, 250000, 250000 };
        for (int i = 0; i < 9; i++) Assert.Equal(expected[i], bfGameController.GetCharacterUnlockPrice(i));
        var first = ControllerStatics.Detached();
        Assert.Equal(11, first.m_levelPrices.Length);
        Assert.Equal(42, first.m_levelPricesZemlo.Length);
        Assert.Equal(0, first.m_levelPrices[0]);
        Assert.Equal(0, first.m_levelPricesZemlo[0]);
        Assert.All(first.m_levelPrices[1..], p => Assert.Equal(100000, p));
        Assert.All(first.m_levelPricesZemlo[1..], p => Assert.Equal(100000, p));
    }

    /// <summary>
    /// Slots run from 0 to 15. Outside them the calls must neither throw nor change anything, and
    /// the queries answer as for a locked character at level 0, with a price out of reach.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Character_numbers_outside_the_slots_are_locked_level_zero_and_ignored(int character)
    {
        bfGameController.UnlockCharacter(character);
        bfGameController.LevelUpCharacter(character);
        Assert.False(bfGameController.IsCharacterUnlocked(character));
        Assert.Equal(0, bfGameController.GetCharacterLevel(character));
        Assert.Equal(int.MaxValue, bfGameController.GetCharacterUnlockPrice(character));
        Assert.Equal(1f, bfGameController.GetCharacterHitpointsMultiplier(character));
    }

    /// <summary>
    /// Slots 9 to 15 exist but have no entry in the price table, so they get the same top price as
    /// numbers out of range.
    /// </summary>
    [Fact]
    public void Spare_character_slots_beyond_the_roster_are_not_for_sale()
    {
        Assert.Equal(int.MaxValue, bfGameController.GetCharacterUnlockPrice(9));
        Assert.Equal(int.MaxValue, bfGameController.GetCharacterUnlockPrice(15));
    }

    [Fact]
    public void Buying_a_pull_and_spending()
    {
        bfGameController.sm_totalPain = 300000;
        // The price is taken before AddAPull, since the added pull raises it from 250000 to
        // 500000.
        bfGameController.SubTotalPain(bfGameController.GetBuyAPullPrice());
        bfGameController.AddAPull();
        Assert.Equal(50000, bfGameController.GetTotalPain());
        Assert.Equal(4, bfGameController.sm_pulls);
        Assert.Equal(500000, bfGameController.GetBuyAPullPrice());
        // Only 5 above the bottom, so taking 10 stops at int.MinValue instead of wrapping to a
        // huge positive total.
        bfGameController.sm_totalPain = int.MinValue + 5;
        bfGameController.SubTotalPain(10);
        Assert.Equal(int.MinValue, bfGameController.sm_totalPain);
    }

    // Unlocking the running level with the unlock button.
    [Theory]
    [InlineData(false, 99999, false, 99999)]
    [InlineData(false, 100000, true, 0)]
    [InlineData(false, 250000, true, 150000)]
    [InlineData(true, 0, true, 0)]
    [InlineData(true, 12345, true, 12345)]
    public void Unlock_button_pays_the_level_when_the_total_covers_it(bool free, int total, bool unlocked, int totalAfter)
    {
        using var engine = new Engine(new EngineOptions { PrefsPath = _file.FilePath });
        bfMainManager.sm_setPricesToZero = free;
        bfGameController.sm_totalPain = total;
        var c = ControllerStatics.Detached(zemlo: true, levelID: 4);
        c.OnPressedUnlock();
        Assert.Equal(unlocked, c.IsLevelUnlocked());
        Assert.Equal(unlocked ? 1 : 0, bfGameController.sm_levelsUnlockedZemlo[4]);
        // The same level number in the other pack must stay locked.
        Assert.Equal(0, bfGameController.sm_levelsUnlocked[4]);
        Assert.Equal(totalAfter, bfGameController.sm_totalPain);

        // A paid unlock is saved at once; a refused one writes nothing.
        var onDisk = new PreferenceStore(_file.FilePath);
        Assert.Equal(unlocked, onDisk.HasKey("BonkfallSave1"));
        if (unlocked)
        {
            Assert.Equal(1, onDisk.GetInt("LevelUnlockedZemlo4"));
            Assert.Equal(totalAfter, onDisk.GetInt("TotalPain"));
        }
    }
}
