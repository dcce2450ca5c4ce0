namespace Bonkfall.Platform.Core;

/// <summary>Yield to wait this many seconds of scaled game time. Instances can be cached and reused.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
