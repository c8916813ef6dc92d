using Brelvik.MobileToolkit.Native;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>Asks for tracking authorisation where the platform has such a dialog.</summary>
public class ContextScreenView : Behaviour
{
    public void RequestAuthorizationTracking()
    {
        Debug.LogWarning("[ContextScreenView] The tracking-transparency dialog exists only on iOS");
    }

    public void AuthorizationTrackingReceived(TrackingAuthorizationStatus status)
    {
    }
}
