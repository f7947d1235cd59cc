/*
 * Pairs a level with its message; equality compares both values.
 */
namespace GlobeQuiz.Engine.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message);
