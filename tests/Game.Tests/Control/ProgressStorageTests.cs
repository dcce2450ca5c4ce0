/*
 * Exercises saving and loading of the controller's static progress fields through a preference
 * file. A test plants values in the statics or in the store, opens a short-lived engine on the
 * temporary file, calls SaveGame or LoadGame, and then checks the statics. Those two calls take no
 * store argument, so they are made while the engine is open. The statics outlive an engine: the
 * constructor puts them back to fresh-run values before a test, and the round trip overwrites them
 * between saving and loading.
 */
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Control;

public class ProgressStorageTests : IDisposable
{
    private readonly TempPrefsFile _file = new();

    public ProgressStorageTests()
    {
        ControllerStatics.ResetToFreshRun();
        Log.Clear();
    }

    public void Dispose()
    {
        // The tests close their engines with using, so there may be no current engine here; the
        // null check covers that case.
        Engine.CurrentOrNull?.Dispose();
        _file.Dispose();
    }

    /// <summary>
    /// Engines made one after another share one path, so a later one reads what an earlier one
    /// saved.
    /// </summary>
    private Engine NewEngine() => new(new EngineOptions { PrefsPath = _file.FilePath });

    /// <summary>
    /// Gives the entries values that expose a mix-up: the two best-pain tables differ by 1000 at
    /// the same index, and the two unlock tables hold opposite bits, so level 3 is 1 in the first
    /// and 0 in the second.
    /// </summary>
    private static void FillDistinct()
    {
        bfGameController.sm_totalPain = 123456789;
        bfGameController.sm_characterID = 7;
        bfGameController.sm_pulls = 9;
        for (int i = 0; i < 256; i++)
        {
            bfGameController.sm_bestPain[i] = 1000 + i;
            bfGameController.sm_bestPainZemlo[i] = 2000 + i;
            bfGameController.sm_levelsUnlocked[i] = i % 2;
            bfGameController.sm_levelsUnlockedZemlo[i] = (i + 1) % 2;
        }
        for (int i = 0; i < 16; i++)
        {
            bfGameController.sm_characterLevels[i] = 30 + i;
            // Characters 0, 3, 6, 9, 12 and 15 are unlocked.
            bfGameController.sm_charactersUnlocked[i] = i % 3 == 0 ? 1 : 0;
        }
    }

    /// <summary>
    /// Overwrites the fields with values that differ from those of FillDistinct, so a field that
    /// loading skips shows up in the comparison.
    /// </summary>
    private static void Scramble()
    {
        bfGameController.sm_totalPain = -1;
        bfGameController.sm_characterID = 0;
        bfGameController.sm_pulls = 77;
        Array.Fill(bfGameController.sm_bestPain, -3);
        Array.Fill(bfGameController.sm_bestPainZemlo, -3);
        Array.Fill(bfGameController.sm_levelsUnlocked, -3);
        Array.Fill(bfGameController.sm_levelsUnlockedZemlo, -3);
        Array.Fill(bfGameController.sm_characterLevels, -3);
        Array.Fill(bfGameController.sm_charactersUnlocked, -3);
    }

