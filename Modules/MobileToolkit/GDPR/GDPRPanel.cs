using System.Collections;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Brelvik.TweenHelpers;
using System.Numerics;
using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>The first-consent panel: the player ticks the agreement, then plays.</summary>
public class GDPRPanel : Behaviour
{
    public const string TEMPLATE_PRODUCTION = "GDPRPanel_PROD";
    public const string TEMPLATE_VZERO = "GDPRPanel_V0";

    public GameObject m_Root;
    public Button m_AgreeButton;
    public Graphic m_AgreeButtonImage;
    public GameObject m_AgreeButtonShadow;
    public GameObject m_AgreeCheckmark;
    public Button m_OkButton;
    public GameObject m_OkButtonShadow;
    public RectTransform m_AgreeLayout;
    public TextGraphic m_Header;
    public TextGraphic m_Body;
    public TextGraphic m_Footer;
    public TextGraphic m_Play;
    public TextGraphic m_Agree;
    public bool m_Agreement;

    /// <summary>Shows the panel of the project type; null for an unknown type or a missing template.</summary>
    public static GameObject InstantiatePanel(ProjectType type) =>
        GDPRTemplates.Instantiate(type, TEMPLATE_PRODUCTION, TEMPLATE_VZERO);

    protected override void OnCreate()
    {
        var texts = GDPRCommons.GetLocalizationDictionary(GDPR.StartupProjectType);
        GDPRTemplates.SetText(m_Header, texts.Get("gdpr", "header").Replace("%APP%", Application.ProductName));
        GDPRTemplates.SetText(m_Body, texts.Get("gdpr", "body"));
        GDPRTemplates.SetText(m_Footer, texts.Get("gdpr", "explanation"));
        GDPRTemplates.SetText(m_Agree, texts.Get("gdpr", "agree"));
        GDPRTemplates.SetText(m_Play, texts.Get("gdpr", "play"));
        StartRoutine(RebuildAgreeRow());
        m_AgreeButton?.OnClick.AddListener(ToggleAgreement);
        m_OkButton?.OnClick.AddListener(Accept);
    }

    protected override void OnStart()
    {
        if (m_Root != null)
        {
            m_Root.Transform.LocalScale = Vector3.Zero;
            TweenPresets.DOPreset_ScaleUp_Elastic(m_Root.Transform);
        }
        m_Agreement = false;
        ShowAgreement();
    }

    public void ToggleAgreement()
    {
        m_Agreement = !m_Agreement;
        ShowAgreement();
    }

    /// <summary>Stores consent to ads and analytics, runs the work waiting for it and closes the panel.</summary>
    public void Accept()
    {
        MobileToolkitProfile.Instance.SetConsent(true, true);
        BVAnalytics.LogEvent(AnalyticsEvents.GDPRInitialConsent);
        GDPR.InvokeConsentCallbacks();
        Destroy(GameObject);
    }

    private void ShowAgreement()
    {
        m_AgreeCheckmark?.SetActive(m_Agreement);
        m_AgreeButtonShadow?.SetActive(!m_Agreement);
        if (m_AgreeButtonImage != null)
            m_AgreeButtonImage.Color = m_AgreeButtonImage.Color with { A = m_Agreement ? 0.5f : 1f };
        if (m_OkButton != null)
            m_OkButton.Interactable = m_Agreement;
        m_OkButtonShadow?.SetActive(m_Agreement);
    }

    private IEnumerator RebuildAgreeRow()
    {
        yield return WaitEndOfFrame.Instance;
        if (m_AgreeLayout != null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(m_AgreeLayout);
    }
}
