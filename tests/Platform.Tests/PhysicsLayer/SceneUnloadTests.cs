/*
 * Checks that bodies, colliders and joints are gone from the physics after their objects are
 * destroyed or their scene is replaced. The test builds a two-part ragdoll whose parts switch each
 * other's collider off and on in OnDestroy, removes it in one of three ways and compares the
 * physics counts with the expected ones. A raycast and the log's error count then catch what the
 * counts alone would miss.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>What a scene leaves in the physics when it goes: nothing, whatever its components do in OnDestroy.</summary>
public class SceneUnloadTests
{
    /// <summary>Switches a neighbour's collider off and on as it goes, as a breaking joint does to forget old contacts.</summary>
    private sealed class TogglesNeighbourOnDestroy : Component
    {
        public Collider? Neighbour;

        protected override void OnDestroy()
        {
            // Nothing is wired up until Ragdoll sets the neighbour, so null means there is nothing
            // to toggle.
            if (Neighbour is null) return;
            Neighbour.Enabled = false;
            // This is the risky half: enabling can register a collider again while its own object
            // is on the way out.
            Neighbour.Enabled = true;
        }
    }

    /// <summary>
    /// Adds two bodies, two colliders and one joint under a single root, so destroying the root
    /// takes them all.
    /// </summary>
    private static void Ragdoll(float x)
    {
        var root = new GameObject("ragdoll");
        GameObject chest = PhysicsScenes.Box("chest", new Vector3(x, 2f, 0f), new Vector3(0.5f, 0.6f, 1f), 1f, parent: root.Transform);
        GameObject arm = PhysicsScenes.Box("arm", new Vector3(x + 0.5f, 2f, 0f), new Vector3(0.5f, 0.2f, 1f), 0.3f, parent: root.Transform);
        arm.AddComponent<HingeJoint>().ConnectedBody = chest.GetComponent<Rigidbody>();
        // Each part points at the other, so whichever goes first or second, one toggle meets a
        // neighbour that is already going.
        chest.AddComponent<TogglesNeighbourOnDestroy>().Neighbour = arm.GetComponent<Collider>();
        arm.AddComponent<TogglesNeighbourOnDestroy>().Neighbour = chest.GetComponent<Collider>();
    }

    [Theory]
    [InlineData("load")]
    [InlineData("destroy")]
    [InlineData("destroy immediate")]
    public void A_tree_that_goes_leaves_no_collider_body_or_joint_behind(string how)
    {
        // Starts the error count afresh, since it is asserted to be zero at the end.
        Log.Clear();
        Log.Writer = null;
        Engine engine = PhysicsScenes.Start(_ =>
        {
            PhysicsScenes.Box("ground", new Vector3(0f, -1f, 0f), new Vector3(20f, 1f, 1f));
            Ragdoll(0f);
        });
        // The same room with the ragdoll hung elsewhere, so that a ray where the old one hung meets nothing.
        engine.Scenes.Register("again", _ =>
        {
            PhysicsScenes.Box("ground", new Vector3(0f, -1f, 0f), new Vector3(20f, 1f, 1f));
            Ragdoll(5f);
        });
        engine.Steps(5);
        PhysicsModule physics = engine.Physics();
        (int bodies, int colliders, int joints) before = (physics.BodyCount, physics.ColliderCount, physics.JointCount);
        // The ground has no mass, so it adds a collider but no body.
        Assert.Equal((2, 3, 1), before);

        GameObject ragdoll = GameObject.Find("ragdoll")!;
        switch (how)
        {
            case "load":
                // Repeating the load makes a leak add up: one collider left per round would give 8
                // instead of 3.
                for (int i = 0; i < 5; i++)
                {
                    engine.Scenes.LoadScene("again");
                    engine.Steps(3);
                }
                Assert.Equal(before, (physics.BodyCount, physics.ColliderCount, physics.JointCount));
                break;
            case "destroy":
                EngineObject.Destroy(ragdoll);
                // Destroy is given steps to take effect, whereas the immediate form below is
                // checked with no step in between. Only the ground's collider may remain.
                engine.Steps(3);
                Assert.Equal((0, 1, 0), (physics.BodyCount, physics.ColliderCount, physics.JointCount));
                break;
            default:
                EngineObject.DestroyImmediate(ragdoll);
                Assert.Equal((0, 1, 0), (physics.BodyCount, physics.ColliderCount, physics.JointCount));
                break;
        }
        // The ray runs along Z through (0, 2), the old chest's centre, and so finds a shape that
        // queries still see even if the counts are right.
        Assert.False(physics.Raycast(new Vector3(0f, 2f, -5f), Vector3.UnitZ, out _, 20f, true), "a ray through where the chest hung hits a phantom");
        Assert.Equal(0, Log.ErrorCount);
        engine.Dispose();
    }
}
