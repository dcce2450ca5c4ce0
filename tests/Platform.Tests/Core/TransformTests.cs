/*
 * Checks the conversion between local and world space, parenting, and the Euler angle helpers with
 * values that can be worked out by hand. Vectors are compared by distance, since rotations leave
 * small rounding errors.
 */
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_spaces_convert_through_rotated_and_scaled_parents()
    {
        EngineFixture.WithScene("S", _ => { });
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(1, 2, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(1, 4, 0), child.Transform.Position); // x turned to y, doubled
        // A direction keeps length 1: the parent's rotation applies to it, its scale of 2 does
        // not.
        Near(new Vector3(0, 1, 0), child.Transform.Right);

        child.Transform.Position = new Vector3(-1, 2, 0);
        // Undoes the parent step by step: minus its position gives (-2, 0, 0), turned back by 90
        // degrees (0, 2, 0), halved (0, 1, 0).
        Near(new Vector3(0, 1, 0), child.Transform.LocalPosition);
        Near(new Vector3(-1, 2, 0), parent.Transform.TransformPoint(child.Transform.LocalPosition));
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(new Vector3(-1, 2, 0)));
    }

    [Fact]
    public void Detaching_keeps_the_world_pose()
    {
        EngineFixture.WithScene("S", _ => { });
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        parent.Transform.LocalScale = new Vector3(3, 3, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
        Vector3 pos = child.Transform.Position;
        // Without its parent the child must take over the combined values as its own: angle 30 +
        // 15 = 45, scale 1 times 3 in x and y. Equal x and y scales keep the turn about z free of
        // skew.
        child.Transform.SetParent(null);
        Near(pos, child.Transform.Position);
        Assert.Equal(45f, child.Transform.EulerAngles.Z, 3);
        Near(new Vector3(3, 3, 1), child.Transform.LocalScale);
        // An object without a parent must be listed among its scene's roots.
        Assert.Contains(child, child.Scene!.RootObjects);
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(30f, 40f, 50f)]
    [InlineData(0f, 180f, 10f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = MathUtil.FromEulerDegrees(x, y, z);
        // Compares the rotations and not the angles, because different angles can mean the same
        // turn, such as 270 and -90 degrees.
        Quaternion back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        // q and -q describe the same rotation, so the dot product may be near 1 or near -1. Abs
        // accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{MathUtil.ToEulerDegrees(q)}");
    }

    [Fact]
    public void A_positive_turn_about_z_is_counter_clockwise()
    {
        // Fixes the sign convention: a quarter turn takes the x axis onto the y axis.
        Vector3 v = Vector3.Transform(Vector3.UnitX, MathUtil.RotationZ(90));
        Near(Vector3.UnitY, v);
        Assert.Equal(90f, MathUtil.ToEulerDegrees(MathUtil.RotationZ(90)).Z, 3);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        EngineFixture.WithScene("S", _ => { });
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // b is already a child of a, so this would close a loop in which neither has a root above
        // it.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
