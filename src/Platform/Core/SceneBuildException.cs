namespace Bonkfall.Platform.Core;

/// <summary>Thrown by scene builders for content errors (a missing handler, a missing template).</summary>
public sealed class SceneBuildException(string message) : Exception(message)
{
}
