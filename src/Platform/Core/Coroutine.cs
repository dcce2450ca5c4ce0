using System.Collections;

namespace Bonkfall.Platform.Core;

/// <summary>A running coroutine; yield it from another coroutine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new(2);
    internal object? Waiting;
    internal double WaitUntil;
    internal bool Done;

    /// <summary>True once the coroutine has run to its end or was stopped.</summary>
    public bool IsDone => Done;
}
