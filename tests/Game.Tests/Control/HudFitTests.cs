/*
 * Loads real levels at various window sizes and compares the screen rectangles of HUD elements
 * with each other, with the window and with the ragdoll's parts. Level starts a fresh engine for a
 * level, and the test that called it must dispose that engine, hence the try and finally blocks.
 * The controller is reached through its static instance, so only one engine is used at a time. The
 * last tests cover the rope and the pull band, which are drawn in the level itself.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Control;

/// <summary>The level HUD at the window sizes a player meets: scaled to fit, its signs off the hanging ragdoll.</summary>
public class HudFitTests : IDisposable
{
    /// <summary>
    /// The engines are disposed by the tests themselves; this only cleans the statics that would
    /// otherwise carry over into other test classes.
    /// </summary>
    public void Dispose()
    {
        GameFixture.ResetStatics();
        bfGameController.sm_levelLoads = 0;
    }

    /// <summary>
    /// Starts a level as the first of a run. The load counter must be 0 because the toss hint shows
    /// in a run's first level, and the window size is set before loading so that the first layout
    /// already uses it. The three steps let the ragdoll spawn and the HUD settle.
    /// </summary>
    private static Engine Level(int level, int width, int height)
    {
        GameFixture.ResetStatics();
        bfGameController.sm_levelLoads = 0;
        Log.Clear();
        Engine engine = EngineFactory.Create(new EngineOptions { Headless = true, ScreenWidth = width, ScreenHeight = height });
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadSceneNow(ZemloLevelScenes.SCENE_PREFIX + level);
        engine.Step(3);
        return engine;
    }

    private static RectF Rect(GameObject? o) => o!.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: spans 0
    /// to 10 and 10 to 20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, with the two sizes swapped for
    /// portrait windows. For 800 x 600 that is the smaller of 0.625 and 0.833, so the width
    /// decides; 1080 x 1920 gives 1.5 both ways.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0.625f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(3840, 2160, 3f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1920, 1.5f)]
    public void The_HUD_scales_with_the_window_and_the_toss_hint_keeps_off_the_hanging_ragdoll(int width, int height, float scale)
    {
        Engine engine = Level(1, width, height);
        try
        {
            Canvas canvas = GameObject.Find(LevelHud.CANVAS_NAME)!.GetComponent<Canvas>()!;
            Assert.Equal(scale, canvas.ScaleFactor, 3);
            RectF score = Rect(GameObject.Find("Panel - Score"));
            // The panel is 330 units wide before scaling, so it measures 206.25 pixels in the 800
            // x 600 window.
            Assert.Equal(330f * scale, score.Width, 1);
            Assert.True(score.X >= 0f && score.XMax <= width && score.Y >= 0f && score.YMax <= height, $"the score panel {score} leaves the window");

            bfGameController c = bfGameController.sm_instance!;
            RectF sign = Rect(c.m_signTossTheRagdoll);
            Assert.True(c.m_signTossTheRagdoll!.ActiveSelf, "the toss hint shows in the first level of a run");
            Camera cam = Camera.Main!;
            Transform ragdoll = c.m_ragdoll!.Transform;
            // Each part is tested by its centre, projected through the camera to the screen, where
            // it can be compared with the sign's rectangle.
            for (int i = 0; i < ragdoll.ChildCount; i++)
            {
                Vector3 p = cam.WorldToScreenPoint(ragdoll.GetChild(i).Position);
                Assert.False(sign.X <= p.X && p.X <= sign.XMax && sign.Y <= p.Y && p.Y <= sign.YMax,
                    $"{ragdoll.GetChild(i).Name} at {p} lies under the toss hint {sign}");
            }
            foreach (string button in new[] { "Button - Main", "Button - Level Prev", "Button - Level Next", "Button - Boosters" })
            {
                Assert.False(Overlap(sign, Rect(GameObject.Find(button))), $"the toss hint {sign} covers {button}");
            }
        }
        finally
        {
            engine.Dispose();
        }
    }

    [Theory]
    [InlineData(1280, 720, 720, 1280)]
    [InlineData(1280, 720, 3840, 2160)]
    [InlineData(1080, 1920, 800, 600)]
    public void A_window_resized_once_the_level_is_at_rest_lays_the_toss_hint_out_as_a_window_of_that_size_would(int width, int height, int newWidth, int newHeight)
    {
        // The expected rectangle is measured in a window that had the new size from the start.
        // That engine is finished with before the second one starts, since both would set the same
        // static controller instance.
        RectF expected;
        Engine fresh = Level(1, newWidth, newHeight);
        try
        {
            fresh.Step(60);
            expected = Rect(bfGameController.sm_instance!.m_signTossTheRagdoll);
        }
        finally
        {
            fresh.Dispose();
        }
        Engine engine = Level(1, width, height);
        try
        {
            // Both runs get 60 further frames, so the ragdoll hangs at rest in each. After the
            // resize two frames must be enough for the new layout, with no reload of the level.
            engine.Step(60);
            engine.ScreenWidth = newWidth;
            engine.ScreenHeight = newHeight;
            engine.Step(2);
            RectF sign = Rect(bfGameController.sm_instance!.m_signTossTheRagdoll);
            Assert.Equal(expected.X, sign.X, 1);
            Assert.Equal(expected.Y, sign.Y, 1);
            Assert.Equal(expected.Width, sign.Width, 1);
            Assert.Equal(expected.Height, sign.Height, 1);
        }
        finally
        {
            engine.Dispose();
        }
    }

    [Fact]
    public void On_a_locked_level_the_lock_lines_the_price_and_the_toss_hint_keep_apart()
    {
        // Level 2 is locked after the reset, which the first check confirms; on an open level
        // there would be nothing to buy.
        Engine engine = Level(2, 1280, 720);
        try
        {
            bfGameController c = bfGameController.sm_instance!;
            Assert.False(c.IsLevelUnlocked());
            c.ShowBuyTheLevelTexts(true);
            // The texts have only just been switched on, so the layout gets two frames before
            // their rectangles are read.
            engine.Step(2);
            RectF hint = Rect(c.m_signTossTheRagdoll), line1 = c.m_textBuyTheLevel1!.RectTransform.ScreenRect,
                line2 = c.m_textBuyTheLevel2!.RectTransform.ScreenRect, price = c.m_textUnlockPrice!.RectTransform.ScreenRect;
            Assert.False(Overlap(hint, line1) || Overlap(hint, line2), $"hint {hint}, lines {line1} {line2}");
            Assert.False(Overlap(hint, price), $"hint {hint}, price {price}");
            Assert.False(Overlap(line1, line2));
        }
        finally
        {
            engine.Dispose();
        }
    }

    [Fact]
    public void The_rope_shows_while_the_ragdoll_hangs_and_the_band_only_while_a_part_is_pulled()
    {
        Engine engine = Level(1, 1280, 720);
        try
        {
            HangingRope rope = GameObject.Find("Start Point")!.GetComponent<HangingRope>()!;
            PullSpringBand band = GameObject.Find(Dragable.SPRING_OBJECT_NAME)!.GetComponent<PullSpringBand>()!;
            Assert.True(rope.m_rope!.Enabled && rope.m_hook!.Enabled);
            Assert.False(band.m_band!.Enabled);

            // Hook the chest to the pointer spring as a pull does, with the pointer two units to the right.
            bfGameController c = bfGameController.sm_instance!;
            Rigidbody chest = c.m_ragdoll!.Transform.Find("Box - Chest")!.GameObject.GetComponent<Rigidbody>()!;
            // The start joint goes first, as the rope is drawn only while the ragdoll hangs. The
            // spring's object plays the pointer's part, and giving the spring a connected body is
            // what makes the band appear on the next frame.
            c.RemoveStartJoint();
            SpringJoint spring = band.GetComponent<SpringJoint>()!;
            band.Transform.Position = chest.Transform.Position + new Vector3(2f, 0f, 0f);
            spring.ConnectedBody = chest;
            spring.ConnectedAnchor = Vector3.Zero;
            spring.Spring = 1000f;
            engine.Step(1);
            Assert.False(rope.m_rope.Enabled || rope.m_hook.Enabled);
            Assert.True(band.m_band.Enabled && band.m_grip!.Enabled && band.m_handle!.Enabled);
            // Positions are read after the step because physics may have moved the chest. The band
            // is centred between the two ends and stretched to their distance: ends at x 0 and 2
            // put its middle at 1 with a scale of 2.
            Vector3 grip = chest.Transform.Position, hand = band.Transform.Position;
            Vector3 mid = band.m_band.Transform.Position;
            Assert.Equal((grip.X + hand.X) * 0.5f, mid.X, 2);
            Assert.Equal((grip - hand).Length(), band.m_band.Transform.LocalScale.X, 2);

            // Letting go is nothing more than an empty connected body, and band, grip and handle
            // must all vanish within one frame.
            spring.ConnectedBody = null;
            engine.Step(1);
            Assert.False(band.m_band.Enabled || band.m_grip.Enabled || band.m_handle.Enabled);
        }
        finally
        {
            engine.Dispose();
        }
    }

    /// <summary>
    /// The amount runs from 0, with no spring and no stretch, to 1 at a spring of 2000 stretched by
    /// 4; 1000 stretched by 2.5 lies halfway.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1000f, 2.5f, 0.5f)]
    [InlineData(2000f, 4f, 1f)]
    public void The_band_shows_how_hard_it_pulls(float spring, float stretch, float amount)
        => Assert.Equal(amount, PullSpringBand.PullAmount(spring, stretch), 3);
}
