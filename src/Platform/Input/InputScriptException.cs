namespace Bonkfall.Platform.Input;

/// <summary>A bad input script: the message names the line.</summary>
public sealed class InputScriptException(string message) : Exception(message)
{
}
