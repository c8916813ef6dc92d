using System.Numerics;
using Brelvik.MobileToolkit.ConsentScreens;
using Content.Game;
using Engine;

namespace Content.MobileServices;

/// <summary>
/// The first-run consent screens: the thanks screen that opens the sequence, the customisation screen and the
/// partners screen. The start-up scene's <see cref="ContextScreenManager"/> takes <see cref="ThanksForPlaying"/>.
/// </summary>
public static class FirstRunConsentTemplates
{
    public const string ThanksForPlaying = "ThanksForPlaying_Consent";
    public const string CustomizeExperience = "CustomizeExperience_Consent";
    public const string Partners = "Partners_Consent";

    private const int SortingOrder = 950;
    private const int PartnerCount = 3;

    public static void Register()
    {
        Resources.RegisterTemplate(ThanksForPlaying, ThanksScreen);
        Resources.RegisterTemplate(CustomizeExperience, CustomizeScreen);
        Resources.RegisterTemplate(Partners, PartnersScreen);
    }

    private static GameObject ThanksScreen()
    {
        var canvas = ConsentUI.Canvas(ThanksForPlaying, SortingOrder);
        var card = ConsentUI.Box("Card", canvas.Transform, ConsentUI.Card);
        ConsentUI.Stretch(card);
        var screen = canvas.AddComponent<CNV_ThanksForPlaying>();
        screen.m_Header = ConsentUI.Label("Header", card, new Vector2(0f, 580f), new Vector2(840f, 160f), 64f, ConsentUI.Ink);
        screen.m_Text = ConsentUI.Label("Text", card, new Vector2(0f, 290f), new Vector2(840f, 380f), 42f, ConsentUI.Ink);
        screen.m_TermOfUses = ConsentUI.Label("Terms", card, new Vector2(0f, 40f), new Vector2(840f, 90f), 34f, Palette.Buy);
        screen.m_PrivacyPolicy = ConsentUI.Label("Privacy", card, new Vector2(0f, -60f), new Vector2(840f, 90f), 34f, Palette.Buy);
        screen.m_LegalAge = ConsentUI.Label("Legal Age", card, new Vector2(0f, -170f), new Vector2(840f, 100f), 32f, Palette.Buy);

        var accept = ConsentUI.Button("Accept", card, new Vector2(0f, -360f), new Vector2(600f, 150f), Palette.Play);
        screen.m_Accept = accept.Label;
        screen.m_AcceptShadow = ConsentUI.Label("Accept Shadow", accept.Shadow.Transform, Vector2.Zero, new Vector2(600f, 150f), 52f,
            Palette.PlayShadow);
        var helper = canvas.AddComponent<UserConsentHelper>();
        helper.m_AdsConsent = true;
        helper.m_AnalyticsConsent = true;
        helper.m_Button = accept.Button;

        var customize = ConsentUI.Label("Customize", card, new Vector2(0f, -560f), new Vector2(600f, 110f), 44f, ConsentUI.Subtle);
        customize.RaycastTarget = true;
        screen.m_Customize = customize;
        screen.m_CustomizeButton = customize.GameObject.AddComponent<Button>();
        screen.m_CustomizeExperienceCanvasTemplate = Resources.Load<GameObject>(CustomizeExperience);
        return canvas;
    }

