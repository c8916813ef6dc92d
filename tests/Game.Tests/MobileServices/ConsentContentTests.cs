using System.Reflection;
using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.GDPR;
using Content.MobileServices;
using Engine;
using Engine.Testing;

namespace Game.Tests.MobileServices;

public class ConsentContentTests : IDisposable
{
    private static readonly (string Node, string[] Keys)[] s_Read =
    {
        ("privacypolicy", new[]
        {
            "header", "termofuse", "privacypolicy", "legalage", "text", "accept", "customizelink", "customizeheader", "customize", "CTAprivacypolicy",
            "header_monetization", "monetization_explanation", "header_other_statistics", "other_statistics_explanation",
            "header_debug", "debug_explanation", "header_intern_analysis", "intern_analysis_explanation",
            "header_installs_attribution", "installs_attribution_explanation", "header_product_features",
            "product_features_explanation", "header_attribution", "attribution_explanation", "header_acquisition",
            "acquisition_explanation", "termofusecustomization", "acceptall", "confirmchoice", "interest", "partnerslist",
            "partners", "close", "privacypolicylink",
        }),
        ("gdpr", new[] { "header", "body", "explanation", "agree", "play", "ads", "analytics" }),
        ("managedata", new[] { "header", "headerlink", "body_prod", "body_v0", "back", "forget", "disclaimer", "accept", "refuse" }),
    };

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly SystemLanguage m_Language = Application.SystemLanguage;

    public ConsentContentTests() => ConsentPanelTemplates.Register();

    public void Dispose()
    {
        Application.SystemLanguage = m_Language;
        m_World.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    public void BothLanguagesHaveEveryConsentText(SystemLanguage language)
    {
        Application.SystemLanguage = language;
        var texts = GDPRCommons.GetLocalizationDictionary(ProjectType.Production);

        foreach (var (node, keys) in s_Read)
            Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(texts.Get(node, key)), node + "/" + key));
        Assert.Contains("%APP%", texts.Get("gdpr", "header"));
    }

    [Theory]
    [InlineData(ProjectType.Production)]
    [InlineData(ProjectType.VZero)]
    public void TheFirstConsentTemplatesAreCompleteAndAcceptAfterAgreeing(ProjectType type)
    {
        Application.SystemLanguage = SystemLanguage.English;
        GDPRPanel.InstantiatePanel(type);
        m_World.Step(2);
        var panel = m_World.World.FindFirst<GDPRPanel>();
        AssertEveryReferenceSet(panel);
        Assert.Equal("Play", panel.m_Play.Text);

        panel.m_AgreeButton.Press();
        panel.m_OkButton.Press();
        m_World.Step();

        Assert.Equal(MobileToolkitProfile.AskConsentBehaviour.HasAsked, MobileToolkitProfile.Instance.AskConsent);
        Assert.Null(m_World.World.FindFirst<GDPRPanel>());
    }

    [Theory]
    [InlineData(ProjectType.Production)]
    [InlineData(ProjectType.VZero)]
    public void TheManageDataTemplatesAreCompleteAndSwitchTheirMarks(ProjectType type)
    {
        GDPRPrivacy.InstantiatePanel(type);
        m_World.Step(2);
        var panel = m_World.World.FindFirst<GDPRPrivacy>();
        AssertEveryReferenceSet(panel);

        Assert.True(panel.m_AdsOff.ActiveInHierarchy);
        panel.m_AdsButton.Press();
        Assert.True(panel.m_AdsOn.ActiveInHierarchy && !panel.m_AdsOff.ActiveSelf);
        panel.m_BackButton.Press();
        m_World.Step();

        Assert.True(MobileToolkitProfile.Instance.AdsConsent);
        Assert.False(MobileToolkitProfile.Instance.AnalyticsConsent);
    }

    private static void AssertEveryReferenceSet(Behaviour panel)
    {
        Assert.NotNull(panel);
        foreach (var field in panel.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (typeof(EngineObject).IsAssignableFrom(field.FieldType))
                Assert.True((EngineObject)field.GetValue(panel), field.Name);
        }
    }
}
