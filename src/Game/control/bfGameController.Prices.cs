using Bonkfall.Game.Audio;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Control;

// Prices, unlocks and character levels. Every price is 0 under the main menu's free-prices switch.
// Character numbers outside the tables read as locked, level 0 and not for sale, and writes to them
// are ignored, so a bad number from a screen cannot throw.
public sealed partial class bfGameController
{
    public const int LEVEL_UP_PRICE_STEP = 100000;
    public const int PULL_PRICE_STEP = 250000;
    public const int PULL_PRICE_OFFSET = 500000;
    public const float HITPOINTS_PER_LEVEL = 0.025f;

    public static int GetTotalPain() => sm_totalPain;

    /// <summary>Spends pain; the caller tests the balance first. Stops at the 32-bit minimum.</summary>
    public static void SubTotalPain(int amount) => sm_totalPain = Saturating.Sub(sm_totalPain, amount);

    /// <summary>The unlock price of a character; int.MaxValue for a number outside the roster (never for sale).</summary>
    public static int GetCharacterUnlockPrice(int character)
    {
        if (!InRange(sm_characterUnlockPrices, character)) return int.MaxValue;
        return bfMainManager.sm_setPricesToZero ? 0 : sm_characterUnlockPrices[character];
    }

    public static void UnlockCharacter(int character)
    {
        if (InRange(sm_charactersUnlocked, character)) sm_charactersUnlocked[character] = 1;
    }

    public static bool IsCharacterUnlocked(int character)
        => InRange(sm_charactersUnlocked, character) && sm_charactersUnlocked[character] > 0;

    public static int GetCharacterLevel(int character)
        => InRange(sm_characterLevels, character) ? sm_characterLevels[character] : 0;

    /// <summary>Raises a character's level by one (no upper limit but the 32-bit one).</summary>
    public static void LevelUpCharacter(int character)
    {
        if (InRange(sm_characterLevels, character)) sm_characterLevels[character] = Saturating.Add(sm_characterLevels[character], 1);
    }

    /// <summary>100000 × (level + 1), stopping at int.MaxValue; 0 under the free-prices switch.</summary>
    public static int GetCharacterLevelUpPrice(int character)
    {
        if (bfMainManager.sm_setPricesToZero) return 0;
        return Saturating.Clamp((long)LEVEL_UP_PRICE_STEP * ((long)GetCharacterLevel(character) + 1));
    }

    /// <summary>1 + 0.025 per character level: the factor on the character's hit points (also under free prices).</summary>
    public static float GetCharacterHitpointsMultiplier(int character)
        => 1f + HITPOINTS_PER_LEVEL * GetCharacterLevel(character);

    /// <summary>250000 × pulls − 500000, stopping at int.MaxValue; 0 under the free-prices switch.</summary>
    public static int GetBuyAPullPrice()
    {
        if (bfMainManager.sm_setPricesToZero) return 0;
        return Saturating.Clamp((long)PULL_PRICE_STEP * sm_pulls - PULL_PRICE_OFFSET);
    }

    /// <summary>One more pull per attempt (the caller has taken the price).</summary>
    public static void AddAPull() => sm_pulls = Saturating.Add(sm_pulls, 1);

    /// <summary>The unlock button of a locked level: pays its price, or sounds an error when the total is short.</summary>
    public void OnPressedUnlock()
    {
        int price = GetCurrentLevelUnlockPrice();
        bfSFXManager? sfx = bfSFXManager.GetInstance();
        if (GetTotalPain() < price)
        {
            if (Alive(sfx)) sfx.PlayError();
            return;
        }
        SubTotalPain(price);
        int[] unlocked = m_isZemlo ? sm_levelsUnlockedZemlo : sm_levelsUnlocked;
        if (InRange(unlocked, sm_levelID)) unlocked[sm_levelID] = 1;
        SaveGame();
        if (Alive(sfx)) sfx.PlayKaching();

        SetShown(m_buttonUnlock, false);
        SetShown(m_buttonMainUnlock, false);
        SetShown(m_buttonBoosters, true);
        SetShown(m_buttonCharacterSelection, true);
        SetShown(m_buttonRetry, false);
        SetShown(m_buttonMain, true);

        ShowBuyTheLevelTexts(false);
        SetPointsText(m_textTotalPain, "TOTAL\n$", sm_totalPain);
    }
}
