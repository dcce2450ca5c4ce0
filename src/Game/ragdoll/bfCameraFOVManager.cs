using Bonkfall.Platform.Core;

namespace Bonkfall.Game.Ragdoll;

/// <summary>Sets the main camera's depth from the screen's shape and the player's zoom (placeholder; the camera code replaces this file).</summary>
public sealed class bfCameraFOVManager : Component
{
}
