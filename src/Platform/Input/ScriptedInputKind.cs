/*
 * Tells which pointer or key action a scripted event performs.
 */
namespace Bonkfall.Platform.Input;

public enum ScriptedInputKind
{
    Press,
    Move,
    Release,
    KeyDown,
    KeyUp,
}
