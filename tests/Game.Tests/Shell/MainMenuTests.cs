/*
 * Drives the main menu scene through MenuFixture and checks what it reads from preferences, what
 * it writes to static fields, and how its buttons and keys move between panels and scenes. The
 * fixture starts in an empty scene, so a test can set preferences, statics or the version first;
 * Load then builds the menu, which takes them in. After that, tests step frames and use
 * MenuFixture.Click for buttons or Press for keys. Settings, volumes and progress live in statics
 * shared by the whole process, which the fixture resets at construction and disposal, so tests can
 * rely on known starting values.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Scenes.Menus;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.Services;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The main menu: stored settings, the reset, the view by aspect, its panels, keys and ways out.</summary>
public class MainMenuTests
{
    /// <summary>
    /// The angle falls in a straight line as width / height grows, about 23.5 degrees per unit:
    /// 87.36 at 1 and 69.08 at 1.78. It is held between 60 and 100, so 2400 x 1080 and the much
    /// wider 4000 x 1000 both give 60.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 69.08f)]
    [InlineData(1080, 1920, 97.64f)]
    [InlineData(2400, 1080, 60f)]
    [InlineData(1080, 2400, 100f)]
    [InlineData(1000, 1000, 87.36f)]
    [InlineData(4000, 1000, 60f)]
    [InlineData(1000, 4000, 100f)]
    public void The_field_of_view_follows_the_windows_shape(int w, int h, float fov)
    {
        Assert.Equal(fov, bfMainManager.FieldOfViewFor(w, h), 2);
        using var f = new MenuFixture(w, h);
        f.Load(MainMenuScene.NAME);
        f.Step();
        // Besides the bare calculation, the camera of the loaded scene must have taken the angle
        // on.
        Assert.Equal(fov, Camera.Main!.FieldOfView, 2);
    }

    [Fact]
    public void With_nothing_stored_the_particles_are_the_pickers_grey_and_the_volumes_stay()
    {
        using var f = new MenuFixture();
        // Written to the static and not to preferences: a missing key has to leave the current
        // value alone, and 37 differs from the fixture's 50, so a reset to a default would show.
        // No frame is stepped afterwards, as the settings are read during the load itself.
        bfSettingsManager.sm_volumeSFX = 37f;
        f.Load(MainMenuScene.NAME);
        Assert.Equal(ColorPickerSimple.sm_defaultColor, bfGameController.sm_particleColor);
        Assert.Equal(0.5f, bfGameController.sm_particleSize);
        Assert.Equal(37f, bfSettingsManager.sm_volumeSFX);
        Assert.Equal(50f, bfSettingsManager.sm_volumeBGM);
    }

    [Fact]
    public void Stored_settings_reach_the_statics_and_a_missing_green_or_blue_reads_as_0()
    {
        using var f = new MenuFixture();
        // Only red is stored. Its presence is enough for the stored colour to be used, with absent
        // channels read as 0 instead of being taken from the picker's default, and alpha set to 1.
        Prefs.SetFloat("ParticleColorR", 0.8f);
        Prefs.SetFloat("ParticleSize", 0.9f);
        Prefs.SetFloat("VolumeSFX", 12f);
        Prefs.SetFloat("VolumeBGM", 88f);
        f.Load(MainMenuScene.NAME);
        Assert.Equal(new Color(0.8f, 0f, 0f, 1f), bfGameController.sm_particleColor);
        Assert.Equal(0.9f, bfGameController.sm_particleSize);
        Assert.Equal(12f, bfSettingsManager.sm_volumeSFX);
        Assert.Equal(88f, bfSettingsManager.sm_volumeBGM);
    }

    [Fact]
    public void The_delete_save_flag_wipes_everything_before_it_is_read_and_the_free_prices_flag_is_copied()
    {
        using var f = new MenuFixture();
        // Registers a variant of the menu under its own name. The flags are set inside the scene's
        // build function, after Build has created the manager, so that they are in place when the
        // load acts on them.
        f.Engine.Scenes.Register("Main Dev", s =>
        {
            MainMenuScene.Build(s);
            bfMainManager m = GameObject.Find("Main Manager")!.GetComponent<bfMainManager>()!;
            m.m_deleteSaveFile = true;
            m.m_setPricesToZero = true;
        });
        Prefs.SetFloat("ParticleColorR", 0.8f);
        Prefs.SetFloat("VolumeSFX", 12f);
        Prefs.SetInt(bfGameController.SAVE_MARKER_KEY, 1);
        f.Load("Main Dev");
        Assert.False(Prefs.HasKey("ParticleColorR"));
        Assert.False(Prefs.HasKey(bfGameController.SAVE_MARKER_KEY));
        Assert.Equal(ColorPickerSimple.sm_defaultColor, bfGameController.sm_particleColor);
        // 50 is the fixture's starting value. Had the stored 12 been read before the wipe, it
        // would show here.
        Assert.Equal(50f, bfSettingsManager.sm_volumeSFX);
        Assert.True(bfMainManager.sm_setPricesToZero);

        // The shipped scene has both flags off.
        f.Load(MainMenuScene.NAME);
        // The static is copied from the scene's flag on each load, so true from the previous scene
        // does not linger.
        Assert.False(bfMainManager.sm_setPricesToZero);
    }

    [Fact]
    public void The_reset_forgets_the_save_so_that_the_next_level_starts_a_new_game_and_twice_still_saves()
    {
        using var f = new MenuFixture();
        // Makes a real save to be forgotten: SaveGame writes the markers checked below. The loaded
        // flag is set as if a level had been played in this run.
        bfGameController.sm_totalPain = 5_000_000;
        bfGameController.sm_hasGameBeenLoaded = true;
        bfGameController.SaveGame();
        Prefs.SetFloat("VolumeSFX", 70f);
        f.Load(MainMenuScene.NAME);
        f.Step();
        MenuFixture.Click("Button - Reset Progress Landscape");
        Assert.True(MenuFixture.Active("Panel - Reset Progress"));
        MenuFixture.Click("Button - Reset Yes");
        Assert.False(MenuFixture.Active("Panel - Reset Progress"));
        Assert.False(Prefs.HasKey(bfGameController.SAVE_MARKER_KEY));
        Assert.False(Prefs.HasKey(bfGameController.SAVE_MARKER_KEY_2));
        // The reset removes progress only; settings such as the volume stay stored.
        Assert.True(Prefs.HasKey("VolumeSFX"));
        // Not dirty means the deletions have been saved already, not just made in memory.
        Assert.False(f.Engine.Prefs.IsDirty);
        // Clearing this flag makes the next level load progress again; if it stayed true, the old
        // totals held in the statics would carry on.
        Assert.False(bfGameController.sm_hasGameBeenLoaded);

        // A second reset has nothing to delete, and still saves what else was changed.
        Prefs.SetFloat("VolumeBGM", 20f);
        // The pending volume change makes the preferences dirty first, so the check fails if a
        // reset with nothing to delete skips saving.
        bfMainManager.ResetProgress();
        Assert.False(f.Engine.Prefs.IsDirty);

        // The next level scene loads the (now missing) progress: a new game.
        f.Load("Zemlo Level 1");
        f.Step();
        Assert.Equal(0, bfGameController.sm_totalPain);
        Assert.True(bfGameController.sm_hasGameBeenLoaded);
    }

    [Fact]
    public void Back_from_a_level_the_menus_have_earths_gravity_and_real_time_again()
    {
        using var f = new MenuFixture();
        f.Load("Zemlo Level 1");
        f.Step();
        // Confirms that the level really changes the time scale; otherwise the check for 1 in the
        // menu would prove nothing.
        Assert.Equal(1.2f, Time.TimeScale);
        // Physics.Gravity is shared by all scenes, so a direction left over from a level would
        // also pull on the menu's ragdolls unless the menu resets it.
        Physics.Gravity = new Vector3(4f, 2f, 0f);
        f.Load(MainMenuScene.NAME);
        f.Step();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
        Assert.Equal(1f, Time.TimeScale);
        f.Load("Zemlo Level 1");
        f.Step();
        // The world selection must restore the time scale by itself, as it can be entered straight
        // from a level without passing through the main menu.
        f.Load(WorldSelectionScene.NAME);
        f.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("1.4.2b3", 1_000_000)]
    [InlineData("1.4.2", 0)]
    public void The_h_key_gives_a_million_pain_only_in_a_beta_build(string version, int gift)
    {
        using var f = new MenuFixture();
        // Set before the load. The fixture puts the previous version back on disposal, so the
        // change does not reach other tests.
        Application.Version = version;
        f.Load(MainMenuScene.NAME);
        f.Step();
        Press(f, "H");
        Assert.Equal(gift, Prefs.GetInt(bfGameController.TOTAL_PAIN_KEY));
        // The gift is added to the stored total, not written over it: 5 becomes 1,000,005 in a
        // beta build and stays 5 otherwise. The second press also shows that the key works more
        // than once.
        Prefs.SetInt(bfGameController.TOTAL_PAIN_KEY, 5);
        Press(f, "H");
        Assert.Equal(5 + gift, Prefs.GetInt(bfGameController.TOTAL_PAIN_KEY));
    }

    [Fact]
    public void The_version_shows_in_both_layouts_and_the_title_shows_until_credits_replace_it()
    {
        using var f = new MenuFixture();
        Application.Version = "2.3.4";
        f.Load(MainMenuScene.NAME);
        f.Step();
        bfMainManager m = MenuFixture.Find<bfMainManager>("Main Manager");
        Assert.All(m.m_textsVersion, t => Assert.Equal("v2.3.4", t!.Value));
        Assert.True(MenuFixture.Active("Panel - Title Landscape"));
        Assert.False(MenuFixture.Active("Panel - Title Portrait"));
        MenuFixture.Click("Button - Credits Landscape");
        Assert.True(MenuFixture.Active("Panel - Credits Landscape"));
        // Reads the panel's own flag, so the title must itself be switched off and not merely
        // hidden by an inactive parent.
        Assert.False(m.m_panelTitle[0]!.ActiveSelf);
        MenuFixture.Click("Button - Credits Back Landscape");
        Assert.True(MenuFixture.Active("Panel - Title Landscape"));
        MenuFixture.Click("Button - Instructions Landscape");
        Assert.True(MenuFixture.Active("Panel - Instructions"));
        MenuFixture.Click("Button - Instructions OK");
        Assert.False(MenuFixture.Active("Panel - Instructions"));
    }

    [Fact]
    public void Escape_closes_the_frontmost_screen_and_does_nothing_on_the_title()
    {
        using var f = new MenuFixture();
        f.Load(MainMenuScene.NAME);
        void Escape() => Press(f, "ESCAPE");
        f.Step();
        // Opens the reset dialog on top of the settings, so two screens are stacked and each
        // Escape has to close just one of them, the front one first.
        MenuFixture.Click("Button - Settings Landscape");
        MenuFixture.Click("Button - Reset Progress Landscape");
        f.Step();
        Escape();
        Assert.False(MenuFixture.Active("Panel - Reset Progress"));
        Assert.True(MenuFixture.Active("Panel - Settings"));
        Escape();
        Assert.False(MenuFixture.Active("Panel - Settings"));
        MenuFixture.Click("Button - Credits Landscape");
        f.Step();
        Escape();
        Assert.True(MenuFixture.Active("Panel - Title Landscape"));
        // With only the title left, two more presses must neither change the scene nor ask the
        // engine to quit.
        Escape();
        Escape();
        Assert.Equal(MainMenuScene.NAME, f.SceneName);
        Assert.True(MenuFixture.Active("Panel - Title Landscape"));
        Assert.False(f.Engine.QuitRequested);
    }

    /// <summary>Presses and lets go of a key over the next two frames.</summary>
    internal static void Press(MenuFixture f, string key)
    {
        // Script lines carry absolute frame numbers, so they are counted from the clock: at frame
        // 10 the key goes down on 11 and up on 12. Both frames must be stepped, or the key would
        // still be held at the next Press. SetScript is handed a new script on each call.
        long n = f.Engine.Clock.FrameCount + 1;
        f.Engine.GetModule<InputModule>()!.SetScript(InputScript.Parse($"{n} key {key}\n{n + 1} keyup {key}\n"));
        f.Step(2);
    }

    [Fact]
    public void Play_without_the_first_pack_says_coming_soon_and_stays_while_zemlo_opens_the_world_selection()
    {
        using var f = new MenuFixture();
        f.Load(MainMenuScene.NAME);
        f.Step();
        // The outcome depends on whether the play scene is registered, so the test asks the
        // registry and checks the matching branch. The Coming Soon label must show exactly when
        // the scene is absent.
        bool built = f.Engine.Scenes.IsKnown(bfMainManager.PLAY_SCENE);
        Assert.Equal(!built, MenuFixture.Active("Button - Play Landscape Coming Soon"));
        Assert.False(MenuFixture.Active("Button - Zemlo Landscape Coming Soon"));
        MenuFixture.Click("Button - Play Landscape");
        f.Step();
        if (built)
        {
            // Play has left the menu here, so the Zemlo button below could no longer be clicked.
            Assert.Equal(bfMainManager.PLAY_SCENE, f.SceneName);
            return;
        }
        Assert.Equal(MainMenuScene.NAME, f.SceneName);
        Assert.True(Log.Contains(LogLevel.Warning, "'Level 1' is not in this build yet"));
        MenuFixture.Click("Button - Zemlo Landscape");
        f.Step();
        Assert.Equal(WorldSelectionScene.NAME, f.SceneName);
    }

    [Fact]
    public void The_links_open_in_the_browser()
    {
        using var f = new MenuFixture();
        f.Load(MainMenuScene.NAME);
        MenuFixture.Click("Button - Harbek Logo Landscape");
        // No frame is stepped in between: Click runs the button's handler at once, and UrlOpener
        // keeps the last address it was given.
        Assert.Equal(bfMainManager.HARBEK_URL, UrlOpener.LastOpened);
        MenuFixture.Click("Button - Itch IO Landscape");
        Assert.Equal(bfMainManager.ITCH_IO_URL, UrlOpener.LastOpened);
    }

    [Fact]
    public void The_menu_plays_its_music_and_tosses_ragdolls()
    {
        using var f = new MenuFixture();
        f.Load(MainMenuScene.NAME);
        // Half a second of frames gives the music time to start and the tosser time to create its
        // first ragdoll.
        f.Step(30);
        // The fixture cleared both the playing track and the manager instance, so these values
        // come from this menu load and not from an earlier test.
        Assert.Equal(Bonkfall.Game.Audio.zuBGMManager.Track.Menu, Bonkfall.Game.Audio.zuBGMManager.sm_playing);
        Assert.True(Bonkfall.Game.Audio.zuBGMManager.sm_instance!.Source!.IsPlaying);
        Assert.NotEmpty(MenuFixture.Find<Bonkfall.Game.Ragdoll.RagdollAutoTosser>("Ragdoll Auto Tosser").m_ragdolls);
    }
}