    /// <summary>
    /// Top to bottom: the header, the text and the policy link; the monetization purpose over the ads row; the seven
    /// statistics purposes over the analytics row; the terms line and the two buttons. Each row carries its own title.
    /// </summary>
    private static GameObject CustomizeScreen()
    {
        var canvas = ConsentUI.Canvas(CustomizeExperience, SortingOrder);
        var card = ConsentUI.Box("Card", canvas.Transform, ConsentUI.Card, Vector2.Zero, new Vector2(980f, 1800f));
        var screen = canvas.AddComponent<CNV_CustomizeExperience>();
        screen.m_Header = ConsentUI.Label("Header", card, new Vector2(0f, 845f), new Vector2(900f, 90f), 56f, ConsentUI.Ink);
        screen.m_Text = ConsentUI.Label("Text", card, new Vector2(0f, 740f), new Vector2(900f, 110f), 30f, ConsentUI.Ink);
        screen.m_PrivacyPolicy = ConsentUI.Label("Privacy", card, new Vector2(0f, 660f), new Vector2(900f, 40f), 30f, Palette.Buy);

        (screen.m_MonetizationHeader, screen.m_MonetizationExplanation) = Purpose(card, "Monetization", 630f, explanationHeight: 104f);
        screen.m_ToggleAds = Row(card, "Ads Row", new Vector2(0f, 415f), ads: true);

        var statistics = new (Action<TextGraphic, TextGraphic> Set, string Name)[]
        {
            ((h, e) => (screen.m_OtherStatisticsHeader, screen.m_OtherStatisticsExplanation) = (h, e), "Other Statistics"),
            ((h, e) => (screen.m_DebugHeader, screen.m_DebugExplanation) = (h, e), "Debug"),
            ((h, e) => (screen.m_InternAnalysisHeader, screen.m_InternAnalysisExplanation) = (h, e), "Intern Analysis"),
            ((h, e) => (screen.m_InstallsAttributionHeader, screen.m_InstallsAttributionExplanation) = (h, e), "Installs Attribution"),
            ((h, e) => (screen.m_ProductFeaturesHeader, screen.m_ProductFeaturesExplanation) = (h, e), "Product Features"),
            ((h, e) => (screen.m_AttributionHeader, screen.m_AttributionExplanation) = (h, e), "Attribution"),
            ((h, e) => (screen.m_AcquisitionHeader, screen.m_AcquisitionExplanation) = (h, e), "Acquisition"),
        };
        for (var i = 0; i < statistics.Length; i++)
        {
            var (header, explanation) = Purpose(card, statistics[i].Name, 338f - i * 104f, explanationHeight: 62f);
            statistics[i].Set(header, explanation);
        }

        screen.m_ToggleAnalytics = Row(card, "Analytics Row", new Vector2(0f, -455f), ads: false);
        screen.m_Confirm_Text = ConsentUI.Label("Confirm Text", card, new Vector2(0f, -560f), new Vector2(900f, 44f), 28f, ConsentUI.Subtle);

        var acceptAll = ConsentUI.Button("Accept All", card, new Vector2(-230f, -720f), new Vector2(420f, 140f), Palette.Play);
        screen.m_ButtonAcceptAll_Text = acceptAll.Label;
        screen.m_ButtonAcceptAll_TextShadow = ConsentUI.Label("Shadow", acceptAll.Shadow.Transform, Vector2.Zero, new Vector2(420f, 140f), 52f,
            Palette.PlayShadow);
        var helper = canvas.AddComponent<UserConsentHelper>();
        helper.m_AdsConsent = true;
        helper.m_AnalyticsConsent = true;
        helper.m_Toggles = new[] { screen.m_ToggleAds, screen.m_ToggleAnalytics };
        helper.m_Button = acceptAll.Button;

        var confirm = ConsentUI.Button("Confirm Choices", card, new Vector2(230f, -720f), new Vector2(420f, 140f), Palette.Buy);
        screen.m_ButtonConfirmChoices_Text = confirm.Label;
        screen.m_ButtonConfirmChoices_TextShadow = ConsentUI.Label("Shadow", confirm.Shadow.Transform, Vector2.Zero, new Vector2(420f, 140f), 52f,
            Palette.BuyShadow);
        screen.m_ConfirmChoicesButton = confirm.Button;
        return canvas;
    }

    /// <summary>A purpose's heading with its explanation below it, both across the card, from <paramref name="top"/> down.</summary>
    private static (TextGraphic Header, TextGraphic Explanation) Purpose(Transform card, string name, float top, float explanationHeight)
    {
        var header = ConsentUI.Label(name + " Header", card, new Vector2(0f, top - 18f), new Vector2(900f, 36f), 30f, ConsentUI.Ink,
            TextAnchor.MiddleLeft);
        var explanation = ConsentUI.Label(name + " Explanation", card, new Vector2(0f, top - 36f - explanationHeight / 2f),
            new Vector2(900f, explanationHeight), 26f, ConsentUI.Subtle, TextAnchor.UpperLeft);
        return (header, explanation);
    }

