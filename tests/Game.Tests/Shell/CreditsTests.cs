/*
 * Builds a small credits panel by hand and steps its manager with chosen frame times, reading its
 * mode, timer and active group directly. The manager goes round Wait1, FadeIn, Wait2 and a
 * fade-out for five groups of objects, and moves a film strip alongside. Scene wires everything
 * while the panel is inactive; a test starts the credits by activating it. Small steps measure
 * durations, while large ones finish a phase in a single frame.
 */
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.UI;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The credits' groups, fades and film strip, stepped at chosen frame times.</summary>
public class CreditsTests
{
    /// <summary>
    /// Filled in by the set-up callback in Scene, so a test can reach the objects directly; its
    /// members are not usable before Scene has been called.
    /// </summary>
    private sealed class Credits
    {
        public GameObject Panel = null!;
        public bfCreditsScreenManager Manager = null!;
        public Text[] Texts = new Text[5];
        public GameObject Plain = null!;
        public RectTransform Film = null!;
    }

    private static GameFixture Scene(Credits c, bool portrait = true) => new(_ =>
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        c.Panel = new GameObject("Credits", canvas.Transform);
        RectTransform.Of(c.Panel);
        // The panel is switched off before the manager is added, because the manager starts its
        // work on activation and would otherwise run before its groups are assigned.
        c.Panel.SetActive(false);
        c.Manager = c.Panel.AddComponent<bfCreditsScreenManager>();
        c.Manager.m_isPortrait = portrait;
        var groups = new GameObject?[5][];
        for (int i = 0; i < 5; i++)
        {
            RectTransform rt = RectTransform.Create("Text " + i, c.Panel.Transform);
            c.Texts[i] = rt.GameObject.AddComponent<Text>();
            // Red, green and blue all differ, so a fade that touched more than the alpha would
            // show up.
            c.Texts[i].Color = new Bonkfall.Platform.Rendering.Color(1f, 0.8f, 0.2f, 1f);
            groups[i] = [rt.GameObject];
        }
        c.Plain = new GameObject("Picture", c.Panel.Transform);
        // The first group gets a second object without a text, to cover members that can be shown
        // but not faded.
        groups[0] = [groups[0][0], c.Plain];
        (c.Manager.m_objects1, c.Manager.m_objects2, c.Manager.m_objects3, c.Manager.m_objects4, c.Manager.m_objects5) = (groups[0], groups[1], groups[2], groups[3], groups[4]);
        c.Film = RectTransform.Create("Film", c.Panel.Transform);
        c.Manager.m_filmBoders = [c.Film];
    });

    [Fact]
    public void Shown_the_panel_hides_every_group_and_the_first_fades_in_from_the_second_frame()
    {
        var c = new Credits();
        using GameFixture f = Scene(c);
        c.Panel.SetActive(true);
        Assert.All(c.Texts, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.False(c.Plain.ActiveSelf);
        // The opening pause is over within the first frame, unlike the pause between groups, which
        // starts at one second.
        f.Step(1, 1.0 / 30.0);
        Assert.Equal(bfCreditsScreenManager.Mode.FadeIn, c.Manager.m_mode);
        Assert.False(c.Texts[0].GameObject.ActiveSelf);
        f.Step(1, 1.0 / 30.0);
        Assert.True(c.Texts[0].GameObject.ActiveSelf);
        // Alpha rises by the frame time, one unit a second, so a single frame of 1/30 s gives
        // 1/30.
        Assert.Equal(1f / 30f, c.Texts[0].Color.A, 4);
        Assert.Equal(0.8f, c.Texts[0].Color.G);
        // The picture has no text: it is only shown, never faded.
        Assert.True(c.Plain.ActiveSelf);
    }

    [Fact]
    public void At_thirty_frames_a_second_a_fade_takes_thirty_frames_and_a_group_about_six_seconds()
    {
        var c = new Credits();
        using GameFixture f = Scene(c);
        c.Panel.SetActive(true);
        f.Step(1, 1.0 / 30.0);
        int frames = 0;
        // Thirty steps of 1/30 add up to about 1; rounding can leave the sum just short of it,
        // hence the allowance of one more frame.
        while (c.Manager.m_mode == bfCreditsScreenManager.Mode.FadeIn) { f.Step(1, 1.0 / 30.0); frames++; }
        Assert.InRange(frames, 30, 31);
        Assert.Equal(1f, c.Texts[0].Color.A);
        frames = 0;
        // The group number moves on when the fade-out ends, before the next pause. Ninety frames
        // shown and thirty fading make 120, with a little room for rounding.
        while (c.Manager.m_activeObject == 0) { f.Step(1, 1.0 / 30.0); frames++; }
        // Three seconds shown and a second fading out.
        Assert.InRange(frames, 119, 122);
        Assert.False(c.Texts[0].GameObject.ActiveSelf);
        Assert.False(c.Plain.ActiveSelf);
        Assert.Equal(bfCreditsScreenManager.Mode.Wait1, c.Manager.m_mode);
        // This second of pause completes the six: one waiting, one fading in, three shown and one
        // fading out.
        Assert.Equal(1f, c.Manager.m_timerS);
    }

    [Fact]
    public void A_frame_of_a_second_or_more_finishes_a_fade_at_once_and_the_fifth_group_leads_back_to_the_first()
    {
        var c = new Credits();
        using GameFixture f = Scene(c);
        c.Panel.SetActive(true);
        f.Step(1, 0.01);
        // The step of 0.01 s only ended the pause. This one adds 1.5 to the alpha, which is held
        // at 1 instead of overshooting.
        f.Step(1, 1.5);
        Assert.Equal(bfCreditsScreenManager.Mode.Wait2, c.Manager.m_mode);
        Assert.Equal(1f, c.Texts[0].Color.A);
        // Each group: shown, fade out, pause, fade in = four frames of 3.5 s.
        for (int group = 1; group < 5; group++)
        {
            // A step of 3.5 s outlasts the longest phase, the three seconds shown, so each frame
            // completes one phase. Three frames lead up to the next fade-in and the fourth carries
            // it out.
            f.Step(3, 3.5);
            Assert.Equal(group, c.Manager.m_activeObject);
            f.Step(1, 3.5);
            Assert.True(c.Texts[group].GameObject.ActiveSelf, "group " + group);
            Assert.False(c.Texts[group - 1].GameObject.ActiveSelf);
        }
        // The same four frames after the last group wrap the number from 4 to 0.
        f.Step(3, 3.5);
        Assert.Equal(0, c.Manager.m_activeObject);
        f.Step(1, 3.5);
        Assert.True(c.Texts[0].GameObject.ActiveSelf);
        Assert.False(c.Texts[4].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_film_strip_scrolls_and_jumps_on_past_the_edge(bool portrait)
    {
        var c = new Credits();
        using GameFixture f = Scene(c, portrait);
        c.Panel.SetActive(true);
        // Portrait scrolls along x and landscape along y. The strip starts at -709 on its axis and
        // must be at 706 one frame later, while the other axis keeps its 3.
        c.Film.AnchoredPosition = portrait ? new Vector2(-709f, 3f) : new Vector2(3f, -709f);
        f.Step(1, 0.05);
        Vector2 p = c.Film.AnchoredPosition;
        // Rounding to three decimals keeps float error out of the exact comparison.
        Assert.Equal(portrait ? new Vector2(706f, 3f) : new Vector2(3f, 706f), new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3)));
    }

    [Fact]
    public void Hidden_the_credits_stop_and_shown_again_they_start_over()
    {
        var c = new Credits();
        using GameFixture f = Scene(c);
        c.Panel.SetActive(true);
        // Fourteen half-second frames are seven seconds, longer than the six a group takes, so the
        // credits have left the first group.
        f.Step(14, 0.5);
        Assert.NotEqual(0, c.Manager.m_activeObject);
        c.Panel.SetActive(false);
        c.Panel.SetActive(true);
        // No frame is stepped after the panel is shown again, so the reset has to happen in the
        // activation itself.
        Assert.Equal(0, c.Manager.m_activeObject);
        Assert.Equal(bfCreditsScreenManager.Mode.Wait1, c.Manager.m_mode);
        Assert.All(c.Texts, t => Assert.False(t.GameObject.ActiveSelf));
    }
}
