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

    public IEnumerable<string> Messages(LogSeverity severity) =>
        Entries.Where(e => e.Severity == severity).Select(e => e.Message);

    public bool Contains(LogSeverity severity, string text) =>
        Messages(severity).Any(m => m.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveListener(Entries.Add);
}
