using Brelvik.MobileToolkit.Common;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>One consent row: an explanation that folds open and a switch for the ads or analytics consent.</summary>
public class ToggleInitFlow : Behaviour
{
    public Button m_ArrowButton;
    public GameObject m_ArrowOn;
    public GameObject m_ArrowOff;
    public GameObject m_ExplanationContainer;
    public Button m_ToggleButton;
    public GameObject m_ToggleOn;
    public GameObject m_ToggleOff;
    public TextGraphic m_LegitimateInterest;
    public TextGraphic m_DisplayPartnersText;
    public GameObject m_PartnerCanvas;
    public bool m_Ads;
    public bool m_Analytics;
    public bool m_Shown;
    public bool m_Toggle;

    public bool ToggleActive
    {
        get => m_Toggle;
        set => m_Toggle = value;
    }

    protected override void OnStart()
    {
        m_ArrowButton?.OnClick.AddListener(Arrow);
        m_ToggleButton?.OnClick.AddListener(Toggle);
        var texts = FirstRunTexts.Load();
        FirstRunTexts.Fill(texts, m_LegitimateInterest, "interest");
        FirstRunTexts.Fill(texts, m_DisplayPartnersText, "partnerslist");
        var profile = MobileToolkitProfile.Instance;
        var asked = profile.AskConsent == MobileToolkitProfile.AskConsentBehaviour.HasAsked;
        if (m_Ads)
            m_Toggle = StartingChoice(asked, profile.AdsConsent, "NO CONSENT ADS");
        else if (m_Analytics)
            m_Toggle = StartingChoice(asked, profile.AnalyticsConsent, "NO CONSENT ANALYTICS");
        m_ToggleOn?.SetActive(m_Toggle);
        m_ToggleOff?.SetActive(!m_Toggle);
    }

    /// <summary>Folds the explanation open or shut.</summary>
    public void Arrow()
    {
        m_Shown = !m_Shown;
        m_ExplanationContainer?.SetActive(m_Shown);
        m_ArrowOn?.SetActive(m_Shown);
        m_ArrowOff?.SetActive(!m_Shown);
    }

    /// <summary>Flips the row's choice.</summary>
    public void Toggle()
    {
        m_ToggleOn?.SetActive(!m_Toggle);
        m_ToggleOff?.SetActive(m_Toggle);
        m_Toggle = !m_Toggle;
    }

    public void ShowPartners()
    {
        if (m_PartnerCanvas != null)
            Instantiate(m_PartnerCanvas);
        else
            Debug.LogError("[ToggleInitFlow] No partners screen template is set");
    }

    private static bool StartingChoice(bool asked, bool stored, string noConsentLine)
    {
        if (asked)
            return stored;
        Debug.Log(noConsentLine);
        return false;
    }
}
