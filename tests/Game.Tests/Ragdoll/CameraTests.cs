/*
 * Tests the camera that follows a ragdoll's parts. The first tests call the static calculations
 * for depth, bounds, clamping and stepping with plain numbers. The later ones build a camera and
 * its targets with Rig inside a GameFixture scene and step the game, so that targets register and
 * the follower moves. The zoom sm_adjustZ is static and enters both depth and bounds, so a value
 * left behind can change the result of another test.
 */
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Tests.Ragdoll;

public class CameraTests
{
    /// <summary>
    /// The wide and square rows fit -10 + 0.5 * w / h: 1920 by 1080 gives -10 + 0.889 = -9.111. The
    /// zoom is added on top, so 3 moves the camera to -6.111.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, -9.1111f)]
    [InlineData(1080, 1920, 0f, -18f)]
    [InlineData(1000, 1000, 0f, -9.5f)]
    [InlineData(1280, 720, 0f, -9.1111f)]
    [InlineData(1920, 1080, 3f, -6.1111f)]
    [InlineData(1080, 1920, -6f, -24f)]
    public void Depth_follows_the_screen_shape_and_the_zoom(int w, int h, float zoom, float depth)
    {
        Assert.Equal(depth, bfCameraFOVManager.ComputeDepth(w, h, zoom), 3);
    }

    /// <summary>
    /// The room spans x -3..3 and y -1..8. On a wide screen x shrinks and y grows, on a tall one
    /// the reverse. A sixth of the zoom moves the bounds outward on all sides: zoom 3 takes 1.6667
    /// to 2.1667, and -6 pulls the tall screen's 5.6667 in to 4.6667.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, -1.6667f, 1.6667f, -2.7778f, 9.7778f)]
    [InlineData(1080, 1920, 0f, -5.6667f, 5.6667f, 1.6667f, 5.3333f)]
    [InlineData(900, 900, 0f, -4.5f, 4.5f, 0.5f, 6.5f)]
    [InlineData(1920, 1080, 3f, -2.1667f, 2.1667f, -3.2778f, 10.2778f)]
    [InlineData(1080, 1920, -6f, -4.6667f, 4.6667f, 2.6667f, 4.3333f)]
    public void Bounds_of_the_default_room_by_screen_and_zoom(int w, int h, float zoom, float loX, float hiX, float loY, float hiY)
    {
        bfCameraFollower.GetBounds(w, h, -3f, 3f, -1f, 8f, zoom, out float a, out float b, out float c, out float d);
        Assert.Equal(loX, a, 3);
        Assert.Equal(hiX, b, 3);
        Assert.Equal(loY, c, 3);
        Assert.Equal(hiY, d, 3);
    }

    [Fact]
    public void Crossed_bounds_are_won_by_the_upper_one()
    {
        // A 6:1 screen narrows x to [1.5, -1.5]: every x ends at the upper bound.
        Assert.Equal(-1.5f, bfCameraFollower.ClampToBounds(new Vector2(-10f, 0f), 6000, 1000, -3f, 3f, -1f, 8f, 0f).X, 4);
        Assert.Equal(-1.5f, bfCameraFollower.ClampToBounds(new Vector2(10f, 0f), 6000, 1000, -3f, 3f, -1f, 8f, 0f).X, 4);
    }

    /// <summary>
    /// The sum is clamped and not the change: 5.5 + 1 = 6.5 ends at 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 6f)]
    [InlineData(0f, -100f, -6f)]
    [InlineData(5.5f, 1f, 6f)]
    [InlineData(1f, 0.25f, 1.25f)]
    public void Zoom_is_kept_within_six_either_way(float start, float delta, float end)
    {
        bfCameraFOVManager.sm_adjustZ = start;
        try
        {
            new bfCameraFOVManager().AdjustZoom(delta);
            Assert.Equal(end, bfCameraFOVManager.GetAdjustZ(), 5);
        }
        finally
        {
            // Puts the static zoom back even if the assert fails, since depth and bounds elsewhere
            // depend on it.
            bfCameraFOVManager.sm_adjustZ = 0f;
        }
    }

