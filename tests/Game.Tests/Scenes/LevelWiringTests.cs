/*
 * Loads real level scenes and checks that their builders connected what play depends on. One test
 * grabs the ragdoll by script and follows the effect through to the pointer spring, the pull count
 * and the camera target. The others look at bombs and head goals, first as built and then after
 * time has passed with no input. Each loads its scene through a fixture that is disposed at the
 * end of the test.
 */
using Bonkfall.Game.Scenes;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Input;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Scenes;

/// <summary>The level scenes carry what the hand and the eye need: the pointer spring, grabbable parts and camera targets.</summary>
public class LevelWiringTests
{
    [Fact]
    public void The_test_level_ragdoll_can_be_grabbed_and_pulled_and_the_camera_follows_its_head()
    {
        using var game = new GameFixture(TestLevel.Register, TestLevel.SCENE_NAME);
        game.Step(30);
        bfGameController c = bfGameController.sm_instance!;
        GameObject ragdoll = c.m_ragdoll!;
        Assert.All(ragdoll.GetComponentsInChildren<Rigidbody>(), b => Assert.NotNull(b.GetComponent<Dragable>()));
        bfCameraFollower follower = bfCameraFollower.Instance!;
        Assert.Equal("Sphere - Head", follower.m_targets[0]!.Name);

        // The camera gives screen points with Y upwards from the bottom, while scripts take window
        // Y downwards from the top, hence the flip on the next line.
        Vector3 s = Camera.Main!.WorldToScreenPoint(ragdoll.Transform.Find("Box - Chest")!.Position);
        var at = new Vector2(s.X, game.Engine.ScreenHeight - s.Y);
        // Invariant formatting keeps the decimal sign a point under any system culture, so the
        // script parses the same everywhere.
        string script = FormattableString.Invariant($"1 press {at.X} {at.Y}\n3 move {at.X + 60f} {at.Y}\n");
        var events = new List<ScriptedInputEvent>();
        // Script frames are counted from the engine's start, so each is moved on by the frames
        // already run: with 30 behind it, frame 1 becomes 31. Unshifted, the events would lie in
        // the past.
        foreach (ScriptedInputEvent e in InputScript.Parse(script)) events.Add(e with { Frame = e.Frame + game.Engine.Clock.FrameCount });
        int pulls = c.GetPulls();
        game.Engine.GetModule<InputModule>()!.SetScript(events);
        // Six steps cover the press and the 60 pixel move, yet stay well short of the second after
        // which the spring lets go.
        game.Step(6);
        SpringJoint spring = GameObject.Find(Dragable.SPRING_OBJECT_NAME)!.GetComponent<SpringJoint>()!;
        Assert.Same(ragdoll.Transform.Find("Box - Chest")!.GetComponent<Rigidbody>(), spring.ConnectedBody);
        Assert.Equal(pulls - 1, c.GetPulls());
        Assert.False(Log.Contains(LogLevel.Error, "COULD NOT"));
    }

    // World 1's "Mon Cherries" (1-5) and "Explosive Landing" (1-6): the builder's bombs, pickups,
    // head goal and rocket are the props themselves, with their behaviour and fragments.
    [Theory]
    [InlineData("Zemlo Level 5")]
    [InlineData("Zemlo Level 6")]
    public void Built_levels_place_the_props_with_their_behaviour(string scene)
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, scene);
        var bombs = EngineObject.FindObjectsOfType<Bonkfall.Game.Ragdoll.Props.bfBomb>();
        Assert.NotEmpty(bombs);
        foreach (var b in bombs)
        {
            Assert.True(b.m_live);
            Assert.Equal(12, b.m_pieces);
            Assert.NotNull(b.m_prefabPiece!.GetComponent<Bonkfall.Game.Ragdoll.Props.bfBombPiece>());
            Assert.NotNull(b.Transform.GetChild(0).GetComponent<MeshRenderer>());
        }
        Assert.NotEmpty(EngineObject.FindObjectsOfType<Bonkfall.Game.Ragdoll.Props.bfHeadGoal>());
    }

    [Theory]
    [InlineData("Zemlo Level 6")]
    public void Bombs_a_built_level_puts_to_sleep_wait_for_the_player(string scene)
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, scene);
        // The bombs are gathered before time runs, so one that explodes stays in the list and
        // fails the check instead of dropping out of a later search.
        var bombs = EngineObject.FindObjectsOfType<Bonkfall.Game.Ragdoll.Props.bfBomb>();
        game.Step(120);
        foreach (var b in bombs) Assert.True(b != null && b.m_live, $"a bomb of {scene} went off by itself");
    }
}
