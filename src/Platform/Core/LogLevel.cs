/*
 * Ranks log severities in ascending order, which Log's `level >= WriterLevel` filter relies on.
 */
namespace Bonkfall.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
