using Bonkfall.Game.Control;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// Fits the camera rig to the level once it has been built: the follower's bounds become the
/// extent of the level's static scenery (so the camera can reach every place the ragdoll can),
/// and the camera starts over the ragdoll's start point.
/// </summary>
[ExecutionOrder(-100)]
public sealed class LevelCameraRig : Component
{
    /// <summary>Depth of the camera in front of the play plane.</summary>
    public float m_depth = -9f;

    /// <summary>The scenery's extent found at start (world units; empty when the level has no scenery).</summary>
    public Bounds SceneryBounds { get; private set; }

    protected override void Start()
    {
        Transform.Position = new Vector3(bfGameController.sm_startPositionX, bfGameController.sm_startPositionY, m_depth);
        SceneryBounds = MeasureScenery();
        bfCameraFollower? follower = GetComponent<bfCameraFollower>();
        if (follower is null || SceneryBounds.Size == Vector3.Zero) return;
        follower.m_minX = SceneryBounds.Min.X;
        follower.m_maxX = SceneryBounds.Max.X;
        follower.m_minY = SceneryBounds.Min.Y;
        follower.m_maxY = SceneryBounds.Max.Y;
    }

    /// <summary>The union of the bounds of every static collider in the scene (the level's walls, floors and ledges).</summary>
    public static Bounds MeasureScenery()
    {
        var colliders = new List<Collider>();
        FindObjectsOfType(colliders);
        bool any = false;
        Bounds all = default;
        foreach (Collider c in colliders)
        {
            if (c.IsTrigger || c.AttachedRigidbody is not null) continue;
            all = any ? all.Encapsulate(c.Bounds) : c.Bounds;
            any = true;
        }
        return all;
    }
}
