namespace Bonkfall.Platform.Core;

/// <summary>Yield to resume after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
