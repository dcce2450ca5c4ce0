/*
 * Exercises the room's props one at a time: switches, goals, pickups, bombs, fragments and
 * rockets. Each test opens its own room through Settled, moves or taps something, steps frames and
 * then reads the props' public fields and the controller's score. Lookups go through the engine's
 * global object search and several counters are static, so a lookup is meaningful only while the
 * test's fixture is alive. Results are read after a stated number of frames, because contacts,
 * payments and destruction show up only as the engine steps.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Scenes.Showcase;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Scenes;

public class PropBehaviourTests
{
    /// <summary>
    /// The 30 frames let motors reach speed and bodies come to rest before a test measures
    /// anything. The caller owns the fixture and must dispose it.
    /// </summary>
    private static PropsSceneFixture Settled()
    {
        var s = new PropsSceneFixture();
        s.Step(30);
        return s;
    }

    /// <summary>
    /// Returns one match and suppresses the null warning, so it suits props the room holds once.
    /// Bombs come in several kinds and are searched by type instead.
    /// </summary>
    private static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>()!;

    [Fact]
    public void A_saw_switched_off_stops_at_once_and_spins_up_again_when_switched_on()
    {
        using var s = Settled();
        GameObject saw = GameObject.Find("Saw")!;
        Rigidbody body = saw.GetComponent<Rigidbody>()!;
        HingeJoint hinge = saw.GetComponent<HingeJoint>()!;
        Assert.True(MathF.Abs(body.AngularVelocity.Z) > 1f);

        saw.GetComponent<Togglable>()!.OnPointerDown();
        Assert.False(hinge.UseMotor);
        // Read before any step runs, so the tap itself must clear the spin; switching off the
        // motor alone would leave the saw coasting.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        s.Step(10);
        Assert.True(MathF.Abs(body.AngularVelocity.Z) < 0.5f);

        saw.GetComponent<Togglable>()!.Toggle();
        Assert.True(hinge.UseMotor);
        s.Step(10);
        Assert.True(MathF.Abs(body.AngularVelocity.Z) > 1f);
    }

    [Fact]
    public void A_tap_on_the_motor_hub_switches_the_crank_it_belongs_to()
    {
        using var s = Settled();
        HingeJoint crank = GameObject.Find("Crank")!.GetComponent<HingeJoint>()!;
        Assert.True(crank.UseMotor);
        GameObject.Find("Motor")!.GetComponent<TogglableChild>()!.OnPointerDown();
        Assert.False(crank.UseMotor);
        // A tap switches motors on a locked level too, and does not start the attempt.
        bfGameController.sm_levelsUnlocked[0] = 0;
        // The motor is off after the first tap, so this second tap on the now locked level has to
        // turn it back on.
        GameObject.Find("Motor")!.GetComponent<TogglableChild>()!.OnPointerDown();
        Assert.True(crank.UseMotor);
        Assert.False(s.Controller.m_levelStarted);
    }

    [Fact]
    public void A_toggle_without_a_hinge_reports_it_and_goes_on()
    {
        using var s = Settled();
        var plain = new GameObject("Plain");
        plain.AddComponent<Rigidbody>().IsKinematic = true;
        // A missing hinge must end in a logged error rather than an exception, which would fail
        // the test on this line.
        plain.AddComponent<Togglable>().Toggle();
        Assert.True(Log.Contains(LogLevel.Error, "Toggle(): No HingeJoint found!"));
    }

    [Fact]
    public void The_head_goal_pays_5000_once_for_a_detached_head_and_nothing_while_it_is_on_the_body()
    {
        using var s = Settled();
        GameObject head = s.Part("Sphere - Head");
        // The whole ragdoll is shifted by one offset, so the head arrives in the goal with its
        // joint to the body still intact.
        s.MoveRagdoll(head, PropsTestScene.HeadGoalCenter);
        bfHeadGoal goal = Find<bfHeadGoal>();
        s.Step(3);
        // Gravity has pulled the released ragdoll down during the three frames, so it is put back
        // to give the goal a second chance to pay wrongly.
        s.MoveRagdoll(head, PropsTestScene.HeadGoalCenter);
        s.Step(3);
        Assert.True(goal.m_active);
        // Paid and pending points are added together, so the check holds whichever of the two the
        // reward sits in.
        Assert.Equal(0, s.Controller.m_pain + s.Controller.m_pendingPain);

        // Off the body while lying inside: the stay test pays at the next step.
        EngineObject.Destroy(head.GetComponent<HingeJoint>());
        s.MoveRagdoll(head, PropsTestScene.HeadGoalCenter);
        s.Step(3);
        Assert.False(goal.m_active);
        Assert.Equal(5000, s.Controller.m_pain + s.Controller.m_pendingPain);
        // Returning the loose head to the goal for 30 more frames shows that the spent goal does
        // not pay again.
        s.MoveRagdoll(head, PropsTestScene.HeadGoalCenter);
        s.Step(30);
        Assert.Equal(5000, s.Controller.m_pain + s.Controller.m_pendingPain);
    }

    [Fact]
    public void Another_part_come_off_never_pays_the_head_goal()
    {
        using var s = Settled();
        GameObject leg = s.Part("Box - Shin L");
        EngineObject.Destroy(leg.GetComponent<HingeJoint>());
        // A frame passes with the joint gone before the leg enters the goal, so the leg arrives
        // already detached.
        s.Step();
        s.MoveRagdoll(leg, PropsTestScene.HeadGoalCenter);
        s.Step(10);
        Assert.True(Find<bfHeadGoal>().m_active);
        Assert.Equal(0, s.Controller.m_pain + s.Controller.m_pendingPain);
    }

    [Fact]
    public void Plus_one_pull_gives_a_pull_hides_the_sign_and_leaves_its_picture_fading()
    {
        using var s = Settled();
        var sign = new GameObject("Sign - Out Of Pulls");
        s.Controller.m_signOutOfPulls = sign;
        bfPlus1Pull pickup = Find<bfPlus1Pull>();
        Transform picture = pickup.Transform.GetChild(0);
        // The head starts 0.6 below the pickup, moving up at 3. Against gravity of 9.81 it climbs
        // at most 3² / (2 × 9.81), about 0.46, so the touch relies on the size of the two bodies
        // and not on their centres meeting.
        s.MoveRagdoll(s.Part("Sphere - Head"), PropsTestScene.Plus1PullAt + new Vector3(0f, -0.6f, 0f), new Vector3(0f, 3f, 0f));
        s.Step(20);
        // Four is the count after the gain, so this number has to follow any change to the pulls a
        // fresh level starts with.
        Assert.Equal(4, s.Controller.GetPulls());
        Assert.False(sign.ActiveSelf);
        // The variable still holds its reference; the engine's own equality makes a destroyed
        // object compare equal to null. The picture must have been detached first, or it would
        // have gone with its parent.
        Assert.True(pickup == null);
        Assert.True(picture != null);
        Assert.Null(picture.Parent);
        Assert.True(picture.GameObject.GetComponent<bfVanishSprite>()!.m_run);
    }

    [Fact]
    public void A_health_pack_is_taken_by_flesh_with_a_fresh_heal_id_and_waits_while_bone_touches_it()
    {
        using var s = Settled();
        bfHealthPack pack = Find<bfHealthPack>();
        GameObject head = s.Part("Sphere - Head");
        head.GetComponent<bfHitManager>()!.m_hasTurnedToSkeleton = true;
        s.MoveRagdoll(head, PropsTestScene.HealthPackAt + new Vector3(0f, -0.6f, 0f), new Vector3(0f, 3f, 0f));
        s.Step(20);
        Assert.True(pack != null && pack.m_active);
        // The id is a static counter, and 1 here means that the touch by bone did not advance it.
        Assert.Equal(1, bfHealthPack.sm_healId);

        head.GetComponent<bfHitManager>()!.m_hasTurnedToSkeleton = false;
        // The same launch is repeated with only the skeleton flag changed, so the flag alone
        // accounts for the different outcome.
        s.MoveRagdoll(head, PropsTestScene.HealthPackAt + new Vector3(0f, -0.6f, 0f), new Vector3(0f, 3f, 0f));
        s.Step(20);
        Assert.True(pack == null);
        Assert.Equal(2, bfHealthPack.sm_healId);
    }

    [Fact]
    public void A_poison_bottle_starts_a_fresh_poison_walk_on_the_part_that_touches_it()
    {
        using var s = Settled();
        bfPoisonBottle bottle = Find<bfPoisonBottle>();
        s.MoveRagdoll(s.Part("Sphere - Head"), PropsTestScene.PoisonBottleAt + new Vector3(0f, -0.6f, 0f), new Vector3(0f, 3f, 0f));
        s.Step(20);
        Assert.True(bottle == null);
        // The counter moves from 1 to 2 when the bottle is used; a fresh id is what separates this
        // poisoning from an earlier one.
        Assert.Equal(2, bfPoisonBottle.sm_poisonId);
    }

    /// <summary>
    /// Each row gives the kind, where the room places it, and the speed at which its fragments
    /// should leave.
    /// </summary>
    public static TheoryData<bfBomb.BombType, Vector3, float> Bombs => new()
    {
        { bfBomb.BombType.CherryBomb, PropsTestScene.CherryBombAt, 30f },
        { bfBomb.BombType.NeutronBomb, PropsTestScene.NeutronBombAt, 40f },
        { bfBomb.BombType.FireBomb, PropsTestScene.FireBombAt, 10f },
        { bfBomb.BombType.Balloon, PropsTestScene.BalloonAt, 30f },
    };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_bomb_hit_by_stone_bursts_into_its_ring_of_fragments(bfBomb.BombType type, Vector3 at, float speed)
    {
        using var s = Settled();
        bfBomb bomb = Array.Find(EngineObject.FindObjectsOfType<bfBomb>(), b => b.m_type == type)!;
        Assert.True(bomb.m_live);
        Vector3 p = bomb.Transform.Position;
        Assert.True(Vector3.Distance(at, p) < 0.3f, $"the {type} moved to {p}");
        PropsSceneFixture.Crate(p + new Vector3(0f, 0.9f, 0f), 0.3f, new Vector3(0f, -4f, 0f));
        // Stops on the very frame of the burst. At 40 units per second a fragment covers 0.8 in
        // one 0.02 s step, so a frame later the ring check below would fail.
        for (int i = 0; i < 30 && bomb.m_live; i++) s.Step();
        Assert.False(bomb.m_live);
        p = bomb.Transform.Position;
        bfBombPiece[] pieces = EngineObject.FindObjectsOfType<bfBombPiece>();
        Assert.Equal(12, pieces.Length);
        // Seen at the end of the burst's frame: on the ring, flying outward at the kind's speed.
        var first = Array.Find(pieces, q => q.GetComponent<Rigidbody>()!.Velocity.X > speed * 0.9f)!;
        Assert.NotNull(first);
        foreach (bfBombPiece piece in pieces)
        {
            Rigidbody body = piece.GetComponent<Rigidbody>()!;
            Vector3 r = piece.Transform.Position - p;
            Assert.InRange(new Vector2(r.X, r.Y).Length(), 0.05f, 0.15f);
            Assert.InRange(body.Velocity.Length(), speed * 0.95f, speed * 1.05f);
            Vector2 outward = Vector2.Normalize(new Vector2(r.X, r.Y));
            // A dot product above 0.98 allows about 11 degrees between a fragment's place on the
            // ring and its direction of flight.
            Assert.True(Vector2.Dot(outward, Vector2.Normalize(new Vector2(body.Velocity.X, body.Velocity.Y))) > 0.98f);
        }
        // The bomb object outlives its burst by a frame, so the null check comes only after
        // another step.
        s.Step();
        Assert.True(bomb == null);
        Assert.Equal(type == bfBomb.BombType.NeutronBomb, s.Controller.m_neutronBombTimer > 0f);
    }

    /// <summary>
    /// Walks the scene's roots and includes inactive objects, because the engine's type search does
    /// not return the fragments waiting in reserve.
    /// </summary>
    private static bfBombPiece[] EveryPiece(PropsSceneFixture s)
    {
        var all = new List<bfBombPiece>();
        foreach (GameObject root in s.Engine.Scenes.ActiveScene!.RootObjects) all.AddRange(root.GetComponentsInChildren<bfBombPiece>(includeInactive: true));
        return all.ToArray();
    }

    [Fact]
    public void Bursts_take_their_fragments_from_the_reserve_the_bombs_made_and_spent_ones_are_kept_for_later()
    {
        using var s = Settled();
        int makers = EngineObject.FindObjectsOfType<bfBomb>().Length + EngineObject.FindObjectsOfType<bfRocketHead>().Length;
        int reserve = EveryPiece(s).Length;
        // Every bomb and rocket head adds twelve fragments: four bombs and one rocket make 60.
        Assert.Equal(12 * makers, reserve);
        Assert.Empty(EngineObject.FindObjectsOfType<bfBombPiece>());

        Array.Find(EngineObject.FindObjectsOfType<bfBomb>(), b => b.m_type == bfBomb.BombType.CherryBomb)!.Burst();
        s.Step();
        bfBombPiece[] flying = EngineObject.FindObjectsOfType<bfBombPiece>();
        // At least twelve, since the burst may set off other bombs. The later count still holds,
        // because their fragments come out of the same reserve.
        Assert.True(flying.Length >= 12, $"{flying.Length} fragments fly");
        // One that picks up what the template lacks is not kept.
        GameObject odd = flying[0].GameObject;
        // The extra component makes this fragment differ from its template, so it must be
        // destroyed instead of returned: 60 in reserve become 59.
        odd.AddComponent<bfSpeedBooster>();
        for (int f = 0; f < 300 && EngineObject.FindObjectsOfType<bfBombPiece>().Length > 0; f++) s.Step();
        Assert.Empty(EngineObject.FindObjectsOfType<bfBombPiece>());
        Assert.True(odd == null, "the fragment that changed was destroyed");
        bfBombPiece[] kept = EveryPiece(s);
        Assert.Equal(reserve - 1, kept.Length);
        foreach (bfBombPiece p in kept)
        {
            // A fragment goes back with its touch flag and timer cleared; otherwise its next
            // flight would begin with its short life already running out.
            Assert.False(p.m_hasCollided);
            Assert.Equal(0f, p.m_timer);
        }

        GameObject again = bfFragmentPool.Take(OneShotPropTemplates.BombPiece, new Vector3(0f, 6f, 0f));
        Assert.Contains(again.GetComponent<bfBombPiece>(), kept);
        Assert.True(again.ActiveInHierarchy);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(new Vector3(0f, 6f, 0f), again.Transform.Position);
        s.Step();
        Rigidbody body = again.GetComponent<Rigidbody>()!;
        Assert.True(body.IsSimulated);
        Assert.True(MathF.Abs(body.AngularVelocity.Z) < 1e-3f, "a kept fragment starts unturned");
        // The total has not changed, so the pool handed out a kept fragment and did not create
        // another.
        Assert.Equal(reserve - 1, EveryPiece(s).Length);
    }

    [Fact]
    public void Fragments_are_gone_a_tenth_of_a_second_after_their_first_touch()
    {
        using var s = Settled();
        GameObject piece = EngineObject.Instantiate(OneShotPropTemplates.BombPiece, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        bfBombPiece life = piece.GetComponent<bfBombPiece>()!;
        int touched = -1;
        for (int f = 0; f < 200 && piece != null; f++)
        {
            s.Step();
            if (touched < 0 && life.m_hasCollided) touched = f;
            // The limit is the tenth of a second plus one 0.02 s physics step and a little
            // rounding room, because the timer advances in whole steps.
            if (touched >= 0 && piece != null) Assert.True(life.m_timer <= 0.1f + 0.021f);
        }
        Assert.True(touched >= 0, "the fragment never landed");
        Assert.True(piece == null);
    }

    /// <summary>
    /// Makes a fragment directly from the template, without the pool, and gives it a velocity. The
    /// body is returned so a test can follow its position.
    /// </summary>
    private static Rigidbody Fragment(Vector3 at, Vector3 velocity)
    {
        GameObject piece = EngineObject.Instantiate(OneShotPropTemplates.BombPiece, at, Quaternion.Identity);
        Rigidbody body = piece.GetComponent<Rigidbody>()!;
        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void Fragments_hurt_the_ragdoll_and_stop_at_thin_scenery_but_fly_through_one_another()
    {
        using var s = Settled();
        // Overlapping and slowly head on, in the open under the ceiling, as a rocket's fragments start:
        // they pass and fly on untouched.
        Rigidbody left = Fragment(new Vector3(-0.05f, 13f, 0f), new Vector3(3f, 0f, 0f));
        Rigidbody right = Fragment(new Vector3(0.05f, 13f, 0f), new Vector3(-3f, 0f, 0f));
        // A board far thinner than one sub-step's travel (0.3), met between two sub-steps: the fragment must not pass it.
        var board = new GameObject("Board");
        board.Transform.Position = new Vector3(9f, 9.5f, 0f);
        board.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 2f, 1f);
        board.AddComponent<bfMaterial>().m_material = bfMaterial.MaterialType.Stone;
        // From 6.15 in steps of 0.3 the centre would stand at 8.85 and then at 9.15, while the
        // board fills only 8.975 to 9.025. Moving the start or changing the speed can lose this
        // case.
        Rigidbody atBoard = Fragment(new Vector3(6.15f, 9.5f, 0f), new Vector3(30f, 0f, 0f));
        // The component is fetched now because the fragment may be destroyed during the loop,
        // while its fields can still be read through this reference.
        bfBombPiece boardLife = atBoard.GetComponent<bfBombPiece>()!;
        float furthest = 6.15f;
        for (int f = 0; f < 8; f++)
        {
            s.Step();
            if (atBoard != null) furthest = MathF.Max(furthest, atBoard.Transform.Position.X);
        }
        Assert.True(left.Transform.Position.X > 0.2f && right.Transform.Position.X < -0.2f, $"the fragments stopped at {left.Transform.Position.X} and {right.Transform.Position.X}");
        Assert.False(left.GetComponent<bfBombPiece>()!.m_hasCollided);
        Assert.False(right.GetComponent<bfBombPiece>()!.m_hasCollided);
        Assert.True(boardLife.m_hasCollided, "the fragment never met the board");
        Assert.True(furthest < 9f, $"the fragment passed the board to {furthest}");

        GameObject chest = s.Part("Box - Chest");
        bfHitManager hits = chest.GetComponent<bfHitManager>()!;
        s.MoveRagdoll(chest, new Vector3(-6f, 10f, 0f));
        float before = hits.m_hitPoints;
        // The fragment needs about 0.1 s to cover the 3 units to the chest. Both fall freely from
        // the same height meanwhile, so it stays level with its target.
        Rigidbody atChest = Fragment(new Vector3(-9f, 10f, 0f), new Vector3(30f, 0f, 0f));
        bfBombPiece chestLife = atChest.GetComponent<bfBombPiece>()!;
        s.Step(10);
        Assert.True(chestLife.m_hasCollided, "the fragment never met the chest");
        Assert.True(hits.m_hitPoints < before, $"the chest kept {hits.m_hitPoints} of {before} hit points");
    }

    [Fact]
    public void A_balloon_takes_a_bright_enough_random_colour_at_start()
    {
        using var s = Settled();
        bfBomb balloon = Array.Find(EngineObject.FindObjectsOfType<bfBomb>(), b => b.m_type == bfBomb.BombType.Balloon)!;
        Color c = balloon.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Color;
        Assert.True(c.R + c.G + c.B >= 0.75f);
        Assert.Equal(1f, c.A);
        // White is ruled out because it also passes the brightness check and is what an untinted
        // picture would show.
        Assert.NotEqual(Color.White, c);
    }

    [Fact]
    public void A_launched_rocket_flies_trailing_smoke_and_explodes_after_its_fuse()
    {
        using var s = Settled();
        bfRocketHead rocket = Find<bfRocketHead>();
        ParticleSystem smoke = GameObject.Find(bfRocketHead.SMOKE_OBJECT_NAME)!.GetComponent<ParticleSystem>()!;
        float y0 = rocket.Transform.Position.Y;
        int before = smoke.ParticleCount;
        // A launch spends no pull and needs none.
        s.Controller.m_pullsLeft = 0;
        rocket.OnPointerDown();
        Assert.True(rocket.m_live);
        Assert.True(s.Controller.m_levelStarted);
        Assert.Equal(0, s.Controller.GetPulls());
        // Flight is measured in physics steps, since smoke and fuse follow those and a rendered
        // frame need not hold exactly one.
        long step0 = s.Engine.Clock.FixedStepCount;
        s.Step(50);
        long flown = s.Engine.Clock.FixedStepCount - step0;
        Assert.True(rocket.Transform.Position.Y > y0 + 1f, $"rocket at {rocket.Transform.Position}");
        // One particle per physics step is expected, which also requires that none has expired by
        // this point.
        Assert.Equal(before + flown, smoke.ParticleCount);

        long exploded = -1;
        for (int f = 0; f < 600 && exploded < 0; f++)
        {
            s.Step();
            if (!rocket.m_live) exploded = s.Engine.Clock.FixedStepCount - step0;
        }
        // About 500 steps of 0.02 s make a fuse of 10 s; one step either way is allowed for where
        // the counting starts and ends.
        Assert.InRange(exploded, 499, 501);
        bfBombPiece[] pieces = EngineObject.FindObjectsOfType<bfBombPiece>();
        Assert.Equal(12, pieces.Length);
        s.Step();
        Assert.True(rocket == null);
    }

    [Fact]
    public void A_rocket_bursts_from_one_point_into_twelve_fragments_the_first_straight_up()
    {
        using var s = Settled();
        bfRocketHead rocket = Find<bfRocketHead>();
        // The fuse is cut to 0.2 s, about ten physics steps, so the rocket bursts well within the
        // 30 frames allowed.
        rocket.m_aliveTimerS = 0.2f;
        rocket.OnPointerDown();
        for (int f = 0; f < 30 && rocket.m_live; f++) s.Step();
        Assert.False(rocket.m_live);
        Vector3 p = rocket.Transform.Position;
        bfBombPiece[] pieces = EngineObject.FindObjectsOfType<bfBombPiece>();
        Assert.Equal(12, pieces.Length);
        // One physics step has run since they were made: gravity has taken 0.2 m/s off each.
        var expected = new List<Vector3>();
        for (int i = 0; i < 12; i++) expected.Add(bfRocketHead.GetFragmentVelocity(i, 12) + new Vector3(0f, -9.81f * 0.02f, 0f));
        foreach (bfBombPiece piece in pieces)
        {
            Vector3 v = piece.GetComponent<Rigidbody>()!.Velocity;
            int match = expected.FindIndex(e => Vector3.Distance(e, v) < 0.3f);
            Assert.True(match >= 0, $"fragment velocity {v}");
            // A matched velocity is removed, so two fragments cannot claim the same direction and
            // the twelve must cover the whole set.
            expected.RemoveAt(match);
            Assert.True(Vector3.Distance(piece.Transform.Position, p + v * 0.02f) < 0.1f);
        }
    }

    [Fact]
    public void A_rocket_tapped_on_a_locked_level_shows_the_buy_texts_and_stays()
    {
        using var s = Settled();
        var text1 = PropsSceneFixture.HiddenText("Text - Buy The Level 1");
        s.Controller.m_textBuyTheLevel1 = text1;
        bfGameController.sm_levelsUnlocked[0] = 0;
        bfRocketHead rocket = Find<bfRocketHead>();
        rocket.OnPointerDown();
        Assert.False(rocket.m_live);
        Assert.True(text1.GameObject.ActiveSelf);
        // The refused tap must leave the attempt unstarted as well as the rocket unlaunched.
        Assert.False(s.Controller.m_levelStarted);
    }
}
