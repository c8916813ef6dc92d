namespace Engine.Testing;

/// <summary>Captures everything written to the log while it is alive; dispose to stop listening.</summary>
public sealed class TestLog : IDisposable
{
    public List<LogEntry> Entries { get; } = new();

    public TestLog()
    {
        Log.WriteToConsole = false;
        Log.AddListener(Entries.Add);
    }

    /// <summary>The messages of exactly this severity.</summary>
    public IEnumerable<string> Messages(LogSeverity severity) =>
        Entries.Where(e => e.Severity == severity).Select(e => e.Message);

    /// <summary>
    /// The messages of this severity or worse (Info, Warning, Error, Exception): <c>AtLeast(LogSeverity.Warning)</c>
    /// is empty when nothing went wrong, exceptions that the frame loop caught included.
    /// </summary>
    public IEnumerable<string> AtLeast(LogSeverity severity) =>
        Entries.Where(e => e.Severity >= severity).Select(e => e.Message);

    public bool Contains(LogSeverity severity, string text) =>
        Messages(severity).Any(m => m.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveListener(Entries.Add);
}
