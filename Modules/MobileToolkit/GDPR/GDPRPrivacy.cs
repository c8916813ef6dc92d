using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Brelvik.TweenHelpers;
using System.Numerics;
using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>The manage-data panel: the player switches the ads and analytics consents, asks to be forgotten, or leaves.</summary>
public class GDPRPrivacy : Behaviour
{
    public const string TEMPLATE_PRODUCTION = "GDPRManageSettings_PROD";
    public const string TEMPLATE_VZERO = "GDPRManageSettings_V0";

    public GameObject m_Root;
    public Button m_AdsButton;
    public Button m_AnalyticsButton;
    public GameObject m_AdsOn;
    public GameObject m_AdsOff;
    public GameObject m_AnalyticsOn;
    public GameObject m_AnalyticsOff;
    public Button m_BackButton;
    public Button m_ForgetButton;
    public TextGraphic m_AdsText;
    public TextGraphic m_AnalyticsText;
    public TextGraphic m_ForgetText;
    public TextGraphic m_DataHeader;
    public TextGraphic m_DataHeaderLink;
    public TextGraphic m_DataBody;
    public TextGraphic m_DataBack;
    public bool m_AdConsent;
    public bool m_AnalyticsConsent;
    public bool m_ChangedSettings;

    /// <summary>Shows the panel of the project type; null for an unknown type or a missing template.</summary>
    public static GameObject InstantiatePanel(ProjectType type) =>
        GDPRTemplates.Instantiate(type, TEMPLATE_PRODUCTION, TEMPLATE_VZERO);

    protected override void OnCreate()
    {
        var projectType = GDPR.StartupProjectType;
        var texts = GDPRCommons.GetLocalizationDictionary(projectType);
        GDPRTemplates.SetText(m_AdsText, texts.Get("gdpr", "ads"));
        GDPRTemplates.SetText(m_AnalyticsText, texts.Get("gdpr", "analytics"));
        GDPRTemplates.SetText(m_DataHeader, texts.Get("managedata", "header"));
        GDPRTemplates.SetText(m_DataHeaderLink, texts.Get("managedata", "headerlink"));
        GDPRTemplates.SetText(m_DataBack, texts.Get("managedata", "back"));
        GDPRTemplates.SetText(m_ForgetText, texts.Get("managedata", "forget"));
        GDPRTemplates.SetText(m_DataBody, texts.Get("managedata", projectType == ProjectType.VZero ? "body_v0" : "body_prod"));
        m_AdsButton?.OnClick.AddListener(ToggleAds);
        m_AnalyticsButton?.OnClick.AddListener(ToggleAnalytics);
        m_ForgetButton?.OnClick.AddListener(ShowForgetMePanel);
        m_BackButton?.OnClick.AddListener(Back);
    }

    protected override void OnStart()
    {
        if (m_Root != null)
        {
            m_Root.Transform.LocalScale = Vector3.Zero;
            TweenPresets.DOPreset_ScaleUp_Elastic(m_Root.Transform);
        }
        var profile = MobileToolkitProfile.Instance;
        m_AdConsent = profile.AdsConsent;
        m_AnalyticsConsent = profile.AnalyticsConsent;
        ShowConsents();
    }

    public void ToggleAds()
    {
        m_AdConsent = !m_AdConsent;
        ShowConsents();
        m_ChangedSettings = true;
    }

    public void ToggleAnalytics()
    {
        m_AnalyticsConsent = !m_AnalyticsConsent;
        ShowConsents();
        m_ChangedSettings = true;
    }

    /// <summary>Asks, in a native dialog, whether the player's data should be forgotten.</summary>
    public void ShowForgetMePanel()
    {
        var texts = GDPRCommons.GetLocalizationDictionary(GDPR.StartupProjectType);
        GDPR.ShowTwoButtonDialog(
            texts.Get("managedata", "header"),
            texts.Get("managedata", "disclaimer"),
            texts.Get("managedata", "accept"), GDPR.ForgetUser,
            texts.Get("managedata", "refuse"), null);
    }

    /// <summary>Stores and announces the choices when they were touched, then closes the panel.</summary>
    public void Back()
    {
        if (m_ChangedSettings)
        {
            BVAnalytics.LogEvent(AnalyticsEvents.GDPRAdConsentPrefix + (m_AdConsent ? "True" : "False"));
            BVAnalytics.LogEvent(AnalyticsEvents.GDPRAnalyticsConsentPrefix + (m_AnalyticsConsent ? "True" : "False"));
            MobileToolkitProfile.Instance.SetConsent(m_AdConsent, m_AnalyticsConsent);
            GDPR.InvokeChangeSettingsCallbacks();
        }
        Destroy(GameObject);
    }

    private void ShowConsents()
    {
        m_AdsOn?.SetActive(m_AdConsent);
        m_AdsOff?.SetActive(!m_AdConsent);
        m_AnalyticsOn?.SetActive(m_AnalyticsConsent);
        m_AnalyticsOff?.SetActive(!m_AnalyticsConsent);
    }
}
