/*
 * Checks the character and prop templates, largely by reading the shared template objects
 * directly, without spawning them. Two tests start an engine: the hit point test because levels
 * count on spawned copies, and the particle test because the systems are looked up by name in a
 * loaded scene. Part, Mat and DetachShare fetch one part of one character by roster index and
 * child name, so that the promises of the character descriptions become plain comparisons between
 * characters. The character levels are a static array, which the hit point test clears before and
 * after use.
 */
using Bonkfall.Game.Content.Art;
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Game.Ragdoll.Props;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Host;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Content;

public class TemplateTests
{
    [Fact]
    public void Nine_templates_in_roster_order_each_with_eleven_joined_parts_and_a_head()
    {
        Assert.Equal(9, RagdollTemplates.All.Length);
        for (int c = 0; c < 9; c++)
        {
            GameObject root = RagdollTemplates.Get(c);
            Assert.Equal((bfRagdoll.CharacterID)c, root.GetComponent<bfRagdoll>()!.m_characterID);
            Assert.Equal(11, root.Transform.ChildCount);
            var head = root.Transform.Find(RagdollTemplates.HEAD);
            Assert.NotNull(head);
            Assert.True(head!.GetComponent<bfHitManager>()!.IsHead());
            Assert.NotNull(head.GetComponent<SphereCollider>());
            int hinges = 0, heads = 0;
            for (int i = 0; i < 11; i++)
            {
                GameObject part = root.Transform.GetChild(i).GameObject;
                var hm = part.GetComponent<bfHitManager>()!;
                var joints = part.GetComponent<bfConnectedBodiesManager>()!;
                if (hm.IsHead()) heads++;
                Assert.Equal(c, hm.m_characterID);
                Assert.Same(root, part.GetComponent<bfRoot>()!.GetRoot());
                Assert.NotNull(part.GetComponent<bfMaterial>());
                Assert.NotNull(part.GetComponent<Rigidbody>());
                Assert.NotNull(part.GetComponent<bfBurnManager>());
                // The links must run both ways: if this part lists a neighbour, the neighbour has
                // to list this part too. A new joint in a template therefore needs an entry on
                // both of its ends.
                foreach (var n in joints.m_connectedBodies)
                    Assert.Contains(part, n!.GetComponent<bfConnectedBodiesManager>()!.m_connectedBodies);
                var hinge = part.GetComponent<HingeJoint>();
                if (hinge is not null)
                {
                    hinges++;
                    Assert.True(hinge.UseLimits);
                    // Zero has to lie strictly inside the limits, so the pose the template is
                    // built in is one that the hinge allows and can leave in either direction.
                    Assert.True(hinge.Limits.Min < 0f && hinge.Limits.Max > 0f);
                    Assert.Contains(hinge.ConnectedBody!.GameObject, joints.m_connectedBodies);
                }
                // The picture is the first child, with its normal look and the vanish effect.
                var look = part.Transform.GetChild(0).GameObject;
                Assert.Same(hm.m_materialNormal, look.GetComponent<MeshRenderer>()!.SharedMaterial);
                Assert.NotNull(look.GetComponent<bfVanishSprite>());
                // A skeleton material and the flag that allows turning into one go together: a
                // part has both or neither. The next check ties the hit material to the head in
                // the same way.
                Assert.Equal(hm.m_canTurnToSkeleton, hm.m_materialSkeleton is not null);
                Assert.Equal(hm.IsHead(), hm.m_materialHit is not null);
            }
            // At most one hinge is counted per part, so ten hinges over eleven parts leave exactly
            // one part without a hinge of its own; that one is held only by the hinges of others.
            Assert.Equal(10, hinges);
            Assert.Equal(1, heads);
        }
    }

