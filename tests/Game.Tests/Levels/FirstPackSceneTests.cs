/*
 * Loads the first pack's level scenes by name in a headless engine and checks what each holds when
 * it opens, then how unlock prices, arrow keys, taps on switched parts and turning gravity behave.
 * Tests go through Start, which resets the game's statics, writes a save if asked, and builds the
 * engine; they then step frames and look at the outcome. Much of that outcome is static, such as
 * bfGameController.sm_instance, Physics.Gravity and Log, so one engine has to be closed before the
 * next is started. Dispose closes the last one and clears the statics for whichever test runs
 * next.
 */
using Bonkfall.Game.Audio;
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Scenes.Levels.Pack1;
using Bonkfall.Game.Tests.Control;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using Bonkfall.Platform.UI;
using Xunit.Abstractions;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>The first pack's scenes "Level 1" to "Level 11", loaded by name from the game's catalogue in a headless engine.</summary>
public class FirstPackSceneTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the save path is not shared
    /// between cases, theory rows included.
    /// </summary>
    private readonly TempPrefsFile _prefs = new();
    /// <summary>
    /// Null while there is no engine left to close; a test that closes its own engine must set this
    /// back to null, or Dispose would close it a second time.
    /// </summary>
    private Engine? _engine;

    /// <summary>
    /// The engine goes first, while the statics and the save file it was started with still exist.
    /// </summary>
    public void Dispose()
    {
        if (_engine is not null) LevelFixture.Close(_engine);
        GameFixture.ResetStatics();
        ControllerStatics.ResetToFreshRun();
        _prefs.Dispose();
    }

    /// <summary>A fresh run of the game (nothing loaded yet) started in <paramref name="scene"/>; with <paramref name="unlockAll"/> a save that has every first-pack level bought.</summary>
    private Engine Start(string scene, bool unlockAll = true, int seed = 3)
    {
        // Statics outlive an engine, so they are reset before the new one is built and its first
        // scene reads them.
        ControllerStatics.ResetToFreshRun();
        GameFixture.ResetStatics();
        if (unlockAll)
        {
            // The save has to be on disk before the engine is created on the same path. Its keys
            // count from 0: Level 1 is stored under the prefix plus 0, Level 11 under the prefix
            // plus 10.
            var store = new PreferenceStore(_prefs.FilePath);
            store.SetInt(bfGameController.SAVE_MARKER_KEY, 1);
            for (int i = 0; i < bfGameController.FIRST_PACK_LEVELS; i++) store.SetInt(bfGameController.LEVEL_UNLOCKED_PREFIX + i, 1);
            store.Save();
        }
        // Cleared before the engine exists, so that errors from creating it and loading the scene
        // count in the ErrorCount that the tests check.
        Log.Clear();
        Log.Writer = null;
        _engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = seed, PrefsPath = _prefs.FilePath });
        // Scenes are loaded by name, so the catalogue must be registered before the first load.
        SceneCatalog.RegisterAll(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(scene);
        return _engine;
    }

    /// <summary>
    /// Gives a new list on each call, taken at that moment; call it again after a scene change.
    /// </summary>
    private static List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        EngineObject.FindObjectsOfType(found);
        return found;
    }

    /// <summary>
    /// Scene numbers count from 1, while m_levelID and FirstPackScenes.Levels count from 0, hence
    /// the number - 1 in the test that uses them.
    /// </summary>
    public static TheoryData<int> Numbers()
    {
        var d = new TheoryData<int>();
        for (int n = 1; n <= bfGameController.FIRST_PACK_LEVELS; n++) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_level_holds_its_controller_hud_camera_rig_sound_music_and_the_halls_wall_and_opens_on_the_hanging_ragdoll(int number)
    {
        Engine engine = Start("Level " + number);
        engine.Step(2);
        FirstPackLevel level = FirstPackScenes.Levels[number - 1];

        bfGameController c = bfGameController.sm_instance!;
        Assert.Equal(number - 1, c.m_levelID);
        Assert.False(c.m_isZemlo);
        Assert.Equal(number == 6, c.m_useDeviceGravity);
        // The cast is needed because 'A' + number - 1 is an int and would be printed as digits.
        // Level 1 gives A and Level 11 gives K.
        Assert.Equal("Scenario " + (char)('A' + number - 1), c.m_textLevelName!.Value);
        Assert.Single(All<bfGameController>());
        Assert.NotNull(GameObject.Find(LevelHud.CANVAS_NAME));
        Assert.Single(All<bfSFXManager>());
        Assert.Equal(zuBGMManager.Track.InGame1, Assert.Single(All<zuBGMChanger>()).m_bgm);
        Assert.Single(All<PrefabsManager>());
        Assert.NotNull(GameObject.Find(Dragable.SPRING_OBJECT_NAME));

        // The first pack's own wall stands behind the play plane, not the second pack's tiles.
        GameObject backdrop = GameObject.Find("Backdrop")!;
        MeshRenderer wall = backdrop.GetComponent<MeshRenderer>()!;
        // Same compares references: the wall must use the very texture FirstPackArt holds, not one
        // that merely looks alike.
        Assert.Same(FirstPackArt.Backdrop, wall.SharedMaterial!.Texture);
        Assert.Empty(All<ZemloBackground>());
        Assert.True(backdrop.Transform.Position.Z > 1f);

        // The follower keeps the camera over the hall: its bounds are the level's.
        bfCameraFollower follower = bfCameraFollower.Instance!;
        (float minX, float maxX, float minY, float maxY) = FirstPackScenes.FollowerBounds(level);
        Assert.Equal((minX, maxX, minY, maxY), (follower.m_minX, follower.m_maxX, follower.m_minY, follower.m_maxY));
        // The follower's own limits were matched above; these are the limits worked out from them
        // for a 1280 x 720 window, and they too must stay within the hall.
        bfCameraFollower.GetBounds(1280, 720, minX, maxX, minY, maxY, 0f, out float loX, out float hiX, out float loY, out float hiY);
        Assert.InRange(loX, level.Left, level.Right);
        Assert.InRange(hiX, level.Left, level.Right);
        Assert.InRange(loY, level.Bottom, level.Top);
        Assert.InRange(hiY, level.Bottom, level.Top);

        // The ragdoll hangs by its head from the start point, and the camera opens on it: the head
        // shows a little above the middle of a 1280 x 720 window, where a scripted grab finds it.
        GameObject head = c.m_ragdoll!.Transform.Find("Sphere - Head")!.GameObject;
        // Hanging by the head means that the start point's hinge is joined to the head's own body.
        Assert.Same(head.GetComponent<Rigidbody>(), c.m_startPoint!.GetComponent<HingeJoint>()!.ConnectedBody);
        // Screen points count Y from the bottom and input scripts from the top, hence 720 - Y: a
        // head at Y 429 is at 291 in a script, the HEAD_Y that FirstPackRunTests grabs at. Start
        // passes no window size, so these ranges hold for the engine's default one.
        Vector3 s = Camera.Main!.WorldToScreenPoint(head.Transform.Position);
        Assert.InRange(s.X, 630f, 650f);
        Assert.InRange(720f - s.Y, 280f, 302f);
        Assert.InRange(head.Transform.Position.X, level.Left, level.Right);
        Assert.InRange(head.Transform.Position.Y, level.Bottom, level.Top);

        // Written out before the count is checked, so that a failure shows the messages behind it.
        foreach (LogEntry e in Log.Entries) output.WriteLine($"{e.Level}: {e.Message}");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_pack_as_a_whole_holds_every_kind_of_piece_the_game_has()
    {
        // Gathered over all the levels: a kind passes if any one level has it.
        var seen = new HashSet<string>();
        foreach (FirstPackLevel level in FirstPackScenes.Levels)
        {
            Start(level.SceneName);
            _engine!.Step(2);
            foreach (HingeJoint h in All<HingeJoint>())
            {
                // Only motors with no connected body count, those that turn against the world;
                // joints between two bodies are passed over.
                if (!h.UseMotor || h.ConnectedBody is not null) continue;
                if (h.GetComponent<bfMaterial>() is { m_material: bfMaterial.MaterialType.Saw }) seen.Add("saw");
                if (h.Transform.Find("Bat") is not null) seen.Add("bar");
                // A crank is known by its names: a joint called "Motor" whose parent also has a
                // child called "Platform". Renaming either loses the kind here.
                if (h.Name == "Motor" && h.Transform.Parent?.Find("Platform") is not null) seen.Add("crank");
            }
            if (All<Togglable>().Count > 0) seen.Add("tap toggle");
            foreach (bfBomb b in All<bfBomb>()) seen.Add("bomb " + b.m_type);
            if (All<bfHealthPack>().Count > 0) seen.Add("health pack");
            if (All<bfPlus1Pull>().Count > 0) seen.Add("plus one pull");
            if (All<bfPoisonBottle>().Count > 0) seen.Add("poison bottle");
            if (All<bfFly>().Count > 0) seen.Add("fly");
            if (All<bfVase>().Count > 0) seen.Add("vase");
            if (All<bfRocketHead>().Count > 0) seen.Add("rocket head");
            if (All<bfHeadGoal>().Count > 0) seen.Add("head goal");
            if (All<bfLevel03>().Count > 0) seen.Add("saw field");
            foreach (bfBurnManager f in All<bfBurnManager>())
            {
                // Having a burn manager is not enough; the body must be alight after the two
                // frames stepped.
                if (f.IsBurning()) seen.Add("fire");
            }
            foreach (bfMaterial m in All<bfMaterial>())
            {
                // Rubber and snow count only on objects without a Rigidbody of their own, so a
                // loose rubber body does not stand in for a rubber surface.
                if (m.GetComponent<Rigidbody>() is not null) continue;
                if (m.m_material == bfMaterial.MaterialType.Rubber) seen.Add("rubber");
                if (m.m_material == bfMaterial.MaterialType.Snow) seen.Add("snow");
            }
            Assert.Equal(0, Log.ErrorCount);
            // Start overwrites _engine, so each level's engine is closed here first. If a check
            // above fails, the field is still set and Dispose closes it.
            LevelFixture.Close(_engine);
            _engine = null;
        }
        string[] kinds =
        {
            "saw", "bar", "crank", "tap toggle", "bomb CherryBomb", "bomb Balloon", "bomb NeutronBomb", "bomb FireBomb",
            "health pack", "plus one pull", "poison bottle", "fly", "vase", "rocket head", "head goal", "saw field", "fire", "rubber", "snow",
        };
        foreach (string kind in kinds) Assert.Contains(kind, seen);
    }

    [Fact]
    public void A_new_game_opens_level_1_free_and_every_other_level_asks_the_price_of_its_table()
    {
        Engine engine = Start("Level 1", unlockAll: false);
        engine.Step(2);
        bfGameController c = bfGameController.sm_instance!;
        Assert.True(c.IsLevelUnlocked());
        Assert.Equal(0, c.GetCurrentLevelUnlockPrice());
        Assert.False(c.m_buttonUnlock!.GameObject.ActiveSelf);

        // The levels are loaded one after another in the same run with nothing bought, so each
        // must still be locked. The controller is fetched again after each load because every
        // scene brings its own.
        for (int number = 2; number <= 11; number++)
        {
            engine.Scenes.LoadSceneNow("Level " + number);
            engine.Step(2);
            c = bfGameController.sm_instance!;
            Assert.False(c.IsLevelUnlocked());
            Assert.Equal(c.m_levelPrices[number - 1], c.GetCurrentLevelUnlockPrice());
            Assert.Equal(100000, c.GetCurrentLevelUnlockPrice());
            Assert.Equal("$100,000", c.m_textUnlockPrice!.Value);
            Assert.True(c.m_buttonUnlock!.GameObject.ActiveSelf);
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_arrow_keys_step_through_levels_1_to_11_and_round_in_both_directions()
    {
        Engine engine = Start("Level 1");
        var input = engine.GetModule<InputModule>()!;

        // Script frames are absolute, so they are counted from the clock. At frame 10 the key goes
        // down at 11 and up at 12, and the four steps run to 14, leaving two frames after the
        // release.
        void Press(string key)
        {
            long now = engine.Clock.FrameCount;
            input.SetScript(InputScript.Parse($"{now + 1} key {key}\n{now + 2} keyup {key}\n"));
            engine.Step(4);
        }

        var visited = new List<string>();
        // Eleven presses from Level 1 make a full circle, so the last one tests the wrap from
        // Level 11 back to Level 1.
        for (int i = 0; i < 11; i++)
        {
            Press("RIGHT");
            visited.Add(engine.Scenes.ActiveScene!.Name);
        }
        Assert.Equal(new[] { "Level 2", "Level 3", "Level 4", "Level 5", "Level 6", "Level 7", "Level 8", "Level 9", "Level 10", "Level 11", "Level 1" }, visited);
        Press("LEFT");
        Assert.Equal("Level 11", engine.Scenes.ActiveScene!.Name);
        Assert.Equal(10, bfGameController.sm_instance!.m_levelID);
        Press("LEFT");
        Assert.Equal("Level 10", engine.Scenes.ActiveScene!.Name);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Each row gives a level number and the world position of the part, which serves both to find
    /// its hinge and to aim the tap.
    /// </summary>
    [Theory]
    // A cog of the gearworks, tapped on its own collider.
    [InlineData(10, -4.5f, 8.5f)]
    // The rotor of the china shop, tapped on its hub, where its arms' colliders meet.
    [InlineData(9, 1f, 5.6f)]
    public void A_tap_on_a_switched_part_stops_its_motor_and_a_second_tap_starts_it_again(int number, float x, float y)
    {
        Engine engine = Start("Level " + number);
        engine.Step(3);
        HingeJoint hinge = null!;
        foreach (Togglable t in All<Togglable>())
        {
            // The part is matched by position within 0.01, so moving it in the level means
            // changing the row; with no match the hinge stays null and the next check fails.
            if (Vector2.Distance(new Vector2(t.Transform.Position.X, t.Transform.Position.Y), new Vector2(x, y)) < 0.01f) hinge = t.GetComponent<HingeJoint>()!;
        }
        Assert.NotNull(hinge);
        Assert.True(hinge.UseMotor);

        Vector3 s = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0.49f));
        // The invariant format keeps a dot as the decimal sign on every machine, as the script
        // text needs; Y is flipped to count from the top.
        string at = FormattableString.Invariant($"{s.X:0.#} {720f - s.Y:0.#}");
        var input = engine.GetModule<InputModule>()!;
        long now = engine.Clock.FrameCount;
        input.SetScript(InputScript.Parse($"{now + 1} press {at}\n{now + 3} release\n"));
        engine.Step(5);
        Assert.False(hinge.UseMotor);
        float turn = MathF.Abs(hinge.GetComponent<Rigidbody>()!.AngularVelocity.Z);
        engine.Step(10);
        Assert.True(turn < 0.5f, $"the stopped part still turns at {turn}");

        // The clock is read again because 15 frames have passed since the first tap was scripted.
        now = engine.Clock.FrameCount;
        input.SetScript(InputScript.Parse($"{now + 1} press {at}\n{now + 3} release\n"));
        engine.Step(5);
        Assert.True(hinge.UseMotor);
        // The taps neither spent a pull nor started the attempt.
        Assert.Equal(3, bfGameController.sm_instance!.GetPulls());
        Assert.False(bfGameController.sm_instance.m_levelStarted);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void On_the_desktop_the_tilt_level_never_offers_the_tilt_and_turns_gravity_by_itself()
    {
        Engine engine = Start("Level 5");
        engine.Step(2);
        // A second level scene of the run: the toss hint is gone, so only the missing gyroscope keeps the tilt hint away.
        engine.Scenes.LoadSceneNow("Level 6");
        engine.Step(2);
        bfGameController c = bfGameController.sm_instance!;
        // The rest of the test rests on this: with a gyroscope present, the missing tilt hint
        // would prove nothing.
        Assert.Null(Input.Gyroscope);
        Assert.True(c.m_useDeviceGravity);
        Assert.False(c.m_signTossTheRagdoll!.ActiveSelf);
        Assert.False(c.m_signTiltTheDevice!.ActiveSelf);
        Assert.Equal(0, bfGameController.sm_tiltHintsShown);
        // Only the size of the speed is checked, so gravity may turn either way.
        Assert.InRange(MathF.Abs(c.m_gravityAngleSpeed), 20f, 70f);

        engine.Step(60);
        Assert.False(c.m_signTiltTheDevice.ActiveSelf);
        Vector3 g = Physics.Gravity;
        Assert.True(MathF.Abs(g.X) > 1f, $"gravity {g} has not turned");
        // Gravity is turned, not scaled: its length must still be GRAVITY to three decimals.
        Assert.Equal(bfGameController.GRAVITY, g.Length(), 3);

        // Leaving the level puts gravity upright again.
        engine.Scenes.LoadSceneNow("Level 7");
        // Physics.Gravity is static and would carry over into the next scene. No frame is stepped
        // after the load, so it has to be upright again by the time the load returns.
        Assert.Equal(new Vector3(0f, -bfGameController.GRAVITY, 0f), Physics.Gravity);
        Assert.Equal(0, Log.ErrorCount);
    }
}
