namespace Bonkfall.Platform.Core;

/// <summary>
/// Orders a component type's lifecycle calls against others: lower values run first (default 0).
/// Applies to Awake within one build or clone, and to Start, FixedUpdate, Update and LateUpdate.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
