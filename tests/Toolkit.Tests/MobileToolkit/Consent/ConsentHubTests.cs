using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.GDPR;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Consent;

public class ConsentHubTests : ConsentFixture
{
    [Fact]
    public void Queued_actions_run_once_in_order_and_an_equal_action_is_queued_once()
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
    public void A_failing_action_is_logged_and_the_rest_still_run()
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
    public void An_action_queued_while_the_queue_runs_waits_for_the_next_run()
    {
        var late = 0;
        GDPR.AddConsentCallback(() => GDPR.AddConsentCallback(() => late++));

        GDPR.InvokeConsentCallbacks();
        Assert.Equal(0, late);
        GDPR.InvokeConsentCallbacks();
        Assert.Equal(1, late);
    }

    [Fact]
    public void Consent_changes_reach_subscribers_of_this_run_only()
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
    public void Without_a_pending_ask_the_callback_runs_at_once_and_no_panel_shows(MobileToolkitProfile.AskConsentBehaviour state)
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
    public void A_pending_ask_queues_the_callback_every_time_and_shows_the_first_consent_panel()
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
    public void Texts_come_from_the_french_asset_on_a_french_device_and_the_english_one_elsewhere(SystemLanguage language,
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
    public void Missing_or_broken_texts_are_logged_and_read_as_empty(string englishTexts)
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
