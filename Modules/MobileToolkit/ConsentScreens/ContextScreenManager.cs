using System.Collections;
using Brelvik.MobileToolkit.Native;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>Starts the first-run consent screens.</summary>
public class ContextScreenManager : Behaviour
{
    public GameObject m_ThanksForPlaying_Consent;

    public IEnumerator CO_LoadNextScene()
    {
        DefaultFlow();
        yield return null;
    }

    /// <summary>Shows the first screen.</summary>
    public void DefaultFlow()
    {
        if (m_ThanksForPlaying_Consent == null)
        {
            Debug.LogError("[ContextScreenManager] No first consent screen template is set");
            return;
        }
        Instantiate(m_ThanksForPlaying_Consent);
    }

    public void AskPermissions() => StartRoutine(CO_LoadNextScene());

    public void AuthorizationTrackingReceived(TrackingAuthorizationStatus status)
    {
    }
}
