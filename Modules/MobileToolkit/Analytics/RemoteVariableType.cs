using Brelvik.Core;

namespace Brelvik.MobileToolkit.Analytics;

/// <summary>The one type under which a remote variable may be read.</summary>
[CodeModule("Brelvik.MobileToolkit")]
public enum RemoteVariableType
{
    String = 0,
    Int = 1,
    Float = 2,
    Double = 3,
    Bool = 4,
}
