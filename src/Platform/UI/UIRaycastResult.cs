using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>One UI object met by a UI ray cast.</summary>
public readonly record struct UIRaycastResult(GameObject GameObject)
{
    public string Name => GameObject.Name;
}