    [Fact]
    public void Step_covers_the_fraction_of_the_3d_gap_and_lands_when_close()
    {
        // Same depth, 0.5 away, step 4 * 50 / 60: reached in one frame.
        Assert.Equal(new Vector2(0.5f, 0f), bfCameraFollower.StepToward(Vector3.Zero, new Vector3(0.5f, 0f, 0f), 3.33f, false));
        // A target at depth 0 seen from -10: the depth gap makes the step a fraction of x.
        Vector2 xy = bfCameraFollower.StepToward(new Vector3(0f, 0f, -10f), new Vector3(20f, 0f, 0f), 3.33f, false);
        float gap = MathF.Sqrt(20f * 20f + 10f * 10f);
        // The gap is the square root of 500, about 22.36, so x moves by 20 * 3.33 / 22.36, about
        // 2.98.
        Assert.Equal(20f * 3.33f / gap, xy.X, 4);
        // With the last argument true the step size is ignored and the target is reached at once.
        Assert.Equal(new Vector2(20f, 0f), bfCameraFollower.StepToward(new Vector3(0f, 0f, -10f), new Vector3(20f, 0f, 0f), 3.33f, true));
    }

    /// <summary>
    /// Builds the camera and one target per slot, with slot i at (0.25i, 2 + 0.25i, 0). It has to
    /// run while a scene is being built, so the tests call it from the GameFixture callback and
    /// capture the result.
    /// </summary>
    private static (bfCameraFollower follower, Transform[] parts) Rig(int slots)
    {
        var parts = new Transform[slots];
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.AddComponent<bfCameraFOVManager>();
        bfCameraFollower follower = cam.AddComponent<bfCameraFollower>();
        for (int i = 0; i < slots; i++)
        {
            var part = new GameObject("part " + i);
            part.Transform.Position = new Vector3(i * 0.25f, 2f + i * 0.25f, 0f);
            part.AddComponent<bfCameraTarget>().m_index = i;
            parts[i] = part.Transform;
        }
        return (follower, parts);
    }

    /// <summary>
    /// With slot 1 empty, a step from 0 forward passes over 1 to 2, and a step from 0 backward
    /// wraps round to 2 directly.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, -1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(2, -1, 0)]
    public void Target_index_skips_the_empty_slot_both_ways(int from, int delta, int to)
    {
        bfCameraFollower? follower = null;
        Transform[]? parts = null;
        using var game = new GameFixture(_ => (follower, parts) = Rig(3), 1920, 1080);
        // The first step lets the targets register in their slots, and the step after Destroy lets
        // the removal take effect before the index changes.
        game.Step();
        EngineObject.Destroy(parts![1].GameObject);
        game.Step();
        follower!.m_currentIndex = from;
        follower.ChangeTargetIndex(delta);
        Assert.Equal(to, follower.m_currentIndex);
    }

    /// <summary>
    /// With no filled slot to stop at, the search has to end by itself and still leave a valid
    /// index.
    /// </summary>
    [Fact]
    public void Target_index_with_every_slot_empty_stays_in_range_and_the_camera_stays_still()
    {
        bfCameraFollower? follower = null;
        Transform[]? parts = null;
        using var game = new GameFixture(_ => (follower, parts) = Rig(2), 1920, 1080);
        game.Step();
        foreach (Transform t in parts!) EngineObject.Destroy(t.GameObject);
        game.Step();
        Vector3 before = follower!.Transform.Position;
        follower.ChangeTargetIndex(1);
        Assert.InRange(follower.m_currentIndex, 0, 1);
        follower.ChangeTargetIndex(-1);
        Assert.InRange(follower.m_currentIndex, 0, 1);
        game.Step(10);
        Assert.Equal(before, follower.Transform.Position);
    }

