/*
 * Pins down the pure functions that give bomb and rocket fragments their start and velocity. They
 * are called with an index and a count and need no engine or scene, so the expected vectors can be
 * worked out by hand.
 */
using Bonkfall.Game.Ragdoll.Props;

namespace Bonkfall.Game.Tests.Props;

public class FragmentTests
{
    /// <summary>
    /// The last row casts 7, which stands for a kind with no speed of its own, and expects 30.
    /// </summary>
    [Theory]
    [InlineData(bfBomb.BombType.CherryBomb, 30f)]
    [InlineData(bfBomb.BombType.Balloon, 30f)]
    [InlineData(bfBomb.BombType.NeutronBomb, 40f)]
    [InlineData(bfBomb.BombType.FireBomb, 10f)]
    [InlineData((bfBomb.BombType)7, 30f)]
    public void Each_kind_throws_its_fragments_at_its_own_speed(bfBomb.BombType type, float speed)
    {
        // Fragment 0 flies along +X, so the whole speed shows up in v.X and v.Y stays zero.
        bfBomb.GetFragment(0, 12, Vector3.Zero, bfBomb.GetSpeedFactor(type), out _, out Vector3 v);
        Assert.Equal(speed, v.X, 4);
        Assert.Equal(0f, v.Y, 4);
    }

    /// <summary>
    /// Four fragments lie 90 degrees apart, counterclockwise from +X. They start 0.1 from the
    /// centre in their direction of flight, so index 1 starts at y = -1 + 0.1 = -0.9, and z is left
    /// as given.
    /// </summary>
    [Fact]
    public void Four_cherry_bomb_fragments_form_a_ring_flying_outward()
    {
        var p = new Vector3(2f, -1f, 0.49f);
        var expected = new (Vector3 pos, Vector3 vel)[]
        {
            (new(2.1f, -1f, 0.49f), new(30f, 0f, 0f)),
            (new(2f, -0.9f, 0.49f), new(0f, 30f, 0f)),
            (new(1.9f, -1f, 0.49f), new(-30f, 0f, 0f)),
            (new(2f, -1.1f, 0.49f), new(0f, -30f, 0f)),
        };
        for (int i = 0; i < 4; i++)
        {
            bfBomb.GetFragment(i, 4, p, bfBomb.GetSpeedFactor(bfBomb.BombType.CherryBomb), out Vector3 pos, out Vector3 vel);
            AssertNear(expected[i].pos, pos);
            AssertNear(expected[i].vel, vel);
        }
    }

    /// <summary>
    /// Twelve fragments lie 30 degrees apart, so index 3 has turned 90 degrees from up to right.
    /// Both the start direction and the sense of turning differ from the bomb's ring.
    /// </summary>
    [Fact]
    public void Rocket_fragments_all_start_up_then_turn_clockwise()
    {
        AssertNear(new Vector3(0f, 30f, 0f), bfRocketHead.GetFragmentVelocity(0, 12));
        AssertNear(new Vector3(30f, 0f, 0f), bfRocketHead.GetFragmentVelocity(3, 12));
        AssertNear(new Vector3(0f, -30f, 0f), bfRocketHead.GetFragmentVelocity(6, 12));
        AssertNear(new Vector3(-30f, 0f, 0f), bfRocketHead.GetFragmentVelocity(9, 12));
    }

    /// <summary>
    /// The tolerance is needed because float sines and cosines miss zero slightly: 30 times the
    /// cosine of 90 degrees is about -0.000001.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
