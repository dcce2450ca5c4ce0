/*
 * Gives the controller tests a known starting state. Static fields outlive each test's engine, so
 * ResetToFreshRun has to run before a controller is created, or progress from an earlier test
 * leaks in. Detached then supplies a controller whose methods a test can call directly.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Control;

/// <summary>Puts the controller's run-long statics back to how a fresh run of the app starts.</summary>
internal static class ControllerStatics
{
    public static void ResetToFreshRun()
    {
        bfGameController.sm_totalPain = 0;
        bfGameController.sm_pulls = 3;
        bfGameController.sm_levelLoads = 0;
        bfGameController.sm_tiltHintsShown = 0;
        bfGameController.sm_instance = null;
        bfGameController.sm_hasGameBeenLoaded = false;
        // The tables are replaced, not cleared, so an array reference taken before the reset no
        // longer follows the controller's.
        bfGameController.sm_bestPain = new int[256];
        bfGameController.sm_bestPainZemlo = new int[256];
        bfGameController.sm_characterLevels = new int[16];
        bfGameController.sm_charactersUnlocked = new int[16];
        bfGameController.sm_levelsUnlocked = new int[256];
        bfGameController.sm_levelsUnlockedZemlo = new int[256];
        bfGameController.sm_levelID = 0;
        // Not everything starts at zero: character 2 is the default choice, and three pulls are
        // available.
        bfGameController.sm_characterID = 2;
        bfGameController.sm_isZemlo = false;
        bfGameController.sm_plus3PullsReplays = 0;
        bfGameController.sm_times2ScoreReplays = 0;
        bfGameController.sm_startPositionX = 0;
        bfGameController.sm_startPositionY = 0;
        bfMainManager.sm_setPricesToZero = false;
    }

    /// <summary>A controller on an object outside any scene: no lifecycle calls, for driving its steps by hand.</summary>
    public static bfGameController Detached(bool zemlo = false, int levelID = 0)
    {
        var go = new GameObject("Controller");
        var c = go.AddComponent<bfGameController>();
        c.m_isZemlo = zemlo;
        c.m_levelID = levelID;
        // No lifecycle call will copy the settings into the statics, so both are set here. The
        // level index is taken as given, without being brought into range.
        bfGameController.sm_isZemlo = zemlo;
        bfGameController.sm_levelID = levelID;
        return c;
    }
}