    [Theory]
    [InlineData(1920, 1080, -9.1111f, 1f)]
    [InlineData(1080, 1920, -18f, 1.6667f)]
    [InlineData(1000, 1000, -9.5f, 1f)]
    public void The_rig_snaps_onto_slot_zero_at_start_and_stands_at_the_screen_depth(int w, int h, float depth, float y)
    {
        bfCameraFollower? follower = null;
        Transform[]? parts = null;
        using var game = new GameFixture(_ => (follower, parts) = Rig(3), w, h);
        game.Step();
        Vector3 p = follower!.Transform.Position;
        Assert.Equal(depth, p.Z, 3);
        // Slot 0 stands at (0, 2): with the offset the camera looks at (0, 1); a portrait screen's
        // lower bound (1.667) holds it higher.
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(3, follower.m_targets.Length);
        Assert.Same(parts![0], follower.m_targets[0]);
    }

    [Fact]
    public void The_camera_glides_to_a_new_target_and_keeps_within_the_bounds()
    {
        bfCameraFollower? follower = null;
        Transform[]? parts = null;
        using var game = new GameFixture(_ => (follower, parts) = Rig(2), 1920, 1080);
        game.Step();
        parts![1].Position = new Vector3(40f, 0f, 0f);
        follower!.ChangeTargetIndex(1);
        // After one frame the camera has left x = 0 but may not be past the bound, although the
        // target is far outside it.
        game.Step();
        float x1 = follower.Transform.Position.X;
        Assert.InRange(x1, 0.01f, 1.667f);
        game.Step(300);
        Assert.Equal(1.6667f, follower.Transform.Position.X, 3);
        // The target's y of 0 less the offset of 1, which lies within the vertical bounds.
        Assert.Equal(-1f, follower.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_camera_that_ignores_the_zoom_keeps_its_depth_but_its_bounds_still_widen()
    {
        bfCameraFollower? follower = null;
        Transform[]? parts = null;
        using var game = new GameFixture(_ =>
        {
            (follower, parts) = Rig(1);
            follower.GetComponent<bfCameraFOVManager>()!.m_ignoreAdjustZ = true;
        }, 1920, 1080);
        bfCameraFOVManager.sm_adjustZ = 6f;
        // Far outside the room, so the camera comes to rest on the bound and its x shows where
        // that is.
        parts![0].Position = new Vector3(50f, 0f, 0f);
        game.Step(400);
        Assert.Equal(-9.1111f, follower!.Transform.Position.Z, 3);
        // Zoom 6 widens the bound by 6 / 6 = 1, from 1.6667 to 2.6667, while the depth above has
        // no zoom in it.
        Assert.Equal(2.6667f, follower.Transform.Position.X, 3);
    }

    [Fact]
    public void The_current_target_destroyed_stops_the_camera_where_it_is()
    {
        bfCameraFollower? follower = null;
        Transform[]? parts = null;
        using var game = new GameFixture(_ => (follower, parts) = Rig(1), 1920, 1080);
        game.Step();
        parts![0].Position = new Vector3(1.5f, 5f, 0f);
        game.Step(2);
        EngineObject.Destroy(parts[0].GameObject);
        // The position is read after this step, when the target is really gone.
        game.Step();
        Vector3 stopped = follower!.Transform.Position;
        game.Step(30);
        Assert.Equal(stopped, follower.Transform.Position);
    }

    [Fact]
    public void A_target_slot_outside_the_range_is_reported_and_left_out()
    {
        bfCameraFollower? follower = null;
        using var game = new GameFixture(_ =>
        {
            follower = Rig(2).follower;
            new GameObject("stray").AddComponent<bfCameraTarget>().m_index = 7;
        }, 1920, 1080);
        game.Step();
        // Three targets give three slots, 0 to 2. The stray's index 7 fits none of them, so slot 2
        // stays null.
        Assert.Equal(3, follower!.m_targets.Length);
        Assert.Null(follower.m_targets[2]);
        Assert.True(Log.Contains(LogLevel.Error, "slot 7"));
    }
}
