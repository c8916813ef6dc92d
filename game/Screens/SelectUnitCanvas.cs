using System.Collections;
using Brelvik.Templates.Core;

namespace tamsori.KLX;

/// <summary>The unit selection screen: three offer cards for the unit just bought.</summary>
public class SelectUnitCanvas : BaseCanvas
{
    protected override IEnumerator _Show()
    {
        yield break;
    }
}
