using System.Runtime.CompilerServices;
using Brelvik.BVAdjust;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Engine;
using Sdks.Attribution;
using ForcedPlatform = Brelvik.MobileToolkit.Analytics.AnalyticsSettings.ForcedAttributionPlatform;

namespace Toolkit.Tests.MobileToolkit.Adapters;

public class AdjustStartTests : IDisposable
{
    private readonly AdjustFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData(true, AttributionEnvironment.Sandbox)]
    [InlineData(false, AttributionEnvironment.Production)]
    public void TheSdkStartsWithTheAppTokenInTheConfiguredEnvironment(bool forceSandbox, AttributionEnvironment environment)
    {
        m_Fixture.Settings.ForceSandboxMode = forceSandbox;

        var adapter = m_Fixture.Start();

        Assert.NotNull(adapter.GetComponent<AttributionComponent>());
        var config = AttributionSdk.StartedConfig;
        Assert.Equal((AdjustFixture.APP_TOKEN, environment, true), (config.AppToken, config.Environment, config.AllowSuppressLogLevel));
        Assert.Equal((AttributionLogLevel.Suppress, false), (config.LogLevel, config.SendInBackground));
        Assert.DoesNotContain(m_Fixture.Log.Entries, e => e.ToString().Contains(AdjustFixture.APP_TOKEN));
        Assert.DoesNotContain(AdjustFixture.APP_TOKEN, config.ToString());
    }

    [Fact]
    public void TheAdapterRegistersItselfAsTheAttributionPlatform()
    {
        RuntimeHelpers.RunClassConstructor(typeof(AdjustManager).TypeHandle);

        Assert.Contains(typeof(AdjustManager),
            MobileToolkitManager.GetInstantiablePlatforms(IInstantiablePlatform.PlatformType.Attribution));
        Assert.Equal("Adjust", new GameObject("x", typeof(AdjustManager)).GetComponent<AdjustManager>().GetName());
    }

    [Theory]
    [InlineData(ForcedPlatform.Tenjin, false)]
    [InlineData(ForcedPlatform.Adjust, true)]
    [InlineData(ForcedPlatform.Default, true)]
    public void AnotherForcedAttributionPlatformDestroysTheAdapterBeforeItStarts(ForcedPlatform forced, bool starts)
    {
        m_Fixture.AnalyticsSettings.ForcedAttribution_International = forced;

        var adapter = m_Fixture.Start();
        m_Fixture.World.Step();

        Assert.Equal(starts, (bool)adapter);
        Assert.Equal(starts, AttributionSdk.StartedConfig != null);
        if (!starts)
            Assert.Empty(AttributionSdk.CallLog);
    }

    [Fact]
    public void WithoutAnalyticsSettingsTheAdapterStarts()
    {
        Resources.Register(AnalyticsSettings.RESOURCES_PATH, () => null);

        m_Fixture.Start();

        Assert.NotNull(AttributionSdk.StartedConfig);
    }

    [Fact]
    public void TheFirstStartRegistersTheInstallAndLaterStartsKeepTheRegistration()
    {
        var before = DateTime.Now.ToTimestamp();
        m_Fixture.Start();

        Assert.True(MobileToolkitProfile.Instance.RegisteredForAttribution);
        var registeredAt = MobileToolkitProfile.Instance.RegisteredForAttributionTimestamp;
        Assert.InRange(registeredAt, before - 1, DateTime.Now.ToTimestamp() + 1);
        Assert.True(Prefs.HasKey(StringExtensions.Binarise("RegisteredForAttribution")));
        Assert.True(Prefs.HasKey(StringExtensions.Binarise("RegisteredForAttributionTS")));

        using var restarted = Engine.Testing.TestWorld.Create(m_Fixture.World.DataFolder);
        Resources.Register(BRVAdjustSettings.RESOURCES_PATH, () => m_Fixture.Settings);
        new GameObject("Adjust", typeof(AdjustManager));
        restarted.Step();

        Assert.True(MobileToolkitProfile.Instance.RegisteredForAttribution);
        Assert.Equal(registeredAt, MobileToolkitProfile.Instance.RegisteredForAttributionTimestamp);
    }

    [Fact]
    public void AMissingSettingsAssetIsAnErrorAndTheAdapterStartsWithoutTokens()
    {
        Resources.Register(BRVAdjustSettings.RESOURCES_PATH, () => null);

        m_Fixture.Start();

        Assert.Contains(m_Fixture.Log.Messages(LogSeverity.Error), m => m.StartsWith("[Adjust] No settings asset"));
        Assert.Equal("", AttributionSdk.StartedConfig.AppToken);
    }

    [Fact]
    public void TheShippedSettingsAssetLoads()
    {
        using var world = Engine.Testing.TestWorld.Create(resourcesFolder: ShippedResourcesFolder());

        var settings = BRVAdjustSettings.GetSettings();

        Assert.True(settings.ForceSandboxMode);
        Assert.Equal(("ev_inter", "ev_rewarded"), (settings.GetInterShowEvent(), settings.GetRewardShowEvent()));
        Assert.Equal("ev_qu1e", settings.GetQualityUser(1, "E"));
        Assert.Equal(5, settings.QualityUsers.Count);
    }

    [Fact]
    public void RecoveringCopiesTheOlderAttributionFieldsOfTheAnalyticsSettings()
    {
        var old = m_Fixture.AnalyticsSettings;
        (old.Adjust_AppToken, old.Adjust_AppTokenChina, old.Adjust_ForceSandboxMode) = ("a", "ac", true);
        (old.Adjust_InterShowEvent, old.Adjust_InterShowEventChina) = ("i", "ic");
        (old.Adjust_RewardedShowEvent, old.Adjust_RewardedShowEventChina) = ("r", "rc");
        var settings = m_Fixture.Settings;

        settings.RecoverFromObsoleteSettings();

        Assert.Equal(("a", "ac", true), (settings.AppToken, settings.AppTokenChina, settings.ForceSandboxMode));
        Assert.Equal(("i", "ic", "r", "rc"),
            (settings.InterShowEvent, settings.InterShowEventChina, settings.RewardedShowEvent, settings.RewardedShowEventChina));
    }

    private static string ShippedResourcesFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "Content", "Resources");
            if (File.Exists(Path.Combine(dir.FullName, "Brelvik.slnx")) && Directory.Exists(folder))
                return folder;
        }
        throw new DirectoryNotFoundException("Content/Resources not found above the test output");
    }
}
