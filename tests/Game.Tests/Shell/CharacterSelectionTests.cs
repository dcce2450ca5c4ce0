/*
 * Drives the character-selection scene through a headless ShellFixture and checks the progress,
 * texts, sounds and stored preferences that result. Open prepares the static state in
 * bfGameController, loads the scene and steps two frames; the tests then click buttons by object
 * name and step on. Progress lives in statics while saves go to a temporary preference file, so a
 * second fixture on the same file can show what was really saved. The advert tests use either the
 * built-in service, timed by its own constants, or a scripted one added as an engine module.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.Services;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The character-selection screen, headless: payments, browsing, the way back, the advert level-up and what is saved.</summary>
public class CharacterSelectionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases do not share saves,
    /// while several fixtures opened within one case do.
    /// </summary>
    private readonly TempPrefsFile _prefs = new();

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// The before callback runs once progress is loaded and before the scene exists; the engine
    /// callback goes to the fixture's constructor, which lets a test add modules such as an advert
    /// service. The caller disposes the fixture.
    /// </summary>
    private ShellFixture Open(Action? before = null, Action<Engine>? engine = null)
    {
        var game = new ShellFixture(_prefs.FilePath, null, engine);
        // As from a level: progress loaded, then whatever the test sets up, then the screen.
        bfGameController.sm_hasGameBeenLoaded = true;
        // Loading comes before the callback, because a later load would replace the progress
        // values the test has just set.
        bfGameController.LoadGame();
        before?.Invoke();
        // The scene opens last, so it starts from the prepared character, total and levels.
        game.Engine.Scenes.LoadSceneNow(CharacterSelectionScene.NAME);
        game.Step(2);
        return game;
    }

    private static bfCharacterSelectionManager Screen(ShellFixture g) => g.Find<bfCharacterSelectionManager>();

    private static string TextOf(ShellFixture g, string name) => g.Object(name).GetComponent<Text>()!.Value;

    /// <summary>
    /// The prices met here are 250,000 for the unlock and for the first pull, and 100,000 for the
    /// first level-up.
    /// </summary>
    public enum Purchase { Unlock, LevelUp, Pull }

    // The shown character is 0 (Basic Buddy): locked for the unlock, unlocked for the level-up.
    [Theory]
    [InlineData(Purchase.Unlock, 249999, false, false)]
    [InlineData(Purchase.Unlock, 250000, false, true)]
    [InlineData(Purchase.Unlock, 0, true, true)]
    [InlineData(Purchase.LevelUp, 99999, false, false)]
    [InlineData(Purchase.LevelUp, 100000, false, true)]
    [InlineData(Purchase.LevelUp, 0, true, true)]
    [InlineData(Purchase.Pull, 249999, false, false)]
    [InlineData(Purchase.Pull, 250000, false, true)]
    [InlineData(Purchase.Pull, 0, true, true)]
    public void A_payment_needs_the_whole_price_an_equal_total_is_enough_and_free_prices_always_pay(Purchase what, int total, bool free, bool paid)
    {
        // The first run sits in its own using block so that it is disposed before the second run
        // opens the same preference file.
        using (ShellFixture g = Open(() =>
        {
            bfGameController.sm_totalPain = total;
            bfGameController.sm_characterID = 0;
            // A level-up needs an unlocked character, and character 0 starts out locked.
            if (what == Purchase.LevelUp) bfGameController.UnlockCharacter(0);
            bfMainManager.sm_setPricesToZero = free;
        }))
        {
            bfCharacterSelectionManager m = Screen(g);
            switch (what)
            {
                case Purchase.Unlock: g.Click("Button - Unlock"); break;
                case Purchase.LevelUp: g.Click("Button - Level Up Price"); break;
                default: g.Click("Button - Buy A Pull"); break;
            }
            g.Step();
            // The paying cases start with exactly the price, or with 0 when prices are zero, so a
            // payment leaves 0 in both. A refusal leaves the total untouched.
            Assert.Equal(paid ? 0 : total, bfGameController.sm_totalPain);
            // For an unlock the state follows the payment; for a level-up it is true from the
            // set-up; for a pull it stays false, since character 0 was never unlocked.
            Assert.Equal(what == Purchase.Unlock ? paid : what == Purchase.LevelUp, bfGameController.IsCharacterUnlocked(0));
            Assert.Equal(what == Purchase.LevelUp && paid ? 1 : 0, bfGameController.GetCharacterLevel(0));
            // Progress starts with 3 pulls, so one bought pull makes 4.
            Assert.Equal(what == Purchase.Pull && paid ? 4 : 3, bfGameController.sm_pulls);
            Assert.Equal("TOTAL = $" + bfGameController.GetPointsString(bfGameController.sm_totalPain), TextOf(g, "Text - Total"));
            if (paid && what == Purchase.Unlock)
            {
                Assert.True(g.Object("Button - Select").ActiveSelf);
                Assert.False(g.Object("Button - Unlock").ActiveSelf);
            }
            // Free runs are left out because their prices are forced to zero, so the next price
            // would not read $500,000.
            if (paid && what == Purchase.Pull && !free)
            {
                Assert.Equal("PULLS = 4", TextOf(g, "Text - Pulls"));
                Assert.Equal("$500,000", TextOf(g, "Button - Buy A Pull Price"));
            }
            if (paid && what == Purchase.LevelUp) Assert.Equal("LEVEL 2", TextOf(g, "Text - Level"));
            // The helper joins the names of the sounds it finds, so this also fails if both sounds
            // play, or if one plays on two sources.
            Assert.Equal(paid ? "kaching" : "error", LastPaymentSound(m));
        }

        // A second run of the app reads the purchase back: the screen saved it at once (nobody left
        // the screen); a refused payment saved nothing.
        ShellFixture.FreshRun();
        using var second = new ShellFixture(_prefs.FilePath);
        // The marker key stands for a completed save. After a refusal it is absent and there is
        // nothing further to read back.
        Assert.Equal(paid, second.Engine.Prefs.HasKey(bfGameController.SAVE_MARKER_KEY));
        if (!paid) return;
        bfGameController.LoadGame();
        Assert.Equal(0, bfGameController.sm_totalPain);
        // The level-up case unlocked character 0 in memory during set-up, so finding it unlocked
        // here shows that the save covers the unlocks as well as the level just bought.
        Assert.Equal(what != Purchase.Pull, bfGameController.IsCharacterUnlocked(0));
        Assert.Equal(what == Purchase.LevelUp ? 1 : 0, bfGameController.GetCharacterLevel(0));
        Assert.Equal(what == Purchase.Pull ? 4 : 3, bfGameController.sm_pulls);
    }

    // Which payment sound the sound manager's sources play: the error or the cash register.
    private static string LastPaymentSound(bfCharacterSelectionManager m)
    {
        bfSFXManager sfx = bfSFXManager.sm_instance!;
        // Starts empty and grows with each match, so silence gives an empty result that equals
        // neither expected name.
        string heard = "";
        foreach (GameObject? o in sfx.m_sources!)
        {
            Bonkfall.Platform.Audio.AudioSource s = o!.GetComponent<Bonkfall.Platform.Audio.AudioSource>()!;
            // A source that is not playing is skipped even if it still holds a clip.
            if (!s.IsPlaying || s.Clip is null) continue;
            if (Array.IndexOf(sfx.m_audioClipsKaching!, s.Clip) >= 0) heard += "kaching";
            if (Array.IndexOf(sfx.m_audioClipsError!, s.Clip) >= 0) heard += "error";
        }
        return heard;
    }

    [Fact]
    public void Next_from_the_last_shows_the_first_and_previous_from_the_first_shows_the_last()
    {
        using ShellFixture g = Open(() => bfGameController.sm_characterID = 8);
        // Index 8 is the last character, so Next wraps to 0. From there the two Prev clicks go to
        // 8 and then 7.
        bfCharacterSelectionManager m = Screen(g);
        Assert.Equal(bfRagdoll.RAGDOLL_NAMES[8], TextOf(g, "Text - Name"));
        g.Click("Button - Next");
        Assert.Equal(0, m.m_characterIndex);
        Assert.Equal(bfRagdoll.RAGDOLL_NAMES[0], TextOf(g, "Text - Name"));
        Assert.Equal(bfRagdoll.RAGDOLL_PROPERTIES[0], TextOf(g, "Text - Properties"));
        g.Click("Button - Prev");
        g.Click("Button - Prev");
        Assert.Equal(7, m.m_characterIndex);
        // Puts the index back to 0 and calls the handler directly, which checks the wrap to 8
        // without going through a button.
        m.m_characterIndex = 0;
        m.OnPressedPrev();
        Assert.Equal(8, m.m_characterIndex);
        // Gives the scene two frames to settle after the quick changes of character, before its
        // ragdolls are counted.
        g.Step(2);
        // One ragdoll on show, the one asked for, hanging from the start point with damage off.
        Assert.Equal(bfRagdoll.RAGDOLL_NAMES[8], m.m_ragdoll!.Name);
        // Looks through the root objects of the scene rather than at the manager's reference, so a
        // ragdoll left over from an earlier character would be found.
        Assert.Single(Array.FindAll(g.Engine.Scenes.ActiveScene!.RootObjects.ToArray(), o => o.GetComponent<bfRagdoll>() is not null));
        Assert.Same(m.m_ragdoll.Transform.Find("Sphere - Head")!.GameObject.GetComponent<Rigidbody>(), m.m_startPoint!.GetComponent<HingeJoint>()!.ConnectedBody);
        Assert.False(bfHitManager.sm_collisionsEnabled);
    }

    /// <summary>
    /// Levels are stored from 0 and shown from 1, so the stored 4 reads LEVEL 5. Character 2 is the
    /// one shown when the set-up selects none.
    /// </summary>
    [Fact]
    public void The_hit_points_and_level_follow_the_character_s_level()
    {
        using ShellFixture g = Open(() => bfGameController.sm_characterLevels[2] = 4);
        Assert.Equal("LEVEL 5", TextOf(g, "Text - Level"));
        // 70,000 base hit points times 1.1 at level 4.
        Assert.Equal("HIT POINTS 77,000", TextOf(g, "Text - Hitpoints"));
        // The next level-up costs 500,000 at stored level 4, against 100,000 at stored level 0.
        Assert.Equal("$500,000", TextOf(g, "Button - Level Up Price Price"));
        g.Click("Button - Next");
        // Character 3 is still locked, so the screen offers its unlock price and hides the advert
        // level-up.
        Assert.Equal("FOR $250,000", TextOf(g, "Button - Unlock Price"));
        Assert.False(g.Object("Button - Level Up Video").ActiveSelf);
    }

    /// <summary>
    /// Level numbers are stored from 0 while scene names count from 1: number 3 leads to Level 4,
    /// and number 2 of the other pack to Zemlo Level 3.
    /// </summary>
    [Theory]
    [InlineData(3, false, "Level 4")]
    [InlineData(2, true, "Zemlo Level 3")]
    public void Back_and_Escape_return_to_the_level_of_either_pack_with_the_shown_character_selected_and_saved(int levelID, bool zemlo, string scene)
    {
        // Both ways out run in one case on the same preference file, so the second pass loads what
        // the first one saved. The set-up assigns the level, pack and character again to start
        // both passes alike.
        foreach (bool escape in new[] { false, true })
        {
            using ShellFixture g = Open(() =>
            {
                bfGameController.sm_levelID = levelID;
                bfGameController.sm_isZemlo = zemlo;
                bfGameController.sm_characterID = 2;
                bfGameController.UnlockCharacter(3);
            });
            // Moves from character 2 to 3, which the set-up unlocked; a locked one would not
            // become the selected character.
            g.Click("Button - Next");
            if (escape) g.Key("ESCAPE");
            else g.Click("Button - Back");
            g.Step();
            Assert.Equal(scene, g.SceneName);
            Assert.Equal(3, bfGameController.sm_characterID);
            // The screen turns collisions off while it is open, so leaving has to turn them on
            // again or the level would play without damage.
            Assert.True(bfHitManager.sm_collisionsEnabled);
            Assert.Equal(3, g.Engine.Prefs.GetInt(bfGameController.CHARACTER_KEY));
        }
    }

    /// <summary>
    /// The counterpart of the case above: character 3 is shown but not unlocked, so browsing to it
    /// must change neither the selection in memory nor the one saved.
    /// </summary>
    [Fact]
    public void Leaving_while_a_locked_character_shows_keeps_the_character_played_so_far()
    {
        using ShellFixture g = Open(() => bfGameController.sm_characterID = 2);
        g.Click("Button - Next");
        Assert.False(bfGameController.IsCharacterUnlocked(3));
        g.Key("ESCAPE");
        g.Step();
        Assert.Equal(2, bfGameController.sm_characterID);
        Assert.Equal(2, g.Engine.Prefs.GetInt(bfGameController.CHARACTER_KEY));
    }

    [Fact]
    public void The_colour_picker_takes_the_ragdoll_and_the_info_texts_away_and_done_brings_the_same_character_back()
    {
        using ShellFixture g = Open(() => bfGameController.sm_characterID = 5);
        bfCharacterSelectionManager m = Screen(g);
        g.Click("Button - Color Selector Open");
        // The manager lets go of its ragdoll as soon as the button is clicked; the search further
        // down checks that the object has left the scene too.
        Assert.Null(m.m_ragdoll);
        Assert.True(g.Object(ColorPickerPanel.COVER_NAME).ActiveSelf);
        foreach (string t in new[] { "Text - Name", "Text - Level", "Text - Properties", "Text - Hitpoints" }) Assert.False(g.Object(t).ActiveSelf, t);
        // Waits three frames before searching the scene, so the check does not depend on the
        // object vanishing within the click itself.
        g.Step(3);
        Assert.Empty(Array.FindAll(g.Engine.Scenes.ActiveScene!.RootObjects.ToArray(), o => o.GetComponent<bfRagdoll>() is not null));

        g.Click("Button - Color Selector Done");
        Assert.False(g.Object(ColorPickerPanel.COVER_NAME).ActiveSelf);
        Assert.Equal(bfRagdoll.RAGDOLL_NAMES[5], m.m_ragdoll!.Name);
        foreach (string t in new[] { "Text - Name", "Text - Level", "Text - Properties", "Text - Hitpoints" }) Assert.True(g.Object(t).ActiveSelf, t);
        Assert.Equal(bfRagdoll.RAGDOLL_NAMES[5], TextOf(g, "Text - Name"));
    }

    /// <summary>
    /// Portrait and square screens keep 25. Beyond that the ratio of width to height decides: 1024
    /// by 768 is 1.33 and gives 21, 1280 by 720 is 1.78 and gives 16, 2000 by 1000 gives 14. From
    /// 2.164 the size stays at 13, as 3000 by 1000 shows.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 25)]
    [InlineData(1000, 1000, 25)]
    [InlineData(1280, 720, 16)]
    [InlineData(2000, 1000, 14)]
    [InlineData(1024, 768, 21)]
    [InlineData(2164, 1000, 13)]
    [InlineData(3000, 1000, 13)]
    public void The_level_and_description_texts_shrink_from_25_towards_13_as_a_landscape_screen_widens(int w, int h, int size)
    {
        Assert.Equal(size, bfCharacterSelectionManager.InfoFontSize(w, h));
    }

    [Fact]
    public void A_portrait_window_shows_the_portrait_layout_whose_texts_the_screen_fills_too()
    {
        // Open has no parameter for the window size, so this test builds its own fixture and
        // repeats the same steps: load, open the scene, two frames.
        var g = new ShellFixture(_prefs.FilePath, null, null, 720, 1280);
        using (g)
        {
            bfGameController.sm_hasGameBeenLoaded = true;
            bfGameController.LoadGame();
            g.Engine.Scenes.LoadSceneNow(CharacterSelectionScene.NAME);
            g.Step(2);
            Assert.False(g.Object("Canvas - Character Selection").ActiveSelf);
            Assert.True(g.Object("Canvas - Character Selection Portrait").ActiveSelf);
            bfCharacterSelectionManager m = Screen(g);
            // There is one name text per layout, and both are filled although one canvas is
            // inactive.
            Assert.Equal(2, m.m_textsName.Length);
            Assert.All(m.m_textsName, t => Assert.Equal(bfRagdoll.RAGDOLL_NAMES[2], t!.Value));
            Assert.All(m.m_textsLevel, t => Assert.Equal(25, t!.FontSize));
            // The portrait copy's buttons work: its next button shows the next character.
            GameObject next = g.Object("Canvas - Character Selection Portrait").Transform.Find("Button - Next")!.GameObject;
            // The landscape canvas has a button of the same name, so the button is looked up below
            // the portrait canvas and clicked at the middle of its screen rectangle.
            RectF r = next.GetComponent<RectTransform>()!.ScreenRect;
            g.ClickAt(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
            // The default character is 2, so one press leads to 3.
            Assert.Equal(3, m.m_characterIndex);
        }
    }

    /// <summary>
    /// Checks that the computed size reaches the text components in the fixture's default window;
    /// 16 is also what the size rule gives for 1280 by 720.
    /// </summary>
    [Fact]
    public void In_a_16_by_9_window_the_level_and_description_texts_are_drawn_at_16()
    {
        using ShellFixture g = Open();
        Assert.Equal(16, g.Object("Text - Level").GetComponent<Text>()!.FontSize);
        Assert.Equal(16, g.Object("Text - Properties").GetComponent<Text>()!.FontSize);
    }

    [Fact]
    public void An_advert_watched_to_the_end_levels_up_for_nothing_with_the_music_stopped_while_it_shows()
    {
        using ShellFixture g = Open(() => bfGameController.sm_totalPain = 5);
        g.Step(5);
        Assert.False(zuBGMManager.sm_paused);
        g.Click("Button - Level Up Video");
        // Waits out the load time plus 0.2 seconds of margin, after which the advert is on screen.
        g.StepSeconds(BuiltInRewardedAdService.LoadSeconds + 0.2);
        Assert.True(RewardedAds.IsShowing);
        Assert.True(zuBGMManager.sm_paused);
        // Escape belongs to the advert while it shows: the screen stays.
        g.Key("ESCAPE");
        Assert.Equal(CharacterSelectionScene.NAME, g.SceneName);
        // The reward comes with the end of the advert, so nothing is granted while it is still
        // showing.
        Assert.Equal(0, bfGameController.GetCharacterLevel(2));

        // A full advert length is added to the time already shown, which takes it past its end.
        g.StepSeconds(BuiltInRewardedAdService.AdvertSeconds);
        Assert.False(RewardedAds.IsShowing);
        Assert.False(zuBGMManager.sm_paused);
        Assert.Equal(1, bfGameController.GetCharacterLevel(2));
        // A total of 5 could not pay the 100,000 for a level, and it is unchanged, so the level
        // came from the advert alone.
        Assert.Equal(5, bfGameController.sm_totalPain);
        Assert.Equal("LEVEL 2", TextOf(g, "Text - Level"));
        // The level is stored under the prefix followed by the character's index, here 2, without
        // leaving the screen.
        Assert.Equal(1, g.Engine.Prefs.GetInt(bfGameController.CHARACTER_LEVEL_PREFIX + "2"));
    }

    [Fact]
    public void A_skipped_advert_grants_nothing_and_resumes_the_music()
    {
        using ShellFixture g = Open();
        g.Click("Button - Level Up Video");
        // The skip button is used only after the load time, the delay before skipping is possible
        // and 0.2 seconds of margin.
        g.StepSeconds(BuiltInRewardedAdService.LoadSeconds + BuiltInRewardedAdService.SkipAfterSeconds + 0.2);
        Assert.True(zuBGMManager.sm_paused);
        g.Click("Button - Skip Advert");
        g.Step(3);
        Assert.False(RewardedAds.IsShowing);
        // The music has to resume on this way out too, although no reward is given.
        Assert.False(zuBGMManager.sm_paused);
        Assert.Equal(0, bfGameController.GetCharacterLevel(2));
    }

    [Theory]
    [InlineData("fail load")]
    [InlineData("other placement")]
    [InlineData("no placement")]
    public void A_failed_load_another_placement_or_no_placement_grants_nothing(string how)
    {
        // The scripted service either fails the load or reports a placement other than the
        // screen's own; the third case leaves the service alone and changes the screen instead.
        var ads = new ScriptedAdService { FailLoad = how == "fail load", ReportedPlacement = how == "other placement" ? "elsewhere" : null };
        using ShellFixture g = Open(engine: e => e.AddModule(ads));
        bfCharacterSelectionManager m = Screen(g);
        if (how == "no placement") m.m_placementID = "";
        g.Step(3);
        g.Click("Button - Level Up Video");
        g.Step(10);
        Assert.Equal(0, bfGameController.GetCharacterLevel(2));
        Assert.False(zuBGMManager.sm_paused);
        // Without a placement the screen must not ask for a load at all. In the other two cases it
        // asks once and does not retry during the ten frames.
        Assert.Equal(how == "no placement" ? 0 : 1, ads.Calls.FindAll(c => c.StartsWith("load", StringComparison.Ordinal)).Count);
        // An advert reported for another placement must not be shown by this screen.
        Assert.DoesNotContain("show elsewhere", ads.Calls);
    }

    [Fact]
    public void Test_mode_levels_up_at_once_without_an_advert()
    {
        var ads = new ScriptedAdService();
        using ShellFixture g = Open(engine: e => e.AddModule(ads));
        // The flag is set after the screen has opened, so it has to be read when the button is
        // pressed.
        Screen(g).m_enableTestMode = true;
        g.Click("Button - Level Up Video");
        Assert.Equal(1, bfGameController.GetCharacterLevel(2));
        // The level alone would not prove that the advert was bypassed; the call list shows that
        // no load was requested.
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("load", StringComparison.Ordinal));
    }

    [Fact]
    public void From_a_level_the_ragdoll_button_opens_the_screen_after_a_save()
    {
        using var g = new ShellFixture(_prefs.FilePath, ZemloLevelScenes.DEFAULT_SCENE);
        g.Step(5);
        g.Click("Button - Character Selection");
        g.Step();
        Assert.Equal(CharacterSelectionScene.NAME, g.SceneName);
        // The preference file is new for this case, so the marker can only come from a save made
        // during this run.
        Assert.True(g.Engine.Prefs.HasKey(bfGameController.SAVE_MARKER_KEY));
        g.Step(2);
        Assert.False(bfHitManager.sm_collisionsEnabled);
    }
}
