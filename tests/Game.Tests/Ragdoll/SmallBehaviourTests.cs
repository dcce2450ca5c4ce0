/*
 * Checks small components that work on their own object: sprites and meshes that fade away, a
 * component that keeps bodies in the plane, and one that corrects a sprite's scale. The tests set
 * a start state, step the engine by a known time and compare with values worked out by hand. A
 * component that acts at its start needs its fields set before the first step, while the vanishing
 * ones do nothing until StartRunning is called.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Ragdoll;

public class SmallBehaviourTests
{
    /// <summary>
    /// The start alpha decides how long the sprite lasts, and z whether it first has to jump in
    /// front of the plane. The colour channels all differ, so a mix-up between them would show.
    /// </summary>
    private static (GameObject go, MeshRenderer r, bfVanishSprite v) Sprite(float alpha, float z)
    {
        var go = new GameObject("Sprite");
        go.Transform.Position = new Vector3(1f, 2f, z);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("m") { Color = new Color(1f, 0.5f, 0.25f, alpha) };
        return (go, r, go.AddComponent<bfVanishSprite>());
    }

    [Fact]
    public void A_half_transparent_sprite_vanishes_after_0_4_seconds()
    {
        using var f = new DamageFixture();
        var (go, r, v) = Sprite(0.5f, 0f);
        v.StartRunning();
        // Alpha falls by 0.025 a step, or 1.25 a second, so 0.5 lasts 0.4 s or 20 steps. After 19
        // steps 0.025 is left and the sprite must still exist; the two further steps reach zero
        // with one to spare.
        f.Engine.Step(19, 0.02);
        Assert.False(go.IsDestroyPending || go.IsDestroyed);
        Assert.Equal(0.5f - 19 * 0.025f, r.Material.Color.A, 4);
        Assert.Equal(new Color(1f, 0.5f, 0.25f).R, r.Material.Color.R);
        f.Engine.Step(2, 0.02);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_vanishing_sprite_jumps_in_front_of_the_plane_then_drifts_toward_the_camera_and_grows()
    {
        using var f = new DamageFixture();
        // One sprite starts in the plane and one already well in front of it. The first jumps to
        // -0.56 in a single step, while the second only drifts by 0.3 * 0.02 = 0.006 toward the
        // camera, which lies on the negative side.
        var (a, _, va) = Sprite(1f, 0f);
        var (b, _, vb) = Sprite(1f, -1f);
        a.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        va.StartRunning();
        vb.StartRunning();
        f.Engine.Step(1, 0.02);
        Assert.Equal(-0.56f, a.Transform.Position.Z, 5);
        Assert.Equal(-1f - 0.3f * 0.02f, b.Transform.Position.Z, 5);
        Assert.Equal(new Vector3(1f, 2f, 0f), a.Transform.Position with { Z = 0f });
        // One step makes the sprite a tenth larger than its start width: 2 becomes 2.2.
        Assert.Equal(2f * 1.1f, a.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_sprite_render_queue_is_set_at_start_when_asked()
    {
        using var f = new DamageFixture();
        var (_, r, v) = Sprite(1f, 0f);
        // The queue is applied without StartRunning, so a sprite that never vanishes can use it
        // too.
        v.m_setRenderQueue = true;
        v.m_renderQueue = 3100;
        f.Steps(1);
        Assert.Equal(3100, r.Material.RenderQueue);
    }

    [Fact]
    public void Starting_a_mesh_vanish_twice_leaves_the_first_start_untouched()
    {
        using var f = new DamageFixture();
        var go = new GameObject("Burnt");
        go.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("Part", go.Transform);
        var r = child.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("m");
        var v = go.AddComponent<bfVanishMesh>();
        v.StartRunning();
        // The material is switched to alpha blending within StartRunning, before any step, since
        // an opaque material would not show the fade.
        Assert.Equal(BlendMode.Alpha, r.Material.Blend);
        Assert.Equal(3000, r.Material.RenderQueue);
        f.Engine.Step(4, 0.02);
        // Four steps into the run the object may no longer have its first scale. A second start
        // that took its values afresh would store the wrong start scale and could collect the
        // renderer again, hence the checks for the scale of 2 and a single renderer.
        v.StartRunning();
        Assert.Equal(new Vector3(2f, 2f, 2f), v.m_startScale);
        Assert.Single(v.m_meshRenderers);
        f.Engine.Step(40, 0.02);
        Assert.True(go.IsDestroyed);
    }

    [Theory]
    [InlineData(10f, 0f, 30f, 30f)]
    [InlineData(0f, 20f, 45f, 45f)]
    public void ZeroXYZ_keeps_only_the_turn_about_z(float x, float y, float z, float expectedZ)
    {
        using var f = new DamageFixture();
        var go = new GameObject("Body");
        go.AddComponent<bfZeroXYZ>();
        f.Steps(1);
        // The rotation is set after the component has started, so it is the repeated update that
        // has to remove the tilt, not just the start.
        go.Transform.EulerAngles = new Vector3(x, y, z);
        f.Steps(1);
        Vector3 e = go.Transform.EulerAngles;
        Assert.Equal(0f, e.X, 3);
        Assert.Equal(0f, e.Y, 3);
        Assert.Equal(expectedZ, e.Z, 3);
    }

    [Fact]
    public void ZeroXYZ_leaves_a_plane_rotation_alone_and_never_lets_a_body_behind_the_plane()
    {
        using var f = new DamageFixture();
        var go = new GameObject("Body");
        go.AddComponent<bfZeroXYZ>();
        var q = MathUtil.RotationZ(45f);
        go.Transform.Rotation = q;
        go.Transform.Position = new Vector3(1f, 1f, 0.3f);
        f.Steps(1);
        // The comparison is exact. A rotation that is already only about z must be left as it is,
        // because rebuilding it from angles could shift it slightly by rounding.
        Assert.Equal(q, go.Transform.Rotation);
        // Positive z lies behind the plane and is set back to 0, while -0.3 lies in front and is
        // kept.
        Assert.Equal(new Vector3(1f, 1f, 0f), go.Transform.Position);
        go.Transform.Position = new Vector3(1f, 1f, -0.3f);
        f.Steps(1);
        Assert.Equal(-0.3f, go.Transform.Position.Z);
    }

    [Fact]
    public void The_hinge_sprite_fixer_sets_the_scale_as_the_grandparent_sees_it()
    {
        using var f = new DamageFixture();
        var grand = new GameObject("Crank");
        var parent = new GameObject("Stick", grand.Transform);
        // The stretched parent would distort the sprite. To appear as 1 by 1 to the grandparent,
        // the sprite needs a local scale of 1 / 4 = 0.25 in X and 1 / 0.5 = 2 in Y.
        parent.Transform.LocalScale = new Vector3(4f, 0.5f, 1f);
        var sprite = new GameObject("Sprite", parent.Transform);
        sprite.AddComponent<bfHingeSpriteFixer>().m_localScale = new Vector3(1f, 1f, 1f);
        f.Steps(1);
        // The parent must be the same afterwards, so that the sprite goes on moving with the
        // stick.
        Assert.Same(parent.Transform, sprite.Transform.Parent);
        Assert.Equal(1f, sprite.Transform.LossyScale.X, 4);
        Assert.Equal(1f, sprite.Transform.LossyScale.Y, 4);
        Assert.Equal(0.25f, sprite.Transform.LocalScale.X, 4);
    }
}
