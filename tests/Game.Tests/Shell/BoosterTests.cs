/*
 * Drives the boosters screen through clicks and keys and checks its labels, the counters an advert
 * adds and the scene it returns to. Open prepares the saved state and loads the screen; the tests
 * then step time through the built-in advert service or swap in a scripted one to force an ending.
 * The booster counters and the music's pause flag are static, so they are read directly and not
 * from the screen.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The boosters screen, headless: the labels, the counters an advert adds, test mode, failures and the way back.</summary>
public class BoosterTests : IDisposable
{
    private readonly TempPrefsFile _prefs = new();

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// The order matters: the save is loaded first, then the test's own values are set so that
    /// loading cannot overwrite them, and only then does the screen open and read them. The engine
    /// callback lets a test add its own advert service.
    /// </summary>
    private ShellFixture Open(Action? before = null, Action<Engine>? engine = null)
    {
        var game = new ShellFixture(_prefs.FilePath, null, engine);
        bfGameController.sm_hasGameBeenLoaded = true;
        bfGameController.LoadGame();
        before?.Invoke();
        game.Engine.Scenes.LoadSceneNow(BoostersScene.NAME);
        game.Step(2);
        return game;
    }

    private static GameObject Label(ShellFixture g, string booster) => g.Object("Text - Active " + booster);

    [Fact]
    public void With_no_booster_in_force_the_labels_are_hidden_and_a_watched_advert_adds_20_attempts_of_pulls()
    {
        using ShellFixture g = Open();
        Assert.False(Label(g, "+3 PULLS").ActiveSelf);
        Assert.False(Label(g, "x2 SCORE").ActiveSelf);
        g.Click("Button - +3 PULLS");
        // The extra 0.2 s carries the clock past loading and into the advert. Adding the advert's
        // full length afterwards ends about 0.2 s beyond its close.
        g.StepSeconds(BuiltInRewardedAdService.LoadSeconds + 0.2);
        Assert.True(zuBGMManager.sm_paused);
        g.StepSeconds(BuiltInRewardedAdService.AdvertSeconds);
        Assert.False(zuBGMManager.sm_paused);
        Assert.Equal(20, bfGameController.sm_plus3PullsReplays);
        Assert.Equal(0, bfGameController.sm_times2ScoreReplays);
        Assert.True(Label(g, "+3 PULLS").ActiveSelf);
        Assert.Equal("ACTIVE (20)", Label(g, "+3 PULLS").GetComponent<Text>()!.Value);
        Assert.False(Label(g, "x2 SCORE").ActiveSelf);
        // The grant was followed by a save.
        Assert.True(g.Engine.Prefs.HasKey(bfGameController.SAVE_MARKER_KEY));
    }

    [Fact]
    public void Another_score_booster_adds_10_to_the_attempts_left_and_test_mode_grants_at_once()
    {
        var ads = new ScriptedAdService();
        using ShellFixture g = Open(() => bfGameController.sm_times2ScoreReplays = 4, e => e.AddModule(ads));
        Assert.True(Label(g, "x2 SCORE").ActiveSelf);
        Assert.Equal("ACTIVE (4)", Label(g, "x2 SCORE").GetComponent<Text>()!.Value);
        // Switched on after the screen has opened, so the advert service was already initialised;
        // only the loading of adverts is skipped from here on.
        g.Find<bfBoosterManager>().m_enableTestMode = true;
        g.Click("Button - x2 SCORE");
        // The grant adds to what is left instead of replacing it: 4 + 10 = 14.
        Assert.Equal(14, bfGameController.sm_times2ScoreReplays);
        Assert.Equal("ACTIVE (14)", Label(g, "x2 SCORE").GetComponent<Text>()!.Value);
        g.Click("Button - +3 PULLS");
        Assert.Equal(20, bfGameController.sm_plus3PullsReplays);
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("load", StringComparison.Ordinal));
        Assert.Contains("initialize " + BoostersScene.GAME_ID + " False", ads.Calls);
    }

    [Theory]
    [InlineData("fail load")]
    [InlineData("skipped")]
    [InlineData("other placement")]
    public void A_failed_or_skipped_advert_or_one_for_another_placement_grants_nothing_and_leaves_the_music_playing(string how)
    {
        var ads = new ScriptedAdService
        {
            FailLoad = how == "fail load",
            Ending = how == "skipped" ? AdShowCompletionState.Skipped : AdShowCompletionState.Completed,
        };
        using ShellFixture g = Open(engine: e => e.AddModule(ads));
        g.Step(3);
        bool sawPause = false;
        g.Click("Button - +3 PULLS");
        // Changed after the click, so the advert runs to its end but reports a placement that is
        // not the booster's.
        if (how == "other placement") ads.ReportedPlacement = "elsewhere";
        for (int i = 0; i < 10; i++)
        {
            g.Step();
            // Sampled on each frame, because the pause lasts only while the advert shows and is
            // over by the final checks.
            sawPause |= zuBGMManager.sm_paused;
        }
        Assert.Equal(0, bfGameController.sm_plus3PullsReplays);
        Assert.False(Label(g, "+3 PULLS").ActiveSelf);
        Assert.False(zuBGMManager.sm_paused);
        // An advert that fails to load never pauses the music, while the other two cases pause it
        // and must let it go on again.
        Assert.Equal(how != "fail load", sawPause);
    }

    [Fact]
    public void The_links_open_the_store_page_and_the_maker_s_site()
    {
        using ShellFixture g = Open();
        g.Click("Button - Itch IO");
        Assert.Equal(bfBoosterManager.STORE_PAGE_ADDRESS, UrlOpener.LastOpened);
        g.Click("Button - Harbek Dot Com");
        Assert.Equal(bfBoosterManager.MAKER_SITE_ADDRESS, UrlOpener.LastOpened);
        Assert.Equal(BoostersScene.NAME, g.SceneName);
    }

    /// <summary>
    /// Level ids count from zero and scene names from one, so id 5 leads to Level 6 and id 41 with
    /// the Zemlo flag to Zemlo Level 42.
    /// </summary>
    [Theory]
    [InlineData(5, false, "Level 6")]
    [InlineData(0, true, "Zemlo Level 1")]
    [InlineData(10, false, "Level 11")]
    [InlineData(41, true, "Zemlo Level 42")]
    public void Back_and_Escape_return_to_the_level_the_player_came_from(int levelID, bool zemlo, string scene)
    {
        // Both ways back run in a fresh fixture, because the first one has already left the
        // screen.
        foreach (bool escape in new[] { false, true })
        {
            using ShellFixture g = Open(() =>
            {
                bfGameController.sm_levelID = levelID;
                bfGameController.sm_isZemlo = zemlo;
            });
            if (escape) g.Key("ESCAPE");
            else g.Click("Button - Back");
            g.Step();
            // The expected scene depends on whether the level is registered, so a row stays valid
            // when its level is added later.
            Assert.Equal(g.Engine.Scenes.IsKnown(scene) ? scene : BoostersScene.NAME, g.SceneName);
            if (g.Engine.Scenes.IsKnown(scene)) continue;
            // A level the game does not have yet: the screen stays and says which scene is missing.
            Assert.Contains(Log.Entries, e => e.Message.Contains(scene, StringComparison.Ordinal));
        }
    }
}
