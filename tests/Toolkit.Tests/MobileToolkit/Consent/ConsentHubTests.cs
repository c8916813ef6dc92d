using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.GDPR;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Consent;

public class ConsentHubTests : ConsentFixture
{
    [Fact]
    public void QueuedActionsRunOnceInOrderAndAnEqualActionIsQueuedOnce()
    {
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        GDPR.AddConsentCallback(first);
        GDPR.AddConsentCallback(() => calls.Add("second"));
        GDPR.AddConsentCallback(first);

        GDPR.InvokeConsentCallbacks();
        GDPR.InvokeConsentCallbacks();

        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Empty(GDPR._ConsentCallbacks);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheRestStillRun()
    {
        var ran = false;
        GDPR.AddConsentCallback(() => throw new InvalidOperationException("ads failed"));
        GDPR.AddConsentCallback(() => ran = true);

        GDPR.InvokeConsentCallbacks();

        Assert.True(ran);
        Assert.Contains(Log.Entries, e => e.Severity == LogSeverity.Exception);
        Assert.Empty(GDPR._ConsentCallbacks);
    }

    [Fact]
    public void AnActionQueuedWhileTheQueueRunsWaitsForTheNextRun()
    {
        var late = 0;
        GDPR.AddConsentCallback(() => GDPR.AddConsentCallback(() => late++));

        GDPR.InvokeConsentCallbacks();
        Assert.Equal(0, late);
        GDPR.InvokeConsentCallbacks();
        Assert.Equal(1, late);
    }

    [Fact]
    public void ConsentChangesReachSubscribersOfThisRunOnly()
    {
        var heard = 0;
        GDPR.OnConsentChanged += () => heard++;
        GDPR.InvokeChangeSettingsCallbacks();
        GDPR.AddConsentCallback(() => heard += 100);

        using var next = TestWorld.Create();
        GDPR.InvokeChangeSettingsCallbacks();
        GDPR.InvokeConsentCallbacks();

        Assert.Equal(1, heard);
    }

    [Theory]
    [InlineData(MobileToolkitProfile.AskConsentBehaviour.Default)]
    [InlineData(MobileToolkitProfile.AskConsentBehaviour.HasAsked)]
    public void WithoutAPendingAskTheCallbackRunsAtOnceAndNoPanelShows(MobileToolkitProfile.AskConsentBehaviour state)
    {
        if (state == MobileToolkitProfile.AskConsentBehaviour.HasAsked)
            MobileToolkitProfile.Instance.SetConsent(false, false);
        var ran = 0;

        GDPR.AskConsentIfNeeded(() => ran++);
        GDPR.AskConsentIfNeeded();
        World.Step();

        Assert.Equal(1, ran);
        Assert.Null(Shown<GDPRPanel>());
    }

    [Fact]
    public void APendingAskQueuesTheCallbackEveryTimeAndShowsTheFirstConsentPanel()
    {
        MobileToolkitProfile.Instance.EnforceGDPR();
        var ran = 0;
        Action callback = () => ran++;

        GDPR.AskConsentIfNeeded(callback);
        GDPR.AskConsentIfNeeded(callback);
        World.Step();

        Assert.Equal(0, ran);
        Assert.Equal(2, GDPR._ConsentCallbacks.Count);
        Assert.StartsWith(GDPRPanel.TEMPLATE_PRODUCTION, Shown<GDPRPanel>().GameObject.Name);
    }

    [Theory]
    [InlineData(SystemLanguage.French, "Bonjour Run", "Pubs")]
    [InlineData(SystemLanguage.English, "Hello Run", "Ads")]
    [InlineData(SystemLanguage.German, "Hello Run", "Ads")]
    public void TextsComeFromTheFrenchAssetOnAFrenchDeviceAndTheEnglishOneElsewhere(SystemLanguage language,
        string header, string ads)
    {
        var previous = Application.SystemLanguage;
        Application.SystemLanguage = language;
        try
        {
            foreach (var type in new[] { ProjectType.Production, ProjectType.VZero })
            {
                var texts = GDPRCommons.GetLocalizationDictionary(type);
                Assert.Equal(header, texts.Get("gdpr", "header").Replace("%APP%", "Run"));
                Assert.Equal(ads, texts.Get("gdpr", "ads"));
                Assert.Equal("", texts.Get("gdpr", "missing"));
                Assert.Equal("", texts.Get("nowhere", "header"));
            }
        }
        finally
        {
            Application.SystemLanguage = previous;
        }
    }

    [Theory]
    [InlineData("{ \"gdpr\": ")]
    [InlineData(null)]
    public void MissingOrBrokenTextsAreLoggedAndReadAsEmpty(string englishTexts)
    {
        using var resources = englishTexts == null ? new TempResources() : new TempResources(("gdpr_en.json", englishTexts));
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);
        var previous = Application.SystemLanguage;
        Application.SystemLanguage = SystemLanguage.English;
        try
        {
            Assert.Equal("", GDPRCommons.GetLocalizationDictionary(ProjectType.Production).Get("gdpr", "header"));
            Assert.Contains(Log.Messages(LogSeverity.Error), m => m.Contains("gdpr_en"));
        }
        finally
        {
            Application.SystemLanguage = previous;
        }
    }
}
