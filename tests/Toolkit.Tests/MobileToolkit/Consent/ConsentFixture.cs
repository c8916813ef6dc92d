using Brelvik.MobileToolkit.GDPR;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Consent;

/// <summary>
/// A world with small consent texts in English and French and bare panel templates for both project types:
/// buttons, marks and labels wired as the real templates are.
/// </summary>
public abstract class ConsentFixture : IDisposable
{
    protected const string EnglishTexts = """
        { "gdpr": { "header": "Hello %APP%", "body": "Body", "agree": "Agree", "play": "Play", "ads": "Ads", "analytics": "Stats" },
          "managedata": { "header": "Data", "body_prod": "Production body", "body_v0": "V0 body", "disclaimer": "Sure?",
                          "accept": "Erase", "refuse": "Keep", "back": "Back", "forget": "Forget" },
          "privacypolicy": { "header": "Thanks for playing %APP%", "interest": "Interest", "partnerslist": "Partners" } }
        """;

    private readonly TempResources m_Resources;

    protected ConsentFixture(string englishTexts = EnglishTexts)
    {
        m_Resources = new TempResources(("gdpr_en.json", englishTexts),
            ("gdpr_fr.json", """{ "gdpr": { "header": "Bonjour %APP%", "ads": "Pubs" } }"""));
        World = TestWorld.Create(resourcesFolder: m_Resources.Folder);
        Log = new TestLog();
        foreach (var name in new[] { GDPRPanel.TEMPLATE_PRODUCTION, GDPRPanel.TEMPLATE_VZERO })
            Resources.RegisterTemplate(name, () => FirstConsentTemplate(name));
        foreach (var name in new[] { GDPRPrivacy.TEMPLATE_PRODUCTION, GDPRPrivacy.TEMPLATE_VZERO })
            Resources.RegisterTemplate(name, () => ManageDataTemplate(name));
    }

    protected TestWorld World { get; }

    protected TestLog Log { get; }

    public virtual void Dispose()
    {
        Log.Dispose();
        World.Dispose();
        m_Resources.Dispose();
    }

    /// <summary>The live component of type T, or null.</summary>
    protected static T Shown<T>() where T : class => Engine.World.Current.FindFirst<T>();

    private static GameObject Child(GameObject parent, string name, params Type[] components)
    {
        var go = new GameObject(name, components);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static GameObject FirstConsentTemplate(string name)
    {
        var go = new GameObject(name);
        var panel = go.AddComponent<GDPRPanel>();
        panel.m_Root = Child(go, "Root");
        panel.m_AgreeButton = Child(go, "Agree", typeof(Image), typeof(Button)).GetComponent<Button>();
        panel.m_AgreeButtonImage = panel.m_AgreeButton.GameObject.GetComponent<Image>();
        panel.m_AgreeButtonShadow = Child(go, "Agree Shadow");
        panel.m_AgreeCheckmark = Child(go, "Checkmark");
        panel.m_OkButton = Child(go, "OK", typeof(Button)).GetComponent<Button>();
        panel.m_OkButtonShadow = Child(go, "OK Shadow");
        panel.m_Header = Child(go, "Header", typeof(Text)).GetComponent<Text>();
        panel.m_Agree = Child(go, "Agree Label", typeof(Text)).GetComponent<Text>();
        return go;
    }

    private static GameObject ManageDataTemplate(string name)
    {
        var go = new GameObject(name);
        var panel = go.AddComponent<GDPRPrivacy>();
        panel.m_Root = Child(go, "Root");
        panel.m_AdsButton = Child(go, "Ads", typeof(Button)).GetComponent<Button>();
        panel.m_AnalyticsButton = Child(go, "Analytics", typeof(Button)).GetComponent<Button>();
        panel.m_BackButton = Child(go, "Back", typeof(Button)).GetComponent<Button>();
        panel.m_AdsOn = Child(go, "Ads On");
        panel.m_AdsOff = Child(go, "Ads Off");
        panel.m_AnalyticsOn = Child(go, "Analytics On");
        panel.m_AnalyticsOff = Child(go, "Analytics Off");
        panel.m_AdsText = Child(go, "Ads Label", typeof(Text)).GetComponent<Text>();
        panel.m_DataBody = Child(go, "Body", typeof(Text)).GetComponent<Text>();
        return go;
    }
}
