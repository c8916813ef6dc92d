namespace Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}
