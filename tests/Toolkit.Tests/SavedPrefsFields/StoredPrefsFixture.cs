using Engine;
using Engine.Testing;

namespace Toolkit.Tests.SavedPrefsFields;

/// <summary>A world over one preferences folder that can be closed and opened again, as a later run would.</summary>
public abstract class StoredPrefsFixture : IDisposable
{
    private readonly TestWorld m_First = TestWorld.Create();

    protected StoredPrefsFixture()
    {
        Log = new TestLog();
    }

    protected TestLog Log { get; }

    /// <summary>A new run over what was flushed to disk; anything not flushed is gone.</summary>
    protected void Restart() => TestWorld.Create(m_First.DataFolder);

    protected static string Stored(string keyText) => Prefs.GetString(keyText, null);

    public void Dispose()
    {
        Log.Dispose();
        m_First.Dispose();
    }
}
