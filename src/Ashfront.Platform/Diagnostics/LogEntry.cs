/*
 * Pairs a message with its level; sinks add any time stamp.
 */
namespace Ashfront.Platform.Diagnostics;

/// <summary>
/// Equal when level and text both match.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
