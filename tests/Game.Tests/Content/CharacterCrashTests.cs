/*
 * Plays one long scenario per character in a CrashRoom: a throw, up to five more until a part
 * comes off, then a move onto the fire pit. Sounds are collected through the static
 * bfSounds.sm_observer, which outlives the test and is therefore cleared in the finally block.
 * Characters yields the indices below CHARACTER_COUNT and also feeds RosterInLevelTests.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Content;

/// <summary>Each of the nine characters thrown through a saw into a wall, then laid on a fire pit.</summary>
public class CharacterCrashTests
{
    public static TheoryData<int> Characters()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < bfRagdoll.CHARACTER_COUNT; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_thrown_character_is_hurt_by_the_saw_and_the_wall_loses_parts_and_burns_if_it_can(int character)
    {
        var sounds = new List<(string kind, Vector3 at)>();
        bfSounds.sm_observer = (k, p, _) => sounds.Add((k, p));
        try
        {
            using var room = new CrashRoom(character, new Vector3(22f, 2f, 0f));
            float total = 0f;
            foreach (var p in room.Ragdoll.GetComponentsInChildren<bfHitManager>()) total += p.m_hitPoints;
            // The parts of each character must share out the same total; comparing at zero
            // decimals absorbs float rounding in the sum.
            Assert.Equal(70000f, total, 0);

            room.Steps(250);
            Assert.Contains(sounds, s => s.kind == "PlaySaw");
            // The wall is recognised by place, not by sound name: a sound other than the saw's
            // counts if it lies no more than 0.6 short of WALL_X.
            Assert.Contains(sounds, s => s.kind != "PlaySaw" && s.at.X > TestScenes.WALL_X - 0.6f);
            Assert.True(room.Controller.m_pendingPain > 500, $"pain {room.Controller.m_pendingPain}");
            // Tough characters may take another throw or two before something gives.
            for (int i = 0; i < 5 && room.Detached == 0; i++)
            {
                room.Throw(new Vector3(22f, 2f, 0f));
                room.Steps(250);
            }
            Assert.True(room.Detached >= 1, "no part came off in six throws");
            Assert.Equal(0, Log.ErrorCount);

            // Lay what is left on the fire pit; something keeps the room stirring so that nothing sleeps.
            foreach (var rb in room.Ragdoll.GetComponentsInChildren<Rigidbody>())
            {
                Vector3 p = rb.Position;
                // Sideways offsets from the chest shrink to a fifth so that the parts land close
                // together: one 0.5 to the right goes to x = 1.6 + 0.1 = 1.7.
                rb.Position = new Vector3(1.6f + (p.X - room.Ragdoll.Transform.Find("Box - Chest")!.Position.X) * 0.2f, p.Y + 1.5f, 0f);
                rb.Velocity = Vector3.Zero;
            }
            bool canBurn = CharacterTuning.ROSTER[character].CanBurn;
            // A burnable character leaves the loop at its first burning part. One that cannot burn
            // runs all 1500 steps, 30 seconds of game time, to show that it never catches fire.
            for (int s = 0; s < 1500 && (room.Burning == 0 || !canBurn); s++)
            {
                foreach (var rb in room.Ragdoll.GetComponentsInChildren<Rigidbody>()) rb.WakeUp();
                room.Steps(1);
            }
            if (canBurn) Assert.True(room.Burning > 0, "a burnable character never caught fire");
            else Assert.Equal(0, room.Burning);
        }
        finally
        {
            bfSounds.sm_observer = null;
        }
    }
}
