/*
 * Runs the ragdoll tosser in a bare scene and checks its spawn positions, speeds and intervals,
 * and the removal of ragdolls that leave the area. Scene gives the tosser two ragdoll templates
 * and a fixed seed, and the window's shape decides whether it throws from the sides or from above
 * and below. The two throwing tests watch the end of the tosser's list for new ragdolls, while the
 * removal test puts ragdolls in that list itself.
 */
using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Tests.Shell;

/// <summary>The main menu's ragdoll tosser: where and how it throws, and when it lets go of a ragdoll.</summary>
public class TosserTests
{
    private static GameFixture Scene(out RagdollAutoTosser tosser, int w, int h, int seed = 3)
    {
        // A lambda cannot capture an out parameter, so the tosser goes through a local and is
        // handed over once the fixture has run the setup.
        RagdollAutoTosser t = null!;
        var f = new GameFixture(_ =>
        {
            t = new GameObject("Tosser").AddComponent<RagdollAutoTosser>();
            t.m_prefabRagdolls = [RagdollTemplates.Get(0), RagdollTemplates.Get(4)];
        }, w, h, seed);
        tosser = t;
        return f;
    }

    [Fact]
    public void In_a_wide_window_ragdolls_come_in_from_either_side_toward_the_middle_every_one_to_three_seconds()
    {
        using GameFixture f = Scene(out RagdollAutoTosser t, 1280, 720);
        var sides = new HashSet<float>();
        var gaps = new List<int>();
        int last = -1;
        var seen = new HashSet<GameObject>();
        for (int frame = 0; frame < 1800; frame++)
        {
            f.Step();
            // The newest ragdoll is last in the list. Adding it to the set fails when it was seen
            // in an earlier frame, so each throw is measured once, in the frame it appears.
            if (t.m_ragdolls.Count == 0 || !seen.Add(t.m_ragdolls[^1])) continue;
            GameObject r = t.m_ragdolls[^1];
            Vector3 p = r.Transform.Position;
            Assert.Equal(20f, MathF.Abs(p.X));
            Assert.Equal(0f, p.Y);
            Assert.Equal(RagdollAutoTosser.SPAWN_Z, p.Z);
            Vector3 v = r.Transform.GetChild(0).GameObject.GetComponent<Rigidbody>()!.Velocity;
            // The speed is ten times the distance to the middle, pointing inward: from x = 20 it
            // is -200, from x = -20 it is 200.
            Assert.Equal(-10f * p.X, v.X, 3);
            Assert.InRange(v.Y, 20f, 40f);
            sides.Add(p.X);
            if (last >= 0) gaps.Add(frame - last);
            last = frame;
        }
        Assert.Equal(2, sides.Count);
        // The 1800 frames are 30 seconds. With gaps of a full three seconds there would not be
        // more than ten, so this count leans on the seed.
        Assert.True(gaps.Count > 10);
        // One to three seconds are 60 to 180 frames, with a frame of leeway at either end.
        Assert.All(gaps, g => Assert.InRange(g, 59, 181));
    }

    [Fact]
    public void In_a_tall_window_they_are_shot_up_from_below_or_thrown_down_from_above()
    {
        using GameFixture f = Scene(out RagdollAutoTosser t, 720, 1280, seed: 5);
        // Exact start heights are collected, -12 below and 22 above, so two entries at the end
        // mean both kinds of throw occurred.
        var heights = new HashSet<float>();
        var seen = new HashSet<GameObject>();
        for (int frame = 0; frame < 1800; frame++)
        {
            f.Step();
            if (t.m_ragdolls.Count == 0 || !seen.Add(t.m_ragdolls[^1])) continue;
            GameObject newest = t.m_ragdolls[^1];
            Vector3 p = newest.Transform.Position;
            Vector3 v = newest.Transform.GetChild(0).GameObject.GetComponent<Rigidbody>()!.Velocity;
            heights.Add(p.Y);
            if (p.Y < 0f)
            {
                Assert.Equal(-12f, p.Y);
                Assert.InRange(p.X, -0.2f, 0.2f);
                Assert.Equal(200f, v.Y, 3);
            }
            else
            {
                Assert.Equal(22f, p.Y);
                Assert.InRange(p.X, -0.05f, 0.05f);
                Assert.InRange(v.Y, -130f, -70f);
            }
        }
        Assert.Equal(2, heights.Count);
    }

    [Fact]
    public void A_ragdoll_past_the_edge_goes_the_next_frame_without_a_spawn_and_one_on_the_edge_stays()
    {
        using GameFixture f = Scene(out RagdollAutoTosser t, 1280, 720);
        f.Step();
        Assert.Single(t.m_ragdolls);
        // Puts the next throw far off, so that the coming frame can change the list by removal
        // alone.
        t.m_timer = 100f;
        GameObject first = t.m_ragdolls[0];
        GameObject second = EngineObject.Instantiate(RagdollTemplates.Get(0), new Vector3(0f, 0f, -0.1f), Quaternion.Identity);
        GameObject third = EngineObject.Instantiate(RagdollTemplates.Get(0), new Vector3(0f, 0f, -0.1f), Quaternion.Identity);
        t.m_ragdolls.Add(second);
        t.m_ragdolls.Add(third);
        // Kinematic parts are not moved by gravity or joints, so they are still where Place puts
        // them when the tosser looks.
        foreach (GameObject r in t.m_ragdolls)
        {
            foreach (Transform part in Children(r)) part.GameObject.GetComponent<Rigidbody>()!.IsKinematic = true;
        }
        // The edge lies at 20 on both axes: 20.5 across and -20.5 down are past it, while exactly
        // 20 and -20 still count as inside.
        Place(first, new Vector3(20.5f, 0f, 0f));
        Place(second, new Vector3(0f, -20.5f, 0f));
        Place(third, new Vector3(20f, -20f, 0f));
        f.Step();
        // The two that go are neighbours in the list, so this also catches a removal loop that
        // skips the entry after a removed one.
        Assert.Equal([third], t.m_ragdolls);
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.False(third.IsDestroyed);
    }

    /// <summary>
    /// Moves the first child and not the root, as it is the body part whose position decides
    /// whether the ragdoll is out.
    /// </summary>
    private static void Place(GameObject ragdoll, Vector3 at) => ragdoll.Transform.GetChild(0).Position = at;

    private static IEnumerable<Transform> Children(GameObject go)
    {
        for (int i = 0; i < go.Transform.ChildCount; i++) yield return go.Transform.GetChild(i);
    }
}
