namespace Bonkfall.Platform.Core;

/// <summary>
/// Marks a component field as run-time state (an engine handle, a cache): a clone starts with the
/// field's default value instead of a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeStateAttribute : Attribute
{
}
