using System.Globalization;

namespace Toolkit.Tests.Core.Formatting;

/// <summary>Pins the current culture for the lifetime of a test class; restores it on dispose.</summary>
public abstract class CultureScope : IDisposable
{
    private readonly CultureInfo m_Previous = CultureInfo.CurrentCulture;

    protected CultureScope(string culture) => CultureInfo.CurrentCulture = new CultureInfo(culture);

    public void Dispose() => CultureInfo.CurrentCulture = m_Previous;
}