    [Fact]
    public void Every_character_at_level_0_has_70000_hit_points_and_its_level_adds_to_them()
    {
        Log.Clear();
        Log.Writer = null;
        // Levels add to the hit points at spawning, so a level left over from earlier in the run
        // would push a sum above 70000. The array has to be cleared before the first Instantiate.
        Array.Clear(bfGameController.sm_characterLevels);
        using var engine = EngineFactory.Create(new EngineOptions { Headless = true });
        engine.Scenes.Register("t", _ => { });
        engine.Scenes.LoadSceneNow("t");
        for (int c = 0; c < 9; c++)
        {
            var r = EngineObject.Instantiate(RagdollTemplates.Get(c), new Vector3(c * 3f, 0f, 0f), Quaternion.Identity);
            float sum = 0f;
            foreach (var hm in r.GetComponentsInChildren<bfHitManager>()) sum += hm.m_hitPoints;
            // Each part's points are fractions of the total, so the sum is compared rounded to
            // whole points.
            Assert.Equal(70000f, sum, 0);
        }
        // The level is set before spawning because the new copy takes it up then. Level 4 brings
        // 7000 points, a tenth of the 70000 at level 0, and the other characters stay at level 0.
        bfGameController.sm_characterLevels[3] = 4;
        var doll = EngineObject.Instantiate(RagdollTemplates.Get(3));
        float total = 0f;
        foreach (var hm in doll.GetComponentsInChildren<bfHitManager>()) total += hm.m_hitPoints;
        Assert.Equal(77000f, total, 0);
        // The array is static and outlives the engine, so it is put back to zero for whatever runs
        // next.
        Array.Clear(bfGameController.sm_characterLevels);
    }

    private static bfHitManager Part(int c, string name) => RagdollTemplates.Get(c).Transform.Find(name)!.GetComponent<bfHitManager>()!;

    /// <summary>
    /// Gives a part's detach limit as a share of the hit points it has once the character's total
    /// is scaled to 70000. A part with 10 of 100 template points counts as 7000, so a limit of 700
    /// gives 0.1. The higher the share, the less damage the part takes before it comes off; a low
    /// share means it holds on until its points are nearly gone.
    /// </summary>
    private static float DetachShare(int c, string name)
    {
        var hm = Part(c, name);
        float sum = 0f;
        foreach (var p in RagdollTemplates.Get(c).GetComponentsInChildren<bfHitManager>(true)) sum += p.m_hitPoints;
        return hm.m_detachLimit / (hm.m_hitPoints / sum * 70000f);
    }

    private static bfMaterial Mat(int c, string name) => RagdollTemplates.Get(c).Transform.Find(name)!.GetComponent<bfMaterial>()!;

    [Fact]
    public void The_templates_make_the_descriptions_true()
    {
        // These are roster indices as RagdollTemplates.Get takes them, so reordering the roster
        // means changing them here. The loops below run over all nine characters, including the
        // one being praised, which is why they compare with >= or <=; a tie with another character
        // passes as well.
        const int basic = 0, twig = 2, doll = 3, kid = 4, burlap = 5, iron = 6, jester = 7;
        const string arm = "Box - Upper Arm L";
        // "Head doesn't come off easily": the twig's head holds on until it is nearly gone.
        Assert.True(DetachShare(twig, RagdollTemplates.HEAD) < 0.1f);
        Assert.True(DetachShare(twig, RagdollTemplates.HEAD) < DetachShare(basic, RagdollTemplates.HEAD));
        // "Fragile": the doll takes more from every knock and its limbs come off sooner.
        Assert.True(Mat(doll, arm).m_damageMultiplier > Mat(basic, arm).m_damageMultiplier);
        Assert.True(DetachShare(doll, arm) > DetachShare(basic, arm));
        // "Burns" and "ignites fast": far fewer touches of fire before they catch; the kid burns away.
        Assert.True(Mat(kid, arm).m_burnDamageBeforeStartingToBurn < 20f);
        Assert.True(Mat(kid, arm).m_burningKills);
        Assert.True(Mat(burlap, arm).m_burnDamageBeforeStartingToBurn < 20f);
        // "Breaks up easily": the bundle's parts come off soonest of all.
        for (int c = 0; c < 9; c++) Assert.True(DetachShare(burlap, arm) >= DetachShare(c, arm));
        // "Tough as nails, cannot burn".
        for (int c = 0; c < 9; c++) Assert.True(Mat(iron, arm).m_damageMultiplier <= Mat(c, arm).m_damageMultiplier);
        Assert.True(DetachShare(iron, arm) < DetachShare(basic, arm));
        Assert.False(Mat(iron, arm).m_canBurn);
        Assert.False(Mat(doll, arm).m_canBurn);
        // "Loves to make people laugh": the jester's head is the first to pop off (and laughs as it goes).
        for (int c = 0; c < 9; c++) Assert.True(DetachShare(jester, RagdollTemplates.HEAD) >= DetachShare(c, RagdollTemplates.HEAD));
    }

