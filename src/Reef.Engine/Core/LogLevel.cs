/*
 * Tells log sinks how serious a line is; GameLog's kept lines omit it.
 */
namespace Reef.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
