using Brelvik.MobileToolkit.Common;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>
/// An accept action that stores its consent pair once, switches its rows on and then removes its object (the
/// screen it sits on); <see cref="m_Button"/> calls it.
/// </summary>
public class UserConsentHelper : Behaviour
{
    private const float DESTROY_DELAY = 0.1f;

    public bool m_AdsConsent;
    public bool m_AnalyticsConsent;
    public ToggleInitFlow[] m_Toggles = Array.Empty<ToggleInitFlow>();
    public bool m_Used;
    public Button m_Button;

    protected override void OnCreate() => m_Button?.OnClick.AddListener(SetConsent);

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