    [Fact]
    public void The_fly_meatball_and_vase_templates_carry_what_their_components_need()
    {
        var fly = PropTemplates.Fly;
        Assert.Contains("Fly", fly.Name);
        var f = fly.GetComponent<bfFly>()!;
        Assert.NotNull(f.m_materialFly1);
        Assert.NotNull(f.m_materialFly2);
        // Two separate materials are not enough: they must carry different textures, or switching
        // between them would show no change.
        Assert.NotSame(f.m_materialFly1!.Texture, f.m_materialFly2!.Texture);
        // The component's renderer has to be the one on the picture child, because a swap of
        // materials on any other renderer would not be seen.
        Assert.Same(fly.Transform.GetChild(0).GetComponent<MeshRenderer>(), f.m_meshRenderer);
        Assert.NotNull(fly.GetComponent<SphereCollider>());
        Assert.NotNull(fly.GetComponent<bfBurnManager>());
        Assert.True(f.m_hitPoints > 0f);

        var meat = PropTemplates.Meatball;
        Assert.Contains("Meatball", meat.Name);
        Assert.True(meat.GetComponent<bfMeatball>()!.m_hitPoints > 0f);
        Assert.NotNull(meat.Transform.GetChild(0).GetComponent<bfVanishSprite>());

        var vase = PropTemplates.Vase.GetComponent<bfVase>()!;
        // The set drops duplicates, so a count of 3 means that no two of the slots hold the same
        // material.
        Assert.Equal(3, new HashSet<Material?> { vase.m_materialVase1, vase.m_materialVase2, vase.m_materialVase3 }.Count);
        Assert.Same(vase.m_materialVase1, vase.Transform.GetChild(0).GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.False(vase.GetComponent<bfMaterial>()!.m_canBurn);
    }

    [Fact]
    public void The_particle_systems_are_found_by_the_names_the_damage_model_uses()
    {
        Log.Clear();
        using var engine = new Engine(new EngineOptions { Headless = true });
        // The scene holds nothing but what ParticleSheets adds, so a name that is found was
        // supplied by it.
        engine.Scenes.Register("t", _ => ParticleSheets.AddTo());
        engine.Scenes.LoadSceneNow("t");
        foreach (string name in new[] { bfParticles.BLOOD, bfParticles.HIT_PARTICLES, bfParticles.SMOKE, bfParticles.SMOKE_BIG, bfParticles.SPARKLES })
        {
            var ps = bfParticles.Find(name);
            Assert.NotNull(ps);
            Assert.NotNull(ps!.Texture);
            // The tile grid must hold exactly SHEET_FRAMES pictures, so columns and rows can only
            // be changed together with that constant.
            Assert.Equal(bfParticles.SHEET_FRAMES, ps.TilesX * ps.TilesY);
        }
    }

    [Fact]
    public void Pictures_differ_between_looks_and_characters()
    {
        // Folds each pixel into one number. The colour channels carry different weights so that a
        // shift between them still shows: moving 1 from red to blue changes the value by 2, where
        // a plain sum would stay the same.
        static float[] Pixels(Texture2D t)
        {
            var px = t.GetPixels();
            var a = new float[px.Length];
            for (int i = 0; i < px.Length; i++) a[i] = px[i].R + px[i].G * 2f + px[i].B * 3f + px[i].A;
            return a;
        }
        // Returns the mean absolute difference per pixel, so the result does not grow with the
        // picture size and two identical pictures give 0. Pictures with different pixel counts
        // cannot be compared pixel by pixel and count as entirely different.
        static float Difference(Texture2D a, Texture2D b)
        {
            var pa = Pixels(a);
            var pb = Pixels(b);
            if (pa.Length != pb.Length) return float.MaxValue;
            float d = 0;
            for (int i = 0; i < pa.Length; i++) d += MathF.Abs(pa[i] - pb[i]);
            return d / pa.Length;
        }
        var heads = new List<Texture2D>();
        for (int c = 0; c < 9; c++)
        {
            var hm = Part(c, RagdollTemplates.HEAD);
            heads.Add(hm.m_materialNormal!.Texture!);
            // The hurt face is the same head with altered features, so it only has to differ by a
            // tenth of what is asked of a skeleton or of another character's head.
            Assert.True(Difference(hm.m_materialNormal.Texture!, hm.m_materialHit!.Texture!) > 0.02f, $"hurt face of {c}");
            if (hm.m_materialSkeleton is not null) Assert.True(Difference(hm.m_materialNormal.Texture!, hm.m_materialSkeleton.Texture!) > 0.2f);
        }
        // Starting b at a + 1 compares each pair once and no head with itself, which makes 36
        // pairs for nine characters.
        for (int a = 0; a < 9; a++)
            for (int b = a + 1; b < 9; b++)
                Assert.True(Difference(heads[a], heads[b]) > 0.2f, $"heads {a} and {b} look alike");
    }
}