    /// <summary>One switch row: its title (the consent texts' name of the ads or the analytics), the interest line, the arrow that folds the partners link open and the switch.</summary>
    private static ToggleInitFlow Row(Transform parent, string name, Vector2 position, bool ads)
    {
        var rowRect = ConsentUI.Box(name, parent, ConsentUI.Muted with { A = 0.35f }, position, new Vector2(900f, 130f));
        var row = rowRect.GameObject.AddComponent<ToggleInitFlow>();
        row.m_Ads = ads;
        row.m_Analytics = !ads;
        var title = ConsentUI.Label("Title", rowRect, new Vector2(-110f, 28f), new Vector2(500f, 48f), 38f, ConsentUI.Ink, TextAnchor.MiddleLeft);
        ConsentRowTitle.Add(title, ads ? ConsentRowTitle.AdsKey : ConsentRowTitle.AnalyticsKey);
        row.m_LegitimateInterest = ConsentUI.Label("Interest", rowRect, new Vector2(-110f, -14f), new Vector2(500f, 34f), 26f, ConsentUI.Subtle,
            TextAnchor.MiddleLeft);

        // A bare arrow that points down while the partners line is open and right while it is folded away.
        var arrow = ConsentUI.Box("Arrow", rowRect, Color.White with { A = 0f }, new Vector2(-400f, 10f), new Vector2(70f, 70f)).GameObject.AddComponent<Button>();
        row.m_ArrowOn = ConsentUI.Picture("Open", arrow.Transform, Game.Screens.UISprites.DownArrow(), ConsentUI.Subtle, Vector2.Zero, new Vector2(40f, 40f)).GameObject;
        var folded = ConsentUI.Picture("Folded", arrow.Transform, Game.Screens.UISprites.DownArrow(), ConsentUI.Subtle, Vector2.Zero, new Vector2(40f, 40f));
        folded.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        row.m_ArrowOff = folded.GameObject;
        row.m_ArrowButton = arrow;
        row.m_ExplanationContainer = ConsentUI.Box("Explanation", rowRect, ConsentUI.Card, new Vector2(-50f, -48f), new Vector2(620f, 34f)).GameObject;
        var partners = ConsentUI.Label("Partners", row.m_ExplanationContainer.Transform, Vector2.Zero, new Vector2(620f, 34f), 26f,
            ConsentUI.Accent);
        row.m_DisplayPartnersText = partners;
        row.m_PartnersButton = partners.GameObject.AddComponent<Button>();
        row.m_PartnerCanvas = Resources.Load<GameObject>(Partners);

        var toggle = ConsentUI.Box("Toggle", rowRect, ConsentUI.Card, new Vector2(360f, 10f), new Vector2(150f, 80f)).GameObject.AddComponent<Button>();
        (row.m_ToggleOn, row.m_ToggleOff) = ConsentUI.SwitchMarks(toggle.Transform, Vector2.Zero, new Vector2(150f, 80f));
        row.m_ToggleButton = toggle;
        row.m_ExplanationContainer.SetActive(false);
        row.m_ArrowOn.SetActive(false);
        return row;
    }

    private static GameObject PartnersScreen()
    {
        var canvas = ConsentUI.Canvas(Partners, SortingOrder + 10);
        var card = ConsentUI.Box("Card", canvas.Transform, ConsentUI.Card, Vector2.Zero, new Vector2(900f, 1000f));
        var screen = canvas.AddComponent<CNV_Partners>();
        screen.m_Header = ConsentUI.Label("Header", card, new Vector2(0f, 400f), new Vector2(800f, 120f), 56f, ConsentUI.Ink);
        screen.m_PrivacyPolicyTexts = new TextGraphic[PartnerCount];
        for (var i = 0; i < PartnerCount; i++)
            screen.m_PrivacyPolicyTexts[i] = ConsentUI.Label("Partner " + (i + 1), card, new Vector2(0f, 220f - i * 120f), new Vector2(800f, 90f), 34f,
                ConsentUI.Accent);
        var close = ConsentUI.Button("Close", card, new Vector2(0f, -380f), new Vector2(500f, 140f), ConsentUI.Ink);
        screen.m_Close = close.Label;
        screen.m_CloseButton = close.Button;
        return canvas;
    }
}
