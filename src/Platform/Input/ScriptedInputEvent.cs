namespace Bonkfall.Platform.Input;

/// <summary>One line of an input script: on frame <see cref="Frame"/> (1 = the first frame), a pointer or key event. X and Y are window pixels from the top left.</summary>
public readonly record struct ScriptedInputEvent(long Frame, ScriptedInputKind Kind, float X, float Y, KeyCode Key, int Line);
