using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>
/// One graphic under a UI ray cast. <see cref="WorldPosition"/> is the point in UI world space
/// (window pixels, origin bottom left, z 0); turn it into a rectangle's own units with
/// <see cref="RectTransform.InverseTransformPoint"/>.
/// </summary>
public readonly record struct UIRaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, Vector3 WorldPosition, int Depth)
{
    /// <summary>The name of the object hit.</summary>
    public string Name => GameObject.Name;
}
