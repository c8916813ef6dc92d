using Brelvik.MobileToolkit.Common;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>The customisation screen: one row per purpose, then accept all or confirm the choices.</summary>
public class CNV_CustomizeExperience : Behaviour
{
    public TextGraphic m_Header;
    public TextGraphic m_Text;
    public TextGraphic m_PrivacyPolicy;
    public TextGraphic m_MonetizationHeader;
    public TextGraphic m_MonetizationExplanation;
    public TextGraphic m_OtherStatisticsHeader;
    public TextGraphic m_OtherStatisticsExplanation;
    public TextGraphic m_DebugHeader;
    public TextGraphic m_DebugExplanation;
    public TextGraphic m_InternAnalysisHeader;
    public TextGraphic m_InternAnalysisExplanation;
    public TextGraphic m_InstallsAttributionHeader;
    public TextGraphic m_InstallsAttributionExplanation;
    public TextGraphic m_ProductFeaturesHeader;
    public TextGraphic m_ProductFeaturesExplanation;
    public TextGraphic m_AttributionHeader;
    public TextGraphic m_AttributionExplanation;
    public TextGraphic m_AcquisitionHeader;
    public TextGraphic m_AcquisitionExplanation;
    public TextGraphic m_Confirm_Text;
    public TextGraphic m_ButtonAcceptAll_Text;
    public TextGraphic m_ButtonAcceptAll_TextShadow;
    public TextGraphic m_ButtonConfirmChoices_Text;
    public TextGraphic m_ButtonConfirmChoices_TextShadow;
    public ToggleInitFlow m_ToggleAds;
    public ToggleInitFlow m_ToggleAnalytics;

    protected override void OnStart()
    {
        var texts = FirstRunTexts.Load();
        FirstRunTexts.Fill(texts, m_Header, "customizeheader");
        FirstRunTexts.Fill(texts, m_Text, "customize");
        FirstRunTexts.Fill(texts, m_PrivacyPolicy, "CTAprivacypolicy");
        FirstRunTexts.Fill(texts, m_MonetizationHeader, "header_monetization");
        FirstRunTexts.Fill(texts, m_MonetizationExplanation, "monetization_explanation");
        FirstRunTexts.Fill(texts, m_OtherStatisticsHeader, "header_other_statistics");
        FirstRunTexts.Fill(texts, m_OtherStatisticsExplanation, "other_statistics_explanation");
        FirstRunTexts.Fill(texts, m_DebugHeader, "header_debug");
        FirstRunTexts.Fill(texts, m_DebugExplanation, "debug_explanation");
        FirstRunTexts.Fill(texts, m_InternAnalysisHeader, "header_intern_analysis");
        FirstRunTexts.Fill(texts, m_InternAnalysisExplanation, "intern_analysis_explanation");
        FirstRunTexts.Fill(texts, m_InstallsAttributionHeader, "header_installs_attribution");
        FirstRunTexts.Fill(texts, m_InstallsAttributionExplanation, "installs_attribution_explanation");
        FirstRunTexts.Fill(texts, m_ProductFeaturesHeader, "header_product_features");
        FirstRunTexts.Fill(texts, m_ProductFeaturesExplanation, "product_features_explanation");
        FirstRunTexts.Fill(texts, m_AttributionHeader, "header_attribution");
        FirstRunTexts.Fill(texts, m_AttributionExplanation, "attribution_explanation");
        FirstRunTexts.Fill(texts, m_AcquisitionHeader, "header_acquisition");
        FirstRunTexts.Fill(texts, m_AcquisitionExplanation, "acquisition_explanation");
        FirstRunTexts.Fill(texts, m_Confirm_Text, "termofusecustomization");
        FirstRunTexts.Fill(texts, m_ButtonAcceptAll_Text, "acceptall");
        FirstRunTexts.Fill(texts, m_ButtonAcceptAll_TextShadow, "acceptall");
        FirstRunTexts.Fill(texts, m_ButtonConfirmChoices_Text, "confirmchoice");
        FirstRunTexts.Fill(texts, m_ButtonConfirmChoices_TextShadow, "confirmchoice");
    }

    /// <summary>Stores the choices of the ads and analytics rows and closes the screen.</summary>
    public void SetCustomConsent()
    {
        MobileToolkitProfile.Instance.SetConsent(m_ToggleAds != null && m_ToggleAds.ToggleActive,
            m_ToggleAnalytics != null && m_ToggleAnalytics.ToggleActive);
        Destroy(GameObject);
    }
}
