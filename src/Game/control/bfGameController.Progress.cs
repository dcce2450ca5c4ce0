using System.Globalization;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Control;

// Stored progress: every entry is an int preference; the arrays are stored one key per element.
public sealed partial class bfGameController
{
    /// <summary>The marker that <see cref="SaveGame"/> writes; the reset of progress deletes it.</summary>
    public const string SAVE_MARKER_KEY = "BonkfallSave1";

    /// <summary>A second marker that also counts as a saved game when loading; the reset of progress deletes it too.</summary>
    public const string SAVE_MARKER_KEY_2 = "BonkfallSave2";

    // The total's key is the one the beta build's H key raises in the main menu.
    public const string TOTAL_PAIN_KEY = "TotalPain";
    public const string CHARACTER_KEY = "SelectedCharacter";
    public const string PULLS_KEY = "PullsPerAttempt";
    public const string BEST_PAIN_PREFIX = "BestPain";
    public const string BEST_PAIN_ZEMLO_PREFIX = "BestPainZemlo";
    public const string CHARACTER_LEVEL_PREFIX = "CharacterLevel";
    public const string CHARACTER_UNLOCKED_PREFIX = "CharacterUnlocked";
    public const string LEVEL_UNLOCKED_PREFIX = "LevelUnlocked";
    public const string LEVEL_UNLOCKED_ZEMLO_PREFIX = "LevelUnlockedZemlo";

    /// <summary>Number of preference keys a save writes: 4 single entries and six arrays.</summary>
    public const int SAVED_KEY_COUNT = 4 + LEVEL_SLOTS + LEVEL_SLOTS + CHARACTER_SLOTS + CHARACTER_SLOTS + LEVEL_SLOTS + LEVEL_SLOTS;

    // Key texts built once, so that a save does not build 1,056 strings each time.
    private static readonly string[] s_bestKeys = MakeKeys(BEST_PAIN_PREFIX, LEVEL_SLOTS);
    private static readonly string[] s_bestZemloKeys = MakeKeys(BEST_PAIN_ZEMLO_PREFIX, LEVEL_SLOTS);
    private static readonly string[] s_characterLevelKeys = MakeKeys(CHARACTER_LEVEL_PREFIX, CHARACTER_SLOTS);
    private static readonly string[] s_characterUnlockedKeys = MakeKeys(CHARACTER_UNLOCKED_PREFIX, CHARACTER_SLOTS);
    private static readonly string[] s_levelUnlockedKeys = MakeKeys(LEVEL_UNLOCKED_PREFIX, LEVEL_SLOTS);
    private static readonly string[] s_levelUnlockedZemloKeys = MakeKeys(LEVEL_UNLOCKED_ZEMLO_PREFIX, LEVEL_SLOTS);

    private static string[] MakeKeys(string prefix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return keys;
    }

    private static string KeyAt(string[] keys, string prefix, int i)
        => i < keys.Length ? keys[i] : prefix + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the whole progress to the preference store and flushes it. False when the file could not be written (the store logs why).</summary>
    public static bool SaveGame()
    {
        Prefs.SetInt(SAVE_MARKER_KEY, 1);
        Prefs.SetInt(TOTAL_PAIN_KEY, sm_totalPain);
        Prefs.SetInt(CHARACTER_KEY, sm_characterID);
        Prefs.SetInt(PULLS_KEY, sm_pulls);
        SaveArray(sm_bestPain, s_bestKeys, BEST_PAIN_PREFIX);
        SaveArray(sm_bestPainZemlo, s_bestZemloKeys, BEST_PAIN_ZEMLO_PREFIX);
        SaveArray(sm_characterLevels, s_characterLevelKeys, CHARACTER_LEVEL_PREFIX);
        SaveArray(sm_charactersUnlocked, s_characterUnlockedKeys, CHARACTER_UNLOCKED_PREFIX);
        SaveArray(sm_levelsUnlocked, s_levelUnlockedKeys, LEVEL_UNLOCKED_PREFIX);
        SaveArray(sm_levelsUnlockedZemlo, s_levelUnlockedZemloKeys, LEVEL_UNLOCKED_ZEMLO_PREFIX);
        return Prefs.Save();
    }

