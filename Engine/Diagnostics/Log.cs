namespace Engine;

/// <summary>
/// The runtime's log sink. Every message goes to the console (unless muted) and to every listener;
/// tests listen to assert on what was written.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> s_Listeners = new();

    /// <summary>When false, messages reach only the listeners (tests keep their output readable).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void AddListener(Action<LogEntry> listener) => s_Listeners.Add(listener);

    public static void RemoveListener(Action<LogEntry> listener) => s_Listeners.Remove(listener);

    public static void Info(object message, object context = null) => Write(LogSeverity.Info, message, context, null);

    public static void Warning(object message, object context = null) => Write(LogSeverity.Warning, message, context, null);

    public static void Error(object message, object context = null) => Write(LogSeverity.Error, message, context, null);

    public static void Exception(Exception exception, object context = null) =>
        Write(LogSeverity.Exception, exception?.ToString() ?? "null exception", context, exception);

    public static void Format(LogSeverity severity, object context, string format, params object[] args) =>
        Write(severity, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), context, null);

    private static void Write(LogSeverity severity, object message, object context, Exception exception)
    {
        var entry = new LogEntry(severity, message?.ToString() ?? "Null", context, exception);
        if (WriteToConsole)
        {
            var writer = severity == LogSeverity.Info ? Console.Out : Console.Error;
            writer.WriteLine(severity == LogSeverity.Info ? entry.Message : $"[{severity}] {entry.Message}");
        }
        for (var i = s_Listeners.Count - 1; i >= 0; i--)
            s_Listeners[i](entry);
    }
}
