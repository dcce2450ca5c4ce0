/*
 * Exercises grabbing and pulling a ragdoll part by scripted mouse, by touch and by direct call. A
 * test settles the fixture, turns a part's position into window pixels, plays a script whose frame
 * numbers count from that call, and steps past the frames it needs before reading state. A press
 * arms one part, sets the static drag flag and frees the start joint; moving more than 20 pixels
 * away spends a pull and ties the part to the pointer's spring. A release, a second of pulling or
 * the destruction of the part unties it. Where a press must be refused, the start joint, the pull
 * count or the flag shows it.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.UI;
using static Bonkfall.Game.Tests.Scenes.PropsSceneFixture;

namespace Bonkfall.Game.Tests.Scenes;

public class DragTests
{
    /// <summary>
    /// Sixty steps let the hanging ragdoll come to rest, so a window position computed from a part
    /// still lies on that part when the script presses a frame or so later.
    /// </summary>
    private static PropsSceneFixture Settled()
    {
        var s = new PropsSceneFixture();
        s.Step(60);
        return s;
    }

    [Fact]
    public void A_press_and_release_within_20_pixels_frees_the_hanging_ragdoll_and_spends_no_pull()
    {
        using var s = Settled();
        Vector2 chest = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        // The offset (12, 15) is about 19.2 pixels long, just inside the limit of 20, though its
        // two components add up to more.
        Vector2 near = chest + new Vector2(12f, 15f);
        s.Play($"1 press {Px(chest)}\n3 move {Px(near)}\n6 release\n");
        s.Step(2);
        Assert.True(Dragable.sm_dragging);
        // The press alone cuts the ragdoll from its start point; the release at frame 6 has not
        // been played yet.
        Assert.Null(s.StartJoint.ConnectedBody);
        s.Step(10);
        Assert.False(Dragable.sm_dragging);
        Assert.Equal(3, s.Controller.GetPulls());
        Assert.Null(s.Spring.ConnectedBody);
        Assert.True(s.Controller.m_levelStarted);
        // Free of the start point, the ragdoll falls.
        float y0 = s.Part("Box - Chest").Transform.Position.Y;
        s.Step(30);
        Assert.True(s.Part("Box - Chest").Transform.Position.Y < y0 - 1f);
    }

    [Fact]
    public void A_drag_past_20_pixels_spends_one_pull_springs_the_body_and_lets_go_after_one_second_of_pulling()
    {
        using var s = Settled();
        GameObject chest = s.Part("Box - Chest");
        Vector2 at = s.ToWindow(chest.Transform.Position);
        Vector2 away = at + new Vector2(-300f, 200f);
        // Two moves bracket the limit: 19.9 pixels at frame 3 must leave the pulls alone, and
        // about 360 pixels at frame 6 must spend one.
        s.Play($"1 press {Px(at)}\n3 move {Px(at + new Vector2(0f, 19.9f))}\n6 move {Px(away)}\n");
        s.Step(5);
        Assert.Equal(3, s.Controller.GetPulls());
        Assert.Null(s.Spring.ConnectedBody);

        // Here -1 means not seen yet. Both marks hold fixed step counts, not frames, because the
        // length of the pull is measured in physics time.
        long pullStep = -1, releaseStep = -1;
        // The bound of 120 steps makes a pull that never starts or never ends fail on the checks
        // below instead of looping for ever.
        for (int f = 0; f < 120 && releaseStep < 0; f++)
        {
            s.Step();
            if (pullStep < 0 && s.Controller.GetPulls() == 2) pullStep = s.Engine.Clock.FixedStepCount;
            // This test must follow the one above, as the spring is also unconnected before the
            // pull starts and would otherwise be taken for a release.
            if (pullStep >= 0 && s.Spring.ConnectedBody is null) releaseStep = s.Engine.Clock.FixedStepCount;
            if (pullStep >= 0 && releaseStep < 0)
            {
                Assert.Same(chest.GetComponent<Rigidbody>(), s.Spring.ConnectedBody);
                Assert.Equal(Dragable.SpringStrengthFor(chest.GetComponent<Rigidbody>()!.Mass), s.Spring.Spring);
            }
        }
        Assert.True(pullStep > 0, "the pull never started");
        Assert.True(releaseStep > 0, "the spring never let go");
        // The step that spends the pull counts as the first of pulling time; the one past 1 s lets go.
        Assert.Equal(51, releaseStep - pullStep + 1);
        float mass = chest.GetComponent<Rigidbody>()!.Mass;
        // Strength grows by 500 per unit of mass up to 2000: a mass of 2 gives 1000, while 4 or
        // more gives 2000. The value stays on the spring after it has let go.
        Assert.Equal(MathF.Min(mass * 500f, 2000f), s.Spring.Spring);
        Assert.Equal(2, s.Controller.GetPulls());
        // The pointer rests where it is: a body under it is armed again by the hover, but without
        // 20 more pixels no pull is spent and the spring stays free.
        s.Step(30);
        Assert.Equal(2, s.Controller.GetPulls());
        Assert.Null(s.Spring.ConnectedBody);
    }

    /// <summary>
    /// Builds a UI element at a window point. Window Y counts down from the top, while anchors at
    /// zero measure up from the bottom left, so Y is flipped: on a screen 720 high, a window Y of
    /// 100 becomes 620. The image makes it something to hit; the button is optional, so that a
    /// plain panel can be tested too.
    /// </summary>
    private static void UiOver(Vector2 windowPoint, int screenHeight, string name, bool button)
    {
        var canvasObject = new GameObject("Canvas - Test");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        RectTransform rt = RectTransform.Create(name, canvasObject.Transform);
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.AnchoredPosition = new Vector2(windowPoint.X, screenHeight - windowPoint.Y);
        rt.SizeDelta = new Vector2(160f, 120f);
        rt.GameObject.AddComponent<Image>();
        if (button) rt.GameObject.AddComponent<Button>();
    }

    [Theory]
    [InlineData("Button - Retry", true)]
    [InlineData("Image - Panel", false)]
    public void A_press_on_a_body_under_the_UI_has_no_effect(string uiName, bool button)
    {
        using var s = Settled();
        GameObject chest = s.Part("Box - Chest");
        Vector2 at = s.ToWindow(chest.Transform.Position);
        UiOver(at, s.Engine.ScreenHeight, uiName, button);
        s.Play($"1 press {Px(at)}\n4 move {Px(at + new Vector2(200f, 0f))}\n30 release\n");
        // Two steps play the scripted press with the pointer resting on the UI, so the direct call
        // below is judged with the pointer in that same place.
        s.Step(2);
        // Called straight, as a press that slid in under the UI would be: the filter refuses it too.
        chest.GetComponent<Dragable>()!.OnPointerDown();
        s.Step(40);
        Assert.False(Dragable.sm_dragging);
        Assert.NotNull(s.StartJoint.ConnectedBody);
        Assert.Equal(3, s.Controller.GetPulls());
        Assert.False(s.Controller.m_levelStarted);
    }

    [Fact]
    public void With_no_pulls_left_a_press_shows_the_sign_and_the_ragdoll_keeps_hanging()
    {
        using var s = Settled();
        var sign = new GameObject("Sign - Out Of Pulls");
        // The sign starts hidden, so finding it active at the end proves that the press showed it.
        sign.SetActive(false);
        s.Controller.m_signOutOfPulls = sign;
        // Emptying the pulls by hand reaches the refusal without playing three drags first.
        s.Controller.m_pullsLeft = 0;
        Vector2 at = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        s.Play($"1 press {Px(at)}\n4 move {Px(at + new Vector2(200f, 0f))}\n20 release\n");
        s.Step(25);
        Assert.True(sign.ActiveSelf);
        Assert.NotNull(s.StartJoint.ConnectedBody);
        Assert.False(Dragable.sm_dragging);
        Assert.Equal(0, s.Controller.GetPulls());
    }

    [Fact]
    public void On_a_locked_level_a_press_shows_the_buy_the_level_texts_and_nothing_else()
    {
        using var s = Settled();
        var text1 = PropsSceneFixture.HiddenText("Text - Buy The Level 1");
        var text2 = PropsSceneFixture.HiddenText("Text - Buy The Level 2");
        s.Controller.m_textBuyTheLevel1 = text1;
        s.Controller.m_textBuyTheLevel2 = text2;
        // Zero in the first entry marks this level as locked. The pulls stay at 3, so the refusal
        // cannot come from having run out of them.
        Bonkfall.Game.Control.bfGameController.sm_levelsUnlocked[0] = 0;
        Vector2 at = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        s.Play($"1 press {Px(at)}\n4 move {Px(at + new Vector2(200f, 0f))}\n20 release\n");
        s.Step(25);
        Assert.True(text1.GameObject.ActiveSelf);
        Assert.True(text2.GameObject.ActiveSelf);
        Assert.NotNull(s.StartJoint.ConnectedBody);
        Assert.Equal(3, s.Controller.GetPulls());
        Assert.False(Dragable.sm_dragging);
    }

    [Fact]
    public void A_pointer_held_down_that_slides_onto_a_body_grabs_it()
    {
        using var s = Settled();
        Vector2 at = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        // The press starts 250 pixels to the left of the chest, where nothing is grabbed; the flag
        // checked after four steps confirms it.
        Vector2 empty = at + new Vector2(-250f, 0f);
        s.Play($"1 press {Px(empty)}\n5 move {Px(at)}\n8 move {Px(at + new Vector2(60f, 0f))}\n");
        s.Step(4);
        Assert.False(Dragable.sm_dragging);
        // These steps cover frame 5, where the held pointer reaches the chest and arms it, and
        // frame 8, where 60 more pixels spend the pull.
        s.Step(6);
        Assert.True(Dragable.sm_dragging);
        Assert.Equal(2, s.Controller.GetPulls());
    }

    [Fact]
    public void A_second_body_pressed_while_a_drag_is_under_way_is_ignored()
    {
        using var s = Settled();
        Vector2 at = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        s.Play($"1 press {Px(at)}\n");
        s.Step(2);
        Dragable head = s.Part("Sphere - Head").GetComponent<Dragable>()!;
        // The head is pressed by direct call because the one scripted pointer is still holding the
        // chest. The static flag says that some drag is on, while m_dragging tells which body has
        // it, so both bodies are checked.
        head.OnPointerDown();
        Assert.True(s.Part("Box - Chest").GetComponent<Dragable>()!.m_dragging);
        Assert.False(head.m_dragging);
    }

    // The flag belongs to the body that set it; a body gone mid-drag must not leave it set for ever.
    [Fact]
    public void A_dragged_part_destroyed_mid_drag_frees_the_single_drag_flag()
    {
        using var s = Settled();
        GameObject chest = s.Part("Box - Chest");
        Vector2 at = s.ToWindow(chest.Transform.Position);
        s.Play($"1 press {Px(at)}\n3 move {Px(at + new Vector2(0f, 80f))}\n");
        s.Step(4);
        Assert.True(Dragable.sm_dragging);
        Assert.Same(chest.GetComponent<Rigidbody>(), s.Spring.ConnectedBody);
        // Destroying the chest while the spring holds it gives it no release event, so the flag
        // and the spring must be freed by the destruction itself. The step after it lets that take
        // effect.
        EngineObject.Destroy(chest);
        s.Step();
        Assert.False(Dragable.sm_dragging);
        Assert.Null(s.Spring.ConnectedBody);

        // The pointer is still down: a press on another part arms it at once.
        s.Part("Box - Pelvis").GetComponent<Dragable>()!.OnPointerDown();
        Assert.True(s.Part("Box - Pelvis").GetComponent<Dragable>()!.m_dragging);
    }

    [Fact]
    public void A_stale_flag_left_by_a_lost_drag_does_not_block_the_next_press()
    {
        using var s = Settled();
        // The flag is set with no body dragging. Unlike a second press during a live drag, this
        // one must succeed, so the flag alone may not decide a refusal.
        Dragable.sm_dragging = true;
        Vector2 at = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        s.Play($"1 press {Px(at)}\n");
        s.Step(2);
        Assert.True(s.Part("Box - Chest").GetComponent<Dragable>()!.m_dragging);
    }

    [Fact]
    public void A_retry_during_a_drag_leaves_the_next_scene_free_to_grab()
    {
        using var s = Settled();
        Vector2 at = s.ToWindow(s.Part("Box - Chest").Transform.Position);
        // Pull, then hold the pointer over empty sky, where the new scene has nothing to grab.
        s.Play($"1 press {Px(at)}\n3 move {Px(at + new Vector2(0f, 80f))}\n6 move 640 120\n");
        s.Step(8);
        Assert.True(Dragable.sm_dragging);
        // Retry comes while the pointer is still down and the flag is set. Static state outlives a
        // scene, so the flag must be cleared explicitly or the new ragdoll could not start idle.
        s.Controller.OnPressedRetry();
        s.Step(2);
        Assert.False(Dragable.sm_dragging);
        Assert.Equal(3, s.Controller.GetPulls());
        Assert.NotNull(s.StartJoint.ConnectedBody);
        // The old press is let go first, so that the press played after the wait is a new one and
        // not a held pointer.
        s.Play("1 release\n");
        s.Step(30);
        s.Play($"1 press {Px(s.ToWindow(s.Part("Box - Chest").Transform.Position))}\n");
        s.Step(2);
        Assert.True(s.Part("Box - Chest").GetComponent<Dragable>()!.m_dragging);
    }

    [Fact]
    public void A_touch_grabs_unless_it_lands_on_a_UI_button_and_the_drag_follows_the_finger()
    {
        using var s = Settled();
        GameObject chest = s.Part("Box - Chest");
        Dragable drag = chest.GetComponent<Dragable>()!;
        Vector2 at = s.ToWindow(chest.Transform.Position);
        // Touches are given from the bottom left with Y upwards, so the window point is flipped
        // before use; m_startScreenPosition is compared in the same form.
        var bottomLeft = new Vector2(at.X, s.Engine.ScreenHeight - at.Y);
        UiOver(at + new Vector2(300f, 0f), s.Engine.ScreenHeight, "Button - Boosters", button: true);
        Bonkfall.Platform.Input.InputState input = s.Input.State;

        // The first touch lands on the button 300 pixels to the right. OnPointerDown is still
        // called on the chest, so only the check of what lies under the finger can refuse it.
        input.SetTouch(3, bottomLeft + new Vector2(300f, 0f));
        drag.OnPointerDown();
        Assert.False(drag.m_dragging);

        // An empty list of touches to keep ends every current one, which here stands for lifting
        // the finger.
        input.EndTouchesNotIn(ReadOnlySpan<int>.Empty);
        s.Step();
        input.SetTouch(4, bottomLeft);
        drag.OnPointerDown();
        Assert.True(drag.m_dragging);
        Assert.Equal(bottomLeft, drag.m_startScreenPosition);
        s.Step(2);
        Assert.Equal(3, s.Controller.GetPulls());
        // Forty pixels pass the limit of 20, so this move turns the armed touch into a pull.
        input.SetTouch(4, bottomLeft + new Vector2(0f, 40f));
        s.Step(2);
        Assert.Equal(2, s.Controller.GetPulls());
        Assert.Same(chest.GetComponent<Rigidbody>(), s.Spring.ConnectedBody);

        input.EndTouchesNotIn(ReadOnlySpan<int>.Empty);
        s.Step(2);
        Assert.False(drag.m_dragging);
        Assert.Null(s.Spring.ConnectedBody);
    }

    [Fact]
    public void A_pointer_back_within_20_pixels_of_the_press_pauses_the_pulling_time_and_the_pointer_object()
    {
        using var s = Settled();
        GameObject chest = s.Part("Box - Chest");
        Dragable drag = chest.GetComponent<Dragable>()!;
        Vector2 at = s.ToWindow(chest.Transform.Position);
        GameObject pointer = s.Spring.GameObject;
        // At frame 3 the pointer goes 120 pixels out and the pull starts; at frame 12 it returns
        // to (10, 5), about 11.2 pixels from the press, which pauses the pull without ending it.
        s.Play($"1 press {Px(at)}\n3 move {Px(at + new Vector2(120f, 0f))}\n12 move {Px(at + new Vector2(10f, 5f))}\n");
        s.Step(13);
        Assert.True(drag.m_pulled);
        float timer = drag.m_pullTimer;
        Vector3 held = pointer.Transform.Position;
        Assert.InRange(timer, 0.1f, 0.5f);
        // Sixty steps last longer than the one second after which a running pull lets go, so a
        // spring still connected afterwards proves that the timer stood still.
        s.Step(60);
        Assert.Equal(timer, drag.m_pullTimer);
        Assert.Equal(held, pointer.Transform.Position);
        Assert.True(drag.m_dragging);
        Assert.Same(chest.GetComponent<Rigidbody>(), s.Spring.ConnectedBody);
        Assert.Equal(2, s.Controller.GetPulls());
    }

    [Fact]
    public void A_rocket_tapped_through_a_UI_button_stays_on_the_ground()
    {
        using var s = Settled();
        Bonkfall.Game.Ragdoll.Props.bfRocketHead rocket = EngineObject.FindObjectOfType<Bonkfall.Game.Ragdoll.Props.bfRocketHead>()!;
        Vector2 at = s.ToWindow(rocket.Transform.GetChild(0).Position);
        UiOver(at, s.Engine.ScreenHeight, "Button - Zoom In", button: true);
        s.Play($"1 press {Px(at)}\n");
        s.Step(2);
        // The scripted press already met the button; the direct call checks that the rocket itself
        // also refuses a tap under the UI.
        rocket.OnPointerDown();
        Assert.False(rocket.m_live);
        Assert.False(s.Controller.m_levelStarted);
    }

    // Scenes not in the game yet are asked for by name all the same: the engine reports the unknown
    // name and the level goes on.
    [Theory]
    [InlineData("ESCAPE", "Main")]
    [InlineData("LEFT", "Level 11")]
    [InlineData("RIGHT", "Level 2")]
    public void Leaving_for_a_scene_that_does_not_exist_yet_reports_it_and_stays_in_the_level(string key, string scene)
    {
        using var s = Settled();
        s.Play($"1 key {key}\n2 keyup {key}\n");
        s.Step(5);
        Assert.True(Log.Contains(LogLevel.Error, $"Scene '{scene}' does not exist"));
        Assert.Equal(Bonkfall.Game.Scenes.Showcase.PropsTestScene.NAME, s.Engine.Scenes.ActiveScene!.Name);
        Assert.NotNull(s.Controller);
        // Running on after the failed scene change shows that the level still steps and that no
        // pull was lost.
        s.Step(30);
        Assert.Equal(3, s.Controller.GetPulls());
    }

    [Fact]
    public void A_copy_of_a_body_being_dragged_starts_idle()
    {
        using var s = Settled();
        GameObject chest = s.Part("Box - Chest");
        Vector2 at = s.ToWindow(chest.Transform.Position);
        s.Play($"1 press {Px(at)}\n3 move {Px(at + new Vector2(0f, 80f))}\n");
        s.Step(5);
        // The source must be in mid-pull before it is copied, or the idle copy below would prove
        // nothing.
        Assert.True(chest.GetComponent<Dragable>()!.m_pulled);
        Dragable copy = EngineObject.Instantiate(chest, new Vector3(5f, 8f, 0f), Quaternion.Identity).GetComponent<Dragable>()!;
        Assert.False(copy.m_dragging);
        Assert.False(copy.m_pulled);
        Assert.Null(copy.m_springJoint);
    }
}
