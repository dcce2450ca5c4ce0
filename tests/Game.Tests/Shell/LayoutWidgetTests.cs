/*
 * Checks the menu layout switches and the small animated widgets by running them in a headless
 * engine and reading activity flags and transforms after stepped frames. Most tests hand
 * GameFixture a builder lambda that creates the objects and stores them in captured locals or a
 * Layouts holder. The builder has run by the time the constructor returns, so those references are
 * null before that point and usable after it. Step then advances simulated time, 1/60 s a frame
 * unless a test passes another length, so results do not depend on machine speed. The HUD test
 * instead starts a registered level scene and finds its objects by name.
 */
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The portrait/landscape switches and the small animated widgets of the menus, headless.</summary>
public class LayoutWidgetTests
{
    /// <summary>
    /// A reference type, so that what the builder lambda in LayoutScene stores is seen by the
    /// calling test. The fields hold null until the fixture has been constructed.
    /// </summary>
    private sealed class Layouts
    {
        public GameObject Portrait = null!, Landscape = null!, ExtraPortrait = null!, ExtraLandscape = null!;
        public AspectRatioManager Manager = null!;
    }

    private static GameFixture LayoutScene(int w, int h, Layouts l) => new(_ =>
    {
        l.Portrait = new GameObject("Portrait");
        l.Landscape = new GameObject("Landscape");
        l.ExtraPortrait = new GameObject("Extra Portrait");
        l.ExtraLandscape = new GameObject("Extra Landscape");
        l.Manager = new GameObject("Layout").AddComponent<AspectRatioManager>();
        l.Manager.m_guiPortrait = l.Portrait;
        l.Manager.m_guiLandscape = l.Landscape;
        l.Manager.m_extraObjectsPortrait = [l.ExtraPortrait];
        l.Manager.m_extraObjectsLandscape = [l.ExtraLandscape];
    }, w, h);

    /// <summary>
    /// The rule is height / width &gt;= 1.2. 1200 / 1000 is 1.2 and gives portrait; one pixel more
    /// width, 1200 / 1001 = 1.1988, gives landscape, although the window is still taller than wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, true)]
    [InlineData(2400, 1080, false)]
    [InlineData(1000, 1200, true)]   // exactly the limit counts as portrait
    [InlineData(1001, 1200, false)]
    [InlineData(1000, 1000, false)]  // square: below the 1.2 limit
    public void The_layout_follows_height_over_width_against_the_limit(int w, int h, bool portrait)
    {
        var l = new Layouts();
        using GameFixture f = LayoutScene(w, h, l);
        f.Step();
        Assert.Equal(portrait, l.Portrait.ActiveSelf);
        Assert.Equal(!portrait, l.Landscape.ActiveSelf);
        Assert.Equal(portrait, l.ExtraPortrait.ActiveSelf);
        Assert.Equal(!portrait, l.ExtraLandscape.ActiveSelf);
    }

    [Fact]
    public void The_ratio_is_logged_at_start_and_again_only_when_the_window_turns()
    {
        var l = new Layouts();
        using GameFixture f = LayoutScene(1280, 720, l);
        f.Step(5);
        // Five frames give a single entry, so the ratio is not logged per frame. The exact count
        // needs Log.Entries to be free of such messages from earlier tests.
        Assert.Equal(1, CountLogged("ASPECT RATIO = "));
        // The logged ratio is height over width, the same quotient the layout is chosen by: 720 /
        // 1280 = 0.5625.
        Assert.True(Log.Contains(LogLevel.Info, "ASPECT RATIO = 0.5625 RESOLUTION = 1280x720"));
        Assert.True(l.Landscape.ActiveSelf);

        // Swapping the engine's screen size stands for a turned window. The ratio becomes 1280 /
        // 720 = 1.78, past the limit, so the next frames must switch the objects and add one log
        // entry, not three.
        f.Engine.ScreenWidth = 720;
        f.Engine.ScreenHeight = 1280;
        f.Step(3);
        Assert.Equal(2, CountLogged("ASPECT RATIO = "));
        Assert.True(l.Portrait.ActiveSelf);
        Assert.False(l.Landscape.ActiveSelf);
        Assert.False(l.ExtraLandscape.ActiveSelf);
    }

