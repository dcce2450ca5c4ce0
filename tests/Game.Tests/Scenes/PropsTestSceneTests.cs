/*
 * Checks the props room as it is built, before anything acts on it: no errors logged, the
 * character held by its start joint, the expected number of each prop, and pickups still at their
 * set places. Tests that look up a single prop or count fragments lean on these numbers, so adding
 * a prop to the room means revisiting them.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Scenes;

public class PropsTestSceneTests
{
    [Fact]
    public void The_room_builds_with_the_character_hanging_and_every_prop_in_place()
    {
        using var s = new PropsSceneFixture();
        // The long run gives anything that is badly placed time to fall, burst or log an error
        // before the checks.
        s.Step(120);
        Assert.Equal(0, Log.ErrorCount);
        Assert.True(s.StartJoint.ConnectedBody is not null);
        Vector3 head = s.Part("Sphere - Head").Transform.Position;
        Assert.True(Vector3.Distance(head, new Vector3(0f, 9f, 0f)) < 1.2f, $"head at {head}");
        var bombs = EngineObject.FindObjectsOfType<bfBomb>();
        Assert.Equal(4, bombs.Length);
        // A bomb still live shows that settling on its support was not a hard enough knock to set
        // it off.
        Assert.All(bombs, b => Assert.True(b.m_live));
        Assert.Single(EngineObject.FindObjectsOfType<bfRocketHead>());
        Assert.Single(EngineObject.FindObjectsOfType<bfHeadGoal>());
        Assert.Single(EngineObject.FindObjectsOfType<bfHealthPack>());
        Assert.Single(EngineObject.FindObjectsOfType<bfPlus1Pull>());
        Assert.Single(EngineObject.FindObjectsOfType<bfPoisonBottle>());
        Assert.Equal(11, EngineObject.FindObjectsOfType<bfCameraTarget>().Length);
        // Pickups are put to sleep where they stand, as the level builder does: they wait in the air.
        Assert.True(Vector3.Distance(EngineObject.FindObjectOfType<bfHealthPack>()!.Transform.Position, Bonkfall.Game.Scenes.Showcase.PropsTestScene.HealthPackAt) < 0.01f);
        Assert.True(Vector3.Distance(EngineObject.FindObjectOfType<bfPlus1Pull>()!.Transform.Position, Bonkfall.Game.Scenes.Showcase.PropsTestScene.Plus1PullAt) < 0.01f);
        Assert.True(Vector3.Distance(EngineObject.FindObjectOfType<bfPoisonBottle>()!.Transform.Position, Bonkfall.Game.Scenes.Showcase.PropsTestScene.PoisonBottleAt) < 0.01f);
    }
}
