using Bonkfall.Game.Content.Templates;
using Bonkfall.Game.Ragdoll;
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;
using Bonkfall.Platform.Rendering;

namespace Bonkfall.Game.Scenes.Levels;

/// <summary>
/// What every level scene needs for the player's hand and eye: the main camera with its follower and
/// zoom, and the invisible pointer object whose spring pulls the grabbed body. Level scene builders
/// call these while they build.
/// </summary>
public static class LevelRig
{
    public const string MAIN_CAMERA_NAME = "Main Camera";

    // The pointer spring: slack-free, lightly damped, so that the pull stores speed for the throw.
    public const float POINTER_SPRING_DAMPER = 1f;

    /// <summary>
    /// Adds the main camera (tag "MainCamera", 60 degree field of view) with <see cref="bfCameraFOVManager"/>
    /// and <see cref="bfCameraFollower"/>; the bounds are those of the camera's x and y before the
    /// screen's shape widens or narrows them.
    /// </summary>
    public static bfCameraFollower AddCameraRig(float minX = -3f, float maxX = 3f, float minY = -1f, float maxY = 8f, float offsetY = -1f)
    {
        var go = new GameObject(MAIN_CAMERA_NAME) { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = new Color(0.36f, 0.55f, 0.78f);
        go.AddComponent<bfCameraFOVManager>();
        bfCameraFollower follower = go.AddComponent<bfCameraFollower>();
        follower.m_minX = minX;
        follower.m_maxX = maxX;
        follower.m_minY = minY;
        follower.m_maxY = maxY;
        follower.m_offsetY = offsetY;
        return follower;
    }

    /// <summary>Adds the object "Mouse Spring Joint Rigidbody": a kinematic body that follows the pointer, with the spring that grabs bodies.</summary>
    public static SpringJoint AddPointerSpring()
    {
        var go = new GameObject(Dragable.SPRING_OBJECT_NAME);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        SpringJoint spring = go.AddComponent<SpringJoint>();
        spring.AutoConfigureConnectedAnchor = false;
        spring.Anchor = Vector3.Zero;
        spring.Damper = POINTER_SPRING_DAMPER;
        spring.MinDistance = 0f;
        spring.MaxDistance = 0f;
        spring.Spring = 0f;
        HandLooks.AddPullBand(go);
        return spring;
    }

    /// <summary>
    /// Makes a character grabbable and followable: every body part (a direct child with a rigid body)
    /// gets <see cref="Dragable"/> and a <see cref="bfCameraTarget"/>, the head "Sphere - Head" in slot 0
    /// and the other parts after it in their order. Run on each character template once.
    /// </summary>
    public static void RigCharacter(GameObject ragdoll)
    {
        Transform root = ragdoll.Transform;
        int slot = 0;
        Transform? head = root.Find("Sphere - Head");
        if (head is not null && head.GameObject.GetComponent<Rigidbody>() is not null) RigPart(head.GameObject, slot++);
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform part = root.GetChild(i);
            if (ReferenceEquals(part, head) || part.GameObject.GetComponent<Rigidbody>() is null) continue;
            RigPart(part.GameObject, slot++);
        }
    }

    private static void RigPart(GameObject part, int slot)
    {
        if (part.GetComponent<Dragable>() is null) part.AddComponent<Dragable>();
        bfCameraTarget target = part.GetComponent<bfCameraTarget>() ?? part.AddComponent<bfCameraTarget>();
        target.m_index = slot;
    }
}