    /// <summary>
    /// Counts matching log entries, not occurrences within an entry; a message that holds the text
    /// twice adds one.
    /// </summary>
    private static int CountLogged(string text)
    {
        int n = 0;
        foreach (LogEntry e in Log.Entries)
        {
            if (e.Message.Contains(text, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    /// <summary>
    /// There is no 1.2 limit here: 900 x 900 gives the portrait canvas, whereas AspectRatioManager
    /// treats a square as landscape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    [InlineData(900, 900, true)]
    public void The_canvas_selector_picks_by_plain_orientation_and_a_square_is_portrait(int w, int h, bool portrait)
    {
        GameObject p = null!, ls = null!;
        using var f = new GameFixture(_ =>
        {
            p = new GameObject("Canvas Portrait");
            ls = new GameObject("Canvas Landscape");
            var s = new GameObject("Selector").AddComponent<AspectRatioCanvasSelector>();
            s.m_canvasPortrait = p;
            s.m_canvasLandscape = ls;
        }, w, h);
        f.Step();
        Assert.Equal(portrait, p.ActiveSelf);
        Assert.Equal(!portrait, ls.ActiveSelf);
    }

    [Fact]
    public void The_bouncer_swings_between_its_limits_every_one_point_eight_seconds()
    {
        ImageBouncer b = null!;
        using var f = new GameFixture(_ => b = new GameObject("Pulse").AddComponent<ImageBouncer>());
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 108; i++)
        {
            f.Step();
            float s = b.Transform.LocalScale.X;
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
            Assert.Equal(s, b.Transform.LocalScale.Z);
        }
        // The swing is 0.1 either side of 1.1. A frame turns it by 200 / 60 = 3.3 degrees, so
        // sampled frames may miss the exact peaks; the 0.001 margin covers that.
        Assert.InRange(min, 1f, 1.001f);
        Assert.InRange(max, 1.199f, 1.2f);
        // 108 frames of 1/60 s at 200 degrees a second: 360 degrees, the swing back where it began.
        Assert.Equal(1.1f, b.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_shrunk_image_grows_back_to_full_size_in_a_second_and_stops()
    {
        ImageScaleToOne g = null!;
        using var f = new GameFixture(_ => g = new GameObject("Grow").AddComponent<ImageScaleToOne>());
        g.SetScale(0f);
        // SetScale changes X and Y only; Z stays 1, as the image is flat.
        Assert.Equal(new Vector3(0f, 0f, 1f), g.Transform.LocalScale);
        f.Step(30, 1.0 / 30.0);
        float x = g.Transform.LocalScale.X;
        // Thirty frames of 1/30 s add up to one second of growth. The upper bound allows one
        // frame's growth beyond 1, so the final size need not be exactly 1.
        Assert.InRange(x, 1f, 1f + 1f / 30f);
        f.Step(10, 1.0 / 30.0);
        // Compared with the size reached above and not with 1, since stopping is what matters
        // here: ten more frames must leave it unchanged.
        Assert.Equal(x, g.Transform.LocalScale.X);
        Assert.Equal(x, g.Transform.LocalScale.Y);
    }

    [Fact]
    public void The_stretch_runs_from_one_to_two_and_back_and_one_starting_at_its_target_stays()
    {
        ScaleAnimation a = null!, still = null!;
        using var f = new GameFixture(_ =>
        {
            a = new GameObject("Stretch").AddComponent<ScaleAnimation>();
            still = new GameObject("Still").AddComponent<ScaleAnimation>();
            // Set inside the builder, before any frame runs, so the animation already finds X at
            // 2, its target, and has nothing to do.
            still.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        });
        float max = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            max = MathF.Max(max, a.Transform.LocalScale.X);
        }
        // One second of steps up: at the top it turns back.
        Assert.InRange(max, 1.99f, 2.03f);
        Assert.Equal(1f, a.minScale);
        // Another second at about 1/60 a frame brings X back down near 1. The range leaves room
        // for the turn falling a frame or so late and for a small undershoot.
        f.Step(60);
        Assert.InRange(a.Transform.LocalScale.X, 0.97f, 1.1f);
        Assert.Equal(1f, a.Transform.LocalScale.Y);
        Assert.Equal(2f, still.Transform.LocalScale.X);
    }

    [Fact]
    public void The_title_background_lays_its_grid_and_wraps_pieces_past_the_edge()
    {
        TitleBackgroundManager t = null!;
        using var f = new GameFixture(_ =>
        {
            var go = new GameObject("Title Background");
            t = go.AddComponent<TitleBackgroundManager>();
            t.m_piecesX = 8;  // an even count still runs from -4 to 4: nine columns
            t.m_piecesY = 1;
            // One child per grid cell: nine columns by one row. Child order is column order, so
            // child 0 is the leftmost piece and child 8 the rightmost.
            for (int i = 0; i < 9; i++) new GameObject("Piece " + i, go.Transform);
        });
        // A frame of a microsecond lets the grid be laid out while the drift stays too small to
        // show at three decimals. Columns -4 and 4 at -20 and 20 mean a spacing of 5.
        f.Step(1, 1e-6);
        Assert.Equal(-20f, t.Transform.GetChild(0).Position.X, 3);
        Assert.Equal(20f, t.Transform.GetChild(8).Position.X, 3);
        Assert.Equal(0f, t.Transform.GetChild(8).Position.Y, 3);
        // 3 s later the last piece has passed 22.5 and jumped back 45.
        f.Step(180);
        // At one unit a second the last piece goes from 20 to 23, past the edge at 22.5 (20 plus
        // half a spacing), and drops by the full width of 9 x 5 = 45 to -22. Child 0 only reaches
        // -17 and does not wrap.
        Assert.Equal(20f + 3f - 45f, t.Transform.GetChild(8).LocalPosition.X, 2);
        Assert.Equal(-20f + 3f, t.Transform.GetChild(0).LocalPosition.X, 2);
        Assert.Equal(3f, t.Transform.GetChild(0).LocalPosition.Y, 2);
    }

    [Fact]
    public void The_camera_light_leaves_the_camera_and_trails_it_at_its_own_depth()
    {
        GameObject cam = null!;
        CameraLight light = null!;
        using var f = new GameFixture(_ =>
        {
            cam = new GameObject("Camera");
            cam.Transform.Position = new Vector3(1f, 2f, -10f);
            var l = new GameObject("Light", cam.Transform);
            l.Transform.LocalPosition = new Vector3(0f, 0f, 12f);
            light = l.AddComponent<CameraLight>();
        });
        f.Step();
        Assert.Null(light.Transform.Parent);
        Assert.Same(cam, light.m_camera);
        // The depth is the light's world Z at the start: camera -10 plus local offset 12.
        Assert.Equal(2f, light.m_fixedZ, 4);
        cam.Transform.Position = new Vector3(-4f, 5f, -3f);
        f.Step();
        // X and Y follow the camera while Z keeps 2. Had the light stayed a child, its depth would
        // now be -3 + 12 = 9.
        Assert.Equal(new Vector3(-4f, 5f, 2f), light.Transform.Position);
    }

    /// <summary>
    /// 1000 x 1100 is the telling case: taller than wide, but 1.1 is below the 1.2 limit, so the
    /// HUD stays in landscape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1000, 1100, false)]
    [InlineData(1000, 1200, true)]
    [InlineData(720, 1280, true)]
    public void The_level_hud_takes_its_portrait_layout_by_the_same_ratio_rule(int w, int h, bool portrait)
    {
        using var f = new GameFixture(Bonkfall.Game.Scenes.SceneCatalog.RegisterAll, Bonkfall.Game.Scenes.Levels.TestLevel.SCENE_NAME, w, h);
        f.Step();
        var hud = GameObject.Find(Bonkfall.Game.Scenes.Levels.LevelHud.CANVAS_NAME)!;
        Assert.NotNull(hud.GetComponent<AspectRatioManager>());
        var prev = GameObject.Find("Button - Level Prev")!.GetComponent<Bonkfall.Platform.UI.RectTransform>()!;
        // The layout is read from where the Prev button sits: 176 in portrait, 60 in landscape.
        Assert.Equal(portrait ? 176f : 60f, prev.AnchoredPosition.Y);
    }
}
