/*
 * Drives the world selection scene through MenuFixture, which loads the scene and steps it a frame
 * before a test touches anything. Buttons are then clicked by object name, and the result is read
 * from the current scene name, from which objects are active and from the log. Where a click
 * should change the scene, another Step comes before the check. The first theory needs no engine,
 * because WorldScene is a static lookup from icon number to scene name.
 */
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The Zemlo world selection: icons to each world's first level, the info window, the links, the keys.</summary>
public class WorldSelectionTests
{
    /// <summary>
    /// Worlds start at uneven level numbers, so the names come as a table and not from a formula. 7
    /// and -1 lie just outside the seven worlds and must give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "Zemlo Level 1")]
    [InlineData(1, "Zemlo Level 7")]
    [InlineData(2, "Zemlo Level 10")]
    [InlineData(3, "Zemlo Level 14")]
    [InlineData(4, "Zemlo Level 20")]
    [InlineData(5, "Zemlo Level 23")]
    [InlineData(6, "Zemlo Level 28")]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void Each_icon_names_its_worlds_first_level(int world, string? scene)
        => Assert.Equal(scene, bfZemloWorldSelectionManager.WorldScene(world));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_world_icon_opens_its_first_level_or_says_it_is_not_built_yet(int world)
    {
        using var f = new MenuFixture();
        f.Load(WorldSelectionScene.NAME);
        f.Step();
        string scene = bfZemloWorldSelectionManager.WorldScene(world)!;
        // The scene registry decides which outcome is expected, so a row stays valid whether or
        // not its level is in the build.
        bool built = f.Engine.Scenes.IsKnown(scene);
        // Icons count from 0 but object names from 1: world 6 belongs to "Button - World 7
        // Landscape".
        string number = (world + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(!built, MenuFixture.Active("Button - World " + number + " Landscape Coming Soon"));
        MenuFixture.Click("Button - World " + number + " Landscape");
        f.Step();
        Assert.Equal(built ? scene : WorldSelectionScene.NAME, f.SceneName);
        if (!built) Assert.True(Log.Contains(LogLevel.Warning, $"'{scene}' is not in this build yet"));
    }

    [Fact]
    public void An_icon_number_that_is_no_world_does_nothing()
    {
        using var f = new MenuFixture();
        f.Load(WorldSelectionScene.NAME);
        f.Step();
        // Calls the manager directly with the number after the last world, 6. WorldScene gives
        // null for it, which must neither change the scene nor log an error.
        MenuFixture.Find<bfZemloWorldSelectionManager>("World Selection Manager").OnClickedWorldIcon(7);
        f.Step();
        Assert.Equal(WorldSelectionScene.NAME, f.SceneName);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_info_window_opens_and_closes_the_editor_link_opens_and_escape_goes_back_a_screen_at_a_time()
    {
        using var f = new MenuFixture();
        f.Load(WorldSelectionScene.NAME);
        f.Step();
        MenuFixture.Click("Button - Info Landscape");
        Assert.True(MenuFixture.Active("Panel - Fan Made Info Landscape"));
        var m = MenuFixture.Find<bfZemloWorldSelectionManager>("World Selection Manager");
        // The one landscape click has to open all the windows in the array.
        Assert.All(m.m_fanMadeInfoWindows, w => Assert.True(w!.ActiveSelf));
        // With the window open, Escape closes it and stays in the scene; the second press below
        // finds it closed and leaves for the main menu.
        MainMenuTests.Press(f, "ESCAPE");
        Assert.False(MenuFixture.Active("Panel - Fan Made Info Landscape"));
        Assert.Equal(WorldSelectionScene.NAME, f.SceneName);

        MenuFixture.Click("Button - Editor Landscape");
        Assert.EndsWith("/BF3D/editor.html", UrlOpener.LastOpened, StringComparison.Ordinal);

        MainMenuTests.Press(f, "ESCAPE");
        f.Step();
        Assert.Equal(MainMenuScene.NAME, f.SceneName);
    }

    [Fact]
    public void A_portrait_window_gets_the_portrait_canvas_and_the_gyroscope_is_switched_off()
    {
        using var f = new MenuFixture(720, 1280);
        // Starts enabled and is put in place before the load, so the final False can only come
        // from the scene switching it off.
        var gyro = new Gyroscope { Enabled = true };
        f.Engine.GetModule<InputModule>()!.Gyroscope = gyro;
        f.Load(WorldSelectionScene.NAME);
        f.Step();
        Assert.True(MenuFixture.Active("Canvas - World Selection Portrait"));
        Assert.False(MenuFixture.Active("Canvas - World Selection Landscape"));
        Assert.False(gyro.Enabled);
    }

    [Fact]
    public void The_menu_button_leads_back_to_the_main_menu()
    {
        using var f = new MenuFixture();
        f.Load(WorldSelectionScene.NAME);
        f.Step();
        MenuFixture.Click("Button - Main Landscape");
        f.Step();
        Assert.Equal(MainMenuScene.NAME, f.SceneName);
    }
}
