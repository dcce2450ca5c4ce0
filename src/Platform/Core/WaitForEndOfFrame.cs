namespace Bonkfall.Platform.Core;

/// <summary>Yield to resume at the end of the frame, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
