namespace Engine;

/// <summary>One message written to the log, with the object it is about, if any.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, object Context, Exception Exception);
