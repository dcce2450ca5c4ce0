using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Shell;

/// <summary>An image that, once shrunk with <see cref="SetScale"/>, grows back to full size at one unit per second.</summary>
public sealed class ImageScaleToOne : Component
{
    /// <summary>Sets the local scale to (s, s, 1); the image then grows back by itself.</summary>
    public void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1f);

    protected override void Update()
    {
        Vector3 scale = Transform.LocalScale;
        if (scale.X >= 1f) return;
        float x = scale.X + Time.DeltaTime;
        Transform.LocalScale = new Vector3(x, x, scale.Z);
    }
}
