/*
 * Loads built world 6 scenes in a GameFixture and steps them frame by frame to see pressure bombs,
 * rubber scenery and flies act on real bodies. Each test lets the scene run briefly, then sets a
 * body's velocity directly to force the event it wants and watches the following frames for the
 * outcome. The scene must be loaded before the ragdoll or game controller is used, since both are
 * reached through the controller's static instance.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Game.Scenes;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>What world 6 brings in first, working in its built levels: pressure bombs, rubber scenery and flies.</summary>
public class WorldSixPropsTests
{
    private static List<Rigidbody> RagdollParts()
    {
        var parts = new List<Rigidbody>();
        bfGameController.sm_instance!.m_ragdoll!.GetComponentsInChildren(parts);
        return parts;
    }

    /// <summary>
    /// A probe added to bomb fragments that counts their collisions with objects tagged "Player".
    /// The counter is static, so it sums over all fragments and outlives them, and it must be set
    /// to zero before a burst.
    /// </summary>
    private sealed class PieceHits : Component, ICollisionEnterHandler
    {
        public static int PlayerHits;

        public void OnCollisionEnter(Collision c)
        {
            if (c.GameObject.CompareTag("Player")) PlayerHits++;
        }
    }

    [Fact]
    public void A_pressure_bomb_of_6_2_bursts_at_its_first_touch_into_fragments_that_hurt_the_ragdoll()
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 24");
        game.Step(30);
        var bombs = new List<bfBomb>(EngineObject.FindObjectsOfType<bfBomb>());
        // Other bombs share the bfBomb component, so the object's name picks out the pressure
        // bombs.
        bombs.RemoveAll(b => b.GameObject.Name != "Pressure Bomb");
        Assert.Equal(6, bombs.Count);
        Assert.All(bombs, b => Assert.Equal(bfBomb.BombType.Balloon, b.m_type));
        Assert.All(bombs, b => Assert.True(b.GetComponent<Rigidbody>()!.IsSleeping(), "a pressure bomb waits asleep where it was put"));

        // Bring one bomb beside the hanging ragdoll's chest and let it drift in.
        bfBomb bomb = bombs[0];
        Rigidbody chest = bfGameController.sm_instance!.m_ragdoll!.Transform.Find("Box - Chest")!.GetComponent<Rigidbody>()!;
        Rigidbody body = bomb.GetComponent<Rigidbody>()!;
        // At 0.9 units away and 2 units per second, the bomb covers the distance between the
        // centres in at most about half a second if nothing slows it.
        body.Position = chest.Position + new Vector3(0.9f, 0f, 0f);
        body.WakeUp();
        body.Velocity = new Vector3(-2f, 0f, 0f);
        // Pain may still be pending when it is read, so both fields are added here and again after
        // the burst.
        int painBefore = bfGameController.sm_instance.m_pain + bfGameController.sm_instance.m_pendingPain;
        PieceHits.PlayerHits = 0;

        int pieces = 0;
        // The loop stops at the first frame that has fragments, so pieces is the number found in
        // one frame and not a running total. The probes go on in that same frame, before the
        // fragments fly on.
        for (int frame = 0; frame < 60 && pieces == 0; frame++)
        {
            game.Step(1);
            foreach (bfBombPiece p in EngineObject.FindObjectsOfType<bfBombPiece>())
            {
                if (p.GetComponent<PieceHits>() is null) p.GameObject.AddComponent<PieceHits>();
                pieces++;
            }
        }
        // A destroyed engine object compares equal to null although the variable still holds a
        // reference.
        Assert.True(bomb == null, "the pressure bomb burst and is gone");
        Assert.Equal(12, pieces);
        game.Step(60);
        Assert.True(PieceHits.PlayerHits > 0, "no fragment reached the ragdoll");
        int pain = bfGameController.sm_instance.m_pain + bfGameController.sm_instance.m_pendingPain;
        Assert.True(pain > painBefore + 50, $"the burst hurt the ragdoll by only {pain - painBefore}");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_padded_cell_of_6_1_bounces_a_thrown_ragdoll_off_its_rubber()
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 23");
        game.Step(30);
        // The ragdoll hangs from its start joint; without this it would be held back from the
        // throw.
        bfGameController.sm_instance!.RemoveStartJoint();
        List<Rigidbody> parts = RagdollParts();
        // World y points up, unlike layout y, so -16 throws every part at the floor.
        foreach (Rigidbody p in parts) p.Velocity = new Vector3(0f, -16f, 0f);
        float fastestUp = 0f;
        int boosted = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step(1);
            foreach (Rigidbody p in parts)
            {
                fastestUp = MathF.Max(fastestUp, p.Velocity.Y);
                bfSpeedBooster? b = p.GetComponent<bfSpeedBooster>();
                // Counted on the last frame only, so each part adds at most one and must still
                // carry its booster then.
                if (b is not null && frame == 59) boosted++;
            }
        }
        Assert.True(boosted >= 1, "no part took the rubber's boost");
        Assert.True(fastestUp > 4f, $"the rubber floor threw the ragdoll back up at only {fastestUp} m/s");
        Assert.True(bfGameController.sm_instance.m_pain + bfGameController.sm_instance.m_pendingPain > 0);
    }

    [Fact]
    public void The_flies_of_6_4_wait_asleep_then_hop_once_woken_and_die_into_meatballs()
    {
        using var game = new GameFixture(SceneCatalog.RegisterAll, "Zemlo Level 26");
        game.Step(10);
        var flies = new List<bfFly>(EngineObject.FindObjectsOfType<bfFly>());
        Assert.Equal(13, flies.Count);
        Assert.All(flies, f => Assert.True(f.GetComponent<Rigidbody>()!.IsSleeping()));

        bfFly fly = flies[0];
        Rigidbody body = fly.GetComponent<Rigidbody>()!;
        body.WakeUp();
        float highest = body.Position.Y;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step(1);
            // Leaves before the body of a destroyed fly is read.
            if (fly == null) break;
            highest = MathF.Max(highest, body.Position.Y);
        }
        Assert.True(fly != null && body.Velocity != Vector3.Zero, "a woken fly keeps moving");

        // A hard knock against the wall kills it; it leaves a meatball behind.
        int meatballs = EngineObject.FindObjectsOfType<bfMeatball>().Length;
        // One knock need not kill, so up to six are given, each with 30 frames to reach the
        // ceiling. The loop ends once the fly is gone, so its body is not touched again.
        for (int knock = 0; knock < 6 && fly != null; knock++)
        {
            body.Velocity = new Vector3(0f, 40f, 0f);
            game.Step(30);
        }
        Assert.True(fly == null, "the fly survived six hard knocks into the ceiling");
        game.Step(2);
        Assert.Equal(meatballs + 1, EngineObject.FindObjectsOfType<bfMeatball>().Length);
        Assert.Equal(0, Log.ErrorCount);
    }
}