    [Fact]
    public void Save_then_load_restores_every_entry_through_the_file()
    {
        FillDistinct();
        using (NewEngine())
        {
            Assert.True(bfGameController.SaveGame());
        }

        var onDisk = new PreferenceStore(_file.FilePath);
        Assert.Equal(bfGameController.SAVED_KEY_COUNT, onDisk.Count);
        // Four tables of 256 and two of 16 make 1056; the total, the character, the pulls and the
        // first marker bring it to 1060.
        Assert.Equal(1060, onDisk.Count);
        Assert.Equal(1, onDisk.GetInt("BonkfallSave1"));
        Assert.Equal(123456789, onDisk.GetInt("TotalPain"));

        Scramble();
        using (NewEngine())
        {
            bfGameController.LoadGame();
        }
        Assert.Equal(123456789, bfGameController.sm_totalPain);
        Assert.Equal(7, bfGameController.sm_characterID);
        Assert.Equal(9, bfGameController.sm_pulls);
        for (int i = 0; i < 256; i++)
        {
            Assert.Equal(1000 + i, bfGameController.sm_bestPain[i]);
            Assert.Equal(2000 + i, bfGameController.sm_bestPainZemlo[i]);
            Assert.Equal(i % 2, bfGameController.sm_levelsUnlocked[i]);
            Assert.Equal((i + 1) % 2, bfGameController.sm_levelsUnlockedZemlo[i]);
        }
        for (int i = 0; i < 16; i++)
        {
            Assert.Equal(30 + i, bfGameController.sm_characterLevels[i]);
            Assert.Equal(i % 3 == 0 ? 1 : 0, bfGameController.sm_charactersUnlocked[i]);
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void An_empty_store_starts_a_new_game()
    {
        // Scrambled statics are the starting point, so the defaults below are written by LoadGame
        // and not left over from the constructor.
        Scramble();
        using (NewEngine())
        {
            bfGameController.LoadGame();
        }
        Assert.Equal(0, bfGameController.sm_totalPain);
        Assert.Equal(2, bfGameController.sm_characterID);
        Assert.Equal(3, bfGameController.sm_pulls);
        Assert.Equal(new[] { 0, 0, 1 }, bfGameController.sm_charactersUnlocked[..3]);
        // A sum of 1 with a 1 at index 2 leaves character 2, the default selection, as the only
        // one unlocked.
        Assert.Equal(1, bfGameController.sm_charactersUnlocked.Sum());
        Assert.Equal(1, bfGameController.sm_levelsUnlocked[0]);
        Assert.Equal(1, bfGameController.sm_levelsUnlocked.Sum());
        Assert.Equal(1, bfGameController.sm_levelsUnlockedZemlo[0]);
        Assert.Equal(1, bfGameController.sm_levelsUnlockedZemlo.Sum());
        Assert.All(bfGameController.sm_bestPain, v => Assert.Equal(0, v));
        Assert.All(bfGameController.sm_bestPainZemlo, v => Assert.Equal(0, v));
        Assert.All(bfGameController.sm_characterLevels, v => Assert.Equal(0, v));
        Assert.Equal(256, bfGameController.sm_bestPain.Length);
        Assert.Equal(16, bfGameController.sm_characterLevels.Length);
    }

    [Fact]
    public void Deleting_both_markers_gives_a_new_game_even_with_old_entries_left()
    {
        FillDistinct();
        using (var e = NewEngine())
        {
            bfGameController.SaveGame();
            // SaveGame has just filled the store, so the old entries are still there; without a
            // marker LoadGame passes them over and gives new-game values.
            e.Prefs.DeleteKey("BonkfallSave1");
            e.Prefs.DeleteKey("BonkfallSave2");
            bfGameController.LoadGame();
        }
        Assert.Equal(0, bfGameController.sm_totalPain);
        Assert.Equal(1, bfGameController.sm_levelsUnlocked.Sum());
    }

    [Fact]
    public void Only_the_second_marker_loads_as_a_saved_game_keeping_memory_values()
    {
        using (var e = NewEngine())
        {
            // The second marker alone is enough for LoadGame to take the store as a saved game, so
            // no new-game unlocks are made.
            e.Prefs.SetInt("BonkfallSave2", 1);
            e.Prefs.SetInt("TotalPain", 4242);
            bfGameController.LoadGame();
        }
        // Fresh-run values for everything missing: so nothing is unlocked.
        Assert.Equal(4242, bfGameController.sm_totalPain);
        Assert.Equal(2, bfGameController.sm_characterID);
        Assert.Equal(3, bfGameController.sm_pulls);
        Assert.Equal(0, bfGameController.sm_charactersUnlocked.Sum());
        Assert.Equal(0, bfGameController.sm_levelsUnlocked.Sum());
        Assert.Equal(0, bfGameController.sm_levelsUnlockedZemlo.Sum());
    }

    /// <summary>
    /// The roster runs from 0 to 8: both ends are kept, while -1, 9 and 1000 fall back to character
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(-1, 2)]
    [InlineData(1000, 2)]
    [InlineData(0, 0)]
    [InlineData(8, 8)]
    public void A_stored_character_outside_the_roster_selects_the_default(int stored, int expected)
    {
        using (var e = NewEngine())
        {
            e.Prefs.SetInt("BonkfallSave1", 1);
            e.Prefs.SetInt("SelectedCharacter", stored);
            bfGameController.LoadGame();
        }
        Assert.Equal(expected, bfGameController.sm_characterID);
        // An error naming the stored number is logged exactly when it was replaced: 9 logs
        // "character 9", 8 logs no such error.
        Assert.Equal(stored != expected, Log.Contains(LogLevel.Error, "character " + stored));
    }

    /// <summary>
    /// Three is a floor and not just a default: 2 is raised to 3, while 12 passes through.
    /// </summary>
    [Theory]
    [InlineData(-5, 3)]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(12, 12)]
    public void A_stored_pull_count_below_three_reads_as_three(int stored, int expected)
    {
        using (var e = NewEngine())
        {
            e.Prefs.SetInt("BonkfallSave1", 1);
            e.Prefs.SetInt("PullsPerAttempt", stored);
            bfGameController.LoadGame();
        }
        Assert.Equal(expected, bfGameController.sm_pulls);
    }

    [Fact]
    public void A_negative_stored_character_level_reads_as_zero()
    {
        using (var e = NewEngine())
        {
            e.Prefs.SetInt("BonkfallSave1", 1);
            e.Prefs.SetInt("CharacterLevel4", -40);
            e.Prefs.SetInt("CharacterLevel5", 6);
            bfGameController.LoadGame();
        }
        Assert.Equal(0, bfGameController.sm_characterLevels[4]);
        Assert.Equal(6, bfGameController.sm_characterLevels[5]);
        // Level 0 gives a hitpoints multiplier of 1, so the corrected -40 leaves the character at
        // its base hitpoints.
        Assert.Equal(1f, bfGameController.GetCharacterHitpointsMultiplier(4));
    }

    [Fact]
    public void An_entry_stored_as_a_float_keeps_the_value_in_memory()
    {
        bfGameController.sm_totalPain = 900;
        using (var e = NewEngine())
        {
            e.Prefs.SetInt("BonkfallSave1", 1);
            // The entry exists but with another type; LoadGame then keeps the current static
            // value, 900, rather than converting 5.5 to 5 or using 0.
            e.Prefs.SetFloat("TotalPain", 5.5f);
            bfGameController.LoadGame();
        }
        Assert.Equal(900, bfGameController.sm_totalPain);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_loads_as_a_new_game()
    {
        // The text is not valid JSON, so no marker can be read from it and the planted 77 must
        // give way to a new game's 0.
        File.WriteAllText(_file.FilePath, "{ not json");
        bfGameController.sm_totalPain = 77;
        using (NewEngine())
        {
            bfGameController.LoadGame();
        }
        Assert.Equal(0, bfGameController.sm_totalPain);
        // Exactly one file with the damaged suffix must sit beside the preference file.
        Assert.Single(Directory.GetFiles(_file.Directory, "prefs.json.damaged-*"));
    }
}
