using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>Placeholder of the UI button; a disabled button takes no presses.</summary>
public sealed class Button : Component
{
}
