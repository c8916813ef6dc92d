using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Data;

/// <summary>A fresh world with its own stored preferences; the application version a test sets is put back.</summary>
public abstract class RecordWorldFixture : IDisposable
{
    protected readonly TestWorld m_World = TestWorld.Create();
    private readonly string m_Version = Application.Version;

    public virtual void Dispose()
    {
        Application.Version = m_Version;
        m_World.Dispose();
    }
}
