/*
 * Drives test-level scenes in a headless engine and checks the controller's texts, signs, buttons
 * and saved progress as frames pass. StartRun builds the engine, registers the scenes, loads one
 * and steps a frame; a test then calls the controller found in sm_instance and steps on before it
 * looks again. The controller's statics carry over from one scene or engine to the next, so tests
 * reset them, or set sm_hasGameBeenLoaded to keep planted values. Waits are counted in frames of
 * 0.02 s of scaled time: 1/60 s at a time scale of 1.2.
 */
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Control;

/// <summary>Headless runs of the test level: texts, pain counted frame by frame, progress kept across runs.</summary>
public class TestLevelSceneTests : IDisposable
{
    private readonly TempPrefsFile _file = new();
    private Engine? _engine;

    public TestLevelSceneTests()
    {
        ControllerStatics.ResetToFreshRun();
        Log.Clear();
    }

    public void Dispose()
    {
        _engine?.Dispose();
        _file.Dispose();
        // Some cases keep the run's progress as loaded with every level locked: the next test starts a new game instead.
        ControllerStatics.ResetToFreshRun();
    }

    /// <summary>
    /// Returns the controller of a freshly loaded scene. A second call closes the first engine and
    /// opens the same preference file, which stands for starting the app again.
    /// </summary>
    private bfGameController StartRun(int width = 1280, int height = 720, string scene = TestLevel.SCENE_NAME)
    {
        _engine?.Dispose();
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 3, PrefsPath = _file.FilePath, ScreenWidth = width, ScreenHeight = height });
        TestLevel.Register(_engine.Scenes);
        _engine.Scenes.Register("Zemlo Test Level", _ => TestLevel.BuildLevel(33, zemlo: true));
        _engine.Scenes.Register("Zemlo Credit Level", _ => TestLevel.BuildLevel(27, zemlo: true));
        _engine.Scenes.LoadSceneNow(scene);
        // This frame counts too: a test that steps 95 more is at frame 96.
        _engine.Step(1);
        bfGameController? c = bfGameController.sm_instance;
        Assert.NotNull(c);
        return c;
    }

    // The toss hint sits under the middle of the window (below the hanging ragdoll), wholly on screen.
    private static void SignBelowTheMiddle(GameObject sign, int width, int height)
    {
        Assert.True(sign.GetComponent<RectTransform>()!.AnchoredPosition.Y < 0f);
        Bonkfall.Platform.Rendering.RectF r = sign.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(r.X >= 0f && r.XMax <= width && r.Y >= 0f && r.YMax <= height, $"the toss hint {r} leaves the {width} x {height} window");
    }

    private static string Value(Text? t)
    {
        Assert.NotNull(t);
        return t.Value;
    }

    [Fact]
    public void Starts_with_the_texts_of_a_new_game()
    {
        bfGameController c = StartRun();
        Assert.Equal("SCORE $0", Value(c.m_textPain));
        Assert.Equal("TOTAL\n$0", Value(c.m_textTotalPain));
        Assert.Equal("PULLS 3", Value(c.m_textPulls));
        Assert.Equal("BEST\n$0", Value(c.m_textBest));
        Assert.Equal("Scenario A", Value(c.m_textLevelName));
        Assert.Equal("", Value(c.m_textLevelCreator));
        Assert.Equal(1.2f, Time.TimeScale);
        Assert.True(c.IsLevelUnlocked());
        Assert.False(c.m_buttonUnlock!.GameObject.ActiveSelf);
        Assert.False(c.m_buttonMainUnlock!.ActiveSelf);
        Assert.True(c.m_buttonMain!.ActiveSelf);
        Assert.True(c.m_signTossTheRagdoll!.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Pain_counts_into_score_total_and_best_frame_by_frame()
    {
        bfGameController c = StartRun();
        bfGameController.sm_totalPain = 500;
        // AddPain only queues the amount; each following frame moves one step of it into score,
        // total and best together. For 1234 that takes 1 + 2 + 3 + 4 = 10 frames.
        c.AddPain(1234);
        // 1000, then two steps of 100, three of 10 and four of 1.
        int[] scores = { 1000, 1100, 1200, 1210, 1220, 1230, 1231, 1232, 1233, 1234 };
        foreach (int score in scores)
        {
            _engine!.Step(1);
            Assert.Equal("SCORE $" + bfGameController.GetPointsString(score), Value(c.m_textPain));
            // The total starts from the planted 500, so after the first step it reads 1,500 while
            // score and best read 1,000.
            Assert.Equal("TOTAL\n$" + bfGameController.GetPointsString(500 + score), Value(c.m_textTotalPain));
            Assert.Equal("BEST\n$" + bfGameController.GetPointsString(score), Value(c.m_textBest));
        }
        // Five more frames show that counting stops at 1,234 and does not overshoot.
        _engine!.Step(5);
        Assert.Equal("SCORE $1,234", Value(c.m_textPain));
        Assert.Equal(1734, bfGameController.sm_totalPain);
        Assert.Equal(1234, bfGameController.sm_bestPain[0]);
    }

    [Fact]
    public void A_second_run_with_the_same_preference_file_starts_with_the_saved_total()
    {
        bfGameController c = StartRun();
        c.AddPain(2500);
        _engine!.Step(40);
        c.OnPressedMain();
        _engine.Step(1);

        // The reset drops the counted total from memory, so the second run can get 2,500 only from
        // the file.
        ControllerStatics.ResetToFreshRun();
        bfGameController again = StartRun();
        Assert.Equal("TOTAL\n$2,500", Value(again.m_textTotalPain));
        Assert.Equal("BEST\n$2,500", Value(again.m_textBest));
        Assert.Equal("SCORE $0", Value(again.m_textPain));
    }

    [Fact]
    public void Retry_waits_for_the_attempt_then_keeps_total_and_best()
    {
        bfGameController c = StartRun();
        c.AddPain(50);
        _engine!.Step(20);
        c.LevelStarted();
        c.UsePull();
        Assert.Equal("PULLS 2", Value(c.m_textPulls));
        c.OnPressedRetry();
        // Retry loads the scene anew, so the controller has to be fetched again; the new one has
        // three pulls although one was used.
        _engine.Step(2);
        bfGameController retried = bfGameController.sm_instance!;
        Assert.NotSame(c, retried);
        Assert.Equal("PULLS 3", Value(retried.m_textPulls));
        Assert.Equal("TOTAL\n$50", Value(retried.m_textTotalPain));
        Assert.Equal("BEST\n$50", Value(retried.m_textBest));
        // The toss hint shows only in the first level scene of a run.
        Assert.False(retried.m_signTossTheRagdoll!.ActiveSelf);
    }

    [Fact]
    public void Once_started_the_main_button_shrinks_away_and_retry_grows_in()
    {
        bfGameController c = StartRun();
        c.LevelStarted();
        _engine!.Step(30);
        // After 30 frames both buttons are in transition: retry is shown but not yet enabled, and
        // main is between full size and nothing.
        Assert.True(c.m_buttonRetry!.GameObject.ActiveSelf);
        Assert.False(c.m_buttonRetry.Enabled);
        Assert.InRange(c.m_buttonMain!.Transform.LocalScale.X, 0.01f, 0.99f);
        _engine.Step(60);
        Assert.False(c.m_buttonMain.ActiveSelf);
        Assert.True(c.m_buttonRetry.Enabled);
        Assert.Equal(1f, c.m_buttonRetry.Transform.LocalScale.X);
    }

    [Fact]
    public void A_locked_level_shows_the_price_and_unlocks_into_the_normal_layout()
    {
        ControllerStatics.ResetToFreshRun();
        bfGameController.sm_hasGameBeenLoaded = true; // keep the statics below instead of a new game
        // The total equals the price exactly, so the purchase must succeed with nothing left over:
        // 100,000 - 100,000 = 0.
        bfGameController.sm_totalPain = 100000;
        bfGameController c = StartRun(scene: "Zemlo Test Level");
        Assert.False(c.IsLevelUnlocked());
        Assert.Equal("$100,000", Value(c.m_textUnlockPrice));
        Assert.True(c.m_buttonUnlock!.GameObject.ActiveSelf);
        Assert.False(c.m_buttonRetry!.GameObject.ActiveSelf);
        Assert.False(c.m_buttonMain!.ActiveSelf);
        Assert.False(c.m_buttonBoosters!.GameObject.ActiveSelf);

        // The buy texts are shown first so that the last assertion can tell that unlocking hides
        // them.
        c.ShowBuyTheLevelTexts(true);
        c.m_buttonUnlock.Click();
        Assert.True(c.IsLevelUnlocked());
        Assert.Equal(1, bfGameController.sm_levelsUnlockedZemlo[33]);
        Assert.Equal("TOTAL\n$0", Value(c.m_textTotalPain));
        Assert.False(c.m_buttonUnlock.GameObject.ActiveSelf);
        Assert.False(c.m_buttonMainUnlock!.ActiveSelf);
        Assert.True(c.m_buttonBoosters.GameObject.ActiveSelf);
        Assert.True(c.m_buttonCharacterSelection!.GameObject.ActiveSelf);
        Assert.True(c.m_buttonMain.ActiveSelf);
        Assert.False(c.m_buttonRetry.GameObject.ActiveSelf);
        Assert.False(c.m_textBuyTheLevel1!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_title_goes_after_two_seconds_and_the_toss_hint_after_five()
    {
        bfGameController c = StartRun();
        // The title is held in a local because the controller's field becomes null once the text
        // is destroyed.
        Text title = c.m_textLevelName!;
        _engine!.Step(95); // 1.9 s of scaled time
        Assert.NotNull(c.m_textLevelName);
        // 105 frames are 2.1 s, just past the title's two seconds.
        _engine.Step(10);
        Assert.Null(c.m_textLevelName);
        Assert.Null(c.m_textLevelCreator);
        Assert.True(title.GameObject.IsDestroyed);
        Assert.True(c.m_signTossTheRagdoll!.ActiveSelf);
        // 150 more make 255 frames, 5.1 s, just past the hint's five.
        _engine.Step(150);
        Assert.False(c.m_signTossTheRagdoll.ActiveSelf);
    }

    [Fact]
    public void Bonuses_show_their_signs_for_three_seconds_and_hide_each_other()
    {
        bfGameController c = StartRun();
        // Detaching the ragdoll's children, from index 0 until none is left, is what sets off the
        // disappearing-act bonus on the next frame.
        GameObject ragdoll = c.m_ragdoll!;
        while (ragdoll.Transform.ChildCount > 0) ragdoll.Transform.GetChild(0).SetParent(null);
        _engine!.Step(1);
        Assert.True(c.m_signDisappearingAct!.ActiveSelf);
        Assert.False(c.m_signTossTheRagdoll!.ActiveSelf);
        // Part of the 3000 may already be counted in this frame, so counted and pending pain are
        // added.
        Assert.Equal(3000, c.m_pain + c.m_pendingPain);

        _engine.Step(30);
        c.ShowHeadGoal();
        Assert.True(c.m_signHeadGoal!.ActiveSelf);
        Assert.False(c.m_signDisappearingAct.ActiveSelf);
        // Three seconds are 150 frames: after 140 the sign is still up, and after 152 it is gone.
        _engine.Step(140);
        Assert.True(c.m_signHeadGoal.ActiveSelf);
        _engine.Step(12);
        Assert.False(c.m_signHeadGoal.ActiveSelf);
        // These frames let the counting finish: 3000 for the disappearing act and 5000 for the
        // head goal.
        _engine.Step(100);
        Assert.Equal(8000, c.m_pain);
        Assert.Equal("SCORE $8,000", Value(c.m_textPain));
    }

    [Fact]
    public void Boosters_in_force_give_three_more_pulls_and_double_pain_and_run_down_when_the_attempt_starts()
    {
        // Marks the game as loaded, so the statics set here survive; level 0 then needs its own
        // unlock, which a new game would have given it.
        bfGameController.sm_hasGameBeenLoaded = true;
        bfGameController.sm_levelsUnlocked[0] = 1;
        bfGameController.sm_plus3PullsReplays = 20;
        bfGameController.sm_times2ScoreReplays = 1;
        bfGameController c = StartRun();
        Assert.Equal("PULLS 6", Value(c.m_textPulls));
        Assert.True(c.m_textPlus3Pulls!.GameObject.ActiveSelf);
        Assert.True(c.m_textTimes3Score!.GameObject.ActiveSelf);
        Assert.Equal(20, bfGameController.sm_plus3PullsReplays);

        c.UsePull();
        c.UsePull();
        // Boosters run down once per attempt, not once per pull: two pulls take 20 to 19 and 1 to
        // 0, while the display goes from 6 to 4.
        Assert.Equal(19, bfGameController.sm_plus3PullsReplays);
        Assert.Equal(0, bfGameController.sm_times2ScoreReplays);
        Assert.Equal("PULLS 4", Value(c.m_textPulls));
        c.AddPain(21);
        // Doubling stays in force for this attempt although its last replay is used up: 21 * 2 =
        // 42.
        Assert.Equal(42, c.m_pendingPain);

        c.AddPull();
        Assert.Equal("PULLS 5", Value(c.m_textPulls));
    }

    [Fact]
    public void The_tilt_hint_shows_once_per_run_in_tilt_levels_with_a_gyroscope_when_the_toss_hint_does_not()
    {
        // StartRun is not used, because it loads a level itself and that would spend the toss hint
        // before the gyroscope is in place.
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, PrefsPath = _file.FilePath });
        _engine.GetModule<Bonkfall.Platform.Input.InputModule>()!.Gyroscope = new Bonkfall.Platform.Input.Gyroscope();
        _engine.Scenes.Register("Tilt Level", _ => TestLevel.BuildLevel(0, false, tilt: true));

        _engine.Scenes.LoadSceneNow("Tilt Level");
        _engine.Step(1);
        bfGameController first = bfGameController.sm_instance!;
        Assert.True(first.m_signTossTheRagdoll!.ActiveSelf);
        Assert.False(first.m_signTiltTheDevice!.ActiveSelf);

        // The toss hint was spent by the first load, so the second is free to show the tilt hint.
        _engine.Scenes.LoadSceneNow("Tilt Level");
        _engine.Step(1);
        bfGameController second = bfGameController.sm_instance!;
        Assert.False(second.m_signTossTheRagdoll!.ActiveSelf);
        Assert.True(second.m_signTiltTheDevice!.ActiveSelf);
        second.LevelStarted();
        Assert.False(second.m_signTiltTheDevice.ActiveSelf);

        // The tilt hint is spent now too, and a third load leaves it hidden even before an attempt
        // starts.
        _engine.Scenes.LoadSceneNow("Tilt Level");
        _engine.Step(1);
        Assert.False(bfGameController.sm_instance!.m_signTiltTheDevice!.ActiveSelf);
    }

    /// <summary>
    /// A title of two lines pushes the credit 16.8 units further down: -146.1 - 16.8 = -162.9.
    /// </summary>
    [Theory]
    [InlineData("Zemlo Credit Level", "7-1 House O Pain", "by Velto Brask", -146.1f)]
    [InlineData("Zemlo Test Level", "7-7 Washing Machine\nof Doom", "by Grommel", -162.9f)]
    public void Second_pack_titles_show_their_credit_under_one_or_two_title_lines(string scene, string name, string credit, float creditY)
    {
        // The position is kept outside the scene and must be set before StartRun builds it; z
        // comes out as 0.
        bfGameController.SetStartPositionForRagdoll(-2f, 3f);
        bfGameController c = StartRun(scene: scene);
        Assert.Equal(name, Value(c.m_textLevelName));
        Assert.Equal(credit, Value(c.m_textLevelCreator));
        Assert.Equal(creditY, c.m_textLevelCreator!.RectTransform.AnchoredPosition.Y, 3);
        // A second-pack level spawns at the position its builder stored.
        Assert.Equal(new System.Numerics.Vector3(-2f, 3f, 0f), c.m_startPoint!.Transform.Position);
    }

    [Fact]
    public void Neutron_flash_fades_over_the_last_second()
    {
        bfGameController c = StartRun();
        Image flash = c.m_imageNeutronBomb!;
        Assert.False(flash.Enabled);
        // The flash lasts 1.5 s. Its alpha follows the time left, capped at 1, so it stays full
        // for 0.5 s and then falls.
        c.NeutronBombExploded();
        Assert.True(flash.Enabled);
        Assert.Equal(1f, flash.Color.A);
        _engine!.Step(20); // 0.4 s of scaled time: 1.1 s left, still full white
        Assert.Equal(1f, flash.Color.A);
        _engine.Step(10); // 0.6 s: the last second fades
        Assert.Equal(0.9f, flash.Color.A, 3);
        c.NeutronBombExploded(); // again while fading: full white for 1.5 s once more
        Assert.Equal(1f, flash.Color.A);
        // 73 frames are 1.46 s and three more make 1.52 s, one on each side of the end.
        _engine.Step(73);
        Assert.True(flash.Enabled);
        _engine.Step(3); // 1.5 s, give or take the rounding of frame times
        Assert.False(flash.Enabled);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, true)]
    public void The_hud_keeps_every_button_on_screen(int width, int height, bool resizedFromTheOtherShape)
    {
        // The engine starts in the swapped shape and is then resized, so the layout must follow
        // the new size within one frame.
        if (resizedFromTheOtherShape)
        {
            StartRun(height, width);
            _engine!.ScreenWidth = width;
            _engine.ScreenHeight = height;
            _engine.Step(1);
        }
        else
        {
            StartRun(width, height);
        }
        SignBelowTheMiddle(bfGameController.sm_instance!.m_signTossTheRagdoll!, width, height);
        var buttons = new List<Button>();
        EngineObject.FindObjectsOfType(buttons);
        // Guards against a near-empty search, which would let the loop below pass with hardly a
        // button checked.
        Assert.True(buttons.Count >= 9);
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        foreach (Button b in buttons)
        {
            b.GameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            foreach (var p in corners)
            {
                // Half a pixel of slack takes up rounding when a button touches the window's edge.
                Assert.InRange(p.X, -0.5f, width + 0.5f);
                Assert.InRange(p.Y, -0.5f, height + 0.5f);
            }
        }
    }
}