    private static void SaveArray(int[] values, string[] keys, string prefix)
    {
        for (int i = 0; i < values.Length; i++) Prefs.SetInt(KeyAt(keys, prefix, i), values[i]);
    }

    /// <summary>
    /// Reads the progress back, or starts a new game when neither marker is stored. A missing entry keeps
    /// its value in memory. A stored character number outside the roster reads as the default character,
    /// a pull count below a new game's 3 as 3 and a negative character level as 0, each with an error
    /// line: such values can only come from a damaged file, and would break spawning and prices.
    /// </summary>
    public static void LoadGame()
    {
        if (!Prefs.HasKey(SAVE_MARKER_KEY) && !Prefs.HasKey(SAVE_MARKER_KEY_2))
        {
            StartNewGame();
            return;
        }
        // An entry stored as a float (edited by hand) is not an int entry: it keeps the value in memory.
        sm_totalPain = Prefs.GetInt(TOTAL_PAIN_KEY, sm_totalPain);
        sm_characterID = Prefs.GetInt(CHARACTER_KEY, sm_characterID);
        sm_pulls = Prefs.GetInt(PULLS_KEY, sm_pulls);
        LoadArray(sm_bestPain, s_bestKeys, BEST_PAIN_PREFIX);
        LoadArray(sm_bestPainZemlo, s_bestZemloKeys, BEST_PAIN_ZEMLO_PREFIX);
        LoadArray(sm_characterLevels, s_characterLevelKeys, CHARACTER_LEVEL_PREFIX);
        LoadArray(sm_charactersUnlocked, s_characterUnlockedKeys, CHARACTER_UNLOCKED_PREFIX);
        LoadArray(sm_levelsUnlocked, s_levelUnlockedKeys, LEVEL_UNLOCKED_PREFIX);
        LoadArray(sm_levelsUnlockedZemlo, s_levelUnlockedZemloKeys, LEVEL_UNLOCKED_ZEMLO_PREFIX);

        if (sm_characterID < 0 || sm_characterID >= CHARACTERS)
        {
            Log.Error($"The saved game selects character {sm_characterID}, which does not exist (0 to {CHARACTERS - 1}); character {DEFAULT_CHARACTER} is selected instead.");
            sm_characterID = DEFAULT_CHARACTER;
        }
        if (sm_pulls < NEW_GAME_PULLS)
        {
            Log.Error($"The saved game has {sm_pulls} pulls per attempt, fewer than a new game's {NEW_GAME_PULLS}; {NEW_GAME_PULLS} are used.");
            sm_pulls = NEW_GAME_PULLS;
        }
        for (int i = 0; i < sm_characterLevels.Length; i++)
        {
            if (sm_characterLevels[i] >= 0) continue;
            Log.Error($"The saved game has level {sm_characterLevels[i]} for character {i}; level 0 is used.");
            sm_characterLevels[i] = 0;
        }
    }

    private static void LoadArray(int[] values, string[] keys, string prefix)
    {
        for (int i = 0; i < values.Length; i++) values[i] = Prefs.GetInt(KeyAt(keys, prefix, i), values[i]);
    }

    /// <summary>The starting state: no pain, 3 pulls, character 2 selected and unlocked, the first level of each pack unlocked.</summary>
    private static void StartNewGame()
    {
        sm_totalPain = 0;
        sm_characterID = DEFAULT_CHARACTER;
        sm_pulls = NEW_GAME_PULLS;
        sm_bestPain = new int[LEVEL_SLOTS];
        sm_bestPainZemlo = new int[LEVEL_SLOTS];
        sm_characterLevels = new int[CHARACTER_SLOTS];
        sm_charactersUnlocked = new int[CHARACTER_SLOTS];
        sm_levelsUnlocked = new int[LEVEL_SLOTS];
        sm_levelsUnlockedZemlo = new int[LEVEL_SLOTS];
        sm_charactersUnlocked[DEFAULT_CHARACTER] = 1;
        sm_levelsUnlocked[0] = 1;
        sm_levelsUnlockedZemlo[0] = 1;
    }
}
