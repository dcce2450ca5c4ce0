/*
 * Checks the ragdoll rules that need real bodies and joints: contact damage, freeing the hanging
 * ragdoll, rubber, joint breaking, fire and sleep. A test builds its objects through a
 * DamageFixture with physics on, then either calls a rule directly with a made-up contact or lets
 * f.Steps run the simulation until real contacts arrive. Velocities are usually set after a first
 * step and read right after the call or step under test, so that little else can change them. The
 * switch bfHitManager.sm_collisionsEnabled is static, so a test that turns it off has to turn it
 * on again before it ends.
 */
using Bonkfall.Game.Control;
using Bonkfall.Game.Levels;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;
using static Bonkfall.Game.Ragdoll.bfMaterial;
using static Bonkfall.Game.Tests.Ragdoll.DamageFixture;

namespace Bonkfall.Game.Tests.Ragdoll;

/// <summary>The rules that act on bodies and joints, run with the physics module.</summary>
public class PhysicalRuleTests
{
    /// <summary>
    /// Gravity is off unless asked for, so a velocity read later comes from the rule under test and
    /// not from falling. With the default mass of 1 an impulse equals the change of speed it
    /// causes, which the rubber test relies on.
    /// </summary>
    private static Rigidbody Body(GameObject go, float mass = 1f, bool gravity = false)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return rb;
    }

    [Fact]
    public void A_part_never_hurts_itself_on_the_body_its_hinge_hangs_from_and_the_other_side_is_held_by_the_root()
    {
        using var f = new DamageFixture(physics: true);
        var root = new GameObject("Ragdoll");
        var chest = f.Part("chest", root.Transform, 100f);
        var arm = f.Part("arm", root.Transform, 100f);
        Body(chest);
        Body(arm);
        // The hinge component sits on the arm and names the chest, so only the arm hangs from
        // something. That makes the pair lopsided: the arm as first argument takes 0 from a hit of
        // 20, the chest as first argument takes all 20.
        arm.AddComponent<HingeJoint>().ConnectedBody = chest.GetComponent<Rigidbody>();
        Assert.Equal(0f, bfHitManager.CollideObjects(arm, chest, Hit(20f), false));
        Assert.Empty(f.Sounds);
        // Without a common root the other side would be hurt; with one it is not.
        Assert.Equal(20f, bfHitManager.CollideObjects(chest, arm, Hit(20f), false));
        // Both parts must name the same root before the chest is spared too; the hinge alone
        // protects just the side that carries it.
        chest.AddComponent<bfRoot>().SetRoot(root);
        arm.AddComponent<bfRoot>().SetRoot(root);
        Assert.Equal(0f, bfHitManager.CollideObjects(chest, arm, Hit(20f), false));
    }

    [Fact]
    public void Spinning_bodies_add_a_tenth_of_their_angular_speed()
    {
        using var f = new DamageFixture(physics: true);
        var a = f.Body("a", MaterialType.Stone);
        var b = f.Body("b", MaterialType.Stone);
        var ra = Body(a);
        var rb = Body(b);
        f.Steps(1);
        // The spins are set after the step and no other step follows, so the rule reads exactly 30
        // and -20. The negative one shows that the size of the spin counts, not its direction.
        ra.AngularVelocity = new Vector3(0f, 0f, 30f);
        rb.AngularVelocity = new Vector3(0f, 0f, -20f);
        var contact = bfContact.Single(new Vector3(8f, 0f, 0f), Vector3.Zero, Vector3.UnitY, b, rb);
        // The spins give 30 / 10 = 3 and 20 / 10 = 2. The remaining 2 is what the contact itself
        // yields, so the sum is 7.
        Assert.Equal(2f + 3f + 2f, bfHitManager.CollideObjects(a, b, contact, false), 3);
    }

    /// <summary>A body of the given kind falling under gravity, with hit points to spare.</summary>
    private static GameObject Receiver(DamageFixture f, string kind)
    {
        // Each kind brings its own component that receives contacts: a part comes ready from the
        // fixture, the others get theirs in the switch below. The 1000 hit points keep the
        // receiver alive through many steps of contact, so it can still be inspected at the end.
        GameObject go = kind == "part" ? f.Part("part", null, 1000f) : f.Body(kind == "fly" ? "Fly" : kind, MaterialType.Meat);
        if (kind is "fly" or "meatball") go.AddComponent<SphereCollider>().Radius = 0.5f;
        else go.AddComponent<BoxCollider>();
        Body(go, gravity: true);
        switch (kind)
        {
            case "vase": go.AddComponent<bfVase>().m_hitPoints = 1000f; break;
            case "meatball": go.AddComponent<bfMeatball>().m_hitPoints = 1000f; break;
            case "fly": go.AddComponent<bfFly>().m_hitPoints = 1000f; break;
            case "general": go.AddComponent<bfHitManagerGeneral>(); break;
        }
        // The start height leaves a gap above the blade, which lies at the origin, so that the
        // contact begins during the simulated steps and not with the bodies already overlapping.
        go.Transform.Position = new Vector3(0f, 1.5f, 0f);
        return go;
    }

    /// <summary>
    /// Every kind runs twice, because each has its own way of receiving a contact and must pick the
    /// collider's material in all of them.
    /// </summary>
    [Theory]
    [InlineData("part", true)]
    [InlineData("part", false)]
    [InlineData("vase", true)]
    [InlineData("vase", false)]
    [InlineData("meatball", true)]
    [InlineData("meatball", false)]
    [InlineData("fly", true)]
    [InlineData("fly", false)]
    [InlineData("general", true)]
    [InlineData("general", false)]
    public void Contact_damage_reads_the_material_of_the_collider_hit_not_of_its_body(string kind, bool materialOnCollider)
    {
        using var f = new DamageFixture(physics: true);
        // A blade whose collider sits on a child of the body that moves it.
        var saw = new GameObject("Saw");
        var sawBody = Body(saw);
        // A kinematic body is not moved by forces or contacts, so the blade stays in place under
        // the falling receiver.
        sawBody.IsKinematic = true;
        var blade = new GameObject("Blade", saw.Transform);
        blade.Transform.LocalScale = new Vector3(4f, 0.5f, 1f);
        blade.AddComponent<BoxCollider>();
        // The same saw material goes either on the child that has the collider or on the parent
        // that has the body. Only the first place may count, so the second case must sound and
        // hurt like a blade with no material of its own.
        var steel = (materialOnCollider ? blade : saw).AddComponent<bfMaterial>();
        steel.m_material = MaterialType.Saw;
        steel.m_damageMultiplier = 10f;
        var receiver = Receiver(f, kind);
        // At 0.02 s a step this is 0.8 s, enough to fall onto the blade and stay in contact for a
        // while.
        f.Steps(40);
        if (materialOnCollider)
        {
            // The saw sound is the proof common to all kinds. Lost hit points are checked only for
            // the part and the vase.
            Assert.True(f.CountSounds("PlaySaw") > 0);
            if (kind == "part") Assert.True(Hm(receiver).m_hitPoints < 1000f);
            if (kind == "vase") Assert.True(receiver.GetComponent<bfVase>()!.m_hitPoints < 1000f);
        }
        else
        {
            Assert.Equal(0, f.CountSounds("PlaySaw"));
            if (kind == "part") Assert.Equal(1000f, Hm(receiver).m_hitPoints);
        }
    }

    /// <summary>
    /// Builds a ragdoll of one head hanging from the start point. The joint belongs to the start
    /// point and names the head, so the ragdoll counts as freed once joint.ConnectedBody is null.
    /// The controller has to know the start point, since the contact itself carries no reference to
    /// that joint.
    /// </summary>
    private static (bfGameController gc, HingeJoint joint, GameObject head) Hanging(DamageFixture f)
    {
        var gc = f.Controller();
        var start = new GameObject("Start Point");
        var joint = start.AddComponent<HingeJoint>();
        var head = f.Part("Sphere - Head", null, 100f, head: true);
        Body(head);
        joint.ConnectedBody = head.GetComponent<Rigidbody>();
        gc.m_startPoint = start;
        return (gc, joint, head);
    }

    [Fact]
    public void A_hard_contact_of_a_part_frees_the_hanging_ragdoll_and_a_soft_one_does_not()
    {
        using var f = new DamageFixture(physics: true);
        var (gc, joint, head) = Hanging(f);
        var wall = f.Body("wall", MaterialType.Stone);
        // A strength of 0.9 is too soft to free the head, while 5 below is enough.
        bfHitManager.CollideObjects(head, wall, Hit(0.9f), false);
        Assert.NotNull(joint.ConnectedBody);
        // With collisions switched off even a strength of 50 must not free the head. The switch
        // goes back on straight after the call, because the last contact and all later tests need
        // it.
        bfHitManager.sm_collisionsEnabled = false;
        bfHitManager.CollideObjects(head, wall, Hit(50f), false);
        bfHitManager.sm_collisionsEnabled = true;
        Assert.NotNull(joint.ConnectedBody);
        // The head is now the second argument, so the release has to look at both sides of a
        // contact and not only at the one being hurt.
        bfHitManager.CollideObjects(wall, head, Hit(5f), false);
        Assert.Null(joint.ConnectedBody);
        Assert.Equal(0, gc.m_pendingPain);
    }

    [Fact]
    public void Continued_snow_contact_still_frees_the_hanging_ragdoll_before_yielding_nothing()
    {
        using var f = new DamageFixture(physics: true);
        var (_, joint, head) = Hanging(f);
        var snow = f.Body("snow", MaterialType.Snow);
        // The last argument marks a contact that goes on rather than one that begins. Snow then
        // yields no damage, but the release must happen before that early result, or a ragdoll
        // lying against snow would stay hung up.
        Assert.Equal(0f, bfHitManager.CollideObjects(head, snow, Hit(5f), true));
        Assert.Null(joint.ConnectedBody);
    }

    [Fact]
    public void A_boosted_part_of_eleven_leaves_rubber_at_44_along_the_normal_from_16()
    {
        using var f = new DamageFixture(physics: true);
        var parts = new List<GameObject>();
        for (int i = 0; i < 11; i++) parts.Add(f.Part("part " + i, null, 100f));
        // All the others are joined to part 0, so part 3 has just one direct neighbour. The eleven
        // can therefore only be found by following the joints through part 0. One neighbour is
        // also too few for RubberBounce to add anything, which leaves the booster as the source of
        // the speed.
        for (int i = 1; i < 11; i++) Join(parts[0], parts[i]);
        var rb = Body(parts[3]);
        rb.Transform.Position = new Vector3(0f, 5f, 0f);
        var rubber = f.Body("rubber", MaterialType.Rubber);
        f.Steps(1);
        // The speed is set after the first step and along X, at right angles to the contact
        // normal, so the checks can tell a replaced velocity from an added one: X must drop to 0
        // while Y becomes 44.
        rb.Velocity = new Vector3(16f, 0f, 0f);
        bfHitManager.CollideObjects(parts[3], rubber, Hit(4f, normal: Vector3.UnitY), false);
        f.Steps(1);
        Assert.Equal(0f, rb.Velocity.X, 3);
        Assert.Equal(44f, rb.Velocity.Y, 2);
        // The boost fires once.
        f.Steps(1);
        Assert.Equal(44f, rb.Velocity.Y, 2);
        Assert.False(parts[3].GetComponent<bfSpeedBooster>()!.Boost);
    }

    /// <summary>
    /// With three neighbours the factor is 3 * 0.2 = 0.6, so an impulse of 5 adds 3 to a body of
    /// mass 1 and the velocity becomes (1, 3, 0). A single neighbour gives 0 and not 0.2, since the
    /// rule starts at two.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0.6f)]
    public void Rubber_adds_a_fifth_of_the_impulse_per_neighbour_to_parts_with_two_or_more(int neighbours, float factor)
    {
        using var f = new DamageFixture(physics: true);
        var part = f.Part("part", null, 100f);
        for (int i = 0; i < neighbours; i++) Join(part, f.Part("n" + i, null, 100f));
        var rb = Body(part);
        var rubber = f.Body("rubber", MaterialType.Rubber);
        f.Steps(1);
        rb.Velocity = new Vector3(1f, 0f, 0f);
        var impulse = new Vector3(0f, 5f, 0f);
        // No step follows before the velocity is read, so RubberBounce has to change it within the
        // call. The sideways speed of 1 shows that the bounce is added to the motion and does not
        // replace it.
        Cbm(part).RubberBounce(new bfContact(Vector3.Zero, impulse, null, rubber, [Vector3.Zero], [Vector3.UnitY]));
        Assert.Equal(new Vector3(1f, 5f * factor, 0f), rb.Velocity);
        // Anything but rubber gives nothing.
        var stone = f.Body("stone", MaterialType.Stone);
        Cbm(part).RubberBounce(new bfContact(Vector3.Zero, impulse, null, stone, [Vector3.Zero], [Vector3.UnitY]));
        Assert.Equal(new Vector3(1f, 5f * factor, 0f), rb.Velocity);
    }

    [Fact]
    public void Detaching_breaks_the_joints_on_both_sides_each_with_its_sound()
    {
        using var f = new DamageFixture(physics: true);
        var chest = f.Part("chest", null, 100f);
        var arm = f.Part("arm", null, 100f);
        var hand = f.Part("hand", null, 100f);
        Body(chest);
        Body(arm);
        Body(hand);
        // The arm carries one hinge itself and is the target of the other, which the hand carries.
        // Detaching the arm must therefore also find the joints on its neighbours, not only those
        // among its own components.
        arm.AddComponent<HingeJoint>().ConnectedBody = chest.GetComponent<Rigidbody>();
        hand.AddComponent<HingeJoint>().ConnectedBody = arm.GetComponent<Rigidbody>();
        Join(chest, arm);
        // Join records the parts as neighbours, apart from the physical hinges above. Detaching
        // has to clear both, so both are set up here.
        Join(arm, hand);
        f.Steps(1);
        Cbm(arm).DetachAllConnectedBodies();
        Assert.Equal(2, f.CountSounds("PlayJointBreak"));
        // Breaking again in the same frame finds no joint left to break.
        Cbm(arm).BreakJoint();
        Cbm(hand).BreakJoint();
        Assert.Equal(2, f.CountSounds("PlayJointBreak"));
        // The broken hinges are only looked for after a step, because destroyed components leave
        // their object at the end of the frame.
        f.Steps(1);
        Assert.Null(arm.GetComponent<HingeJoint>());
        Assert.Null(hand.GetComponent<HingeJoint>());
        // The hand had no neighbour but the arm, so it counts as detached although it was never
        // told to detach. The chest must have dropped the arm from its list as well.
        Assert.True(Cbm(hand).IsDetached() && Cbm(arm).IsDetached());
        Assert.Empty(Cbm(chest).GetConnectedBodies());
    }

    [Fact]
    public void Fire_pushes_a_touched_part_away_over_the_step_but_not_a_skeleton()
    {
        using var f = new DamageFixture(physics: true);
        var part = f.Part("arm", null, 1000f, skeleton: true);
        var rb = Body(part, mass: 0.5f);
        f.Steps(1);
        var fire = bfBurnManager.BurnManagerOf(part);
        fire.TouchingBurningObject(Vector3.UnitX);
        // The push is a force and not a direct change of velocity, so it needs this step to take
        // effect. The bounds are 1 * 0.02 / 0.5 = 0.04 and 4 * 0.02 / 0.5 = 0.16, with a little
        // room for rounding.
        f.Steps(1);
        // A force of 1 to 4 N over one step of 0.02 s on 0.5 kg.
        Assert.InRange(rb.Velocity.X, 0.04f - 1e-4f, 0.16f + 1e-4f);
        // One touch of fire costs 3 of the 1000 hit points.
        Assert.Equal(997f, Hm(part).m_hitPoints, 3);
        // This leaves 397 of 1000, low enough to turn the part into a skeleton but not to destroy
        // it. The velocity is then cleared, so that the second touch is judged without the push
        // from the first.
        Hm(part).AddDamage(600f, false);
        Assert.True(Hm(part).HasTurnedToSkeleton());
        rb.Velocity = Vector3.Zero;
        fire.TouchingBurningObject(Vector3.UnitX);
        f.Steps(1);
        Assert.Equal(0f, rb.Velocity.X, 5);
    }

    [Fact]
    public void A_dying_fly_becomes_a_meatball_moving_as_it_did()
    {
        using var f = new DamageFixture(physics: true);
        // The dying fly is replaced by a copy of this template, found through the PrefabsManager.
        // The template needs a Rigidbody of its own, or there would be nothing to take over the
        // fly's motion.
        var template = Template("Meatball");
        template.AddComponent<bfMaterial>().m_shape = ShapeType.Circle;
        template.AddComponent<Rigidbody>().UseGravity = false;
        template.AddComponent<SphereCollider>().Radius = 0.5f;
        template.AddComponent<bfMeatball>().m_hitPoints = 20f;
        new GameObject("Prefabs").AddComponent<PrefabsManager>().m_prefabMeatBall = template;
        var go = f.Body("Fly", MaterialType.Meat);
        go.Transform.Position = new Vector3(2f, 3f, 0f);
        var sphere = go.AddComponent<SphereCollider>();
        var rb = Body(go, 0.2f);
        var fly = go.AddComponent<bfFly>();
        fly.m_hitPoints = 10f;
        f.Steps(1);
        rb.Velocity = new Vector3(3f, -1f, 0f);
        rb.AngularVelocity = new Vector3(0f, 0f, 2f);
        // The damage equals the hit points, so the fly dies at exactly 0. Everything below is
        // checked without another step, so the swap and the copied motion must be complete when
        // AddDamage returns.
        fly.AddDamage(10f, true);
        // The dead fly still exists until the end of the frame, in the same place as the meatball.
        // With its collider on, the two spheres would overlap and push each other apart.
        Assert.False(sphere.Enabled);
        var meatball = Assert.Single(EngineObject.FindObjectsOfType<bfMeatball>());
        var mrb = meatball.GetComponent<Rigidbody>()!;
        Assert.Equal(new Vector3(3f, -1f, 0f), mrb.Velocity);
        Assert.Equal(2f, mrb.AngularVelocity.Z, 4);
        Assert.Equal(new Vector3(2f, 3f, 0f), meatball.Transform.Position);
    }

    [Fact]
    public void A_sleeping_fly_flips_its_wings_but_does_not_hop()
    {
        using var f = new DamageFixture(physics: true);
        var go = f.Body("Fly", MaterialType.Meat);
        go.AddComponent<SphereCollider>();
        var rb = Body(go, 0.2f, gravity: true);
        var fly = go.AddComponent<bfFly>();
        fly.m_materialFly1 = new Material("1");
        fly.m_materialFly2 = new Material("2");
        fly.m_meshRenderer = Look(go, f.Normal).GetComponent<MeshRenderer>();
        fly.m_hitPoints = 10f;
        f.Steps(1);
        // Sleep comes after the first step, once the components have started. Gravity is on, so
        // any hop or waking would show as a velocity other than zero.
        rb.Sleep();
        var seen = new HashSet<Material?>();
        // 60 steps are 1.2 s, long enough for several wing flips, so both materials must turn up
        // in the set.
        for (int i = 0; i < 60; i++)
        {
            f.Steps(1);
            seen.Add(fly.m_meshRenderer!.SharedMaterial);
        }
        Assert.Equal(2, seen.Count);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void Sleep_components_put_their_bodies_to_sleep_at_start_and_through_the_first_frames()
    {
        using var f = new DamageFixture(physics: true);
        var a = new GameObject("a");
        a.AddComponent<BoxCollider>();
        var ra = Body(a, gravity: true);
        a.AddComponent<bfSleep>();
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(5f, 0f, 0f);
        b.AddComponent<BoxCollider>();
        var rb = Body(b, gravity: true);
        var conf = b.AddComponent<bfObjectStartConfigurator>();
        // Both fields have to be set before the first step, when the configurator starts and reads
        // them.
        conf.m_startSleeping = true;
        conf.m_rigidbody = rb;
        f.Steps(1);
        Assert.True(ra.IsSleeping());
        Assert.True(rb.IsSleeping());
        // Six steps have run by now, but the frame count stays at 2: the configurator stops
        // counting once the first frames are over. The body sleeps on without it, and the
        // unchanged position of the other body shows that gravity never got hold of it.
        f.Steps(5);
        Assert.Equal(2, conf.m_frameCount);
        Assert.True(rb.IsSleeping());
        Assert.Equal(Vector3.Zero, a.Transform.Position);
    }
    [Fact]
    public void Fire_along_joints_does_not_push_and_bodies_without_a_hit_manager_are_never_pushed()
    {
        using var f = new DamageFixture(physics: true);
        // The large hit points let both parts burn through all the steps without dying, which
        // would break the joint between them.
        var chest = f.Part("chest", null, 100000f);
        var arm = f.Part("arm", null, 100000f);
        Join(chest, arm);
        Body(chest);
        var armBody = Body(arm);
        arm.Transform.Position = new Vector3(3f, 0f, 0f);
        var crate = f.Body("Crate");
        crate.Transform.Position = new Vector3(-3f, 0f, 0f);
        var crateBody = Body(crate);
        f.Steps(1);
        chest.AddComponent<bfBurnManager>().SetInFlames(false);
        // The crate is touched directly with a long push vector, so a zero velocity later comes
        // from its lack of a hit manager and not from a weak push.
        bfBurnManager.BurnManagerOf(crate).TouchingBurningObject(Vector3.UnitX * 10f);
        f.Steps(20);
        Assert.Equal(Vector3.Zero, armBody.Velocity);
        Assert.Equal(Vector3.Zero, crateBody.Velocity);
        // The lost hit points prove that the fire did reach the arm; without this the zero
        // velocity above would prove nothing.
        Assert.True(Hm(arm).m_hitPoints < 100000f);
    }

    /// <summary>Counts the contact reports its object receives.</summary>
    private sealed class ContactCounter : Component, ICollisionEnterHandler, ICollisionStayHandler
    {
        /// <summary>
        /// Stays grows by one for each report of a lasting contact, which makes it the expected
        /// number of fire touches in the test below.
        /// </summary>
        public int Enters, Stays;

        public void OnCollisionEnter(Collision collision) => Enters++;

        public void OnCollisionStay(Collision collision) => Stays++;
    }

    [Fact]
    public void A_burning_body_sets_fire_to_what_rests_on_it_at_each_step_of_the_lasting_contact_not_at_its_start()
    {
        using var f = new DamageFixture(physics: true);
        var grate = f.Body("Grate", MaterialType.Stone);
        grate.Transform.LocalScale = new Vector3(6f, 0.5f, 1f);
        grate.AddComponent<BoxCollider>();
        var reports = grate.AddComponent<ContactCounter>();
        grate.AddComponent<bfBurnManager>().SetInFlames(false);
        var crate = f.Body("Crate", MaterialType.Stone);
        // The crate starts just above the grate, so that it lands within a few steps and then
        // rests there for most of the 40.
        crate.Transform.Position = new Vector3(0f, 0.85f, 0f);
        crate.AddComponent<BoxCollider>();
        Body(crate, gravity: true);
        f.Steps(40);
        Assert.True(reports.Enters >= 1 && reports.Stays >= 10);
        var counter = crate.GetComponent<bfMaterial>()!.m_burnDamageBeforeStartingToBurn;
        // The material's store of 100 loses 0.3 for each lasting report: 20 of them would leave
        // 94. Had the reports of beginning contact counted too, the result would be lower than
        // this.
        Assert.Equal(100f - 0.3f * reports.Stays, counter, 3);
    }

    [Fact]
    public void A_body_burning_for_more_than_50_steps_while_awake_is_woken_whenever_it_would_sleep()
    {
        using var f = new DamageFixture(physics: true);
        var part = f.Part("arm", null, 100000f);
        var rb = Body(part);
        f.Steps(1);
        var fire = part.AddComponent<bfBurnManager>();
        fire.SetInFlames(false);
        // 45 steps of burning are still under the limit of 50, so the body may sleep. Ten more
        // awake steps make 55 and set m_keepAwake, after which a single step is enough to undo
        // Sleep.
        f.Steps(45);
        rb.Sleep();
        f.Steps(1);
        Assert.True(rb.IsSleeping());
        Assert.False(fire.m_keepAwake);
        rb.WakeUp();
        f.Steps(10);
        Assert.True(fire.m_keepAwake);
        rb.Sleep();
        f.Steps(1);
        Assert.False(rb.IsSleeping());
    }
}
