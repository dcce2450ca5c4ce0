namespace Bonkfall.Platform.Core;

/// <summary>Base of the objects a coroutine may yield to wait for something.</summary>
public abstract class YieldInstruction
{
}
