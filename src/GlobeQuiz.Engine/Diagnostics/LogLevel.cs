/*
 * Severities in ascending order, which Logger relies on when comparing with MinimumLevel.
 */
namespace GlobeQuiz.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
