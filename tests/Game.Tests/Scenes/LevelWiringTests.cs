using Bonkfall.Game.Content;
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

        Vector3 s = Camera.Main!.WorldToScreenPoint(ragdoll.Transform.Find("Box - Chest")!.Position);
        var at = new Vector2(s.X, game.Engine.ScreenHeight - s.Y);
        string script = FormattableString.Invariant($"1 press {at.X} {at.Y}\n3 move {at.X + 60f} {at.Y}\n");
        var events = new List<ScriptedInputEvent>();
        foreach (ScriptedInputEvent e in InputScript.Parse(script)) events.Add(e with { Frame = e.Frame + game.Engine.Clock.FrameCount });
        int pulls = c.GetPulls();
        game.Engine.GetModule<InputModule>()!.SetScript(events);
        game.Step(6);
        SpringJoint spring = GameObject.Find(Dragable.SPRING_OBJECT_NAME)!.GetComponent<SpringJoint>()!;
        Assert.Same(ragdoll.Transform.Find("Box - Chest")!.GetComponent<Rigidbody>(), spring.ConnectedBody);
        Assert.Equal(pulls - 1, c.GetPulls());
        Assert.False(Log.Contains(LogLevel.Error, "COULD NOT"));
    }
}
