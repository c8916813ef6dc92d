using Brelvik.MobileToolkit.Analytics;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Analytics;

public class AnalyticsSettingsTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create(resourcesFolder: FindContentResources());

    public AnalyticsSettingsTests() => RemoteSettings.Reset();

    public void Dispose()
    {
        RemoteSettings.Reset();
        m_World.Dispose();
    }

    [Fact]
    public void TheGameReadsItsRemoteIntegersFromTheShippedAsset()
    {
        var settings = AnalyticsSettings.GetSettings();
        RemoteSettings.Initialize();

        Assert.True(settings.SendAnalyticsInDebug);
        Assert.Equal(AnalyticsSettings.ForcedAttributionPlatform.Default, settings.ForcedAttribution_International);
        Assert.Equal(5, RemoteSettings.GetInt("rateLevel"));
        Assert.Equal(45, RemoteSettings.GetInt("adsCoolDown"));
    }

    [Theory]
    [InlineData(AnalyticsSettings.ForcedAttributionPlatform.Default, AnalyticsSettings.ForcedAttributionPlatform.Adjust, true)]
    [InlineData(AnalyticsSettings.ForcedAttributionPlatform.Adjust, AnalyticsSettings.ForcedAttributionPlatform.Adjust, true)]
    [InlineData(AnalyticsSettings.ForcedAttributionPlatform.Tenjin, AnalyticsSettings.ForcedAttributionPlatform.Adjust, false)]
    public void OnlyTheForcedAttributionPlatformMayBeCreated(AnalyticsSettings.ForcedAttributionPlatform forced,
        AnalyticsSettings.ForcedAttributionPlatform platform, bool expected)
    {
        var settings = new AnalyticsSettings { ForcedAttribution_International = forced };

        Assert.Equal(expected, settings.ShouldInstantiateAttribution(platform));
    }

    private static string FindContentResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "Content", "Resources");
            if (File.Exists(Path.Combine(candidate, AnalyticsSettings.RESOURCES_PATH + ".json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("Content/Resources with the analytics settings");
    }
}
