using System.Numerics;
using Brelvik.MobileToolkit.GDPR;
using Brelvik.Widgets;
using Content.Game;
using Engine;

namespace Content.MobileServices;

/// <summary>The first-consent and manage-data panel templates, one pair per project type.</summary>
public static class ConsentPanelTemplates
{
    private const int SortingOrder = 900;

    public static void Register()
    {
        Resources.RegisterTemplate(GDPRPanel.TEMPLATE_PRODUCTION, () => FirstConsentPanel(GDPRPanel.TEMPLATE_PRODUCTION, Palette.Play));
        Resources.RegisterTemplate(GDPRPanel.TEMPLATE_VZERO, () => FirstConsentPanel(GDPRPanel.TEMPLATE_VZERO, ConsentUI.Ink));
        Resources.RegisterTemplate(GDPRPrivacy.TEMPLATE_PRODUCTION, () => ManageDataPanel(GDPRPrivacy.TEMPLATE_PRODUCTION, Palette.Play));
        Resources.RegisterTemplate(GDPRPrivacy.TEMPLATE_VZERO, () => ManageDataPanel(GDPRPrivacy.TEMPLATE_VZERO, ConsentUI.Ink));
    }

    private static GameObject FirstConsentPanel(string name, Color buttonColor)
    {
        var canvas = ConsentUI.Canvas(name, SortingOrder);
        var card = ConsentUI.Box("Root", canvas.Transform, ConsentUI.Card, Vector2.Zero, new Vector2(920f, 1280f));
        var panel = canvas.AddComponent<GDPRPanel>();
        panel.m_Root = card.GameObject;
        panel.m_Header = ConsentUI.Label("Header", card, new Vector2(0f, 520f), new Vector2(820f, 140f), 68f, ConsentUI.Ink);
        panel.m_Body = ConsentUI.Label("Body", card, new Vector2(0f, 200f), new Vector2(820f, 440f), 44f, ConsentUI.Ink);
        panel.m_Footer = ConsentUI.Label("Footer", card, new Vector2(0f, -420f), new Vector2(820f, 120f), 32f, ConsentUI.Subtle);

        var row = ConsentUI.Box("Agree Row", card, ConsentUI.Card, new Vector2(0f, -90f), new Vector2(820f, 140f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var toggle = ConsentUI.Box("Agree Toggle", row, ConsentUI.Card, Vector2.Zero, new Vector2(110f, 120f));
        var agree = ConsentUI.Button("Agree Button", toggle, new Vector2(0f, 6f), new Vector2(110f, 110f), ConsentUI.Muted);
        panel.m_AgreeButton = agree.Button;
        panel.m_AgreeButtonImage = agree.Button.GameObject.GetComponent<Image>();
        panel.m_AgreeButtonShadow = agree.Shadow;
        var checkmark = ConsentUI.Box("Checkmark", agree.Button.Transform, ConsentUI.Accent, Vector2.Zero, new Vector2(70f, 70f));
        checkmark.GetComponent<Image>().Sprite = Game.Screens.UISprites.Check();
        panel.m_AgreeCheckmark = checkmark.GameObject;
        panel.m_Agree = ConsentUI.Label("Agree", row, Vector2.Zero, new Vector2(660f, 120f), 36f, ConsentUI.Ink, TextAnchor.MiddleLeft);
        panel.m_AgreeLayout = row;

        var ok = ConsentUI.Button("OK Button", card, new Vector2(0f, -270f), new Vector2(560f, 150f), buttonColor);
        panel.m_OkButton = ok.Button;
        panel.m_OkButtonShadow = ok.Shadow;
        panel.m_Play = ok.Label;
        return canvas;
    }

    private static GameObject ManageDataPanel(string name, Color buttonColor)
    {
        var canvas = ConsentUI.Canvas(name, SortingOrder);
        var card = ConsentUI.Box("Root", canvas.Transform, ConsentUI.Card, Vector2.Zero, new Vector2(920f, 1380f));
        var panel = canvas.AddComponent<GDPRPrivacy>();
        panel.m_Root = card.GameObject;
        panel.m_DataHeader = ConsentUI.Label("Header", card, new Vector2(0f, 580f), new Vector2(820f, 120f), 68f, ConsentUI.Ink);
        panel.m_DataHeaderLink = ConsentUI.Label("Header Link", card, new Vector2(0f, 480f), new Vector2(820f, 70f), 36f, Palette.Buy);
        panel.m_DataBody = ConsentUI.Label("Body", card, new Vector2(0f, 260f), new Vector2(820f, 340f), 40f, ConsentUI.Ink);

        var ads = ConsentSwitch(card, "Ads", new Vector2(0f, 20f));
        panel.m_AdsButton = ads.Button;
        panel.m_AdsOn = ads.On;
        panel.m_AdsOff = ads.Off;
        panel.m_AdsText = ads.Label;
        var analytics = ConsentSwitch(card, "Analytics", new Vector2(0f, -140f));
        panel.m_AnalyticsButton = analytics.Button;
        panel.m_AnalyticsOn = analytics.On;
        panel.m_AnalyticsOff = analytics.Off;
        panel.m_AnalyticsText = analytics.Label;

        var forget = ConsentUI.Button("Forget Button", card, new Vector2(0f, -340f), new Vector2(560f, 130f), Palette.Danger);
        panel.m_ForgetButton = forget.Button;
        panel.m_ForgetText = forget.Label;
        var back = ConsentUI.Button("Back Button", card, new Vector2(0f, -540f), new Vector2(560f, 150f), buttonColor);
        panel.m_BackButton = back.Button;
        back.Button.GameObject.AddComponent<AndroidBackButton>();
        panel.m_DataBack = back.Label;
        return canvas;
    }

    private static (Button Button, GameObject On, GameObject Off, TextGraphic Label) ConsentSwitch(Transform parent, string name, Vector2 position)
    {
        var row = ConsentUI.Box(name + " Row", parent, ConsentUI.Card, position, new Vector2(820f, 130f));
        var label = ConsentUI.Label(name, row, new Vector2(-120f, 0f), new Vector2(560f, 120f), 44f, ConsentUI.Ink, TextAnchor.MiddleLeft);
        var button = ConsentUI.Box(name + " Switch", row, ConsentUI.Card, new Vector2(320f, 0f), new Vector2(160f, 90f)).GameObject.AddComponent<Button>();
        var marks = ConsentUI.SwitchMarks(button.Transform, Vector2.Zero, new Vector2(160f, 90f));
        return (button, marks.On, marks.Off, label);
    }
}
