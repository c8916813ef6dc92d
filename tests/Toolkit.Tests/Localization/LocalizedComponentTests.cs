using Brelvik.Localization;
using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Toolkit.Tests.Localization;

public class LocalizedComponentTests : LocalizationFixture
{
    public LocalizedComponentTests() => CreateEngine();

    private static RichTextLabel Label(string textId, Case casing = Case.Keep, params string[] variables)
    {
        var go = new GameObject("label");
        go.SetActive(false);
        var localized = go.AddComponent<LocalizedRichText>();
        localized.m_TextID = textId;
        localized.m_Case = casing;
        localized.m_Variables = variables;
        go.SetActive(true);
        return go.GetComponent<RichTextLabel>();
    }

    private static Sprite NewSprite() => Sprite.Create(new Texture2D(4, 4));

    [Fact]
    public void ALabelShowsItsTextOnItsFirstFrameAndFollowsLanguageChanges()
    {
        var label = Label("UI_SCORE", Case.UpperCase, "n", "3");
        m_World.Step();
        Assert.Equal("SCORE: 3 POINTS", label.Text);

        SetLanguage(Language.FRA);
        Assert.Equal("SCORE : 3 POINTS", label.Text);
    }

    [Fact]
    public void ALabelIsNotRefreshedAgainForTheLanguageItShows()
    {
        var label = Label("UI_PLAY");
        m_World.Step();
        label.Text = "changed by hand";

        SetLanguage(Language.ENG);
        Assert.Equal("changed by hand", label.Text);

        SetLanguage(Language.FRA);
        Assert.Equal("JOUER", label.Text);
    }

    [Fact]
    public void ADestroyedLabelStopsListening()
    {
        var label = Label("UI_PLAY");
        m_World.Step();
        EngineObject.DestroyImmediate(label.GameObject);

        SetLanguage(Language.FRA);

        Assert.Equal("PLAY", label.Text);
    }

    [Fact]
    public void LocalizeBindsABareLabelAndShowsTheTextAtOnce()
    {
        var label = new GameObject("label").AddComponent<RichTextLabel>();

        LocalizationTools.Localize(label, "UI_SCORE", Case.Keep, "n", "12");
        Assert.Equal("Score: 12 points", label.Text);

        LocalizationTools.Localize(label, "UI_PLAY", Case.LowerCase);
        Assert.Equal("play", label.Text);
        Assert.Single(label.GameObject.GetComponents<LocalizedRichText>());
    }

    [Fact]
    public void AnImageShowsItsLanguagesSpriteOrItsOwnOne()
    {
        var own = NewSprite();
        var french = NewSprite();
        var go = new GameObject("flag");
        go.SetActive(false);
        go.AddComponent<Image>().Sprite = own;
        go.AddComponent<LocalizedUIImage>().m_Data.Add(new LocalizedUIImage.LocalizationData { Language = Language.FRA, Sprite = french });
        go.SetActive(true);
        var image = go.GetComponent<Image>();

        Assert.Same(own, image.Sprite);
        SetLanguage(Language.FRA);
        Assert.Same(french, image.Sprite);
        SetLanguage(Language.GER);
        Assert.Same(own, image.Sprite);
    }

    [Fact]
    public void TwoSpritesForOneLanguageAreAnErrorAtCreation()
    {
        var go = new GameObject("flag");
        go.SetActive(false);
        var localized = go.AddComponent<LocalizedUIImage>();
        localized.m_Data.Add(new LocalizedUIImage.LocalizationData { Language = Language.FRA, Sprite = NewSprite() });
        localized.m_Data.Add(new LocalizedUIImage.LocalizationData { Language = Language.FRA, Sprite = NewSprite() });

        go.SetActive(true);

        Assert.IsType<ArgumentException>(Assert.Single(m_Log.Entries, e => e.Severity == LogSeverity.Exception).Exception);
    }
}
