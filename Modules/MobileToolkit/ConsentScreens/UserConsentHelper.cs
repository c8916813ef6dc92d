using Brelvik.MobileToolkit.Common;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>An accept button that stores its consent pair once and switches its rows on.</summary>
public class UserConsentHelper : Behaviour
{
    private const float DESTROY_DELAY = 0.1f;

    public bool m_AdsConsent;
    public bool m_AnalyticsConsent;
    public ToggleInitFlow[] m_Toggles = Array.Empty<ToggleInitFlow>();
    public bool m_Used;

    public void SetConsent()
    {
        if (m_Used)
            return;
        m_Used = true;
        MobileToolkitProfile.Instance.SetConsent(m_AdsConsent, m_AnalyticsConsent);
        foreach (var row in m_Toggles)
        {
            if (row == null)
                continue;
            row.m_Toggle = false;
            row.Toggle();
        }
        Destroy(GameObject, DESTROY_DELAY);
    }
}
