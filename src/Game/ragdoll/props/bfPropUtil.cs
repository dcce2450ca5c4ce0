using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Game.Ragdoll.Props;

/// <summary>What the one-shot props share: using a prop up and finding the body a contact touched.</summary>
internal static class bfPropUtil
{
    /// <summary>Detaches the prop's picture (its first child) where it stands and lets it fade out.</summary>
    public static void ReleasePicture(GameObject prop)
    {
        Transform t = prop.Transform;
        if (t.ChildCount == 0) return;
        Transform picture = t.GetChild(0);
        picture.SetParent(null, true);
        bfVanishSprite? vanish = picture.GameObject.GetComponent<bfVanishSprite>();
        vanish?.StartRunning();
    }

    /// <summary>Uses a prop up: its picture fades out in place and the prop itself is destroyed.</summary>
    public static void UseUp(GameObject prop)
    {
        ReleasePicture(prop);
        EngineObject.Destroy(prop);
    }

    /// <summary>The object of the body on the other side of a contact (the collider's object when it has no body).</summary>
    public static GameObject OtherObject(Collision collision)
    {
        Rigidbody? body = collision.Rigidbody;
        return body is not null && !body.IsDestroyed ? body.GameObject : collision.GameObject;
    }
}
