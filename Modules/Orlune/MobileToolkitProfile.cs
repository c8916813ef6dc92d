using Brelvik.Core;

namespace Orlune.MobileToolkit.Common;

/// <summary>
/// Legacy profile of the old toolkit module, kept so that consent states stored under its enumeration
/// still read back.
/// </summary>
[CodeModule("Orlune")]
public class MobileToolkitProfile
{
    public enum AskConsentBehaviour
    {
        Default = 0,
        ShouldAsk = 1,
        HasAsked = 2,
    }
}
