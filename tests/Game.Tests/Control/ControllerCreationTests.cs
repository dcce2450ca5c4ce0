/*
 * Builds a controller in a scene of its own and checks what it has done by the time loading
 * returns, without stepping a frame. Build passes the settings in and the results are read from
 * the controller's statics, so the constructor resets those before every test. The tests of
 * template choice skip the scene and call PickRagdollTemplate on a detached controller, where no
 * lifecycle call can interfere.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Shell;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Control;

/// <summary>What the controller does when its scene is built (before its first frame).</summary>
public class ControllerCreationTests : IDisposable
{
    private readonly Engine _engine;

    /// <summary>
    /// The test framework creates a new instance for each test and each data row, so every case
    /// gets clean statics, an empty log and its own engine with its own preferences.
    /// </summary>
    public ControllerCreationTests()
    {
        ControllerStatics.ResetToFreshRun();
        Log.Clear();
        _engine = new Engine(new EngineOptions { Seed = 5 });
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Loads a scene holding just a controller and returns it. The settings are assigned inside the
    /// scene's builder because the controller acts on them during the load; set afterwards they
    /// would come too late. Calling it again registers the same name with new settings and replaces
    /// the running scene, while statics and preferences carry over.
    /// </summary>
    private bfGameController Build(bool zemlo, int levelID, bool tilt = false)
    {
        bfGameController? made = null;
        _engine.Scenes.Register("Controller Only", _ =>
        {
            var go = new GameObject("Game Controller");
            made = go.AddComponent<bfGameController>();
            made.m_isZemlo = zemlo;
            made.m_levelID = levelID;
            made.m_useDeviceGravity = tilt;
        });
        _engine.Scenes.LoadSceneNow("Controller Only");
        return made!;
    }

    /// <summary>
    /// The last playable index is 10 in the normal pack and 41 in the other. Anything above falls
    /// back to that last index, so 300 plays as 10, and anything negative plays as 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 10, 10)]
    [InlineData(false, 11, 10)]
    [InlineData(false, 300, 10)]
    [InlineData(false, -4, 0)]
    [InlineData(true, 41, 41)]
    [InlineData(true, 42, 41)]
    [InlineData(true, -1, 0)]
    public void A_level_index_outside_its_pack_plays_as_the_nearest_level(bool zemlo, int levelID, int played)
    {
        bfGameController c = Build(zemlo, levelID);
        Assert.Same(c, bfGameController.sm_instance);
        Assert.Equal(played, bfGameController.sm_levelID);
        Assert.Equal(played, c.m_levelID);
        Assert.Equal(zemlo, bfGameController.sm_isZemlo);
        // Checks both directions at once: a corrected index must be logged as an error with the
        // number that was asked for, and a valid one must not be logged.
        Assert.Equal(levelID != played, Log.Contains(LogLevel.Error, "Level index " + levelID));
        // Nothing it reads can go out of its tables now.
        Assert.Equal(played == 0 ? 0 : 100000, c.GetCurrentLevelUnlockPrice());
        // Nothing has been bought in a fresh run, so of these rows only those that end up at level
        // 0, whose price is 0, are open.
        Assert.Equal(played == 0, c.IsLevelUnlocked());
        Assert.Equal(0, c.GetBestPain());
    }

    [Fact]
    public void Progress_loads_once_per_run()
    {
        _engine.Prefs.SetInt("BonkfallSave1", 1);
        _engine.Prefs.SetInt("TotalPain", 500);
        Build(false, 0);
        Assert.True(bfGameController.sm_hasGameBeenLoaded);
        Assert.Equal(500, bfGameController.sm_totalPain);

        // The store still says 500, so a second read from it would overwrite this 650 and be
        // noticed.
        bfGameController.sm_totalPain = 650;
        Build(false, 1);
        Assert.Equal(650, bfGameController.sm_totalPain);

        // The main menu's reset of progress: both markers gone and the flag cleared.
        _engine.Prefs.DeleteKey("BonkfallSave1");
        // TotalPain itself stays in the store. Reading 0 afterwards shows that without the marker
        // the stored value is not taken up, and that the 650 in memory does not survive either.
        bfGameController.sm_hasGameBeenLoaded = false;
        Build(false, 2);
        Assert.Equal(0, bfGameController.sm_totalPain);
    }

    [Fact]
    public void Particle_settings_come_from_the_store_or_the_picker_default()
    {
        Build(false, 0);
        Assert.Equal(ColorPickerSimple.sm_defaultColor, bfGameController.sm_particleColor);
        Assert.Equal(new Color(205f / 255f, 205f / 255f, 205f / 255f, 1f), bfGameController.sm_particleColor);
        Assert.Equal(0.5f, bfGameController.sm_particleSize);

        // Green is deliberately left out. With red stored, the missing channel reads as 0 and not
        // as the default's 205/255, so the default applies to the colour as a whole and not
        // channel by channel.
        _engine.Prefs.SetFloat("ParticleColorR", 0.8f);
        _engine.Prefs.SetFloat("ParticleColorB", 0.3f);
        _engine.Prefs.SetFloat("ParticleSize", 1.25f);
        Build(false, 0);
        Assert.Equal(new Color(0.8f, 0f, 0.3f, 1f), bfGameController.sm_particleColor);
        Assert.Equal(1.25f, bfGameController.sm_particleSize);
    }

    [Fact]
    public void Tilt_levels_pick_a_turning_speed_of_20_to_70_degrees_either_way()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            bfGameController c = Build(false, 0, tilt: true);
            float speed = Math.Abs(c.m_gravityAngleSpeed);
            Assert.InRange(speed, 20f, 70f);
            seen.Add(Math.Sign(c.m_gravityAngleSpeed));
            // 270 degrees points straight down, with cosine 0 and sine -1, so a tilt level begins
            // with ordinary gravity.
            Assert.Equal(270f, c.m_gravityAngle);
        }
        // The range check has ruled out a speed of 0, so two different signs mean that both
        // directions came up in the 40 loads.
        Assert.Equal(2, seen.Count);
        Assert.Equal(0f, Build(false, 0).m_gravityAngleSpeed);
    }

    /// <summary>
    /// With nine templates the valid indices are 0 to 8, so 9 and -1 fall back to the default, 2.
    /// With a single template the default is out of range too and the first one is taken; with none
    /// the result is null.
    /// </summary>
    [Theory]
    [InlineData(2, 9, "T2")]
    [InlineData(8, 9, "T8")]
    [InlineData(9, 9, "T2")]
    [InlineData(-1, 9, "T2")]
    [InlineData(5, 1, "T0")]
    [InlineData(5, 0, null)]
    public void A_character_outside_the_templates_spawns_the_default_or_the_first(int character, int templates, string? expected)
    {
        var c = ControllerStatics.Detached();
        c.m_prefabRagdolls = new GameObject?[templates];
        for (int i = 0; i < templates; i++) c.m_prefabRagdolls[i] = GameObject.CreateTemplate("T" + i);
        bfGameController.sm_characterID = character;
        Assert.Equal(expected, c.PickRagdollTemplate()?.Name);
        // The fallback affects only what is spawned; the player's chosen character must stay as it
        // was.
        Assert.Equal(character, bfGameController.sm_characterID);
    }

    [Fact]
    public void Empty_template_slots_are_skipped()
    {
        // Character 1 and the default 2 both point at empty slots, so the search has to go on to
        // the first filled one, at index 3.
        var c = ControllerStatics.Detached();
        c.m_prefabRagdolls = new GameObject?[] { null, null, null, GameObject.CreateTemplate("T3") };
        bfGameController.sm_characterID = 1;
        Assert.Equal("T3", c.PickRagdollTemplate()?.Name);
    }
}
