/*
 * Runs each character in a level under the real controller, from spawning to being knocked loose.
 * The selection travels through the static sm_characterID, which must be set before the scene
 * loads because the controller spawns the ragdoll from it. The test then steps the engine, checks
 * that the head hangs on the start point's hinge, and sends in a crate. The finally block puts the
 * static selection and loaded flag back for later tests.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Levels;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Content;

/// <summary>The nine templates in a level run by the real controller: spawned, hanging by the head, freed by a crate flying into them.</summary>
public class RosterInLevelTests
{
    [Theory]
    [MemberData(nameof(CharacterCrashTests.Characters), MemberType = typeof(CharacterCrashTests))]
    public void The_selected_character_hangs_from_the_start_point_by_its_head_and_a_hard_knock_frees_it(int character)
    {
        Log.Clear();
        Log.Writer = null;
        int selected = bfGameController.sm_characterID;
        bool loaded = bfGameController.sm_hasGameBeenLoaded;
        // The stored progress is not loaded, so the selection made here stands.
        bfGameController.sm_hasGameBeenLoaded = true;
        bfGameController.sm_characterID = character;
        try
        {
            using var engine = EngineFactory.Create(new EngineOptions { Headless = true, Seed = 5 });
            engine.Scenes.Register("Roster Level", _ =>
            {
                var c = TestLevel.BuildLevel(0, false);
                // Replaces the level's ragdoll prefabs with the full roster, so that the character
                // index picks the matching template.
                c.m_prefabRagdolls = RagdollTemplates.All;
            });
            engine.Scenes.LoadSceneNow("Roster Level");
            engine.Step(30);
            var gc = bfGameController.sm_instance!;
            GameObject ragdoll = gc.m_ragdoll!;
            Assert.Equal((bfRagdoll.CharacterID)character, ragdoll.GetComponent<bfRagdoll>()!.m_characterID);
            var head = ragdoll.Transform.Find(RagdollTemplates.HEAD)!;
            Assert.True(head.CompareTag("Player"));
            var hinge = gc.m_startPoint!.GetComponent<HingeJoint>()!;
            Assert.Same(head.GetComponent<Rigidbody>(), hinge.ConnectedBody);
            // Hanging still, it hurts nothing.
            Assert.Equal(0, gc.m_pendingPain + gc.m_pain);

            // A crate flies into the hanging body.
            var crate = new GameObject("Crate");
            // Placed 0.9 below the head so that the crate meets the body and not the hinge point.
            crate.Transform.Position = new Vector3(-4f, head.Position.Y - 0.9f, 0f);
            crate.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            crate.AddComponent<BoxCollider>();
            var body = crate.AddComponent<Rigidbody>();
            body.Mass = 5f;
            // Without gravity the crate flies level and keeps the height chosen above; at 25 units
            // a second it covers 4 units in 0.16 seconds.
            body.UseGravity = false;
            crate.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Stone;
            body.Velocity = new Vector3(25f, 0f, 0f);
            engine.Step(60);
            // An empty ConnectedBody is the sign that the hinge has let go of the head.
            Assert.Null(hinge.ConnectedBody);
            // Pending and counted pain are added, so the check holds whichever of the two the
            // knock's pain is in by now.
            Assert.True(gc.m_pendingPain + gc.m_pain > 100, $"pain {gc.m_pendingPain + gc.m_pain}");
            Assert.Equal(0, Log.ErrorCount);
        }
        finally
        {
            bfGameController.sm_characterID = selected;
            bfGameController.sm_hasGameBeenLoaded = loaded;
            bfGameController.sm_instance = null;
        }
    }
}
